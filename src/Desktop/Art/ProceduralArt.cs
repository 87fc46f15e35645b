using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Turns sprite keys (grammar in <see cref="SpriteKey"/>, painters in <see cref="ArtBook"/>) into pictures
/// without image files: each key is painted once with SkiaSharp into a cell, with its white hit-flash
/// silhouette beside it where it flashes, copied into an atlas texture and then drawn as textured quads.
/// <see cref="PaintAtStartup"/> paints what every battle needs before the first frame; anything else is
/// painted the first time it is asked for. Needs the window (a GL context) for the atlas textures.
/// </summary>
public sealed class ProceduralArt : IDisposable
{
    private readonly Dictionary<string, ArtEntry> cache = new(StringComparer.Ordinal);
    private readonly List<ArtAtlasPage> pages = new();
    private readonly Dictionary<(int W, int H, bool Flash), ArtAtlasPage> pageFor = new();
    private static readonly ArtEntry FlatEntry = new(ArtKind.Flat, default, default, default);

    public int BakedCount { get; private set; }
    public int PageCount => pages.Count;
    /// <summary>Milliseconds spent painting in <see cref="PaintAtStartup"/>.</summary>
    public double StartupMilliseconds { get; private set; }

    /// <summary>
    /// Paints the given keys now (the start-up set of <see cref="ArtStartup"/>), the cells side by side on
    /// every core, then copies them into the atlas in order and makes the mipmaps.
    /// </summary>
    public void PaintAtStartup(IEnumerable<string> keys)
    {
        var watch = Stopwatch.StartNew();
        var all = keys.ToList();
        var todo = all.Select(SpriteKey.Parse)
            .Where(k => ArtBook.ShapeOf(k) == null && !cache.ContainsKey(k.BakeKey))
            .DistinctBy(k => k.BakeKey).ToList();
        var recipes = todo.Select(ArtBook.RecipeFor).ToArray();
        var cells = new (SKBitmap Picture, SKBitmap? White)[recipes.Length];
        Parallel.For(0, recipes.Length, i =>
            cells[i] = (ArtCell.Paint(recipes[i], white: false), recipes[i].Flashes ? ArtCell.Paint(recipes[i], white: true) : null));
        for (int i = 0; i < recipes.Length; i++)
        {
            using var picture = cells[i].Picture;
            using var white = cells[i].White;
            cache[todo[i].BakeKey] = Place(recipes[i], picture, white) with { IsUnit = recipes[i].IsUnit, Pose = recipes[i].Pose };
        }
        foreach (var key in all) Get(key);
        FinishBaking();
        StartupMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>The picture for <paramref name="key"/>, painted now if it is new. Never fails.</summary>
    public ArtEntry Get(string? key)
    {
        key ??= "";
        if (cache.TryGetValue(key, out var e)) return e;
        var parsed = SpriteKey.Parse(key);
        e = Resolve(parsed, key);
        if (e.Kind == ArtKind.Atlas) e = e with { Side = parsed.Side };
        cache[key] = e;
        return e;
    }

    /// <summary>Regenerates the mipmaps of pages painted since the last call (before drawing a frame).</summary>
    public void FinishBaking()
    {
        foreach (var page in pages) page.RefreshMipmaps();
    }

    private ArtEntry Resolve(SpriteKey k, string raw)
    {
        if (ArtBook.ShapeOf(k) is { } shape)
            return shape.Kind == ArtKind.Flat ? FlatEntry : new ArtEntry(shape.Kind, default, default, default, shape.Roundness, shape.Bordered);
        // The side only colours the ring drawn under a unit, so both sides share one painted body.
        string bakeKey = k.BakeKey;
        if (bakeKey != raw && cache.TryGetValue(bakeKey, out var shared)) return shared;
        var recipe = ArtBook.RecipeFor(k);
        using var picture = ArtCell.Paint(recipe, white: false);
        using var white = recipe.Flashes ? ArtCell.Paint(recipe, white: true) : null;
        var entry = Place(recipe, picture, white) with { IsUnit = recipe.IsUnit, Pose = recipe.Pose };
        cache[bakeKey] = entry;
        return entry;
    }

    /// <summary>
    /// Copies a painted cell (and its flash silhouette, if any) into atlas pages with room for it. Pictures of
    /// one size share pages and the flash silhouettes have pages of their own, so the pictures a battle shows
    /// together sit on one texture and draw in one batch.
    /// </summary>
    private ArtEntry Place(ArtRecipe recipe, SKBitmap picture, SKBitmap? white)
    {
        var (page, x, y) = Room(recipe.Width, recipe.Height, flash: false);
        page.Upload(picture, x, y);
        var (wPage, wx, wy) = (page, x, y);
        if (white != null)
        {
            (wPage, wx, wy) = Room(recipe.Width, recipe.Height, flash: true);
            wPage.Upload(white, wx, wy);
        }
        BakedCount++;
        return new ArtEntry(ArtKind.Atlas, page.Texture, new Rectangle(x, y, recipe.Width, recipe.Height),
            new Rectangle(wx, wy, recipe.Width, recipe.Height)) { WhiteTexture = wPage.Texture };
    }

    private (ArtAtlasPage Page, int X, int Y) Room(int w, int h, bool flash)
    {
        if (pageFor.TryGetValue((w, h, flash), out var page) && page.TryPlace(w, h, out int x, out int y)) return (page, x, y);
        page = new ArtAtlasPage();
        pages.Add(page);
        pageFor[(w, h, flash)] = page;
        page.TryPlace(w, h, out x, out y);
        return (page, x, y);
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Unload();
        pages.Clear();
        cache.Clear();
    }
}
