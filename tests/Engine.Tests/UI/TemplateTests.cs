/*
 * Checks that copying a template redirects the references inside it to the copy. The template
 * holds a Card, a child button that calls it and a trigger entry that targets another child; two
 * copies are made, and acting on one must leave the other and the template untouched.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

public class TemplateTests
{
    private sealed class Card : Component
    {
        public int picked;
        public void Pick() => picked++;
    }

    [Fact]
    public void AnInstantiatedButtonCallsItsOwnCopy()
    {
        var f = new UiFixture();
        var template = GameObject.CreateTemplate("Card");
        var card = template.AddComponent<Card>();
        var img = template.AddComponent<Image>();
        img.size = new Vector2(200, 300);
        var face = GameObject.CreateTemplate("Face");
        face.transform.SetParent(template.transform);
        var button = face.AddComponent<Button>();
        // This delegate is bound to the template's own Card, so a plain copy of the listener would
        // raise card.picked instead of the copy's counter.
        button.onClick.AddListener(card.Pick);
        var desc = GameObject.CreateTemplate("Desc");
        desc.transform.SetParent(template.transform);
        var trigger = face.AddComponent<EventTrigger>();
        var enter = new EventTrigger.Entry { eventID = EventTriggerType.PointerEnter };
        enter.callback.AddPersistentListener(_ => { }, desc);
        trigger.triggers.Add(enter);

        var a = EngineObject.Instantiate(template, new Vector3(-450, 0, 0), f.canvas.transform);
        var b = EngineObject.Instantiate(template, new Vector3(450, 0, 0), f.canvas.transform);
        // Local positions are in canvas units, which puts b where the later click at x 450 lands.
        a.transform.localPosition = new Vector3(-450, 0, 0);
        b.transform.localPosition = new Vector3(450, 0, 0);
        a.transform.Find("Face")!.gameObject.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(1, a.GetComponent<Card>()!.picked);
        Assert.Equal(0, b.GetComponent<Card>()!.picked);
        Assert.Equal(0, card.picked);
        var copiedTrigger = b.transform.Find("Face")!.gameObject.GetComponent<EventTrigger>()!;
        Assert.Same(b.transform.Find("Desc")!.gameObject, copiedTrigger.triggers[0].callback.GetPersistentTarget(0));
        // The entry itself must be a new object, or changing one copy's trigger would change the
        // template's.
        Assert.NotSame(trigger.triggers[0], copiedTrigger.triggers[0]);

        f.ClickAt(450, 0); // the card's image is hit; the button sits on a child without its own rectangle
        Assert.Equal(0, b.GetComponent<Card>()!.picked);
    }
}
