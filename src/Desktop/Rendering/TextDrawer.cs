using System.Numerics;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// Lays out and draws a UI text: rich-text runs (colour, bold, size), line breaks, wrapping at the
/// rectangle's width (<see cref="LineBreaker"/>: between words, or around Chinese characters with the
/// punctuation kept in its place), and the nine alignments.
/// </summary>
public sealed class TextDrawer : ITextMeasure
{
    private const float LineHeight = TextLayout.LineHeight;

    private readonly GlyphTable regular, bold;
    private readonly List<Glyph> glyphs = new();
    private readonly List<Line> lines = new();
    private readonly List<int> codepoints = new();
    private readonly List<float> advances = new();
    private readonly List<LineBreaker.BrokenLine> broken = new();

    private readonly record struct Glyph(int Codepoint, float Size, float Advance, Raylib_cs.Color Color, bool Bold);
    private record struct Line(int Start, int End, float Width, float Height);

    public TextDrawer(Font regularFont, Font boldFont)
    {
        regular = new GlyphTable(regularFont);
        bold = boldFont.Texture.Id == regularFont.Texture.Id ? regular : new GlyphTable(boldFont);
    }

    /// <summary>The advance the text is drawn with: the layout measures its lines by it.</summary>
    public float Advance(int codepoint, float size, bool bold) => (bold ? this.bold : regular).Advance(codepoint, size);

    /// <summary>
    /// Draws <paramref name="text"/> inside <paramref name="box"/> (screen pixels) with <paramref name="pixelsPerUnit"/>
    /// pixels per font-size unit; <paramref name="tint"/> is the element's colour with its alpha.
    /// </summary>
    public void Draw(Text text, Rectangle box, float pixelsPerUnit, Engine.Rendering.Color tint)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        Draw(text.Runs(), text.fontSize, text.fontStyle, text.alignment, text.wrap, text.lineSpacing, box, pixelsPerUnit, tint);
    }

    /// <summary>Draws a world text (<see cref="TextMesh"/>) in its screen box: no wrapping, rich text as in the UI.</summary>
    public void Draw(TextMesh text, Rectangle box, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        Draw(text.Runs(), text.fontSize, text.fontStyle, text.alignment, false, 1f, box, pixelsPerUnit, text.color);
    }

    private void Draw(IReadOnlyList<RichTextRun> runs, int fontSize, FontStyle fontStyle, TextAnchor alignment, bool wrap, float lineSpacing,
        Rectangle box, float pixelsPerUnit, Engine.Rendering.Color tint)
    {
        Shape(runs, fontSize, fontStyle, pixelsPerUnit, tint);
        Break(wrap ? box.Width : float.MaxValue, lineSpacing);

        float total = 0f;
        foreach (var l in lines) total += l.Height;
        var (h, v) = Anchor(alignment);
        float y = v switch { 0 => box.Y, 1 => box.Y + (box.Height - total) / 2f, _ => box.Y + box.Height - total };
        foreach (var l in lines)
        {
            float x = h switch { 0 => box.X, 1 => box.X + (box.Width - l.Width) / 2f, _ => box.X + box.Width - l.Width };
            float baseline = y + l.Height;
            for (int i = l.Start; i < l.End; i++)
            {
                var g = glyphs[i];
                if (g.Codepoint == '\n') continue;
                // Glyphs of one line share a bottom so that mixed sizes sit on one line.
                float top = baseline - g.Size * LineHeight * MathF.Max(0.01f, lineSpacing) + (g.Size * (LineHeight - 1f)) / 2f;
                (g.Bold ? bold : regular).Draw(g.Codepoint, new Vector2(MathF.Round(x), MathF.Round(top)), g.Size, g.Color);
                x += g.Advance;
            }
            y += l.Height;
        }
    }

    private void Shape(IReadOnlyList<RichTextRun> runs, int fontSize, FontStyle fontStyle, float ppu, Engine.Rendering.Color tint)
    {
        glyphs.Clear();
        bool styleBold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        for (int r = 0; r < runs.Count; r++) // by index: the list's enumerator would be an object per text per frame
        {
            var run = runs[r];
            float size = MathF.Max(1f, (run.size ?? fontSize) * ppu);
            var c = run.color is { } rc ? new Engine.Rendering.Color(rc.r, rc.g, rc.b, rc.a * tint.a) : tint;
            var col = DrawBlend.Straight(c.r, c.g, c.b, c.a);
            bool b = styleBold || run.bold;
            var table = b ? bold : regular;
            foreach (var rune in run.text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                float adv = cp == '\n' ? 0f : table.Advance(cp, size);
                glyphs.Add(new Glyph(cp, size, adv, col, b));
            }
        }
    }

    private void Break(float maxWidth, float spacing)
    {
        spacing = MathF.Max(0.01f, spacing);
        codepoints.Clear();
        advances.Clear();
        foreach (var g in glyphs)
        {
            codepoints.Add(g.Codepoint);
            advances.Add(g.Advance);
        }
        LineBreaker.Break(codepoints, advances, maxWidth, broken);
        lines.Clear();
        foreach (var l in broken)
        {
            float height = 0f;
            for (int k = l.Start; k < l.End; k++)
                if (glyphs[k].Codepoint != '\n') height = MathF.Max(height, glyphs[k].Size);
            // An empty line takes the size of the glyph that ends it (or of the text's last one).
            float fallback = l.End > 0 && l.End <= glyphs.Count ? glyphs[l.End - 1].Size : glyphs.Count > 0 ? glyphs[^1].Size : 0f;
            lines.Add(new Line(l.Start, l.End, l.Width, LineOf(height, fallback, spacing)));
        }
    }

    private static float LineOf(float height, float fallback, float spacing) => (height > 0f ? height : fallback) * LineHeight * spacing;


    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts of an anchor.</summary>
    private static (int h, int v) Anchor(TextAnchor a) => ((int)a % 3, (int)a / 3);
}
