using System.Numerics;
using MageLegions.Autoplay;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Content;
using MageLegions.Game.Core;

namespace MageLegions.Autoplay.Tests;

/// <summary>The smoke player in the real game scenes, without a window: the driver feeds the input model as the window would.</summary>
[Collection(SmokeCollection.Name)]
public class SmokeDriverTests
{
    private sealed record Played(World World, SmokeDriver Driver, List<string> Lines);

    private static Played Play(int frames, int battlesPerRun, Action? eachFrame = null, SmokeStallWatch? stalls = null, Action<SmokeDriver>? configure = null, int? seed = null)
    {
        var lines = new List<string>();
        var world = new World { ScreenSize = new Vector2(1280f, 720f) };
        var driver = new SmokeDriver(battlesPerRun, lines.Add, stalls: stalls);
        configure?.Invoke(driver);
        SmokeDriver.Prepare(world, seed);
        GameScenes.Register(world);
        GameScenes.Boot(world);
        for (int i = 0; i < frames; i++)
        {
            driver.BeforeStep(world);
            world.Step(1f / 60f);
            eachFrame?.Invoke();
        }
        return new Played(world, driver, lines);
    }

    [Fact]
    public void Plays_battles_on_both_maps_through_the_screens_a_player_uses()
    {
        var p = Play(frames: 4200, battlesPerRun: 1);
        var t = p.Driver.Tally;

        Assert.Empty(p.World.Log.Errors);
        Assert.True(t.OnMap("arena") >= 1 && t.OnMap("forest") >= 1, string.Join("\n", p.Lines));
        // Each battle got an end: won (then the shop and a new run from its pause menu) or lost.
        Assert.All(t.Battles.Where(b => b != t.Open), b => Assert.NotEqual(SmokeOutcome.Running, b.Outcome));
        Assert.True(p.Driver.Plan.Runs >= 2);
        // Every won level led through the card screen (the last win may still wait for its offer); each extra
        // offer bought in the shop opens one more card choice.
        Assert.True(t.Won >= 1, string.Join("\n", p.Lines));
        int extraOffers = p.Driver.Plan.Bought.GetValueOrDefault("Buy Extra Shuffle");
        Assert.InRange(p.Driver.Plan.CardsChosen, t.Won - 1, t.Won + extraOffers);
        // The first visit of the options took the speed from the smoke run's 3 down a step (the run still plays at 3).
        Assert.Contains(p.Lines, l => l.StartsWith("smoke: options changed: speed 2.5", StringComparison.Ordinal));
        Assert.Equal(2.5f, GameManager.StoredCombatSpeed());
        Assert.True(!p.Lines.Any(l => l.Contains("no plan for the screen")), string.Join("\n", p.Lines));
        Assert.Contains("errors logged", p.Driver.Summary(0));
    }

    [Fact]
    public void Seeded_smoke_runs_deal_and_fight_alike()
    {
        // The window's run is seeded so that what one run reaches, every spell and screen, the next reaches too.
        var first = Play(frames: 3000, battlesPerRun: 1, seed: SmokeDriver.WindowSeed);
        var again = Play(frames: 3000, battlesPerRun: 1, seed: SmokeDriver.WindowSeed);
        var other = Play(frames: 3000, battlesPerRun: 1, seed: SmokeDriver.WindowSeed + 1);
        static string Story(Played p) => string.Join("\n", p.Lines.Where(l => l.StartsWith("smoke: card", StringComparison.Ordinal) || l.StartsWith("smoke: battle", StringComparison.Ordinal)));
        Assert.Contains("smoke: card", Story(first));
        Assert.Equal(Story(first), Story(again));
        Assert.NotEqual(Story(first), Story(other));
    }

    [Fact]
    public void A_battle_frozen_by_a_time_scale_of_0_fails_the_run_in_real_time_with_its_cause()
    {
        var p = Play(frames: 3000, battlesPerRun: 1, stalls: new SmokeStallWatch(battleSeconds: 20f), eachFrame: () =>
        {
            // From the first battle on, something holds the game's clock at 0 (the pause that once trapped the player).
            if (GameManager.instance is { inCombat: true }) World.Current.Time.timeScale = 0f;
        });

        Assert.True(p.Driver.Finished);
        var error = Assert.Single(p.World.Log.Errors).Message;
        Assert.Contains("stalled: battle 1 (arena level 1) has been open for 20 s of real time; time scale 0", error);
        Assert.Equal(p.Driver.Stalls.Cause, error["smoke: stalled: ".Length..]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_allocates_nothing_in_the_frames_of_a_battle(bool pictures)
    {
        long last = 0, allocated = 0;
        int battleFrames = 0, measured = 0;
        SmokeDriver? driver = null;
        var p = Play(frames: 1500, battlesPerRun: 1, configure: d => { d.TakesPictures = pictures; driver = d; }, eachFrame: () =>
        {
            long delta = driver!.BytesAllocated - last;
            last = driver.BytesAllocated;
            // The frames of the first battle on the field (not in its pause menu), after its first second (the army placed, the first casts).
            if (driver.Tally.Open is not { Number: 1 } || GameManager.instance is not { inCombat: true, gamePaused: false } || driver.Plan.Screen != "Hud") return;
            if (++battleFrames <= 60) return;
            measured++;
            allocated += delta;
        });

        Assert.True(measured >= 200, $"{measured} frames measured\n" + string.Join("\n", p.Lines));
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void Keeps_no_old_scene_alive_after_a_new_run_reloads_the_scene()
    {
        var scenes = new List<WeakReference<GameManager>>();
        var p = Play(frames: 4200, battlesPerRun: 1, eachFrame: () =>
        {
            if (GameManager.instance is { } gm && !scenes.Any(w => w.TryGetTarget(out var g) && ReferenceEquals(g, gm)))
                scenes.Add(new WeakReference<GameManager>(gm));
        });
        Assert.True(scenes.Count >= 3, $"{scenes.Count} scene lives");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Only the scene now loaded is still held (by the world and the record's instance).
        Assert.Equal(1, scenes.Count(w => w.TryGetTarget(out _)));
        GC.KeepAlive(p);
    }

    [Fact]
    public void The_arena_button_brings_back_the_arena_after_the_forest_was_shown()
    {
        var world = new World();
        world.Prefs.SetInt("LastMapPlayed", 1);
        world.Prefs.SetInt("RoundThirtyNineNormal", 1);
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediate(MageLegions.Game.Content.Scenes.MainSceneBuilder.Name);
        world.Step(1f / 60f);
        var gm = GameManager.instance!;
        Assert.True(gm.forestPanel!.activeSelf && gm.forestMap);

        world.AllObjects().Single(o => o.name == "Arena" && o.GetComponent<Button>() != null).GetComponent<Button>()!.onClick.Invoke();

        Assert.True(gm.arenaMap && gm.arenaPanel!.activeSelf && gm.arenaMapGrid!.activeSelf && gm.nextArena!.activeSelf);
        Assert.False(gm.forestPanel.activeSelf || gm.forestMapGrid!.activeSelf || gm.nextForest!.activeSelf);
        Assert.Equal(0, world.Prefs.GetInt("LastMapPlayed", -1));
    }

    [Fact]
    public void Never_presses_a_button_that_ends_the_program()
    {
        var quit = new SmokeButton(null!, "Quit", "QUIT", "Main Menu", Vector2.Zero);
        var newRun = new SmokeButton(null!, "Quit Button", "NEW RUN", "Defeated", Vector2.Zero);
        Assert.True(SmokePlan.ShouldAvoid(quit));
        // The defeat screen's new-run button has "quit" in its object name, but the plan presses it by name.
        Assert.True(SmokePlan.ShouldAvoid(newRun));
        Assert.False(SmokePlan.ShouldAvoid(new SmokeButton(null!, "Next Battle", "NEXT BATTLE", "Shop Room", Vector2.Zero)));
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SmokeCollection
{
    public const string Name = "Smoke run";
}

public class SmokeSoakTests
{
    [Theory]
    [InlineData(100L, 120L, true)]
    [InlineData(100L, 121L, false)]
    [InlineData(100L, 60L, true)]
    public void TheHeapIsTakenOnASettledMainMenuAfterTheWarmUpAndAfterTheMinutesAndMayGrowAFifth(long warm, long end, bool passes)
    {
        var now = TimeSpan.Zero;
        long heap = 80;
        var lines = new List<string>();
        var soak = new SmokeSoak(TimeSpan.FromMinutes(10), lines.Add, () => now, () => heap * 1024 * 1024, warmUpRuns: 2);
        void Menu(int runs, int frames = SmokeSoak.SettleFrames)
        {
            for (int i = 0; i < frames; i++) soak.Observe("Main Menu", runs);
            soak.Observe("Hud", runs);
        }

        Menu(0, frames: SmokeSoak.SettleFrames - 1);     // a menu just loaded is no moment to measure
        Assert.Null(soak.StartHeap);
        Menu(0);
        Assert.Equal(80L * 1024 * 1024, soak.StartHeap);
        heap = warm;
        Menu(1);
        Assert.Null(soak.WarmHeap);                       // the warm-up is not over
        now = TimeSpan.FromMinutes(3);
        Menu(2);
        Assert.Equal(warm * 1024 * 1024, soak.WarmHeap);
        heap = end;
        now = TimeSpan.FromMinutes(12);
        Menu(5);
        Assert.False(soak.Finished);                      // ten minutes count from the warm-up
        now = TimeSpan.FromMinutes(14);
        Menu(6);

        Assert.True(soak.Finished);
        Assert.Equal(passes, soak.Passed);
        Assert.Equal(3, lines.Count);
        Assert.Contains("80.00 MB at the start", lines[0]);
        Assert.Contains($"{warm}.00 MB after the warm-up", lines[1]);
        Assert.Contains($"{end}.00 MB after 11.0 more minutes (6 runs in all)", lines[2]);
    }
}

public class SmokeCoverageTests
{
    [Fact]
    public void A_run_that_played_nothing_is_told_each_thing_it_missed_and_owes_no_purchase_it_was_never_offered()
    {
        var missing = SmokeCoverage.Missing(new SmokeDriver(report: _ => { }));

        Assert.Equal(
            ["no battle on the arena", "no battle on the forest", "no battle won", "no battle lost",
             "spells never cast: Toxic Blast, Chain Lightning, Fire Tornado, Bless, Rain of Death, Impending Doom, Healing Wave, Summon Ranged, Summon Melee, Frost Shock, Teleport",
             "screens never opened: " + string.Join(", ", SmokeCoverage.Screens)],
            missing);
    }
}

public class SmokeStallWatchTests
{
    [Theory]
    // A screen shown too long, a screen that changes in time, a battle open too long, a battle decided in time.
    [InlineData("Shop Room", -1, 181f, "the screen 'Shop Room' has been shown for 181 s of real time")]
    [InlineData("Shop Room", -1, 179f, null)]
    [InlineData("Hud", 3, 301f, "battle 3 (arena level 2) has been open for 301 s of real time")]
    [InlineData("Hud", 3, 299f, null)]
    public void A_screen_or_a_battle_that_stays_too_long_in_real_time_is_a_stall(string screen, int battle, float seconds, string? cause)
    {
        var watch = new SmokeStallWatch();
        var open = battle < 0 ? null : new SmokeBattle { Number = battle, Map = "arena", Level = 2, Army = "Archers", StartedAt = 0f };
        watch.Observe(0f, "Main Menu", null);
        watch.Observe(10f, screen, open);
        watch.Observe(10f + seconds, screen, open);
        Assert.Equal(cause, watch.Cause);
    }

    [Fact]
    public void A_long_battle_is_no_screen_stall_and_the_next_screen_starts_its_own_count()
    {
        var watch = new SmokeStallWatch();
        var open = new SmokeBattle { Number = 1, Map = "forest", Level = 1, Army = "Elves", StartedAt = 0f };
        watch.Observe(0f, "Hud", open);
        watch.Observe(250f, "Hud", open);       // a long battle, still within its limit
        watch.Observe(251f, "Hud", null);        // decided: the screen now counts from here
        watch.Observe(251f + 179f, "Upgrade Screen", null);
        Assert.Null(watch.Cause);
    }
}

public class SmokePlanPauseTests
{
    [Fact]
    public void When_Escape_leaves_the_pause_menu_open_the_player_presses_Resume()
    {
        var world = new World();
        var plan = new SmokePlan(1, _ => { });
        var tally = new SmokeTally(_ => { });
        var resume = new SmokeButton(null!, "Resume", "RESUME", "Ingame Menu", Vector2.Zero);
        var menu = new List<SmokeButton> { resume, new(null!, "Options", "OPTIONS", "Ingame Menu", Vector2.Zero) };
        var actions = new List<SmokeAction>();
        for (int frame = 0; frame < 6 * SmokePlan.LookFrames; frame++)
        {
            world.Step(1f / 60f);
            var a = plan.Next(world, menu, tally);
            if (!a.IsNone) actions.Add(a);
        }

        // The options once (their visit is not part of this), then Escape; the menu stays: RESUME.
        var leave = actions.Where(a => a.Button?.Name != "Options").ToList();
        Assert.Equal(KeyCode.Escape, leave[0].Key);
        Assert.Same(resume, leave[1].Button);
    }
}
