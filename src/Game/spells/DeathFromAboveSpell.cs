using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Rain of Death caster.</summary>
public class DeathFromAboveSpell : Component
{
    /// <summary>Set by the level-4 spell card: each cast sends one more volley.</summary>
    public bool levelFourLearned;

    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
