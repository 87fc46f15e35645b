
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>One of the four slots of the spell bar; its own image is the cover shown while it is empty.</summary>
public class SpellSlot : Component
{
    /// <summary>Every slot of the spell bar, filled by the game scene's start sequence; each scene load starts it empty.</summary>
    public static List<SpellSlot> slots => World.Current.SceneState<SceneSlots>().All;

    private sealed class SceneSlots { public readonly List<SpellSlot> All = new(); }

    /// <summary>0 to 3 from left to right.</summary>
    public int slotID;

    /// <summary>The first registered slot with this number, or null.</summary>
    public static SpellSlot? GetSlotOfID(int id)
    {
        foreach (var slot in slots)
        {
            if (slot != null && slot.slotID == id) return slot;
        }
        return null;
    }
}
