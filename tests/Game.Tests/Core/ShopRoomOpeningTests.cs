
/*
 * Checks what happens when the shop room's screen is switched on. Both tests build the main scene
 * through MainSceneFixture, set GameManager's state and activate shopScreen. They assert without
 * another step, so the work must be done inside SetActive itself.
 */
namespace MageLegions.Game.Tests.Core;

public class ShopRoomOpeningTests
{
    [Fact]
    public void OpeningTheRoomEndsTheBattleStateAndShowsTheSpellBar()
    {
        var f = new MainSceneFixture();
        f.Step();
        var gm = f.Gm;
        f.EnterCombat();
        // These values are the opposite of what the shop should leave behind, so the assertions
        // cannot pass on the starting state.
        gm.currentLevelTextCorner!.gameObject.SetActive(true);
        gm.spellBarPanel!.SetActive(false);
        gm.menuIngameButton!.interactable = false;
        gm.currentGold = 145f;

        gm.shopScreen!.SetActive(true);

        Assert.True(gm.atShopScreen);
        Assert.False(gm.inCombat);
        Assert.True(gm.menuIngameButton.interactable);
        Assert.False(gm.currentLevelTextCorner.gameObject.activeSelf);
        Assert.True(gm.spellBarPanel.activeSelf);
        Assert.True(gm.spellIcons!.activeSelf);
        Assert.Equal("145", gm.shopRoom!.currentGoldText!.text);
    }

    [Fact]
    public void AtLevelThirtyOneTheEndOfNormalLevelsShowsOncePerLifeOfTheRoom()
    {
        var f = new MainSceneFixture();
        f.Step();
        var gm = f.Gm;
        gm.currentLevel = 31;
        gm.shopScreen!.SetActive(true);
        Assert.True(gm.allNormalLevelsDefeated!.activeSelf);

        gm.allNormalLevelsDefeated.SetActive(false);
        gm.shopScreen.SetActive(false);
        // Closing and reopening the same room must not show the message again, so the memory of it
        // has to outlast deactivation.
        gm.shopScreen.SetActive(true);
        Assert.False(gm.allNormalLevelsDefeated.activeSelf);
    }
}
