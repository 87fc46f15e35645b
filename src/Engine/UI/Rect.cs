/*
 * Edges, centre and corners are computed from the stored corner and size on each read; a negative
 * width or height is kept as given, and Contains then finds no point.
 */
using System.Numerics;

namespace MageLegions.Engine.UI;

/// <summary>An axis-aligned rectangle from its minimum corner and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>
    /// Centre (10, 10) with size (4, 2) gives x 8 and y 9.
    /// </summary>
    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);
    public Vector2 size => new(width, height);
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);

    /// <summary>Edges included.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
