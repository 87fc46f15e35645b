using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Impending Doom caster.</summary>
public class DeadlySacrifice : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
