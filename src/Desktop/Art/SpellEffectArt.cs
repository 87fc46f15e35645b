using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>
/// The pictures of the spells' moving effects ("spellfx/&lt;name&gt;"): the lightning and heal bolts (drawn
/// pointing right, the way they turn to face their target), the Bless and doom markers, the wings, the doom
/// mark (drawn white so its pulse can tint it red), the blasts, the tornado, the bomb, the summon ring and the
/// Teleport portal. Unknown names fall back to the general effect painter.
/// </summary>
public static class SpellEffectArt
{
    private static readonly Dictionary<string, Action<ArtPainter>> Looks = new(StringComparer.Ordinal)
    {
        ["bolt"] = p => Bolt(p, new Color(70, 130, 255, 255), new Color(235, 245, 255, 255)),
        ["healbolt"] = HealBolt,
        ["blessmarker"] = p => Marker(p, Gold, new Color(255, 250, 215, 255)),
        ["doommarker"] = p => Marker(p, new Color(170, 40, 200, 255), new Color(255, 120, 120, 255)),
        ["wings"] = Wings,
        ["doommark"] = DoomMark,
        ["doomblast"] = p => Blast(p, new Color(150, 30, 190, 255), new Color(255, 90, 90, 255), 12),
        ["tornadoblast"] = p => Blast(p, new Color(255, 110, 20, 255), new Color(255, 235, 130, 255), 14),
        ["bombblast"] = p => Blast(p, new Color(230, 80, 20, 255), new Color(255, 210, 90, 255), 10),
        ["tornado"] = Tornado,
        ["bomb"] = Bomb,
        ["summonring"] = SummonRing,
        ["portal"] = Portal,
    };

    public static void Draw(ArtPainter p, string name)
    {
        if (Looks.TryGetValue(name, out var paint)) p.Detail(() => paint(p));
        else EffectArt.Draw(p, name);
    }

    /// <summary>A forked bolt from left to right with a bright core and a glowing head.</summary>
    private static void Bolt(ArtPainter p, Color c, Color core)
    {
        p.Glow(0.55f, 0f, 0.45f, Alpha(c, 0.9f));
        p.Glow(0f, 0f, 0.9f, Alpha(c, 0.35f));
        (float x, float y)[] path = [(-0.95f, 0.05f), (-0.55f, -0.3f), (-0.3f, 0.2f), (0.05f, -0.35f), (0.3f, 0.15f), (0.75f, -0.05f)];
        for (int i = 0; i + 1 < path.Length; i++) p.Line(path[i].x, path[i].y, path[i + 1].x, path[i + 1].y, 0.26f, Alpha(c, 0.8f));
        for (int i = 0; i + 1 < path.Length; i++) p.Line(path[i].x, path[i].y, path[i + 1].x, path[i + 1].y, 0.09f, core);
        p.Line(-0.3f, 0.2f, -0.45f, 0.6f, 0.06f, Alpha(c, 0.9f));
        p.Line(0.05f, -0.35f, 0.2f, -0.75f, 0.06f, Alpha(c, 0.9f));
        p.Circle(0.75f, -0.05f, 0.16f, core);
    }

    private static void HealBolt(ArtPainter p)
    {
        var g = new Color(90, 240, 120, 255);
        p.Glow(0.35f, 0f, 0.65f, g);
        for (int i = 0; i < 4; i++) p.Circle(-0.8f + i * 0.28f, MathF.Sin(i * 1.7f) * 0.2f, 0.07f + i * 0.03f, Alpha(g, 0.5f + i * 0.12f));
        p.Circle(0.45f, 0f, 0.32f, g);
        p.Box(0.45f, 0f, 0.07f, 0.22f, White, 0.3f);
        p.Box(0.45f, 0f, 0.22f, 0.07f, White, 0.3f);
    }

    /// <summary>A glowing orb with a short trail behind it.</summary>
    private static void Marker(ArtPainter p, Color c, Color core)
    {
        p.Glow(0.2f, 0f, 0.8f, c);
        p.Triangle(-0.9f, 0f, 0.1f, -0.3f, 0.1f, 0.3f, Alpha(c, 0.55f));
        p.Circle(0.25f, 0f, 0.42f, c);
        p.Circle(0.25f, 0f, 0.24f, core);
    }

    /// <summary>A pair of white feathered wings with a golden rim.</summary>
    private static void Wings(ArtPainter p)
    {
        var feather = new Color(255, 252, 240, 235);
        var rim = Alpha(Gold, 0.9f);
        p.Glow(0f, 0f, 0.95f, Alpha(Gold, 0.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            p.SmoothShape(rim, (0.08f * side, 0.1f), (0.5f * side, -0.75f), (0.98f * side, -0.55f), (0.85f * side, 0.1f), (0.45f * side, 0.45f));
            p.SmoothShape(feather, (0.1f * side, 0.08f), (0.5f * side, -0.65f), (0.88f * side, -0.48f), (0.76f * side, 0.06f), (0.42f * side, 0.36f));
            for (int i = 0; i < 3; i++)
                p.Line(0.2f * side, 0.05f, (0.55f + 0.13f * i) * side, (-0.45f + 0.25f * i), 0.035f, Alpha(Gold, 0.6f));
        }
    }

    /// <summary>A skull in a ring of runes, light so that the heartbeat's red tint reads.</summary>
    private static void DoomMark(ArtPainter p)
    {
        var light = new Color(255, 240, 240, 255);
        p.Glow(0f, 0f, 0.98f, Alpha(light, 0.6f));
        p.Ring(0f, 0f, 0.7f, 0.82f, light);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            p.Polygon(MathF.Cos(a) * 0.76f, MathF.Sin(a) * 0.76f, 3, 0.09f, i * 45f, White);
        }
        p.Circle(0f, -0.08f, 0.36f, light);
        p.Box(0f, 0.25f, 0.2f, 0.13f, light, 0.3f);
        var hole = new Color(60, 10, 30, 255);
        p.Circle(-0.13f, -0.1f, 0.1f, hole);
        p.Circle(0.13f, -0.1f, 0.1f, hole);
        p.Triangle(-0.05f, 0.1f, 0.05f, 0.1f, 0f, 0.02f, hole);
    }

    private static void Blast(ArtPainter p, Color outer, Color inner, int points)
    {
        p.Glow(0f, 0f, 1f, outer);
        p.Polygon(0f, 0f, points, 0.88f, 0f, Alpha(outer, 0.85f), 0.5f);
        p.Polygon(0f, 0f, points, 0.6f, 180f / points, Alpha(inner, 0.95f), 0.35f);
        p.Circle(0f, 0f, 0.28f, Alpha(White, 0.9f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f + 0.3f;
            p.Circle(MathF.Cos(a) * 0.75f, MathF.Sin(a) * 0.75f, 0.08f, Alpha(inner, 0.8f));
        }
    }

    /// <summary>A funnel of fire, wide at the top, with embers around it.</summary>
    private static void Tornado(ArtPainter p)
    {
        var hot = new Color(255, 200, 70, 255);
        var fire = new Color(240, 90, 20, 255);
        var smoke = new Color(110, 70, 60, 255);
        p.SoftShadow(0f, 0.88f, 0.35f, 0.1f, 0.5f);
        p.Glow(0f, 0f, 0.95f, Alpha(fire, 0.6f));
        for (int i = 0; i < 9; i++)
        {
            float y = 0.82f - i * 0.2f, w = 0.1f + i * 0.08f, x = MathF.Sin(i * 1.1f) * 0.08f;
            p.Ellipse(x, y, w + 0.04f, 0.1f, Alpha(i % 3 == 2 ? smoke : fire, 0.9f));
            p.Ellipse(x, y - 0.02f, w * 0.6f, 0.05f, Alpha(hot, 0.9f));
        }
        for (int i = 0; i < 6; i++) p.Circle(MathF.Cos(i * 2.1f) * 0.8f, -0.6f + i * 0.25f, 0.05f, hot);
    }

    /// <summary>A falling black bomb, fuse burning, flames streaming up behind it.</summary>
    private static void Bomb(ArtPainter p)
    {
        var flame = new Color(255, 120, 30, 255);
        p.Triangle(-0.3f, -0.1f, 0.3f, -0.1f, 0f, -0.95f, Alpha(flame, 0.7f));
        p.Triangle(-0.15f, -0.1f, 0.15f, -0.1f, 0f, -0.65f, Alpha(new Color(255, 220, 110, 255), 0.9f));
        p.Circle(0f, 0.3f, 0.5f, new Color(35, 30, 45, 255));
        p.Circle(-0.17f, 0.13f, 0.12f, new Color(130, 125, 150, 255));
        p.Box(0f, -0.22f, 0.12f, 0.07f, new Color(80, 75, 90, 255), 0.2f);
    }

    /// <summary>A violet rune circle with a rising glow, where a summoned unit appears.</summary>
    private static void SummonRing(ArtPainter p)
    {
        var c = new Color(175, 100, 255, 255);
        p.Glow(0f, 0f, 0.98f, Alpha(c, 0.7f));
        p.Ring(0f, 0f, 0.78f, 0.9f, c);
        p.Ring(0f, 0f, 0.5f, 0.56f, Alpha(c, 0.85f));
        p.Polygon(0f, 0f, 5, 0.72f, -90f, Alpha(c, 0.6f), 0.15f);
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 72f - 90f) * MathF.PI / 180f;
            p.Circle(MathF.Cos(a) * 0.84f, MathF.Sin(a) * 0.84f, 0.07f, White);
        }
    }

    /// <summary>A swirling cyan portal with a dark centre.</summary>
    private static void Portal(ArtPainter p)
    {
        var c = new Color(70, 220, 255, 255);
        p.Glow(0f, 0f, 1f, c);
        for (int i = 0; i < 4; i++) p.Ring(0f, 0f, 0.3f + i * 0.15f, 0.38f + i * 0.15f, Alpha(c, 0.9f - i * 0.15f), i * 40f, i * 40f + 260f);
        p.Circle(0f, 0f, 0.3f, new Color(20, 30, 70, 230));
        p.Circle(0f, 0f, 0.15f, Alpha(White, 0.8f));
    }
}
