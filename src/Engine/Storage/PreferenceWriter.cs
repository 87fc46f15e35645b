namespace MageLegions.Engine.Storage;

/// <summary>
/// Writes the preferences file, and in the game does so on a thread of its own so that no frame waits for
/// the disk. <see cref="WriteFile"/> is the save itself: a temporary file flushed to the disk (and the last
/// good copy's beside it), renamed over the file, the folder flushed, then the last good copy renamed into
/// place and the folder flushed again. The background writer takes the bytes of one save at a time, in
/// order; a save handed over while another is being written replaces any that is still waiting, since the
/// newest holds everything the older one did. A kill at any moment loses at most the save being written.
/// Outcomes are handed back to the store on its own thread (<see cref="TakeOutcomes"/>).
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    /// <summary>How one handed-over save went: the store's version it held, and the failure if it failed.</summary>
    public readonly record struct Outcome(long Version, Exception? Failure);

    private readonly StoreFiles files;
    private readonly string path, backupPath, folder;
    private readonly bool keepBackupUntouched;
    /// <summary>The bytes of the file now on the disk, when known to be sound (the writer thread's own).</summary>
    private byte[]? lastGood;
    private readonly object gate = new();
    private (long Version, byte[] Bytes)? waiting;
    private bool writing, stopping;
    private readonly Queue<Outcome> outcomes = new();
    private readonly Thread thread;

    public PreferenceWriter(StoreFiles files, string path, string backupPath, string folder, byte[]? lastGood, bool keepBackupUntouched)
    {
        this.files = files;
        this.path = path;
        this.backupPath = backupPath;
        this.folder = folder;
        this.lastGood = lastGood;
        this.keepBackupUntouched = keepBackupUntouched;
        thread = new Thread(Run) { IsBackground = true, Name = "preferences writer" };
        thread.Start();
    }

    /// <summary>
    /// The durable save of <paramref name="bytes"/> to <paramref name="path"/>; the file it replaces, when
    /// <paramref name="lastGood"/> holds it, becomes the last good copy, and <paramref name="lastGood"/> is the
    /// new file from the moment it is in place. Temporary files of a failed save are removed before it throws.
    /// </summary>
    public static void WriteFile(StoreFiles files, string path, string backupPath, string folder, byte[] bytes, ref byte[]? lastGood, bool keepBackupUntouched)
    {
        string pid = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string temp = path + PreferenceStore.TempMarker + pid, backupTemp = backupPath + PreferenceStore.TempMarker + pid;
        var previous = keepBackupUntouched ? null : lastGood;
        try
        {
            files.CreateFolder(folder);
            files.WriteDurably(temp, bytes);
            if (previous != null) files.WriteDurably(backupTemp, previous);
            files.Move(temp, path);
            lastGood = bytes;
            files.FlushFolder(folder);
            // The last good copy is replaced only once the new file is in place for good.
            if (previous != null)
            {
                files.Move(backupTemp, backupPath);
                files.FlushFolder(folder);
            }
        }
        catch
        {
            TryDelete(files, temp);
            TryDelete(files, backupTemp);
            throw;
        }
    }

    private static void TryDelete(StoreFiles files, string file)
    {
        try { files.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Hands over the bytes of a save; returns at once.</summary>
    public void Enqueue(long version, byte[] bytes)
    {
        lock (gate)
        {
            if (stopping) throw new ObjectDisposedException(nameof(PreferenceWriter));
            waiting = (version, bytes);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Outcomes of the saves finished since the last call, oldest first.</summary>
    public void TakeOutcomes(List<Outcome> into)
    {
        lock (gate)
        {
            while (outcomes.Count > 0) into.Add(outcomes.Dequeue());
        }
    }

    /// <summary>Waits until every save handed over is on the disk (or has failed).</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (waiting != null || writing) Monitor.Wait(gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            (long Version, byte[] Bytes) job;
            lock (gate)
            {
                while (waiting == null && !stopping) Monitor.Wait(gate);
                if (waiting == null) return;
                job = waiting.Value;
                waiting = null;
                writing = true;
            }
            Exception? failure = null;
            try { WriteFile(files, path, backupPath, folder, job.Bytes, ref lastGood, keepBackupUntouched); }
            catch (Exception e) { failure = e; }
            lock (gate)
            {
                outcomes.Enqueue(new Outcome(job.Version, failure));
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Writes what is waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
