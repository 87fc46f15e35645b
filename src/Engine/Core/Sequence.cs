using System.Collections;

namespace MageLegions.Engine.Core;

/// <summary>A running timed sequence: an iterator resumed by the engine after each of its waits.</summary>
public sealed class Sequence
{
    /// <summary>The iterator that runs now; those it yielded into wait in <see cref="outer"/> (made only when one nests).</summary>
    internal IEnumerator top;
    private Stack<IEnumerator>? outer;
    /// <summary>Started without handing out the sequence: the scheduler reuses it once it ends.</summary>
    internal bool reusable;

    internal Sequence(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        top = routine;
    }

    /// <summary>Takes a finished, reusable sequence into a new run.</summary>
    internal void Restart(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        top = routine;
        outer?.Clear();
        IsDone = false;
    }

    /// <summary>The routine it was started with: the bottom of the nesting, or the one running when none nests.</summary>
    internal IEnumerator Root => outer is { Count: > 0 } ? RootOf(outer) : top;

    private static IEnumerator RootOf(Stack<IEnumerator> stack)
    {
        IEnumerator root = null!;
        foreach (var e in stack) root = e; // a stack enumerates from the top down
        return root;
    }

    /// <summary>Lets go of the routines and the owner of a reusable sequence that ended.</summary>
    internal void Clear()
    {
        Owner = null!;
        Name = null;
        top = null!;
        outer?.Clear();
    }

    public Component Owner { get; private set; }
    /// <summary>Set when the sequence was started by name; only those can be stopped by name.</summary>
    public string? Name { get; private set; }
    public bool IsDone { get; internal set; }
    /// <summary>Incremented every time the sequence is rescheduled, so stale queue entries are skipped.</summary>
    internal int version;

    /// <summary>Runs a nested iterator until it ends, then goes on with the current one.</summary>
    internal void Push(IEnumerator nested)
    {
        (outer ??= new Stack<IEnumerator>()).Push(top);
        top = nested;
    }

    /// <summary>Back to the iterator that yielded the one just ended; false when none is left.</summary>
    internal bool Pop()
    {
        if (outer == null || outer.Count == 0) return false;
        top = outer.Pop();
        return true;
    }
}

/// <summary>
/// Yield this from a sequence to wait seconds of scaled game time. The engine only reads it, so a routine may
/// yield the same instance again and again.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> shared = new();
    private const int MostShared = 256;

    /// <summary>
    /// A shared wait of this length, for routines that wait a length held in a field (a lifetime) and start
    /// many times a second. Only the first few hundred lengths are kept; past those each call makes a new one.
    /// </summary>
    public static WaitForSeconds Of(float seconds)
    {
        if (shared.TryGetValue(seconds, out var w)) return w;
        return shared.Count < MostShared ? shared.GetOrAdd(seconds, static s => new WaitForSeconds(s)) : new WaitForSeconds(seconds);
    }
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
