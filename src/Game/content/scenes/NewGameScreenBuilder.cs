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

    /// <summary>The eight starting armies: caption, what they bring, and the choice.</summary>
    private static readonly (string Name, string Units, Action<GameManager> Choose)[] Armies =
    [
        ("Archers", "8 archers, 3 gold", gm => gm.ArchersChosen()),
        ("Dwarves", "4 dwarven warriors, 26 gold", gm => gm.DwarfsChosen()),
        ("Elves", "6 elven warriors, 15 gold", gm => gm.ElfsChosen()),
        ("Archers and Dwarves", "5 archers, 5 dwarven warriors", gm => gm.ArchersAndDwarvesChosen()),
        ("Centaurs", "5 centaurs", gm => gm.CentaursUsed()),
        ("Necromancer", "1 necromancer, 1 alchemist", gm => gm.NecromancerChosen()),
        ("Pyromancer", "1 pyromancer, 1 apprentice", gm => gm.PyroAndAlchChosen()),
        ("Plague Doctors", "2 plague doctors, 1 knight", gm => gm.PlagueDoctorsUsed()),
    ];

    private static readonly Color Selected = new(1f, 0.82f, 0.35f, 0.35f);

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
            var frame = Panel(mage.Name + " Selected", row, x, 0f, 196f, 396f, Selected, "ui/white", active: false).gameObject;
            frames.Add(frame);
            var button = MakeButton(mage.Name, row, x, 0f, 180f, 380f, "", () =>
            {
                mage.Choose(gm);
                foreach (var f in frames) f.SetActive(false);
                frame.SetActive(true);
                chosen.text = mage.Name + ": " + mage.Spell + " - " + mage.Bonus;
            }, null, 28);
            var b = button.transform;
            Panel("Portrait", b, 0f, 70f, 160f, 200f, Color.white, mage.Sprite);
            Label("Name", b, 0f, -60f, 176f, 44f, mage.Name, 28, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            Label("Spell", b, 0f, -110f, 176f, 40f, mage.Spell, 20, Ink);
            Label("Bonus", b, 0f, -150f, 176f, 40f, mage.Bonus, 18, Dim);
        }
    }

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
                : Panel(army.Name + " Selected", screen, x, y, 440f, 270f, Selected, "ui/white").gameObject;
            frame.transform.localPosition = new Vector3(x, y, 0f);
            var look = frame.GetComponent<Image>();
            if (look != null)
            {
                look.size = new Vector2(440f, 270f);
                look.color = Selected;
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
            Label("Name", button.transform, 0f, 50f, 400f, 60f, army.Name, 34, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            Label("Units", button.transform, 0f, -40f, 400f, 80f, army.Units, 26, Ink);
        }
    }
}
