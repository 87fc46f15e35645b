using MageLegions.Engine.Core;

namespace MageLegions.Engine.Audio;

/// <summary>
/// The audio model: the sources that play, the world's mixer, and the queue of playback commands that the
/// host (the window) turns into device calls. Commands accumulate until <see cref="TakeCommands"/>; when no
/// host takes them the oldest are dropped, so a headless run does not grow without end.
/// </summary>
public sealed class AudioSystem
{
    private const int MaxQueuedCommands = 8192;
    private static int sourceCounter;

    private readonly World world;
    private readonly List<AudioSource> active = new();
    private List<AudioCommand> commands = new();
    private readonly HashSet<string> warnedGroups = new();
    private readonly HashSet<int> warnedDisabled = new();

    internal AudioSystem(World world)
    {
        this.world = world;
        Mixer = new AudioMixer("Master");
    }

    /// <summary>The world's mixer: groups "Master", "Music" and "Effects"; sources that name a group by string use it.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Sources that are playing or paused.</summary>
    public int PlayingSourceCount => active.Count(s => s.playing);

    /// <summary>Commands not yet taken by the host, oldest first.</summary>
    public IReadOnlyList<AudioCommand> PendingCommands => commands;

    /// <summary>Hands the queued commands to the host and starts a new queue.</summary>
    public IReadOnlyList<AudioCommand> TakeCommands()
    {
        if (commands.Count == 0) return Array.Empty<AudioCommand>();
        var taken = commands;
        commands = new List<AudioCommand>();
        return taken;
    }

    internal double Now => world.Time.unscaledNow;

    internal static int NextSourceId() => Interlocked.Increment(ref sourceCounter);

    internal void Queue(AudioCommand c)
    {
        if (commands.Count >= MaxQueuedCommands) commands.RemoveRange(0, MaxQueuedCommands / 2);
        commands.Add(c);
    }

    internal void Track(AudioSource s)
    {
        if (s.inActiveList) return;
        s.inActiveList = true;
        active.Add(s);
    }

    internal void WarnDisabled(AudioSource s)
    {
        if (warnedDisabled.Add(s.Id)) world.Log.Warning($"audio source on '{s.gameObject.name}' cannot play while it is disabled or its object is inactive");
    }

    /// <summary>Linear gain of a group (a reference by name resolves in <see cref="Mixer"/>); no group is 1.</summary>
    internal float GainOf(AudioMixerGroup? group)
    {
        if (group == null) return 1f;
        if (group.audioMixer != null) return group.gain;
        var g = Mixer.FindGroup(group.name);
        if (g != null) return g.gain;
        if (warnedGroups.Add(group.name)) world.Log.Warning($"audio mixer has no group '{group.name}'; it plays at full volume");
        return 1f;
    }

    /// <summary>Advances playback in real time, ends finished clips and reports volume changes.</summary>
    internal void Step(float unscaledDelta, float scaledDelta)
    {
        _ = scaledDelta;
        int keep = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var s = active[i];
            if (StepSource(s, unscaledDelta)) active[keep++] = s;
            else s.inActiveList = false;
        }
        active.RemoveRange(keep, active.Count - keep);
    }

    /// <summary>One source's frame; false when it no longer needs tracking.</summary>
    private bool StepSource(AudioSource s, float dt)
    {
        if (s.destroyed) return false;
        if (s.playOnEnablePending)
        {
            s.playOnEnablePending = false;
            if (!s.playing && s.playOnAwake && s.isActiveAndEnabled) s.Play();
        }
        if (!s.playing) return false;
        if (s.paused) return true;
        if (s.justStarted) s.justStarted = false;
        else if (!AdvanceAndContinue(s, dt)) return false;

        float v = s.EffectiveVolume(this);
        if (MathF.Abs(v - s.lastSentVolume) > 1e-6f)
        {
            s.lastSentVolume = v;
            Queue(AudioCommand.SetVolume(s.Id, v));
        }
        return true;
    }

    private bool AdvanceAndContinue(AudioSource s, float dt)
    {
        float length = s.clip?.length ?? 0f;
        s.position += dt * s.pitch;
        if (s.loop)
        {
            if (length > 0f && s.position >= length) s.position %= length;
            else if (length <= 0f) s.position = 0f;
            return true;
        }
        if (s.position < length) return true;
        s.playing = false;
        s.position = 0f;
        Queue(AudioCommand.End(s.Id));
        return false;
    }
}
