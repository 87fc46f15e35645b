/*
 * Checks the grid behind the agents: when obstacles enter and leave it, how searches share a
 * frame's budget, and what FindPath and Configure produce. Static obstacles change the grid at a
 * scan, whereas dynamic ones update it when they move or are toggled. Tests therefore read
 * walkability both before and after a Scan or Step to pin down the moment of the change.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Pathfinding;
using static MageLegions.Engine.Tests.Pathfinding.PathFixture;

namespace MageLegions.Engine.Tests.Pathfinding;

public class PathGridTests
{
    [Fact]
    public void ScanPicksUpObstaclesAddedSinceTheLastScan()
    {
        var w = new World();
        var a = Agent(new Vector2(-4f, 0f));
        a.destination = new Vector3(4f, 0f, 0f);
        w.Step(Frame); // first frame scans an empty map
        Wall(Vector2.Zero, new Vector2(1f, 6f));
        // The wall exists but the grid has not been scanned since, so node and line queries still
        // answer from the empty map.
        Assert.True(w.Paths.IsWalkable(Vector2.Zero));
        Assert.True(w.Paths.IsLineClear(new Vector2(-4f, 0f), new Vector2(4f, 0f)));

        w.Paths.Scan();
        Assert.False(w.Paths.IsWalkable(Vector2.Zero));
        // The wall's side is at X 0.5 and its top at Y 3, so this point is 0.1 outside the
        // collider yet blocked. The point at X 1.1 below is 0.6 away and free.
        Assert.False(w.Paths.IsWalkable(new Vector2(0.6f, 2.9f))); // grown by the agent radius
        Assert.True(w.Paths.IsWalkable(new Vector2(1.1f, 0f)));
        Assert.False(w.Paths.IsLineClear(new Vector2(-4f, 0f), new Vector2(4f, 0f)));
        // The agent set out on a line that was clear before the scan, so it has to notice the
        // changed grid and find a new way round.
        var trail = Walk(w, a, 600);
        Assert.True(a.reachedDestination);
        Assert.DoesNotContain(trail, p => Inside(p, Vector2.Zero, new Vector2(1f, 6f)));
    }

    [Fact]
    public void AStaticObstacleSwitchedOffStaysInTheGridUntilTheNextScan()
    {
        var w = new World();
        var wall = Wall(Vector2.Zero, new Vector2(1f, 1f));
        w.Paths.Scan();
        wall.SetActive(false);
        Assert.False(w.Paths.IsWalkable(Vector2.Zero));
        w.Paths.Scan();
        Assert.True(w.Paths.IsWalkable(Vector2.Zero));
    }

    [Fact]
    public void ADynamicObstacleUpdatesTheGridWhenItMovesOrToggles()
    {
        var w = new World();
        var rock = Wall(Vector2.Zero, new Vector2(1f, 1f), dynamic: true);
        w.Paths.Scan();
        // The version tells whether the grid was changed. Comparing it shows that a tiny move
        // caused no update at all, which walkability alone could not prove.
        int v = w.Paths.version;
        Assert.False(w.Paths.IsWalkable(Vector2.Zero));

        rock.transform.position = new Vector3(0.05f, 0f, 0f); // less than a quarter node: no update
        w.Step(Frame);
        Assert.Equal(v, w.Paths.version);

        rock.transform.position = new Vector3(5f, 0f, 0f);
        w.Step(Frame);
        // A move has to free the old nodes as well as block the new ones.
        Assert.True(w.Paths.IsWalkable(Vector2.Zero));
        Assert.False(w.Paths.IsWalkable(new Vector2(5f, 0f)));

        // Toggling acts at once, with no Step in between. The rock is the only obstacle, so the
        // blocked count must fall to exactly 0; a leftover would mean its nodes were not all given
        // back.
        rock.GetComponent<PathObstacle>()!.enabled = false;
        Assert.True(w.Paths.IsWalkable(new Vector2(5f, 0f)));
        Assert.Equal(0, w.Paths.blockedNodeCount);
        rock.GetComponent<PathObstacle>()!.enabled = true;
        Assert.False(w.Paths.IsWalkable(new Vector2(5f, 0f)));
    }

    [Fact]
    public void SearchesShareTheFrameBudgetAndAllAgentsStillArrive()
    {
        var w = new World();
        w.Paths.searchBudgetPerFrame = 60;
        Wall(Vector2.Zero, new Vector2(1f, 10f));
        // Agent i starts at Y -3 + i/2 and heads for Y 3 - i/2, so each straight line crosses X 0
        // at Y 0, inside the wall. All twelve therefore need a search at the same time.
        var agents = Enumerable.Range(0, 12).Select(i =>
        {
            var a = Agent(new Vector2(-5f, -3f + i * 0.5f), speed: 4f);
            a.destination = new Vector3(5f, 3f - i * 0.5f, 0f);
            return a;
        }).ToList();
        int most = 0;
        for (int f = 0; f < 1200 && agents.Any(a => !a.reachedDestination); f++)
        {
            w.Step(Frame);
            most = Math.Max(most, w.Paths.expansionsLastFrame);
        }
        // The lower bound shows that searches really ran; the upper one that no frame spent more
        // than the shared budget of 60 expansions.
        Assert.InRange(most, 1, 60);
        Assert.All(agents, a => Assert.True(a.reachedDestination));
    }

    [Fact]
    public void FindPathGoesAroundAndEndsAtTheDestination()
    {
        var w = new World();
        Wall(Vector2.Zero, new Vector2(1f, 6f));
        w.Paths.Scan();
        var path = new List<Vector2>();
        Assert.True(w.Paths.FindPath(new Vector2(-3f, 0f), new Vector2(3f, 0f), path));
        Assert.Equal(new Vector2(3f, 0f), path[^1]);
        Assert.InRange(path.Count, 2, 4); // smoothed to a few corners
        // The path need not contain the start, so the first leg is tested from the start point to
        // the first corner, and each later leg from the corner before it.
        var at = new Vector2(-3f, 0f);
        foreach (var p in path) { Assert.True(w.Paths.IsLineClear(at, p, lenientEnds: true)); at = p; }
    }

    [Fact]
    public void ConfigureChangesTheAreaAndNodeSize()
    {
        var w = new World();
        Wall(new Vector2(45f, 0f), new Vector2(2f, 2f));
        // No Scan follows, so Configure itself must pick up the wall that is already there.
        w.Paths.Configure(new Vector2(40f, -5f), new Vector2(50f, 5f), 0.25f);
        // The area is 10 units wide with nodes of 0.25, and 10 / 0.25 = 40.
        Assert.Equal(40, w.Paths.width);
        Assert.False(w.Paths.IsWalkable(new Vector2(45f, 0f)));
        Assert.True(w.Paths.IsWalkable(Vector2.Zero)); // outside the grid
        Assert.Throws<ArgumentException>(() => w.Paths.Configure(Vector2.Zero, Vector2.One, 0f));
    }
}
