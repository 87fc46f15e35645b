namespace MageLegions.Game.Content.Units;

/// <summary>How far a unit reaches, as its info card names it. <see cref="None"/>: the card has no range line.</summary>
public enum RangeClass
{
    None,
    Melee,
    Short,
    Medium,
    High,
    VeryHigh,
}
