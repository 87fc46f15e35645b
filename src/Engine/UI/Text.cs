using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.UI;

/// <summary>A text label. Not a pointer target unless <see cref="UiElement.raycastTarget"/> is set.</summary>
public sealed class Text : UiElement
{
    public static readonly Color defaultColor = new(0.196f, 0.196f, 0.196f);

    public Text()
    {
        raycastTarget = false;
        color = defaultColor;
    }

    public string text = "";
    public int fontSize = 14;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    /// <summary>Break lines at the rectangle's width.</summary>
    public bool wrap = true;
    /// <summary>Interpret colour, bold, italic and size tags (see <see cref="RichText"/>).</summary>
    public bool richText = true;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1f;

    private RichTextRuns parsed;

    /// <summary>The runs to draw: parsed when rich text is on, else the text as one plain run.</summary>
    public IReadOnlyList<RichTextRun> Runs() => parsed.Of(text, richText);
}
