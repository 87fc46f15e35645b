namespace MageLegions.Engine.UI;

/// <summary>One shaped glyph as line breaking sees it: its code point, its pixel size and its advance.</summary>
public interface ITextGlyph
{
    int Codepoint { get; }
    float Size { get; }
    float Advance { get; }
}

/// <summary>One laid-out line: the glyphs [Start, End), its width and its height in pixels.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>
/// How a UI text breaks into lines: at line feeds, and where a line would pass the width, between words (or
/// before any Chinese character). The window draws with these lines and the layout checks measure with them.
/// </summary>
public static class TextLines
{
    /// <summary>A line's height in font sizes.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>Breaks <paramref name="glyphs"/> into <paramref name="into"/> (cleared first).</summary>
    public static void Break<T>(List<T> glyphs, float maxWidth, float spacing, List<TextLine> into) where T : struct, ITextGlyph
    {
        into.Clear();
        int start = 0, lastBreak = -1;
        float width = 0f, widthAtBreak = 0f, height = 0f;
        spacing = MathF.Max(0.01f, spacing);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == '\n')
            {
                into.Add(new TextLine(start, i + 1, width, LineOf(height, g.Size, spacing)));
                start = i + 1; lastBreak = -1; width = 0f; height = 0f;
                continue;
            }
            if (width + g.Advance > maxWidth + 0.5f && i > start && g.Codepoint != ' ')
            {
                // A break point at the line's very start would leave an empty line.
                if (lastBreak > start && !IsWide(g.Codepoint))
                {
                    into.Add(new TextLine(start, lastBreak, widthAtBreak, LineOf(height, g.Size, spacing)));
                    start = lastBreak;
                    while (start < glyphs.Count && glyphs[start].Codepoint == ' ') start++;
                    width = 0f; height = 0f;
                    for (int k = start; k < i; k++) { width += glyphs[k].Advance; height = MathF.Max(height, glyphs[k].Size); }
                }
                else
                {
                    into.Add(new TextLine(start, i, width, LineOf(height, g.Size, spacing)));
                    start = i; width = 0f; height = 0f;
                }
                lastBreak = -1;
            }
            if (g.Codepoint == ' ') { lastBreak = i; widthAtBreak = width; }
            else if (IsWide(g.Codepoint)) { lastBreak = i; widthAtBreak = width; }
            width += g.Advance;
            height = MathF.Max(height, g.Size);
        }
        if (start < glyphs.Count || into.Count == 0)
            into.Add(new TextLine(start, glyphs.Count, width, LineOf(height, glyphs.Count > 0 ? glyphs[^1].Size : 0f, spacing)));
    }

    private static float LineOf(float height, float fallback, float spacing) => (height > 0f ? height : fallback) * LineHeight * spacing;

    /// <summary>Chinese and other wide characters may break a line before them.</summary>
    public static bool IsWide(int cp) => cp >= 0x2E80 && cp <= 0x9FFF || cp >= 0xF900 && cp <= 0xFAFF || cp >= 0xFF00 && cp <= 0xFFEF;
}
