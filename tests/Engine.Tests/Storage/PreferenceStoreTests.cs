
/*
 * Checks the preference store through its public calls, mostly against real files in a temporary
 * folder: typed values, the round trip through a save, recovery from damaged files, and the
 * moments at which a World saves. File tests usually write through one store and read through
 * another opened on the same path, so they prove what reached the disk, not what is in memory.
 * Each open gets its own EngineLog, so a count of entries belongs to that open alone. PlayerPrefs
 * is static and reaches the store of the World just built, so a test creates its World before
 * touching PlayerPrefs.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;

namespace MageLegions.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void EachKeyHoldsOneTypeAndAWrongTypeReadGivesTheDefault()
    {
        var p = PreferenceStore.InMemory(new EngineLog());
        Assert.Equal(0, p.GetInt("Language"));
        Assert.Equal(7, p.GetInt("Language", 7));
        // The read above returned its default of 7 without storing it, so the key is still absent.
        Assert.False(p.HasKey("Language"));

        p.SetInt("Language", 1);
        p.SetFloat("TimeScale", 2.5f);
        p.SetString("SpellOne", "Q");
        Assert.Equal(1, p.GetInt("Language"));
        // A read of another type does not convert: the stored int 1 gives 0f here, and 2.5f read
        // as an int below gives 0, not 2.
        Assert.Equal(0f, p.GetFloat("Language"));
        Assert.Equal("", p.GetString("Language"));
        Assert.Equal(2.5f, p.GetFloat("TimeScale"));
        Assert.Equal(0, p.GetInt("TimeScale"));
        Assert.Equal(-1f, p.GetFloat("SpellOne", -1f));

        p.SetFloat("Language", 1f); // another type replaces the key
        Assert.Equal(0, p.GetInt("Language"));
        Assert.Equal(1f, p.GetFloat("Language"));

        p.DeleteKey("Language");
        Assert.False(p.HasKey("Language"));
        p.DeleteAll();
        Assert.Empty(p.Keys);
    }

    [Fact]
    public void ValuesAndTheirTypesSurviveASaveAndReopen()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var p = PreferenceStore.Open(path, new EngineLog());
        p.SetInt("VSync", 1);
        p.SetFloat("musicLevel", 0.1f);
        // JSON numbers have no NaN, so this value shows that the saved form can carry one; 0.1f
        // and 1f / 3f show that enough digits are written to restore exactly the same float.
        p.SetFloat("odd", float.NaN);
        p.SetFloat("third", 1f / 3f);
        p.SetString("FasterHotkey", "X \"quoted\"\n中文");
        p.SetInt("big", int.MinValue);
        p.Save();
        p.Dispose();

        var log = new EngineLog();
        var q = PreferenceStore.Open(path, log);
        Assert.Equal(1, q.GetInt("VSync"));
        // The type must come back with the value: had VSync returned as a float, this would read
        // 1.
        Assert.Equal(0f, q.GetFloat("VSync"));
        Assert.Equal(0.1f, q.GetFloat("musicLevel"));
        Assert.True(float.IsNaN(q.GetFloat("odd")));
        Assert.Equal(1f / 3f, q.GetFloat("third"));
        Assert.Equal("X \"quoted\"\n中文", q.GetString("FasterHotkey"));
        Assert.Equal(int.MinValue, q.GetInt("big"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void TheWorldWritesAtTheEndOfAFrameOnlyWhenSomethingChanged()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var w = new World(preferences: PreferenceStore.Open(path, new EngineLog()));
        w.Step(Frame);
        Assert.False(File.Exists(path));

        PlayerPrefs.SetInt("OrthoNumber", 2);
        // Setting a value changes memory only; the Step that follows does the write.
        Assert.False(File.Exists(path));
        w.Step(Frame);
        Assert.True(File.Exists(path));
        Assert.Equal(2, PreferenceStore.Open(path, new EngineLog()).GetInt("OrthoNumber"));

        // An old, fixed write time makes a rewrite of the file visible however quickly the frames
        // follow each other.
        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, stamp);
        PlayerPrefs.SetInt("OrthoNumber", 2); // the same value is no change
        w.Step(Frame);
        w.Step(Frame);
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));

        PlayerPrefs.SetFloat("TimeScale", 3f);
        w.Step(Frame);
        Assert.NotEqual(stamp, File.GetLastWriteTimeUtc(path));
        // The backup exists because the second write replaced an earlier file; a single save
        // leaves none.
        Assert.Equal(new[] { "instance.lock", "prefs.json", "prefs.json.bak" }, dir.Names()); // no temporary file stays behind
    }

    [Theory]
    [InlineData("")]                                                     // empty
    [InlineData("{\"format\":1,\"ints\":{\"VSync\":1},\"floats\":{\"Ti")] // truncated
    [InlineData("\u0000\u0000\u0000garbage")]                            // not text
    [InlineData("[1,2,3]")]                                              // not an object
    public void AnUnreadableFileIsMovedAsideAndTheGameStartsWithDefaults(string content)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);
        var log = new EngineLog();

        using var p = PreferenceStore.Open(path, log);

        // The truncated case holds a complete VSync entry, yet no key survives: text that does not
        // parse is given up as a whole.
        Assert.Empty(p.Keys);
        var line = Assert.Single(log.Entries);
        Assert.Contains("prefs.json", line.Message);
        // Single also requires that exactly one copy was set aside, and the next line that its
        // content is unchanged.
        var aside = dir.Names().Single(n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(dir.File(aside)));
        p.SetInt("UseBestUnits", 1);
        p.Save();
        Assert.Equal(1, PreferenceStore.Open(path, new EngineLog()).GetInt("UseBestUnits"));
        Assert.Equal(PrefsSaveProblem.None, p.SaveProblem);
    }

    [Fact]
    public void AValueOfTheWrongTypeIsDroppedAndTheRestKept()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        // The whole number 2 is a valid float, but 1.5 is no int. Four entries are bad: MouseIcon,
        // Language, Difficulty and SpellTwo.
        File.WriteAllText(path, "{\"format\":1,\"ints\":{\"VSync\":1,\"MouseIcon\":1.5,\"Language\":\"one\"},\"floats\":{\"TimeScale\":2,\"Difficulty\":1e300},\"strings\":{\"SpellOne\":\"E\",\"SpellTwo\":4}}");
        var log = new EngineLog();

        var p = PreferenceStore.Open(path, log);
        // The reads below come after Dispose, so a disposed store must still answer from memory.
        p.Dispose();

        Assert.Equal(1, p.GetInt("VSync"));
        Assert.Equal(2f, p.GetFloat("TimeScale"));
        Assert.Equal("E", p.GetString("SpellOne"));
        Assert.False(p.HasKey("MouseIcon"));
        Assert.False(p.HasKey("Language"));
        Assert.False(p.HasKey("SpellTwo"));
        Assert.False(p.HasKey("Difficulty")); // beyond the float range, not read as infinity
        // Four dropped values make one log entry, not four.
        Assert.Single(log.Entries);
        Assert.Contains(dir.Names(), n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        // What was readable was written back into a sound file at once.
        var again = new EngineLog();
        Assert.Equal("E", PreferenceStore.Open(path, again).GetString("SpellOne"));
        Assert.Empty(again.Entries);
    }

    [Fact]
    public void ATemporaryFileLeftByAnInterruptedWriteIsIgnoredAndRemoved()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var p = PreferenceStore.Open(path, new EngineLog());
        p.SetInt("FirstStart", 1);
        p.Save();
        p.Dispose();
        // Leftovers of both kinds, for the main file and for the backup, each cut off in the
        // middle of a key. The value read below must come from prefs.json alone.
        File.WriteAllText(path + ".tmp-12345", "{\"format\":1,\"ints\":{\"FirstSt");
        File.WriteAllText(path + ".bak.tmp-12345", "{\"format\":1,\"ints\":{\"FirstSt");

        using var q = PreferenceStore.Open(path, new EngineLog());

        Assert.Equal(1, q.GetInt("FirstStart"));
        Assert.Equal(new[] { "instance.lock", "prefs.json" }, dir.Names());
    }

    [Fact]
    public void ASceneLoadSavesThePreferences()
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        var w = new World(preferences: PreferenceStore.Open(path, new EngineLog()));
        // The scene writes a preference while it loads; only the value set before the load is
        // checked afterwards.
        w.Scenes.Register(0, "Start", _ => PlayerPrefs.SetInt("loaded", 1));
        PlayerPrefs.SetString("before", "yes");
        w.Scenes.LoadSceneImmediate(0);
        // No Step has run, so the load itself must have caused the save.
        Assert.Equal("yes", PreferenceStore.Open(path, new EngineLog()).GetString("before"));
    }

    [Fact]
    public void TheDefaultPathFollowsTheDataFolderOfTheSystem()
    {
        var p = PreferenceStore.DefaultPath("MageLegions");
        Assert.EndsWith(Path.Combine("MageLegions", "prefs.json"), p);
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // An empty XDG_DATA_HOME counts as unset and falls back to .local/share in the user's
            // home. With /data in the variable, the expected path is /data/MageLegions/prefs.json.
            var root = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share") : xdg;
            Assert.Equal(Path.Combine(root, "MageLegions", "prefs.json"), p);
        }
    }
}
