/*
 * Forwards each audio command, in list order, as one mixer call addressed by the command's source
 * id; clip names are resolved through the sound bank only for the two kinds that start a sound.
 */
using MageLegions.Desktop.Audio;
using MageLegions.Engine.Audio;

namespace MageLegions.Desktop.Host;

/// <summary>Turns the audio model's commands into requests of the <see cref="VoiceMixer"/>.</summary>
public sealed class AudioCommandPlayer(VoiceMixer mixer, SoundBank sounds)
{
    public VoiceMixer Mixer { get; } = mixer;

    public void Apply(IReadOnlyList<AudioCommand> commands)
    {
        // Order carries meaning: a Stop followed by a Play for one source must reach the mixer
        // that way round.
        foreach (var c in commands)
        {
            // A kind without a case here is passed over silently, so a new kind needs its own.
            switch (c.Kind)
            {
                case AudioCommandKind.Play: Mixer.Play(c.SourceId, sounds.For(c.ClipName), c.Volume, c.Loop, c.Pitch, c.Time); break;
                // Loop and Time are not passed on, so setting them on a OneShot command changes
                // nothing here.
                case AudioCommandKind.OneShot: Mixer.OneShot(c.SourceId, sounds.For(c.ClipName), c.Volume, c.Pitch); break;
                case AudioCommandKind.Stop: Mixer.Stop(c.SourceId); break;
                case AudioCommandKind.End: Mixer.End(c.SourceId); break;
                case AudioCommandKind.Volume: Mixer.SetVolume(c.SourceId, c.Volume); break;
                case AudioCommandKind.Pause: Mixer.Pause(c.SourceId); break;
                case AudioCommandKind.UnPause: Mixer.UnPause(c.SourceId); break;
                case AudioCommandKind.Seek: Mixer.Seek(c.SourceId, c.Time); break;
            }
        }
    }
}
