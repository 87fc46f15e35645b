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
        // Screen (sw, 0) maps to the largest X and Y, so the corner equals the half extents: at
        // 800x600, 12 * 16/9 = 21.333 wide and 21.333 * 600/800 = 16 high.
        var corner = cam.ScreenToWorldPoint(new Vector3(sw, 0f, 0f));
        Assert.Equal(halfWidth, corner.X, 2);
        Assert.Equal(halfHeight, corner.Y, 2);
        var back = cam.WorldToScreenPoint(corner);
        Assert.Equal(sw, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
    }

    [Fact]
    public void A_view_framed_in_part_of_the_screen_measures_its_size_there_and_centres_the_camera_in_it()
    {
        var world = new World { ScreenSize = new Vector2(1280f, 720f) };
        world.MakeCurrent();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(5f, 2f, -10f);
        cam.orthographicSize = 12f;
        cam.minimumAspect = 16f / 9f;
        cam.viewport = new MageLegions.Engine.UI.Rect(0f, 0.1f, 1f, 0.75f); // 540 px between a 72 px top strip and a 108 px bottom one
        Assert.Equal(24f / 540f, cam.UnitsPerPixel, 5);
        var centre = cam.WorldToScreenPoint(new Vector3(5f, 2f, 0f));
        Assert.Equal((640f, 72f + 270f), (centre.X, centre.Y));
        // The view's top edge is the viewport's top; the world goes on beyond it, drawn at the same scale.
        Assert.Equal(72f, cam.WorldToScreenPoint(new Vector3(5f, 14f, 0f)).Y, 2);
        var above = cam.ScreenToWorldPoint(new Vector3(640f, 0f, 0f));
        Assert.Equal(14f + 72f * 24f / 540f, above.Y, 3);
        Assert.Equal(new Vector3(7f, -3f, 0f), cam.ScreenToWorldPoint(cam.WorldToScreenPoint(new Vector3(7f, -3f, 0f))));
    }
}
