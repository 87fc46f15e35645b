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
    /// <summary>Every button a player could press now, in drawing order.</summary>
    public static List<SmokeButton> Clickable(World world)
    {
        var found = new List<SmokeButton>();
        foreach (var canvas in world.Ui.Canvases)
        {
            foreach (var e in world.Ui.DrawOrder(canvas))
            {
                var b = e.GetComponent<Button>();
                if (b == null || !b.IsInteractable()) continue;
                var hit = world.Ui.HitAtCentre(e, out var centre);
                if (hit == null || hit.GetComponentInParent<Button>() != b) continue;
                found.Add(new SmokeButton(b, b.gameObject.name, LabelOf(b), ScreenOf(b.transform), centre));
            }
        }
        return found;
    }

    private static string LabelOf(Button b)
    {
        var caption = b.transform.Find("Text")?.gameObject.GetComponent<Text>()?.text;
        return string.IsNullOrWhiteSpace(caption) ? b.gameObject.name : caption;
    }

    /// <summary>The screen of the scene's root canvas that holds it (a pop-up's own canvas lies inside its screen).</summary>
    private static string ScreenOf(Transform t)
    {
        while (t.Parent != null && t.Parent.Parent != null) t = t.Parent;
        return t.gameObject.name;
    }
}
