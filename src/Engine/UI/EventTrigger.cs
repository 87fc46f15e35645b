/*
 * Routes pointer events to callbacks held in a list of entries, each pairing one event kind with
 * one callback. The handler methods only name their kind and pass the event data on to a shared
 * dispatch, which scans the list and invokes the entries of that kind in list order. Entries come
 * from code through AddListener or from direct edits of the public list, and a clone rebuilds the
 * list from its source.
 */
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// Scene-wired pointer callbacks: each entry runs its callback when its kind of event reaches this object.
/// It takes every kind of pointer event, so an object with a trigger handles presses and drags itself.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    public sealed class TriggerEvent : UiEvent<PointerEventData> { }

    public sealed class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public TriggerEvent callback = new();

        public Entry() { }
        public Entry(EventTriggerType id) { eventID = id; }
    }

    public List<Entry> triggers = new();

    /// <summary>Adds a runtime callback for this kind of event (a new entry).</summary>
    public Entry AddListener(EventTriggerType id, Action<PointerEventData> call)
    {
        // Entries of the same kind are not merged: two calls with Drag leave two entries, and both
        // run on a drag, in the order added. Removing the returned entry from the list undoes the
        // call.
        var e = new Entry(id);
        e.callback.AddListener(call);
        triggers.Add(e);
        return e;
    }

    private void Run(EventTriggerType id, PointerEventData data)
    {
        // The loop walks a snapshot because a callback may add or remove entries, and changing a
        // List during its own foreach throws. An entry added by a callback first runs on the next
        // event; one removed still runs in this pass.
        foreach (var e in triggers.ToArray())
            if (e.eventID == id) e.callback.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
    public void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);
    public void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        // New Entry objects keep later changes to one object's triggers from reaching the other's.
        var list = new List<Entry>();
        foreach (var e in ((EventTrigger)source).triggers)
        {
            var copy = new Entry(e.eventID);
            copy.callback.CopyFrom(e.callback, remap);
            list.Add(copy);
        }
        triggers = list;
    }
}
