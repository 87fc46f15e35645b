/*
 * Paints an effect picture chosen by words found in its name. Draw hands the work to Paint, which
 * searches the Looks table and runs the matching painter, or makes up a coloured burst when no row
 * fits. The painters layer simple shapes from back to front, many of them over a shared Glow, in
 * cell units centred on 0 with y growing downwards. They keep no state of their own, so a picture
 * depends on the name and the painter passed in.
 */
using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>Short-lived effects: bursts, glows, clouds and markers, soft-edged and without outlines.</summary>
public static class EffectArt
{
    /// <summary>
    /// The whole picture goes through one Detail call, so the painters in the table needn't make
    /// their own.
    /// </summary>
    public static void Draw(ArtPainter p, string name)
    {
        p.Detail(() => Paint(p, name));
    }

    /// <summary>The looks of the effects: the first row one of whose words the key's name contains decides.</summary>
    private static readonly (string[] Words, Action<ArtPainter> Paint)[] Looks =
    [
        (["explo", "blast", "boom"], p => Burst(p, new Color(255, 120, 30, 255), new Color(255, 230, 120, 255), 10)),
        (["toxic", "poison", "acid", "green"], p => Cloud(p, new Color(110, 220, 60, 255))),
        (["heal"], Heal),
        (["frost", "ice", "freeze"], p => Snow(p, new Color(170, 225, 255, 255))),
        (["tornado", "whirl"], Tornado),
        (["fire", "flame", "breath"], Flames),
        (["lightning", "chain", "shock"], p => { Glow(p, new Color(140, 190, 255, 255), 0.9f); ShotArt.Zigzag(p, new Color(170, 210, 255, 255)); }),
        (["bless", "holy", "buff"], p => Rays(p, Gold)),
        (["doom", "curse"], Doom),
        (["smoke", "dust", "puff"], p => Cloud(p, new Color(170, 165, 160, 255))),
        (["blood"], p => Drops(p, new Color(190, 20, 30, 255))),
        (["summon", "portal"], p => RuneRing(p, new Color(170, 90, 255, 255))),
        (["teleport"], p => RuneRing(p, new Color(80, 230, 255, 255))),
        (["bomb"], Bomb),
        (["marker", "target", "aim", "cursor"], p => Target(p, new Color(255, 80, 60, 255))),
        (["hit", "spark", "crit", "slash"], p => Burst(p, White, new Color(255, 240, 160, 255), 8)),
        (["glow", "aura"], p => Glow(p, new Color(255, 250, 200, 255), 1f)),
        (["gem", "shard", "crystal"], Gems),
        (["coin", "gold"], Coins),
        (["shadow"], p => p.Ellipse(0f, 0.5f, 0.8f, 0.25f, new Color(0, 0, 0, 110))),
    ];

    private static void Paint(ArtPainter p, string n)
    {
        // Row order settles names that fit several rows: "firetornado" reaches the tornado row
        // before the fire row, and "chainheal" reaches heal before chain. Matching is
        // case-sensitive and finds words inside longer ones, so a short word such as "ice" placed
        // early can capture unrelated names.
        foreach (var (words, paint) in Looks)
            if (words.Any(w => n.Contains(w, StringComparison.Ordinal))) { paint(p); return; }
        // The remainder is 0 to 359, so the hue stays below 1 and a given unknown name keeps its
        // colour. The inner star reuses that hue, paler and brighter.
        float hue = Hash(n) % 360 / 360f;
        Burst(p, Hue(hue), Hue(hue, 0.3f, 1f), 7);
    }

    /// <summary>
    /// Replaces the alpha of the colour it is given. The five discs overlap, so the centre gets all
    /// five faint layers and the rim just one, which fakes a soft edge; with r at 0.9 the radii run
    /// 0.9, 0.72, 0.54, 0.36 and 0.18.
    /// </summary>
    private static void Glow(ArtPainter p, Color c, float r)
    {
        for (int i = 5; i >= 1; i--) p.Circle(0f, 0f, r * i / 5f, Alpha(c, 0.12f));
    }

    private static void Burst(ArtPainter p, Color outer, Color inner, int points)
    {
        Glow(p, outer, 0.95f);
        p.Polygon(0f, 0f, points, 0.85f, 0f, Alpha(outer, 0.9f), 0.45f);
        // Half a step of rotation puts the inner star's points between the outer ones: 18 degrees
        // for 10 points. The count is a divisor, so it must not be zero.
        p.Polygon(0f, 0f, points, 0.55f, 180f / points, inner, 0.3f);
        p.Circle(0f, 0f, 0.25f, Alpha(White, 0.9f));
    }

    private static void Cloud(ArtPainter p, Color c)
    {
        // Each row is x, y and radius.
        float[,] puffs = { { -0.4f, 0.1f, 0.4f }, { 0.35f, 0.15f, 0.42f }, { 0f, -0.25f, 0.45f }, { 0.05f, 0.35f, 0.4f }, { -0.3f, -0.35f, 0.3f } };
        // The wide, faint discs are all laid down before the dense cores. In a single loop, the
        // haze of a later puff would veil the core of an earlier one.
        for (int i = 0; i < puffs.GetLength(0); i++) p.Circle(puffs[i, 0], puffs[i, 1], puffs[i, 2] + 0.1f, Alpha(c, 0.35f));
        for (int i = 0; i < puffs.GetLength(0); i++) p.Circle(puffs[i, 0], puffs[i, 1], puffs[i, 2] * 0.8f, Alpha(c, 0.6f));
    }

    private static void Heal(ArtPainter p)
    {
        var g = new Color(90, 240, 110, 255);
        Glow(p, g, 0.9f);
        p.Box(0f, 0f, 0.16f, 0.55f, g, 0.3f);
        p.Box(0f, 0f, 0.55f, 0.16f, g, 0.3f);
        // The pale bars come after both green ones; otherwise the second green bar would cut
        // across the first pale one. Being thinner and shorter, they leave a green border round
        // the cross.
        p.Box(0f, 0f, 0.08f, 0.45f, new Color(220, 255, 220, 255), 0.3f);
        p.Box(0f, 0f, 0.45f, 0.08f, new Color(220, 255, 220, 255), 0.3f);
    }

    private static void Snow(ArtPainter p, Color c)
    {
        Glow(p, c, 0.95f);
        for (int i = 0; i < 3; i++)
        {
            // Each line runs right through the centre, so three of them at 0, 60 and 120 degrees
            // make six arms.
            float a = i * MathF.PI / 3f;
            float dx = MathF.Cos(a) * 0.8f, dy = MathF.Sin(a) * 0.8f;
            p.Line(-dx, -dy, dx, dy, 0.1f, c);
        }
        p.Polygon(0f, 0f, 6, 0.25f, 0f, White);
    }

    private static void Tornado(ArtPainter p)
    {
        var a = new Color(255, 140, 40, 255); var b = new Color(120, 100, 90, 255);
        for (int i = 0; i < 7; i++)
        {
            // Climbs from a narrow foot to a wide top: y goes from 0.75 to -0.69 while the width
            // grows from 0.15 to 0.81. The sine shifts each band sideways by at most 0.1.
            float y = 0.75f - i * 0.24f, w = 0.15f + i * 0.11f;
            p.Ellipse(MathF.Sin(i * 1.3f) * 0.1f, y, w, 0.1f, Alpha(i % 2 == 0 ? a : b, 0.85f));
        }
    }

    private static void Flames(ArtPainter p)
    {
        Glow(p, new Color(255, 120, 30, 255), 0.9f);
        // The tongues share the base line at y 0.6, so they read as one fire; the tall red one
        // goes first and the small yellow core last, on top.
        p.Triangle(-0.55f, 0.6f, 0.55f, 0.6f, 0f, -0.85f, new Color(240, 80, 20, 230));
        p.Triangle(-0.6f, 0.6f, -0.05f, 0.6f, -0.4f, -0.3f, new Color(255, 130, 30, 230));
        p.Triangle(0.05f, 0.6f, 0.6f, 0.6f, 0.4f, -0.4f, new Color(255, 130, 30, 230));
        p.Triangle(-0.3f, 0.6f, 0.3f, 0.6f, 0f, -0.3f, new Color(255, 230, 120, 255));
    }

    private static void Rays(ArtPainter p, Color c)
    {
        Glow(p, c, 0.95f);
        // Starting at -90 degrees points the first ray straight up.
        p.Polygon(0f, 0f, 8, 0.9f, -90f, Alpha(c, 0.75f), 0.2f);
        p.Polygon(0f, 0f, 5, 0.45f, -90f, new Color(255, 250, 210, 255), 0.2f);
    }

    private static void Doom(ArtPainter p)
    {
        var purple = new Color(120, 30, 150, 255);
        Glow(p, purple, 0.95f);
        p.Circle(0f, -0.1f, 0.45f, new Color(230, 220, 240, 255));
        p.Box(0f, 0.35f, 0.25f, 0.15f, new Color(230, 220, 240, 255), 0.3f);
        // The eyes and nose use the glow's purple over the pale skull, so they look like holes in
        // it.
        p.Circle(-0.17f, -0.1f, 0.12f, purple);
        p.Circle(0.17f, -0.1f, 0.12f, purple);
        p.Triangle(-0.06f, 0.15f, 0.06f, 0.15f, 0f, 0.04f, purple);
    }

    private static void Gems(ArtPainter p)
    {
        Glow(p, new Color(255, 80, 110, 255), 0.9f);
        float[,] g = { { 0f, -0.3f, 0.3f }, { -0.45f, 0.2f, 0.22f }, { 0.45f, 0.15f, 0.25f }, { 0.05f, 0.5f, 0.18f } };
        for (int i = 0; i < g.GetLength(0); i++)
        {
            p.Polygon(g[i, 0], g[i, 1], 4, g[i, 2], 0f, new Color(220, 40, 70, 255));
            // The highlight sits up and to the left by a fifth of the gem's radius: for the first
            // gem, at (-0.06, -0.36) with radius 0.12.
            p.Polygon(g[i, 0] - g[i, 2] * 0.2f, g[i, 1] - g[i, 2] * 0.2f, 4, g[i, 2] * 0.4f, 0f, new Color(255, 190, 200, 255));
        }
    }

    private static void Coins(ArtPainter p)
    {
        Glow(p, Gold, 0.9f);
        float[,] c = { { -0.3f, 0.1f }, { 0.3f, -0.15f }, { 0.1f, 0.45f } };
        for (int i = 0; i < c.GetLength(0); i++)
        {
            p.Circle(c[i, 0], c[i, 1], 0.28f, Gold);
            // The smaller, darker disc leaves a bright rim 0.1 wide. Finishing each coin before
            // the next lets the third lie over the edge of the first.
            p.Circle(c[i, 0], c[i, 1], 0.18f, Shade(Gold, 0.8f));
        }
    }

    private static void Drops(ArtPainter p, Color c)
    {
        float[,] d = { { 0f, 0f, 0.3f }, { -0.45f, 0.25f, 0.18f }, { 0.4f, -0.3f, 0.2f }, { 0.35f, 0.4f, 0.14f }, { -0.3f, -0.45f, 0.12f } };
        for (int i = 0; i < d.GetLength(0); i++) p.Circle(d[i, 0], d[i, 1], d[i, 2], c);
    }

    private static void RuneRing(ArtPainter p, Color c)
    {
        Glow(p, c, 0.95f);
        p.Ring(0f, 0f, 0.7f, 0.82f, c);
        p.Ring(0f, 0f, 0.45f, 0.5f, Alpha(c, 0.8f));
        // The star's points stop at 0.62, short of the outer ring at 0.7, while its inner corners
        // at 0.35 fall within the small ring. Summoning and teleporting share this shape and
        // differ in colour alone.
        p.Polygon(0f, 0f, 6, 0.62f, -90f, Alpha(c, 0.5f), 0.35f);
    }

    private static void Bomb(ArtPainter p)
    {
        p.Circle(0f, 0.15f, 0.6f, new Color(40, 40, 50, 255));
        p.Circle(-0.2f, -0.05f, 0.15f, new Color(120, 120, 140, 255));
        // The fuse starts just inside the body, about 0.58 from its centre against a radius of
        // 0.6, so no gap shows. The spark then covers its far end.
        p.Line(0.3f, -0.35f, 0.5f, -0.7f, 0.08f, Wood);
        p.Polygon(0.55f, -0.78f, 6, 0.15f, 0f, new Color(255, 200, 60, 255), 0.07f);
    }

    private static void Target(ArtPainter p, Color c)
    {
        p.Ring(0f, 0f, 0.72f, 0.84f, c);
        p.Ring(0f, 0f, 0.3f, 0.38f, c);
        // Each tick spans 0.45 to 0.85 from the centre, crossing the outer ring but staying clear
        // of the inner one.
        p.Box(0f, -0.65f, 0.05f, 0.2f, c, 0f);
        p.Box(0f, 0.65f, 0.05f, 0.2f, c, 0f);
        p.Box(-0.65f, 0f, 0.2f, 0.05f, c, 0f);
        p.Box(0.65f, 0f, 0.2f, 0.05f, c, 0f);
    }
}
