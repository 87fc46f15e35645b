namespace MageLegions.Desktop.Art;

/// <summary>
/// How to paint one sprite key: the cell's size in pixels, whether shapes get an outline, whether a white
/// hit-flash silhouette is made beside it, and the painting itself (run once per pass).
/// </summary>
public sealed record ArtRecipe(int Width, int Height, bool Outline, bool Flashes, Action<ArtPainter> Paint)
{
    public int Size => Math.Max(Width, Height);

    /// <summary>A unit picture: drawn over a ring in its side's colour unless it is a corpse.</summary>
    public bool IsUnit { get; init; }
    public UnitPose Pose { get; init; }

    /// <summary>
    /// How far the rim and the white silhouette reach beyond the picture's outline, in cell units: a standing
    /// unit's silhouette, drawn in its side's colour behind its bare picture, is its rim.
    /// </summary>
    public float RimWidth { get; init; }

    /// <summary>The side whose colour the rim painted into the picture has (a standing unit's), or none.</summary>
    public ArtSide RimSide { get; init; }

    public Raylib_cs.Color? Rim => RimSide == ArtSide.None ? null : ArtPalette.SideColour(RimSide);

    /// <summary>
    /// The side whose ring is painted under a standing unit's feet, beneath everything else (and beneath its white
    /// silhouette too, which only the figure is); none for the other pictures.
    /// </summary>
    public ArtSide RingSide { get; init; }

    /// <summary>Drawn only where the picture is: the cell's clear margin is trimmed away in the atlas.</summary>
    public bool Trim { get; init; }
}
