using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Where a sprite key's picture is: the atlas page and the source rectangles of the picture and of its
/// white silhouette or how else to draw it.
/// Atlas pictures hold premultiplied colour.
/// </summary>
public readonly record struct ArtEntry(ArtKind Kind, Texture2D Texture, Rectangle Source, Rectangle WhiteSource, float Roundness = 0.25f, bool Bordered = true)
{
    /// <summary>A unit picture: drawn over a base ring in its side's colour.</summary>
    public bool IsUnit { get; init; }

    /// <summary>The texture of the white silhouette (flash pictures have pages of their own).</summary>
    public Texture2D WhiteTexture { get; init; }

    /// <summary>The pose of a unit picture; fallen ones are corpses, drawn without a ring.</summary>
    public UnitPose Pose { get; init; }

    public bool IsCorpse => IsUnit && Pose != UnitPose.Standing;

    /// <summary>The side the key names with '@player' or '@enemy'; None lets the object's layer or tag decide.</summary>
    public ArtSide Side { get; init; }
}
