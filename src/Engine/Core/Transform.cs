using System.Numerics;

namespace MageLegions.Engine;

/// <summary>Position (with z), scale, rotation about z and the parent/child hierarchy of an object.</summary>
public sealed class Transform
{
    private Transform? parent;
    private readonly List<Transform> children = new();

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation about the z axis, in degrees.</summary>
    public float localRotationZ;

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];

    public Transform root
    {
        get { var t = this; while (t.parent != null) t = t.parent; return t; }
    }

    public void SetParent(Transform? newParent, bool keepWorldPosition = false)
    {
        if (newParent == this) throw new InvalidOperationException("an object cannot be its own parent");
        var worldPos = position;
        var w = gameObject.world;
        var before = w != null ? gameObject.CollectStates() : null;
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        if (keepWorldPosition) position = worldPos;
        w?.OnParentChanged(gameObject, parent == null);
        if (before != null) w!.ApplyActivation(before);
    }

    internal void DetachChildrenForDestroy() => children.Clear();
    internal void InsertChild(int index, Transform child) { children.Remove(child); children.Insert(Math.Clamp(index, 0, children.Count), child); }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public float rotationZ
    {
        get { float r = localRotationZ; for (var p = parent; p != null; p = p.parent) r += p.localRotationZ; return r; }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = new Vector3(local.X * localScale.X, local.Y * localScale.Y, local.Z * localScale.Z);
        if (localRotationZ != 0f)
        {
            float rad = localRotationZ * MathF.PI / 180f;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        p += localPosition;
        return parent == null ? p : parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var p = parent == null ? worldPoint : parent.InverseTransformPoint(worldPoint);
        p -= localPosition;
        if (localRotationZ != 0f)
        {
            float rad = -localRotationZ * MathF.PI / 180f;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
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
            foreach (var c in cur!.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
