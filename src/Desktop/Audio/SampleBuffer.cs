/*
 * Synthesises voices into a float array and turns the result into 16-bit samples. Each Add
 * overload places its voice with Span, then works block by block: it generates samples, filters
 * them, shapes them with ApplyEnvelope and sums them into Data with Mix. AddUpsampled and Echo
 * work on what has been mixed so far, so voices added after Echo stay dry. ToPcm16 comes last,
 * since it rewrites Data while removing the DC offset. Adds change shared data without locking, so
 * a buffer belongs to one thread at a time.
 */
using System.Runtime.CompilerServices;

namespace MageLegions.Desktop.Audio;

/// <summary>
/// A float mix buffer, normally at <see cref="SoundSynth.SampleRate"/>. In a looping buffer everything that runs
/// past the end wraps round to the start, so the loop point is seamless.
/// </summary>
public sealed class SampleBuffer
{
    private const float TwoPi = MathF.PI * 2f;
    /// <summary>
    /// Samples handled per pass. It sizes the stack buffers and is also how often a sweeping filter
    /// cutoff moves, so the cutoff glides are computed per block, not per sample.
    /// </summary>
    private const int Block = 256;

    private readonly float _dt;

    /// <summary>
    /// Rounds to the nearest whole sample and keeps at least one, so a duration of 0 still gives a
    /// valid buffer.
    /// </summary>
    public SampleBuffer(float seconds, bool loop, int sampleRate = SoundSynth.SampleRate)
        : this(Math.Max(1, (int)MathF.Round(seconds * sampleRate)), loop, sampleRate)
    {
    }

    public SampleBuffer(int length, bool loop, int sampleRate)
    {
        SampleRate = sampleRate;
        _dt = 1f / sampleRate;
        Length = Math.Max(1, length);
        Data = new float[Length];
        Loop = loop;
    }

    public float[] Data { get; }
    public int Length { get; }
    public bool Loop { get; }
    public int SampleRate { get; }

    /// <summary>
    /// Phases are counted in turns (0 to 1), not radians. Oscillator, filter, vibrato and decay
    /// state live outside the block loop, because restarting them at a block edge would click.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(in Tone t)
    {
        if (!Span(t.Start, t.Duration, out var pos, out var n) || t.Amplitude == 0f || t.Frequency <= 0f)
            return;
        // The voice's uncut length. Glides and envelope follow it even when the buffer has room
        // for only n samples, so a cut voice keeps its shape up to the cut.
        var fullN = Math.Max(1, (int)(t.Duration * SampleRate));
        // The factor per sample that arrives at FrequencyEnd after fullN samples; 1 means a steady
        // pitch.
        var glide = t.FrequencyEnd > 0f ? MathF.Pow(t.FrequencyEnd / t.Frequency, 1f / fullN) : 1f;
        // The same idea per block: a sweep from 700 to 260 Hz over 2560 samples has ten blocks, so
        // the cutoff is multiplied by (260 / 700)^(1/10), about 0.906, after each.
        var cutGlide = t.Cutoff > 0f && t.CutoffEnd > 0f ? MathF.Pow(t.CutoffEnd / t.Cutoff, (float)Block / fullN) : 1f;
        Envelope(t.Attack, t.Decay, t.Release, fullN, out var attackN, out var releaseStart, out var releaseInv, out var decayMul);
        var wave = t.Wave;
        var amplitude = t.Amplitude;
        var vibDepth = t.VibratoDepth;
        var vibInc = t.VibratoRate * _dt;
        var freqStep = t.Frequency * _dt;
        var cutoff = t.Cutoff;
        var phase = t.Phase - MathF.Floor(t.Phase);
        var vibPhase = 0f;
        var decay = 1f;
        float lp1 = 0f, lp2 = 0f;
        var table = SineTable;
        // 0 means no second oscillator; otherwise this is its frequency ratio to the first.
        var detune = t.Detune != 0f ? 1f + t.Detune : 0f;
        // The offset keeps the two oscillators from starting in step. It may begin above 1; the
        // wrap after the first step brings it back.
        var phase2 = phase + 0.37f;
        var previous = phase;
        // Allocated once before the loop, since stackalloc inside it would take more stack with
        // each block.
        Span<float> phases = stackalloc float[Block];
        Span<float> block = stackalloc float[Block];
        Span<float> phases2 = detune != 0f ? stackalloc float[Block] : default;
        Span<float> block2 = detune != 0f ? stackalloc float[Block] : default;
        for (var done = 0; done < n; done += Block)
        {
            var count = Math.Min(Block, n - done);
            var ph = phases[..count];
            var bl = block[..count];

            // With a constant step below one turn, a single subtraction is enough to wrap the
            // phase.
            if (vibDepth == 0f && glide == 1f)
            {
                for (var i = 0; i < ph.Length; i++)
                {
                    phase += freqStep;
                    if (phase >= 1f)
                        phase -= 1f;
                    ph[i] = phase;
                }
            }
            else
            {
                // Glide and vibrato change the step every sample.
                for (var i = 0; i < ph.Length; i++)
                {
                    // Vibrato scales a copy, so it swings around the pitch without building up,
                    // while the glide changes freqStep for good. A depth of 0.006 at 440 Hz swings
                    // by about 2.6 Hz either way.
                    var inc = freqStep;
                    if (vibDepth != 0f)
                    {
                        inc *= 1f + vibDepth * Sin(table, vibPhase);
                        vibPhase += vibInc;
                        if (vibPhase >= 1f)
                            vibPhase -= 1f;
                    }
                    phase += inc;
                    if (phase >= 1f)
                        phase -= MathF.Floor(phase);
                    freqStep *= glide;
                    ph[i] = phase;
                }
            }
            Oscillate(wave, ph, bl);

            if (detune != 0f)
            {
                // A second oscillator a little sharper, sharing the filter and envelope.
                var ph2 = phases2[..count];
                for (var i = 0; i < ph2.Length; i++)
                {
                    // The first oscillator's step is recovered from its phases, so glide and
                    // vibrato carry over. A negative difference means it wrapped: 0.98 to 0.03
                    // gives -0.95, and adding 1 restores 0.05.
                    var step = ph[i] - previous;
                    if (step < 0f)
                        step += 1f;
                    previous = ph[i];
                    var p2 = phase2 + step * detune;
                    if (p2 >= 1f)
                        p2 -= 1f;
                    phase2 = p2;
                    ph2[i] = p2;
                }
                var bl2 = block2[..count];
                Oscillate(wave, ph2, bl2);
                // Averaging instead of summing keeps the pair within the peak of a single
                // oscillator.
                for (var i = 0; i < bl.Length; i++)
                    bl[i] = 0.5f * (bl[i] + bl2[i]);
            }

            if (cutoff > 0f)
            {
                // Two one-pole filters in series; the coefficient is held for the block to avoid
                // an Exp per sample.
                var a = OnePole(cutoff);
                cutoff *= cutGlide;
                for (var i = 0; i < bl.Length; i++)
                {
                    lp1 += a * (bl[i] - lp1);
                    lp2 += a * (lp1 - lp2);
                    bl[i] = lp2;
                }
            }

            ApplyEnvelope(bl, done, amplitude, attackN, releaseStart, releaseInv, fullN, decayMul, ref decay);
            Mix(bl, pos);
            // One subtraction is enough, as pos is below Length and count is at most Length. In a
            // one-shot buffer pos reaches Length only after the last block.
            pos += count;
            if (pos >= Length)
                pos -= Length;
        }
    }

    /// <summary>
    /// Runs low-pass, then high-pass, then envelope. The seed alone sets up the generator, and the
    /// high-pass, unlike the low-pass, does not sweep.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(in Noise z)
    {
        if (!Span(z.Start, z.Duration, out var pos, out var n) || z.Amplitude == 0f)
            return;
        var fullN = Math.Max(1, (int)(z.Duration * SampleRate));
        Envelope(z.Attack, z.Decay, z.Release, fullN, out var attackN, out var releaseStart, out var releaseInv, out var decayMul);
        var rng = new SynthRandom(z.Seed);
        var lowPass = z.LowPass;
        var lpGlide = lowPass > 0f && z.LowPassEnd > 0f ? MathF.Pow(z.LowPassEnd / z.LowPass, (float)Block / fullN) : 1f;
        var hpA = z.HighPass > 0f ? OnePole(z.HighPass) : 0f;
        var decay = 1f;
        float lp1 = 0f, lp2 = 0f, hp = 0f;
        Span<float> block = stackalloc float[Block];
        for (var done = 0; done < n; done += Block)
        {
            var count = Math.Min(Block, n - done);
            var bl = block[..count];
            for (var i = 0; i < bl.Length; i++)
                bl[i] = rng.NextSigned();
            if (lowPass > 0f)
            {
                var a = OnePole(lowPass);
                lowPass *= lpGlide;
                for (var i = 0; i < bl.Length; i++)
                {
                    lp1 += a * (bl[i] - lp1);
                    lp2 += a * (lp1 - lp2);
                    // The 1.6 gain is applied to the output only, not to lp2, so it does not feed
                    // back into the filter.
                    bl[i] = lp2 * 1.6f;
                }
            }
            if (hpA > 0f)
            {
                for (var i = 0; i < bl.Length; i++)
                {
                    // hp follows the low part of the signal; subtracting it leaves the high part.
                    hp += hpA * (bl[i] - hp);
                    bl[i] -= hp;
                }
            }
            ApplyEnvelope(bl, done, z.Amplitude, attackN, releaseStart, releaseInv, fullN, decayMul, ref decay);
            Mix(bl, pos);
            pos += count;
            if (pos >= Length)
                pos -= Length;
        }
    }

    /// <summary>
    /// Scales a block in place. offset is the block's position within the voice, and decay carries
    /// the decay level from one block to the next, so blocks must come in order.
    /// </summary>
    private static void ApplyEnvelope(Span<float> block, int offset, float amplitude, int attackN, int releaseStart,
        float releaseInv, int fullN, float decayMul, ref float decay)
    {
        var d = decay;
        var attackInv = 1f / attackN;
        // Sample releaseStart itself may take this path, because the release factor there is
        // exactly 1.
        if (offset >= attackN && offset + block.Length - 1 <= releaseStart)
        {
            // Past the attack and before the release: only the decay moves.
            if (decayMul == 1f)
            {
                var gain = amplitude * d;
                for (var i = 0; i < block.Length; i++)
                    block[i] *= gain;
                return;
            }
            for (var i = 0; i < block.Length; i++)
            {
                block[i] *= amplitude * d;
                d *= decayMul;
            }
            decay = d;
            return;
        }
        for (var i = 0; i < block.Length; i++)
        {
            var k = offset + i;
            float level;
            // The attack climbs from 0 and the decay starts only once it is over, from 1, so the
            // two join without a jump.
            if (k < attackN)
                level = k * attackInv;
            else
            {
                level = d;
                d *= decayMul;
            }
            // The release multiplies whatever level is there, even during the attack. With fullN
            // 1000 and a release of 200 samples, sample 900 gets 100 / 200 = 0.5.
            if (k > releaseStart)
                level *= (fullN - k) * releaseInv;
            block[i] *= amplitude * level;
        }
        decay = d;
    }

    /// <summary>Adds a block at a position, wrapping round the end in a looping buffer.</summary>
    private void Mix(ReadOnlySpan<float> block, int pos)
    {
        // With Length 1000, pos 900 and a block of 256, 100 samples go to the end and 156 to the
        // start. One-shot voices never reach the second part, because Span cuts them at the end.
        var first = Math.Min(block.Length, Length - pos);
        var target = Data.AsSpan(pos, first);
        for (var i = 0; i < target.Length; i++)
            target[i] += block[i];
        if (first < block.Length)
        {
            var rest = Data.AsSpan(0, block.Length - first);
            for (var i = 0; i < rest.Length; i++)
                rest[i] += block[first + i];
        }
    }

    /// <summary>
    /// Mixes in a buffer whose rate and length are this one's divided by a whole factor, by linear
    /// interpolation. Voices with nothing above a few kHz are rendered that way at a fraction of the cost.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddUpsampled(SampleBuffer lower)
    {
        // Whole division drops any remainder, so the check multiplies back to catch lengths that
        // do not fit exactly.
        var factor = Length / lower.Length;
        if (factor < 1 || lower.Length * factor != Length || lower.SampleRate * factor != SampleRate)
            throw new ArgumentException("The buffer's rate and length must divide this buffer's by the same whole factor.", nameof(lower));
        var src = lower.Data;
        var dst = Data;
        var step = 1f / factor;
        for (var j = 0; j < src.Length; j++)
        {
            var a = src[j];
            // The last sample leads to the first one in a loop, which keeps the seam smooth, and
            // fades to 0 otherwise.
            var b = j + 1 < src.Length ? src[j + 1] : (lower.Loop ? src[0] : 0f);
            var delta = (b - a) * step;
            var o = j * factor;
            // With factor 4, a = 0 and b = 1 this adds 0, 0.25, 0.5 and 0.75; b itself is added by
            // the next j.
            for (var k = 0; k < factor; k++)
                dst[o + k] += a + delta * k;
        }
    }

    /// <summary>
    /// Feedback echo with a damped (low-passed) repeat. In a looping buffer the echo line is first run
    /// over the end of the loop, so the tail of the end carries into the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Echo(float delaySeconds, float feedback, float mix, float damping = 0.5f)
    {
        // The line is a ring of d samples: line[pos] holds what was written d samples ago, so it
        // must be read before it is overwritten. At least one sample keeps the ring valid for tiny
        // delays.
        var d = Math.Max(1, (int)(delaySeconds * SampleRate));
        var line = new float[d];
        var data = Data;
        var pos = 0;
        var lp = 0f;
        if (Loop)
        {
            // Prime the line with the last repeats of the loop (later ones are below hearing).
            var from = Math.Max(0, Length - 12 * d);
            // This pass only reads data. pos and lp carry on into the main pass, so the first
            // output samples hear the loop's end. With a feedback of 0.5, twelve repeats are down
            // to 0.5^12, about 0.0002.
            for (var i = from; i < Length; i++)
            {
                lp += damping * (line[pos] - lp);
                line[pos] = data[i] + lp * feedback;
                if (++pos == d)
                    pos = 0;
            }
        }
        for (var i = 0; i < Length; i++)
        {
            lp += damping * (line[pos] - lp);
            var dry = data[i];
            // The line gets the dry signal plus the damped repeat, while mix affects only the
            // output; changing mix leaves the decay of the repeats alone. Feedback must stay below
            // 1 for them to die away.
            line[pos] = dry + lp * feedback;
            if (++pos == d)
                pos = 0;
            data[i] = dry + lp * mix;
        }
    }

    /// <summary>
    /// The finished sound as 16-bit samples: first the DC offset is taken out (a looping buffer loses its mean,
    /// a one-shot goes through a gentle high-pass from its first sample, so it still starts at silence); then
    /// the mix is scaled so its peak sits at 1.25 x <paramref name="level"/> and everything above 0.7 is
    /// soft-limited so transients round off, and the result never peaks above <see cref="MaxPeak"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] ToPcm16(float level)
    {
        RemoveDc();
        var peak = 0f;
        foreach (var v in Data)
            peak = MathF.Max(peak, MathF.Abs(v));
        // A near-silent buffer gets gain 0, which avoids dividing by almost nothing and blowing up
        // rounding noise.
        var gain = peak > 1e-6f ? 1.25f * level / peak : 0f;
        // SoftLimit never turns a larger input into a smaller output, so the limited peak is the
        // highest output. At level 0.8 the peak is scaled to 1.0 and limited to 0.85, so no trim;
        // at level 1 it goes from 1.25 to about 0.894 and is trimmed by about 0.984.
        var limited = SoftLimit(peak * gain);
        var trim = limited > MaxPeak ? MaxPeak / limited : 1f;
        var pcm = new short[Length];
        // At most 0.88 x 32767, about 28835, so the cast to short cannot overflow.
        for (var i = 0; i < Length; i++)
            pcm[i] = (short)MathF.Round(SoftLimit(Data[i] * gain) * trim * 32767f);
        return pcm;
    }

    /// <summary>The highest peak of a finished sound: -1.1 dBFS.</summary>
    public const float MaxPeak = 0.88f;

    /// <summary>A one-pole DC blocker's pole: about 15 Hz at 44.1 kHz, below anything the game plays.</summary>
    private const float DcPole = 0.998f;

    private void RemoveDc()
    {
        // Subtracting one constant leaves the loop point intact, whereas a filter starting from
        // zero would make start and end differ. The sum is a double because long buffers would
        // lose precision in a float.
        if (Loop)
        {
            double sum = 0;
            foreach (var v in Data) sum += v;
            var mean = (float)(sum / Length);
            for (var i = 0; i < Length; i++) Data[i] -= mean;
            return;
        }
        float previousIn = 0f, previousOut = 0f;
        for (var i = 0; i < Length; i++)
        {
            var x = Data[i];
            // A constant input of 1 gives 1, 0.998, 0.996 and so on down to 0, while fast changes
            // pass almost untouched.
            previousOut = x - previousIn + DcPole * previousOut;
            previousIn = x;
            Data[i] = previousOut;
        }
    }

    /// <summary>
    /// Leaves values up to 0.7 alone and bends larger ones towards 1, keeping the sign: 1.0 becomes
    /// 0.7 + 0.3 x 0.3 / 0.6 = 0.85. The slope is 1 at the knee, so there is no corner there.
    /// </summary>
    public static float SoftLimit(float x)
    {
        const float knee = 0.7f;
        const float room = 1f - knee;
        var ax = MathF.Abs(x);
        if (ax <= knee)
            return x;
        var over = ax - knee;
        return MathF.CopySign(knee + room * over / (room + over), x);
    }

    /// <summary>
    /// Converts seconds to a start index and sample count, and returns false when nothing falls
    /// inside the buffer. In a loop of 1000 samples a start of -50 becomes 950 and the count is
    /// capped at one full turn; a one-shot is cut at its end.
    /// </summary>
    private bool Span(float startSeconds, float seconds, out int start, out int n)
    {
        start = (int)MathF.Round(startSeconds * SampleRate);
        n = (int)(seconds * SampleRate);
        if (start < 0)
        {
            if (Loop)
                start = ((start % Length) + Length) % Length;
            else
            {
                n += start;
                start = 0;
            }
        }
        if (Loop)
        {
            start %= Length;
            n = Math.Min(n, Length);
        }
        else
            n = Math.Min(n, Length - start);
        return n > 0;
    }

    /// <summary>
    /// Must stay a power of two, because Sin wraps its index with a bit mask.
    /// </summary>
    private const int SineSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        // The extra entry repeats the start of the cycle, so reading table[i + 1] at the last
        // index needs no wrap.
        var table = new float[SineSize + 1];
        for (var i = 0; i <= SineSize; i++)
            table[i] = MathF.Sin(TwoPi * i / SineSize);
        return table;
    }

    /// <summary>sin(2 pi phase) for phase in [0, 2), from a table with linear interpolation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sin(float[] table, float phase)
    {
        var x = phase * SineSize;
        // Floor first: a plain float-to-int cast is much slower here.
        var i = (int)MathF.Floor(x);
        // Taken before the mask, which would lose the whole turns. Phase 1.25 gives x = 5120,
        // masked to 1024, a quarter turn, where the sine is 1.
        var frac = x - i;
        i &= SineSize - 1;
        var a = table[i];
        return a + (table[i + 1] - a) * frac;
    }

    /// <summary>
    /// The share of the gap to the input that a one-pole filter closes per sample; a cutoff at a
    /// tenth of the rate gives about 0.47. Cutoff 0 would give 0 and mute a low-pass, so callers
    /// skip the filter then. The cap keeps the cutoff below half the rate in low-rate buffers.
    /// </summary>
    private float OnePole(float cutoff) =>
        1f - MathF.Exp(-TwoPi * MathF.Min(cutoff, SampleRate * 0.45f) * _dt);

    /// <summary>
    /// Maps phases to samples one for one. Only the Warm case looks past one turn, by reading the
    /// cosine a quarter turn ahead, which is why Sin accepts phases above 1.
    /// </summary>
    private static void Oscillate(Waveform wave, ReadOnlySpan<float> phases, Span<float> output)
    {
        var table = SineTable;
        switch (wave)
        {
            case Waveform.Sine:
                for (var i = 0; i < phases.Length; i++)
                    output[i] = Sin(table, phases[i]);
                break;
            case Waveform.Triangle:
                for (var i = 0; i < phases.Length; i++)
                    output[i] = 1f - 4f * MathF.Abs(phases[i] - 0.5f);
                break;
            case Waveform.Square:
                for (var i = 0; i < phases.Length; i++)
                    output[i] = phases[i] < 0.5f ? 0.7f : -0.7f;
                break;
            case Waveform.Saw:
                for (var i = 0; i < phases.Length; i++)
                    output[i] = 2f * phases[i] - 1f;
                break;
            default:
                for (var i = 0; i < phases.Length; i++)
                {
                    var sin = Sin(table, phases[i]);
                    var cos = Sin(table, phases[i] + 0.25f);
                    // sin(2x) = 2 sin cos, sin(3x) = 3 sin - 4 sin^3
                    output[i] = sin + 0.3f * (2f * sin * cos) + 0.12f * (3f * sin - 4f * sin * sin * sin);
                }
                break;
        }
    }

    /// <summary>Linear attack, exponential decay, linear release at the end of the voice.</summary>
    private void Envelope(float attack, float decay, float release, int n,
        out int attackN, out int releaseStart, out float releaseInv, out float decayMul)
    {
        // At least one sample, because ApplyEnvelope divides by it.
        attackN = Math.Max(1, (int)(attack * SampleRate));
        // A release longer than the voice is cut to its length and starts at once. n must be at
        // least 1 or Clamp throws, hence the Math.Max in both callers.
        var releaseN = Math.Clamp((int)(release * SampleRate), 1, n);
        releaseStart = n - releaseN;
        releaseInv = 1f / releaseN;
        // Decay is a time constant: after that many seconds the level is 1/e, about 0.37. Exactly
        // 1 means no decay and selects the constant-gain path in ApplyEnvelope.
        decayMul = decay > 0f ? MathF.Exp(-_dt / decay) : 1f;
    }
}
