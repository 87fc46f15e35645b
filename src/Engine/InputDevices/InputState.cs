using System.Numerics;

namespace MageLegions.Engine.InputDevices;

/// <summary>
/// Keyboard and mouse state of the frame. The host feeds events as they arrive (<see cref="KeyDown"/>,
/// <see cref="MouseMoved"/> ...); they are queued and applied at the start of the next frame in arrival
/// order, so every query gives the same answer for the whole frame. A press and release that both arrive
/// between two frames still read as pressed in the first frame and released in the next.
/// Mouse positions are pixels of the world's screen, y downward from the top-left corner.
/// </summary>
public sealed class InputState
{
    private enum Kind { Down, Up, Move, Scroll }

    private readonly record struct Pending(Kind Kind, KeyCode Key, Vector2 Position, float Amount);

    private static readonly int KeyCount = (int)Enum.GetValues<KeyCode>().Max() + 1;

    private readonly object gate = new();
    private List<Pending> queue = new();
    private List<Pending> applying = new();
    private readonly List<Pending> carried = new();
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] downThisFrame = new bool[KeyCount];
    private readonly bool[] upThisFrame = new bool[KeyCount];
    private readonly List<KeyCode> guiKeyEvents = new();
    private readonly HashSet<KeyCode> deferred = new();
    private Vector2 pointer, pointerAtFrameStart, frameDelta, scroll;
    private bool anyDown;

    // Host side -------------------------------------------------------------------------------
    /// <summary>A key (or mouse button as Mouse0..Mouse2) went down. Auto-repeat of a held key is ignored.</summary>
    public void KeyDown(KeyCode key) => Enqueue(new Pending(Kind.Down, key, default, 0f));

    public void KeyUp(KeyCode key) => Enqueue(new Pending(Kind.Up, key, default, 0f));

    /// <summary>The pointer moved to this position in screen pixels (y down, top-left origin).</summary>
    public void MouseMoved(Vector2 screenPixels) => Enqueue(new Pending(Kind.Move, KeyCode.None, screenPixels, 0f));

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) went down or up; other buttons are ignored.</summary>
    public void MouseButton(int button, bool down)
    {
        if (button < 0 || button > 2) return;
        var key = KeyCode.Mouse0 + button;
        if (down) KeyDown(key); else KeyUp(key);
    }

    /// <summary>Wheel movement, positive away from the player.</summary>
    public void Scroll(float dy) => Enqueue(new Pending(Kind.Scroll, KeyCode.None, default, dy));

    /// <summary>Releases every held key, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < KeyCount; i++)
            if (held[i]) KeyUp((KeyCode)i);
    }

    private void Enqueue(Pending p)
    {
        if (p.Key != KeyCode.None && ((int)p.Key < 0 || (int)p.Key >= KeyCount)) return;
        lock (gate) queue.Add(p);
    }

    // Frame -----------------------------------------------------------------------------------
    internal void BeginFrame()
    {
        Array.Clear(downThisFrame);
        Array.Clear(upThisFrame);
        guiKeyEvents.Clear();
        anyDown = false;
        scroll = Vector2.Zero;
        pointerAtFrameStart = pointer;

        lock (gate) (queue, applying) = (applying, queue);
        deferred.Clear();
        var fromLastFrame = carried.ToArray();
        carried.Clear();
        foreach (var p in fromLastFrame) Apply(p);
        foreach (var p in applying) Apply(p);
        applying.Clear();
        frameDelta = pointer - pointerAtFrameStart;
    }

    internal void EndFrame() { }

    private void Apply(Pending p)
    {
        switch (p.Kind)
        {
            case Kind.Move: pointer = p.Position; return;
            case Kind.Scroll: scroll.Y += p.Amount; return;
        }
        int i = (int)p.Key;
        // Once a key's release must wait for the next frame, its later events wait too, so their order holds.
        if (deferred.Contains(p.Key)) { carried.Add(p); return; }
        if (p.Kind == Kind.Down)
        {
            if (held[i]) return;
            held[i] = true;
            downThisFrame[i] = true;
            anyDown = true;
            if (!KeyNames.IsMouseButton(p.Key) && p.Key != KeyCode.None) guiKeyEvents.Add(p.Key);
        }
        else
        {
            if (!held[i]) return;
            if (downThisFrame[i]) { deferred.Add(p.Key); carried.Add(p); return; }
            held[i] = false;
            upThisFrame[i] = true;
        }
    }

    // Queries ---------------------------------------------------------------------------------
    public bool GetKey(KeyCode key) => InRange(key) && held[(int)key];
    public bool GetKeyDown(KeyCode key) => InRange(key) && downThisFrame[(int)key];
    public bool GetKeyUp(KeyCode key) => InRange(key) && upThisFrame[(int)key];

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => button is >= 0 and <= 2 && GetKey(KeyCode.Mouse0 + button);
    public bool GetMouseButtonDown(int button) => button is >= 0 and <= 2 && GetKeyDown(KeyCode.Mouse0 + button);
    public bool GetMouseButtonUp(int button) => button is >= 0 and <= 2 && GetKeyUp(KeyCode.Mouse0 + button);

    /// <summary>Pointer position in screen pixels (y down from the top-left), z 0.</summary>
    public Vector3 mousePosition => new(pointer.X, pointer.Y, 0f);

    /// <summary>Pointer movement in screen pixels since the previous frame.</summary>
    public Vector2 mouseDelta => frameDelta;

    /// <summary>Wheel movement of this frame in y.</summary>
    public Vector2 mouseScrollDelta => scroll;

    /// <summary>Some key or mouse button went down this frame.</summary>
    public bool anyKeyDown => anyDown;

    /// <summary>Some key or mouse button is held.</summary>
    public bool anyKey
    {
        get { foreach (var h in held) if (h) return true; return false; }
    }

    /// <summary>The keyboard key presses of this frame in arrival order (mouse buttons excluded); key capture reads these.</summary>
    public IReadOnlyList<KeyCode> GuiKeyEvents => guiKeyEvents;

    private static bool InRange(KeyCode key) => (int)key > 0 && (int)key < KeyCount;
}
