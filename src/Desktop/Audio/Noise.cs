namespace MageLegions.Desktop.Audio;

/// <summary>
/// A burst of white noise shaped by a band (two-pole low-pass that can sweep, one-pole high-pass)
/// and the same envelope as <see cref="Tone"/>.
/// </summary>
public struct Noise
{
    public float Start;
    public float Duration;
    public float Amplitude;
    public float Attack;
    public float Decay;
    public float Release;
    /// <summary>Low-pass cutoff; 0 leaves the top open.</summary>
    public float LowPass;
    /// <summary>Low-pass cutoff at the end; 0 keeps <see cref="LowPass"/>.</summary>
    public float LowPassEnd;
    /// <summary>High-pass cutoff; 0 leaves the bottom open.</summary>
    public float HighPass;
    public uint Seed;

    public Noise(float start, float duration, float amplitude, uint seed)
    {
        Start = start;
        Duration = duration;
        Amplitude = amplitude;
        Attack = 0.002f;
        Decay = 0f;
        Release = 0.02f;
        LowPass = 0f;
        LowPassEnd = 0f;
        HighPass = 0f;
        Seed = seed;
    }
}
