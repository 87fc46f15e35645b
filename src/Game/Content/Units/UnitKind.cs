namespace MageLegions.Game.Content.Units;

/// <summary>Melee units scale their damage by <c>meleeDamageUpgrade</c>, ranged units by <c>rangedDamageUpgrade</c>.</summary>
public enum UnitKind
{
    Melee,
    Ranged,
}
