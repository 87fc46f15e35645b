using System.Numerics;
using MageLegions.Engine.InputDevices;
using Raylib_cs;

namespace MageLegions.Desktop.Host;

/// <summary>Feeds the window's keyboard, mouse, wheel and focus events into the engine's input model.</summary>
public sealed class RaylibInput
{
    /// <summary>
    /// Must stay above ByRaylib, because static fields initialise in textual order and that one
    /// reads this array.
    /// </summary>
    private static readonly (KeyboardKey raylib, KeyCode engine)[] Keys = BuildKeys();
    /// <summary>
    /// A Raylib key listed twice would throw here; engine codes may repeat, as Return does for
    /// Enter and KpEnter.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> ByRaylib = Keys.ToDictionary(k => k.raylib, k => k.engine);
    /// <summary>
    /// NaN equals nothing, so the first Poll reports the pointer even if it has not moved.
    /// </summary>
    private Vector2 lastMouse = new(float.NaN, float.NaN);
    private bool wasFocused = true;

    private static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // The ranges rely on both enums numbering these keys consecutively: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        list.AddRange(new (KeyboardKey, KeyCode)[]
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Apostrophe, KeyCode.Quote), (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.Grave, KeyCode.BackQuote), (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
        });
        return list.ToArray();
    }

    private readonly List<WindowInputEdges.Edge> edges = new();

    /// <summary>Reads what Raylib gathered since the last frame and queues it, presses and releases in arrival order.</summary>
    public void Poll(InputState input)
    {
        bool focused = Raylib.IsWindowFocused();
        if (wasFocused && !focused) input.ReleaseAll();
        wasFocused = focused;

        if (WindowInputEdges.Installed)
        {
            edges.Clear();
            WindowInputEdges.Drain(edges);
            Feed(input, edges);
        }
        else PollStates(input);

        var mouse = Raylib.GetMousePosition();
        if (mouse != lastMouse)
        {
            input.MouseMoved(mouse);
            lastMouse = mouse;
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.Scroll(wheel);
    }

    /// <summary>
    /// Queues the window's edges in their order, each mouse edge where the pointer was at that moment, so a
    /// quick tap is a press and a release on the spot it was made.
    /// </summary>
    public void Feed(InputState input, IReadOnlyList<WindowInputEdges.Edge> window)
    {
        foreach (var e in window)
        {
            if (e.Mouse)
            {
                if (e.Pointer != lastMouse)
                {
                    input.MouseMoved(e.Pointer);
                    lastMouse = e.Pointer;
                }
                input.MouseButton(e.Code, e.Down);
            }
            else if (ByRaylib.TryGetValue((KeyboardKey)e.Code, out var code))
            {
                if (e.Down) input.KeyDown(code); else input.KeyUp(code);
            }
        }
    }

    /// <summary>Without the window's edges: Raylib's state of the frame, which loses a press released before the frame ends.</summary>
    private void PollStates(InputState input)
    {
        var mouse = Raylib.GetMousePosition();
        if (mouse != lastMouse)
        {
            input.MouseMoved(mouse);
            lastMouse = mouse;
        }

        // Raylib keeps the presses of the frame in order; releases have no order, so they come after.
        var pressed = new List<KeyboardKey>();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (ByRaylib.TryGetValue(k, out var code)) { input.KeyDown(code); pressed.Add(k); }
        foreach (var (raylib, engine) in Keys)
            if (Raylib.IsKeyReleased(raylib) || (pressed.Contains(raylib) && !Raylib.IsKeyDown(raylib))) input.KeyUp(engine);

        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button)) input.MouseButton(b, true);
            if (Raylib.IsMouseButtonReleased(button)) input.MouseButton(b, false);
        }
    }
}
