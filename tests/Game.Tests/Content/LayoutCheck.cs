using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Tests.Content;

/// <summary>
/// What a player would find wrong with the screen as it stands: shown texts that overlap each other, leave
/// their panel or the layout, or are drawn under 14 pixels on a window of 1280x720 or more; shown buttons that
/// something else covers. Texts are measured with the game's font and broken into lines as the window breaks
/// them, in layout units; a text is shown when it is drawn, visible, and no opaque panel drawn later hides it.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>The smallest text a player should have to read on a window of 1280x720 or larger, in pixels.</summary>
    public const float SmallestText = 14f;

    /// <summary>Layout units two texts may share, or a text may pass its panel's edge by, before it counts.</summary>
    private const float Slack = 2f;

    /// <summary>A drawn element at least this opaque hides what lies under it.</summary>
    private const float Opaque = 0.9f;

    /// <summary>Everything wrong on the screen, one line each naming the texts or the button ("" when all is well).</summary>
    public static List<string> Problems(World world)
    {
        var drawn = new List<UiElement>();
        var dl = new List<UiElement>();
        foreach (var canvas in world.Ui.Canvases)
        {
            world.Ui.DrawOrder(canvas, dl);
            drawn.AddRange(dl);
        }
        var problems = new List<string>();
        var texts = new List<(Text Text, Rect Ink)>();
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not Text t || t.drawColor.a <= 0.05f || string.IsNullOrWhiteSpace(t.text)) continue;
            var ink = InkOf(t);
            if (ink.width <= 0f || HiddenByLater(drawn, i, ink) || DimmedByLater(drawn, i)) continue;
            texts.Add((t, ink));
            if (PartlyUnder(drawn, i, ink) is { } over) problems.Add($"{Name(t)} is partly under {Name(over)}");
        }

        float pixels = Canvas.ScaleFor(world.ScreenSize);
        bool large = world.ScreenSize.X >= 1280f && world.ScreenSize.Y >= 720f;
        // The whole window in layout units: the letterboxed layout and the bars beside it, where strips pinned to the window's edges sit.
        var half = world.ScreenSize / pixels / 2f;
        var layout = new Rect(-half.X, -half.Y, 2f * half.X, 2f * half.Y);
        foreach (var (t, ink) in texts)
        {
            float smallest = SmallestRun(t) * MathF.Abs(t.canvasScale.Y) * pixels;
            if (large && smallest < SmallestText - 1e-3f) problems.Add($"{Name(t)} is {smallest:0.#} px");
            if (!Inside(ink, layout)) problems.Add($"{Name(t)} leaves the window ({ink})");
            else if (PanelOf(t) is { } panel && !Inside(ink, panel.canvasRect)) problems.Add($"{Name(t)} leaves its panel {Name(panel)}");
        }
        for (int a = 0; a < texts.Count; a++)
            for (int b = a + 1; b < texts.Count; b++)
                if (Overlap(texts[a].Ink, texts[b].Ink) && !SameWords(texts[a], texts[b])) problems.Add($"{Name(texts[a].Text)} overlaps {Name(texts[b].Text)}");

        problems.AddRange(CoveredButtons(world, drawn));
        return problems;
    }

    /// <summary>The same words drawn twice on one spot (a key on its slot and on the icon in it) read as one.</summary>
    private static bool SameWords((Text Text, Rect Ink) a, (Text Text, Rect Ink) b) =>
        a.Text.text == b.Text.text && Vector2.Distance(a.Ink.center, b.Ink.center) <= 4f * Slack;

    /// <summary>Where the text's glyphs lie, in layout units: its lines, aligned in its rectangle.</summary>
    public static Rect InkOf(Text t)
    {
        return new TextLayout().InkOf(t, FontAdvances.Measure);
    }

    private static float SmallestRun(Text t)
    {
        float smallest = float.MaxValue;
        foreach (var run in t.Runs())
            if (!string.IsNullOrWhiteSpace(run.text)) smallest = MathF.Min(smallest, run.size ?? t.fontSize);
        return smallest == float.MaxValue ? t.fontSize : smallest;
    }

    /// <summary>An opaque image drawn after the element that covers all of its ink hides it.</summary>
    private static bool HiddenByLater(List<UiElement> drawn, int index, Rect ink)
    {
        for (int j = index + 1; j < drawn.Count; j++)
            if (drawn[j] is Image img && img.drawColor.a >= Opaque && !IsUnder(drawn[index].transform, img.transform) && Covers(img.canvasRect, ink))
                return true;
        return false;
    }

    /// <summary>The pictures of panels, buttons, frames and slots: what a text is written on.</summary>
    private static readonly string[] Framed = ["ui/panel", "ui/button", "ui/frame", "ui/slot"];

    /// <summary>A screen or dimmer over the whole window drawn after the element: it belongs to the screen beneath.</summary>
    private static bool DimmedByLater(List<UiElement> drawn, int index)
    {
        for (int j = index + 1; j < drawn.Count; j++)
            if (drawn[j] is Image img && img.drawColor.a >= 0.5f && Canvas.CoversReference(img.canvasRect) && !IsUnder(drawn[index].transform, img.transform))
                return true;
        return false;
    }

    /// <summary>
    /// A panel, button or picture that takes the pointer, drawn after the text, that hides part of it (not all: then
    /// the text is simply not shown). Effects that only light the screen up (bursts, glows) may pass over texts.
    /// </summary>
    private static Image? PartlyUnder(List<UiElement> drawn, int index, Rect ink)
    {
        for (int j = index + 1; j < drawn.Count; j++)
            if (drawn[j] is Image img && img.drawColor.a >= Opaque && (img.raycastTarget || Framed.Contains(img.sprite))
                && !IsUnder(drawn[index].transform, img.transform) && !Canvas.CoversReference(img.canvasRect) && Overlap(img.canvasRect, ink))
                return img;
        return null;
    }

    /// <summary>The nearest framed image on or above the text: the panel or button it is written on.</summary>
    private static Image? PanelOf(Text t)
    {
        // A text on the object of its panel (a key cap) is written on that panel.
        for (var p = t.transform; p != null; p = p.Parent)
        {
            var img = p.gameObject.GetComponent<Image>();
            if (img != null && img.enabled && Framed.Contains(img.sprite) && !Canvas.CoversReference(img.canvasRect)) return img;
        }
        return null;
    }

    /// <summary>
    /// A shown button must be the first thing the pointer meets at its centre. Covered by a visible panel or dimmer
    /// over all of it (a pop-up open over the screen) is fine: the player sees it is out of reach.
    /// </summary>
    private static IEnumerable<string> CoveredButtons(World world, List<UiElement> drawn)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            var e = drawn[i];
            var b = e.GetComponent<Button>();
            if (b == null || !b.IsInteractable() || b.targetGraphic != e || e.drawColor.a <= 0.05f || HiddenByLater(drawn, i, e.canvasRect) || DimmedByLater(drawn, i)) continue;
            var hit = world.Ui.HitAtCentre(e, out _);
            if (hit == null || hit.GetComponentInParent<Button>() == b) continue;
            if (hit.drawColor.a >= 0.3f && Covers(hit.canvasRect, e.canvasRect)) continue;
            yield return $"{Name(e)} is covered by {Name(hit)}";
        }
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static bool Covers(Rect outer, Rect inner) =>
        Canvas.CoversReference(outer) || outer.xMin <= inner.xMin && outer.xMax >= inner.xMax && outer.yMin <= inner.yMin && outer.yMax >= inner.yMax;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - Slack && inner.xMax <= outer.xMax + Slack && inner.yMin >= outer.yMin - Slack && inner.yMax <= outer.yMax + Slack;

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin) > Slack && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin) > Slack;

    private static string Name(UiElement e) => $"\"{PlayerPress.PathOf(e.transform)}\"";
}
