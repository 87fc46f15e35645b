namespace MageLegions.Game.Units;

/// <summary>The side of the field a border box guards.</summary>
public enum BorderSide
{
    Top,
    Bottom,
    Left,
    Right,
}
