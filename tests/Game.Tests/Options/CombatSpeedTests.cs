/*
 * Drives the settings through simulated keys and button clicks, then compares the places where a
 * speed is held: the settings field, the stored preference, the labels and the world's time scale.
 * The first three change at once, but the time scale waits while the options are open or the
 * battle is paused. Starting preferences are passed to the fixture's constructor, so they are in
 * place when the settings start. Tests that wait count steps, at about 60 to a second of real
 * time.
 */
using MageLegions.Engine.InputDevices;
using MageLegions.Game.Tests.Core;
using static MageLegions.Game.Tests.Options.OptionsFixture;

namespace MageLegions.Game.Tests.Options;

/// <summary>The combat speed by hotkey and by the options, the flashed speed number, pauses, and the automatic speed's parameters.</summary>
public class CombatSpeedTests
{
    /// <summary>
    /// Turns the speed hotkeys on through their preference, which is a float used as a switch. A
    /// fixture built without it ignores the keys.
    /// </summary>
    private static OptionsFixture WithHotkeys(float speed, float step) => new(p =>
    {
        p.SetFloat("TimeScale", speed);
        p.SetFloat("SpeedHotkeysOnFloat", 1f);
        p.SetFloat("HotkeySpeedIncrease", step);
    });

    /// <summary>
    /// X adds the step and Z subtracts it, and the result is then held within the limits: 2.5 + 1 =
    /// 3.5 becomes 3, and 1.5 - 2 = -0.5 becomes 1. A press at a limit still flashes the number, as
    /// the first row shows.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, KeyCode.Z, 1f)]
    [InlineData(2.5f, 1f, KeyCode.X, 3f)]
    [InlineData(2.5f, 2f, KeyCode.X, 3f)]
    [InlineData(3f, 0.5f, KeyCode.X, 3f)]
    [InlineData(1.5f, 2f, KeyCode.Z, 1f)]
    [InlineData(2f, 0.5f, KeyCode.Z, 1.5f)]
    [InlineData(1f, 0.5f, KeyCode.X, 1.5f)]
    public void A_speed_hotkey_moves_the_speed_by_the_step_within_1_to_3_and_flashes_it(float speed, float step, KeyCode key, float expected)
    {
        var o = WithHotkeys(speed, step);
        o.KeyDown(key);
        Assert.Equal(expected, o.S.combatSpeed);
        Assert.Equal(expected, o.World.Time.timeScale);
        Assert.Equal(expected, o.Prefs.GetFloat("TimeScale"));
        Assert.Equal(NumberFormat.Plain(expected), o.S.combatSpeedText!.text);
        Assert.True(Shown(o.S.ingameSpeedNumber!.gameObject));
        Assert.Equal(NumberFormat.Plain(expected), o.S.ingameSpeedNumber.text);
    }

    /// <summary>
    /// Without a restart the first timer would end 45 steps after the first press, which is 25
    /// steps after the second. Being shown at 40 steps therefore proves the restart, and 48 steps
    /// (0.8 s) is past the 0.75 s limit. Because the wait is real time, it must last longer in game
    /// time as the speed rises.
    /// </summary>
    [Fact]
    public void The_speed_number_stays_three_quarters_of_a_second_of_real_time_after_the_last_press()
    {
        var o = WithHotkeys(1f, 1f);
        o.KeyDown(KeyCode.X);               // speed 2: shown for 1.5 s of game time, 0.75 s of real time
        o.Release(KeyCode.X);
        o.Step(20);                          // about a third of a second of real time
        o.KeyDown(KeyCode.X);               // speed 3: the timer starts again
        o.Step(40);                          // 0.67 s after the second press: still shown
        Assert.True(Shown(o.S.ingameSpeedNumber!.gameObject));
        o.Step(8);
        Assert.False(Shown(o.S.ingameSpeedNumber.gameObject));
    }

    [Fact]
    public void The_speed_number_leaves_when_the_battle_pauses_and_stays_away_in_the_options()
    {
        var o = WithHotkeys(1f, 1f);
        o.Gm.enteredArena = o.Gm.inCombat = true;
        o.Gm.roundOver = false;
        o.KeyDown(KeyCode.X);
        o.Release(KeyCode.X);
        Assert.True(Shown(o.S.ingameSpeedNumber!.gameObject));
        // Paused, time stands still: the number must not stand over the pause menu and the options with it.
        o.PauseBattle();
        o.Step();
        Assert.False(Shown(o.S.ingameSpeedNumber.gameObject));
        o.Click("Options", "Box");
        // The options button moves the speed by 0.5 even though the hotkey step is 1 here, so 2
        // becomes 1.5. The change updates the options label but must not flash the in-game number
        // again.
        o.ClickOption("Combat Speed Left");
        // Two seconds of steps, well past the display time, so a number that came back late would
        // be caught too.
        o.Step(120);
        Assert.False(Shown(o.S.ingameSpeedNumber.gameObject));
        Assert.Equal("1.5", o.S.combatSpeedText!.text);
    }

    [Fact]
    public void Speed_hotkeys_do_nothing_while_they_are_off()
    {
        var o = new OptionsFixture(p => p.SetFloat("TimeScale", 2f));
        o.KeyDown(KeyCode.X);
        Assert.Equal(2f, o.S.combatSpeed);
        Assert.False(Shown(o.S.ingameSpeedNumber!.gameObject));
    }

    /// <summary>
    /// Two clicks of 0.5 take the speed from 1 to 2. Label and preference follow at once, while the
    /// time scale stays at 1 until Back is clicked.
    /// </summary>
    [Fact]
    public void With_the_options_open_a_speed_change_is_shown_and_stored_and_reaches_the_game_on_leaving()
    {
        var o = new OptionsFixture();
        o.S.settingsMenu!.SetActive(true);
        o.ClickOption("Combat Speed Right");
        o.ClickOption("Combat Speed Right");
        Assert.Equal("2", o.S.combatSpeedText!.text);
        Assert.Equal(2f, o.Prefs.GetFloat("TimeScale"));
        Assert.Equal(1f, o.World.Time.timeScale);
        o.ClickOption("Back", "Options");
        Assert.Equal(2f, o.World.Time.timeScale);
    }

    /// <summary>
    /// The pause is itself a time scale of 0, so writing a new speed there would set the battle
    /// moving behind the menu. The hotkey makes the speed 2 and the options click makes it 2.5, and
    /// only ResumeGame applies it. Leaving the options, which normally applies the speed, must
    /// respect the pause as well.
    /// </summary>
    [Fact]
    public void While_paused_a_speed_change_is_stored_and_shown_and_taken_up_on_resume()
    {
        var o = WithHotkeys(1f, 1f);
        o.PauseBattle();
        o.KeyDown(KeyCode.X);
        Assert.Equal(0f, o.World.Time.timeScale);
        Assert.Equal("2", o.S.combatSpeedText!.text);
        Assert.Equal(2f, o.Prefs.GetFloat("TimeScale"));
        // The options opened from the pause menu and left again keep the battle frozen too.
        o.S.settingsMenu!.SetActive(true);
        o.ClickOption("Combat Speed Right");
        o.ClickOption("Back", "Options");
        Assert.Equal(0f, o.World.Time.timeScale);
        o.Gm.ResumeGame();
        Assert.Equal(2.5f, o.World.Time.timeScale);
    }

    /// <summary>
    /// The steps are a fixed list and not equal increments: from the starting 1 one decrease gives
    /// 0.5, a second changes nothing, and two increases lead through 1 to 2. A button hides at its
    /// own end of the list and returns once there is a value on its side again.
    /// </summary>
    [Fact]
    public void The_hotkey_step_buttons_walk_0_5_1_2_and_hide_at_the_ends()
    {
        var o = new OptionsFixture(p => p.SetFloat("SpeedHotkeysOnFloat", 1f));
        var s = o.S;
        s.DecreaseHotkeySpeed();
        Assert.Equal(("0.5x", 0.5f), (s.menuSpeedIncreaseFactor!.text, o.Prefs.GetFloat("HotkeySpeedIncrease")));
        Assert.False(Shown(s.hotkeySpeedLeftButton));
        s.DecreaseHotkeySpeed();
        Assert.Equal(0.5f, s.hotkeySpeedIncrease);
        s.IncreaseHotkeySpeed();
        s.IncreaseHotkeySpeed();
        Assert.Equal(("2x", 2f), (s.menuSpeedIncreaseFactor.text, o.Prefs.GetFloat("HotkeySpeedIncrease")));
        Assert.True(Shown(s.hotkeySpeedLeftButton));
        Assert.False(Shown(s.hotkeySpeedRightButton));
    }

    /// <summary>
    /// The buffer starts at its top value of 2, so the right button is hidden from the start. Three
    /// decreases pass 1 and 0.5 to reach 0. The settings methods are called directly, and the
    /// result is read from the cooldown tracker, the label and the preference together, since all
    /// three must agree.
    /// </summary>
    [Fact]
    public void The_buffer_and_fast_speed_buttons_set_the_cooldown_tracker_and_their_labels()
    {
        var o = new OptionsFixture(p => p.SetFloat("BufferTime", 2f));
        var s = o.S;
        var cd = o.Gm.abilitiesCD!;
        Assert.False(Shown(s.bufferTimeRightButton));
        s.DecreaseBufferTime();
        Assert.Equal((1f, "1 sec", 1f), (cd.autoAdjustBuffer, s.bufferTimeText!.text, o.Prefs.GetFloat("BufferTime")));
        Assert.True(Shown(s.bufferTimeRightButton));
        s.DecreaseBufferTime();
        s.DecreaseBufferTime();
        Assert.Equal((0f, "0 sec"), (cd.autoAdjustBuffer, s.bufferTimeText.text));
        Assert.False(Shown(s.bufferTimeLeftButton));
        s.IncreaseAutoSpeedFast();
        Assert.Equal((3f, "3x", 3f), (cd.fastforwardSpeed, s.fastForwardSpeed!.text, o.Prefs.GetFloat("AutoAdjustFastSpeed")));
        Assert.False(Shown(s.fastforwardRightButton));
        Assert.True(Shown(s.fastforwardLeftButton));
    }

    /// <summary>
    /// The label has to be right both when it is first written from the stored values and after a
    /// button changes it. The Chinese unit follows the number without a space, unlike "1 sec".
    /// </summary>
    [Fact]
    public void A_stored_chinese_language_writes_the_buffer_label_in_chinese()
    {
        var o = new OptionsFixture(p =>
        {
            p.SetInt("Language", 1);
            p.SetFloat("BufferTime", 0.5f);
        });
        Assert.True(o.Gm.chinese);
        Assert.Equal("0.5秒", o.S.bufferTimeText!.text);
        o.S.IncreaseBufferTime();
        Assert.Equal("1秒", o.S.bufferTimeText.text);
    }
}
