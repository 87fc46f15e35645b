/*
 * Keeps only two corners, unchecked, and derives the rest from them, so callers must pass min no
 * greater than max on both axes.
 */
using System.Numerics;

namespace MageLegions.Engine.Physics;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds2D(Vector2 min, Vector2 max)
{
    public Vector2 center => (min + max) * 0.5f;
    public Vector2 size => max - min;
    public Vector2 extents => (max - min) * 0.5f;

    public bool Contains(Vector2 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    /// <summary>
    /// Edges count: x ranges 0..1 and 1..2 intersect, since 1 &lt;= 1.
    /// </summary>
    public bool Intersects(Bounds2D o) => min.X <= o.max.X && o.min.X <= max.X && min.Y <= o.max.Y && o.min.Y <= max.Y;

    /// <summary>
    /// Takes half the size: center 5 with halfSize 2 spans 3..7.
    /// </summary>
    public static Bounds2D FromCenter(Vector2 center, Vector2 halfSize) => new(center - halfSize, center + halfSize);
}
