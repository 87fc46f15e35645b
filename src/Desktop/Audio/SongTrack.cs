namespace MageLegions.Desktop.Audio;

/// <summary>
/// One part of a song. The pattern is read step by step (a step lasts <see cref="StepBeats"/> beats) and
/// repeats until the song ends. Tokens, separated by spaces:
/// a note ("C4", "F#3", "Bb2"), a chord ("C4+E4+G4"), a drum hit ("x", accented "X"), a rest ("."),
/// each optionally followed by ":N" to last N steps; "|" marks bars and is ignored.
/// </summary>
public sealed record SongTrack(Instrument Instrument, float StepBeats, float Volume, string Pattern);
