/*
 * Checks the life of the run-state record: its creation, its events, reloading, destruction and
 * the clearing of statics when a new World is made. MainSceneFixture builds the scene and offers
 * the current record as Gm; tests that look right after the constructor cover what creation alone
 * does, while those that call Step or Run cover what needs frames. SpellSlot, DraggableSpellIcon,
 * OnClickUpgrade, AdManager and GameRandom are included because they keep state outside the
 * record.
 */
using System.Globalization;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Services;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Tests.Core;

public class RunStateRecordTests
{
    [Fact]
    public void Creation_registers_the_record_before_the_first_frame_and_starts_the_run_idle()
    {
        // No frame is run, so everything checked here has to be in place through creation alone.
        var s = new MainSceneFixture();
        var gm = s.Gm;

        Assert.Same(GameObject.Find("GameManager")!.GetComponent<GameManager>(), gm);
        Assert.True(gm.roundOver);
        Assert.Equal(SpriteMaterial.WhiteFlash, gm.matWhite);
        Assert.Equal(60, s.World.Time.targetFrameRate);
        Assert.Equal("1.5", 1.5f.ToString());
        Assert.Equal(GameManager.CursorMode.ForceSoftware, gm.cursorMode);
        Assert.Empty(gm.friendlyCreatures);
        Assert.Empty(gm.enemyCreatures);
        Assert.True(gm.menuMusic!.isPlaying);
    }

    [Fact]
    public void Creation_sets_the_number_culture_without_an_exception_on_the_way()
    {
        var thrown = new List<Exception>();
        // The first-chance event also reports exceptions that are caught later, so a failed
        // culture lookup hidden by a catch block would still be seen.
        EventHandler<System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs> seen = (_, e) => thrown.Add(e.Exception);
        // Sets a culture object other than the InvariantCulture instance, so that the Same check
        // below proves creation put that instance in.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo("");
        AppDomain.CurrentDomain.FirstChanceException += seen;
        try
        {
            _ = new MainSceneFixture();
        }
        finally
        {
            // The event belongs to the whole process, so the handler must come off even when
            // creation throws. For the same reason the test looks only for culture exceptions, as
            // code running elsewhere may raise others.
            AppDomain.CurrentDomain.FirstChanceException -= seen;
        }
        Assert.DoesNotContain(thrown, e => e is CultureNotFoundException);
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Equal("2.25", 2.25f.ToString());
    }

    [Fact]
    public void Events_call_every_added_handler_in_order_and_ignore_absent_removals()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        var calls = new List<string>();
        GameManager.RoundOver a = () => calls.Add("a");
        GameManager.RoundOver b = () => calls.Add("b");

        gm.RaiseRoundOver(); // nobody listens yet
        gm.onRoundOver += a;
        gm.onRoundOver += b;
        gm.onRoundOver += a;
        // A new lambda equals no added handler, so this removal finds nothing and must leave the
        // list as it is.
        gm.onRoundOver -= () => calls.Add("never added");
        gm.RaiseRoundOver();
        Assert.Equal(new[] { "a", "b", "a" }, calls);

        calls.Clear();
        // Removal takes out the last match only, so a, b, a becomes a, b. The health bar event has
        // its own handlers and is called only by its own raise.
        gm.onRoundOver -= a;
        gm.hideHealthBars += () => calls.Add("bars");
        gm.RaiseRoundOver();
        gm.RaiseHideHealthBars();
        Assert.Equal(new[] { "a", "b", "bars" }, calls);
    }

    [Fact]
    public void A_handler_that_leaves_during_a_raise_does_not_cut_it_short_and_a_combined_handler_leaves_as_it_came()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        var calls = new List<string>();
        GameManager.RoundOver b = () => calls.Add("b");
        // Declared before it is assigned because the lambda names itself in order to remove
        // itself.
        GameManager.RoundOver leaves = null!;
        leaves = () => { calls.Add("leaves"); gm.onRoundOver -= leaves; gm.onRoundOver -= b; };
        gm.onRoundOver += leaves;
        gm.onRoundOver += b;
        // The first raise still reaches b although it was removed a moment earlier, so a raise
        // works on the handlers present when it began. The second finds none and adds nothing.
        gm.RaiseRoundOver();
        gm.RaiseRoundOver();
        Assert.Equal(new[] { "leaves", "b" }, calls);

        calls.Clear();
        GameManager.RoundOver x = () => calls.Add("x"), y = () => calls.Add("y");
        var both = x + y;
        // These three additions give the calls x, x, y, y. Removing the pair takes the two in the
        // middle and leaves x, y.
        gm.onRoundOver += x;
        gm.onRoundOver += both;
        gm.onRoundOver += y;
        gm.onRoundOver -= both; // the last x-then-y run: the x and y added together
        gm.RaiseRoundOver();
        Assert.Equal(new[] { "x", "y" }, calls);
    }

    [Fact]
    public void Start_registers_the_four_slots_and_eleven_icons_then_hides_bar_and_icons()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        // Slots and icons register themselves during the first step, so the bar has to stay active
        // until then; hiding it sooner would leave the lists short.
        s.Step();

        Assert.Same(GameObject.Find("Spell Icons"), gm.spellIcons);
        Assert.Equal(4, SpellSlot.slots.Count);
        Assert.Equal(11, DraggableSpellIcon.icons.Count);
        Assert.True(gm.spellBarPanel!.activeSelf);

        // A short while later the bar is hidden. The slots keep their own active flag and vanish
        // only with the panel, while the icons are switched off one by one.
        s.Run(0.05f);
        Assert.False(gm.spellBarPanel.activeSelf);
        Assert.All(SpellSlot.slots, slot => Assert.True(slot.gameObject.activeSelf));
        Assert.All(DraggableSpellIcon.icons, icon => Assert.False(icon.gameObject.activeSelf));
    }

    [Fact]
    public void Reload_builds_a_fresh_record_and_leaves_nothing_pointing_at_the_old_one()
    {
        var s = new MainSceneFixture();
        s.Step(3);
        var old = s.Gm;
        // Each value differs from what a new run starts with, so anything carried over would show
        // in the fresh record. The stored balance is the exception and must survive.
        old.currentLevel = 12;
        old.currentGold = 640f;
        old.learnedBless = true;
        old.dwarfMS = 1.5f;
        old.friendlyCreatures.Add(new GameObject("unit"));
        s.World.Prefs.SetInt("CurrentBloodShards", 75);
        OnClickUpgrade.spellsInSlots[2] = old.toxicBlastIcon;
        // The old record's double-reward video is still showing when the new run starts.
        var sdk = Services.AdsFixture.Install(s.World);
        old.bloodShardsEarned = 40;
        sdk.NextShow = Services.AdShow.Held;
        old.AAAShowReward();

        // The static lists are checked before any further frame: ReloadScene has to empty them
        // itself, or the new scene's slots would join the old ones. The list of spells in slots
        // keeps its four places, all null.
        old.ReloadScene();
        Assert.Empty(SpellSlot.slots);
        Assert.Empty(DraggableSpellIcon.icons);
        Assert.All(OnClickUpgrade.spellsInSlots, Assert.Null);
        Assert.Equal(4, OnClickUpgrade.spellsInSlots.Count);
        s.Step(3);

        var fresh = s.Gm;
        Assert.NotSame(old, fresh);
        // The variable still holds a reference, so this relies on the engine's own equality, which
        // treats a destroyed object as null. Assert.Null would look at the reference and fail.
        Assert.True(old == null, "the old record is destroyed");
        Assert.Equal(1, fresh.currentLevel);
        Assert.Equal(0f, fresh.currentGold);
        Assert.False(fresh.learnedBless);
        Assert.Equal(1f, fresh.dwarfMS);
        Assert.Empty(fresh.friendlyCreatures);
        Assert.Equal(75, s.World.Prefs.GetInt("CurrentBloodShards"));
        Assert.Equal(4, SpellSlot.slots.Count);
        // The same equality applies here: a slot left from the old scene would compare equal to
        // null.
        Assert.All(SpellSlot.slots, slot => Assert.True(slot != null));
        Assert.All(DraggableSpellIcon.icons, icon => Assert.True(icon != null));
        // Its late result pays neither record.
        sdk.Reward();
        sdk.Close();
        s.Step(2);
        Assert.Equal(75, s.World.Prefs.GetInt("CurrentBloodShards"));
        Assert.Equal(0, fresh.AdNumber);
    }

    [Fact]
    public void A_fresh_world_forgets_every_static_of_the_last_one()
    {
        var s = new MainSceneFixture();
        s.Step(3);
        // Gives AdManager.Instance a value, so that finding it null afterwards means something.
        new GameObject("Ravelo").AddComponent<AdManager>();
        Assert.NotEmpty(SpellSlot.slots);

        new World();

        Assert.Null(GameManager.instance);
        Assert.Null(AdManager.Instance);
        Assert.Null(ActionCallBack.GetInstance().ActionAdCallBack);
        Assert.Empty(SpellSlot.slots);
        Assert.Empty(DraggableSpellIcon.icons);
        Assert.Null(DraggableSpellIcon.gm);
    }

    [Fact]
    public void Each_world_draws_from_its_own_random_sources_seeded_in_it()
    {
        // The random sources belong to the current world. A new world starts unseeded with its own
        // source, and seeding it with 7 again repeats the same five numbers.
        var seeded = new World();
        GameRandom.Seed(7);
        var first = Enumerable.Range(0, 5).Select(_ => GameRandom.Play.Next(1000)).ToList();
        var play = GameRandom.Play;

        new World();
        Assert.Null(GameRandom.CurrentSeed);
        Assert.NotSame(play, GameRandom.Play);
        GameRandom.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => GameRandom.Play.Next(1000)));

        // Going back finds the very same source object and its seed, so a world's sequence goes on
        // where it stopped and is not started again.
        seeded.MakeCurrent();
        Assert.Same(play, GameRandom.Play);
        Assert.Equal(7, GameRandom.CurrentSeed);
    }

    [Fact]
    public void Destroying_the_record_clears_the_instance()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        // Destroyed at once, without waiting for the end of a frame, so the instance must be
        // cleared during this call.
        s.World.DestroyImmediate(gm.gameObject);
        Assert.Null(GameManager.instance);
    }

    [Fact]
    public void The_last_map_played_is_restored_with_its_panels_and_obstacles()
    {
        // No step follows, so the stored map must be applied while the record is created. Flags,
        // panels, grids and obstacles all have to change together.
        var s = new MainSceneFixture(p => { p.SetInt("LastMapPlayed", 1); p.SetInt("RoundThirtyNineNormal", 1); });
        var gm = s.Gm;

        Assert.Equal(1, gm.lastMapPlayed);
        Assert.True(gm.forestMap);
        Assert.False(gm.arenaMap);
        Assert.True(gm.forestPanel!.activeSelf);
        Assert.False(gm.arenaPanel!.activeSelf);
        Assert.True(gm.forestMapGrid!.activeSelf);
        Assert.False(gm.arenaMapGrid!.activeSelf);
        Assert.True(gm.nextForest!.activeSelf);
        Assert.False(gm.nextArena!.activeSelf);
    }

    [Fact]
    public void Without_a_stored_map_the_arena_stays_as_the_scene_has_it()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        Assert.True(gm.arenaPanel!.activeSelf);
        Assert.False(gm.forestPanel!.activeSelf);
        Assert.False(gm.forestMap);
    }

    [Fact]
    public void The_double_reward_pays_only_its_own_rewarded_request_on_the_main_thread()
    {
        var s = new MainSceneFixture(p => p.SetInt("CurrentBloodShards", 10));
        var gm = s.Gm;
        // Balance and earnings are set by hand. The final 24 is the 10 already owned plus the
        // earned 7 paid twice.
        gm.currentBloodShards = 10;
        gm.bloodShardsEarned = 7;
        int loads = s.World.Scenes.LoadCount;

        var sdk = Services.AdsFixture.Install(s.World);

        // A request that finds no video must pay nothing and leave AdNumber at 0.
        sdk.NextShow = Services.AdShow.NoFill;
        gm.AAAShowReward();
        s.Step(2);
        Assert.Equal((10, 0), (gm.currentBloodShards, gm.AdNumber));

        // The video is watched and closed on a thread of the ad service.
        sdk.NextShow = Services.AdShow.Held;
        gm.AAAShowReward();
        // Reward and close arrive on another thread. The balance is still 10 right after, and the
        // payment is made only in the steps that follow on the main thread.
        Services.OtherThread.Run(() => { sdk.Reward(); sdk.Close(); });
        Assert.Equal(10, gm.currentBloodShards); // queued, not run on the calling thread
        s.Step(2);
        // Read from the store because the payout also loads the scene once more, which replaces
        // the record held in gm.
        Assert.Equal(24, s.World.Prefs.GetInt("CurrentBloodShards"));
        Assert.Equal(loads + 1, s.World.Scenes.LoadCount);
    }

    [Fact]
    public void Level_text_shows_the_endgame_corner_above_level_30_and_tolerates_a_scene_without_it()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        // 31 is the first level to use the endgame corner; 30, tested at the end, still belongs to
        // the normal one.
        gm.currentLevel = 31;
        gm.LevelTextEnabled();
        Assert.True(gm.currentEndgameRoundTextCorner!.gameObject.activeSelf);
        Assert.False(gm.currentLevelTextCorner!.gameObject.activeSelf);

        // With the reference gone the call must pass without an exception, and the next call must
        // still be able to bring the normal corner back.
        gm.currentEndgameRoundTextCorner = null;
        gm.LevelTextEnabled();

        gm.currentLevel = 30;
        gm.LevelTextEnabled();
        Assert.True(gm.currentLevelTextCorner.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, 12, true)]
    [InlineData(true, 12, false)]
    [InlineData(false, 31, false)]
    public void Leaving_the_options_shows_the_gold_overlay_only_between_battles_of_normal_levels(bool inCombat, int level, bool shown)
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        // Both conditions have to hold: level 12 outside combat shows the overlay, the same level
        // in combat does not, and neither does level 31 outside combat.
        gm.inCombat = inCombat;
        gm.currentLevel = level;
        gm.BackOptionsToIngame();
        Assert.Equal(shown, gm.goldOverlay!.activeSelf);
    }
}
