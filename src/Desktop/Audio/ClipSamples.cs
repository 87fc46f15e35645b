namespace MageLegions.Desktop.Audio;

/// <summary>
/// The samples of one synthesised sound as the mixer plays them (mono, <see cref="SoundSynth.SampleRate"/>),
/// with its level in the mix and the most voices it may sound on at once (<see cref="ClipMix"/>). The samples arrive from the synthesiser's worker thread;
/// until then the clip plays as silence (a looping one starts from its beginning once they are there).
/// </summary>
public sealed class ClipSamples(string name, int voiceCap, float gain = 1f)
{
    private volatile short[]? samples;

    public string Name { get; } = name;

    /// <summary>Most voices this clip sounds on at once; a new one-shot takes the oldest one's place.</summary>
    public int VoiceCap { get; } = Math.Max(1, voiceCap);

    /// <summary>The clip's level in the mix, times what the game asks for.</summary>
    public float Gain { get; } = gain;

    public short[]? Samples => samples;

    public bool Ready => samples != null;

    public void Fill(short[] pcm) => samples = pcm;

    public static ClipSamples Of(string name, short[] pcm, int voiceCap = 4, float gain = 1f)
    {
        var c = new ClipSamples(name, voiceCap, gain);
        c.Fill(pcm);
        return c;
    }
}
