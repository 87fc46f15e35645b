using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// Pins an object of the layout, with everything under it, to an edge of the window rather than of the
/// letterboxed layout: where the window leaves bars beside the layout, the object moves out across the bar on
/// its <see cref="edge"/>'s side, so a strip laid out along the layout's top sits at the window's top. On a
/// window of the layout's own shape it stays where it is. Drawing and hit testing place it alike.
/// </summary>
public sealed class CanvasAnchor : Component
{
    /// <summary>The edge, -1, 0 or 1 on each axis: (0, 1) the top, (0, -1) the bottom, (-1, 0) the left, (1, 0) the right.</summary>
    public Vector2 edge;

    /// <summary>How far the object moves on a screen of this size, in layout units.</summary>
    public Vector2 OffsetFor(Vector2 screenSize)
    {
        float s = Canvas.ScaleFor(screenSize);
        var bars = Vector2.Max(Vector2.Zero, (screenSize / s - Canvas.referenceResolution) / 2f);
        return edge * bars;
    }

    /// <summary>The offset of an object's own anchor (none when it has no enabled one).</summary>
    internal static Vector2 OffsetOf(GameObject o, Vector2 screenSize)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasAnchor a && a.enabled && !a.destroyed) return a.OffsetFor(screenSize);
        }
        return Vector2.Zero;
    }
}
