/*
 * Checks that GameManager's sounds are routed to the right mixer group and that a group's level
 * changes the volume sent to the audio output. Reflection gathers the sources, so a newly added
 * public AudioSource field is covered without editing the test.
 */
using System.Reflection;
using MageLegions.Engine.Audio;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Core;

public class SoundRoutingTests
{
    [Fact]
    public void Music_plays_through_the_music_group_and_every_other_sound_through_the_effects_group()
    {
        var s = new MainSceneFixture();
        var sources = typeof(GameManager).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(AudioSource)).Select(f => (AudioSource)f.GetValue(s.Gm)!).ToList();
        // Assert.All passes on an empty list, so this guards against the reflection finding
        // nothing.
        Assert.NotEmpty(sources);
        Assert.All(sources, a => Assert.Equal(a.clip!.name.StartsWith("music/") ? "Music" : "Effects", a.outputAudioMixerGroup?.name));

        // The group's decibels reach the volume the window is told to play at.
        s.World.Audio.Mixer.SetFloat("effectsVolume", -6f);
        s.Gm.errorSound!.Play();
        var play = s.World.Audio.TakeCommands().Last(c => c.Kind == AudioCommandKind.Play);
        // A gain of -6 dB is 10^(-6/20), about 0.501 of the source's own volume.
        Assert.Equal(s.Gm.errorSound.volume * 0.501f, play.Volume, 0.01f);
    }
}
