/*
 * Resolves methods by name through reflection and remembers each answer per type, a failed search
 * included. TryCall and InvokeIterator both look up through Find and rethrow what the called
 * method threw instead of the reflection wrapper, but a missing method gives false from the first
 * and an exception from the second. OverridesOf keeps its own cache, by type alone.
 */
using System.Collections.Concurrent;
using System.Collections;
using System.Reflection;

namespace MageLegions.Engine.Core;

/// <summary>Finds argument-less methods by name (for timed calls, sequences by name and animation events) and caches them.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();
    private static readonly ConcurrentDictionary<Type, OverrideSet> overrides = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? Find(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            // Searching one level at a time also finds private methods of base classes, which a
            // lookup on the derived type would not return; the most derived match wins.
            var m = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m != null) return m;
        }
        return null;
    });

    /// <summary>Calls the method; false when the type has no such method.</summary>
    public static bool TryCall(object target, string name)
    {
        var m = Find(target.GetType(), name);
        if (m == null) return false;
        try { m.Invoke(target, null); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrowing this way keeps the stack trace of the called method.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return true;
    }

    public static IEnumerator InvokeIterator(object target, string name)
    {
        var m = Find(target.GetType(), name)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no method '{name}'");
        object? result;
        try { result = m.Invoke(target, null); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            // Not reached, as Throw does not return, but without it result would count as
            // unassigned below.
            throw;
        }
        return result as IEnumerator ?? throw new InvalidOperationException($"{target.GetType().Name}.{name} is not an iterator");
    }

    /// <summary>Which per-frame methods a component type overrides, so the world only calls those.</summary>
    public static OverrideSet OverridesOf(Type type) => overrides.GetOrAdd(type, static t => new OverrideSet(
        IsOverridden(t, nameof(Component.Update)),
        IsOverridden(t, nameof(Component.LateUpdate)),
        IsOverridden(t, nameof(Component.FixedUpdate))));

    private static bool IsOverridden(Type t, string name)
    {
        var m = t.GetMethod(name, Flags, null, Type.EmptyTypes, null);
        // An override inherited from a class between t and Component counts too, because
        // DeclaringType is then that class.
        return m != null && m.DeclaringType != typeof(Component);
    }

    internal readonly record struct OverrideSet(bool Update, bool LateUpdate, bool FixedUpdate);
}
