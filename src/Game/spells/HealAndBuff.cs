using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Bless caster.</summary>
public class HealAndBuff : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
