using System.Diagnostics;

namespace MageLegions.Desktop.Host;

/// <summary>Time since the operating system started the process (the runtime's own start-up included).</summary>
public static class StartClock
{
    private static readonly DateTime ProcessStart = ReadProcessStart();

    private static readonly List<(string Step, double Ms)> marks = new();

    public static TimeSpan SinceProcessStart() => DateTime.UtcNow - ProcessStart;

    /// <summary>Notes that a start-up step has just ended.</summary>
    public static void Mark(string step) => marks.Add((step, SinceProcessStart().TotalMilliseconds));

    /// <summary>The start-up steps with the time each ended at, in milliseconds since the process started: "window 120, fonts 180".</summary>
    public static string Steps() => string.Join(", ", marks.Select(m => FormattableString.Invariant($"{m.Step} {m.Ms:0}")));

    private static DateTime ReadProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow;
        }
    }
}
