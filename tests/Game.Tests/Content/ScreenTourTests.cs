using MageLegions.Game.Tests.Flow;

namespace MageLegions.Game.Tests.Content;

/// <summary>Every stop of the screen tour is reached by a player's presses, in both languages, and shows something to read.</summary>
public class ScreenTourTests
{
    public static TheoryData<string, bool> StopsInBothLanguages
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var s in ScreenTour.Stops) { data.Add(s.Name, false); data.Add(s.Name, true); }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(StopsInBothLanguages))]
    public void Every_stop_is_reached_as_a_player_reaches_it_without_an_error(string stop, bool chinese)
    {
        var f = ScreenTour.Open(stop, chinese);
        Assert.Empty(f.World.Log.Errors);
        Assert.NotEmpty(ShownTexts.Under(f.World));
        Assert.Equal(chinese, f.Gm.chinese);
    }
}
