namespace MageLegions.Engine.Animation;

/// <summary>
/// An animation as data: a name, a length in seconds, looping or not, events at times in the clip, and
/// optionally the sprite frames the window shows (keys shown one after the other at <see cref="framesPerSecond"/>).
/// Clips are shared by every animator that plays them.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<AnimationEvent> eventList = new();
    internal HashSet<string>? unreceivedWarned;

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        this.loop = loop;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }

    /// <summary>Events in order of time.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Sprite keys of the frames, or empty when the clip does not change the sprite.</summary>
    public string[] spriteKeys { get; private set; } = Array.Empty<string>();
    public float framesPerSecond { get; private set; }

    /// <summary>Adds an event; times outside the clip are clamped into it.</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0f, length), functionName);
        int i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > e.time) i--;
        eventList.Insert(i, e);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent e) => AddEvent(e.time, e.functionName);

    /// <summary>Sets the sprite frames; the clip shows <paramref name="keys"/>[i] from i / fps seconds on.</summary>
    public AnimationClip WithFrames(float fps, params string[] keys)
    {
        framesPerSecond = MathF.Max(0f, fps);
        spriteKeys = keys.ToArray();
        return this;
    }

    /// <summary>The sprite key shown at <paramref name="clipTime"/> seconds into the clip, or null without frames.</summary>
    public string? SpriteAt(float clipTime)
    {
        if (spriteKeys.Length == 0) return null;
        return spriteKeys[FrameAt(clipTime)];
    }

    internal int FrameAt(float clipTime)
    {
        if (spriteKeys.Length <= 1 || framesPerSecond <= 0f) return 0;
        int i = (int)MathF.Floor(MathF.Max(0f, clipTime) * framesPerSecond);
        return Math.Min(i, spriteKeys.Length - 1);
    }

    public override string ToString() => $"AnimationClip '{name}' ({length}s{(loop ? ", loop" : "")})";
}
