using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;

namespace MageLegions.Game.Units;

/// <summary>
/// Circle queries for the units of one side or of both. Each returns a new list holding the object of
/// every collider on the side's physics layer that overlaps the circle: one entry per collider, so a unit
/// with two colliders on its layer is listed twice. Dead units have their colliders off and are not found.
/// </summary>
public static class CollisionHelpers
{
    public static readonly int friendlyUnitLayer = 10;
    public static readonly int enemyUnitLayer = 11;

    /// <summary>The colliders of the query under way, taken into the new list at once and let go.</summary>
    [ThreadStatic] private static List<Collider2D>? found;

    public static List<GameObject> GetGameObjectsWithCollidersInCircle(Vector2 center, float radius, int layerMask)
    {
        var colliders = found ??= new List<Collider2D>();
        World.Current.Physics.OverlapCircleNonAlloc(center, radius, colliders, layerMask);
        var objects = new List<GameObject>(colliders.Count);
        foreach (var c in colliders) objects.Add(c.gameObject);
        colliders.Clear();
        return objects;
    }

    public static List<GameObject> GetFriendlyUnitsInCircle(Vector2 center, float radius) =>
        GetGameObjectsWithCollidersInCircle(center, radius, 1 << friendlyUnitLayer);

    public static List<GameObject> GetEnemyUnitsInCircle(Vector2 center, float radius) =>
        GetGameObjectsWithCollidersInCircle(center, radius, 1 << enemyUnitLayer);

    public static List<GameObject> GetAllUnitsInCircle(Vector2 center, float radius) =>
        GetGameObjectsWithCollidersInCircle(center, radius, (1 << friendlyUnitLayer) | (1 << enemyUnitLayer));
}
