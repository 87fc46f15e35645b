using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;

namespace MageLegions.Engine.Pathfinding;

/// <summary>
/// The walkable grid that path agents search, with its obstacles. A node is blocked while its centre lies
/// inside an obstacle grown by <see cref="agentRadius"/>. Once per frame (after Update) the grid moves its
/// dynamic obstacles, runs the queued path searches under one shared budget of node expansions, and moves
/// every agent. Agents walk straight while the line to their destination is clear and search only when it is
/// blocked; crowding between units is left to the physics, never put into the grid.
/// </summary>
public sealed class PathGrid
{
    private readonly World world;
    private readonly List<PathObstacle> obstacles = new();
    private readonly List<PathAgent> agents = new();
    private readonly Queue<(PathAgent agent, int ticket)> requests = new();
    private readonly GridSearch search = new();
    private GridSearch? directSearch;
    private readonly List<int> traced = new();
    private PathAgent? searching;
    private int searchVersion;
    private Vector2 searchGoal;
    private bool searchGoalFree;
    private int[] blocked = Array.Empty<int>();
    private int scanCount;

    internal PathGrid(World world)
    {
        this.world = world;
        Allocate();
    }

    /// <summary>Lower-left corner of the grid in world units.</summary>
    public Vector2 min { get; private set; } = new(-30f, -18f);
    public Vector2 max { get; private set; } = new(30f, 18f);
    public float nodeSize { get; private set; } = 0.5f;
    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Obstacles are grown by this much when they block nodes, so agents keep clear of their edges (takes effect at the next scan).</summary>
    public float agentRadius { get; set; } = 0.25f;

    /// <summary>Node expansions that all path searches of one frame may spend together.</summary>
    public int searchBudgetPerFrame { get; set; } = 4000;

    /// <summary>Increases whenever a node changes between blocked and free.</summary>
    public int version { get; private set; }

    public bool scanned { get; private set; }
    public int blockedNodeCount { get; private set; }
    public int pendingSearches => requests.Count + (searching != null ? 1 : 0);

    /// <summary>Node expansions spent in the last frame (for diagnostics and tests).</summary>
    public int expansionsLastFrame { get; private set; }

    /// <summary>Sets the area and node size of the grid and scans it again.</summary>
    public void Configure(Vector2 lowerLeft, Vector2 upperRight, float node)
    {
        if (!(node > 0f) || !(upperRight.X > lowerLeft.X) || !(upperRight.Y > lowerLeft.Y))
            throw new ArgumentException("the grid needs a positive node size and a non-empty area");
        min = lowerLeft; max = upperRight; nodeSize = node;
        Allocate();
        Scan();
    }

    private void Allocate()
    {
        width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / nodeSize));
        height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / nodeSize));
        blocked = new int[width * height];
        blockedNodeCount = 0;
        CancelSearch();
        version++;
    }

    // Obstacles ------------------------------------------------------------------------------
    /// <summary>Rebuilds the grid from the obstacles that are switched on now (after a map change).</summary>
    public void Scan()
    {
        Array.Clear(blocked);
        blockedNodeCount = 0;
        scanCount++;
        foreach (var o in obstacles) Apply(o, o.WorldShape());
        scanned = true;
        version++;
        CancelSearch();
    }

    internal void Register(PathObstacle o)
    {
        if (!SlotList.Add(obstacles, o)) return;
        if (o.dynamic && scanned) { Apply(o, o.WorldShape()); version++; }
    }

    internal void Unregister(PathObstacle o)
    {
        if (!SlotList.Remove(obstacles, o)) return;
        if (o.dynamic && IsApplied(o)) { Stamp(o.appliedShape, -1); o.applied = false; version++; }
    }

    private bool IsApplied(PathObstacle o) => o.applied && o.appliedScan == scanCount;

    private void Apply(PathObstacle o, Shape2D shape)
    {
        Stamp(shape, +1);
        o.applied = true;
        o.appliedScan = scanCount;
        o.appliedShape = shape;
    }

    private void UpdateDynamicObstacles()
    {
        float tolerance = nodeSize * 0.25f;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (!o.dynamic) continue;
            var s = o.WorldShape();
            if (IsApplied(o))
            {
                var a = o.appliedShape;
                if (Vector2.Distance(a.center, s.center) <= tolerance && a.circle == s.circle
                    && MathF.Abs(a.radius - s.radius) <= tolerance && Vector2.Distance(a.half, s.half) <= tolerance) continue;
                Stamp(a, -1);
            }
            Apply(o, s);
            version++;
        }
    }

    private void Stamp(in Shape2D shape, int delta)
    {
        var grown = shape;
        grown.radius += agentRadius;
        grown.half += new Vector2(agentRadius);
        NodeRange(grown.Min, grown.Max, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!Narrowphase.ContainsPoint(grown, NodeCenter(x, y))) continue;
                int n = y * width + x;
                int before = blocked[n];
                blocked[n] = Math.Max(0, before + delta);
                if (before == 0 && blocked[n] > 0) blockedNodeCount++;
                else if (before > 0 && blocked[n] == 0) blockedNodeCount--;
            }
    }

    // Nodes ----------------------------------------------------------------------------------
    public Vector2 NodeCenter(int x, int y) => new(min.X + (x + 0.5f) * nodeSize, min.Y + (y + 0.5f) * nodeSize);

    private Vector2 NodeCenter(int n) => NodeCenter(n % width, n / width);

    private void NodeRange(Vector2 lo, Vector2 hi, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Clamp((int)MathF.Floor((lo.X - min.X) / nodeSize), 0, width - 1);
        y0 = Math.Clamp((int)MathF.Floor((lo.Y - min.Y) / nodeSize), 0, height - 1);
        x1 = Math.Clamp((int)MathF.Floor((hi.X - min.X) / nodeSize), 0, width - 1);
        y1 = Math.Clamp((int)MathF.Floor((hi.Y - min.Y) / nodeSize), 0, height - 1);
    }

    /// <summary>The node nearest to a point (points outside the grid take the nearest edge node).</summary>
    private int NodeAt(Vector2 p)
    {
        int x = Math.Clamp((int)MathF.Floor((p.X - min.X) / nodeSize), 0, width - 1);
        int y = Math.Clamp((int)MathF.Floor((p.Y - min.Y) / nodeSize), 0, height - 1);
        return y * width + x;
    }

    internal int NodeIndex(Vector2 p) => NodeAt(p);

    /// <summary>False when the point lies on a blocked node; points outside the grid are walkable.</summary>
    public bool IsWalkable(Vector2 p)
    {
        if (p.X < min.X || p.Y < min.Y || p.X >= max.X || p.Y >= max.Y) return true;
        return blocked[NodeAt(p)] == 0;
    }

    /// <summary>
    /// True when the straight line between two points crosses no blocked node. Blocked nodes around the start
    /// (an agent leaving an obstacle's edge) and around the end (a destination inside one) do not count when
    /// <paramref name="lenientEnds"/> is set.
    /// </summary>
    public bool IsLineClear(Vector2 from, Vector2 to, bool lenientEnds = false)
    {
        if (blockedNodeCount == 0) return true;
        float fx = (from.X - min.X) / nodeSize, fy = (from.Y - min.Y) / nodeSize;
        float tx = (to.X - min.X) / nodeSize, ty = (to.Y - min.Y) / nodeSize;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        int ex = (int)MathF.Floor(tx), ey = (int)MathF.Floor(ty);
        float dx = tx - fx, dy = ty - fy;
        int sx = dx > 0 ? 1 : dx < 0 ? -1 : 0, sy = dy > 0 ? 1 : dy < 0 ? -1 : 0;
        float adx = MathF.Abs(dx), ady = MathF.Abs(dy);
        float tMaxX = sx == 0 ? float.PositiveInfinity : (sx > 0 ? ix + 1 - fx : fx - ix) / adx;
        float tMaxY = sy == 0 ? float.PositiveInfinity : (sy > 0 ? iy + 1 - fy : fy - iy) / ady;
        float tdx = sx == 0 ? float.PositiveInfinity : 1f / adx, tdy = sy == 0 ? float.PositiveInfinity : 1f / ady;
        int steps = Math.Abs(ex - ix) + Math.Abs(ey - iy);
        bool leaving = lenientEnds, inBlock = false;
        for (int k = 0; k <= steps; k++)
        {
            bool b = ix >= 0 && iy >= 0 && ix < width && iy < height && blocked[iy * width + ix] > 0;
            if (leaving) { if (!b) leaving = false; }
            else if (b)
            {
                if (!lenientEnds) return false;
                inBlock = true;
            }
            else if (inBlock) return false;
            if (k == steps) break;
            if (tMaxX < tMaxY) { ix += sx; tMaxX += tdx; }
            else { iy += sy; tMaxY += tdy; }
        }
        return true;
    }

    /// <summary>
    /// Searches a path at once, without a budget (for tools and tests). The list receives the corners of the
    /// smoothed path after <paramref name="from"/>, ending at <paramref name="to"/> (or at the nearest node the
    /// search could reach); false when the destination cannot be reached.
    /// </summary>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        if (!scanned) Scan();
        path.Clear();
        var s = directSearch ??= new GridSearch();
        if (!BeginSearch(s, from, to, out bool goalFree)) return false;
        int budget = int.MaxValue;
        s.Run(blocked, ref budget);
        BuildPath(s, from, to, goalFree, path);
        return s.Found;
    }

    private bool BeginSearch(GridSearch s, Vector2 from, Vector2 to, out bool goalFree)
    {
        int start = NearestFree(NodeAt(from), 8);
        int goal = NodeAt(to);
        goalFree = blocked[goal] == 0 && IsInside(to);
        goal = NearestFree(goal, 16);
        if (start < 0 || goal < 0) return false;
        s.Begin(width, height, start, goal);
        return true;
    }

    private bool IsInside(Vector2 p) => p.X >= min.X && p.Y >= min.Y && p.X < max.X && p.Y < max.Y;

    /// <summary>The node itself when free, else the nearest free node within <paramref name="reach"/> rings; -1 when none.</summary>
    private int NearestFree(int node, int reach)
    {
        if (blocked[node] == 0) return node;
        int cx = node % width, cy = node / width;
        for (int r = 1; r <= reach; r++)
        {
            int bestNode = -1; float bestD = float.MaxValue;
            for (int y = cy - r; y <= cy + r; y++)
                for (int x = cx - r; x <= cx + r; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(y - cy)) != r) continue;
                    if (x < 0 || y < 0 || x >= width || y >= height || blocked[y * width + x] != 0) continue;
                    float d = (x - cx) * (x - cx) + (y - cy) * (y - cy);
                    if (d < bestD) { bestD = d; bestNode = y * width + x; }
                }
            if (bestNode >= 0) return bestNode;
        }
        return -1;
    }

    /// <summary>Turns the finished search into corner points, pulling the string where the line is clear.</summary>
    private void BuildPath(GridSearch s, Vector2 from, Vector2 to, bool goalFree, List<Vector2> path)
    {
        s.Trace(traced);
        path.Clear();
        int last = traced.Count - 1;
        bool reachesGoal = s.Found && goalFree;
        Vector2 Point(int i) => i == last && reachesGoal ? to : NodeCenter(traced[i]);
        var anchor = from;
        bool first = true;
        int at = -1;
        while (at < last)
        {
            int j = at + 1;
            while (j < last && IsLineClear(anchor, Point(j + 1), first)) j++;
            var p = Point(j);
            path.Add(p);
            anchor = p;
            at = j;
            first = false;
        }
        if (path.Count == 0) path.Add(reachesGoal ? to : NodeCenter(s.End));
    }

    // Frame ----------------------------------------------------------------------------------
    internal void Register(PathAgent a) => SlotList.Add(agents, a);

    internal void Unregister(PathAgent a)
    {
        if (!SlotList.Remove(agents, a)) return;
        a.ticket++; // a queued request of this agent is dropped
        a.requestPending = false;
        if (searching == a) CancelSearch();
    }

    internal void Request(PathAgent a)
    {
        if (a.requestPending) return;
        a.requestPending = true;
        requests.Enqueue((a, ++a.ticket));
    }

    private void CancelSearch()
    {
        if (searching != null) searching.requestPending = false;
        searching = null;
        search.Cancel();
    }

    /// <summary>Per-frame work: dynamic obstacles, the searches under the shared budget, then every agent's move.</summary>
    internal void Step(float scaledDelta)
    {
        if (agents.Count == 0 && obstacles.Count == 0) return;
        if (!scanned) Scan();
        UpdateDynamicObstacles();
        float now = world.Time.time;
        for (int i = 0; i < agents.Count; i++) agents[i].Plan(this, now);
        RunSearches(now);
        float longest = 0f;
        for (int i = 0; i < agents.Count; i++) longest = MathF.Max(longest, agents[i].Move(this, scaledDelta));
        world.Physics.NoteMoved(longest);
    }

    private void RunSearches(float now)
    {
        int budget = searchBudgetPerFrame;
        int start = budget;
        while (budget > 0)
        {
            if (searching == null && !NextRequest()) break;
            var agent = searching!;
            if (searchVersion != version)
            {
                // The grid changed under the search: begin it again from where the agent stands now.
                if (!StartSearchFor(agent)) continue;
            }
            search.Run(blocked, ref budget);
            if (search.Running) break;
            agent.ReceivePath(this, search.Found, searchGoal, searchGoalFree, now);
            searching = null;
        }
        expansionsLastFrame = start - budget;
    }

    private bool NextRequest()
    {
        while (requests.Count > 0)
        {
            var (agent, ticket) = requests.Dequeue();
            if (agent.ticket != ticket || agent.slot < 0) continue;
            if (StartSearchFor(agent)) return true;
        }
        return false;
    }

    private bool StartSearchFor(PathAgent agent)
    {
        searching = agent;
        searchVersion = version;
        var p = agent.transform.position;
        var from = new Vector2(p.X, p.Y);
        searchGoal = agent.Destination2;
        if (!BeginSearch(search, from, searchGoal, out searchGoalFree))
        {
            agent.ReceivePath(this, false, searchGoal, false, world.Time.time, failed: true);
            searching = null;
            return false;
        }
        return true;
    }

    /// <summary>Fills an agent's corner list from the search that just ended.</summary>
    internal void WritePath(Vector2 from, Vector2 goal, bool goalFree, List<Vector2> corners) => BuildPath(search, from, goal, goalFree, corners);
}
