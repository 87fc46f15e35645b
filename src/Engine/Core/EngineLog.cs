namespace MageLegions.Engine.Core;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine log: keeps what was logged (tests read it) and forwards each line to a sink.</summary>
public sealed class EngineLog
{
    private readonly List<LogEntry> entries = new();

    /// <summary>Where lines go besides the in-memory list; the window sets this to the console.</summary>
    public Action<LogEntry>? Sink { get; set; }

    public IReadOnlyList<LogEntry> Entries => entries;
    public int ErrorCount { get; private set; }
    public IEnumerable<LogEntry> Errors => entries.Where(e => e.Level == LogLevel.Error);

    public void Info(string message) => Add(LogLevel.Info, message);
    public void Warning(string message) => Add(LogLevel.Warning, message);
    public void Error(string message) => Add(LogLevel.Error, message);

    private void Add(LogLevel level, string message)
    {
        var e = new LogEntry(level, message);
        lock (entries)
        {
            if (entries.Count > 10_000) entries.RemoveRange(0, 5_000);
            entries.Add(e);
            if (level == LogLevel.Error) ErrorCount++;
        }
        Sink?.Invoke(e);
    }
}

/// <summary>Static access to the current world's log, for game code.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Log.Info(message);
    public static void Warning(string message) => World.Current.Log.Warning(message);
    public static void Error(string message) => World.Current.Log.Error(message);
}
