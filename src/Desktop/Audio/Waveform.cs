namespace MageLegions.Desktop.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>Sine with a little second and third harmonic: soft, organ-like.</summary>
    Warm,
}
