using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// A list of callbacks without arguments (a button's click). Listeners added by the scene builder with
/// <see cref="AddPersistentListener"/> are part of the scene: they survive <see cref="RemoveAllListeners"/> and
/// their targets can be read back. A failing listener is logged and the others still run.
/// </summary>
public class UiEvent
{
    private List<UiListener<Action>> listeners = new();

    public void AddListener(Action call) => listeners.Add(new UiListener<Action>(call, null, false));

    /// <summary>Adds a scene-wired listener whose target is <paramref name="target"/> (or the method's own object).</summary>
    public void AddPersistentListener(Action call, EngineObject? target = null) =>
        listeners.Add(new UiListener<Action>(call, target ?? call.Target as EngineObject, true));

    /// <summary>Removes the runtime listener added with this delegate (the last one, if added twice).</summary>
    public void RemoveListener(Action call) => UiListeners.RemoveRuntime(listeners, call);

    /// <summary>Removes every runtime listener; scene-wired ones stay.</summary>
    public void RemoveAllListeners() => listeners.RemoveAll(l => !l.persistent);

    public int GetPersistentEventCount() => UiListeners.PersistentCount(listeners);
    public EngineObject? GetPersistentTarget(int index) => UiListeners.PersistentTarget(listeners, index);
    public int listenerCount => listeners.Count;

    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
        {
            try { l.call(); }
            catch (Exception e) { UiListeners.LogFailure(l.call, e); }
        }
    }

    internal void CopyFrom(UiEvent source, Func<object?, object?> remap) => listeners = UiListeners.Copy(source.listeners, remap);
}
