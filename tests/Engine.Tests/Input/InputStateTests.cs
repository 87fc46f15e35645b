/*
 * Feeds raw key, mouse and wheel events into a World's Input and checks what game code reads after
 * each Step. Events are queued, so a test sends them, steps one frame and only then reads. Down
 * and up readings last a single frame, while held lasts until the release is applied. GuiKeyEvents
 * lists the key presses of the current frame and is checked beside the polled state.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;

namespace MageLegions.Engine.Tests.Input;

public class InputStateTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Gathers the three readings of one key, so a single assertion also catches a state that
    /// should be off.
    /// </summary>
    private static (bool down, bool held, bool up) Read(World w, KeyCode k) =>
        (w.Input.GetKeyDown(k), w.Input.GetKey(k), w.Input.GetKeyUp(k));

    [Fact]
    public void DownHeldAndUpFollowTheFrames()
    {
        var w = new World();
        w.Input.KeyDown(KeyCode.Q);
        Assert.Equal((false, false, false), Read(w, KeyCode.Q)); // queued until the next frame
        w.Step(Frame);
        Assert.Equal((true, true, false), Read(w, KeyCode.Q));
        w.Step(Frame);
        Assert.Equal((false, true, false), Read(w, KeyCode.Q));
        w.Input.KeyDown(KeyCode.Q); // auto-repeat of a held key is no new press
        w.Step(Frame);
        Assert.Equal((false, true, false), Read(w, KeyCode.Q));
        Assert.Empty(w.Input.GuiKeyEvents);
        w.Input.KeyUp(KeyCode.Q);
        w.Step(Frame);
        Assert.Equal((false, false, true), Read(w, KeyCode.Q));
        w.Step(Frame);
        Assert.Equal((false, false, false), Read(w, KeyCode.Q));
    }

    /// <summary>
    /// Applying A's press and release in one frame would hide the press from code that polls
    /// GetKey, so the release waits: frame 1 reads down and held, frame 2 reads up.
    /// </summary>
    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsSeenAsDownThenUp()
    {
        var w = new World();
        w.Input.KeyDown(KeyCode.A);
        w.Input.KeyUp(KeyCode.A);
        w.Input.KeyDown(KeyCode.B); // another key is not held back by A's late release
        w.Step(Frame);
        Assert.Equal((true, true, false), Read(w, KeyCode.A));
        Assert.Equal((true, true, false), Read(w, KeyCode.B));
        w.Step(Frame);
        Assert.Equal((false, false, true), Read(w, KeyCode.A));
        Assert.Equal((false, true, false), Read(w, KeyCode.B));
    }

    /// <summary>
    /// Four events of one key spread over three frames: frame 1 has the first press, frame 2 the
    /// first release together with the second press, frame 3 the last release. Each press appears
    /// once in GuiKeyEvents, in its own frame.
    /// </summary>
    [Fact]
    public void TwoQuickPressesOfOneKeyAreTwoPressesInOrder()
    {
        var w = new World();
        w.Input.KeyDown(KeyCode.E); w.Input.KeyUp(KeyCode.E);
        w.Input.KeyDown(KeyCode.E); w.Input.KeyUp(KeyCode.E);
        w.Step(Frame);
        Assert.Equal(new[] { KeyCode.E }, w.Input.GuiKeyEvents);
        w.Step(Frame);
        // Up and down are both true in this frame, so code that treats them as exclusive would
        // lose one of the presses.
        Assert.True(w.Input.GetKeyUp(KeyCode.E) && w.Input.GetKeyDown(KeyCode.E));
        Assert.Equal(new[] { KeyCode.E }, w.Input.GuiKeyEvents);
        w.Step(Frame);
        Assert.Equal((false, false, true), Read(w, KeyCode.E));
        w.Step(Frame);
        Assert.Equal((false, false, false), Read(w, KeyCode.E));
    }

    [Fact]
    public void GuiKeyEventsKeepArrivalOrderAndLeaveOutMouseButtons()
    {
        var w = new World();
        w.Input.KeyDown(KeyCode.X);
        w.Input.MouseButton(0, true);
        w.Input.KeyDown(KeyCode.Alpha1);
        w.Input.KeyDown(KeyCode.Escape);
        w.Step(Frame);
        Assert.Equal(new[] { KeyCode.X, KeyCode.Alpha1, KeyCode.Escape }, w.Input.GuiKeyEvents);
        Assert.True(w.Input.anyKeyDown);
        // A mouse button can be read by its index or as a KeyCode: button 0 is also Mouse0. It
        // counts for anyKey too, though it is left out of GuiKeyEvents.
        Assert.True(w.Input.GetMouseButtonDown(0) && w.Input.GetKey(KeyCode.Mouse0));
        w.Step(Frame);
        Assert.Empty(w.Input.GuiKeyEvents);
        Assert.False(w.Input.anyKeyDown);
        // Nothing was released, so anyKey stays true while anyKeyDown lasts only for the frame of
        // the press.
        Assert.True(w.Input.anyKey);
    }

    [Fact]
    public void PointerAndWheelAreReadPerFrame()
    {
        var w = new World();
        w.Input.MouseMoved(new Vector2(10, 20));
        // Within a frame the last position wins, whereas wheel amounts add up: 1 + 0.5 gives 1.5.
        w.Input.MouseMoved(new Vector2(30, 40));
        w.Input.Scroll(1f);
        w.Input.Scroll(0.5f);
        w.Input.MouseButton(1, true);
        w.Input.MouseButton(7, true); // unknown buttons are ignored
        w.Step(Frame);
        // Read through the static Input members, which must give the same values as the current
        // world's own Input.
        Assert.Equal(new Vector3(30, 40, 0), MageLegions.Engine.InputDevices.Input.mousePosition);
        Assert.Equal(new Vector2(0, 1.5f), MageLegions.Engine.InputDevices.Input.mouseScrollDelta);
        Assert.True(MageLegions.Engine.InputDevices.Input.GetMouseButtonDown(1));
        Assert.False(w.Input.GetMouseButton(7));
        w.Step(Frame);
        Assert.Equal(new Vector3(30, 40, 0), w.Input.mousePosition);
        // The wheel and the movement start from zero in a frame without events, but the position
        // stays where the pointer was last.
        Assert.Equal(Vector2.Zero, w.Input.mouseScrollDelta);
        Assert.Equal(Vector2.Zero, w.Input.mouseDelta);
        Assert.True(w.Input.GetMouseButton(1) && !w.Input.GetMouseButtonDown(1));
    }

    [Fact]
    public void ReleaseAllLetsGoOfHeldKeys()
    {
        var w = new World();
        w.Input.KeyDown(KeyCode.LeftShift);
        w.Input.MouseButton(0, true);
        w.Step(Frame);
        w.Input.ReleaseAll();
        // The releases from ReleaseAll show up as ordinary up readings in the next frame, so code
        // waiting for GetKeyUp still gets its signal.
        w.Step(Frame);
        Assert.True(w.Input.GetKeyUp(KeyCode.LeftShift) && w.Input.GetMouseButtonUp(0));
        Assert.False(w.Input.anyKey);
    }
}
