using MageLegions.Game.Content.Scenes;
using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Battlefield floors, painted at the floor's world size (<see cref="MapLayouts.FloorSize"/>): the arena's
/// raked sand inside its stone wall, and the forest meadow with its darker thickets around the field.
/// One cell unit is half the floor's height; the field's rows are placed by their world coordinates.
/// </summary>
public static class GroundArt
{
    public const int Width = 1800;
    public static readonly int Height = (int)MathF.Round(Width * MapLayouts.FloorSize.Y / MapLayouts.FloorSize.X);

    private static float HalfH => MapLayouts.FloorSize.Y / 2f;
    /// <summary>World x to cell units (the floor is centred on the world's origin).</summary>
    public static float X(float worldX) => worldX / HalfH;
    public static float Y(float worldY) => -worldY / HalfH;
    public static float R(float world) => world / HalfH;
    private static float Aspect => MapLayouts.FloorSize.X / MapLayouts.FloorSize.Y;

    private static float FieldCentreX => (MapLayouts.FieldLeft + MapLayouts.FieldRight) / 2f;
    private static float FieldCentreY => (MapLayouts.FieldTop + MapLayouts.FieldBottom) / 2f;

    public static void Draw(ArtPainter p, string name)
    {
        bool forest = name.Contains("forest", StringComparison.Ordinal) || name.Contains("grass", StringComparison.Ordinal);
        var rng = new Random((int)(Hash(name) & 0x7fffffff));
        p.Detail(() =>
        {
            if (forest) Meadow(p, rng); else Sand(p, rng);
        });
    }

    private static float Rand(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    private static void Sand(ArtPainter p, Random rng)
    {
        var stone = new Color(96, 84, 74, 255);
        var sand = new Color(204, 175, 128, 255);
        // The stands beyond the wall: rows of dark stone.
        p.Box(0f, 0f, Aspect, 1f, stone, 0f);
        for (int i = 0; i < 9; i++)
            p.Ellipse(X(FieldCentreX), Y(FieldCentreY), R(44f - i * 1.6f), R(30f - i * 1.1f), Shade(stone, i % 2 == 0 ? 0.9f : 1.05f));
        // The wall and the sand it holds.
        float rx = R(29.5f), ry = R(19.5f), cx = X(FieldCentreX), cy = Y(FieldCentreY);
        p.Ellipse(cx, cy, rx + R(1.2f), ry + R(1.2f), new Color(70, 58, 50, 255));
        p.Ellipse(cx, cy, rx + R(0.6f), ry + R(0.6f), new Color(150, 130, 110, 255));
        p.Ellipse(cx, cy, rx, ry, Shade(sand, 0.86f));
        for (int i = 8; i >= 1; i--) p.Ellipse(cx, cy - R(1f), rx * (0.4f + i * 0.07f), ry * (0.4f + i * 0.07f), Alpha(Lighten(sand, 0.06f), 0.22f));
        // Raked arcs and footprints of earlier fights.
        for (int i = 0; i < 14; i++)
            p.Ring(cx, cy, R(4f + i * 1.7f), R(4.12f + i * 1.7f), Alpha(Shade(sand, 0.8f), 0.35f), Rand(rng, 0f, 360f), Rand(rng, 0f, 360f) + Rand(rng, 40f, 120f));
        // Grains of a tone close to the sand's, so the floor stays a calm ground under the figures.
        for (int i = 0; i < 700; i++)
        {
            float a = Rand(rng, 0f, MathF.Tau), d = MathF.Sqrt((float)rng.NextDouble());
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d;
            p.Circle(x, y, R(Rand(rng, 0.05f, 0.2f)), Alpha(Shade(sand, Rand(rng, 0.86f, 1.08f)), 0.4f));
        }
        // A few pebbles with a lit side.
        for (int i = 0; i < 20; i++)
        {
            float a = Rand(rng, 0f, MathF.Tau), d = MathF.Sqrt((float)rng.NextDouble()) * 0.95f;
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d, r = R(Rand(rng, 0.1f, 0.22f));
            p.Ellipse(x, y + r * 0.4f, r * 1.2f, r * 0.6f, new Color(0, 0, 0, 40));
            p.Circle(x, y, r, new Color(150, 138, 125, 255));
            p.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.45f, new Color(190, 180, 165, 255));
        }
        // The emblem in the middle of the sand.
        p.Ring(cx, cy, R(3.2f), R(3.45f), Alpha(Shade(sand, 0.72f), 0.6f));
        p.Polygon(cx, cy, 8, R(2.6f), -90f, Alpha(Shade(sand, 0.8f), 0.35f), R(1.2f));
    }

    private static void Meadow(ArtPainter p, Random rng)
    {
        // A muted, mossy green: the figures' colours and their rims stand out against it.
        var grass = new Color(82, 114, 64, 255);
        var thicket = new Color(30, 54, 32, 255);
        p.Box(0f, 0f, Aspect, 1f, thicket, 0f);
        float cx = X(FieldCentreX), cy = Y(FieldCentreY);
        // The clearing: brighter towards its middle, fading into the woods at its edge.
        for (int i = 0; i < 12; i++)
            p.Ellipse(cx, cy, R(46f - i * 1.8f), R(31f - i * 1.2f), Mix(thicket, grass, MathF.Min(1f, (i + 1) / 10f)));
        // Broad, soft patches of lighter and darker grass.
        for (int i = 0; i < 150; i++)
        {
            float x = Rand(rng, -Aspect, Aspect), y = Rand(rng, -1f, 1f);
            p.Ellipse(x, y, R(Rand(rng, 1.5f, 4f)), R(Rand(rng, 1f, 2.4f)), Alpha(Shade(grass, Rand(rng, 0.88f, 1.1f)), 0.22f));
        }
        // Tufts of grass blades a shade off the ground, a few pale flowers and fallen leaves: texture, not noise.
        for (int i = 0; i < 900; i++)
        {
            float x = Rand(rng, -Aspect, Aspect), y = Rand(rng, -1f, 1f), h = R(Rand(rng, 0.22f, 0.45f));
            var c = Alpha(Shade(grass, Rand(rng, 0.82f, 1.12f)), 0.75f);
            for (int b = -1; b <= 1; b++) p.Line(x + b * h * 0.25f, y, x + b * h * 0.6f, y - h, R(0.05f), c);
        }
        var petals = new[] { new Color(220, 218, 200, 255), new Color(215, 195, 110, 255), new Color(170, 140, 185, 255) };
        for (int i = 0; i < 70; i++)
        {
            float x = Rand(rng, -Aspect, Aspect), y = Rand(rng, -1f, 1f);
            p.Circle(x, y, R(0.08f), Alpha(petals[rng.Next(petals.Length)], 0.6f));
        }
        for (int i = 0; i < 120; i++)
        {
            float x = Rand(rng, -Aspect, Aspect), y = Rand(rng, -1f, 1f);
            p.Ellipse(x, y, R(0.18f), R(0.08f), Alpha(new Color(120, 100, 55, 255), 0.45f));
        }
        // Bushes crowding the edge of the clearing.
        for (int i = 0; i < 70; i++)
        {
            float a = Rand(rng, 0f, MathF.Tau);
            float x = cx + MathF.Cos(a) * R(Rand(rng, 29f, 40f)), y = cy + MathF.Sin(a) * R(Rand(rng, 19f, 26f));
            float r = R(Rand(rng, 1.2f, 2.4f));
            p.Circle(x + r * 0.2f, y + r * 0.25f, r, new Color(14, 30, 16, 200));
            p.Circle(x, y, r, Shade(thicket, Rand(rng, 0.95f, 1.35f)));
            p.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.5f, Alpha(Lighten(thicket, 0.25f), 0.7f));
        }
    }
}
