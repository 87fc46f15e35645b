namespace MageLegions.Engine.InputDevices;

/// <summary>Key names as stored in preferences and shown in the options menu: the exact member names of <see cref="KeyCode"/>.</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, KeyCode> byName = BuildTable();
    private static readonly string[] names = BuildNames();

    private static Dictionary<string, KeyCode> BuildTable()
    {
        var map = new Dictionary<string, KeyCode>(StringComparer.Ordinal);
        foreach (var k in Enum.GetValues<KeyCode>()) map[k.ToString()] = k;
        return map;
    }

    private static string[] BuildNames()
    {
        var all = Enum.GetValues<KeyCode>();
        var result = new string[(int)all.Max() + 1];
        foreach (var k in all) result[(int)k] = k.ToString();
        return result;
    }

    /// <summary>Reads a key name ("Q", "Space", "Alpha1"); case-sensitive. False for empty or unknown text.</summary>
    public static bool TryParse(string? name, out KeyCode key)
    {
        if (!string.IsNullOrEmpty(name) && byName.TryGetValue(name, out key)) return true;
        key = KeyCode.None;
        return false;
    }

    /// <summary>The stored name of a key; an undefined value gives its number.</summary>
    public static string NameOf(KeyCode key)
    {
        int i = (int)key;
        return i >= 0 && i < names.Length ? names[i] : i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>True for the mouse buttons, which are keys for queries but never keyboard events.</summary>
    public static bool IsMouseButton(KeyCode key) => key is KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2;
}
