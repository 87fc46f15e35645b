namespace MageLegions.Engine.Core;

/// <summary>
/// A routine object that can run again: the engine tells it when it has let go of it (the sequence ended, was
/// stopped, or its component was hidden or destroyed), so that its owner may start it anew. Only the routines
/// of sequences started with <see cref="Component.RunCoroutine(System.Collections.IEnumerator)"/> are told.
/// </summary>
public interface IReusableRoutine
{
    void Released();
}
