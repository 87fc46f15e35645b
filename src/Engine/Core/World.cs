using System.Numerics;
using System.Reflection;
using MageLegions.Engine.Audio;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Pathfinding;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Core;

/// <summary>
/// One running game: its objects, clock, scheduler and subsystems, and the frame loop.
/// The world of the calling thread is <see cref="Current"/>; tests make one world each.
/// </summary>
public sealed partial class World
{
    /// <summary>
    /// Each thread has its own value, so worlds on different threads do not replace one another.
    /// </summary>
    [ThreadStatic] private static World? current;

    public static World Current => current ?? throw new InvalidOperationException("no world is current on this thread");
    public static bool HasCurrent => current != null;

    private readonly List<GameObject> roots = new();
    /// <summary>
    /// Holds inactive objects too; the lookups filter them out. Within a name, objects stand in the
    /// order they were added.
    /// </summary>
    private readonly Dictionary<string, List<GameObject>> byName = new();
    /// <summary>
    /// Objects tagged "Untagged" are not listed here, so looking up that tag finds nothing.
    /// </summary>
    private readonly Dictionary<string, List<GameObject>> byTag = new();
    /// <summary>
    /// Enabled components whose Start has not run yet. One may appear twice or be out of date;
    /// FlushStarts sorts that out.
    /// </summary>
    private readonly List<Component> pendingStart = new();
    private readonly List<EngineObject> pendingDestroy = new();
    /// <summary>
    /// The three frame lists use separate slot fields on the component, so one component can be in
    /// several of them at once.
    /// </summary>
    private readonly ComponentList updates = new(c => c.updateSlot, (c, s) => c.updateSlot = s);
    private readonly ComponentList lateUpdates = new(c => c.lateSlot, (c, s) => c.lateSlot = s);
    private readonly ComponentList fixedUpdates = new(c => c.fixedSlot, (c, s) => c.fixedSlot = s);
    /// <summary>
    /// Scaled time not yet covered by fixed steps, carried from frame to frame.
    /// </summary>
    private double fixedAccumulator;
    private long serialCounter;

    public World(IApplication? application = null, PreferenceStore? preferences = null)
    {
        // Created first because the clock and the in-memory preferences take it as an argument.
        Log = new EngineLog();
        Time = new GameTime(Log);
        Scheduler = new Scheduler(this);
        Physics = new Physics2DWorld(this);
        Paths = new PathGrid(this);
        Input = new InputState();
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        MainThread = new MainThreadQueue();
        Application = application ?? new HeadlessApplication();
        Prefs = preferences ?? PreferenceStore.InMemory(Log);
        Scenes = new SceneManager(this);
        MakeCurrent();
    }

    public EngineLog Log { get; }
    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public Physics2DWorld Physics { get; }
    public PathGrid Paths { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public MainThreadQueue MainThread { get; }
    public IApplication Application { get; }
    public PreferenceStore Prefs { get; }
    public SceneManager Scenes { get; }

    public RendererRegistry Renderers { get; } = new();

    /// <summary>Size of the host's drawing area in pixels (the window sets it; 1920x1080 headless).</summary>
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>The camera that draws the world (the first one enabled unless set).</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Makes this the world that static accessors (Time, GameObject.Find, ...) use on this thread.</summary>
    public void MakeCurrent() => current = this;

    public IReadOnlyList<GameObject> Roots => roots;

    // Frame --------------------------------------------------------------------------------
    /// <summary>
    /// Runs one frame of <paramref name="deltaTime"/> real seconds: queued actions, input, UI events,
    /// physics steps, Update, sequences and timed calls, LateUpdate, destruction, then a pending scene load
    /// and the preference write.
    /// </summary>
    public void Step(float deltaTime)
    {
        // Callbacks use the static accessors, so this world must be current before the first of
        // them runs.
        MakeCurrent();
        Time.BeginFrame(deltaTime);
        MainThread.RunPending(Log);
        Input.BeginFrame();
        // Starts components enabled since the last flush, before UI events and physics reach them.
        FlushStarts();
        try { Ui.DispatchEvents(); } catch (Exception e) { Log.Error($"UI events failed: {e}"); }

        // Fixed steps use up the accumulated time in equal portions. With a step of 0.25, a frame
        // of 0.625 runs two steps and leaves 0.125 for the next frame.
        fixedAccumulator += Time.frameScaledDelta;
        int steps = 0;
        // Read once, so a change made by a callback during these steps applies from the next
        // frame.
        float fixedDt = Time.fixedDeltaTime;
        while (fixedAccumulator >= fixedDt && steps < Time.maxFixedStepsPerFrame)
        {
            Time.inFixedStep = true;
            try
            {
                Walk(fixedUpdates, static c => c.FixedUpdate(), "FixedUpdate");
                // Physics moves after FixedUpdate, so what a component sets there takes effect in
                // the same step.
                Physics.Simulate(fixedDt);
            }
            finally { Time.inFixedStep = false; }
            fixedAccumulator -= fixedDt;
            steps++;
        }
        // When the step limit was reached, the backlog is cut to one step; otherwise a slow frame
        // would leave more work to each following one. With a step of 0.25, a limit of 3 and a
        // frame of 2.0, 1.25 remains and is cut to 0.25.
        if (steps == Time.maxFixedStepsPerFrame && fixedAccumulator > fixedDt) fixedAccumulator = fixedDt;

        // A second flush, so components created by UI events or fixed steps get Start before their
        // first Update.
        FlushStarts();
        Walk(updates, static c => c.Update(), "Update");
        Paths.Step(Time.frameScaledDelta);
        Scheduler.RunDue();
        Walk(lateUpdates, static c => c.LateUpdate(), "LateUpdate");
        // Objects marked for destruction during this frame have still received LateUpdate by now.
        ProcessDestroy();
        Audio.Step(Time.frameUnscaledDelta, Time.frameScaledDelta);
        Input.EndFrame();
        // Done when no walk over these lists is running, so indexes do not shift under a loop.
        updates.Compact(); lateUpdates.Compact(); fixedUpdates.Compact();
        // Comes after the frame's destruction and compaction, so the new scene is built between
        // frames and not in the middle of a walk.
        Scenes.ProcessPendingLoad();
        Prefs.EndOfFrame();
    }

    private void Walk(ComponentList list, Action<Component> call, string what)
    {
        // The count is taken once, so components added during the walk wait for the next one.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            // A place can be empty when its component left the list during the walk.
            if (c == null || c.destroyed) continue;
            try { call(c); }
            catch (Exception e) { LogFailure(what, c, e); }
        }
    }

    internal void LogFailure(string what, Component c, Exception e) =>
        Log.Error($"{what} of {c.GetType().Name} on '{c.gameObject.name}' failed: {e}");

    private void SafeCall(Component c, string what, Action<Component> call)
    {
        try { call(c); } catch (Exception e) { LogFailure(what, c, e); }
    }

    private void FlushStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = startBatch;
            batch.Clear();
            batch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.destroyed || c.started || !c.enableCalled) continue;
                c.started = true;
                SafeCall(c, "Start", static x => x.Start());
                RefreshLists(c);
            }
            batch.Clear();
        }
    }

    private readonly List<Component> startBatch = new();
    private readonly List<EngineObject> destroyBatch = new();

    // Registration -------------------------------------------------------------------------
    internal void Register(GameObject o)
    {
        // Instantiate draws from the same counter, so serials rise in the order objects enter this
        // world.
        o.serial = ++serialCounter;
        roots.Add(o);
        AddTo(byName, o.name, o);
        if (o.tag != "Untagged") AddTo(byTag, o.tag, o);
    }

    private void AddTo(Dictionary<string, List<GameObject>> map, string key, GameObject o)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = spareLookups.TryPop(out var spare) ? spare : new List<GameObject>();
        list.Add(o);
    }

    private void RemoveFrom(Dictionary<string, List<GameObject>> map, string key, GameObject o)
    {
        if (!map.TryGetValue(key, out var list)) return;
        list.Remove(o);
        if (list.Count > 0) return;
        map.Remove(key);
        spareLookups.Push(list); // the next name or tag takes it: shots come and go under the same few names
    }

    private readonly Stack<List<GameObject>> spareLookups = new();

    // A destroyed object has left the registries; renaming or retagging it must not put it back.
    internal void OnNameChanged(GameObject o, string old)
    {
        if (o.destroyed) return;
        RemoveFrom(byName, old, o);
        AddTo(byName, o.name, o);
    }

    internal void OnTagChanged(GameObject o, string old)
    {
        if (o.destroyed) return;
        if (old != "Untagged") RemoveFrom(byTag, old, o);
        if (o.tag != "Untagged") AddTo(byTag, o.tag, o);
    }

    internal void OnParentChanged(GameObject o, bool isRoot)
    {
        if (o.IsTemplate || o.destroyed) return; // a destroyed child is detached from its parent, not made a root
        // Removing first prevents a double entry; an object that is already a root moves to the
        // end.
        roots.Remove(o);
        if (isRoot) roots.Add(o);
    }

    internal void OnComponentAdded(Component c)
    {
        // On an inactive object the component stays asleep, and ApplyActivation runs its Awake
        // when the object is first shown. A disabled component on an active object does get Awake
        // here, but no OnEnable.
        if (c.owner.activeInHierarchy)
        {
            c.awoken = true;
            SafeCall(c, "Awake", static x => x.Awake());
            RefreshComponentState(c);
        }
    }

    /// <summary>Brings a component's enabled state (OnEnable/OnDisable, frame lists, engine hooks) in line with its flags.</summary>
    internal void RefreshComponentState(Component c)
    {
        bool should = !c.destroyed && c.awoken && c.enabled && c.owner.activeInHierarchy;
        // Makes repeated calls harmless: OnEnable and OnDisable run only on a real change and so
        // alternate.
        if (should == c.enableCalled) return;
        // Set before the callbacks. If OnEnable disables its own component, the nested call sees a
        // change and runs OnDisable.
        c.enableCalled = should;
        if (should)
        {
            c.EngineEnabled();
            SafeCall(c, "OnEnable", static x => x.OnEnable());
            // Added even if OnEnable has just disabled the component; FlushStarts checks the flag
            // again.
            if (!c.started) pendingStart.Add(c);
        }
        else
        {
            c.EngineDisabled();
            SafeCall(c, "OnDisable", static x => x.OnDisable());
        }
        // Reads the flags afresh, so it gives the right result even when a callback has switched
        // the state again.
        RefreshLists(c);
    }

    private void RefreshLists(Component c)
    {
        // Update, LateUpdate and FixedUpdate begin only after Start, and a type that overrides
        // none of them costs nothing per frame.
        bool run = c.enableCalled && c.started && !c.destroyed;
        var o = MethodCache.OverridesOf(c.GetType());
        if (run && o.Update) updates.Add(c); else updates.Remove(c);
        if (run && o.LateUpdate) lateUpdates.Add(c); else lateUpdates.Remove(c);
        if (run && o.FixedUpdate) fixedUpdates.Add(c); else fixedUpdates.Remove(c);
    }

    internal void ApplyActivation(List<(GameObject obj, bool wasActive)> before)
    {
        var parts = RentComponents();
        foreach (var (obj, wasActive) in before)
        {
            if (obj.destroyed) continue;
            if (obj.activeInHierarchy == wasActive) continue;
            parts.Clear();
            parts.AddRange(obj.components); // as they stand now: a callback may add or remove some
            foreach (var c in parts)
            {
                if (c.destroyed) continue;
                // Read the state afresh for each component: a callback of an earlier one may have switched it again.
                if (obj.activeInHierarchy && !c.awoken)
                {
                    c.awoken = true;
                    SafeCall(c, "Awake", static x => x.Awake());
                }
                RefreshComponentState(c);
                if (!obj.activeInHierarchy) Scheduler.StopAllSequences(c); // hiding ends sequences without their end steps
            }
        }
        ReturnComponents(parts);
        ReturnStates(before);
    }

    // Spare lists for the walks above, so that showing, hiding and moving objects allocates nothing. Callbacks
    // may start another walk before one ends, hence a stack of them rather than one list.
    private readonly Stack<List<(GameObject, bool)>> spareStates = new();
    private readonly Stack<List<Component>> spareComponents = new();

    internal List<(GameObject, bool)> RentStates() => spareStates.TryPop(out var l) ? l : new List<(GameObject, bool)>();

    internal void ReturnStates(List<(GameObject, bool)> list)
    {
        list.Clear();
        spareStates.Push(list);
    }

    private List<Component> RentComponents() => spareComponents.TryPop(out var l) ? l : new List<Component>();

    private void ReturnComponents(List<Component> list)
    {
        list.Clear();
        spareComponents.Push(list);
    }

    // Destruction --------------------------------------------------------------------------
    internal void Destroy(EngineObject target, float delay)
    {
        if (delay > 0f) { Scheduler.DestroyAfter(delay, target); return; }
        pendingDestroy.Add(target);
    }

    /// <summary>Destroys the object at the end of this frame (a delayed destruction that came due).</summary>
    internal void QueueDestroy(EngineObject target) => pendingDestroy.Add(target);

    /// <summary>Destroys at once rather than at the end of the frame (scene unloads and tests).</summary>
    public void DestroyImmediate(EngineObject target)
    {
        switch (target)
        {
            case GameObject go: DestroyObject(go); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void ProcessDestroy()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = destroyBatch;
            batch.Clear();
            batch.AddRange(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var t in batch) DestroyImmediate(t);
            batch.Clear();
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.destroyed) return;
        if (go.reuse != null && Retire(go)) return;
        var states = go.CollectStates();
        var parts = RentComponents();
        // Disable everything first, then destroy, as a hidden subtree would be.
        foreach (var (obj, _) in states)
        {
            parts.Clear();
            parts.AddRange(obj.components);
            foreach (var c in parts) DestroyComponent(c);
        }
        ReturnComponents(parts);
        foreach (var (obj, _) in states)
        {
            obj.destroyed = true;
            RemoveFrom(byName, obj.name, obj);
            if (obj.tag != "Untagged") RemoveFrom(byTag, obj.tag, obj);
            roots.Remove(obj);
        }
        ReturnStates(states);
        var parent = go.transform.Parent;
        if (parent != null && !parent.gameObject.destroyed) go.transform.SetParent(null);
    }

    private void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        DisposeComponent(c);
        c.owner.components.Remove(c);
        c.owner.componentsVersion++;
    }

    /// <summary>Everything of a destruction but leaving the object: disabled, OnDestroy, out of the frame lists and the scheduler.</summary>
    private void DisposeComponent(Component c)
    {
        if (c.destroyed) return;
        if (c.enableCalled)
        {
            c.enableCalled = false;
            c.EngineDisabled();
            SafeCall(c, "OnDisable", static x => x.OnDisable());
        }
        if (c.awoken) SafeCall(c, "OnDestroy", static x => x.OnDestroy());
        c.destroyed = true;
        RefreshLists(c);
        Scheduler.ForgetOwner(c);
    }

    /// <summary>Destroys every object not marked persistent (a scene unload).</summary>
    internal void DestroySceneObjects()
    {
        foreach (var r in roots.ToArray())
            if (!r.persistent) DestroyObject(r);
        ForgetReusable();
        // Pending destructions stay: those of scene objects are done already, those of persistent ones still count.
    }

    // Lookups ------------------------------------------------------------------------------
    internal GameObject? FindByName(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        // Returns the first active match in list order; a renamed object goes to the end of its
        // new name's list.
        foreach (var o in list) if (o.activeInHierarchy) return o;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list) if (o.activeInHierarchy) return o;
        return null;
    }

    internal GameObject[] FindGameObjectsWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        var result = new List<GameObject>(list.Count);
        foreach (var o in list) if (o.activeInHierarchy) result.Add(o);
        return result.ToArray();
    }

    /// <summary>Number of active objects with this tag, without allocating.</summary>
    public int CountWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return 0;
        int n = 0;
        foreach (var o in list) if (o.activeInHierarchy) n++;
        return n;
    }

    /// <summary>Objects in hierarchy order: roots in creation order, each followed by its children.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        // Lazy: the roots are copied when enumeration begins and children when their parent has
        // been passed, so the caller may change the hierarchy inside the loop.
        foreach (var r in roots.ToArray())
            foreach (var o in Subtree(r)) yield return o;
    }

    private static IEnumerable<GameObject> Subtree(GameObject o)
    {
        yield return o;
        foreach (var c in o.transform.Children.ToArray())
            foreach (var d in Subtree(c.gameObject)) yield return d;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.activeInHierarchy) continue;
            // T may be an interface. With includeInactive, disabled components match as well as
            // those on hidden objects.
            foreach (var c in o.components)
                if (c is T t && !c.destroyed && (includeInactive || c.enabled)) return t;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        // Gathers the full result before returning, so the caller can destroy or add objects while
        // going through it.
        var list = new List<T>();
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.activeInHierarchy) continue;
            foreach (var c in o.components)
                if (c is T t && !c.destroyed && (includeInactive || c.enabled)) list.Add(t);
        }
        return list;
    }
}
