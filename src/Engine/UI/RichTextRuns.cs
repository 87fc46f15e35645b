namespace MageLegions.Engine.UI;

/// <summary>
/// The runs of a text, parsed again only when the text (or its rich-text switch) changes: the window asks
/// for every text's runs every frame, and texts rarely change.
/// </summary>
internal struct RichTextRuns
{
    private string? text;
    private bool rich;
    private IReadOnlyList<RichTextRun>? runs;

    /// <summary>The runs of <paramref name="value"/>: parsed when <paramref name="richText"/> is on, else the text as one plain run.</summary>
    public IReadOnlyList<RichTextRun> Of(string? value, bool richText)
    {
        var t = value ?? "";
        if (runs == null || rich != richText || text != t)
        {
            runs = richText ? RichText.Parse(t) : new[] { new RichTextRun(t, null, false, false, null) };
            text = t;
            rich = richText;
        }
        return runs;
    }
}
