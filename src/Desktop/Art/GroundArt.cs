using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>Battlefield floors: the sand arena and the forest meadow.</summary>
public static class GroundArt
{
    public static void Draw(ArtPainter p, string name)
    {
        p.Detail(() =>
        {
            bool forest = name.Contains("forest", StringComparison.Ordinal) || name.Contains("grass", StringComparison.Ordinal);
            var baseC = forest ? new Color(70, 120, 55, 255) : new Color(200, 170, 120, 255);
            p.Box(0f, 0f, 1f, 1f, baseC, 0f);
            var rng = new Random((int)(Hash(name) & 0x7fffffff));
            for (int i = 0; i < 140; i++)
            {
                float x = (float)rng.NextDouble() * 2f - 1f, y = (float)rng.NextDouble() * 2f - 1f;
                float r = 0.01f + (float)rng.NextDouble() * 0.04f;
                p.Circle(x, y, r, Shade(baseC, 0.85f + (float)rng.NextDouble() * 0.3f));
            }
            if (forest)
            {
                for (int i = 0; i < 60; i++)
                {
                    float x = (float)rng.NextDouble() * 2f - 1f, y = (float)rng.NextDouble() * 2f - 1f;
                    p.Triangle(x - 0.015f, y, x + 0.015f, y, x, y - 0.05f, new Color(95, 160, 70, 255));
                }
            }
            else
            {
                p.Ring(0f, 0f, 0.9f, 0.93f, Shade(baseC, 0.8f));
                p.Ring(0f, 0f, 0.3f, 0.32f, Shade(baseC, 0.85f));
            }
        });
    }
}
