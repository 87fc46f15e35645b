using MageLegions.Desktop.Art;
using MageLegions.Desktop.Rendering;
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
    [InlineData("footman", ArtSide.Player)]
    [InlineData("elderDragon", ArtSide.Enemy)]
    [InlineData("golem", ArtSide.Player)]
    [InlineData("bullywugEnemy", ArtSide.Enemy)]
    public void A_ringed_figure_is_its_painted_picture_over_its_sides_ring_and_flashes_white_over_the_ring_in_colour(string kind, ArtSide side)
    {
        using var painted = Paint($"unit/{kind}");
        using var ringed = Paint($"unit/{kind}/ringed");
        using var flash = Paint($"unit/{kind}/ringed", white: true);
        var recipe = ArtBook.RecipeFor(SpriteKey.Parse($"unit/{kind}/ringed"));
        Assert.Equal(side, recipe.RingSide);
        Assert.Equal(side, recipe.RimSide);

        // The ring's square in the cell, as the field would draw the ring's own picture there.
        float half = ArtBook.RingCell / 2f, cx = ArtBook.UnitCell / 2f, cy = ArtBook.UnitCell * (0.5f + WorldRenderer.RingDrop);
        var ringBox = SKRectI.Ceiling(new SKRect(cx - half, cy - half, cx + half, cy + half));
        var colour = ArtPalette.SideColour(side);
        int ringPixels = 0, flashRing = 0;
        for (int y = 0; y < ringed.Height; y++)
            for (int x = 0; x < ringed.Width; x++)
            {
                var p = painted.GetPixel(x, y);
                var r = ringed.GetPixel(x, y);
                if (!ringBox.Contains(x, y)) { Assert.Equal(p, r); continue; }
                // Where the figure is solid it covers the ring; where nothing was painted the ring shows in its colour.
                if (p.Alpha == 255) Assert.Equal(p, r);
                if (p.Alpha != 0 || r.Alpha < 200) continue;
                if (Near(r, colour)) ringPixels++;
                if (Near(flash.GetPixel(x, y), colour)) flashRing++;
            }
        Assert.True(ringPixels > 10, $"{kind}: {ringPixels} pixels of the ring show beside the feet");
        Assert.True(flashRing > 10, $"{kind}: {flashRing} pixels of the ring keep their colour under the flash");
    }

    private static bool Near(SKColor c, Raylib_cs.Color want) =>
        Math.Abs(c.Red - want.R) < 40 && Math.Abs(c.Green - want.G) < 40 && Math.Abs(c.Blue - want.B) < 40;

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

    /// <summary>Share of the picture's edge pixels (solid beside a clear one) that <paramref name="matches"/> accepts.</summary>
    private static float EdgeShare(SKBitmap b, Func<SKColor, bool> matches)
    {
        int edge = 0, hits = 0;
        bool Solid(int x, int y) => b.GetPixel(x, y).Alpha >= 160;
        for (int y = 1; y < b.Height - 1; y++)
            for (int x = 1; x < b.Width - 1; x++)
            {
                if (!Solid(x, y) || Solid(x - 1, y) && Solid(x + 1, y) && Solid(x, y - 1) && Solid(x, y + 1)) continue;
                edge++;
                if (matches(b.GetPixel(x, y))) hits++;
            }
        return edge == 0 ? 0f : hits / (float)edge;
    }

    private static float Distance(SKColor a, Raylib_cs.Color b) => Distance((a.Red, a.Green, a.Blue), (b.R, b.G, b.B));

    [Fact]
    public void Every_standing_unit_is_rimmed_in_its_sides_colour_and_its_bare_picture_leaves_room_for_the_rim()
    {
        // The bare picture's white silhouette, drawn in the side's colour behind it, is its rim: some six cell
        // pixels wide, four around the smallest figures (drawn at 0.68 of the cell); the largest may reach the cell's edge.
        int rim = (int)(0.68f * UnitArt.SideRimWidth * ArtBook.UnitCell / 2f), last = ArtBook.UnitCell - 1;
        bool Room(int gap, int toEdge) => gap >= rim || toEdge == 0;
        foreach (var e in UnitCatalogue.Entries)
        {
            using var picture = Paint(UnitCatalogue.SpriteOf(e.Template));
            var (own, other) = e.PlayerSide ? (ArtPalette.PlayerSide, ArtPalette.EnemySide) : (ArtPalette.EnemySide, ArtPalette.PlayerSide);
            float share = EdgeShare(picture, c => Distance(c, own) < 60f && Distance(c, own) < Distance(c, other));
            Assert.True(share >= 0.65f, $"{e.Template}: {share:P0} of its edge is in its side's colour");

            var bare = Measure(Paint(UnitCatalogue.SpriteOf(e.Template, "bare")));
            Assert.True(bare.DarkRim >= 0.6f, $"{e.Template} bare: {bare.DarkRim:P0} of its edge is outline");
            // Drawn at 3.2 times its sprite size, a figure this tall stands about 40 pixels at the nearest zoom.
            Assert.True(bare.Height >= 0.5f * ArtBook.UnitCell, $"{e.Template}: {bare.Height} of {ArtBook.UnitCell} px");
            var silhouette = Measure(Paint(UnitCatalogue.SpriteOf(e.Template, "bare"), white: true));
            Assert.True(Room(bare.Top - silhouette.Top, silhouette.Top) && Room(silhouette.Bottom - bare.Bottom, last - silhouette.Bottom)
                && Room(bare.Left - silhouette.Left, silhouette.Left) && Room(silhouette.Right - bare.Right, last - silhouette.Right),
                $"{e.Template}: rim {bare.Top - silhouette.Top}, {silhouette.Bottom - bare.Bottom}, {bare.Left - silhouette.Left}, {silhouette.Right - bare.Right} px (top, bottom, left, right)");

            // A corpse has no side to show: its edge is the dark outline, its silhouette no larger.
            var corpse = Measure(Paint(UnitCatalogue.SpriteOf(e.Template, "dead")));
            Assert.True(corpse.DarkRim >= 0.6f, $"{e.Template}'s corpse: {corpse.DarkRim:P0} of its edge is outline");
            Assert.True(Measure(Paint(UnitCatalogue.SpriteOf(e.Template, "dead"), white: true)).Height - corpse.Height <= 2, $"{e.Template}'s corpse has a rim");
        }
    }

    /// <summary>
    /// The window draws a unit picture <see cref="WorldRenderer.UnitArtScale"/> times its sprite size, lifted by
    /// <see cref="WorldRenderer.UnitArtLift"/>; the game hangs the health bar over the unit. Over an ordinary figure's
    /// head (hood, helmet or bare), clear of it and not floating away from it.
    /// </summary>
    [Theory]
    [InlineData("elvenArcher")]
    [InlineData("dwarfWarriorPlayer")]
    [InlineData("priest")]
    [InlineData("knight")]
    [InlineData("bullywugEnemy")]
    [InlineData("skeletonWarrior")]
    [InlineData("orcWarrior")]
    public void The_health_bar_sits_just_over_an_ordinary_figures_head(string kind)
    {
        var unit = UnitCatalogue.Build(kind);
        float sprite = unit.GetComponent<MageLegions.Engine.Rendering.SpriteRenderer>()!.size.Y;
        float bar = unit.transform.Find("HealthBar")!.localPosition.Y;
        // The figure's rim shows as far as its white silhouette reaches.
        var look = Measure(Paint(UnitCatalogue.SpriteOf(kind), white: true));
        float head = ((ArtBook.UnitCell / 2f - look.Top) / ArtBook.UnitCell + WorldRenderer.UnitArtLift) * WorldRenderer.UnitArtScale * sprite;
        float gap = bar - UnitTuning.HealthBarHeight / 2f - head;
        // At some 24 pixels a unit: within three pixels into a knight's plume, no more than eight above a dwarf's helmet.
        Assert.InRange(gap, -0.12f, 0.34f);
    }

    /// <summary>
    /// Colour as seen with each common colour-vision deficiency at full strength (linear-light matrices of Machado,
    /// Oliveira and Fernandes, 2009): protanopia, deuteranopia, tritanopia.
    /// </summary>
    private static readonly float[][,] Deficiencies =
    [
        new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    ];

    private static float ToLinear(byte v) { float c = v / 255f; return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f); }
    private static float ToSrgb(float c) { c = Math.Clamp(c, 0f, 1f); return 255f * (c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f); }

    private static (float R, float G, float B) SeenWith(float[,] m, Raylib_cs.Color c)
    {
        float r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        return (ToSrgb(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b), ToSrgb(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b), ToSrgb(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b));
    }

    /// <summary>The nearest the two colours come under normal vision and each deficiency, as a distance in 0..255 RGB.</summary>
    private static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt(MathF.Pow(a.R - b.R, 2) + MathF.Pow(a.G - b.G, 2) + MathF.Pow(a.B - b.B, 2));

    private static float Closest(Raylib_cs.Color a, Raylib_cs.Color b)
    {
        float closest = Distance((a.R, a.G, a.B), (b.R, b.G, b.B));
        foreach (var m in Deficiencies)
        {
            closest = MathF.Min(closest, Distance(SeenWith(m, a), SeenWith(m, b)));
        }
        return closest;
    }

    [Fact]
    public void The_sides_colours_stay_apart_for_colour_blind_players()
    {
        Assert.True(Closest(ArtPalette.PlayerSide, ArtPalette.EnemySide) > 150f, $"{Closest(ArtPalette.PlayerSide, ArtPalette.EnemySide):0}");
        // The check itself tells a pair that fails: a green and a red of the same lightness merge for red-green blindness.
        Assert.True(Closest(new Raylib_cs.Color(60, 160, 60, 255), new Raylib_cs.Color(200, 70, 50, 255)) < 60f);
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
        for (int y = 0; y < ArtBook.UnitCell; y++)
            for (int x = 0; x < ArtBook.UnitCell; x++)
                if (picture.Solid[x, y]) Assert.True(flash.Solid[x, y], $"the flash leaves ({x}, {y}) uncovered");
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
