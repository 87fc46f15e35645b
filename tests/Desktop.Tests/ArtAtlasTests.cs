using System.Numerics;
using MageLegions.Desktop.Art;
using Raylib_cs;
using SkiaSharp;

namespace MageLegions.Desktop.Tests;

/// <summary>The atlas made off the main thread: trimming, packing, page sizes and mipmaps (no window needed).</summary>
public class ArtAtlasTests
{
    private static (string, ArtRecipe) Todo(string key)
    {
        var k = SpriteKey.Parse(key);
        return (k.BakeKey, ArtBook.RecipeFor(k));
    }

    /// <summary>The premultiplied RGBA bytes of one pixel of the page.</summary>
    private static uint PixelOf(ArtSheet sheet, int x, int y) => BitConverter.ToUInt32(sheet.Level(0, out int w, out _).Slice((y * w + x) * 4, 4));

    private static uint PixelOf(SKBitmap cell, int x, int y) => BitConverter.ToUInt32(cell.GetPixelSpan().Slice(y * cell.RowBytes + x * 4, 4));

    [Fact]
    public void A_painted_set_lands_trimmed_without_overlaps_on_pages_no_taller_than_it_needs_with_each_flash_beside_its_picture()
    {
        string[] keys = ["ring/player", "unit/knight", "unit/knight/dead", "unit/troll", "unit/elvenArcher/fall", "shot/arrow", "map/arena"];
        using var batch = ArtBatch.PaintNow(keys.Select(Todo).ToList());
        var (sheets, placed) = batch.Wait();

        Assert.Single(sheets);
        Assert.True((long)sheets[0].Width * sheets[0].Height < 1024 * 1024, $"a page of seven pictures is {sheets[0].Width} x {sheets[0].Height}");
        var rects = placed.SelectMany(p => p.White is { } w ? new[] { p.Picture, w } : new[] { p.Picture }).ToList();
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].IntersectsWith(rects[j]), $"{rects[i]} overlaps {rects[j]}");

        foreach (var p in placed)
        {
            using var cell = ArtCell.Paint(p.Recipe, white: false);
            // Nothing of the picture is left outside its trimmed part, and the part is the picture, pixel for pixel.
            for (int y = 0; y < cell.Height; y++)
                for (int x = 0; x < cell.Width; x++)
                {
                    uint c = PixelOf(cell, x, y);
                    if (!p.Trim.Contains(x, y)) Assert.True(c >> 24 == 0, $"{p.BakeKey}: ({x}, {y}) outside {p.Trim} is not clear");
                    else Assert.Equal(c, PixelOf(sheets[0], p.Picture.Left + x - p.Trim.Left, p.Picture.Top + y - p.Trim.Top));
                }
            if (p.Recipe.Trim) Assert.True(p.Trim.Width * p.Trim.Height < p.Recipe.Width * p.Recipe.Height * 0.7f, $"{p.BakeKey} keeps {p.Trim} of its cell");
            else Assert.Equal(new SKRectI(0, 0, p.Recipe.Width, p.Recipe.Height), p.Trim);
            Assert.Equal(p.Recipe.Flashes, p.White != null);
            if (p.White is { } white) Assert.Equal((p.Picture.Top, p.Picture.Size), (white.Top, white.Size));
        }
    }

    [Fact]
    public void Every_picture_of_the_field_in_the_battle_set_shares_one_page_so_a_battle_draws_without_texture_changes()
    {
        using var batch = ArtBatch.PaintNow(ArtBatch.Todo(ArtStartup.Keys(), _ => false));
        var (sheets, placed) = batch.Wait();
        var field = placed.Where(p => p.Recipe.Trim).ToList();
        Assert.Contains(field, p => p.BakeKey.StartsWith("ring/", StringComparison.Ordinal));
        Assert.Contains(field, p => p.Recipe.IsUnit && p.Recipe.Pose == UnitPose.Dead);
        Assert.Contains(field, p => p.BakeKey.StartsWith("spellfx/", StringComparison.Ordinal));
        var pages = field.Select(p => p.Sheet).Distinct().ToList();
        Assert.True(pages.Count == 1, $"the field's {field.Count} pictures are spread over pages {string.Join(", ", pages)}");
        Assert.True(sheets[pages[0]].Height <= ArtSheet.MaxHeight);
    }

    [Fact]
    public void Every_mipmap_level_averages_the_two_by_two_pixels_above_it_down_to_one_pixel()
    {
        using var cell = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Premultiplied RGBA, row by row.
        new byte[] { 200, 0, 0, 200, 0, 100, 0, 100, 0, 0, 40, 40, 0, 0, 0, 0 }.CopyTo(cell.GetPixelSpan());
        using var sheet = new ArtSheet();
        Assert.True(sheet.TryPlace(2, 2, out int x, out int y));
        Assert.Equal((0, 0), (x % 2, y % 2));
        sheet.Allocate();
        sheet.Copy(cell, new SKRectI(0, 0, 2, 2), x, y);
        sheet.MakeMipmaps();

        var one = sheet.Level(1, out int w1, out _);
        int at = ((y / 2) * w1 + x / 2) * 4;
        Assert.Equal(new byte[] { 50, 25, 10, 85 }, one.Slice(at, 4).ToArray());
        sheet.Level(sheet.MipmapCount - 1, out int wl, out int hl);
        Assert.Equal((1, 1), (wl, hl));
        Assert.Equal(sheet.Bytes, Enumerable.Range(0, sheet.MipmapCount).Sum(l => (long)sheet.Level(l, out _, out _).Length));
    }

    [Theory]
    // Drawn at its own size or larger, or mirrored so, a picture is read from the page itself; shrunk so far
    // that its nearest mipmap level is no longer level 0 along either side, it is read through the mipmaps.
    [InlineData(100f, 100f, 100f, 100f, true)]
    [InlineData(160f, 160f, 100f, 100f, true)]
    [InlineData(-100f, 100f, 100f, -100f, true)]
    [InlineData(76f, 76f, 100f, 100f, true)]
    [InlineData(70f, 70f, 100f, 100f, false)]
    [InlineData(100f, 50f, 100f, 100f, false)]
    [InlineData(35f, 35f, 100f, 100f, false)]
    public void A_picture_drawn_near_its_own_size_is_read_from_level_zero_where_the_mipmaps_would_read_it_too(
        float destW, float destH, float srcW, float srcH, bool levelZero) =>
        Assert.Equal(levelZero, ArtAtlasPage.ReadsLevelZero(new Rectangle(0f, 0f, destW, destH), new Rectangle(0f, 0f, srcW, srcH)));

    [Theory]
    [InlineData(0.73f)]
    [InlineData(1.6f)]
    [InlineData(2.4f)]
    public void A_ring_is_drawn_at_the_scale_of_the_figure_above_it_so_both_read_the_same_level(float spriteSize)
    {
        // How the world draws them: the figure's cell enlarged, the ring's a share of the sprite size.
        float cellPixels = spriteSize * 30f * Rendering.WorldRenderer.UnitArtScale, ringPixels = spriteSize * 30f * Rendering.WorldRenderer.RingScale;
        float figureScale = cellPixels / ArtBook.UnitCell, ringScale = ringPixels / ArtBook.RingCell;
        Assert.Equal(figureScale, ringScale, 0.02f);
    }

    [Theory]
    // The part x 60..80, y 30..50 of a 100 x 100 cell, the cell drawn 200 x 100 about (500, 300):
    // the part's quad is 40 x 20 and its top-left corner sits where that corner of the cell's part is,
    // mirrored within the cell when the picture is flipped.
    [InlineData(false, false, 520f, 280f)]
    [InlineData(true, false, 440f, 280f)]
    [InlineData(false, true, 520f, 300f)]
    public void A_trimmed_picture_is_drawn_where_its_part_of_the_whole_cell_would_be(bool flipX, bool flipY, float left, float top)
    {
        var e = new ArtEntry(ArtKind.Atlas, default, default, default) { Cell = new Vector2(100f, 100f), Trim = new Rectangle(60f, 30f, 20f, 20f) };
        var (dest, origin) = e.Around(500f, 300f, 200f, 100f, flipX, flipY);
        Assert.Equal((500f, 300f), (dest.X, dest.Y));
        Assert.Equal(40f, dest.Width, 3);
        Assert.Equal(20f, dest.Height, 3);
        Assert.Equal(left, dest.X - origin.X, 3);
        Assert.Equal(top, dest.Y - origin.Y, 3);
        var inside = e.Inside(new Rectangle(-100f, 100f, 200f, 100f));
        Assert.Equal((20f, 130f, 40f, 20f), (inside.X, inside.Y, MathF.Round(inside.Width, 3), MathF.Round(inside.Height, 3)));
    }
}
