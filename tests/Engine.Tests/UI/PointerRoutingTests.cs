/*
 * Drives the engine's pointer handling through real frames and checks which element gets each
 * event. A test builds panels and buttons on a UiFixture, whose helpers queue mouse input and step
 * the world once per action, then reads counters bumped by click callbacks or the event list of a
 * Recorder. Coordinates are canvas units with each element's position at its centre, so a 100-wide
 * element at x 0 covers -50 to 50. Among siblings the later one is on top, so the order in which
 * elements are built is part of each setup.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>Records every pointer event it gets, with the deltas of drags.</summary>
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        /// <summary>
        /// Events are kept in arrival order, so a test can compare the whole sequence and catch a
        /// missing, repeated or misplaced one.
        /// </summary>
        public readonly List<string> events = new();
        /// <summary>
        /// Sums of the drag deltas, the first in screen units and the second in canvas units, so
        /// both can be checked against the total pointer travel.
        /// </summary>
        public Vector2 dragged, draggedCanvas;
        public void OnPointerEnter(PointerEventData e) => events.Add("enter");
        public void OnPointerExit(PointerEventData e) => events.Add("exit");
        public void OnPointerDown(PointerEventData e) => events.Add("down");
        public void OnPointerUp(PointerEventData e) => events.Add("up");
        public void OnPointerClick(PointerEventData e) => events.Add("click " + e.button);
        public void OnBeginDrag(PointerEventData e) => events.Add("begin");
        public void OnDrag(PointerEventData e) { events.Add("drag"); dragged += e.delta; draggedCanvas += e.canvasDelta; }
        public void OnEndDrag(PointerEventData e) => events.Add("end");
        /// <summary>
        /// The name is that of the object being dragged, not of the one dropped on, and the part
        /// after "drop " stays empty when nothing is dragged.
        /// </summary>
        public void OnDrop(PointerEventData e) => events.Add("drop " + e.pointerDrag?.name);
    }

    [Fact]
    public void AClickGoesToTheTopMostElementOnly()
    {
        // Back covers x -100 to 100 and Front -50 to 150, so 0 lies on both and -90 on Back alone.
        var f = new UiFixture();
        int back = 0, front = 0;
        f.Button("Back", 0, 0, 200, 200, () => back++);
        f.Button("Front", 50, 0, 200, 200, () => front++); // later sibling, drawn over Back
        f.ClickAt(0, 0);
        Assert.Equal((0, 1), (back, front));
        f.ClickAt(-90, 0); // only Back is there
        Assert.Equal((1, 1), (back, front));

        // A plain image drawn later blocks the button beneath it, though it handles nothing itself.
        var cover = f.Panel("Cover", -90, 0, 20, 20);
        f.ClickAt(-90, 0);
        Assert.Equal((1, 1), (back, front));
        // With raycastTarget off the cover still draws but no longer takes the hit, so the same
        // click reaches Back and its count goes from 1 to 2.
        cover.raycastTarget = false;
        f.ClickAt(-90, 0);
        Assert.Equal((2, 1), (back, front));
    }

    [Fact]
    public void ACanvasWithAHigherSortingOrderIsOnTop()
    {
        // The canvas with order 3 is made first and the one with order 0 second. If creation order
        // decided, Under would get the click, so the result (0, 1) can only come from the sorting
        // order.
        var f = new UiFixture(sortingOrder: 3);
        int under = 0, over = 0;
        f.Button("Over", 0, 0, 100, 100, () => over++);
        var other = f.AddCanvas("Later", 0);
        f.Button("Under", 0, 0, 100, 100, () => under++, other.transform);
        f.ClickAt(0, 0);
        Assert.Equal((0, 1), (under, over));
    }

    [Fact]
    public void HiddenOrDisabledElementsAreNotHit()
    {
        // Each stage lays another 500 by 500 cover over the button and turns it off in a different
        // way. Earlier covers stay in place, so the count rises by one per stage only while all of
        // them keep letting the click through.
        var f = new UiFixture();
        int clicks = 0;
        f.Button("Button", 0, 0, 100, 100, () => clicks++);
        var panel = f.Panel("Panel", 0, 0, 500, 500);
        f.Panel("Child", 0, 0, 500, 500, panel.transform);
        f.ClickAt(0, 0);
        Assert.Equal(0, clicks);

        // Deactivating the panel must also take its child out of the hit test, as the child covers
        // the button too.
        panel.gameObject.SetActive(false);
        f.ClickAt(0, 0);
        Assert.Equal(1, clicks);

        var cover = f.Panel("Cover", 0, 0, 500, 500);
        cover.enabled = false;
        f.ClickAt(0, 0);
        Assert.Equal(2, clicks);

        var group = f.Panel("Group", 0, 0, 500, 500);
        // The group's own image is still active and a raycast target; only the CanvasGroup setting
        // lets the click pass.
        group.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        f.ClickAt(0, 0);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void ANonInteractableButtonDoesNotFireAndShowsItsDisabledTint()
    {
        var f = new UiFixture();
        int clicks = 0;
        var b = f.Button("Button", 0, 0, 100, 100, () => clicks++);
        b.interactable = false;
        f.ClickAt(0, 0);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, b.currentSelectionState);
        Assert.Equal(b.colors.disabledColor, b.targetGraphic!.stateTint);
        // A press on a disabled button must not select it either.
        Assert.Null(f.world.Ui.currentSelectedGameObject);

        // The button's own flag is on again, so only the CanvasGroup on the same object can stop
        // this click.
        b.interactable = true;
        b.gameObject.AddComponent<CanvasGroup>().interactable = false;
        f.ClickAt(0, 0);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AClickNeedsTheLeftButtonDownAndUpOnTheSameControl()
    {
        var f = new UiFixture();
        int a = 0, b = 0;
        var ba = f.Button("A", -200, 0, 100, 100, () => a++);
        f.Button("B", 200, 0, 100, 100, () => b++);
        // Moving first without pressing shows the hover state; the press then replaces Highlighted
        // with Pressed.
        f.MoveTo(-200, 0);
        Assert.Equal(SelectionState.Highlighted, ba.currentSelectionState);
        f.Down();
        Assert.Equal(SelectionState.Pressed, ba.currentSelectionState);
        Assert.Equal(ba.colors.pressedColor, ba.CurrentTint);
        // The release happens over B while the press began on A, so neither control may count a
        // click.
        f.MoveTo(200, 0);
        f.Up();
        Assert.Equal((0, 0), (a, b));

        f.ClickAt(200, 0, button: 1); // right button
        Assert.Equal((0, 0), (a, b));
        f.ClickAt(200, 0);
        Assert.Equal((0, 1), (a, b));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void QuickClicksWithinOnePollAreEachAClick(int taps)
    {
        var f = new UiFixture();
        int clicks = 0;
        f.Button("A", 0, 0, 100, 100, () => clicks++);
        f.MoveTo(0, 0);
        // The presses and releases go straight to the input without a step between them, so all of
        // them are waiting when the next frame begins. Keeping only the latest button state would
        // lose every tap.
        for (int i = 0; i < taps; i++) { f.world.Input.MouseButton(0, true); f.world.Input.MouseButton(0, false); }
        // Runs one frame more than there are taps, for example four frames for three taps, so
        // input spread over several frames has time to arrive.
        for (int i = 0; i <= taps; i++) f.Step();
        Assert.Equal(taps, clicks);
    }

    [Fact]
    public void APressNeverActsOnAScreenThatCameAfterIt()
    {
        // Quit and Open share the same rectangle, and only one is active at a time, so a click
        // that lands on the wrong screen shows up in the other counter.
        var f = new UiFixture();
        int quits = 0, opens = 0;
        var quit = f.Button("Quit", 0, 0, 100, 100, () => quits++);
        quit.gameObject.SetActive(false);
        var open = f.Button("Open", 0, 0, 100, 100, () => opens++);
        f.MoveTo(0, 0);

        // The quit button shows at the start of the frame of the press, before it was ever drawn.
        f.world.MainThread.Enqueue(() => { open.gameObject.SetActive(false); quit.gameObject.SetActive(true); });
        // The queued swap runs inside this step, before the press is handled. Open is gone by then
        // and Quit has not yet been shown for a frame, so neither may take the press.
        f.Down();
        f.Up();
        Assert.Equal((0, 0), (quits, opens));
        // Quit has now been on screen for earlier frames, so an ordinary click works.
        f.ClickAt(0, 0);
        Assert.Equal(1, quits);

        // Pressed, then its screen closes and opens again before the release: no click.
        f.Down();
        // The press is held across a frame with the button hidden and another with it shown again.
        // Although the release lands on the same object, hiding it has ended the press, and the
        // count stays at 1.
        quit.gameObject.SetActive(false);
        f.Step();
        quit.gameObject.SetActive(true);
        f.Step();
        f.Up();
        Assert.Equal(1, quits);
    }

    [Fact]
    public void EnterAndExitFollowTheHoveredChain()
    {
        var f = new UiFixture();
        var parent = f.Panel("Parent", 0, 0, 400, 200);
        var pr = parent.gameObject.AddComponent<Recorder>();
        var left = f.Panel("Left", -100, 0, 100, 100, parent.transform);
        var lr = left.gameObject.AddComponent<Recorder>();
        var right = f.Panel("Right", 100, 0, 100, 100, parent.transform);
        var rr = right.gameObject.AddComponent<Recorder>();

        // The pointer goes from Left to Right, then to a bare spot of Parent, then outside. Parent
        // covers x -200 to 200 and so stays in the hovered chain until the last move, giving it
        // one enter and one exit.
        f.MoveTo(-100, 0);
        f.MoveTo(100, 0);
        f.MoveTo(0, 0);
        f.MoveTo(900, 0);
        Assert.Equal(new[] { "enter", "exit" }, pr.events); // moving between children never leaves the parent
        Assert.Equal(new[] { "enter", "exit" }, lr.events);
        Assert.Equal(new[] { "enter", "exit" }, rr.events);
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndReportsDeltasThenDrops()
    {
        var f = new UiFixture();
        var icon = f.Panel("Icon", 0, 0, 100, 100);
        var rec = icon.gameObject.AddComponent<Recorder>();
        var part = f.Panel("Part", 0, 0, 50, 50, icon.transform); // the child hit takes the parent's handler
        var slot = f.Panel("Slot", 300, 0, 100, 100);
        var slotRec = slot.gameObject.AddComponent<Recorder>();
        // Slot does not overlap the icon, so its place in the order does not affect the hit at x
        // 300.
        slot.transform.SetAsFirstSibling(); // under the icon

        f.MoveTo(0, 0);
        f.Down();
        f.MoveTo(2, 0); // within the threshold: no drag yet
        Assert.DoesNotContain("begin", rec.events);
        // This single move leaves the icon, which ends at x 50, and passes the threshold. The exit
        // is therefore reported first, then the begin and the first drag, all in one frame.
        f.MoveTo(100, 0);
        f.MoveTo(300, 0);
        f.Up();

        Assert.Equal(new[] { "enter", "down", "exit", "begin", "drag", "drag", "up", "end" }, rec.events);
        // The first drag delta counts from the last pointer position, x 2, and not from the press
        // at 0: 98 for the move to 100 plus 200 for the move to 300 make 298.
        Assert.Equal(new Vector2(298 * 1f, 0), rec.draggedCanvas);
        Assert.Equal(f.Screen(300, 0) - f.Screen(2, 0), rec.dragged);
        // The press hit Part, but the dragged object is Icon, because the nearest ancestor with a
        // drag handler takes the drag.
        Assert.Contains("drop Icon", slotRec.events);
        Assert.NotNull(part);
    }

    [Fact]
    public void IsPointerOverUiAnswersForTheFrame()
    {
        var f = new UiFixture();
        f.Panel("Panel", 0, 0, 100, 100);
        var label = new GameObject("Label").AddComponent<Text>();
        label.transform.SetParent(f.canvas.transform);
        label.transform.localPosition = new Vector3(400, 0, 0);
        label.size = new Vector2(200, 50);

        f.MoveTo(0, 0);
        Assert.True(f.world.Ui.IsPointerOverUi);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        Assert.Equal("Panel", f.world.Ui.hoveredObject?.name);
        f.MoveTo(400, 0); // texts are not pointer targets by default
        Assert.False(f.world.Ui.IsPointerOverUi);
        f.MoveTo(-700, 0);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void AClickedButtonIsSelectedUntilTheSelectionIsCleared()
    {
        var f = new UiFixture();
        var b = f.Button("Buy", 0, 0, 100, 100, () => { });
        f.ClickAt(0, 0);
        Assert.Same(b.gameObject, f.world.Ui.currentSelectedGameObject);
        // Away from the button the hover state no longer applies, so the selected state becomes
        // visible.
        f.MoveTo(500, 500);
        Assert.Equal(SelectionState.Selected, b.currentSelectionState);

        // The scene's event-system object, found by name, clears it.
        var es = new GameObject("EventSystem").AddComponent<EventSystem>();
        GameObject.Find("EventSystem")!.GetComponent<EventSystem>()!.SetSelectedGameObject(null);
        Assert.Null(f.world.Ui.currentSelectedGameObject);
        // The component just created answers as the current event system, and clearing through it
        // reached the same selection that the world's Ui holds.
        Assert.Same(es, EventSystem.current);
        Assert.Equal(SelectionState.Normal, b.currentSelectionState);

        f.ClickAt(0, 0);
        f.ClickAt(700, 0); // pressing on nothing clears it too
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void EventTriggerEntriesRunOnTheirEvents()
    {
        // The move inside ClickAt fires PointerEnter and activates desc. The other two entries
        // read the static Input from within their callbacks, which shows that the button state is
        // already updated for the frame when the events run.
        var f = new UiFixture();
        var icon = f.Panel("Icon", 0, 0, 100, 100);
        var desc = new GameObject("Desc");
        desc.SetActive(false);
        var trigger = icon.gameObject.AddComponent<EventTrigger>();
        var enter = new EventTrigger.Entry { eventID = EventTriggerType.PointerEnter };
        enter.callback.AddPersistentListener(_ => desc.SetActive(true), desc);
        trigger.triggers.Add(enter);
        var seen = new List<string>();
        trigger.AddListener(EventTriggerType.PointerDown, d => seen.Add("down " + MageLegions.Engine.InputDevices.Input.GetMouseButton(0)));
        trigger.AddListener(EventTriggerType.PointerUp, d => seen.Add("up " + MageLegions.Engine.InputDevices.Input.GetMouseButtonUp(0)));

        f.ClickAt(0, 0);
        Assert.True(desc.activeSelf);
        Assert.Equal(new[] { "down True", "up True" }, seen);
        Assert.Same(desc, trigger.triggers[0].callback.GetPersistentTarget(0));
        // Only listeners added at run time are removed; the persistent one stays, so the count is
        // still 1.
        enter.callback.RemoveAllListeners(); // scene-wired listeners stay
        Assert.Equal(1, enter.callback.GetPersistentEventCount());
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        var f = new UiFixture();
        int after = 0;
        // The throwing listener is registered before the counting one, so an exception that ended
        // the whole call would leave after at 0.
        var b = f.Button("B", 0, 0, 100, 100, () => throw new InvalidOperationException("boom"));
        b.onClick.AddListener(() => after++);
        f.ClickAt(0, 0);
        Assert.Equal(1, after);
        Assert.Contains(f.world.Log.Errors, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void ADragTakenByAnAncestorCancelsTheButtonPress()
    {
        var f = new UiFixture();
        var list = f.Panel("List", 0, 0, 600, 600);
        var rec = list.gameObject.AddComponent<Recorder>();
        int clicks = 0;
        var b = f.Button("Entry", 0, 0, 200, 100, () => clicks++, list.transform);
        f.MoveTo(0, 0);
        f.Down();
        Assert.Equal(SelectionState.Pressed, b.currentSelectionState);
        // A move of 30 stays on the button, which reaches y 50, and the release is at its centre.
        // Leaving the button therefore cannot explain the missing click; only the drag begun by
        // List can.
        f.MoveTo(0, 30);
        f.MoveTo(0, 0);
        f.Up();
        Assert.Equal(0, clicks);
        Assert.NotEqual(SelectionState.Pressed, b.currentSelectionState);
        Assert.Contains("begin", rec.events);
        Assert.Contains("end", rec.events);
    }

    [Fact]
    public void TheDrawColourCombinesColourStateTintAndGroupAlpha()
    {
        var f = new UiFixture();
        var panel = f.Panel("Shop", 0, 0, 400, 400);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var b = f.Button("Buy", 0, 0, 100, 100, () => { }, panel.transform);
        var img = (Image)b.targetGraphic!;
        img.color = new Color(1f, 0.5f, 0f, 0.8f);
        b.interactable = false;
        var d = img.drawColor;
        var t = b.colors.disabledColor;
        // Colour channels are multiplied by the tint alone, while alpha also takes the group's
        // 0.5: 0.8 * t.a * 0.5. Blue is 0 whatever the tint, as the image's own blue is 0.
        Assert.Equal(new Color(t.r, 0.5f * t.g, 0f, 0.8f * t.a * 0.5f), d);
    }
}
