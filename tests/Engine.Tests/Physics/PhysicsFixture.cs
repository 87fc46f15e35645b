/*
 * Builds the small scenes the physics tests share: a world, units with a solid round body, and
 * trigger zones that have no rigidbody. A test calls NewWorld first, adds its objects, then steps
 * and reads positions back with Pos. Run passes the same Frame that NewWorld sets as the fixed
 * step, so a frame count is also a count of physics steps.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;

namespace MageLegions.Engine.Tests.Physics;

internal static class PhysicsFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>A world whose every frame runs exactly one physics step.</summary>
    public static World NewWorld()
    {
        var w = new World();
        w.Time.fixedDeltaTime = Frame;
        return w;
    }

    /// <summary>
    /// Units default to layer 10 and zones to layer 0, which the layer matrix test relies on. Two
    /// default bodies just touch at 0.4 + 0.4 = 0.8 apart.
    /// </summary>
    public static GameObject Unit(string name, Vector2 at, int layer = 10, float body = 0.4f, float? trigger = null, float mass = 1f)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        go.AddComponent<CircleCollider2D>().radius = body;
        if (trigger is float r)
        {
            var t = go.AddComponent<CircleCollider2D>();
            t.radius = r;
            t.isTrigger = true;
        }
        return go;
    }

    public static GameObject TriggerZone(string name, Vector2 at, float radius, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = true;
        return go;
    }

    public static void Run(World w, int frames) { for (int i = 0; i < frames; i++) w.Step(Frame); }

    public static Vector2 Pos(GameObject go) => new(go.transform.position.X, go.transform.position.Y);
}
