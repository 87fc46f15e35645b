namespace MageLegions.Engine.Audio;

/// <summary>What the host should do with a playback command.</summary>
public enum AudioCommandKind
{
    /// <summary>Start the source's clip from <see cref="AudioCommand.Time"/> (cuts what the source played).</summary>
    Play,
    /// <summary>Play a clip once over whatever the source plays; it is not tied to the source's own playback.</summary>
    OneShot,
    /// <summary>Stop the source, its one-shots included.</summary>
    Stop,
    /// <summary>The source's clip reached its end: its own playback is over; its one-shots go on.</summary>
    End,
    /// <summary>The source's effective volume changed.</summary>
    Volume,
    Pause,
    UnPause,
    /// <summary>The source's playback position was moved to <see cref="AudioCommand.Time"/>.</summary>
    Seek,
}
