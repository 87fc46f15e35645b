/*
 * Checks the enter, stay and exit events of trigger contacts, and what starts, ends or blocks a
 * contact. ContactLog components on the zone or the unit record events as text such as "Enter
 * unit", naming the other object, and the tests compare those lists after a known number of steps.
 * A zone from the fixture has no rigidbody, so the other object must bring one. With zone radius 1
 * and unit radius 0.4, the two overlap while their centres are less than 1.4 apart.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using static MageLegions.Engine.Tests.Physics.PhysicsFixture;

namespace MageLegions.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void AMovingBodyThroughAZoneGetsEnterThenStaysThenOneExitOnBothSides()
    {
        var w = NewWorld();
        var zone = TriggerZone("zone", Vector2.Zero, 1f);
        var zoneLog = zone.AddComponent<ContactLog>();
        var unit = Unit("unit", new Vector2(-3f, 0f));
        var unitLog = unit.AddComponent<ContactLog>();
        unit.GetComponent<Rigidbody2D>()!.velocity = new Vector2(6f, 0f); // 0.1 per frame, crosses 2.8 units of overlap

        Run(w, 60);

        Assert.Equal(1, zoneLog.Count("Enter unit"));
        Assert.Equal(1, zoneLog.Count("Exit unit"));
        // The overlap lasts about 2.8 / 0.1 = 28 steps and the first gives Enter, so about 27
        // stays are due. The range allows for rounding at both edges.
        Assert.InRange(zoneLog.Count("Stay unit"), 20, 30);
        Assert.Equal("Enter unit", zoneLog.events[0]);
        Assert.Equal("Exit unit", zoneLog.events[^1]);
        // Swapping the names turns the zone's log into the unit's, so both sides must get the same
        // events in the same order.
        Assert.Equal(zoneLog.events.Select(e => e.Replace("unit", "zone")), unitLog.events);
        Assert.Equal(0, w.Physics.ContactCount);
    }

    [Fact]
    public void AContactBeginsAnewAfterSeparation()
    {
        var w = NewWorld();
        var zoneLog = TriggerZone("zone", Vector2.Zero, 1f).AddComponent<ContactLog>();
        var unit = Unit("unit", Vector2.Zero);
        Run(w, 3);
        // Setting the transform moves the unit at once: 5 is well outside the reach of 1.4, and
        // 0.5 further down is inside again. The second contact is still open at the end, hence two
        // enters but one exit.
        unit.transform.position = new Vector3(5f, 0f, 0f);
        Run(w, 3);
        unit.transform.position = new Vector3(0.5f, 0f, 0f);
        Run(w, 3);
        Assert.Equal(2, zoneLog.Count("Enter unit"));
        Assert.Equal(1, zoneLog.Count("Exit unit"));
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    public void ReEnablingWhileOverlappingEndsTheContactAndBeginsItAnew(string what)
    {
        var w = NewWorld();
        var zoneLog = TriggerZone("zone", Vector2.Zero, 1f).AddComponent<ContactLog>();
        var unit = Unit("unit", new Vector2(0.3f, 0f));
        var body = unit.GetComponent<CircleCollider2D>()!;
        // Both ways of switching off must act alike: disabling only the collider, or deactivating
        // the whole object.
        void Switch(bool on) { if (what == "collider") body.enabled = on; else unit.SetActive(on); }

        Run(w, 2);
        Switch(false);
        Run(w, 2);
        // Two steps run while the unit is off, yet the exit comes once.
        Assert.Equal(new[] { "Enter unit", "Stay unit", "Exit unit" }, zoneLog.events);
        Switch(true);
        Run(w, 1);
        Assert.Equal("Enter unit", zoneLog.events[^1]);
        Assert.Equal(2, zoneLog.Count("Enter unit"));

        // Off and on again between two steps: still one exit and a new enter.
        Switch(false); Switch(true);
        Run(w, 1);
        // The overlap looks the same at both steps, so comparing positions alone would give a Stay
        // here. The switch itself has to end the old contact.
        Assert.Equal(new[] { "Exit unit", "Enter unit" }, zoneLog.events.TakeLast(2));
    }

    [Fact]
    public void ADestroyedSideEndsItsContactsAndReceivesNothing()
    {
        var w = NewWorld();
        var zoneLog = TriggerZone("zone", Vector2.Zero, 1f).AddComponent<ContactLog>();
        var unit = Unit("unit", Vector2.Zero);
        var unitLog = unit.AddComponent<ContactLog>();
        Run(w, 2);
        EngineObject.Destroy(unit);
        Run(w, 2);
        Assert.Equal("Exit unit", zoneLog.events[^1]);
        // The log object can still be read after its owner is destroyed, which shows that the
        // destroyed side was not told of the exit.
        Assert.DoesNotContain("Exit zone", unitLog.events);
        Assert.Equal(0, w.Physics.ContactCount);
    }

    /// <summary>
    /// The ignored pair is set as (10, 12) and read back as (12, 10), so order does not matter.
    /// Layer 11 stays free as a control: "other" must hear of a while the zone does not.
    /// </summary>
    [Fact]
    public void TheLayerMatrixBlocksContactsAndPushes()
    {
        var w = NewWorld();
        w.Physics.IgnoreLayerCollision(10, 12);
        Assert.True(w.Physics.GetIgnoreLayerCollision(12, 10));
        var zoneLog = TriggerZone("zone", Vector2.Zero, 1f, layer: 12).AddComponent<ContactLog>();
        var other = TriggerZone("other", Vector2.Zero, 1f, layer: 11).AddComponent<ContactLog>();
        var a = Unit("a", new Vector2(0.1f, 0f));
        var b = Unit("b", new Vector2(-0.1f, 0f), layer: 12);
        Run(w, 3);
        // Only events about a are ruled out. Unit b shares layer 12 with the zone, and that pair
        // is not ignored.
        Assert.DoesNotContain(zoneLog.events, e => e.EndsWith(" a"));
        Assert.Contains("Enter a", other.events);
        Assert.Equal(new Vector2(0.1f, 0f), Pos(a));
        Assert.Equal(new Vector2(-0.1f, 0f), Pos(b));

        w.Physics.IgnoreLayerCollision(10, 12, false);
        Run(w, 1);
        Assert.Contains("Enter a", zoneLog.events);
        // Once the pair is allowed again, a single step both opens the contact and pushes the
        // bodies from 0.2 to about 0.8 apart.
        Assert.True(Pos(a).X - Pos(b).X > 0.79f);
    }

    /// <summary>
    /// Everything here is left at the origin, inside the zone. The bare collider and the static
    /// body give no event; a kinematic body counts as a moving one and does.
    /// </summary>
    [Fact]
    public void WithoutAMovingBodyOnEitherSideThereIsNoContact()
    {
        var w = NewWorld();
        var zoneLog = TriggerZone("zone", Vector2.Zero, 1f).AddComponent<ContactLog>();
        var wall = new GameObject("wall");
        wall.AddComponent<BoxCollider2D>();
        var fixedBody = new GameObject("fixed");
        fixedBody.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        fixedBody.AddComponent<CircleCollider2D>();
        var kinematic = new GameObject("kinematic");
        kinematic.AddComponent<Rigidbody2D>().isKinematic = true;
        kinematic.AddComponent<CircleCollider2D>();
        Run(w, 2);
        Assert.Equal(new[] { "Enter kinematic", "Stay kinematic" }, zoneLog.events);
    }

    /// <summary>
    /// The throwing handler sits on the same object as a good one, and the unit listens from the
    /// other side. Both must get Enter and then Stay, so the exception may neither cut the round of
    /// calls short nor drop the contact.
    /// </summary>
    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        var w = NewWorld();
        var zone = TriggerZone("zone", Vector2.Zero, 1f);
        var bad = zone.AddComponent<ContactLog>();
        bad.throwOnEnter = true;
        var good = zone.AddComponent<ContactLog>();
        var unit = Unit("unit", Vector2.Zero);
        var unitLog = unit.AddComponent<ContactLog>();
        Run(w, 2);
        Assert.Equal(new[] { "Enter unit", "Stay unit" }, good.events);
        Assert.Equal(new[] { "Enter zone", "Stay zone" }, unitLog.events);
        Assert.Contains(w.Log.Errors, e => e.Message.Contains("OnTriggerEnter2D of ContactLog on 'zone'"));
    }

    [Fact]
    public void ACopiedTemplateTakesPartLikeAnyObject()
    {
        var w = NewWorld();
        var template = GameObject.CreateTemplate("shot");
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<CircleCollider2D>().isTrigger = true;
        var zoneLog = TriggerZone("zone", Vector2.Zero, 1f).AddComponent<ContactLog>();
        var first = EngineObject.Instantiate(template, Vector3.Zero);
        // The second copy is made from a live copy, not from the template. Exactly two enters,
        // both named "shot", show that copies keep the name and that the template itself stays out
        // of the physics.
        var second = EngineObject.Instantiate(first, new Vector3(0.2f, 0f, 0f));
        Run(w, 1);
        Assert.Equal(new[] { "Enter shot", "Enter shot" }, zoneLog.events);
        Assert.NotSame(first.GetComponent<Collider2D>(), second.GetComponent<Collider2D>());
    }
}
