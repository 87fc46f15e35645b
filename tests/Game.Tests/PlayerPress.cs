using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Tests;

/// <summary>
/// Presses buttons as a player does: the pointer moves to the button's centre, the press goes through the
/// interface system's hit test (as the window's does), and the button goes down and up within one poll, like
/// a quick tap. A button the player could not press fails the test with the reason: hidden (and which
/// object hides it), not interactable, or covered (and by which element).
/// </summary>
internal static class PlayerPress
{
    /// <summary>Frames a press takes: the frame that sees it go down and the one that sees it come up.</summary>
    public const int Frames = 2;

    /// <summary>Presses the button and steps the frames the press takes.</summary>
    public static void Press(World world, Button button)
    {
        var why = WhyNotPressable(world, button);
        if (why != null) throw new Xunit.Sdk.XunitException($"cannot press {PathOf(button.transform)}: {why}");
        world.Ui.HitAtCentre(button.targetGraphic ?? button.GetComponent<UiElement>()!, out var at);
        world.Input.MouseMoved(at);
        world.Input.MouseButton(0, true);
        world.Input.MouseButton(0, false);
        for (int i = 0; i < Frames; i++) world.Step(GameSceneFixture.Frame);
    }

    /// <summary>
    /// A double click on the button: pressed as a player presses it, then, <paramref name="frames"/> frames after
    /// the first press went down (7 frames: about 120 ms), a second quick press on the same spot, whatever lies there now.
    /// </summary>
    public static void DoubleClick(World world, Button button, int frames = 7)
    {
        Press(world, button);
        for (int i = Frames; i < frames; i++) world.Step(GameSceneFixture.Frame);
        world.Input.MouseButton(0, true);
        world.Input.MouseButton(0, false);
        for (int i = 0; i < Frames; i++) world.Step(GameSceneFixture.Frame);
    }

    /// <summary>Presses the shown button of that name (under the named parent if given).</summary>
    public static void Press(World world, string name, string? under = null) => Press(world, Find(world, name, under));

    /// <summary>
    /// The button of that name (under the named parent if given): the shown one when there is one, else the
    /// first, so that pressing it reports why it cannot be pressed.
    /// </summary>
    public static Button Find(World world, string name, string? under = null)
    {
        var all = world.AllObjects()
            .Where(o => o.name == name && (under == null || o.transform.Parent?.gameObject.name == under))
            .Select(o => o.GetComponent<Button>()).Where(b => b != null).Select(b => b!).ToList();
        if (all.Count == 0) throw new Xunit.Sdk.XunitException($"no button named \"{name}\"" + (under == null ? "" : $" under \"{under}\""));
        return all.FirstOrDefault(b => b.gameObject.activeInHierarchy) ?? all[0];
    }

    /// <summary>Null when a player could press the button now; else why not.</summary>
    public static string? WhyNotPressable(World world, Button button)
    {
        if (!button.gameObject.activeInHierarchy)
        {
            var t = button.transform;
            while (t.gameObject.activeSelf && t.Parent != null) t = t.Parent;
            return $"hidden ({PathOf(t)} is off)";
        }
        if (!button.IsInteractable()) return "not interactable";
        var face = button.targetGraphic ?? button.GetComponent<UiElement>();
        if (face == null) return "it has nothing to press";
        var hit = world.Ui.HitAtCentre(face, out _);
        if (hit == null) return "nothing is hit at its centre";
        if (hit.GetComponentInParent<Button>() != button) return $"covered by {PathOf(hit.transform)}";
        return null;
    }

    /// <summary>The object's names from under its canvas down to it, "Shop Room/Count Pop-Ups/Backdrop".</summary>
    public static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p != null && p.gameObject.GetComponent<Canvas>() == null; p = p.Parent) names.Add(p.gameObject.name);
        names.Reverse();
        return names.Count == 0 ? t.gameObject.name : string.Join("/", names);
    }
}
