using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Core;

/// <summary>
/// Deciding a battle by counting both sides, and the victory: difficulty steps, unlocks after the last
/// endgame round, interest and level gold, the next level, the card offer and the victory screens.
/// </summary>
public partial class GameManager
{
    public const string PlayerUnitsTag = "PlayerUnits";
    public const string EnemyUnitsTag = "EnemyUnits";

    /// <summary>The last normal level; 31 to 35 are the endgame rounds, 36 on endless.</summary>
    public const int LastNormalLevel = 30;
    /// <summary>The endgame round whose victory is the final one.</summary>
    public const int FinalLevel = 35;

    /// <summary>
    /// Difficulty steps: winning <c>Level</c> at a chosen difficulty of at least <c>MinDifficulty</c>
    /// sets the multiplier to <c>Multiplier</c>; of several matching rows the last one counts.
    /// </summary>
    private static readonly (int Level, int MinDifficulty, float Multiplier)[] DifficultySteps =
    [
        (5, 2, 1.75f), (5, 3, 1.85f), (5, 4, 2.0f),
        (10, 3, 2.0f), (10, 4, 2.15f),
        (13, 4, 2.3f), (14, 4, 2.45f), (15, 4, 2.6f),
        (16, 5, 2.75f), (17, 5, 2.9f), (18, 5, 3.05f), (19, 5, 3.2f),
        (20, 6, 3.35f), (21, 6, 3.5f), (22, 6, 3.65f), (23, 6, 3.8f),
        (24, 7, 3.95f), (25, 7, 4.1f), (26, 7, 4.25f), (27, 7, 4.4f),
        (28, 8, 4.55f), (29, 8, 4.7f), (30, 8, 4.85f), (31, 8, 5.0f),
        (32, 9, 5.25f), (33, 9, 5.5f), (34, 9, 5.75f),
    ];

    // The check -------------------------------------------------------------------------------------
    /// <summary>
    /// The repeating win/lose check. The enemy side is tested first, so a field with no unit at all is a
    /// victory. Only living units count: the dead are retagged.
    /// </summary>
    public void CheckWhoWon()
    {
        enemyUnits = GameObject.FindGameObjectsWithTag(EnemyUnitsTag);
        playerUnits = GameObject.FindGameObjectsWithTag(PlayerUnitsTag);
        if (enemyUnits.Length == 0 && !checkWhoWonTriggered)
        {
            DecideBattle();
            StartCoroutine(nameof(DelayVictoryStuff));
            RemoveGraphicCursors();
            RestoreSpellBaseCooldowns();
        }
        else if (playerUnits.Length == 0 && !checkWhoWonTriggered)
        {
            DecideBattle();
            RemoveGraphicCursors();
            StartCoroutine(nameof(DelayDefeatStuff));
        }
        else
        {
            return;
        }
        CancelInvoke(nameof(CheckWhoWon));
    }

    /// <summary>
    /// The battle is decided: no more casting, placing or deciding, and the pause button is no longer
    /// offered, since nothing is left to pause and a pause would hold the result back (the shop room or the
    /// next battle offers it again).
    /// </summary>
    private void DecideBattle()
    {
        if (menuIngameButton != null) menuIngameButton.interactable = false;
        inCombat = false;
        canCastSpells = false;
        checkWhoWonTriggered = true;
        StopArmyPlacement();
    }

    /// <summary>
    /// A defeat that turns into a victory: the victory sequence, and the summon and Teleport base cooldowns
    /// come back as on every other road to a victory.
    /// </summary>
    private void StartVictory()
    {
        StartCoroutine(nameof(DelayVictoryStuff));
        RestoreSpellBaseCooldowns();
    }

    /// <summary>Ends every spell's targeting mode.</summary>
    public void RemoveGraphicCursors()
    {
        foreach (var caster in SpellBook.Casters(this)) caster.RemoveCursorGraphic();
    }

    /// <summary>Shows the icon and the caster of each of Rain of Death, Bless, Fire Tornado and Toxic Blast that is learned.</summary>
    public void CheckSpellsEnterBattle()
    {
        if (learnedRainOfDeath) ShowBoth(rainOfDeathIcon, rainOfDeathSpell);
        if (learnedBless) ShowBoth(blessIcon, blessSpell);
        if (learnedFireTornado) ShowBoth(fireTornadoIcon, fireTornadoSpell);
        if (learnedToxicBlast) ShowBoth(toxicBlastIcon, toxicBlastSpell);

        static void ShowBoth(GameObject? icon, GameObject? caster)
        {
            icon?.SetActive(true);
            caster?.SetActive(true);
        }
    }

    // The victory sequence ----------------------------------------------------------------------------
    public IEnumerator DelayVictoryStuff()
    {
        levelFiftenBloodShardsAll?.SetActive(false);
        if (currentLevel <= LastNormalLevel) goldOverlay?.SetActive(true);
        friendlyCreatures.Clear();
        enemyCreatures.Clear();
        FindCorrectDifficulty();
        UnlockHigherDifficulty();
        extraUpgradeSpinBought = false;

        var level = currentLevel;
        if (level == FinalLevel)
        {
            yield return new WaitForSeconds(1.25f);
            yield return FinalVictory();
        }
        else if (level > LastNormalLevel)
        {
            roundOver = true;
            abilitiesCD?.ExitBattle();
            StartCoroutine(nameof(StopBattleMusic));
            if (endgameRoundComplete != null) endgameRoundComplete.text = EndgameRoundCompleteText(level, chinese);
            RaiseRoundOver();
            yield return new WaitForSeconds(1.25f);
            yield return EndgameRoundEnd();
        }
        else
        {
            if (currentLevelText != null) currentLevelText.text = RunTexts.LevelComplete(level, chinese);
            roundOver = true;
            if (interestGoldText != null) interestGoldText.text = NumberFormat.Plain(InterestFor(currentGold));
            StartCoroutine(nameof(StopBattleMusic));
            yield return new WaitForSeconds(1.25f);
            NormalLevelEnd();
        }
    }

    internal static string EndgameRoundCompleteText(int level, bool chinese) =>
        RunTexts.EndgameRoundComplete(level - LastNormalLevel, ofFive: level <= FinalLevel, chinese);

    private void NormalLevelEnd()
    {
        RestoreTeleportCooldown();
        CheckLevelAchievements();
        if (menuIngameButton != null) menuIngameButton.interactable = false;
        victoryGoldWindow?.SetActive(true);

        var interest = InterestFor(currentGold);
        currentGold += interest;
        totalGoldEarned += interest;
        HowMuchGoldLevelComplete();
        currentLevel += 1;

        abilitiesCD?.ExitBattle();
        shuffleUpgrades?.DelayShuffleUpgrades();
        victoryMusic?.Play();
        levelComplete?.SetActive(true);
        victory?.SetActive(true);
        RaiseRoundOver();
    }

    private IEnumerator EndgameRoundEnd()
    {
        CheckLevelAchievements();
        RestoreTeleportCooldown();
        RemoveGraphicCursors();
        victoryMusic?.Play();
        menuIngame?.SetActive(false);
        levelCompleteEndgame?.SetActive(true);
        currentLevel += 1;
        yield return new WaitForSeconds(0.75f);
        readyEndgameButton?.SetActive(true);
    }

    private IEnumerator FinalVictory()
    {
        CheckLevelAchievements();
        roundOver = true;
        abilitiesCD?.ExitBattle();
        StartCoroutine(nameof(StopBattleMusic));
        menuIngame?.SetActive(false);
        UltimateVictory();
        // The units stay on the field, without their health bars.
        RaiseHideHealthBars();
        currentLevel += 1;
        yield return new WaitForSeconds(0.1f);
        RestoreTeleportCooldown();
    }

    /// <summary>
    /// The ready button after an endgame round (and the final victory's continue button): the next round
    /// starts at once, army and enemies together.
    /// </summary>
    public void StartNextEndgameRound()
    {
        levelCompleteEndgame?.SetActive(false);
        finalVictoryScreen?.SetActive(false);
        foreach (var panel in FinalVictoryPanels()) panel?.SetActive(false);
        EnterBattle();
        StartSpawnEnemies();
    }

    // Gold -------------------------------------------------------------------------------------------
    /// <summary>Interest on the gold held at a victory: 10 for every full hundred, at most 50.</summary>
    public static float InterestFor(float gold) => gold switch
    {
        < 100f => 0f,
        < 200f => 10f,
        < 300f => 20f,
        < 400f => 30f,
        < 500f => 40f,
        _ => 50f,
    };

    /// <summary>The base gold of a won level; nothing above level 41.</summary>
    public static float LevelBaseGold(int level) => level switch
    {
        < 5 => 30f,
        < 10 => 45f,
        < 15 => 70f,
        <= 20 => 100f,
        < 25 => 140f,
        <= 41 => 200f,
        _ => 0f,
    };

    /// <summary>Pays the level gold: the base times the gold power-up, rounded half to even.</summary>
    public void HowMuchGoldLevelComplete()
    {
        if (currentLevel > 41) return;
        var baseGold = LevelBaseGold(currentLevel);
        var gold = NumberFormat.RoundHalfEven(extraGoldEachRound * baseGold);
        currentGold += gold;
        if (currentLevelGoldText != null) currentLevelGoldText.text = NumberFormat.Plain(gold);
        totalGoldEarned += baseGold;
    }

    // Difficulty -------------------------------------------------------------------------------------
    /// <summary>Raises the enemy multiplier at the levels where the chosen difficulty steps up.</summary>
    public void FindCorrectDifficulty() =>
        difficultyMultiplier = DifficultyAfterWinning(currentLevel, chosenDifficulty, difficultyMultiplier);

    internal static float DifficultyAfterWinning(int level, int chosen, float multiplier)
    {
        foreach (var step in DifficultySteps)
        {
            if (step.Level == level && chosen >= step.MinDifficulty) multiplier = step.Multiplier;
        }
        return multiplier;
    }

    /// <summary>After the final endgame round: marks the difficulty beaten and unlocks the next one.</summary>
    public void UnlockHigherDifficulty()
    {
        if (currentLevel != FinalLevel) return;
        PrefKeys.Beaten[0].Set(1);
        if (PrefKeys.BoxEnabled[0].Get() == 0)
        {
            PrefKeys.BoxEnabled[0].Set(1);
            boxEnabledBrutal?.SetActive(true);
        }

        var row = brutal ? 1 : chosenDifficulty;
        if (row < 1 || row >= PrefKeys.BoxEnabled.Count) return;
        PrefKeys.Beaten[row].Set(1);
        if (PrefKeys.BoxEnabled[row].Get() == 0)
        {
            PrefKeys.BoxEnabled[row].Set(1);
            UnlockBoxOfRow(row)?.SetActive(true);
        }
    }

    private GameObject? UnlockBoxOfRow(int row) => row is >= 1 and <= 8 ? UnlockNotesByDifficulty[row] : null;

    // The panels of each difficulty above Normal, Brutal (1) first: the scene dresses them, the victory shows one.
    /// <summary>The difficulties above Normal that have panels of their own: Brutal to Impossible +6.</summary>
    internal const int DifficultiesWithPanels = 9;

    /// <summary>The notes that a difficulty is unlocked, Brutal to Impossible +6.</summary>
    internal GameObject?[] UnlockNotesByDifficulty
    {
        get =>
        [
            boxEnabledBrutal, boxEnabledInsane, boxEnabledImpossible, boxEnabledImpPlusOne, boxEnabledImpPlusTwo,
            boxEnabledImpPlusThree, boxEnabledImpPlusFour, boxEnabledImpPlusFive, boxEnabledImpPlusSix,
        ];
        set => (boxEnabledBrutal, boxEnabledInsane, boxEnabledImpossible, boxEnabledImpPlusOne, boxEnabledImpPlusTwo,
                boxEnabledImpPlusThree, boxEnabledImpPlusFour, boxEnabledImpPlusFive, boxEnabledImpPlusSix)
            = (value[0], value[1], value[2], value[3], value[4], value[5], value[6], value[7], value[8]);
    }

    /// <summary>The final victory screens of Brutal to Impossible +6.</summary>
    internal GameObject?[] FinalVictoryPanelsByDifficulty
    {
        get =>
        [
            finalvictbrutal, finalvictinsane, finalvictimpossible, finalvict160, finalvict220,
            finalvict280, finalvict340, finalvict400, finalvict500,
        ];
        set => (finalvictbrutal, finalvictinsane, finalvictimpossible, finalvict160, finalvict220,
                finalvict280, finalvict340, finalvict400, finalvict500)
            = (value[0], value[1], value[2], value[3], value[4], value[5], value[6], value[7], value[8]);
    }

    /// <summary>The level-31 announcements of Brutal to Impossible +6.</summary>
    internal GameObject?[] RoundThirtyPanelsByDifficulty
    {
        get =>
        [
            roundThirtyVictoryBrutal, roundThirtyVictoryInsane, roundThirtyVictoryImpossible, roundThirtyVictory160,
            roundThirtyVictory220, roundThirtyVictory280, roundThirtyVictory340, roundThirtyVictory400, roundThirtyVictory500,
        ];
        set => (roundThirtyVictoryBrutal, roundThirtyVictoryInsane, roundThirtyVictoryImpossible, roundThirtyVictory160,
                roundThirtyVictory220, roundThirtyVictory280, roundThirtyVictory340, roundThirtyVictory400, roundThirtyVictory500)
            = (value[0], value[1], value[2], value[3], value[4], value[5], value[6], value[7], value[8]);
    }

    /// <summary>The panel of a chosen difficulty (1 to 9) in one of the arrays above; none for Normal or beyond.</summary>
    private static GameObject? OfDifficulty(GameObject?[] panels, int difficulty) =>
        difficulty >= 1 && difficulty <= panels.Length ? panels[difficulty - 1] : null;

    // Final victory ------------------------------------------------------------------------------------
    /// <summary>Blood Shards by the multiplier the run ended at, the screen of the difficulty, and effects.</summary>
    public void UltimateVictory()
    {
        var m = difficultyMultiplier;
        BloodShards.Pay(this, m == 1f ? 110 : m == 1.5f ? 176 : m > 1.5f ? 242 : 0);

        if (chinese)
        {
            finalVictoryScreen?.SetActive(true);
            SetChineseFinalTexts(m);
        }
        else if (m == 1f)
        {
            finalVictoryScreen?.SetActive(true);
        }
        else
        {
            FinalVictoryPanel(chosenDifficulty)?.SetActive(true);
        }

        PlayFinalEffects();
        newUltVictory?.Play();
        buyUpgrade?.Play();
    }

    /// <summary>
    /// The one final screen of Chinese: its three lines say what this difficulty paid, beat and unlocked. Every
    /// line is written (empty where there is nothing to say), so nothing of Normal's English stays beside them.
    /// </summary>
    private void SetChineseFinalTexts(float m)
    {
        int difficulty = m == 1f ? 0 : chosenDifficulty is >= 1 and <= 9 ? chosenDifficulty : -1;
        string shards = "", beaten = "", unlocked = "";
        if (difficulty >= 0)
        {
            shards = RunTexts.ChineseShardsEarned(difficulty == 0 ? 110 : difficulty == 1 ? 176 : 242);
            beaten = string.Format(NumberFormat.Culture, RunTexts.ChineseEndgameBeaten, RunTexts.ChineseDifficultyNames[difficulty]);
            if (difficulty < RunTexts.ChineseDifficultyUnlocked.Length) unlocked = RunTexts.ChineseDifficultyUnlocked[difficulty];
        }
        if (ultVictOneChineseExperience != null) ultVictOneChineseExperience.text = shards;
        if (ultVictTwoChineseDifficulty != null) ultVictTwoChineseDifficulty.text = beaten;
        if (difficultyUnlockedRedText != null) difficultyUnlockedRedText.text = unlocked;
    }

    private GameObject? FinalVictoryPanel(int difficulty) => OfDifficulty(FinalVictoryPanelsByDifficulty, difficulty);

    private IEnumerable<GameObject?> FinalVictoryPanels() => FinalVictoryPanelsByDifficulty;

    private void PlayFinalEffects()
    {
        PlayEffect(ultimateVictoryGemsOne);
        PlayEffect(ultimateVictoryGemsTwo);
        PlayEffect(ultimateVictoryGemsThree);
        PlayEffect(victParticlesFour);
        PlayEffect(victParticlesFive);
        PlayEffect(victParticlesSix);
    }

    /// <summary>A particle effect plays from its start each time its object is switched on.</summary>
    private static void PlayEffect(GameObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>The final victory screen's button: the effects once more.</summary>
    public void CelebrateButton()
    {
        PlayFinalEffects();
        if (newUltVictory != null && !newUltVictory.isPlaying) newUltVictory.Play();
        buyUpgrade?.Play();
    }

    // The pop-up before the endgame --------------------------------------------------------------------
    /// <summary>Shown when the shop room first opens at level 31: the normal levels are behind the player.</summary>
    public void AllNormalLevelsDefeated()
    {
        var m = difficultyMultiplier;
        if (chinese)
        {
            allNormalLevelsDefeated?.SetActive(true);
            SetText(normalLevelsDefeatOne, RunTexts.ChineseEndgameLineOne);
            SetText(normalLevelsDefeatTwo, RunTexts.ChineseEndgameLineTwo);
            SetText(normalLevelsDefeatThree, RunTexts.ChineseEndgameLineThree);
            SetText(normalLevelsDefeatFour, RunTexts.ChineseEndgameUnlock[0]);
            if (m > 1f && forestImage != null) forestImage.SetActive(false);
            if (chosenDifficulty is >= 1 and <= 8) SetText(normalLevelsDefeatFour, RunTexts.ChineseEndgameUnlock[chosenDifficulty]);
        }
        else if (m == 1f)
        {
            allNormalLevelsDefeated?.SetActive(true);
        }
        else
        {
            RoundThirtyPanel(chosenDifficulty)?.SetActive(true);
        }

        PlayEffect(ultimateVictoryGemsOne);
        PlayEffect(ultimateVictoryGemsTwo);
        PlayEffect(ultimateVictoryGemsThree);
        ultimateVictory?.Play();
        buyUpgrade?.Play();
    }

    private GameObject? RoundThirtyPanel(int difficulty) => OfDifficulty(RoundThirtyPanelsByDifficulty, difficulty);

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
