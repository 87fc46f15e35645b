namespace MageLegions.Engine.Storage;

/// <summary>The three value types of the preference store; each key holds one of them.</summary>
internal enum PrefKind : byte { Int, Float, String }

/// <summary>One stored preference value with its type.</summary>
internal readonly struct PrefValue : IEquatable<PrefValue>
{
    public readonly PrefKind kind;
    public readonly int i;
    public readonly float f;
    public readonly string? s;
    public PrefValue(int v) { kind = PrefKind.Int; i = v; f = 0f; s = null; }
    public PrefValue(float v) { kind = PrefKind.Float; i = 0; f = v; s = null; }
    public PrefValue(string v) { kind = PrefKind.String; i = 0; f = 0f; s = v; }
    public bool Equals(PrefValue o) => kind == o.kind && i == o.i && f.Equals(o.f) && s == o.s;
    public override bool Equals(object? obj) => obj is PrefValue v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(kind, i, f, s);
}
