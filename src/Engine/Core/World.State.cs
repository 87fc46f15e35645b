namespace MageLegions.Engine.Core;

/// <summary>
/// Slots for the state a game keeps beside its objects: one instance of each state type per world,
/// made on first use. What would otherwise be a process static lives here, so a fresh world is a fresh
/// game and worlds on different threads share nothing. <see cref="SceneState{T}"/> holds what lives for
/// one scene: asking for a scene load ends it, and the load starts it afresh again after the old scene's
/// objects are destroyed and before the new scene is built.
/// </summary>
public sealed partial class World
{
    private static int stateKinds;
    private object?[] lastingState = [];
    private object?[] sceneState = [];

    /// <summary>This world's <typeparamref name="T"/>, kept for the world's whole life.</summary>
    public T State<T>() where T : class, new() => Slot<T>(ref lastingState);

    /// <summary>The loaded scene's <typeparamref name="T"/>; every scene load replaces it with a new one.</summary>
    public T SceneState<T>() where T : class, new() => Slot<T>(ref sceneState);

    internal void ForgetSceneState() => Array.Clear(sceneState);

    private static T Slot<T>(ref object?[] slots) where T : class, new()
    {
        int i = StateKind<T>.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        return (T)(slots[i] ??= new T());
    }

    /// <summary>A small number per state type, so a slot is an array index rather than a lookup.</summary>
    private static class StateKind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateKinds) - 1;
    }
}
