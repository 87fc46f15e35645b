using System.Buffers.Binary;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Tests.Content;

/// <summary>
/// The advances of the game's font faces as the window gets them: read from the TrueType files' horizontal
/// metrics, scaled as the window's font loader scales them (the line from ascent to descent is the atlas's
/// pixel size, advances cut to whole pixels there), per pixel of font size.
/// </summary>
internal sealed class FontAdvances
{
    private const int AtlasSize = 64;
    private readonly Dictionary<int, float> perPixel = new();
    private readonly float fallback;

    public static readonly FontAdvances Regular = Load("NotoSansCJKsc-Regular.subset.ttf");
    public static readonly FontAdvances Bold = Load("NotoSansCJKsc-Bold.subset.ttf");

    /// <summary>Both faces as the layout measures texts: what the window gives the game's UI.</summary>
    public static readonly ITextMeasure Measure = new Faces();

    private sealed class Faces : ITextMeasure
    {
        public float Advance(int codepoint, float size, bool bold) => (bold ? Bold : Regular).Advance(codepoint, size);
    }

    private FontAdvances(byte[] ttf)
    {
        var tables = new Dictionary<string, (int At, int Length)>();
        int count = U16(ttf, 4);
        for (int i = 0; i < count; i++)
        {
            int r = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(ttf, r, 4)] = ((int)U32(ttf, r + 8), (int)U32(ttf, r + 12));
        }
        int hhea = tables["hhea"].At, hmtx = tables["hmtx"].At;
        float scale = AtlasSize / (float)(S16(ttf, hhea + 4) - S16(ttf, hhea + 6));
        int metrics = U16(ttf, hhea + 34);
        foreach (var (cp, glyph) in CharacterMap(ttf, tables["cmap"].At))
        {
            int advance = U16(ttf, hmtx + 4 * Math.Min(glyph, metrics - 1));
            perPixel[cp] = (int)(advance * scale) / (float)AtlasSize;
        }
        fallback = perPixel.GetValueOrDefault('?', 0.5f);
    }

    /// <summary>The advance of a code point at a pixel size.</summary>
    public float Advance(int codepoint, float size) => perPixel.GetValueOrDefault(codepoint, fallback) * size;

    private static FontAdvances Load(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", file);
            if (File.Exists(path)) return new FontAdvances(File.ReadAllBytes(path));
        }
        throw new FileNotFoundException($"no assets/fonts/{file} above {AppContext.BaseDirectory}");
    }

    /// <summary>Code point to glyph from the Windows Unicode subtables (format 4, or format 12 for the full range).</summary>
    private static IEnumerable<(int, int)> CharacterMap(byte[] b, int cmap)
    {
        int subtables = U16(b, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < subtables; i++)
        {
            int r = cmap + 4 + 8 * i;
            int platform = U16(b, r), encoding = U16(b, r + 2), at = cmap + (int)U32(b, r + 4);
            int format = U16(b, at);
            if (platform == 3 && (encoding == 1 || encoding == 10) && (format == 12 || format == 4 && bestFormat != 12))
            {
                best = at;
                bestFormat = format;
            }
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
        if (bestFormat == 12)
        {
            uint groups = U32(b, best + 12);
            for (int g = 0; g < groups; g++)
            {
                int r = best + 16 + 12 * g;
                uint first = U32(b, r), last = U32(b, r + 4), glyph = U32(b, r + 8);
                for (uint c = first; c <= last; c++) yield return ((int)c, (int)(glyph + c - first));
            }
            yield break;
        }
        int segments = U16(b, best + 6) / 2;
        int ends = best + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(b, ends + 2 * s), start = U16(b, starts + 2 * s), delta = S16(b, deltas + 2 * s);
            int offset = U16(b, offsets + 2 * s);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = offset == 0 ? (c + delta) & 0xFFFF
                    : U16(b, offsets + 2 * s + offset + 2 * (c - start)) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0) yield return (c, glyph);
            }
        }
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    private static int S16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
