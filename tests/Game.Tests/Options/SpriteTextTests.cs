
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Options;

namespace MageLegions.Game.Tests.Options;

public class SpriteTextTests
{
    [Fact]
    public void A_world_text_takes_its_sprites_layer_and_order_once_at_start_and_sorts_among_the_sprites()
    {
        var world = new World();
        var sign = new GameObject("Sign");
        var board = sign.AddComponent<SpriteRenderer>();
        board.sortingLayerName = "Units";
        board.sortingOrder = 7;
        var words = new GameObject("Words");
        words.transform.SetParent(sign.transform);
        var mesh = words.AddComponent<TextMesh>();
        words.AddComponent<SpriteText>();
        var under = new GameObject("Under").AddComponent<SpriteRenderer>();
        under.sortingLayerName = "Units";
        under.sortingOrder = 3;
        world.Step(1f / 60f);

        Assert.Equal(("Units", 7), (mesh.sortingLayerName, mesh.sortingOrder));
        board.sortingOrder = 9;
        world.Step(1f / 60f);
        Assert.Equal(7, mesh.sortingOrder);
        Assert.Contains(mesh, world.Renderers.Texts);
        static int Rank(string layer) => layer == "Units" ? 1 : 0;
        Assert.True(DrawOrderKey.Of(Rank(mesh.sortingLayerName), mesh.sortingOrder, 0f).CompareTo(DrawOrderKey.Of(Rank(under.sortingLayerName), under.sortingOrder, 0f)) > 0);
        words.SetActive(false);
        Assert.DoesNotContain(mesh, world.Renderers.Texts);
    }
}
