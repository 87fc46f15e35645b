/*
 * Keeps an object's place in the hierarchy and converts points between its local space and the
 * world. Only local values are stored; world position, angle and scale are worked out on each read
 * by walking the parent links up to the root. SetParent changes the tree and reports the move to
 * the world, while Detach and SetSiblingIndex edit only the links and child lists. A node's parent
 * link and that parent's child list must change together.
 */
using System.Numerics;

namespace MageLegions.Engine.Core;

/// <summary>Position (with z), scale, rotation about z and the parent/child hierarchy of an object.</summary>
public sealed class Transform
{
    private Transform? parentNode;
    private readonly List<Transform> children = new();

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation about the z axis, in degrees.</summary>
    public float localRotationZ;

    public Transform? Parent => parentNode;

    /// <summary>The parent; setting it keeps the local position, like <see cref="SetParent(Transform?, bool)"/>.</summary>
    public Transform? parent { get => parentNode; set => SetParent(value); }
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];

    public Transform root
    {
        get { var t = this; while (t.parentNode != null) t = t.parentNode; return t; }
    }

    public void SetParent(Transform? newParent, bool keepWorldPosition = false)
    {
        // A cycle would make the upward walks endless. Checking before any change leaves the
        // hierarchy intact when this throws.
        for (var p = newParent; p != null; p = p.parentNode)
            if (p == this) throw new InvalidOperationException("an object cannot be parented to itself or to one of its children");
        // World position and activation states are read while the old parent is still linked;
        // after the move they would reflect the new one.
        var worldPos = position;
        var w = gameObject.world;
        var before = w != null ? gameObject.CollectStates() : null;
        // Passing the current parent again still moves this node to the end of its siblings.
        parentNode?.children.Remove(this);
        parentNode = newParent;
        parentNode?.children.Add(this);
        // Only position is compensated; world rotation and scale follow the new parent.
        if (keepWorldPosition) position = worldPos;
        w?.OnParentChanged(gameObject, parentNode == null);
        if (before != null) w!.ApplyActivation(before);
    }

    /// <summary>Leaves the parent without any of <see cref="SetParent"/>'s bookkeeping (for an object that is already out of the world).</summary>
    internal void Detach()
    {
        parentNode?.children.Remove(this);
        parentNode = null;
    }

    public int GetSiblingIndex() => parentNode?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentNode == null) return;
        parentNode.children.Remove(this);
        // The count is taken after the removal, so with three siblings int.MaxValue clamps to 2,
        // the last place.
        parentNode.children.Insert(Math.Clamp(index, 0, parentNode.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parentNode; p != null; p = p.parentNode) s *= p.localScale;
            return s;
        }
    }

    public float rotationZ
    {
        get { float r = localRotationZ; for (var p = parentNode; p != null; p = p.parentNode) r += p.localRotationZ; return r; }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parentNode == null ? localPosition : parentNode.TransformPoint(localPosition);
        set => localPosition = parentNode == null ? value : parentNode.InverseTransformPoint(value);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotation, then offset: (1,0,0) with scale 2, 90 degrees and position (5,0,0)
        // becomes (2,0,0), (0,2,0), then (5,2,0).
        var p = new Vector3(local.X * localScale.X, local.Y * localScale.Y, local.Z * localScale.Z);
        if (localRotationZ != 0f)
        {
            float rad = localRotationZ * MathF.PI / 180f;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        p += localPosition;
        return parentNode == null ? p : parentNode.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // Ancestors are undone first, from the root down, then this node's steps in reverse order.
        var p = parentNode == null ? worldPoint : parentNode.InverseTransformPoint(worldPoint);
        p -= localPosition;
        if (localRotationZ != 0f)
        {
            float rad = -localRotationZ * MathF.PI / 180f;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        // An axis with zero scale cannot be inverted, so it yields 0 instead of dividing by zero.
        return new Vector3(
            localScale.X == 0 ? 0 : p.X / localScale.X,
            localScale.Y == 0 ? 0 : p.Y / localScale.Y,
            localScale.Z == 0 ? 0 : p.Z / localScale.Z);
    }

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first match in sibling order wins, with no backtracking: if two children are
            // named "Panel", "Panel/Title" searches only the first.
            foreach (var c in cur!.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
