/*
 * Forwards game code's calls to the physics of whichever world is World.Current at the moment of
 * the call. It keeps no state, so a change of current world takes effect with the next call, and
 * layer masks, results and edge cases are decided by Physics2DWorld.
 */
using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Physics;

/// <summary>Static access to the current world's physics, for game code.</summary>
public static class Physics2D
{
    private static Physics2DWorld P => World.Current.Physics;

    /// <summary>
    /// Has to stay a compile-time constant, because the optional layerMask parameters below use it
    /// as their default.
    /// </summary>
    public const int AllLayers = Physics2DWorld.AllLayers;

    public static List<Collider2D> OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) => P.OverlapCircleAll(point, radius, layerMask);
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) => P.OverlapCircle(point, radius, layerMask);
    public static List<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, int layerMask = AllLayers) => P.OverlapBoxAll(center, size, layerMask);
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => P.OverlapPoint(point, layerMask);
    public static List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers) => P.OverlapPointAll(point, layerMask);
    public static void SyncTransforms() => P.SyncTransforms();
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => P.IgnoreLayerCollision(layer1, layer2, ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => P.GetIgnoreLayerCollision(layer1, layer2);
}
