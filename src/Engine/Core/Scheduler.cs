using System.Collections;

namespace MageLegions.Engine.Core;

/// <summary>
/// Runs timed sequences and delayed/repeating calls. Everything that waits sits in a priority queue
/// ordered by wake-up time (scaled or unscaled), so a frame costs only the entries that are due.
/// An entry made in a frame never runs in that same frame: a wait shorter than a frame takes one frame.
/// <para>
/// Waiting costs no allocation: a sequence sits in the queue itself, and the entries of timed calls and
/// delayed destructions are kept for reuse once they are done. Every queue place carries the version its
/// item had when it was queued; stopping, cancelling or reusing changes the version, so an old place is skipped.
/// </para>
/// </summary>
public sealed class Scheduler
{
    /// <summary>One place in a queue: a <see cref="Sequence"/>, an <see cref="InvokeEntry"/> or a <see cref="DestroyEntry"/>.</summary>
    private readonly struct Due(object item, int version, long frameMade)
    {
        public readonly object item = item;
        public readonly int version = version;
        public readonly long frameMade = frameMade;
    }

    /// <summary>A sequence waiting for the next frame (a plain yield, a condition or another sequence).</summary>
    private readonly struct Waiting(Sequence sequence, int version, long frameMade, Func<bool>? until, Sequence? other)
    {
        public readonly Sequence sequence = sequence;
        public readonly int version = version;
        public readonly long frameMade = frameMade;
        public readonly Func<bool>? until = until;
        public readonly Sequence? other = other;
    }

    private sealed class InvokeEntry
    {
        public Component target = null!;
        public string method = "";
        public float period; // < 0: once
        public double wake;
        /// <summary>Changes when the entry is let go (cancelled, done, its component destroyed).</summary>
        public int version;
    }

    private sealed class DestroyEntry
    {
        public EngineObject target = null!;
        /// <summary>The life of the target when the destruction was asked for: a reused object's new life is left alone.</summary>
        public int life;
        public int version;
    }

    private readonly World world;
    private readonly PriorityQueue<Due, (double, long)> scaled = new();
    private readonly PriorityQueue<Due, (double, long)> unscaled = new();
    private List<Waiting> nextFrame = new();
    private List<Waiting> nextFrameSpare = new();
    private readonly Dictionary<Component, List<Sequence>> sequencesByOwner = new();
    private readonly Dictionary<Component, List<InvokeEntry>> invokesByOwner = new();
    private readonly Stack<InvokeEntry> freeInvokes = new();
    private readonly Stack<Sequence> freeSequences = new();
    private readonly Stack<DestroyEntry> freeDestroys = new();
    // The per-component lists of a destroyed component, empty, for the next component that starts one.
    private readonly Stack<List<Sequence>> freeSequenceLists = new();
    private readonly Stack<List<InvokeEntry>> freeInvokeLists = new();
    private long orderCounter;

    internal Scheduler(World world) { this.world = world; }

    private long Frame => world.Time.frameCount;
    private double Now => world.Time.scaledNow;

    // Sequences ------------------------------------------------------------------------------
    internal Sequence StartSequence(Component owner, IEnumerator routine, string? name) => Start(owner, routine, name, null);

    /// <summary>Starts a sequence whose handle nobody gets, on a reused sequence object when one is free.</summary>
    internal void RunSequence(Component owner, IEnumerator routine, string? name)
    {
        if (freeSequences.TryPop(out var seq)) seq.Restart(owner, routine, name);
        else seq = new Sequence(owner, routine, name) { reusable = true };
        Start(owner, routine, name, seq);
    }

    private Sequence Start(Component owner, IEnumerator routine, string? name, Sequence? reused)
    {
        var seq = reused ?? new Sequence(owner, routine, name);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            world.Log.Warning($"sequence {name ?? routine.GetType().Name} not started: '{owner.gameObject.name}' is not active");
            seq.IsDone = true;
            Release(seq);
            return seq;
        }
        if (!sequencesByOwner.TryGetValue(owner, out var list))
            sequencesByOwner[owner] = list = freeSequenceLists.TryPop(out var free) ? free : new List<Sequence>();
        list.Add(seq);
        Resume(seq);
        return seq;
    }

    internal void Stop(Sequence seq)
    {
        if (seq.IsDone) return;
        Finish(seq);
    }

    internal void StopSequences(Component owner, string name)
    {
        if (!sequencesByOwner.TryGetValue(owner, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && list[i].Name == name) Finish(list[i]);
    }

    internal void StopAllSequences(Component owner)
    {
        if (!sequencesByOwner.TryGetValue(owner, out var list)) return;
        while (list.Count > 0) Finish(list[^1]);
    }

    /// <summary>Number of sequences of this component still running (for tests and diagnostics).</summary>
    public int RunningSequences(Component owner) => sequencesByOwner.TryGetValue(owner, out var l) ? l.Count : 0;

    private void Finish(Sequence seq)
    {
        seq.IsDone = true;
        seq.version++;
        // The owner's list stays (empty) until the owner is destroyed: the next sequence needs no new one.
        if (sequencesByOwner.TryGetValue(seq.Owner, out var list)) list.Remove(seq);
        Release(seq);
    }

    /// <summary>A reusable sequence that ended goes back for the next start; its routine is told it is free.</summary>
    private void Release(Sequence seq)
    {
        if (!seq.reusable) return;
        var root = seq.Root;
        seq.Clear();
        freeSequences.Push(seq);
        if (root is IReusableRoutine routine)
        {
            try { routine.Released(); }
            catch (Exception e) { world.Log.Error($"routine {root.GetType().Name} failed when released: {e}"); }
        }
    }

    private void Resume(Sequence seq)
    {
        if (seq.IsDone) return;
        var owner = seq.Owner;
        if (owner.destroyed || !owner.gameObject.activeInHierarchy) { Finish(seq); return; }
        int version = seq.version;
        while (true)
        {
            var top = seq.top;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                if (seq.version != version) return; // stopped (and perhaps reused) by the failing step itself
                world.Log.Error($"sequence {seq.Name ?? top.GetType().Name} of {owner.GetType().Name} on '{owner.gameObject.name}' failed: {e}");
                Finish(seq);
                return;
            }
            if (seq.IsDone || seq.version != version) return; // stopped from inside its own step (a reusable one may be running anew)
            if (!more)
            {
                if (!seq.Pop()) { Finish(seq); return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    seq.Push(nested);
                    continue;
                case WaitForSeconds w:
                    Enqueue(scaled, seq, ++seq.version, Now + Delay(w.Seconds));
                    return;
                case WaitForSecondsRealtime r:
                    Enqueue(unscaled, seq, ++seq.version, world.Time.unscaledNow + Delay(r.Seconds));
                    return;
                case WaitUntil u:
                    nextFrame.Add(new Waiting(seq, ++seq.version, Frame, u.Condition, null));
                    return;
                case Sequence other:
                    nextFrame.Add(new Waiting(seq, ++seq.version, Frame, null, other));
                    return;
                default:
                    nextFrame.Add(new Waiting(seq, ++seq.version, Frame, null, null));
                    return;
            }
        }
    }

    /// <summary>A wait in seconds as the queue takes it: negative and NaN are 0 (a NaN wake-up time would never come due and would hold back every entry behind it).</summary>
    private static double Delay(float seconds) => seconds > 0f ? seconds : 0.0;

    // Timed calls ----------------------------------------------------------------------------
    internal void AddInvoke(Component target, string method, float delay, float period)
    {
        var e = freeInvokes.TryPop(out var free) ? free : new InvokeEntry();
        e.target = target;
        e.method = method;
        e.period = period;
        e.wake = Now + Delay(delay);
        if (!invokesByOwner.TryGetValue(target, out var list))
            invokesByOwner[target] = list = freeInvokeLists.TryPop(out var freeList) ? freeList : new List<InvokeEntry>();
        list.Add(e);
        Enqueue(scaled, e, e.version, e.wake);
    }

    internal void CancelInvokes(Component target, string? method)
    {
        if (!invokesByOwner.TryGetValue(target, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (method != null && e.method != method) continue;
            list.RemoveAt(i);
            Release(e);
        }
    }

    internal bool IsInvoking(Component target, string method)
    {
        if (!invokesByOwner.TryGetValue(target, out var list)) return false;
        foreach (var e in list) if (e.method == method) return true;
        return false;
    }

    private void RunInvoke(InvokeEntry e)
    {
        var target = e.target;
        var method = e.method;
        int version = e.version;
        if (target.destroyed) { DropInvoke(e); return; }
        try
        {
            if (!MethodCache.TryCall(target, method))
                world.Log.Error($"{target.GetType().Name} has no method '{method}' to call");
        }
        catch (Exception ex)
        {
            world.Log.Error($"timed call {method} of {target.GetType().Name} on '{target.gameObject.name}' failed: {ex}");
        }
        if (e.version != version) return; // cancelled by the call itself (and perhaps already reused by another)
        if (target.destroyed || e.period < 0f) { DropInvoke(e); return; }
        e.wake = e.period > 0f ? e.wake + e.period : Now;
        Enqueue(scaled, e, e.version, e.wake);
    }

    private void DropInvoke(InvokeEntry e)
    {
        if (invokesByOwner.TryGetValue(e.target, out var list)) list.Remove(e);
        Release(e);
    }

    /// <summary>Lets an entry go for reuse: its places still in the queue no longer match it.</summary>
    private void Release(InvokeEntry e)
    {
        e.version++;
        e.target = null!;
        e.method = "";
        e.period = 0f;
        e.wake = 0.0;
        freeInvokes.Push(e);
    }

    // Delayed destruction ---------------------------------------------------------------------
    /// <summary>Hands the object to the world's destruction after a delay in scaled time, unless it is gone by then.</summary>
    internal void DestroyAfter(float delay, EngineObject target)
    {
        var x = freeDestroys.TryPop(out var free) ? free : new DestroyEntry();
        x.target = target;
        x.life = target.life;
        Enqueue(scaled, x, x.version, Now + Delay(delay));
    }

    private void RunDestroy(DestroyEntry x)
    {
        var target = x.target;
        int life = x.life;
        x.version++;
        x.target = null!;
        x.life = 0;
        freeDestroys.Push(x);
        if (!target.destroyed && target.life == life) world.QueueDestroy(target);
    }

    internal void ForgetOwner(Component c)
    {
        StopAllSequences(c);
        if (sequencesByOwner.Remove(c, out var sequences)) freeSequenceLists.Push(sequences);
        CancelInvokes(c, null);
        if (invokesByOwner.Remove(c, out var invokes)) freeInvokeLists.Push(invokes);
    }

    /// <summary>
    /// Takes out of the queues every entry that can no longer run (stopped sequences, cancelled calls, calls
    /// of destroyed components). They are otherwise dropped only when their wake-up time comes, and until then
    /// they would keep a whole unloaded scene alive. A scene load calls this once the old scene is destroyed.
    /// </summary>
    internal void DropFinished()
    {
        Purge(scaled);
        Purge(unscaled);
        nextFrame.RemoveAll(w => w.sequence.version != w.version || w.sequence.IsDone || w.sequence.Owner.destroyed);
    }

    private void Purge(PriorityQueue<Due, (double, long)> q)
    {
        var live = new List<(Due, (double, long))>(q.Count);
        while (q.TryDequeue(out var d, out var key))
        {
            if (IsLive(d)) live.Add((d, key));
            else if (d.item is DestroyEntry x && x.version == d.version) RunDestroy(x); // its target is gone: only lets the entry go
        }
        q.EnqueueRange(live);
    }

    /// <summary>False once running the place would do nothing.</summary>
    private static bool IsLive(in Due d) => d.item switch
    {
        Sequence s => s.version == d.version && !s.IsDone && !s.Owner.destroyed,
        InvokeEntry e => e.version == d.version && !e.target.destroyed,
        DestroyEntry x => x.version == d.version && !x.target.destroyed && x.target.life == x.life,
        _ => false,
    };

    // Frame ---------------------------------------------------------------------------------
    private void Enqueue(PriorityQueue<Due, (double, long)> q, object item, int version, double wake) =>
        q.Enqueue(new Due(item, version, Frame), (wake, ++orderCounter));

    private void Run(in Due d)
    {
        switch (d.item)
        {
            case Sequence s: if (s.version == d.version) Resume(s); break;
            case InvokeEntry e: if (e.version == d.version) RunInvoke(e); break;
            case DestroyEntry x: if (x.version == d.version) RunDestroy(x); break;
        }
    }

    private readonly List<(Due, (double, long))> deferred = new();

    /// <summary>Resumes every sequence and call that is due this frame.</summary>
    internal void RunDue()
    {
        (nextFrame, nextFrameSpare) = (nextFrameSpare, nextFrame);
        nextFrame.Clear();
        foreach (var w in nextFrameSpare)
        {
            if (w.sequence.version != w.version) continue;
            if (w.frameMade == Frame) { nextFrame.Add(w); continue; } // yielded earlier this frame
            bool ready = true;
            if (w.until != null)
            {
                try { ready = w.until(); }
                catch (Exception ex) { world.Log.Error($"wait condition failed: {ex}"); ready = true; }
            }
            else if (w.other != null) ready = w.other.IsDone;
            if (!ready) nextFrame.Add(w);
            else if (w.sequence.version == w.version) Resume(w.sequence);
        }
        nextFrameSpare.Clear();
        Drain(scaled, Now);
        Drain(unscaled, world.Time.unscaledNow);
    }

    private void Drain(PriorityQueue<Due, (double, long)> q, double now)
    {
        deferred.Clear();
        while (q.TryPeek(out var d, out var key) && key.Item1 <= now)
        {
            q.Dequeue();
            if (d.frameMade == Frame) { deferred.Add((d, key)); continue; }
            Run(d);
        }
        foreach (var (d, key) in deferred) q.Enqueue(d, key);
    }
}
