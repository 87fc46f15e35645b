namespace MageLegions.Desktop.Audio;

/// <summary>A music loop: tempo, length in 4/4 bars, its parts, an echo and the output level.</summary>
public sealed record Song(string Name, float Bpm, int Bars, float Level, float EchoBeats, float EchoFeedback, float EchoMix, IReadOnlyList<SongTrack> Tracks)
{
    public float SecondsPerBeat => 60f / Bpm;
    public float Seconds => Bars * 4 * SecondsPerBeat;
}
