/*
 * Drives the screens between the main menu and the first battle and checks what stored progress
 * makes available there. Most tests go through Open, which seeds the preferences, builds the
 * scene, steps it once and activates the mage screen, whose shown state is then compared with the
 * manager and the store. The later tests build the scene directly, because they look at the map
 * restored at start-up or click through the menus in order. Preferences have to be seeded before
 * the scene exists, since that is when they are read.
 */
using MageLegions.Engine.Storage;
using MageLegions.Game.Progression;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Progression;

/// <summary>The new-game screen in the real game scene: mages for Blood Shards, the difficulty tiers, the forest's lock.</summary>
public class NewGameScreenTests
{
    private static (MainSceneFixture Scene, EnableMages Screen) Open(Action<PreferenceStore>? prefs = null)
    {
        var s = new MainSceneFixture(prefs);
        s.Step();
        var screen = s.Gm.enableMagesScript!;
        screen.gameObject.SetActive(true);
        return (s, screen);
    }

    /// <summary>
    /// Marks the first tiers as beaten, from the lowest up: 2 sets the keys at index 0 and 1. Zero
    /// sets nothing.
    /// </summary>
    private static void Beaten(PreferenceStore p, int tiers)
    {
        for (int k = 0; k < tiers; k++) p.SetInt(DifficultyTiers.BeatenKeys[k], 1);
    }

    /// <summary>
    /// Gives the tier numbers, counted from 1, whose buttons are on; tier t has its button at index
    /// t - 1.
    /// </summary>
    private static int[] ShownButtons(EnableMages screen) =>
        [.. Enumerable.Range(1, 9).Where(t => screen.difficultyButtons[t - 1]!.activeSelf)];

    [Fact]
    public void A_fresh_store_offers_Normal_the_arena_and_the_two_free_mages()
    {
        var (s, screen) = Open();
        Assert.Empty(ShownButtons(screen));
        Assert.True(screen.defeatEndgameRoundNine!.activeSelf);
        Assert.False(screen.forestMapActive!.activeSelf);
        Assert.True(screen.forestMapInactive!.activeSelf);
        Assert.Equal((0, 1f), (s.Gm.chosenDifficulty, s.Gm.difficultyMultiplier));
        // The count comes first because Assert.All passes on an empty collection.
        Assert.Equal(7, screen.mages.Count);
        Assert.All(screen.mages.Values, m => Assert.True(m.buy!.activeSelf && !m.next!.activeSelf && !m.portrait!.enabled && m.grey!.activeSelf));
        // The active state in the hierarchy is used, so a button under a hidden parent does not
        // count as offered. The two names left are the mages that need no purchase.
        var open = s.World.AllObjects().Where(o => o.name.EndsWith(" Next") && o.activeInHierarchy).Select(o => o.name);
        Assert.Equal(["Procellus Next", "Astrina Next"], open);
    }

    [Fact]
    public void A_mage_is_bought_for_its_price_and_stays_bought()
    {
        // Exactly the price, so the purchase must succeed at equality and leave 0.
        var (s, screen) = Open(p => p.SetInt("CurrentBloodShards", 150));
        screen.BuyExekias();
        Assert.Equal(0, s.Gm.currentBloodShards);
        Assert.Equal((1, 0), (s.World.Prefs.GetInt("ExekiasBought"), s.World.Prefs.GetInt("CurrentBloodShards")));
        // Mages stay out of the power-up shop's spending total, so a power-up refund does not pay
        // their price back.
        Assert.Equal(0, s.World.Prefs.GetInt("OverAllSpentBloodShards"));
        var exekias = screen.mages["Exekias"];
        Assert.True(exekias.next!.activeSelf && !exekias.buy!.activeSelf && exekias.portrait!.enabled && exekias.title!.activeSelf);
        Assert.Equal("0", screen.bloodShardsMages!.text);

        // Too few shards: nothing changes, the message stays its three seconds and is not restarted.
        screen.BuyMedela();
        Assert.True(screen.notEnoughShards!.activeSelf);
        Assert.Equal(0, s.World.Prefs.GetInt("MedelaBought"));
        s.Run(2f);
        // The second refusal comes at 2 seconds and the check at 3.1. Had it restarted the three
        // seconds, the message would still be showing until 5.
        screen.BuyMedela();
        s.Run(1.1f);
        Assert.False(screen.notEnoughShards.activeSelf);

        // A later visit (and a later run) finds the mage bought.
        var (_, again) = Open(p => p.SetInt("ExekiasBought", 1));
        Assert.True(again.mages["Exekias"].next!.activeSelf);
        Assert.False(again.mages["Medela"].next!.activeSelf);
    }

    [Fact]
    public void The_cycle_button_of_the_highest_tier_steps_through_the_unlocked_tiers()
    {
        var (s, screen) = Open(p => Beaten(p, 2));
        // With two tiers beaten, just the button of the highest one appears; tier 1 is reached by
        // pressing that same button.
        Assert.Equal([2], ShownButtons(screen));
        Assert.True(screen.forestMapActive!.activeSelf);
        var gm = s.Gm;
        // Each press moves one tier on and wraps after the highest unlocked one: 0 to 1, 1 to 2, 2
        // to 0. The flag of the tier left behind must be cleared, or two difficulties would be on
        // together.
        screen.InsaneUnlocked();
        Assert.Equal((1, 1.5f, true), (gm.chosenDifficulty, gm.difficultyMultiplier, gm.brutal));
        Assert.Equal("BRUTAL", screen.difficultyTexts[1]!.text);
        Assert.Equal("BRUTAL", screen.ingameTextDifficultyNormalLevels!.text);
        screen.InsaneUnlocked();
        Assert.Equal((2, false, true), (gm.chosenDifficulty, gm.brutal, gm.insane));
        // The tier is stored as a float, which is why a stored value such as 2.5 has to be handled
        // on loading.
        Assert.Equal(2f, s.World.Prefs.GetFloat("Difficulty"));
        Assert.Contains("+75% health and damage", screen.popUpInfo!.text);
        Assert.True(screen.backgrounds[2]!.activeSelf);
        screen.InsaneUnlocked();
        Assert.Equal((0, 1f, false), (gm.chosenDifficulty, gm.difficultyMultiplier, gm.insane));
        // Normal has no label in battle, so the object is hidden, while the button's own label
        // still reads NORMAL.
        Assert.False(screen.ingameTextDifficultyNormalLevels.gameObject.activeSelf);
        Assert.Equal("NORMAL", screen.difficultyTexts[1]!.text);
    }

    /// <summary>
    /// A stored tier that is not unlocked falls back to 0 and is not lowered to the highest beaten
    /// one: stored 6 with three wins gives 0, not 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 9, 0, 1f)]   // not a tier: nothing restored
    [InlineData(10f, 9, 0, 1f)]
    [InlineData(6f, 6, 6, 1.85f)]
    [InlineData(6f, 3, 0, 1f)]     // a tier the stored wins do not unlock is not offered
    public void The_stored_difficulty_is_restored_only_as_far_as_the_wins_allow(float stored, int beaten, int tier, float multiplier)
    {
        var (s, screen) = Open(p => { Beaten(p, beaten); p.SetFloat("Difficulty", stored); });
        Assert.Equal((tier, multiplier), (s.Gm.chosenDifficulty, s.Gm.difficultyMultiplier));
        if (tier == 6)
        {
            Assert.True(s.Gm.impossiblePlusThree);
            // Index 5 onwards holds the labels of the buttons for tiers 6 to 9, whose cycles reach
            // tier 6. The button of tier 4, index 3, cannot reach it and keeps NORMAL.
            Assert.Equal(["+280%", "+280%", "+280%", "+280%"], screen.difficultyTexts[5..].Select(t => t!.text));
            Assert.Equal("NORMAL", screen.difficultyTexts[3]!.text);
        }
    }

    [Fact]
    public void Chinese_labels_and_info_follow_the_language_flag()
    {
        var (s, screen) = Open(p => { Beaten(p, 4); p.SetFloat("Difficulty", 3f); });
        s.Gm.chinese = true;
        // The flag changes after the screen was opened, so the screen is closed and opened again
        // to have its texts written anew.
        screen.gameObject.SetActive(false);
        screen.gameObject.SetActive(true);
        // The first label ends in a space and the last does not; the comparison is exact, so both
        // must stay that way.
        Assert.Equal("不可能 ", screen.difficultyTexts[0]!.text);
        Assert.Equal("不可能", screen.difficultyTexts[8]!.text);
        Assert.Equal("购买 40", screen.mages["Iscar"].buyLabel!.text);
        screen.SeeInfoHover();
        // The lines are joined with the platform's own line ending, so a fixed "\n" in the game's
        // text would fail on Windows.
        Assert.Equal(string.Join(Environment.NewLine, "第 1-5 关敌人的生命值和伤害 +65%。", "第 6-10 关敌人的生命值和伤害 +85%。",
            "第 11 关之后敌人的生命值和伤害 +100%。", "获得的钻石数量 +120%。"), screen.popUpInfo!.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_map_played_comes_back_only_when_the_forest_is_open(bool open)
    {
        // LastMapPlayed 1 means the forest, and RoundThirtyNineNormal opens it. A remembered
        // forest without that win must fall back to the arena panel.
        var s = new MainSceneFixture(p => { p.SetInt("LastMapPlayed", 1); if (open) p.SetInt("RoundThirtyNineNormal", 1); });
        Assert.Equal(open, s.Gm.forestMap);
        Assert.Equal(!open, s.Gm.arenaPanel!.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_map_screen_frames_the_map_its_next_button_loads(bool lastWasForest)
    {
        // The forest is open in both rows, so either map can be chosen and just the remembered one
        // differs.
        var s = new MainSceneFixture(p => { p.SetInt("RoundThirtyNineNormal", 1); if (lastWasForest) p.SetInt("LastMapPlayed", 1); });
        s.Step();
        s.Click("New Game", "Main Menu");
        s.Click("Procellus Next");
        s.Step();
        var screen = s.Gm.chooseMapScreen!.transform;
        Assert.Equal(lastWasForest, s.Gm.nextForest!.activeSelf);
        Assert.Equal(!lastWasForest, screen.Find("Arena Selected")!.gameObject.activeSelf);
        Assert.Equal(lastWasForest, screen.Find("Forest Selected")!.gameObject.activeSelf);
        // Choosing the other map moves the frame with NEXT.
        s.Click(lastWasForest ? "Arena" : "Forest", "Choose Map Screen");
        s.Step();
        Assert.Equal(lastWasForest, screen.Find("Arena Selected")!.gameObject.activeSelf);
        Assert.Equal(!lastWasForest, screen.Find("Forest Selected")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_run_starts_only_through_a_chosen_mage()
    {
        var s = new MainSceneFixture();
        s.Step();
        // Calls the button's handler before a mage is chosen: the run must not start, and the
        // Blood Shard options must stay open.
        s.InvokeClickHandler("Start Battle");
        s.Step();
        Assert.False(s.Gm.enteredArena);
        Assert.False(s.Gm.settings!.blockBloodShardOptions!.activeSelf);
        s.Click("New Game", "Main Menu");
        s.Click("Procellus Next");
        Assert.True(s.Gm.procellusChosen && s.Gm.chooseMapScreen!.activeSelf);
        s.InvokeClickHandler("Start Battle");
        s.Step();
        Assert.True(s.Gm.enteredArena && s.Gm.learnedChainLightning);
        // Once the run has begun, the options are blocked, in line with refunds being refused
        // after the first battle is entered.
        Assert.True(s.Gm.settings.blockBloodShardOptions.activeSelf);
    }
}
