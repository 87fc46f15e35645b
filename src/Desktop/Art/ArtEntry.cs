using System.Numerics;
using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Where a sprite key's picture is: the atlas page and the source rectangles of the picture and of its
/// white silhouette or how else to draw it.
/// Atlas pictures hold premultiplied colour. A trimmed picture is only the part of its cell that it covers
/// (<see cref="Trim"/>, in the cell's pixels); <see cref="Inside"/> and <see cref="Around"/> place that part
/// where the whole cell would have been drawn.
/// </summary>
public readonly record struct ArtEntry(ArtKind Kind, Texture2D Texture, Rectangle Source, Rectangle WhiteSource, float Roundness = 0.25f, bool Bordered = true)
{
    /// <summary>A unit picture: drawn over a base ring in its side's colour.</summary>
    public bool IsUnit { get; init; }

    /// <summary>The texture of the white silhouette (on the picture's own page when both were painted together).</summary>
    public Texture2D WhiteTexture { get; init; }

    /// <summary>The pose of a unit picture; fallen ones are corpses, drawn without a ring.</summary>
    public UnitPose Pose { get; init; }

    public bool IsCorpse => IsUnit && Pose != UnitPose.Standing;

    /// <summary>
    /// The side whose rim a standing unit picture has painted in; None for a bare one, which gets its rim drawn
    /// behind it.
    /// </summary>
    public ArtSide RimSide { get; init; }

    /// <summary>The side the key names with '@player' or '@enemy'; None lets the object's layer or tag decide.</summary>
    public ArtSide Side { get; init; }

    /// <summary>Width and height of the painted cell, in pixels (zero for what is not an atlas picture).</summary>
    public Vector2 Cell { get; init; }

    /// <summary>The part of the cell the source rectangles hold, in the cell's pixels.</summary>
    public Rectangle Trim { get; init; }

    /// <summary>Width over height of the whole cell, as the layout sees the picture.</summary>
    public float Aspect => Cell.Y > 0f ? Cell.X / Cell.Y : MathF.Abs(Source.Width) / MathF.Max(1f, MathF.Abs(Source.Height));

    /// <summary>Where the picture's part lands when its whole cell is drawn into <paramref name="cellDest"/>.</summary>
    public Rectangle Inside(Rectangle cellDest)
    {
        if (Cell.X <= 0f || Cell.Y <= 0f) return cellDest;
        float sx = cellDest.Width / Cell.X, sy = cellDest.Height / Cell.Y;
        return new Rectangle(cellDest.X + Trim.X * sx, cellDest.Y + Trim.Y * sy, Trim.Width * sx, Trim.Height * sy);
    }

    /// <summary>
    /// The destination and origin for a draw turned about the cell's centre (<paramref name="x"/>, <paramref name="y"/>):
    /// the whole cell would be <paramref name="w"/> x <paramref name="h"/>; a flipped picture's part is mirrored in it.
    /// </summary>
    public (Rectangle Dest, Vector2 Origin) Around(float x, float y, float w, float h, bool flipX, bool flipY)
    {
        if (Cell.X <= 0f || Cell.Y <= 0f) return (new Rectangle(x, y, w, h), new Vector2(w / 2f, h / 2f));
        float u0 = Trim.X / Cell.X, u1 = (Trim.X + Trim.Width) / Cell.X;
        float v0 = Trim.Y / Cell.Y, v1 = (Trim.Y + Trim.Height) / Cell.Y;
        if (flipX) (u0, u1) = (1f - u1, 1f - u0);
        if (flipY) (v0, v1) = (1f - v1, 1f - v0);
        return (new Rectangle(x, y, w * (u1 - u0), h * (v1 - v0)), new Vector2((0.5f - u0) * w, (0.5f - v0) * h));
    }
}
