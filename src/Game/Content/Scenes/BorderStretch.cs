using MageLegions.Game.Units;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// One border box of a map: the line it keeps units on and the stretch of the field's edge it guards, from
/// <see cref="From"/> to <see cref="To"/> along the line (x for a top or bottom line, y for a left or right one).
/// </summary>
public readonly record struct BorderStretch(BorderLine Line, float From, float To)
{
    /// <summary>Whether the stretch guards this point along its line.</summary>
    public bool Guards(float along) => along >= From && along <= To;
}
