
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;

namespace MageLegions.Game.Progression;

/// <summary>
/// Reads the stored Blood Shard counts (the balance and the two spent totals). The game never stores a
/// negative count or anything but a whole number under these keys; a value that is negative, not a
/// number or not finite is damage, is read as 0 (so it can neither make a purchase free nor take shards
/// away on a refund) and is logged once per key in a world.
/// </summary>
public static class StoredShards
{
    public const string BalanceKey = "CurrentBloodShards";
    public const string OverAllSpentKey = "OverAllSpentBloodShards";
    public const string UpgradesSpentKey = "UpgradesSpentBloodShards";

    private sealed class ReportedKeys : HashSet<string>;

    public static int Read(string key)
    {
        if (!PlayerPrefs.HasKey(key)) return 0;
        const int missing = int.MinValue;
        int i = PlayerPrefs.GetInt(key, missing);
        if (i != missing && i >= 0) return i;
        // Not a whole non-negative number: a negative one, a float (NaN, infinity, a fraction) or text.
        string found = i != missing ? NumberFormat.Plain(i)
            : PlayerPrefs.GetFloat(key, float.NaN) is var f && !float.IsNaN(f) ? NumberFormat.Plain(f)
            : "\"" + PlayerPrefs.GetString(key, "NaN") + "\"";
        if (World.Current.State<ReportedKeys>().Add(key)) World.Current.Log.Warning($"Blood Shards: the stored {key} ({found}) is no count; read as 0");
        return 0;
    }
}
