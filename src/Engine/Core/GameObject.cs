namespace MageLegions.Engine.Core;

/// <summary>
/// A scene object: name, tag, physics layer, active flag, transform and components.
/// Objects made with <see cref="CreateTemplate"/> are templates: they stay outside the world
/// (no lifecycle calls, not found by lookups) until <see cref="EngineObject.Instantiate(GameObject)"/> copies them in.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string objName;
    private string objTag = "Untagged";
    private bool isActiveSelf = true;
    internal readonly List<Component> components = new();
    /// <summary>Changes whenever a component comes or goes (caches of the component list compare it).</summary>
    internal int componentsVersion;
    internal World? world;
    internal bool persistent;
    internal long serial;
    /// <summary>Set on an instance of a template that reuses its instances (see <see cref="reuseInstances"/>).</summary>
    internal World.ReuseRecord? reuse;

    /// <summary>
    /// On a template without children: its instances are kept when they are destroyed and handed out again by
    /// Instantiate, reset to the template field by field, so that objects made and destroyed by the dozen each
    /// second (shots, hit effects) cost no allocation. Nothing may hold such an instance past its destruction:
    /// a reference kept from an earlier life would see the next one.
    /// </summary>
    public bool reuseInstances;

    /// <summary>Creates an object in the current world (at the root, active).</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current) { }

    private GameObject(string name, World? world)
    {
        objName = name;
        transform = new Transform(this);
        this.world = world;
        world?.Register(this);
    }

    /// <summary>Creates a template object that lives outside the world.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    internal static GameObject CreateIn(World? world, string name) => new(name, world);

    public Transform transform { get; }
    public bool IsTemplate => world == null;
    public int layer { get; set; }

    public string name
    {
        get => objName;
        set { if (objName == value) return; var old = objName; objName = value; world?.OnNameChanged(this, old); }
    }

    public string tag
    {
        get => objTag;
        set { if (objTag == value) return; var old = objTag; objTag = value; world?.OnTagChanged(this, old); }
    }

    public bool CompareTag(string t) => objTag == t;

    public bool activeSelf => isActiveSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.Parent)
                if (!t.gameObject.isActiveSelf) return false;
            return !destroyed;
        }
    }

    public GameObject Root => transform.root.gameObject;

    public void SetActive(bool value)
    {
        if (isActiveSelf == value) return;
        if (world == null) { isActiveSelf = value; return; }
        var before = CollectStates();
        isActiveSelf = value;
        world.ApplyActivation(before);
    }

    /// <summary>Takes the template's own state (name, tag, layer, active flag, place) into a reused instance outside the world's registries.</summary>
    internal void ResetFrom(GameObject template)
    {
        objName = template.objName;
        objTag = template.objTag;
        layer = template.layer;
        isActiveSelf = template.isActiveSelf;
        persistent = false;
        transform.localPosition = template.transform.localPosition;
        transform.localScale = template.transform.localScale;
        transform.localRotationZ = template.transform.localRotationZ;
    }

    /// <summary>Every object of this subtree with its active-in-hierarchy state, in hierarchy order.</summary>
    /// <remarks>The list comes from the world's spares; whoever takes it hands it back (<see cref="World.ReturnStates"/>).</remarks>
    internal List<(GameObject obj, bool wasActive)> CollectStates()
    {
        var list = world?.RentStates() ?? new List<(GameObject, bool)>();
        Walk(transform, list);
        return list;
    }

    private static void Walk(Transform t, List<(GameObject, bool)> list)
    {
        list.Add((t.gameObject, t.gameObject.activeInHierarchy));
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), list);
    }

    // Components ----------------------------------------------------------------------------
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        c.owner = this;
        components.Add(c);
        componentsVersion++;
        world?.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public IReadOnlyList<Component> Components => components;

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        void Walk(GameObject o)
        {
            if (!includeInactive && !o.activeInHierarchy) return;
            foreach (var c in o.components) if (c is T t && !c.destroyed) list.Add(t);
            foreach (var child in o.transform.Children) Walk(child.gameObject);
        }
        Walk(this);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls a method by name on every component of this object; a missing method is ignored.</summary>
    public void SendMessage(string methodName)
    {
        foreach (var c in components.ToArray())
            if (!c.destroyed) MethodCache.TryCall(c, methodName);
    }

    // Lookups ------------------------------------------------------------------------------
    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>Active objects with this tag, in the order in which they took the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);

    public override string ToString() => $"GameObject '{objName}'";
}
