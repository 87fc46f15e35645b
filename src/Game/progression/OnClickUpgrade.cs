using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>An upgrade card of the card screen.</summary>
public class OnClickUpgrade : Component
{
    /// <summary>Local positions of the four spell-bar slots inside the icons' parent.</summary>
    public static readonly Vector2[] localSpellSlotPositions =
    [
        new(0f, -449f),
        new(160f, -449f),
        new(320f, -449f),
        new(480f, -449f),
    ];

    /// <summary>The icon object placed in each slot.</summary>
    public static List<GameObject?> spellsInSlots = new() { null, null, null, null };
}
