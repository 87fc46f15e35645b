using System.Numerics;

namespace MageLegions.Engine.Core;

/// <summary>
/// Instances of templates that reuse them (<see cref="GameObject.reuseInstances"/>): a destroyed one goes through
/// every step of a destruction (OnDisable, OnDestroy, its sequences and timed calls ended, out of the lookups and
/// the physics) but keeps its components, and the next Instantiate of its template takes it back, copies the
/// template into it field by field and brings it into the world as a fresh copy would come.
/// </summary>
public sealed partial class World
{
    /// <summary>What a reusable instance keeps of its first copy: its template and the map of the template's parts to its own.</summary>
    internal sealed class ReuseRecord(GameObject template, Dictionary<object, object> map)
    {
        public readonly GameObject template = template;
        public readonly Dictionary<object, object> map = map;
        public readonly Func<object?, object?> remap = o => o != null && map.TryGetValue(o, out var m) ? m : o;
    }

    private readonly Dictionary<GameObject, Stack<GameObject>> reusable = new();

    /// <summary>Instances of this template waiting to be handed out again (for tests and diagnostics).</summary>
    public int ReusableCount(GameObject template) => reusable.TryGetValue(template, out var s) ? s.Count : 0;

    private static bool Reuses(GameObject source) => source.reuseInstances && source.IsTemplate && source.transform.childCount == 0;

    /// <summary>A kept instance of the template made anew at the position, or null when none is waiting.</summary>
    private GameObject? TakeReusable(GameObject template, Vector3? position, Transform? parent)
    {
        if (!Reuses(template) || !reusable.TryGetValue(template, out var free) || !free.TryPop(out var o)) return null;
        var record = o.reuse!;
        o.life++;
        o.destroyed = false;
        o.ResetFrom(template);
        var parts = o.components;
        var originals = template.components;
        for (int i = 0; i < parts.Count; i++)
        {
            var c = parts[i];
            c.life++;
            FieldCopier.Copy(originals[i], c);
            c.ResetForReuse(originals[i]);
        }
        for (int i = 0; i < parts.Count; i++) RemapFields(parts[i], record.map);
        for (int i = 0; i < parts.Count; i++) parts[i].OnCloned(originals[i], record.remap);

        var scratch = spareCopies.TryPop(out var spare) ? spare : new CopyScratch();
        scratch.all.Add(o);
        Enter(o, scratch, position, parent);
        return o;
    }

    /// <summary>True when the destroyed instance still matches its template part for part, so it can be kept.</summary>
    private static bool StillMatches(GameObject o, GameObject template)
    {
        if (o.transform.childCount != 0 || o.components.Count != template.components.Count) return false;
        for (int i = 0; i < o.components.Count; i++)
            if (o.components[i].GetType() != template.components[i].GetType()) return false;
        return true;
    }

    /// <summary>Destroys a reusable instance and keeps it for its template; false when it no longer can be kept.</summary>
    private bool Retire(GameObject o)
    {
        var record = o.reuse!;
        if (!StillMatches(o, record.template)) { o.reuse = null; return false; }
        var parts = o.components;
        for (int i = 0; i < parts.Count; i++) DisposeComponent(parts[i]);
        o.destroyed = true;
        RemoveFrom(byName, o.name, o);
        if (o.tag != "Untagged") RemoveFrom(byTag, o.tag, o);
        roots.Remove(o);
        o.transform.Detach();
        // A callback of the destruction may have changed the object: then it is not kept.
        if (!StillMatches(o, record.template)) { o.reuse = null; return true; }
        if (!reusable.TryGetValue(record.template, out var free)) reusable[record.template] = free = new Stack<GameObject>();
        free.Push(o);
        return true;
    }

    /// <summary>A scene unload lets go of the kept instances with the templates they came from.</summary>
    private void ForgetReusable() => reusable.Clear();
}
