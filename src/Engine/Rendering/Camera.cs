using System.Numerics;

namespace MageLegions.Engine;

/// <summary>
/// An orthographic camera. <see cref="orthographicSize"/> is half the view height in world units; the view
/// width follows the screen's aspect. Screen coordinates are pixels with y downward from the top-left.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 12f;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);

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
    public float UnitsPerPixel => 2f * orthographicSize / MathF.Max(1f, Screen.Y);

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
