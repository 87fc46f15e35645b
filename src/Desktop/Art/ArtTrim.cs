using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// The part of a painted cell that holds the picture: the smallest rectangle around every pixel that is not
/// fully clear, with one clear pixel around it so filtering fades the edge as it would in the whole cell.
/// Drawing only that part leaves out the cell's empty margin, which costs as much to fill as the figure.
/// </summary>
public static class ArtTrim
{
    public static SKRectI Bounds(SKBitmap cell)
    {
        int w = cell.Width, h = cell.Height;
        int left = w, top = h, right = -1, bottom = -1;
        var pixels = cell.GetPixelSpan();
        int stride = cell.RowBytes;
        for (int y = 0; y < h; y++)
        {
            var row = pixels.Slice(y * stride, w * 4);
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }
        // An empty picture keeps one clear pixel in the middle, so it still has a place.
        if (right < 0) return new SKRectI(w / 2, h / 2, w / 2 + 1, h / 2 + 1);
        return new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(w, right + 2), Math.Min(h, bottom + 2));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public static SKRectI Union(SKRectI a, SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
}
