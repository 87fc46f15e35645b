
using MageLegions.Engine.Storage;

namespace MageLegions.Engine.Tests.Storage;

/// <summary>The real file operations, with a record of every write, rename and flush, and failures on demand.</summary>
internal sealed class WatchedFiles : StoreFiles
{
    private readonly string root;

    public WatchedFiles(string root) => this.root = root;

    /// <summary>Operations in order, paths relative to the folder: "write prefs.json.tmp-1", "move a > b", "flush folder".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Makes a read of the named file fail (the file's permissions, for example).</summary>
    public Func<string, Exception?> FailRead { get; set; } = _ => null;

    /// <summary>Makes a write fail (a full disk, for example).</summary>
    public Func<string, Exception?> FailWrite { get; set; } = _ => null;

    private string Name(string path) => Path.GetRelativePath(root, path) is var r && r.Contains(".tmp-") ? r[..(r.IndexOf(".tmp-") + 5)] : Path.GetRelativePath(root, path);

    public override byte[] ReadAll(string path)
    {
        if (FailRead(Path.GetFileName(path)) is { } e) throw e;
        return base.ReadAll(path);
    }

    public override void WriteDurably(string path, byte[] bytes)
    {
        if (FailWrite(Path.GetFileName(path)) is { } e) throw e;
        Calls.Add("write " + Name(path));
        base.WriteDurably(path, bytes);
    }

    public override void Move(string from, string to)
    {
        Calls.Add($"move {Name(from)} > {Name(to)}");
        base.Move(from, to);
    }

    public override FolderLockOutcome Lock(string path, out IDisposable? handle, out string? why)
    {
        if (FailWrite(Path.GetFileName(path)) is { } e)
        {
            handle = null;
            why = e.Message;
            return FolderLockOutcome.CannotCreate;
        }
        return base.Lock(path, out handle, out why);
    }

    public override void FlushFolder(string folder)
    {
        Calls.Add("flush folder");
        base.FlushFolder(folder);
    }
}
