
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Services;

namespace MageLegions.Game.Shop;

/// <summary>
/// The shop room between battles, one per game scene on the room's screen object. Each time the screen
/// is shown the room puts the run into its between-battles state and writes the army, gold and hints;
/// the first time, it also puts away the hints the player has dismissed. This file holds the screen;
/// the timed feedback is in UnitsAndShopRoom.Feedback.cs, the army roster and fielding in
/// UnitsAndShopRoom.Army.cs. Every reference is wired by the scene.
/// </summary>
public partial class UnitsAndShopRoom : Component
{
    /// <summary>Gold a watched coin video pays.</summary>
    public const float CoinReward = 50f;

    public GameManager? gm;
    public Settings? settings;

    /// <summary>The pending rewarded-video request: 0 none, 3 the reward button, 101 the coin button.</summary>
    public int AdNumber => coinVideo?.AdNumber is > 0 and var coin ? coin : rewardVideo?.AdNumber ?? 0;
    /// <summary>The level-31 announcement was shown in this run.</summary>
    public bool normalLevelsDefeatedTrigger;
    /// <summary>The Chinese purchase labels of the first visit were written in this run.</summary>
    public bool firstLookGoldShop;

    // Screen objects ------------------------------------------------------------------------------
    public GameObject? goldOverlay, goldExplainedX;
    public GameObject? pageOneShop, pageTwoShop, leftShopArrow, rightShopArrow;
    public GameObject? unitShopRoomBackground;
    public GameObject? buyTierTwoUnlockedError, redHighlightTierTwo;
    /// <summary>The level-2 reward button.</summary>
    public GameObject? BtnRewared;
    /// <summary>Number labels of the two shop pages, hidden for good at level 31.</summary>
    public GameObject? pageOneNumbers, pageTwoNumbers;
    public GameObject? goldExplained, moveSpellsExplain;
    public GameObject? clickunit1, clickunit2, clickunit3, clickunit4, clickunit5;
    public GameObject? explainLifesteal, explainMoreUnitsOffered;
    /// <summary>Previews of each level, indexed by level number, on the arena and on the forest map; an entry may be empty.</summary>
    public List<GameObject?> nextLevel = new();
    public List<GameObject?> nextLevelForest = new();
    public Text? currentGoldText;

    // Purchase effects ------------------------------------------------------------------------------
    public GameObject? particlesBooks, particlesBows, particlesFood, particlesGold, particlesHats;
    public GameObject? particlesScrolls, particlesShields, particlesSkulls, particlesSword;
    public GameObject? particlesLifesteal, boughtUpgradeParticles;

    // Purchase labels written in Chinese --------------------------------------------------------------
    public Text? upgradeRangedDamageText, upgradeSpellRankText, upgradeFoodText, chooseUnitsOrSpell, upgradeTierText;
    public Text? upgradeMoreTierUnitsText, upgradeMeleeDamageText, upgradeHealthText, upgradeSpellDamageText;
    public Text? upgradeShopCooldownText, moreOptionsSpin, upgradeLifestealText;

    /// <summary>The room's two rewarded videos: the coin button's (+50 gold) and the level-2 reward button's.</summary>
    private RewardedAdRequest? coinVideo, rewardVideo;

    protected override void Awake()
    {
        gm ??= GameManager.instance;
        coinVideo = new RewardedAdRequest(this, AdRequests.PlusGold, PayCoinVideo);
        rewardVideo = new RewardedAdRequest(this, AdRequests.LevelTwoReward, () => BtnRewared?.SetActive(false));
    }

    protected override void OnEnable() => SetUpRoom();

    /// <summary>The first-shown step: the unit-box hints stay gone once dismissed.</summary>
    protected override void Start()
    {
        if (PrefKeys.ClickedUnit.Get() == 1) DisableClickOnUnitBoxes();
    }

    /// <summary>A video still under way when the room goes pays nothing.</summary>
    protected override void OnDestroy()
    {
        coinVideo?.Cancel();
        rewardVideo?.Cancel();
    }

    // Set-up ------------------------------------------------------------------------------------------
    /// <summary>Every time the room is shown, in this order.</summary>
    private void SetUpRoom()
    {
        gm ??= GameManager.instance;
        if (gm == null) return;
        if (gm.chinese) SetChineseText();
        if (goldOverlay != null && !goldOverlay.activeSelf)
        {
            goldOverlay.SetActive(true);
            goldExplainedX?.SetActive(true);
        }
        if (gm.tornadoSoundAudio != null && gm.tornadoSoundAudio.isPlaying) gm.tornadoSoundAudio.Stop();
        OpenOnFirstPage();
        if (gm.menuIngameButton != null) gm.menuIngameButton.interactable = true;
        gm.currentLevelTextCorner?.gameObject.SetActive(false);
        gm.currentGoldArena?.gameObject.SetActive(false);
        upgradeBought?.SetActive(false);
        gm.atShopScreen = true;
        if (!gm.gusChosen) gm.spellBarPanel?.SetActive(true);
        gm.spellIcons?.SetActive(true);
        EventSystem.current.SetSelectedGameObject(null);
        gm.inCombat = false;
        HideRefusalMessages();
        Log.Info("当前level：" + NumberFormat.Plain(gm.currentLevel));
        if (gm.currentLevel == 2) BtnRewared?.SetActive(true);
        if (gm.currentLevel == 31 && !normalLevelsDefeatedTrigger)
        {
            normalLevelsDefeatedTrigger = true;
            gm.AllNormalLevelsDefeated();
            pageOneNumbers?.SetActive(false);
            pageTwoNumbers?.SetActive(false);
        }
        PutRightCutTierUnlocks();
        ShowTutorialOnce(PrefKeys.GoldExplained, 5, goldExplained);
        ShowTutorialOnce(PrefKeys.MoveSpellsExplained, 8, moveSpellsExplain);
        if (gm.menuMusic != null && !gm.menuMusic.isPlaying) gm.StartInstantMenuMusic();

        KeepArmyCountsWhole();
        GetNumberAllUnits();
        ThreeNumbersUnits();
        WriteGold();
        UpdateFoodAndGoldText();
        UnitCheckShopMenu();
        ShowLevelPreview();
        if (gm.useBestAvailableUnits) SetAllUnitsToMin();
    }

    /// <summary>The shop always opens on its first page, with the tier-two hints away.</summary>
    private void OpenOnFirstPage()
    {
        pageOneShop?.SetActive(true);
        pageTwoShop?.SetActive(false);
        leftShopArrow?.SetActive(false);
        rightShopArrow?.SetActive(true);
        unitShopRoomBackground?.SetActive(true);
        buyTierTwoUnlockedError?.SetActive(false);
        redHighlightTierTwo?.SetActive(false);
    }

    /// <summary>A tutorial pop-up shows at its level once per installation.</summary>
    private void ShowTutorialOnce(IntPref shown, int level, GameObject? popUp)
    {
        if (shown.Get() != 0 || gm?.currentLevel != level) return;
        popUp?.SetActive(true);
        shown.Set(1);
    }

    private void WriteGold()
    {
        if (currentGoldText != null && gm != null) currentGoldText.text = NumberFormat.Plain(gm.currentGold);
    }

    /// <summary>
    /// The preview of the level about to be played replaces the one before it, on the run's map. A list
    /// too short for the level (or a level below 1) leaves the previews as they are.
    /// </summary>
    private void ShowLevelPreview()
    {
        if (gm == null) return;
        var list = gm.forestMap ? nextLevelForest : nextLevel;
        int level = gm.currentLevel;
        if (level < 1 || level >= list.Count || list[level] == null) return;
        list[level - 1]?.SetActive(false);
        list[level]!.SetActive(true);
    }

    // Rewarded videos -------------------------------------------------------------------------------
    // Each video's one answer reaches only the request waiting for it, on the main thread, once.

    /// <summary>The coin button: a video for 50 gold, each time one is watched to its end.</summary>
    public void OnClickCoinNumber() => coinVideo?.Show();

    /// <summary>The level-2 reward button: a video that only takes the button away.</summary>
    public void OnClickReward() => rewardVideo?.Show();

    private void PayCoinVideo()
    {
        if (gm == null) return;
        gm.currentGold += CoinReward;
        WriteGold();
    }

    // Hints and explanations --------------------------------------------------------------------------
    /// <summary>Hides the five "click a unit" hints for good.</summary>
    public void DisableClickOnUnitBoxes()
    {
        foreach (var hint in new[] { clickunit1, clickunit2, clickunit3, clickunit4, clickunit5 }) hint?.SetActive(false);
        PrefKeys.ClickedUnit.Set(1);
    }

    public void GoldExplainedSetFalse() => goldExplained?.SetActive(false);

    public void ShowLifestealExplain() => Explain(explainLifesteal, true);
    public void HideLifeStealExplain() => Explain(explainLifesteal, false);
    public void ShowMoreUnitsOfferedExplain() => Explain(explainMoreUnitsOffered, true);
    public void HideMoreUnitsOfferedExplain() => Explain(explainMoreUnitsOffered, false);
    public void PyroExplainShow() => Explain(gm?.explainBoxPyroPower, true);
    public void PyroExplainHide() => Explain(gm?.explainBoxPyroPower, false);
    public void NecroExplainShow() => Explain(gm?.explainBoxNecroPower, true);
    public void NecroExplainHide() => Explain(gm?.explainBoxNecroPower, false);

    /// <summary>Explanation pop-ups change only while the options have them switched on.</summary>
    private void Explain(GameObject? popUp, bool show)
    {
        if (settings is not { explainGoldShop: true }) return;
        popUp?.SetActive(show);
    }

    /// <summary>Stops nine purchase effects when the game pauses; the lifesteal and tier-unlock effects go on.</summary>
    public void StopParticlesPlaying()
    {
        foreach (var effect in new[] { particlesBooks, particlesBows, particlesFood, particlesGold, particlesHats,
                     particlesScrolls, particlesShields, particlesSkulls, particlesSword })
            effect?.SetActive(false);
    }

    // Chinese purchase labels ---------------------------------------------------------------------------
    /// <summary>
    /// The ranged-damage label always (it shows the current step); the other labels once per run, as they
    /// read before anything is bought. Each purchase rewrites its own label when bought.
    /// </summary>
    public void SetChineseText()
    {
        if (gm == null) return;
        Chinese(upgradeRangedDamageText, "远程单位伤害从 +" + Percent(gm.rangedDamageUpgrade - 1f) + "% 增加至 +" + Percent(gm.rangedDamageUpgrade - 0.75f) + "%。");
        if (firstLookGoldShop) return;
        firstLookGoldShop = true;
        Chinese(upgradeSpellRankText, "解锁 2 级法术");
        Chinese(upgradeFoodText, "单位数量最大值 +10");
        Chinese(chooseUnitsOrSpell, "选择获得单位或一个法术");
        Chinese(upgradeTierText, "解锁 2 级单位");
        Chinese(upgradeMoreTierUnitsText, "获得的 1 级单位数从 6 个增加到 8 个");
        Chinese(upgradeMeleeDamageText, "近战单位伤害从 +" + Percent(gm.meleeDamageUpgrade - 1f) + "% 增加至 +" + Percent(gm.meleeDamageUpgrade - 0.75f) + "%");
        Chinese(upgradeHealthText, "单位的生命值从 +" + Percent(gm.healthUpgrade - 1f) + "% 增加至" + Percent(gm.healthUpgrade - 0.75f) + "%");
        Chinese(upgradeSpellDamageText, "法术伤害从 +" + Percent(gm.spellDamageUpgrade - 1f) + "% 增加至 +" + Percent(gm.spellDamageUpgrade - 0.85f) + "%");
        Chinese(upgradeShopCooldownText, "法术冷却时间减少 5%");
        Chinese(moreOptionsSpin, "升级选项从 3 个增加到 4 个");
        Chinese(upgradeLifestealText, "生命窃取从 " + Percent(gm.meleeLifesteal) + "% 增加至" + Percent(gm.meleeLifesteal + 0.1f) + "%");
    }

    /// <summary>A multiplier step as a whole percentage, halves to even.</summary>
    public static string Percent(float fraction) => NumberFormat.Plain(NumberFormat.RoundHalfEven(fraction * 100f));

    private static void Chinese(Text? label, string text)
    {
        if (label == null) return;
        label.text = text;
        label.fontStyle = FontStyle.Normal;
    }
}
