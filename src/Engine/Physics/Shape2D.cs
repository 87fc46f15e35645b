using System.Numerics;

namespace MageLegions.Engine.Physics;

/// <summary>A collider's shape in world space: a circle or an axis-aligned box.</summary>
internal struct Shape2D
{
    public Vector2 center;
    /// <summary>Circle radius; 0 for boxes.</summary>
    public float radius;
    /// <summary>Half size of a box; (radius, radius) for circles, so it always gives the bounding box.</summary>
    public Vector2 half;
    public bool circle;

    public static Shape2D Circle(Vector2 c, float r) => new() { center = c, radius = r, half = new Vector2(r, r), circle = true };
    public static Shape2D Box(Vector2 c, Vector2 half) => new() { center = c, half = half, circle = false };

    public readonly Vector2 Min => center - half;
    public readonly Vector2 Max => center + half;
}
