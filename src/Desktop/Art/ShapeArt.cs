using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>Plain white shapes (tinted by the sprite colour), the base rings, cursors and the unknown-key placeholder.</summary>
public static class ShapeArt
{
    public static void Draw(ArtPainter p, string name)
    {
        p.Detail(() =>
        {
            switch (name)
            {
                case "square": p.Box(0f, 0f, 0.95f, 0.95f, White, 0f); break;
                case "rounded": p.Box(0f, 0f, 0.95f, 0.95f, White, 0.3f); break;
                case "triangle": p.Triangle(0f, -0.9f, 0.9f, 0.8f, -0.9f, 0.8f, White); break;
                case "diamond": p.Polygon(0f, 0f, 4, 0.95f, 0f, White); break;
                case "star": p.Polygon(0f, 0f, 5, 0.95f, -90f, White, 0.42f); break;
                case "ring": p.Ring(0f, 0f, 0.75f, 0.95f, White); break;
                case "hexagon": p.Polygon(0f, 0f, 6, 0.95f, 0f, White); break;
                case "glow": for (int i = 6; i >= 1; i--) p.Circle(0f, 0f, 0.95f * i / 6f, Alpha(White, 0.14f)); break;
                default: p.Circle(0f, 0f, 0.95f, White); break;
            }
        });
    }

    /// <summary>The side a ring key names ("player", "enemy", anything else neutral).</summary>
    public static ArtSide RingSide(string name) =>
        name.StartsWith("player", StringComparison.Ordinal) ? ArtSide.Player
        : name.StartsWith("enemy", StringComparison.Ordinal) ? ArtSide.Enemy : ArtSide.None;

    /// <summary>The base ring under a unit: a soft shadow and an ellipse in the side's colour.</summary>
    public static void Ring(ArtPainter p, ArtSide side)
    {
        var c = SideColour(side);
        p.Detail(() =>
        {
            p.Ellipse(0f, 0f, 0.95f, 0.5f, new Color(0, 0, 0, 70));
            p.Ellipse(0f, 0f, 0.9f, 0.45f, c);
            p.Ellipse(0f, -0.03f, 0.72f, 0.3f, new Color(0, 0, 0, 90));
        });
    }

    public static void Ui(ArtPainter p, string[] parts)
    {
        string what = parts.Length > 0 ? parts[0] : "";
        string variant = parts.Length > 1 ? parts[1] : "";
        switch (what)
        {
            case "cursor":
                Cursor(p, variant == "red" ? new Color(220, 60, 50, 255) : new Color(70, 140, 255, 255));
                break;
            case "circle": p.Detail(() => p.Circle(0f, 0f, 0.95f, White)); break;
            case "knob": case "handle": p.Circle(0f, 0f, 0.8f, new Color(235, 225, 200, 255)); break;
            case "check": IconArt.Draw(p, ["check"]); break;
            default: Unknown(p); break;
        }
    }

    /// <summary>A pointer whose tip sits at (21, 5) of a 64-pixel image, the hot spot the game sets.</summary>
    private static void Cursor(ArtPainter p, Color c)
    {
        float tx = 21f / 32f - 1f, ty = 5f / 32f - 1f;
        p.Triangle(tx, ty, tx + 0.05f, ty + 1.35f, tx + 0.95f, ty + 0.95f, c);
        p.Line(tx + 0.45f, ty + 1.05f, tx + 0.75f, ty + 1.6f, 0.18f, c);
        p.Detail(() => p.Triangle(tx + 0.1f, ty + 0.25f, tx + 0.14f, ty + 0.9f, tx + 0.55f, ty + 0.75f, Alpha(White, 0.5f)));
    }

    /// <summary>What a key nobody knows looks like: a magenta diamond with a question mark.</summary>
    public static void Unknown(ArtPainter p)
    {
        var m = new Color(230, 40, 220, 255);
        p.Polygon(0f, 0f, 4, 0.9f, 0f, m);
        p.Detail(() =>
        {
            p.Ring(0f, -0.2f, 0.18f, 0.3f, White, 180f, 400f);
            p.Box(0.08f, 0.15f, 0.06f, 0.1f, White, 0f);
            p.Circle(0.05f, 0.45f, 0.07f, White);
        });
    }
}
