namespace MageLegions.Engine.Rendering;

/// <summary>The sprite renderers and world texts that are enabled on active objects, for the window to draw.</summary>
public sealed class RendererRegistry
{
    private readonly HashSet<SpriteRenderer> set = new();
    private readonly HashSet<TextMesh> texts = new();
    private readonly Sorter<SpriteRenderer> spriteSorter = new();
    private readonly Sorter<TextMesh> textSorter = new();
    private Func<string, int>? rankedBy;
    /// <summary>Bumped when the layer ranks change, so every cached rank is taken afresh.</summary>
    private int rankGeneration = 1;

    internal void Add(SpriteRenderer r) => set.Add(r);
    internal void Remove(SpriteRenderer r) => set.Remove(r);
    internal void Add(TextMesh t) => texts.Add(t);
    internal void Remove(TextMesh t) => texts.Remove(t);
    public int Count => set.Count;
    public IEnumerable<SpriteRenderer> All => set;
    public IEnumerable<TextMesh> Texts => texts;

    /// <summary>
    /// Fills <paramref name="into"/> with the renderers in draw order (see <see cref="DrawOrderKey"/>) and
    /// <paramref name="keys"/> with their keys, index for index. A renderer's layer rank is looked up only
    /// when its layer name changes.
    /// </summary>
    public void SortedForDrawing(List<SpriteRenderer> into, List<DrawOrderKey> keys, Func<string, int> layerRank)
    {
        UseRanks(layerRank);
        var s = spriteSorter.Begin(set.Count);
        foreach (var r in set) s.Add(r, DrawOrderKey.Of(RankOf(ref r.rankCache, r.sortingLayerName), r.sortingOrder, r.transform.position.Y));
        s.Finish(into, keys);
    }

    /// <summary>Fills <paramref name="into"/> with the world texts in draw order, sorted as the sprites are, and their keys.</summary>
    public void TextsSortedForDrawing(List<TextMesh> into, List<DrawOrderKey> keys, Func<string, int> layerRank)
    {
        UseRanks(layerRank);
        var s = textSorter.Begin(texts.Count);
        foreach (var t in texts) s.Add(t, DrawOrderKey.Of(RankOf(ref t.rankCache, t.sortingLayerName), t.sortingOrder, t.transform.position.Y));
        s.Finish(into, keys);
    }

    private void UseRanks(Func<string, int> layerRank)
    {
        if (ReferenceEquals(layerRank, rankedBy)) return;
        rankedBy = layerRank;
        rankGeneration++;
    }

    private int RankOf(ref LayerRankCache cache, string layer)
    {
        if (cache.Generation != rankGeneration || !ReferenceEquals(cache.Layer, layer))
            cache = new LayerRankCache(layer, rankedBy!(layer), rankGeneration);
        return cache.Rank;
    }

    /// <summary>Sorts into arrays it keeps from frame to frame, so a frame's sort allocates nothing.</summary>
    private sealed class Sorter<T>
    {
        private T[] items = [];
        private DrawOrderKey[] sortKeys = [];
        private int count;

        public Sorter<T> Begin(int capacity)
        {
            if (items.Length < capacity)
            {
                int size = Math.Max(capacity, items.Length * 2);
                items = new T[size];
                sortKeys = new DrawOrderKey[size];
            }
            count = 0;
            return this;
        }

        public void Add(T item, DrawOrderKey key)
        {
            items[count] = item;
            sortKeys[count++] = key;
        }

        public void Finish(List<T> into, List<DrawOrderKey> keys)
        {
            Array.Sort(sortKeys, items, 0, count);
            into.Clear();
            keys.Clear();
            for (int i = 0; i < count; i++)
            {
                into.Add(items[i]);
                keys.Add(sortKeys[i]);
            }
            Array.Clear(items, 0, count);
        }
    }
}

/// <summary>A drawable's layer rank, kept with the layer name it was looked up for.</summary>
internal readonly record struct LayerRankCache(string? Layer, int Rank, int Generation);
