using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// Keeps the battle camera framing the field whatever the zoom and the window: the view is framed in the part
/// of the window the battle's interface strips leave free (the top strip and the bottom strip, each pinned to
/// its window edge), and the camera looks at the middle of the area it must hold
/// (<see cref="Content.Scenes.MapLayouts.FramedArea"/>). The zoom's size is half the height of that part.
/// </summary>
public class CameraFraming : Component
{
    public Camera? cam;
    /// <summary>The world area the view holds, scene data.</summary>
    public Rect framed;
    /// <summary>Layout units the interface strips take along the window's top and bottom edges.</summary>
    public float topStrip, bottomStrip;
    /// <summary>What shows beyond each map's floor: the colour of its rim.</summary>
    public Color arenaRim, forestRim;

    protected override void Start() => Frame();

    /// <summary>Every frame, after the zoom or the window may have changed.</summary>
    protected override void LateUpdate() => Frame();

    private void Frame()
    {
        if (cam == null) return;
        cam.viewport = ViewportFor(World.Current.ScreenSize, topStrip, bottomStrip);
        cam.backgroundColor = GameManager.instance is { forestMap: true } ? forestRim : arenaRim;
        var c = framed.center;
        cam.transform.position = new Vector3(c.X, c.Y, cam.transform.position.Z);
    }

    /// <summary>The part of a screen between the two strips, as fractions of the screen from its top-left.</summary>
    public static Rect ViewportFor(Vector2 screen, float topStrip, float bottomStrip)
    {
        float s = Canvas.ScaleFor(screen);
        float h = MathF.Max(1f, screen.Y);
        float top = topStrip * s / h, bottom = bottomStrip * s / h;
        return new Rect(0f, top, 1f, MathF.Max(0.1f, 1f - top - bottom));
    }
}
