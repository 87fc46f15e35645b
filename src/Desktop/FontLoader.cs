using System.Text;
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

    /// <summary>Loads one face at <see cref="BaseSize"/> with mipmapped, filtered sampling.</summary>
    public static Font LoadFace(string path, int[] codepoints, int size = BaseSize)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>
    /// Loads both faces. Without the asset folder the game still runs, with Raylib's
    /// built-in font (Latin only), and says so on stderr.
    /// </summary>
    public static void Load()
    {
        if (Loaded)
            return;
        var dir = FindFontsDirectory();
        if (dir == null)
        {
            Console.Error.WriteLine($"Font not found: no assets/fonts/{RegularFileName} above {AppContext.BaseDirectory}; using the built-in font.");
            Regular = Bold = Raylib.GetFontDefault();
            return;
        }
        var codepoints = ReadCodepoints(Path.Combine(dir, CharsetFileName));
        Regular = LoadFace(Path.Combine(dir, RegularFileName), codepoints);
        var boldPath = Path.Combine(dir, BoldFileName);
        Bold = File.Exists(boldPath) ? LoadFace(boldPath, codepoints) : Regular;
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
