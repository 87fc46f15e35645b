using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Pathfinding;

/// <summary>
/// Walks its object towards a destination (or a followed <see cref="target"/>) at up to <see cref="maxSpeed"/>
/// world units per second of scaled time. The world's <see cref="PathGrid"/> moves every agent once per frame,
/// after Update: straight while the line is clear, otherwise along a searched path that is searched again
/// when the grid changes or the destination has moved by more than a node (at most every <see cref="repathRate"/> s).
/// Until its first path arrives a blocked agent waits. Other units do not block agents; the physics pushes them apart.
/// </summary>
public sealed class PathAgent : Component, ISlotted
{
    /// <summary>Top speed in world units per second; may be changed at any time.</summary>
    public float maxSpeed = 1f;
    /// <summary>Off: the agent stands still (it keeps its destination and path).</summary>
    public bool canMove = true;
    /// <summary>The agent stops this far from its destination and then counts as arrived.</summary>
    public float endReachedDistance = 0.2f;
    /// <summary>Least time between two searches for a moving destination, in seconds.</summary>
    public float repathRate = 0.5f;
    /// <summary>When set, the destination follows this transform every frame.</summary>
    public Transform? target;

    private Vector3 dest;
    private bool hasDestination;

    internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }
    internal int ticket;
    internal bool requestPending;

    private List<Vector2> corners = new();
    private int cornerIndex;
    private bool following;
    private bool cornersEndAtDestination;
    private int pathVersion = -1;
    private float pathTime;
    private Vector2 pathGoal;
    private bool forceSearch;
    private int losFrom = -1, losTo = -1, losVersion = -1;
    private bool losClear;

    /// <summary>Where the agent walks to (in world units; z is ignored).</summary>
    public Vector3 destination
    {
        get => dest;
        set { dest = value; hasDestination = true; }
    }

    internal Vector2 Destination2 => new(dest.X, dest.Y);

    /// <summary>Within <see cref="endReachedDistance"/> of the destination.</summary>
    public bool reachedDestination { get; private set; }

    /// <summary>Length of the way still to go: along the path when following one, else the straight distance.</summary>
    public float remainingDistance { get; private set; }

    /// <summary>How far the agent moved in the last frame, per second.</summary>
    public Vector2 velocity { get; private set; }

    /// <summary>Following a searched path (the straight line was blocked).</summary>
    public bool hasPath => following;

    /// <summary>A search for this agent is queued or running.</summary>
    public bool pathPending => requestPending;

    /// <summary>The corners of the current path (for drawing and tests).</summary>
    public IReadOnlyList<Vector2> pathCorners => corners;

    /// <summary>Asks for a new search at the next frame if the line is blocked.</summary>
    public void SearchPath() => forceSearch = true;

    /// <summary>Puts the agent somewhere else at once and forgets its path.</summary>
    public void Teleport(Vector3 position)
    {
        transform.position = position;
        DropPath();
        owner.world?.Physics.InvalidateQueries();
    }

    private void DropPath()
    {
        following = false;
        corners.Clear();
        cornerIndex = 0;
        losFrom = -1;
    }

    private Vector2 Position()
    {
        var t = transform;
        var p = t.Parent == null ? t.localPosition : t.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Before the searches of the frame: follow the target and ask for a path when the line is blocked.</summary>
    internal void Plan(PathGrid grid, float now)
    {
        if (target != null)
        {
            if (!target.gameObject.destroyed) { dest = target.position; hasDestination = true; }
            else target = null;
        }
        if (!hasDestination || !canMove) return;
        var pos = Position();
        var goal = Destination2;
        if (LineClear(grid, pos, goal))
        {
            if (following) DropPath();
            return;
        }
        bool stale = forceSearch || !following || pathVersion != grid.version
            || (now - pathTime >= repathRate && Vector2.Distance(pathGoal, goal) > grid.nodeSize);
        if (stale && !requestPending)
        {
            forceSearch = false;
            grid.Request(this);
        }
    }

    private bool LineClear(PathGrid grid, Vector2 pos, Vector2 goal)
    {
        if (grid.blockedNodeCount == 0) return true;
        int from = grid.NodeIndex(pos), to = grid.NodeIndex(goal);
        if (from == losFrom && to == losTo && losVersion == grid.version) return losClear;
        losFrom = from; losTo = to; losVersion = grid.version;
        return losClear = grid.IsLineClear(pos, goal, lenientEnds: true);
    }

    /// <summary>A search for this agent ended (or could not start, when <paramref name="failed"/>).</summary>
    internal void ReceivePath(PathGrid grid, bool found, Vector2 goal, bool goalFree, float now, bool failed = false)
    {
        requestPending = false;
        pathVersion = grid.version;
        pathTime = now;
        pathGoal = goal;
        following = true;
        corners.Clear();
        cornerIndex = 0;
        if (!failed) grid.WritePath(Position(), goal, goalFree, corners);
        cornersEndAtDestination = found && goalFree;
    }

    /// <summary>After the searches: one frame of walking; returns how far the agent went.</summary>
    internal float Move(PathGrid grid, float dt)
    {
        var pos = Position();
        var goal = Destination2;
        var next = pos;
        if (hasDestination && canMove && maxSpeed > 0f && dt > 0f)
        {
            float step = maxSpeed * dt;
            if (!following) next = Toward(pos, goal, step, endReachedDistance);
            else
            {
                while (step > 1e-6f && cornerIndex < corners.Count)
                {
                    bool last = cornerIndex == corners.Count - 1;
                    if (last)
                    {
                        next = Toward(next, cornersEndAtDestination ? goal : corners[cornerIndex], step, cornersEndAtDestination ? endReachedDistance : 0f);
                        break;
                    }
                    var c = corners[cornerIndex];
                    var to = c - next;
                    float len = to.Length();
                    if (len <= step) { next = c; step -= len; cornerIndex++; }
                    else { next += to * (step / len); step = 0f; }
                }
            }
            if (next != pos)
            {
                var t = transform;
                if (t.Parent == null) t.localPosition = new Vector3(next, t.localPosition.Z);
                else t.position = new Vector3(next, t.position.Z);
            }
        }
        velocity = dt > 0f ? (next - pos) / dt : Vector2.Zero;
        float dist = Vector2.Distance(next, goal);
        reachedDestination = hasDestination && dist <= endReachedDistance + 1e-3f;
        remainingDistance = hasDestination ? (following ? PathLength(next, goal) : dist) : 0f;
        return Vector2.Distance(next, pos);
    }

    private static Vector2 Toward(Vector2 from, Vector2 to, float step, float stopShort)
    {
        var d = to - from;
        float len = d.Length();
        float room = len - stopShort;
        if (room <= 0f || len <= 0f) return from;
        return from + d * (MathF.Min(step, room) / len);
    }

    private float PathLength(Vector2 from, Vector2 goal)
    {
        float sum = 0f;
        var at = from;
        for (int i = cornerIndex; i < corners.Count; i++)
        {
            var c = i == corners.Count - 1 && cornersEndAtDestination ? goal : corners[i];
            sum += Vector2.Distance(at, c);
            at = c;
        }
        return sum;
    }

    internal override void EngineEnabled() => owner.world?.Paths.Register(this);
    internal override void EngineDisabled() => owner.world?.Paths.Unregister(this);

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        slot = -1; ticket = 0; requestPending = false;
        corners = new List<Vector2>();
        cornerIndex = 0; following = false; pathVersion = -1; forceSearch = false;
        losFrom = losTo = losVersion = -1;
        reachedDestination = false; remainingDistance = 0f; velocity = Vector2.Zero;
    }
}
