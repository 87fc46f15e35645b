using System.Numerics;
using MageLegions.Engine;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The run set-up content of the game scene: the mage portraits of the new-game screen, the eight starting
/// armies and the button that starts the first battle. Every mage can be chosen.
/// </summary>
internal static class NewGameScreenBuilder
{
    /// <summary>Name, portrait sprite, starting spell and bonus as the portraits show them, and the choice.</summary>
    private static readonly (string Name, string Sprite, string Spell, string Bonus, Action<GameManager> Choose)[] Mages =
    [
        ("Procellus", "mage/procellus", "Chain Lightning", "6% shorter cooldowns", gm => gm.ProcellusChosen()),
        ("Astrina", "mage/astrina", "Rain of Death", "+20% fire damage", gm => gm.AstrinaChosen()),
        ("Iscar", "mage/iscar", "Frost Shock", "Double damage to frozen", gm => gm.IscarChosen()),
        ("Medela", "mage/medela", "Healing Wave", "Healed units attack faster", gm => gm.MedelaChosen()),
        ("Geryon", "mage/geryon", "Summon Melee", "One more summoned unit", gm => gm.GeryonChosen()),
        ("Sinon", "mage/sinon", "Impending Doom", "+110 gold", gm => gm.SinonChosen()),
        ("Effero", "mage/effero", "Toxic Blast", "+0.4 ranged range", gm => gm.EfferoChosen()),
        ("Exekias", "mage/exekias", "Fire Tornado", "Less friendly fire", gm => gm.ExekiasChosen()),
        ("Gus", "mage/gus", "No spells", "2 miners, 4 archers", gm => gm.GusChosen()),
    ];

    /// <summary>
    /// The eight starting armies: caption, the units the card pictures (template and count, as the choice
    /// fields them with nothing bought), the card's line, and the choice.
    /// </summary>
    private static readonly (string Name, (string Template, int Count)[] Units, string Line, Action<GameManager> Choose)[] Armies =
    [
        ("Archers", [("elvenArcher", 8)], "8 archers, 3 gold", gm => gm.ArchersChosen()),
        ("Dwarves", [("dwarfWarriorPlayer", 4)], "4 dwarven warriors, 26 gold", gm => gm.DwarfsChosen()),
        ("Elves", [("elvenWarriorPlayer", 6)], "6 elven warriors, 15 gold", gm => gm.ElfsChosen()),
        ("Archers and Dwarves", [("elvenArcher", 5), ("dwarfWarriorPlayer", 5)], "5 archers, 5 dwarven warriors", gm => gm.ArchersAndDwarvesChosen()),
        ("Centaurs", [("centaur", 5)], "5 centaurs", gm => gm.CentaursUsed()),
        ("Necromancer", [("necromancer", 1), ("alchemist", 1)], "1 necromancer, 1 alchemist", gm => gm.NecromancerChosen()),
        ("Pyromancer", [("pyromancer", 1), ("apprentice", 1)], "1 pyromancer, 1 apprentice", gm => gm.PyroAndAlchChosen()),
        ("Plague Doctors", [("plagueDoctor", 2), ("knight", 1)], "2 plague doctors, 1 knight", gm => gm.PlagueDoctorsUsed()),
    ];

    /// <summary>The armies' names and pictured units, for the tests that hold them against the choices.</summary>
    public static IEnumerable<(string Name, (string Template, int Count)[] Units, Action<GameManager> Choose)> ArmyRows =>
        Armies.Select(a => (a.Name, a.Units, a.Choose));

    /// <summary>Fills the new-game screen and the army screen (the one holding the army panels).</summary>
    public static void Build(GameManager gm, GameObject newGameScreen)
    {
        BuildMagePortraits(gm, newGameScreen.transform);
        var armyScreen = gm.armyOnePanel!.transform.Parent!;
        BuildArmies(gm, armyScreen);
    }

    private static void BuildMagePortraits(GameManager gm, Transform screen)
    {
        var row = Node("Mage Portraits", screen, 0f, 90f).transform;
        var chosen = Label("Chosen Mage", screen, 0f, -190f, 1200f, 60f, "Choose your mage", 40, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        var frames = new List<GameObject>();
        for (var i = 0; i < Mages.Length; i++)
        {
            var mage = Mages[i];
            var x = -800f + 200f * i;
            var frame = Panel(mage.Name + " Selected", row, x, 0f, 196f, 396f, HighlightColor, HighlightSprite, active: false).gameObject;
            frames.Add(frame);
            var button = MakeButton(mage.Name, row, x, 0f, 184f, 384f, "", () =>
            {
                mage.Choose(gm);
                foreach (var f in frames) f.SetActive(false);
                frame.SetActive(true);
                chosen.text = gm.chinese && Texts.ScreenTexts.ChosenMageChinese(mage.Name) is { } zh ? zh
                    : mage.Name + ": " + mage.Spell + " - " + mage.Bonus;
            }, null, 28);
            var b = button.transform;
            Panel("Portrait", b, 0f, 100f, 150f, 160f, Color.white, mage.Sprite).preserveAspect = true;
            Label("Name", b, 0f, 0f, 176f, 40f, mage.Name, 30, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            Label("Spell", b, 0f, -52f, 176f, 56f, mage.Spell, 24, Ink).wrap = true;
            Label("Bonus", b, 0f, -132f, 172f, 96f, mage.Bonus, 22, PerkColor).wrap = true;
        }
    }

    /// <summary>The mage cards' bonus lines: a pale gold that reads on the card's purple.</summary>
    private static readonly Color PerkColor = new(1f, 0.9f, 0.7f);

    /// <summary>Size of a unit's picture on an army card, in canvas units.</summary>
    private const float UnitPicture = 150f;

    private static void BuildArmies(GameManager gm, Transform screen)
    {
        // The five army panels of the scene mark the chosen army; the last three armies get frames of their own.
        var scenePanels = new[] { gm.armyOnePanel, gm.armyTwoPanel, gm.armyThreePanel, gm.armyFourPanel, gm.armyFivePanel };
        var frames = new List<GameObject>();
        var start = MakeButton("Start Battle", screen, 0f, -330f, 460f, 90f, "START BATTLE", () =>
        {
            if (!gm.arenaMap && !gm.forestMap) gm.ArenaPicked();
            screen.gameObject.SetActive(false);
            gm.ActivateSpellPanel();
            gm.EnterBattleStart();
            gm.StartSpawnEnemies();
        }, null, 40);
        start.interactable = false;

        for (var i = 0; i < Armies.Length; i++)
        {
            var army = Armies[i];
            float x = -690f + 460f * (i % 4), y = 170f - 290f * (i / 4);
            var frame = i < scenePanels.Length && scenePanels[i] != null
                ? scenePanels[i]!
                : Panel(army.Name + " Selected", screen, x, y, 440f, 270f, HighlightColor, HighlightSprite).gameObject;
            frame.transform.localPosition = new Vector3(x, y, 0f);
            var look = frame.GetComponent<Image>();
            if (look != null)
            {
                look.size = new Vector2(440f, 270f);
                look.color = HighlightColor;
                look.sprite = HighlightSprite;
            }
            var title = frame.transform.Find("Title")?.gameObject.GetComponent<Text>();
            if (title != null) title.gameObject.SetActive(false);
            frame.SetActive(false);
            frames.Add(frame);

            var button = MakeButton(army.Name, screen, x, y, 420f, 250f, "", () =>
            {
                army.Choose(gm);
                foreach (var f in frames) f.SetActive(false);
                frame.SetActive(true);
                start.interactable = true;
            }, null, 30);
            Label("Name", button.transform, 0f, 92f, 400f, 50f, army.Name, 34, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            UnitPictures(button.transform, army.Units);
            Label("Units", button.transform, 0f, -96f, 400f, 44f, army.Line, 24, Ink);
        }
    }

    /// <summary>The army's units side by side, each with its count at its foot.</summary>
    private static void UnitPictures(Transform card, (string Template, int Count)[] units)
    {
        float step = UnitPicture + 50f;
        float left = -(units.Length - 1) * step / 2f;
        for (int k = 0; k < units.Length; k++)
        {
            var (template, count) = units[k];
            float ux = left + k * step;
            Panel("Unit " + template, card, ux - 18f, 0f, UnitPicture, UnitPicture, Color.white, Units.UnitCatalogue.SpriteOf(template)).preserveAspect = true;
            Label("Count " + template, card, ux + 46f, -26f, 80f, 50f, "x" + NumberFormat.Plain(count), 36, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
        }
    }
}
