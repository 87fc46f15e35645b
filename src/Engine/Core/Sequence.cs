using System.Collections;

namespace MageLegions.Engine.Core;

/// <summary>A running timed sequence: an iterator resumed by the engine after each of its waits.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Sequence(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(routine);
    }

    public Component Owner { get; }
    /// <summary>Set when the sequence was started by name; only those can be stopped by name.</summary>
    public string? Name { get; }
    public bool IsDone { get; internal set; }
    /// <summary>Incremented every time the sequence is rescheduled, so stale queue entries are skipped.</summary>
    internal int version;
}

/// <summary>Yield this from a sequence to wait seconds of scaled game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

/// <summary>Yield this from a sequence to wait seconds of unscaled (real) time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

/// <summary>Yield this to wait until the given condition holds (checked once per frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}
