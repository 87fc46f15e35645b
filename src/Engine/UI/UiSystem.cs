using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// The UI model: the enabled canvases, pointer hit testing, routing of pointer events (enter, exit, down, up,
/// click, drag, drop, scroll) to the handlers of the hit objects, and the current selection.
/// Runs once per frame after input; the window draws the canvases in <see cref="Canvases"/> order.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private long canvasSerial;
    private readonly PointerEventData[] buttons = new PointerEventData[3];
    private readonly PointerEventData hover = new();
    private GameObject? selected;
    private bool pointerOverUi;
    private EventSystem? detachedEventSystem;
    internal readonly List<EventSystem> eventSystems = new();

    internal UiSystem(World world)
    {
        this.world = world;
        for (int i = 0; i < buttons.Length; i++) buttons[i] = new PointerEventData { button = (PointerEventData.InputButton)i };
    }

    /// <summary>Screen pixels the pointer must travel from the press before a drag begins.</summary>
    public float dragThreshold = 10f;

    /// <summary>The widths of the font the window draws with (set by the window; tests set their own). Null: texts are not measured.</summary>
    public ITextMeasure? textMeasure;

    // Canvases ---------------------------------------------------------------------------------
    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.registration = ++canvasSerial;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>Enabled canvases in drawing order: lower sorting order first, then the order they were enabled in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            // Sorting orders may change at any time; the list is short and nearly always sorted already.
            // Only a canvas out of place is moved, so that reading the order while walking it (a hit test
            // inside a loop over the canvases) leaves the list untouched.
            for (int i = 1; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (!Before(c, canvases[i - 1])) continue;
                int j = i - 1;
                while (j >= 0 && Before(c, canvases[j])) { canvases[j + 1] = canvases[j]; j--; }
                canvases[j + 1] = c;
            }
            return canvases;
        }
    }

    /// <summary>Whether an enabled canvas of this sorting order or higher is shown (a layer over the others).</summary>
    public bool IsCanvasShownFrom(int sortingOrder)
    {
        foreach (var c in canvases)
            if (c.sortingOrder >= sortingOrder && c.isActiveAndEnabled) return true;
        return false;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.registration < b.registration;

    /// <summary>
    /// The shown elements of a canvas in drawing order: depth first through the hierarchy, parents before
    /// children, siblings in order. Inactive objects, disabled elements and nested canvases (drawn on their own) are left out.
    /// </summary>
    public IEnumerable<UiElement> DrawOrder(Canvas canvas)
    {
        var list = new List<UiElement>();
        DrawOrder(canvas, list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> with the shown elements of a canvas in drawing order (the window reuses one list every frame).</summary>
    public void DrawOrder(Canvas canvas, List<UiElement> into)
    {
        into.Clear();
        CollectDrawOrder(canvas.gameObject, canvas, into);
    }

    private static void CollectDrawOrder(GameObject o, Canvas root, List<UiElement> into)
    {
        if (!o.activeInHierarchy) return;
        foreach (var c in o.components)
            if (c is UiElement e && e.isActiveAndEnabled) into.Add(e);
        var children = o.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var g = children[i].gameObject;
            if (IsNestedCanvas(g, root)) continue;
            CollectDrawOrder(g, root, into);
        }
    }

    private static bool IsNestedCanvas(GameObject g, Canvas root)
    {
        var c = g.GetComponent<Canvas>();
        return c != null && c != root && c.enabled;
    }

    // Hit testing ------------------------------------------------------------------------------
    /// <summary>The top-most element at this screen point across all canvases, or null.</summary>
    public UiElement? RaycastScreen(Vector2 screenPixels) => RaycastCanvas(Canvas.ScreenToCanvas(screenPixels, world.ScreenSize));

    /// <summary>The top-most element at this canvas point: highest canvas first, then whatever is drawn last.</summary>
    public UiElement? RaycastCanvas(Vector2 canvasPoint)
    {
        var ordered = Canvases;
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var c = ordered[i];
            var hit = TopHit(c.gameObject, c, canvasPoint, Vector2.Zero, Vector2.One);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// The last-drawn element hit under <paramref name="o"/>: children (drawn later) before the object itself,
    /// later siblings first. Positions are built on the way down, as <see cref="UiElement.canvasRect"/> builds them upward.
    /// </summary>
    private static UiElement? TopHit(GameObject o, Canvas root, Vector2 p, Vector2 parentPos, Vector2 parentScale)
    {
        if (!o.activeSelf) return null;
        var pos = Vector2.Zero;
        var scale = Vector2.One;
        if (o != root.gameObject)
        {
            var t = o.transform;
            pos = parentPos + parentScale * new Vector2(t.localPosition.X, t.localPosition.Y)
                + CanvasAnchor.OffsetOf(o, o.world?.ScreenSize ?? Canvas.referenceResolution);
            scale = parentScale * new Vector2(t.localScale.X, t.localScale.Y);
        }
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup g && g.enabled && !g.destroyed && !g.blocksRaycasts) return null;

        var children = o.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var g = children[i].gameObject;
            if (IsNestedCanvas(g, root)) continue;
            var hit = TopHit(g, root, p, pos, scale);
            if (hit != null) return hit;
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not UiElement e || !e.enabled || e.destroyed || !e.raycastTarget) continue;
            var size = new Vector2(MathF.Abs(e.size.X * scale.X), MathF.Abs(e.size.Y * scale.Y));
            var rect = Rect.FromCenter(pos, size);
            // A full-screen element covers the bars beside the layout too.
            if (rect.Contains(p) || Canvas.CoversReference(rect)) return e;
        }
        return null;
    }

    /// <summary>
    /// Where a player aims at this element, the screen point at its centre, and what the pointer hits there:
    /// the element itself or one of its children when nothing covers it, null over nothing.
    /// </summary>
    public UiElement? HitAtCentre(UiElement e, out Vector2 screenPoint)
    {
        screenPoint = Canvas.CanvasToScreen(e.canvasRect.center, world.ScreenSize);
        return RaycastScreen(screenPoint);
    }

    /// <summary>Whether the pointer was over a UI element when this frame's events were routed.</summary>
    public bool IsPointerOverUi => pointerOverUi;

    public bool IsPointerOverGameObject() => pointerOverUi;

    /// <summary>The object the pointer is over this frame (the top-most element hit), or null.</summary>
    public GameObject? hoveredObject => hover.pointerCurrentRaycast;

    // Selection --------------------------------------------------------------------------------
    public GameObject? currentSelectedGameObject => selected == null ? null : selected;

    /// <summary>Selects an object (a control shows its selected tint); null clears the selection.</summary>
    public void SetSelectedGameObject(GameObject? obj) => SetSelected(obj, null);

    private void SetSelected(GameObject? obj, PointerEventData? data)
    {
        if (obj == null) obj = null;
        var old = currentSelectedGameObject;
        if (ReferenceEquals(old, obj)) return;
        selected = obj;
        if (old != null) Execute<IDeselectHandler>(old, h => h.OnDeselect(data));
        if (obj != null) Execute<ISelectHandler>(obj, h => h.OnSelect(data));
    }

    /// <summary>The event-system facade of this world: the first enabled event-system component, or a built-in one.</summary>
    internal EventSystem EventSystemFacade
    {
        get
        {
            foreach (var e in eventSystems) if (e.isActiveAndEnabled) return e;
            return detachedEventSystem ??= EventSystem.CreateDetached(world);
        }
    }

    // Routing ----------------------------------------------------------------------------------
    /// <summary>Routes this frame's pointer input to UI elements.</summary>
    internal void DispatchEvents()
    {
        var input = world.Input;
        var screen = new Vector2(input.mousePosition.X, input.mousePosition.Y);
        var canvasPoint = Canvas.ScreenToCanvas(screen, world.ScreenSize);
        var delta = input.mouseDelta;
        float scale = Canvas.ScaleFor(world.ScreenSize);
        var canvasDelta = new Vector2(delta.X / scale, -delta.Y / scale);

        var hit = RaycastCanvas(canvasPoint);
        var hitObject = hit?.gameObject;
        pointerOverUi = hit != null;

        Fill(hover, screen, canvasPoint, delta, canvasDelta, hitObject);
        foreach (var b in buttons) Fill(b, screen, canvasPoint, delta, canvasDelta, hitObject);

        UpdateHover(hitObject);

        for (int i = 0; i < buttons.Length; i++)
        {
            var data = buttons[i];
            bool down = input.GetMouseButtonDown(i), up = input.GetMouseButtonUp(i);
            // A release that waits for the frame after its press never shares a frame with it, so a frame
            // with both holds the end of the earlier click first and then the start of the next.
            if (down && up)
            {
                if (data.pointerDrag != null) Drag(data);
                Release(data, hitObject);
                Press(data, hitObject);
                continue;
            }
            if (down) Press(data, hitObject);
            if ((input.GetMouseButton(i) || up) && data.pointerDrag != null) Drag(data);
            if (up) Release(data, hitObject);
        }

        var wheel = input.mouseScrollDelta;
        if (wheel != Vector2.Zero && hitObject != null)
        {
            hover.scrollDelta = wheel;
            ExecuteHierarchy<IScrollHandler>(hitObject, h => h.OnScroll(hover));
        }
    }

    private static void Fill(PointerEventData d, Vector2 screen, Vector2 canvasPoint, Vector2 delta, Vector2 canvasDelta, GameObject? hit)
    {
        d.position = screen;
        d.canvasPosition = canvasPoint;
        d.delta = delta;
        d.canvasDelta = canvasDelta;
        d.pointerCurrentRaycast = hit;
        d.scrollDelta = Vector2.Zero;
        d.Reset();
    }

    private void UpdateHover(GameObject? target)
    {
        if (hover.pointerEnter != null && hover.pointerEnter == target) return;
        if (target == null && hover.pointerEnter is null && hover.hovered.Count == 0) return; // over nothing, as before
        ChangeHover(target);
    }

    private void ChangeHover(GameObject? target)
    {
        var d = hover;

        // Leave the objects of the old chain that are not above the new target, deepest first.
        var commonRoot = target == null || d.pointerEnter == null ? null : CommonRoot(d.pointerEnter, target);
        for (int i = 0; i < d.hovered.Count;)
        {
            var h = d.hovered[i];
            if (commonRoot != null && IsSelfOrAncestor(h, commonRoot)) { i++; continue; }
            d.hovered.RemoveAt(i);
            if (h != null) Execute<IPointerExitHandler>(h, x => x.OnPointerExit(d));
        }

        d.pointerEnter = target;
        if (target != null)
        {
            var entered = new List<GameObject>();
            for (var t = target.transform; t != null; t = t.Parent)
            {
                if (commonRoot != null && t.gameObject == commonRoot) break;
                entered.Add(t.gameObject);
            }
            // The chain stays deepest first; the objects from the common root up are already in it.
            d.hovered.InsertRange(0, entered);
            foreach (var g in entered) Execute<IPointerEnterHandler>(g, x => x.OnPointerEnter(d));
        }
        foreach (var b in buttons) { b.pointerEnter = target; b.hovered.Clear(); b.hovered.AddRange(d.hovered); }
    }

    private static bool IsSelfOrAncestor(GameObject candidate, GameObject of)
    {
        for (var t = of.transform; t != null; t = t.Parent) if (t.gameObject == candidate) return true;
        return false;
    }

    private static GameObject? CommonRoot(GameObject a, GameObject b)
    {
        for (var t = a.transform; t != null; t = t.Parent)
            if (IsSelfOrAncestor(t.gameObject, b)) return t.gameObject;
        return null;
    }

    private void Press(PointerEventData d, GameObject? hit)
    {
        d.eligibleForClick = true;
        d.dragging = false;
        d.pressPosition = d.position;
        d.delta = Vector2.Zero;
        d.canvasDelta = Vector2.Zero;

        // Pressing anything other than the selected control (or nothing) clears the selection.
        var selectable = hit == null ? null : GetEventHandler<ISelectHandler>(hit);
        if (selectable != currentSelectedGameObject) SetSelected(null, d);

        GameObject? pressed = null;
        if (hit != null)
        {
            pressed = ExecuteHierarchy<IPointerDownHandler>(hit, h => h.OnPointerDown(d));
            pressed ??= GetEventHandler<IPointerClickHandler>(hit);
        }
        // A control shown in this very frame has not been drawn yet: the press was meant for what was there before.
        if (pressed != null && ShownAfter(pressed, world.Time.frameCount - 1))
        {
            pressed = null;
            d.eligibleForClick = false;
        }
        d.pressFrame = world.Time.frameCount;
        d.pointerPress = pressed;
        d.rawPointerPress = hit;
        d.pointerDrag = hit == null ? null : GetEventHandler<IDragHandler>(hit);
    }

    /// <summary>A held button with a live drag target: begin the drag past the threshold, then follow the pointer.</summary>
    private void Drag(PointerEventData d)
    {
        var target = d.pointerDrag!;
        if (!d.dragging && Vector2.Distance(d.position, d.pressPosition) >= dragThreshold)
        {
            d.dragging = true;
            Execute<IBeginDragHandler>(target, h => h.OnBeginDrag(d));
        }
        if (!d.dragging || d.delta == Vector2.Zero) return;
        // A drag taken by another object cancels the press.
        if (d.pointerPress != null && d.pointerPress != target)
        {
            var pressed = d.pointerPress;
            Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(d));
            d.eligibleForClick = false;
            d.pointerPress = null;
            d.rawPointerPress = null;
        }
        if (d.pointerDrag != null) Execute<IDragHandler>(d.pointerDrag, h => h.OnDrag(d));
    }

    private void Release(PointerEventData d, GameObject? hit)
    {
        if (d.pointerPress != null) Execute<IPointerUpHandler>(d.pointerPress, h => h.OnPointerUp(d));
        var clickHandler = hit == null ? null : GetEventHandler<IPointerClickHandler>(hit);
        // A press never clicks a control that was hidden and shown again (a new screen) after it began.
        if (d.pointerPress != null && d.pointerPress == clickHandler && d.eligibleForClick && !ShownAfter(d.pointerPress, d.pressFrame))
            Execute<IPointerClickHandler>(d.pointerPress, h => h.OnPointerClick(d));
        if (hit != null && d.pointerDrag != null && d.dragging)
            ExecuteHierarchy<IDropHandler>(hit, h => h.OnDrop(d));

        d.eligibleForClick = false;
        d.pointerPress = null;
        d.rawPointerPress = null;
        if (d.pointerDrag != null && d.dragging) Execute<IEndDragHandler>(d.pointerDrag, h => h.OnEndDrag(d));
        d.dragging = false;
        d.pointerDrag = null;
    }

    private static bool ShownAfter(GameObject o, long frame)
    {
        foreach (var c in o.components)
            if (c is Selectable s && s.isActiveAndEnabled && s.shownFrame > frame) return true;
        return false;
    }

    // Delivery ---------------------------------------------------------------------------------
    /// <summary>The object itself or its nearest ancestor with an enabled handler of this kind.</summary>
    private static GameObject? GetEventHandler<T>(GameObject from) where T : class
    {
        for (var t = from.transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject o) where T : class
    {
        if (!o.activeInHierarchy) return false;
        foreach (var c in o.components)
            if (c is T && c.isActiveAndEnabled) return true;
        return false;
    }

    private GameObject? ExecuteHierarchy<T>(GameObject from, Action<T> call) where T : class
    {
        var target = GetEventHandler<T>(from);
        if (target != null) Execute(target, call);
        return target;
    }

    /// <summary>Calls every enabled handler of this kind on the object; a failing handler is logged and the rest run.</summary>
    private bool Execute<T>(GameObject o, Action<T> call) where T : class
    {
        if (o == null || !o.activeInHierarchy) return false;
        bool any = false;
        foreach (var c in o.components.ToArray())
        {
            if (c is not T handler || !c.isActiveAndEnabled) continue;
            any = true;
            try { call(handler); }
            catch (Exception e) { world.LogFailure(typeof(T).Name, c, e); }
        }
        return any;
    }
}
