using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out on a reference screen of 1920x1080 units with (0,0) at the centre and y up.
/// The reference screen is scaled to fit the window and centred, with bars at the sides or at top and bottom
/// when the aspect differs; the window draws with the same mapping. Canvases with a higher
/// <see cref="sortingOrder"/> are drawn later, over the others.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 referenceResolution = new(1920f, 1080f);

    public int sortingOrder;
    internal long registration;

    internal override void EngineEnabled() => gameObject.world?.Ui.Register(this);
    internal override void EngineDisabled() => gameObject.world?.Ui.Unregister(this);

    private Vector2 Screen => gameObject.world?.ScreenSize ?? referenceResolution;

    /// <summary>Screen pixels (y down) of the world's screen to canvas units (y up, centre origin).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPixels) => ScreenToCanvas(screenPixels, Screen);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => CanvasToScreen(canvasPoint, Screen);

    /// <summary>Pixels per canvas unit on a screen of this size.</summary>
    public static float ScaleFor(Vector2 screenSize)
    {
        float s = MathF.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);
        return s > 0f ? s : 1f;
    }

    /// <summary>The letterboxed area the canvas covers on a screen of this size, in pixels from the top-left.</summary>
    public static Rect ScreenRectFor(Vector2 screenSize)
    {
        float s = ScaleFor(screenSize);
        // The fitting side covers the screen exactly; only the other one is scaled.
        bool widthFits = screenSize.X / referenceResolution.X <= screenSize.Y / referenceResolution.Y;
        var size = widthFits ? new Vector2(screenSize.X, referenceResolution.Y * s) : new Vector2(referenceResolution.X * s, screenSize.Y);
        return new Rect((screenSize.X - size.X) / 2f, (screenSize.Y - size.Y) / 2f, size.X, size.Y);
    }

    /// <summary>
    /// Whether an element's rectangle covers the whole reference screen: such an element (a screen's backdrop,
    /// a dimming layer, a tint) covers the whole window, bars included, while everything else stays letterboxed.
    /// </summary>
    public static bool CoversReference(Rect canvasRect) =>
        canvasRect.xMin <= -referenceResolution.X / 2f + 0.5f && canvasRect.xMax >= referenceResolution.X / 2f - 0.5f &&
        canvasRect.yMin <= -referenceResolution.Y / 2f + 0.5f && canvasRect.yMax >= referenceResolution.Y / 2f - 0.5f;

    /// <summary>
    /// Where an element's rectangle is drawn on a screen of this size, in pixels from the top-left (x, y, width,
    /// height): letterboxed like the layout, or the whole screen for a full-screen element.
    /// </summary>
    public static Rect ScreenRectOf(Rect canvasRect, Vector2 screenSize)
    {
        if (CoversReference(canvasRect)) return new Rect(0f, 0f, screenSize.X, screenSize.Y);
        float s = ScaleFor(screenSize);
        var topLeft = CanvasToScreen(new Vector2(canvasRect.xMin, canvasRect.yMax), screenSize);
        return new Rect(topLeft.X, topLeft.Y, canvasRect.width * s, canvasRect.height * s);
    }

    public static Vector2 ScreenToCanvas(Vector2 screenPixels, Vector2 screenSize)
    {
        float s = ScaleFor(screenSize);
        return new Vector2((screenPixels.X - screenSize.X / 2f) / s, (screenSize.Y / 2f - screenPixels.Y) / s);
    }

    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize)
    {
        float s = ScaleFor(screenSize);
        return new Vector2(screenSize.X / 2f + canvasPoint.X * s, screenSize.Y / 2f - canvasPoint.Y * s);
    }
}
