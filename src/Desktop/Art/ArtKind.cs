namespace MageLegions.Desktop.Art;

/// <summary>How a resolved sprite key is drawn.</summary>
public enum ArtKind
{
    /// <summary>A picture baked into the atlas: draw the textured quad.</summary>
    Atlas,
    /// <summary>A plain rectangle in the tint colour (an image without a picture, bar parts).</summary>
    Flat,
    /// <summary>A rounded panel drawn at its size (panels, buttons, frames), so it never stretches blurry.</summary>
    Panel,
}
