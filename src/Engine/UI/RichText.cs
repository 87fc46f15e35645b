/*
 * Turns marked-up label text into runs of one style each. Parse scans from left to right, gathers
 * plain characters in a buffer and hands whatever stands between angle brackets to TryTag, which
 * opens or closes an entry in a list of open tags. When that list changes, Flush emits the buffer
 * as a run and Style works out the new style from the list. The working state is local to a Parse
 * call; the colour table is shared and just read. StripTags joins the text of the same runs, so it
 * agrees with Parse on what counts as a tag.
 */
using System.Globalization;
using System.Text;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.UI;

/// <summary>
/// The markup of text labels: &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb&gt; (also #rrggbbaa, #rgb and colour names) and
/// &lt;size=n&gt;, each closed by its end tag. Anything that is not a well-formed tag, and end tags that close
/// nothing open, stay as plain text.
/// </summary>
public static class RichText
{
    private enum Tag { Bold, Italic, Color, Size }

    /// <summary>
    /// Bold and italic leave both values null; a colour or size entry fills just its own.
    /// </summary>
    private readonly record struct Open(Tag tag, Color? color, int? size);

    /// <summary>
    /// Colour names ignore case, unlike tag names, so &lt;B&gt; stays plain text.
    /// </summary>
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00ffff), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000ff), ["brown"] = Hex(0xa52a2a),
        ["cyan"] = Hex(0x00ffff), ["darkblue"] = Hex(0x0000a0), ["fuchsia"] = Hex(0xff00ff), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xadd8e6), ["lime"] = Hex(0x00ff00),
        ["magenta"] = Hex(0xff00ff), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xffa500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xff0000), ["silver"] = Hex(0xc0c0c0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xffffff), ["yellow"] = Hex(0xffff00),
    };

    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Splits marked-up text into styled runs; neighbouring runs of the same style are merged.</summary>
    public static IReadOnlyList<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var stack = new List<Open>();
        var buf = new StringBuilder();
        var style = Style(stack);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // In "a < b <i>x</i>" the first '<' pairs with the '>' of <i>, and " b <i" is no
                // tag. Just that one '<' is then kept as text, so the scan still reaches the real
                // <i>.
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    if (TryTag(text.AsSpan(i + 1, close - i - 1), stack))
                    {
                        // TryTag has already changed the stack, but style still holds the look of
                        // the buffered text, so the flush must come before style is replaced.
                        Flush(runs, buf, style);
                        style = Style(stack);
                        i = close + 1;
                        continue;
                    }
                }
            }
            buf.Append(text[i]);
            i++;
        }
        Flush(runs, buf, style);
        return runs;
    }

    private static RichTextRun Style(List<Open> stack)
    {
        bool bold = false, italic = false;
        Color? color = null;
        int? size = null;
        // Oldest entry first, so the innermost open colour or size wins, and closing it brings the
        // outer one back.
        foreach (var o in stack)
        {
            switch (o.tag)
            {
                case Tag.Bold: bold = true; break;
                case Tag.Italic: italic = true; break;
                case Tag.Color: color = o.color; break;
                case Tag.Size: size = o.size; break;
            }
        }
        return new RichTextRun("", color, bold, italic, size);
    }

    private static void Flush(List<RichTextRun> runs, StringBuilder buf, RichTextRun style)
    {
        if (buf.Length == 0) return;
        var run = style with { text = buf.ToString() };
        buf.Clear();
        if (runs.Count > 0)
        {
            var last = runs[^1];
            // Tags around nothing leave equal neighbours: "a<b></b>b" ends as one run "ab".
            if (last.color == run.color && last.bold == run.bold && last.italic == run.italic && last.size == run.size)
            {
                runs[^1] = last with { text = last.text + run.text };
                return;
            }
        }
        runs.Add(run);
    }

    /// <summary>Applies a tag's inside (between the angle brackets) to the style stack; false if it is not a tag.</summary>
    private static bool TryTag(ReadOnlySpan<char> body, List<Open> stack)
    {
        if (body.Length == 0) return false;
        if (body[0] == '/')
        {
            var name = body[1..];
            Tag? t = name switch { "b" => Tag.Bold, "i" => Tag.Italic, "color" => Tag.Color, "size" => Tag.Size, _ => null };
            if (t == null) return false;
            // Closes the innermost open tag of that kind even when others were opened after it: in
            // "<b><i>x</b>y" the y stays italic.
            for (int k = stack.Count - 1; k >= 0; k--)
                if (stack[k].tag == t) { stack.RemoveAt(k); return true; }
            return false;
        }
        if (body.SequenceEqual("b")) { stack.Add(new Open(Tag.Bold, null, null)); return true; }
        if (body.SequenceEqual("i")) { stack.Add(new Open(Tag.Italic, null, null)); return true; }
        if (body.StartsWith("color="))
        {
            var c = TryColor(Unquote(body[6..]));
            // A refused value leaves the stack untouched, and the tag shows as text.
            if (c == null) return false;
            stack.Add(new Open(Tag.Color, c, null));
            return true;
        }
        if (body.StartsWith("size="))
        {
            // Zero, negative, fractional and overflowing sizes are refused, so a run's size is
            // null or positive.
            if (!int.TryParse(Unquote(body[5..]), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0) return false;
            stack.Add(new Open(Tag.Size, null, n));
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or a colour name.</summary>
    public static Color? TryColor(ReadOnlySpan<char> v)
    {
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            // An empty or non-hex string fails here, as does a value too big for 32 bits.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint n)) return null;
            switch (hex.Length)
            {
                case 3:
                    // Times 17 doubles a hex digit (8 becomes 0x88, or 136), so "#f80" gives 255,
                    // 136, 0.
                    return Color.FromBytes((byte)(((n >> 8) & 0xf) * 17), (byte)(((n >> 4) & 0xf) * 17), (byte)((n & 0xf) * 17));
                case 6:
                    return Color.FromBytes((byte)(n >> 16), (byte)(n >> 8), (byte)n);
                case 8:
                    return Color.FromBytes((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
                default:
                    return null;
            }
        }
        return named.TryGetValue(v.ToString(), out var c) ? c : null;
    }

    /// <summary>The text without its tags, as it reads.</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.text);
        return sb.ToString();
    }
}
