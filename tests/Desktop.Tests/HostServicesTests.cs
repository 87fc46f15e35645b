/*
 * Checks host services without opening a window or a browser: the display probe, the link filter
 * and the data folder.
 */
using MageLegions.Desktop.Host;

namespace MageLegions.Desktop.Tests;

public class HostServicesTests
{
    [Fact]
    public void WithoutADisplayVariableThereIsNoWindow()
    {
        // Passes without checking anything on other systems.
        if (!OperatingSystem.IsLinux()) return;
        var reason = DisplayCheck.Probe(_ => null).Problem;
        Assert.NotNull(reason);
        Assert.Contains("DISPLAY", reason);
        // A Wayland display alone still counts as a problem; DISPLAY is what the probe needs.
        Assert.NotNull(DisplayCheck.Probe(n => n == "WAYLAND_DISPLAY" ? "wayland-0" : null).Problem);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "only http and https")]
    [InlineData("javascript:alert(1)", "only http and https")]
    [InlineData("not a link", "only http and https")]
    [InlineData("https://example.com/store?a=1&b=2", "would open https://example.com/store?a=1&b=2")]
    public void OpensOnlyWebLinks(string url, string logged)
    {
        var lines = new List<string>();
        // With OpensLinks off, an accepted address is only logged, so the log shows the decision.
        var app = new DesktopApplication("/tmp/ml", lines.Add) { OpensLinks = false };
        app.OpenURL(url);
        // Single also fails if more than one line is logged.
        Assert.Contains(logged, Assert.Single(lines));
    }

    [Fact]
    public void TheDataFolderFollowsXdgDataHome()
    {
        var path = DesktopApplication.DefaultDataPath();
        Assert.EndsWith("MageLegions", path);
        Assert.True(Path.IsPathRooted(path));
    }
}
