using System.Collections;
using System.Numerics;
using MageLegions.Engine.Physics;

namespace MageLegions.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The engine calls the lifecycle methods:
/// <see cref="Awake"/> when the component first exists on an active object, <see cref="OnEnable"/> and
/// <see cref="OnDisable"/>, <see cref="Start"/> once before its first frame, then <see cref="Update"/>,
/// <see cref="LateUpdate"/> every frame and <see cref="FixedUpdate"/> every physics step, and
/// <see cref="OnDestroy"/> when it goes. Only overridden methods cost anything per frame.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabledSelf = true;
    internal GameObject owner = null!;
    internal bool awoken, started, enableCalled;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;

    public GameObject gameObject => owner;
    public Transform transform => owner.transform;
    public string name { get => owner.name; set => owner.name = value; }
    public string tag { get => owner.tag; set => owner.tag = value; }
    public bool CompareTag(string t) => owner.tag == t;

    /// <summary>Enabled components receive frame calls; disabling one does not stop its sequences.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            owner.world?.RefreshComponentState(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && owner.activeInHierarchy && !destroyed;

    // Lifecycle -----------------------------------------------------------------------------
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDestroy() { }

    // Physics contacts ----------------------------------------------------------------------
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Engine-side hooks for built-in components (colliders, renderers) that must track their own state.</summary>
    internal virtual void EngineEnabled() { }
    internal virtual void EngineDisabled() { }

    /// <summary>A fresh, unattached copy of this component's fields (used when a template is instantiated).</summary>
    internal Component CloneRaw()
    {
        var c = (Component)MemberwiseClone();
        c.owner = null!;
        c.awoken = c.started = c.enableCalled = false;
        c.updateSlot = c.lateSlot = c.fixedSlot = -1;
        c.destroyed = false;
        return c;
    }

    /// <summary>The engine's own state of a reused instance, as <see cref="CloneRaw"/> leaves a fresh copy of the template.</summary>
    internal void ResetForReuse(Component template)
    {
        enabledSelf = template.enabledSelf;
        awoken = started = enableCalled = false;
        updateSlot = lateSlot = fixedSlot = -1;
        destroyed = false;
    }

    /// <summary>
    /// Called on a copy after its references were remapped; engine components reset runtime state here.
    /// <paramref name="remap"/> takes an object, transform or component of the copied tree to its copy, anything else to itself.
    /// </summary>
    internal virtual void OnCloned(Component source, Func<object?, object?> remap) { }

    // Components ----------------------------------------------------------------------------
    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => owner.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();
    public bool TryGetComponent<T>(out T? component) where T : class { component = owner.GetComponent<T>(); return component != null; }

    // Sequences -----------------------------------------------------------------------------
    /// <summary>Starts a sequence from an iterator; its first step runs before this call returns.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => World.Current.Scheduler.StartSequence(this, routine, null);

    /// <summary>Starts the iterator method of this name (no arguments) as a sequence that can be stopped by name.</summary>
    public Sequence StartCoroutine(string methodName)
    {
        var routine = MethodCache.InvokeIterator(this, methodName);
        return World.Current.Scheduler.StartSequence(this, routine, methodName);
    }

    /// <summary>
    /// Starts a sequence as <see cref="StartCoroutine(IEnumerator)"/> does, without handing out its handle, so the
    /// engine reuses the sequence object once it ends: for routines started many times a second. A routine that
    /// is an <see cref="IReusableRoutine"/> is told when the engine lets go of it.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => World.Current.Scheduler.RunSequence(this, routine, null);

    /// <summary>As <see cref="StartCoroutine(string)"/> (it can be stopped by name), without handing out its handle.</summary>
    public void RunCoroutine(string methodName) =>
        World.Current.Scheduler.RunSequence(this, MethodCache.InvokeIterator(this, methodName), methodName);

    /// <summary>Stops every sequence of that name that this component started by name.</summary>
    public void StopCoroutine(string methodName) => World.Current.Scheduler.StopSequences(this, methodName);

    public void StopCoroutine(Sequence? sequence) { if (sequence != null) World.Current.Scheduler.Stop(sequence); }

    public void StopAllCoroutines() => World.Current.Scheduler.StopAllSequences(this);

    // Timed calls ---------------------------------------------------------------------------
    /// <summary>Calls the method of this name (no arguments) once after a delay in scaled time.</summary>
    public void Invoke(string methodName, float delay) => World.Current.Scheduler.AddInvoke(this, methodName, delay, -1f);

    /// <summary>Calls the method of this name first after the delay, then once per period, until cancelled.</summary>
    public void InvokeRepeating(string methodName, float delay, float period) =>
        World.Current.Scheduler.AddInvoke(this, methodName, delay, MathF.Max(period, 0f));

    public void CancelInvoke(string methodName) => World.Current.Scheduler.CancelInvokes(this, methodName);
    public void CancelInvoke() => World.Current.Scheduler.CancelInvokes(this, null);
    public bool IsInvoking(string methodName) => World.Current.Scheduler.IsInvoking(this, methodName);

    /// <summary>Calls a method by name on every component of this object (animation events use this).</summary>
    public void SendMessage(string methodName) => owner.SendMessage(methodName);

    public override string ToString() => $"{GetType().Name} on '{(owner == null ? "?" : owner.name)}'";

    // Convenience for ported game code --------------------------------------------------------
    protected static Vector3 V3(float x, float y, float z = 0f) => new(x, y, z);
}
