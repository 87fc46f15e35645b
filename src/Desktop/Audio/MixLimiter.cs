namespace MageLegions.Desktop.Audio;

/// <summary>
/// The last stage of the mix: a peak limiter that keeps every sample under <see cref="Ceiling"/> whatever
/// plays at once. It turns down at once when a frame would go over and comes back up smoothly
/// (<see cref="ReleaseSeconds"/>), so quiet passages pass untouched and loud ones do not clip.
/// </summary>
public sealed class MixLimiter
{
    /// <summary>-1 dBFS.</summary>
    public const float Ceiling = 0.8912509f;

    public const float ReleaseSeconds = 0.15f;

    private readonly float release;
    private float gain = 1f;

    public MixLimiter(int sampleRate) => release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>The gain applied to the last frame (1: nothing taken off).</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved frames of <paramref name="channels"/> channels in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        channels = Math.Max(1, channels);
        for (int f = 0; f + channels <= samples.Length; f += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                float x = samples[f + c];
                if (!float.IsFinite(x)) samples[f + c] = x = 0f;
                peak = MathF.Max(peak, MathF.Abs(x));
            }
            float allowed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = MathF.Min(gain + (1f - gain) * release, allowed);
            for (int c = 0; c < channels; c++) samples[f + c] *= gain;
        }
    }
}
