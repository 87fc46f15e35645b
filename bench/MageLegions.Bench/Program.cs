/*
 * Command-line entry point that picks a mode from the first argument and otherwise hands all
 * arguments to BenchmarkDotNet. The quick modes build their worlds through the benchmark classes'
 * own static builders, so they step the same scenes without the harness. Each warms its world up
 * first, then reads a clock or the thread's allocation counter around a block of frames and prints
 * per-frame averages. Everything steps on the calling thread at a fixed 1/60 s, and speed only
 * changes the world's time scale.
 */
using System.Diagnostics;
using BenchmarkDotNet.Running;

namespace MageLegions.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // The flag counts only in first place. A missing number falls back to the default, while a
        // non-numeric one makes int.Parse throw.
        if (args.Length > 0 && args[0] == "--quick") { Quick(args.Length > 1 ? int.Parse(args[1]) : 1); return; }
        if (args.Length > 0 && args[0] == "--run") { WholeRun.Play(args[1..]); return; }
        if (args.Length > 0 && args[0] == "--smoke") { WholeRun.Smoke(args[1..]); return; }
        if (args.Length > 0 && args[0] == "--spells") { QuickSpells(args.Length > 1 ? int.Parse(args[1]) : 1); return; }
        if (args.Length > 0 && args[0] == "--battle-bytes") { BattleBytes(args.Length > 1 ? int.Parse(args[1]) : 3); return; }
        if (args.Length > 0 && args[0] == "--run-bytes") { RunBytes.Play(args.Length > 1 ? int.Parse(args[1]) : 5); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    /// <summary>
    /// Bytes the game allocates per frame in the benchmark battle (300 against 300 from ten seconds in), over
    /// five rounds of 600 frames each; BenchmarkDotNet's memory column gives the same figure more slowly.
    /// </summary>
    private static void BattleBytes(int speed)
    {
        var w = BattleFrameBenchmark.BuildBattle(BattleFrameBenchmark.UnitsPerSide, speed, healthFactor: 100f);
        // Dividing by speed keeps the warm-up at ten game seconds: 600 frames at speed 1, 200 at
        // speed 3. A speed of 0 throws here.
        for (int i = 0; i < BattleFrameBenchmark.SetupSeconds * 60 / speed; i++) w.Step(1f / 60f);
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            const int frames = 600;
            for (int i = 0; i < frames; i++) w.Step(1f / 60f);
            // Taken before the line is printed, so formatting and the unit count stay out of the
            // figure. The counter covers this thread only.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"battle at speed {speed}: {bytes / frames} bytes per frame, {BattleFrameBenchmark.Alive(w).Total} units alive");
        }
    }

    /// <summary>A rough stopwatch look at the spell benchmark's sets (what each touches, the time of a frame), without BenchmarkDotNet.</summary>
    private static void QuickSpells(int speed)
    {
        foreach (var (name, spells) in SpellCastFrameBenchmark.Sets)
        {
            // A fresh battle per set keeps one set's effects out of the next one's timing.
            var cast = SpellCastFrameBenchmark.CastOnFreshBattle(spells, speed);
            var w = cast.World;
            string first = SpellCastFrameBenchmark.Touched(cast);
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < SpellCastFrameBenchmark.FramesPerIteration; i++) w.Step(1f / 60f);
            sw.Stop();
            Console.WriteLine($"{name} at speed {speed}: {sw.Elapsed.TotalMilliseconds / SpellCastFrameBenchmark.FramesPerIteration:F3} ms/frame; touched {first} at the first frame, " +
                $"{SpellCastFrameBenchmark.Touched(cast)} at the last; errors {w.Log.ErrorCount}");
        }
    }

    /// <summary>A rough stopwatch run of the engine frame (for profiling sessions), without BenchmarkDotNet.</summary>
    private static void Quick(int speed)
    {
        var w = EngineFrameBenchmark.BuildField(speed);
        // Not divided by speed, so speed 3 starts nine game seconds in rather than three.
        for (int i = 0; i < 180; i++) w.Step(1f / 60f);
        // The rounds continue in one world, so later ones measure a later state of the field.
        for (int round = 0; round < 5; round++)
        {
            long alloc = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            const int frames = 600;
            for (int i = 0; i < frames; i++) w.Step(1f / 60f);
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - alloc;
            Console.WriteLine($"speed {speed}: {sw.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {bytes / frames} B/frame, " +
                $"colliders {w.Physics.ColliderCount}, contacts {w.Physics.ContactCount}, searches pending {w.Paths.pendingSearches}, errors {w.Log.ErrorCount}");
        }
    }
}
