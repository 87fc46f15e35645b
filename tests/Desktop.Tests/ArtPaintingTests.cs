/*
 * Paints units, obstacles and a plain test shape into bitmaps and checks measured properties
 * instead of comparing stored images. Paint turns a key into a recipe and the recipe into a
 * bitmap, Measure reduces the bitmap to a Look, and the tests compare Looks by brightness, extent,
 * tones, rim or Overlap. The limits are shares and ratios, so small changes to the art pass while
 * a lost outline or a lookalike silhouette fails.
 */
using MageLegions.Desktop.Art;
using MageLegions.Game.Content.Units;
using SkiaSharp;

namespace MageLegions.Desktop.Tests;

/// <summary>The painted pictures themselves, measured pixel by pixel (painting needs no window).</summary>
public class ArtPaintingTests
{
    private static SKBitmap Paint(string key, bool white = false) => ArtCell.Paint(ArtBook.RecipeFor(SpriteKey.Parse(key)), white);

    /// <summary>What a picture shows: its solid pixels, how bright they are, where they are and how many tones they span.</summary>
    private sealed record Look(bool[,] Solid, int Count, float MeanLuminance, int Top, int Bottom, int Left, int Right, int Tones, float DarkRim)
    {
        /// <summary>
        /// Top and Bottom are both inclusive, hence the 1: rows 10 to 19 make 10. An empty picture
        /// gives minus its bitmap height, which fails any minimum.
        /// </summary>
        public int Height => Bottom - Top + 1;
        public int Width => Right - Left + 1;
        /// <summary>
        /// Rows count downwards, so a larger value lies lower in the picture.
        /// </summary>
        public float MiddleY => (Top + Bottom) / 2f;
    }

    /// <summary>
    /// The weights add up to 1, so with 255 as alpha the result runs from 0 for black to 1 for
    /// white. The colour (90, 120, 200) gives 119.8 / 255, about 0.47.
    /// </summary>
    private static float Luminance(SKColor c, byte alpha) =>
        alpha == 0 ? 0f : (0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue) / alpha; // premultiplied: divide by alpha

    /// <summary>
    /// The extents start reversed, at h and -1, so the first solid pixel sets all four.
    /// </summary>
    private static Look Measure(SKBitmap b)
    {
        int w = b.Width, h = b.Height, count = 0, top = h, bottom = -1, left = w, right = -1;
        var solid = new bool[w, h];
        var bins = new int[12];
        double sum = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = b.GetPixel(x, y);
                // Pixels below 160 of 255 alpha count as background, which keeps faint edges out
                // of the silhouette and the averages.
                if (c.Alpha < 160) continue;
                solid[x, y] = true;
                count++;
                float l = Luminance(c, 255);
                sum += l;
                // Twelve equal brightness steps: 0.47 falls in bin 5, and a pure white 1.0 would
                // give 12, so it is held at 11.
                bins[Math.Min(11, (int)(l * 12f))]++;
                top = Math.Min(top, y); bottom = Math.Max(bottom, y); left = Math.Min(left, x); right = Math.Max(right, x);
            }
        // A tone must cover at least 3% of the solid pixels, so a few stray edge pixels don't
        // count as one.
        int tones = bins.Count(n => n >= count * 0.03f);
        // The rim: solid pixels beside a clear one; an outlined figure's rim is dark.
        int rim = 0, darkRim = 0;
        // The outermost pixels are left out so that all four neighbours exist.
        for (int y = 1; y < h - 1; y++)
            for (int x = 1; x < w - 1; x++)
            {
                if (!solid[x, y] || solid[x - 1, y] && solid[x + 1, y] && solid[x, y - 1] && solid[x, y + 1]) continue;
                rim++;
                if (Luminance(b.GetPixel(x, y), 255) < 0.3f) darkRim++;
            }
        return new Look(solid, count, count == 0 ? 0f : (float)(sum / count), top, bottom, left, right, tones, rim == 0 ? 0f : darkRim / (float)rim);
    }

    /// <summary>Share of the two pictures' solid pixels that both have (1: the same silhouette).</summary>
    private static float Overlap(Look a, Look b)
    {
        // Shared pixels divided by pixels solid in either: two shapes of 100 pixels sharing 80
        // give 80 / 120, about 0.67. The loops use the size of a, so b must be at least as large.
        int both = 0, either = 0;
        for (int y = 0; y < a.Solid.GetLength(1); y++)
            for (int x = 0; x < a.Solid.GetLength(0); x++)
            {
                if (a.Solid[x, y] && b.Solid[x, y]) both++;
                if (a.Solid[x, y] || b.Solid[x, y]) either++;
            }
        return either == 0 ? 1f : both / (float)either;
    }

    [Theory]
    [InlineData("footman")]
    [InlineData("elvenArcher")]
    [InlineData("golem")]
    [InlineData("centaur")]
    [InlineData("bullywugEnemy")]
    [InlineData("banshee")]
    [InlineData("elderDragon")]
    public void A_corpse_lies_low_darker_and_greyer_than_the_living_unit(string kind)
    {
        var alive = Measure(Paint($"unit/{kind}"));
        var dead = Measure(Paint($"unit/{kind}/dead"));
        Assert.True(dead.MeanLuminance < 0.75f * alive.MeanLuminance, $"dead {dead.MeanLuminance:0.00} vs alive {alive.MeanLuminance:0.00}");
        Assert.True(dead.Height < 0.85f * alive.Height, $"dead {dead.Height} px tall, alive {alive.Height}");
        Assert.True(dead.MiddleY > alive.MiddleY, "the corpse lies on the ground, below the standing figure's middle");
        var falling = Measure(Paint($"unit/{kind}/fall"));
        // The range includes both ends, and the first assertion has already shown that the dead
        // picture is the darker end.
        Assert.InRange(falling.MeanLuminance, dead.MeanLuminance, alive.MeanLuminance);
    }

    [Fact]
    public void Every_unit_kind_is_outlined_and_fills_its_picture()
    {
        // Reads the catalogue itself, so a newly added unit is checked without touching this test.
        foreach (var e in UnitCatalogue.Entries)
        {
            var look = Measure(Paint(UnitCatalogue.SpriteOf(e.Template)));
            Assert.True(look.DarkRim >= 0.6f, $"{e.Template}: {look.DarkRim:P0} of its rim is outline");
            // Drawn at 1.95 times its sprite size, a figure this tall stands about one world unit for an ordinary body.
            Assert.True(look.Height >= 0.5f * ArtBook.UnitCell, $"{e.Template}: {look.Height} of {ArtBook.UnitCell} px");
        }
    }

    [Fact]
    public void A_shaded_shape_shows_a_highlight_its_colour_and_a_shadow()
    {
        static Look Box(float shading)
        {
            var recipe = new ArtRecipe(128, 128, false, false, p =>
            {
                p.Shading = shading;
                p.Box(0f, 0f, 0.8f, 0.8f, new Raylib_cs.Color(90, 120, 200, 255), 0.2f);
            });
            return Measure(ArtCell.Paint(recipe, white: false));
        }
        // Without shading the single colour must land in one brightness bin; this shows that the
        // extra tones below come from the shading.
        Assert.Equal(1, Box(0f).Tones);
        Assert.True(Box(UnitArt.FigureShading).Tones >= 3, $"{Box(UnitArt.FigureShading).Tones} tones");
    }

    /// <summary>
    /// Only the solid masks are compared, so a difference in colour alone doesn't help a pair pass.
    /// </summary>
    [Theory]
    [InlineData("elvenArcher", "footman")]
    [InlineData("dwarfWarriorPlayer", "elvenWarriorPlayer")]
    [InlineData("knight", "centaur")]
    [InlineData("golem", "griffin")]
    [InlineData("skeletonWarrior", "troll")]
    [InlineData("witch", "banshee")]
    [InlineData("axeRat", "knightFish")]
    public void Kinds_are_told_apart_by_their_silhouettes(string one, string other) =>
        Assert.True(Overlap(Measure(Paint($"unit/{one}")), Measure(Paint($"unit/{other}"))) < 0.8f);

    [Fact]
    public void The_hit_flash_silhouette_is_white_and_covers_the_whole_picture()
    {
        var picture = Measure(Paint("unit/knight"));
        using var white = Paint("unit/knight", white: true);
        var flash = Measure(white);
        Assert.True(Overlap(picture, flash) > 0.95f);
        Assert.True(flash.MeanLuminance > 0.97f);
    }

    [Fact]
    public void Each_obstacle_kind_has_a_picture_of_its_own()
    {
        var looks = ObstacleArt.KindNames.Select(k => (k, look: Measure(Paint($"obstacle/{k}")))).ToList();
        foreach (var (k, look) in looks)
        {
            // A tenth of 256 by 256 is 6553 pixels in whole numbers. The check also rules out an
            // empty picture, for which all 12 tone bins would pass as 0 >= 0.
            Assert.True(look.Count > 256 * 256 / 10, $"{k} covers {look.Count} px");
            Assert.True(look.Tones >= 3, $"{k}: {look.Tones} tones");
        }
        // Starting j after i visits each pair once and never compares a picture with itself, which
        // would give 1.
        for (int i = 0; i < looks.Count; i++)
            for (int j = i + 1; j < looks.Count; j++)
                Assert.True(Overlap(looks[i].look, looks[j].look) < 0.8f, $"{looks[i].k} and {looks[j].k} look alike");
    }
}
