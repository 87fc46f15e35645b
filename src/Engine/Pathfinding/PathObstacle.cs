using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;

namespace MageLegions.Engine.Pathfinding;

/// <summary>
/// Blocks the nodes of the path grid under its outline (grown by the grid's agent radius). A static obstacle
/// counts from the next <see cref="PathGrid.Scan"/>; a <see cref="dynamic"/> one updates the grid by itself
/// when it is switched on or off and when it has moved by more than a quarter of a node.
/// </summary>
public sealed class PathObstacle : Component, ISlotted
{
    public PathObstacleShape shape = PathObstacleShape.FromCollider;
    public Vector2 size = Vector2.One;
    public float radius = 0.5f;
    public Vector2 offset;
    public bool dynamic;

    internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }
    internal bool applied;
    internal int appliedScan;
    internal Shape2D appliedShape;

    internal Shape2D WorldShape()
    {
        if (shape == PathObstacleShape.FromCollider)
        {
            foreach (var c in owner.components)
                if (c is Collider2D col && !c.destroyed && col.enabled) return col.WorldShape();
        }
        var t = transform;
        var p = offset == Vector2.Zero ? t.position : t.TransformPoint(new Vector3(offset, 0f));
        var s = t.lossyScale;
        var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var center = new Vector2(p.X, p.Y);
        return shape == PathObstacleShape.Circle
            ? Shape2D.Circle(center, MathF.Max(radius, 0f) * MathF.Max(scale.X, scale.Y))
            : Shape2D.Box(center, Vector2.Abs(size) * scale * 0.5f);
    }

    internal override void EngineEnabled() => owner.world?.Paths.Register(this);
    internal override void EngineDisabled() => owner.world?.Paths.Unregister(this);

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        slot = -1; applied = false; appliedScan = 0; appliedShape = default;
    }
}
