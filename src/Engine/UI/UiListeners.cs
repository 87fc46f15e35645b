using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

internal readonly record struct UiListener<TDelegate>(TDelegate call, EngineObject? target, bool persistent) where TDelegate : Delegate;

/// <summary>Shared bookkeeping of <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>.</summary>
internal static class UiListeners
{
    public static void RemoveRuntime<TD>(List<UiListener<TD>> list, TD call) where TD : Delegate
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (!list[i].persistent && list[i].call.Equals(call)) { list.RemoveAt(i); return; }
    }

    public static int PersistentCount<TD>(List<UiListener<TD>> list) where TD : Delegate
    {
        int n = 0;
        foreach (var l in list) if (l.persistent) n++;
        return n;
    }

    public static EngineObject? PersistentTarget<TD>(List<UiListener<TD>> list, int index) where TD : Delegate
    {
        foreach (var l in list)
            if (l.persistent && index-- == 0) return l.target;
        return null;
    }

    /// <summary>
    /// Copies listeners for an instantiated copy: a listener bound to an object or component of the copied tree
    /// (a method of it, or a persistent target) is re-bound to the copy; lambdas that capture one cannot be and stay as they are.
    /// </summary>
    public static List<UiListener<TD>> Copy<TD>(List<UiListener<TD>> source, Func<object?, object?> remap) where TD : Delegate
    {
        var result = new List<UiListener<TD>>(source.Count);
        foreach (var l in source)
        {
            var call = l.call;
            var mappedTarget = remap(call.Target);
            if (mappedTarget != null && !ReferenceEquals(mappedTarget, call.Target) && !call.Method.IsStatic)
                call = (TD)Delegate.CreateDelegate(typeof(TD), mappedTarget, call.Method);
            result.Add(l with { call = call, target = remap(l.target) as EngineObject ?? l.target });
        }
        return result;
    }

    public static void LogFailure(Delegate call, Exception e)
    {
        var where = call.Target is Component c ? $"{c.GetType().Name} on '{c.gameObject?.name}'"
            : call.Target is GameObject g ? $"'{g.name}'"
            : call.Method.DeclaringType?.Name ?? "?";
        var message = $"UI listener {call.Method.Name} of {where} failed: {e}";
        if (World.HasCurrent) World.Current.Log.Error(message);
        else throw new InvalidOperationException(message, e);
    }
}
