/*
 * Builds the screens around a battle in code: map and army choice, victory, defeat, and the
 * endgame announcement and final victory. Each builder hangs its nodes on the canvas and stores
 * the ones needed later in fields of the GameManager, which is the state the builders share.
 * Control comes back through the buttons, whose click handlers call the GameManager, switch
 * between two screens or show and hide nodes. Beside the builders stands a static table that ties
 * unit types to their walking-speed operations and to the GameManager fields for those controls.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>Screens between and after battles: run set-up, shop room, upgrade cards, victory, defeat and the endgame.</summary>
public static partial class MainSceneBuilder
{
    /// <summary>A map card: its small picture of the map above its caption, both on the card's button.</summary>
    private static Button MapCard(string name, Transform parent, float x, string caption, string picture, Action onClick, GameManager gm, Color color)
    {
        // The button's own caption stays empty because the card draws its caption under the
        // picture. The button is returned so that the caller can add a second listener beside
        // onClick.
        var card = MakeButton(name, parent, x, 60f, 460f, 300f, "", onClick, gm, 48, color);
        // On the 300 high card the picture spans y -84 to 140 and the caption below it -144 to
        // -88, so the two never overlap. Changing one height means moving the other.
        Panel("Picture", card.transform, 0f, 28f, 420f, 224f, Color.white, picture).preserveAspect = true;
        Label("Text", card.transform, 0f, -116f, 440f, 56f, caption, 44, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return card;
    }

    // Run set-up: map and starting army ---------------------------------------------------------------
    private static void BuildRunSetUp(GameManager gm, Transform canvas, MenuScreens screens)
    {
        var map = Screen("Choose Map Screen", canvas, "CHOOSE A MAP");
        gm.chooseMapScreen = map;
        var m = map.transform;
        // The chosen map is framed; the arena button also brings back the arena's floor and obstacles after
        // the forest was shown (the record's choice leaves the panels alone), and either choice re-scans the paths.
        var arenaFrame = Panel("Arena Selected", m, -300f, 60f, 484f, 324f, HighlightColor, HighlightSprite, active: false).gameObject;
        // Both frames share the centre of their card, (-300, 60) and (300, 60), and are 24 larger
        // each way (484x324 against 460x300), which leaves a rim of 12 on every side. Move or
        // resize a card and its frame must follow.
        var forestFrame = Panel("Forest Selected", m, 300f, 60f, 484f, 324f, HighlightColor, HighlightSprite, active: false).gameObject;
        // The component holds the same two frame objects that the click listeners below switch, so
        // a change to how the choice is framed has to take both into account.
        var frames = map.AddComponent<MapChoiceFrames>();
        (frames.gm, frames.arenaFrame, frames.forestFrame) = (gm, arenaFrame, forestFrame);
        var arena = MapCard("Arena", m, -300f, "ARENA", "map/arena", gm.ArenaPicked, gm, new Color(0.52f, 0.37f, 0.23f));
        // This listener comes on top of gm.ArenaPicked, which MapCard already put on the button.
        // It is a closure, so the gm fields are read at the click and not now; that is why it can
        // use gm.nextArena and gm.nextForest, which are only assigned further down.
        arena.onClick.AddPersistentListener(() =>
        {
            gm.arenaPanel?.SetActive(true);
            gm.forestPanel?.SetActive(false);
            gm.arenaMapGrid?.SetActive(true);
            gm.forestMapGrid?.SetActive(false);
            gm.nextArena?.SetActive(true);
            gm.nextForest?.SetActive(false);
            // The scan comes after the panels and grids are switched, so it runs with the arena's
            // grid on and the forest's off. Moved above them, it would run while the forest's grid
            // could still be active.
            gm.ScanPath();
            arenaFrame.SetActive(true);
            forestFrame.SetActive(false);
        }, null);
        var forest = MapCard("Forest", m, 300f, "FOREST", "map/forest", gm.ForestPicked, gm, new Color(0.22f, 0.45f, 0.25f));
        // Unlike the arena's listener, this one switches no panel, grid or NEXT button; it
        // re-scans the paths and moves the frame.
        forest.onClick.AddPersistentListener(() =>
        {
            gm.ScanPath();
            forestFrame.SetActive(true);
            arenaFrame.SetActive(false);
        }, null);
        // A bare hidden node on the forest card's centre; it has no picture here and gives
        // gm.forestImage an object to switch.
        gm.forestImage = Node("Forest Locked", m, 300f, 60f, active: false);

        // The army screen is made before the NEXT buttons because their handlers capture it.
        var army = Screen("Choose Army Screen", canvas, "CHOOSE YOUR ARMY");
        var a = army.transform;
        // The two NEXT buttons lie on the same spot and do the same thing, so only one may be
        // active at a time. The arena's starts shown and the forest's hidden, and the arena card's
        // listener restores that state.
        gm.nextArena = MakeButton("Next Arena", m, 0f, -300f, 360f, 84f, "NEXT", () => Switch(map, army), null, 38).gameObject;
        gm.nextForest = MakeButton("Next Forest", m, 0f, -300f, 360f, 84f, "NEXT", () => Switch(map, army), null, 38, active: false).gameObject;
        // The back button is moved to y -420 to clear NEXT, which spans -342 to -258. The screen
        // to return to, screens.newGame, is read at the click.
        BackButton(m, () => Switch(map, screens.newGame)).transform.localPosition = new(0f, -420f, 0f);

        // The size, the loop's bound and the five fields filled below must agree; a shorter array
        // would throw an index error at that assignment.
        var panels = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // Steps of 340 with a width of 300 leave gaps of 40 and centre the row on the screen:
            // i = 0 gives x -680, i = 2 gives 0 and i = 4 gives 680. Names and titles count from
            // 1, the array from 0.
            var p = Panel($"Army Panel {i + 1}", a, -680f + 340f * i, 40f, 300f, 460f);
            Label("Title", p.transform, 0f, 180f, 280f, 60f, "Army " + NumberFormat.Plain(i + 1), 36, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            panels[i] = p.gameObject;
        }
        (gm.armyOnePanel, gm.armyTwoPanel, gm.armyThreePanel, gm.armyFourPanel, gm.armyFivePanel) = (panels[0], panels[1], panels[2], panels[3], panels[4]);
        BackButton(a, () => Switch(army, map));
    }

    // Walking speed per unit type (shown in each type's count pop-up of the shop room) ------------------------
    /// <summary>The speed option row of the type whose owned count is <paramref name="owned"/>, if it has one.</summary>
    /// <summary>
    /// The walking-speed control of a unit type in its count pop-up: the type, the record's
    /// faster and slower operations, and its label and arrows, each object named after the record field that
    /// holds it (the spellings are the scene's, "DecreaseElvenWarrorMS" included).
    /// </summary>
    internal sealed record MoveSpeedRow(PlayerUnitType Type, Action<GameManager> Faster, Action<GameManager> Slower,
        string Label, RecordRef<Text?> LabelField, string Right, RecordRef<GameObject?> RightField, string Left, RecordRef<GameObject?> LeftField);

    /// <summary>
    /// Scans the table from the top and returns the first match, or null for a type without a row,
    /// so callers must handle null. A second row for the same type would never be found here.
    /// </summary>
    internal static MoveSpeedRow? MoveSpeedRowFor(PlayerUnitType type) => MoveSpeedRows.FirstOrDefault(r => r.Type == type);

    /// <summary>
    /// The rows take the GameManager as an argument instead of holding one, so this static table
    /// stays valid when the scene is built again. Each "ref" accessor yields the field itself, so a
    /// caller can assign the label or arrow it made as well as read it. The strings are not checked
    /// by the compiler: for Footman, "footmanMSText" must be kept equal to the field
    /// g.footmanMSText by hand. The spelling varies, with "MSText" in the rows down to DwarfMiner
    /// and "mstext" from Knight on.
    /// </summary>
    internal static readonly MoveSpeedRow[] MoveSpeedRows =
    [
        new(PlayerUnitType.DwarvenWarrior, g => g.IncreaseDwarfMS(), g => g.DecreaseDwarfMS(), "dwarfMSText", g => ref g.dwarfMSText, "dwarfmsright", g => ref g.dwarfmsright, "dwarfmsleft", g => ref g.dwarfmsleft),
        new(PlayerUnitType.ElvenWarrior, g => g.IncreaseElvenWarriorMS(), g => g.DecreaseElvenWarrorMS(), "elvenWarriorMSText", g => ref g.elvenWarriorMSText, "elvenwarriormsright", g => ref g.elvenwarriormsright, "elvenwarriormsleft", g => ref g.elvenwarriormsleft),
        new(PlayerUnitType.Footman, g => g.IncreasefootmanMS(), g => g.DecreasefootmanMS(), "footmanMSText", g => ref g.footmanMSText, "footmanmsright", g => ref g.footmanmsright, "footmanmsleft", g => ref g.footmanmsleft),
        new(PlayerUnitType.ElvenArcher, g => g.IncreasearcherMS(), g => g.DecreasearcherMS(), "archerMSText", g => ref g.archerMSText, "archermsright", g => ref g.archermsright, "archermsleft", g => ref g.archermsleft),
        new(PlayerUnitType.Cultist, g => g.IncreasecultistMS(), g => g.DecreasecultistMS(), "cultistMSText", g => ref g.cultistMSText, "cultistmsright", g => ref g.cultistmsright, "cultistmsleft", g => ref g.cultistmsleft),
        new(PlayerUnitType.BanditLeader, g => g.IncreasebanditMS(), g => g.DecreasebanditMS(), "banditMSText", g => ref g.banditMSText, "banditmsright", g => ref g.banditmsright, "banditmsleft", g => ref g.banditmsleft),
        new(PlayerUnitType.Alchemist, g => g.IncreasealchemistMS(), g => g.DecreasealchemistMS(), "alchemistMSText", g => ref g.alchemistMSText, "alchemistmsright", g => ref g.alchemistmsright, "alchemistmsleft", g => ref g.alchemistmsleft),
        new(PlayerUnitType.Priest, g => g.IncreasepriestMS(), g => g.DecreasepriestMS(), "priestMSText", g => ref g.priestMSText, "priestmsright", g => ref g.priestmsright, "priestmsleft", g => ref g.priestmsleft),
        new(PlayerUnitType.Centaur, g => g.IncreasecentaurMS(), g => g.DecreasecentaurMS(), "centaurMSText", g => ref g.centaurMSText, "centaurmsright", g => ref g.centaurmsright, "centaurmsleft", g => ref g.centaurmsleft),
        new(PlayerUnitType.DwarfMiner, g => g.IncreaseminerMS(), g => g.DecreaseminerMS(), "minerMSText", g => ref g.minerMSText, "minermsright", g => ref g.minermsright, "minermsleft", g => ref g.minermsleft),
        new(PlayerUnitType.Knight, g => g.IncreaseknightMS(), g => g.DecreaseknightMS(), "knightmstext", g => ref g.knightmstext, "knightmsright", g => ref g.knightmsright, "knightmsleft", g => ref g.knightmsleft),
        new(PlayerUnitType.Apprentice, g => g.IncreaseapprenticeMS(), g => g.DecreaseapprenticeMS(), "apprenticemstext", g => ref g.apprenticemstext, "apprenticemsright", g => ref g.apprenticemsright, "apprenticemsleft", g => ref g.apprenticemsleft),
        new(PlayerUnitType.PlagueDoctor, g => g.IncreaseplaguedoctorMS(), g => g.DecreaseplaguedoctorMS(), "plaguedoctormstext", g => ref g.plaguedoctormstext, "plaguedoctormsright", g => ref g.plaguedoctormsright, "plaguedoctormsleft", g => ref g.plaguedoctormsleft),
        new(PlayerUnitType.Cherub, g => g.IncreasecherubMS(), g => g.DecreasecherubMS(), "cherubmstext", g => ref g.cherubmstext, "cherubmsright", g => ref g.cherubmsright, "cherubmsleft", g => ref g.cherubmsleft),
        new(PlayerUnitType.Gladiator, g => g.IncreasegladiatorMS(), g => g.DecreasegladiatorMS(), "gladiatormstext", g => ref g.gladiatormstext, "gladiatormsright", g => ref g.gladiatormsright, "gladiatormsleft", g => ref g.gladiatormsleft),
        new(PlayerUnitType.Golem, g => g.IncreasegolemMS(), g => g.DecreasegolemMS(), "golemmstext", g => ref g.golemmstext, "golemmsright", g => ref g.golemmsright, "golemmsleft", g => ref g.golemmsleft),
        new(PlayerUnitType.Griffin, g => g.IncreasegriffinMS(), g => g.DecreasegriffinMS(), "griffinmstext", g => ref g.griffinmstext, "griffinmsright", g => ref g.griffinmsright, "griffinmsleft", g => ref g.griffinmsleft),
        new(PlayerUnitType.RoyalGuard, g => g.IncreaseroyalguardMS(), g => g.DecreaseroyalguardMS(), "royalguardmstext", g => ref g.royalguardmstext, "royalguardmsright", g => ref g.royalguardmsright, "royalguardmsleft", g => ref g.royalguardmsleft),
        new(PlayerUnitType.Paladin, g => g.IncreasepaladinMS(), g => g.DecreasepaladinMS(), "paladinmstext", g => ref g.paladinmstext, "paladinmsright", g => ref g.paladinmsright, "paladinmsleft", g => ref g.paladinmsleft),
        new(PlayerUnitType.ArchAngel, g => g.IncreasearchangelMS(), g => g.DecreasearchangelMS(), "archangelmstext", g => ref g.archangelmstext, "archangelmsright", g => ref g.archangelmsright, "archangelmsleft", g => ref g.archangelmsleft),
        new(PlayerUnitType.DwarvenConstruct, g => g.IncreaseconstructMS(), g => g.DecreaseconstructMS(), "constructmstext", g => ref g.constructmstext, "constructmsright", g => ref g.constructmsright, "constructmsleft", g => ref g.constructmsleft),
        new(PlayerUnitType.Cyclops, g => g.IncreasecyclopMS(), g => g.DecreasecyclopMS(), "cyclopmstext", g => ref g.cyclopmstext, "cyclopmsright", g => ref g.cyclopmsright, "cyclopmsleft", g => ref g.cyclopmsleft),
        new(PlayerUnitType.FrostGiant, g => g.IncreasefrostgiantMS(), g => g.DecreasefrostgiantMS(), "frostgiantmstext", g => ref g.frostgiantmstext, "frostgiantmsright", g => ref g.frostgiantmsright, "frostgiantmsleft", g => ref g.frostgiantmsleft),
        new(PlayerUnitType.Pyromancer, g => g.IncreasepyromancerMS(), g => g.DecreasepyromancerMS(), "pyromancermstext", g => ref g.pyromancermstext, "pyromancermsright", g => ref g.pyromancermsright, "pyromancermsleft", g => ref g.pyromancermsleft),
        new(PlayerUnitType.Necromancer, g => g.IncreasenecromancerMS(), g => g.DecreasenecromancerMS(), "necromancermstext", g => ref g.necromancermstext, "necromancermsright", g => ref g.necromancermsright, "necromancermsleft", g => ref g.necromancermsleft),
    ];

    // Upgrade cards: the card screen and every card (UpgradeCardsBuilder.cs) ----------------------------
    private static void BuildUpgradeCards(GameManager gm, Transform canvas) => UpgradeCardsBuilder.Build(gm, canvas);

    // Victory ------------------------------------------------------------------------------------------
    private static void BuildVictory(GameManager gm, Transform canvas)
    {
        var victory = Screen("Victory", canvas, "VICTORY", alpha: 0.55f);
        gm.victory = victory;
        var v = victory.transform;
        // The level's caption and the endgame round's caption each have a parent node, and those
        // parents are what gets switched. The level's starts active and the endgame's hidden; the
        // texts are only starting values.
        gm.levelComplete = Node("Level Complete", v, 0f, 115f);
        gm.currentLevelText = Label("Current Level Text", gm.levelComplete.transform, 0f, 0f, 1000f, 80f, "Level 1 complete!", 52, Ink);
        gm.levelCompleteEndgame = Node("Level Complete Endgame", v, 0f, 200f, active: false);
        gm.endgameRoundComplete = Label("Endgame Round Complete", gm.levelCompleteEndgame.transform, 0f, 0f, 1000f, 80f, "Round complete!", 52, Ink);
        gm.victoryGoldWindow = Panel("Victory Gold Window", v, 0f, 10f, 760f, 330f).gameObject;
        // Both gold lines are placed relative to the window, whose centre is at y 10, so 50 and
        // -40 here mean 60 and -30 on the victory screen. They start empty, and hiding the window
        // hides them too.
        gm.currentLevelGoldText = Label("Level Gold", gm.victoryGoldWindow.transform, 0f, 50f, 640f, 60f, "", 38, Gold);
        gm.interestGoldText = Label("Interest Gold", gm.victoryGoldWindow.transform, 0f, -40f, 640f, 60f, "", 38, Gold);
        gm.readyEndgameButton = MakeButton("Ready Endgame", v, 0f, -300f, 400f, 90f, "READY", null, null, 40, active: false).gameObject;
        // The note hangs on the canvas and not on the victory screen, so hiding that screen does
        // not hide it; it has to be switched by itself.
        gm.levelFiftenBloodShardsAll = Label("Blood Shards All Note", canvas, 0f, -250f, 1200f, 60f,
            "All power-ups are free in this mode.", 32, Gold, active: false).gameObject;
    }

    // Defeat -------------------------------------------------------------------------------------------
    private static void BuildDefeat(GameManager gm, Transform canvas)
    {
        // A plain node instead of a Screen, since the background, the title and the round line are
        // made here one by one and start transparent.
        var defeated = Node("Defeated", canvas, active: false);
        gm.defeated = defeated;
        var d = defeated.transform;
        // The alpha of 0 keeps the background invisible even when the node is active, and the same
        // goes for the title and the round line below. Activating gm.defeated is therefore not
        // enough: their alpha has to be raised as well. The panel, the shard icon and the shard
        // count are visible from the start.
        gm.defeatedBackground = Panel("Defeated Background", d, 0f, 0f, 1920f, 1080f, new Color(0.07f, 0.01f, 0.02f, 0f), "ui/white");
        // The words and the buttons stand on a panel of their own, clear of the fallen and the pillars beneath.
        Panel("Defeated Panel", d, 0f, 10f, 1280f, 700f, new Color(0.08f, 0.06f, 0.11f, 0.97f));
        // An empty node on the title's spot; it draws nothing itself.
        gm.DefeatedImg = Node("Defeated Image", d, 0f, 260f);
        gm.defeatedText = Label("Defeated Text", d, 0f, 260f, 1200f, 130f, "DEFEAT", 110, new Color(0.9f, 0.2f, 0.15f, 0f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        gm.defeatedRoundText = Label("Defeated Round Text", d, 0f, 140f, 1200f, 70f, "You fell at level 1.", 44, new Color(1f, 1f, 1f, 0f));
        // The number stands just right of the shard icon.
        gm.bloodShardsEarnedText = Label("Blood Shards Earned", d, 150f, -20f, 300f, 70f, "0", 48, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The icon spans x -85 to -15. The number's box starts at 0 (its centre 150 minus half its
        // width of 300) and is left-aligned, so a longer number grows away from the icon.
        gm.bloodShardsEarnedImage = Panel("Blood Shards Earned Image", d, -50f, -20f, 70f, 70f, Color.white, "icon/shard");
        // This button spans x -460 to -60 and the video button 20 to 580, so they can be shown
        // side by side. Both start hidden and need activating apart from the defeat node.
        gm.quitButton = MakeButton("Quit Button", d, -260f, -250f, 400f, 90f, "NEW RUN", gm.ReloadScene, gm, 38, active: false).gameObject;
        // A watched video pays the shards earned twice more (and starts a new run); the caption says so.
        gm.ColdFanBei = MakeButton("Double Reward", d, 300f, -250f, 560f, 90f, "WATCH A VIDEO: 2x MORE SHARDS", gm.AAAShowReward, gm, 30, active: false);
        // Its centre at y -360 lies 20 below the lower edge of the defeat panel (10 - 350 = -340),
        // which keeps the notice clear of the buttons, whose lower edge is at -295.
        gm.noVideoNotice = Panel("No Video Notice", d, 0f, -360f, 1100f, 70f, new Color(0.15f, 0.04f, 0.04f, 0.88f), "ui/panel", active: false).gameObject;
        Label("Text", gm.noVideoNotice.transform, 0f, 0f, 1060f, 60f, "No video reward: none was available, or it was closed early.", 30,
            new Color(1f, 0.85f, 0.6f), TextAnchor.MiddleCenter);

        // The endgame has a defeat screen of its own, with its own round and shard texts. They are
        // opaque but empty, so whoever shows this screen must fill them first.
        var endgame = Screen("Endgame Defeat", canvas, "DEFEAT", alpha: 0.7f);
        gm.endgameDefeat = endgame;
        gm.endgameDefeatedRoundText = Label("Round Text", endgame.transform, 0f, 200f, 1200f, 70f, "", 44, Ink);
        gm.endGameBloodShardsEarnedText = Label("Blood Shards Earned", endgame.transform, 0f, 80f, 1200f, 70f, "", 44, Gold);
        // The back button is reused with another action, and its caption is replaced through its
        // child named "Text". The "!" marks only silence the compiler: if that child or its Text
        // component were missing, this would throw while the scene is being built.
        BackButton(endgame.transform, gm.ReloadScene).transform.Find("Text")!.gameObject.GetComponent<Text>()!.text = "NEW RUN";
    }

    /// <summary>One hidden node per difficulty with panels of its own (Brutal first), named prefix + name.</summary>
    private static GameObject?[] DifficultyNodes(Transform parent, string prefix, string[] names)
    {
        // The three lists passed in hold nine names each, so the constant must be 9 for the scene
        // to build. A new difficulty needs a name in each list, and forgetting one stops the build
        // here instead of leaving an index without a node.
        if (names.Length != GameManager.DifficultiesWithPanels) throw new ArgumentException("one name per difficulty above Normal", nameof(names));
        // The nodes keep the order of the names, so one index means the same difficulty in all
        // three arrays. Index 0 is Brutal, and index 3 is "Round Thirty 160", "Impossible 160" and
        // "Box Impossible Plus One". Normal has no entry.
        return [.. names.Select(n => Node(prefix + n, parent, active: false))];
    }

    // Endgame: level-31 announcement and the final victory ------------------------------------------------
    private static void BuildEndgame(GameManager gm, Transform canvas)
    {
        var announce = Screen("All Normal Levels Defeated", canvas, "ALL 30 LEVELS DEFEATED", alpha: 0.85f);
        gm.allNormalLevelsDefeated = announce;
        var a = announce.transform;
        gm.RoundThirtyPanelsByDifficulty = DifficultyNodes(a, "Round Thirty ", ["Brutal", "Insane", "Impossible", "160", "220", "280", "340", "400", "500"]);
        // The round numbers in these lines are plain text, not taken from the game's rules: 30
        // levels and five rounds make round 35 the last. If those rules change, the lines must be
        // edited by hand.
        gm.normalLevelsDefeatOne = Label("Line One", a, 0f, 200f, 1400f, 60f, "The endgame begins.", 40, Ink);
        gm.normalLevelsDefeatTwo = Label("Line Two", a, 0f, 120f, 1400f, 60f, "Five rounds of the strongest enemies await.", 36, Ink);
        gm.normalLevelsDefeatThree = Label("Line Three", a, 0f, 40f, 1400f, 60f, "Rounds 31 to 34 pay no gold.", 36, Dim);
        gm.normalLevelsDefeatFour = Label("Line Four", a, 0f, -40f, 1400f, 60f, "Win round 35 to earn Blood Shards.", 36, Gold);
        // CONTINUE only hides the announcement and opens no other screen, so whatever was active
        // beneath it stays as it was.
        BackButton(a, () => announce.SetActive(false)).transform.Find("Text")!.gameObject.GetComponent<Text>()!.text = "CONTINUE";

        var final = Screen("Final Victory Screen", canvas, "ULTIMATE VICTORY", alpha: 0.85f);
        gm.finalVictoryScreen = final;
        var f = final.transform;
        // The empty prefix leaves these nodes with the bare names of the list, directly under the
        // final screen.
        gm.FinalVictoryPanelsByDifficulty = DifficultyNodes(f, "", ["Brutal", "Insane", "Impossible", "Impossible 160", "Impossible 220",
            "Impossible 280", "Impossible 340", "Impossible 400", "Impossible 500"]);
        // Normal's lines in English; in Chinese the victory writes the difficulty's own into the same texts.
        gm.ultVictOneChineseExperience = Label("Experience Text", f, 0f, 280f, 1400f, 60f, RunTexts.ShardsEarned(110), 40, Gold);
        // The argument 0 stands for Normal here, while index 0 of the node arrays is Brutal, so
        // the two numberings are one apart.
        gm.ultVictTwoChineseDifficulty = Label("Difficulty Text", f, 0f, 200f, 1400f, 60f, RunTexts.EndgameBeaten(0), 36, Ink);
        // What the difficulty beaten unlocks, in Chinese only: the English line above says it.
        gm.difficultyUnlockedRedText = Label("Difficulty Unlocked", f, 0f, 120f, 1400f, 60f, "", 40, ErrorColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        // The parent is active and only its boxes are hidden, so activating one box is enough to
        // show it, centred at y -100 on the screen.
        var boxes = Node("Difficulty Boxes", f, 0f, -100f).transform;
        gm.UnlockNotesByDifficulty = DifficultyNodes(boxes, "Box ", ["Brutal", "Insane", "Impossible", "Impossible Plus One",
            "Impossible Plus Two", "Impossible Plus Three", "Impossible Plus Four", "Impossible Plus Five", "Impossible Plus Six"]);
        // As with the boxes, the parent stays active and each of the six nodes under it is
        // switched by itself.
        var gems = Node("Victory Particles", f).transform;
        gm.ultimateVictoryGemsOne = Node("Gems One", gems, active: false);
        gm.ultimateVictoryGemsTwo = Node("Gems Two", gems, active: false);
        gm.ultimateVictoryGemsThree = Node("Gems Three", gems, active: false);
        gm.victParticlesFour = Node("Particles Four", gems, active: false);
        gm.victParticlesFive = Node("Particles Five", gems, active: false);
        gm.victParticlesSix = Node("Particles Six", gems, active: false);
        // The music is stopped before the reload, so the call still reaches the running scene's
        // GameManager. The other NEW RUN buttons on this file's defeat screens pass ReloadScene
        // alone.
        MakeButton("New Run", f, 0f, -440f, 400f, 90f, "NEW RUN", () => { gm.StopUltVictoryMusic(); gm.ReloadScene(); }, null, 38);

        // Hangs on the canvas and not on either endgame screen, so it does not vanish when they
        // are hidden.
        var difficulty = Node("Difficulty Label", canvas, 0f, TopRow);
        PinTo(difficulty, 0f, 1f);
        var show = difficulty.AddComponent<ShowDifficultyText>();
        show.gm = gm;
        // Both labels have the same place and size and start empty, so text in both at once would
        // overlap.
        show.difficultyTextNormal = PlatedLabel("Difficulty Text Normal", difficulty.transform, 0f, 0f, 300f, 56f, "", 30, Gold);
        show.difficultyTextEndgame = PlatedLabel("Difficulty Text Endgame", difficulty.transform, 0f, 0f, 300f, 56f, "", 30, Gold);
        // The link goes both ways: the component got gm above, and gm keeps the component here to
        // reach it later.
        gm.showDifficultyText = show;
    }
}
