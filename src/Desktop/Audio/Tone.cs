namespace MageLegions.Desktop.Audio;

/// <summary>
/// One pitched voice: oscillator, exponential glide, vibrato, a two-pole low-pass that can sweep,
/// and an envelope (linear attack, exponential decay, linear release at the end).
/// Times are in seconds, frequencies in Hz.
/// </summary>
public struct Tone
{
    public float Start;
    public float Duration;
    public float Frequency;
    /// <summary>Frequency at the end of the tone (exponential glide); 0 keeps <see cref="Frequency"/>.</summary>
    public float FrequencyEnd;
    public Waveform Wave;
    public float Amplitude;
    public float Attack;
    /// <summary>Time constant of the exponential decay after the attack; 0 holds the level.</summary>
    public float Decay;
    /// <summary>Linear fade over the last seconds of the tone.</summary>
    public float Release;
    public float VibratoDepth;
    public float VibratoRate;
    /// <summary>Low-pass cutoff; 0 leaves the oscillator unfiltered.</summary>
    public float Cutoff;
    /// <summary>Cutoff at the end of the tone; 0 keeps <see cref="Cutoff"/>.</summary>
    public float CutoffEnd;
    /// <summary>Start phase in cycles, to keep stacked voices from adding up at sample 0.</summary>
    public float Phase;
    /// <summary>
    /// When not 0, a second oscillator runs this fraction sharper (0.006 = 0.6 %) through the same
    /// filter and envelope, for a chorused sound at little cost.
    /// </summary>
    public float Detune;

    public Tone(float start, float duration, float frequency, Waveform wave, float amplitude)
    {
        Start = start;
        Duration = duration;
        Frequency = frequency;
        FrequencyEnd = 0f;
        Wave = wave;
        Amplitude = amplitude;
        Attack = 0.005f;
        Decay = 0f;
        Release = 0.02f;
        VibratoDepth = 0f;
        VibratoRate = 0f;
        Cutoff = 0f;
        CutoffEnd = 0f;
        Phase = 0f;
        Detune = 0f;
    }
}
