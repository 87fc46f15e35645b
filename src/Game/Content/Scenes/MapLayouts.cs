using System.Numerics;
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
    /// Where the battle camera looks at each zoom of the options (camera sizes 12, 13.3 and 17, half the view's
    /// height): the first units of the columns (placed from y 13 down, their heads and bars reaching 13.8) stand
    /// just under the top bar (its lowest 80 of 1080 canvas units), a 20-unit column fits above the view's
    /// bottom at the nearest zoom, and the wider zooms look lower, so the spell bar (low on the right of the
    /// centre) covers the field below the armies rather than the armies. Across, the view is centred between
    /// the ranged column at x -20 and the enemies' entry at x 15; the camera keeps at least a 16:9 view's width
    /// on narrower windows (<see cref="MinimumAspect"/>), so both sides' columns are always in view.
    /// </summary>
    public static IReadOnlyList<(float Size, Vector2 Position)> CameraPositions { get; } =
    [
        (12f, new Vector2(-2.5f, 3.8f)),
        (13.3f, new Vector2(-2.5f, 2.7f)),
        (17f, new Vector2(-2.5f, -0.45f)),
    ];

    /// <summary>The narrowest view the battle camera keeps, width over height.</summary>
    public const float MinimumAspect = 16f / 9f;

    /// <summary>The battle camera's size when the scene starts (the nearest zoom).</summary>
    public const float CameraSize = 12f;

    /// <summary>An obstacle's picture is this many times its radius across: a tree's crown and a pillar's top reach beyond the foot units walk around.</summary>
    public const float SpritePerRadius = 4f;
}
