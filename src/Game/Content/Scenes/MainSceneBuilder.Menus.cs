/*
 * Builds the canvas that holds the battle display, the screens between battles and the menus, then
 * wires the buttons that move between the menus. BuildCanvas calls the builders one after another
 * under a single canvas, and that call order sets both the drawing order and what later builders
 * can rely on. Two objects carry references between them: the GameManager record, and a
 * MenuScreens holder for menu objects the record lacks. Button actions look those references up
 * when clicked, so a menu can lead to a screen that is built after it.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>The canvas and its menus: main menu, pause menu, options and the menu screens' shells.</summary>
public static partial class MainSceneBuilder
{
    public const string Version = "Version 2.2.2";
    public const string CreatedBy = "Created by Brannoc Feyl";

    /// <summary>Objects of the menus that the record does not hold but the scene's buttons switch.</summary>
    internal sealed class MenuScreens
    {
        /// <summary>
        /// The fields start out null despite their non-nullable type. BuildMainMenu fills this one
        /// and BuildMenuShells the other three, so code that runs earlier may keep the holder for
        /// later but must not read its fields yet.
        /// </summary>
        public GameObject mainMenu = null!;
        public GameObject newGame = null!;
        public GameObject powerUps = null!;
        public GameObject howToPlay = null!;
    }

    private static GameObject BuildCanvas(GameManager gm)
    {
        var canvasObject = DormantRoot("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.transform;
        var screens = new MenuScreens();

        // Drawn in this order: battle display, spell bar, screens between battles, menus, pop-ups.
        BuildHud(gm, canvas);
        BuildSpellBar(gm, canvas);
        // The holder passed here is still empty, because the menu builders that fill it run
        // further down.
        BuildRunSetUp(gm, canvas, screens);
        ShopRoomBuilder.Build(gm, canvas);
        BuildUpgradeCards(gm, canvas);
        BuildVictory(gm, canvas);
        BuildDefeat(gm, canvas);
        BuildEndgame(gm, canvas);
        BattleResultScreensBuilder.Build(gm, canvas);
        BuildMainMenu(gm, canvas, screens);
        BuildMenuShells(gm, canvas, screens);
        // Takes the screen object itself rather than the holder, so it has to come after
        // BuildMenuShells, which creates that object. Moved above it, the call would pass null.
        NewGameScreenBuilder.Build(gm, screens.newGame);
        BuildPauseMenu(gm, canvas);
        // Comes after the pause menu, whose OPTIONS button opens the options without hiding the
        // pause menu, so the options have to be drawn over it.
        BuildOptions(gm, canvas, screens);
        BuildIntroScreen(gm, canvas);
        BuildErrorPopUps(gm, canvas);
        SaveNoticeBuilder.Build(gm, canvas);
        TextScriptsBuilder.Build(gm, canvas);
        return canvasObject;
    }

    /// <summary>The main menu's line under the title.</summary>
    public const string Subtitle = "Lead your legion. Command the arcane.";

    /// <summary>The How To Play screen's rules.</summary>
    public const string HowToPlayRules =
            "Pick a mage, a map and a starting army.\n\n" +
            "Your army is placed on the left and fights on its own; the level's enemy waves come in from the right. " +
            "Cast up to four spells from the spell bar: click a spell or press its key, then click the battlefield.\n\n" +
            "A won level pays gold, and 10 gold of interest for every 100 you keep (at most 50). Then pick an upgrade card " +
            "(new units, a spell or its next rank, or gold). In the shop room choose how many of each unit type fight " +
            "the next battle, and spend gold on a bigger army, stronger units, new tiers and spell upgrades.\n\n" +
            "After level 30 come five endgame rounds; beating the fifth unlocks the next difficulty.\n\n" +
            "A defeat ends the run. From level 2 on it pays Blood Shards, which buy mages and power-ups for later runs.";

    // Main menu -----------------------------------------------------------------------------------
    private static void BuildMainMenu(GameManager gm, Transform canvas, MenuScreens screens)
    {
        // Opaque: the arena's pillars must not stand between the buttons at any zoom.
        var menu = Screen("Main Menu", canvas, "", active: true, alpha: 1f);
        // Stored for the BACK buttons of the other screens, which read it to return here.
        screens.mainMenu = menu;
        var m = menu.transform;

        var title = Node("Title English", m, 0f, 330f);
        Label("Title", title.transform, 0f, 0f, 1400f, 170f, "Mage Legions", 136, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        Label("Subtitle", m, 0f, 225f, 1200f, 50f, Subtitle, 34, Dim);

        // Centres step down by gap from top: 110, -2, -114, -226, -338. With a height of 92 that
        // leaves 20 units between buttons, and QUIT ends at -384, clear of the bottom row, whose
        // tallest item starts at -472.
        const float w = 540f, h = 92f, gap = 112f, top = 110f;
        // The lambda captures the holder, not the screen, since screens.newGame is still null at
        // this point and is set by BuildMenuShells. Copying the field into a local first would
        // keep that null for good.
        var newGame = MakeButton("New Game", m, 0f, top, w, h, "NEW GAME", () => Switch(menu, screens.newGame), null, 42);
        var powerUp = MakeButton("Power Up", m, 0f, top - gap, w, h, "POWER UP", () => Switch(menu, screens.powerUps), null, 42);
        // Read from the record at click time, so gm.optionsIcons must be set before the player can
        // press this.
        var options = MakeButton("Options", m, 0f, top - 2f * gap, w, h, "OPTIONS", () => Switch(menu, gm.optionsIcons!), null, 42);
        var howToPlay = MakeButton("How To Play", m, 0f, top - 3f * gap, w, h, "HOW TO PLAY", () => Switch(menu, screens.howToPlay), null, 42);
        var quit = MakeButton("Quit", m, 0f, top - 4f * gap, w, h, "QUIT", gm.QuitGame, gm, 42);

        // Blood Shard balance, top right
        var shards = Node("Blood Shards", m, 760f, 470f);
        // The icon spans -122 to -58 around the node and the balance box starts at -60. Being
        // left-aligned, the number grows to the right, away from the icon.
        Panel("Shard Icon", shards.transform, -90f, 0f, 64f, 64f, Color.white, "icon/shard");
        var balance = Label("Blood Shards Menu", shards.transform, 40f, 0f, 200f, 64f, "0", 44, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);

        // The two outer labels mirror each other: this one starts at x -920 and the credit ends at
        // 920, with the 400-wide community button centred between them.
        var version = Label("Version", m, -700f, -500f, 440f, 50f, Version, 28, Dim, TextAnchor.MiddleLeft);
        var createdBy = Label("Created By", m, 660f, -500f, 520f, 50f, CreatedBy, 28, Dim, TextAnchor.MiddleRight);
        var join = MakeButton("Join Community", m, 0f, -500f, 400f, 56f, "JOIN THE COMMUNITY", gm.OpenCommunityInvite, gm, 24,
            new Color(0.20f, 0.16f, 0.28f));

        // Hands the finished texts to one component on the menu. A new caption here that the
        // component should handle needs a field there and an assignment below.
        var texts = menu.AddComponent<MainMenuBloodShards>();
        texts.gm = gm;
        texts.bloodShardsMenu = balance;
        texts.newGame = newGame.GetComponentInChildren<Text>(true);
        texts.powerUp = powerUp.GetComponentInChildren<Text>(true);
        texts.options = options.GetComponentInChildren<Text>(true);
        texts.howToPlay = howToPlay.GetComponentInChildren<Text>(true);
        texts.quit = quit.GetComponentInChildren<Text>(true);
        texts.version = version;
        texts.createdBy = createdBy;
        texts.joinCommunity = join.GetComponentInChildren<Text>(true);
        // The component gets both the Text inside the title node and, on the next line, the node
        // itself, which can be switched as a whole.
        texts.title = title.GetComponentInChildren<Text>(true);
        texts.titleEnglish = title;
    }

    private static void Switch(GameObject from, GameObject to)
    {
        // Hides the old screen before showing the new one, so the two are not active together.
        from.SetActive(false);
        to.SetActive(true);
    }

    /// <summary>A "BACK" button at the bottom of a screen.</summary>
    private static Button BackButton(Transform screen, Action onClick) =>
        MakeButton("Back", screen, 0f, -440f, 360f, 84f, "BACK", onClick, null, 38);

    // Screens reached from the main menu ------------------------------------------------------------
    private static void BuildMenuShells(GameManager gm, Transform canvas, MenuScreens screens)
    {
        // Just the frame, caption line and BACK button; BuildCanvas passes the object on to
        // NewGameScreenBuilder for the rest.
        screens.newGame = Screen("New Game", canvas, "NEW GAME");
        var ng = screens.newGame.transform;
        // Above the portrait row (its top edge at y 280).
        Label("Caption", ng, 0f, 325f, 1200f, 50f, "Choose your mage and the difficulty of the run.", 36, Dim);
        BackButton(ng, () => Switch(screens.newGame, screens.mainMenu));

        screens.powerUps = Screen("Power Ups", canvas, "POWER UP");
        var pu = screens.powerUps.transform;
        PowerUpScreenBuilder.Build(gm, canvas, screens.powerUps);
        // Made here instead of through BackButton because it sits lower and is smaller: its top
        // edge is at -420 rather than -398, leaving the power-ups 22 more units.
        var back = MakeButton("Back", pu, 0f, -455f, 360f, 70f, "BACK", () => Switch(screens.powerUps, screens.mainMenu), null, 34);
        // The component is searched for on the screen after PowerUpScreenBuilder has run; if none
        // is there, the button simply keeps its English caption.
        if (pu.GetComponent<PowerUpTranslations>() is { } powerUpTexts) powerUpTexts.backPowerups = CaptionOf(back);

        screens.howToPlay = Screen("How To Play", canvas, "HOW TO PLAY");
        Label("Rules", screens.howToPlay.transform, 0f, 40f, 1300f, 620f, HowToPlayRules,
            32, Ink, TextAnchor.UpperLeft);
        BackButton(screens.howToPlay.transform, () => Switch(screens.howToPlay, screens.mainMenu));
    }

    // Options (OptionsScreenBuilder) --------------------------------------------------------------
    private static void BuildOptions(GameManager gm, Transform canvas, MenuScreens screens) => OptionsScreenBuilder.Build(gm, canvas, screens);

    // Pause menu ------------------------------------------------------------------------------------
    private static void BuildPauseMenu(GameManager gm, Transform canvas)
    {
        // Covers the full 1920 by 1080 layout and is the parent of the whole pause menu, so
        // toggling gm.ingameMenu shows or hides everything in it.
        var dim = Panel("Ingame Menu", canvas, 0f, 0f, 1920f, 1080f, new Color(0f, 0f, 0f, 0.6f), "ui/white", active: false);
        gm.ingameMenu = dim.gameObject;
        var box = Panel("Box", dim.transform, 0f, 0f, 640f, 790f).transform;
        Label("Title", box, 0f, 305f, 600f, 100f, "PAUSED", 64, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        MakeButton("Resume", box, 0f, 160f, 460f, 90f, "RESUME", gm.ResumeGame, gm, 40);
        // Opens the options on top and leaves the pause menu active beneath, unlike the main
        // menu's Switch. Nothing happens while gm.optionsIcons is null.
        MakeButton("Options", box, 0f, 50f, 460f, 90f, "OPTIONS", () => gm.optionsIcons?.SetActive(true), null, 40);
        // Every bonus in force in this run: the power-ups', the gold shop's and the mage's.
        var bonuses = PowerUpScreenBuilder.BonusSummary(gm, dim.transform);
        // The summary is created once, with the menu; the button only activates that object.
        MakeButton("Bonuses", box, 0f, -60f, 460f, 90f, "BONUSES", () => bonuses.SetActive(true), null, 40);
        MakeButton("New Run", box, 0f, -170f, 460f, 90f, "NEW RUN", gm.ReloadScene, gm, 40);
        MakeButton("Quit", box, 0f, -280f, 460f, 90f, "QUIT", gm.QuitGame, gm, 40);
    }
}
