namespace MageLegions.Game.Content.Units;

/// <summary>
/// The ability numbers of the tier-1 units that both the battle applies and the unit cards state: the
/// one place each of them is written. The scene copies them into the record's card fields.
/// </summary>
public static class UnitAbilityNumbers
{
    /// <summary>Chance in percent that an elven warrior dodges a weapon hit.</summary>
    public const int ElfDodgePercent = 25;

    /// <summary>Share in percent of a shot's damage that a footman's shield takes off.</summary>
    public const int FootmanRangedBlockPercent = 40;

    /// <summary>A cultist's blow is critical once in this many (20 %).</summary>
    public const int CultistCritOutOf = 5;

    /// <summary>Chance in percent of a cultist's critical blow.</summary>
    public const int CultistCritChancePercent = 100 / CultistCritOutOf;

    /// <summary>The factor of a cultist's critical blow.</summary>
    public const float CultistCritDamage = 2f;

    /// <summary>The share of a shot a footman still takes.</summary>
    public const float FootmanShotShare = (100 - FootmanRangedBlockPercent) / 100f;
}
