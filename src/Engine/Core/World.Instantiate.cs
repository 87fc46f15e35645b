using System.Collections;
using System.Numerics;
using System.Reflection;

namespace MageLegions.Engine.Core;

public sealed partial class World
{
    private static readonly Dictionary<Type, FieldInfo[]> cloneFields = new();

    /// <summary>
    /// Deep-copies an object tree into this world. Components are copied field by field; references to
    /// objects and components inside the copied tree point to their copies, references outside it are kept,
    /// and lists, arrays, dictionaries and hash sets are copied so the copy does not share them with its template.
    /// </summary>
    internal GameObject Instantiate(GameObject source, Vector3? position, Transform? parent) =>
        TakeReusable(source, position, parent) ?? InstantiateCopy(source, position, parent);

    private GameObject InstantiateCopy(GameObject source, Vector3? position, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(source, map);
        var cloned = new List<(Component src, Component copy)>();
        foreach (var (k, v) in map)
            if (k is Component sc) cloned.Add((sc, (Component)v));
        foreach (var (_, copy) in cloned) RemapFields(copy, map);
        Func<object?, object?> remap;
        if (Reuses(source))
        {
            clone.reuse = new ReuseRecord(source, map);
            remap = clone.reuse.remap;
        }
        else remap = o => o != null && map.TryGetValue(o, out var m) ? m : o;
        foreach (var (src, copy) in cloned) copy.OnCloned(src, remap);

        // Enter the world: register every copied object, then wake and enable them in hierarchy order.
        var all = new List<GameObject>();
        void Collect(GameObject o) { all.Add(o); foreach (var c in o.transform.Children) Collect(c.gameObject); }
        Collect(clone);
        foreach (var o in all)
        {
            o.world = this;
            o.serial = ++serialCounter;
            AddTo(byName, o.name, o);
            if (o.tag != "Untagged") AddTo(byTag, o.tag, o);
        }
        roots.Add(clone);
        if (parent != null) clone.transform.SetParent(parent);
        if (position.HasValue) clone.transform.position = position.Value;
        foreach (var o in all)
        {
            foreach (var c in o.components.ToArray())
            {
                if (!o.activeInHierarchy) break; // an Awake may hide its object (or a parent)
                if (c.destroyed || c.awoken) continue;
                c.awoken = true;
                SafeCall(c, "Awake", static x => x.Awake());
                RefreshComponentState(c);
            }
        }
        return clone;
    }

    private static GameObject CloneTree(GameObject src, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateIn(null, src.name);
        map[src] = copy;
        map[src.transform] = copy.transform;
        copy.tag = src.tag;
        copy.layer = src.layer;
        copy.SetActive(src.activeSelf);
        var t = copy.transform;
        t.localPosition = src.transform.localPosition;
        t.localScale = src.transform.localScale;
        t.localRotationZ = src.transform.localRotationZ;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var cc = c.CloneRaw();
            cc.owner = copy;
            copy.components.Add(cc);
            copy.componentsVersion++;
            map[c] = cc;
        }
        foreach (var child in src.transform.Children)
        {
            var cc = CloneTree(child.gameObject, map);
            cc.transform.SetParent(t);
        }
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (cloneFields)
        {
            if (cloneFields.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!fi.FieldType.IsValueType && fi.FieldType != typeof(string)) list.Add(fi); // readonly lists too: a copy must not share them
            return cloneFields[type] = list.ToArray();
        }
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var v = f.GetValue(copy);
            if (v == null) continue;
            var nv = RemapValue(v, map);
            if (!ReferenceEquals(nv, v)) f.SetValue(copy, nv);
        }
    }

    private static object RemapValue(object v, Dictionary<object, object> map)
    {
        if (map.TryGetValue(v, out var mapped)) return mapped;
        switch (v)
        {
            case Array arr when arr.Rank == 1:
            {
                var na = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++)
                {
                    var e = arr.GetValue(i);
                    na.SetValue(e == null ? null : RemapValue(e, map), i);
                }
                return na;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var nl = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var e in list) nl.Add(e == null ? null : RemapValue(e, map));
                return nl;
            }
            case IDictionary dict when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var nd = (IDictionary)Activator.CreateInstance(v.GetType())!;
                foreach (DictionaryEntry e in dict) nd[RemapValue(e.Key, map)] = e.Value == null ? null : RemapValue(e.Value, map);
                return nd;
            }
            case IEnumerable set when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(HashSet<>):
            {
                var ns = Activator.CreateInstance(v.GetType())!;
                var add = v.GetType().GetMethod("Add")!;
                foreach (var e in set) add.Invoke(ns, new[] { e == null ? null : RemapValue(e, map) });
                return ns;
            }
            default:
                return v;
        }
    }
}
