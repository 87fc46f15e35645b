namespace MageLegions.Engine.UI;

/// <summary>
/// Where a text's lines break when it wraps: at a space, or on either side of a Chinese character, never so
/// that a line starts with closing punctuation (。，、！？：；）」』》 and their kin) or ends with opening
/// punctuation (（「『《“ ...). Where the rule leaves no break inside the line, the character before the
/// punctuation goes down with it; where not even that is possible, the punctuation stays at the end of the
/// line it belongs to, a little past the edge, rather than stand alone on the next one.
/// </summary>
public static class LineBreaker
{
    /// <summary>One line: its characters [<see cref="Start"/>, <see cref="End"/>) and their width, trailing spaces left out.</summary>
    public readonly record struct BrokenLine(int Start, int End, float Width);

    private const string ClosingPunctuation =
        "。，、！？：；）」』》〉】〕〗〙〛”’…‥·・～％‰℃ー々〆ゝゞ﹐﹑﹒﹔﹕﹖﹗）］｝．，：；！？％" + ")]},.!?:;%";

    private const string OpeningPunctuation = "（「『《〈【〔〖〘〚“‘［｛" + "([{";

    /// <summary>A character no line may start with.</summary>
    public static bool CannotStartLine(int cp) => cp < 0x10000 && ClosingPunctuation.Contains((char)cp);

    /// <summary>A character no line may end with.</summary>
    public static bool CannotEndLine(int cp) => cp < 0x10000 && OpeningPunctuation.Contains((char)cp);

    /// <summary>Chinese and other wide characters: a line may break on either side of them.</summary>
    public static bool IsWide(int cp) => cp >= 0x2E80 && cp <= 0x9FFF || cp >= 0xF900 && cp <= 0xFAFF || cp >= 0xFF00 && cp <= 0xFFEF;

    /// <summary>
    /// Breaks <paramref name="codepoints"/> (with their <paramref name="advances"/>) into lines no wider than
    /// <paramref name="maxWidth"/> where the rule allows; a new line (<c>'\n'</c>) ends its line and belongs to it.
    /// </summary>
    public static void Break(IReadOnlyList<int> codepoints, IReadOnlyList<float> advances, float maxWidth, List<BrokenLine> lines)
    {
        lines.Clear();
        int n = codepoints.Count, start = 0;
        float width = 0f;
        for (int i = 0; i < n; i++)
        {
            int cp = codepoints[i];
            if (cp == '\n')
            {
                lines.Add(new BrokenLine(start, i + 1, width));
                start = i + 1;
                width = 0f;
                continue;
            }
            if (width + advances[i] > maxWidth + 0.5f && i > start && cp != ' ')
            {
                int next = NextLineStart(codepoints, start, i);
                int end = next;
                while (end > start && codepoints[end - 1] == ' ') end--;
                lines.Add(new BrokenLine(start, end, Width(advances, start, end)));
                start = next;
                while (start < n && codepoints[start] == ' ') start++;
                if (start > i)
                {
                    // The punctuation that overflowed stays on the line it ends.
                    i = start - 1;
                    width = 0f;
                    continue;
                }
                width = Width(advances, start, i);
            }
            width += advances[i];
        }
        if (start < n || lines.Count == 0) lines.Add(new BrokenLine(start, n, width));
    }

    /// <summary>
    /// Where the next line starts when the character at <paramref name="overflow"/> does not fit on the line
    /// that starts at <paramref name="start"/>: the last break the rule allows, else past the punctuation that
    /// may not start a line, else (one long word) at the character that did not fit.
    /// </summary>
    private static int NextLineStart(IReadOnlyList<int> cps, int start, int overflow)
    {
        for (int b = overflow; b > start; b--)
            if (MayBreakBefore(cps, b)) return b;
        int hang = overflow;
        while (hang < cps.Count && CannotStartLine(cps[hang])) hang++;
        return hang;
    }

    private static bool MayBreakBefore(IReadOnlyList<int> cps, int b)
    {
        int before = cps[b - 1], after = cps[b];
        bool opportunity = before == ' ' || after == ' ' || IsWide(before) || IsWide(after);
        return opportunity && !CannotStartLine(after) && !CannotEndLine(before);
    }

    private static float Width(IReadOnlyList<float> advances, int from, int to)
    {
        float w = 0f;
        for (int k = from; k < to; k++) w += advances[k];
        return w;
    }
}
