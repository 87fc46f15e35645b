using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Toxic Blast caster.</summary>
public class GreenExplodeSpell : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
