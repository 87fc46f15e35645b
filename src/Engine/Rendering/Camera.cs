using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Rendering;

/// <summary>
/// An orthographic camera. <see cref="orthographicSize"/> is half the view height in world units; the view
/// width follows the screen's aspect, but never falls below <see cref="minimumAspect"/> times the height: on a
/// narrower window the view grows taller instead, so what is framed across stays in view. Screen coordinates
/// are pixels with y downward from the top-left.
/// <para>
/// The view is framed in <see cref="viewport"/>, a part of the screen (the whole screen unless set): the size
/// and the aspect are measured on that part and the camera's position is at its centre. The world is still
/// drawn over the whole screen with the same scale, so what lies beyond the view shows around it.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 12f;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);
    /// <summary>The narrowest width-to-height ratio the view keeps (0: the screen's own).</summary>
    public float minimumAspect;
    /// <summary>The part of the screen the view is framed in, as fractions of the screen's width and height from its top-left.</summary>
    public Rect viewport = new(0f, 0f, 1f, 1f);

    public static Camera? main => World.Current.MainCamera;

    protected internal override void Awake()
    {
        var w = owner.world;
        if (w != null && w.MainCamera == null) w.MainCamera = this;
    }

    protected internal override void OnDestroy()
    {
        var w = owner.world;
        if (w != null && ReferenceEquals(w.MainCamera, this)) w.MainCamera = null;
    }

    private static Vector2 Screen => World.Current.ScreenSize;

    /// <summary>The viewport in pixels of the current screen (x, y from the top-left).</summary>
    public Rect ViewportPixels
    {
        get
        {
            var s = Screen;
            return new Rect(viewport.x * s.X, viewport.y * s.Y, viewport.width * s.X, viewport.height * s.Y);
        }
    }

    /// <summary>The screen point (pixels, y down) the camera's position is drawn at: the viewport's centre.</summary>
    public Vector2 ScreenCentre => ViewportPixels.center;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel
    {
        get
        {
            var v = ViewportPixels;
            float byHeight = 2f * orthographicSize / MathF.Max(1f, v.height);
            float byWidth = 2f * orthographicSize * minimumAspect / MathF.Max(1f, v.width);
            return MathF.Max(byHeight, byWidth);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var o = ScreenCentre;
        float upp = UnitsPerPixel;
        var c = transform.position;
        return new Vector3(c.X + (screen.X - o.X) * upp, c.Y - (screen.Y - o.Y) * upp, 0f);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var o = ScreenCentre;
        float upp = UnitsPerPixel;
        var c = transform.position;
        return new Vector3(o.X + (world.X - c.X) / upp, o.Y - (world.Y - c.Y) / upp, 0f);
    }
}
