using System.Diagnostics;

namespace MageLegions.Desktop.Host;

/// <summary>Time since the operating system started the process (the runtime's own start-up included).</summary>
public static class StartClock
{
    private static readonly DateTime ProcessStart = ReadProcessStart();

    public static TimeSpan SinceProcessStart() => DateTime.UtcNow - ProcessStart;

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
