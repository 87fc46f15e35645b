
/*
 * Checks how stored preferences reach a newly built main scene and how the widgets tied to options
 * react to the run-state record. Each test builds a MainSceneFixture, whose optional callback
 * stores preferences for the scene to load; settings are looked at only after one step has run.
 */
using MageLegions.Engine.InputDevices;
using MageLegions.Game.Options;

namespace MageLegions.Game.Tests.Core;

public class OptionsServicesTests
{
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(3f, 3f)]
    [InlineData(12f, 3f)]
    public void The_scene_starts_at_the_stored_combat_speed_within_1_to_3(float? stored, float expected)
    {
        // With null the key is never written, so that row covers a missing preference, while 0
        // covers a stored value below the range. A stored 12 comes out as 3.
        var s = new MainSceneFixture(p => { if (stored is { } v) p.SetFloat("TimeScale", v); });
        s.Step();
        Assert.Equal(expected, s.World.Time.timeScale);
        Assert.Equal(expected, s.Gm.settings!.combatSpeed);
    }

    [Fact]
    public void Key_bindings_load_the_stored_keys_and_default_to_Q_W_E_R_Z_X()
    {
        // Only the second binding is stored, so the other five entries show the defaults. Both
        // comparisons also fix the order of the dictionary.
        var s = new MainSceneFixture(p => p.SetString("SpellTwo", "Alpha2"));
        s.Step();
        var keys = s.Gm.settings!.keys;
        Assert.Equal(new[] { "SpellOne", "SpellTwo", "SpellThree", "SpellFour", "SlowerHotkey", "FasterHotkey" }, keys.Keys);
        Assert.Equal(new[] { KeyCode.Q, KeyCode.Alpha2, KeyCode.E, KeyCode.R, KeyCode.Z, KeyCode.X }, keys.Values);
    }

    [Fact]
    public void Blocking_the_blood_shard_option_shows_its_cover_and_the_link_opens_the_store_page()
    {
        var s = new MainSceneFixture();
        s.Gm.BlockBloodShardOptionPlaying();
        Assert.True(s.Gm.settings!.blockBloodShardOptions!.activeSelf);
        Assert.NotNull(s.Gm.optionsIcons!.GetComponentInChildren<OpenLinks>(true));
    }

    [Theory]
    [InlineData(3, 1.65f, "")]
    [InlineData(4, 1.85f, "+85% / +160%")]
    [InlineData(6, 2.125f, "+112% / +280%")]
    [InlineData(9, 2.5f, "+150% / +475%")]
    public void The_endgame_difficulty_label_shows_the_bonus_of_the_impossible_plus_levels(int difficulty, float multiplier, string expected)
    {
        // The first percentage is the multiplier less one, with the fraction dropped: 2.125 gives
        // 112.5 and is shown as +112%. Difficulty 3 leaves both texts empty although its
        // multiplier is above 1.
        var s = new MainSceneFixture();
        var label = s.Gm.showDifficultyText!;
        s.Gm.chosenDifficulty = difficulty;
        s.Gm.difficultyMultiplier = multiplier;
        label.RefreshTextEndgame();
        Assert.Equal(expected, label.difficultyTextNormal!.text);
        Assert.Equal(expected, label.difficultyTextEndgame!.text);
    }
}
