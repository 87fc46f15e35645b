
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// Reads the stored Blood Shard counts (the balance and the two spent totals). The game never stores a
/// negative count or anything but a whole number under these keys; a value that is negative, not a
/// number or not finite is damage, is read as 0 (so it can neither make a purchase free nor take shards
/// away on a refund) and is logged once per key in a world.
/// </summary>
public static class StoredShards
{
    public static string BalanceKey => PrefKeys.BloodShardBalance.Key;
    public static string OverAllSpentKey => PrefKeys.BloodShardsSpent.Key;
    public static string UpgradesSpentKey => PrefKeys.BloodShardsSpentOnUpgrades.Key;

    private sealed class ReportedKeys : HashSet<string>;

    public static int Read(IntPref pref)
    {
        if (!pref.Has) return 0;
        int i = pref.Get(int.MinValue);
        if (i >= 0) return i;
        // Not a whole non-negative number: a negative one, a float (NaN, infinity, a fraction) or text.
        if (World.Current.State<ReportedKeys>().Add(pref.Key))
            World.Current.Log.Warning($"Blood Shards: the stored {pref.Key} ({pref.Found()}) is no count; read as 0");
        return 0;
    }
}
