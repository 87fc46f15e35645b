using System.Numerics;

namespace MageLegions.Engine.Physics;

/// <summary>An axis-aligned box collider (the object's rotation is not applied to it); its size follows the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Shape2D WorldShape()
    {
        var s = WorldScale();
        return Shape2D.Box(WorldCenter(), Vector2.Abs(size) * s * 0.5f);
    }
}
