using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Rendering;

/// <summary>
/// An orthographic camera. <see cref="orthographicSize"/> is half the view height in world units; the view
/// width follows the screen's aspect, but never falls below <see cref="minimumAspect"/> times the height: on a
/// narrower window the view grows taller instead, so what is framed across stays in view. Screen coordinates
/// are pixels with y downward from the top-left.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 12f;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);
    /// <summary>The narrowest width-to-height ratio the view keeps (0: the screen's own).</summary>
    public float minimumAspect;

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

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel
    {
        get
        {
            var s = Screen;
            float byHeight = 2f * orthographicSize / MathF.Max(1f, s.Y);
            float byWidth = 2f * orthographicSize * minimumAspect / MathF.Max(1f, s.X);
            return MathF.Max(byHeight, byWidth);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = Screen;
        float upp = UnitsPerPixel;
        var c = transform.position;
        return new Vector3(c.X + (screen.X - s.X / 2f) * upp, c.Y - (screen.Y - s.Y / 2f) * upp, 0f);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Screen;
        float upp = UnitsPerPixel;
        var c = transform.position;
        return new Vector3(s.X / 2f + (world.X - c.X) / upp, s.Y / 2f - (world.Y - c.Y) / upp, 0f);
    }
}
