using System.Diagnostics;
using System.Globalization;
using MageLegions.Engine.Core;
using MageLegions.Game.Content;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Progression;
using MageLegions.Game.Shop;

namespace MageLegions.Autoplay;

/// <summary>How a headless run ended: the level it reached and what the player had then.</summary>
public sealed record HeadlessRunResult(
    int Seed, string Difficulty, int LevelReached, bool FinalVictory, bool Defeated, int LevelsWon, float Gold, int BloodShards, string Army,
    int Purchases, int PurchaseKinds, int SpellsCast, long Frames, double Seconds, int Errors)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "seed {0} at {13}: level {1} reached ({2}), {3} levels won, {4} gold, {5} Blood Shards, army {6}, {7} purchases of {8} kinds, {9} spells cast, {10} frames in {11:F1} s, {12} errors",
        Seed, LevelReached, FinalVictory ? "final victory" : Defeated ? "defeated" : "stopped", LevelsWon, Gold, BloodShards, Army,
        Purchases, PurchaseKinds, SpellsCast, Frames, Seconds, Errors, Difficulty);
}

/// <summary>
/// A whole arena run with no window: the smoke run's player (<see cref="SmokeDriver"/>: cards in turn, the
/// shop's army and purchases, spells whenever ready, at combat speed 3) plays from the main menu until it
/// wins the final level or loses, the clock stepped one 1/60 s frame at a time as fast as the machine goes.
/// Every random source of the game is seeded, so one seed plays the same run again.
/// </summary>
public static class HeadlessRun
{
    public const float Frame = 1f / 60f;
    /// <summary>A run that goes on this long has stalled (some 8 hours of game time).</summary>
    public const long MaxFrames = 600_000;

    /// <param name="seed">The seed of every random source.</param>
    /// <param name="lastLevel">The run stops once this level is won (the final level for a whole run).</param>
    /// <param name="step">Steps the world one frame of <see cref="Frame"/> in place of the run's own step (a benchmark measures the game's frames so).</param>
    public static HeadlessRunResult Play(int seed, int lastLevel = GameManager.FinalLevel, Action<string>? report = null, Action<World>? step = null) =>
        InFreshStore(_ => new SmokeDriver(battlesPerRun: int.MaxValue, report: report ?? (_ => { }), explores: false) { TakesPictures = false },
            (world, driver) =>
        {
            GameRandom.Seed(seed);
            var clock = Stopwatch.StartNew();
            long frames = 0;
            int wonSoFar = 0;
            while (frames < MaxFrames)
            {
                driver.BeforeStep(world);
                if (step != null) step(world);
                else world.Step(Frame);
                frames++;
                if (driver.Tally.Lost > 0 || driver.Finished) break;
                // A level was just won: was it the last one?
                if (driver.Tally.Won != wonSoFar && Won(driver, lastLevel)) break;
                wonSoFar = driver.Tally.Won;
            }
            clock.Stop();
            var gm = GameManager.instance;
            int reached = driver.Tally.Battles.Count == 0 ? 0 : driver.Tally.Battles.Max(b => b.Level);
            string difficulty = gm == null ? "" : DifficultyTiers.All[Math.Clamp(gm.chosenDifficulty, 0, DifficultyTiers.All.Length - 1)].Name;
            return new HeadlessRunResult(seed, difficulty, reached, Won(driver, GameManager.FinalLevel), driver.Tally.Lost > 0, driver.Tally.Won,
                gm?.currentGold ?? 0f, gm?.currentBloodShards ?? 0, gm == null ? "" : ArmyOf(gm),
                driver.Plan.Bought.Values.Sum(), driver.Plan.Bought.Count, driver.Plan.SpellsCast, frames, clock.Elapsed.TotalSeconds,
                world.Log.ErrorCount);
        });

    /// <summary>
    /// The smoke run's player for <paramref name="frames"/> frames with no window, as <c>--smoke</c> plays in the
    /// window (both maps, the side trips, three battles a run), the clock stepped 1/60 s a frame; for a quick look
    /// at what a smoke run plays. Returns the driver, whose tally, plan and summary tell what was played.
    /// </summary>
    public static (SmokeDriver Driver, int Errors) PlaySmoke(long frames, Action<string>? report = null) =>
        InFreshStore(data => new SmokeDriver(report: report ?? (_ => { }), dataDir: data) { TakesPictures = false }, (world, driver) =>
        {
            for (long f = 0; f < frames && !driver.Finished; f++)
            {
                driver.BeforeStep(world);
                world.Step(Frame);
            }
            return (driver, world.Log.ErrorCount);
        });

    /// <summary>
    /// The game booted in a world of the window's size (so the player aims as in the window) on a data folder
    /// of its own, with the driver made for that folder; <paramref name="play"/> steps it; the folder is removed after.
    /// </summary>
    private static T InFreshStore<T>(Func<string, SmokeDriver> driverFor, Func<World, SmokeDriver, T> play)
    {
        string data = Path.Combine(Path.GetTempPath(), $"mage-legions-run-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            var world = new World { ScreenSize = new System.Numerics.Vector2(1280f, 720f) };
            SmokeDriver.Prepare(world);
            var driver = driverFor(data);
            GameScenes.Register(world, PlatformServices.Local(data));
            GameScenes.Boot(world);
            return play(world, driver);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static bool Won(SmokeDriver driver, int level) =>
        driver.Tally.Battles.Any(b => b.Level >= level && b.Outcome == SmokeOutcome.Won);

    /// <summary>The owned units by type ("elvenArchers 14, knights 3"), in roster order.</summary>
    public static string ArmyOf(GameManager gm) =>
        string.Join(", ", ShopRoster.Types.Where(t => t.OwnedCount(gm) > 0f)
            .Select(t => t.Owned + " " + t.OwnedCount(gm).ToString(CultureInfo.InvariantCulture)));
}
