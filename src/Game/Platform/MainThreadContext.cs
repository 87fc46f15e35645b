
using MageLegions.Engine.Platform;

namespace MageLegions.Game.Platform;

/// <summary>
/// Lets an asynchronous operation started on the main thread go on there after each wait: continuations
/// are queued on the world's main-thread queue and run at the start of a later frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly MainThreadQueue queue;

    public MainThreadContext(MainThreadQueue queue) => this.queue = queue;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue(() => RunInside(d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("the main thread does not wait for itself");

    public override SynchronizationContext CreateCopy() => this;

    private void RunInside(SendOrPostCallback d, object? state)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try { d(state); }
        finally { SetSynchronizationContext(previous); }
    }

    /// <summary>
    /// Starts <paramref name="operation"/> with this context, so that every wait inside it resumes on the
    /// main thread; the calling thread's own context is back in place when this returns.
    /// </summary>
    public Task<T> Run<T>(Func<Task<T>> operation)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try { return operation(); }
        finally { SetSynchronizationContext(previous); }
    }

    public Task Run(Func<Task> operation) => Run(async () => { await operation(); return true; });
}
