namespace MageLegions.Desktop.Audio;

/// <summary>Turns note names such as "A4", "F#3" or "Bb2" into frequencies (A4 = 440 Hz).</summary>
public static class NoteName
{
    /// <summary>The frequency of the note, or 0 when the text is no note name.</summary>
    public static float Frequency(ReadOnlySpan<char> name)
    {
        if (name.Length < 2)
            return 0f;
        int semitone;
        switch (char.ToUpperInvariant(name[0]))
        {
            case 'C': semitone = 0; break;
            case 'D': semitone = 2; break;
            case 'E': semitone = 4; break;
            case 'F': semitone = 5; break;
            case 'G': semitone = 7; break;
            case 'A': semitone = 9; break;
            case 'B': semitone = 11; break;
            default: return 0f;
        }
        var i = 1;
        if (name[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (name[i] == 'b')
        {
            semitone--;
            i++;
        }
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
            return 0f;
        var midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
