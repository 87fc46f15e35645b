using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Turns sprite keys (grammar in <see cref="SpriteKey"/>, painters in <see cref="ArtBook"/>) into pictures
/// without image files: each key is painted once with SkiaSharp into a cell, with its white hit-flash
/// silhouette beside it where it flashes, copied into an atlas texture and then drawn as textured quads.
/// <see cref="PaintInBackground"/> paints a whole set (what every battle needs) on worker threads while the
/// menus show; <see cref="Pump"/> uploads a few strips of the finished pages a frame, and a frame that asks for
/// a picture of the set before it is all up waits for the rest. Anything else is painted the first time it is asked for, onto
/// small pages of its own. Needs the window (a GL context) for the atlas textures.
/// </summary>
public sealed class ProceduralArt : IDisposable
{
    private readonly Dictionary<string, ArtEntry> cache = new(StringComparer.Ordinal);
    private readonly List<ArtAtlasPage> pages = new();
    private ArtAtlasPage? latePage;
    private static readonly ArtEntry FlatEntry = new(ArtKind.Flat, default, default, default);

    /// <summary>Sets painting or painted in the background, in the order they are uploaded.</summary>
    private readonly List<ArtBatch> batches = new();
    private List<ArtSheet>? sheets;
    private ILookup<int, ArtBatch.Placement>? bySheet;
    private int nextSheet;
    /// <summary>The page of <c>sheets[nextSheet]</c> while its strips go up.</summary>
    private ArtAtlasPage? filling;

    /// <summary>Pictures painted so far (a picture and its silhouette count once).</summary>
    public int BakedCount { get; private set; }
    /// <summary>Pictures painted on the main thread when first asked for, outside the background sets.</summary>
    public int LateCount { get; private set; }
    public int PageCount => pages.Count;
    /// <summary>Bytes of every atlas texture, mipmaps included.</summary>
    public long PageBytes => pages.Sum(p => p.Bytes);
    /// <summary>True while a background set is still painting or waiting to be uploaded.</summary>
    public bool Busy => batches.Count > 0;

    /// <summary>Once a background set is on the graphics card: the line the window prints about it.</summary>
    public event Action<string>? BatchFinished;

    /// <summary>Takes over a set started before the window was there (it is uploaded after those already taken).</summary>
    public void Adopt(ArtBatch batch) => batches.Add(batch);

    /// <summary>Starts painting <paramref name="keys"/> on worker threads, after the sets already started.</summary>
    public void PaintInBackground(IEnumerable<string> keys)
    {
        var todo = ArtBatch.Todo(keys, Known);
        if (todo.Count > 0) batches.Add(ArtBatch.Start(todo, batches.Count > 0 ? batches[^1] : null));
    }

    /// <summary>Paints <paramref name="keys"/> now and uploads them before returning.</summary>
    public void PaintNow(IEnumerable<string> keys)
    {
        FinishBatches(batches.Count);
        var todo = ArtBatch.Todo(keys, Known);
        if (todo.Count == 0) return;
        batches.Add(ArtBatch.PaintNow(todo));
        FinishBatches(batches.Count);
    }

    private bool Known(string bakeKey) => cache.ContainsKey(bakeKey) || batches.Any(b => b.Holds(bakeKey));

    /// <summary>
    /// Bytes of a background set copied to the graphics card in one frame while the menus show: on Mesa's
    /// software renderer about half a millisecond of the frame (a page's texture, made in a frame of its own
    /// before, is already cleared and in memory), so a set of a hundred megabytes goes up in some twenty frames.
    /// </summary>
    public const long UploadBytesPerFrame = 8L << 20;

    /// <summary>Before a frame is drawn: moves the background sets' upload on by one frame's share, if a set is ready.</summary>
    public void Pump()
    {
        if (batches.Count > 0 && batches[0].IsDone) Upload(UploadBytesPerFrame);
    }

    /// <summary>Waits for the first <paramref name="count"/> background sets and uploads all that is left of them.</summary>
    private void FinishBatches(int count)
    {
        for (int i = 0; i < count && batches.Count > 0; i++) Upload(long.MaxValue);
    }

    /// <summary>
    /// Moves the first set's upload on by about <paramref name="bytes"/> (waiting for its painting if need be):
    /// the next page's texture is made in a frame of its own, as the driver clears the whole of it, and its
    /// sheet then goes up in strips; a page's pictures can be drawn once all of it is in.
    /// </summary>
    private void Upload(long bytes)
    {
        var batch = batches[0];
        if (sheets == null)
        {
            var (done, placed) = batch.Wait();
            sheets = done;
            bySheet = placed.ToLookup(p => p.Sheet);
        }
        bool budgeted = bytes != long.MaxValue;
        long left = bytes;
        while (nextSheet < sheets.Count && left > 0)
        {
            if (filling == null)
            {
                if (budgeted && left < bytes) return;
                filling = ArtAtlasPage.ForSheet(sheets[nextSheet]);
                pages.Add(filling);
                if (budgeted) return;
            }
            left -= filling.Fill(left);
            if (!filling.Filled) return;
            Publish(filling, nextSheet);
            // Handing tens of megabytes back to the system takes it milliseconds: a worker does it.
            Task.Run(sheets[nextSheet].Dispose);
            filling = null;
            nextSheet++;
        }
        if (nextSheet < sheets.Count) return;
        batches.RemoveAt(0);
        bool last = batches.Count == 0;
        Task.Run(() =>
        {
            batch.Dispose();
            if (last) NativeMemoryTrim.GiveBack();
        });
        sheets = null;
        bySheet = null;
        nextSheet = 0;
        BatchFinished?.Invoke(FormattableString.Invariant(
            $"art: {batch.Count} pictures painted in {batch.PaintMilliseconds:0} ms off the main thread; {PageCount} atlas pages of {PageBytes / 1048576.0:0.0} MB in all"));
    }

    /// <summary>The pictures of a page that is all on the card become drawable.</summary>
    private void Publish(ArtAtlasPage page, int sheet)
    {
        foreach (var p in bySheet![sheet])
        {
            cache[p.BakeKey] = Entry(page, p.Recipe, ToRect(p.Picture), p.White is { } w ? ToRect(w) : ToRect(p.Picture), ToRect(p.Trim));
            BakedCount++;
        }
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

    /// <summary>Regenerates the mipmaps of the later pictures' page if it had new ones (before drawing a frame).</summary>
    public void FinishBaking() => latePage?.RefreshMipmaps();

    private ArtEntry Resolve(SpriteKey k, string raw)
    {
        if (ArtBook.ShapeOf(k) is { } shape)
            return shape.Kind == ArtKind.Flat ? FlatEntry : new ArtEntry(shape.Kind, default, default, default, shape.Roundness, shape.Bordered);
        // The side only colours the ring drawn under a unit, so both sides share one painted body.
        string bakeKey = k.BakeKey;
        if (cache.TryGetValue(bakeKey, out var shared)) return shared;
        // A picture still being painted in the background: this frame waits for its set.
        int holder = batches.FindIndex(b => b.Holds(bakeKey));
        if (holder >= 0)
        {
            FinishBatches(holder + 1);
            if (cache.TryGetValue(bakeKey, out shared)) return shared;
        }
        var recipe = ArtBook.RecipeFor(k);
        using var picture = ArtCell.Paint(recipe, white: false);
        using var white = recipe.Flashes ? ArtCell.Paint(recipe, white: true) : null;
        var entry = PlaceLate(recipe, picture, white);
        cache[bakeKey] = entry;
        LateCount++;
        return entry;
    }

    /// <summary>
    /// Copies a picture painted after the background set (and its flash silhouette beside it) into the page of
    /// later pictures, trimmed like the others.
    /// </summary>
    private ArtEntry PlaceLate(ArtRecipe recipe, SKBitmap picture, SKBitmap? white)
    {
        int width = white == null ? recipe.Width : recipe.Width * 2 + ShelfPacker.Padding * 2;
        if (latePage == null || !latePage.TryPlace(width, recipe.Height, out int x, out int y))
        {
            latePage = ArtAtlasPage.ForLatePictures(width, recipe.Height);
            pages.Add(latePage);
            if (!latePage.TryPlace(width, recipe.Height, out x, out y)) return FlatEntry;
        }
        latePage.Upload(picture, x, y);
        int wx = x + recipe.Width + ShelfPacker.Padding * 2;
        if (white != null) latePage.Upload(white, wx, y);
        var trim = !recipe.Trim ? new SKRectI(0, 0, recipe.Width, recipe.Height)
            : white == null ? ArtTrim.Bounds(picture) : ArtTrim.Union(ArtTrim.Bounds(picture), ArtTrim.Bounds(white));
        BakedCount++;
        var source = new Rectangle(x + trim.Left, y + trim.Top, trim.Width, trim.Height);
        var whiteSource = white == null ? source : source with { X = wx + trim.Left };
        return Entry(latePage, recipe, source, whiteSource, ToRect(trim));
    }

    private static ArtEntry Entry(ArtAtlasPage page, ArtRecipe recipe, Rectangle source, Rectangle white, Rectangle trim) =>
        new(ArtKind.Atlas, page.Texture, source, white)
        {
            WhiteTexture = page.Texture, IsUnit = recipe.IsUnit, Pose = recipe.Pose, RimSide = recipe.RimSide,
            Cell = new Vector2(recipe.Width, recipe.Height), Trim = trim,
        };

    private static Rectangle ToRect(SKRectI r) => new(r.Left, r.Top, r.Width, r.Height);

    public void Dispose()
    {
        foreach (var b in batches) b.Dispose();
        batches.Clear();
        foreach (var p in pages) p.Unload();
        pages.Clear();
        cache.Clear();
    }
}
