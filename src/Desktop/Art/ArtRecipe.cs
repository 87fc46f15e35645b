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
    /// How far the white silhouette reaches beyond the picture's outline, in cell units: a standing unit's, drawn
    /// in its side's colour behind it, is its rim.
    /// </summary>
    public float RimWidth { get; init; }

    /// <summary>Drawn only where the picture is: the cell's clear margin is trimmed away in the atlas.</summary>
    public bool Trim { get; init; }
}
