/*
 * Paints one map obstacle into the painter's current cell. Draw turns shading on, lays the ground
 * shadow, runs the painter that Kinds holds for the name, then sets shading to zero. Coordinates
 * are measured from the cell's centre with y growing downwards, and later shapes go over earlier
 * ones, so each painter works from back to front and adds its small marks last through Detail.
 * MapArt sets Zoom and Shift before calling Draw to place the same picture on a map card.
 */
using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Map obstacles, one painter row per kind. The cell is <see cref="Game.Content.Scenes.MapLayouts.SpritePerRadius"/>
/// times the obstacle's radius across, so the foot units walk around is the circle of radius 0.5 about the
/// cell's centre; what stands on it (a column, a crown of leaves) rises above.
/// </summary>
public static class ObstacleArt
{
    /// <summary>
    /// Only references to the painters are stored here, so Stone and Bark, initialised further
    /// down, are set before any painter runs. A new kind needs just a row and a method.
    /// </summary>
    private static readonly Dictionary<string, Action<ArtPainter>> Kinds = new(StringComparer.Ordinal)
    {
        ["pillar"] = Pillar,
        ["rock"] = Rock,
        ["tree"] = Tree,
        ["pine"] = Pine,
        ["bush"] = Bush,
    };

    public static IEnumerable<string> KindNames => Kinds.Keys;

    /// <summary>
    /// The lookup is case-sensitive and an unknown kind becomes a rock: "tree" gives a tree, "Tree"
    /// a rock. A null kind throws.
    /// </summary>
    public static void Draw(ArtPainter p, string kind)
    {
        p.Shading = 1f;
        // The shadow goes first so that the obstacle stands on top of it.
        p.SoftShadow(0.08f, 0.3f, 0.62f, 0.26f, 0.5f);
        Kinds.GetValueOrDefault(kind, Rock)(p);
        p.Shading = 0f;
    }

    private static readonly Color Stone = new(178, 168, 150, 255);
    private static readonly Color Bark = new(104, 72, 46, 255);

    /// <summary>
    /// Stacked from the ground up with overlapping blocks, so no gap shows: the shaft spans y -0.84
    /// to 0.08 and the capital -0.93 to -0.79. The top slab ends at -0.98, just inside the cell.
    /// </summary>
    private static void Pillar(ArtPainter p)
    {
        var dark = Shade(Stone, 0.78f);
        p.Box(0f, 0.22f, 0.5f, 0.13f, dark, 0.25f);          // plinth
        p.Box(0f, 0.08f, 0.42f, 0.07f, Stone, 0.2f);
        p.Box(0f, -0.38f, 0.32f, 0.46f, Stone, 0.08f);        // shaft
        p.Box(0f, -0.86f, 0.42f, 0.07f, Stone, 0.2f);         // capital
        p.Box(0f, -0.93f, 0.48f, 0.05f, dark, 0.2f);
        p.Detail(() =>
        {
            // The grooves sit at x -0.24 to 0.24 in steps of 0.12, inside the shaft's half-width
            // of 0.32, and stop short of its ends.
            for (int i = -2; i <= 2; i++) p.Box(i * 0.12f, -0.38f, 0.018f, 0.42f, Alpha(Shade(Stone, 0.6f), 0.7f), 0f);
            p.Line(0.1f, -0.6f, 0.2f, -0.45f, 0.02f, Shade(Stone, 0.5f));
            p.Line(0.2f, -0.45f, 0.15f, -0.3f, 0.02f, Shade(Stone, 0.5f));
            p.Ellipse(-0.3f, 0.2f, 0.12f, 0.05f, new Color(90, 130, 60, 200)); // moss at the foot
        });
    }

    private static void Rock(ArtPainter p)
    {
        var grey = new Color(140, 136, 128, 255);
        // The dark left stone lies behind, the tall one in the middle and the lightest in front;
        // their outlines overlap so the three read as one heap.
        p.SmoothShape(Shade(grey, 0.85f), (-0.55f, 0.3f), (-0.6f, -0.05f), (-0.35f, -0.35f), (-0.05f, -0.3f), (0.05f, 0.05f), (-0.1f, 0.35f));
        p.SmoothShape(grey, (-0.25f, 0.35f), (-0.3f, -0.2f), (0f, -0.62f), (0.4f, -0.55f), (0.62f, -0.1f), (0.55f, 0.35f));
        p.SmoothShape(Shade(grey, 1.05f), (0.3f, 0.38f), (0.35f, 0.1f), (0.6f, 0f), (0.78f, 0.2f), (0.7f, 0.4f));
        p.Detail(() =>
        {
            p.Line(0.1f, -0.45f, 0.2f, -0.2f, 0.025f, Shade(grey, 0.55f));
            p.Line(0.2f, -0.2f, 0.12f, 0.05f, 0.025f, Shade(grey, 0.55f));
            p.SmoothShape(Alpha(new Color(100, 150, 70, 255), 0.85f), (-0.1f, -0.5f), (0.1f, -0.62f), (0.35f, -0.56f), (0.15f, -0.45f));
            p.Circle(-0.05f, -0.35f, 0.06f, Alpha(White, 0.35f));
        });
    }

    private static void Tree(ArtPainter p)
    {
        var leaf = new Color(62, 128, 52, 255);
        // Trunk and branches come before the crown, whose lower puffs hide the branch ends.
        p.Box(0f, 0.06f, 0.13f, 0.28f, Bark, 0.3f);
        p.Line(0f, -0.02f, -0.22f, -0.22f, 0.07f, Bark);
        p.Line(0f, -0.06f, 0.2f, -0.26f, 0.06f, Bark);
        p.Circle(-0.42f, -0.34f, 0.32f, Shade(leaf, 0.8f));
        p.Circle(0.42f, -0.36f, 0.32f, Shade(leaf, 0.85f));
        p.Circle(0f, -0.56f, 0.36f, leaf);
        p.Circle(-0.2f, -0.2f, 0.3f, Shade(leaf, 0.95f));
        p.Circle(0.22f, -0.18f, 0.28f, leaf);
        p.Detail(() =>
        {
            p.Circle(-0.12f, -0.7f, 0.12f, Alpha(Lighten(leaf, 0.35f), 0.6f));
            p.Circle(0.25f, -0.46f, 0.09f, Alpha(Lighten(leaf, 0.3f), 0.5f));
            p.Circle(-0.45f, -0.38f, 0.08f, Alpha(Lighten(leaf, 0.25f), 0.45f));
            p.Line(-0.03f, 0.14f, -0.03f, 0.28f, 0.02f, Shade(Bark, 0.6f));
        });
    }

    private static void Pine(ArtPainter p)
    {
        var needles = new Color(38, 100, 62, 255);
        p.Box(0f, 0.12f, 0.09f, 0.2f, Bark, 0.3f);
        // Each tier's base lies below the tip of the tier under it (-0.2 against -0.45, then -0.48
        // against -0.72), so the tiers overlap without a gap.
        p.Triangle(-0.55f, 0.1f, 0.55f, 0.1f, 0f, -0.45f, Shade(needles, 0.85f));
        p.Triangle(-0.46f, -0.2f, 0.46f, -0.2f, 0f, -0.72f, needles);
        p.Triangle(-0.34f, -0.48f, 0.34f, -0.48f, 0f, -0.9f, Lighten(needles, 0.08f));
        p.Detail(() =>
        {
            p.Triangle(-0.1f, -0.55f, 0.04f, -0.8f, -0.2f, -0.52f, Alpha(White, 0.18f));
            p.Triangle(-0.2f, -0.25f, -0.02f, -0.6f, -0.32f, -0.22f, Alpha(White, 0.14f));
        });
    }

    private static void Bush(ArtPainter p)
    {
        var leaf = new Color(70, 120, 48, 255);
        p.Circle(-0.32f, -0.05f, 0.3f, Shade(leaf, 0.85f));
        p.Circle(0.32f, -0.02f, 0.3f, Shade(leaf, 0.9f));
        p.Circle(0f, -0.25f, 0.36f, leaf);
        p.Circle(0f, 0.08f, 0.3f, Shade(leaf, 0.95f));
        p.Detail(() =>
        {
            // The berry positions are fixed, not random, and each one falls on a leaf circle; keep
            // that when moving either.
            foreach (var (x, y) in new[] { (-0.2f, -0.2f), (0.15f, -0.35f), (0.3f, 0f), (-0.35f, 0.05f), (0.05f, 0.1f) })
                p.Circle(x, y, 0.045f, new Color(200, 40, 50, 255));
            p.Circle(-0.1f, -0.4f, 0.1f, Alpha(Lighten(leaf, 0.3f), 0.5f));
        });
    }
}
