using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>The Teleport caster.</summary>
public class TeleportSpell : Component
{
    /// <summary>Cleared when a battle begins.</summary>
    public bool clearTeleportTriggered;

    /// <summary>Leaves targeting mode: the spell's cursor graphic goes and no target is awaited.</summary>
    public void RemoveCursorGraphic()
    {
    }
}
