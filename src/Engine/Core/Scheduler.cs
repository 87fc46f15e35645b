using System.Collections;

namespace MageLegions.Engine.Core;

/// <summary>
/// Runs timed sequences and delayed/repeating calls. Everything that waits sits in a priority queue
/// ordered by wake-up time (scaled or unscaled), so a frame costs only the entries that are due.
/// An entry made in a frame never runs in that same frame: a wait shorter than a frame takes one frame.
/// </summary>
public sealed class Scheduler
{
    private abstract class Entry
    {
        public long frameMade;
        public long order;
        public abstract void Run(Scheduler s);
        /// <summary>False once running it would do nothing.</summary>
        public virtual bool IsLive => true;
    }

    private sealed class SequenceEntry : Entry
    {
        public required Sequence sequence;
        public int version;
        public override void Run(Scheduler s) { if (sequence.version == version) s.Resume(sequence); }
        public override bool IsLive => sequence.version == version && !sequence.IsDone && !sequence.Owner.destroyed;
    }

    private sealed class InvokeEntry : Entry
    {
        public required Component target;
        public required string method;
        public float period; // < 0: once
        public double wake;
        public bool cancelled;
        public override void Run(Scheduler s) => s.RunInvoke(this);
        public override bool IsLive => !cancelled && !target.destroyed;
    }

    private sealed class ActionEntry : Entry
    {
        public required Action action;
        public override void Run(Scheduler s) => action();
    }

    private readonly World world;
    private readonly PriorityQueue<Entry, (double, long)> scaled = new();
    private readonly PriorityQueue<Entry, (double, long)> unscaled = new();
    private List<(SequenceEntry entry, Func<bool>? until)> nextFrame = new();
    private List<(SequenceEntry entry, Func<bool>? until)> nextFrameSpare = new();
    private readonly Dictionary<Component, List<Sequence>> sequencesByOwner = new();
    private readonly Dictionary<Component, List<InvokeEntry>> invokesByOwner = new();
    private long orderCounter;

    internal Scheduler(World world) { this.world = world; }

    private long Frame => world.Time.frameCount;
    private double Now => world.Time.scaledNow;

    // Sequences ------------------------------------------------------------------------------
    internal Sequence StartSequence(Component owner, IEnumerator routine, string? name)
    {
        var seq = new Sequence(owner, routine, name);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            world.Log.Warning($"sequence {name ?? routine.GetType().Name} not started: '{owner.gameObject.name}' is not active");
            seq.IsDone = true;
            return seq;
        }
        if (!sequencesByOwner.TryGetValue(owner, out var list)) sequencesByOwner[owner] = list = new List<Sequence>();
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
        foreach (var s in list.ToArray())
            if (s.Name == name) Finish(s);
    }

    internal void StopAllSequences(Component owner)
    {
        if (!sequencesByOwner.TryGetValue(owner, out var list)) return;
        foreach (var s in list.ToArray()) Finish(s);
    }

    /// <summary>Number of sequences of this component still running (for tests and diagnostics).</summary>
    public int RunningSequences(Component owner) => sequencesByOwner.TryGetValue(owner, out var l) ? l.Count : 0;

    private void Finish(Sequence seq)
    {
        seq.IsDone = true;
        seq.version++;
        if (sequencesByOwner.TryGetValue(seq.Owner, out var list))
        {
            list.Remove(seq);
            if (list.Count == 0) sequencesByOwner.Remove(seq.Owner);
        }
    }

    private void Resume(Sequence seq)
    {
        if (seq.IsDone) return;
        var owner = seq.Owner;
        if (owner.destroyed || !owner.gameObject.activeInHierarchy) { Finish(seq); return; }
        while (true)
        {
            var top = seq.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                world.Log.Error($"sequence {seq.Name ?? top.GetType().Name} of {owner.GetType().Name} on '{owner.gameObject.name}' failed: {e}");
                Finish(seq);
                return;
            }
            if (seq.IsDone) return; // stopped from inside its own step
            if (!more)
            {
                seq.stack.Pop();
                if (seq.stack.Count == 0) { Finish(seq); return; }
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    seq.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    Enqueue(scaled, NewSeqEntry(seq), Now + Delay(w.Seconds));
                    return;
                case WaitForSecondsRealtime r:
                    Enqueue(unscaled, NewSeqEntry(seq), world.Time.unscaledNow + Delay(r.Seconds));
                    return;
                case WaitUntil u:
                    nextFrame.Add((NewSeqEntry(seq), u.Condition));
                    return;
                case Sequence other:
                    nextFrame.Add((NewSeqEntry(seq), () => other.IsDone));
                    return;
                default:
                    nextFrame.Add((NewSeqEntry(seq), null));
                    return;
            }
        }
    }

    /// <summary>A wait in seconds as the queue takes it: negative and NaN are 0 (a NaN wake-up time would never come due and would hold back every entry behind it).</summary>
    private static double Delay(float seconds) => seconds > 0f ? seconds : 0.0;

    private SequenceEntry NewSeqEntry(Sequence seq) => new() { sequence = seq, version = ++seq.version, frameMade = Frame };

    // Timed calls ----------------------------------------------------------------------------
    internal void AddInvoke(Component target, string method, float delay, float period)
    {
        var e = new InvokeEntry { target = target, method = method, period = period, frameMade = Frame, wake = Now + Delay(delay) };
        if (!invokesByOwner.TryGetValue(target, out var list)) invokesByOwner[target] = list = new List<InvokeEntry>();
        list.Add(e);
        Enqueue(scaled, e, e.wake);
    }

    internal void CancelInvokes(Component target, string? method)
    {
        if (!invokesByOwner.TryGetValue(target, out var list)) return;
        foreach (var e in list) if (method == null || e.method == method) e.cancelled = true;
        list.RemoveAll(e => e.cancelled);
        if (list.Count == 0) invokesByOwner.Remove(target);
    }

    internal bool IsInvoking(Component target, string method) =>
        invokesByOwner.TryGetValue(target, out var list) && list.Exists(e => e.method == method && !e.cancelled);

    private void RunInvoke(InvokeEntry e)
    {
        if (e.cancelled) return;
        if (e.target.destroyed) { DropInvoke(e); return; }
        try
        {
            if (!MethodCache.TryCall(e.target, e.method))
                world.Log.Error($"{e.target.GetType().Name} has no method '{e.method}' to call");
        }
        catch (Exception ex)
        {
            world.Log.Error($"timed call {e.method} of {e.target.GetType().Name} on '{e.target.gameObject.name}' failed: {ex}");
        }
        if (e.cancelled || e.target.destroyed) { DropInvoke(e); return; }
        if (e.period < 0f) { DropInvoke(e); return; }
        e.wake = e.period > 0f ? e.wake + e.period : Now;
        e.frameMade = Frame;
        Enqueue(scaled, e, e.wake);
    }

    private void DropInvoke(InvokeEntry e)
    {
        e.cancelled = true;
        if (invokesByOwner.TryGetValue(e.target, out var list))
        {
            list.Remove(e);
            if (list.Count == 0) invokesByOwner.Remove(e.target);
        }
    }

    /// <summary>Runs an engine action after a delay in scaled time (delayed destruction uses this).</summary>
    internal void After(float delay, Action action) =>
        Enqueue(scaled, new ActionEntry { action = action, frameMade = Frame }, Now + Delay(delay));

    internal void ForgetOwner(Component c)
    {
        StopAllSequences(c);
        CancelInvokes(c, null);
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
        nextFrame.RemoveAll(w => !w.entry.IsLive);
    }

    private static void Purge(PriorityQueue<Entry, (double, long)> q)
    {
        var live = new List<(Entry, (double, long))>(q.Count);
        while (q.TryDequeue(out var e, out var key))
            if (e.IsLive) live.Add((e, key));
        q.EnqueueRange(live);
    }

    // Frame ---------------------------------------------------------------------------------
    private void Enqueue(PriorityQueue<Entry, (double, long)> q, Entry e, double wake)
    {
        e.order = ++orderCounter;
        q.Enqueue(e, (wake, e.order));
    }

    private readonly List<(Entry, double)> deferred = new();

    /// <summary>Resumes every sequence and call that is due this frame.</summary>
    internal void RunDue()
    {
        (nextFrame, nextFrameSpare) = (nextFrameSpare, nextFrame);
        nextFrame.Clear();
        foreach (var (entry, until) in nextFrameSpare)
        {
            if (entry.sequence.version != entry.version) continue;
            if (entry.frameMade == Frame) { nextFrame.Add((entry, until)); continue; } // yielded earlier this frame
            bool ready = true;
            if (until != null)
            {
                try { ready = until(); }
                catch (Exception ex) { world.Log.Error($"wait condition failed: {ex}"); ready = true; }
            }
            if (ready) entry.Run(this);
            else nextFrame.Add((entry, until));
        }
        nextFrameSpare.Clear();
        Drain(scaled, Now);
        Drain(unscaled, world.Time.unscaledNow);
    }

    private void Drain(PriorityQueue<Entry, (double, long)> q, double now)
    {
        deferred.Clear();
        while (q.TryPeek(out var e, out var key) && key.Item1 <= now)
        {
            q.Dequeue();
            if (e.frameMade == Frame) { deferred.Add((e, key.Item1)); continue; }
            e.Run(this);
        }
        foreach (var (e, wake) in deferred) q.Enqueue(e, (wake, e.order));
    }
}
