using MageLegions.Engine.UI;
using MageLegions.Engine.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Tests.Core;
using static MageLegions.Game.Tests.Options.OptionsFixture;

namespace MageLegions.Game.Tests.Options;

/// <summary>The options' zoom, volumes, switches, Blood Shard mode and store link, as the screen's buttons drive them.</summary>
public class OptionsScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_automatic_speed_off_the_combat_speed_column_has_no_hole(bool speedHotkeys)
    {
        var o = new OptionsFixture(p => p.SetFloat("SpeedHotkeysOnFloat", speedHotkeys ? 1f : 0f)).OpenOptions();
        var auto = o.S.MoreOptionsAutoAdjust!;
        Assert.False(auto.activeSelf);
        var column = auto.transform.Parent!;
        float lowestShown = column.gameObject.GetComponentsInChildren<UiElement>()
            .Where(e => e.gameObject.activeInHierarchy && e.gameObject.name != "Backing").Min(e => e.canvasRect.yMin);
        float highestHidden = auto.GetComponentsInChildren<UiElement>(true).Max(e => e.canvasRect.yMax);
        Assert.True(highestHidden < lowestShown, $"the automatic speed's rows ({highestHidden}) lie among the shown ones (down to {lowestShown})");
    }

    [Theory]
    [InlineData("FAR", 17f, 3, 0)]
    [InlineData("MEDIUM", 13.3f, 2, 1)]
    [InlineData("NEAR", 12f, 1, 2)]
    public void A_zoom_preset_sets_the_camera_stores_itself_and_colours_its_button(string button, float size, int preset, int chosen)
    {
        var o = new OptionsFixture();
        o.ClickOption(button, "Column 1");
        Assert.Equal(size, o.World.MainCamera!.orthographicSize);
        Assert.Equal(preset, o.Prefs.GetInt("OrthoNumber"));
        var buttons = new[] { o.Zoom.buttonOne!, o.Zoom.buttonTwo!, o.Zoom.buttonThree! };
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == chosen ? Settings.ChosenChoiceColor : Settings.OtherChoiceColor, buttons[i].color);
            // The chosen one is marked as chosen, not only darker.
            Assert.Equal(i == chosen, buttons[i].transform.Find(Settings.ChosenMarkName)!.gameObject.activeSelf);
        }
        o.NewRun();
        Assert.Equal(size, o.World.MainCamera!.orthographicSize);
    }

    [Fact]
    public void A_volume_slider_sets_its_group_in_decibels_and_the_level_with_its_flag_comes_back_next_start()
    {
        var o = new OptionsFixture();
        var mixer = o.World.Audio.Mixer;
        o.Audio.musicSlider!.value = 0.5f;
        Assert.Equal(-6.02f, mixer.FindGroup("Music")!.volumeDecibels, 2);
        Assert.Equal((0.5f, 1f), (o.Prefs.GetFloat("musicLevel"), o.Prefs.GetFloat("editedMusic")));
        o.Audio.effectsSlider!.value = 0.1f;
        Assert.Equal(-20f, mixer.FindGroup("Effects")!.volumeDecibels, 2);

        // Left without the save button: the next start still applies what was set.
        o.NewRun();
        Assert.Equal(-6.02f, o.World.Audio.Mixer.FindGroup("Music")!.volumeDecibels, 2);
        Assert.Equal(0.5f, o.Audio.musicSlider!.value);
        Assert.Equal(-20f, o.World.Audio.Mixer.FindGroup("Effects")!.volumeDecibels, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_level_below_the_sliders_minimum_is_never_applied(float level)
    {
        var o = new OptionsFixture();
        o.Audio.SetMusicVolume(level);
        float db = o.World.Audio.Mixer.FindGroup("Music")!.volumeDecibels;
        Assert.False(float.IsNaN(db));
        Assert.InRange(db, AudioManager.Decibels(AudioManager.MinLevel), 0f);
        Assert.True(o.Prefs.GetFloat("musicLevel") >= AudioManager.MinLevel);
    }

    [Fact]
    public void An_edited_flag_stored_with_level_0_by_an_older_game_does_not_start_mute()
    {
        var o = new OptionsFixture(p =>
        {
            p.SetFloat("editedMusic", 1f);
            p.SetFloat("editedSoundEffects", 1f);
        });
        Assert.Equal(0f, o.World.Audio.Mixer.FindGroup("Music")!.volumeDecibels);
        Assert.Equal(0f, o.World.Audio.Mixer.FindGroup("Effects")!.volumeDecibels);
    }

    [Fact]
    public void Each_switch_flips_its_pair_its_effect_and_its_key()
    {
        var o = new OptionsFixture();
        var s = o.S;
        o.ClickOption("vSync Off");
        Assert.True(o.App.VSync && Shown(s.VSyncOnObject) && !Shown(s.VSyncOffObject) && o.Prefs.GetInt("VSync") == 1);
        o.ClickOption("fullscreen Off");
        Assert.True(o.App.FullScreen && o.Prefs.GetInt("FullScreen") == 1);
        o.ClickOption("fullscreen On");
        Assert.False(o.App.FullScreen);
        o.ClickOption("levelVictSound On");
        Assert.True(o.Gm.victoryMusic!.mute && o.Prefs.GetFloat("RoundVictMusicOff") == 1f && Shown(s.offVictMusic));
        o.ClickOption("extraInfoPopups On");
        Assert.False(s.explainGoldShop);
        o.ClickOption("autoChangeSpeed Off");
        Assert.True(s.autoAdjustSpeed && Shown(s.MoreOptionsAutoAdjust) && o.Prefs.GetFloat("AutoAdjustSpeedFloat") == 1f);
        o.ClickOption("speedHotkeys Off");
        Assert.True(s.speedHotkeyOn && Shown(s.speedHotkeysButtons));
        o.ClickOption("BIG BLUE");
        Assert.Equal(("ui/cursor/blue", 1), (o.App.CursorImage, o.Prefs.GetInt("MouseIcon")));
        Assert.Equal(Settings.ChosenChoiceColor, s.buttonTwo!.color);
    }

    [Fact]
    public void Best_units_shows_or_hides_every_lock_button_of_the_shop_whatever_their_state()
    {
        var o = new OptionsFixture();
        var locks = o.S.unitsShop!.lockIcons;
        Assert.NotEmpty(locks);
        locks[0].SetActive(true);
        o.S.UseBestUnitsOff();
        Assert.All(locks, l => Assert.False(l.activeSelf));
        locks[1].SetActive(false);
        o.S.UseBestUnitsOn();
        Assert.All(locks, l => Assert.True(l.activeSelf));
        Assert.True(o.Gm.useBestAvailableUnits);
    }

    [Fact]
    public void Switching_the_blood_shard_mode_refunds_each_time_and_the_start_never_does()
    {
        int refunds = 0;
        var o = new OptionsFixture(p => p.SetFloat("BloodShardsFree", 1f));
        o.S.refundAllPowerUps = () => refunds++;
        var budget = new GameObject("Budget");
        o.S.maxBloodShardsText = budget;
        Assert.Equal(0, refunds);
        o.S.ChangeBloodShards();
        Assert.False(o.Gm.freeBloodShards);
        Assert.Equal(0f, o.Prefs.GetFloat("BloodShardsFree"));
        o.S.ChangeBloodShards();
        Assert.True(o.Gm.freeBloodShards);
        Assert.Equal(1f, o.Prefs.GetFloat("BloodShardsFree"));
        Assert.Equal(2, refunds);
        Assert.False(budget.activeSelf);
    }

    [Fact]
    public void During_a_run_the_blood_shard_mode_is_covered_until_the_next_scene_load()
    {
        var o = new OptionsFixture();
        o.Gm.BlockBloodShardOptionPlaying();
        Assert.True(Shown(o.S.blockBloodShardOptions));
        o.NewRun();
        Assert.False(Shown(o.S.blockBloodShardOptions));
    }

    [Theory]
    [InlineData("https://magelegions.example/store", true)]
    [InlineData("http://magelegions.example/store", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://user:secret@magelegions.example/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("store page", false)]
    public void The_store_link_opens_only_an_https_address(string address, bool opened)
    {
        var o = new OptionsFixture();
        o.Gm.storePageUrl = address;
        o.ClickOption("Store Page");
        Assert.Equal(opened ? [address] : [], o.App.OpenedUrls);
        if (!opened) Assert.Single(o.Warnings, w => w.Contains("store page"));
        // A refused address says so on screen too.
        Assert.Equal(!opened, o.World.AllObjects().First(x => x.name == "Store Page Failed").activeInHierarchy);
    }

    [Theory]
    [InlineData(false, "no web browser")]
    [InlineData(true, "商店页面")]
    public void A_store_page_no_browser_opens_says_so_under_its_button_for_a_few_seconds(bool chinese, string says)
    {
        var o = new OptionsFixture(p => { if (chinese) p.SetInt("Language", 1); });
        o.App.OpensNoLinks = true;
        o.ClickOption("Store Page");
        o.Step();
        var notice = o.World.AllObjects().First(x => x.name == "Store Page Failed");
        Assert.True(notice.activeInHierarchy);
        Assert.Contains(says, notice.GetComponent<MageLegions.Engine.UI.Text>()!.text);
        o.Run(MageLegions.Game.Options.OpenLinks.NoticeSeconds + 0.1f);
        Assert.False(notice.activeInHierarchy);
    }

    [Fact]
    public void The_difficulty_label_refreshes_whenever_it_is_shown()
    {
        var o = new OptionsFixture();
        var label = o.Gm.showDifficultyText!;
        o.Gm.chosenDifficulty = 9;
        o.Gm.difficultyMultiplier = 3f;
        label.gameObject.SetActive(false);
        label.gameObject.SetActive(true);
        Assert.Equal("+200% / +475%", label.difficultyTextNormal!.text);
        Assert.Equal("+200% / +475%", label.difficultyTextEndgame!.text);
    }
}
