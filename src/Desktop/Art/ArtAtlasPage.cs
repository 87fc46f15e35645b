using MageLegions.Desktop.Host;
using Raylib_cs;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// One texture the painted pictures are drawn from: either a finished <see cref="ArtSheet"/> with the mipmaps
/// made beside it, copied in a few strips a frame (<see cref="Fill"/>) into a texture that has room for every
/// level from the start, or a page for the few pictures painted later, filled cell by cell.
/// </summary>
public sealed class ArtAtlasPage
{
    /// <summary>Side of a page for pictures painted after the start-up set.</summary>
    public const int LateSize = 1024;
    private readonly ShelfPacker? packer;
    private Texture2D texture;
    private ArtSheet? filling;
    private StripSchedule? strips;

    private ArtAtlasPage(Texture2D texture, ShelfPacker? packer, long bytes)
    {
        this.texture = texture;
        this.packer = packer;
        Bytes = bytes;
    }

    /// <summary>
    /// Makes the texture for a finished sheet, with room for all its levels and nothing in them yet;
    /// <see cref="Fill"/> copies the sheet in, which must stay alive until <see cref="Filled"/>. Where the
    /// window's OpenGL library cannot be called directly, the sheet goes up whole at once through Raylib.
    /// </summary>
    public static ArtAtlasPage ForSheet(ArtSheet sheet)
    {
        ArtAtlasPage page;
        if (!GlTextures.Available) page = new ArtAtlasPage(Raylib.LoadTextureFromImage(sheet.AsImage()), null, sheet.Bytes);
        else
        {
            var texture = new Texture2D
            {
                Id = GlTextures.NewRgba(sheet.Width, sheet.Height, sheet.MipmapCount),
                Width = sheet.Width, Height = sheet.Height, Mipmaps = sheet.MipmapCount, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            page = new ArtAtlasPage(texture, null, sheet.Bytes)
            {
                filling = sheet, strips = new StripSchedule(sheet.Width, sheet.Height, sheet.MipmapCount, 4),
            };
        }
        page.UseMipmaps();
        return page;
    }

    /// <summary>True once every level of the sheet is on the card (at once for the other kinds of page).</summary>
    public bool Filled => strips == null;

    /// <summary>
    /// Copies the next strips of the sheet, about <paramref name="bytes"/> of them (a row at least); returns the
    /// bytes copied.
    /// </summary>
    public unsafe long Fill(long bytes)
    {
        long copied = 0;
        while (strips != null && filling != null && copied < bytes && strips.Next(bytes - copied) is { } s)
        {
            var level = filling.Level(s.Level, out int width, out _).Slice(s.Y * width * 4, (int)s.Bytes);
            fixed (byte* rows = level) GlTextures.Upload(texture.Id, s.Level, s.Y, s.Width, s.Rows, rows);
            copied += s.Bytes;
            if (strips.Done)
            {
                strips = null;
                filling = null;
            }
        }
        return copied;
    }

    /// <summary>An empty page that later pictures are copied into, large enough for one of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static ArtAtlasPage ForLatePictures(int width, int height)
    {
        int w = Math.Max(LateSize, width + 2 * ShelfPacker.Padding), h = Math.Max(LateSize, height + 2 * ShelfPacker.Padding);
        var blank = Raylib.GenImageColor(w, h, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        // No mipmaps yet: plain bilinear until the first ones are made.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new ArtAtlasPage(texture, new ShelfPacker(w, h), (long)w * h * 4);
    }

    public Texture2D Texture => texture;
    public bool MipmapsStale { get; private set; }

    /// <summary>Bytes of the texture (with its mipmaps once it has them).</summary>
    public long Bytes { get; private set; }

    /// <summary>Finds room for a cell of <paramref name="width"/> x <paramref name="height"/> pixels; false when the page is full or finished.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        return packer != null && packer.TryPlace(width, height, out x, out y);
    }

    /// <summary>Copies a painted cell (premultiplied RGBA) into the page at (x, y).</summary>
    public unsafe void Upload(SKBitmap cell, int x, int y)
    {
        Raylib.UpdateTextureRec(texture, new Rectangle(x, y, cell.Width, cell.Height), (void*)cell.GetPixels());
        MipmapsStale = true;
    }

    /// <summary>Makes the mipmaps again after new cells came in (a page of later pictures only).</summary>
    public void RefreshMipmaps()
    {
        if (!MipmapsStale) return;
        Raylib.GenTextureMipmaps(ref texture);
        Bytes = (long)texture.Width * texture.Height * 16 / 3;
        UseMipmaps();
        MipmapsStale = false;
    }

    /// <summary>
    /// The smallest scale (pixels on the screen per pixel of the picture) at which the nearest mipmap level is
    /// still the picture itself: below a level of detail of one half, bilinear within the nearest level reads
    /// level 0 alone, the same pixels as plain bilinear filtering without mipmaps, which a software renderer
    /// fills faster (it skips working out the level for every pixel). Kept a little above 2^-0.5 so that
    /// rounding never puts a picture on the other side.
    /// </summary>
    public const float LevelZeroScale = 0.75f;

    /// <summary>
    /// Whether a picture whose <paramref name="source"/> rectangle of its page is drawn into <paramref name="dest"/>
    /// (either may be mirrored, with a negative side) is large enough on the screen to be read from level 0 alone:
    /// its smaller scale decides, as the level of detail follows the side shrunk most.
    /// </summary>
    public static bool ReadsLevelZero(Rectangle dest, Rectangle source)
    {
        float across = MathF.Abs(dest.Width) / MathF.Max(1f, MathF.Abs(source.Width));
        float down = MathF.Abs(dest.Height) / MathF.Max(1f, MathF.Abs(source.Height));
        return MathF.Min(across, down) >= LevelZeroScale;
    }

    /// <summary>
    /// Bilinear within the nearest mipmap level: sharp enough when units are drawn small, and much cheaper
    /// than trilinear filtering on a software renderer.
    /// </summary>
    private void UseMipmaps() => Sample(texture, levelZeroOnly: false);

    /// <summary>
    /// How a page with mipmaps is read: bilinear within the nearest level, or (<paramref name="levelZeroOnly"/>,
    /// for pictures drawn at <see cref="LevelZeroScale"/> or larger) bilinear from the page itself, which gives
    /// the same pixels there. Pictures already in the draw batch are read the new way: flush it first.
    /// </summary>
    public static void Sample(Texture2D page, bool levelZeroOnly)
    {
        Rlgl.TextureParameters(page.Id, 0x2801 /* min filter */, levelZeroOnly ? 0x2601 /* linear */ : 0x2701 /* linear, nearest mipmap */);
        Rlgl.TextureParameters(page.Id, 0x2800 /* mag filter */, 0x2601 /* linear */);
    }

    public void Unload() => Raylib.UnloadTexture(texture);
}
