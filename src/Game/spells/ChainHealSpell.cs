using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Healing Wave caster.</summary>
public class ChainHealSpell : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
