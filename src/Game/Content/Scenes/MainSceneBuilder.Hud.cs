using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Spells;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>The battle display: level and gold, the pause button, mage portraits, the spell bar, the introduction and the error pop-ups.</summary>
public static partial class MainSceneBuilder
{
    /// <summary>
    /// The battle's two interface strips, in layout units: along the top the level, the mage, the difficulty, the
    /// gold and MENU; along the bottom the spell bar with the error lines and the combat speed beside it. Each
    /// strip is pinned to its window edge, and the battle camera frames the field in the window between them,
    /// so nothing of the interface ever covers a unit on the field.
    /// </summary>
    public const float TopStrip = 96f, BottomStrip = 172f;

    /// <summary>The middle line of the top strip.</summary>
    public const float TopRow = 540f - TopStrip / 2f;

    /// <summary>The plate behind the battle's own captions, so they read on sand and meadow alike.</summary>
    public static readonly Color CaptionPlate = new(0.07f, 0.06f, 0.10f, 0.9f);

    /// <summary>Pins an object of the layout to an edge of the window: (0, 1) the top, (0, -1) the bottom.</summary>
    public static void PinTo(GameObject o, float x, float y) => o.AddComponent<CanvasAnchor>().edge = new Vector2(x, y);

    /// <summary>A caption drawn on its own dark plate (one object holds both, so they show and hide together).</summary>
    public static Text PlatedLabel(string name, Transform parent, float x, float y, float w, float h, string text, int size,
        Color color, TextAnchor align = TextAnchor.MiddleCenter, bool active = true, Color? plate = null, string sprite = "ui/panel")
    {
        var back = Panel(name, parent, x, y, w, h, plate ?? CaptionPlate, sprite, active);
        back.raycastTarget = false;
        var t = back.gameObject.AddComponent<Text>();
        t.size = new Vector2(MathF.Max(w - 24f, w * 0.8f), h);
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.fontStyle = FontStyle.Bold;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The spell slots' positions on the canvas, left to right.</summary>
    public static readonly Vector2[] SlotPositions = { new(0f, -449f), new(160f, -449f), new(320f, -449f), new(480f, -449f) };

    /// <summary>The five error messages of spell casting, in pop-up order.</summary>
    public static readonly string[] ErrorMessages =
    {
        "Healing Wave needs a friendly unit near the pointer.",
        "Chain Lightning needs an enemy unit near the pointer.",
        "Bless needs a living friendly unit near the pointer.",
        "Impending Doom needs a friendly unit near the pointer.",
        "Teleport needs units near the pointer.",
    };

    private static void BuildHud(GameManager gm, Transform canvas)
    {
        var hudObject = Node("Hud", canvas);
        PinTo(hudObject, 0f, 1f);
        var hud = hudObject.transform;
        // Left to right along the top strip: the mage, the level, (the difficulty in the middle), the gold, MENU.
        gm.currentLevelTextCorner = PlatedLabel("Current Level Corner", hud, -700f, TopRow, 260f, 60f, "Level 1", 38, Gold, active: false);
        gm.currentEndgameRoundTextCorner = PlatedLabel("Endgame Round Corner", hud, -640f, TopRow, 380f, 60f, "Endgame Round 1", 38, Gold,
            active: false);
        gm.currentGoldArena = PlatedLabel("Current Gold Arena", hud, 640f, TopRow, 200f, 60f, "0", 38, Gold, active: false);

        var pause = MakeButton("Menu Ingame", hud, 860f, TopRow, 150f, 64f, "MENU", gm.MenuClicked, gm, 30, active: false);
        gm.menuIngame = pause.gameObject;
        gm.menuIngameButton = pause;

        var portraits = Node("Mage Portraits", hud, -895f, TopRow).transform;
        GameObject Portrait(string mage) => Panel(mage + " Icon Battle", portraits, 0f, 0f, 88f, 88f, Color.white, "portrait/" + mage, active: false).gameObject;
        gm.iscarIconBattle = Portrait("Iscar");
        gm.astrinaIconBattle = Portrait("Astrina");
        gm.procellusIconBattle = Portrait("Procellus");
        gm.medelaIconBattle = Portrait("Medela");
        gm.geryonIconBattle = Portrait("Geryon");
        gm.sinonIconBattle = Portrait("Sinon");
        gm.efferoIconBattle = Portrait("Effero");
        gm.exekiasIconBattle = Portrait("Exekias");
        gm.gusIconBattle = Portrait("Gus");

        // The defeat shows this overlay; it says nothing, since a defeat pays no interest (a won level's
        // interest is on the victory screen).
        gm.interestGoldOverlayIngame = Node("Interest Gold Overlay Ingame", hud, 560f, 440f, active: false);

        // Kept by the record but shown by no code
        gm.currentGoldText = Label("Current Gold", hud, 0f, 0f, 200f, 40f, "", 24, active: false);
        gm.numberShardSoulOwned = Label("Shard Souls Owned", hud, 0f, 0f, 200f, 40f, "", 24, active: false);
        gm.totalGoldEarnedText = Label("Total Gold Earned", hud, 0f, 0f, 200f, 40f, "", 24, active: false);
        gm.currentGoldVictoryText = Label("Current Gold Victory", hud, 0f, 0f, 200f, 40f, "", 24, active: false);
        gm.superElfs = Node("Super Elves", hud, active: false);
        gm.goldOne = Node("Gold One", hud, active: false);
        gm.cursorTexture = "ui/cursor/blue";
    }

    /// <summary>
    /// A slot's key on a small cap in the slot's top-left corner, inside the bar: the cap and its letter are one
    /// object, which the options write the bound key into and the placement shows.
    /// </summary>
    private static Text KeyCap(string name, Transform parent, float x, float y, string key) =>
        PlatedLabel(name, parent, x, y, KeyCapSize.X, KeyCapSize.Y, key, 28, Gold, plate: new Color(0.16f, 0.14f, 0.22f, 0.95f), sprite: "ui/button");

    // Spell bar ---------------------------------------------------------------------------------------
    private static void BuildSpellBar(GameManager gm, Transform canvas)
    {
        // The panel sits tight under the four slots (the slots keep the canvas positions above) and lets the
        // field show through a little, so it hides as little of the battle as it can.
        float mid = (SlotPositions[0].X + SlotPositions[3].X) / 2f;
        var bar = Panel("Spell Bar Panel", canvas, mid, SlotPositions[0].Y, 660f, 150f, new Color(0.10f, 0.09f, 0.14f, 0.78f));
        PinTo(bar.gameObject, 0f, -1f);
        gm.spellBarPanel = bar.gameObject;
        // The plates start with the default keys; the bar writes the bound ones as soon as it runs.
        var keys = Settings.Bindings.Take(4).Select(b => b.defaultKey).ToArray();
        var hotkeys = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            var slot = Panel($"Spell Slot {i + 1}", bar.transform, SlotPositions[i].X - mid, 0f, 132f, 132f,
                new Color(0.2f, 0.18f, 0.26f), "ui/slot");
            slot.gameObject.AddComponent<SpellSlot>().slotID = i;
            hotkeys[i] = KeyCap($"Hotkey {i + 1}", bar.transform, SlotPositions[i].X - mid + HotkeyCorner.X, HotkeyCorner.Y, keys[i]).gameObject;
        }
        (gm.hotkeyOne, gm.hotkeyTwo, gm.hotkeyThree, gm.hotkeyFour) = (hotkeys[0], hotkeys[1], hotkeys[2], hotkeys[3]);

        // The icons wait above the bar until a spell is learned and take their slot then.
        var iconsObject = Node("Spell Icons", canvas);
        PinTo(iconsObject, 0f, -1f);
        var icons = iconsObject.transform;
        gm.spellIcons = icons.gameObject;
        // One icon per spell, in the spell table's order; a spell without a hotkey label on the record
        // (Teleport) gets no key plate on its icon.
        foreach (var spell in SpellBook.Rows)
        {
            var img = Panel(spell.Name + " Icon", icons, SlotPositions[0].X, SlotPositions[0].Y + 180f, 130f, 130f, Color.white,
                "icon/spell/" + (int)spell.Spell);
            img.gameObject.AddComponent<DraggableSpellIcon>();
            if (spell.HotkeyLabel is { } hotkey) hotkey(gm) = KeyCap("Hotkey", img.transform, HotkeyCorner.X, HotkeyCorner.Y, "");
            Gems(gm, img.transform, spell);
            spell.Icon(gm) = img.gameObject;
        }
    }

    /// <summary>Where a slot's key sits: a small plate in the slot's top-left corner, inside the bar, so the bar stays one strip.</summary>
    private static readonly Vector2 HotkeyCorner = new(-40f, 44f), KeyCapSize = new(56f, 42f);

    /// <summary>Four rank gems under an icon: the greyed ones shown, the lit ones hidden until the rank is reached.</summary>
    private static void Gems(GameManager gm, Transform icon, SpellBook.Row spell)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = -45f + 30f * i;
            var grey = Panel($"Greyed Gem {i + 1}", icon, x, -78f, 22f, 22f, new Color(0.35f, 0.35f, 0.38f), "shape/diamond");
            var lit = Panel($"Gem {i + 1}", icon, x, -78f, 22f, 22f, new Color(0.45f, 0.85f, 1f), "shape/diamond", active: false);
            spell.Gems[i].Greyed(gm) = grey.gameObject;
            spell.Gems[i].Lit(gm) = lit.gameObject;
        }
    }

    // Level-1 introduction ----------------------------------------------------------------------------
    /// <summary>The first battle's welcome text.</summary>
    public const string IntroBody =
        "Your army marches in from the left, in waves, and fights on its own.\n\n" +
        "The enemy's waves enter from the right. The level is won when no enemy is left standing, " +
        "and lost when your whole army has fallen.\n\n" +
        "Help them with your mage's spell: click its icon on the spell bar (or press its key), " +
        "then click the battlefield.\n\n" +
        "Press Escape or MENU at any time to pause the battle.";

    private static void BuildIntroScreen(GameManager gm, Transform canvas)
    {
        var dim = Panel("Intro Screen", canvas, 0f, 0f, 1920f, 1080f, new Color(0f, 0f, 0f, 0.65f), "ui/white", active: false);
        gm.introScreen = dim.gameObject;
        var box = Panel("Box", dim.transform, 0f, 0f, 1100f, 720f).transform;
        Label("Title", box, 0f, 280f, 1000f, 90f, "WELCOME, MAGE", 60, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        Label("Body", box, 0f, 20f, 960f, 400f, IntroBody, 32, Ink, TextAnchor.UpperLeft);
        MakeButton("Close", box, 0f, -280f, 420f, 90f, "TO BATTLE!", gm.CloseIntroScreen, gm, 40);
    }

    // Error pop-ups -----------------------------------------------------------------------------------
    /// <summary>The error line's place (between the window's left edge and the spell bar) and size.</summary>
    public static readonly Vector2 ErrorLine = new(-520f, -449f), ErrorBox = new(840f, 96f);

    private static void BuildErrorPopUps(GameManager gm, Transform canvas)
    {
        // In the bottom strip, left of the spell bar the refused spell sits on: clear of the fight.
        var popUpsObject = Node("Error Texts", canvas, ErrorLine.X, ErrorLine.Y);
        PinTo(popUpsObject, 0f, -1f);
        var popUps = popUpsObject.transform;
        var made = new GameObject[ErrorMessages.Length];
        for (int i = 0; i < made.Length; i++)
        {
            var box = Panel($"Error Text {i + 1}", popUps, 0f, 0f, ErrorBox.X, ErrorBox.Y, new Color(0.15f, 0.04f, 0.04f, 0.92f), "ui/panel", active: false);
            Label("Text", box.transform, 0f, 0f, ErrorBox.X - 30f, ErrorBox.Y - 8f, ErrorMessages[i], 27, ErrorColor, TextAnchor.MiddleCenter, FontStyle.Bold);
            made[i] = box.gameObject;
        }
        (gm.errorTextOne, gm.errorTextTwo, gm.errorTextThree, gm.errorTextFour, gm.errorTextFive) = (made[0], made[1], made[2], made[3], made[4]);
    }
}
