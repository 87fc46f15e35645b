namespace MageLegions.Engine;

/// <summary>Maps objects of an instantiated template to their copies, by their place in the tree.</summary>
internal static class UiCloning
{
    /// <summary>
    /// A function from an object, transform or component of the tree that <paramref name="source"/> was copied
    /// from to its copy beside <paramref name="copy"/>; anything else maps to itself.
    /// </summary>
    public static Func<object?, object?> Remapper(Component source, Component copy)
    {
        // The copy's tree is not yet parented when copies are finished, so its root is the copied root.
        var s = source.gameObject.transform;
        var c = copy.gameObject.transform;
        while (c.Parent != null && s.Parent != null) { c = c.Parent; s = s.Parent; }
        var srcRoot = s;
        var copyRoot = c;

        GameObject? MapObject(GameObject g)
        {
            var path = new List<int>();
            var t = g.transform;
            while (t != srcRoot)
            {
                if (t.Parent == null) return null;
                path.Add(IndexIn(t.Parent, t));
                t = t.Parent;
            }
            var d = copyRoot;
            for (int k = path.Count - 1; k >= 0; k--)
            {
                if (path[k] < 0 || path[k] >= d.childCount) return null;
                d = d.GetChild(path[k]);
            }
            return d.gameObject;
        }

        return o =>
        {
            switch (o)
            {
                case GameObject g: return MapObject(g) ?? g;
                case Transform t: return MapObject(t.gameObject)?.transform ?? t;
                case Component comp:
                {
                    var to = MapObject(comp.gameObject);
                    if (to == null) return comp;
                    int index = LiveIndex(comp.gameObject, comp);
                    int n = 0;
                    foreach (var x in to.Components)
                        if (!x.destroyed && n++ == index) return x.GetType() == comp.GetType() ? x : comp;
                    return comp;
                }
                default: return o;
            }
        };
    }

    private static int IndexIn(Transform parent, Transform child)
    {
        for (int i = 0; i < parent.childCount; i++) if (parent.GetChild(i) == child) return i;
        return -1;
    }

    private static int LiveIndex(GameObject owner, Component c)
    {
        int n = 0;
        foreach (var x in owner.Components)
        {
            if (ReferenceEquals(x, c)) return n;
            if (!x.destroyed) n++;
        }
        return -1;
    }
}
