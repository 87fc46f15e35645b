
/*
 * Checks when an AudioSource counts as playing and which AudioCommand records it leaves in its
 * world's queue. Source builds a world with one speaker, a test calls playback methods on it, and
 * Run or Step moves time on in frames of 1/60 s. Results are read from isPlaying and from
 * w.Audio.TakeCommands, which empties the queue as it returns it, so a later call sees only what
 * was queued since.
 */
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The world is made before the speaker because the GameObject constructor is given no world,
    /// yet the tests rely on w driving the object.
    /// </summary>
    private static (World w, AudioSource s) Source(float length, bool loop = false)
    {
        var w = new World();
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.clip = new AudioClip("beep", length);
        s.loop = loop;
        return (w, s);
    }

    private static void Run(World w, float seconds)
    {
        // Rounding absorbs float error in the division: 0.45 s must give 27 frames, where a plain
        // cast could drop to 26.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) w.Step(Frame);
    }

    /// <summary>
    /// With the 0.5 s clip, pitch 1 ends after 30 frames, so 27 still play and 33 do not; pitch 2
    /// ends at 0.25 s, between the 0.2 s and 0.3 s cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.45f, true)]
    [InlineData(false, 1f, 0.55f, false)]
    [InlineData(false, 2f, 0.2f, true)]
    [InlineData(false, 2f, 0.3f, false)]   // pitch 2 plays the clip in half the time
    [InlineData(true, 1f, 5f, true)]       // looping plays until stopped
    public void IsPlayingFollowsTheClipLengthAndLoop(bool loop, float pitch, float after, bool playing)
    {
        var (w, s) = Source(0.5f, loop);
        s.pitch = pitch;
        s.Play();
        Assert.True(s.isPlaying);
        Run(w, after);
        Assert.Equal(playing, s.isPlaying);
    }

    [Fact]
    public void PlaybackRunsInRealTimeSoAPausedGameDoesNotHoldASoundForever()
    {
        var (w, s) = Source(0.5f);
        w.Time.timeScale = 0f;
        s.Play();
        Run(w, 0.6f);
        Assert.False(s.isPlaying);
        var kinds = w.Audio.TakeCommands().Select(c => c.Kind).ToArray();
        Assert.Equal(new[] { AudioCommandKind.Play, AudioCommandKind.End }, kinds);
    }

    [Fact]
    public void OneShotsLayerOverThePlayingClipAndDoNotCountAsPlaying()
    {
        var (w, s) = Source(2f);
        s.volume = 0.8f;
        var hit = new AudioClip("hit", 0.3f);

        // A one-shot's volume is the source volume times its own scale: 0.8 * 0.5 = 0.4 here, and
        // 0.8 for the call below that gives no scale.
        s.PlayOneShot(hit, 0.5f);
        Assert.False(s.isPlaying);
        s.Play();
        s.PlayOneShot(hit);
        w.Step(Frame);
        Assert.True(s.isPlaying);

        var cmds = w.Audio.TakeCommands();
        Assert.Equal(3, cmds.Count);
        Assert.Equal(AudioCommand.OneShot(s.Id, "hit", 0.4f, 1f), cmds[0]);
        Assert.Equal(AudioCommand.Play(s.Id, "beep", 0.8f, false, 1f), cmds[1]);
        Assert.Equal(AudioCommand.OneShot(s.Id, "hit", 0.8f, 1f), cmds[2]);
        Assert.Empty(w.Audio.TakeCommands());
    }

    [Fact]
    public void PlayRestartsFromTheBeginning()
    {
        var (w, s) = Source(1f);
        s.Play();
        Run(w, 0.8f);
        s.Play();
        Assert.Equal(0f, s.time);
        Run(w, 0.8f);
        // Without the restart the clip would have ended at 1 s, 0.6 s before this point.
        Assert.True(s.isPlaying); // 0.8 s after the restart of a 1 s clip
    }

    [Fact]
    public void StopEndsPlaybackAndIsOnlyReportedWhenSomethingSounds()
    {
        var (w, s) = Source(1f, loop: true);
        s.Stop();
        Assert.Empty(w.Audio.TakeCommands());

        s.Play();
        w.Step(Frame);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(AudioCommandKind.Stop, w.Audio.TakeCommands().Last().Kind);

        // A one-shot still sounding is cut by Stop too.
        s.PlayOneShot(new AudioClip("hit", 1f));
        // isPlaying is already false here, so Stop has to take sounding one-shots into account and
        // not just the main clip.
        s.Stop();
        Assert.Equal(AudioCommandKind.Stop, w.Audio.TakeCommands().Last().Kind);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseGoesOn()
    {
        var (w, s) = Source(0.5f);
        s.Play();
        Run(w, 0.3f);
        s.Pause();
        Assert.False(s.isPlaying);
        Run(w, 1f);
        s.UnPause();
        Assert.True(s.isPlaying);
        Run(w, 0.1f);
        Assert.True(s.isPlaying);
        // The pause second does not count: 0.3 + 0.1 = 0.4 s is still inside the 0.5 s clip, and
        // 0.2 s more passes its end.
        Run(w, 0.2f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void ADisabledSourceDoesNotPlayAndHidingAPlayingSourceStopsIt()
    {
        // Looping rules out a natural end, so only the hiding can stop this source.
        var (w, s) = Source(5f, loop: true);
        s.enabled = false;
        s.Play();
        Assert.False(s.isPlaying);
        Assert.Empty(w.Audio.TakeCommands());

        s.enabled = true;
        s.Play();
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        Assert.Equal(AudioCommandKind.Stop, w.Audio.TakeCommands().Last().Kind);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void CopiesOfATemplatePlayOnAwakeAsIndependentSources()
    {
        var w = new World();
        var template = GameObject.CreateTemplate("spawnSound");
        var ts = template.AddComponent<AudioSource>();
        ts.clip = new AudioClip("spawn", 0.2f);
        ts.playOnAwake = true;

        var a = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        w.Step(Frame);
        var b = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        w.Step(Frame);

        Assert.True(a.isPlaying && b.isPlaying);
        // The template holds the same clip and playOnAwake but never wakes, so the only Play
        // commands come from the copies, in the order they were made.
        Assert.False(ts.isPlaying);
        var plays = w.Audio.TakeCommands().Where(c => c.Kind == AudioCommandKind.Play).Select(c => c.SourceId).ToArray();
        Assert.Equal(new[] { a.Id, b.Id }, plays);
        Assert.NotEqual(a.Id, b.Id);
        a.Stop();
        Assert.True(b.isPlaying);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    public void VolumeIsClamped(float set, float expected)
    {
        var (_, s) = Source(1f);
        s.volume = set;
        Assert.Equal(expected, s.volume);
    }
}
