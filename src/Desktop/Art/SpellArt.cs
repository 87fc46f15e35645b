using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>
/// The spells' own pictures, drawn light so that the scene's tint gives them their colour:
/// "spell/reticle" (the ring that shows where a cast lands and how far it reaches), "spell/toxic"
/// (a billowing poison cloud with bubbles), "spell/frost" (an icy burst with shards) and "spell/ice" (the
/// block of ice that holds a frozen unit).
/// </summary>
public static class SpellArt
{
    public static void Draw(ArtPainter p, string name)
    {
        switch (name)
        {
            case "reticle": Reticle(p); break;
            case "toxic": Toxic(p); break;
            case "frost": Frost(p); break;
            case "ice": Ice(p); break;
            default: Reticle(p); break;
        }
    }

    private static void Reticle(ArtPainter p)
    {
        p.Circle(0f, 0f, 0.97f, Alpha(White, 0.10f));
        p.Ring(0f, 0f, 0.9f, 0.98f, Alpha(White, 0.95f));
        p.Ring(0f, 0f, 0.55f, 0.58f, Alpha(White, 0.45f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            p.Line(c * 0.72f, s * 0.72f, c * 0.98f, s * 0.98f, 0.07f, White);
        }
        p.Circle(0f, 0f, 0.06f, White);
    }

    /// <summary>
    /// A billowing cloud drawn over the units it poisons: a denser, lumpy rim of puffs that shows its reach, a
    /// thinner middle the figures show through, and bubbles rising in it.
    /// </summary>
    private static void Toxic(ArtPainter p)
    {
        p.Glow(0f, 0f, 1f, Alpha(White, 0.35f));
        p.Circle(0f, 0f, 0.82f, Alpha(White, 0.16f));
        for (int i = 0; i < 11; i++)
        {
            float a = i * MathF.Tau / 11f + 0.2f, r = 0.72f + 0.06f * MathF.Sin(i * 2.3f);
            float size = 0.2f + 0.05f * MathF.Cos(i * 1.7f);
            p.Circle(MathF.Cos(a) * r, MathF.Sin(a) * r, size, Alpha(White, 0.42f));
            p.Circle(MathF.Cos(a) * r - size * 0.25f, MathF.Sin(a) * r - size * 0.3f, size * 0.55f, Alpha(White, 0.4f));
        }
        float[,] puffs = { { -0.3f, 0.1f, 0.3f }, { 0.28f, 0.18f, 0.28f }, { 0f, -0.3f, 0.32f }, { 0.05f, 0.38f, 0.24f } };
        for (int i = 0; i < puffs.GetLength(0); i++) p.Circle(puffs[i, 0], puffs[i, 1], puffs[i, 2], Alpha(White, 0.2f));
        float[,] bubbles = { { -0.2f, -0.1f, 0.08f }, { 0.3f, 0.05f, 0.06f }, { 0.1f, 0.3f, 0.07f }, { -0.35f, 0.35f, 0.05f }, { 0.2f, -0.45f, 0.06f }, { -0.5f, -0.2f, 0.05f } };
        for (int i = 0; i < bubbles.GetLength(0); i++)
        {
            p.Ring(bubbles[i, 0], bubbles[i, 1], bubbles[i, 2] * 0.7f, bubbles[i, 2], Alpha(White, 0.95f));
            p.Circle(bubbles[i, 0] - bubbles[i, 2] * 0.3f, bubbles[i, 1] - bubbles[i, 2] * 0.3f, bubbles[i, 2] * 0.25f, White);
        }
    }

    /// <summary>An icy burst over the units it chills: a bright ring at its reach, shards flying out, a flash in the middle.</summary>
    private static void Frost(ArtPainter p)
    {
        p.Glow(0f, 0f, 1f, Alpha(White, 0.45f));
        p.Ring(0f, 0f, 0.84f, 0.94f, Alpha(White, 0.85f));
        p.Ring(0f, 0f, 0.6f, 0.64f, Alpha(White, 0.45f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f + 0.2f;
            float from = i % 2 == 0 ? 0.55f : 0.7f, len = i % 2 == 0 ? 1f : 0.88f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            float px = -s * 0.06f, py = c * 0.06f;
            p.Triangle(c * from + px, s * from + py, c * from - px, s * from - py, c * len, s * len, Alpha(White, 0.95f));
        }
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            float dx = MathF.Cos(a) * 0.3f, dy = MathF.Sin(a) * 0.3f;
            p.Line(-dx, -dy, dx, dy, 0.05f, Alpha(White, 0.8f));
        }
        p.Polygon(0f, 0f, 6, 0.12f, 0f, White);
    }

    private static void Ice(ArtPainter p)
    {
        // A tall crystal block, clear in the middle so the unit shows through, with bright facets and edges.
        p.Polygon(0f, 0f, 6, 0.92f, 90f, Alpha(White, 0.30f));
        p.Polygon(0f, 0f, 6, 0.92f, 90f, Alpha(White, 0.55f), 0.82f);
        p.Triangle(-0.55f, -0.55f, -0.1f, -0.75f, -0.45f, 0.1f, Alpha(White, 0.55f));
        p.Triangle(0.25f, 0.3f, 0.6f, 0.1f, 0.55f, 0.55f, Alpha(White, 0.45f));
        p.Line(-0.3f, -0.6f, -0.6f, 0.2f, 0.05f, Alpha(White, 0.9f));
        p.Line(0.45f, -0.2f, 0.2f, 0.55f, 0.04f, Alpha(White, 0.8f));
    }
}
