using System.Numerics;
using MageLegions.Game.Tests.Flow;

namespace MageLegions.Game.Tests.Content;

/// <summary>Every stop of the screen tour, in both languages, at four window shapes: nothing overlaps, nothing leaves its panel, nothing is too small to read, no shown button is covered.</summary>
public class ScreenLayoutTests
{
    private static readonly Vector2[] Windows = [new(800, 600), new(1280, 720), new(1920, 1080), new(720, 1280)];

    public static TheoryData<string, bool> StopsInBothLanguages => ScreenTourTests.StopsInBothLanguages;

    [Theory]
    [MemberData(nameof(StopsInBothLanguages))]
    public void Every_screen_reads_cleanly_at_every_window_shape(string stop, bool chinese)
    {
        var f = ScreenTour.Open(stop, chinese);
        var problems = new List<string>();
        foreach (var window in Windows)
        {
            f.World.ScreenSize = window;
            foreach (var p in LayoutCheck.Problems(f.World)) problems.Add($"{window.X}x{window.Y}: {p}");
        }
        Assert.True(problems.Count == 0, $"{stop} ({(chinese ? "Chinese" : "English")}):\n" + string.Join("\n", problems.Distinct()));
    }
}
