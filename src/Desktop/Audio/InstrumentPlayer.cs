/*
 * Turns one note into a few Tone and Noise voices and adds them to a SampleBuffer. Play picks a
 * recipe by instrument and calls SampleBuffer.Add, which mixes on top of what is already there, so
 * notes can overlap. MusicRenderer first asks RateDivider which of its buffers suits the
 * instrument, then hands that buffer to Play. The class keeps no state, and times are in seconds,
 * so a recipe does not depend on the buffer's rate.
 */
namespace MageLegions.Desktop.Audio;

/// <summary>Writes one note of an <see cref="Instrument"/> into a buffer. Tails may run past the note.</summary>
public static class InstrumentPlayer
{
    /// <summary>
    /// How much lower than the output rate music may render an instrument: 4 for soft pads and
    /// sub-bass (nothing above about 4 kHz), 2 for the rest of the band-limited voices, 1 for bright ones.
    /// </summary>
    public static int RateDivider(Instrument instrument) => instrument switch
    {
        Instrument.Pad or Instrument.Strings or Instrument.SubBass => 4,
        Instrument.Pluck or Instrument.Bass or Instrument.Bell or Instrument.Kick or Instrument.Timpani => 2,
        _ => 1,
    };

    /// <summary>
    /// Velocity only scales the voices' amplitudes, and the seed matters only to recipes with a
    /// Noise voice. Kick, Snare, Hat and Crash ignore the frequency, so drum tokens may pass 0;
    /// elsewhere a frequency of 0 makes Add skip the tones.
    /// </summary>
    public static void Play(SampleBuffer b, Instrument instrument, float start, float seconds, float frequency, float velocity, uint seed)
    {
        var v = velocity;
        var f = frequency;
        switch (instrument)
        {
            case Instrument.Pad:
            {
                var len = seconds + 0.6f;
                // A 1 s note gets a 0.4 s attack; from 1.5 s up it stays at 0.6 s, so short chords
                // still reach full level. The voice outlasts the note by 0.6 s but has a 0.7 s
                // release, so the fade begins 0.1 s before the note ends and blends into the next
                // chord.
                var attack = MathF.Min(0.6f, seconds * 0.4f);
                // Detune puts the second oscillator at 0.996 x 1.008 = 1.004 times the note, so
                // the pair sits evenly around the true pitch.
                b.Add(new Tone(start, len, f * 0.996f, Waveform.Saw, 0.3f * v) { Attack = attack, Release = 0.7f, Cutoff = 1000f, Phase = 0.1f, Detune = 0.008f });
                break;
            }
            case Instrument.Strings:
            {
                var len = seconds + 0.8f;
                var attack = MathF.Min(0.5f, seconds * 0.4f);
                b.Add(new Tone(start, len, f * 0.997f, Waveform.Saw, 0.3f * v) { Attack = attack, Release = 0.9f, Cutoff = 1600f, VibratoDepth = 0.004f, VibratoRate = 5f, Phase = 0.2f, Detune = 0.006f });
                break;
            }
            case Instrument.Pluck:
            {
                // The cap bounds the cost of a held note; with a 0.28 s decay the level is under
                // 1% by 1.4 s.
                var len = MathF.Min(seconds + 0.5f, 1.4f);
                b.Add(new Tone(start, len, f, Waveform.Triangle, 0.35f * v) { Attack = 0.003f, Decay = 0.28f, Release = 0.2f, Cutoff = 3200f, CutoffEnd = 900f });
                b.Add(new Tone(start, 0.3f, f * 2f, Waveform.Sine, 0.08f * v) { Attack = 0.003f, Decay = 0.08f });
                break;
            }
            case Instrument.Bass:
            {
                // Stopping at 90% of the step leaves a gap, so repeated notes are heard as
                // separate strokes.
                var len = seconds * 0.9f;
                b.Add(new Tone(start, len, f, Waveform.Saw, 0.4f * v) { Attack = 0.004f, Decay = 0.35f, Release = 0.03f, Cutoff = 700f, CutoffEnd = 260f });
                b.Add(new Tone(start, len, f, Waveform.Sine, 0.35f * v) { Attack = 0.004f, Release = 0.03f });
                break;
            }
            case Instrument.SubBass:
                b.Add(new Tone(start, seconds + 0.2f, f, Waveform.Warm, 0.4f * v) { Attack = 0.08f, Release = 0.5f });
                break;
            case Instrument.Lead:
            {
                var len = seconds * 0.95f;
                b.Add(new Tone(start, len, f, Waveform.Square, 0.2f * v) { Attack = 0.01f, Decay = 0.8f, Release = 0.05f, Cutoff = 2600f, VibratoDepth = 0.006f, VibratoRate = 5.5f });
                b.Add(new Tone(start, len, f, Waveform.Sine, 0.12f * v) { Attack = 0.01f, Decay = 0.8f, Release = 0.05f, VibratoDepth = 0.006f, VibratoRate = 5.5f });
                break;
            }
            case Instrument.Brass:
            {
                var len = seconds * 0.95f + 0.05f;
                b.Add(new Tone(start, len, f * 0.997f, Waveform.Saw, 0.44f * v) { Attack = 0.03f, Decay = 1.5f, Release = 0.08f, Cutoff = 700f, CutoffEnd = 2600f, VibratoDepth = 0.004f, VibratoRate = 5f, Detune = 0.006f });
                break;
            }
            case Instrument.Bell:
                // The bell ignores the note length and rings for 2 s; the higher partials are
                // weaker and die sooner.
                b.Add(new Tone(start, 2f, f, Waveform.Sine, 0.3f * v) { Attack = 0.003f, Decay = 0.8f, Release = 0.4f });
                b.Add(new Tone(start, 1f, f * 2.76f, Waveform.Sine, 0.08f * v) { Attack = 0.003f, Decay = 0.3f, Release = 0.2f });
                b.Add(new Tone(start, 0.6f, f * 5.4f, Waveform.Sine, 0.03f * v) { Attack = 0.003f, Decay = 0.12f });
                break;
            case Instrument.Kick:
                // The pitch falls by a constant ratio per sample, so halfway through it is 140 x
                // sqrt(42 / 140), about 77 Hz.
                b.Add(new Tone(start, 0.35f, 140f, Waveform.Sine, 0.9f * v) { FrequencyEnd = 42f, Attack = 0.001f, Decay = 0.13f, Release = 0.05f });
                b.Add(new Noise(start, 0.012f, 0.2f * v, seed) { Attack = 0.0005f, HighPass = 1500f, Release = 0.005f });
                break;
            case Instrument.Snare:
                b.Add(new Noise(start, 0.2f, 0.45f * v, seed) { Attack = 0.001f, Decay = 0.06f, LowPass = 7000f, HighPass = 900f, Release = 0.05f });
                b.Add(new Tone(start, 0.1f, 200f, Waveform.Triangle, 0.3f * v) { FrequencyEnd = 165f, Attack = 0.001f, Decay = 0.04f });
                break;
            case Instrument.Hat:
                b.Add(new Noise(start, 0.05f, 0.2f * v, seed) { Attack = 0.0005f, Decay = 0.015f, HighPass = 7000f, Release = 0.01f });
                break;
            case Instrument.Crash:
                b.Add(new Noise(start, 1.5f, 0.25f * v, seed) { Attack = 0.001f, Decay = 0.5f, HighPass = 4000f, Release = 0.5f });
                break;
            case Instrument.Timpani:
                b.Add(new Tone(start, 1.2f, f, Waveform.Sine, 0.6f * v) { FrequencyEnd = f * 0.97f, Attack = 0.002f, Decay = 0.35f, Release = 0.3f });
                b.Add(new Tone(start, 0.6f, f * 1.5f, Waveform.Sine, 0.15f * v) { Attack = 0.002f, Decay = 0.15f });
                b.Add(new Noise(start, 0.08f, 0.3f * v, seed) { Decay = 0.03f, LowPass = 500f });
                break;
        }
    }
}
