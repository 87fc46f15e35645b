using System.Globalization;
using System.Text;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Where an error's full story goes: the console gets one line naming what failed and where the report
/// is; the report itself (the whole message with its stack trace, time-stamped) is appended to
/// <see cref="FileName"/> in the data folder, or in the system's temporary folder when the data folder
/// cannot be used. The file starts afresh once it grows past <see cref="MaxBytes"/>.
/// </summary>
public sealed class ErrorReport
{
    public const string FileName = "error-report.txt";
    public const long MaxBytes = 1024 * 1024;

    private readonly string[] folders;
    private readonly object gate = new();

    /// <param name="dataFolder">The data folder; null when the reports should go to the temporary folder only.</param>
    public ErrorReport(string? dataFolder)
    {
        folders = dataFolder != null ? [dataFolder, Path.GetTempPath()] : [Path.GetTempPath()];
    }

    /// <summary>The first line of a message (a logged exception's text carries its stack trace on the lines after it).</summary>
    public static string FirstLine(string message)
    {
        int nl = message.IndexOfAny(['\r', '\n']);
        return (nl < 0 ? message : message[..nl]).TrimEnd();
    }

    /// <summary>True when the message carries a stack trace (a logged exception's text), so the console shows only its first line.</summary>
    public static bool HasStackTrace(string message) => message.Contains("\n   at ", StringComparison.Ordinal);

    /// <summary>Writes <paramref name="full"/> to the report and gives the one console line: <paramref name="summary"/> and where the report is.</summary>
    public string Line(string summary, string full)
    {
        string? why = null;
        foreach (var folder in folders)
        {
            try
            {
                string path = Append(folder, full);
                return $"{summary} (full report in {path})";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                why ??= FirstLine(e.Message);
            }
        }
        return $"{summary} (the full report could not be written: {why})";
    }

    /// <summary>The one line for an exception that stopped the game, with its report written.</summary>
    public string Line(string what, Exception e) => Line($"{what}: {e.GetType().Name}: {FirstLine(e.Message)}", e.ToString());

    private string Append(string folder, string full)
    {
        lock (gate)
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            var info = new FileInfo(path);
            bool fresh = info.Exists && info.Length > MaxBytes;
            string stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
            using var w = new StreamWriter(path, append: !fresh, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            w.Write(stamp);
            w.Write('\n');
            w.Write(full.TrimEnd());
            w.Write("\n\n");
            return path;
        }
    }
}
