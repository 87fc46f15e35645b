using System.Collections.Concurrent;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Platform;

/// <summary>Actions queued from any thread run in order at the start of the next frame, on the main thread.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Enqueue(Action action) => queue.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    public int Pending => queue.Count;

    internal void RunPending(EngineLog log)
    {
        // Only what was queued before this frame began; actions queued while running wait a frame.
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { log.Error($"queued action failed: {e}"); }
        }
    }
}
