using System.Numerics;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Units;

namespace MageLegions.Game.Content.Scenes;

/// <summary>One obstacle of a map: where it stands, the radius units walk around, and the picture that shows what it is.</summary>
/// <param name="Sprite">an <c>obstacle/...</c> sprite key (pillar, rock, tree, pine, bush)</param>
public sealed record MapObstacle(float X, float Y, float Radius, string Sprite);

/// <summary>
/// The two battlefields as scene data: the floor's size, the obstacles of each map and where the camera
/// looks. The window paints the floors, the obstacles and the map cards' small pictures from these rows.
/// </summary>
public static class MapLayouts
{
    /// <summary>
    /// The floor picture's size in world units: wider and taller than the widest view (zoom 17 on a 16:9
    /// window is 60.4 x 34 units, on a 4:3 one 60.4 x 45.3, on a 9:16 one at zoom 12 42.7 x 75.9), so no zoom
    /// shows its edge on any common window.
    /// </summary>
    public static readonly Vector2 FloorSize = new(72f, 80f);

    /// <summary>The four lines of the field, each guarded along its whole length.</summary>
    private static readonly BorderStretch[] FourLines =
    [
        BattleField.Along(BorderLine.Top), BattleField.Along(BorderLine.Bottom),
        BattleField.Along(BorderLine.Left), BattleField.Along(BorderLine.Right),
    ];

    /// <summary>
    /// The arena's field: the four lines of the sand. The armies' columns start on the top line (the player's
    /// at x -20 and -16, the enemy's at x 15) and run down it.
    /// </summary>
    public static BattleField ArenaField { get; } = new(FourLines);

    /// <summary>
    /// The forest's field. Its meadow runs to the same four lines as the arena's sand (no lake or bank cuts into
    /// its bottom edge), so it has the same four boxes; a cut edge would add its stretch here.
    /// </summary>
    public static BattleField ForestField { get; } = new(FourLines);

    /// <summary>The field of a map: the forest's, or the arena's for any other.</summary>
    public static BattleField FieldOf(bool forest) => forest ? ForestField : ArenaField;

    /// <summary>The arena field's lines, for the pictures that frame the field.</summary>
    public static float FieldLeft => ArenaField.Left;
    public static float FieldRight => ArenaField.Right;
    public static float FieldTop => ArenaField.Top;
    public static float FieldBottom => ArenaField.Bottom;

    /// <summary>The physics layer of the border boxes, which touch only the units of both sides.</summary>
    public const int BorderLayer = 14;

    /// <summary>Arena pillars: a ring of four around the middle of the field, clear of both armies' lines.</summary>
    public static IReadOnlyList<MapObstacle> Arena { get; } =
    [
        new(-5f, 5.5f, 1.1f, "obstacle/pillar"), new(-5f, -5.5f, 1.1f, "obstacle/pillar"),
        new(4f, 6.5f, 1.1f, "obstacle/pillar"), new(4f, -6.5f, 1.1f, "obstacle/pillar"),
    ];

    /// <summary>Forest trees and rocks: scattered clumps that split the field into lanes.</summary>
    public static IReadOnlyList<MapObstacle> Forest { get; } =
    [
        new(-9f, 8.5f, 1.3f, "obstacle/tree"), new(-7f, -2f, 0.9f, "obstacle/rock"), new(-2f, 9.5f, 1f, "obstacle/pine"),
        new(-1f, 3f, 1.2f, "obstacle/tree"), new(0f, -7.5f, 1.4f, "obstacle/tree"), new(5f, 1f, 0.9f, "obstacle/rock"),
        new(7f, 8f, 1.1f, "obstacle/pine"), new(8f, -5f, 1.2f, "obstacle/tree"), new(-10f, -9f, 1f, "obstacle/bush"),
    ];

    /// <summary>The obstacles of a map by name ("arena" or "forest"; anything else has none).</summary>
    public static IReadOnlyList<MapObstacle> Of(string map) => map.ToLowerInvariant() switch
    {
        "arena" => Arena,
        "forest" => Forest,
        _ => [],
    };

    /// <summary>
    /// What the battle camera holds in view at every zoom: the field's lines with the room its units' figures
    /// take beyond them (the ranged column half a unit past the left line, heads and health bars above the top
    /// line). The camera looks at its middle; at the nearest zoom (24 units high) it just fits, and the view
    /// keeps at least a 16:9 width (<see cref="MinimumAspect"/>), 42.7 units, so it holds across too.
    /// </summary>
    public static Rect FramedArea { get; } = new(-21f, -9.6f, 42f, 23f);

    /// <summary>
    /// What the window shows beyond each floor's picture (on a tall window at a far zoom): the colour of the
    /// floor's own rim, the arena's dark stone stands and the forest's thicket, so the floor has no visible edge.
    /// </summary>
    public static readonly Color ArenaRim = new(96f / 255f, 84f / 255f, 74f / 255f), ForestRim = new(32f / 255f, 62f / 255f, 34f / 255f);

    /// <summary>The narrowest view the battle camera keeps, width over height.</summary>
    public const float MinimumAspect = 16f / 9f;

    /// <summary>The battle camera's size when the scene starts (the nearest zoom).</summary>
    public const float CameraSize = 12f;

    /// <summary>An obstacle's picture is this many times its radius across: a tree's crown and a pillar's top reach beyond the foot units walk around.</summary>
    public const float SpritePerRadius = 4f;
}
