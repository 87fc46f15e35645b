namespace MageLegions.Desktop.Audio;

/// <summary>
/// The game's software mixer: every sound plays on one of its voices and it renders their sum, mono at
/// <see cref="SoundSynth.SampleRate"/>, for the device's stream. The game's thread only queues requests
/// (<see cref="Play"/>, <see cref="OneShot"/>, <see cref="Stop"/> ...), which never wait on the device; the
/// device's thread takes them at the start of each <see cref="Render"/>.
/// <para>
/// Each source has its own voice and its one-shots on others. Volume changes, stops, pauses and stolen voices
/// move the gain along a short ramp (<see cref="RampSeconds"/>), so nothing steps or clicks; a looping clip
/// wraps from its last sample to its first with no gap. A clip sounds on at most <see cref="ClipSamples.VoiceCap"/>
/// voices: a new one takes the oldest's place (looping voices keep theirs).
/// </para>
/// </summary>
public sealed class VoiceMixer
{
    /// <summary>How long the gain takes to move the whole way from 0 to 1.</summary>
    public const float RampSeconds = 0.010f;

    private enum Request { Play, OneShot, Stop, End, Volume, Pause, UnPause, Seek }

    private readonly record struct Command(Request Kind, int SourceId, ClipSamples? Clip, float Volume, bool Loop, float Pitch, float Time);

    private sealed class Voice
    {
        public ClipSamples Clip = null!;
        public int SourceId;
        public bool IsMain, Loop, Paused, Releasing;
        public double Position, Step;
        public float Gain, Target;
        public long Started;
    }

    private readonly object gate = new();
    private List<Command> queued = new(), taking = new();
    private readonly List<Voice> voices = new();
    private readonly Stack<Voice> spare = new();
    private readonly float ramp;
    private long started;
    private volatile int sounding;

    public VoiceMixer(int sampleRate = SoundSynth.SampleRate, int maxVoices = ClipMix.TotalVoices)
    {
        SampleRate = sampleRate;
        MaxVoices = Math.Max(1, maxVoices);
        ramp = 1f / MathF.Max(1f, RampSeconds * sampleRate);
    }

    public int SampleRate { get; }
    public int MaxVoices { get; }

    /// <summary>Voices that were sounding at the end of the last render.</summary>
    public int SoundingVoices => sounding;

    /// <summary>Starts the source's own clip from <paramref name="time"/> seconds, cutting what it played.</summary>
    public void Play(int sourceId, ClipSamples clip, float volume, bool loop, float pitch, float time = 0f) =>
        Queue(new Command(Request.Play, sourceId, clip, volume, loop, pitch, time));

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    public void OneShot(int sourceId, ClipSamples clip, float volume, float pitch) =>
        Queue(new Command(Request.OneShot, sourceId, clip, volume, false, pitch, 0f));

    /// <summary>Stops the source's clip and its one-shots.</summary>
    public void Stop(int sourceId) => Queue(new Command(Request.Stop, sourceId, null, 0f, false, 1f, 0f));

    /// <summary>The source's clip is over; its one-shots sound on.</summary>
    public void End(int sourceId) => Queue(new Command(Request.End, sourceId, null, 0f, false, 1f, 0f));

    /// <summary>The volume of the source's own clip.</summary>
    public void SetVolume(int sourceId, float volume) => Queue(new Command(Request.Volume, sourceId, null, volume, false, 1f, 0f));

    public void Pause(int sourceId) => Queue(new Command(Request.Pause, sourceId, null, 0f, false, 1f, 0f));
    public void UnPause(int sourceId) => Queue(new Command(Request.UnPause, sourceId, null, 0f, false, 1f, 0f));

    /// <summary>Moves the source's own clip to <paramref name="time"/> seconds.</summary>
    public void Seek(int sourceId, float time) => Queue(new Command(Request.Seek, sourceId, null, 0f, false, 1f, time));

    private void Queue(Command c)
    {
        lock (gate) queued.Add(c);
    }

    /// <summary>Carries out the queued requests and writes the next <paramref name="output"/>.Length samples of the mix.</summary>
    public void Render(Span<float> output)
    {
        lock (gate) (queued, taking) = (taking, queued);
        foreach (var c in taking) Apply(c);
        taking.Clear();

        output.Clear();
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (MixVoice(voices[i], output)) continue;
            spare.Push(voices[i]);
            voices.RemoveAt(i);
        }
        sounding = voices.Count;
    }

    private void Apply(in Command c)
    {
        switch (c.Kind)
        {
            case Request.Play:
                ReleaseWhere(c.SourceId, main: true);
                Start(c, isMain: true);
                break;
            case Request.OneShot:
                Start(c, isMain: false);
                break;
            case Request.Stop:
                ReleaseWhere(c.SourceId, main: null);
                break;
            case Request.End:
                ReleaseWhere(c.SourceId, main: true);
                break;
            case Request.Volume:
                foreach (var v in voices)
                    if (v.SourceId == c.SourceId && v.IsMain && !v.Releasing) v.Target = Level(c.Volume) * v.Clip.Gain;
                break;
            case Request.Pause:
            case Request.UnPause:
                foreach (var v in voices)
                    if (v.SourceId == c.SourceId && !v.Releasing) v.Paused = c.Kind == Request.Pause;
                break;
            case Request.Seek:
                foreach (var v in voices)
                    if (v.SourceId == c.SourceId && v.IsMain && !v.Releasing) v.Position = Math.Max(0f, c.Time) * SoundSynth.SampleRate;
                break;
        }
    }

    private void Start(in Command c, bool isMain)
    {
        var clip = c.Clip!;
        // A one-shot that is not made yet is skipped; the source's own clip waits for its samples.
        if (!isMain && !clip.Ready) return;
        if (!MakeRoom(clip, isMain || c.Loop)) return;
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Clip = clip;
        v.SourceId = c.SourceId;
        v.IsMain = isMain;
        v.Loop = c.Loop;
        v.Paused = v.Releasing = false;
        v.Position = Math.Max(0f, c.Time) * SoundSynth.SampleRate;
        v.Step = (c.Pitch > 0f && float.IsFinite(c.Pitch) ? c.Pitch : 1f) * SoundSynth.SampleRate / SampleRate;
        v.Gain = v.Target = Level(c.Volume) * v.Clip.Gain;
        v.Started = ++started;
        voices.Add(v);
    }

    /// <summary>
    /// Frees a place for a new voice of <paramref name="clip"/>: the oldest non-looping voice of the clip when
    /// the clip is at its cap, the oldest non-looping voice of all when the mixer is full. False when none can go
    /// (then a one-shot is dropped; a source's own clip plays all the same).
    /// </summary>
    private bool MakeRoom(ClipSamples clip, bool mustPlay)
    {
        int ofClip = 0;
        Voice? oldestOfClip = null, oldest = null;
        int live = 0;
        foreach (var v in voices)
        {
            if (v.Releasing) continue;
            live++;
            if (!v.Loop && (oldest == null || v.Started < oldest.Started)) oldest = v;
            if (v.Clip != clip) continue;
            ofClip++;
            if (!v.Loop && (oldestOfClip == null || v.Started < oldestOfClip.Started)) oldestOfClip = v;
        }
        if (ofClip >= clip.VoiceCap)
        {
            if (oldestOfClip != null) oldestOfClip.Releasing = true;
            else if (!mustPlay) return false;
        }
        else if (live >= MaxVoices)
        {
            if (oldest != null) oldest.Releasing = true;
            else if (!mustPlay) return false;
        }
        return true;
    }

    private void ReleaseWhere(int sourceId, bool? main)
    {
        foreach (var v in voices)
            if (v.SourceId == sourceId && (main == null || v.IsMain == main)) v.Releasing = true;
    }

    private static float Level(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>Adds one voice into the output; false once it has ended (or faded out) and can be freed.</summary>
    private bool MixVoice(Voice v, Span<float> output)
    {
        var data = v.Clip.Samples;
        if (data == null || data.Length == 0)
            return !v.Releasing; // waiting for its samples, silent
        int length = data.Length;
        const float scale = 1f / 32768f;
        double pos = v.Position;
        float gain = v.Gain;
        for (int i = 0; i < output.Length; i++)
        {
            float target = v.Releasing || v.Paused ? 0f : v.Target;
            if (gain != target) gain = gain < target ? MathF.Min(target, gain + ramp) : MathF.Max(target, gain - ramp);
            if (v.Releasing && gain <= 0f) return false;
            if (v.Paused && gain <= 0f) break; // held where it was, silent
            if (pos >= length)
            {
                if (!v.Loop) return false;
                pos %= length;
            }
            int j = (int)pos;
            float frac = (float)(pos - j);
            float a = data[j];
            float b = j + 1 < length ? data[j + 1] : v.Loop ? data[0] : 0f;
            output[i] += (a + (b - a) * frac) * scale * gain;
            pos += v.Step;
        }
        v.Position = pos;
        v.Gain = gain;
        return true;
    }
}
