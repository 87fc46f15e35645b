using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    // screen w, h -> half the view's width and height in world units, for a size-12 camera keeping at least 16:9
    [InlineData(1280, 720, 21.333f, 12f)]
    [InlineData(1920, 1080, 21.333f, 12f)]
    [InlineData(2560, 1080, 28.444f, 12f)]
    [InlineData(800, 600, 21.333f, 16f)]
    [InlineData(720, 1280, 21.333f, 37.926f)]
    public void A_narrow_window_shows_the_same_width_and_more_height(float sw, float sh, float halfWidth, float halfHeight)
    {
        var world = new World { ScreenSize = new Vector2(sw, sh) };
        world.MakeCurrent();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 12f;
        cam.minimumAspect = 16f / 9f;
        var corner = cam.ScreenToWorldPoint(new Vector3(sw, 0f, 0f));
        Assert.Equal(halfWidth, corner.X, 2);
        Assert.Equal(halfHeight, corner.Y, 2);
        var back = cam.WorldToScreenPoint(corner);
        Assert.Equal(sw, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
    }
}
