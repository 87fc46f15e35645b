/*
 * Checks how a PathAgent moves through a stepped World: straight lines, detours, moving targets,
 * speed and unreachable goals. Each test creates the World first, places walls and an agent with
 * the PathFixture helpers, sets a destination or target, then steps frame by frame. Most judge the
 * recorded trail as well as the end state, because an agent could cut through a wall or jump and
 * still arrive.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using static MageLegions.Engine.Tests.Pathfinding.PathFixture;

namespace MageLegions.Engine.Tests.Pathfinding;

public class PathAgentTests
{
    [Fact]
    public void WalksStraightWhenTheLineIsClearAndStopsShortOfTheDestination()
    {
        var w = new World();
        Wall(new Vector2(0f, 5f), new Vector2(1f, 2f)); // off the line
        var a = Agent(new Vector2(-4f, 0f));
        a.destination = new Vector3(4f, 0f, 0f);
        var trail = Walk(w, a, 400);
        Assert.True(a.reachedDestination);
        Assert.False(a.hasPath);
        Assert.All(trail, p => Assert.Equal(0f, p.Y, 4));
        // The agent halts endReachedDistance before the goal on its straight line, so X is 4 minus
        // that distance.
        Assert.Equal(4f - a.endReachedDistance, Pos(a).X, 3);
        Assert.Equal(0.5f, a.transform.position.Z); // height kept
        // A clear line needs no grid search, so no nodes were expanded in the last frame.
        Assert.Equal(0, w.Paths.expansionsLastFrame);
    }

    /// <summary>
    /// Run with and without a rigidbody and collider on the agent, since both kinds must get round
    /// the wall.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalksAroundAWallToReachTheFarSide(bool withBody)
    {
        var w = new World();
        var wallSize = new Vector2(1f, 8f);
        Wall(Vector2.Zero, wallSize);
        var a = Agent(new Vector2(-4f, 1f), body: withBody);
        a.destination = new Vector3(4f, -1f, 0f);
        var trail = Walk(w, a, 600);
        Assert.True(a.reachedDestination, $"stuck at {Pos(a)}");
        Assert.DoesNotContain(trail, p => Inside(p, Vector2.Zero, wallSize));
        // The wall is 8 high and centred on 0, so its ends lie at Y 4 and -4. Crossing to the
        // other side without entering it means passing one of them.
        Assert.Contains(trail, p => MathF.Abs(p.Y) >= 4f); // it went round an end
        Assert.Equal(Vector2.Distance(Pos(a), new Vector2(4f, -1f)), a.remainingDistance, 3);
    }

    [Fact]
    public void FollowsAMovingTarget()
    {
        var w = new World();
        var a = Agent(new Vector2(-5f, 0f), speed: 3f);
        a.endReachedDistance = 0.5f;
        var prey = new GameObject("prey");
        prey.transform.position = new Vector3(5f, 0f, 0f);
        a.target = prey.transform;
        for (int i = 0; i < 300; i++)
        {
            // The prey moves before the Step, so the agent must pick up this very position in the
            // same frame for the equality below to hold.
            prey.transform.position += new Vector3(0f, 1f / 60f, 0f); // 1 unit per second upwards
            w.Step(Frame);
            Assert.Equal(prey.transform.position, a.destination);
        }
        Assert.True(a.reachedDestination);
        // The limit is the stopping distance of 0.5 plus a little over one frame of prey movement
        // (1/60, about 0.017).
        Assert.True(Vector2.Distance(Pos(a), new Vector2(prey.transform.position.X, prey.transform.position.Y)) <= 0.52f);

        // A destroyed target leaves the last destination in place.
        var last = a.destination;
        EngineObject.Destroy(prey);
        w.Step(Frame); w.Step(Frame);
        // The target must read as null once the object is destroyed, while the destination keeps
        // the last position copied from it.
        Assert.Null(a.target);
        Assert.Equal(last, a.destination);
    }

    [Fact]
    public void FollowsAMovingTargetAroundAWall()
    {
        var w = new World();
        Wall(Vector2.Zero, new Vector2(1f, 6f));
        var a = Agent(new Vector2(-4f, 0f), speed: 4f);
        var prey = new GameObject("prey");
        prey.transform.position = new Vector3(4f, -2f, 0f);
        a.target = prey.transform;
        for (int i = 0; i < 600 && !a.reachedDestination; i++)
        {
            // The prey climbs 0.5 units per second from Y -2, so a path planned to its first
            // position goes out of date while the agent is still rounding the wall.
            prey.transform.position += new Vector3(0f, 0.5f / 60f, 0f);
            w.Step(Frame);
            Assert.False(Inside(Pos(a), Vector2.Zero, new Vector2(1f, 6f)));
        }
        Assert.True(a.reachedDestination);
    }

    /// <summary>
    /// Compares neighbouring trail points: at speed 6 a frame may cover at most 6 / 60 = 0.1 units,
    /// plus a small tolerance for rounding. This also rules out jumps at corners or when a path is
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(6f)]
    public void NeverFasterThanMaxSpeed(float speed)
    {
        var w = new World();
        Wall(Vector2.Zero, new Vector2(1f, 4f));
        var a = Agent(new Vector2(-3f, 0f), speed);
        a.destination = new Vector3(3f, 0f, 0f);
        var trail = Walk(w, a, 2000);
        Assert.True(a.reachedDestination);
        for (int i = 1; i < trail.Count; i++)
            Assert.True(Vector2.Distance(trail[i], trail[i - 1]) <= speed / 60f + 1e-4f, $"frame {i}");
        // Going round takes longer than the straight 6 units would.
        Assert.True(trail.Count - 1 > (6f - a.endReachedDistance) / speed * 60f);
    }

    /// <summary>
    /// One walk in stages of simulated time: 60 frames at speed 1 reach X 1, and 60 more at speed 3
    /// reach 4. Both canMove off and timeScale 0 hold it there. Then 30 frames at double time and
    /// speed 3 add 0.5 * 2 * 3 = 3, giving 7.
    /// </summary>
    [Fact]
    public void SpeedChangesAndTheMoveSwitchTakeEffectAtOnce()
    {
        var w = new World();
        var a = Agent(Vector2.Zero, speed: 1f);
        a.destination = new Vector3(100f, 0f, 0f);
        for (int i = 0; i < 60; i++) w.Step(Frame);
        Assert.Equal(1f, Pos(a).X, 2);
        a.maxSpeed = 3f;
        for (int i = 0; i < 60; i++) w.Step(Frame);
        Assert.Equal(4f, Pos(a).X, 2);
        a.canMove = false;
        for (int i = 0; i < 60; i++) w.Step(Frame);
        Assert.Equal(4f, Pos(a).X, 2);
        Assert.Equal(Vector2.Zero, a.velocity);
        a.canMove = true;
        w.Time.timeScale = 0f;
        for (int i = 0; i < 10; i++) w.Step(Frame);
        Assert.Equal(4f, Pos(a).X, 2);
        w.Time.timeScale = 2f;
        for (int i = 0; i < 30; i++) w.Step(Frame);
        Assert.Equal(7f, Pos(a).X, 2);
    }

    [Fact]
    public void AnUnreachableDestinationLeadsAsNearAsTheGridAllows()
    {
        var w = new World();
        // A closed box around the destination.
        Wall(new Vector2(5f, 2f), new Vector2(5f, 1f));
        Wall(new Vector2(5f, -2f), new Vector2(5f, 1f));
        Wall(new Vector2(3f, 0f), new Vector2(1f, 5f));
        Wall(new Vector2(7f, 0f), new Vector2(1f, 5f));
        var a = Agent(new Vector2(-3f, 0f), speed: 5f);
        a.destination = new Vector3(5f, 0f, 0f);
        // A fixed number of frames, since an agent that never arrives gives no signal to stop on.
        for (int i = 0; i < 300; i++) w.Step(Frame);
        Assert.False(a.reachedDestination);
        Assert.True(a.hasPath);
        // It waits outside at the free node nearest to the destination (above the box).
        Assert.False(Inside(Pos(a), new Vector2(5f, 0f), new Vector2(5f, 5f)));
        // The box reaches from X 2.5 to 7.5 and Y -2.5 to 2.5, so this point lies 0.75 above its
        // top edge. The agent goes right up to the path's end here instead of stopping
        // endReachedDistance before it, and keeps hasPath true.
        Assert.Equal(new Vector2(5.25f, 3.25f), Pos(a));
        Assert.Empty(w.Log.Errors);
    }
}
