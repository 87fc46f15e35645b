/*
 * Loads the main scene into a fresh world and compares sets of picture keys: those ArtStartup
 * lists for the screens, those it lists for the battle, and those named by the scene's Image and
 * SpriteRenderer components. Every key passes through Bake first, so sprite keys that share a
 * BakeKey count as one picture. One test wants all that is active at the start in the early set,
 * the other wants no overlap between screens and battle.
 */
using MageLegions.Desktop.Art;
using MageLegions.Engine.Core;
using MageLegions.Game.Content;
using MageLegions.Game.Content.Scenes;

namespace MageLegions.Desktop.Tests;

/// <summary>Which pictures are painted before the player's first click and which wait for the battle's set.</summary>
public class ArtStartupTests
{
    private static string Bake(string key) => SpriteKey.Parse(key).BakeKey;

    private static World MainScene()
    {
        var w = new World();
        GameScenes.Register(w);
        w.Scenes.LoadSceneImmediate(MainSceneBuilder.Name);
        return w;
    }

    [Fact]
    public void Everything_the_first_menu_draws_is_painted_before_the_first_click_the_floor_behind_it_included()
    {
        var w = MainScene();
        var early = ArtStartup.ScreenKeys().Concat(ArtStartup.ScreenPictures(w)).Concat(ArtStartup.ShownFieldPictures(w)).Select(Bake).ToHashSet();
        // Inactive objects, missing or empty sprites and keys that ArtBook.ShapeOf gives a shape
        // for are dropped, so none of them has to be in the early set.
        var drawn = w.AllObjects().Where(o => o.activeInHierarchy)
            .SelectMany(o => new[] { o.GetComponent<MageLegions.Engine.UI.Image>()?.sprite, o.GetComponent<MageLegions.Engine.Rendering.SpriteRenderer>()?.sprite })
            .OfType<string>().Where(k => k.Length > 0 && ArtBook.ShapeOf(SpriteKey.Parse(k)) == null).Select(Bake).ToList();

        // Assert.All passes on an empty list, so this first proves that the scene draws something.
        Assert.Contains("bg/arena", drawn);
        Assert.All(drawn, k => Assert.Contains(k, early));
        Assert.DoesNotContain("bg/forest", early);
    }

    [Fact]
    public void The_screens_pictures_leave_every_picture_of_the_battles_set_to_it_so_a_battle_draws_its_units_from_the_fields_pages()
    {
        var w = MainScene();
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
