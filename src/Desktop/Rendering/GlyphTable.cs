using System.Numerics;
using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// Fast glyph lookup for one font (Raylib searches its glyph list one by one, which is slow for a font
/// with thousands of Chinese glyphs), with the advance and the quad of each code point.
/// </summary>
public sealed unsafe class GlyphTable
{
    private readonly Dictionary<int, int> index = new();
    private readonly int fallback;

    public GlyphTable(Font font)
    {
        Font = font;
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        fallback = index.TryGetValue('?', out int q) ? q : 0;
        IsDefaultFont = font.Texture.Id == Raylib.GetFontDefault().Texture.Id;
    }

    public Font Font { get; }

    /// <summary>Raylib's built-in bitmap font wants extra letter spacing.</summary>
    public bool IsDefaultFont { get; }

    public float Spacing(float size) => IsDefaultFont ? size / 10f : 0f;

    private int IndexOf(int codepoint) => index.TryGetValue(codepoint, out int i) ? i : fallback;

    /// <summary>Horizontal advance of a code point at this pixel size.</summary>
    public float Advance(int codepoint, float size)
    {
        int i = IndexOf(codepoint);
        float s = size / Font.BaseSize;
        int adv = Font.Glyphs[i].AdvanceX;
        return (adv == 0 ? Font.Recs[i].Width : adv) * s + Spacing(size);
    }

    /// <summary>Draws one code point with its top-left at <paramref name="at"/>, as Raylib's own text drawing does.</summary>
    public void Draw(int codepoint, Vector2 at, float size, Color tint)
    {
        if (codepoint is ' ' or '\t' or '\u3000') return;
        int i = IndexOf(codepoint);
        float s = size / Font.BaseSize;
        var g = Font.Glyphs[i];
        var rec = Font.Recs[i];
        float pad = Font.GlyphPadding;
        var dst = new Rectangle(at.X + (g.OffsetX - pad) * s, at.Y + (g.OffsetY - pad) * s, (rec.Width + 2 * pad) * s, (rec.Height + 2 * pad) * s);
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        Raylib.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0f, tint);
    }
}
