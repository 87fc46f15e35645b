using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Content.Units;

/// <summary>
/// A field of the run-state record, named by a data table and reached through the record's typed rows
/// (<see cref="RecordRows.UnitCountRows"/>, <see cref="RecordRows.TemplateRows"/>). The name is resolved when
/// the table loads, so a misspelt or retyped field fails at once with its name instead of reading zero.
/// </summary>
public sealed class RecordField<T>
{
    private readonly RecordRef<T> field;

    public RecordField(string name)
    {
        Name = name;
        field = Find(name) ?? throw (Holds(name) is { } other
            ? new InvalidOperationException($"{nameof(GameManager)}.{name} holds {other.Name}, not {typeof(T).Name}")
            : new MissingFieldException(nameof(GameManager), name));
    }

    public string Name { get; }

    public T Get(GameManager gm) => field(gm);

    public void Set(GameManager gm, T value) => field(gm) = value;

    public override string ToString() => Name;

    private static RecordRef<T>? Find(string name) =>
        typeof(T) == typeof(float) && RecordRows.UnitCountRows.TryGetValue(name, out var count) ? (RecordRef<T>)(object)count
        : typeof(T) == typeof(GameObject) && RecordRows.TemplateRows.TryGetValue(name, out var template) ? (RecordRef<T>)(object)template
        : null;

    /// <summary>The type a family row of that name holds, for the message when a table asks for another.</summary>
    private static Type? Holds(string name) =>
        RecordRows.UnitCountRows.ContainsKey(name) ? typeof(float)
        : RecordRows.TemplateRows.ContainsKey(name) ? typeof(GameObject)
        : null;
}
