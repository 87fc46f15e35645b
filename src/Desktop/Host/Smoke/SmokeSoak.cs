using System.Diagnostics;
using System.Globalization;

namespace MageLegions.Desktop.Host.Smoke;

/// <summary>
/// The smoke run as a soak (<c>--smoke --minutes N</c>): the managed heap after a full collection is taken
/// on the main menu when the smoke run first reaches it and again on the first main menu after N minutes
/// of wall time, so both figures are taken at the same kind of moment, between runs. The run then ends;
/// it fails if the heap grew by more than <see cref="AllowedGrowth"/>.
/// </summary>
public sealed class SmokeSoak
{
    /// <summary>The most the heap may grow over the soak (a fifth of where it started).</summary>
    public const double AllowedGrowth = 0.20;

    private readonly TimeSpan length;
    private readonly Action<string> report;
    private readonly Func<TimeSpan> clock;
    private readonly Func<long> heap;
    private TimeSpan startedAt;

    public SmokeSoak(TimeSpan length, Action<string> report, Func<TimeSpan>? clock = null, Func<long>? heap = null)
    {
        this.length = length;
        this.report = report;
        var watch = Stopwatch.StartNew();
        this.clock = clock ?? (() => watch.Elapsed);
        this.heap = heap ?? HeapAfterFullCollection;
    }

    public long? StartHeap { get; private set; }
    public long? EndHeap { get; private set; }
    public bool Finished => EndHeap != null;
    public bool Passed => Finished && EndHeap <= StartHeap * (1 + AllowedGrowth);

    /// <summary>Called once a frame with the screen the player is on and the runs begun so far.</summary>
    public void Observe(string screen, int runs)
    {
        if (Finished || screen != "Main Menu") return;
        if (StartHeap == null)
        {
            StartHeap = heap();
            startedAt = clock();
            report($"smoke soak: managed heap {Megabytes(StartHeap.Value)} at the start");
            return;
        }
        var played = clock() - startedAt;
        if (played < length) return;
        EndHeap = heap();
        double change = (double)(EndHeap.Value - StartHeap.Value) / StartHeap.Value;
        report(string.Format(CultureInfo.InvariantCulture,
            "smoke soak: managed heap {0} after {1:F1} minutes and {2} runs ({3:+0.0;-0.0} % from the start, {4})",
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

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture) + " MB";
}
