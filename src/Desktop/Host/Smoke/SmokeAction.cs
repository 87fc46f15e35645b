using MageLegions.Engine;

namespace MageLegions.Desktop.Host.Smoke;

/// <summary>What the smoke player does next: press a button, press a key, click a place (a slider), or nothing yet.</summary>
public readonly record struct SmokeAction(SmokeButton? Button, KeyCode? Key, System.Numerics.Vector2? At = null)
{
    public static SmokeAction None => default;
    public static SmokeAction Press(SmokeButton b) => new(b, null);
    public static SmokeAction Tap(KeyCode k) => new(null, k);
    public static SmokeAction ClickAt(System.Numerics.Vector2 at) => new(null, null, at);
    public bool IsNone => Button == null && Key == null && At == null;
}
