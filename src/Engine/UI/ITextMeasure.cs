namespace MageLegions.Engine.UI;

/// <summary>
/// How wide the font draws each character: the window fills it from the font it draws with, so that the
/// layout can size a panel to the lines its text really takes. Without one the layout keeps its built sizes.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The horizontal advance of a code point at a font size, in the units of that size.</summary>
    float Advance(int codepoint, float size, bool bold);
}
