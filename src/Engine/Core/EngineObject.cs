namespace MageLegions.Engine.Core;

/// <summary>
/// Base of everything that lives in a world and can be destroyed. A destroyed object compares
/// equal to null through any reference that still holds it, so game code can keep the habit of
/// testing references with <c>== null</c>.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    /// <summary>Counts the lives of an object kept for reuse, so that what was asked of an earlier life does not reach a later one.</summary>
    internal int life;

    /// <summary>True until the object has been destroyed.</summary>
    public bool IsAlive => !destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys an object or component at the end of the frame (or after a delay in scaled time).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.destroyed) return;
        World.Current.Destroy(target, delay);
    }

    /// <summary>Copies a template (or any object) into the current world.</summary>
    public static GameObject Instantiate(GameObject template) => World.Current.Instantiate(template, null, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position) =>
        World.Current.Instantiate(template, position, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, Transform? parent) =>
        World.Current.Instantiate(template, position, parent);

    public static T Instantiate<T>(T component, System.Numerics.Vector3 position) where T : Component =>
        World.Current.Instantiate(component.gameObject, position, null).GetComponent<T>()!;

    public static void DontDestroyOnLoad(GameObject obj) => obj.Root.persistent = true;

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);
}
