/*
 * Renders the game's sound without a sound device and measures the samples. In the tests that use
 * a world, each frame goes the same way: World.Step lets the game act, TakeCommands hands over
 * what it asked of its audio sources, AudioCommandPlayer.Apply passes that to the VoiceMixer, and
 * Render produces one frame of samples. Other tests drive the mixer or the MixLimiter directly, or
 * look at the synthesised 16-bit samples themselves. Clicks are found as steps between
 * neighbouring samples, and loudness as peak or RMS.
 */
using System.Numerics;
using MageLegions.Desktop.Audio;
using MageLegions.Desktop.Host;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Content;
using MageLegions.Game.Core;

namespace MageLegions.Desktop.Tests;

/// <summary>What the player hears: the game's audio model played through the software mixer, rendered offline.</summary>
public class SoundMixTests
{
    private const int Rate = SoundSynth.SampleRate;
    /// <summary>
    /// Samples for one step of 1/60 second, by integer division. The mixer fills one float per
    /// sample, so these buffers have one channel.
    /// </summary>
    private const int SamplesPerFrame = Rate / 60;
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case; the sounds are
    /// synthesised once and shared. Tests only read from it.
    /// </summary>
    private static readonly SoundBank Sounds = new SoundBank().MakeAll();

    /// <summary>Plays the world for <paramref name="frames"/> frames and returns what the mixer rendered for them.</summary>
    private static float[] Record(World w, AudioCommandPlayer player, int frames)
    {
        // Each frame fills the next slice of one buffer. The commands must be applied after the
        // step and before the render, or a sound would be heard a frame late.
        var heard = new float[frames * SamplesPerFrame];
        for (int f = 0; f < frames; f++)
        {
            w.Step(1f / 60f);
            player.Apply(w.Audio.TakeCommands());
            player.Mixer.Render(heard.AsSpan(f * SamplesPerFrame, SamplesPerFrame));
        }
        return heard;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (var x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    /// <summary>
    /// A click is a large jump between two neighbouring samples, so the largest difference measures
    /// how smooth a signal is. Spans of fewer than two samples give 0.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> s)
    {
        float d = 0f;
        for (int i = 1; i < s.Length; i++) d = MathF.Max(d, MathF.Abs(s[i] - s[i - 1]));
        return d;
    }

    private static (World, AudioSource, AudioCommandPlayer) Speaker(string clip, string group, bool loop = false)
    {
        var w = new World();
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        // The clip's length is taken from the samples themselves, so the game's idea of when a
        // sound ends agrees with the mixer's. The clip must be in the bank with its samples made.
        s.clip = new AudioClip(clip, SoundSynth.Seconds(Sounds.For(clip).Samples!));
        s.loop = loop;
        s.outputAudioMixerGroup = group;
        return (w, s, new AudioCommandPlayer(new VoiceMixer(), Sounds));
    }

    [Theory]
    [InlineData("sfx/blade1", "Effects", "effectsVolume")]
    [InlineData("music/battle", "Music", "MusicValue")]
    public void TheMixerGroupsDecibelsAreWhatIsHeard(string clip, string group, string parameter)
    {
        // Sets the group's volume either before the sound starts or one frame into it, then takes
        // the peak of the next 18 frames (0.3 seconds). The second way is used only for the looped
        // music.
        float PeakAt(float db, bool changeWhilePlaying)
        {
            var (w, s, player) = Speaker(clip, group, loop: group == "Music");
            if (!changeWhilePlaying) w.Audio.Mixer.SetFloat(parameter, db);
            s.Play();
            Record(w, player, 1);
            if (changeWhilePlaying) w.Audio.Mixer.SetFloat(parameter, db);
            Record(w, player, 2); // a new volume reaches the mixer and its ramp settles
            return Peak(Record(w, player, 18));
        }

        float full = PeakAt(0f, false);
        Assert.True(full > 0.02f, $"peak at 0 dB: {full}");
        // -6 dB is a factor of 10^(-6/20), about 0.501, hence half the full peak.
        Assert.Equal(0.5f, PeakAt(-6f, false) / full, 0.02f);
        // As a plain factor, -80 dB would still leave 0.0001 of the level. The test wants exact
        // zero, so the bottom of the range has to mean silence.
        Assert.Equal(0f, PeakAt(-80f, false));
        if (group == "Music")
        {
            Assert.Equal(0.5f, PeakAt(-6f, true) / full, 0.02f);
            Assert.Equal(0f, PeakAt(-80f, true));
        }
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("battle")]
    [InlineData("victory")]
    [InlineData("defeat")]
    public void MusicWrapsFromItsLastSampleToItsFirstWithoutAJump(string song)
    {
        var pcm = SoundSynth.Music(song);
        int neighbours = 0;
        for (int i = 1; i < pcm.Length; i++) neighbours = Math.Max(neighbours, Math.Abs(pcm[i] - pcm[i - 1]));
        Assert.True(Math.Abs(pcm[^1] - pcm[0]) <= neighbours, $"seam {Math.Abs(pcm[^1] - pcm[0])}, largest step {neighbours}");

        // Played as a loop, the mix goes over the seam as smoothly as anywhere else.
        var mixer = new VoiceMixer();
        var clip = Sounds.For("music/" + song);
        // Playback starts 200 samples before the end and 400 are rendered, which puts the seam in
        // the middle of the buffer.
        mixer.Play(1, clip, 1f, loop: true, pitch: 1f, time: (pcm.Length - 200) / (float)Rate);
        var around = new float[400];
        mixer.Render(around);
        // Dividing by 32768 brings the 16-bit step to the mixer's float scale; the small addition
        // allows for rounding.
        Assert.True(LargestStep(around) <= neighbours / 32768f + 1e-4f);
        // Silence after the seam is accepted only if it was silent before it as well, so a voice
        // that stops instead of looping fails.
        Assert.True(Peak(around.AsSpan(200)) > 0f || Peak(around.AsSpan(0, 200)) == 0f);
    }

    /// <summary>A clip of one constant level: what the mixer renders from it is the voice's gain over time.</summary>
    private static ClipSamples Level(short level = 16384) => ClipSamples.Of("level", Enumerable.Repeat(level, Rate).ToArray());

    [Fact]
    public void FadesStopsAndPausesMoveTheGainAlongARampAndEndAtSilence()
    {
        var mixer = new VoiceMixer();
        var clip = Level();
        var heard = new List<float>();
        void Frames(int n)
        {
            var b = new float[SamplesPerFrame];
            for (int i = 0; i < n; i++) { mixer.Render(b); heard.AddRange(b); }
        }
        mixer.Play(1, clip, 1f, loop: true, pitch: 1f);
        Frames(2);
        for (int f = 60; f >= 20; f--) { mixer.SetVolume(1, f / 60f); Frames(1); } // a fade as the game makes it, one step a frame
        mixer.Pause(1);
        Frames(2);
        mixer.UnPause(1);
        Frames(2);
        mixer.Stop(1); // cut in the middle of the fade
        Frames(2);

        // The level clip is 16384 / 32768 = 0.5, so the steepest allowed ramp spreads 0.5 over
        // RampSeconds worth of samples. Every start, fade step, pause and stop must stay within
        // that slope, with 1% to spare for rounding.
        float ramp = 0.5f / (VoiceMixer.RampSeconds * Rate);
        var all = heard.ToArray();
        Assert.True(LargestStep(all) <= ramp * 1.01f, $"largest step {LargestStep(all)}, ramp {ramp}");
        // The first sample of the second frame: the opening ramp is over and the voice is at its
        // full 0.5.
        Assert.Equal(0.5f, all[SamplesPerFrame], 0.001f);
        Assert.Equal(0f, Peak(all.AsSpan(all.Length - SamplesPerFrame)));
        Assert.Equal(0, mixer.SoundingVoices);
    }

    [Fact]
    public void AClipSoundsOnAtMostItsCapAndANewOneTakesTheOldestsPlace()
    {
        var mixer = new VoiceMixer();
        var death = Sounds.For("sfx/death1");
        var blade = Sounds.For("sfx/blade1");
        var buffer = new float[SamplesPerFrame];
        // Twelve sources, 100 to 111, start the same clip one frame apart, so the voices have an
        // age order and the later ones have to take places from the earlier.
        for (int i = 0; i < 12; i++)
        {
            mixer.OneShot(100 + i, death, 1f, 1f);
            mixer.Render(buffer);
        }
        mixer.Render(buffer); // the stolen voices fade out within a frame
        Assert.Equal(death.VoiceCap, mixer.SoundingVoices);

        // The newest one plays: stopping the last source silences the clip's newest voice, not an old one.
        mixer.OneShot(500, blade, 1f, 1f);
        mixer.Render(buffer);
        Assert.Equal(death.VoiceCap + 1, mixer.SoundingVoices);
        // Source 111 started last. If the cap had refused new sounds instead of dropping old ones,
        // this stop would find nothing and the count would not fall.
        mixer.Stop(111);
        mixer.Render(buffer);
        Assert.Equal(death.VoiceCap, mixer.SoundingVoices);

        // Every voice of the mixer together is capped too, whatever the clips.
        var busy = new VoiceMixer(maxVoices: 6);
        // One source plays a different clip each time, so the per-clip caps do not come into it
        // and only the limit of 6 voices does.
        foreach (var name in SoundSynth.EffectNames) busy.OneShot(1, Sounds.For("sfx/" + name), 0.1f, 1f);
        busy.Render(buffer);
        busy.Render(buffer);
        Assert.Equal(6, busy.SoundingVoices);
    }

    [Fact]
    public void TheGameRunsOnWhenSamplesAreNotMadeYet()
    {
        var mixer = new VoiceMixer();
        var late = new ClipSamples("late", 2);
        var buffer = new float[SamplesPerFrame];
        mixer.Play(1, late, 1f, loop: true, pitch: 1f);
        mixer.OneShot(2, late, 1f, 1f);
        mixer.Render(buffer);
        Assert.Equal(0f, Peak(buffer));
        Assert.Equal(1, mixer.SoundingVoices); // the music waits for its samples, the one-shot is skipped
        // The samples arrive in the same object the mixer was given, so the waiting loop can start
        // without another Play call.
        late.Fill(SoundSynth.Music("menu"));
        for (int i = 0; i < 40; i++) mixer.Render(buffer);
        Assert.True(Peak(buffer) > 0.01f);
    }

    [Theory]
    [InlineData(4f, 440f)]    // a loud sine
    [InlineData(30f, 60f)]    // very loud and low
    [InlineData(1.2f, 5000f)] // a little over, high
    public void TheLimiterKeepsEverySampleUnderTheCeiling(float amplitude, float frequency)
    {
        var limiter = new MixLimiter(Rate);
        // Interleaved stereo, the same value in both channels. The amplitude doubles for the first
        // 300 of every 9000 samples, so the limiter meets sudden jumps, for example from 4 to 8.
        var stereo = new float[2 * Rate];
        for (int i = 0; i < Rate; i++)
            stereo[2 * i] = stereo[2 * i + 1] = amplitude * MathF.Sin(2f * MathF.PI * frequency * i / Rate) * (i % 9000 < 300 ? 2f : 1f);
        // One broken sample must neither come out as NaN nor spoil the gain for those that follow.
        stereo[777] = float.NaN;
        limiter.Process(stereo, 2);
        Assert.True(Peak(stereo) <= MixLimiter.Ceiling + 1e-6f, $"peak {Peak(stereo)}");
        Assert.All(stereo, x => Assert.True(float.IsFinite(x)));
    }

    [Fact]
    public void TheLimiterLeavesAMixUnderTheCeilingAloneAndComesBackAfterALoudPassage()
    {
        var limiter = new MixLimiter(Rate);
        var quiet = Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        var copy = (float[])quiet.Clone();
        limiter.Process(copy, 1);
        // Equal sample for sample, without a tolerance: below the ceiling the limiter may not even
        // round.
        Assert.Equal(quiet, copy);

        var loud = Enumerable.Range(0, Rate / 10).Select(i => 3f * MathF.Sin(i * 0.05f)).ToArray();
        limiter.Process(loud, 1);
        // The same limiter goes through all three passages because its gain carries over. A peak
        // of 3 needs a gain near a third (0.35 would give 1.05), and one second of quiet must
        // bring it back to almost 1.
        Assert.True(limiter.Gain < 0.35f);
        var after = Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        limiter.Process(after, 1);
        Assert.True(limiter.Gain > 0.99f);
    }
}

/// <summary>Each synthesised effect on its own: as loud as it may be, centred, and starting and ending at silence.</summary>
public class EffectFigureTests
{
    public static TheoryData<string> Effects() => new(SoundSynth.EffectNames);

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectPeaksUnderMinusOneDbfsWithNoDcOffsetAndNoClickAtItsEnds(string name)
    {
        var pcm = SoundSynth.Effect(name);
        // The cast to int comes before Math.Abs because the absolute value of -32768 does not fit
        // in a short and would throw.
        float peak = pcm.Max(x => Math.Abs((int)x)) / 32768f;
        float mean = (float)pcm.Average(x => (double)x) / 32768f;
        // In plain levels the range is about 0.032 to 0.891, so an effect that is nearly silent
        // fails as well as one that is too loud.
        Assert.InRange(20f * MathF.Log10(peak), -30f, -1f);
        Assert.InRange(mean, -0.002f, 0.002f);
        Assert.InRange(Math.Abs(pcm[0] / 32768f), 0f, 0.01f);
        Assert.InRange(Math.Abs(pcm[^1] / 32768f), 0f, 0.01f);
    }
}

/// <summary>
/// A 300-against-300 battle in the real game scene (its sound sources, the game's ways of playing them), as loud
/// as the game gets, rendered offline through the mixer before the limiter.
/// </summary>
public class SceneSoundTests
{
    private static readonly string[] PlayerMix =
        ["footman", "elvenArcher", "dwarfWarriorPlayer", "knight", "apprentice", "pyromancer", "gladiator", "alchemist"];

    private static readonly string[] EnemyMix =
        ["skeletonWarrior", "orcWarrior", "mageRat", "troll", "rangerRat", "ghoulEnemy", "gnollEnemy", "skeletonMage"];

    private static (World, GameManager) MainScene()
    {
        var w = new World();
        GameScenes.Register(w);
        w.Scenes.LoadSceneImmediate(MainSceneBuilder.Name);
        // The instance is static, so it is read straight after the load that set it up.
        return (w, GameManager.instance!);
    }

    [Fact]
    public void EverySourcesClipIsAsLongAsTheSoundItPlays()
    {
        var (_, gm) = MainScene();
        var sounds = new SoundBank().MakeAll();
        // Reflection finds the manager's public AudioSource fields, so a newly added one is
        // checked without a change here. Each must have a source with a clip, or the test throws.
        var clips = typeof(GameManager).GetFields().Where(f => f.FieldType == typeof(AudioSource))
            .Select(f => ((AudioSource)f.GetValue(gm)!).clip!).DistinctBy(c => c.name).ToList();
        Assert.NotEmpty(clips);
        Assert.All(clips, c => Assert.Equal(SoundSynth.Seconds(sounds.For(c.name).Samples!), c.length, 0.002f));
    }

    [Fact]
    public void ABigBattleStaysUnderMinusOneDbfsBeforeTheLimiter()
    {
        var (w, gm) = MainScene();
        // The round's flags are set by hand, which puts the manager into a running fight without
        // going through the menus.
        gm.enteredArena = gm.inCombat = true;
        gm.roundOver = false;
        var templates = UnitCatalogue.BuildAll();
        for (int i = 0; i < 300; i++)
        {
            // Rows of 20 with integer division before the 0.9 spacing: i = 45 gives column 2 and
            // row 5, so x = -15.8 and y = 5. The enemies mirror this on the right, half a unit
            // lower.
            EngineObject.Instantiate(templates[PlayerMix[i % PlayerMix.Length]], new Vector3(-14f - i / 20 * 0.9f, 10f - i % 20, 0f));
            EngineObject.Instantiate(templates[EnemyMix[i % EnemyMix.Length]], new Vector3(14f + i / 20 * 0.9f, 9.5f - i % 20, 0f));
        }
        // Throws away what loading and placing the units queued, so the measurement begins with
        // the battle music.
        w.Audio.TakeCommands();
        gm.battleMusic!.Play();

        var player = new AudioCommandPlayer(new VoiceMixer(), new SoundBank().MakeAll());
        const int perFrame = SoundSynth.SampleRate / 60;
        var frame = new float[perFrame];
        float peak = 0f;
        double sum = 0;
        int frames = 30 * 60, commands = 0, busiest = 0;
        for (int f = 0; f < frames; f++)
        {
            w.Step(1f / 60f);
            var taken = w.Audio.TakeCommands();
            commands += taken.Count;
            player.Apply(taken);
            player.Mixer.Render(frame);
            busiest = Math.Max(busiest, player.Mixer.SoundingVoices);
            foreach (var x in frame) { peak = MathF.Max(peak, MathF.Abs(x)); sum += x * x; }
        }
        // Ten times the log of the mean square is the same as twenty times the log of its root.
        double rmsDb = 10 * Math.Log10(sum / (frames * perFrame));
        string figures = $"peak {20 * MathF.Log10(peak):F1} dBFS, RMS {rmsDb:F1} dBFS, {commands} commands, up to {busiest} voices";
        // The command count and the RMS floor prove that a battle was really heard; a silent run
        // would pass the peak test alone.
        Assert.True(commands > 1000, figures);
        Assert.True(peak < MixLimiter.Ceiling, figures);
        Assert.True(rmsDb > -40, figures);
    }
}
