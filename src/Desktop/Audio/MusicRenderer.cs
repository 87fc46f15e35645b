/*
 * Renders a Song to one loop in three steps: it walks the tracks' patterns and plays their notes
 * into three buffers of different rates, folds the slower buffers into the full-rate one, then
 * runs the echo over the whole mix. Notes that run past the end wrap to the start because the
 * buffers loop.
 */
namespace MageLegions.Desktop.Audio;

/// <summary>Plays a <see cref="Song"/>'s patterns into a looping buffer.</summary>
public static class MusicRenderer
{
    public static SampleBuffer Render(Song song)
    {
        // Output at the full rate; band-limited voices go to buffers at a half and a quarter of it.
        var quarter = new SampleBuffer(song.Seconds, loop: true, SoundSynth.SampleRate / 4);
        // Lengths are multiplied up from the quarter buffer, not rounded from seconds again,
        // because AddUpsampled throws unless they are exact multiples.
        var half = new SampleBuffer(quarter.Length * 2, loop: true, SoundSynth.SampleRate / 2);
        var buffer = new SampleBuffer(quarter.Length * 4, loop: true, SoundSynth.SampleRate);
        var totalBeats = song.Bars * 4f;
        var spb = song.SecondsPerBeat;
        uint seed = 1;
        foreach (var track in song.Tracks)
        {
            var tokens = track.Pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(t => t != "|").ToArray();
            if (tokens.Length == 0)
                continue;
            var target = InstrumentPlayer.RateDivider(track.Instrument) switch { 4 => quarter, 2 => half, _ => buffer };
            var beat = 0f;
            var progressed = false;
            // The pattern repeats until the song is full; the small margin keeps float rounding
            // from starting one extra step.
            for (var i = 0; beat < totalBeats - 1e-4f; i = (i + 1) % tokens.Length)
            {
                var token = tokens[i];
                var steps = 1;
                var colon = token.IndexOf(':');
                if (colon >= 0)
                {
                    steps = int.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
                    token = token[..colon];
                }
                // A token "A4:2" with a step of 0.5 lasts 1 beat.
                var beats = steps * track.StepBeats;
                if (token != ".")
                {
                    var velocity = token == "X" ? 1f : token == "x" ? 0.7f : 1f;
                    foreach (var note in token.Split('+'))
                    {
                        var freq = note is "x" or "X" ? 0f : NoteName.Frequency(note);
                        InstrumentPlayer.Play(target, track.Instrument, beat * spb, beats * spb, freq, velocity * track.Volume, seed++);
                    }
                }
                beat += beats;
                progressed |= beats > 0f;
                // A pattern whose full pass moves no beats would loop for ever, so it stops here.
                if (i == tokens.Length - 1 && !progressed)
                    break;
            }
        }
        // The order matters: the quarter buffer must be in the half buffer before that one goes
        // into the output.
        half.AddUpsampled(quarter);
        buffer.AddUpsampled(half);
        if (song.EchoMix > 0f)
            buffer.Echo(song.EchoBeats * spb, song.EchoFeedback, song.EchoMix);
        return buffer;
    }
}
