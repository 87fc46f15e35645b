using System.Numerics;

namespace MageLegions.Engine.Physics;

/// <summary>A circle collider; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape2D WorldShape()
    {
        var s = WorldScale();
        return Shape2D.Circle(WorldCenter(), MathF.Max(radius, 0f) * MathF.Max(s.X, s.Y));
    }
}
