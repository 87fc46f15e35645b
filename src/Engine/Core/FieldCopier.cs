using System.Reflection;
using System.Reflection.Emit;

namespace MageLegions.Engine.Core;

/// <summary>
/// Copies every field that a component type declares below <see cref="Component"/> from one instance into
/// another of the same type, in place and without boxing: the reset of a reused instance to its template.
/// One compiled method per type, made on first use.
/// </summary>
internal static class FieldCopier
{
    private static readonly Dictionary<Type, Action<object, object>> copiers = new();

    public static void Copy(Component from, Component into)
    {
        var type = from.GetType();
        if (into.GetType() != type) throw new ArgumentException($"cannot copy a {type.Name} into a {into.GetType().Name}");
        Action<object, object>? copy;
        lock (copiers)
            if (!copiers.TryGetValue(type, out copy)) copiers[type] = copy = Build(type);
        copy(from, into);
    }

    /// <summary>The instance fields declared between the type and <see cref="Component"/>, less those marked <see cref="OwnStateAttribute"/>.</summary>
    internal static List<FieldInfo> CopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(OwnStateAttribute), false)) fields.Add(f);
        return fields;
    }

    private static Action<object, object> Build(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, new[] { typeof(object), typeof(object) }, typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var from = il.DeclareLocal(type);
        var into = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, into);
        foreach (var f in CopiedFields(type))
        {
            il.Emit(OpCodes.Ldloc, into);
            il.Emit(OpCodes.Ldloc, from);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return (Action<object, object>)method.CreateDelegate(typeof(Action<object, object>));
    }
}
