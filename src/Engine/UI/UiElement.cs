using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.UI;

/// <summary>
/// Base of the visible UI elements. An element is a rectangle of <see cref="size"/> canvas units centred on
/// its position relative to its canvas: the local positions of the transforms from the element up to the
/// canvas, each scaled by its parents' local scale. Rotation does not move or turn the rectangle.
/// A disabled element is neither drawn nor hit.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 size = new(100f, 100f);
    public bool raycastTarget = true;
    public Color color = Color.white;

    /// <summary>The control that tints this element (set when a button or slider names it as its graphic).</summary>
    internal Selectable? tintSource;

    /// <summary>The nearest canvas above (or on) this element's object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t != null; t = t.Parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled) return c;
            }
            return null;
        }
    }

    /// <summary>Centre of the element in canvas units.</summary>
    public Vector2 canvasPosition => Layout().position;

    /// <summary>Product of the local scales from the element up to (not including) its canvas.</summary>
    public Vector2 canvasScale => Layout().scale;

    /// <summary>The element's rectangle in canvas units (y up).</summary>
    public Rect canvasRect
    {
        get
        {
            var (p, s) = Layout();
            return Rect.FromCenter(p, new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)));
        }
    }

    private (Vector2 position, Vector2 scale) Layout()
    {
        var p = Vector2.Zero;
        var s = Vector2.One;
        // Edge anchors move their object and everything under it by whole layout units.
        var anchored = Vector2.Zero;
        var screen = gameObject.world?.ScreenSize ?? Canvas.referenceResolution;
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null && c.enabled) break;
            var ls = new Vector2(t.localScale.X, t.localScale.Y);
            p = new Vector2(t.localPosition.X, t.localPosition.Y) + ls * p;
            s *= ls;
            anchored += CanvasAnchor.OffsetOf(t.gameObject, screen);
        }
        return (p + anchored, s);
    }

    /// <summary>Whether a point in canvas units lies inside the rectangle (edges included); a full-screen element holds every point.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var r = canvasRect;
        return r.Contains(canvasPoint) || Canvas.CoversReference(r);
    }

    /// <summary>True when the pointer at this canvas point would hit this element: shown, a raycast target, not under a group that lets rays through, and inside.</summary>
    public bool IsHitBy(Vector2 canvasPoint) =>
        isActiveAndEnabled && raycastTarget && GroupsBlockRaycasts() && ContainsCanvasPoint(canvasPoint);

    private bool GroupsBlockRaycasts()
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.blocksRaycasts) return false;
        }
        return true;
    }

    /// <summary>Alpha of the canvas groups above, multiplied.</summary>
    public float groupAlpha
    {
        get
        {
            float a = 1f;
            for (var t = transform; t != null; t = t.Parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g != null && g.enabled) a *= Math.Clamp(g.alpha, 0f, 1f);
            }
            return a;
        }
    }

    /// <summary>The tint of the control state (normal, highlighted, pressed, disabled) when a control drives this element, else white.</summary>
    public Color stateTint => tintSource != null && tintSource.targetGraphic == this ? tintSource.CurrentTint : Color.white;

    /// <summary>The colour to draw with: <see cref="color"/> times the control tint, alpha times the group alpha.</summary>
    public Color drawColor
    {
        get
        {
            var t = stateTint;
            return new Color(color.r * t.r, color.g * t.g, color.b * t.b, color.a * t.a * groupAlpha);
        }
    }
}
