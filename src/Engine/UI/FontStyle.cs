/*
 * Names the four bold and italic combinations a label's base style can take.
 */
namespace MageLegions.Engine;

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
