using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Physics;

/// <summary>
/// 2D physics of a world: colliders, bodies, the layer contact matrix, trigger contacts and overlap queries.
/// <para>
/// Each step (<see cref="Simulate"/>) moves the bodies by their velocities, pushes dynamic bodies out of the
/// solid colliders they overlap (a pair between two dynamic bodies parts in inverse proportion to their masses;
/// static colliders and kinematic bodies push but are not pushed), then updates the trigger contacts.
/// </para>
/// <para>
/// Trigger contacts are persistent pairs of (trigger, other collider). A pair is considered when the two
/// layers may collide, the colliders do not share a body, and at least one side belongs to a dynamic or
/// kinematic <see cref="Rigidbody2D"/>. <c>OnTriggerEnter2D</c> goes to every component of both objects (and of
/// the body's object when the collider sits on a child) when the pair begins, <c>OnTriggerStay2D</c> at every
/// later step while it lasts, and <c>OnTriggerExit2D</c> when it ends: on separation, and at the next step after
/// either collider was disabled, deactivated or destroyed (a destroyed side receives nothing). A collider
/// re-enabled while overlapping begins its pairs anew. The messages also reach disabled components of an active
/// object (so a handler may switch its component on in answer). An exception in a handler is logged and the step goes on.
/// </para>
/// </summary>
public sealed partial class Physics2DWorld
{
    private readonly World world;
    private readonly int[] layerMasks = new int[32];

    // Live colliders and bodies (enabled and on active objects).
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    private int colliderIds;
    internal int attachVersion;

    // Snapshot of one step or query epoch, one entry per collider that takes part, in compact arrays.
    private Collider2D[] snapCollider = new Collider2D[64];
    private Shape2D[] snapShape = new Shape2D[64];
    private int[] snapBody = new int[64];
    private int[] snapLayerBit = new int[64];
    private int[] snapLayerMask = new int[64];
    private byte[] snapFlags = new byte[64];
    private uint[] snapReg = new uint[64];
    private Vector2[] snapMin = new Vector2[64], snapMax = new Vector2[64];
    private ContactEvent[] snapHandles = new ContactEvent[64];
    private int snapCount;
    // The bodies of the snapshot.
    private Rigidbody2D[] snapRb = new Rigidbody2D[32];
    private Vector2[] snapDelta = new Vector2[32];
    private float[] snapMass = new float[32];
    private int bodyCount;
    private uint regCounter;
    private readonly BroadphaseGrid grid = new();

    // The grid serves queries until colliders come, objects may have moved more than the query margin since it
    // was built (path agents and pushes report how far they moved), or two frames have passed.
    private long gridFrame = -1;
    private float drift = float.PositiveInfinity;
    private bool gridDirty = true;

    internal Physics2DWorld(World world)
    {
        this.world = world;
        Array.Fill(layerMasks, -1);
    }

    /// <summary>Least side of a broad-phase cell in world units; the cells grow to fit nearly all colliders in one.</summary>
    public float cellSize { get => grid.cellSize; set => grid.cellSize = MathF.Max(value, 0.05f); }

    /// <summary>How often per step overlapping solids are pushed apart (more passes settle crowds better).</summary>
    public int separationIterations { get; set; } = 2;

    /// <summary>Colliders currently taking part (enabled, on active objects).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Trigger contacts that currently last.</summary>
    public int ContactCount => pairCount;

    // Layer matrix ---------------------------------------------------------------------------
    /// <summary>Stops (or allows again) every contact between colliders of the two layers.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1); CheckLayer(layer2);
        if (ignore)
        {
            layerMasks[layer1] &= ~(1 << layer2);
            layerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1 << layer2;
            layerMasks[layer2] |= 1 << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1); CheckLayer(layer2);
        return (layerMasks[layer1] & (1 << layer2)) == 0;
    }

    /// <summary>The layers that colliders of this layer have contacts with.</summary>
    public int GetLayerCollisionMask(int layer) { CheckLayer(layer); return layerMasks[layer]; }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
    }

    // Registration ---------------------------------------------------------------------------
    internal void Register(Collider2D c)
    {
        if (c.slot >= 0) return;
        if (c.id == 0) c.id = ++colliderIds;
        c.reg = ++regCounter;
        SlotList.Add(colliders, c);
        gridDirty = true;
    }

    internal void Unregister(Collider2D c) => SlotList.Remove(colliders, c);

    internal void Register(Rigidbody2D rb)
    {
        if (!SlotList.Add(bodies, rb)) return;
        attachVersion++;
        gridDirty = true;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (!SlotList.Remove(bodies, rb)) return;
        attachVersion++;
        gridDirty = true;
    }

    /// <summary>Objects moved by up to this much since the grid was built (path agents report each frame's longest step).</summary>
    internal void NoteMoved(float distance) => drift += distance;

    /// <summary>Something jumped: the next query rebuilds the grid.</summary>
    internal void InvalidateQueries() => drift = float.PositiveInfinity;

    /// <summary>
    /// Makes the next query see objects that game code has just moved far (teleports). Without it such an
    /// object is found at its new place from the next physics step on; small moves are always seen.
    /// </summary>
    public void SyncTransforms() => InvalidateQueries();

    private bool GridServesQueries => !gridDirty && drift <= QueryMargin && world.Time.frameCount - gridFrame <= 2;

    // Step -----------------------------------------------------------------------------------
    /// <summary>One physics step of <paramref name="dt"/> scaled seconds: move bodies, separate solids, report trigger contacts.</summary>
    internal void Simulate(float dt)
    {
        Integrate(dt);
        TakeSnapshot();
        FindCandidatePairs();
        Separate();
        UpdateContacts();
        DispatchContactEvents();
    }

    private void Integrate(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.simulated || rb.bodyType == RigidbodyType2D.Static) { rb.hasMoveTarget = false; continue; }
            if (rb.hasMoveTarget)
            {
                rb.hasMoveTarget = false;
                rb.position = rb.moveTarget;
            }
            else if (rb.velocity != Vector2.Zero && dt > 0f)
            {
                var t = rb.transform;
                var d = rb.velocity * dt;
                if (t.Parent == null) t.localPosition += new Vector3(d, 0f);
                else t.position += new Vector3(d, 0f);
            }
            if (rb.drag > 0f) rb.velocity *= MathF.Max(0f, 1f - rb.drag * dt);
        }
    }

    /// <summary>Copies the shapes of the live colliders and fills the grid (shared by contacts and queries).</summary>
    private void TakeSnapshot()
    {
        int n = colliders.Count;
        EnsureSnapshot(n);
        for (int i = 0; i < bodyCount; i++) { snapRb[i].stepIndex = -1; snapRb[i] = null!; }
        bodyCount = 0;
        int version = attachVersion;
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            var rb = c.BodyFor(version);
            int body = -1;
            byte flags = c.isTrigger ? FlagTrigger : (byte)0;
            if (rb != null)
            {
                if (!rb.simulated) continue;
                if (rb.stepIndex < 0)
                {
                    if (bodyCount == snapRb.Length)
                    {
                        Array.Resize(ref snapRb, bodyCount * 2);
                        Array.Resize(ref snapDelta, bodyCount * 2);
                        Array.Resize(ref snapMass, bodyCount * 2);
                    }
                    rb.stepIndex = bodyCount;
                    snapRb[bodyCount] = rb;
                    snapDelta[bodyCount] = Vector2.Zero;
                    snapMass[bodyCount] = rb.mass;
                    bodyCount++;
                }
                body = rb.stepIndex;
                if (rb.bodyType != RigidbodyType2D.Static) flags |= FlagMoving;
                if (rb.bodyType == RigidbodyType2D.Dynamic) flags |= FlagDynamic;
            }
            var obj = c.owner;
            Shape2D s;
            var t = obj.transform;
            if (c is CircleCollider2D circle && t.Parent == null && c.offset == Vector2.Zero)
            {
                // The common case, read straight from the transform.
                var sc = t.localScale;
                float r = MathF.Max(circle.radius, 0f) * MathF.Max(MathF.Abs(sc.X), MathF.Abs(sc.Y));
                var p = t.localPosition;
                s = Shape2D.Circle(new Vector2(p.X, p.Y), r);
            }
            else s = c.WorldShape();
            snapCollider[k] = c;
            snapShape[k] = s;
            snapBody[k] = body;
            int layer = obj.layer;
            bool validLayer = (uint)layer <= 31;
            snapLayerBit[k] = validLayer ? 1 << layer : 0;
            snapLayerMask[k] = validLayer ? layerMasks[layer] : 0;
            snapFlags[k] = flags;
            snapReg[k] = c.reg;
            var handles = c.receivers.Of(obj);
            if (rb != null && !ReferenceEquals(rb.owner, obj)) handles |= rb.receivers.Of(rb.owner);
            snapHandles[k] = handles;
            snapMin[k] = s.center - s.half;
            snapMax[k] = s.center + s.half;
            k++;
        }
        for (int i = k; i < snapCount; i++) snapCollider[i] = null!;
        snapCount = k;
        RebuildGrid();
    }

    private void RebuildGrid()
    {
        grid.Build(snapMin, snapMax, snapBody, snapLayerBit, snapLayerMask, snapFlags, snapCount, ContactMargin);
        gridFrame = world.Time.frameCount;
        drift = 0f;
        gridDirty = false;
    }

    /// <summary>Colliders may move this far after the grid was built and still be found by queries.</summary>
    private const float QueryMargin = 0.25f;

    private void EnsureSnapshot(int n)
    {
        if (snapCollider.Length >= n) return;
        int m = Math.Max(n, snapCollider.Length * 2);
        Array.Resize(ref snapCollider, m);
        Array.Resize(ref snapShape, m);
        Array.Resize(ref snapBody, m);
        Array.Resize(ref snapLayerBit, m);
        Array.Resize(ref snapLayerMask, m);
        Array.Resize(ref snapFlags, m);
        Array.Resize(ref snapReg, m);
        Array.Resize(ref snapMin, m);
        Array.Resize(ref snapMax, m);
        Array.Resize(ref snapHandles, m);
    }

    private const byte FlagTrigger = 1, FlagMoving = 2, FlagDynamic = 4;
}
