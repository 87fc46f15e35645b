using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Plays the scenes as a restless player would, for the smoke run: at combat speed 3, it presses the shown,
/// interactable buttons one after another (the least pressed first, so it explores), moving the mouse to
/// them and clicking through the input model; now and then it clicks the battlefield or presses a hotkey.
/// Buttons that would end the program (quit, exit, refuse) are left alone.
/// </summary>
public sealed class SmokeDriver
{
    public const float CombatSpeed = 3f;
    private const int FramesBetweenActions = 12;

    private static readonly KeyCode[] Hotkeys = { KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.R, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Space, KeyCode.Z, KeyCode.X };
    private static readonly string[] Avoid = { "quit", "exit", "refuse", "decline", "退出", "拒绝", "不同意" };

    private readonly Random rng = new(20240611);
    private readonly Dictionary<Button, int> presses = new(ReferenceEqualityComparer.Instance);
    private int step, wait;
    private KeyCode heldKey;

    public int Clicks { get; private set; }
    public int DistinctButtons => presses.Count;

    public void BeforeStep(World world)
    {
        var time = world.Time;
        if (time.timeScale > 0f && time.timeScale != CombatSpeed) time.timeScale = CombatSpeed;
        var input = world.Input;
        switch (step)
        {
            case 0:
                if (--wait > 0) return;
                if (TryAimAtButton(world, out var at) || TryAimAtField(world, out at))
                {
                    input.MouseMoved(at);
                    step = 1;
                }
                else if (rng.Next(4) == 0)
                {
                    heldKey = Hotkeys[rng.Next(Hotkeys.Length)];
                    input.KeyDown(heldKey);
                    step = 3;
                }
                wait = FramesBetweenActions;
                return;
            case 1: input.MouseButton(0, true); step = 2; return;
            case 2: input.MouseButton(0, false); Clicks++; step = 0; return;
            case 3: input.KeyUp(heldKey); step = 0; return;
        }
    }

    private bool TryAimAtField(World world, out Vector2 at)
    {
        at = default;
        if (rng.Next(3) != 0) return false;
        var s = world.ScreenSize;
        at = new Vector2(s.X * (0.15f + 0.7f * (float)rng.NextDouble()), s.Y * (0.2f + 0.5f * (float)rng.NextDouble()));
        return true;
    }

    private bool TryAimAtButton(World world, out Vector2 at)
    {
        at = default;
        Button? best = null;
        int bestCount = int.MaxValue;
        Vector2 bestAt = default;
        foreach (var canvas in world.Ui.Canvases)
        {
            foreach (var e in world.Ui.DrawOrder(canvas))
            {
                var b = e.GetComponent<Button>();
                if (b == null || !b.IsInteractable()) continue;
                if (ShouldAvoid(b)) continue;
                var centre = Canvas.CanvasToScreen(e.canvasRect.center, world.ScreenSize);
                // Only what a player could click: the button must be the top thing under the pointer.
                var hit = world.Ui.RaycastScreen(centre);
                if (hit == null || hit.GetComponentInParent<Button>() != b) continue;
                int count = presses.GetValueOrDefault(b);
                if (count < bestCount) { best = b; bestCount = count; bestAt = centre; }
            }
        }
        if (best == null) return false;
        presses[best] = bestCount + 1;
        at = bestAt;
        return true;
    }

    private static bool ShouldAvoid(Button b)
    {
        if (Contains(b.gameObject.name)) return true;
        foreach (var t in b.GetComponentsInChildren<Text>())
            if (Contains(t.text)) return true;
        return false;
    }

    private static bool Contains(string? s)
    {
        if (string.IsNullOrEmpty(s)) return false;
        foreach (var a in Avoid)
            if (s.Contains(a, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
