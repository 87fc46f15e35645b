namespace MageLegions.Game.Content.Units;

/// <summary>How often a unit attacks, as its info card names it, slowest first. <see cref="None"/>: the card has no speed line.</summary>
public enum AttackSpeedClass
{
    None,
    VerySlow,
    Slow,
    Medium,
    Fast,
    VeryFast,
}
