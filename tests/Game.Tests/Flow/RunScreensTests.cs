/*
 * Walks through the menus of the real game scene by pressing named buttons and checks the state
 * they leave on the game record. BuildScene creates the scene, with saved preferences if a test
 * needs them, and steps one frame before the first press. The presses follow the player's path:
 * mage, map, army, start. The last test presses nothing and checks where the panels hang in the
 * object tree.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Flow;

/// <summary>The run's screens in the real game scene: choosing a mage and an army and starting the first battle.</summary>
public class RunScreensTests
{
    private static World BuildScene(Action<PreferenceStore>? prefs = null)
    {
        var scene = new Core.MainSceneFixture(prefs);
        scene.Step();
        return scene.World;
    }

    private static void Click(World world, string name, string? under = null) => PlayerPress.Press(world, name, under);

    [Fact]
    public void A_mage_an_army_and_the_start_button_begin_the_first_battle()
    {
        // Exactly the price of the mage bought below: the balance must be 0 afterwards.
        var world = BuildScene(p => p.SetInt("CurrentBloodShards", 70));
        var gm = GameManager.instance!;
        Click(world, "New Game", "Main Menu");
        Click(world, "Sinon Buy", "Mage Portraits");
        Click(world, "Sinon Next", "Mage Portraits");
        Assert.Equal(0, gm.currentBloodShards);
        Assert.True(gm.chooseMapScreen!.activeSelf);
        Click(world, "Arena");
        Click(world, "Next Arena", "Choose Map Screen");
        Click(world, "Archers");
        Click(world, "Start Battle");
        // One frame after the press, both armies must already be on the field.
        world.Step(FlowFixture.Frame);

        Assert.True(gm.sinonChosen && gm.arenaMap && gm.enteredArena);
        Assert.Equal(113f, gm.currentGold);
        Assert.True(gm.learnedImpendingDoom && gm.doomSpellOne);
        Assert.Equal("Q", gm.doomHotkey!.text);
        Assert.Equal(8, world.AllObjects().Count(o => o.CompareTag(GameManager.PlayerUnitsTag)));
        Assert.True(world.AllObjects().Count(o => o.CompareTag(GameManager.EnemyUnitsTag)) > 0);
        Assert.False(gm.roundOver);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void The_start_button_waits_for_an_army()
    {
        var world = BuildScene();
        // Looked up before any screen is opened, so the same button can be checked before and
        // after the army is chosen.
        var start = world.AllObjects().Single(o => o.name == "Start Battle").GetComponent<Button>()!;
        Click(world, "New Game", "Main Menu");
        Click(world, "Procellus Next", "Mage Portraits");
        Click(world, "Next Arena", "Choose Map Screen");
        Assert.False(start.interactable);
        Click(world, "Centaurs");
        Assert.True(start.interactable);
    }

    [Fact]
    public void Every_panel_the_record_shows_alone_stands_on_the_canvas()
    {
        var world = BuildScene();
        var gm = GameManager.instance!;
        // Matching the component as well as the name avoids picking another object called Canvas.
        var canvas = world.AllObjects().Single(o => o.name == "Canvas" && o.GetComponent<Canvas>() != null).transform;
        var shownAlone = new[]
        {
            gm.finalVictoryScreen, gm.finalvictbrutal, gm.finalvict500, gm.allNormalLevelsDefeated, gm.roundThirtyVictory160,
            gm.endgameDefeat, gm.victory, gm.shopScreen,
        };
        // A panel nested in another one disappears when its parent is switched off, so those shown
        // alone must hang directly on the canvas.
        Assert.All(shownAlone, o => Assert.Same(canvas, o!.transform.Parent));
        Assert.All(new[] { gm.levelCompleteEndgame, gm.readyEndgameButton, gm.boxEnabledBrutal, gm.ultimateVictoryGemsOne },
            o => Assert.NotSame(gm.victory!.transform, o!.transform.Parent));
        // A second saved listener would make one press run two handlers.
        Assert.Equal(1, gm.readyEndgameButton!.GetComponent<Button>()!.onClick.GetPersistentEventCount());
    }
}
