namespace MageLegions.Desktop.Audio;

public enum Instrument
{
    /// <summary>Two detuned, filtered saws with a slow swell.</summary>
    Pad,
    /// <summary>Pad with vibrato and a brighter filter.</summary>
    Strings,
    /// <summary>Plucked triangle with a closing filter, for arpeggios.</summary>
    Pluck,
    /// <summary>Filtered saw with a sine under it, for driving bass lines.</summary>
    Bass,
    /// <summary>Soft warm sine bass.</summary>
    SubBass,
    /// <summary>Square lead with vibrato.</summary>
    Lead,
    /// <summary>Saws whose filter opens as the note sounds.</summary>
    Brass,
    /// <summary>Sine partials with long decays.</summary>
    Bell,
    Kick,
    Snare,
    Hat,
    Crash,
    /// <summary>Tuned low drum.</summary>
    Timpani,
}
