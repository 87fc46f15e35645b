/*
 * Checks that saved preferences survive damage, failed writes and a second running copy of the
 * game. A store opened on prefs.json reads that file, falls back to prefs.json.bak for what it
 * cannot read, and takes a lock in the folder. Changes reach the disk through Save or a World
 * step, each going to a temporary file that is renamed into place. Tests prepare files in a
 * temporary folder, use WatchedFiles to record or fail file operations, then look at the store,
 * its log and the folder. DurableFileTests covers the single-file write on its own.
 */
using System.Diagnostics;
using System.Text;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;

namespace MageLegions.Engine.Tests.Storage;

/// <summary>What keeps a player's progress: durable saves, the last good copy, salvage, unreadable files, one copy at a time.</summary>
public class PreferenceStoreSafetyTests
{
    private const float Frame = 1f / 60f;
    private const string Shards = "CurrentBloodShards";

    /// <summary>
    /// The shards argument goes into the JSON as raw text, so a test can pass a quoted string, a
    /// fraction or a number too large for an int. VSync is the sound neighbour that must survive
    /// damage to the other key.
    /// </summary>
    private static string Prefs(string shards, int vsync = 1) =>
        "{\"format\":1,\"ints\":{\"CurrentBloodShards\":" + shards + ",\"VSync\":" + vsync + "},\"floats\":{},\"strings\":{}}";

    /// <summary>
    /// Reads the value back through a fresh store, so the result comes from disk and not from the
    /// memory of the store under test. A result of -1 means the key is missing.
    /// </summary>
    private static int ShardsIn(string path)
    {
        using var p = PreferenceStore.Open(path, new EngineLog());
        return p.GetInt(Shards, -1);
    }

    [Fact]
    public void ASaveFlushesTheFolderAfterTheRenameAndKeepsThePreviousFileAsTheLastGoodCopy()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var files = new WatchedFiles(dir.Path);
        var p = PreferenceStore.Open(path, new EngineLog(), files);

        // There is no earlier file at the first save, so nothing is written to a .bak.
        p.SetInt(Shards, 10);
        p.Save();
        Assert.Equal(new[] { "write prefs.json.tmp-", "move prefs.json.tmp- > prefs.json", "flush folder" }, files.Calls);

        // Clearing the list leaves only the calls of the second save, which has a previous file to
        // keep.
        files.Calls.Clear();
        p.SetInt(Shards, 28);
        p.Save();
        // Stopping at any point leaves a whole file to read: until the first rename the old main
        // file stands, and between the two renames the new main file and the older copy both do.
        Assert.Equal(new[]
        {
            "write prefs.json.tmp-", "write prefs.json.bak.tmp-",
            "move prefs.json.tmp- > prefs.json", "flush folder",          // the new file is in place for good...
            "move prefs.json.bak.tmp- > prefs.json.bak", "flush folder",  // ...before the last good copy is replaced
        }, files.Calls);
        p.Dispose();
        Assert.Equal(28, ShardsIn(path));
        Assert.Equal(10, ShardsIn(path + ".bak"));
    }

    [Theory]
    [InlineData("")]                                                       // empty
    [InlineData("{\"format\":1,\"ints\":{\"CurrentBloodShards\":10")]      // truncated
    [InlineData("\u0000\u0000\u0000garbage")]                              // not text
    [InlineData("[1000]")]                                                 // not an object
    public void ADamagedFileIsReplacedByItsLastGoodCopy(string damaged)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, damaged);
        File.WriteAllText(path + ".bak", Prefs("1000"));
        var log = new EngineLog();

        var p = PreferenceStore.Open(path, log);

        Assert.Equal(1000, p.GetInt(Shards));
        Assert.Contains("last good copy", Assert.Single(log.Entries).Message);
        // The damaged file is kept under a new name with its content unchanged, so a player's data
        // can still be examined or repaired by hand.
        var aside = dir.Names().Single(n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllText(dir.File(aside)));
        p.Dispose();
        Assert.Equal(1000, ShardsIn(path)); // written back as the main file at once
    }

    [Fact]
    public void OneDamagedValueIsTakenFromTheLastGoodCopyAndTheRestFromTheFile()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        // 99999999999 is above int.MaxValue (2147483647), so this one value is damage in an
        // otherwise sound file. VSync differs between the files, 0 here and 1 in the copy, to show
        // which one each value came from.
        File.WriteAllText(path, Prefs("99999999999", vsync: 0));
        File.WriteAllText(path + ".bak", Prefs("1000", vsync: 1));

        using var p = PreferenceStore.Open(path, new EngineLog());

        Assert.Equal(1000, p.GetInt(Shards));
        Assert.Equal(0, p.GetInt("VSync"));
    }

    [Fact]
    public void WhenTheLastGoodCopyIsDamagedTooTheGameStartsFromDefaults()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, "{\"format\":1,\"in");
        File.WriteAllText(path + ".bak", "{\"form");
        var log = new EngineLog();

        using var p = PreferenceStore.Open(path, log);

        Assert.Empty(p.Keys);
        Assert.Single(log.Entries);
        // Opening must not touch the damaged copy; this is checked before the save below, which
        // may replace it.
        Assert.Equal("{\"form", File.ReadAllText(path + ".bak"));
        p.SetInt(Shards, 5);
        p.Save();
        Assert.Equal(5, p.GetInt(Shards));
    }

    [Fact]
    public void AMissingFileComesBackFromItsLastGoodCopy()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path + ".bak", Prefs("1000"));
        var log = new EngineLog();

        var p = PreferenceStore.Open(path, log);
        p.Dispose();

        // Values stay readable from memory after Dispose; the check of the file itself follows
        // below.
        Assert.Equal(1000, p.GetInt(Shards));
        Assert.Single(log.Entries);
        Assert.Equal(1000, ShardsIn(path));
    }

    /// <summary>
    /// A null in the second column means the key must end up missing. The notation does not matter,
    /// only the value: 1e3 and 1000.0 are both exactly 1000, while 1000.5 has a fraction and is
    /// refused, not rounded.
    /// </summary>
    [Theory]
    [InlineData("1000.0", 1000)]
    [InlineData("\"1000\"", 1000)]
    [InlineData("\" 1000 \"", 1000)]
    [InlineData("1e3", 1000)]
    [InlineData("-7", -7)]                 // the store keeps any int; the game reads a negative balance as 0
    [InlineData("99999999999", null)]      // beyond the int range: damage for this key only
    [InlineData("1000.5", null)]
    [InlineData("\"a lot\"", null)]
    [InlineData("true", null)]
    public void APlainlyMeantWholeNumberIsReadAndAnythingElseIsDamageForThatKeyOnly(string written, int? read)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, Prefs(written));
        var log = new EngineLog();

        using var p = PreferenceStore.Open(path, log);

        Assert.Equal(1, p.GetInt("VSync"));
        if (read is { } v)
        {
            Assert.Equal(v, p.GetInt(Shards));
            Assert.Empty(log.Entries);
            Assert.DoesNotContain(dir.Names(), n => n.Contains("corrupt"));
        }
        else
        {
            // With no .bak in the folder there is nothing to take the value from, so the key is
            // absent and the log names it.
            Assert.False(p.HasKey(Shards));
            Assert.Contains("CurrentBloodShards", Assert.Single(log.Entries).Message);
        }
    }

    [Fact]
    public void AByteOrderMarkInFrontOfTheFileIsIgnored()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, Prefs("1000"), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the test file really begins with the mark; without it the test would pass and
        // prove nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);
        var log = new EngineLog();

        using var p = PreferenceStore.Open(path, log);

        Assert.Equal(1000, p.GetInt(Shards));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// A file that cannot be read may still be sound. Saving the session's 950 over it could
    /// destroy the 1000 inside, so the store must give up saving altogether, not treat the file as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("permissions")]
    [InlineData("a folder")]
    public void AFileThatCannotBeReadIsLeftAsItIsAndNothingIsSaved(string why)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var files = new WatchedFiles(dir.Path);
        if (why == "a folder") Directory.CreateDirectory(path);
        else
        {
            File.WriteAllText(path, Prefs("1000"));
            // The hook returns the exception to throw, or null to let the read go ahead. Only the
            // main file fails, so the .bak can still be read.
            files.FailRead = name => name == "prefs.json" ? new UnauthorizedAccessException("Access to the path is denied.") : null;
        }
        File.WriteAllText(path + ".bak", Prefs("900"));
        var log = new EngineLog();
        var p = PreferenceStore.Open(path, log, files);
        // PlayerPrefs works on the store given to this world, and the step would normally save the
        // change. Together with the direct Save below, both ways to the disk are tried.
        var w = new World(preferences: p);

        PlayerPrefs.SetInt(Shards, 950);
        w.Step(Frame);
        p.Save();

        Assert.Equal(950, PlayerPrefs.GetInt(Shards)); // the session plays on, from the last good copy
        Assert.Equal(PrefsSaveProblem.FileUnreadable, p.SaveProblem);
        Assert.Equal(PrefsSaveProblem.FileUnreadable, p.TakeSaveNotice());
        // Taking the notice hands it out once; SaveProblem itself keeps its value.
        Assert.Equal(PrefsSaveProblem.None, p.TakeSaveNotice());
        Assert.Single(log.Entries);
        Assert.Empty(files.Calls);
        if (why == "a folder") Assert.True(Directory.Exists(path));
        else Assert.Equal(Prefs("1000"), File.ReadAllText(path));
        // No file set aside and no temporary file: beside prefs.json there is only the lock and
        // the untouched copy. Leaving prefs.json out lets both cases share one expected list.
        Assert.Equal(new[] { "instance.lock", "prefs.json.bak" }, dir.Names().Where(n => n != "prefs.json"));
        p.Dispose();
    }

    [Theory]
    [InlineData("the data folder is a file")]
    [InlineData("a read-only file system")]
    public void AFolderThatCannotBeWrittenIsToldOnceAndTheGameGoesOn(string why)
    {
        using var dir = new TempFolder();
        var folder = dir.File("data");
        var files = new WatchedFiles(dir.Path);
        // An ordinary file stands where the folder should be, so the folder cannot be created. The
        // other case has a readable folder in which every write fails.
        if (why == "the data folder is a file") File.WriteAllText(folder, "x");
        else
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "prefs.json"), Prefs("1000"));
            files.FailWrite = _ => new IOException("Read-only file system");
        }
        var log = new EngineLog();
        var p = PreferenceStore.Open(Path.Combine(folder, "prefs.json"), log, files);
        var w = new World(preferences: p);

        PlayerPrefs.SetInt(Shards, 1010);
        w.Step(Frame);
        // A second change makes the save fail again, to show that a repeated failure adds neither
        // a log entry nor a new notice.
        PlayerPrefs.SetInt(Shards, 1020);
        w.Step(Frame);

        Assert.Equal(1020, PlayerPrefs.GetInt(Shards));
        Assert.Single(log.Entries);
        Assert.Equal(PrefsSaveProblem.CannotWrite, p.TakeSaveNotice());
        Assert.Equal(PrefsSaveProblem.None, p.TakeSaveNotice());
        // The unsaved change stays marked as pending, so a later save can still write it.
        Assert.True(p.IsDirty);
        p.Dispose();
    }

    [Fact]
    public void AFullDiskLeavesTheLastSavedFileInPlaceIsToldOnceAndSavingResumesWhenThereIsRoom()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var files = new WatchedFiles(dir.Path);
        var log = new EngineLog();
        var p = PreferenceStore.Open(path, log, files);
        var w = new World(preferences: p);
        PlayerPrefs.SetInt(Shards, 10);
        // This step saves 10, the state that must outlast the failures below.
        w.Step(Frame);

        files.FailWrite = _ => new IOException("No space left on device");
        PlayerPrefs.SetInt(Shards, 28);
        w.Step(Frame);
        PlayerPrefs.SetInt(Shards, 29);
        w.Step(Frame);
        p.Save();

        // Three saves have failed by now, two from steps and one direct, yet only one error is
        // logged.
        Assert.Single(log.Errors);
        Assert.Equal(PrefsSaveProblem.CannotWrite, p.TakeSaveNotice());
        // The failed saves must clean up their temporary files. There is no .bak either, as only
        // one save has succeeded so far.
        Assert.Equal(new[] { "instance.lock", "prefs.json" }, dir.Names());
        Assert.Contains("\"CurrentBloodShards\": 10", File.ReadAllText(path));

        files.FailWrite = _ => null;
        PlayerPrefs.SetInt(Shards, 30);
        w.Step(Frame);
        Assert.Equal(PrefsSaveProblem.None, p.SaveProblem);
        // The earlier notice was already taken and the successful save raises no new one.
        Assert.Equal(PrefsSaveProblem.None, p.TakeSaveNotice());
        p.Dispose();
        Assert.Equal(30, ShardsIn(path));
    }

    /// <summary>
    /// Two stores on one folder stand in for two running games. If the second could write, its
    /// stale 3 would replace the 20 saved by the first, and progress would be lost.
    /// </summary>
    [Fact]
    public void ASecondCopyOnTheSameFolderReadsThePreferencesButNeverWritesThem()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var first = PreferenceStore.Open(path, new EngineLog());
        first.SetInt(Shards, 18);
        first.Save();

        var log = new EngineLog();
        var second = PreferenceStore.Open(path, log);
        Assert.Equal(18, second.GetInt(Shards));
        Assert.Equal(PrefsSaveProblem.AnotherCopyRunning, second.TakeSaveNotice());
        Assert.Contains("another copy", Assert.Single(log.Entries).Message);

        second.SetInt(Shards, 3);
        second.Save();
        first.SetInt(Shards, 20);
        first.Save();
        // Saving once more after the first store's save is the hard case, since the last writer
        // would win.
        second.Save();
        Assert.Contains("\"CurrentBloodShards\": 20", File.ReadAllText(path));

        second.Dispose();
        first.Dispose();
        // With both stores disposed the lock is free, so a new store may write again.
        using var third = PreferenceStore.Open(path, new EngineLog());
        Assert.Equal(PrefsSaveProblem.None, third.SaveProblem);
        Assert.Equal(20, third.GetInt(Shards));
    }

    [Fact]
    public void TheFolderLockIsTheSystemsAndEndsWithTheProcessThatHeldIt()
    {
        // The test needs the flock command; elsewhere it returns early and passes without checking
        // anything.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock")) return;
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        // Another process takes the same exclusive lock as a running copy of the game would.
        var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", [dir.File(PreferenceStore.LockFileName), "-c", "echo held; read line"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // The child prints "held" only once it has the lock. Waiting for that line keeps the store
        // below from opening first and taking the lock itself.
        Assert.Equal("held", holder.StandardOutput.ReadLine());

        using (var blocked = PreferenceStore.Open(path, new EngineLog()))
            Assert.Equal(PrefsSaveProblem.AnotherCopyRunning, blocked.SaveProblem);

        // Closing the input ends the child's read, so it exits and the system releases its lock.
        // Waiting for the exit makes sure that this has happened before the next store opens.
        holder.StandardInput.Close();
        holder.WaitForExit();
        using var free = PreferenceStore.Open(path, new EngineLog());
        Assert.Equal(PrefsSaveProblem.None, free.SaveProblem);
    }
}

/// <summary>
/// Tests the write that puts a whole new file in place of an old one. Unlike the store, which logs
/// a failed save and goes on, DurableFile.Write lets the exception reach its caller.
/// </summary>
public class DurableFileTests
{
    [Fact]
    public void AFileIsWrittenBesideRenamedOverAndItsFolderFlushed()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.txt");
        File.WriteAllText(path, "old");
        var files = new WatchedFiles(dir.Path);

        DurableFile.Write(files, path, "new"u8.ToArray());

        // The order matters: the old file stays whole until the rename, and flushing the folder
        // afterwards makes the rename itself durable.
        Assert.Equal(new[] { "write save.txt.tmp-", "move save.txt.tmp- > save.txt", "flush folder" }, files.Calls);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { "save.txt" }, dir.Names());
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndNoTemporaryFile()
    {
        using var dir = new TempFolder();
        var path = dir.File("save.txt");
        File.WriteAllText(path, "old");
        // The failure comes at the write to the temporary file, before any rename, so the old
        // content has to be intact.
        var files = new WatchedFiles(dir.Path) { FailWrite = _ => new IOException("No space left on device") };

        Assert.Throws<IOException>(() => DurableFile.Write(files, path, "new"u8.ToArray()));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(new[] { "save.txt" }, dir.Names());
    }
}

/// <summary>Odd files the player or the system may leave: a damaged section, a read-only file, a symbolic link.</summary>
public class PreferenceStoreOddFileTests
{
    private const string Shards = "CurrentBloodShards";

    /// <summary>
    /// Its values differ from those in the damaged-section test (1000 against 1200, 2 against 3,
    /// "A" against "B"), so each assertion tells which file a value came from.
    /// </summary>
    private const string GoodCopy =
        "{\"format\":1,\"ints\":{\"CurrentBloodShards\":1000,\"RoundThirtyNineNormal\":1},\"floats\":{\"TimeScale\":2},\"strings\":{\"SpellOne\":\"A\"}}";

    private static int ShardsIn(string path)
    {
        using var p = PreferenceStore.Open(path, new EngineLog());
        return p.GetInt(Shards, -1);
    }

    [Theory]
    [InlineData("ints", "null")]
    [InlineData("ints", "[]")]
    [InlineData("ints", "7")]
    [InlineData("floats", "\"2\"")]
    [InlineData("strings", "true")]
    public void ADamagedSectionTakesEveryValueOfItsTypeFromTheLastGoodCopyAndNeverWritesDefaultsOverIt(string section, string damaged)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var sections = new Dictionary<string, string>
        {
            ["ints"] = "{\"CurrentBloodShards\":1200,\"RoundThirtyNineNormal\":1}",
            ["floats"] = "{\"TimeScale\":3}",
            ["strings"] = "{\"SpellOne\":\"B\"}",
        };
        // Replaces one section with JSON that is valid but not an object; the file as a whole
        // still parses, so only that section may be given up.
        sections[section] = damaged;
        File.WriteAllText(path, "{\"format\":1," + string.Join(",", sections.Select(s => $"\"{s.Key}\":{s.Value}")) + "}");
        File.WriteAllText(path + ".bak", GoodCopy);
        var log = new EngineLog();

        var p = PreferenceStore.Open(path, log);

        // The damaged section comes from the last good copy; the sound sections stay the file's own.
        Assert.Equal(section == "ints" ? 1000 : 1200, p.GetInt(Shards));
        Assert.Equal(1, p.GetInt("RoundThirtyNineNormal"));
        Assert.Equal(section == "floats" ? 2f : 3f, p.GetFloat("TimeScale"));
        Assert.Equal(section == "strings" ? "A" : "B", p.GetString("SpellOne"));
        // Dropping the last letter turns "ints" into "int", giving the text "int section is not an
        // object".
        Assert.Contains($"{section[..^1]} section is not an object", Assert.Single(log.Entries).Message);
        // Nothing fell back to a default, as the copy supplied the values, so the player has
        // nothing to be told.
        Assert.False(p.TakeResetNotice());

        // Later saves keep every restored value, in the file and in its last good copy.
        p.SetInt("VSync", 1);
        p.Save();
        p.SetInt("VSync", 0);
        // Each save turns the previous main file into the .bak, so after two saves both files hold
        // what this store wrote. With damaged floats, for example, the .bak must now give 1200 and
        // no longer the 1000 of GoodCopy.
        p.Save();
        p.Dispose();
        Assert.Equal(section == "ints" ? 1000 : 1200, ShardsIn(path));
        Assert.Equal(section == "ints" ? 1000 : 1200, ShardsIn(path + ".bak"));
    }

    /// <summary>
    /// A reset is reported only if a saved value was lost and no copy could supply it. The first
    /// three files lose values with no .bak, the fourth is rescued by GoodCopy, and the fifth is
    /// sound.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":1,\"ints\":{\"CurrentBloodShards\":\"lots\"},\"floats\":{},\"strings\":{}}", null, true)]
    [InlineData("{\"format\":1,\"ints\":null,\"floats\":{},\"strings\":{}}", null, true)]
    [InlineData("{\"format\":1,\"in", null, true)]
    [InlineData("{\"format\":1,\"ints\":null,\"floats\":{},\"strings\":{}}", GoodCopy, false)]
    [InlineData("{\"format\":1,\"ints\":{\"CurrentBloodShards\":900},\"floats\":{},\"strings\":{}}", null, false)]
    public void ThePlayerIsToldOnceWhenSavedValuesCouldNotBeReadAndStartAtTheirDefaults(string file, string? backup, bool reset)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, file);
        if (backup != null) File.WriteAllText(path + ".bak", backup);

        using var p = PreferenceStore.Open(path, new EngineLog());

        Assert.Equal(reset, p.ValuesReset);
        Assert.Equal(reset, p.TakeResetNotice());
        Assert.False(p.TakeResetNotice());
    }

    [Fact]
    public void AReadOnlyFileIsReadLeftUntouchedAndNothingIsSavedWhileTheGameRuns()
    {
        // Unix file modes cannot be set on Windows, so the test passes there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, GoodCopy);
        // On Unix a rename can replace a read-only file if its folder is writable, so saving by
        // rename would not fail by itself here. The store has to respect the file's mode on its
        // own.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var log = new EngineLog();

        var p = PreferenceStore.Open(path, log);
        var w = new World(preferences: p);
        PlayerPrefs.SetInt(Shards, 1100);
        w.Step(1f / 60f);
        p.Save();

        Assert.Equal(1100, p.GetInt(Shards)); // the session plays on
        Assert.Equal(PrefsSaveProblem.FileReadOnly, p.TakeSaveNotice());
        Assert.Equal(PrefsSaveProblem.None, p.TakeSaveNotice());
        Assert.Contains("read but not written", Assert.Single(log.Entries).Message);
        Assert.Equal(GoodCopy, File.ReadAllText(path));
        // Neither a .bak nor a temporary file may appear; the lock is the only addition.
        Assert.Equal(new[] { "instance.lock", "prefs.json" }, dir.Names());
        p.Dispose();
    }

    [Fact]
    public void ADamagedReadOnlyFileIsNeitherMovedAsideNorReplaced()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        const string damaged = "{\"format\":1,\"ints\":[],\"floats\":{},\"strings\":{}}";
        File.WriteAllText(path, damaged);
        File.WriteAllText(path + ".bak", GoodCopy);
        File.SetUnixFileMode(path, UnixFileMode.UserRead);

        using var p = PreferenceStore.Open(path, new EngineLog());
        // Gives the store a change to save, so that the files below stay the same because saving
        // is refused and not because nothing was pending.
        p.SetInt("VSync", 1);
        p.Save();

        Assert.Equal(1000, p.GetInt(Shards));
        Assert.Equal(damaged, File.ReadAllText(path));
        Assert.Equal(GoodCopy, File.ReadAllText(path + ".bak"));
        // Setting a damaged file aside means renaming it, which would also alter what the player
        // has protected.
        Assert.DoesNotContain(dir.Names(), n => n.Contains("corrupt"));
    }

    /// <summary>
    /// The link lies in "data" and points to "mine.json" in "synced". Renaming a new file onto the
    /// link would replace the link with an ordinary file and leave the real one out of date, so the
    /// store must work on the target's path.
    /// </summary>
    [Fact]
    public void ASymbolicLinkStaysALinkAndItsTargetIsSavedInItsOwnFolder()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var data = Directory.CreateDirectory(dir.File("data")).FullName;
        var elsewhere = Directory.CreateDirectory(dir.File("synced")).FullName;
        var target = Path.Combine(elsewhere, "mine.json");
        File.WriteAllText(target, GoodCopy);
        var link = Path.Combine(data, "prefs.json");
        File.CreateSymbolicLink(link, target);
        // Watching from the common parent folder makes the recorded paths start with the folder
        // name, which the last check on the calls uses.
        var files = new WatchedFiles(dir.Path);

        var p = PreferenceStore.Open(link, new EngineLog(), files);
        Assert.Equal(1000, p.GetInt(Shards));
        p.SetInt(Shards, 1300);
        p.Save();
        p.SetInt(Shards, 1400);
        p.Save();
        p.Dispose();

        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal(1400, ShardsIn(target));
        // The last good copy lies beside the target and holds the value of the save before, 1300.
        Assert.Equal(1300, ShardsIn(target + ".bak"));
        // The lock belongs to the folder of the path that was opened, not to the target's, and its
        // file remains after Dispose.
        Assert.Equal(new[] { "instance.lock", "prefs.json" }, Directory.GetFiles(data).Select(Path.GetFileName).Order());
        // Cuts off the verb before the first space, so "write synced/..." is compared from
        // "synced" on. This shows that temporary files are also made in the target's folder, where
        // a rename stays within one file system.
        Assert.All(files.Calls.Where(c => c.StartsWith("write ", StringComparison.Ordinal) || c.StartsWith("move ", StringComparison.Ordinal)),
            c => Assert.StartsWith("synced", c[(c.IndexOf(' ') + 1)..]));
        Assert.Equal(1400, ShardsIn(link));
    }
}
