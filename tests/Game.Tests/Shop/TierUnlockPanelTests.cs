using MageLegions.Game.Content.Units;
using MageLegions.Game.Shop;

namespace MageLegions.Game.Tests.Shop;

/// <summary>The tier unlock's panel shows the tier's units, marks the one it gave, and keeps its line clear of them.</summary>
public class TierUnlockPanelTests
{
    [Fact]
    public void The_unlock_marks_the_unit_it_gave_under_its_figure()
    {
        var f = ScreenTour.Open("Shop Tier Unlocked", chinese: false);
        var marks = f.World.AllObjects().Where(o => o.name == UnitsAndShopRoom.GivenMarkName && o.activeInHierarchy).ToList();
        var given = Assert.Single(marks);
        // The marked figure's unit is the tier-2 unit now owned.
        var figure = given.transform.Parent!.gameObject.name;
        var type = ShopRoster.Types.Single(t => figure == t.Box + " Unlocked");
        Assert.Equal(2, type.Tier);
        Assert.Equal(1f, type.OwnedCount(f.Gm));
        Assert.True(ShopRoster.Types.Where(t => t.Tier == 2 && t != type).All(t => t.OwnedCount(f.Gm) == 0f));
    }

    [Fact]
    public void Once_tier_2_is_bought_the_army_panel_no_longer_says_it_is_locked()
    {
        var f = ScreenTour.Open("Shop", chinese: false);
        Assert.True(f.Gm.tierTwoLockedExplain!.activeInHierarchy);
        f.Gm.currentGold = 500;
        f.Click("Upgrade Unit Tier");
        Assert.False(f.Gm.tierTwoLockedExplain.activeSelf);
    }
}
