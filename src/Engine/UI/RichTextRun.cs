using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.UI;

/// <summary>A stretch of text with one style: colour (null = the label's colour), bold, italic, size (null = the label's size).</summary>
public readonly record struct RichTextRun(string text, Color? color, bool bold, bool italic, int? size);
