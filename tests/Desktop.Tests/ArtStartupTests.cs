using MageLegions.Desktop.Art;
using MageLegions.Engine.Core;
using MageLegions.Game.Content;
using MageLegions.Game.Content.Scenes;

namespace MageLegions.Desktop.Tests;

/// <summary>Which pictures are painted before the player's first click and which wait for the battle's set.</summary>
public class ArtStartupTests
{
    private static string Bake(string key) => SpriteKey.Parse(key).BakeKey;

    [Fact]
    public void The_screens_pictures_leave_every_picture_of_the_battles_set_to_it_so_a_battle_draws_its_units_from_the_fields_pages()
    {
        var w = new World();
        GameScenes.Register(w);
        w.Scenes.LoadSceneImmediate(MainSceneBuilder.Name);
        var battle = ArtStartup.Keys().Select(Bake).ToHashSet();
        var screens = ArtStartup.ScreenPictures(w).Select(Bake).ToHashSet();

        Assert.Contains(screens, k => k.StartsWith("portrait/", StringComparison.Ordinal));
        Assert.Empty(screens.Intersect(battle));
        // The army screen shows unit figures and the map screen the maps: those are the battle set's.
        var shown = w.AllObjects().Select(o => o.GetComponent<MageLegions.Engine.UI.Image>()?.sprite).OfType<string>().Select(Bake).ToHashSet();
        Assert.Contains(shown, k => k.StartsWith("unit/", StringComparison.Ordinal) && battle.Contains(k));
        Assert.Contains("map/arena", shown);
        Assert.Contains("map/arena", battle);
    }
}
