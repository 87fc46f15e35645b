using MageLegions.Desktop.Host;

namespace MageLegions.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void ReadsTheAutomationOptions()
    {
        var o = LaunchOptions.Parse(["--fixed-step", "--frames", "120", "--screenshot", "/tmp/a.png", "--at", "100", "--size", "1600x900"]);
        Assert.True(o.FixedStep);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal(100, o.ScreenshotFrame);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.False(o.Smoke);
    }

    [Fact]
    public void ReadsTheScreenshotSeries()
    {
        var o = LaunchOptions.Parse(["--smoke", "--screenshots", "/tmp/run", "--every", "300"]);
        Assert.Equal(("/tmp/run", 300), (o.ScreenshotDir, o.ScreenshotEvery));
        Assert.Null(LaunchOptions.Parse(["--screenshots", "/tmp/run"]).ScreenshotEvery);
    }

    [Fact]
    public void PicturesThatFallOnOneFrameAreAllSaved()
    {
        var o = LaunchOptions.Parse(["--screenshot", "/tmp/one.png", "--at", "600", "--screenshots", "/tmp/run", "--every", "300"]);
        Assert.Equal(["/tmp/one.png", Path.Combine("/tmp/run", "victory-00600.png"), Path.Combine("/tmp/run", "frame-00600.png")],
            o.ScreenshotPathsFor(600, "victory"));
        Assert.Equal([Path.Combine("/tmp/run", "frame-00300.png")], o.ScreenshotPathsFor(300, null));
        Assert.Null(o.ScreenshotPathsFor(301, null));
        Assert.Null(LaunchOptions.Parse([]).ScreenshotPathsFor(1, "menu"));
    }

    [Fact]
    public void ASmokeRunWithoutFramesPlaysSixtySeconds()
    {
        Assert.Equal(3600, LaunchOptions.Parse(["--smoke"]).Frames);
        Assert.Equal(50, LaunchOptions.Parse(["--smoke", "--frames", "50"]).Frames);
        Assert.Null(LaunchOptions.Parse([]).Frames);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--at", "-3")]
    [InlineData("--size", "1280")]
    [InlineData("--fullscreen")]
    [InlineData("--every", "60")]
    public void RefusesBadOptions(params string[] args) =>
        Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
}
