using System.Numerics;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    // screen w, h, screen x, y -> canvas x, y
    [InlineData(1920, 1080, 960, 540, 0, 0)]
    [InlineData(1920, 1080, 0, 0, -960, 540)]
    [InlineData(1280, 720, 640, 720, 0, -540)]
    [InlineData(1280, 720, 1280, 0, 960, 540)]
    [InlineData(1280, 720, 1000, 660, 540, -450)]
    // A square window: the canvas fits its width and has bars above and below.
    [InlineData(1000, 1000, 500, 218.75f, 0, 540)]
    [InlineData(1000, 1000, 0, 781.25f, -960, -540)]
    [InlineData(1000, 1000, 500, 500, 0, 0)]
    // A very wide window: bars at the sides.
    [InlineData(3000, 1080, 540, 540, -960, 0)]
    public void ScreenAndCanvasMapBothWays(float sw, float sh, float px, float py, float cx, float cy)
    {
        var size = new Vector2(sw, sh);
        // For 1000x1000 the scale is 1000/1920 = 0.5208, so the canvas is 562.5 high with bars of
        // 218.75. Screen y 218.75 is then (500 - 218.75) / 0.5208 = 540, the top edge.
        var c = Canvas.ScreenToCanvas(new Vector2(px, py), size);
        Assert.Equal(cx, c.X, 3);
        Assert.Equal(cy, c.Y, 3);
        var back = Canvas.CanvasToScreen(new Vector2(cx, cy), size);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    [Fact]
    public void TheLetterboxedAreaIsCentred()
    {
        Assert.Equal(new Rect(0, 218.75f, 1000, 562.5f), Canvas.ScreenRectFor(new Vector2(1000, 1000)));
        Assert.Equal(new Rect(0, 0, 1280, 720), Canvas.ScreenRectFor(new Vector2(1280, 720)));
        // Here the height sets the scale, 1080/1080 = 1, and each side bar is (3000 - 1920) / 2 =
        // 540.
        Assert.Equal(new Rect(540, 0, 1920, 1080), Canvas.ScreenRectFor(new Vector2(3000, 1080)));
    }

    [Theory]
    // screen w, h: a full-screen backdrop covers the whole window, a panel of the layout stays in its letterbox
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(3000, 1080)]
    public void FullScreenElementsCoverTheWholeWindowAndTheLayoutStaysLetterboxed(float sw, float sh)
    {
        var size = new Vector2(sw, sh);
        // An element that spans the whole canvas is stretched over the window, bars included,
        // instead of keeping the letterbox.
        Assert.Equal(new Rect(0, 0, sw, sh), Canvas.ScreenRectOf(Rect.FromCenter(Vector2.Zero, new Vector2(1920, 1080)), size));
        var box = Canvas.ScreenRectFor(size);
        // Being 20 units narrower than the canvas is enough to count as layout: it keeps the box's
        // full height and ends 10 canvas units inside it on both sides.
        var panel = Canvas.ScreenRectOf(Rect.FromCenter(Vector2.Zero, new Vector2(1900, 1080)), size);
        Assert.Equal(box.y, panel.y, 3);
        Assert.Equal(box.height, panel.height, 3);
        Assert.True(panel.x > box.x && panel.xMax < box.xMax);

        // A dimming layer catches the pointer in the bars beside the layout too; a smaller panel does not.
        var f = new UiFixture();
        f.world.ScreenSize = size;
        f.Panel("Small", 0, 0, 400, 400);
        var dim = f.Panel("Dim", 0, 0, 1920, 1080);
        // At 800x600 the box is 800x450 with 75 pixel bars, so (1, 1) lies in the top bar. Only
        // the stretched Dim panel reaches it; once that is inactive, nothing is hit.
        Assert.Same(dim, f.world.Ui.RaycastScreen(new Vector2(1, 1)));
        dim.gameObject.SetActive(false);
        Assert.Null(f.world.Ui.RaycastScreen(new Vector2(1, 1)));
    }

    [Fact]
    public void TheCanvasUsesTheWorldsScreenSize()
    {
        var f = new UiFixture();
        f.world.ScreenSize = new Vector2(1280, 720);
        var back = f.canvas.ScreenToCanvas(f.canvas.CanvasToScreen(new Vector2(0, -449)));
        Assert.Equal(-449f, back.Y, 3);
        var screen = f.canvas.CanvasToScreen(new Vector2(0, -449));
        Assert.Equal(640f, screen.X, 3);
        // The scale is 1280/1920 = 2/3. A negative canvas y lies below the centre, so its distance
        // is added to 360, giving 659.33.
        Assert.Equal(360f + 449f * 2f / 3f, screen.Y, 3);
    }

    [Theory]
    // screen w, h, edge -> where a strip along the layout's edge lands on the screen (its top row y in pixels)
    [InlineData(1280, 720, 1, 0f)]        // the layout's own shape: nothing moves
    [InlineData(720, 1280, 1, 0f)]        // a tall window: the top strip goes to the window's top, past the bar
    [InlineData(720, 1280, -1, 1280f - 60f)]
    [InlineData(800, 600, -1, 600f - 66.6667f)]
    public void AnAnchoredStripSitsOnItsWindowEdgeForDrawingAndForThePointer(float sw, float sh, int edge, float topY)
    {
        var f = new UiFixture();
        f.world.ScreenSize = new Vector2(sw, sh);
        float y = edge * (540f - 80f);
        var strip = f.Panel("Strip", 0, y, 1920, 160);
        strip.gameObject.AddComponent<CanvasAnchor>().edge = new Vector2(0, edge);
        var button = f.Button("Button", 300, 0, 100, 100, () => { }, strip.transform);
        float scale = Canvas.ScaleFor(f.world.ScreenSize);
        var drawn = Canvas.ScreenRectOf(strip.canvasRect, f.world.ScreenSize);
        Assert.Equal(topY, drawn.y, 2);
        Assert.Equal(160f * scale, drawn.height, 2);
        // The pointer finds the button where it is drawn.
        var at = Canvas.CanvasToScreen(button.GetComponent<Image>()!.canvasRect.center, f.world.ScreenSize);
        Assert.Same(button.gameObject, f.world.Ui.RaycastScreen(at)?.gameObject);
    }

    [Fact]
    public void ElementsArePlacedThroughTheirParentsLocalPositionsAndScales()
    {
        var f = new UiFixture();
        var bar = f.Panel("Bar", 100, -449, 800, 120);
        bar.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var slot = f.Panel("Slot", 160, 0, 100, 100, bar.transform);
        // The parent's scale shrinks both offset and size: x is 100 + 160 * 0.5 = 180, and the 100
        // unit slot becomes 50 wide, starting at 180 - 25 = 155.
        Assert.Equal(new Vector2(180, -449), slot.canvasPosition);
        Assert.Equal(new Rect(155, -474, 50, 50), slot.canvasRect);
        Assert.Same(f.canvas, slot.canvas);
    }

    [Fact]
    public void CanvasesListInDrawingOrderAndDrawOrderWalksTheShownHierarchy()
    {
        var f = new UiFixture(sortingOrder: 5);
        var low = f.AddCanvas("Low", -1);
        var top = f.AddCanvas("Top", 10);
        Assert.Equal(new[] { low, f.canvas, top }, f.world.Ui.Canvases);
        // A changed sortingOrder must show at the next read, without adding or removing a canvas.
        top.sortingOrder = -5;
        Assert.Equal(new[] { top, low, f.canvas }, f.world.Ui.Canvases);

        var a = f.Panel("A", 0, 0, 10, 10);
        var a1 = f.Panel("A1", 0, 0, 10, 10, a.transform);
        var b = f.Panel("B", 0, 0, 10, 10);
        var hidden = f.Panel("Hidden", 0, 0, 10, 10);
        f.Panel("UnderHidden", 0, 0, 10, 10, hidden.transform);
        hidden.gameObject.SetActive(false);
        var off = f.Panel("Off", 0, 0, 10, 10);
        off.enabled = false;
        var c = f.Panel("C", 0, 0, 10, 10);
        // Parents come before their children and siblings follow in the order they were added. An
        // inactive object hides its whole subtree, while Off is left out because the element
        // itself is disabled.
        Assert.Equal(new UiElement[] { a, a1, b, c }, f.world.Ui.DrawOrder(f.canvas));

        f.canvas.gameObject.SetActive(false);
        Assert.DoesNotContain(f.canvas, f.world.Ui.Canvases);
    }

    [Fact]
    public void The_canvases_can_be_read_again_while_walking_them_in_order()
    {
        var f = new UiFixture(sortingOrder: 0);
        f.AddCanvas("Over", 1000);
        var seen = new List<Canvas>();
        foreach (var c in f.world.Ui.Canvases)
        {
            seen.Add(c);
            // Reading the property must not alter the list being walked; a List refilled in place
            // would make the foreach throw at its next step.
            Assert.NotEmpty(f.world.Ui.Canvases); // a hit test inside the walk reads the order too
        }
        // Both canvases were visited, so the inner reads neither ended nor restarted the walk.
        Assert.Equal(2, seen.Count);
    }
}
