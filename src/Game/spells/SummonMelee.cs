using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Summon Melee caster.</summary>
public class SummonMelee : Component
{
    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
