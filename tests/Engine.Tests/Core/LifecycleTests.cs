
/*
 * Pins down the order in which the engine wakes, starts, updates, hides and destroys objects,
 * along with lookups, template copying, the main thread queue and scene loads. A test makes a
 * World first, adds objects to it, calls w.Step for one frame at a time and then compares the
 * callback names a Probe has recorded. Several operations take effect only at the end of a frame,
 * so many assertions come in pairs, one before the Step and one after. The small private
 * components provoke cases that Probe alone cannot, such as creating or hiding objects from inside
 * a callback.
 */
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    private sealed class Spawner : Component
    {
        public Probe? made;
        public List<string>? seenAtReturn;
        /// <summary>
        /// Creates the probe from inside a running frame, once only, and copies its call list at
        /// that moment, since the list itself keeps growing and would hide what had been called by
        /// then.
        /// </summary>
        protected internal override void Update()
        {
            if (made != null) return;
            made = new GameObject("made").AddComponent<Probe>();
            seenAtReturn = new List<string>(made.calls);
        }
    }

    [Fact]
    public void StartComesAfterTheCreatingCallReturnsAndBeforeTheFirstFrame()
    {
        var w = new World();
        var s = new GameObject("spawner").AddComponent<Spawner>();
        w.Step(Frame);
        Assert.Equal(new[] { "Awake", "OnEnable" }, s.seenAtReturn);
        // The probe was born during this frame's Update, so its Start is held over to the next
        // frame, where it comes just before its first Update.
        Assert.DoesNotContain("Start", s.made!.calls);
        w.Step(Frame);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, s.made!.calls);
    }

    [Fact]
    public void AnInactiveObjectWakesOnFirstActivation()
    {
        var w = new World();
        var go = new GameObject("late");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        w.Step(Frame);
        // Neither AddComponent nor a frame wakes a component on an inactive object; Awake waits
        // for the first SetActive(true).
        Assert.Empty(p.calls);
        go.SetActive(true);
        w.Step(Frame);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.calls);
    }

    private sealed class HidesInAwake : Component
    {
        /// <summary>
        /// Must be added before the Probe on the same object, so that the object is already hidden
        /// when the Probe's turn to wake comes.
        /// </summary>
        protected internal override void Awake() => gameObject.SetActive(false);
    }

    [Fact]
    public void AnAwakeThatHidesItsObjectKeepsTheLaterComponentsAsleep()
    {
        var w = new World();
        var template = GameObject.CreateTemplate("t");
        template.AddComponent<HidesInAwake>();
        template.AddComponent<Probe>();
        // Two ways of waking are covered: Instantiate wakes a copy of a template, and below
        // SetActive(true) wakes components added while the object was hidden.
        var copy = EngineObject.Instantiate(template);

        var go = new GameObject("g");
        go.SetActive(false);
        go.AddComponent<HidesInAwake>();
        var p = go.AddComponent<Probe>();
        go.SetActive(true);
        w.Step(Frame);

        Assert.Empty(copy.GetComponent<Probe>()!.calls);
        Assert.Empty(p.calls);
    }

    [Fact]
    public void ADestroyedObjectTestsAsGoneThroughAnOldReference()
    {
        var w = new World();
        var go = new GameObject("unit");
        var p = go.AddComponent<Probe>();
        EngineObject.Destroy(go);
        Assert.True(go != null); // destruction happens at the end of the frame
        w.Step(Frame);
        // The comparison with null reports whether the engine object is destroyed, not whether the
        // reference is empty. The C# object lives on, which is why p!.calls can still be read
        // below.
        Assert.True(go == null);
        Assert.True(p == null);
        Assert.False(go);
        Assert.Contains("OnDestroy", p!.calls);
        Assert.Null(GameObject.Find("unit"));
    }

    [Fact]
    public void ADestroyedChildLeavesItsParentAndDoesNotBecomeARoot()
    {
        var w = new World();
        var unit = new GameObject("unit");
        var bar = new GameObject("bar");
        bar.transform.SetParent(unit.transform);
        EngineObject.Destroy(bar);
        w.Step(Frame);
        Assert.Equal(0, unit.transform.childCount);
        // Removing the child from its parent must not move it to the top level, so unit stays the
        // only root.
        Assert.Equal(new[] { unit }, w.Roots);
    }

    [Fact]
    public void DelayedDestroyWaitsScaledTime()
    {
        var w = new World();
        var go = new GameObject("corpse");
        EngineObject.Destroy(go, 1f);
        // 50 frames are about 0.83 s, short of the 1 s delay; 20 more make about 1.17 s and pass
        // it.
        for (int i = 0; i < 50; i++) w.Step(Frame);
        Assert.True(go != null);
        for (int i = 0; i < 20; i++) w.Step(Frame);
        Assert.True(go == null);
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        var w = new World();
        var bad = new GameObject("bad").AddComponent<Probe>();
        bad.throwInUpdate = true;
        var good = new GameObject("good").AddComponent<Probe>();
        w.Step(Frame);
        w.Step(Frame);
        // The throwing probe fails in both frames, giving two logged errors, while the good one
        // still gets both updates. The message has to name the component type and the object so
        // that the culprit can be found.
        Assert.Equal(2, good.calls.Count(c => c == "Update"));
        Assert.Equal(2, w.Log.ErrorCount);
        Assert.Contains(w.Log.Errors, e => e.Message.Contains("Probe") && e.Message.Contains("'bad'"));
    }

    [Fact]
    public void DisabledComponentGetsNoUpdateButKeepsItsSequences()
    {
        var w = new World();
        var p = new GameObject("p").AddComponent<Probe>();
        w.Step(Frame);
        // StartCoroutine already runs the first pass of Counter, so ticks is read afterwards; the
        // one frame below then adds exactly 1 although the component is disabled.
        p.StartCoroutine(p.Counter());
        p.enabled = false;
        p.calls.Clear();
        int ticks = p.ticks;
        w.Step(Frame);
        Assert.DoesNotContain("Update", p.calls);
        Assert.Equal(ticks + 1, p.ticks);
    }

    [Fact]
    public void LookupsByNameTagAndType()
    {
        var w = new World();
        var a = new GameObject("GameManager");
        var u1 = new GameObject("u1") { tag = "PlayerUnits" };
        var u2 = new GameObject("u2") { tag = "PlayerUnits" };
        var hidden = new GameObject("u3") { tag = "PlayerUnits" };
        // An inactive object is left out of lookups by tag and by name, as the u3 checks below
        // show.
        hidden.SetActive(false);
        var p = u2.AddComponent<Probe>();
        Assert.Same(a, GameObject.Find("GameManager"));
        Assert.Equal(new[] { u1, u2 }, GameObject.FindGameObjectsWithTag("PlayerUnits"));
        // A tag change must show in the very next lookup, with no frame in between.
        u1.tag = "DeadEnemy";
        Assert.Equal(new[] { u2 }, GameObject.FindGameObjectsWithTag("PlayerUnits"));
        Assert.Same(p, EngineObject.FindObjectOfType<Probe>());
        Assert.Null(GameObject.Find("u3"));
    }

    /// <summary>
    /// Its fields cover the shapes Instantiate has to handle: single references inside and outside
    /// the template, a list and an array of references, a readonly dictionary, and containers of
    /// plain values.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? child;
        public Probe? childProbe;
        public GameObject? outside;
        public List<GameObject> list = new();
        public readonly Dictionary<string, int> keys = new() { ["SpellOne"] = 1 };
        public float[] weights = [0.5f, 2f];
        public List<System.Numerics.Vector2> points = [new(1f, 2f)];
        public GameObject?[] parts = new GameObject?[2];
        public List<string> names = ["a", "b"];
    }

    [Fact]
    public void InstantiateCopiesATemplateAndRemapsInnerReferences()
    {
        var w = new World();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("unit");
        var child = GameObject.CreateTemplate("bar");
        child.transform.SetParent(template.transform);
        var h = template.AddComponent<Holder>();
        h.child = child;
        h.childProbe = child.AddComponent<Probe>();
        h.outside = outside;
        h.list.Add(child);
        h.parts[0] = child;
        h.parts[1] = outside;
        // Templates stay out of lookups and their components are not woken, even after components
        // and children are added.
        Assert.Null(GameObject.Find("unit"));
        Assert.Empty(h.childProbe.calls);

        var copy = EngineObject.Instantiate(template, new System.Numerics.Vector3(3, 4, 0));
        var ch = copy.GetComponent<Holder>()!;
        Assert.NotSame(h, ch);
        // A reference to something inside the template must lead to its counterpart in the copy.
        // Left pointing at the template's child, a copied unit would change the template and
        // through it later copies. The outside object has no counterpart, so that reference is
        // kept.
        Assert.Same(copy.transform.GetChild(0).gameObject, ch.child);
        Assert.Same(ch.child!.GetComponent<Probe>(), ch.childProbe);
        Assert.Same(outside, ch.outside);
        Assert.NotSame(h.list, ch.list);
        Assert.Same(ch.child, ch.list[0]);
        Assert.NotSame(h.keys, ch.keys);
        Assert.Equal(1, ch.keys["SpellOne"]);
        // Arrays and lists of numbers, vectors and strings are copied as they are; arrays of references are remapped.
        Assert.NotSame(h.weights, ch.weights);
        Assert.Equal(h.weights, ch.weights);
        Assert.NotSame(h.points, ch.points);
        Assert.Equal(h.points, ch.points);
        Assert.NotSame(h.names, ch.names);
        Assert.Equal(h.names, ch.names);
        Assert.Equal(new[] { ch.child, outside }, ch.parts);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), copy.transform.position);
        // No frame has run since Instantiate, so the copy's probe has woken but not started.
        Assert.Equal(new[] { "Awake", "OnEnable" }, ch.childProbe!.calls);
        Assert.Same(copy, GameObject.Find("unit"));
    }

    [Fact]
    public void MainThreadQueueRunsActionsFromOtherThreadsInOrderNextFrame()
    {
        var w = new World();
        var seen = new List<int>();
        var t = new Thread(() => { for (int i = 0; i < 5; i++) w.MainThread.Enqueue(() => seen.Add(i)); });
        // the closure captures the loop variable by reference in a for loop; copy it
        t = new Thread(() => { for (int i = 0; i < 5; i++) { int k = i; w.MainThread.Enqueue(() => seen.Add(k)); } });
        t.Start();
        // Join makes sure that the five actions are queued before the check. They run only inside
        // Step, on this thread, so the plain list needs no lock.
        t.Join();
        Assert.Empty(seen);
        w.Step(Frame);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen);
    }

    [Fact]
    public void SceneLoadDestroysAllButPersistentObjectsAndRebuilds()
    {
        var w = new World();
        int built = 0;
        w.Scenes.Register(1, "Main", _ => { built++; new GameObject("GameManager"); });
        w.Scenes.LoadSceneImmediate(1);
        var keeper = new GameObject("Ravelo");
        EngineObject.DontDestroyOnLoad(keeper);
        // Kept to tell the old manager from the rebuilt one, since both carry the same name.
        var first = GameObject.Find("GameManager");
        w.Scenes.LoadScene("Main");
        Assert.Same(first, GameObject.Find("GameManager")); // loads at the end of the frame
        w.Step(Frame);
        Assert.Equal(2, built);
        Assert.True(first == null);
        Assert.NotNull(GameObject.Find("GameManager"));
        Assert.Same(keeper, GameObject.Find("Ravelo"));

        EngineObject.Destroy(keeper); // asked for in the frame of an immediate load: still done
        w.Scenes.LoadSceneImmediate(1);
        w.Step(Frame);
        // keeper survives scene loads, so only the Destroy requested before the load can have
        // removed it.
        Assert.True(keeper == null);
    }

    private sealed class HidesAnotherWhenHidden : Component
    {
        public GameObject other = null!;
        /// <summary>
        /// Starts a second hiding while the first is still walking its tree; other must be set
        /// before the object is hidden.
        /// </summary>
        protected internal override void OnDisable() => other.SetActive(false);
    }

    [Fact]
    public void HidingFromInsideAHidingHidesBothWholeSubtrees()
    {
        var w = new World();
        var root = new GameObject("root");
        var first = new GameObject("first");
        var second = new GameObject("second");
        first.transform.SetParent(root.transform);
        second.transform.SetParent(root.transform);
        var other = new GameObject("other");
        var otherChild = new GameObject("otherChild");
        otherChild.transform.SetParent(other.transform);
        first.AddComponent<HidesAnotherWhenHidden>().other = other;
        var probes = new[] { second, other, otherChild }.Select(o => o.AddComponent<Probe>()).ToArray();
        // A frame runs first so that the probes are awake and enabled; otherwise there would be no
        // OnDisable to look for.
        w.Step(Frame);

        // Hiding root reaches first, whose OnDisable hides other in the middle of the walk. The
        // outer walk must still go on to second, and the inner one must reach otherChild.
        root.SetActive(false);

        Assert.All(probes, p => Assert.Contains("OnDisable", p.calls));
        root.SetActive(true);
        // second comes back with root and so is enabled twice; other was hidden by its own
        // SetActive call and stays hidden, so it keeps its single OnEnable.
        Assert.Equal(2, probes[0].calls.Count(c => c == "OnEnable"));
        Assert.Single(probes[1].calls, "OnEnable");
    }
}
