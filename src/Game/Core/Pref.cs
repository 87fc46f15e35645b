using MageLegions.Engine.Storage;

namespace MageLegions.Game.Core;

/// <summary>The kind of value a stored preference holds; one kind per key.</summary>
public enum PrefType { Int, Float, Text }

/// <summary>
/// One stored preference: its key exactly as the save file holds it, its type, the value it reads as
/// while never written, and the range every write is kept within. The game reads and writes its
/// preferences only through the rows of <see cref="PrefKeys"/>.
/// </summary>
public abstract record Pref(string Key)
{
    public abstract PrefType Type { get; }

    /// <summary>The default and the range as the table of keys shows them.</summary>
    public abstract string DefaultText { get; }
    public abstract string RangeText { get; }

    public bool Has => PlayerPrefs.HasKey(Key);

    /// <summary>What the key holds, whatever its type, as a log line names it (damage is shown as found).</summary>
    public string Found()
    {
        int i = PlayerPrefs.GetInt(Key, int.MinValue);
        if (i != int.MinValue) return NumberFormat.Plain(i);
        float f = PlayerPrefs.GetFloat(Key, float.NaN);
        return !float.IsNaN(f) ? NumberFormat.Plain(f) : "\"" + PlayerPrefs.GetString(Key, "NaN") + "\"";
    }

    public void Delete() => PlayerPrefs.DeleteKey(Key);
}

/// <summary>A whole-number preference (a flag, a count, a chosen preset).</summary>
public sealed record IntPref(string Key, int Default, int Min, int Max) : Pref(Key)
{
    public override PrefType Type => PrefType.Int;
    public override string DefaultText => NumberFormat.Plain(Default);
    public override string RangeText => NumberFormat.Plain(Min) + ".." + NumberFormat.Plain(Max);

    /// <summary>The stored value, or <see cref="Default"/> when there is none.</summary>
    public int Get() => PlayerPrefs.GetInt(Key, Default);

    /// <summary>The stored value, or <paramref name="whenAbsent"/> (a marker a reader checks for) when there is none.</summary>
    public int Get(int whenAbsent) => PlayerPrefs.GetInt(Key, whenAbsent);

    public void Set(int value) => PlayerPrefs.SetInt(Key, Math.Clamp(value, Min, Max));
}

/// <summary>A fractional preference (a volume, a speed, a switch the game has always stored as 0 or 1 in a float).</summary>
public sealed record FloatPref(string Key, float Default, float Min, float Max) : Pref(Key)
{
    public override PrefType Type => PrefType.Float;
    public override string DefaultText => NumberFormat.Plain(Default);
    public override string RangeText => NumberFormat.Plain(Min) + ".." + NumberFormat.Plain(Max);

    public float Get() => PlayerPrefs.GetFloat(Key, Default);

    public float Get(float whenAbsent) => PlayerPrefs.GetFloat(Key, whenAbsent);

    public void Set(float value) => PlayerPrefs.SetFloat(Key, float.IsNaN(value) ? value : Math.Clamp(value, Min, Max));
}

/// <summary>A text preference (a key binding's key name, a timestamp).</summary>
public sealed record TextPref(string Key, string Default) : Pref(Key)
{
    public override PrefType Type => PrefType.Text;
    public override string DefaultText => "\"" + Default + "\"";
    public override string RangeText => "any text";

    public string Get() => PlayerPrefs.GetString(Key, Default);

    public string Get(string whenAbsent) => PlayerPrefs.GetString(Key, whenAbsent);

    public void Set(string value) => PlayerPrefs.SetString(Key, value);
}
