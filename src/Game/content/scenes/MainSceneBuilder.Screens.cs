/*
 * Builds the screens around the battles as trees of nodes, panels, labels and buttons under the
 * canvas, and stores those that the game has to reach later in fields of the GameManager. Each
 * Build method handles one group of screens, takes the GameManager and the canvas, and does its
 * work once while the scene is built; afterwards the buttons call back into the GameManager or
 * switch screens through lambdas. The fields are the only link between the two sides, so a node
 * that is dropped here leaves its field unset. Many nodes share one position and start inactive,
 * as alternatives of which the game shows the fitting one. The unit speed panel is wired by name
 * through reflection, so its table must agree with the GameManager's members.
 */
using MageLegions.Engine;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>Screens between and after battles: run set-up, shop room, upgrade cards, victory, defeat and the endgame.</summary>
public static partial class MainSceneBuilder
{
    /// <summary>The record's button operation of that name, as a scene button calls it; a missing one fails the build of the scene.</summary>
    private static Action Call(GameManager gm, string operation) => (Action)Delegate.CreateDelegate(typeof(Action), gm, operation);

    /// <summary>
    /// Tint of both selection frames, with an alpha of 0.35 so that it stays translucent. A frame
    /// measures 484 by 324 around a button of 460 by 300 with the same centre, which leaves a
    /// border of 12 units on each side.
    /// </summary>
    private static readonly Color MapSelected = new(1f, 0.82f, 0.35f, 0.35f);

    // Run set-up: map and starting army ---------------------------------------------------------------
    private static void BuildRunSetUp(GameManager gm, Transform canvas, MenuScreens screens)
    {
        var map = Screen("Choose Map Screen", canvas, "CHOOSE A MAP");
        gm.chooseMapScreen = map;
        var m = map.transform;
        // The chosen map is framed; the arena button also brings back the arena's floor and obstacles after
        // the forest was shown (the record's choice leaves the panels alone), and either choice re-scans the paths.
        var arenaFrame = Panel("Arena Selected", m, -300f, 60f, 484f, 324f, MapSelected, "ui/white", active: false).gameObject;
        // Both frames start hidden, so no map looks chosen until a button is clicked. Each of the
        // two click listeners below shows its own frame and hides the other, which keeps at most
        // one visible.
        var forestFrame = Panel("Forest Selected", m, 300f, 60f, 484f, 324f, MapSelected, "ui/white", active: false).gameObject;
        var arena = MakeButton("Arena", m, -300f, 60f, 460f, 300f, "ARENA", gm.ArenaPicked, gm, 48, new Color(0.45f, 0.32f, 0.20f));
        // Added besides the ArenaPicked action given to MakeButton, so one click does both. The
        // panel, grid and Next fields are read at the click and not now: nextArena and nextForest
        // are only assigned further down in this method.
        arena.onClick.AddPersistentListener(() =>
        {
            gm.arenaPanel?.SetActive(true);
            gm.forestPanel?.SetActive(false);
            gm.arenaMapGrid?.SetActive(true);
            gm.forestMapGrid?.SetActive(false);
            gm.nextArena?.SetActive(true);
            gm.nextForest?.SetActive(false);
            // Comes after the switches above so that the scan meets the arena's grid and not the
            // forest's. Scanning first would give paths for the map that is just being hidden.
            gm.ScanPath();
            arenaFrame.SetActive(true);
            forestFrame.SetActive(false);
        }, null);
        var forest = MakeButton("Forest", m, 300f, 60f, 460f, 300f, "FOREST", gm.ForestPicked, gm, 48, new Color(0.18f, 0.38f, 0.20f));
        // Does less than the arena's listener: it switches no panel, grid or Next button itself
        // and only scans again and moves the frame. ForestPicked is the other action on this
        // button.
        forest.onClick.AddPersistentListener(() =>
        {
            gm.ScanPath();
            forestFrame.SetActive(true);
            arenaFrame.SetActive(false);
        }, null);
        // Lies at the same place as the Forest button and starts hidden. It is made after the
        // button, so it is the later of the two among the screen's children.
        gm.forestImage = Node("Forest Locked", m, 300f, 60f, active: false);

        // Made before the Next buttons because their lambdas capture it, although those buttons
        // belong to the map screen.
        var army = Screen("Choose Army Screen", canvas, "CHOOSE YOUR ARMY");
        var a = army.transform;
        // Two Next buttons share one place and lead to the same army screen; they differ only in
        // which map makes them visible. This one starts active and its twin hidden, and the
        // arena's listener restores exactly that state.
        gm.nextArena = MakeButton("Next Arena", m, 0f, -300f, 360f, 84f, "NEXT", () => Switch(map, army), null, 38).gameObject;
        gm.nextForest = MakeButton("Next Forest", m, 0f, -300f, 360f, 84f, "NEXT", () => Switch(map, army), null, 38, active: false).gameObject;
        // The position is set afterwards because Next already stands at -300; at -420 the button
        // lies below it. The newGame screen is read at the click, not when the button is made.
        BackButton(m, () => Switch(map, screens.newGame)).transform.localPosition = new(0f, -420f, 0f);

        // Collects the panels so that one loop can build them; the tuple assignment after it hands
        // them to the five separate fields in order, index 0 to armyOnePanel and index 4 to
        // armyFivePanel.
        var panels = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // The centres lie 340 apart, at -680, -340, 0, 340 and 680. With a width of 300 that
            // leaves a gap of 40 and a row centred on the screen.
            var p = Panel($"Army Panel {i + 1}", a, -680f + 340f * i, 40f, 300f, 460f);
            Label("Title", p.transform, 0f, 180f, 280f, 60f, "Army " + NumberFormat.Plain(i + 1), 36, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            panels[i] = p.gameObject;
        }
        (gm.armyOnePanel, gm.armyTwoPanel, gm.armyThreePanel, gm.armyFourPanel, gm.armyFivePanel) = (panels[0], panels[1], panels[2], panels[3], panels[4]);
        BackButton(a, () => Switch(army, map));
    }

    // Shop room ----------------------------------------------------------------------------------------
    private static void BuildShopRoom(GameManager gm, Transform canvas)
    {
        var shop = Screen("Shop Room", canvas, "SHOP");
        gm.shopScreen = shop;
        var s = shop.transform;
        // The room component and the GameManager refer to each other: the room gets gm here, and
        // gm gets the room on the next lines. Both links are set before the labels and effects are
        // filled in.
        var room = shop.AddComponent<UnitsAndShopRoom>();
        room.gm = gm;
        gm.shopRoom = room;
        var gold = Node("Current Gold", s, 700f, 400f).transform;
        room.currentGoldText = Label("Current Gold Text", gold, -160f, 0f, 200f, 70f, "0", 44, Gold, TextAnchor.MiddleRight, FontStyle.Bold);

        var army = Node("Army", s, -420f, 60f).transform;
        // The locks differ only in name and place, so the local function fixes their parent, size
        // and icon. They form a row of five at height 150 and a row of two at height 50, in steps
        // of 100 across the first row.
        GameObject Lock(string name, float x, float y) => Panel(name, army, x, y, 70f, 70f, Color.white, "icon/lock").gameObject;
        gm.centaurLock = Lock("Centaur Lock", -200f, 150f);
        gm.alchemistLock = Lock("Alchemist Lock", -100f, 150f);
        gm.knightLock = Lock("Knight Lock", 0f, 150f);
        gm.apprenticeLock = Lock("Apprentice Lock", 100f, 150f);
        gm.plagueDoctorLock = Lock("Plague Doctor Lock", 200f, 150f);
        gm.pyromancerLock = Lock("Pyromancer Lock", -100f, 50f);
        gm.necromancerLock = Lock("Necromancer Lock", 100f, 50f);
        gm.tierTwoLockedExplain = Node("Tier Two Locked Explain", army, 0f, -50f, active: false);

        var purchases = Node("Purchases", s, 480f, 60f).transform;
        gm.rankTwoSpellsInShop = Node("Rank Two Spells", purchases, 0f, 150f);
        gm.spellCooldownInShop = Node("Spell Cooldown", purchases, 0f, 50f);
        gm.spellDamageInShop = Node("Spell Damage", purchases, 0f, -50f);
        gm.explainButtonPyromancerPower = Node("Explain Pyromancer Power", purchases, -150f, -150f, active: false);
        gm.explainButtonNecromancerPower = Node("Explain Necromancer Power", purchases, 150f, -150f, active: false);
        // This box and the next one occupy the same place and start hidden, like the two buttons
        // above them. Showing both at once would lay one text area over the other.
        gm.explainBoxPyroPower = Node("Explain Box Pyromancer", purchases, 0f, -250f, active: false);
        gm.explainBoxNecroPower = Node("Explain Box Necromancer", purchases, 0f, -250f, active: false);

        // The inactive state is set on the parent alone; the nine effect nodes below it are made
        // without one of their own.
        var particles = Node("Purchase Particles", s, active: false).transform;
        room.booksParticles = Node("Books", particles);
        room.bowsParticles = Node("Bows", particles);
        room.foodParticles = Node("Food", particles);
        room.goldParticles = Node("Gold", particles);
        room.hatsParticles = Node("Hats", particles);
        room.scrollsParticles = Node("Scrolls", particles);
        room.shieldsParticles = Node("Shields", particles);
        room.skullsParticles = Node("Skulls", particles);
        room.swordParticles = Node("Sword", particles);

        // Hangs on the canvas and not on the shop, so it can be shown while the shop is hidden. It
        // has the same coordinates, 700 and 400, as the shop's Current Gold node, whose number
        // sits 160 to the left and is right-aligned towards the coin.
        gm.goldOverlay = Node("Gold Overlay", canvas, 700f, 400f, active: false);
        Panel("Coin", gm.goldOverlay.transform, 0f, 0f, 90f, 90f, Color.white, "icon/gold");

        BuildMoveSpeedPanel(gm, s);
    }

    /// <summary>Per-type walking speed: a label and a slower and a faster arrow for each of the 25 unit types.</summary>
    private static void BuildMoveSpeedPanel(GameManager gm, Transform shop)
    {
        var panel = Panel("Unit Speed Panel", shop, 0f, -120f, 1800f, 520f, active: false).transform;
        Label("Title", panel, 0f, 230f, 1000f, 50f, "UNIT SPEED", 36, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        // Used to fill the GameManager's fields from the names in the table. GetField with only a
        // name finds public fields, so the label and arrow fields must stay public.
        var type = typeof(GameManager);
        for (int i = 0; i < MoveSpeedRows.Length; i++)
        {
            // The tuple is taken apart by position and all six parts are strings, so a row with
            // two of them swapped still compiles. Note that faster comes before slower and right
            // before left.
            var (caption, faster, slower, label, right, left) = MoveSpeedRows[i];
            // Fills five columns from left to right, then the next row: the remainder gives the
            // column and the whole-number quotient the row. Index 7, the Healer, gets column 2 and
            // row 1, so x = 0 and y = 70; the last index, 24, gets x = 720 and y = -170. A 26th
            // entry would land at y = -250 and reach past the panel's lower edge at -260.
            float x = -720f + 360f * (i % 5), y = 150f - 80f * (i / 5);
            // Everything in a cell is placed relative to x. It runs from x - 170, the caption's
            // left edge, to x + 172, the right arrow's outer edge, and the next cell begins at x +
            // 190. Widening a part therefore has only 18 units to spare.
            Label(caption, panel, x - 60f, y, 220f, 60f, caption, 24, Ink, TextAnchor.MiddleLeft);
            var text = Label(label, panel, x + 90f, y, 90f, 60f, "100%", 26, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            // Call binds the method by its exact name, with upper and lower case counted: the
            // table has IncreaseDwarfMS but IncreasefootmanMS. The method must take no arguments
            // and return nothing to fit Action.
            var l = MakeButton(left, panel, x + 30f, y, 44f, 44f, "<", Call(gm, slower), gm, 26);
            var r = MakeButton(right, panel, x + 150f, y, 44f, 44f, ">", Call(gm, faster), gm, 26);
            // The same string names the scene node and the field. The exclamation mark only quiets
            // the compiler: a name without a matching field gives null and stops the build with an
            // exception here, not later at a click.
            type.GetField(label)!.SetValue(gm, text);
            type.GetField(left)!.SetValue(gm, l.gameObject);
            type.GetField(right)!.SetValue(gm, r.gameObject);
        }
    }

    /// <summary>Unit type, faster and slower operation, label, right and left arrow of the speed options.</summary>
    private static readonly (string caption, string faster, string slower, string label, string right, string left)[] MoveSpeedRows =
    {
        ("Dwarven Warrior", "IncreaseDwarfMS", "DecreaseDwarfMS", "dwarfMSText", "dwarfmsright", "dwarfmsleft"),
        ("Elven Warrior", "IncreaseElvenWarriorMS", "DecreaseElvenWarrorMS", "elvenWarriorMSText", "elvenwarriormsright", "elvenwarriormsleft"),
        ("Footman", "IncreasefootmanMS", "DecreasefootmanMS", "footmanMSText", "footmanmsright", "footmanmsleft"),
        ("Archer", "IncreasearcherMS", "DecreasearcherMS", "archerMSText", "archermsright", "archermsleft"),
        ("Cultist", "IncreasecultistMS", "DecreasecultistMS", "cultistMSText", "cultistmsright", "cultistmsleft"),
        ("Bandit", "IncreasebanditMS", "DecreasebanditMS", "banditMSText", "banditmsright", "banditmsleft"),
        ("Alchemist", "IncreasealchemistMS", "DecreasealchemistMS", "alchemistMSText", "alchemistmsright", "alchemistmsleft"),
        ("Healer", "IncreasepriestMS", "DecreasepriestMS", "priestMSText", "priestmsright", "priestmsleft"),
        ("Centaur", "IncreasecentaurMS", "DecreasecentaurMS", "centaurMSText", "centaurmsright", "centaurmsleft"),
        ("Miner", "IncreaseminerMS", "DecreaseminerMS", "minerMSText", "minermsright", "minermsleft"),
        ("Knight", "IncreaseknightMS", "DecreaseknightMS", "knightmstext", "knightmsright", "knightmsleft"),
        ("Apprentice", "IncreaseapprenticeMS", "DecreaseapprenticeMS", "apprenticemstext", "apprenticemsright", "apprenticemsleft"),
        ("Plague Doctor", "IncreaseplaguedoctorMS", "DecreaseplaguedoctorMS", "plaguedoctormstext", "plaguedoctormsright", "plaguedoctormsleft"),
        ("Cherub", "IncreasecherubMS", "DecreasecherubMS", "cherubmstext", "cherubmsright", "cherubmsleft"),
        ("Gladiator", "IncreasegladiatorMS", "DecreasegladiatorMS", "gladiatormstext", "gladiatormsright", "gladiatormsleft"),
        ("Golem", "IncreasegolemMS", "DecreasegolemMS", "golemmstext", "golemmsright", "golemmsleft"),
        ("Griffin", "IncreasegriffinMS", "DecreasegriffinMS", "griffinmstext", "griffinmsright", "griffinmsleft"),
        ("Royal Guard", "IncreaseroyalguardMS", "DecreaseroyalguardMS", "royalguardmstext", "royalguardmsright", "royalguardmsleft"),
        ("Paladin", "IncreasepaladinMS", "DecreasepaladinMS", "paladinmstext", "paladinmsright", "paladinmsleft"),
        ("Arch Angel", "IncreasearchangelMS", "DecreasearchangelMS", "archangelmstext", "archangelmsright", "archangelmsleft"),
        ("Dwarven Construct", "IncreaseconstructMS", "DecreaseconstructMS", "constructmstext", "constructmsright", "constructmsleft"),
        ("Cyclops", "IncreasecyclopMS", "DecreasecyclopMS", "cyclopmstext", "cyclopmsright", "cyclopmsleft"),
        ("Frost Giant", "IncreasefrostgiantMS", "DecreasefrostgiantMS", "frostgiantmstext", "frostgiantmsright", "frostgiantmsleft"),
        ("Pyromancer", "IncreasepyromancerMS", "DecreasepyromancerMS", "pyromancermstext", "pyromancermsright", "pyromancermsleft"),
        ("Necromancer", "IncreasenecromancerMS", "DecreasenecromancerMS", "necromancermstext", "necromancermsright", "necromancermsleft"),
    };

    // Upgrade cards ------------------------------------------------------------------------------------
    private static void BuildUpgradeCards(GameManager gm, Transform canvas)
    {
        var cards = Screen("Upgrade Screen", canvas, "CHOOSE AN UPGRADE");
        // The component sits on a node of its own directly under the canvas, so its active state
        // does not depend on that of the card screen.
        var offer = Node("Upgrade Offer", canvas);
        gm.shuffleUpgrades = offer.AddComponent<ShuffleUpgrades>();
        // The normal and the faded reroll node share one place, and the faded one starts hidden.
        // Whoever shows one should hide the other.
        gm.rerollStuff = Node("Reroll", cards.transform, 0f, -440f);
        gm.rerollStuffFaded = Node("Reroll Faded", cards.transform, 0f, -440f, active: false);
    }

    // Victory ------------------------------------------------------------------------------------------
    private static void BuildVictory(GameManager gm, Transform canvas)
    {
        var victory = Screen("Victory", canvas, "VICTORY", alpha: 0.55f);
        gm.victory = victory;
        var v = victory.transform;
        // Heading for normal levels; the endgame heading has the same position and starts hidden.
        // Each text is a child of its heading node, so switching the node switches the text with
        // it.
        gm.levelComplete = Node("Level Complete", v, 0f, 200f);
        gm.currentLevelText = Label("Current Level Text", gm.levelComplete.transform, 0f, 0f, 1000f, 80f, "Level 1 complete!", 52, Ink);
        gm.levelCompleteEndgame = Node("Level Complete Endgame", v, 0f, 200f, active: false);
        gm.endgameRoundComplete = Label("Endgame Round Complete", gm.levelCompleteEndgame.transform, 0f, 0f, 1000f, 80f, "Round complete!", 52, Ink);
        gm.victoryGoldWindow = Panel("Victory Gold Window", v, 0f, -20f, 700f, 260f).gameObject;
        gm.currentLevelGoldText = Label("Level Gold", gm.victoryGoldWindow.transform, 0f, 50f, 640f, 60f, "", 38, Gold);
        gm.interestGoldText = Label("Interest Gold", gm.victoryGoldWindow.transform, 0f, -40f, 640f, 60f, "", 38, Gold);
        gm.readyEndgameButton = MakeButton("Ready Endgame", v, 0f, -300f, 400f, 90f, "READY", null, null, 40, active: false).gameObject;
        // Placed on the canvas instead of the victory screen, so it can appear without that
        // screen. It starts hidden, and the field keeps the node, not the label.
        gm.levelFiftenBloodShardsAll = Label("Blood Shards All Note", canvas, 0f, -250f, 1200f, 60f,
            "All power-ups are free in this mode.", 32, Gold, active: false).gameObject;
    }

    // Defeat -------------------------------------------------------------------------------------------
    private static void BuildDefeat(GameManager gm, Transform canvas)
    {
        var defeated = Node("Defeated", canvas, active: false);
        gm.defeated = defeated;
        var d = defeated.transform;
        // The background, the DEFEAT heading and the round line start with an alpha of 0.
        // Activating the Defeated node is therefore not enough to see them: their alpha has to be
        // raised as well.
        gm.defeatedBackground = Panel("Defeated Background", d, 0f, 0f, 1920f, 1080f, new Color(0.25f, 0f, 0f, 0f), "ui/white");
        gm.DefeatedImg = Node("Defeated Image", d, 0f, 260f);
        gm.defeatedText = Label("Defeated Text", d, 0f, 260f, 1200f, 130f, "DEFEAT", 110, new Color(0.9f, 0.2f, 0.15f, 0f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        gm.defeatedRoundText = Label("Defeated Round Text", d, 0f, 140f, 1200f, 70f, "You fell at level 1.", 44, new Color(1f, 1f, 1f, 0f));
        // The number stands just right of the shard icon.
        gm.bloodShardsEarnedText = Label("Blood Shards Earned", d, 140f, 30f, 300f, 70f, "0", 48, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The icon is 70 wide around -60 and ends at -25; the number's box is 300 wide around 140
        // and starts at -10. That leaves 15 units between them, so moving one means moving the
        // other.
        gm.bloodShardsEarnedImage = Panel("Blood Shards Earned Image", d, -60f, 30f, 70f, 70f, Color.white, "icon/shard");
        gm.quitButton = MakeButton("Quit Button", d, -260f, -250f, 400f, 90f, "NEW RUN", gm.ReloadScene, gm, 38, active: false).gameObject;
        // A watched video pays the shards earned twice more (and starts a new run); the caption says so.
        gm.ColdFanBei = MakeButton("Double Reward", d, 260f, -250f, 480f, 90f, "WATCH A VIDEO: 2x MORE SHARDS", gm.AAAShowReward, gm, 26, active: false);
        // Starts hidden, below the two buttons: they end at -295 and the notice begins at -325.
        // Its text is a child and needs no switching of its own.
        gm.noVideoNotice = Panel("No Video Notice", d, 0f, -360f, 1100f, 70f, new Color(0.15f, 0.04f, 0.04f, 0.88f), "ui/panel", active: false).gameObject;
        Label("Text", gm.noVideoNotice.transform, 0f, 0f, 1060f, 60f, "No video reward: none was available, or it was closed early.", 30,
            new Color(1f, 0.85f, 0.6f), TextAnchor.MiddleCenter);

        // A separate screen from Defeated, with its own round and shard texts. Both begin empty
        // and have to be filled before the screen is shown.
        var endgame = Screen("Endgame Defeat", canvas, "DEFEAT", alpha: 0.7f);
        gm.endgameDefeat = endgame;
        gm.endgameDefeatedRoundText = Label("Round Text", endgame.transform, 0f, 200f, 1200f, 70f, "", 44, Ink);
        gm.endGameBloodShardsEarnedText = Label("Blood Shards Earned", endgame.transform, 0f, 80f, 1200f, 70f, "", 44, Gold);
        // Reuses the back button and only replaces its caption. This relies on BackButton making a
        // child called "Text" with a Text component; under another name Find would give null and
        // the build would fail here.
        BackButton(endgame.transform, gm.ReloadScene).transform.Find("Text")!.gameObject.GetComponent<Text>()!.text = "NEW RUN";
    }

    // Endgame: level-31 announcement and the final victory ------------------------------------------------
    private static void BuildEndgame(GameManager gm, Transform canvas)
    {
        var announce = Screen("All Normal Levels Defeated", canvas, "ALL 30 LEVELS DEFEATED", alpha: 0.85f);
        gm.allNormalLevelsDefeated = announce;
        var a = announce.transform;
        // Nine variants with the same default position, all hidden at the start. The screen shows
        // none of them until one is activated, and two active ones would lie on top of each other.
        gm.roundThirtyVictoryBrutal = Node("Round Thirty Brutal", a, active: false);
        gm.roundThirtyVictoryInsane = Node("Round Thirty Insane", a, active: false);
        gm.roundThirtyVictoryImpossible = Node("Round Thirty Impossible", a, active: false);
        gm.roundThirtyVictory160 = Node("Round Thirty 160", a, active: false);
        gm.roundThirtyVictory220 = Node("Round Thirty 220", a, active: false);
        gm.roundThirtyVictory280 = Node("Round Thirty 280", a, active: false);
        gm.roundThirtyVictory340 = Node("Round Thirty 340", a, active: false);
        gm.roundThirtyVictory400 = Node("Round Thirty 400", a, active: false);
        gm.roundThirtyVictory500 = Node("Round Thirty 500", a, active: false);
        // The four lines are fixed texts in steps of 80. They state rules that are not read from
        // the game: 30 normal levels, then rounds 31 to 35, with no gold up to 34. If those rules
        // change, these texts and the heading must be changed by hand.
        gm.normalLevelsDefeatOne = Label("Line One", a, 0f, 200f, 1400f, 60f, "The endgame begins.", 40, Ink);
        gm.normalLevelsDefeatTwo = Label("Line Two", a, 0f, 120f, 1400f, 60f, "Five rounds of the strongest enemies await.", 36, Ink);
        gm.normalLevelsDefeatThree = Label("Line Three", a, 0f, 40f, 1400f, 60f, "Rounds 31 to 34 pay no gold.", 36, Dim);
        gm.normalLevelsDefeatFour = Label("Line Four", a, 0f, -40f, 1400f, 60f, "Win round 35 to earn Blood Shards.", 36, Gold);
        // The click only hides the announcement and opens no other screen, so play goes on with
        // whatever lies beneath it.
        BackButton(a, () => announce.SetActive(false)).transform.Find("Text")!.gameObject.GetComponent<Text>()!.text = "CONTINUE";

        var final = Screen("Final Victory Screen", canvas, "ULTIMATE VICTORY", alpha: 0.85f);
        gm.finalVictoryScreen = final;
        var f = final.transform;
        // The same pattern as on the announcement screen: nine hidden variants, each with a field
        // of its own, so the two groups can be switched independently.
        gm.finalvictbrutal = Node("Brutal", f, active: false);
        gm.finalvictinsane = Node("Insane", f, active: false);
        gm.finalvictimpossible = Node("Impossible", f, active: false);
        gm.finalvict160 = Node("Impossible 160", f, active: false);
        gm.finalvict220 = Node("Impossible 220", f, active: false);
        gm.finalvict280 = Node("Impossible 280", f, active: false);
        gm.finalvict340 = Node("Impossible 340", f, active: false);
        gm.finalvict400 = Node("Impossible 400", f, active: false);
        gm.finalvict500 = Node("Impossible 500", f, active: false);
        // This line and the next are empty until the game writes to them, whereas the unlock line
        // below already has its final text.
        gm.ultVictOneChineseExperience = Label("Experience Text", f, 0f, 200f, 1400f, 60f, "", 36, Ink);
        gm.ultVictTwoChineseDifficulty = Label("Difficulty Text", f, 0f, 120f, 1400f, 60f, "", 36, Ink);
        gm.difficultyUnlockedRedText = Label("Difficulty Unlocked", f, 0f, 40f, 1400f, 60f, "A new difficulty is unlocked!", 40, ErrorColor, TextAnchor.MiddleCenter, FontStyle.Bold);
        // Moves the nine boxes together: they have no offsets of their own and inherit this node's
        // place. Each one starts hidden and is switched separately.
        var boxes = Node("Difficulty Boxes", f, 0f, -100f).transform;
        gm.boxEnabledBrutal = Node("Box Brutal", boxes, active: false);
        gm.boxEnabledInsane = Node("Box Insane", boxes, active: false);
        gm.boxEnabledImpossible = Node("Box Impossible", boxes, active: false);
        gm.boxEnabledImpPlusOne = Node("Box Impossible Plus One", boxes, active: false);
        gm.boxEnabledImpPlusTwo = Node("Box Impossible Plus Two", boxes, active: false);
        gm.boxEnabledImpPlusThree = Node("Box Impossible Plus Three", boxes, active: false);
        gm.boxEnabledImpPlusFour = Node("Box Impossible Plus Four", boxes, active: false);
        gm.boxEnabledImpPlusFive = Node("Box Impossible Plus Five", boxes, active: false);
        gm.boxEnabledImpPlusSix = Node("Box Impossible Plus Six", boxes, active: false);
        var gems = Node("Victory Particles", f).transform;
        gm.ultimateVictoryGemsOne = Node("Gems One", gems, active: false);
        gm.ultimateVictoryGemsTwo = Node("Gems Two", gems, active: false);
        gm.ultimateVictoryGemsThree = Node("Gems Three", gems, active: false);
        gm.victParticlesFour = Node("Particles Four", gems, active: false);
        gm.victParticlesFive = Node("Particles Five", gems, active: false);
        gm.victParticlesSix = Node("Particles Six", gems, active: false);
        // The music is stopped before the reload is asked for, while the GameManager that plays it
        // still belongs to the running scene. Both calls share one lambda so that the order is
        // fixed.
        MakeButton("New Run", f, 0f, -440f, 400f, 90f, "NEW RUN", () => { gm.StopUltVictoryMusic(); gm.ReloadScene(); }, null, 38);

        // Belongs to the canvas and not to the victory screen above, so it stays when that screen
        // is hidden. The component gets the GameManager and its two labels here, the endgame one
        // 44 below the normal one, and both begin empty.
        var difficulty = Node("Difficulty Label", canvas, 0f, 500f);
        var show = difficulty.AddComponent<ShowDifficultyText>();
        show.gm = gm;
        show.difficultyTextNormal = Label("Difficulty Text Normal", difficulty.transform, 0f, 0f, 600f, 50f, "", 30, Gold);
        show.difficultyTextEndgame = Label("Difficulty Text Endgame", difficulty.transform, 0f, -44f, 600f, 50f, "", 30, Gold);
        // Stored last, once the component has its GameManager and both labels, so nobody gets it
        // through the field half filled.
        gm.showDifficultyText = show;
    }
}
