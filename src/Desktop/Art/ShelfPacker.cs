namespace MageLegions.Desktop.Art;

/// <summary>
/// Lays rectangles into a page shelf by shelf, left to right, with clear pixels around each, so bilinear
/// filtering and the first mipmap levels of one picture never reach into its neighbour.
/// </summary>
public sealed class ShelfPacker
{
    public const int Padding = 4;
    private int shelfX = Padding, shelfY = Padding, shelfHeight;

    public ShelfPacker(int width, int maxHeight)
    {
        Width = width;
        MaxHeight = maxHeight;
    }

    public int Width { get; }
    public int MaxHeight { get; }

    /// <summary>Rows in use so far, the clear margin below the last shelf included.</summary>
    public int UsedHeight => shelfHeight == 0 ? shelfY : shelfY + shelfHeight + Padding;

    /// <summary>Finds room for <paramref name="width"/> x <paramref name="height"/> pixels; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (shelfX + width + Padding > Width)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }
        x = shelfX; y = shelfY;
        if (shelfY + height + Padding > MaxHeight || width + 2 * Padding > Width) return false;
        shelfX += width + Padding * 2;
        shelfHeight = Math.Max(shelfHeight, height + Padding);
        return true;
    }
}
