using System.Collections;
using System.Numerics;
using System.Reflection;

namespace MageLegions.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Fields to remap per component type. Static and so shared by worlds on different threads,
    /// which is why FieldsOf locks it.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> cloneFields = new();

    /// <summary>
    /// Deep-copies an object tree into this world. Components are copied field by field; references to
    /// objects and components inside the copied tree point to their copies, references outside it are kept,
    /// and lists, arrays, dictionaries and hash sets are copied so the copy does not share them with its template.
    /// </summary>
    internal GameObject Instantiate(GameObject source, Vector3? position, Transform? parent) =>
        TakeReusable(source, position, parent) ?? InstantiateCopy(source, position, parent);

    /// <summary>The working lists of one copy, kept for the next (a copy may start another from a callback, hence a stack of them).</summary>
    private sealed class CopyScratch
    {
        public Dictionary<object, object> map = NewMap();
        public readonly List<(Component src, Component copy)> cloned = new();
        public readonly List<GameObject> all = new();
        public readonly Func<object?, object?> remap;
        public CopyScratch() { remap = o => o != null && map.TryGetValue(o, out var m) ? m : o; }
        public static Dictionary<object, object> NewMap() => new(ReferenceEqualityComparer.Instance);
    }

    private readonly Stack<CopyScratch> spareCopies = new();

    private GameObject InstantiateCopy(GameObject source, Vector3? position, Transform? parent)
    {
        var scratch = spareCopies.TryPop(out var spare) ? spare : new CopyScratch();
        var map = scratch.map;
        var clone = CloneTree(source, map);
        var cloned = scratch.cloned;
        foreach (var (k, v) in map)
            if (k is Component sc) cloned.Add((sc, (Component)v));
        foreach (var (_, copy) in cloned) RemapFields(copy, map);
        Func<object?, object?> remap = scratch.remap;
        if (Reuses(source))
        {
            // The instance keeps this map for its later lives; the scratch takes a new one.
            clone.reuse = new ReuseRecord(source, map);
            remap = clone.reuse.remap;
            scratch.map = CopyScratch.NewMap();
        }
        foreach (var (src, copy) in cloned) copy.OnCloned(src, remap);
        cloned.Clear();
        scratch.map.Clear();

        Collect(clone, scratch.all);
        Enter(clone, scratch, position, parent);
        return clone;
    }

    /// <summary>Brings copied objects into the world: registers every one, then wakes and enables them in hierarchy order.</summary>
    private void Enter(GameObject root, CopyScratch scratch, Vector3? position, Transform? parent)
    {
        var all = scratch.all;
        foreach (var o in all)
        {
            o.world = this;
            o.serial = ++serialCounter;
            AddTo(byName, o.name, o);
            if (o.tag != "Untagged") AddTo(byTag, o.tag, o);
        }
        roots.Add(root);
        if (parent != null) root.transform.SetParent(parent);
        if (position.HasValue) root.transform.position = position.Value;
        var parts = RentComponents();
        foreach (var o in all)
        {
            parts.Clear();
            parts.AddRange(o.components);
            foreach (var c in parts)
            {
                if (!o.activeInHierarchy) break; // an Awake may hide its object (or a parent)
                if (c.destroyed || c.awoken) continue;
                c.awoken = true;
                SafeCall(c, "Awake", static x => x.Awake());
                RefreshComponentState(c);
            }
        }
        ReturnComponents(parts);
        all.Clear();
        spareCopies.Push(scratch);
    }

    private static void Collect(GameObject o, List<GameObject> all)
    {
        all.Add(o);
        var t = o.transform;
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i).gameObject, all);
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
        var children = src.transform;
        for (int i = 0; i < children.childCount; i++)
        {
            var cc = CloneTree(children.GetChild(i).gameObject, map);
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
            // Climbs to the base types one at a time, because reflection does not return a base
            // class's private fields when asked about the derived type. Component's own fields are
            // left out.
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
            // Writes only when the value was replaced; reflection can set readonly instance fields
            // too.
            if (!ReferenceEquals(nv, v)) f.SetValue(copy, nv);
        }
    }

    private static object RemapValue(object v, Dictionary<object, object> map)
    {
        if (map.TryGetValue(v, out var mapped)) return mapped;
        switch (v)
        {
            case Array arr when arr.Rank == 1 && IsPlain(arr.GetType().GetElementType()!):
                return arr.Clone(); // numbers, vectors and strings: nothing in them to remap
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
            case IList when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return ListCopierOf(v.GetType())(v, map);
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

    /// <summary>Element types whose values hold nothing to remap (a struct is copied as it is, as it always was).</summary>
    private static bool IsPlain(Type element) => element.IsValueType || element == typeof(string);

    private static readonly Dictionary<Type, Func<object, Dictionary<object, object>, object>> listCopiers = new();

    /// <summary>A compiled copier of one list type: a plain copy of plain elements, each element remapped otherwise.</summary>
    private static Func<object, Dictionary<object, object>, object> ListCopierOf(Type listType)
    {
        lock (listCopiers)
        {
            if (listCopiers.TryGetValue(listType, out var copier)) return copier;
            var element = listType.GetGenericArguments()[0];
            var method = typeof(World).GetMethod(IsPlain(element) ? nameof(CopyPlainList) : nameof(CopyRemappedList), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(element);
            return listCopiers[listType] = method.CreateDelegate<Func<object, Dictionary<object, object>, object>>();
        }
    }

    private static object CopyPlainList<T>(object list, Dictionary<object, object> map) => new List<T>((List<T>)list);

    private static object CopyRemappedList<T>(object list, Dictionary<object, object> map) where T : class
    {
        var source = (List<T>)list;
        var copy = new List<T>(source.Count);
        foreach (var e in source) copy.Add(e == null ? null! : (T)RemapValue(e, map));
        return copy;
    }
}
