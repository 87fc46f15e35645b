using System.Numerics;
using MageLegions.Autoplay;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content;
using MageLegions.Game.Core;

namespace MageLegions.Autoplay.Tests;

/// <summary>The smoke player in the real game scenes, without a window: the driver feeds the input model as the window would.</summary>
[Collection(SmokeCollection.Name)]
public class SmokeDriverTests
{
    private sealed record Played(World World, SmokeDriver Driver, List<string> Lines);

    private static Played Play(int frames, int battlesPerRun, Action? eachFrame = null)
    {
        GameStatics.Reset();
        var lines = new List<string>();
        var world = new World { ScreenSize = new Vector2(1280f, 720f) };
        var driver = new SmokeDriver(battlesPerRun, lines.Add);
        SmokeDriver.Prepare(world);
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
        GameStatics.Reset();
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
