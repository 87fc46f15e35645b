
/*
 * Checks how mixer parameters in decibels become group gains, and how those gains reach sources as
 * volume commands. The first tests use AudioMixer alone; the later ones play sources in a World,
 * change the mixer or the source, and read what TakeCommands returns. A command's volume is the
 * source's own volume times the gain of its group and of Master above it.
 */
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Tests.Audio;

public class AudioMixerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1. By that formula -80 would give 0.0001, which still
    /// shows at four places, so it has to be cut to exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)] // 20 log10(0), a slider at 0
    public void DecibelsBecomeLinearGain(float db, float linear) =>
        Assert.Equal(linear, AudioMixer.DbToLinear(db), 4);

    /// <summary>
    /// A group is found from its name with a Value or Volume ending, whatever the case: musicVolume
    /// leads to Music.
    /// </summary>
    [Theory]
    [InlineData("MusicValue", "Music")]
    [InlineData("musicVolume", "Music")]
    [InlineData("effectsVolume", "Effects")]
    [InlineData("Master", "Master")]
    public void ParametersFindTheirGroupByName(string parameter, string group)
    {
        var m = new AudioMixer();
        Assert.Same(m.FindGroup(group), m.GroupOf(parameter));
        Assert.True(m.SetFloat(parameter, -20f));
        Assert.True(m.GetFloat(parameter, out var db));
        Assert.Equal(-20f, db);
        Assert.Equal(0.1f, m.FindGroup(group)!.gain, 5);
    }

    [Fact]
    public void AnExposedParameterDrivesItsGroupAndAnUnknownOneDrivesNothing()
    {
        var m = new AudioMixer();
        m.ExposeParameter("sliderA", "Effects");
        m.SetFloat("sliderA", -20f);
        // A name that fits no group is stored and can be read back, but moves no gain.
        m.SetFloat("somethingElse", -40f);
        Assert.Equal(0.1f, m.FindGroup("Effects")!.gain, 5);
        Assert.Equal(1f, m.FindGroup("Music")!.gain);
        Assert.True(m.GetFloat("somethingElse", out var db));
        Assert.Equal(-40f, db);
        Assert.False(m.GetFloat("neverSet", out _));
    }

    [Fact]
    public void MixerChangesReachPlayingSourcesAsEffectiveVolumeCommands()
    {
        var w = new World();
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.clip = new AudioClip("theme", 60f);
        music.loop = true;
        music.volume = 0.5f;
        music.outputAudioMixerGroup = "Music";
        var fx = new GameObject("fx").AddComponent<AudioSource>();
        fx.clip = new AudioClip("boom", 60f);
        fx.outputAudioMixerGroup = w.Audio.Mixer.FindGroup("Effects");
        music.Play();
        fx.Play();
        w.Step(Frame);
        // Taking the commands empties the queue, so the checks below see only what changes after
        // the start of play.
        w.Audio.TakeCommands();

        w.Audio.Mixer.SetFloat("MusicValue", -20f);
        w.Step(Frame);
        var v = Assert.Single(w.Audio.TakeCommands());
        Assert.Equal(AudioCommandKind.Volume, v.Kind);
        Assert.Equal(music.Id, v.SourceId);
        // Own volume 0.5 times Music gain 0.1. Halving Master below brings it to 0.025, and the
        // effect, at full volume, to 0.5.
        Assert.Equal(0.05f, v.Volume, 5);

        w.Audio.Mixer.SetFloat("MasterVolume", -6.0206f); // both groups sit under Master
        w.Step(Frame);
        var both = w.Audio.TakeCommands().ToDictionary(c => c.SourceId, c => c.Volume);
        Assert.Equal(0.025f, both[music.Id], 4);
        Assert.Equal(0.5f, both[fx.Id], 4);

        music.mute = true;
        w.Step(Frame);
        Assert.Equal(0f, Assert.Single(w.Audio.TakeCommands()).Volume);

        w.Step(Frame);
        Assert.Empty(w.Audio.TakeCommands()); // nothing changed, nothing reported
    }

    [Fact]
    public void ASourceOfAnotherMixerFollowsThatMixer()
    {
        var w = new World();
        var own = new AudioMixer("effectsMixer");
        var s = new GameObject("s").AddComponent<AudioSource>();
        s.clip = new AudioClip("c", 10f);
        s.outputAudioMixerGroup = own.FindGroup("Effects");
        own.SetFloat("effectsVolume", -20f);
        s.Play();
        // The command is ready straight after Play, with no step, and already carries the gain set
        // beforehand.
        Assert.Equal(0.1f, w.Audio.TakeCommands()[0].Volume, 5);
        Assert.Equal(1f, w.Audio.Mixer.FindGroup("Effects")!.gain);
    }
}
