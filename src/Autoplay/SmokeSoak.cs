using System.Diagnostics;
using System.Globalization;

namespace MageLegions.Autoplay;

/// <summary>
/// The smoke run as a soak (<c>--smoke --minutes N</c>). The managed heap, after a full collection, is
/// taken on the main menu once the menu has settled (a scene load leaves the old scene to the collector
/// only after a frame or two), three times: when the run first reaches the menu; after the warm-up, once
/// every mage, army and map has been played (the caches of a first sight, the art of each unit kind
/// painted on its first picture, are full by then); and on the first settled menu N minutes after
/// the warm-up, when the run ends. It fails if the heap grew by more than <see cref="AllowedGrowth"/>
/// over the N minutes.
/// </summary>
public sealed class SmokeSoak
{
    /// <summary>The most the heap may grow over the soak (a fifth of where it stood after the warm-up).</summary>
    public const double AllowedGrowth = 0.20;

    /// <summary>Frames the main menu has been shown before the heap is taken.</summary>
    public const int SettleFrames = 10;

    /// <summary>Runs of the warm-up: the plan's mages, armies and maps take turns, so by then each was played.</summary>
    public static readonly int WarmUpRuns = Math.Max(SmokePlan.Mages.Length, SmokePlan.Armies.Length);

    private readonly TimeSpan length;
    private readonly Action<string> report;
    private readonly Func<TimeSpan> clock;
    private readonly Func<long> heap;
    private readonly int warmUpRuns;
    private TimeSpan warmAt;
    private int menuFrames;

    public SmokeSoak(TimeSpan length, Action<string> report, Func<TimeSpan>? clock = null, Func<long>? heap = null, int? warmUpRuns = null)
    {
        this.length = length;
        this.report = report;
        var watch = Stopwatch.StartNew();
        this.clock = clock ?? (() => watch.Elapsed);
        this.heap = heap ?? HeapAfterFullCollection;
        this.warmUpRuns = warmUpRuns ?? WarmUpRuns;
    }

    public long? StartHeap { get; private set; }
    public long? WarmHeap { get; private set; }
    public long? EndHeap { get; private set; }
    public bool Finished => EndHeap != null;
    public bool Passed => Finished && EndHeap <= WarmHeap * (1 + AllowedGrowth);

    /// <summary>Called once a frame with the screen the player is on and the runs begun so far.</summary>
    public void Observe(string screen, int runs)
    {
        menuFrames = screen == "Main Menu" ? menuFrames + 1 : 0;
        if (Finished || menuFrames != SettleFrames) return;
        if (StartHeap == null)
        {
            StartHeap = heap();
            report($"smoke soak: managed heap {Megabytes(StartHeap.Value)} at the start");
        }
        if (WarmHeap == null)
        {
            if (runs < warmUpRuns) return;
            WarmHeap = heap();
            warmAt = clock();
            report($"smoke soak: managed heap {Megabytes(WarmHeap.Value)} after the warm-up ({runs} runs: every mage, army and map played)");
            return;
        }
        var played = clock() - warmAt;
        if (played < length) return;
        EndHeap = heap();
        double change = (double)(EndHeap.Value - WarmHeap.Value) / WarmHeap.Value;
        report(string.Format(CultureInfo.InvariantCulture,
            "smoke soak: managed heap {0} after {1:F1} more minutes ({2} runs in all): {3:+0.0;-0.0} % over the soak, {4}",
            Megabytes(EndHeap.Value), played.TotalMinutes, runs, change * 100,
            Passed ? $"within {AllowedGrowth * 100:F0} %" : $"more than the {AllowedGrowth * 100:F0} % allowed"));
    }

    /// <summary>The managed heap once everything unreachable is collected and finalised.</summary>
    public static long HeapAfterFullCollection()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F2", CultureInfo.InvariantCulture) + " MB";
}
