using MageLegions.Engine.Core;

namespace MageLegions.Engine.Audio;

/// <summary>
/// Plays a clip. The model keeps the playback state itself and tells the host what to play through
/// <see cref="AudioSystem.TakeCommands"/>; without a device it behaves the same, silently.
/// Playback runs in unscaled real time (as a sound card does): a time scale of 0 does not pause sounds.
/// A non-looping source stops by itself once <c>clip.length / pitch</c> seconds have passed; a looping one
/// plays until stopped. One-shots are layered over the source and do not count for <see cref="isPlaying"/>.
/// A source plays only while it is enabled on an active object; disabling it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float vol = 1f;
    private float pitchValue = 1f;
    internal int id;
    internal bool playing, paused, justStarted, inActiveList, playOnEnablePending;
    internal float position;
    internal float lastSentVolume = -1f;
    internal double oneShotsUntil = double.NegativeInfinity;

    public AudioClip? clip;
    public bool loop;
    public bool mute;

    /// <summary>Plays the clip when the source becomes enabled on an active object (checked at the end of that frame, so a scene built in code can set the clip first). Off by default.</summary>
    public bool playOnAwake;

    /// <summary>The mixer group the source plays through (a group object, or a name such as "Music" for the world's mixer); none means full volume.</summary>
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>0..1; values outside are clamped.</summary>
    public float volume
    {
        get => vol;
        set => vol = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed factor; negative values are taken as 0 (a paused playhead).</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : MathF.Max(0f, value);
    }

    /// <summary>True while the clip would still be sounding: looping sources until stopped, others until the clip's end. False while paused.</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Playback position in seconds.</summary>
    public float time
    {
        get => position;
        set
        {
            position = clip == null ? 0f : Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, clip.length);
            if (playing) System?.Queue(AudioCommand.Seek(Id, position));
        }
    }

    private AudioSystem? System => owner?.world?.Audio;

    /// <summary>The number by which commands name this source (unique in the process).</summary>
    public int Id
    {
        get
        {
            if (id == 0) id = AudioSystem.NextSourceId();
            return id;
        }
    }

    /// <summary>Plays the clip from its start, cutting what this source was playing.</summary>
    public void Play()
    {
        var sys = System;
        if (sys == null || clip == null) return;
        if (!isActiveAndEnabled)
        {
            sys.WarnDisabled(this);
            return;
        }
        playOnEnablePending = false;
        playing = true;
        paused = false;
        justStarted = true;
        position = 0f;
        lastSentVolume = EffectiveVolume(sys);
        sys.Queue(AudioCommand.Play(Id, clip.name, lastSentVolume, loop, pitchValue));
        sys.Track(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once, layered over whatever this source plays, at volume x <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        var sys = System;
        if (sys == null || oneShot == null) return;
        if (!isActiveAndEnabled)
        {
            sys.WarnDisabled(this);
            return;
        }
        float v = Math.Clamp(EffectiveVolume(sys) * MathF.Max(0f, volumeScale), 0f, 1f);
        sys.Queue(AudioCommand.OneShot(Id, oneShot.name, v, pitchValue));
        double end = sys.Now + (pitchValue > 0f ? oneShot.length / pitchValue : 0f);
        if (end > oneShotsUntil) oneShotsUntil = end;
    }

    /// <summary>Stops the source and its one-shots; the position goes back to 0.</summary>
    public void Stop()
    {
        var sys = System;
        playOnEnablePending = false;
        bool sounding = playing || (sys != null && oneShotsUntil > sys.Now);
        playing = paused = false;
        position = 0f;
        oneShotsUntil = double.NegativeInfinity;
        if (sounding && sys != null) sys.Queue(AudioCommand.Stop(Id));
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        System?.Queue(AudioCommand.Pause(Id));
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        System?.Queue(AudioCommand.UnPause(Id));
    }

    /// <summary>What the host should use: volume x mute x the gain of the mixer group, 0..1.</summary>
    public float effectiveVolume => System is { } sys ? EffectiveVolume(sys) : (mute ? 0f : vol);

    internal float EffectiveVolume(AudioSystem sys)
    {
        if (mute) return 0f;
        return Math.Clamp(vol * sys.GainOf(outputAudioMixerGroup), 0f, 1f);
    }

    internal override void EngineEnabled()
    {
        if (playOnAwake) { playOnEnablePending = true; System?.Track(this); }
    }

    internal override void EngineDisabled() => Stop();

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        id = 0;
        playing = paused = justStarted = inActiveList = playOnEnablePending = false;
        position = 0f;
        lastSentVolume = -1f;
        oneShotsUntil = double.NegativeInfinity;
    }
}
