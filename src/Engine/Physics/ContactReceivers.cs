using MageLegions.Engine.Core;

namespace MageLegions.Engine.Physics;

/// <summary>
/// The components of one object that handle trigger messages, remembered with the object's component list
/// so that a lasting contact costs a few reference compares per step instead of type lookups.
/// </summary>
internal sealed class ContactReceivers
{
    private Component[] seen = Array.Empty<Component>();
    public Component[] handlers = Array.Empty<Component>();
    public Physics2DWorld.ContactEvent[] kinds = Array.Empty<Physics2DWorld.ContactEvent>();
    public Physics2DWorld.ContactEvent any;
    /// <summary>The object's component version that the cache was last checked against.</summary>
    public int version = -1;

    /// <summary>The trigger messages that the object's components handle, brought up to date when its components changed.</summary>
    public Physics2DWorld.ContactEvent Of(GameObject obj)
    {
        if (version != obj.componentsVersion)
        {
            Refresh(obj.components);
            version = obj.componentsVersion;
        }
        return any;
    }

    /// <summary>Brings the cache in line with the object's components (allocates only when they changed).</summary>
    public void Refresh(List<Component> components)
    {
        if (components.Count == seen.Length)
        {
            bool same = true;
            for (int i = 0; i < seen.Length; i++)
                if (!ReferenceEquals(components[i], seen[i])) { same = false; break; }
            if (same) return;
        }
        seen = components.ToArray();
        var hs = new List<Component>();
        var ks = new List<Physics2DWorld.ContactEvent>();
        any = 0;
        foreach (var c in seen)
        {
            var k = Physics2DWorld.HandlersOf(c.GetType());
            if (k == 0) continue;
            hs.Add(c); ks.Add(k); any |= k;
        }
        handlers = hs.ToArray();
        kinds = ks.ToArray();
    }
}
