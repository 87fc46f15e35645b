using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Pictures painted off the main thread: every cell (and its white silhouette) painted side by side on the
/// worker pool, trimmed to the picture, laid out on pages sized to what they hold (a picture and its
/// silhouette next to each other, so a flashing unit draws from its own page; a floor on a page of its own),
/// copied in and mipmapped.
/// The window takes the finished <see cref="ArtSheet"/>s one a frame; <see cref="Wait"/> is for a frame
/// that cannot go on without a picture of the batch.
/// </summary>
public sealed class ArtBatch : IDisposable
{
    /// <summary>Where one picture landed: its sheet, its rectangle there, its silhouette's, and the part of its cell it is.</summary>
    public sealed record Placement(string BakeKey, ArtRecipe Recipe, int Sheet, SKRectI Picture, SKRectI? White, SKRectI Trim);

    private readonly Task<(List<ArtSheet> Sheets, List<Placement> Placed)> work;
    private readonly HashSet<string> keys;

    private ArtBatch(IReadOnlyList<(string BakeKey, ArtRecipe Recipe)> todo, bool onWorker, ArtBatch? after)
    {
        keys = new HashSet<string>(todo.Select(t => t.BakeKey), StringComparer.Ordinal);
        var copy = todo.ToArray();
        if (!onWorker) work = Task.FromResult(Timed(copy));
        else if (after == null) work = Task.Run(() => Timed(copy));
        else work = after.work.ContinueWith(_ => Timed(copy), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>
    /// Starts painting <paramref name="todo"/> on worker threads and returns at once; after
    /// <paramref name="after"/> is painted when one is given, so the pictures wanted first come first.
    /// </summary>
    public static ArtBatch Start(IReadOnlyList<(string BakeKey, ArtRecipe Recipe)> todo, ArtBatch? after = null) => new(todo, onWorker: true, after);

    /// <summary>Paints <paramref name="todo"/> before returning (tests, and pictures wanted this frame).</summary>
    public static ArtBatch PaintNow(IReadOnlyList<(string BakeKey, ArtRecipe Recipe)> todo) => new(todo, onWorker: false, null);

    /// <summary>The batch of sprite keys: those that need a picture, each painted once whatever side it names.</summary>
    public static List<(string BakeKey, ArtRecipe Recipe)> Todo(IEnumerable<string> keys, Func<string, bool> skip) =>
        keys.Select(SpriteKey.Parse)
            .Where(k => ArtBook.ShapeOf(k) == null && !skip(k.BakeKey))
            .DistinctBy(k => k.BakeKey)
            .Select(k => (k.BakeKey, ArtBook.RecipeFor(k))).ToList();

    /// <summary>Rows above which a picture gets a page of its own (the floors, 2000 rows; the next tallest are maps of 320).</summary>
    public const int AloneHeight = 1024;

    /// <summary>Milliseconds the workers took to paint, trim, lay out and mipmap the batch.</summary>
    public double PaintMilliseconds { get; private set; }

    private (List<ArtSheet>, List<Placement>) Timed((string BakeKey, ArtRecipe Recipe)[] todo)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var result = Build(todo);
        PaintMilliseconds = clock.Elapsed.TotalMilliseconds;
        return result;
    }

    public bool Holds(string bakeKey) => keys.Contains(bakeKey);
    public IReadOnlyCollection<string> Keys => keys;
    public int Count => keys.Count;
    public bool IsDone => work.IsCompleted;

    /// <summary>The finished sheets and placements, waiting for the workers if they are not done yet.</summary>
    public (List<ArtSheet> Sheets, List<Placement> Placed) Wait() => work.GetAwaiter().GetResult();

    private static (List<ArtSheet>, List<Placement>) Build((string BakeKey, ArtRecipe Recipe)[] todo)
    {
        var cells = new (SKBitmap Picture, SKBitmap? White, SKRectI Trim)[todo.Length];
        var sheets = new List<ArtSheet>();
        try
        {
            Parallel.For(0, todo.Length, i =>
            {
                var recipe = todo[i].Recipe;
                var picture = ArtCell.Paint(recipe, white: false);
                var white = recipe.Flashes ? ArtCell.Paint(recipe, white: true) : null;
                var trim = !recipe.Trim ? new SKRectI(0, 0, recipe.Width, recipe.Height)
                    : white == null ? ArtTrim.Bounds(picture) : ArtTrim.Union(ArtTrim.Bounds(picture), ArtTrim.Bounds(white));
                cells[i] = (picture, white, trim);
            });

            // The field's pictures (units, rings, shots, effects, obstacles: the trimmed ones) first, so they share
            // as few pages as can hold them and a battle draws with few texture changes; within each group the
            // tallest first, a picture and its silhouette side by side, so the shelves waste little.
            var order = Enumerable.Range(0, todo.Length)
                .OrderBy(i => todo[i].Recipe.Trim ? 0 : 1).ThenByDescending(i => cells[i].Trim.Height).ThenBy(i => i).ToArray();
            var placed = new Placement[todo.Length];
            // A picture taller than AloneHeight (a floor) gets a page of its own, just as wide: on a shared page the
            // shelf it opens would stay empty beside it.
            static bool Alone(SKRectI trim) => trim.Height > AloneHeight;
            int width = SheetWidth(cells.Where(c => !Alone(c.Trim)).Select(c => (Width(c.White, c.Trim), c.Trim.Height)));
            int shared = -1;
            foreach (int i in order)
            {
                var (_, white, trim) = cells[i];
                int w = Width(white, trim), sheet = Alone(trim) ? -1 : shared;
                if (sheet < 0 || !sheets[sheet].TryPlace(w, trim.Height, out int x, out int y))
                {
                    sheets.Add(new ArtSheet(Alone(trim) ? w + 2 * ShelfPacker.Padding : width));
                    sheet = sheets.Count - 1;
                    if (!Alone(trim)) shared = sheet;
                    if (!sheets[sheet].TryPlace(w, trim.Height, out x, out y))
                        throw new InvalidOperationException($"the picture '{todo[i].BakeKey}' is larger than an atlas page");
                }
                var at = new SKRectI(x, y, x + trim.Width, y + trim.Height);
                SKRectI? whiteAt = white == null ? null : new SKRectI(x + trim.Width + ShelfPacker.Padding * 2, y, x + trim.Width * 2 + ShelfPacker.Padding * 2, y + trim.Height);
                placed[i] = new Placement(todo[i].BakeKey, todo[i].Recipe, sheet, at, whiteAt, trim);
            }

            foreach (var sheet in sheets) sheet.Allocate();
            Parallel.For(0, todo.Length, i =>
            {
                var p = placed[i];
                var sheet = sheets[p.Sheet];
                sheet.Copy(cells[i].Picture, p.Trim, p.Picture.Left, p.Picture.Top);
                if (p.White is { } w && cells[i].White is { } white) sheet.Copy(white, p.Trim, w.Left, w.Top);
            });
            Parallel.ForEach(sheets, s => s.MakeMipmaps());
            return (sheets, placed.ToList());
        }
        catch
        {
            foreach (var s in sheets) s.Dispose();
            throw;
        }
        finally
        {
            foreach (var (picture, white, _) in cells)
            {
                picture?.Dispose();
                white?.Dispose();
            }
        }
    }

    /// <summary>Pixels across a picture and, beside it, its silhouette.</summary>
    private static int Width(SKBitmap? white, SKRectI trim) => white == null ? trim.Width : trim.Width * 2 + ShelfPacker.Padding * 2;

    /// <summary>
    /// Pages as wide as the set needs: a power of two about the side of a square holding it, at least its
    /// widest picture, at most <see cref="ArtSheet.MaxWidth"/>.
    /// </summary>
    public static int SheetWidth(IEnumerable<(int Width, int Height)> pictures)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in pictures)
        {
            area += (long)(w + 2 * ShelfPacker.Padding) * (h + 2 * ShelfPacker.Padding);
            widest = Math.Max(widest, w + 2 * ShelfPacker.Padding);
        }
        int side = (int)Math.Min(ArtSheet.MaxWidth, Math.Max(widest, Math.Sqrt(area * 1.25)));
        return (int)Math.Min(ArtSheet.MaxWidth, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, side)));
    }

    /// <summary>Frees the sheets' pixels (once they are uploaded, or when the window closes first).</summary>
    public void Dispose()
    {
        if (!work.IsCompletedSuccessfully) return;
        foreach (var s in work.Result.Sheets) s.Dispose();
    }
}
