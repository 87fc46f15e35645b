using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Fire Tornado caster.</summary>
public class FireTornado : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
