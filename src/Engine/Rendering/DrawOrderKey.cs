namespace MageLegions.Engine.Rendering;

/// <summary>
/// Where a sprite or world text sorts in the frame: by its layer's rank, its order in the layer, then its
/// height (lower y in front). Layer rank and order are packed into one integer, so comparing two keys is
/// two integer comparisons and no look-up.
/// </summary>
public readonly record struct DrawOrderKey(long LayerAndOrder, float Y) : IComparable<DrawOrderKey>
{
    public static DrawOrderKey Of(int layerRank, int order, float y) =>
        new(((long)layerRank << 32) + ((long)order - int.MinValue), y);

    public int CompareTo(DrawOrderKey other)
    {
        int c = LayerAndOrder.CompareTo(other.LayerAndOrder);
        return c != 0 ? c : other.Y.CompareTo(Y);
    }
}
