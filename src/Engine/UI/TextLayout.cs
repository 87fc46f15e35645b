namespace MageLegions.Engine.UI;

/// <summary>
/// Where a text's lines fall as the window draws them: its rich-text runs measured with a
/// <see cref="ITextMeasure"/>, broken by <see cref="LineBreaker"/> at the rectangle's width, each line
/// <see cref="LineHeight"/> times its largest size (times the text's line spacing).
/// </summary>
public sealed class TextLayout
{
    /// <summary>A line's height in font sizes, as the window draws it.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>The measured lines of a text: the widest line, the lines' total height, and the sizes of the first and last line.</summary>
    public readonly record struct Extent(float Width, float Height, int Lines, float FirstSize, float LastSize);

    private readonly List<int> codepoints = new();
    private readonly List<float> advances = new();
    private readonly List<float> sizes = new();
    private readonly List<LineBreaker.BrokenLine> lines = new();

    /// <summary>
    /// Measures <paramref name="t"/> drawn <paramref name="scale"/> times its own size, broken at
    /// <paramref name="maxWidth"/> (in the same scaled units) when it wraps.
    /// </summary>
    public Extent Measure(Text t, ITextMeasure measure, float scale, float maxWidth)
    {
        codepoints.Clear();
        advances.Clear();
        sizes.Clear();
        bool styleBold = t.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        var runs = t.Runs();
        for (int r = 0; r < runs.Count; r++) // by index: the list's enumerator would be an object per text
        {
            var run = runs[r];
            float size = (run.size ?? t.fontSize) * scale;
            bool bold = styleBold || run.bold;
            foreach (var rune in run.text.EnumerateRunes())
            {
                if (rune.Value == '\r') continue;
                codepoints.Add(rune.Value);
                advances.Add(rune.Value == '\n' ? 0f : measure.Advance(rune.Value, size, bold));
                sizes.Add(size);
            }
        }
        if (codepoints.Count == 0) return new Extent(0f, 0f, 0, 0f, 0f);
        LineBreaker.Break(codepoints, advances, t.wrap ? maxWidth : float.MaxValue, lines);
        float spacing = MathF.Max(0.01f, t.lineSpacing);
        float width = 0f, height = 0f, first = 0f, last = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            float size = 0f;
            for (int k = l.Start; k < l.End; k++) if (codepoints[k] != '\n') size = MathF.Max(size, sizes[k]);
            // An empty line takes the size of the character that ends it.
            if (size == 0f) size = l.End > 0 && l.End <= sizes.Count ? sizes[l.End - 1] : t.fontSize * scale;
            width = MathF.Max(width, l.Width);
            height += size * LineHeight * spacing;
            if (i == 0) first = size;
            last = size;
        }
        return new Extent(width, height, lines.Count, first, last);
    }

    /// <summary>
    /// Where the text's letters lie in canvas units: its lines aligned in its rectangle, without the
    /// quarter of a size each line keeps free, half above and half below its letters.
    /// </summary>
    public Rect InkOf(Text t, ITextMeasure measure)
    {
        var box = t.canvasRect;
        var e = Measure(t, measure, MathF.Abs(t.canvasScale.Y), box.width);
        int h = (int)t.alignment % 3, v = (int)t.alignment / 3;
        float x = h switch { 0 => box.xMin, 1 => box.center.X - e.Width / 2f, _ => box.xMax - e.Width };
        float top = v switch { 0 => box.yMax, 1 => box.center.Y + e.Height / 2f, _ => box.yMin + e.Height };
        float above = e.FirstSize * (LineHeight - 1f) / 2f, below = e.LastSize * (LineHeight - 1f) / 2f;
        return new Rect(x, top - e.Height + below, e.Width, MathF.Max(0f, e.Height - above - below));
    }
}
