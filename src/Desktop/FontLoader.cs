using System.Text;
using MageLegions.Desktop.Host;
using Raylib_cs;

namespace MageLegions.Desktop;

/// <summary>
/// Loads the game's Latin + Chinese font (regular and bold faces) with every
/// code point listed in assets/fonts/charset.txt plus printable ASCII.
/// Call <see cref="Load"/> after the window exists and <see cref="Unload"/> before it closes.
/// </summary>
public static class FontLoader
{
    /// <summary>Pixel size the glyph atlas is rasterised at; text is scaled from it.</summary>
    public const int BaseSize = 64;
    public const string RegularFileName = "NotoSansCJKsc-Regular.subset.ttf";
    public const string BoldFileName = "NotoSansCJKsc-Bold.subset.ttf";
    public const string CharsetFileName = "charset.txt";

    public static Font Regular { get; private set; }
    public static Font Bold { get; private set; }
    public static bool Loaded { get; private set; }

    /// <summary>
    /// Walks up from <paramref name="start"/> (default: the program's folder) until a folder
    /// holding assets/fonts with the regular face is found; null when there is none.
    /// </summary>
    public static string? FindFontsDirectory(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var fonts = Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(Path.Combine(fonts, RegularFileName)))
                return fonts;
        }
        return null;
    }

    /// <summary>Printable ASCII plus every character of the charset file, sorted, without duplicates.</summary>
    public static int[] ReadCodepoints(string charsetPath)
    {
        var set = new SortedSet<int>();
        for (var c = 32; c <= 126; c++)
            set.Add(c);
        if (File.Exists(charsetPath))
        {
            foreach (var rune in File.ReadAllText(charsetPath, Encoding.UTF8).EnumerateRunes())
            {
                if (rune.Value >= 32 && rune.Value != 0xFEFF)
                    set.Add(rune.Value);
            }
        }
        return set.ToArray();
    }

    /// <summary>Pixels of clear space around each glyph in the atlas, as the window library leaves them.</summary>
    private const int GlyphPadding = 4;

    /// <summary>A face rasterised on the CPU: its glyphs, their places and the atlas image with its mipmaps.</summary>
    private readonly unsafe struct BakedFace(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly int Count = count;
        public readonly Image Atlas = atlas;
        public bool Failed => Glyphs == null;
    }

    private static Task<BakedFace>? regularBake, boldBake;

    /// <summary>
    /// Starts rasterising both faces on worker threads (no window needed): the glyphs, the atlas and its
    /// mipmaps are ready by the time the window is, and <see cref="Load"/> only uploads them.
    /// </summary>
    public static void BeginLoading()
    {
        if (regularBake != null || Loaded) return;
        var dir = FindFontsDirectory();
        if (dir == null) return;
        var codepoints = ReadCodepoints(Path.Combine(dir, CharsetFileName));
        var regularPath = Path.Combine(dir, RegularFileName);
        var boldPath = Path.Combine(dir, BoldFileName);
        regularBake = Task.Run(() => Bake(regularPath, codepoints, BaseSize));
        boldBake = File.Exists(boldPath) ? Task.Run(() => Bake(boldPath, codepoints, BaseSize)) : null;
    }

    private static unsafe BakedFace Bake(string path, int[] codepoints, int size)
    {
        var bytes = File.ReadAllBytes(path);
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return default;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // Text is drawn from the atlas alone: the glyphs' own pictures are not kept.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            if (GlTextures.Available) atlas = CoverageOnly(atlas);
            Raylib.ImageMipmaps(&atlas);
            return new BakedFace(glyphs, recs, codepoints.Length, atlas);
        }
    }

    /// <summary>
    /// The atlas's coverage alone, one byte a pixel: the window library's atlas is white everywhere with the
    /// coverage in its alpha, twice the bytes for the same picture.
    /// </summary>
    private static unsafe Image CoverageOnly(Image greyAlpha)
    {
        int pixels = greyAlpha.Width * greyAlpha.Height;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        var source = (byte*)greyAlpha.Data;
        for (int i = 0; i < pixels; i++) coverage[i] = source[i * 2 + 1];
        var image = new Image { Data = coverage, Width = greyAlpha.Width, Height = greyAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib.UnloadImage(greyAlpha);
        return image;
    }

    /// <summary>
    /// A coverage atlas and its mipmaps on the card, the whole chain made at once (see <see cref="GlTextures"/>);
    /// it samples as white with the coverage for alpha, as the window library's own atlas does.
    /// </summary>
    private static unsafe Texture2D UploadCoverage(Image atlas)
    {
        uint id = GlTextures.NewCoverage(atlas.Width, atlas.Height, atlas.Mipmaps);
        var level = (byte*)atlas.Data;
        for (int i = 0, w = atlas.Width, h = atlas.Height; i < atlas.Mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            GlTextures.Upload(id, i, 0, w, h, level, coverage: true);
            level += (long)w * h;
        }
        return new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Mipmaps, Format = atlas.Format };
    }

    /// <summary>Uploads a face baked by <see cref="BeginLoading"/>, with trilinear sampling of its mipmaps.</summary>
    private static unsafe Font Upload(BakedFace face)
    {
        var font = new Font
        {
            BaseSize = BaseSize, GlyphCount = face.Count, GlyphPadding = GlyphPadding,
            Texture = face.Atlas.Format == PixelFormat.UncompressedGrayscale ? UploadCoverage(face.Atlas) : Raylib.LoadTextureFromImage(face.Atlas),
            Recs = face.Recs, Glyphs = face.Glyphs,
        };
        Raylib.UnloadImage(face.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>
    /// Loads both faces (waiting for <see cref="BeginLoading"/>'s workers, starting them if it was not called).
    /// Without the asset folder the game still runs, with Raylib's built-in font (Latin only), and says so on stderr.
    /// </summary>
    public static void Load()
    {
        if (Loaded)
            return;
        BeginLoading();
        if (regularBake == null)
        {
            Console.Error.WriteLine($"Font not found: no assets/fonts/{RegularFileName} above {AppContext.BaseDirectory}; using the built-in font.");
            Regular = Bold = Raylib.GetFontDefault();
            return;
        }
        var regular = regularBake.GetAwaiter().GetResult();
        var bold = boldBake?.GetAwaiter().GetResult();
        regularBake = boldBake = null;
        if (regular.Failed)
        {
            Console.Error.WriteLine($"Font could not be read: assets/fonts/{RegularFileName}; using the built-in font.");
            Regular = Bold = Raylib.GetFontDefault();
            return;
        }
        Regular = Upload(regular);
        Bold = bold is { Failed: false } b ? Upload(b) : Regular;
        Loaded = true;
    }

    public static void Unload()
    {
        if (!Loaded)
            return;
        if (Bold.Texture.Id != Regular.Texture.Id)
            Raylib.UnloadFont(Bold);
        Raylib.UnloadFont(Regular);
        Loaded = false;
    }
}
