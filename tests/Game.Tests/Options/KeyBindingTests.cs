/*
 * Each test arms a capture by clicking a binding's button, sends input, and then reads the
 * settings' key map and labels. currentKey is non-null while a capture waits for a key. Readers of
 * the map see a new key at once, but the preferences change only through Save Keys, so NewRun
 * shows which bindings were really kept.
 */
using MageLegions.Engine.InputDevices;
using MageLegions.Game.Options;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Options;

/// <summary>Rebinding a key from the options: the capture, what it refuses, the swap, saving, and stored names that are no key.</summary>
public class KeyBindingTests
{
    /// <summary>
    /// The click must come first, because a key is captured only while a binding is armed. The
    /// release leaves no key held down for the next rebind.
    /// </summary>
    private static void Rebind(OptionsFixture o, string binding, KeyCode key)
    {
        o.ClickOption(binding, null);
        o.KeyDown(key);
        o.Release(key);
    }

    [Fact]
    public void A_new_key_works_at_once_shows_on_the_spell_bar_and_is_kept_only_once_saved()
    {
        var o = new OptionsFixture();
        Rebind(o, "SpellOne", KeyCode.Alpha1);
        Assert.Equal(KeyCode.Alpha1, o.S.keys["SpellOne"]);
        Assert.Null(o.S.currentKey);
        Assert.Equal("1", o.S.spellOneText!.text);
        Assert.Equal("1", o.S.spellOneIconText!.text);
        Assert.Equal(KeyCode.Alpha1, SpellBook.KeyOfSlot(o.S, 0));
        Assert.False(o.Prefs.HasKey("SpellOne"));

        // Nothing was saved, so the new run goes back to the default Q.
        o.NewRun();
        Assert.Equal(KeyCode.Q, o.S.keys["SpellOne"]);
        Rebind(o, "SpellOne", KeyCode.Alpha1);
        o.ClickOption("Save Keys");
        // The stored value is the KeyCode name, while the label shows the shorter "1". Loading
        // needs the name to find the key again.
        Assert.Equal("Alpha1", o.Prefs.GetString("SpellOne"));
        o.NewRun();
        Assert.Equal(KeyCode.Alpha1, o.S.keys["SpellOne"]);
        Assert.Equal("1", o.S.spellOneIconText!.text);
    }

    [Fact]
    public void Escape_cancels_the_capture_and_mouse_buttons_are_not_bound()
    {
        var o = new OptionsFixture();
        o.ClickOption("SpellTwo");
        Assert.Equal(Settings.PressAKey, o.S.spellTwoText!.text);
        // Press and release fall in separate frames, and neither ends the capture: it stays armed
        // until Escape, which puts W back in place of the prompt.
        o.World.Input.MouseButton(0, true);
        o.Step();
        o.World.Input.MouseButton(0, false);
        o.Step();
        Assert.NotNull(o.S.currentKey);
        o.KeyDown(KeyCode.Escape);
        Assert.Null(o.S.currentKey);
        Assert.Equal(KeyCode.W, o.S.keys["SpellTwo"]);
        Assert.Equal("W", o.S.spellTwoText.text);
    }

    [Fact]
    public void A_key_another_binding_holds_is_swapped_with_it_and_said_so()
    {
        // Speed hotkeys are on so that a press handled twice would show. Speed 1 is already the
        // minimum, so Z could not lower it; the later X is the press that would raise it.
        var o = new OptionsFixture(p => p.SetFloat("SpeedHotkeysOnFloat", 1f));
        Rebind(o, "SpellOne", KeyCode.Z);
        Assert.Equal(KeyCode.Z, o.S.keys["SpellOne"]);
        Assert.Equal(KeyCode.Q, o.S.keys["SlowerHotkey"]);
        Assert.Equal("Q", o.S.slowerHotkeyText!.text);
        Assert.Contains("Slower", o.S.keyCaptureMessage!.text);
        // In Chinese the message is Chinese too.
        o.S.SetChineseLang();
        Rebind(o, "SpellTwo", KeyCode.X);
        Assert.Equal("X与加速交换按键，加速现在为 W。按“保存按键”保留。", o.S.keyCaptureMessage.text);
        // The presses that were bound did not also act as the old speed keys.
        Assert.Equal(1f, o.S.combatSpeed);
        // A swap must leave no key shared: SpellOne takes Z and the slower hotkey gets Q, then
        // SpellTwo takes X and the faster hotkey gets W.
        Assert.Equal(6, o.S.keys.Values.Distinct().Count());
    }

    /// <summary>
    /// Arming SpellFour drops the capture of SpellThree and restores its label to E. Both keys go
    /// down before a single step, so the capture meets them in one frame and binds just one.
    /// </summary>
    [Fact]
    public void The_first_key_of_a_frame_is_bound_and_a_second_click_re_arms_another_binding()
    {
        var o = new OptionsFixture();
        o.ClickOption("SpellThree");
        o.ClickOption("SpellFour");
        Assert.Equal("E", o.S.spellThreeText!.text);
        o.World.Input.KeyDown(KeyCode.T);
        o.World.Input.KeyDown(KeyCode.Y);
        o.Step();
        Assert.Equal(KeyCode.T, o.S.keys["SpellFour"]);
        Assert.Equal(KeyCode.E, o.S.keys["SpellThree"]);
    }

    /// <summary>
    /// The rows cover an unknown name, an empty one, a mouse button, and Escape, which cannot be
    /// bound because it cancels a capture.
    /// </summary>
    [Theory]
    [InlineData("SpellThree", "NotAKey", KeyCode.E)]
    [InlineData("FasterHotkey", "", KeyCode.X)]
    [InlineData("SpellOne", "Mouse0", KeyCode.Q)]
    [InlineData("SlowerHotkey", "Escape", KeyCode.Z)]
    public void A_stored_name_that_is_no_bindable_key_gives_every_reader_the_default_key(string binding, string stored, KeyCode expected)
    {
        var o = new OptionsFixture(p => p.SetString(binding, stored));
        Assert.Equal(expected, o.S.keys[binding]);
        Assert.Equal(expected, Settings.KeyOf(o.S, binding));
        // Exactly one warning, although both the map and KeyOf have been read by now, so reading a
        // binding does not warn again.
        Assert.Single(o.Warnings, w => w.Contains(binding));
        // A binding the map lacks (as before the options start) reads as its default too.
        o.S.keys.Remove(binding);
        Assert.Equal(expected, Settings.KeyOf(o.S, binding));
    }
}
