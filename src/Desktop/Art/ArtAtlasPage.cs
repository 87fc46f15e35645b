using Raylib_cs;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>One texture the painted pictures are packed into, shelf by shelf.</summary>
public sealed class ArtAtlasPage
{
    public const int Size = 2048;
    private const int Padding = 4;
    private int shelfX = Padding, shelfY = Padding, shelfHeight;
    private Texture2D texture;

    public ArtAtlasPage()
    {
        var blank = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        // No mipmaps yet: plain bilinear until the first ones are made.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture => texture;
    public bool MipmapsStale { get; set; }

    /// <summary>Finds room for a cell of <paramref name="width"/> x <paramref name="height"/> pixels; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (shelfX + width + Padding > Size)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }
        x = shelfX; y = shelfY;
        if (shelfY + height + Padding > Size || width + 2 * Padding > Size) return false;
        shelfX += width + Padding * 2;
        shelfHeight = Math.Max(shelfHeight, height + Padding);
        return true;
    }

    /// <summary>Copies a painted cell (premultiplied RGBA) into the page at (x, y).</summary>
    public unsafe void Upload(SKBitmap cell, int x, int y)
    {
        Raylib.UpdateTextureRec(texture, new Rectangle(x, y, cell.Width, cell.Height), (void*)cell.GetPixels());
        MipmapsStale = true;
    }

    /// <summary>Makes the mipmaps again after new cells came in.</summary>
    public void RefreshMipmaps()
    {
        if (!MipmapsStale) return;
        Raylib.GenTextureMipmaps(ref texture);
        // Bilinear within the nearest mipmap level: sharp enough when units are drawn small, and much
        // cheaper than trilinear filtering on a software renderer.
        Rlgl.TextureParameters(texture.Id, 0x2801 /* min filter */, 0x2701 /* linear, nearest mipmap */);
        Rlgl.TextureParameters(texture.Id, 0x2800 /* mag filter */, 0x2601 /* linear */);
        MipmapsStale = false;
    }

    public void Unload() => Raylib.UnloadTexture(texture);
}
