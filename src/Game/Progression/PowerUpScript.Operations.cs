/*
 * Gives the rows of the power-up table methods without parameters, one to buy and one to refund,
 * and holds no logic or state of its own. A purchase goes through Buy, which checks price, balance
 * and budget and then either grants the next level or shows a refusal. A refund goes through
 * RefundRow, the same step that FullRefund runs over the rows after it has paid the shards back.
 */
namespace MageLegions.Game.Progression;

/// <summary>The scene's buttons and the options call the power-ups by these names; each is one row of <see cref="PowerUpTable"/>.</summary>
public partial class PowerUpScript
{
    /// <summary>
    /// Each call buys a single level: a row at level 1 is charged Prices[1] and saved as level 2.
    /// At the top level PriceAfter returns null and Buy refuses.
    /// </summary>
    public void MeleeDamageBought() => Buy(PowerUpTable.MeleeDamage);
    public void HealthBought() => Buy(PowerUpTable.Health);
    public void DwarfBought() => Buy(PowerUpTable.Dwarves);
    public void ArcherBought() => Buy(PowerUpTable.Archers);
    public void RangedDamageBought() => Buy(PowerUpTable.RangedDamage);
    public void MaxRangeBought() => Buy(PowerUpTable.MaxRange);
    public void ProjectilesBought() => Buy(PowerUpTable.Projectiles);
    public void GoldBought() => Buy(PowerUpTable.Gold);
    public void SpellDamageBought() => Buy(PowerUpTable.SpellDamage);
    public void HealingBought() => Buy(PowerUpTable.Healing);
    public void CooldownBought() => Buy(PowerUpTable.Cooldown);
    public void FrostShockBought() => Buy(PowerUpTable.FrostShock);
    public void TornadoBought() => Buy(PowerUpTable.FireTornado);
    public void RerollUpgradesBought() => Buy(PowerUpTable.Rerolls);
    public void TeleportBought() => Buy(PowerUpTable.Teleport);
    public void PyromancerBought() => Buy(PowerUpTable.Pyromancer);
    public void NecromancerBought() => Buy(PowerUpTable.Necromancer);

    /// <summary>
    /// RefundRow takes the row from its applied level to 0 in one move and saves level 0. It pays
    /// no shards, leaves the spent totals as they are and does not show the buy button again;
    /// FullRefund does those steps itself.
    /// </summary>
    public void RefundMeleeUpgrade() => RefundRow(PowerUpTable.MeleeDamage);
    public void RefundHealthUpgrade() => RefundRow(PowerUpTable.Health);
    public void RefundDwarvesUpgrade() => RefundRow(PowerUpTable.Dwarves);
    public void RefundArchersUpgrade() => RefundRow(PowerUpTable.Archers);
    public void RefundCooldownUpgrade() => RefundRow(PowerUpTable.Cooldown);
    public void RefundRangedUpgrade() => RefundRow(PowerUpTable.RangedDamage);
    public void RefundMaxRangeUpgrade() => RefundRow(PowerUpTable.MaxRange);
    public void RefundProjectilesUpgrade() => RefundRow(PowerUpTable.Projectiles);
    public void RefundGoldUpgrade() => RefundRow(PowerUpTable.Gold);
    public void RefundSpellDamageUpgrade() => RefundRow(PowerUpTable.SpellDamage);
    public void RefundHealingUpgrade() => RefundRow(PowerUpTable.Healing);
    public void RefundFrostShock() => RefundRow(PowerUpTable.FrostShock);
    public void RefundTornado() => RefundRow(PowerUpTable.FireTornado);
    public void RefundRerollUpgrade() => RefundRow(PowerUpTable.Rerolls);
    public void RefundTeleport() => RefundRow(PowerUpTable.Teleport);
    public void RefundPyromancer() => RefundRow(PowerUpTable.Pyromancer);
    public void RefundNecromancer() => RefundRow(PowerUpTable.Necromancer);
}
