
/*
 * Follows the blood shard balance from the stored preferences to GameManager and the menu text,
 * and from a defeat back to the preferences. Stored values are handed to the fixture, which writes
 * them before the scene is built, since the balance is loaded as the scene starts.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;

namespace MageLegions.Game.Tests.Core;

public class MainMenuBloodShardsTests
{
    /// <summary>
    /// Inactive objects are searched too, so the text is found even when the menu is hidden.
    /// </summary>
    private static Text Balance(MainSceneFixture f) =>
        f.World.FindObjectsOfType<MainMenuBloodShards>(includeInactive: true).Single().bloodShardsMenu!;

    [Theory]
    [InlineData(null, 0)]
    [InlineData(37, 37)]
    [InlineData(-5, 0)] // the game never stores a negative balance: a damaged one is read as none
    public void TheStoredBalanceIsLoadedWhenTheSceneStartsAndShownInTheMenu(int? stored, int expected)
    {
        // For null no key is written at all, which tests a first start rather than a stored zero.
        var f = new MainSceneFixture(p => { if (stored is int s) p.SetInt("CurrentBloodShards", s); });
        f.Step();
        Assert.Equal(expected, f.Gm.currentBloodShards);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Balance(f).text);
    }

    [Fact]
    public void ShardsEarnedInALaterRunAddToTheStoredBalance()
    {
        var f = new MainSceneFixture(p => p.SetInt("CurrentBloodShards", 20));
        f.Step();
        f.Gm.currentLevel = 5;
        _ = new GameObject("Last Enemy") { tag = "EnemyUnits" };
        f.Gm.StartCoroutine(nameof(GameManager.DelayDefeatStuff));
        f.Run(3f);
        // Only growth beyond 20 is required, so the size of the reward can change without touching
        // this test.
        Assert.True(f.World.Prefs.GetInt("CurrentBloodShards") > 20);
    }

    [Fact]
    public void LanguageWritesTheMainMenuInChineseOnlyWhenChineseIsSet()
    {
        var f = new MainSceneFixture();
        f.Step();
        var menu = f.World.FindObjectsOfType<MainMenuBloodShards>(includeInactive: true).Single();
        // With both flags off the text stays English, which shows that the Chinese flag alone
        // decides and not the absence of the English one.
        f.Gm.english = false;
        f.Gm.chinese = false;
        menu.Language();
        Assert.Equal("NEW GAME", menu.newGame!.text);
        f.Gm.chinese = true;
        menu.Language();
        Assert.Equal("新游戏", menu.newGame.text);
        Assert.Equal("由 Brannoc Feyl 开发", menu.createdBy!.text);
    }
}
