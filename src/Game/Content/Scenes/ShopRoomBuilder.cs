/*
 * Builds the shop room's object tree in code and stores its parts in the fields of
 * UnitsAndShopRoom and GameManager, whose methods the buttons call. Build creates the hidden
 * screen and its room component, then runs one helper per region. The order matters: hints and
 * lock overlays hang on unit boxes made earlier in the army panel, and the feedback part looks up
 * the particle holder that the gold shop made. Later siblings lie over earlier ones, so creation
 * order is also drawing order. The roster index is the shared key: it picks the type in
 * ShopRoster.Types and its entry in room.units.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Waves;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Shop;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The shop room's screen: on the left the army panel by tier (a box per owned unit type with its picture,
/// counts, plus and minus, the player's lock, and a count pop-up with minimum and maximum), the tier locks
/// and greyed rows; on the right the gold with its interest coins and coin video, the army numbers, the
/// best-available button, the two pages of the gold shop, the next level's preview; over everything the
/// bought panels, messages and tutorials. The NEXT BATTLE button is added with the battle-result screens.
/// </summary>
internal static class ShopRoomBuilder
{
    /// <summary>The first shop room's note on interest.</summary>
    public const string GoldExplainedText = "Every 100 gold you keep pays 10 gold of interest after each won level, up to 50 a level.";

    // Layout of the army panel (canvas units; the canvas is 1920 x 1080 around its centre).
    public const float ArmyX = -420f, ArmyTop = 300f, RowStep = 160f, SlotStep = 180f, SlotW = 170f, SlotH = 150f;
    /// <summary>
    /// Slightly see-through, for a column whose unit is not owned.
    /// </summary>
    private static readonly Color SlotColor = new(0.16f, 0.14f, 0.21f, 0.95f);
    /// <summary>
    /// Full alpha is needed here: an owned box hides the slot, the tier lock and the greyed picture
    /// by lying over them, so a lower alpha would let them show through.
    /// </summary>
    private static readonly Color OwnedSlotColor = new(0.24f, 0.20f, 0.32f, 1f);
    private static readonly Color Greyed = new(0.35f, 0.35f, 0.38f, 0.55f);
    private static readonly Color LockColor = new(1f, 1f, 1f, 0.95f);
    /// <summary>
    /// The locked and unlocked icons use the same sprite, so this low alpha is what tells an
    /// unlocked type from a locked one.
    /// </summary>
    private static readonly Color UnlockedColor = new(1f, 1f, 1f, 0.3f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>Levels that have a preview (the room opens at levels 2 to 31; the rest are there for safety).</summary>
    public const int PreviewLevels = 35;

    /// <summary>
    /// Expects gm to carry its settings already if they are to be linked; with null settings the
    /// room is still built, but the links from the settings to the room and to the pop-up texts are
    /// skipped.
    /// </summary>
    public static void Build(GameManager gm, Transform canvas)
    {
        // The empty title makes Screen leave out its title label, and its default keeps the screen
        // switched off while the fields below are filled.
        var shop = Screen("Shop Room", canvas, "");
        gm.shopScreen = shop;
        var s = shop.transform;
        // The component goes on before any region is built, because the helpers write into its
        // units, lock arrays and icon list, and the buttons take its methods as click handlers.
        var room = shop.AddComponent<UnitsAndShopRoom>();
        room.gm = gm;
        room.settings = gm.settings;
        gm.shopRoom = room;
        // The link runs both ways: the room holds the settings, and the settings hold the room.
        if (gm.settings != null) gm.settings.unitsShop = room;
        room.unitShopRoomBackground = Panel("Room Background", s, 0f, 0f, 1920f, 1080f, new Color(0.09f, 0.07f, 0.12f, 1f), "ui/white").gameObject;
        room.error = Sound("Error", s, SoundKind.Effect("error"));
        room.buyUpgrade = Sound("Buy Upgrade", s, SoundKind.Effect("coin"));

        // The army panel comes first and hands back its pop-up holder, which has no parent yet. It
        // joins the screen after the last helper, so it ends up as the last child.
        var popUps = BuildArmyPanel(gm, room, s);
        BuildGold(gm, room, s, canvas);
        BuildArmyNumbers(room, s);
        BuildGoldShop(gm, room, s);
        LevelPreviewBuilder.Build(room, s);
        BuildFeedback(room, s);
        BuildTutorials(room, s);
        // The count pop-ups go over everything else of the room.
        popUps.transform.SetParent(s);
    }

    /// <summary>
    /// Centre of a column, counted from 0, with column 2 on ArmyX: column 0 is at -420 - 360 = -780
    /// and column 4 at -420 + 360 = -60.
    /// </summary>
    private static float SlotX(int slot) => ArmyX - 2f * SlotStep + SlotStep * slot;
    /// <summary>
    /// Centre of a tier's row, counted from 1 and going down: tier 1 is at 300, tier 2 at 140 and
    /// tier 5 at -340.
    /// </summary>
    private static float RowY(int tier) => ArmyTop - RowStep * (tier - 1);

    // Army panel ---------------------------------------------------------------------------------------------
    /// <summary>The army panel; returns the holder of the count pop-ups, which the caller puts on top.</summary>
    private static GameObject BuildArmyPanel(GameManager gm, UnitsAndShopRoom room, Transform s)
    {
        // Inside the window with its rim: from 25 units off the left edge to 30 right of the last column.
        Panel("Army Panel", s, ArmyX - 20f, -25f, 990f, 970f);
        Label("Army Title", s, ArmyX, 422f, 900f, 56f, "YOUR ARMY", 42, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        var army = Node("Army", s).transform;
        // Left at the root at 0, 0 for now. The position matters: each pop-up made under it passes
        // through OnTop, which throws if the pop-up is more than 0.1 units off the centre.
        var popUps = Node("Count Pop-Ups", null);
        var translations = Node("Count Pop-Up Texts", s).AddComponent<ChooseNumberTranslations>();
        if (gm.settings != null) gm.settings.chooseNumberTranslations = translations;

        // Within a row the order of creation is slots, greyed pictures, tier locks, unit boxes,
        // and each layer covers the one before it. Moving the boxes up would leave locks showing
        // over owned units.
        for (var tier = 1; tier <= 5; tier++)
        {
            var row = Node("Tier " + NumberFormat.Plain(tier), army, 0f, RowY(tier)).transform;
            Label("Tier Label", row, ArmyX - 2.5f * SlotStep - 25f, 0f, 70f, 60f, "TIER\n" + NumberFormat.Plain(tier), 24, Dim);
            // Holds roster indices, not the types themselves, since room.units and the click
            // handlers need the index. The position k in this array is the column. The panel has
            // width for five columns: its right edge is at 55, and a sixth slot would be centred
            // at 120.
            var types = Enumerable.Range(0, ShopRoster.Types.Count).Where(i => ShopRoster.Types[i].Tier == tier).ToArray();
            for (var k = 0; k < types.Length; k++)
                Panel("Slot " + NumberFormat.Plain(k + 1), row, SlotX(k), 0f, SlotW, SlotH, SlotColor, "ui/slot");

            // What the next tier will bring, in grey; tier 2's shows from the start, the others once the tier below unlocks.
            var greyed = Node("Greyed", row, active: tier == 2);
            for (var k = 0; k < types.Length; k++)
                Panel(ShopRoster.Types[types[k]].Box + " Greyed", greyed.transform, SlotX(k), 14f, 112f, 112f, Greyed, $"unit/{ShopRoster.Types[types[k]].Template}");
            // The room gets the greyed rows of tiers 3 to 5, which start hidden. Tier 2's row
            // starts visible and is not handed over, and tier 1's stays hidden.
            if (tier == 3) room.tierThreeGreyed = greyed;
            if (tier == 4) room.tierFourGreyed = greyed;
            if (tier == 5) room.tierFiveGreyed = greyed;

            if (tier >= 2)
            {
                // Picks the room's own array for this tier, and the loop below fills it in place.
                // The array must therefore exist and have at least as many places as the tier has
                // types. The last arm stands for tier 5.
                var locks = tier switch { 2 => room.srLocksTierTwo, 3 => room.srLocksTierThree, 4 => room.srLocksTierFour, _ => room.srLocksTierFive };
                for (var k = 0; k < types.Length; k++)
                {
                    var l = Panel($"Tier Lock {k + 1}", row, SlotX(k), -30f, 64f, 64f, LockColor, "icon/lock");
                    // The lock is only a picture and must not take the pointer from what lies
                    // around it.
                    l.raycastTarget = false;
                    locks[k] = l;
                }
            }
            // Boxes go on last, at the same centres as the slots. The roster index goes along with
            // the column's x, so the box can find its entry in room.units.
            for (var k = 0; k < types.Length; k++)
                BuildUnitBox(gm, room, translations, row, popUps.transform, types[k], SlotX(k));
        }

        // The tier hint: a frame round tier two and what it takes.
        var highlight = Panel("Tier Two Highlight", army, ArmyX, RowY(2), 940f, 170f, new Color(1f, 0.3f, 0.25f, 0.35f), "ui/frame", active: false);
        // The frame spans the whole row at 940 by 170, so as a pointer target it would cover the
        // boxes and their buttons.
        highlight.raycastTarget = false;
        room.tierTwoHighlight = highlight.gameObject;
        room.tierTwoMessage = Label("Tier Two Message", army, ArmyX, RowY(2) - 100f, 900f, 50f,
            "Unlock tier 2 in the gold shop to get these units.", 30, ErrorColor, active: false).gameObject;
        // Works out to -895, 85: in the column of the tier labels, 55 under the label of tier 2.
        room.tierTwoErrorButton = MakeButton("Tier Two Info", army, ArmyX - 2.5f * SlotStep - 25f, RowY(2) - 55f, 44f, 44f, "?", room.StartHighlightTierTwo, room, 26).gameObject;
        room.redHighlightTierTwo = Panel("Red Highlight Tier Two", army, ArmyX, RowY(2), 940f, 170f, new Color(1f, 0f, 0f, 0.25f), "ui/frame", active: false).gameObject;
        room.buyTierTwoUnlockedError = Label("Buy Tier Two Error", army, ArmyX, RowY(2) + 95f, 900f, 40f, "Unlock tier 2 first.", 28, ErrorColor, active: false).gameObject;

        // The "click a unit" hints, one on each box of the first row, so they show over the owned types.
        var hints = new GameObject?[5];
        // Runs after the tier loop because it needs the finished boxes. As children of the boxes,
        // the hints appear and vanish with them.
        for (var k = 0; k < 5; k++)
        {
            // Pairs each type with its roster index before filtering, so the index still fits
            // room.units after the other tiers drop out. ElementAt throws if the roster has fewer
            // than five tier 1 types.
            var box = room.units[ShopRoster.Types.Select((t, i) => (t, i)).Where(x => x.t.Tier == 1).ElementAt(k).i].box!;
            var hint = Label($"Click Unit {k + 1}", box.transform, 0f, 88f, 170f, 30f, "Click a unit!", 22, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            hint.raycastTarget = false;
            hints[k] = hint.gameObject;
        }
        (room.clickunit1, room.clickunit2, room.clickunit3, room.clickunit4, room.clickunit5) = (hints[0], hints[1], hints[2], hints[3], hints[4]);

        // The record's own lock overlays of seven types that a starting army can bring before their tier is
        // open: a small lock on the type's box, so it shows once the type is owned, until its tier's fade takes it.
        GameObject Overlay(PlayerUnitType type, string name)
        {
            // Sits in the box's upper left corner, at -62, 50, opposite the player's own lock
            // button at 62, 50. The box must exist already, so this can run only after the tier
            // loop.
            var o = Panel(name, room.units[ShopRoster.IndexOf(type)].box!.transform, -62f, 50f, 36f, 36f, Color.white, "icon/lock");
            // Keeps the small lock from catching presses meant for the picture button it partly
            // covers.
            o.raycastTarget = false;
            return o.gameObject;
        }
        gm.centaurLock = Overlay(PlayerUnitType.Centaur, "Centaur Lock");
        gm.alchemistLock = Overlay(PlayerUnitType.Alchemist, "Alchemist Lock");
        gm.knightLock = Overlay(PlayerUnitType.Knight, "Knight Lock");
        gm.apprenticeLock = Overlay(PlayerUnitType.Apprentice, "Apprentice Lock");
        gm.plagueDoctorLock = Overlay(PlayerUnitType.PlagueDoctor, "Plague Doctor Lock");
        gm.pyromancerLock = Overlay(PlayerUnitType.Pyromancer, "Pyromancer Lock");
        gm.necromancerLock = Overlay(PlayerUnitType.Necromancer, "Necromancer Lock");
        // Stands at -340 - 95 = -435, below the tier 5 row and still inside the army panel, whose
        // lower edge is at -510.
        gm.tierTwoLockedExplain = Label("Tier Two Locked Explain", army, ArmyX, RowY(5) - 95f, 900f, 36f,
            "Tier 2 units join once tier 2 is unlocked.", 26, Dim, active: false).gameObject;
        return popUps;
    }

    /// <summary>One type's unit box (hidden until owned) and its count pop-up, which the box's picture opens.</summary>
    private static void BuildUnitBox(GameManager gm, UnitsAndShopRoom room, ChooseNumberTranslations translations,
        Transform row, Transform popUps, int type, float x)
    {
        var t = ShopRoster.Types[type];
        // The room's record for this type. This method and BuildCountPopUp fill its box, texts and
        // icons, and other steps read the box back from it, so the index must match the roster's.
        var entry = room.units[type];
        var box = Node(t.Box + " Box", row, x, 0f, active: false);
        entry.box = box;
        box.AddComponent<CanSummonBox>().gm = gm;
        var b = box.transform;
        // An owned box covers its slot, the tier lock and the greyed picture beneath it.
        Panel("Backing", b, 0f, 0f, SlotW, SlotH, OwnedSlotColor, "ui/slot").raycastTarget = false;
        // Built before the picture, since the picture's click handler captures the finished
        // pop-up.
        var popUp = BuildCountPopUp(gm, room, translations, popUps, type);
        // The empty caption keeps MakeButton from adding a "Text" child over the picture. The
        // handler opens the pop-up first and then has the room switch off clicks on the boxes.
        var picture = MakeButton(t.Box + " Picture", b, 0f, 22f, 96f, 96f, "", () =>
        {
            popUp.SetActive(true);
            room.DisableClickOnUnitBoxes();
        }, null, color: new Color(1f, 1f, 1f, 1f));
        // Replaces the "ui/button" sprite that MakeButton set. The white colour passed above
        // leaves the unit's picture untinted, apart from the button's state tints.
        picture.GetComponent<Image>()!.sprite = $"unit/{t.Template}@player";
        Label("Name", b, 0f, -31f, SlotW - 6f, 26f, t.Caption, 21, Dim);
        entry.boxText = Label(t.BoxText, b, 0f, -58f, 80f, 32f, "0/0", 27, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        // The handlers capture the parameter type, which is a fresh variable for each call, so a
        // box keeps its own index although the caller builds the boxes in a loop.
        MakeButton(t.Stem + " Minus", b, -60f, -58f, 38f, 32f, "-", () => room.SetMinus(type), room, 28);
        MakeButton(t.Stem + " Plus", b, 60f, -58f, 38f, 32f, "+", () => room.SetPlus(type), room, 28);
        var lockButton = MakeButton(t.LockHandler, b, 62f, 50f, 38f, 38f, "", () => room.ToggleLock(type), room, color: new Color(0.2f, 0.18f, 0.26f, 0.9f));
        // The pop-up's LOCK button was added to this list a moment earlier, inside
        // BuildCountPopUp. The list therefore holds two entries per type, first the pop-up's and
        // then the box's.
        room.lockIcons.Add(lockButton.gameObject);
        // Both icons lie on the same spot inside the lock button and both start active; which one
        // shows is up to the room through the two entry fields.
        var lockIcon = Panel(t.LockIcon, lockButton.transform, 0f, 0f, 30f, 30f, LockColor, "icon/lock");
        var unlockIcon = Panel(t.UnlockIcon, lockButton.transform, 0f, 0f, 30f, 30f, UnlockedColor, "icon/lock");
        // The icons cover most of the button, so they let the pointer through to it.
        lockIcon.raycastTarget = unlockIcon.raycastTarget = false;
        entry.lockIcon = lockIcon.gameObject;
        entry.unlockIcon = unlockIcon.gameObject;
        // Must come after both icon fields are set, as it brings the icons in line with the type's
        // lock state for the first time.
        room.ShowLockIcons(type);
    }

    /// <summary>How many of a type to field: the count with minus and plus, minimum and maximum, the walking speed, the lock and its hint, back.</summary>
    private static GameObject BuildCountPopUp(GameManager gm, UnitsAndShopRoom room, ChooseNumberTranslations translations,
        Transform popUps, int type)
    {
        var t = ShopRoster.Types[type];
        // The text record for this unit type. Labels stored in it below can be reworded later
        // without searching the tree.
        var texts = translations.For(t.Type);
        var popUp = PopUp(t.Box + " Pop-Up", popUps);
        // The dimmer fills the window, but this panel is centred on the army side: with a width of
        // 860 it reaches from -850 to 10, leaving the right side for the unit's information.
        var p = Panel("Window", popUp.transform, ArmyX, 0f, 860f, 620f).transform;
        Panel("Picture", p, 0f, 190f, 150f, 150f, Color.white, $"unit/{t.Template}@player");
        texts.howMany = Label("How Many", p, 0f, 265f, 820f, 50f, $"How many {Plural(t.Caption)} do you field?", 34, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        // A second count label beside the box's boxText. Both belong to the same entry, so a
        // change of the count has two places to show.
        room.units[type].popUpText = Label(t.PopUpText, p, 0f, 70f, 200f, 70f, "0/0", 54, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        MakeButton("Minus", p, -170f, 70f, 80f, 70f, "-", () => room.SetMinus(type), room, 44);
        MakeButton("Plus", p, 170f, 70f, 80f, 70f, "+", () => room.SetPlus(type), room, 44);
        // MIN and MAX store their captions rather than the buttons. CaptionOf finds the child
        // named "Text", which MakeButton adds because the caption is not empty.
        texts.min = CaptionOf(MakeButton("Min", p, -300f, 70f, 150f, 70f, "MIN", () => room.SetMin(type), room, 30));
        texts.max = CaptionOf(MakeButton("Max", p, 300f, 70f, 150f, 70f, "MAX", () => room.SetMax(type), room, 30));

        texts.moveSpeed = Label("Move Speed", p, -270f, -40f, 330f, 50f, "Move speed", 28, Dim, TextAnchor.MiddleRight);
        // Null for a type that has no move-speed row; such a pop-up gets no percentage and no
        // arrows.
        var speed = MainSceneBuilder.MoveSpeedRowFor(t.Type);
        if (speed != null)
        {
            // LabelField, LeftField and RightField return references, so these assignments write
            // straight into the fields of gm that belong to this type. The clicks go to gm as
            // well, not to the room.
            speed.LabelField(gm) = Label(speed.Label, p, 40f, -40f, 120f, 50f, "100%", 30, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            speed.LeftField(gm) = MakeButton(speed.Left, p, -60f, -40f, 56f, 50f, "<", () => speed.Slower(gm), gm, 30).gameObject;
            speed.RightField(gm) = MakeButton(speed.Right, p, 140f, -40f, 56f, 50f, ">", () => speed.Faster(gm), gm, 30).gameObject;
        }

        var lockButton = MakeButton("Lock", p, -300f, -140f, 150f, 60f, "LOCK", () => room.ToggleLock(type), room, 28);
        // Goes into the same list as the box's lock button, so the room can treat the two
        // together.
        room.lockIcons.Add(lockButton.gameObject);
        texts.ifLockUnit = Label("If Lock Unit", p, 90f, -140f, 600f, 80f,
            "Locked units are left alone when the army is filled with the best units.", 24, Dim, TextAnchor.MiddleLeft);
        // Hides the pop-up's root, which takes the dimmer, the window and the information panel
        // with it.
        texts.back = CaptionOf(MakeButton("Back", p, 0f, -245f, 260f, 70f, "BACK", () => popUp.SetActive(false), null, 32));
        // The x is the window's centre plus half its width plus 250: -420 + 430 + 250 = 260, so
        // the panel's position is 250 right of the window's edge at 10.
        UnitInfoPanelBuilder.Beside(popUp.transform, ArmyX + 430f + 250f, 0f, t.Type, t.Caption);
        return popUp;
    }

    /// <summary>
    /// Gives the plural for the pop-up's question. Captions without an arm get an "s", so "Knight"
    /// would become "Knights"; a new unit with an irregular plural needs an arm of its own.
    /// </summary>
    private static string Plural(string caption) => caption switch
    {
        "Cyclops" => "Cyclopes",
        "Footman" => "Footmen",
        "Young Angel" => "Young Angels",
        "Dwarf Miner" => "Dwarf Miners",
        _ => caption + "s",
    };

    // Gold, interest coins and the coin video ----------------------------------------------------------------
    private static void BuildGold(GameManager gm, UnitsAndShopRoom room, Transform s, Transform canvas)
    {
        // The icon, the amount and the two video buttons are placed relative to this node, so
        // moving it moves the whole group.
        var gold = Node("Current Gold", s, 600f, 410f).transform;
        Panel("Gold Icon", gold, -130f, 0f, 80f, 80f, Color.white, "icon/gold");
        room.currentGoldText = Label("Current Gold Text", gold, 20f, 0f, 200f, 80f, "0", 56, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
        MakeButton("Coin Video", gold, 250f, 0f, 180f, 64f, "+50 GOLD", room.OnClickCoinNumber, room, 26);
        room.BtnRewared = MakeButton("Reward Video", gold, -320f, 0f, 180f, 64f, "BONUS VIDEO", room.OnClickReward, room, 26, active: false).gameObject;

        // The interest coins stand on the canvas, since the victory screen shows them too.
        var overlay = Node("Gold Overlay", canvas, 560f, 320f, active: false);
        // The game manager and the room share this one object. Because it hangs on the canvas,
        // hiding the shop screen does not hide it, and it has to be switched on and off by itself.
        gm.goldOverlay = room.goldOverlay = overlay;
        var o = overlay.transform;
        var script = overlay.AddComponent<GoldOverlayScript>();
        script.gm = gm;
        // A backing of its own, so the row reads over the battlefield at a victory as well as in the shop.
        Panel("Backing", o, -90f, 0f, 640f, 80f).raycastTarget = false;
        Label("Interest Caption", o, -295f, 0f, 180f, 50f, "Interest", 32, Ink, TextAnchor.MiddleRight);
        // Five coins match the cap in the interest text: one for each 100 gold, up to 50 gold of
        // interest at 10 a coin.
        var coins = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // The faint slot stays visible while the bright coin of the next line, on the same
            // spot, starts hidden. Centres run from -160 in steps of 62, so the fifth is at 88.
            Panel($"Coin Slot {i + 1}", o, -160f + 62f * i, 0f, 54f, 54f, new Color(1f, 1f, 1f, 0.22f), "icon/gold");
            coins[i] = Panel($"Gold {i + 1}", o, -160f + 62f * i, 0f, 54f, 54f, Color.white, "icon/gold", active: false).gameObject;
        }
        (script.goldOne, script.goldTwo, script.goldThree, script.goldFour, script.goldFive) = (coins[0], coins[1], coins[2], coins[3], coins[4]);
        script.whiteReadyImageOne = Panel("White Ready One", o, -160f, 0f, 60f, 60f, new Color(1f, 1f, 1f, 0.9f), "shape/circle", active: false).gameObject;
        MakeButton("Interest Info", o, 170f, 0f, 44f, 44f, "?", script.OpenOrCloseExplanation, script, 26);
        // Starts hidden and hangs 110 below the coin row. The "?" button beside the coins calls
        // the script that receives it.
        var explain = Panel("Interest Explanation", o, 0f, -110f, 660f, 150f, active: false);
        script.explanationText = explain.gameObject;
        Label("Text", explain.transform, 0f, 0f, 620f, 130f,
            "Every 100 gold you keep pays 10 gold of interest after a won level, up to 50. A coin lights for each 100.", 24, Ink);
        room.goldExplainedX = Node("Gold Explained X", o);
    }

    private static void BuildArmyNumbers(UnitsAndShopRoom room, Transform s)
    {
        // Three columns, 270 apart, with a caption above each number. The room gets the three
        // numbers and the outer two captions; the OWNED caption stays fixed.
        var box = Panel("Army Numbers", s, 560f, 215f, 760f, 110f).transform;
        room.usedText = Label("Used Text", box, -270f, 22f, 200f, 36f, "FIELDED", 24, Color.white);
        room.unitsUsed = Label("Units Used", box, -270f, -18f, 200f, 50f, "0", 44, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        Label("Owned Text", box, 0f, 22f, 200f, 36f, "OWNED", 24, Color.white);
        room.unitsOwned = Label("Units Owned", box, 0f, -18f, 200f, 50f, "0", 44, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        room.maxText = Label("Max Text", box, 270f, 22f, 200f, 36f, "ARMY CAP", 24, Color.white);
        room.unitsMax = Label("Units Max", box, 270f, -18f, 200f, 50f, "0", 44, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        MakeButton("Best Available", s, 560f, 120f, 420f, 64f, "BEST AVAILABLE", room.BestAvailable, room, 30);
    }

    // The gold shop's two pages (their purchases are sold by the purchase handlers) -----------------------------
    private static void BuildGoldShop(GameManager gm, UnitsAndShopRoom room, Transform s)
    {
        // The rows of both pages run from 80 down to -120 in steps of 40. The two pages occupy the
        // same place, so only one of them should be active at a time.
        var shop = Panel("Gold Shop", s, 560f, -100f, 760f, 330f).transform;
        Label("Gold Shop Title", shop, 0f, 135f, 500f, 44f, "GOLD SHOP", 32, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);

        var one = Node("Page One Shop", shop);
        room.pageOneShop = one;
        var p1 = one.transform;
        // Rows start with the text and price of the first step on their ladder. The handlers get
        // the labels through the room's fields and can rewrite both as steps are bought.
        PurchaseRow food = Row(room, p1, "Food", 80f, "+10 max units.", GoldShopLadders.ArmyCapPrice, room.BuyMoreFood, "Buy Food");
        (room.upgradeFoodText, room.upgradeFoodCostText, room.buyFood) = food;
        (room.upgradeMeleeDamageText, room.upgradeMeleeDamageCostText, _) =
            Row(room, p1, "Melee Damage", 40f, "Melee units +25% damage.", GoldShopLadders.StrengthPrices[0], room.BuyMoreMeleeDamage, "Buy Melee Damage");
        (room.upgradeRangedDamageText, room.upgradeRangedDamageCostText, _) =
            Row(room, p1, "Ranged Damage", 0f, "Ranged units +25% damage.", GoldShopLadders.StrengthPrices[0], room.BuyMoreRangedDamage, "Buy Ranged Damage");
        (room.upgradeHealthText, room.upgradeHealthCostText, _) =
            Row(room, p1, "Health", -40f, "All units +25% health.", GoldShopLadders.StrengthPrices[0], room.BuyMoreHealth, "Buy Health");
        (room.upgradeLifestealText, room.upgradeLifestealCostText, _) =
            Row(room, p1, "Lifesteal", -80f, "Lifesteal from 0% to 10%.", GoldShopLadders.LifestealSteps[0].Price, room.MeleeLifesteal, "Buy Lifesteal");
        (room.upgradeTierText, room.upgradeTierCostText, room.upgradeUnitTier) =
            Row(room, p1, "Tier", -120f, "Tier 2 units unlocked.", GoldShopLadders.TierUnlockPrices[0], room.UnlockNextTier, "Upgrade Unit Tier");
        room.pageOneNumbers = Node("Page One Numbers", p1);

        var two = Node("Page Two Shop", shop, active: false);
        room.pageTwoShop = two;
        var p2 = two.transform;
        (room.upgradeMoreTierUnitsText, room.upgradeMoreTierUnitsCostText, room.moreTierUnits) =
            Row(room, p2, "More Tier Units", 80f, "From 6 to 8 Tier 1 units offered.", GoldShopLadders.MoreUnitsStepPrices[0], room.MoreTierUnits, "More Tier Units");
        // The row above shows the price at index 0, while this field starts with the price at
        // index 1, the step after it.
        room.costMoreTier = GoldShopLadders.MoreUnitsStepPrices[1];
        // The spell rows are kept whole in a variable because gm needs their Row object below, and
        // the three-part deconstruction leaves that part out.
        var rank = Row(room, p2, "Spell Rank", 40f, "Level 2 spells unlocked.", GoldShopLadders.SpellRankPrices[0], room.BuyRanksSpells, "Buy Rank Spells");
        (room.upgradeSpellRankText, room.upgradeSpellRankCostText, room.buyRankSpells) = rank;
        var damage = Row(room, p2, "Spell Damage", 0f, "All spells +15% damage.", GoldShopLadders.SpellDamageSteps[0].Price, room.SpellsMoreDamage, "Buy Spell Damage");
        (room.upgradeSpellDamageText, room.upgradeSpellDamageCostText, _) = damage;
        var cooldown = Row(room, p2, "Shop Cooldown", -40f, "Spells 5% reduced cooldown.", GoldShopLadders.SpellCooldownPrices[0], room.SpellsReducedCD, "Reduced Cooldown Spells");
        (room.upgradeShopCooldownText, room.upgradeShopCooldownCostText, room.reducedCooldownSpells) = cooldown;
        (room.moreOptionsSpin, _, room.extraUpgradeOption) =
            Row(room, p2, "More Options", -80f, "From 3 to 4 upgrade options.", GoldShopLadders.ExtraUpgradeOptionPrice, room.ExtraUpgradeOption, "Extra Upgrade Option");
        (room.chooseUnitsOrSpell, room.upgradeExtraSpinCostText, _) =
            Row(room, p2, "Extra Spin", -120f, "Choose units or a spell now.", GoldShopLadders.ExtraOfferPrices[0], room.BuyExtraShuffle, "Buy Extra Shuffle");
        room.pageTwoNumbers = Node("Page Two Numbers", p2);
        // Gus has no spells: his run hides the three spell rows.
        gm.rankTwoSpellsInShop = rank.Row;
        // These are whole rows, so hiding one takes its description, its button and its "BOUGHT"
        // label together.
        gm.spellCooldownInShop = cooldown.Row;
        gm.spellDamageInShop = damage.Row;

        // The page arrows flank the title.
        GameObject leftArrow = null!, rightArrow = null!;
        // Both variables are declared first because each handler refers to the other arrow. The
        // handlers read them at the click, when both are assigned. At the start page one is
        // active, so only the right arrow shows.
        leftArrow = MakeButton("Left Shop Arrow", shop, -330f, 135f, 60f, 44f, "<", () =>
        {
            // Switch takes the page to hide first and the page to show second.
            Switch(two, one);
            leftArrow.SetActive(false);
            rightArrow.SetActive(true);
        }, null, 34, active: false).gameObject;
        rightArrow = MakeButton("Right Shop Arrow", shop, 330f, 135f, 60f, 44f, ">", () =>
        {
            Switch(one, two);
            rightArrow.SetActive(false);
            leftArrow.SetActive(true);
        }, null, 34).gameObject;
        room.leftShopArrow = leftArrow;
        room.rightShopArrow = rightArrow;
        // Lies on the left arrow's spot and is 10 larger each way, so its edge stands out 5 units
        // around the arrow.
        room.leftArrowError = Panel("Left Arrow Error", shop, -330f, 135f, 70f, 54f, Red, "icon/left", active: false).gameObject;
        // It is made after the arrow and covers it, so it must let presses through to the arrow.
        room.leftArrowError.GetComponent<Image>()!.raycastTarget = false;

        room.explainLifesteal = Explanation(shop, "Explain Lifesteal", "Melee units heal by a share of the damage they deal.");
        room.explainMoreUnitsOffered = Explanation(shop, "Explain More Units Offered", "Unit cards of every tier give more units.");
        gm.explainButtonPyromancerPower = Node("Explain Pyromancer Power", shop, -150f, -150f, active: false);
        gm.explainButtonNecromancerPower = Node("Explain Necromancer Power", shop, 150f, -150f, active: false);
        gm.explainBoxPyroPower = Explanation(shop, "Explain Box Pyromancer", "Buy the pyromancer with Blood Shards to find it on tier 4 cards.");
        gm.explainBoxNecroPower = Explanation(shop, "Explain Box Necromancer", "Buy the necromancer with Blood Shards to find it on tier 5 cards.");

        // BuildFeedback finds this holder by its name and moves it, so a change of the name has to
        // be made there too.
        var particles = Node("Purchase Particles", s, 560f, -100f).transform;
        // Makes a hidden holder with the picture as its child and the PurchaseBurst component on
        // the holder itself. Several effects share a sprite but remain separate objects.
        GameObject Effect(string name, string sprite)
        {
            var o = Node(name, particles, active: false);
            Panel("Burst", o.transform, 0f, 0f, 240f, 240f, new Color(1f, 1f, 1f, 0.45f), sprite).raycastTarget = false;
            o.AddComponent<PurchaseBurst>();
            return o;
        }
        room.particlesBooks = Effect("Books", "fx/summon");
        room.particlesBows = Effect("Bows", "fx/spark");
        room.particlesFood = Effect("Food", "fx/heal");
        room.particlesGold = Effect("Gold", "fx/spark");
        room.particlesHats = Effect("Hats", "fx/summon");
        room.particlesScrolls = Effect("Scrolls", "fx/bless");
        room.particlesShields = Effect("Shields", "fx/bless");
        room.particlesSkulls = Effect("Skulls", "fx/doom");
        room.particlesSword = Effect("Sword", "fx/hit");
        room.particlesLifesteal = Effect("Lifesteal", "fx/blood");
        room.boughtUpgradeParticles = Effect("Bought Upgrade", "fx/explosion");
    }

    /// <summary>A gold-shop row's description label, price label (the buy button's caption) and buy button, and the row itself.</summary>
    private readonly record struct PurchaseRow(Text Label, Text Cost, GameObject Button, GameObject Row)
    {
        /// <summary>
        /// The record already has a four-part Deconstruct; this overload serves the assignments
        /// that take three parts and drops Row. The compiler chooses by the number of parts on the
        /// left.
        /// </summary>
        public void Deconstruct(out Text label, out Text cost, out GameObject button) => (label, cost, button) = (Label, Cost, Button);
    }

    /// <summary>
    /// One purchase: what it buys on the left, the buy button with a coin and the price on the right; where the
    /// button goes once nothing is left, "BOUGHT" shows in its place.
    /// </summary>
    private static PurchaseRow Row(UnitsAndShopRoom room, Transform page, string name, float y, string text, float price, Action buy, string button)
    {
        // Description, price and button have names built from the row's name, while the button's
        // object name is passed in separately.
        var row = Node(name + " Row", page, 0f, y).transform;
        var label = Label($"Upgrade {name} Text", row, -95f, 0f, 530f, 38f, text, 25, Ink, TextAnchor.MiddleLeft);
        // Same place and size as the button, and made before it, so the button covers it until the
        // button is switched off.
        Label("Bought", row, 300f, 0f, 110f, 34f, "BOUGHT", 22, Dim, TextAnchor.MiddleCenter, FontStyle.Bold);
        // The empty caption leaves room for the coin and a price label of its own. As a result
        // there is no "Text" child, and CaptionOf would return null for this button.
        var b = MakeButton(button, row, 300f, 0f, 110f, 34f, "", buy, room);
        Panel("Coin", b.transform, -30f, 0f, 26f, 26f, Color.white, "icon/gold").raycastTarget = false;
        // A child of the button, shifted right by 14 to clear the coin at -30, so it disappears
        // with the button.
        var cost = Label($"Upgrade {name} Cost Text", b.transform, 14f, 0f, 66f, 34f, NumberFormat.Plain(price), 24, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return new PurchaseRow(label, cost, b.gameObject, row.gameObject);
    }

    /// <summary>
    /// Makes a hidden box at a fixed place over the shop, 230 above the parent's centre. Boxes
    /// under the same parent share that spot, so two shown together would overlap.
    /// </summary>
    private static GameObject Explanation(Transform parent, string name, string text)
    {
        var p = Panel(name, parent, 0f, 230f, 700f, 110f, active: false);
        // The box does not react to the pointer, so what lies beneath it can still be pressed.
        p.raycastTarget = false;
        Label("Text", p.transform, 0f, 0f, 660f, 100f, text, 24, Ink);
        return p.gameObject;
    }

    /// <summary>
    /// Hides before it shows, so the two pages are not active together even for a moment.
    /// </summary>
    private static void Switch(GameObject from, GameObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }

    // Bought panels, messages and the tier animations ----------------------------------------------------------
    private static void BuildFeedback(UnitsAndShopRoom room, Transform s)
    {
        // Has the same position as the gold shop, so a child at 0, 0 is centred over that panel.
        var f = Node("Feedback", s, 560f, -100f).transform;
        room.panelSmall = Panel("Panel Small", f, 0f, 0f, 720f, 200f, new Color(0.12f, 0.10f, 0.18f, 0.98f), active: false).gameObject;
        // The purchase effects burst over the bought panel, behind what it says.
        var particles = s.Find("Purchase Particles")!;
        // Throws if the holder is missing, so BuildGoldShop must have run before. Moving it at
        // this point puts it after the small panel and before the texts created below.
        particles.SetParent(f);
        // The parent already stands at 560, -100. If the holder kept that as its own offset, the
        // bursts would land at 1120, -200.
        particles.localPosition = System.Numerics.Vector3.Zero;
        // The tier unlock's panel dims the whole room for its few seconds: nothing beneath it half shows or takes a press.
        var big = Panel("Panel Big", f, -560f, 100f, 1920f, 1080f, PopUpShade, "ui/white", active: false);
        // The dimmer's offset of -560, 100 cancels the parent's 560, -100, so this window is
        // centred on the screen and not on the gold shop.
        Panel("Window", big.transform, 0f, 0f, 1300f, 520f, new Color(0.12f, 0.10f, 0.18f, 0.98f));
        room.panelBig = big.gameObject;
        for (var tier = 2; tier <= 5; tier++)
        {
            // The -560 again cancels the parent's offset; the figures end up centred across the
            // screen, 20 below its middle.
            var anim = Node($"Tier {tier} Images Anim", f, -560f, 80f, active: false);
            Label("Caption", anim.transform, 0f, 180f, 1200f, 60f, $"TIER {tier} UNLOCKED", 48, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            var types = ShopRoster.Types.Where(t => t.Tier == tier).ToArray();
            for (var k = 0; k < types.Length; k++)
            {
                // Five figures spread evenly from -480 to 480. A tier with fewer types would fill
                // the places from the left, without centring.
                var figure = Panel(types[k].Box + " Unlocked", anim.transform, -480f + 240f * k, 0f, 200f, 200f, Color.white, $"unit/{types[k].Template}@player");
                figure.raycastTarget = false;
                // Under the figure of the unit the unlock gives: "+1".
                Label(UnitsAndShopRoom.GivenMarkName, figure.transform, 0f, -112f, 120f, 40f, "+1", 34, Gold, TextAnchor.MiddleCenter, FontStyle.Bold, active: false);
            }
            // The default arm is tier 5, the loop's last value.
            switch (tier)
            {
                case 2: room.tierTwoImagesAnim = anim; break;
                case 3: room.tierThreeImagesAnim = anim; break;
                case 4: room.tierFourImagesAnim = anim; break;
                default: room.tierFiveImagesAnim = anim; break;
            }
        }
        // An empty holder for the text, so the message can be shown without the small panel behind
        // it being part of it.
        var bought = Node("Upgrade Bought", f, active: false);
        room.upgradeBought = bought;
        room.upgradeBoughtText = Label("Upgrade Bought Text", bought.transform, 0f, 0f, 680f, 120f, "Upgrade bought!", 40, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);

        // The refusals stand in the free corner between the next level's panel and NEXT BATTLE, touching neither.
        Text Message(string name, string text) => Label(name, f, 175f, -232f, 430f, 84f, text, 28, ErrorColor, TextAnchor.MiddleCenter, FontStyle.Bold, active: false);
        // These refusals share one place, 735, -332 on the screen, so showing a second one before
        // hiding the first would print them over each other.
        room.notEnoughGold = Message("Not Enough Gold", "Not enough gold!").gameObject;
        room.goldOrUnlockTier = Message("Gold Or Unlock Tier", "Needs more gold, or tier 2 unlocked.").gameObject;
        room.goldortier3 = Message("Gold Or Tier 3", "Needs more gold, or tier 3 unlocked.").gameObject;
        room.goldortier4 = Message("Gold Or Tier 4", "Needs more gold, or tier 4 unlocked.").gameObject;
        room.goldortier5 = Message("Gold Or Tier 5", "Needs more gold, or tier 5 unlocked.").gameObject;
    }

    // One-time tutorials ---------------------------------------------------------------------------------------
    private static void BuildTutorials(UnitsAndShopRoom room, Transform s)
    {
        // The gold lesson waits for its GOT IT over the dimmed room; the spell lesson leaves the spell bar free to try.
        GameObject Tutorial(string name, string title, string text, Action close, EngineObject? target, bool modal)
        {
            // A modal lesson gets a dimmer root on a canvas layer of its own; the other kind is a
            // bare panel under the room.
            var root = modal ? PopUp(name, s) : null;
            // In a modal lesson the window is active inside a hidden root; without a root the
            // panel itself starts hidden. Either way the lesson begins out of sight.
            var p = Panel(modal ? "Window" : name, root?.transform ?? s, 0f, 0f, 1000f, 380f, active: modal);
            Label("Title", p.transform, 0f, 120f, 900f, 60f, title, 40, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            Label("Text", p.transform, 0f, 10f, 900f, 140f, text, 30, Ink);
            MakeButton("Close", p.transform, 0f, -125f, 240f, 70f, "GOT IT", close, target, 32);
            // Returns the object to switch on and off: the root with its dimmer if there is one,
            // otherwise the panel.
            return root ?? p.gameObject;
        }
        room.goldExplained = Tutorial("Gold Explained", "SAVE YOUR GOLD",
            GoldExplainedText,
            room.GoldExplainedSetFalse, room, modal: true);
        // Declared before it is built because the close handler captures it. The handler reads it
        // at the click, after the assignment, which is why the null start does no harm.
        GameObject? moveSpells = null;
        moveSpells = Tutorial("Move Spells Explain", "ARRANGE YOUR SPELLS",
            "Drag the spell icons between the slots of the spell bar: each slot has its own key.",
            () => moveSpells!.SetActive(false), null, modal: false);
        room.moveSpellsExplain = moveSpells;
    }
}
