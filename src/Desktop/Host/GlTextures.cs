namespace MageLegions.Desktop.Host;

/// <summary>
/// The few OpenGL calls the window makes itself, for textures Raylib would otherwise make in one go: a texture
/// whose mipmap levels are all declared before any pixel arrives (so the driver lays out the whole chain once and
/// keeps no second copy of the top level beside it), filled a strip of rows at a time, level by level. On Mesa's
/// software renderer a page that Raylib uploads with its mipmaps holds a full extra copy of its top level until
/// it is first drawn. These are OpenGL 1.1 entry points, which the system's GL library exports itself; where it
/// cannot be loaded (<see cref="Available"/> false) the callers fall back to Raylib's own upload.
/// Main thread only, with the window's context current.
/// </summary>
public static unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1, TextureMaxLevel = 0x813D, TextureSwizzleRgba = 0x8E46;
    private const int UnpackAlignment = 0x0CF5, UnsignedByte = 0x1401;
    private const int Red = 0x1903, Rgba = 0x1908, One = 1, R8 = 0x8229, Rgba8 = 0x8058;

    private static readonly delegate* unmanaged<int, uint*, void> genTextures;
    private static readonly delegate* unmanaged<int, uint, void> bindTexture;
    private static readonly delegate* unmanaged<int, int, int, void> texParameteri;
    private static readonly delegate* unmanaged<int, int, int*, void> texParameteriv;
    private static readonly delegate* unmanaged<int, int, void> pixelStorei;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;

    static GlTextures()
    {
        nint gen = GlLibrary.Export("glGenTextures"), bind = GlLibrary.Export("glBindTexture"), param = GlLibrary.Export("glTexParameteri"),
            paramv = GlLibrary.Export("glTexParameteriv"), store = GlLibrary.Export("glPixelStorei"), image = GlLibrary.Export("glTexImage2D"),
            sub = GlLibrary.Export("glTexSubImage2D");
        if (gen == 0 || bind == 0 || param == 0 || paramv == 0 || store == 0 || image == 0 || sub == 0) return;
        genTextures = (delegate* unmanaged<int, uint*, void>)gen;
        bindTexture = (delegate* unmanaged<int, uint, void>)bind;
        texParameteri = (delegate* unmanaged<int, int, int, void>)param;
        texParameteriv = (delegate* unmanaged<int, int, int*, void>)paramv;
        pixelStorei = (delegate* unmanaged<int, int, void>)store;
        texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
        texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub;
        Available = true;
    }

    /// <summary>True when the calls were found; otherwise textures are made through Raylib.</summary>
    public static bool Available { get; }

    /// <summary>
    /// A new RGBA texture of <paramref name="levels"/> mipmap levels (the first <paramref name="width"/> x
    /// <paramref name="height"/>, each next one half the last), all clear, to be filled by <see cref="Upload"/>.
    /// </summary>
    public static uint NewRgba(int width, int height, int levels) => New(width, height, levels, Rgba8, Rgba);

    /// <summary>
    /// A new one-channel texture that samples as white with the channel for alpha (a glyph atlas's coverage):
    /// half the bytes of Raylib's grey-and-alpha format, drawn the same.
    /// </summary>
    public static uint NewCoverage(int width, int height, int levels)
    {
        uint id = New(width, height, levels, R8, Red);
        int* swizzle = stackalloc int[] { One, One, One, Red };
        bindTexture(Texture2D, id);
        texParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        bindTexture(Texture2D, 0);
        return id;
    }

    private static uint New(int width, int height, int levels, int internalFormat, int format)
    {
        if (!Available) throw new InvalidOperationException("the OpenGL library was not found");
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        // Declared before the first level arrives: the driver then makes room for the whole chain at once.
        texParameteri(Texture2D, TextureMaxLevel, levels - 1);
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            texImage2D(Texture2D, level, internalFormat, w, h, 0, format, UnsignedByte, null);
        bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>
    /// Copies <paramref name="rows"/> whole rows of one level, from row <paramref name="y"/> on, into a texture made by
    /// <see cref="NewRgba"/> (4 bytes a pixel) or <see cref="NewCoverage"/> (1 byte a pixel, <paramref name="coverage"/>).
    /// </summary>
    public static void Upload(uint id, int level, int y, int width, int rows, byte* pixels, bool coverage = false)
    {
        bindTexture(Texture2D, id);
        pixelStorei(UnpackAlignment, 1);
        texSubImage2D(Texture2D, level, 0, y, width, rows, coverage ? Red : Rgba, UnsignedByte, pixels);
        bindTexture(Texture2D, 0);
    }
}
