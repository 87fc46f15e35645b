
namespace MageLegions.Engine.Audio;

/// <summary>
/// One instruction for the host's audio device. <see cref="Volume"/> is always the effective volume
/// (source volume x mute x mixer gain, and x the volume scale for one-shots), 0..1.
/// </summary>
public readonly record struct AudioCommand(
    AudioCommandKind Kind,
    int SourceId,
    string ClipName,
    float Volume,
    bool Loop,
    float Pitch,
    float Time)
{
    public static AudioCommand Play(int sourceId, string clip, float volume, bool loop, float pitch, float time = 0f) =>
        new(AudioCommandKind.Play, sourceId, clip, volume, loop, pitch, time);

    public static AudioCommand OneShot(int sourceId, string clip, float volume, float pitch) =>
        new(AudioCommandKind.OneShot, sourceId, clip, volume, false, pitch, 0f);

    public static AudioCommand Stop(int sourceId) => new(AudioCommandKind.Stop, sourceId, "", 0f, false, 1f, 0f);

    public static AudioCommand End(int sourceId) => new(AudioCommandKind.End, sourceId, "", 0f, false, 1f, 0f);

    public static AudioCommand SetVolume(int sourceId, float volume) =>
        new(AudioCommandKind.Volume, sourceId, "", volume, false, 1f, 0f);

    public static AudioCommand Pause(int sourceId) => new(AudioCommandKind.Pause, sourceId, "", 0f, false, 1f, 0f);
    public static AudioCommand UnPause(int sourceId) => new(AudioCommandKind.UnPause, sourceId, "", 0f, false, 1f, 0f);
    public static AudioCommand Seek(int sourceId, float time) => new(AudioCommandKind.Seek, sourceId, "", 0f, false, 1f, time);
}
