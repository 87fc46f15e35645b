namespace MageLegions.Desktop.Art;

/// <summary>
/// Cuts a picture and its mipmap levels into strips of whole rows for an upload spread over frames: level 0
/// from the top row down, then each smaller level the same way, every row of every level exactly once. Each
/// <see cref="Next"/> hands out the next strip that fits the bytes left this frame (never less than one row, so
/// the upload always moves on), and <see cref="Done"/> turns true only once the last row is handed out.
/// </summary>
public sealed class StripSchedule
{
    /// <summary>Rows <see cref="Y"/> to <see cref="Y"/> + <see cref="Rows"/> of one level, <see cref="Width"/> pixels across.</summary>
    public readonly record struct Strip(int Level, int Y, int Rows, int Width, long Bytes);

    private readonly int bytesPerPixel;
    private int level, width, height, y;

    /// <param name="levels">the picture's level count: 1 for none but itself</param>
    public StripSchedule(int width, int height, int levels, int bytesPerPixel)
    {
        if (width < 1 || height < 1 || levels < 1 || bytesPerPixel < 1)
            throw new ArgumentOutOfRangeException(nameof(width), "a picture has at least one row, one column and one level");
        Levels = levels;
        this.bytesPerPixel = bytesPerPixel;
        this.width = width;
        this.height = height;
    }

    public int Levels { get; }
    public bool Done => level >= Levels;

    /// <summary>
    /// The next strip: as many rows of the current level as fit in <paramref name="bytesLeft"/> (one at least),
    /// null once every row has been handed out.
    /// </summary>
    public Strip? Next(long bytesLeft)
    {
        if (Done) return null;
        long row = (long)width * bytesPerPixel;
        int rows = (int)Math.Clamp(bytesLeft / row, 1, height - y);
        var strip = new Strip(level, y, rows, width, rows * row);
        y += rows;
        if (y == height)
        {
            level++;
            y = 0;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return strip;
    }
}
