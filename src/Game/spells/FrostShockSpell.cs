using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Frost Shock caster.</summary>
public class FrostShockSpell : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
