using System.Globalization;
using System.Text;

namespace MageLegions.Engine.Storage;

/// <summary>
/// Writes a file whole or not at all, and for good: a temporary file beside it, flushed to the disk, renamed
/// over it, then the folder flushed, so neither a kill nor a power cut just after the write brings back the
/// old file or leaves half a new one. The preference store saves the same way.
/// </summary>
public static class DurableFile
{
    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(StoreFiles.Real, Path.GetFullPath(path), bytes);

    internal static void Write(StoreFiles files, string path, byte[] bytes)
    {
        string folder = Path.GetDirectoryName(path) ?? ".";
        string temp = path + ".tmp-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) +
            "-" + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture);
        files.CreateFolder(folder);
        try
        {
            files.WriteDurably(temp, bytes);
            files.Move(temp, path);
        }
        catch
        {
            try { files.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        files.FlushFolder(folder);
    }
}
