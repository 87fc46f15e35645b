/*
 * Checks how a physics step moves solid bodies: overlapping ones are pushed apart, and velocity or
 * MovePosition carries them along. Each test places objects so that they overlap by a known
 * amount, steps the world, and compares the new positions with values worked out from radii and
 * masses.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using static MageLegions.Engine.Tests.Physics.PhysicsFixture;

namespace MageLegions.Engine.Tests.Physics;

public class SeparationTests
{
    /// <summary>
    /// The centres start 0.4 apart and the radii add up to 1, so one step must remove an overlap of
    /// 0.6. With masses 1 and 3 the lighter body takes 0.6 * 3/4 = 0.45 and the heavier 0.15, a
    /// ratio of massB / massA = 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 3f)]
    [InlineData(1f, 1000f)]
    public void TwoDynamicBodiesPartInInverseProportionToTheirMasses(float massA, float massB)
    {
        var w = NewWorld();
        var a = Unit("a", new Vector2(-0.2f, 0f), body: 0.5f, mass: massA);
        var b = Unit("b", new Vector2(0.2f, 0f), body: 0.5f, mass: massB);
        w.Step(Frame);
        float moveA = -0.2f - Pos(a).X, moveB = Pos(b).X - 0.2f;
        Assert.Equal(1f, Pos(b).X - Pos(a).X, 3);
        Assert.Equal(massB / massA, moveA / moveB, 2);
        Assert.Equal(0f, Pos(a).Y);
    }

    [Fact]
    public void StaticAndKinematicCollidersPushButAreNotPushed()
    {
        var w = NewWorld();
        var wall = new GameObject("wall");
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 10f);
        var mover = new GameObject("mover");
        mover.transform.position = new Vector3(3f, 0f, 0f);
        var kin = mover.AddComponent<Rigidbody2D>();
        kin.isKinematic = true;
        mover.AddComponent<CircleCollider2D>().radius = 0.5f;
        // The wall's right face is at x = 0.5, so a radius of 0.5 puts the freed centre at x = 1
        // with y unchanged. For unit2 the kinematic circle at x = 3 takes no share of the push,
        // which leaves 3 + 0.5 + 0.5 = 4.
        var unit = Unit("unit", new Vector2(0.7f, 0.5f), body: 0.5f);
        var unit2 = Unit("unit2", new Vector2(3.5f, 0f), body: 0.5f);

        w.Step(Frame);
        Assert.Equal(1f, Pos(unit).X, 4); // out of the wall through its nearest face
        Assert.Equal(0.5f, Pos(unit).Y, 4);
        Assert.Equal(Vector2.Zero, Pos(wall));
        Assert.Equal(new Vector2(3f, 0f), Pos(mover));
        Assert.Equal(4f, Pos(unit2).X, 4);
    }

    [Fact]
    public void TriggersAndNonSimulatedBodiesDoNotPush()
    {
        var w = NewWorld();
        var ghost = Unit("ghost", Vector2.Zero);
        ghost.GetComponent<Collider2D>()!.isTrigger = true;
        var off = Unit("off", new Vector2(0.1f, 0.3f));
        off.GetComponent<Rigidbody2D>()!.simulated = false;
        // This body overlaps both others, at distances 0.1 and 0.3 where 0.8 would be clear, so
        // any push would show in its position.
        var unit = Unit("unit", new Vector2(0.1f, 0f));
        w.Step(Frame);
        Assert.Equal(new Vector2(0.1f, 0f), Pos(unit));
        Assert.DoesNotContain(w.Physics.OverlapCircleAll(new Vector2(0.1f, 0.3f), 0.01f), c => c.gameObject == off);
    }

    [Fact]
    public void VelocityAndMovePositionMoveTheBody()
    {
        var w = NewWorld();
        var unit = Unit("unit", Vector2.Zero);
        var rb = unit.GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(3f, -6f);
        Run(w, 60);
        Assert.Equal(3f, Pos(unit).X, 3);
        Assert.Equal(-6f, Pos(unit).Y, 3);
        rb.velocity = Vector2.Zero;
        // MovePosition only takes effect in the next step, hence the unchanged X just below. The
        // velocity is zeroed first so that the step adds no travel to the target.
        rb.MovePosition(new Vector2(1f, 1f));
        Assert.Equal(3f, Pos(unit).X, 3);
        w.Step(Frame);
        Assert.Equal(new Vector2(1f, 1f), Pos(unit));
    }

    [Fact]
    public void ACrowdSpreadsOut()
    {
        var w = NewWorld();
        // Bodies of radius 0.3 are clear of each other at 0.6; the 0.5 bound leaves some overlap
        // for 30 steps of a dense pile. Each start has its own x, so no two centres coincide.
        var units = Enumerable.Range(0, 20).Select(i => Unit("u" + i, new Vector2(i * 0.01f, (i % 3) * 0.01f), body: 0.3f)).ToList();
        Run(w, 30);
        for (int i = 0; i < units.Count; i++)
            for (int j = i + 1; j < units.Count; j++)
                Assert.True(Vector2.Distance(Pos(units[i]), Pos(units[j])) > 0.5f, $"{i} and {j} still overlap");
    }
}
