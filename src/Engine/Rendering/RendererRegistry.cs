namespace MageLegions.Engine;

/// <summary>The sprite renderers and world texts that are enabled on active objects, for the window to draw.</summary>
public sealed class RendererRegistry
{
    private readonly HashSet<SpriteRenderer> set = new();
    private readonly HashSet<TextMesh> texts = new();
    internal void Add(SpriteRenderer r) => set.Add(r);
    internal void Remove(SpriteRenderer r) => set.Remove(r);
    internal void Add(TextMesh t) => texts.Add(t);
    internal void Remove(TextMesh t) => texts.Remove(t);
    public int Count => set.Count;
    public IEnumerable<SpriteRenderer> All => set;
    public IEnumerable<TextMesh> Texts => texts;

    /// <summary>Fills <paramref name="into"/> with the world texts in draw order, sorted as the sprites are.</summary>
    public void TextsSortedForDrawing(List<TextMesh> into, Func<string, int> layerRank)
    {
        into.Clear();
        into.AddRange(texts);
        into.Sort((a, b) => DrawOrder(layerRank, a.sortingLayerName, a.sortingOrder, a.transform.position.Y,
            b.sortingLayerName, b.sortingOrder, b.transform.position.Y));
    }

    /// <summary>The draw order of two drawables: by layer rank, order in layer, then height (lower y in front).</summary>
    public static int DrawOrder(Func<string, int> layerRank, string layerA, int orderA, float yA, string layerB, int orderB, float yB)
    {
        int c = layerRank(layerA).CompareTo(layerRank(layerB));
        if (c != 0) return c;
        c = orderA.CompareTo(orderB);
        if (c != 0) return c;
        return yB.CompareTo(yA);
    }

    /// <summary>Fills <paramref name="into"/> with the renderers in draw order: by layer rank, order in layer, then height (lower y in front).</summary>
    public void SortedForDrawing(List<SpriteRenderer> into, Func<string, int> layerRank)
    {
        into.Clear();
        into.AddRange(set);
        into.Sort((a, b) => DrawOrder(layerRank, a.sortingLayerName, a.sortingOrder, a.transform.position.Y,
            b.sortingLayerName, b.sortingOrder, b.transform.position.Y));
    }
}
