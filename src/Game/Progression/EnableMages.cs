using System.Collections;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// The new-game screen: sells the seven mages that must be bought with Blood Shards, shows only the
/// difficulty tiers the stored wins unlock and cycles through them, and opens the forest once the arena's
/// Normal difficulty is beaten. The chosen tier is written into the run record and kept under "Difficulty".
/// </summary>
public class EnableMages : Component
{

    public GameManager? gm;
    /// <summary>The five objects of each sold mage, by name ("Medela", ...).</summary>
    public Dictionary<string, MageSlot> mages = new();
    public Text? bloodShardsMages;
    public AudioSource? boughtMage, error;
    public GameObject? powerOne, powerTwo, powerThree, powerFour;
    public GameObject? notEnoughShards;

    /// <summary>The cycle buttons of tiers 1 to 9 (index = tier - 1: difficultyButtonBrutal .. diffButtImpPlusSix) and their labels.</summary>
    public GameObject?[] difficultyButtons = new GameObject?[9];
    public Text?[] difficultyTexts = new Text?[9];
    /// <summary>The difficulty info box.</summary>
    public Text? popUpInfo;
    /// <summary>The seven backgrounds of the info box, in the order of <see cref="DifficultyTiers.Backgrounds"/>.</summary>
    public GameObject?[] backgrounds = new GameObject?[7];
    public Text? ingameTextDifficultyNormalLevels, ingameTextDifficultyEndgame;
    /// <summary>Copies of the nine "RoundThirtyNine" keys, Normal to Impossible +5.</summary>
    public int[] defeatedRoundThirtyNine = new int[9];
    /// <summary>The hint shown while no tier has been beaten.</summary>
    public GameObject? defeatEndgameRoundNine;
    public GameObject? forestMapActive, forestMapInactive;
    /// <summary>The caption before the difficulty control.</summary>
    public Text? difficultyCaption;

    public const float NotEnoughSeconds = 3f;

    private bool Chinese => gm != null && gm.chinese;

    // Screen enabled --------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        gm ??= GameManager.instance;
        if (gm == null) return;
        FindDifficultyDefeated();
        notEnoughShards?.SetActive(false);
        if (PrefKeys.DifficultyPopUpHidden.Get() == 1) HideInfoText();
        RestoreDifficulty();
        ShowBalance();
        foreach (var offer in MageOffer.All)
            if (PrefKeys.MageBought[offer].Get() == 1) Unlock(offer);
        WriteCaptions();
    }

    /// <summary>The screen's own captions in the language in force: the buy buttons and the difficulty caption.</summary>
    private void WriteCaptions()
    {
        foreach (var offer in MageOffer.All)
            if (mages.TryGetValue(offer.Name, out var slot))
                Write(slot.buyLabel, (Chinese ? "购买 " : "BUY ") + NumberFormat.Plain(offer.Price));
        Write(difficultyCaption, Chinese ? "难度" : "DIFFICULTY");
    }

    /// <summary>Whether tier <paramref name="tier"/> may be chosen: Normal always, any other once the tier below was beaten.</summary>
    public bool Unlocked(int tier) => tier == 0 || (tier >= 1 && tier <= 9 && PrefKeys.Beaten[tier - 1].Get() == 1);

    public void FindDifficultyDefeated()
    {
        for (int k = 0; k < 9; k++) defeatedRoundThirtyNine[k] = PrefKeys.Beaten[k].Get();
        for (int k = 0; k < 9; k++)
        {
            if (defeatedRoundThirtyNine[k] != 1) continue;
            difficultyButtons[k]?.SetActive(true);
            for (int lower = 0; lower < k; lower++) difficultyButtons[lower]?.SetActive(false);
            defeatEndgameRoundNine?.SetActive(false);
            if (k == 0)
            {
                ShowInfoBox();
                forestMapActive?.SetActive(true);
                forestMapInactive?.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Restores the stored tier by its exact value. A stored tier that the stored wins do not unlock (the
    /// wins were lost or the value edited) is not offered: the run starts on Normal instead.
    /// </summary>
    private void RestoreDifficulty()
    {
        float stored = PrefKeys.Difficulty.Get();
        int tier = (int)stored;
        if (tier != stored || tier < 0 || tier > 9) return;
        if (!Unlocked(tier)) tier = 0;
        var t = DifficultyTiers.All[tier];
        if (tier == 0)
        {
            foreach (var label in difficultyTexts) Write(label, t.CycleLabel(Chinese));
            gm!.chosenDifficulty = 0;
            gm.difficultyMultiplier = 1f;
            if (popUpInfo != null) popUpInfo.text = t.InfoText(Chinese);
            return;
        }
        for (int i = 0; i < 9; i++)
        {
            if (tier >= 4 && i < tier - 1) continue;
            // Impossible's Chinese label keeps the blank after it on the first seven buttons.
            string label = tier == 3 && Chinese && i < 7 ? t.ChineseLabel + " " : t.CycleLabel(Chinese);
            Write(difficultyTexts[i], label);
        }
        SetDifficultyBoolsFalse();
        t.Flag!(gm!) = true;
        gm!.difficultyMultiplier = t.Multiplier;
        gm.chosenDifficulty = tier;
        ShowIngameLabels(t);
    }

    // Info box --------------------------------------------------------------------------------------------

    public void ShowInfoBox()
    {
        if (popUpInfo != null)
        {
            popUpInfo.text = DifficultyTiers.All[0].InfoText(Chinese);
            popUpInfo.gameObject.SetActive(true);
        }
        AllBackgroundsOff();
        backgrounds[0]?.SetActive(true);
    }

    public void AllBackgroundsOff()
    {
        foreach (var b in backgrounds) b?.SetActive(false);
    }

    public void HideInfoText()
    {
        popUpInfo?.gameObject.SetActive(false);
        AllBackgroundsOff();
    }

    /// <summary>Shows the info of the tier in force; with no tier recognisable, does nothing.</summary>
    public void SeeInfoHover()
    {
        if (CurrentTier() is not { } t) return;
        if (popUpInfo != null)
        {
            popUpInfo.text = t.InfoText(Chinese);
            popUpInfo.gameObject.SetActive(true);
        }
        AllBackgroundsOff();
        backgrounds[t.Background]?.SetActive(true);
    }

    /// <summary>The tier in force: multiplier exactly 1 is Normal, else the first tier whose flag is set.</summary>
    private DifficultyTier? CurrentTier()
    {
        if (gm == null) return null;
        if (gm.difficultyMultiplier == 1f) return DifficultyTiers.All[0];
        return DifficultyTiers.All.Skip(1).FirstOrDefault(t => t.Flag!(gm));
    }

    // "Popupdisappeared" is the handler name the scene's pop-up calls; keep the spelling.
    public void Popupdisappeared() => PrefKeys.DifficultyPopUpHidden.Set(1);

    // Mage purchases --------------------------------------------------------------------------------------

    public void BuyMedela() => Buy(MageOffer.Medela);
    public void BuyIscar() => Buy(MageOffer.Iscar);
    public void BuyGeryon() => Buy(MageOffer.Geryon);
    public void BuySinon() => Buy(MageOffer.Sinon);
    public void BuyEffero() => Buy(MageOffer.Effero);
    public void BuyGus() => Buy(MageOffer.Gus);
    public void BuyExekias() => Buy(MageOffer.Exekias);

    /// <summary>
    /// Buys a mage for good. Too few Blood Shards change nothing: the error sound and the message. Mage
    /// purchases are not power-up spending, so no refund ever returns them.
    /// </summary>
    public void Buy(MageOffer offer)
    {
        if (gm == null) return;
        if (gm.currentBloodShards < offer.Price)
        {
            error?.Play();
            StartCoroutine(nameof(NotEnoughShards));
            return;
        }
        BloodShards.Spend(gm, offer.Price);
        ShowBalance();
        PrefKeys.MageBought[offer].Set(1);
        Unlock(offer);
        var effect = offer.Effect switch { 1 => powerOne, 2 => powerTwo, 3 => powerThree, _ => powerFour };
        if (effect != null)
        {
            effect.SetActive(false);
            effect.SetActive(true);
            StartCoroutine(HideSoon(effect));
        }
        boughtMage?.Play();
    }

    private static IEnumerator HideSoon(GameObject effect)
    {
        yield return new WaitForSeconds(0.8f);
        effect.SetActive(false);
    }

    public IEnumerator NotEnoughShards()
    {
        if (notEnoughShards == null || notEnoughShards.activeSelf) yield break;
        notEnoughShards.SetActive(true);
        yield return new WaitForSeconds(NotEnoughSeconds);
        notEnoughShards.SetActive(false);
    }

    private void Unlock(MageOffer offer)
    {
        if (!mages.TryGetValue(offer.Name, out var slot)) return;
        slot.buy?.SetActive(false);
        slot.next?.SetActive(true);
        if (slot.portrait != null) slot.portrait.enabled = true;
        slot.title?.SetActive(true);
        slot.grey?.SetActive(false);
    }

    private void ShowBalance()
    {
        if (gm != null && bloodShardsMages != null) bloodShardsMages.text = NumberFormat.Plain(gm.currentBloodShards);
    }

    // Difficulty cycle ------------------------------------------------------------------------------------

    public void SetDifficultyBoolsFalse()
    {
        if (gm == null) return;
        foreach (var t in DifficultyTiers.All.Skip(1)) t.Flag!(gm) = false;
    }

    public void BrutalUnlocked() => Cycle(1);
    public void InsaneUnlocked() => Cycle(2);
    public void ImpossibleUnlocked() => Cycle(3);
    public void ImpossiblePlusOneUnlocked() => Cycle(4);
    public void ImpossiblePlusTwoUnlocked() => Cycle(5);
    public void ImpossiblePlusThreeUnlocked() => Cycle(6);
    public void ImpossiblePlusFourUnlocked() => Cycle(7);
    public void ImpossiblePlusFiveUnlocked() => Cycle(8);
    public void ImpossiblePlusSixUnlocked() => Cycle(9);

    /// <summary>The cycle button of the highest unlocked tier <paramref name="highest"/>: one tier up, from it back to Normal.</summary>
    private void Cycle(int highest)
    {
        if (gm == null) return;
        int next = 0;
        if (gm.difficultyMultiplier == 1f) next = 1;
        else
        {
            for (int k = 1; k < highest; k++)
            {
                if (!DifficultyTiers.All[k].Flag!(gm)) continue;
                next = k + 1;
                break;
            }
        }
        var t = DifficultyTiers.All[next];
        SetDifficultyBoolsFalse();
        World.Current.Ui.SetSelectedGameObject(null);
        Write(difficultyTexts[highest - 1], t.CycleLabel(Chinese));
        if (next == 0)
        {
            gm.difficultyMultiplier = 1f;
            gm.chosenDifficulty = 0;
            PrefKeys.Difficulty.Set(0f);
            ingameTextDifficultyNormalLevels?.gameObject.SetActive(false);
            ingameTextDifficultyEndgame?.gameObject.SetActive(false);
        }
        else
        {
            t.Flag!(gm) = true;
            gm.difficultyMultiplier = t.Multiplier;
            gm.chosenDifficulty = next;
            PrefKeys.Difficulty.Set(next);
            ShowIngameLabels(t);
        }
        SeeInfoHover();
    }

    private void ShowIngameLabels(DifficultyTier t)
    {
        foreach (var label in new[] { ingameTextDifficultyNormalLevels, ingameTextDifficultyEndgame })
        {
            if (label == null) continue;
            label.gameObject.SetActive(true);
            label.text = t.IngameLabel(Chinese);
        }
    }

    private static void Write(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
