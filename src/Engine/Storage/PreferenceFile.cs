using System.Globalization;
using System.Text.Json;

namespace MageLegions.Engine.Storage;

/// <summary>
/// The preferences file: UTF-8 JSON <c>{"format":1,"ints":{...},"floats":{...},"strings":{...}}</c>, keys
/// in ordinal order. Reading salvages what is plainly meant (a byte-order mark in front, a whole number
/// written as 1000.0 or as the text "1000" for an int, a number as text for a float); a value that is
/// still unreadable, or out of its type's range, is damage for that key only; a section that is not an object
/// is damage for every key of its type.
/// </summary>
internal static class PreferenceFile
{
    public const int FormatVersion = 1;
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>What a read of the file found.</summary>
    public sealed class Reading
    {
        public Dictionary<string, PrefValue> Values { get; } = new(StringComparer.Ordinal);
        /// <summary>Keys the file names whose value could not be read.</summary>
        public HashSet<string> DamagedKeys { get; } = new(StringComparer.Ordinal);
        /// <summary>Value types whose whole section could not be read (not an object): every key of that type is lost.</summary>
        public HashSet<PrefKind> DamagedSections { get; } = new();
        /// <summary>The first problem found, or null when the whole file was read.</summary>
        public string? Problem { get; private set; }
        /// <summary>Nothing could be read (empty, not JSON, not an object).</summary>
        public bool Unusable { get; private set; }
        public bool Clean => Problem == null;

        public void Note(string problem) => Problem ??= problem;

        public Reading Fail(string problem)
        {
            Note(problem);
            Unusable = true;
            return this;
        }
    }

    public static byte[] Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            WriteSection(w, values, "ints", PrefKind.Int);
            WriteSection(w, values, "floats", PrefKind.Float);
            WriteSection(w, values, "strings", PrefKind.String);
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static void WriteSection(Utf8JsonWriter w, IReadOnlyDictionary<string, PrefValue> values, string section, PrefKind kind)
    {
        w.WriteStartObject(section);
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            if (v.kind != kind) continue;
            switch (kind)
            {
                case PrefKind.Int: w.WriteNumber(key, v.i); break;
                case PrefKind.Float when float.IsFinite(v.f): w.WriteNumber(key, v.f); break;
                case PrefKind.Float: w.WriteString(key, v.f.ToString(CultureInfo.InvariantCulture)); break;
                default: w.WriteString(key, v.s); break;
            }
        }
        w.WriteEndObject();
    }

    public static Reading Read(ReadOnlyMemory<byte> bytes)
    {
        var r = new Reading();
        if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        if (bytes.IsEmpty) return r.Fail("it is empty");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
        }
        catch (JsonException e)
        {
            return r.Fail("it is not valid JSON (" + e.Message + ")");
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return r.Fail("it does not hold an object");
            foreach (var prop in root.EnumerateObject())
            {
                switch (prop.Name)
                {
                    case "format":
                        if (prop.Value.ValueKind != JsonValueKind.Number || !prop.Value.TryGetInt32(out var f) || f != FormatVersion)
                            r.Note("its format is not " + FormatVersion.ToString(CultureInfo.InvariantCulture));
                        break;
                    case "ints": ReadSection(prop.Value, PrefKind.Int, r); break;
                    case "floats": ReadSection(prop.Value, PrefKind.Float, r); break;
                    case "strings": ReadSection(prop.Value, PrefKind.String, r); break;
                    default: r.Note($"it has an unknown entry '{prop.Name}'"); break;
                }
            }
            return r;
        }
    }

    private static void ReadSection(JsonElement section, PrefKind kind, Reading r)
    {
        string kindName = kind.ToString().ToLowerInvariant();
        if (section.ValueKind != JsonValueKind.Object)
        {
            r.DamagedSections.Add(kind);
            r.Note($"its {kindName} section is not an object");
            return;
        }
        foreach (var prop in section.EnumerateObject())
        {
            if (r.Values.ContainsKey(prop.Name) || r.DamagedKeys.Contains(prop.Name))
            {
                r.Note($"'{prop.Name}' appears more than once");
                continue;
            }
            if (ReadValue(prop.Value, kind) is { } v) r.Values[prop.Name] = v;
            else
            {
                r.DamagedKeys.Add(prop.Name);
                r.Note($"'{prop.Name}' is not a valid {kindName}");
            }
        }
    }

    private static PrefValue? ReadValue(JsonElement e, PrefKind kind) => kind switch
    {
        PrefKind.Int when e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) => new PrefValue(i),
        PrefKind.Int when e.ValueKind is JsonValueKind.Number && TryWholeNumber(e.GetRawText(), out var wi) => new PrefValue(wi),
        PrefKind.Int when e.ValueKind is JsonValueKind.String && TryWholeNumber(e.GetString()!, out var si) => new PrefValue(si),
        // Read as a float directly: through a double, a number beyond the float range would become infinite.
        PrefKind.Float when e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var nf) && float.IsFinite(nf) => new PrefValue(nf),
        PrefKind.Float when e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var sf) => new PrefValue(sf),
        PrefKind.String when e.ValueKind == JsonValueKind.String => new PrefValue(e.GetString()!),
        _ => null,
    };

    /// <summary>A whole number within the int range, however written ("1000", "1000.0", "1e3").</summary>
    private static bool TryWholeNumber(string text, out int value)
    {
        value = 0;
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return false;
        if (d != decimal.Truncate(d) || d < int.MinValue || d > int.MaxValue) return false;
        value = (int)d;
        return true;
    }
}
