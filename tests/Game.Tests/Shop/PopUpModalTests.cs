using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Shop;

/// <summary>An open pop-up holds the screen beneath: no press, no hover, no hotkey reaches it, and nothing of it draws over the pop-up.</summary>
public class PopUpModalTests
{
    [Theory]
    [InlineData("Shop Count Pop-Up", "Next Battle")]
    [InlineData("Shop Count Pop-Up", "Interest Info")]
    [InlineData("Pause Bonuses", "Resume")]
    [InlineData("Power Up Bonuses", "Back")]
    public void Nothing_beneath_an_open_pop_up_takes_a_press(string stop, string beneath)
    {
        var f = ScreenTour.Open(stop, chinese: false);
        Assert.True(PopUps.Open);
        var button = PlayerPress.Find(f.World, beneath);
        Assert.StartsWith("covered by", PlayerPress.WhyNotPressable(f.World, button));
        // The screen's last-drawn canvas is the pop-up's: the interest strip and the rest draw under its dimmer.
        var top = f.World.Ui.Canvases[^1];
        Assert.True(top.sortingOrder >= PopUps.Layer && top.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Keys_pressed_while_a_pop_up_is_open_do_nothing_beneath_it()
    {
        var f = ScreenTour.Open("Shop Count Pop-Up", chinese: false);
        f.Gm.settings!.speedHotkeyOn = true;
        float speed = f.World.Time.timeScale;
        f.Press(KeyCode.Escape);
        f.Press(f.Gm.settings.keys["FasterHotkey"]);
        Assert.False(f.Gm.ingameMenu!.activeSelf);
        Assert.Equal(speed, f.World.Time.timeScale);

        // Closed, the room takes the key again.
        f.Click("Back", "Window");
        Assert.False(PopUps.Open);
        f.Press(KeyCode.Escape);
        Assert.True(f.Gm.ingameMenu.activeSelf);
    }
}
