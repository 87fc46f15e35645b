
/*
 * Follows a lost battle from the shard calculation to the stored balance, the defeat screens and
 * the video that pays extra. The first tests call BloodShardsForDefeat directly. Most others use
 * LoseBattle to prepare a FlowFixture, then either let the wave script run out or call CheckWhoWon
 * themselves. From there the order is a wait of about two seconds, the payment with roundOver, the
 * screen about half a second later and, at normal levels, the buttons several seconds after that.
 * The last test repeats the path in the full game scene.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Flow;

public class DefeatTests
{
    [Theory]
    // level, multiplier, brutal, chosen difficulty -> shards
    [InlineData(2, 1f, false, 0, 4)]
    [InlineData(2, 1.5f, true, 1, 6)]
    [InlineData(2, 1.75f, false, 2, 8)]
    [InlineData(5, 1f, false, 0, 10)]
    [InlineData(5, 1.5f, true, 1, 16)]
    [InlineData(5, 1.5f, false, 2, 22)]
    [InlineData(10, 2.15f, false, 9, 44)]
    [InlineData(11, 1f, false, 0, 23)]
    [InlineData(11, 1.5f, true, 1, 36)]
    [InlineData(11, 2f, false, 3, 50)]
    [InlineData(20, 1.5f, true, 1, 80)]
    [InlineData(20, 3.35f, false, 6, 110)]
    [InlineData(30, 1f, false, 0, 80)]
    [InlineData(30, 1.5f, true, 1, 128)]
    [InlineData(30, 4.85f, false, 8, 176)]
    [InlineData(31, 1f, false, 0, 84)]
    [InlineData(31, 1.5f, true, 1, 134)]
    [InlineData(31, 5f, false, 8, 184)]
    [InlineData(35, 1f, false, 0, 100)]
    [InlineData(35, 1.5f, true, 1, 160)]
    [InlineData(35, 5.75f, false, 9, 220)]
    public void Blood_shards_by_level_and_difficulty(int level, float multiplier, bool brutal, int chosen, int shards) =>
        Assert.Equal(shards, GameManager.BloodShardsForDefeat(level, multiplier, brutal, chosen, 0));

    /// <summary>
    /// The last argument is 3 here. Levels 1 and 36 return it unchanged, while level 7 adds its own
    /// 14 and returns 17.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(36, 3)]
    [InlineData(7, 17)]
    public void Levels_outside_two_to_ten_add_nothing_to_what_is_held_and_below_eleven_they_add_to_it(int level, int expected) =>
        Assert.Equal(expected, GameManager.BloodShardsForDefeat(level, 1f, false, 0, 3));

    /// <summary>
    /// Starts a battle on the arena map at the given level. The setup callback runs after the
    /// defaults, so a test can override them, and both are applied before spawning starts. Nothing
    /// is lost yet on return: the test must run the script to its end or call CheckWhoWon.
    /// </summary>
    private static FlowFixture LoseBattle(int level, Action<GameManager>? setup = null, PreferenceStore? prefs = null)
    {
        var f = new FlowFixture(prefs, gm =>
        {
            gm.currentLevel = level;
            gm.arenaMap = true;
            gm.quickFadeBool = true;
            setup?.Invoke(gm);
        });
        f.Gm.StartSpawnEnemies();
        return f;
    }

    [Theory]
    [InlineData(false, "LEVEL 20")]
    [InlineData(true, "第 20 关")]
    public void A_defeat_at_a_normal_level_pays_stores_and_shows_the_screen_and_then_its_buttons(bool chinese, string roundText)
    {
        var f = LoseBattle(20, gm => { gm.currentBloodShards = 40; gm.chinese = chinese; });
        var (hidden, faded) = (0, 0);
        f.Gm.hideHealthBars += () => hidden++;
        f.Gm.onRoundOver += () => faded++;
        var script = Content.WaveTimeline.Of(MageLegions.Game.Content.Waves.WaveMap.Arena, 20);
        // Just over a second after the last scripted spawn the check has been triggered, but the
        // outcome is still open.
        f.Run(script.Duration + 1.02f);
        Assert.True(f.Gm.checkWhoWonTriggered);
        Assert.False(f.Gm.roundOver);

        f.Run(2f);
        Assert.True(f.Gm.roundOver);
        // Level 20 pays 50, and with the 40 already held the stored balance becomes 90.
        Assert.Equal(50, f.Gm.bloodShardsEarned);
        Assert.Equal(90, f.World.Prefs.GetInt("CurrentBloodShards"));
        Assert.Equal(roundText, f.Gm.defeatedRoundText!.text);
        Assert.False(f.Gm.menuIngame!.activeSelf);
        Assert.True(f.Gm.interestGoldOverlayIngame!.activeSelf);
        Assert.Equal("50", f.Gm.bloodShardsEarnedText!.text);
        Assert.False(f.Gm.defeated!.activeSelf);

        f.Run(0.55f);
        Assert.True(f.Gm.defeated.activeSelf);
        Assert.True(f.Gm.DefeatedImg!.activeSelf);
        // By now the health bars have been told to hide once, and onRoundOver has not been raised.
        Assert.Equal((1, 0), (hidden, faded));
        Assert.False(f.Gm.quitButton!.activeSelf);
        // The buttons are still missing 4.4 s after the screen was seen and present 0.1 s later,
        // which pins their delay to a narrow window.
        f.Run(4.4f);
        Assert.False(f.Gm.quitButton.activeSelf);
        f.Run(0.1f);
        Assert.True(f.Gm.quitButton.activeSelf);
        Assert.True(f.Gm.ColdFanBei!.gameObject.activeSelf);
        Assert.True(f.Gm.bloodShardsEarnedText.gameObject.activeSelf);
        Assert.Equal(20, f.Gm.currentLevel);
    }

    [Fact]
    public void The_shards_of_a_defeat_are_in_the_preference_file_when_its_frame_ends()
    {
        var dir = Directory.CreateTempSubdirectory("flow-prefs-");
        try
        {
            var path = Path.Combine(dir.FullName, "prefs.json");
            var log = new EngineLog();
            var f = LoseBattle(11, gm => gm.currentBloodShards = 5, PreferenceStore.Open(path, log));
            // The check is called directly and the loop stops on the very frame that sets
            // roundOver, so a save made in a later frame would come too late for this test.
            f.Gm.CheckWhoWon();
            while (!f.Gm.roundOver) f.Step();

            // The game is killed right after this frame: a fresh store from the file holds the balance.
            var reread = PreferenceStore.Open(path, new EngineLog());
            // The second store reads the file and knows nothing of the first one's memory. The 28
            // is 23 for level 11 plus the 5 held.
            Assert.Equal(28, reread.GetInt("CurrentBloodShards"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_defeat_whose_last_enemies_die_within_two_seconds_is_a_victory_with_its_cooldowns_restored()
    {
        var f = LoseBattle(4, gm => gm.currentBloodShards = 9);
        var cd = f.Gm.abilitiesCD!;
        var script = Content.WaveTimeline.Of(MageLegions.Game.Content.Waves.WaveMap.Arena, 4);
        f.Run(script.Duration + 1.02f);
        Assert.True(f.Gm.checkWhoWonTriggered);
        // Casts during the battle have lengthened the bases.
        cd.summonMeleeCooldown = 23f;
        // The raised values differ from the expected 19, 19 and 10, so the later check proves a
        // real reset.
        cd.summonRangedCooldown = 21f;
        cd.teleportCooldown = 13f;

        // Damage over time takes the last enemies between the two re-checks.
        f.Run(1.2f);
        f.KillAll(GameManager.EnemyUnitsTag);
        f.Run(1f);
        // The cooldowns are back about 2.2 s after the check was triggered, before the test looks
        // for the victory screen.
        Assert.Equal((19f, 19f, 10f), (cd.summonMeleeCooldown, cd.summonRangedCooldown, cd.teleportCooldown));
        f.Run(1.3f);
        // A victory moves on to level 5 and leaves the 9 shards untouched, so no defeat pay
        // slipped in during the wait.
        Assert.Equal(5, f.Gm.currentLevel);
        Assert.Equal(9, f.Gm.currentBloodShards);
        Assert.False(f.Gm.defeated!.activeSelf);
        Assert.True(f.Gm.victory!.activeSelf);
    }

    [Fact]
    public void An_endgame_defeat_pays_and_says_so_and_an_endless_one_hides_the_shards()
    {
        var f = LoseBattle(33);
        var hidden = 0;
        f.Gm.hideHealthBars += () => hidden++;
        f.Gm.CheckWhoWon();
        f.Run(2.1f);
        Assert.Equal("You have earned 92 Blood Shards you can use on new mages, new spells or upgrades.", f.Gm.endGameBloodShardsEarnedText!.text);
        // The round shown is the level minus 30, so 33 reads as 3, 35 as 5 and 37 as 7.
        Assert.Equal("ENDGAME ROUND 3", f.Gm.endgameDefeatedRoundText!.text);
        Assert.Equal(92, f.World.Prefs.GetInt("CurrentBloodShards"));
        Assert.False(f.Gm.endgameDefeat!.activeSelf);
        // The payment and texts are ready at 2.1 s with the screen still hidden; by 2.6 s it is
        // up.
        f.Run(0.5f);
        Assert.True(f.Gm.endgameDefeat.activeSelf);
        Assert.Equal(1, hidden);
        // No double reward after the endgame.
        f.Run(5f);
        Assert.False(f.Gm.ColdFanBei!.gameObject.activeSelf);

        var chineseRound = LoseBattle(35, gm => { gm.chinese = true; gm.brutal = true; gm.difficultyMultiplier = 1.5f; });
        chineseRound.Gm.CheckWhoWon();
        chineseRound.Run(2.6f);
        Assert.Equal("你获得了 160 钻石， 可以用来解锁新法师、新法术或进行强化。", chineseRound.Gm.endGameBloodShardsEarnedText!.text);
        Assert.Equal("终局第 5 关", chineseRound.Gm.endgameDefeatedRoundText!.text);

        var endless = LoseBattle(37, gm => { gm.chinese = true; gm.bloodShardsEarned = 0; });
        // The line is switched on first, so finding it hidden proves that the endless defeat
        // turned it off.
        endless.Gm.endGameBloodShardsEarnedText!.gameObject.SetActive(true);
        endless.Gm.CheckWhoWon();
        endless.Run(2.6f);
        Assert.Equal("终局第 7 关", endless.Gm.endgameDefeatedRoundText!.text);
        Assert.False(endless.Gm.endGameBloodShardsEarnedText.gameObject.activeSelf);
        // A missing key is stricter than a balance of 0: the endless defeat must not write the
        // value at all.
        Assert.False(endless.World.Prefs.HasKey("CurrentBloodShards"));
    }

    [Fact]
    public void A_level_one_defeat_pays_and_stores_nothing()
    {
        var f = LoseBattle(1);
        f.Gm.CheckWhoWon();
        f.Run(2.6f);
        Assert.True(f.Gm.defeated!.activeSelf);
        Assert.False(f.World.Prefs.HasKey("CurrentBloodShards"));
    }

    /// <summary>
    /// The run starts with 150 held and 50 earned. A watched video adds twice the earned amount,
    /// 100, for 250 and one scene load; the other outcomes leave 150 and load nothing.
    /// </summary>
    [Theory]
    [InlineData(Services.AdShow.Rewarded, 250, 1)]
    [InlineData(Services.AdShow.ClosedEarly, 150, 0)]
    [InlineData(Services.AdShow.PlayFails, 150, 0)]
    [InlineData(Services.AdShow.NoFill, 150, 0)]
    public void The_double_reward_pays_twice_the_shards_once_for_a_watched_video_and_starts_a_new_run(
        Services.AdShow show, int shards, int reloads)
    {
        var f = new FlowFixture(before: gm => { gm.currentBloodShards = 150; gm.bloodShardsEarned = 50; });
        var sdk = Services.AdsFixture.Install(f.World);

        // Another screen's watched video pays the defeat screen nothing.
        var other = Services.AdTestScreen.Make(AdRequests.PlusGold);
        sdk.NextShow = Services.AdShow.Rewarded;
        other.ad!.Show();
        f.Step();
        // The reward went to the screen that asked for it, whose paid count is 1, while the
        // balance here stays at 150.
        Assert.Equal((150, 1), (f.Gm.currentBloodShards, other.paid));

        sdk.NextShow = show;
        f.Gm.AAAShowReward();
        Assert.Equal(GameManager.DoubleRewardAdNumber, f.Gm.AdNumber);
        f.Step();
        // A second close of the same video pays nothing more.
        sdk.Close();
        f.Step(2);
        Assert.Equal(shards, f.Gm.currentBloodShards);
        // The starting 150 was set in memory and not stored, so an unpaid outcome reads back as 0
        // from the preferences.
        Assert.Equal(shards == 150 ? 0 : shards, f.World.Prefs.GetInt("CurrentBloodShards"));
        Assert.Equal(reloads, f.ScenesLoaded);
        Assert.Equal(0, f.Gm.AdNumber);
        // A video that paid nothing says so for a few seconds.
        Assert.Equal(reloads == 0, f.Gm.noVideoNotice!.activeSelf);
        f.Run(3.1f);
        Assert.False(f.Gm.noVideoNotice.activeSelf);
    }

    [Fact]
    public void In_the_game_scene_the_defeat_screen_shows_the_earned_shards_with_their_caption_and_buttons()
    {
        var scene = new MageLegions.Game.Tests.Core.MainSceneFixture();
        scene.Step();
        scene.EnterCombat();
        var gm = scene.Gm;
        gm.currentLevel = 11;
        gm.difficultyMultiplier = 1.5f;
        gm.brutal = true;
        // One object with the enemy tag is enough for the check to find an enemy left and count
        // the battle as lost.
        _ = new GameObject("Last Enemy") { tag = GameManager.EnemyUnitsTag };
        gm.CheckWhoWon();
        scene.Run(2.6f);
        Assert.True(gm.defeated!.activeInHierarchy);
        Assert.Equal("36", gm.bloodShardsEarnedText!.text);
        Assert.Equal(36, scene.World.Prefs.GetInt("CurrentBloodShards"));
        // The amount is already written but stays hidden until the caption and buttons appear.
        // activeInHierarchy is used because a hidden parent also keeps the text off the screen.
        Assert.False(gm.bloodShardsEarnedText.gameObject.activeInHierarchy);

        scene.Run(4.5f);
        var caption = scene.World.AllObjects().Single(o => o.name == "Blood Shards Caption");
        Assert.True(caption.activeInHierarchy);
        Assert.True(gm.bloodShardsEarnedText.gameObject.activeInHierarchy);
        Assert.True(gm.quitButton!.activeInHierarchy && gm.ColdFanBei!.gameObject.activeInHierarchy);
        Assert.Empty(scene.World.Log.Errors);

        // The overlay a defeat shows claims no interest; the ad button says what it does.
        Assert.True(gm.interestGoldOverlayIngame!.activeInHierarchy);
        // Passing true includes inactive children, so a hidden text would be found as well.
        Assert.Empty(gm.interestGoldOverlayIngame.GetComponentsInChildren<Text>(true));
        Assert.Equal("WATCH A VIDEO: 2x MORE SHARDS", gm.ColdFanBei.GetComponentInChildren<Text>()!.text);

        // No video service in this scene: the button answers with a visible notice, and stays.
        scene.Click("Double Reward");
        scene.Step(2);
        Assert.True(gm.noVideoNotice!.activeInHierarchy);
        Assert.True(gm.ColdFanBei.gameObject.activeInHierarchy);
        scene.Run(3.1f);
        Assert.False(gm.noVideoNotice.activeInHierarchy);
    }
}
