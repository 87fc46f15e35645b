/*
 * Checks the order in which sprites and world texts are handed out for drawing. The renderer
 * registry fills a list of renderers and a parallel list of DrawOrderKey, using a ranking function
 * that the caller passes in to turn layer names into numbers. Lower keys come first, so later
 * entries are drawn over earlier ones.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.Tests.Rendering;

public class DrawOrderTests
{
    private static int Rank(string layer) => layer switch { "Ground" => -200, "Units" => 100, "Effects" => 300, _ => 0 };

    private static SpriteRenderer Sprite(string name, string layer, int order, float y)
    {
        var o = new GameObject(name);
        o.transform.position = new Vector3(0f, y, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Also checks that there is one key per sprite and that keys never decrease, so each caller
    /// only has to compare names.
    /// </summary>
    private static string[] Sorted(World world, Func<string, int> rank)
    {
        var into = new List<SpriteRenderer>();
        var keys = new List<DrawOrderKey>();
        world.Renderers.SortedForDrawing(into, keys, rank);
        Assert.Equal(into.Count, keys.Count);
        for (int i = 1; i < keys.Count; i++) Assert.True(keys[i - 1].CompareTo(keys[i]) <= 0);
        return into.Select(r => r.gameObject.name).ToArray();
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_height_and_follow_a_changed_layer_or_ranking()
    {
        var world = new World();
        world.MakeCurrent();
        // The extreme orders show that the layer outweighs the order: "effect" comes last despite
        // int.MinValue, and "floor" first despite int.MaxValue. Within Units, order 1 puts "over"
        // last, and at equal order the higher y comes first, so "high" (3) precedes "low" (-3).
        var effect = Sprite("effect", "Effects", int.MinValue, 0f);
        Sprite("floor", "Ground", int.MaxValue, -5f);
        Sprite("high", "Units", 0, 3f);
        Sprite("low", "Units", 0, -3f);
        Sprite("over", "Units", 1, 9f);

        Assert.Equal(new[] { "floor", "high", "low", "over", "effect" }, Sorted(world, Rank));

        // A layer name changed between frames is ranked afresh.
        effect.sortingLayerName = "Ground";
        Assert.Equal(new[] { "effect", "floor", "high", "low", "over" }, Sorted(world, Rank));

        // Another ranking of the layers replaces every cached rank.
        Assert.Equal(new[] { "high", "low", "over", "effect", "floor" }, Sorted(world, layer => layer == "Ground" ? 500 : 0));
    }

    [Fact]
    public void World_texts_sort_with_the_same_keys_as_sprites()
    {
        var world = new World();
        world.MakeCurrent();
        var sprite = Sprite("board", "Units", 2, 0f);
        var text = new GameObject("words").AddComponent<TextMesh>();
        text.sortingLayerName = "Units";
        text.sortingOrder = 2;
        var texts = new List<TextMesh>();
        var textKeys = new List<DrawOrderKey>();
        world.Renderers.TextsSortedForDrawing(texts, textKeys, Rank);
        var sprites = new List<SpriteRenderer>();
        var spriteKeys = new List<DrawOrderKey>();
        world.Renderers.SortedForDrawing(sprites, spriteKeys, Rank);

        // Same layer, same order and same height give equal keys, so keys from the two lists can
        // be compared to interleave texts with sprites.
        Assert.Equal(0, textKeys[0].CompareTo(spriteKeys[0]));
        text.sortingOrder = 3;
        world.Renderers.TextsSortedForDrawing(texts, textKeys, Rank);
        // The same lists are passed again and index 0 must hold the new key, so the call has to
        // replace their old contents.
        Assert.True(textKeys[0].CompareTo(spriteKeys[0]) > 0);
        Assert.Same(sprite, sprites[0]);
    }
}
