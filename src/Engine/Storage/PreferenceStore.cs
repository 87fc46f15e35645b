using System.Globalization;
using System.Text;
using System.Text.Json;

namespace MageLegions.Engine;

/// <summary>
/// Typed key/value preferences: int, float and string values, one type per key (setting a key with another
/// type replaces it; reading it with the wrong type gives the default). A store opened on a file writes it
/// atomically (a temporary file in the same folder, flushed to disk, renamed over the old one) at the end of
/// every frame in which a value changed, on <see cref="Save"/>, and on scene loads, so nothing is lost when the
/// game is killed. A file that cannot be read, wholly or in part, is moved aside as
/// <c>&lt;file&gt;.corrupt-&lt;timestamp&gt;</c> with one warning in the log; what could be read is kept.
/// The file is UTF-8 JSON: <c>{"format":1,"ints":{...},"floats":{...},"strings":{...}}</c>.
/// </summary>
public sealed class PreferenceStore
{
    private const int FormatVersion = 1;
    private const string TempMarker = ".tmp-";

    private enum Kind : byte { Int, Float, String }

    private readonly struct Value : IEquatable<Value>
    {
        public readonly Kind kind;
        public readonly int i;
        public readonly float f;
        public readonly string? s;
        public Value(int v) { kind = Kind.Int; i = v; f = 0f; s = null; }
        public Value(float v) { kind = Kind.Float; i = 0; f = v; s = null; }
        public Value(string v) { kind = Kind.String; i = 0; f = 0f; s = v; }
        public bool Equals(Value o) => kind == o.kind && i == o.i && f.Equals(o.f) && s == o.s;
        public override bool Equals(object? obj) => obj is Value v && Equals(v);
        public override int GetHashCode() => HashCode.Combine(kind, i, f, s);
    }

    private readonly EngineLog log;
    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    private long version, writtenVersion, failedVersion = -1;

    private PreferenceStore(EngineLog log, string? path)
    {
        this.log = log;
        FilePath = path;
    }

    /// <summary>A store kept in memory only (tests, and the default of a world made without one).</summary>
    public static PreferenceStore InMemory(EngineLog log) => new(log, null);

    /// <summary>Loads the store from <paramref name="filePath"/> (absent: empty) and keeps it saved there.</summary>
    public static PreferenceStore Open(string filePath, EngineLog log)
    {
        var store = new PreferenceStore(log, Path.GetFullPath(filePath));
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

    /// <summary>Values changed since the last successful write.</summary>
    public bool IsDirty => version != writtenVersion;

    public IEnumerable<string> Keys => values.Keys;

    // Reading -------------------------------------------------------------------------------
    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Int ? v.i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Float ? v.f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == Kind.String ? v.s! : defaultValue;

    // Writing -------------------------------------------------------------------------------
    public void SetInt(string key, int value) => Put(key, new Value(value));
    public void SetFloat(string key, float value) => Put(key, new Value(value));
    public void SetString(string key, string value) => Put(key, new Value(value ?? ""));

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

    private void Put(string key, Value v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(v)) return;
        values[key] = v;
        version++;
    }

    /// <summary>Writes the file now if anything changed since the last write (a failed write is retried here).</summary>
    public void Save()
    {
        if (FilePath == null || !IsDirty) return;
        Write();
    }

    /// <summary>End of a frame: writes the file if a value changed during it. A write that failed is not retried every frame.</summary>
    internal void EndOfFrame()
    {
        if (FilePath == null || !IsDirty || version == failedVersion) return;
        Write();
    }

    // File ----------------------------------------------------------------------------------
    private void Write()
    {
        var path = FilePath!;
        string temp = path + TempMarker + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        long writing = version;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                fs.Write(Serialize());
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            writtenVersion = writing;
            failedVersion = -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            if (failedVersion < 0) log.Error($"preferences could not be written to '{path}': {e.Message}");
            failedVersion = writing;
        }
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            WriteSection(w, "ints", Kind.Int);
            WriteSection(w, "floats", Kind.Float);
            WriteSection(w, "strings", Kind.String);
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void WriteSection(Utf8JsonWriter w, string section, Kind kind)
    {
        w.WriteStartObject(section);
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            if (v.kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: w.WriteNumber(key, v.i); break;
                case Kind.Float when float.IsFinite(v.f): w.WriteNumber(key, v.f); break;
                case Kind.Float: w.WriteString(key, v.f.ToString(CultureInfo.InvariantCulture)); break;
                default: w.WriteString(key, v.s); break;
            }
        }
        w.WriteEndObject();
    }

    private void Load()
    {
        var path = FilePath!;
        RemoveStaleTemps(path);
        if (!File.Exists(path)) return;
        string? problem;
        try
        {
            var bytes = File.ReadAllBytes(path);
            problem = Parse(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it could not be read (" + e.Message + ")";
        }
        if (problem == null) return;

        string? aside = MoveAside(path);
        log.Warning(aside != null
            ? $"preferences file '{path}' is damaged: {problem}; moved to '{Path.GetFileName(aside)}', unreadable values start at their defaults"
            : $"preferences file '{path}' is damaged: {problem}; it could not be moved aside, unreadable values start at their defaults");
        // Put what was readable back into a sound file at once.
        version++;
        if (aside != null) Write();
    }

    /// <summary>Reads the file's values into the store; the first problem found, or null when all was read.</summary>
    private string? Parse(byte[] bytes)
    {
        if (bytes.Length == 0) return "it is empty";
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
        }
        catch (JsonException e)
        {
            return "it is not valid JSON (" + e.Message + ")";
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "it does not hold an object";
            string? problem = null;
            void Note(string p) => problem ??= p;
            foreach (var prop in root.EnumerateObject())
            {
                switch (prop.Name)
                {
                    case "format":
                        if (prop.Value.ValueKind != JsonValueKind.Number || !prop.Value.TryGetInt32(out var f) || f != FormatVersion)
                            Note("its format is not " + FormatVersion.ToString(CultureInfo.InvariantCulture));
                        break;
                    case "ints": ReadSection(prop.Value, Kind.Int, Note); break;
                    case "floats": ReadSection(prop.Value, Kind.Float, Note); break;
                    case "strings": ReadSection(prop.Value, Kind.String, Note); break;
                    default: Note($"it has an unknown entry '{prop.Name}'"); break;
                }
            }
            return problem;
        }
    }

    private void ReadSection(JsonElement section, Kind kind, Action<string> note)
    {
        if (section.ValueKind != JsonValueKind.Object) { note($"its {kind} section is not an object"); return; }
        foreach (var prop in section.EnumerateObject())
        {
            var e = prop.Value;
            Value? v = kind switch
            {
                Kind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) => new Value(i),
                // Read as a float directly: through a double, a number beyond the float range would become infinite.
                Kind.Float when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var sf) && float.IsFinite(sf) => new Value(sf),
                Kind.Float when e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var nf) => new Value(nf),
                Kind.String when e.ValueKind == JsonValueKind.String => new Value(e.GetString()!),
                _ => null,
            };
            if (v == null) { note($"'{prop.Name}' is not a valid {kind.ToString().ToLowerInvariant()}"); continue; }
            if (values.ContainsKey(prop.Name)) { note($"'{prop.Name}' has more than one type"); continue; }
            values[prop.Name] = v.Value;
        }
    }

    private static string? MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(target); n++) target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Temporary files left by a write that was cut off (the game was killed between write and rename).</summary>
    private static void RemoveStaleTemps(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
        try
        {
            foreach (var f in Directory.EnumerateFiles(dir, Path.GetFileName(path) + TempMarker + "*")) TryDelete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
