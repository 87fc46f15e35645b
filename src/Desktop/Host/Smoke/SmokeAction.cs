using MageLegions.Engine;

namespace MageLegions.Desktop.Host.Smoke;

/// <summary>What the smoke player does next: press a button, press a key, or nothing yet.</summary>
public readonly record struct SmokeAction(SmokeButton? Button, KeyCode? Key)
{
    public static SmokeAction None => default;
    public static SmokeAction Press(SmokeButton b) => new(b, null);
    public static SmokeAction Tap(KeyCode k) => new(null, k);
    public bool IsNone => Button == null && Key == null;
}
