
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Flow;

/// <summary>
/// A whole run through the screens a player uses, with every battle won by clearing the field: the main menu,
/// a new game, cards after each level, the shop and its purchases, the endgame rounds, the final victory at
/// level 35 and the next difficulty unlocked.
/// </summary>
public class WholeRunTests
{
    private static void Click(FlowFixture f, string name, string? under = null) => f.Click(name, under);

    private static void StepUntil(FlowFixture f, Func<bool> done, string what, bool killEnemies = false, int seconds = 20)
    {
        for (int frames = 0; !done(); frames++)
        {
            Assert.True(frames < seconds * 60, $"{what} never came at level {f.Gm.currentLevel} (in combat {f.Gm.inCombat}, round over {f.Gm.roundOver})");
            if (killEnemies) f.KillAll(GameManager.EnemyUnitsTag);
            f.Step();
        }
    }

    /// <summary>The card screen: the first card shown is chosen, and the shop room opens.</summary>
    private static void ChooseCard(FlowFixture f)
    {
        var offer = f.Gm.shuffleUpgrades!;
        StepUntil(f, () => offer.upgradeCanvas!.activeInHierarchy, "the card screen");
        PlayerPress.Press(f.World, offer.upgrades.First(c => c.activeInHierarchy).GetComponent<Button>()!);
        StepUntil(f, () => f.Gm.shopScreen!.activeInHierarchy, "the shop room");
        // The gold lesson of the first visit waits for its GOT IT.
        if (f.Gm.shopRoom!.goldExplained is { activeInHierarchy: true }) Click(f, "Close", "Window");
        // After level 30 the note that the normal levels are behind covers the room until it is closed.
        if (f.Gm.allNormalLevelsDefeated is { activeInHierarchy: true }) Click(f, "Back", "All Normal Levels Defeated");
    }

    /// <summary>The first buy button shown whose price the gold covers; returns what it was.</summary>
    private static string? BuyOne(FlowFixture f)
    {
        // The panel of the last purchase covers the gold shop until it goes.
        var room = f.Gm.shopRoom!;
        StepUntil(f, () => room.panelSmall is not { activeSelf: true } && room.panelBig is not { activeSelf: true }, "the end of the bought panel");
        var buy = f.World.AllObjects()
            .Where(o => o.activeInHierarchy && o.transform.Parent?.gameObject.name.EndsWith(" Row", StringComparison.Ordinal) == true)
            .Select(o => o.GetComponent<Button>()).Where(b => b != null)
            .FirstOrDefault(b => float.Parse(b!.GetComponentsInChildren<Text>()[0].text, System.Globalization.CultureInfo.InvariantCulture) <= f.Gm.currentGold);
        if (buy == null) return null;
        PlayerPress.Press(f.World, buy);
        if (!f.Gm.shopScreen!.activeInHierarchy) ChooseCard(f);
        return buy.gameObject.name;
    }

    [Fact]
    public void A_run_goes_from_the_main_menu_through_every_level_to_the_final_victory_and_the_next_difficulty()
    {
        var f = new FlowFixture();
        Click(f, "New Game");
        Click(f, "Procellus Next", "Mage Portraits");
        Click(f, "Arena");
        Click(f, f.World.AllObjects().First(o => o.activeInHierarchy && o.name.StartsWith("Next", StringComparison.Ordinal) && o.GetComponent<Button>() != null).name);
        Click(f, "Archers");
        Click(f, "Start Battle");
        // The first battle opens with the introduction, which holds the game until it is closed.
        if (f.Gm.introScreen is { activeInHierarchy: true } intro)
            PlayerPress.Press(f.World, intro.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Close"));
        var bought = new HashSet<string>();

        for (int level = 1; level <= GameManager.FinalLevel; level++)
        {
            Assert.Equal(level, f.Gm.currentLevel);
            Assert.True(f.Gm.inCombat || f.Gm.enteredArena, $"level {level}: not in a battle");
            StepUntil(f, () => f.Gm.checkWhoWonTriggered, "the battle's end", killEnemies: true, seconds: 200);
            if (level == GameManager.FinalLevel) break;
            if (level <= 30)
            {
                ChooseCard(f);
                // Two purchases a visit, when the gold covers them.
                for (int i = 0; i < 2 && BuyOne(f) is { } name; i++) bought.Add(name);
                Click(f, "Next Battle");
            }
            else
            {
                StepUntil(f, () => f.Gm.readyEndgameButton!.activeInHierarchy, "the next round's button");
                PlayerPress.Press(f.World, f.Gm.readyEndgameButton!.GetComponent<Button>()!);
            }
            Assert.False(f.Gm.roundOver);
        }

        StepUntil(f, () => f.Gm.finalVictoryScreen!.activeInHierarchy, "the final victory");
        Assert.Equal(1, f.World.Prefs.GetInt("RoundThirtyNineNormal"));
        Assert.Equal(1, f.World.Prefs.GetInt("BoxEnabledBrutal"));
        // The next run's new-game screen offers the forest and the Brutal difficulty.
        f.Gm.enableMagesScript!.gameObject.SetActive(true);
        Assert.True(f.Gm.enableMagesScript.forestMapActive!.activeSelf);
        Assert.True(f.Gm.enableMagesScript.difficultyButtons[0]!.activeSelf);
        Assert.True(bought.Count >= 3, string.Join(", ", bought));
        Assert.Empty(f.World.Log.Errors);
    }
}
