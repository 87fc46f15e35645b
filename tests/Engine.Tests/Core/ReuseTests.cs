/*
 * Proves that reuse cannot be told from a fresh copy. Make builds a template with reuseInstances
 * set; a test then takes an instance, changes it or leaves work pending on it, destroys it and
 * runs a frame so that the engine can take it back. The next Instantiate is expected to return
 * that same object. Assert.Same matters in these tests, because with a new object the checks for
 * leftovers would pass without proving anything. Describe compares two instances field by field
 * through reflection.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.Tests.Core;

/// <summary>
/// Templates that reuse their instances: a destroyed instance comes back from the next Instantiate as the same
/// object, and nothing of its earlier life (fields, waits, timed calls, delayed destruction, contacts) may reach the next.
/// </summary>
public class ReuseTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Holds one field for each kind of state a reset can miss: references, plain values, lists, a
    /// readonly list and a private field. The counters are fields as well, so after a reset they
    /// count the current life only.
    /// </summary>
    private sealed class Dart : Component
    {
        public GameObject? target;
        public float damage = 3f;
        public bool landed;
        public Rigidbody2D? body;
        public Transform? outside;
        public List<int> hits = new();
        public readonly List<int> seen = new();
        public Vector2 heading = new(1f, 0f);
        public int awakes, starts, ticks, enters;
        private int secret = 7;
        public int Secret => secret;
        /// <summary>
        /// Changes the private field, which a reset limited to public fields would leave at -1
        /// instead of 7.
        /// </summary>
        public void Scramble() => secret = -1;

        protected internal override void Awake() => awakes++;
        protected internal override void Start() => starts++;
        public void Tick() => ticks++;
        /// <summary>
        /// Ticks only after its wait, so a tick seen in a later life means that the old wait
        /// survived.
        /// </summary>
        public IEnumerator TickLater() { yield return new WaitForSeconds(0.7f); ticks++; }
        protected internal override void OnTriggerEnter2D(Collider2D other) => enters++;
    }

    private static (World w, GameObject template, Transform outside) Make()
    {
        var w = new World();
        var outside = new GameObject("outside").transform;
        var t = GameObject.CreateTemplate("dart");
        // Switches on the keeping of destroyed instances. The tag, layer, scale and radius set
        // below differ from plain defaults, so a reset to defaults in place of the template's
        // values would show.
        t.reuseInstances = true;
        t.tag = "Shot";
        t.layer = 3;
        t.transform.localScale = new Vector3(2f, 2f, 1f);
        t.AddComponent<SpriteRenderer>().sprite = "shot/arrow";
        var rb = t.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var c = t.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.2f;
        var d = t.AddComponent<Dart>();
        // One reference to a component of the template itself and one to an object outside it: the
        // two cases that a copy treats differently.
        d.body = rb;
        d.outside = outside;
        w.Step(Frame);
        return (w, t, outside);
    }

    private static void Run(World w, float seconds)
    {
        // Rounds up, so a started frame counts as a whole one.
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++) w.Step(Frame);
    }

    /// <summary>Every field of the object and its components, with references inside the object named by their place in it.</summary>
    private static List<string> Describe(GameObject o)
    {
        // Bookkeeping that differs between any two live copies: their places in the engine's lists and their serials.
        string[] bookkeeping = ["updateSlot", "lateSlot", "fixedSlot", "slot", "stepIndex", "id", "reg", "life", "serial", "receivers", "body", "bodyVersion", "bodyParent", "rankCache"];
        // Turns a value into text that can match between two instances. References to the object's
        // own parts become their position, because two copies never share those parts. Other
        // objects get an identity hash, so pointing at a different outside object makes a
        // difference, and lists are spelled out element by element.
        string Name(object? v)
        {
            if (v == null) return "null";
            if (ReferenceEquals(v, o)) return "self";
            if (ReferenceEquals(v, o.transform)) return "own transform";
            int i = o.components.FindIndex(c => ReferenceEquals(c, v));
            if (i >= 0) return $"own component {i}";
            if (v is IList list) return "[" + string.Join(",", list.Cast<object?>().Select(Name)) + "]";
            return v.GetType().IsValueType || v is string ? v.ToString()! : $"{v.GetType().Name}#{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(v)}";
        }
        var lines = new List<string>
        {
            $"{o.name} {o.tag} {o.layer} {o.activeSelf} {o.destroyed} {o.transform.localPosition} {o.transform.localScale} {o.transform.localRotationZ} {o.transform.Parent?.gameObject.name}",
        };
        // Walks up the base types one at a time, since reflection on a derived type does not
        // return the private fields of its bases. The owner field is left out because it differs
        // between two instances by nature.
        foreach (var c in o.components)
            for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!bookkeeping.Contains(f.Name) && f.Name != "owner")
                        lines.Add($"{c.GetType().Name}.{f.Name} = {Name(f.GetValue(c))}");
        return lines;
    }

    [Fact]
    public void AReusedInstanceIsTheSameObjectAndEqualsAFreshCopyOfItsTemplate()
    {
        var (w, template, _) = Make();
        var first = EngineObject.Instantiate(template, new Vector3(1f, 2f, 0f));
        w.Step(Frame);
        // A life of changes: everything a shot's flight might leave behind.
        var d = first.GetComponent<Dart>()!;
        d.target = new GameObject("foe");
        d.damage = 99f;
        d.landed = true;
        d.hits.Add(5);
        d.seen.Add(6);
        d.heading = Vector2.Zero;
        d.Scramble();
        d.body = null;
        d.outside = null;
        d.enabled = false;
        first.name = "spent";
        first.tag = "Untagged";
        first.layer = 9;
        first.transform.localRotationZ = 45f;
        first.transform.localScale = Vector3.One;
        first.transform.SetParent(new GameObject("holder").transform);
        first.GetComponent<SpriteRenderer>()!.color = Color.red;
        first.GetComponent<SpriteRenderer>()!.flipX = true;
        first.GetComponent<Rigidbody2D>()!.velocity = new Vector2(5f, 5f);
        first.GetComponent<CircleCollider2D>()!.radius = 9f;
        EngineObject.Destroy(first);
        w.Step(Frame);
        Assert.True(first == null);
        // The destroyed instance is now held for this template, although old references already
        // test as gone.
        Assert.Equal(1, w.ReusableCount(template));

        var again = EngineObject.Instantiate(template, new Vector3(-4f, 0f, 0f));
        // The single kept instance went to again, so this call has to build a new one. Both get
        // the same position, so that placement adds no difference to the comparison.
        var fresh = EngineObject.Instantiate(template, new Vector3(-4f, 0f, 0f));
        w.Step(Frame);
        Assert.Same(first, again);
        Assert.NotSame(again, fresh);
        Assert.Equal(Describe(fresh), Describe(again));
        var own = template.GetComponent<Dart>()!;
        Assert.NotSame(own.hits, again.GetComponent<Dart>()!.hits); // its lists are its own again, not the template's
        Assert.NotSame(own.seen, again.GetComponent<Dart>()!.seen);
        // The counts were 1 in the first life. They read 1 again only if the fields were reset and
        // Awake and Start then ran anew: without the reset they would be 2, without the calls 0.
        Assert.Equal((1, 1), (again.GetComponent<Dart>()!.awakes, again.GetComponent<Dart>()!.starts));
        // The tag was changed to Untagged in the first life, so the lookup by tag has to be
        // restored along with the field.
        Assert.Contains(again, GameObject.FindGameObjectsWithTag("Shot"));
    }

    [Fact]
    public void WhatAnEarlierLifeAskedForNeverReachesTheNext()
    {
        var (w, template, _) = Make();
        var first = EngineObject.Instantiate(template, Vector3.Zero);
        w.Step(Frame);
        var d = first.GetComponent<Dart>()!;
        // Leaves four things pending that come due between 0.5 s and 1 s, then destroys the object
        // at once. The 2 s run below passes those times, so any that survived would show as a tick
        // or as a second destruction.
        EngineObject.Destroy(first, 1f);
        d.InvokeRepeating(nameof(Dart.Tick), 0.5f, 0.5f);
        d.Invoke(nameof(Dart.Tick), 0.8f);
        d.StartCoroutine(nameof(Dart.TickLater));
        EngineObject.Destroy(first);
        w.Step(Frame);

        var again = EngineObject.Instantiate(template, Vector3.Zero);
        Assert.Same(first, again);
        Run(w, 2f);
        Assert.False(again == null);
        Assert.Equal(0, again.GetComponent<Dart>()!.ticks);
        Assert.False(again.GetComponent<Dart>()!.IsInvoking(nameof(Dart.Tick)));
    }

    [Fact]
    public void ANewLifeBeginsItsContactsAnew()
    {
        var (w, template, _) = Make();
        var zone = new GameObject("zone");
        // The same layer as the template's, with both colliders at the same place, so the overlap
        // begins as soon as the dart exists.
        zone.layer = 3;
        var area = zone.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = 1f;
        var first = EngineObject.Instantiate(template, Vector3.Zero);
        Run(w, 0.1f);
        Assert.Equal(1, first.GetComponent<Dart>()!.enters);
        EngineObject.Destroy(first);
        w.Step(Frame);

        var again = EngineObject.Instantiate(template, Vector3.Zero);
        Run(w, 0.1f);
        Assert.Same(first, again);
        // If the engine still remembered the old contact, it would report no new enter and the
        // count would be 0; if the counter were not reset, it would be 2.
        Assert.Equal(1, again.GetComponent<Dart>()!.enters);
    }

    [Fact]
    public void AnInstanceThatLostAComponentIsNotKept()
    {
        var (w, template, _) = Make();
        var first = EngineObject.Instantiate(template, Vector3.Zero);
        w.Step(Frame);
        EngineObject.Destroy(first.GetComponent<SpriteRenderer>());
        // The component goes at the end of this frame, so the object is already incomplete when it
        // is destroyed itself.
        w.Step(Frame);
        EngineObject.Destroy(first);
        w.Step(Frame);
        // An instance that no longer has the template's set of components is dropped, and the next
        // Instantiate builds a complete one.
        Assert.Equal(0, w.ReusableCount(template));
        var next = EngineObject.Instantiate(template, Vector3.Zero);
        Assert.NotSame(first, next);
        Assert.NotNull(next.GetComponent<SpriteRenderer>());
    }
}
