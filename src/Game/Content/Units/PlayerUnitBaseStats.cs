namespace MageLegions.Game.Content.Units;

/// <summary>
/// Base statistics of one player unit type, at every multiplier 1, and the run-state record's fields
/// that hold its counts and its template: the one roster row every table of player types reads.
/// </summary>
/// <param name="Type">the type's identity; the row of a type is <c>PlayerUnitTable.All[(int)Type]</c></param>
/// <param name="Flag">the <c>UnitStats</c> flag naming the type</param>
/// <param name="Tier">shop tier 1 to 5; null for the summoned Undead Dwarf</param>
/// <param name="Owned">the <c>GameManager</c> owned-count field (null: summoned, no roster count)</param>
/// <param name="Fielded">the <c>GameManager</c> fielded-count field</param>
/// <param name="Placed">the <c>GameManager</c> count placed in the current placement wave</param>
/// <param name="Stored">the <c>GameManager</c> stored copy of the fielded count</param>
/// <param name="Template">the <c>GameManager</c> field holding the unit template</param>
/// <param name="Range">the range class shown on the card</param>
/// <param name="BaseHealth">health before <c>healthUpgrade</c></param>
/// <param name="BaseDamage">damage before the melee or ranged damage upgrade</param>
/// <param name="AttackSpeed">the attack-speed class shown on the card</param>
public sealed record PlayerUnitBaseStats(
    PlayerUnitType Type,
    string Flag,
    int? Tier,
    string? Owned,
    string? Fielded,
    string? Placed,
    string? Stored,
    string Template,
    RangeClass Range,
    int BaseHealth,
    int BaseDamage,
    AttackSpeedClass AttackSpeed)
{
    /// <summary>Melee or ranged, which decides the damage multiplier: every type but the melee ones has a range.</summary>
    public UnitKind Kind => Range == RangeClass.Melee ? UnitKind.Melee : UnitKind.Ranged;

    // The record's fields the names above stand for: what the placement and the shop read and write.
    public RecordField<float>? OwnedCount { get; } = Count(Owned);
    public RecordField<float>? FieldedCount { get; } = Count(Fielded);
    public RecordField<float>? PlacedCount { get; } = Count(Placed);
    public RecordField<float>? StoredCount { get; } = Count(Stored);
    public RecordField<Engine.Core.GameObject?> TemplateField { get; } = new(Template);

    private static RecordField<float>? Count(string? name) => name is null ? null : new(name);
}
