namespace MageLegions.Engine.Pathfinding;

/// <summary>The outline a <see cref="PathObstacle"/> blocks on the path grid.</summary>
public enum PathObstacleShape
{
    /// <summary>The shape of the first collider on the object (a box of <see cref="PathObstacle.size"/> when there is none).</summary>
    FromCollider,
    Box,
    Circle,
}
