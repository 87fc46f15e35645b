
/*
 * Checks how pausing and resuming act on game time, spell casting, sounds and windows, both
 * through Escape and through direct calls to MenuClicked and ResumeGame. InBattle brings a fixture
 * into combat at a known speed; the tests then set flags or open screens on its GameManager and
 * read timeScale, gamePaused and canCastSpells. The introduction is a second screen that freezes
 * the game, so time runs again only once both it and the pause menu are closed.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Game.Core;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Core;

public class PauseMenuTests
{
    /// <summary>
    /// The speed is both stored and set on the clock: resuming reads the stored value, and the
    /// direct assignment makes sure the battle starts at that speed whatever the scene did before.
    /// The step must come first so that the scene has started when combat begins.
    /// </summary>
    private static MainSceneFixture InBattle(float storedSpeed = 2f)
    {
        var s = new MainSceneFixture(p => p.SetFloat("TimeScale", storedSpeed));
        s.Step();
        s.EnterCombat();
        s.World.Time.timeScale = storedSpeed;
        return s;
    }

    [Fact]
    public void Escape_pauses_a_battle_and_escape_again_resumes_at_the_stored_speed()
    {
        var s = InBattle(2f);
        var gm = s.Gm;
        // Switched on by hand, so that the later check proves the pause turned these particles off
        // and not that they were never on.
        gm.shopRoom!.particlesGold!.SetActive(true);

        s.Press(KeyCode.Escape);
        Assert.True(gm.ingameMenu!.activeSelf);
        Assert.Equal(0f, s.World.Time.timeScale);
        Assert.True(gm.gamePaused);
        Assert.False(gm.canCastSpells);
        Assert.False(gm.particlesEffects!.activeSelf);
        Assert.False(gm.shopRoom.particlesGold.activeSelf);

        s.Press(KeyCode.Escape);
        Assert.False(gm.ingameMenu.activeSelf);
        Assert.Equal(2f, s.World.Time.timeScale);
        Assert.False(gm.gamePaused);
        Assert.True(gm.canCastSpells);
        Assert.True(gm.particlesEffects.activeSelf);
    }

    public enum Blocker { SpellCursor, BeforeFirstBattle, NoBattleNorShop, OptionsOpen, IntroShown, VideoShowing }

    /// <summary>
    /// Each case starts from a battle in which Escape would pause, then changes one condition. The
    /// battle runs at 1, so a timeScale still at 1 afterwards shows that no pause took place.
    /// </summary>
    [Theory]
    [InlineData(Blocker.SpellCursor)]
    [InlineData(Blocker.BeforeFirstBattle)]
    [InlineData(Blocker.NoBattleNorShop)]
    [InlineData(Blocker.OptionsOpen)]
    [InlineData(Blocker.IntroShown)]
    [InlineData(Blocker.VideoShowing)]
    public void Escape_does_nothing_while(Blocker blocker)
    {
        var s = InBattle(1f);
        var gm = s.Gm;
        switch (blocker)
        {
            case Blocker.SpellCursor: gm.spellCursorActive = true; break;
            case Blocker.BeforeFirstBattle: gm.enteredArena = false; break;
            case Blocker.NoBattleNorShop: gm.inCombat = false; gm.atShopScreen = false; break;
            case Blocker.OptionsOpen: gm.optionsIcons!.SetActive(true); break;
            case Blocker.IntroShown: gm.introScreen!.SetActive(true); break;
            case Blocker.VideoShowing:
                // A held show keeps the video open without a result, so it is still on screen when
                // Escape is pressed.
                var ads = Services.AdsFixture.Install(s.World);
                ads.NextShow = Services.AdShow.Held;
                AdManager.Instance!.ShowRewardVideo();
                break;
        }

        s.Press(KeyCode.Escape);
        Assert.False(gm.ingameMenu!.activeSelf);
        Assert.Equal(1f, s.World.Time.timeScale);
        Assert.False(gm.gamePaused);
    }

    [Fact]
    public void In_the_shop_room_the_pause_menu_opens_and_closing_it_keeps_spells_locked()
    {
        var s = new MainSceneFixture();
        s.Step();
        var gm = s.Gm;
        // No battle is entered here; atShopScreen is what lets Escape open the menu. With inCombat
        // and atShopScreen both false the key does nothing, as the NoBattleNorShop case shows.
        gm.enteredArena = true;
        gm.atShopScreen = true;
        gm.roundOver = true;

        s.Press(KeyCode.Escape);
        Assert.True(gm.ingameMenu!.activeSelf);
        // Resuming restores the speed, which is 1 because none is stored, but it must not unlock
        // spells outside a battle.
        gm.ResumeGame();
        Assert.False(gm.canCastSpells);
        Assert.Equal(1f, s.World.Time.timeScale);
    }

    [Fact]
    public void The_fire_tornado_sound_stops_with_the_pause_and_plays_again_on_resume()
    {
        var s = InBattle();
        var gm = s.Gm;
        // tornadoSoundPlayed is the pause's memory: it is set when a playing tornado sound is
        // stopped, and the resume uses it to start the sound again and then clears it.
        gm.tornadoSoundAudio!.Play();

        gm.MenuClicked();
        Assert.False(gm.tornadoSoundAudio.isPlaying);
        Assert.True(gm.tornadoSoundPlayed);

        gm.ResumeGame();
        Assert.True(gm.tornadoSoundAudio.isPlaying);
        Assert.False(gm.tornadoSoundPlayed);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-3f, 1f)]
    [InlineData(7f, 3f)]
    public void Resuming_uses_the_stored_speed_kept_within_1_to_3(float? stored, float expected)
    {
        // The value is limited on resume, not only when the scene loads: 0.5 and -3 become 1, 7
        // becomes 3, and 2.5 passes unchanged because fractions inside the range are kept. A null
        // row leaves the key unset and also gives 1.
        var s = new MainSceneFixture(p => { if (stored is { } v) p.SetFloat("TimeScale", v); });
        s.Step();
        s.EnterCombat();
        s.Gm.MenuClicked();
        s.Gm.ResumeGame();
        Assert.Equal(expected, s.World.Time.timeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_battle_is_decided_menu_is_not_offered_and_escape_closes_a_pause_that_opened_anyway(bool won)
    {
        var s = InBattle(1f);
        var gm = s.Gm;
        // The outcome depends on whether an object with the enemy tag is left. One such object
        // makes CheckWhoWon decide for a defeat; without it the battle counts as won.
        if (!won) _ = new GameObject("Last Enemy") { tag = GameManager.EnemyUnitsTag };

        gm.CheckWhoWon();
        Assert.False(gm.menuIngameButton!.interactable);

        // Paused in the same moment (the click landed before the check): the result waits...
        gm.MenuClicked();
        // Four seconds pass with the game paused and the result window stays hidden. After the
        // release, three seconds are enough for it to appear, so the pause held the sequence back
        // without cancelling it.
        s.Run(4f);
        var result = won ? gm.victoryGoldWindow! : gm.defeated!;
        Assert.False(result.activeInHierarchy);

        // ...and Escape lets it go on, although no battle runs and the shop is not open.
        s.Press(KeyCode.Escape);
        Assert.False(gm.ingameMenu!.activeSelf);
        Assert.False(gm.gamePaused);
        Assert.Equal(1f, s.World.Time.timeScale);
        s.Run(3f);
        Assert.True(result.activeInHierarchy);
    }

    [Fact]
    public void A_pause_freezes_timed_sequences_until_resumed()
    {
        var s = InBattle(1f);
        var gm = s.Gm;
        // The error text hides itself after a delay. Five paused seconds must not count towards
        // it, while 3.1 seconds after the resume are enough to finish it.
        gm.StartShowErrorTextOne();
        gm.MenuClicked();
        s.Run(5f);
        Assert.True(gm.errorTextOne!.activeSelf);

        gm.ResumeGame();
        s.Run(3.1f);
        Assert.False(gm.errorTextOne.activeSelf);
    }
}

/// <summary>
/// The introduction and the pause menu can lie over each other. These tests fix the rule between
/// them: closing one of them never restarts time, sound or spells while the other is still open.
/// </summary>
public class IntroScreenTests
{
    [Fact]
    public void The_introduction_pauses_once_per_installation_and_only_its_button_closes_it()
    {
        var s = new MainSceneFixture(p => p.SetFloat("TimeScale", 2f));
        s.Step();
        s.EnterCombat();
        var gm = s.Gm;

        // The IntroScreen preference is written as soon as the screen is shown, not when it is
        // closed. The second call further down finds the flag and changes nothing.
        gm.IntroScreen();
        Assert.True(gm.introScreen!.activeSelf);
        Assert.Equal(1, s.World.Prefs.GetInt("IntroScreen"));
        Assert.Equal(0f, s.World.Time.timeScale);
        Assert.True(gm.gamePaused);
        Assert.False(gm.canCastSpells);
        Assert.False(gm.menuIngame!.activeSelf);
        Assert.False(gm.menuMusic!.isPlaying);

        // Neither Escape nor ResumeGame may get past the introduction; if either restored
        // timeScale, the battle would run on behind the screen. CloseIntroScreen is the call that
        // brings back the stored speed of 2.
        s.Press(KeyCode.Escape);
        Assert.True(gm.introScreen.activeSelf);
        Assert.False(gm.ingameMenu!.activeSelf);
        Assert.Equal(0f, s.World.Time.timeScale);
        Assert.True(gm.gamePaused);
        gm.ResumeGame();
        Assert.Equal(0f, s.World.Time.timeScale);
        Assert.False(gm.canCastSpells);

        gm.CloseIntroScreen();
        Assert.False(gm.introScreen.activeSelf);
        Assert.True(gm.menuIngame.activeSelf);
        Assert.Equal(2f, s.World.Time.timeScale);
        Assert.False(gm.gamePaused);
        Assert.True(gm.canCastSpells);

        gm.IntroScreen();
        Assert.False(gm.introScreen.activeSelf);
        Assert.Equal(2f, s.World.Time.timeScale);
    }

    [Fact]
    public void A_pause_over_the_introduction_keeps_the_battle_frozen_and_silent_until_the_introduction_closes()
    {
        var s = new MainSceneFixture(p => p.SetFloat("TimeScale", 2f));
        s.Step();
        s.EnterCombat();
        var gm = s.Gm;
        gm.IntroScreen();
        // Started after the introduction has opened, so that the pause menu is what has to silence
        // it.
        gm.tornadoSoundAudio!.Play();

        // Closing the pause menu returns to the introduction, not to the battle. The sound
        // therefore stays off, and the wish to play it again has to survive until the last screen
        // closes.
        gm.MenuClicked();
        gm.ResumeGame();
        Assert.False(gm.ingameMenu!.activeSelf);
        Assert.False(gm.tornadoSoundAudio.isPlaying);
        Assert.True(gm.gamePaused);
        Assert.False(gm.canCastSpells);
        Assert.Equal(0f, s.World.Time.timeScale);

        // Now the two screens close in the other order, with the introduction going first from
        // underneath the open menu.
        gm.MenuClicked();
        gm.CloseIntroScreen(); // the pause menu opened over it stays in charge
        Assert.Equal(0f, s.World.Time.timeScale);
        Assert.True(gm.gamePaused);

        // This resume finds no other screen open, so it restores everything together: the sound
        // stopped two pauses ago, the spells and the stored speed of 2.
        gm.ResumeGame();
        Assert.True(gm.tornadoSoundAudio.isPlaying);
        Assert.False(gm.gamePaused);
        Assert.True(gm.canCastSpells);
        Assert.Equal(2f, s.World.Time.timeScale);
    }

    [Fact]
    public void The_pause_button_stays_hidden_over_the_introduction_until_it_closes()
    {
        var s = new MainSceneFixture();
        s.Step();
        var gm = s.Gm;
        // Goes through the mage choice and the Start Battle button instead of calling IntroScreen,
        // so the test also covers the order in which starting a battle shows the introduction and
        // the pause button.
        gm.ProcellusChosen();
        s.InvokeClickHandler("Start Battle");
        s.Step(3);
        Assert.True(gm.introScreen!.activeSelf);
        Assert.False(gm.menuIngame!.activeSelf);

        gm.CloseIntroScreen();
        Assert.True(gm.menuIngame.activeSelf);
        Assert.True(gm.menuIngameButton!.interactable);
    }

    [Fact]
    public void A_stored_introduction_flag_skips_it()
    {
        // The flag is stored beforehand, as it would be after an earlier run, so the call must
        // neither open the screen nor pause the battle.
        var s = new MainSceneFixture(p => p.SetInt("IntroScreen", 1));
        s.Step();
        s.EnterCombat();
        s.Gm.IntroScreen();
        Assert.False(s.Gm.introScreen!.activeSelf);
        Assert.False(s.Gm.gamePaused);
    }
}
