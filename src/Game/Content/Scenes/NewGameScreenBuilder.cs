using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The run set-up content of the game scene: the mage portraits of the new-game screen, the eight starting
/// armies and the button that starts the first battle. Seven of the mages are sold for Blood Shards (<see cref="EnableMages"/>).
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
        var offer = newGameScreen.GetComponent<EnableMages>() ?? newGameScreen.AddComponent<EnableMages>();
        offer.gm = gm;
        gm.enableMagesScript = offer;
        BuildMagePortraits(gm, offer, newGameScreen);
        DifficultyChoiceBuilder.Build(gm, offer, newGameScreen.transform);
        var armyScreen = gm.armyOnePanel!.transform.Parent!;
        BuildArmies(gm, armyScreen);
    }

    /// <summary>A locked mage's card: the portrait switched off under a grey veil with a lock.</summary>
    private static readonly Color LockedVeil = new(0.05f, 0.05f, 0.07f, 0.72f);

    /// <summary>
    /// One card per mage. A mage that needs no purchase, or one bought, shows its CHOOSE button, which picks
    /// the mage and goes on to the map; a locked one shows its portrait veiled, no name, and its price on
    /// the buy button. The run can only go on through a chosen mage.
    /// </summary>
    private static void BuildMagePortraits(GameManager gm, EnableMages offer, GameObject screenObject)
    {
        var screen = screenObject.transform;
        var row = Node("Mage Portraits", screen, 0f, 110f).transform;
        // Under the cards: the mage under the pointer, with its whole bonus (the Chinese bonus is too long for a card).
        const string prompt = "Choose your mage";
        var chosen = Label("Chosen Mage", screen, 0f, -178f, 1700f, 44f, prompt, 30, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        for (var i = 0; i < Mages.Length; i++)
        {
            var mage = Mages[i];
            var x = -800f + 200f * i;
            var card = Panel(mage.Name, row, x, 0f, 184f, 384f, ButtonColor, "ui/button").transform;
            var portrait = Panel("Portrait", card, 0f, 100f, 150f, 160f, Color.white, mage.Sprite);
            portrait.preserveAspect = true;
            var title = Label("Name", card, 0f, 0f, 176f, 40f, mage.Name, 30, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            Label("Spell", card, 0f, -52f, 176f, 56f, mage.Spell, 24, Ink).wrap = true;
            Label("Bonus", card, 0f, -132f, 172f, 96f, mage.Bonus, 22, PerkColor).wrap = true;
            var hover = card.gameObject.AddComponent<EventTrigger>();
            string promptNow = "";
            hover.AddListener(EventTriggerType.PointerEnter, _ =>
            {
                promptNow = chosen.text;
                chosen.text = gm.chinese && Texts.ScreenTexts.ChosenMageChinese(mage.Name) is { } zh ? zh
                    : mage.Name + ": " + mage.Spell + " - " + mage.Bonus;
            });
            hover.AddListener(EventTriggerType.PointerExit, _ => chosen.text = promptNow.Length > 0 ? promptNow : prompt);

            var next = MakeButton(mage.Name + " Next", row, x, -232f, 184f, 64f, "CHOOSE", () =>
            {
                mage.Choose(gm);
                screenObject.SetActive(false);
                gm.MagePicked();
            }, null, 28, new Color(0.24f, 0.46f, 0.28f));
            if (MageOffer.Of(mage.Name) is not { } sold) continue;

            // Sold for Blood Shards: locked until bought (EnableMages unlocks what the store says is bought).
            var grey = Panel("Locked", card, 0f, 0f, 184f, 384f, LockedVeil, "ui/button");
            grey.raycastTarget = false;
            Panel("Lock", grey.transform, 0f, 100f, 90f, 90f, Color.white, "icon/lock").raycastTarget = false;
            var buy = MakeButton(mage.Name + " Buy", row, x, -232f, 184f, 64f, "", () => offer.Buy(sold), null, 28);
            var buyLabel = Label("Text", buy.transform, -22f, 0f, 110f, 60f, "BUY " + NumberFormat.Plain(sold.Price), 26, Ink, TextAnchor.MiddleRight, FontStyle.Bold);
            Panel("Shard", buy.transform, 58f, 0f, 40f, 40f, Color.white, "icon/shard").raycastTarget = false;
            portrait.enabled = false;
            title.gameObject.SetActive(false);
            next.gameObject.SetActive(false);
            offer.mages[sold.Name] = new MageSlot { portrait = portrait, grey = grey.gameObject, title = title.gameObject, buy = buy.gameObject, next = next.gameObject, buyLabel = buyLabel };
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
            // A run starts only through a chosen mage (its spell and bonus come with the first battle).
            if (!gm.MageChosen)
            {
                World.Current.Log.Warning("new run: no mage chosen; the battle does not start");
                return;
            }
            if (!gm.arenaMap && !gm.forestMap) gm.ArenaPicked();
            gm.BlockBloodShardOptionPlaying();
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
