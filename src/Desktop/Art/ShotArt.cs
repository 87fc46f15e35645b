/*
 * Paints a projectile chosen by words found in its name. Draw walks Looks from the top and runs
 * the first painter that matches; a name without a match gets an orb coloured by its hash. The
 * shape methods share the same layout, with the front towards positive x.
 */
using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>Projectiles, pointing right (the renderer turns them with their object).</summary>
public static class ShotArt
{
    /// <summary>The looks of the shots: the first row one of whose words the key's name contains decides.</summary>
    private static readonly (string[] Words, Action<ArtPainter> Paint)[] Looks =
    [
        (["arrow"], p => Arrow(p, Wood, Steel)),
        (["bolt"], p => Arrow(p, DarkSteel, Steel)),
        (["fire", "pyro"], p => Orb(p, new Color(255, 110, 30, 255), new Color(255, 230, 120, 255), trail: true)),
        (["frost", "ice"], p => Shard(p, new Color(170, 225, 255, 255))),
        (["flask", "potion"], Flask),
        (["rock", "stone", "boulder"], p => p.Circle(0f, 0f, 0.55f, new Color(140, 130, 120, 255))),
        (["bone", "skull"], Bone),
        (["spear", "javelin"], p => p.Line(-0.9f, 0f, 0.9f, 0f, 0.1f, Wood)),
        (["lightning", "spark"], p => Zigzag(p, new Color(170, 210, 255, 255))),
        (["poison", "acid", "toxic"], p => Orb(p, new Color(110, 220, 60, 255), new Color(220, 255, 160, 255), trail: true)),
        (["dark", "necro", "shadow"], p => Orb(p, new Color(120, 50, 160, 255), new Color(200, 150, 255, 255), trail: true)),
        (["holy", "light"], p => Orb(p, new Color(255, 220, 90, 255), White, trail: true)),
        (["magic", "spell", "orb"], p => Orb(p, new Color(80, 150, 255, 255), new Color(210, 235, 255, 255), trail: true)),
    ];

    public static void Draw(ArtPainter p, string name)
    {
        foreach (var (words, paint) in Looks)
            if (words.Any(w => name.Contains(w, StringComparison.Ordinal))) { paint(p); return; }
        // The remainder is taken before the division, so a hash of 450 gives 90 / 360 = 0.25. The
        // core uses the same hue, paler and at full brightness.
        float hue = Hash(name) % 360 / 360f;
        Orb(p, Hue(hue), Hue(hue, 0.25f, 1f), trail: true);
    }

    /// <summary>
    /// The head starts at 0.5, slightly before the shaft ends at 0.55, which leaves no gap between
    /// them.
    /// </summary>
    private static void Arrow(ArtPainter p, Color shaft, Color head)
    {
        p.Line(-0.8f, 0f, 0.55f, 0f, 0.09f, shaft);
        p.Triangle(0.5f, -0.18f, 0.5f, 0.18f, 0.95f, 0f, head);
        p.Triangle(-0.85f, -0.2f, -0.55f, 0f, -0.85f, 0.2f, new Color(230, 230, 230, 255));
    }

    private static void Orb(ArtPainter p, Color outer, Color core, bool trail)
    {
        p.Detail(() =>
        {
            p.Circle(0.05f, 0f, 0.9f, Alpha(outer, 0.25f));
            // The trail goes under the ball, which covers its wide end and leaves only the tail
            // showing behind.
            if (trail) p.Triangle(-0.95f, 0f, 0.1f, -0.45f, 0.1f, 0.45f, Alpha(outer, 0.55f));
            p.Circle(0.15f, 0f, 0.5f, outer);
            p.Circle(0.22f, -0.05f, 0.28f, core);
        });
    }

    private static void Shard(ArtPainter p, Color c)
    {
        // Both triangles share the edge at x 0.2; the longer, fainter one forms the tail.
        p.Triangle(-0.85f, 0f, 0.2f, -0.3f, 0.2f, 0.3f, Alpha(c, 0.8f));
        p.Triangle(0.2f, -0.3f, 0.95f, 0f, 0.2f, 0.3f, c);
        p.Detail(() => p.Line(-0.5f, 0f, 0.7f, 0f, 0.05f, White));
    }

    private static void Flask(ArtPainter p)
    {
        p.Circle(0f, 0.15f, 0.5f, new Color(120, 230, 140, 255));
        // The neck reaches down to y -0.25, past the body's top at -0.35, so the two join.
        p.Box(0f, -0.5f, 0.15f, 0.25f, new Color(200, 220, 230, 255), 0.2f);
        p.Detail(() => p.Circle(-0.15f, 0f, 0.14f, Alpha(White, 0.6f)));
    }

    private static void Bone(ArtPainter p)
    {
        // The palette colour needs its class name here, because plain Bone means this method.
        p.Line(-0.6f, 0f, 0.6f, 0f, 0.2f, ArtPalette.Bone);
        foreach (float x in new[] { -0.65f, 0.65f })
        {
            p.Circle(x, -0.14f, 0.16f, ArtPalette.Bone);
            p.Circle(x, 0.14f, 0.16f, ArtPalette.Bone);
        }
    }

    /// <summary>
    /// xs and ys pair up by index and must stay equally long; five points give four segments.
    /// </summary>
    public static void Zigzag(ArtPainter p, Color c)
    {
        float[] xs = { -0.9f, -0.45f, -0.1f, 0.3f, 0.9f };
        float[] ys = { 0f, -0.35f, 0.3f, -0.3f, 0.05f };
        p.Detail(() =>
        {
            // The whole halo is drawn before the white core, otherwise a segment's halo would tint
            // the core of the one before it at the joint.
            for (int i = 0; i + 1 < xs.Length; i++) p.Line(xs[i], ys[i], xs[i + 1], ys[i + 1], 0.28f, Alpha(c, 0.35f));
            for (int i = 0; i + 1 < xs.Length; i++) p.Line(xs[i], ys[i], xs[i + 1], ys[i + 1], 0.1f, White);
        });
    }
}
