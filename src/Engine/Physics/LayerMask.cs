namespace MageLegions.Engine.Physics;

/// <summary>A set of physics layers (0 to 31) as a bit mask; converts to and from <c>int</c>.</summary>
public readonly record struct LayerMask(int value)
{
    /// <summary>Every layer.</summary>
    public static readonly LayerMask All = new(-1);

    /// <summary>The mask of the given layers, e.g. <c>GetMask(10, 11)</c> is <c>(1 &lt;&lt; 10) | (1 &lt;&lt; 11)</c>.</summary>
    public static int GetMask(params int[] layers)
    {
        int m = 0;
        foreach (var l in layers)
        {
            if ((uint)l > 31) throw new ArgumentOutOfRangeException(nameof(layers), l, "layers run from 0 to 31");
            m |= 1 << l;
        }
        return m;
    }

    public bool Contains(int layer) => (uint)layer <= 31 && (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);
}
