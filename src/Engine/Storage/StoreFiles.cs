using System.Runtime.InteropServices;

namespace MageLegions.Engine.Storage;

/// <summary>How taking the data folder's lock went.</summary>
internal enum FolderLockOutcome { Held, HeldByAnother, CannotCreate }

/// <summary>
/// The file operations of the preference store, in one place: tests put a subclass in its stead to see
/// the order of writes, renames and flushes, or to make one fail as a disk or a file's permissions would.
/// </summary>
internal class StoreFiles
{
    public static readonly StoreFiles Real = new();

    /// <summary>Something stands at the path (a file, or a folder where the file should be).</summary>
    public virtual bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public virtual byte[] ReadAll(string path) => File.ReadAllBytes(path);

    /// <summary>
    /// The file that <paramref name="path"/> stands for: the final target when it is a symbolic link (even
    /// one whose target does not exist yet), else the path itself. A loop of links gives the path itself,
    /// which then cannot be read.
    /// </summary>
    public virtual string LinkTarget(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null) return path;
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return path;
        }
    }

    /// <summary>
    /// Why an existing file may not be written although it may be read (its read-only mark or permissions
    /// for this user), or null when it may be written. Nothing in the file changes.
    /// </summary>
    public virtual string? WriteRefused(string path)
    {
        if (File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly)) return "it is marked read-only";
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            return e.Message;
        }
    }

    public virtual void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk.</summary>
    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Makes the folder's entries (the renames just made in it) durable.</summary>
    public virtual void FlushFolder(string folder) => FolderFlush.Flush(folder);

    public virtual void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }

    public virtual IEnumerable<string> Find(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];

    /// <summary>
    /// An exclusive lock on <paramref name="path"/> (created if absent), held while the returned handle is
    /// open; the system releases it when the process ends, however it ends.
    /// </summary>
    public virtual FolderLockOutcome Lock(string path, out IDisposable? handle, out string? why)
    {
        handle = null;
        why = null;
        try
        {
            // FileShare.None takes the system's exclusive advisory lock (flock on Unix, a share mode on Windows).
            handle = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return FolderLockOutcome.Held;
        }
        catch (IOException e) when (IsLockedByAnother(e))
        {
            return FolderLockOutcome.HeldByAnother;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            why = e.Message;
            return FolderLockOutcome.CannotCreate;
        }
    }

    /// <summary>EWOULDBLOCK from flock (Linux 11, BSD and macOS 35), or a Windows sharing or lock violation.</summary>
    private static bool IsLockedByAnother(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}

/// <summary>fsync of a folder, so a rename in it survives a power cut; Windows has no such call and needs none.</summary>
internal static class FolderFlush
{
    private const int EINVAL = 22, EROFS = 30;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        bool linux = OperatingSystem.IsLinux();
        int fd = linux ? Linux.open(folder, 0) : Unix.open(folder, 0);
        if (fd < 0) throw new IOException($"the folder '{folder}' could not be opened to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            int rc = linux ? Linux.fsync(fd) : Unix.fsync(fd);
            int err = Marshal.GetLastPInvokeError();
            // A file system that cannot flush a folder says so with EINVAL (or EROFS); nothing more can be done there.
            if (rc != 0 && err is not (EINVAL or EROFS)) throw new IOException($"the folder '{folder}' could not be flushed (error {err})");
        }
        finally
        {
            if (linux) Linux.close(fd); else Unix.close(fd);
        }
    }

    private static class Linux
    {
        [DllImport("libc.so.6", SetLastError = true)] public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
        [DllImport("libc.so.6", SetLastError = true)] public static extern int fsync(int fd);
        [DllImport("libc.so.6", SetLastError = true)] public static extern int close(int fd);
    }

    private static class Unix
    {
        [DllImport("libc", SetLastError = true)] public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
        [DllImport("libc", SetLastError = true)] public static extern int fsync(int fd);
        [DllImport("libc", SetLastError = true)] public static extern int close(int fd);
    }
}
