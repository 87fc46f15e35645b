namespace MageLegions.Engine;

/// <summary>The sprite renderers that are enabled on active objects, for the window to draw.</summary>
public sealed class RendererRegistry
{
    private readonly HashSet<SpriteRenderer> set = new();
    internal void Add(SpriteRenderer r) => set.Add(r);
    internal void Remove(SpriteRenderer r) => set.Remove(r);
    public int Count => set.Count;
    public IEnumerable<SpriteRenderer> All => set;

    /// <summary>Fills <paramref name="into"/> with the renderers in draw order: by layer rank, order in layer, then height (lower y in front).</summary>
    public void SortedForDrawing(List<SpriteRenderer> into, Func<string, int> layerRank)
    {
        into.Clear();
        into.AddRange(set);
        into.Sort((a, b) =>
        {
            int c = layerRank(a.sortingLayerName).CompareTo(layerRank(b.sortingLayerName));
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            if (c != 0) return c;
            return b.transform.position.Y.CompareTo(a.transform.position.Y);
        });
    }
}
