/*
 * Checks what the overlap queries return: which colliders count, in what order, and how soon
 * changes to objects are seen. Most tests start from the small scene in Field and query circles
 * around the origin. Switching colliders or objects off shows at once, whereas a long jump is only
 * sure to be found after a Step or a call to SyncTransforms. The later tests work out the edges of
 * scaled and very wide shapes by hand.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using static MageLegions.Engine.Tests.Physics.PhysicsFixture;

namespace MageLegions.Engine.Tests.Physics;

public class OverlapQueryTests
{
    /// <summary>
    /// The player at X 1 carries two colliders, the enemy sits at X -1, and "far" shares the
    /// player's layer but lies at X 10, out of reach of queries around the origin.
    /// </summary>
    private static (World w, GameObject twoColliders, GameObject enemy, GameObject far) Field()
    {
        var w = NewWorld();
        var unit = Unit("player", new Vector2(1f, 0f), layer: 10, body: 0.4f, trigger: 0.8f);
        var enemy = Unit("enemy", new Vector2(-1f, 0f), layer: 11);
        var far = Unit("far", new Vector2(10f, 0f), layer: 10);
        return (w, unit, enemy, far);
    }

    [Fact]
    public void OneEntryPerColliderOnTheMaskedLayersOnly()
    {
        var (w, unit, enemy, _) = Field();
        var players = w.Physics.OverlapCircleAll(Vector2.Zero, 2f, 1 << 10);
        // The same object appears twice because results are per collider. Code that deals damage
        // per hit, say, would have to remove duplicates itself.
        Assert.Equal(new[] { unit, unit }, players.Select(c => c.gameObject));
        Assert.Equal(unit.GetComponents<Collider2D>(), players);

        var both = w.Physics.OverlapCircleAll(Vector2.Zero, 2f, LayerMask.GetMask(10, 11));
        // Two colliders of the player plus one of the enemy.
        Assert.Equal(3, both.Count);
        Assert.Single(both, c => c.gameObject == enemy);
        Assert.Empty(w.Physics.OverlapCircleAll(Vector2.Zero, 2f, 1 << 12));
    }

    [Fact]
    public void EachQueryReturnsANewListAndEmptyWhenNothingIsThere()
    {
        var (w, _, _, _) = Field();
        var a = w.Physics.OverlapCircleAll(new Vector2(0f, 20f), 1f);
        var b = w.Physics.OverlapCircleAll(new Vector2(0f, 20f), 1f);
        Assert.NotNull(a);
        Assert.Empty(a);
        // Callers may keep or change a result without affecting a later query, even when it is
        // empty.
        Assert.NotSame(a, b);
    }

    [Fact]
    public void SwitchedOffCollidersAndHiddenObjectsAreNotFound()
    {
        var (w, unit, enemy, _) = Field();
        foreach (var c in unit.GetComponents<Collider2D>()) c.enabled = false;
        enemy.SetActive(false);
        Assert.Empty(w.Physics.OverlapCircleAll(Vector2.Zero, 2f));
        // GetComponent returns one collider, so only one of the player's two is switched back on
        // and a single hit is expected.
        unit.GetComponent<Collider2D>()!.enabled = true;
        Assert.Single(w.Physics.OverlapCircleAll(Vector2.Zero, 2f));
    }

    [Fact]
    public void QueriesFollowObjectsMovedAfterTheLastStep()
    {
        var (w, unit, _, far) = Field();
        w.Step(Frame);
        far.transform.position = new Vector3(0.1f, 5f, 0f); // a long jump: the next frame's query sees it
        unit.transform.position += new Vector3(0.2f, 0f, 0f); // a small move within the frame
        // Both of the player's circles are centred near X 1.2 after the move, so the tiny query
        // hits the two of them without a Step.
        Assert.Equal(2, w.Physics.OverlapCircleAll(new Vector2(1.2f, 0f), 0.05f, 1 << 10).Count);
        w.Step(Frame);
        Assert.Single(w.Physics.OverlapCircleAll(new Vector2(0f, 5f), 0.5f), c => c.gameObject == far);

        far.transform.position = new Vector3(-8f, -8f, 0f);
        w.Physics.SyncTransforms(); // a teleport is seen at once when the mover says so
        Assert.Single(w.Physics.OverlapCircleAll(new Vector2(-8f, -8f), 0.5f), c => c.gameObject == far);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.49f, 0.49f, true)]
    [InlineData(0.51f, 0f, false)]
    public void BoxesAreAxisAlignedAndScaled(float x, float y, bool inside)
    {
        var w = NewWorld();
        var go = new GameObject("box");
        // The negative scale mirrors the box but must not turn its size negative: 0.5 * 2 = 1 wide
        // and 1 high, so the edges lie at 0.5 on both axes. That is why 0.49 is inside and 0.51
        // outside.
        go.transform.localScale = new Vector3(-2f, 1f, 1f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 1f);
        Assert.Equal(inside, w.Physics.OverlapPoint(new Vector2(x, y)) != null);
        // The minimum must stay below the maximum on both axes despite the mirrored X.
        Assert.Equal(new Bounds2D(new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f)), go.GetComponent<Collider2D>()!.bounds);
    }

    [Fact]
    public void ABigColliderAcrossManyCellsIsFound()
    {
        var w = NewWorld();
        Unit("unit", Vector2.Zero);
        var border = new GameObject("border");
        border.transform.position = new Vector3(0f, -12f, 0f);
        // The box spans X -40 to 40. The query at 35 is far from its centre but inside; the one at
        // 41 with radius 0.2 reaches only down to 40.8 and misses.
        border.AddComponent<BoxCollider2D>().size = new Vector2(80f, 1f);
        Assert.Single(w.Physics.OverlapCircleAll(new Vector2(35f, -12f), 0.2f));
        Assert.Empty(w.Physics.OverlapCircleAll(new Vector2(41f, -12f), 0.2f));
    }

    [Fact]
    public void CircleRadiusFollowsTheLargerScale()
    {
        var w = NewWorld();
        var go = Unit("unit", Vector2.Zero, body: 0.5f);
        // A circle stays round under uneven scale and takes the larger factor: 0.5 * 3 = 1.5.
        // Along X, where the scale is 1, the point at 1.4 is therefore inside and the one at 1.6
        // outside.
        go.transform.localScale = new Vector3(1f, 3f, 1f);
        Assert.NotNull(w.Physics.OverlapPoint(new Vector2(1.4f, 0f)));
        Assert.Null(w.Physics.OverlapPoint(new Vector2(1.6f, 0f)));
    }
}
