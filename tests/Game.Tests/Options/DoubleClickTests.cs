using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Options;

/// <summary>
/// A double click on a button that opens a screen acts once: the second click falls on the new screen, and
/// nothing there under the same spot quits the game or withdraws the consent.
/// </summary>
public class DoubleClickTests
{
    private static OptionsFixture Consented(bool chinese) => new(p =>
    {
        p.SetInt("yingsi", 1);
        if (chinese) p.SetInt("Language", 1);
    });

    [Fact]
    public void English_from_chinese_reloads_onto_the_main_menu_without_quitting()
    {
        var o = Consented(chinese: true).OpenOptions();
        var english = PlayerPress.Find(o.World, "English", "Column 2");
        int loads = o.World.Scenes.LoadCount;
        PlayerPress.DoubleClick(o.World, english);
        Assert.Equal(loads + 1, o.World.Scenes.LoadCount);
        Assert.True(GameManager.instance!.english);
        Assert.False(o.App.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Privacy_and_terms_and_the_agreement_open_without_withdrawing_the_consent(bool chinese)
    {
        var o = Consented(chinese).OpenOptions();
        PlayerPress.DoubleClick(o.World, PlayerPress.Find(o.World, "Privacy And Terms", "Options"));
        Assert.True(o.World.AllObjects().First(x => x.name == "Privacy Policy").activeInHierarchy);
        PlayerPress.DoubleClick(o.World, PlayerPress.Find(o.World, "Show Agreement", "Privacy Policy"));
        Assert.True(o.World.AllObjects().First(x => x.name == "User Agreement").activeInHierarchy);
        Assert.False(o.App.QuitRequested);
        Assert.True(o.Prefs.HasKey("yingsi"));
    }
}
