/*
 * Checks saves that a store hands to its writer thread once WriteInBackground has been called.
 * HeldFiles wraps the real file operations: it records them, notes whether the test's own thread
 * made them, and can hold or fail a write. Save may return before anything is written, so the
 * tests call Flush or Dispose before they look at the files. ShardsIn then reads the result back
 * through a fresh store.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;

namespace MageLegions.Engine.Tests.Storage;

/// <summary>Saves written by the writer thread: same steps as before, in order, coalesced, flushed at the end.</summary>
public class PreferenceWriterTests
{
    private const string Shards = "CurrentBloodShards";
    /// <summary>
    /// Bounds the waits on the two events, so a write that never starts or is never let go fails
    /// the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The real file operations, recorded from whichever thread makes them; a write of the preferences file
    /// can be held at its start until the test lets it go, as a slow disk would hold it.
    /// </summary>
    private sealed class HeldFiles(string root) : StoreFiles
    {
        /// <summary>
        /// Guards the list of calls, which the writer thread extends while the test thread reads or
        /// clears it.
        /// </summary>
        private readonly object gate = new();
        private readonly List<string> calls = new();
        public readonly ManualResetEventSlim Release = new(initialState: true);
        public readonly ManualResetEventSlim Writing = new();
        public Func<string, Exception?> FailWrite { get; set; } = _ => null;
        /// <summary>
        /// Taken at construction, so the object must be created on the thread that counts as the
        /// main one.
        /// </summary>
        public int MainThread { get; } = Environment.CurrentManagedThreadId;
        public bool MainThreadWrote { get; private set; }

        public string[] Calls { get { lock (gate) return calls.ToArray(); } }
        public void Clear() { lock (gate) calls.Clear(); MainThreadWrote = false; }

        private void Note(string call)
        {
            lock (gate) calls.Add(call);
            if (Environment.CurrentManagedThreadId == MainThread) MainThreadWrote = true;
        }

        /// <summary>
        /// Cuts the varying end off temporary names so that calls compare exactly: in
        /// "prefs.json.tmp-12345" the mark starts at 10, and 10 + 5 characters leave
        /// "prefs.json.tmp-".
        /// </summary>
        private string Name(string path) => Path.GetRelativePath(root, path) is var r && r.Contains(".tmp-") ? r[..(r.IndexOf(".tmp-") + 5)] : r;

        public override void WriteDurably(string path, byte[] bytes)
        {
            // The backup's temporary name starts with "prefs.json.bak", so its writes are not
            // held.
            if (Path.GetFileName(path).StartsWith("prefs.json.tmp-", StringComparison.Ordinal))
            {
                Writing.Set();
                if (!Release.Wait(Patience)) throw new TimeoutException("the test never let the write go");
            }
            // Thrown before the call is noted, so a failed write does not appear in Calls.
            if (FailWrite(Path.GetFileName(path)) is { } e) throw e;
            Note("write " + Name(path));
            base.WriteDurably(path, bytes);
        }

        public override void Move(string from, string to)
        {
            Note($"move {Name(from)} > {Name(to)}");
            base.Move(from, to);
        }

        public override void FlushFolder(string folder)
        {
            Note("flush folder");
            base.FlushFolder(folder);
        }
    }

    private static int ShardsIn(string path)
    {
        using var p = PreferenceStore.Open(path, new EngineLog());
        // The default of -1 tells a missing key from a stored 0.
        return p.GetInt(Shards, -1);
    }

    [Fact]
    public void A_background_save_takes_the_same_durable_steps_off_the_main_thread_and_is_on_the_disk_after_the_flush()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var files = new HeldFiles(dir.Path);
        var p = PreferenceStore.Open(path, new EngineLog(), files);
        p.SetInt(Shards, 10);
        p.Save();
        // Forgets the foreground save of 10, which only provides the earlier file that becomes the
        // backup.
        files.Clear();
        p.WriteInBackground();

        p.SetInt(Shards, 28);
        p.Save();
        p.Flush();
        // Both temporary files are written before the first rename, and the backup is replaced
        // only once the new file is in place and the folder flushed.
        Assert.Equal(new[]
        {
            "write prefs.json.tmp-", "write prefs.json.bak.tmp-",
            "move prefs.json.tmp- > prefs.json", "flush folder",
            "move prefs.json.bak.tmp- > prefs.json.bak", "flush folder",
        }, files.Calls);
        Assert.False(files.MainThreadWrote);
        Assert.False(p.IsDirty);
        p.Dispose();
        Assert.Equal(28, ShardsIn(path));
        Assert.Equal(10, ShardsIn(path + ".bak"));
    }

    [Fact]
    public void Saves_that_queue_up_behind_a_slow_write_become_one_and_the_newest_is_written_last()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var files = new HeldFiles(dir.Path);
        var world = new World(preferences: PreferenceStore.Open(path, new EngineLog(), files));
        world.Prefs.WriteInBackground();
        files.Release.Reset();

        // Frame 1 saves 1 shard; its write hangs on the disk while frames 2 to 4 save 2, 3 and 4.
        world.Prefs.SetInt(Shards, 1);
        world.Step(1f / 60f);
        // The write of 1 must have begun before more saves arrive; otherwise it could merge with
        // them and the count below would be 1.
        Assert.True(files.Writing.Wait(Patience));
        for (int shards = 2; shards <= 4; shards++)
        {
            world.Prefs.SetInt(Shards, shards);
            world.Step(1f / 60f);
        }
        Assert.True(world.Prefs.IsDirty);
        // Must precede Dispose, which waits for the pending writes.
        files.Release.Set();
        world.Prefs.Dispose();

        // Four saves make two writes, of 1 and then 4. The values 2 and 3 never reach the disk, so
        // the backup holds 1.
        Assert.Equal(2, files.Calls.Count(c => c == "move prefs.json.tmp- > prefs.json"));
        Assert.Equal(4, ShardsIn(path));
        Assert.Equal(1, ShardsIn(path + ".bak"));
        Assert.False(world.Prefs.IsDirty);
    }

    [Fact]
    public void A_failed_background_save_is_told_once_on_the_main_thread_and_the_next_save_writes_it_again()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var files = new HeldFiles(dir.Path) { FailWrite = name => name.StartsWith("prefs.json.tmp-", StringComparison.Ordinal) ? new IOException("No space left on device") : null };
        var log = new EngineLog();
        var p = PreferenceStore.Open(path, log, files);
        p.WriteInBackground();

        p.SetInt(Shards, 5);
        p.Save();
        p.Flush();
        // The value is still unsaved, so this tries again and fails again, yet the error count
        // stays at 1.
        p.Save();
        p.Flush();
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal(PrefsSaveProblem.CannotWrite, p.TakeSaveNotice());
        Assert.True(p.IsDirty);
        Assert.DoesNotContain(dir.Names(), n => n.Contains(".tmp-"));

        files.FailWrite = _ => null;
        // No value is set again: the 5 that failed is still pending, and a successful write also
        // clears SaveProblem.
        p.Save();
        p.Dispose();
        Assert.Equal(PrefsSaveProblem.None, p.SaveProblem);
        Assert.Equal(5, ShardsIn(path));
    }
}
