using MageLegions.Desktop.Art;
using MageLegions.Engine.UI;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// The interface of one frame in drawing order, and the screen in it that hides everything drawn before it: a
/// plain rectangle over the whole window (a screen's backdrop), drawn wholly opaque and whole. What lies under such
/// a screen (the field behind a menu, the screens beneath it) is not drawn, so its pictures need not be ready
/// either; the window shows the same pixels.
/// </summary>
public sealed class ScreenCover
{
    /// <summary>Each canvas's shown elements in drawing order (the lists are kept from frame to frame).</summary>
    private readonly List<List<UiElement>> shown = new();
    /// <summary>Whether a sprite key is drawn as a plain rectangle, by key (the same few keys every frame).</summary>
    private readonly Dictionary<string, bool> plain = new(StringComparer.Ordinal);

    /// <summary>Canvases taken this frame, in drawing order.</summary>
    public int CanvasCount { get; private set; }
    /// <summary>The canvas and the element of it that drawing starts from: the last screen that hides what is under it, or the very first.</summary>
    public int FirstCanvas { get; private set; }
    public int FirstElement { get; private set; }
    /// <summary>True when a screen covers the whole window, so the world behind the interface does not show.</summary>
    public bool HidesWorld { get; private set; }

    /// <summary>The shown elements of the <paramref name="canvas"/>-th canvas taken, in drawing order.</summary>
    public IReadOnlyList<UiElement> Shown(int canvas) => shown[canvas];

    /// <summary>Takes this frame's canvases in drawing order and finds the last screen that hides what is under it.</summary>
    public void Take(UiSystem ui)
    {
        var canvases = ui.Canvases;
        while (shown.Count < canvases.Count) shown.Add(new List<UiElement>());
        CanvasCount = canvases.Count;
        // The lists of canvases gone since hold nothing of the scene.
        for (int ci = CanvasCount; ci < shown.Count; ci++) shown[ci].Clear();
        FirstCanvas = 0;
        FirstElement = 0;
        HidesWorld = false;
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            ui.DrawOrder(canvases[ci], shown[ci]);
            int top = LastCover(shown[ci]);
            if (top < 0) continue;
            (FirstCanvas, FirstElement) = (ci, top);
            HidesWorld = true;
        }
    }

    /// <summary>
    /// Index in <paramref name="elements"/> (a canvas's, in drawing order) of the last element that hides
    /// everything before it, or -1 when none does.
    /// </summary>
    public int LastCover(IReadOnlyList<UiElement> elements)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
            if (Hides(elements[i])) return i;
        return -1;
    }

    /// <summary>
    /// True for an image drawn as a plain rectangle (no picture, no rounded corners) over the whole window, fully
    /// shown and fully opaque once its control's tint and its groups' alpha are applied.
    /// </summary>
    public bool Hides(UiElement e) =>
        e is Image img && img.isActiveAndEnabled && img.fillAmount >= 1f && img.drawColor.a >= 1f
        && Canvas.CoversReference(img.canvasRect) && IsPlainRectangle(img.sprite);

    private bool IsPlainRectangle(string? sprite)
    {
        sprite ??= "";
        if (!plain.TryGetValue(sprite, out bool isPlain))
        {
            isPlain = ArtBook.ShapeOf(SpriteKey.Parse(sprite)) is { Kind: ArtKind.Flat or ArtKind.Panel, Roundness: <= 0f };
            plain[sprite] = isPlain;
        }
        return isPlain;
    }
}
