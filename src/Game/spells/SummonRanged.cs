using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Summon Ranged caster.</summary>
public class SummonRanged : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
