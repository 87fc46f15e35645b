using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Chain Lightning caster.</summary>
public class ChainLightningSpell : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
