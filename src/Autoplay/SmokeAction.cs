using System.Numerics;
using MageLegions.Engine.InputDevices;

namespace MageLegions.Autoplay;

/// <summary>
/// What the smoke player does next: press a button, press a key, or nothing yet. A key with a point is a
/// cast: the key (a spell's hotkey), then a left click at the point (screen pixels); a point alone is a
/// left click there (the second click of a Teleport, a slider's track).
/// </summary>
public readonly record struct SmokeAction(SmokeButton? Button, KeyCode? Key, Vector2? Point = null)
{
    public static SmokeAction None => default;
    public static SmokeAction Press(SmokeButton b) => new(b, null);
    public static SmokeAction Tap(KeyCode k) => new(null, k);
    public static SmokeAction Cast(KeyCode k, Vector2 at) => new(null, k, at);
    public static SmokeAction ClickAt(Vector2 at) => new(null, null, at);
    public bool IsNone => Button == null && Key == null && Point == null;
}
