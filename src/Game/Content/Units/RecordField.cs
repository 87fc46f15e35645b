using System.Reflection;
using MageLegions.Game.Core;

namespace MageLegions.Game.Content.Units;

/// <summary>
/// A public field of the run-state record, named by a data table. The name is resolved when the table
/// loads, so a misspelt or retyped field fails at once with its name instead of reading zero.
/// </summary>
public sealed class RecordField<T>
{
    private readonly FieldInfo info;

    public RecordField(string name)
    {
        info = typeof(GameManager).GetField(name, BindingFlags.Instance | BindingFlags.Public)
                ?? throw new MissingFieldException(nameof(GameManager), name);
        if (info.FieldType != typeof(T))
            throw new InvalidOperationException($"{nameof(GameManager)}.{name} holds {info.FieldType.Name}, not {typeof(T).Name}");
    }

    public string Name => info.Name;

    public T Get(GameManager gm) => (T)info.GetValue(gm)!;

    public void Set(GameManager gm, T value) => info.SetValue(gm, value);

    public override string ToString() => Name;
}
