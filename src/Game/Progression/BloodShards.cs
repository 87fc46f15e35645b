using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// The one place where the Blood Shard balance changes: every reward is paid and every price spent here.
/// The balance stays within 0..int.MaxValue (a reward on a full purse leaves it full instead of wrapping it
/// negative, which the next start would read as damage and so as 0) and is stored at every change.
/// </summary>
public static class BloodShards
{
    /// <summary>Reads the stored balance into the record (damage reads as 0; see <see cref="StoredShards"/>).</summary>
    public static void Load(GameManager gm) => gm.currentBloodShards = StoredShards.Read(PrefKeys.BloodShardBalance);

    /// <summary>Adds a reward to the balance.</summary>
    public static void Pay(GameManager gm, int reward) => Keep(gm, (long)gm.currentBloodShards + reward);

    /// <summary>Takes a price the caller has checked the balance covers.</summary>
    public static void Spend(GameManager gm, int price) => Keep(gm, (long)gm.currentBloodShards - price);

    /// <summary>Stores the record's balance as it stands.</summary>
    public static void Store(GameManager gm) => PrefKeys.BloodShardBalance.Set(gm.currentBloodShards);

    /// <summary>A running total of shards plus <paramref name="amount"/>, kept within the same bounds as the balance.</summary>
    public static int Add(int total, int amount) => Clamp((long)total + amount);

    private static void Keep(GameManager gm, long balance)
    {
        gm.currentBloodShards = Clamp(balance);
        Store(gm);
    }

    private static int Clamp(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);
}
