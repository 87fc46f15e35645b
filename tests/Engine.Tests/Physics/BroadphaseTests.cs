/*
 * Compares the physics grid with a brute-force check over random crowds of colliders. Field fills
 * the current world from a seed, a Step lets physics build its contacts, and the tests then count
 * or collect the same overlaps with Narrowphase directly. Both sides use the same shape test, so a
 * difference points to the grid or to the filtering of pairs rather than to the geometry.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using static MageLegions.Engine.Tests.Physics.PhysicsFixture;

namespace MageLegions.Engine.Tests.Physics;

/// <summary>The grid must find exactly the pairs and hits that testing every collider against every other finds.</summary>
public class BroadphaseTests
{
    /// <summary>
    /// A crowd of bodies and static colliders, circles and boxes of mixed sizes, some far wider than a cell. The bodies
    /// are kinematic (nothing pushes them) unless <paramref name="pushed"/>.
    /// </summary>
    private static List<Collider2D> Field(int seed, int count, bool pushed = false)
    {
        // The seed fixes the whole field, so a failure can be repeated. Adding, removing or
        // reordering a draw below changes every field built from these seeds.
        var rng = new Random(seed);
        var all = new List<Collider2D>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i) { layer = 10 + rng.Next(3) };
            go.transform.position = new Vector3(rng.NextSingle() * 16f - 8f, rng.NextSingle() * 10f - 5f, 0f);
            // About three in four objects get a body; the rest are static. With pushed set, about
            // a third of the bodies stay kinematic and the others can be moved by collisions.
            if (rng.Next(4) > 0) go.AddComponent<Rigidbody2D>().isKinematic = !pushed || rng.Next(3) == 0;
            Collider2D c;
            // One in ten is 2 to 10 units wide, the others 0.1 to 0.9, so large colliders have to
            // be found from many cells.
            float size = rng.Next(10) == 0 ? 2f + rng.NextSingle() * 8f : 0.1f + rng.NextSingle() * 0.8f;
            if (rng.Next(5) == 0) c = go.AddComponent<BoxCollider2D>().Also(b => b.size = new Vector2(size, size * (0.2f + rng.NextSingle())));
            else c = go.AddComponent<CircleCollider2D>().Also(cc => cc.radius = size * 0.5f);
            c.isTrigger = rng.Next(2) == 0;
            c.offset = rng.Next(6) == 0 ? new Vector2(0.3f, -0.2f) : Vector2.Zero;
            all.Add(c);
        }
        return all;
    }

    /// <summary>
    /// Cell sizes run from much smaller to much larger than most colliders: at 0.2, one that is 10
    /// wide spans about 50 cells and must still be counted once per pair.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 1f)]
    [InlineData(2, 600, 1f)]
    [InlineData(3, 200, 0.2f)]
    [InlineData(4, 150, 3f)]
    public void TriggerContactsMatchEveryPairTestedAgainstEveryOther(int seed, int count, float cell)
    {
        var w = NewWorld();
        w.Physics.cellSize = cell;
        w.Physics.IgnoreLayerCollision(10, 12);
        var all = Field(seed, count);
        w.Step(Frame);

        int expected = 0;
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
            {
                Collider2D a = all[i], b = all[j];
                // These filters repeat the rules for a trigger contact: at least one trigger, at
                // least one body, and layers that do not ignore each other. Starting j at i + 1
                // counts each pair once.
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.attachedRigidbody == null && b.attachedRigidbody == null) continue;
                if (w.Physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer)) continue;
                if (Narrowphase.Overlaps(a.WorldShape(), b.WorldShape())) expected++;
            }
        // Guards against an almost empty field, where matching counts would prove little.
        Assert.True(expected > count / 4, "the field should be crowded");
        Assert.Equal(expected, w.Physics.ContactCount);
    }

    [Theory]
    [InlineData(5, 400, false)]
    [InlineData(6, 100, false)]
    [InlineData(7, 500, true)]
    public void QueriesMatchEveryColliderTestedInIdOrder(int seed, int count, bool pushed)
    {
        var w = NewWorld();
        var all = Field(seed, count, pushed);
        w.Step(Frame); // pushes in a crowd move bodies after the grid was filled
        var rng = new Random(seed);
        for (int q = 0; q < 40; q++)
        {
            // Points reach beyond the area where collider centres lie (8 by 5 units either way),
            // so some queries fall at the crowd's edge or outside it.
            var p = new Vector2(rng.NextSingle() * 20f - 10f, rng.NextSingle() * 14f - 7f);
            float r = rng.NextSingle() * 3f;
            // Alternates between all layers and layer 11 alone, so the mask is tested on the same
            // field.
            int mask = q % 2 == 0 ? Physics2DWorld.AllLayers : 1 << 11;
            var expected = all.Where(c => (mask & (1 << c.gameObject.layer)) != 0 && Narrowphase.Overlaps(Shape2D.Circle(p, r), c.WorldShape()))
                .OrderBy(c => c.id).ToList();
            Assert.Equal(expected, w.Physics.OverlapCircleAll(p, r, mask));
            // The single query must return the hit with the lowest id, or null when there is none,
            // so its answer does not depend on the order of cells.
            Assert.Equal(expected.FirstOrDefault(), w.Physics.OverlapCircle(p, r, mask));
        }
    }
}

internal static class AlsoExtension
{
    /// <summary>
    /// Returns the value it changed, so a collider can be created, set up and assigned in one
    /// expression while keeping its concrete type inside the callback.
    /// </summary>
    public static T Also<T>(this T value, Action<T> change) { change(value); return value; }
}
