using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Physics;

/// <summary>
/// A 2D collider on its object's physics layer: solid (pushes and is pushed through its rigid body)
/// or a trigger (reports contact begin, stay and end). A collider belongs to the nearest enabled
/// <see cref="Rigidbody2D"/> on its object or a parent; without one it is a static collider.
/// </summary>
public abstract class Collider2D : Component, ISlotted
{
    public bool isTrigger;
    /// <summary>Centre of the shape relative to the object, in its local space.</summary>
    public Vector2 offset;

    // Runtime state kept by the physics world.
    internal int id;                 // stable order of queries; 0 until first registered
    internal int slot = -1;          // index in the world's live collider list, -1 when not live
    int ISlotted.Slot { get => slot; set => slot = value; }
    internal uint reg;               // new at every enable, so a re-enabled collider begins its contacts anew
    [OwnState] internal ContactReceivers receivers = new();
    private Rigidbody2D? body;
    private int bodyVersion = -1;
    private Transform? bodyParent;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            var w = owner.world;
            return w == null ? FindBody() : BodyFor(w.Physics.attachVersion);
        }
    }

    /// <summary>The attached body, found again only when bodies came or went or the collider's object changed parent.</summary>
    internal Rigidbody2D? BodyFor(int attachVersion)
    {
        var parent = owner.transform.Parent;
        if (bodyVersion != attachVersion || !ReferenceEquals(bodyParent, parent))
        {
            body = FindBody();
            bodyVersion = attachVersion;
            bodyParent = parent;
        }
        return body;
    }

    private Rigidbody2D? FindBody()
    {
        for (var t = transform; t != null; t = t.Parent)
            foreach (var c in t.gameObject.components)
                if (c is Rigidbody2D rb && rb.isActiveAndEnabled) return rb;
        return null;
    }

    /// <summary>World-space bounding box of the shape.</summary>
    public Bounds2D bounds
    {
        get { var s = WorldShape(); return new Bounds2D(s.Min, s.Max); }
    }

    /// <summary>True when the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point) => Narrowphase.ContainsPoint(WorldShape(), point);

    /// <summary>World-space centre of the shape (the object's position plus the transformed offset).</summary>
    internal Vector2 WorldCenter()
    {
        var t = transform;
        if (offset == Vector2.Zero)
        {
            var p = t.Parent == null ? t.localPosition : t.position;
            return new Vector2(p.X, p.Y);
        }
        var q = t.TransformPoint(new Vector3(offset, 0f));
        return new Vector2(q.X, q.Y);
    }

    internal Vector2 WorldScale()
    {
        var t = transform;
        var s = t.Parent == null ? t.localScale : t.lossyScale;
        return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    internal abstract Shape2D WorldShape();

    internal override void EngineEnabled() => owner.world?.Physics.Register(this);
    internal override void EngineDisabled() => owner.world?.Physics.Unregister(this);

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        // A reused instance keeps its own cache (its components are the same); a fresh copy shares the template's.
        if (ReferenceEquals(receivers, ((Collider2D)source).receivers)) receivers = new ContactReceivers();
        id = 0; slot = -1; reg = 0;
        body = null; bodyVersion = -1; bodyParent = null;
    }
}
