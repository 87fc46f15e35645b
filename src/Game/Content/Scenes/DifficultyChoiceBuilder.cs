using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The new-game screen's Blood Shard balance, its not-enough-shards message, the difficulty choice (one
/// cycle button per tier, of which only the highest unlocked one is ever shown, the info box with its seven
/// backgrounds, the hint shown while no tier is beaten) and the forest map's locked form on the map screen.
/// </summary>
internal static class DifficultyChoiceBuilder
{
    /// <summary>The info box's backgrounds, in the order of <see cref="DifficultyTiers.Backgrounds"/>: the tint grows darker and redder with the tier.</summary>
    private static readonly Color[] BackgroundTints =
    [
        new(0.10f, 0.22f, 0.14f, 0.95f), new(0.34f, 0.20f, 0.06f, 0.95f), new(0.40f, 0.10f, 0.08f, 0.95f),
        new(0.30f, 0.08f, 0.30f, 0.95f), new(0.36f, 0.04f, 0.12f, 0.95f), new(0.26f, 0.02f, 0.08f, 0.95f),
        new(0.12f, 0.0f, 0.02f, 0.97f),
    ];

    /// <summary>The cycle handlers by tier (1 to 9).</summary>
    private static readonly Action<EnableMages>[] Handlers =
    [
        o => o.BrutalUnlocked(), o => o.InsaneUnlocked(), o => o.ImpossibleUnlocked(),
        o => o.ImpossiblePlusOneUnlocked(), o => o.ImpossiblePlusTwoUnlocked(), o => o.ImpossiblePlusThreeUnlocked(),
        o => o.ImpossiblePlusFourUnlocked(), o => o.ImpossiblePlusFiveUnlocked(), o => o.ImpossiblePlusSixUnlocked(),
    ];

    public const float RowY = -300f;

    public static void Build(GameManager gm, EnableMages offer, Transform screen)
    {
        // Balance, top right as on the main menu.
        var shards = Node("Blood Shards", screen, 760f, 470f);
        Panel("Shard Icon", shards.transform, -90f, 0f, 64f, 64f, Color.white, "icon/shard");
        offer.bloodShardsMages = Label("Blood Shards Mages", shards.transform, 40f, 0f, 200f, 64f, "0", 44, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);

        var sounds = Node("Sounds", screen).transform;
        offer.boughtMage = Sound("Bought Mage", sounds, SoundKind.Effect("coin", 1));
        offer.error = Sound("Error", sounds, SoundKind.Effect("error", 1));
        var effects = Node("Purchase Effects", screen, 0f, 210f).transform;
        GameObject Effect(string name, string sprite)
        {
            var o = Node(name, effects, active: false);
            Panel("Burst", o.transform, 0f, 0f, 420f, 420f, Color.white, sprite).raycastTarget = false;
            return o;
        }
        offer.powerOne = Effect("Power One", "fx/spark");
        offer.powerTwo = Effect("Power Two", "fx/bless");
        offer.powerThree = Effect("Power Three", "fx/summon");
        offer.powerFour = Effect("Power Four", "fx/explosion");

        var message = Panel("Not Enough Shards", screen, 0f, 325f, 1100f, 64f, new Color(0.35f, 0.05f, 0.05f, 0.95f), "ui/panel", active: false);
        message.raycastTarget = false;
        Label("Text", message.transform, 0f, 0f, 1060f, 56f, "Not enough Blood Shards to buy this mage.", 32, new Color(1f, 0.85f, 0.7f));
        offer.notEnoughShards = message.gameObject;

        // Difficulty: caption, then the control (hovering it shows the tier's info).
        offer.difficultyCaption = Label("Difficulty Caption", screen, -590f, RowY, 300f, 70f, "DIFFICULTY", 36, Dim, TextAnchor.MiddleRight, FontStyle.Bold);
        var control = Panel("Difficulty Control", screen, -230f, RowY, 380f, 90f, new Color(0f, 0f, 0f, 0.01f), "ui/white");
        var hover = control.gameObject.AddComponent<EventTrigger>();
        hover.AddListener(EventTriggerType.PointerEnter, _ => offer.SeeInfoHover());
        hover.AddListener(EventTriggerType.PointerExit, _ => offer.HideInfoText());
        Label("Normal Only", control.transform, 0f, 0f, 360f, 80f, "NORMAL", 36, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        for (int i = 0; i < 9; i++)
        {
            var tier = DifficultyTiers.All[i + 1];
            var press = Handlers[i];
            Action handler = () => press(offer);
            var b = MakeButton("Difficulty " + tier.Name, control.transform, 0f, 0f, 360f, 80f, "", handler, offer, 36,
                new Color(0.55f, 0.18f, 0.14f), active: false);
            offer.difficultyButtons[i] = b.gameObject;
            offer.difficultyTexts[i] = Label("Text", b.transform, 0f, 0f, 340f, 76f, "NORMAL", 36, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        }
        var hint = Label("Defeat Endgame Round Nine", screen, 450f, RowY, 900f, 90f,
            Texts.ScreenTexts.DefeatEndgameMage, 28, Dim);
        hint.wrap = true;
        offer.defeatEndgameRoundNine = hint.gameObject;

        // The info box beside the control, over one of seven backgrounds.
        var box = Node("Difficulty Info", screen, 450f, RowY);
        for (int i = 0; i < DifficultyTiers.Backgrounds.Length; i++)
        {
            var bg = Panel(DifficultyTiers.Backgrounds[i], box.transform, 0f, 0f, 960f, 190f, BackgroundTints[i], "ui/panel", active: false);
            bg.raycastTarget = false;
            offer.backgrounds[i] = bg.gameObject;
        }
        var info = Label("Pop Up Info", box.transform, -15f, 0f, 900f, 180f, DifficultyTiers.All[0].InfoText(false), 21, Ink, TextAnchor.MiddleLeft, active: false);
        info.wrap = true;
        offer.popUpInfo = info;
        var dismiss = MakeButton("Dismiss Info", info.transform, 465f, 70f, 36f, 36f, "", () =>
        {
            offer.Popupdisappeared();
            offer.HideInfoText();
        }, null, 24, new Color(0.3f, 0.1f, 0.1f));
        Panel("Cross", dismiss.transform, 0f, 0f, 24f, 24f, Color.white, "icon/cross").raycastTarget = false;

        // The in-game difficulty labels are the battle display's; Normal shows none.
        if (gm.showDifficultyText is { } show)
        {
            offer.ingameTextDifficultyNormalLevels = show.difficultyTextNormal;
            offer.ingameTextDifficultyEndgame = show.difficultyTextEndgame;
            show.difficultyTextNormal?.gameObject.SetActive(false);
            show.difficultyTextEndgame?.gameObject.SetActive(false);
        }

        BuildForestLock(gm, offer);
    }

    /// <summary>The forest map card stays hidden behind its locked form until the arena's Normal difficulty is beaten.</summary>
    private static void BuildForestLock(GameManager gm, EnableMages offer)
    {
        var map = gm.chooseMapScreen!.transform;
        var forest = map.Find("Forest")!.gameObject;
        var locked = Panel("Forest Map Locked", map, forest.transform.localPosition.X, forest.transform.localPosition.Y, 460f, 300f,
            new Color(0.16f, 0.20f, 0.17f), "ui/button");
        Panel("Picture", locked.transform, 0f, 28f, 420f, 224f, new Color(0.35f, 0.35f, 0.35f, 0.8f), "map/forest").preserveAspect = true;
        Panel("Lock", locked.transform, 0f, 40f, 110f, 110f, Color.white, "icon/lock").raycastTarget = false;
        Label("Text", locked.transform, 0f, -116f, 440f, 56f, Texts.ScreenTexts.DefeatEndgameMap, 30, Dim, TextAnchor.MiddleCenter, FontStyle.Bold);
        forest.SetActive(false);
        offer.forestMapActive = forest;
        offer.forestMapInactive = locked.gameObject;
    }
}
