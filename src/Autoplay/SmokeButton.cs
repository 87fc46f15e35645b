using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Autoplay;

/// <summary>
/// A button a player could press right now: shown, interactable and the top thing under its centre.
/// <see cref="Label"/> is its caption, or its object's name when it has none (the mage and army buttons);
/// <see cref="Screen"/> is the name of the canvas child holding it ("Main Menu", "Shop Room", ...).
/// </summary>
public sealed record SmokeButton(Button Button, string Name, string Label, string Screen, Vector2 At)
{
    /// <summary>Every button a player could press now, in drawing order (a new list; the driver uses a <see cref="SmokeButtonFinder"/>).</summary>
    public static List<SmokeButton> Clickable(World world) => [.. new SmokeButtonFinder().Clickable(world)];

    /// <summary>The caption of the button's "Text" child, or null.</summary>
    internal static string? Caption(Button b)
    {
        var children = b.transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.name == "Text") return children[i].gameObject.GetComponent<Text>()?.text;
        return null;
    }

    /// <summary>The screen of the scene's root canvas that holds it (a pop-up's own canvas lies inside its screen).</summary>
    internal static string ScreenOf(Transform t)
    {
        while (t.Parent != null && t.Parent.Parent != null) t = t.Parent;
        return t.gameObject.name;
    }
}

/// <summary>
/// Finds the buttons a player could press, frame after frame, without allocating in steady play: the
/// element list and the answer are kept from frame to frame, and a button's record is made again only when
/// its caption, place or screen changed. A new scene life starts the records afresh, so an old scene's
/// buttons are not kept alive.
/// </summary>
public sealed class SmokeButtonFinder
{
    private readonly List<UiElement> elements = new();
    private readonly List<SmokeButton> found = new();
    private readonly Dictionary<Button, SmokeButton> known = new(ReferenceEqualityComparer.Instance);
    private object? sceneLife;

    /// <summary>The buttons pressable now, in drawing order; the list is this finder's and changes at the next call.</summary>
    public List<SmokeButton> Clickable(World world, object? life = null)
    {
        if (!ReferenceEquals(life, sceneLife))
        {
            sceneLife = life;
            known.Clear();
        }
        found.Clear();
        var canvases = world.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            world.Ui.DrawOrder(canvas, elements);
            for (int i = 0; i < elements.Count; i++)
            {
                var e = elements[i];
                var b = e.GetComponent<Button>();
                if (b == null || !b.IsInteractable()) continue;
                var hit = world.Ui.HitAtCentre(e, out var centre);
                if (hit == null || hit.GetComponentInParent<Button>() != b) continue;
                string? caption = SmokeButton.Caption(b);
                string label = string.IsNullOrWhiteSpace(caption) ? b.gameObject.name : caption;
                if (!known.TryGetValue(b, out var r) || r.At != centre || !ReferenceEquals(r.Label, label) && r.Label != label
                    || r.Name != b.gameObject.name || r.Screen != SmokeButton.ScreenOf(b.transform))
                {
                    r = new SmokeButton(b, b.gameObject.name, label, SmokeButton.ScreenOf(b.transform), centre);
                    known[b] = r;
                }
                found.Add(r);
            }
        }
        elements.Clear();
        return found;
    }
}
