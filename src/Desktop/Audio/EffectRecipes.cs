/*
 * Describes sound effects as data plus small builder methods. Each row of All pairs a name,
 * length, level, pitch factor and seed with a builder; invoking the row's Build with a
 * SampleBuffer, the pitch and the seed makes that builder add its Tone and Noise voices to the
 * buffer. Builders keep no state between calls and return nothing, so the buffer is their only
 * result. Doom is the one that builds on another, calling Explosion before adding its own voices.
 * ClipMix looks up level and voice cap by the same names with the trailing digits cut off.
 */
namespace MageLegions.Desktop.Audio;

/// <summary>
/// The sound-effect table. A family ("blade", "death" ...) has numbered variants that differ a little
/// in pitch and noise, for the game to pick from at random; the bare family name means variant 1.
/// </summary>
public static class EffectRecipes
{
    /// <summary>
    /// Adding a variant takes a row with the next number and its own seed; the builder is shared.
    /// The number must come last in the name, because ClipMix trims trailing digits to find the
    /// family: "blade2" becomes "blade". A family with no row there gets the default of 3 voices at
    /// -12 dB. The length must cover the builder's latest voice, start plus duration: coin's second
    /// note starts at 0.07 and lasts 0.25, which fills its 0.32 seconds exactly. Pitch 1.26 puts
    /// portal2 about four semitones above portal1.
    /// </summary>
    public static readonly IReadOnlyList<EffectRecipe> All =
    [
        new("blade1", 0.40f, 0.80f, 1.00f, 11, Blade),
        new("blade2", 0.40f, 0.80f, 1.09f, 12, Blade),
        new("blade3", 0.40f, 0.80f, 0.92f, 13, Blade),
        new("arrow1", 0.35f, 0.70f, 1.00f, 21, Arrow),
        new("arrow2", 0.35f, 0.70f, 1.07f, 22, Arrow),
        new("arrow3", 0.35f, 0.70f, 0.94f, 23, Arrow),
        new("magic1", 0.60f, 0.70f, 1.00f, 31, Magic),
        new("magic2", 0.60f, 0.70f, 1.12f, 32, Magic),
        new("magic3", 0.60f, 0.70f, 0.89f, 33, Magic),
        new("explosion1", 0.80f, 1.00f, 1.00f, 41, Explosion),
        new("explosion2", 0.80f, 1.00f, 1.10f, 42, Explosion),
        new("explosion3", 0.80f, 1.00f, 0.90f, 43, Explosion),
        new("heal1", 0.70f, 0.65f, 1.00f, 51, Heal),
        new("coin1", 0.32f, 0.60f, 1.00f, 61, Coin),
        new("error1", 0.30f, 0.55f, 1.00f, 71, Error),
        new("button1", 0.05f, 0.50f, 1.00f, 81, Button),
        new("death1", 0.70f, 0.75f, 1.00f, 91, Death),
        new("death2", 0.70f, 0.75f, 1.12f, 92, Death),
        new("death3", 0.70f, 0.75f, 0.88f, 93, Death),
        new("bigdeath1", 0.80f, 0.85f, 1.00f, 101, BigDeath),
        new("bigdeath2", 0.80f, 0.85f, 0.85f, 102, BigDeath),
        new("squeak1", 0.35f, 0.55f, 1.00f, 111, Squeak),
        new("squeak2", 0.35f, 0.55f, 1.15f, 112, Squeak),
        new("smash1", 0.45f, 0.90f, 1.00f, 121, Smash),
        new("smash2", 0.45f, 0.90f, 0.85f, 122, Smash),
        new("claw1", 0.30f, 0.70f, 1.00f, 131, Claw),
        new("claw2", 0.30f, 0.70f, 1.10f, 132, Claw),
        new("rock1", 0.45f, 0.85f, 1.00f, 141, Rock),
        new("rock2", 0.45f, 0.85f, 0.90f, 142, Rock),
        new("glass1", 0.50f, 0.60f, 1.00f, 151, Glass),
        new("glass2", 0.50f, 0.60f, 1.12f, 152, Glass),
        new("glass3", 0.50f, 0.60f, 0.90f, 153, Glass),
        new("fire1", 0.60f, 0.80f, 1.00f, 161, Fire),
        new("fire2", 0.60f, 0.80f, 0.88f, 162, Fire),
        new("bubble1", 0.30f, 0.55f, 1.00f, 171, Bubble),
        new("bless1", 0.80f, 0.65f, 1.00f, 181, Bless),
        new("heartbeat1", 0.60f, 0.85f, 1.00f, 191, Heartbeat),
        new("tornado1", 0.80f, 0.70f, 1.00f, 201, Tornado),
        new("doom1", 0.80f, 1.00f, 1.00f, 211, Doom),
        new("zap1", 0.50f, 0.80f, 1.00f, 221, Zap),
        new("portal1", 0.70f, 0.70f, 1.00f, 231, Portal),
        new("portal2", 0.70f, 0.70f, 1.26f, 232, Portal),
    ];

    /// <summary>A metal swish followed by a short clang of inharmonic partials.</summary>
    private static void Blade(SampleBuffer b, float p, uint seed)
    {
        // The low-pass limit rises from 2500 to 9000 Hz, so the swish brightens towards the
        // strike. Both limits follow the pitch factor, while the high-pass floor stays put.
        b.Add(new Noise(0f, 0.16f, 0.55f, seed) { Attack = 0.05f, Decay = 0.05f, LowPass = 2500f * p, LowPassEnd = 9000f * p, HighPass = 1500f });
        // This burst starts with the clang at 0.06 and gives it a hard edge. The shifted seed asks
        // for different noise from the swish it overlaps.
        b.Add(new Noise(0.06f, 0.04f, 0.5f, seed + 100) { Decay = 0.008f, HighPass = 3000f });
        // Multiples of 1250 Hz that are not whole numbers keep the partials from fusing into one
        // musical note: at pitch 1 they lie at 1250, 1837.5, 2612.5, 3200 and 4137.5 Hz.
        ReadOnlySpan<float> ratios = [1f, 1.47f, 2.09f, 2.56f, 3.31f];
        // Read by the same index as the ratios, so both lists need the same length; a ratio
        // without a level would throw.
        ReadOnlySpan<float> amps = [0.45f, 0.3f, 0.25f, 0.18f, 0.12f];
        // Higher partials die sooner, as the decay is divided by 1 + 0.4i: 0.09 for the first and
        // about 0.035 for the fifth. The growing phase keeps them from starting in step.
        for (var i = 0; i < ratios.Length; i++)
            b.Add(new Tone(0.06f, 0.32f, 1250f * p * ratios[i], Waveform.Sine, amps[i]) { Attack = 0.001f, Decay = 0.09f / (1f + 0.4f * i), Release = 0.05f, Phase = 0.13f * i });
    }

    /// <summary>A bowstring twang and the whoosh of the shaft.</summary>
    private static void Arrow(SampleBuffer b, float p, uint seed)
    {
        // Pitch sags from 196 to 172 Hz while the filter closes from 2500 to 700 Hz, so the pluck
        // loses height and brightness together.
        b.Add(new Tone(0f, 0.2f, 196f * p, Waveform.Triangle, 0.6f) { FrequencyEnd = 172f * p, Attack = 0.002f, Decay = 0.07f, Cutoff = 2500f, CutoffEnd = 700f });
        // One octave above the string, with a shorter decay, so it colours just the pluck.
        b.Add(new Tone(0f, 0.12f, 392f * p, Waveform.Sine, 0.25f) { Attack = 0.002f, Decay = 0.04f });
        // The slow 0.09 attack lets the whoosh swell after the string has sounded, and its band
        // opens upwards.
        b.Add(new Noise(0.02f, 0.3f, 0.5f, seed) { Attack = 0.09f, Decay = 0.07f, LowPass = 900f * p, LowPassEnd = 3500f * p, HighPass = 400f, Release = 0.08f });
    }

    /// <summary>A rising shimmer of trembling sines over a sparkle of high noise.</summary>
    private static void Magic(SampleBuffer b, float p, uint seed)
    {
        // Over 880 Hz these give 880, 1100, 1320, 1760 and 2200 Hz, a major chord with its root
        // and third repeated an octave up.
        ReadOnlySpan<float> ratios = [1f, 1.25f, 1.5f, 2f, 2.5f];
        // Starts are 0.05 apart and durations shrink by the same step, so the five voices end
        // together at 0.6, the recipe's length. Vibrato rates from 9 to 13 keep them from
        // trembling in unison.
        for (var i = 0; i < ratios.Length; i++)
            b.Add(new Tone(0.05f * i, 0.6f - 0.05f * i, 880f * p * ratios[i], Waveform.Sine, 0.22f) { Attack = 0.01f, Decay = 0.18f, Release = 0.15f, VibratoDepth = 0.012f, VibratoRate = 9f + i });
        // Glides up one octave and arrives at the chord's root.
        b.Add(new Tone(0f, 0.5f, 440f * p, Waveform.Triangle, 0.18f) { FrequencyEnd = 880f * p, Attack = 0.05f, Release = 0.25f, Cutoff = 3000f });
        b.Add(new Noise(0f, 0.55f, 0.12f, seed) { Attack = 0.05f, Decay = 0.2f, HighPass = 6000f, Release = 0.2f });
    }

    /// <summary>A noise burst whose band closes down, over a low falling boom.</summary>
    private static void Explosion(SampleBuffer b, float p, uint seed)
    {
        // Only the upper limit follows the pitch; the band closes to 250 Hz in each variant.
        b.Add(new Noise(0f, 0.8f, 1f, seed) { Attack = 0.003f, Decay = 0.18f, LowPass = 6000f * p, LowPassEnd = 250f, Release = 0.2f });
        // The boom drops from 95 to 32 Hz at pitch 1 and decays more slowly than the noise, so it
        // carries the tail.
        b.Add(new Tone(0f, 0.75f, 95f * p, Waveform.Sine, 1f) { FrequencyEnd = 32f * p, Attack = 0.003f, Decay = 0.25f, Release = 0.2f });
        b.Add(new Noise(0.01f, 0.35f, 0.3f, seed + 7) { Decay = 0.06f, HighPass = 2000f });
    }

    /// <summary>A rising major arpeggio of bells.</summary>
    private static void Heal(SampleBuffer b, float p, uint seed)
    {
        // The notes C, E, G and C, spanning one octave.
        ReadOnlySpan<float> notes = [523.25f, 659.26f, 783.99f, 1046.5f];
        for (var i = 0; i < notes.Length; i++)
        {
            // With the 0.08 step the last note starts at 0.24 and ends at 0.69, just inside the
            // recipe's 0.7 seconds. A longer step or an extra note needs a longer recipe.
            var f = notes[i] * p;
            var t = 0.08f * i;
            b.Add(new Tone(t, 0.45f, f, Waveform.Sine, 0.4f) { Attack = 0.004f, Decay = 0.22f, Release = 0.1f });
            b.Add(new Tone(t, 0.3f, f * 2f, Waveform.Sine, 0.12f) { Attack = 0.004f, Decay = 0.1f });
            // At 3.01 times the note rather than 3, this partial is slightly out of tune, which
            // gives the bell its metallic edge. Decays of 0.22, 0.1 and 0.06 make the upper
            // partials fade first.
            b.Add(new Tone(t, 0.2f, f * 3.01f, Waveform.Sine, 0.05f) { Attack = 0.004f, Decay = 0.06f });
        }
        // Swells beneath the bells, gliding from the arpeggio's first note to its last.
        b.Add(new Tone(0f, 0.7f, 523.25f * p, Waveform.Sine, 0.12f) { FrequencyEnd = 1046.5f * p, Attack = 0.25f, Release = 0.3f });
        b.Add(new Noise(0.1f, 0.5f, 0.04f, seed) { Attack = 0.1f, HighPass = 7000f, Release = 0.3f });
    }

    /// <summary>Two quick bright notes, a fourth apart.</summary>
    private static void Coin(SampleBuffer b, float p, uint seed)
    {
        b.Add(new Tone(0f, 0.08f, 987.77f * p, Waveform.Square, 0.35f) { Attack = 0.001f, Cutoff = 6000f, Release = 0.01f });
        // Starts 0.01 before the first note ends, the length of that note's release, so there is
        // no gap between them. The sine below doubles it an octave higher.
        b.Add(new Tone(0.07f, 0.25f, 1318.5f * p, Waveform.Square, 0.35f) { Attack = 0.001f, Decay = 0.09f, Cutoff = 6000f, Release = 0.05f });
        b.Add(new Tone(0.07f, 0.25f, 2637f * p, Waveform.Sine, 0.1f) { Attack = 0.001f, Decay = 0.05f });
    }

    /// <summary>A low, slightly beating buzz.</summary>
    private static void Error(SampleBuffer b, float p, uint seed)
    {
        // Against the 116.5 Hz saw this beats 6.5 times a second at pitch 1. The seed goes unused,
        // as in Coin, Squeak and Bubble; the parameter is there to fit the Build delegate.
        b.Add(new Tone(0f, 0.28f, 110f * p, Waveform.Square, 0.4f) { Cutoff = 1200f, Release = 0.04f });
        b.Add(new Tone(0f, 0.28f, 116.5f * p, Waveform.Saw, 0.3f) { Cutoff = 900f, Release = 0.04f, Phase = 0.3f });
    }

    /// <summary>A short tick.</summary>
    private static void Button(SampleBuffer b, float p, uint seed)
    {
        // Noise gives the click and the falling sine below gives it body; sub-millisecond attacks
        // keep the onset sharp.
        b.Add(new Noise(0f, 0.012f, 0.5f, seed) { Attack = 0.0005f, Decay = 0.003f, HighPass = 2000f, Release = 0.004f });
        b.Add(new Tone(0f, 0.035f, 1800f * p, Waveform.Sine, 0.6f) { FrequencyEnd = 1200f * p, Attack = 0.0005f, Decay = 0.008f, Release = 0.01f });
    }

    /// <summary>A falling, wavering groan through a closing filter.</summary>
    private static void Death(SampleBuffer b, float p, uint seed)
    {
        // This saw and the next lie 2 Hz apart at the start and 1 Hz at the end, with different
        // vibrato rates, so the groan wavers unevenly.
        b.Add(new Tone(0f, 0.68f, 220f * p, Waveform.Saw, 0.45f) { FrequencyEnd = 85f * p, Attack = 0.03f, Release = 0.25f, VibratoDepth = 0.03f, VibratoRate = 6f, Cutoff = 1500f, CutoffEnd = 400f });
        b.Add(new Tone(0f, 0.68f, 222f * p, Waveform.Saw, 0.35f) { FrequencyEnd = 86f * p, Attack = 0.03f, Release = 0.25f, VibratoDepth = 0.025f, VibratoRate = 5f, Cutoff = 1200f, CutoffEnd = 350f, Phase = 0.5f });
        b.Add(new Noise(0f, 0.5f, 0.15f, seed) { Attack = 0.02f, Decay = 0.2f, LowPass = 1200f, Release = 0.2f });
    }

    /// <summary>The roar of a large creature falling.</summary>
    private static void BigDeath(SampleBuffer b, float p, uint seed)
    {
        // Begins an octave below Death's groan. Variant 2, at pitch 0.85, falls from 93.5 to 38.25
        // Hz.
        b.Add(new Tone(0f, 0.8f, 110f * p, Waveform.Saw, 0.5f) { FrequencyEnd = 45f * p, Attack = 0.04f, Release = 0.3f, VibratoDepth = 0.05f, VibratoRate = 7f, Cutoff = 900f, CutoffEnd = 250f });
        b.Add(new Tone(0f, 0.8f, 55f * p, Waveform.Sine, 0.5f) { FrequencyEnd = 30f * p, Attack = 0.04f, Release = 0.3f });
        b.Add(new Noise(0f, 0.7f, 0.35f, seed) { Attack = 0.03f, Decay = 0.25f, LowPass = 1500f, LowPassEnd = 300f, Release = 0.25f });
    }

    /// <summary>A small creature's squeal.</summary>
    private static void Squeak(SampleBuffer b, float p, uint seed)
    {
        b.Add(new Tone(0f, 0.1f, 1500f * p, Waveform.Triangle, 0.4f) { FrequencyEnd = 2100f * p, Attack = 0.005f, VibratoDepth = 0.03f, VibratoRate = 30f, Cutoff = 5000f });
        // Overlaps the rising first half by 0.01, then falls from 1900 to 800 Hz, so the squeal
        // turns over without a break.
        b.Add(new Tone(0.09f, 0.24f, 1900f * p, Waveform.Triangle, 0.4f) { FrequencyEnd = 800f * p, Attack = 0.005f, Release = 0.08f, VibratoDepth = 0.04f, VibratoRate = 28f, Cutoff = 5000f });
    }

    /// <summary>A heavy blunt blow.</summary>
    private static void Smash(SampleBuffer b, float p, uint seed)
    {
        b.Add(new Tone(0f, 0.4f, 120f * p, Waveform.Sine, 0.9f) { FrequencyEnd = 48f * p, Attack = 0.001f, Decay = 0.08f, Release = 0.1f });
        b.Add(new Noise(0f, 0.3f, 0.8f, seed) { Decay = 0.06f, LowPass = 1500f * p, Release = 0.1f });
        // A mid-band crack 5 ms after the blow; its band ignores the pitch, so the deeper variant
        // keeps the same crack.
        b.Add(new Noise(0.005f, 0.1f, 0.35f, seed + 5) { Decay = 0.025f, LowPass = 4000f, HighPass = 800f });
    }

    /// <summary>Three quick scratches.</summary>
    private static void Claw(SampleBuffer b, float p, uint seed)
    {
        // Scratches start at 0, 0.06 and 0.12. Each lasts 0.1 and so overlaps the next, but the
        // 0.025 decay keeps them audibly apart.
        for (var i = 0; i < 3; i++)
            b.Add(new Noise(0.06f * i, 0.1f, 0.6f, seed + (uint)i) { Attack = 0.004f, Decay = 0.025f, HighPass = 2500f * p, LowPass = 7000f * p, LowPassEnd = 3000f * p });
    }

    /// <summary>A thud with a little scattered gravel.</summary>
    private static void Rock(SampleBuffer b, float p, uint seed)
    {
        b.Add(new Tone(0f, 0.35f, 80f * p, Waveform.Sine, 0.9f) { FrequencyEnd = 45f * p, Attack = 0.001f, Decay = 0.1f, Release = 0.1f });
        b.Add(new Noise(0f, 0.3f, 0.6f, seed) { Decay = 0.08f, LowPass = 900f * p, Release = 0.1f });
        // Taking the recipe's seed ties the gravel pattern to the variant.
        var rng = new SynthRandom(seed);
        // With draws between 0 and 1, pebbles start from 0.02 to 0.32 and end by 0.35, within the
        // recipe's 0.45 seconds.
        for (var i = 0; i < 6; i++)
            b.Add(new Noise(0.02f + 0.3f * rng.NextFloat(), 0.03f, 0.2f, seed + 10 + (uint)i) { Decay = 0.006f, HighPass = 3000f });
    }

    /// <summary>A bright crack of glass or ice and its tinkling shards.</summary>
    private static void Glass(SampleBuffer b, float p, uint seed)
    {
        // Inharmonic multiples of 2200 Hz, reaching 9460 Hz at pitch 1 and about 10,595 Hz in
        // glass2.
        ReadOnlySpan<float> ratios = [1f, 1.73f, 2.41f, 3.12f, 4.3f];
        for (var i = 0; i < ratios.Length; i++)
            b.Add(new Tone(0f, 0.4f, 2200f * p * ratios[i], Waveform.Sine, 0.2f) { Attack = 0.0005f, Decay = 0.1f / (1f + 0.3f * i), Release = 0.1f, Phase = 0.2f * i });
        b.Add(new Noise(0f, 0.1f, 0.5f, seed) { Decay = 0.03f, HighPass = 5000f });
        var rng = new SynthRandom(seed);
        // Each shard takes two draws, first its start and then its frequency, 3000 to 6000 Hz
        // before pitch. Reordering or adding a draw changes the shards that follow.
        for (var i = 0; i < 5; i++)
            b.Add(new Tone(0.05f + 0.3f * rng.NextFloat(), 0.12f, (3000f + 3000f * rng.NextFloat()) * p, Waveform.Sine, 0.1f) { Attack = 0.0005f, Decay = 0.03f });
    }

    /// <summary>The roar of a fireball: widening noise with crackle.</summary>
    private static void Fire(SampleBuffer b, float p, uint seed)
    {
        // The low-pass limit rises from 1200 to 3500 Hz, the reverse of Explosion's closing band,
        // so the roar spreads instead of dying into a boom.
        b.Add(new Noise(0f, 0.6f, 0.8f, seed) { Attack = 0.05f, Decay = 0.22f, LowPass = 1200f * p, LowPassEnd = 3500f * p, HighPass = 150f, Release = 0.2f });
        b.Add(new Tone(0f, 0.5f, 140f * p, Waveform.Saw, 0.25f) { FrequencyEnd = 90f * p, Attack = 0.04f, Decay = 0.2f, Cutoff = 500f, Release = 0.2f });
        var rng = new SynthRandom(seed);
        // Crackles start between 0.05 and 0.5, so even the latest ends by 0.52, under the tail of
        // the roar.
        for (var i = 0; i < 8; i++)
            b.Add(new Noise(0.05f + 0.45f * rng.NextFloat(), 0.02f, 0.25f, seed + 20 + (uint)i) { Decay = 0.004f, HighPass = 2500f });
    }

    /// <summary>Three rising blips, like bubbles or a wet hit.</summary>
    private static void Bubble(SampleBuffer b, float p, uint seed)
    {
        ReadOnlySpan<float> starts = [0f, 0.07f, 0.15f];
        // Paired by index with the starts. Each blip climbs to 2.6 times its pitch, so 300 Hz ends
        // at 780 Hz.
        ReadOnlySpan<float> pitches = [300f, 420f, 360f];
        for (var i = 0; i < starts.Length; i++)
            b.Add(new Tone(starts[i], 0.1f, pitches[i] * p, Waveform.Sine, 0.6f) { FrequencyEnd = pitches[i] * 2.6f * p, Attack = 0.002f, Decay = 0.04f });
    }

    /// <summary>A soft, bright major chord that swells, with a sparkle.</summary>
    private static void Bless(SampleBuffer b, float p, uint seed)
    {
        ReadOnlySpan<float> notes = [523.25f, 659.26f, 783.99f, 1046.5f];
        // These are Heal's notes, but entries 0.03 apart under a 0.15 attack merge into one chord
        // instead of an arpeggio. The durations shrink to match, so all voices end at 0.78.
        for (var i = 0; i < notes.Length; i++)
            b.Add(new Tone(0.03f * i, 0.78f - 0.03f * i, notes[i] * p, Waveform.Warm, 0.2f) { Attack = 0.15f, Release = 0.35f, VibratoDepth = 0.006f, VibratoRate = 5f + 0.3f * i, Phase = 0.25f * i });
        b.Add(new Noise(0.1f, 0.7f, 0.05f, seed) { Attack = 0.2f, HighPass = 8000f, Release = 0.4f });
    }

    /// <summary>Two low thumps.</summary>
    private static void Heartbeat(SampleBuffer b, float p, uint seed)
    {
        b.Add(new Tone(0f, 0.2f, 62f * p, Waveform.Sine, 1f) { FrequencyEnd = 40f * p, Attack = 0.004f, Decay = 0.06f, Release = 0.05f });
        // The second thump is lower and softer. It ends at 0.47, leaving 0.13 seconds of quiet
        // before the recipe's end.
        b.Add(new Tone(0.22f, 0.25f, 55f * p, Waveform.Sine, 0.8f) { FrequencyEnd = 36f * p, Attack = 0.004f, Decay = 0.07f, Release = 0.06f });
        b.Add(new Noise(0f, 0.05f, 0.15f, seed) { Decay = 0.015f, LowPass = 300f });
    }

    /// <summary>A gust of wind whose band rises and falls.</summary>
    private static void Tornado(SampleBuffer b, float p, uint seed)
    {
        b.Add(new Noise(0f, 0.8f, 0.7f, seed) { Attack = 0.2f, LowPass = 500f * p, LowPassEnd = 1800f * p, HighPass = 150f, Release = 0.35f });
        // Sweeps down while the layer above sweeps up, so the two bands cross; the shifted seed
        // keeps the layers from sharing one noise.
        b.Add(new Noise(0f, 0.8f, 0.4f, seed + 3) { Attack = 0.3f, LowPass = 2500f * p, LowPassEnd = 700f * p, HighPass = 400f, Release = 0.3f });
        b.Add(new Tone(0f, 0.8f, 70f * p, Waveform.Saw, 0.15f) { FrequencyEnd = 90f * p, Attack = 0.2f, Cutoff = 300f, Release = 0.3f });
    }

    /// <summary>An electric crackle: bursts of bright noise over a buzzing saw that falls away.</summary>
    private static void Zap(SampleBuffer b, float p, uint seed)
    {
        // Bursts of 0.05 start every 0.07, leaving short gaps that make the crackle. Their levels
        // step down from 0.55 to 0.27.
        for (var i = 0; i < 5; i++)
            b.Add(new Noise(0.07f * i, 0.05f, 0.55f - 0.07f * i, seed + (uint)i) { Attack = 0.002f, Decay = 0.02f, HighPass = 2500f * p });
        b.Add(new Tone(0f, 0.45f, 220f * p, Waveform.Saw, 0.2f) { FrequencyEnd = 120f * p, Attack = 0.005f, Decay = 0.15f, Release = 0.1f, Cutoff = 4000f, VibratoDepth = 0.05f, VibratoRate = 40f });
    }

    /// <summary>A rising shimmer swept through a closing filter: the portal opening.</summary>
    private static void Portal(SampleBuffer b, float p, uint seed)
    {
        // This tone and the next both climb two octaves, staying a fifth apart from 300 and 450 Hz
        // to 1200 and 1800 Hz.
        b.Add(new Tone(0f, 0.65f, 300f * p, Waveform.Sine, 0.25f) { FrequencyEnd = 1200f * p, Attack = 0.08f, Release = 0.25f, VibratoDepth = 0.02f, VibratoRate = 12f });
        b.Add(new Tone(0.05f, 0.6f, 450f * p, Waveform.Triangle, 0.15f) { FrequencyEnd = 1800f * p, Attack = 0.1f, Release = 0.25f, Cutoff = 3000f });
        // The noise band opens from 800 to 6000 Hz along with the rising tones.
        b.Add(new Noise(0f, 0.7f, 0.25f, seed) { Attack = 0.2f, LowPass = 800f * p, LowPassEnd = 6000f * p, HighPass = 300f, Release = 0.3f });
    }

    /// <summary>A dark explosion with a low drone under it.</summary>
    private static void Doom(SampleBuffer b, float p, uint seed)
    {
        // The lowered factor takes the boom to 76 Hz falling to 25.6 Hz at pitch 1. The drones
        // below use the unscaled pitch.
        Explosion(b, 0.8f * p, seed);
        b.Add(new Tone(0f, 0.8f, 55f * p, Waveform.Saw, 0.35f) { FrequencyEnd = 41f * p, Attack = 0.01f, Cutoff = 600f, CutoffEnd = 150f, Release = 0.3f });
        // Stays about a fifth above the 55 Hz drone as both fall.
        b.Add(new Tone(0f, 0.8f, 82.4f * p, Waveform.Saw, 0.25f) { FrequencyEnd = 61f * p, Attack = 0.01f, Cutoff = 600f, CutoffEnd = 150f, Release = 0.3f, Phase = 0.4f });
    }
}
