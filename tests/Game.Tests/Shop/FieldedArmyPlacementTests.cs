/*
 * Follows the army from the shop room into the battle: counts are changed with the room's
 * operations, the Next Battle button is pressed, and the placed units are counted in the world.
 */
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

public class FieldedArmyPlacementTests
{
    /// <summary>
    /// The roster's owned name is not the name of the placed object, so it is first mapped to the
    /// unit's template, and tagged player units with that name are counted.
    /// </summary>
    private static int Placed(ShopFixture f, string owned)
    {
        var template = PlayerUnitTable.All.First(u => u.Owned == owned).Template;
        return f.Scene.World.FindGameObjectsWithTag(GameManager.PlayerUnitsTag).Count(o => o.name == template);
    }

    [Fact]
    public void The_next_battle_places_the_army_fielded_in_the_room()
    {
        var f = new ShopFixture();
        f.Gm.currentLevel = 2;
        f.Army("knights", 5f, 5f).Army("footmen", 6f, 2f).Army("elvenArchers", 4f, 4f).Army("archAngels", 1f, 0f);
        f.Open();
        var r = f.Room;
        // Knights go from 5 to 3. That leaves 9 fielded, so max can take all 6 footmen, and the
        // archers drop to 0 and return to 1. With one arch angel the total is 3 + 6 + 1 + 1 = 11.
        r.SetMinus(ShopFixture.Type("knights"));
        r.SetMinus(ShopFixture.Type("knights"));
        r.SetMax(ShopFixture.Type("footmen"));
        r.SetMin(ShopFixture.Type("elvenArchers"));
        r.SetPlus(ShopFixture.Type("elvenArchers"));
        r.SetPlus(ShopFixture.Type("archAngels"));

        var next = f.Gm.shopScreen!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Next Battle");
        PlayerPress.Press(f.Scene.World, next);

        Assert.False(f.Gm.shopScreen.activeSelf);
        Assert.Equal(3, Placed(f, "knights"));
        Assert.Equal(6, Placed(f, "footmen"));
        Assert.Equal(1, Placed(f, "elvenArchers"));
        Assert.Equal(1, Placed(f, "archAngels"));
        Assert.Equal(11f, f.Gm.currentFood);
    }
}
