/*
 * Builds agents and walls for the pathfinding tests and steps a world while recording where an
 * agent goes. The helpers that create objects take no World, so a test must create its World
 * before calling them.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Pathfinding;
using MageLegions.Engine.Physics;

namespace MageLegions.Engine.Tests.Pathfinding;

internal static class PathFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Places the agent at Z 0.5 rather than 0, so a test can tell whether walking keeps the
    /// height. The body is optional because an agent can also move with nothing but its transform.
    /// </summary>
    public static PathAgent Agent(Vector2 at, float speed = 3f, bool body = false)
    {
        var go = new GameObject("agent") { layer = 10 };
        go.transform.position = new Vector3(at, 0.5f);
        if (body)
        {
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
        }
        var a = go.AddComponent<PathAgent>();
        a.maxSpeed = speed;
        return a;
    }

    /// <summary>A solid wall that also blocks the path grid (its outline comes from its collider).</summary>
    public static GameObject Wall(Vector2 center, Vector2 size, bool dynamic = false)
    {
        var go = new GameObject("wall");
        go.transform.position = new Vector3(center, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        go.AddComponent<PathObstacle>().dynamic = dynamic;
        return go;
    }

    public static Vector2 Pos(Component c) => new(c.transform.position.X, c.transform.position.Y);

    /// <summary>Steps until the agent arrives (or the frame limit), returning every position it passed.</summary>
    public static List<Vector2> Walk(World w, PathAgent a, int maxFrames)
    {
        // Begins with the start position, so n steps give n + 1 entries. Reaching the frame limit
        // ends the walk in the same way as arriving, so callers check reachedDestination
        // themselves.
        var trail = new List<Vector2> { Pos(a) };
        for (int i = 0; i < maxFrames && !a.reachedDestination; i++)
        {
            w.Step(Frame);
            trail.Add(Pos(a));
        }
        return trail;
    }

    /// <summary>
    /// The comparisons are strict: a point exactly on the wall's edge counts as outside, so an
    /// agent may touch a wall without failing a test.
    /// </summary>
    public static bool Inside(Vector2 p, Vector2 center, Vector2 size) =>
        MathF.Abs(p.X - center.X) < size.X / 2f && MathF.Abs(p.Y - center.Y) < size.Y / 2f;
}
