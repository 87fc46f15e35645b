using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Services;
using MageLegions.Game.Tests.Flow;

namespace MageLegions.Game.Tests;

/// <summary>
/// Every screen, panel and pop-up of the game, each reached as a player reaches it (presses, hovers and
/// played battles, in a fresh game scene of <see cref="FlowFixture"/>, whose units stand still), in English or
/// Chinese. A test looks at one stop with <see cref="Open"/> (a theory over <see cref="Names"/>) or at all of
/// them with <see cref="Visit"/>. A new screen is one more <see cref="TourStop"/> in <see cref="Stops"/>.
/// </summary>
internal static class ScreenTour
{
    /// <summary>One place of the tour: its name, and the way there from the main menu of a fresh scene.</summary>
    public sealed record TourStop(string Name, Action<FlowFixture> Reach);

    public static readonly IReadOnlyList<TourStop> Stops =
    [
        new("Main Menu", _ => { }),
        // The first start: no consent is stored, so scene 0 asks for it before the game.
        new("Consent Privacy Policy", ToConsent),
        new("Consent User Agreement", f => { ToConsent(f); f.Click("Btn YingSi Sure", ConsentPanelBuilder.PrivacyPanelName); }),
        new("New Game", f => f.Click("New Game", "Main Menu")),
        new("Power Ups", f => f.Click("Power Up", "Main Menu")),
        new("Power Up Bonuses", f => { f.Click("Power Up", "Main Menu"); f.Click("Bonuses", "Power Ups"); }),
        new("Power Up Pyromancer", f => { f.Click("Power Up", "Main Menu"); f.Click("Power Up " + MageLegions.Game.Progression.PowerUpTable.Pyromancer.Tile, "Power Up Rows"); }),
        new("New Game Difficulty Info", f => { f.Click("New Game", "Main Menu"); Hover(f, f.World.AllObjects().First(o => o.name == "Difficulty Control")); }),
        new("How To Play", f => f.Click("How To Play", "Main Menu")),
        new("Options", f => f.Click("Options", "Main Menu")),
        new("Privacy Policy", f => { f.Click("Options", "Main Menu"); f.Click("Privacy And Terms", "Options"); }),
        new("User Agreement", f => { f.Click("Options", "Main Menu"); f.Click("Privacy And Terms", "Options"); f.Click("Show Agreement", "Privacy Policy"); }),
        new("Choose Map", f => { f.Click("New Game", "Main Menu"); f.Click("Procellus Next", "Mage Portraits"); }),
        new("Choose Army", f => { ToArmy(f); }),
        new("Choose Army With An Army", f => { ToArmy(f); f.Click("Archers", "Choose Army Screen"); }),
        new("Introduction", StartBattle),
        new("Battle", f => { StartBattle(f); CloseIntro(f); f.Run(3f); }),
        new("Spell Refused", f => { StartBattle(f); CloseIntro(f); f.Run(1f); CastAtEmptyField(f, f.Gm.chainLightningIcon!); f.Run(0.2f); }),
        new("Spell Info", f => { StartBattle(f); CloseIntro(f); f.Run(1f); Hover(f, f.Gm.chainLightningIcon!); }),
        new("Pause Menu", f => { StartBattle(f); CloseIntro(f); f.Run(1f); f.Click("Menu Ingame", "Hud"); }),
        new("Pause Bonuses", f => { StartBattle(f); CloseIntro(f); f.Run(1f); f.Click("Menu Ingame", "Hud"); f.Click("Bonuses", "Box"); }),
        new("Options In Battle", f => { StartBattle(f); CloseIntro(f); f.Run(1f); f.Click("Menu Ingame", "Hud"); f.Click("Options", "Box"); }),
        new("Victory", f => { WinFirstBattle(f); StepUntil(f, () => f.Gm.victoryGoldWindow is { activeInHierarchy: true }, "the victory"); f.Run(1.5f); }),
        new("Cards", ToCards),
        new("Card Info", f => { ToCards(f); Hover(f, FirstShown(f, "Upgrade Screen", o => o.name == "Info Badge")); }),
        new("Spell Card Info", f => { ToSpellUpgradeCard(f); Hover(f, SpellCardBadge(f)!); }),
        new("Rewarded Video", f => { InstallLocalAds(f); ToCards(f); f.Click("Reshuffle Ad", "Upgrade Screen"); f.Run(1f); }),
        new("Shop", ToShop),
        new("Shop Count Pop-Up", f => { ToShop(f); PlayerPress.Press(f.World, FirstShown(f, "Shop Room", o => o.name.EndsWith(" Picture", StringComparison.Ordinal)).GetComponent<Button>()!); }),
        new("Shop Next Level Enemy", f => { ToShop(f); Hover(f, FirstShown(f, "Next Level", o => o.name.StartsWith("Enemy ", StringComparison.Ordinal) && o.GetComponent<EventTrigger>() != null)); }),
        new("Shop Tier Unlocked", f => { ToShop(f); f.Gm.currentGold = 500; f.Click("Upgrade Unit Tier"); f.Run(0.5f); }),
        new("Shop Not Enough Gold", f => { ToShop(f); f.Gm.currentGold = 0; PressBuy(f); }),
        new("Defeat", f => { StartBattle(f); CloseIntro(f); f.Gm.currentLevel = 3; Lose(f); f.Run(5f); }),
        new("All Normal Levels Defeated", f => { ToShop(f, level: 30);
            StepUntil(f, () => f.Gm.allNormalLevelsDefeated is { activeInHierarchy: true }, "the note of the thirty levels"); }),
        new("Shop Before The Endgame", f => { ToShop(f, level: 30);
            StepUntil(f, () => f.Gm.allNormalLevelsDefeated is { activeInHierarchy: true }, "the note of the thirty levels");
            f.Click("Back", "All Normal Levels Defeated"); }),
        // In English each harder difficulty has a note of its own; the Chinese one writes its lines into the common note.
        new("Round Thirty At Brutal", f => { ToShop(f, level: 30, atBrutal: true);
            StepUntil(f, () => f.Gm.roundThirtyVictoryBrutal is { activeInHierarchy: true } || f.Gm.chinese && f.Gm.allNormalLevelsDefeated is { activeInHierarchy: true },
                "the Brutal note of the thirty levels"); }),
        new("Endgame Round Complete", f => { BattleAtLevel(f, 31); f.StepUntilDecided(killEnemies: true);
            StepUntil(f, () => f.Gm.readyEndgameButton is { activeInHierarchy: true }, "the next round's button"); }),
        new("Endgame Defeat", f => { BattleAtLevel(f, 32); Lose(f); StepUntil(f, () => f.Gm.endgameDefeat is { activeInHierarchy: true }, "the endgame defeat"); f.Run(1f); }),
        new("Final Victory", f => { BattleAtLevel(f, GameManager.FinalLevel); f.StepUntilDecided(killEnemies: true);
            StepUntil(f, () => f.Gm.finalVictoryScreen is { activeInHierarchy: true }, "the final victory"); f.Run(1f); }),
    ];

    public static TheoryData<string> Names
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var s in Stops) data.Add(s.Name);
            return data;
        }
    }

    /// <summary>A fresh game scene in the language, taken to the stop of that name.</summary>
    public static FlowFixture Open(string name, bool chinese)
    {
        var stop = Stops.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"no stop named {name}");
        var prefs = PreferenceStore.InMemory(new EngineLog());
        if (chinese) prefs.SetInt("Language", 1);
        // A second install: the level-1 gift and tutorial notes stay as a returning player sees them.
        var f = new FlowFixture(prefs);
        // The same cards and rolls every time, so that a stop always shows the same thing.
        GameRandom.Seed(1);
        f.Step();
        stop.Reach(f);
        f.Step();
        return f;
    }

    /// <summary>Every stop in turn, each in a fresh scene: <paramref name="look"/> sees the stop's name and its scene.</summary>
    public static void Visit(bool chinese, Action<string, FlowFixture> look)
    {
        foreach (var s in Stops) look(s.Name, Open(s.Name, chinese));
    }

    // The ways there ---------------------------------------------------------------------------------
    private static void ToConsent(FlowFixture f)
    {
        f.World.Scenes.LoadSceneImmediate(StartupSceneBuilder.Name);
        f.Step(2);
    }

    /// <summary>The desktop's own ad service, whose rewarded video is the game's full-window card.</summary>
    private static void InstallLocalAds(FlowFixture f)
    {
        var host = new GameObject("Ravelo Ads");
        EngineObject.DontDestroyOnLoad(host);
        host.AddComponent<AdManager>().sdk = new LocalAdSdk();
        f.Step();
    }

    /// <summary>Presses the spell's icon and clicks the field far from every enemy: the spell refuses the cast.</summary>
    private static void CastAtEmptyField(FlowFixture f, GameObject icon)
    {
        var e = icon.GetComponent<UiElement>() ?? throw new ArgumentException($"{icon.name} has no element to press");
        f.World.Ui.HitAtCentre(e, out var at);
        f.World.Input.MouseMoved(at);
        f.Step();
        f.World.Input.MouseButton(0, true);
        f.World.Input.MouseButton(0, false);
        f.Step(2);
        f.World.Input.MouseMoved(new System.Numerics.Vector2(f.World.ScreenSize.X * 0.1f, f.World.ScreenSize.Y * 0.5f));
        f.Step();
        f.World.Input.MouseButton(0, true);
        f.World.Input.MouseButton(0, false);
        f.Step(2);
    }

    private static void ToArmy(FlowFixture f)
    {
        f.Click("New Game", "Main Menu");
        f.Click("Procellus Next", "Mage Portraits");
        f.Click("Next Arena", "Choose Map Screen");
    }

    private static void StartBattle(FlowFixture f)
    {
        ToArmy(f);
        f.Click("Archers", "Choose Army Screen");
        f.Click("Start Battle", "Choose Army Screen");
        f.Step();
    }

    private static void CloseIntro(FlowFixture f)
    {
        if (f.Gm.introScreen is { activeInHierarchy: true }) f.Click("Close");
    }

    private static void WinFirstBattle(FlowFixture f, int level = 1, bool atBrutal = false)
    {
        BattleAtLevel(f, level);
        if (atBrutal)
        {
            f.Gm.chosenDifficulty = 1;
            f.Gm.brutal = true;
            f.Gm.difficultyMultiplier = 1.5f;
        }
        f.StepUntilDecided(killEnemies: true);
    }

    private static void ToCards(FlowFixture f) => ToCards(f, 1);

    private static void ToCards(FlowFixture f, int level, bool atBrutal = false)
    {
        WinFirstBattle(f, level, atBrutal);
        StepUntil(f, () => f.Gm.shuffleUpgrades!.upgradeCanvas!.activeInHierarchy, "the card screen");
        f.Run(0.5f);
    }

    /// <summary>
    /// The card screen showing the card of a learned spell's next rank, whose info badge tells the spell as it is now:
    /// the shop's first visit buys the second spell rank, which puts the mage's spell back among the cards; the second
    /// battle is won, and new cards are dealt for rewarded videos until that card is among them.
    /// </summary>
    private static void ToSpellUpgradeCard(FlowFixture f)
    {
        InstallLocalAds(f);
        ToShop(f);
        f.Gm.currentGold = 500;
        f.Click("Right Shop Arrow");
        f.Click("Buy Rank Spells");
        f.Run(0.5f);
        f.Click("Next Battle");
        f.StepUntilDecided(killEnemies: true);
        StepUntil(f, () => f.Gm.shuffleUpgrades!.upgradeCanvas!.activeInHierarchy, "the second card screen");
        f.Run(0.5f);
        for (int deals = 1; SpellCardBadge(f) == null; deals++)
        {
            if (deals > 30) throw new Xunit.Sdk.XunitException($"{deals} deals offered no card of a learned spell");
            f.Click("Reshuffle Ad", "Upgrade Screen");
            f.Run(LocalAdSdk.VideoSeconds + 0.5f);
            f.Click("Close", RewardedVideoCard.CardName);
            f.Run(0.5f);
        }
    }

    /// <summary>The shown info badge of a shown spell card, or null.</summary>
    private static GameObject? SpellCardBadge(FlowFixture f) =>
        f.Gm.shuffleUpgrades!.upgrades.Where(c => c.activeInHierarchy && c.name.StartsWith("Spell Card ", StringComparison.Ordinal))
            .Select(c => c.transform.Find("Body")?.Find("Info Badge")?.gameObject).FirstOrDefault(b => b is { activeInHierarchy: true });

    private static void ToShop(FlowFixture f) => ToShop(f, 1);

    /// <summary>The shop room after the card of a won level.</summary>
    private static void ToShop(FlowFixture f, int level, bool atBrutal = false)
    {
        ToCards(f, level, atBrutal);
        var card = f.Gm.shuffleUpgrades!.upgrades.First(c => c.activeInHierarchy).GetComponent<Button>()!;
        PlayerPress.Press(f.World, card);
        StepUntil(f, () => f.Gm.shopScreen!.activeInHierarchy, "the shop room");
        f.Run(0.5f);
    }

    /// <summary>A battle of the first run played as if the run had come to this level.</summary>
    private static void BattleAtLevel(FlowFixture f, int level)
    {
        StartBattle(f);
        CloseIntro(f);
        f.Gm.currentLevel = level;
    }

    /// <summary>Presses the first shown buy button of the shop's gold shop.</summary>
    private static void PressBuy(FlowFixture f)
    {
        var buy = FirstShown(f, "Shop Room", o => o.GetComponent<Button>() != null
            && o.transform.Parent?.gameObject.name.EndsWith(" Row", StringComparison.Ordinal) == true);
        PlayerPress.Press(f.World, buy.GetComponent<Button>()!);
    }

    private static void Lose(FlowFixture f)
    {
        f.KillAll(GameManager.PlayerUnitsTag);
        f.AddUnit(GameManager.EnemyUnitsTag, "Last Enemy");
        f.StepUntilDecided(killEnemies: false);
    }

    private static void StepUntil(FlowFixture f, Func<bool> done, string what, int seconds = 30)
    {
        for (int frames = 0; !done(); frames++)
        {
            if (frames > seconds * 60) throw new Xunit.Sdk.XunitException($"{what} never came");
            f.Step();
        }
    }

    /// <summary>Rests the pointer on the object's element, as a player reading its info does.</summary>
    public static void Hover(FlowFixture f, GameObject target)
    {
        var e = target.GetComponent<UiElement>() ?? throw new ArgumentException($"{target.name} has no element to point at");
        var hit = f.World.Ui.HitAtCentre(e, out var at);
        if (hit == null || !IsSelfOrUnder(hit.transform, target.transform))
            throw new Xunit.Sdk.XunitException($"cannot point at {PlayerPress.PathOf(target.transform)}: " +
                (hit == null ? "nothing is hit there" : $"covered by {PlayerPress.PathOf(hit.transform)}"));
        f.World.Input.MouseMoved(at);
        f.Step(2);
    }

    /// <summary>The first shown object under the named screen that fits.</summary>
    public static GameObject FirstShown(FlowFixture f, string within, Func<GameObject, bool> fits) =>
        f.World.AllObjects().FirstOrDefault(o => o.activeInHierarchy && fits(o) && HasAncestor(o.transform, within))
        ?? throw new Xunit.Sdk.XunitException($"nothing of the kind is shown in {within}");

    private static bool HasAncestor(Transform t, string name)
    {
        for (var p = t.Parent; p != null; p = p.Parent) if (p.gameObject.name == name) return true;
        return false;
    }

    private static bool IsSelfOrUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }
}
