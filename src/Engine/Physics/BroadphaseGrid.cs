using System.Numerics;

namespace MageLegions.Engine;

/// <summary>
/// A uniform grid over the colliders of one snapshot, rebuilt from scratch each time (counting sort, no
/// allocation once the arrays have grown). Each collider sits in every cell its box touches; colliders wider
/// than <see cref="BigSpan"/> cells (border boxes) are kept aside and tested against everything instead.
/// The grid only covers the ordinary colliders, so its size follows the battlefield, not the borders.
/// </summary>
/// <summary>One collider in one cell, with all that the pair test needs, so a crowded cell is read from one block of memory.</summary>
internal struct GridEntry
{
    public int index, cx0, cy0;
    public Vector2 min, max;
    public int body, layerBit, layerMask;
    public byte flags;
}

internal sealed class BroadphaseGrid
{
    public const int BigSpan = 24;
    private const int MaxCells = 1 << 16;

    public float cellSize = 1f;
    private float usedCell = 1f, invCell = 1f;
    private Vector2 origin;
    public int width, height;

    private int[] cellStart = new int[2];
    private GridEntry[] cellItems = new GridEntry[16];
    private int[] cellFill = new int[1];
    private int[] bigItems = new int[4];
    public int bigCount;

    // Per-snapshot-entry cell rectangles (inclusive), filled by Build.
    public int[] x0 = new int[16], y0 = new int[16], x1 = new int[16], y1 = new int[16];

    public ReadOnlySpan<int> Big => new(bigItems, 0, bigCount);

    /// <summary>The entries of one cell, each with its box and the first cell it occupies (to visit a pair once).</summary>
    public ReadOnlySpan<GridEntry> Cell(int cx, int cy)
    {
        int c = cy * width + cx;
        return new ReadOnlySpan<GridEntry>(cellItems, cellStart[c], cellStart[c + 1] - cellStart[c]);
    }

    /// <summary>Fills the grid from the boxes [min, max] of <paramref name="n"/> entries, each grown by <paramref name="margin"/>.</summary>
    public void Build(ReadOnlySpan<Vector2> mins, ReadOnlySpan<Vector2> maxs, ReadOnlySpan<int> bodies, ReadOnlySpan<int> layerBits,
        ReadOnlySpan<int> layerMasks, ReadOnlySpan<byte> flags, int n, float margin)
    {
        EnsureEntries(n);
        float cs = MathF.Max(cellSize, 1e-3f);
        float bigWidth = BigSpan * cs;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        bigCount = 0;
        for (int i = 0; i < n; i++)
        {
            var size = maxs[i] - mins[i];
            if (size.X > bigWidth || size.Y > bigWidth) { x0[i] = -1; continue; }
            lo = Vector2.Min(lo, mins[i]);
            hi = Vector2.Max(hi, maxs[i]);
        }
        if (lo.X > hi.X) { lo = hi = Vector2.Zero; }
        lo -= new Vector2(margin); hi += new Vector2(margin);
        int w = (int)((hi.X - lo.X) / cs) + 1, h = (int)((hi.Y - lo.Y) / cs) + 1;
        if ((long)w * h > MaxCells)
        {
            cs *= MathF.Sqrt((float)((double)w * h / MaxCells)) * 1.01f;
            w = (int)((hi.X - lo.X) / cs) + 1; h = (int)((hi.Y - lo.Y) / cs) + 1;
        }
        usedCell = cs; invCell = 1f / cs; origin = lo; width = w; height = h;
        int cells = w * h;
        if (cellStart.Length < cells + 1) cellStart = new int[cells + 1];
        if (cellFill.Length < cells) cellFill = new int[cells];
        Array.Clear(cellStart, 0, cells + 1);

        int total = 0;
        for (int i = 0; i < n; i++)
        {
            if (x0[i] == -1 && IsBig(mins[i], maxs[i], bigWidth))
            {
                if (bigCount == bigItems.Length) Array.Resize(ref bigItems, bigCount * 2);
                bigItems[bigCount++] = i;
                x1[i] = -2; // marks a big entry
                continue;
            }
            CellRect(mins[i] - new Vector2(margin), maxs[i] + new Vector2(margin), out x0[i], out y0[i], out x1[i], out y1[i]);
            for (int y = y0[i]; y <= y1[i]; y++)
                for (int x = x0[i]; x <= x1[i]; x++)
                    cellStart[y * w + x + 1]++;
            total += (x1[i] - x0[i] + 1) * (y1[i] - y0[i] + 1);
        }
        for (int c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        if (cellItems.Length < total) cellItems = new GridEntry[Math.Max(total, cellItems.Length * 2)];
        Array.Copy(cellStart, cellFill, cells);
        for (int i = 0; i < n; i++)
        {
            if (x1[i] == -2) continue;
            var e = new GridEntry
            {
                index = i, cx0 = x0[i], cy0 = y0[i], min = mins[i], max = maxs[i],
                body = bodies[i], layerBit = layerBits[i], layerMask = layerMasks[i], flags = flags[i],
            };
            for (int y = y0[i]; y <= y1[i]; y++)
                for (int x = x0[i]; x <= x1[i]; x++)
                    cellItems[cellFill[y * w + x]++] = e;
        }
    }

    private static bool IsBig(Vector2 min, Vector2 max, float bigWidth) => max.X - min.X > bigWidth || max.Y - min.Y > bigWidth;

    public bool IsBigEntry(int i) => x1[i] == -2;

    /// <summary>The cells (clamped to the grid) that a box touches.</summary>
    public void CellRect(Vector2 min, Vector2 max, out int cx0, out int cy0, out int cx1, out int cy1)
    {
        cx0 = Math.Clamp((int)MathF.Floor((min.X - origin.X) * invCell), 0, width - 1);
        cy0 = Math.Clamp((int)MathF.Floor((min.Y - origin.Y) * invCell), 0, height - 1);
        cx1 = Math.Clamp((int)MathF.Floor((max.X - origin.X) * invCell), 0, width - 1);
        cy1 = Math.Clamp((int)MathF.Floor((max.Y - origin.Y) * invCell), 0, height - 1);
    }

    private void EnsureEntries(int n)
    {
        if (x0.Length >= n) return;
        int m = Math.Max(n, x0.Length * 2);
        x0 = new int[m]; y0 = new int[m]; x1 = new int[m]; y1 = new int[m];
    }
}
