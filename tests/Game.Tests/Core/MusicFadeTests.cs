
/*
 * Pins down how music fades behave over simulated time. A fade aims at the volume its source had
 * when it began, and a fade-out stops the source and then restores that volume. The tests start a
 * fade, run the scene for part of its length and check a volume in between, then run past its end
 * and check the exact final volume. Timing matters throughout: the opening fade-in of the menu
 * music must be over before a test sets a volume of its own.
 */
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Core;

public class MusicFadeTests
{
    /// <summary>The scene with its opening fade-in finished and the menu music at <paramref name="volume"/> for the next fades.</summary>
    private static MainSceneFixture WithMenuMusicAt(float volume)
    {
        var s = new MainSceneFixture();
        // One second outlasts the opening fade-in, which would otherwise go on writing the volume
        // set below.
        s.Run(1f);
        s.Gm.menuMusic!.Stop();
        s.Gm.menuMusic.volume = volume;
        return s;
    }

    [Fact]
    public void The_scene_fades_the_menu_music_in_to_its_full_volume()
    {
        var s = new MainSceneFixture();
        var music = s.Gm.menuMusic!;
        Assert.True(music.volume < 0.1f);
        s.Run(0.2f);
        // The range shows a fade under way, neither still silent nor already at the full 0.8.
        Assert.InRange(music.volume, 0.2f, 0.79f);
        s.Run(0.5f);
        Assert.Equal(0.8f, music.volume);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void A_fade_in_ends_exactly_at_the_volume_the_source_had()
    {
        var w = new World();
        var hub = new GameObject("GameManager");
        // The hub stays inactive until the manager's fields are filled, so the music, with its
        // volume of 0.5 as the target, is in place when it is switched on.
        hub.SetActive(false);
        var gm = hub.AddComponent<GameManager>();
        gm.spellBarPanel = new GameObject("Spell Bar");
        new GameObject("Spell Icons");
        gm.menuMusic = new GameObject("Menu Music").AddComponent<AudioSource>();
        gm.menuMusic.clip = new AudioClip("music/menu", 20f);
        gm.menuMusic.loop = true;
        gm.menuMusic.volume = 0.5f;
        hub.SetActive(true);

        // The end is bracketed by frames: still below the target after 15, exactly on it after 21.
        for (int i = 0; i < 15; i++) w.Step(MainSceneFixture.Frame);
        Assert.True(gm.menuMusic.volume < 0.5f);
        for (int i = 0; i < 6; i++) w.Step(MainSceneFixture.Frame);
        Assert.Equal(0.5f, gm.menuMusic.volume);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void A_fade_out_stops_the_music_and_puts_its_volume_back_for_the_next_fade_in()
    {
        // Not the scene's 0.8: each fade aims at the volume the source has when it starts.
        var s = WithMenuMusicAt(0.6f);
        var gm = s.Gm;
        gm.menuMusic!.Play();

        gm.StartInstantStopMenuMusic();
        s.Run(0.3f);
        Assert.True(gm.menuMusic.volume < 0.5f);
        s.Run(0.4f);
        Assert.False(gm.menuMusic.isPlaying);
        Assert.Equal(0.6f, gm.menuMusic.volume);

        gm.StartInstantMenuMusic();
        s.Run(0.7f);
        Assert.True(gm.menuMusic.isPlaying);
        Assert.Equal(0.6f, gm.menuMusic.volume);

        // A new volume set between fades becomes the next target, here 0.5 in place of 0.6.
        gm.menuMusic.volume = 0.5f;
        gm.StartInstantMenuMusic();
        s.Run(0.25f);
        Assert.True(gm.menuMusic.volume < 0.5f);
        s.Run(0.1f);
        Assert.Equal(0.5f, gm.menuMusic.volume);
    }

    [Fact]
    public void A_fade_started_during_another_keeps_the_full_volume_as_its_target()
    {
        var s = WithMenuMusicAt(0.6f);
        var gm = s.Gm;
        gm.StartInstantMenuMusic();
        s.Run(0.1f);
        Assert.True(gm.menuMusic!.volume < 0.5f);

        // This fade-out starts while the volume is still below 0.5. Had it taken that passing
        // level as the full volume, it would put back less than the 0.6 expected below.
        gm.StartInstantStopMenuMusic();
        s.Run(1f);
        Assert.False(gm.menuMusic.isPlaying);
        Assert.Equal(0.6f, gm.menuMusic.volume);

        gm.StartInstantMenuMusic();
        s.Run(0.1f);
        gm.StartInstantMenuMusic();
        s.Run(1f);
        Assert.True(gm.menuMusic.isPlaying);
        Assert.Equal(0.6f, gm.menuMusic.volume);
    }

    /// <summary>
    /// The seconds mark roughly when each sequence falls silent. StopBattleMusic must still play at
    /// 3.1 s and be stopped at 3.4 s; InstantStopBattleMusic at 1.8 s and 2.1 s.
    /// </summary>
    [Theory]
    [InlineData("StopBattleMusic", 3.3f)]
    [InlineData("InstantStopBattleMusic", 2f)]
    public void Battle_music_fades_out_and_stops(string sequence, float seconds)
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        gm.battleMusic!.volume = 1f;
        gm.battleMusic.Play();

        gm.StartCoroutine(sequence);
        s.Run(seconds - 0.2f);
        Assert.True(gm.battleMusic.isPlaying);
        s.Run(0.3f);
        Assert.False(gm.battleMusic.isPlaying);
    }

    [Fact]
    public void A_new_battle_cancels_the_fade_out_left_by_the_last_victory()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        gm.battleMusic!.Play();
        gm.StartCoroutine("StopBattleMusic");
        // Stops midway, as this sequence takes about 3.3 s to end.
        s.Run(1.8f);

        gm.StartBattleMusic();
        // Four more seconds go well past the point where the old fade-out would have stopped the
        // music, so a sequence left running would show up here.
        s.Run(4f);
        Assert.True(gm.battleMusic.isPlaying);
        Assert.Equal(0.36f, gm.battleMusic.volume);
    }

    [Fact]
    public void Fades_stand_still_while_time_is_frozen()
    {
        var s = WithMenuMusicAt(0.8f);
        var gm = s.Gm;
        gm.StartInstantMenuMusic();
        s.Run(0.1f);
        // The level reached after 0.1 s must hold through two seconds at time scale 0, and the
        // same fade must then finish at 0.8.
        float held = gm.menuMusic!.volume;
        s.World.Time.timeScale = 0f;
        s.Run(2f);
        Assert.Equal(held, gm.menuMusic.volume);
        s.World.Time.timeScale = 1f;
        s.Run(1f);
        Assert.Equal(0.8f, gm.menuMusic.volume);
    }

    [Fact]
    public void The_final_victory_music_stops_at_once()
    {
        var s = new MainSceneFixture();
        s.Gm.newUltVictory!.Play();
        s.Gm.StopUltVictoryMusic();
        // Checked without running a frame, so the stop cannot be a fade.
        Assert.False(s.Gm.newUltVictory.isPlaying);
    }

    [Theory]
    [InlineData("Start Battle")]
    [InlineData("Next Battle")]
    [InlineData("Ready Endgame")]
    [InlineData("Continue")]
    public void Every_button_that_starts_a_battle_fades_the_menu_music_out(string button)
    {
        // A second install: no introduction, which would stop the menu music itself.
        var s = new MainSceneFixture(p => p.SetInt("IntroScreen", 1));
        s.Run(1f);
        var gm = s.Gm;
        Assert.True(gm.menuMusic!.isPlaying);
        // "Start Battle" gets a mage chosen first, while the other buttons are tried with the
        // level set to 32.
        if (button != "Start Battle") gm.currentLevel = 32;
        else gm.ProcellusChosen();

        s.InvokeClickHandler(button);
        s.Run(0.7f);

        Assert.False(gm.menuMusic.isPlaying);
        // The menu music is silent, yet its volume is back at 0.8, ready for the next fade-in.
        Assert.Equal(0.8f, gm.menuMusic.volume);
        Assert.True(gm.battleMusic!.isPlaying);
    }
}
