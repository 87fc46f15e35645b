using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Storage;
using MageLegions.Game.Options;
using MageLegions.Game.Tests.Core;
using static MageLegions.Game.Tests.Options.OptionsFixture;

namespace MageLegions.Game.Tests.Options;

/// <summary>What the options bring back when the game scene starts: from an empty store, from stored choices, from a damaged or hand-edited store.</summary>
public class OptionsStartTests
{
    [Fact]
    public void A_first_start_shows_every_default_and_sets_the_nearest_zoom()
    {
        var o = new OptionsFixture();
        var s = o.S;
        Assert.True(o.Gm.english);
        Assert.False(o.Gm.chinese);
        Assert.False(o.App.VSync);
        Assert.True(Shown(s.VSyncOffObject) && !Shown(s.VSyncOnObject));
        Assert.False(o.App.FullScreen);
        Assert.False(s.autoAdjustSpeed);
        Assert.True(Shown(s.disableAutoButton) && !Shown(s.enableAutoButton));
        Assert.False(Shown(s.MoreOptionsAutoAdjust));
        Assert.Equal(0f, o.Gm.abilitiesCD!.autoAdjustBuffer);
        Assert.Equal("0 sec", s.bufferTimeText!.text);
        Assert.False(Shown(s.bufferTimeLeftButton));
        Assert.Equal(2f, o.Gm.abilitiesCD.fastforwardSpeed);
        Assert.Equal("2x", s.fastForwardSpeed!.text);
        Assert.False(Shown(s.fastforwardLeftButton));
        Assert.Null(o.App.CursorImage);
        Assert.Equal(Settings.ChosenChoiceColor, s.buttonOne!.color);
        Assert.Equal(Settings.OtherChoiceColor, s.buttonTwo!.color);
        Assert.False(o.Gm.freeBloodShards);
        Assert.True(Shown(s.bloodShardsChoose) && !Shown(s.bloodShardsAll));
        Assert.True(s.explainGoldShop);
        Assert.False(o.Gm.victoryMusic!.mute);
        Assert.False(s.speedHotkeyOn);
        Assert.False(Shown(s.speedHotkeysButtons));
        Assert.Equal("1x", s.menuSpeedIncreaseFactor!.text);
        Assert.False(o.Prefs.HasKey("HotkeySpeedIncrease"));
        Assert.Equal(1f, o.World.Time.timeScale);
        Assert.Equal("1", s.combatSpeedText!.text);
        // The zoom: remembered as set, nearest preset, its button (the third) chosen.
        Assert.Equal(1, o.Prefs.GetInt("FirstStart"));
        Assert.Equal(1, o.Prefs.GetInt("OrthoNumber"));
        Assert.Equal(12f, o.World.MainCamera!.orthographicSize);
        Assert.Equal(Settings.ChosenChoiceColor, o.Zoom.buttonThree!.color);
        Assert.Equal(Settings.OtherChoiceColor, o.Zoom.buttonOne!.color);
        Assert.Empty(o.Warnings);
    }

    [Fact]
    public void Stored_choices_come_back_at_the_next_start_full_screen_included()
    {
        var o = new OptionsFixture(p =>
        {
            p.SetInt("VSync", 1);
            p.SetInt("FullScreen", 1);
            p.SetInt("UseBestUnits", 1);
            p.SetFloat("RoundVictMusicOff", 1f);
            p.SetFloat("BloodShardsFree", 1f);
            p.SetFloat("GoldShopInfoOff", 1f);
            p.SetFloat("AutoAdjustSpeedFloat", 1f);
            p.SetFloat("BufferTime", 2f);
            p.SetFloat("AutoAdjustFastSpeed", 3f);
            p.SetFloat("SpeedHotkeysOnFloat", 1f);
            p.SetFloat("HotkeySpeedIncrease", 2f);
            p.SetInt("MouseIcon", 2);
            p.SetInt("FirstStart", 1);
            p.SetInt("OrthoNumber", 3);
            p.SetFloat("TimeScale", 2.5f);
        });
        var s = o.S;
        Assert.True(o.App.VSync);
        Assert.True(Shown(s.VSyncOnObject) && !Shown(s.VSyncOffObject));
        Assert.True(o.App.FullScreen);
        Assert.True(Shown(s.fullScreenOnObject) && !Shown(s.fullScreenOffObject));
        Assert.Equal(1, o.Prefs.GetInt("FullScreen"));
        Assert.True(o.Gm.useBestAvailableUnits);
        Assert.All(s.unitsShop!.lockIcons, l => Assert.True(l.activeSelf));
        Assert.True(o.Gm.victoryMusic!.mute);
        Assert.True(o.Gm.freeBloodShards);
        Assert.True(Shown(s.bloodShardsAll) && !Shown(s.bloodShardsChoose));
        Assert.False(s.explainGoldShop);
        Assert.True(s.autoAdjustSpeed);
        Assert.True(Shown(s.MoreOptionsAutoAdjust));
        Assert.Equal("2 sec", s.bufferTimeText!.text);
        Assert.False(Shown(s.bufferTimeRightButton));
        Assert.Equal("3x", s.fastForwardSpeed!.text);
        Assert.False(Shown(s.fastforwardRightButton));
        Assert.True(s.speedHotkeyOn);
        Assert.Equal("2x", s.menuSpeedIncreaseFactor!.text);
        Assert.False(Shown(s.hotkeySpeedRightButton));
        Assert.Equal("ui/cursor/red", o.App.CursorImage);
        Assert.Equal(new System.Numerics.Vector2(21f, 5f), o.App.CursorHotSpot);
        Assert.Equal(Settings.ChosenChoiceColor, s.buttonThree!.color);
        Assert.Equal(17f, o.World.MainCamera!.orthographicSize);
        Assert.Equal(Settings.ChosenChoiceColor, o.Zoom.buttonOne!.color);
        Assert.Equal(2.5f, o.World.Time.timeScale);
        Assert.Equal("2.5", s.combatSpeedText!.text);
    }

    /// <summary>A value outside an option's choices: the nearest choice (or the default for an unordered one), one warning, written back corrected.</summary>
    [Theory]
    [InlineData("BufferTime", 0.7f, 0.5f)]
    [InlineData("BufferTime", 5f, 2f)]
    [InlineData("BufferTime", -1f, 0f)]
    [InlineData("AutoAdjustFastSpeed", 2.6f, 3f)]
    [InlineData("AutoAdjustFastSpeed", 9f, 3f)]
    [InlineData("HotkeySpeedIncrease", 3f, 2f)]
    [InlineData("HotkeySpeedIncrease", 0.2f, 0.5f)]
    public void A_stored_float_outside_its_choices_reads_as_the_nearest_one_logged_once(string key, float stored, float expected)
    {
        var o = new OptionsFixture(p => p.SetFloat(key, stored));
        float read = key switch
        {
            "BufferTime" => o.Gm.abilitiesCD!.autoAdjustBuffer,
            "AutoAdjustFastSpeed" => o.Gm.abilitiesCD!.fastforwardSpeed,
            _ => o.S.hotkeySpeedIncrease,
        };
        Assert.Equal(expected, read);
        Assert.Equal(expected, o.Prefs.GetFloat(key));
        Assert.Single(o.Warnings, w => w.Contains(key));
        o.NewRun();
        Assert.DoesNotContain(o.Warnings.Skip(1), w => w.Contains(key));
    }

    [Theory]
    [InlineData("OrthoNumber", 7, 3, 17f)]
    [InlineData("OrthoNumber", 0, 1, 12f)]
    [InlineData("OrthoNumber", -4, 1, 12f)]
    [InlineData("MouseIcon", 5, 0, 12f)]
    public void A_stored_zoom_or_cursor_outside_its_choices_reads_as_a_valid_one(string key, int stored, int expected, float size)
    {
        var o = new OptionsFixture(p =>
        {
            p.SetInt("FirstStart", 1);
            p.SetInt(key, stored);
        });
        Assert.Equal(expected, o.Prefs.GetInt(key));
        Assert.Single(o.Warnings, w => w.Contains(key));
        Assert.Equal(size, o.World.MainCamera!.orthographicSize);
        if (key == "MouseIcon") Assert.Equal(Settings.ChosenChoiceColor, o.S.buttonOne!.color);
    }

    [Fact]
    public void A_stored_language_that_is_no_language_gives_the_scenes_language_and_is_forgotten()
    {
        var o = new OptionsFixture(p => p.SetInt("Language", 3));
        Assert.True(o.Gm.english);
        Assert.False(o.Gm.chinese);
        Assert.False(o.Prefs.HasKey("Language"));
        Assert.Single(o.Warnings, w => w.Contains("Language"));
    }

    [Fact]
    public void A_hand_edited_file_with_text_in_number_keys_starts_those_keys_at_their_defaults_only()
    {
        string dir = Directory.CreateTempSubdirectory("options-prefs-").FullName;
        try
        {
            string path = Path.Combine(dir, "prefs.json");
            File.WriteAllText(path, """
                {"format":1,
                 "ints":{"VSync":1,"FirstStart":1,"OrthoNumber":"far"},
                 "floats":{"AutoAdjustFastSpeed":"very fast","TimeScale":2,"SpeedHotkeysOnFloat":1},
                 "strings":{"BufferTime":"a little","MouseIcon":"red","Language":"English","SpellTwo":"Alpha2"}}
                """);
            var log = new EngineLog();
            using var store = PreferenceStore.Open(path, log);
            var o = new OptionsFixture(store: store);
            Assert.Equal(0f, o.Gm.abilitiesCD!.autoAdjustBuffer);
            Assert.Equal(2f, o.Gm.abilitiesCD.fastforwardSpeed);
            Assert.Null(o.App.CursorImage);
            Assert.True(o.Gm.english);
            Assert.Equal(12f, o.World.MainCamera!.orthographicSize);
            // The keys beside them keep what they hold.
            Assert.True(o.App.VSync);
            Assert.Equal(2f, o.World.Time.timeScale);
            Assert.True(o.S.speedHotkeyOn);
            Assert.Equal(KeyCode.Alpha2, o.S.keys["SpellTwo"]);
            Assert.Equal(0, o.World.Log.ErrorCount);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
