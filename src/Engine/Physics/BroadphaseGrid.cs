using System.Numerics;

namespace MageLegions.Engine.Physics;

/// <summary>A collider kept aside from the cells (wider than a cell), with all that the pair test needs.</summary>
internal struct GridItem
{
    /// <summary>The collider's box grown by half the contact margin on every side.</summary>
    public float minX, minY, maxX, maxY;
    public int index, body, layerBit, layerMask, flags;
}

/// <summary>
/// A uniform grid over the colliders of one snapshot, rebuilt from scratch each time (counting sort, no
/// allocation once the arrays have grown). Each collider sits in the one cell that holds its centre, and the
/// cells are made at least as wide as the boxes of nearly all colliders, so two such colliders can only touch
/// when their cells are neighbours: a pair is looked at exactly once, from the lower of its two cells.
/// The items are kept cell after cell in plain arrays (boxes, then what the pair filter needs), so a crowded
/// neighbourhood is read from a few blocks of memory and tested several boxes at a time.
/// The few colliders wider than a cell (rocks, borders) are kept aside as large ones and tested against the
/// cells their box reaches. The grid covers the centres of the ordinary colliders only, so its size follows
/// the battlefield, not the borders.
/// </summary>
internal sealed class BroadphaseGrid
{
    private const int MaxCells = 1 << 16;
    /// <summary>Share of the colliders that must fit in one cell when the cell side is chosen.</summary>
    private const float OrdinaryShare = 0.9f;
    private const int SizeBuckets = 64;
    /// <summary>Room after the last item, so that boxes can be read eight at a time.</summary>
    public const int Padding = 8;

    /// <summary>The least cell side; the grid makes its cells wider when the colliders are.</summary>
    public float cellSize = 1f;
    private float invCell = 1f;
    private Vector2 origin;
    public int width, height;
    /// <summary>Largest half width (either axis, margin included) of an ordinary collider.</summary>
    public float ordinaryHalf;
    /// <summary>How far a centre may lie outside its cell since the boxes were moved in place.</summary>
    public float slack;

    /// <summary>Where each cell's items begin; cell c runs to <c>cellStart[c + 1]</c>.</summary>
    public int[] cellStart = new int[2];
    // The items in cell order: boxes grown by half the contact margin, snapshot index and pair filter.
    public float[] minX = new float[16 + Padding], minY = new float[16 + Padding], maxX = new float[16 + Padding], maxY = new float[16 + Padding];
    public int[] index = new int[16], body = new int[16], layerBit = new int[16], layerMask = new int[16], flags = new int[16];
    public int itemCount;
    public GridItem[] large = new GridItem[4];
    public int largeCount;
    /// <summary>Where each snapshot entry went: its item, or -1 - its place among the large ones.</summary>
    public int[] itemOf = new int[16];
    private readonly int[] sizeCount = new int[SizeBuckets + 1];

    /// <summary>
    /// Fills the grid from the boxes of <paramref name="n"/> colliders; <paramref name="margin"/> is the slack
    /// within which two boxes still count as touching.
    /// </summary>
    public void Build(ReadOnlySpan<Vector2> mins, ReadOnlySpan<Vector2> maxs, ReadOnlySpan<int> bodies, ReadOnlySpan<int> layerBits,
        ReadOnlySpan<int> layerMasks, ReadOnlySpan<byte> flagsIn, int n, float margin)
    {
        EnsureItems(n);
        float cs = ChooseCell(mins, maxs, n, margin);
        float limit = (cs - margin) * 0.999f; // widest box that cannot reach past a neighbouring cell

        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        float widest = 0f;
        int ordinary = 0;
        var cellOf = itemOf;
        for (int i = 0; i < n; i++)
        {
            var size = maxs[i] - mins[i];
            if (size.X > limit || size.Y > limit) { cellOf[i] = -1; continue; }
            var c = (mins[i] + maxs[i]) * 0.5f;
            lo = Vector2.Min(lo, c);
            hi = Vector2.Max(hi, c);
            widest = MathF.Max(widest, MathF.Max(size.X, size.Y));
            cellOf[i] = 0;
            ordinary++;
        }
        ordinaryHalf = (widest + margin) * 0.5f;
        slack = 0f;
        if (lo.X > hi.X) { lo = hi = Vector2.Zero; }
        int w = (int)((hi.X - lo.X) / cs) + 1, h = (int)((hi.Y - lo.Y) / cs) + 1;
        if ((long)w * h > MaxCells)
        {
            cs *= MathF.Sqrt((float)((double)w * h / MaxCells)) * 1.01f;
            w = (int)((hi.X - lo.X) / cs) + 1; h = (int)((hi.Y - lo.Y) / cs) + 1;
        }
        invCell = 1f / cs; origin = lo; width = w; height = h;
        int cells = w * h;
        // Grown with room to spare: a field that spreads out slowly would otherwise take a new array every few steps.
        if (cellStart.Length < cells + 2) cellStart = new int[Math.Max(cells + 2, cellStart.Length + cellStart.Length / 2)];
        Array.Clear(cellStart, 0, cells + 2);

        float m = margin * 0.5f;
        largeCount = 0;
        for (int i = 0; i < n; i++)
        {
            if (cellOf[i] < 0)
            {
                if (largeCount == large.Length) Array.Resize(ref large, largeCount * 2);
                cellOf[i] = -1 - largeCount;
                large[largeCount++] = new GridItem
                {
                    minX = mins[i].X - m, minY = mins[i].Y - m, maxX = maxs[i].X + m, maxY = maxs[i].Y + m,
                    index = i, body = bodies[i], layerBit = layerBits[i], layerMask = layerMasks[i], flags = flagsIn[i],
                };
                continue;
            }
            var c = (mins[i] + maxs[i]) * 0.5f;
            int cx = Math.Clamp((int)((c.X - lo.X) * invCell), 0, w - 1);
            int cy = Math.Clamp((int)((c.Y - lo.Y) * invCell), 0, h - 1);
            int cell = cy * w + cx;
            cellOf[i] = cell;
            cellStart[cell + 2]++;
        }
        // Prefix sums shifted by one, so that the fill below leaves cellStart[c] at the start of cell c.
        for (int c = 2; c < cells + 2; c++) cellStart[c] += cellStart[c - 1];
        for (int i = 0; i < n; i++)
        {
            int cell = cellOf[i];
            if (cell < 0) continue;
            int at = cellStart[cell + 1]++;
            cellOf[i] = at;
            minX[at] = mins[i].X - m; minY[at] = mins[i].Y - m;
            maxX[at] = maxs[i].X + m; maxY[at] = maxs[i].Y + m;
            index[at] = i; body[at] = bodies[i]; layerBit[at] = layerBits[i]; layerMask[at] = layerMasks[i]; flags[at] = flagsIn[i];
        }
        itemCount = ordinary;
        for (int i = ordinary; i < ordinary + Padding; i++)
        {
            minX[i] = minY[i] = float.PositiveInfinity;
            maxX[i] = maxY[i] = float.NegativeInfinity;
        }
    }

    /// <summary>Moves the box of a snapshot entry in place (after the push of a step), keeping its cell.</summary>
    public void Move(int entry, Vector2 d)
    {
        int at = itemOf[entry];
        if (at >= 0)
        {
            minX[at] += d.X; maxX[at] += d.X;
            minY[at] += d.Y; maxY[at] += d.Y;
        }
        else
        {
            ref var g = ref large[-1 - at];
            g.minX += d.X; g.maxX += d.X;
            g.minY += d.Y; g.maxY += d.Y;
        }
    }

    private void EnsureItems(int n)
    {
        if (itemOf.Length < n) itemOf = new int[Math.Max(n, itemOf.Length * 2)];
        if (index.Length >= n) return;
        int m = Math.Max(n, index.Length * 2);
        minX = new float[m + Padding]; minY = new float[m + Padding]; maxX = new float[m + Padding]; maxY = new float[m + Padding];
        index = new int[m]; body = new int[m]; layerBit = new int[m]; layerMask = new int[m]; flags = new int[m];
    }

    /// <summary>The cell side: at least <see cref="cellSize"/>, and wide enough for nearly all the boxes.</summary>
    private float ChooseCell(ReadOnlySpan<Vector2> mins, ReadOnlySpan<Vector2> maxs, int n, float margin)
    {
        float baseCell = MathF.Max(cellSize, 1e-3f);
        if (n == 0) return baseCell;
        // Sizes counted in steps of an eighth of the least cell; everything past eight cells shares the last bucket.
        Array.Clear(sizeCount);
        float toBucket = 8f / baseCell;
        for (int i = 0; i < n; i++)
        {
            var s = maxs[i] - mins[i];
            float e = (MathF.Max(s.X, s.Y) + margin) * toBucket;
            sizeCount[e >= SizeBuckets ? SizeBuckets : (int)e]++;
        }
        int need = (int)MathF.Ceiling(n * OrdinaryShare), sum = 0, bucket = 0;
        for (; bucket < SizeBuckets; bucket++)
        {
            sum += sizeCount[bucket];
            if (sum >= need) break;
        }
        if (bucket >= SizeBuckets) bucket = SizeBuckets - 1;
        // The widest box in the chosen bucket decides, so that those colliders are ordinary ones.
        float widest = 0f, top = (bucket + 1) / toBucket;
        for (int i = 0; i < n; i++)
        {
            var s = maxs[i] - mins[i];
            float e = MathF.Max(s.X, s.Y) + margin;
            if (e < top) widest = MathF.Max(widest, e);
        }
        return MathF.Max(baseCell, widest * 1.002f + 1e-4f);
    }

    /// <summary>The cells (clamped to the grid) whose colliders have their centres within the box.</summary>
    public void CellRect(Vector2 min, Vector2 max, out int cx0, out int cy0, out int cx1, out int cy1)
    {
        cx0 = Math.Clamp((int)MathF.Floor((min.X - origin.X) * invCell), 0, width - 1);
        cy0 = Math.Clamp((int)MathF.Floor((min.Y - origin.Y) * invCell), 0, height - 1);
        cx1 = Math.Clamp((int)MathF.Floor((max.X - origin.X) * invCell), 0, width - 1);
        cy1 = Math.Clamp((int)MathF.Floor((max.Y - origin.Y) * invCell), 0, height - 1);
    }
}
