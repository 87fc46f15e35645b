namespace MageLegions.Engine.Animation;

/// <summary>A call of the method <see cref="functionName"/> on the object's components when playback crosses <see cref="time"/> seconds of its clip.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    public float time { get; }
    public string functionName { get; }

    public override string ToString() => $"{functionName} at {time}s";
}
