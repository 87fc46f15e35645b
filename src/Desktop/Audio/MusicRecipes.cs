namespace MageLegions.Desktop.Audio;

/// <summary>
/// The music loops. Every pattern fills its song exactly (or repeats to fill it), and tails wrap round
/// the loop point, so each loop plays seamlessly for as long as it is needed.
/// </summary>
public static class MusicRecipes
{
    /// <summary>Calm: slow pad, eighth-note arpeggio and a sparse bell tune in C major. 72 BPM, 8 bars.</summary>
    public static readonly Song Menu = new("menu", 72f, 8, 0.7f, 0.75f, 0.35f, 0.3f,
    [
        new(Instrument.Pad, 4f, 1f,
            "C3+G3+B3+E4 | A2+E3+G3+C4 | F2+C3+E3+A3 | G2+D3+G3+B3 | E2+B2+D3+G3 | A2+E3+G3+C4 | D3+A3+C4+F4 | G2+D3+F3+C4"),
        new(Instrument.SubBass, 4f, 0.8f, "C2 | A1 | F1 | G1 | E1 | A1 | D2 | G1"),
        new(Instrument.Pluck, 0.5f, 0.7f,
            "C4 G4 B4 E5 G5 E5 B4 G4 | A3 E4 G4 C5 E5 C5 G4 E4 | F3 C4 E4 A4 C5 A4 E4 C4 | G3 D4 G4 B4 D5 B4 G4 D4 | " +
            "E3 B3 D4 G4 B4 G4 D4 B3 | A3 E4 G4 C5 E5 C5 G4 E4 | D4 A4 C5 F5 A5 F5 C5 A4 | G3 D4 F4 C5 D5 C5 F4 D4"),
        new(Instrument.Bell, 1f, 0.8f,
            "E5:2 D5 C5 | E5:3 . | A4:2 C5 E5 | D5:4 | B4:2 G4 B4 | C5:2 E5 G5 | F5:2 E5 C5 | D5:3 ."),
    ]);

    /// <summary>Driving: drums, eighth-note bass, pad and a minor square lead in A minor. 140 BPM, 16 bars.</summary>
    public static readonly Song Battle = new("battle", 140f, 16, 0.85f, 0.75f, 0.2f, 0.15f,
    [
        new(Instrument.Kick, 0.25f, 1f, "X . . . . . x . X . x . . . . ."),
        new(Instrument.Snare, 0.25f, 0.9f, ". . . . X . . . . . . . X . . ."),
        new(Instrument.Snare, 0.25f, 0.7f, ".:240 x x X x x X X X x x X x X X X X"),
        new(Instrument.Hat, 0.25f, 0.8f, "x . x . X . x . x . x . X . x x"),
        new(Instrument.Crash, 4f, 0.8f, "X .:15"),
        new(Instrument.Bass, 0.5f, 0.9f,
            "A1 A1 A2 A1 A1 A2 A1 A2 | A1 A1 A2 A1 A1 A2 A1 A2 | F1 F1 F2 F1 F1 F2 F1 F2 | F1 F1 F2 F1 F1 F2 F1 F2 | " +
            "G1 G1 G2 G1 G1 G2 G1 G2 | G1 G1 G2 G1 G1 G2 G1 G2 | E1 E1 E2 E1 E1 E2 E1 E2 | E1 E1 E2 E1 E1 E2 E1 E2"),
        new(Instrument.Pad, 4f, 0.6f,
            "A3+C4+E4:2 | F3+A3+C4:2 | G3+B3+D4:2 | E3+G3+B3:2 | A3+C4+E4:2 | F3+A3+C4:2 | G3+B3+D4:2 | E3+G#3+B3:2"),
        new(Instrument.Lead, 0.5f, 0.9f,
            "A4:2 C5 E5 D5:2 C5 B4 | C5:3 A4 E4:2 A4:2 | F4:2 A4 C5 D5:2 C5 A4 | C5:4 .:2 A4 C5 | " +
            "B4:2 D5 G5 F5:2 E5 D5 | D5:3 B4 G4:2 B4 D5 | E5:3 D5 B4:2 G4:2 | E4:4 G4:2 B4:2 | " +
            "E5:2 A5 G5 E5:2 D5 C5 | D5:2 E5:2 C5:2 A4:2 | F5:2 E5 D5 C5:2 A4 C5 | D5:3 C5 A4:4 | " +
            "G5:2 F5 E5 D5:2 B4 D5 | G5:4 F5:2 D5:2 | E5:2 D5 C5 B4:2 G#4:2 | B4:4 E5:2 .:2"),
    ]);

    /// <summary>Slow and sad: strings, a low bass and a lonely bell tune in D minor. 60 BPM, 8 bars.</summary>
    public static readonly Song Defeat = new("defeat", 60f, 8, 0.65f, 0.75f, 0.4f, 0.35f,
    [
        new(Instrument.Strings, 4f, 1f,
            "D3+F3+A3 | Bb2+D3+F3 | G2+Bb2+D3 | A2+C#3+E3 | D3+F3+A3 | G2+Bb2+D3 | Bb2+D3+F3 | A2+D3+E3"),
        new(Instrument.SubBass, 4f, 0.8f, "D2 | Bb1 | G1 | A1 | D2 | G1 | Bb1 | A1"),
        new(Instrument.Bell, 1f, 0.9f,
            "A4:2 F4 E4 | D4:3 . | G4:2 F4 D4 | E4:4 | A4:2 C5 A4 | Bb4:3 . | F4:2 D4 F4 | E4:3 ."),
        new(Instrument.Pluck, 1f, 0.35f,
            "D4 A4 F4 A4 | D4 F4 Bb4 F4 | D4 G4 Bb4 G4 | C#4 E4 A4 E4 | D4 A4 F4 A4 | D4 G4 Bb4 G4 | D4 F4 Bb4 F4 | D4 E4 A4 E4"),
    ]);

    /// <summary>Bright fanfare: brass over pad, timpani and a light snare in C major. 120 BPM, 12 bars.</summary>
    public static readonly Song Victory = new("victory", 120f, 12, 0.8f, 0.5f, 0.25f, 0.2f,
    [
        new(Instrument.Brass, 0.5f, 1f,
            "G4 G4 G4 C5:5 | E5:2 D5 C5 D5:2 E5:2 | G5:4 E5:2 C5:2 | D5:6 .:2 | " +
            "A4 A4 A4 F5:5 | E5:2 D5 C5 E5:2 G5:2 | F5:2 E5:2 D5:2 B4:2 | C5:6 .:2 | " +
            "E5:2 G5:2 C6:4 | B5:2 A5:2 G5:4 | A5:2 G5:2 F5:2 D5:2 | C5:4 G4:2 .:2"),
        new(Instrument.Pad, 4f, 0.7f,
            "C4+E4+G4 | C4+E4+G4 | C4+E4+G4 | G3+B3+D4 | F3+A3+C4 | C4+E4+G4 | G3+B3+D4 | C4+E4+G4 | C4+E4+G4 | G3+B3+D4 | F3+A3+C4 | C4+E4+G4"),
        new(Instrument.SubBass, 4f, 0.8f, "C2 | C2 | C2 | G1 | F1 | C2 | G1 | C2 | C2 | G1 | F1 | C2"),
        new(Instrument.Timpani, 1f, 0.9f,
            "C2 . G1 . | C2 . G1 . | C2 . G1 . | G1 . D2 . | F1 . C2 . | C2 . G1 . | G1 . D2 . | C2 G1 C2 C2 | " +
            "C2 . G1 . | G1 . D2 . | F1 . C2 . | C2 . G1 G1"),
        new(Instrument.Snare, 0.25f, 0.5f, "X . . . x . . . X . x x X . . ."),
        new(Instrument.Crash, 4f, 0.7f, "X .:7 X .:3"),
    ]);

    public static readonly IReadOnlyList<Song> All = [Menu, Battle, Defeat, Victory];
}
