using System.Globalization;
using MageLegions.Autoplay;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Bench;

/// <summary>
/// <c>--run-bytes [seed]</c>: the bytes the game allocates in each battle frame of a whole headless run (as
/// <c>--run</c> plays it; the player's own allocations left out, as it is not part of the game), from the first
/// battle to the last: the mean, the median, the 95th percentile, how many frames stay under 2 KB, and how much
/// of it all the frames that bring units onto the field (the waves of both sides, 64 KB and more) take.
/// </summary>
public static class RunBytes
{
    public const long SpawnFrameBytes = 64 * 1024;

    public static void Play(int seed)
    {
        var battle = new List<long>(40_000);
        long other = 0, otherFrames = 0;
        var result = HeadlessRun.Play(seed, step: w =>
        {
            var gm = GameManager.instance;
            bool fighting = gm != null && gm.inCombat && !gm.roundOver;
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Step(HeadlessRun.Frame);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (fighting) battle.Add(bytes);
            else { other += bytes; otherFrames++; }
        });
        // The list grew outside the brackets; its own growth is not counted.
        if (battle.Count == 0) { Console.WriteLine("no battle frame"); return; }
        var sorted = battle.ToArray();
        Array.Sort(sorted);
        long total = battle.Sum(), spawns = battle.Where(b => b >= SpawnFrameBytes).Sum();
        int spawnFrames = battle.Count(b => b >= SpawnFrameBytes), under2K = battle.Count(b => b < 2048);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "run bytes: seed {0}, level {1}: {2} battle frames, {3:0} bytes per frame on average (median {4}, 95th percentile {5}), " +
            "{6} frames ({7:0.0} %) under 2 KB; the {8} frames that bring units in ({9} KB and more) hold {10:0} % of it, the others average {11:0} bytes; " +
            "outside battles {12:0} bytes per frame over {13} frames",
            seed, result.LevelReached, battle.Count, (double)total / battle.Count, sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.95)],
            under2K, 100.0 * under2K / battle.Count, spawnFrames, SpawnFrameBytes / 1024, 100.0 * spawns / Math.Max(1, total),
            (double)(total - spawns) / Math.Max(1, battle.Count - spawnFrames), otherFrames == 0 ? 0 : (double)other / otherFrames, otherFrames));
    }
}
