/*
 * Keeps one-argument callbacks in the order they were added, each marked runtime or persistent,
 * and shares its removal, lookup, copying and failure logging with the argument-less event through
 * UiListeners.
 */
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>A list of callbacks taking one argument (a slider's new value, a pointer event). See <see cref="UiEvent"/>.</summary>
public class UiEvent<T>
{
    private List<UiListener<Action<T>>> listeners = new();

    public void AddListener(Action<T> call) => listeners.Add(new UiListener<Action<T>>(call, null, false));

    /// <summary>
    /// With no target given, a static method or a capturing lambda records null, since its
    /// delegate's Target is no EngineObject.
    /// </summary>
    public void AddPersistentListener(Action<T> call, EngineObject? target = null) =>
        listeners.Add(new UiListener<Action<T>>(call, target ?? call.Target as EngineObject, true));

    public void RemoveListener(Action<T> call) => UiListeners.RemoveRuntime(listeners, call);
    public void RemoveAllListeners() => listeners.RemoveAll(l => !l.persistent);
    public int GetPersistentEventCount() => UiListeners.PersistentCount(listeners);
    public EngineObject? GetPersistentTarget(int index) => UiListeners.PersistentTarget(listeners, index);
    public int listenerCount => listeners.Count;

    public void Invoke(T arg)
    {
        // Walks a snapshot, so listeners added or removed during the call only count from the next
        // Invoke.
        foreach (var l in listeners.ToArray())
        {
            // Without a current world LogFailure throws, and the remaining listeners are skipped.
            try { l.call(arg); }
            catch (Exception e) { UiListeners.LogFailure(l.call, e); }
        }
    }

    /// <summary>
    /// Replaces the whole list, dropping listeners added here before.
    /// </summary>
    internal void CopyFrom(UiEvent<T> source, Func<object?, object?> remap) => listeners = UiListeners.Copy(source.listeners, remap);
}
