using System.Globalization;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Storage;

/// <summary>
/// Typed key/value preferences: int, float and string values, one type per key (setting a key with another
/// type replaces it; reading it with the wrong type gives the default).
/// <para>
/// A store opened on a file keeps it saved: at the end of every frame in which a value changed, on
/// <see cref="Save"/> and on scene loads. A save writes a temporary file in the same folder, flushes it,
/// renames it over the old file and flushes the folder, so neither a kill nor a power cut just after a save
/// brings back an older file; the file it replaced is kept as the last good copy (<c>prefs.json.bak</c>).
/// </para>
/// <para>
/// A damaged file (not JSON, truncated, values of the wrong type or out of range) is moved aside as
/// <c>&lt;file&gt;.corrupt-&lt;timestamp&gt;</c> with one warning; what it lost is taken from the last good copy,
/// and only what neither holds starts at its default (<see cref="TakeResetNotice"/> tells the game so, once). A
/// file the game may not read, or may read but not write, is left where it is and nothing is saved. A file
/// that is a symbolic link is saved through it: the link's target is replaced (its temporary file, last good
/// copy and folder flush beside the target), and the link stays. One copy of the game at a time saves into a data folder: the store holds an exclusive
/// system lock on <c>instance.lock</c> there, and a second copy reads the preferences but never writes them.
/// Whenever saving is impossible, <see cref="SaveProblem"/> says why and <see cref="TakeSaveNotice"/> hands the
/// game the reason once, to tell the player.
/// </para>
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string BackupSuffix = ".bak";
    public const string LockFileName = "instance.lock";
    internal const string TempMarker = ".tmp-";

    private readonly EngineLog log;
    private readonly StoreFiles files;
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private long version, writtenVersion, failedVersion = -1;
    /// <summary>The bytes of the file now at <see cref="FilePath"/>, when it is known to be sound.</summary>
    private byte[]? lastGood;
    /// <summary>A last good copy exists that could not be read: it is never replaced.</summary>
    private bool keepBackupUntouched;
    /// <summary>Nothing is written this session (another copy runs, the file or the folder cannot be used).</summary>
    private bool savingOff;
    private bool noticeGiven, noticePending, resetNoticePending;
    private IDisposable? folderLock;
    /// <summary>The thread that writes the file, once <see cref="WriteInBackground"/> was called.</summary>
    private PreferenceWriter? background;
    /// <summary>The version last handed to the background writer and not known to have failed.</summary>
    private long handedVersion = -1;
    private readonly List<PreferenceWriter.Outcome> finished = new();

    private PreferenceStore(EngineLog log, string? path, StoreFiles files)
    {
        this.log = log;
        this.files = files;
        FilePath = path;
        target = path == null ? null : files.LinkTarget(path);
    }

    /// <summary>A store kept in memory only (tests, and the default of a world made without one).</summary>
    public static PreferenceStore InMemory(EngineLog log) => new(log, null, StoreFiles.Real);

    /// <summary>Loads the store from <paramref name="filePath"/> (absent: empty) and keeps it saved there.</summary>
    public static PreferenceStore Open(string filePath, EngineLog log) => Open(filePath, log, StoreFiles.Real);

    internal static PreferenceStore Open(string filePath, EngineLog log, StoreFiles files)
    {
        var store = new PreferenceStore(log, Path.GetFullPath(filePath), files);
        store.TakeFolderLock();
        store.Load();
        return store;
    }

    /// <summary>
    /// Where the game keeps its preferences: <c>$XDG_DATA_HOME/&lt;app&gt;/prefs.json</c>, or
    /// <c>~/.local/share/&lt;app&gt;/prefs.json</c> on Linux; the application-data folder elsewhere.
    /// </summary>
    public static string DefaultPath(string appName)
    {
        string root;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        return Path.Combine(root, appName, "prefs.json");
    }

    /// <summary>The file the store is kept in, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>The file actually read and replaced: <see cref="FilePath"/>, or the final target when that is a symbolic link.</summary>
    private readonly string? target;

    private string BackupPath => target + BackupSuffix;
    /// <summary>The data folder, which holds the lock.</summary>
    private string Folder => Path.GetDirectoryName(FilePath) ?? ".";
    /// <summary>The folder of the file itself, where its temporary files and renames are made and flushed.</summary>
    private string TargetFolder => Path.GetDirectoryName(target) ?? ".";

    /// <summary>Values changed since the last successful write.</summary>
    public bool IsDirty => version != writtenVersion;

    /// <summary>Why changes are not being kept now (<see cref="PrefsSaveProblem.None"/> while saving works).</summary>
    public PrefsSaveProblem SaveProblem { get; private set; }

    /// <summary>
    /// The first time saving turns out impossible, the reason, once (for the one notice the player gets);
    /// <see cref="PrefsSaveProblem.None"/> on every other call.
    /// </summary>
    public PrefsSaveProblem TakeSaveNotice()
    {
        if (!noticePending) return PrefsSaveProblem.None;
        noticePending = false;
        return SaveProblem;
    }

    /// <summary>
    /// Saved values were found damaged at start-up and neither the file nor its last good copy could give
    /// them back, so they start at their defaults.
    /// </summary>
    public bool ValuesReset { get; private set; }

    /// <summary>True once, the first time it is asked after <see cref="ValuesReset"/> turned true (for the one notice the player gets).</summary>
    public bool TakeResetNotice()
    {
        if (!resetNoticePending) return false;
        resetNoticePending = false;
        return true;
    }

    public IEnumerable<string> Keys => values.Keys;

    // Reading -------------------------------------------------------------------------------
    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == PrefKind.Int ? v.i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == PrefKind.Float ? v.f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == PrefKind.String ? v.s! : defaultValue;

    // Writing -------------------------------------------------------------------------------
    public void SetInt(string key, int value) => Put(key, new PrefValue(value));
    public void SetFloat(string key, float value) => Put(key, new PrefValue(value));
    public void SetString(string key, string value) => Put(key, new PrefValue(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) version++;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        version++;
    }

    private void Put(string key, PrefValue v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(v)) return;
        values[key] = v;
        version++;
    }

    /// <summary>
    /// Writes the file now if anything changed since the last write (a failed write is retried here); with
    /// <see cref="WriteInBackground"/>, hands the bytes to the writer thread instead.
    /// </summary>
    public void Save()
    {
        TakeOutcomes();
        if (FilePath == null || !IsDirty || version == handedVersion) return;
        Write();
    }

    /// <summary>End of a frame: writes the file if a value changed during it. A write that failed is not retried every frame.</summary>
    internal void EndOfFrame()
    {
        TakeOutcomes();
        if (FilePath == null || !IsDirty || version == failedVersion || version == handedVersion) return;
        Write();
    }

    /// <summary>
    /// From now on saves are written by a thread of their own, in order, the same way as before; the frame
    /// only turns the values into bytes. <see cref="Flush"/> (and <see cref="Dispose"/>) waits for them.
    /// </summary>
    public void WriteInBackground()
    {
        if (FilePath == null || savingOff || background != null) return;
        background = new PreferenceWriter(files, target!, BackupPath, TargetFolder, lastGood, keepBackupUntouched);
    }

    /// <summary>Waits until every save handed to the writer thread is on the disk, and takes in how they went.</summary>
    public void Flush()
    {
        background?.Flush();
        TakeOutcomes();
    }

    /// <summary>Finishes the saves still being written and releases the data folder for another copy (the system also does so when the process ends).</summary>
    public void Dispose()
    {
        Flush();
        background?.Dispose();
        background = null;
        folderLock?.Dispose();
        folderLock = null;
    }

    private void TakeOutcomes()
    {
        if (background == null) return;
        background.TakeOutcomes(finished);
        foreach (var o in finished) Written(o.Version, o.Failure);
        finished.Clear();
    }

    private void Report(PrefsSaveProblem problem)
    {
        SaveProblem = problem;
        if (problem == PrefsSaveProblem.None || noticeGiven) return;
        noticeGiven = noticePending = true;
    }

    // Saving --------------------------------------------------------------------------------
    private void TakeFolderLock()
    {
        string lockPath = Path.Combine(Folder, LockFileName);
        string? why;
        FolderLockOutcome outcome;
        try
        {
            files.CreateFolder(Folder);
            outcome = files.Lock(lockPath, out folderLock, out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            outcome = FolderLockOutcome.CannotCreate;
            why = e.Message;
        }
        switch (outcome)
        {
            case FolderLockOutcome.HeldByAnother:
                savingOff = true;
                Report(PrefsSaveProblem.AnotherCopyRunning);
                log.Warning($"another copy of the game is using '{Folder}': preferences are read from it but not saved while that copy runs");
                break;
            case FolderLockOutcome.CannotCreate:
                savingOff = true;
                Report(PrefsSaveProblem.CannotWrite);
                log.Warning($"preferences cannot be saved: the data folder '{Folder}' cannot be used ({why})");
                break;
        }
    }

    private void Write()
    {
        if (savingOff) return;
        long writing = version;
        var bytes = PreferenceFile.Write(values);
        if (background != null)
        {
            background.Enqueue(writing, bytes);
            handedVersion = writing;
            return;
        }
        try
        {
            PreferenceWriter.WriteFile(files, target!, BackupPath, TargetFolder, bytes, ref lastGood, keepBackupUntouched);
            Written(writing, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Written(writing, e);
        }
    }

    /// <summary>What a save of <paramref name="writing"/> means for the store: it is kept, or saving is failing.</summary>
    private void Written(long writing, Exception? failure)
    {
        if (failure == null)
        {
            writtenVersion = Math.Max(writtenVersion, writing);
            failedVersion = -1;
            if (SaveProblem == PrefsSaveProblem.CannotWrite) Report(PrefsSaveProblem.None);
            return;
        }
        if (failedVersion < 0 && SaveProblem != PrefsSaveProblem.CannotWrite)
            log.Error($"preferences could not be written to '{target}': {failure.Message}");
        failedVersion = writing;
        // A failed save is written again by the next Save.
        if (handedVersion == writing) handedVersion = -1;
        Report(PrefsSaveProblem.CannotWrite);
    }

    // Loading -------------------------------------------------------------------------------
    private enum FileState { Missing, Unreadable, Read }

    private (FileState state, byte[]? bytes, string? why) ReadFile(string path)
    {
        if (!files.Exists(path)) return (FileState.Missing, null, null);
        try
        {
            return (FileState.Read, files.ReadAll(path), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (FileState.Missing, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (FileState.Unreadable, null, e.Message);
        }
    }

    private void Load()
    {
        var path = target!;
        if (!savingOff) RemoveStaleTemps(path);
        var (state, bytes, why) = ReadFile(path);
        var (backupState, backupBytes, _) = ReadFile(BackupPath);
        keepBackupUntouched = backupState == FileState.Unreadable;
        var backup = backupBytes != null ? PreferenceFile.Read(backupBytes) : null;
        if (backup is { Unusable: true }) backup = null;

        switch (state)
        {
            case FileState.Missing:
                if (backup == null) return;
                // The file is gone but its last good copy is there: the player's progress comes back from it.
                Take(backup.Values);
                log.Warning($"preferences file '{path}' is missing; its last good copy '{Path.GetFileName(BackupPath)}' was loaded");
                version++;
                Write();
                return;

            case FileState.Unreadable:
                // Not damage: the file is left exactly as it is and never written over this session.
                savingOff = true;
                if (backup != null) Take(backup.Values);
                Report(PrefsSaveProblem.FileUnreadable);
                log.Warning($"preferences file '{path}' cannot be read ({why}); it is left as it is and nothing is saved this session" +
                    (backup != null ? "; its last good copy was loaded" : ""));
                return;
        }

        var main = PreferenceFile.Read(bytes!);
        Take(main.Values);
        string? readOnly = savingOff ? null : ReadOnlyReason(path);
        if (readOnly != null)
        {
            // The player (or the system) has made the file read-only: it is never replaced behind their back.
            savingOff = true;
            Report(PrefsSaveProblem.FileReadOnly);
            log.Warning($"preferences file '{path}' may be read but not written ({readOnly}); it is left as it is and nothing is saved this session");
        }
        if (main.Clean)
        {
            lastGood = bytes;
            return;
        }

        int restored = 0;
        if (backup != null)
        {
            foreach (var (key, v) in backup.Values)
            {
                if (values.ContainsKey(key) || !LostIn(main, key, v)) continue;
                values[key] = v;
                restored++;
            }
        }
        if (ValuesWereReset(main, backup))
        {
            ValuesReset = true;
            resetNoticePending = true;
        }
        string fromBackup = restored > 0
            ? $"what it lost was taken from its last good copy ({restored} value(s))"
            : "what could not be read starts at its default";
        if (savingOff)
        {
            log.Warning($"preferences file '{path}' is damaged: {main.Problem}; {fromBackup}; it is left as it is" +
                (readOnly != null ? " (it is read-only)" : " while another copy runs"));
            return;
        }
        string? aside = MoveAside(path);
        log.Warning(aside != null
            ? $"preferences file '{path}' is damaged: {main.Problem}; moved to '{Path.GetFileName(aside)}', {fromBackup}"
            : $"preferences file '{path}' is damaged: {main.Problem}; it could not be moved aside, {fromBackup}");
        // Put what was readable back into a sound file at once.
        version++;
        if (aside != null) Write();
    }

    /// <summary>The damaged file does not hold <paramref name="key"/>'s value: the whole file, the key or its type's section is damaged.</summary>
    private static bool LostIn(PreferenceFile.Reading main, string key, PrefValue v) =>
        main.Unusable || main.DamagedKeys.Contains(key) || main.DamagedSections.Contains(v.kind);

    /// <summary>Something the damaged file lost could not be taken from its last good copy.</summary>
    private bool ValuesWereReset(PreferenceFile.Reading main, PreferenceFile.Reading? backup)
    {
        if (backup == null) return main.Unusable || main.DamagedKeys.Count > 0 || main.DamagedSections.Count > 0;
        return main.DamagedKeys.Any(k => !values.ContainsKey(k)) ||
            main.DamagedSections.Any(kind => backup.DamagedSections.Contains(kind));
    }

    /// <summary>Why the file may be read but not written, or null when it may be written.</summary>
    private string? ReadOnlyReason(string path)
    {
        try
        {
            return files.WriteRefused(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private void Take(Dictionary<string, PrefValue> read)
    {
        foreach (var (key, v) in read) values[key] = v;
    }

    private string? MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 1; files.Exists(target); n++) target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            files.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Temporary files left by a write that was cut off (the game was killed between write and rename).</summary>
    private void RemoveStaleTemps(string path)
    {
        try
        {
            foreach (var name in new[] { Path.GetFileName(path), Path.GetFileName(BackupPath) })
                foreach (var f in files.Find(TargetFolder, name + TempMarker + "*").ToList()) TryDelete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void TryDelete(string file)
    {
        try { files.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
