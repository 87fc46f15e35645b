using System.Runtime.InteropServices;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// An atlas page made on the CPU, off the main thread: cells are laid out shelf by shelf, the page is
/// sized to the rows they fill, the cells are copied in and every mipmap level is made by averaging
/// (colours are premultiplied, so a plain average is right). The window then uploads the page with its
/// mipmaps in one call and never has to make them itself. The pixels live outside the managed heap and
/// go back to the system at <see cref="Dispose"/>.
/// </summary>
public sealed unsafe class ArtSheet : IDisposable
{
    public const int MaxWidth = 4096;
    /// <summary>
    /// Rows a page may grow to. Tall enough that every picture of the field (units in all their poses, rings,
    /// shots, hits, spell effects, obstacles) lands on one page: a battle then draws with hardly a texture
    /// change, where each change would cost a draw call. A page is only as tall as its shelves, so this
    /// costs no memory.
    /// </summary>
    public const int MaxHeight = 8192;
    private readonly ShelfPacker packer;
    private byte* pixels;

    /// <param name="width">Pixels across: a few small pictures need no page the full width.</param>
    public ArtSheet(int width = MaxWidth)
    {
        Width = Math.Clamp(width, 4, MaxWidth);
        packer = new ShelfPacker(Width, MaxHeight);
    }

    public int Width { get; }

    public int Height { get; private set; }
    public int MipmapCount { get; private set; }
    public bool Allocated => pixels != null;

    /// <summary>Room for a cell; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

    /// <summary>Makes the page as tall as its shelves need (clear pixels), with room for its mipmaps after it.</summary>
    public void Allocate()
    {
        if (Allocated) throw new InvalidOperationException("the sheet already has its pixels");
        Height = Math.Max(4, (packer.UsedHeight + 3) / 4 * 4);
        MipmapCount = 1 + (int)Math.Floor(Math.Log2(Math.Max(Width, Height)));
        pixels = (byte*)NativeMemory.AllocZeroed((nuint)ChainBytes(Width, Height, MipmapCount));
    }

    /// <summary>Copies the part <paramref name="from"/> of a painted cell to (<paramref name="x"/>, <paramref name="y"/>) of the page.</summary>
    public void Copy(SKBitmap cell, SKRectI from, int x, int y)
    {
        if (!Allocated) throw new InvalidOperationException("the sheet has no pixels yet");
        if (x < 0 || y < 0 || x + from.Width > Width || y + from.Height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), "the cell does not fit where it was placed");
        var source = cell.GetPixelSpan();
        int stride = cell.RowBytes;
        for (int row = 0; row < from.Height; row++)
        {
            var line = source.Slice((from.Top + row) * stride + from.Left * 4, from.Width * 4);
            line.CopyTo(new Span<byte>(pixels + ((long)(y + row) * Width + x) * 4, from.Width * 4));
        }
    }

    /// <summary>The RGBA bytes of one mipmap level (0 is the page itself).</summary>
    public ReadOnlySpan<byte> Level(int level, out int width, out int height)
    {
        long offset = 0;
        int w = Width, h = Height;
        for (int i = 0; i < level; i++)
        {
            offset += (long)w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        width = w; height = h;
        return new ReadOnlySpan<byte>(pixels + offset, w * h * 4);
    }

    /// <summary>Every level from the one above it: each pixel the average of the 2 x 2 it stands for.</summary>
    public void MakeMipmaps()
    {
        byte* above = pixels;
        int w = Width, h = Height;
        for (int level = 1; level < MipmapCount; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            byte* below = above + (long)w * h * 4;
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                    byte* a = above + ((long)y0 * w + x0) * 4, b = above + ((long)y0 * w + x1) * 4;
                    byte* c = above + ((long)y1 * w + x0) * 4, d = above + ((long)y1 * w + x1) * 4;
                    byte* o = below + ((long)y * nw + x) * 4;
                    for (int k = 0; k < 4; k++) o[k] = (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2);
                }
            }
            above = below;
            w = nw; h = nh;
        }
    }

    /// <summary>The pixels with their mipmaps, as the window's image loader reads them (valid until disposed).</summary>
    public Raylib_cs.Image AsImage() => new()
    {
        Data = pixels, Width = Width, Height = Height, Mipmaps = MipmapCount, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Bytes the page and its mipmaps take.</summary>
    public long Bytes => Allocated ? ChainBytes(Width, Height, MipmapCount) : 0;

    private static long ChainBytes(int w, int h, int levels)
    {
        long total = 0;
        for (int i = 0; i < levels; i++)
        {
            total += (long)w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return total;
    }

    /// <summary>Frees the pixels; safe to call more than once and from any thread (a page's sheet is freed on a worker).</summary>
    public void Dispose()
    {
        byte* freed;
        lock (packer)
        {
            freed = pixels;
            pixels = null;
        }
        if (freed != null) NativeMemory.Free(freed);
    }
}
