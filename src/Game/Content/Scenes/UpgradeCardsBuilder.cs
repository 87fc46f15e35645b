using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The card screen after a won level: the gold the run holds, the cards of the offer, the reroll button
/// with its counter, and the button that re-deals for a rewarded video. Every card of the game is built
/// here, hidden, as a button of its own; the offer (<see cref="ShuffleUpgrades"/>) deals them.
///
/// The starting pool, chosen so that every deal's rules can always be met:
/// <list type="bullet">
/// <item>two gold cards, which never leave the pool (so it always holds a card that is no spell card);</item>
/// <item>the five tier-1 unit cards (a tier unlock swaps them for the next tier's four or five, so the pool
/// never lacks unit cards, and always holds at least six cards, more than the four an offer shows);</item>
/// <item>the eight spell cards that need no power-up (<see cref="StartingSpells"/>), which are also the
/// cards that leave the pool when the fourth spell is learned. Frost Shock, Fire Tornado and Teleport join
/// only through their power-ups.</item>
/// </list>
/// The side lists: the tier lists hold their tier's unit cards (without the Pyromancer and Necromancer
/// cards, which join only when bought with Blood Shards); the rank lists start empty and fill as spells
/// reach the highest level their rank allows.
/// </summary>
internal static class UpgradeCardsBuilder
{
    public const int GoldCards = 2;

    /// <summary>The spell cards in the starting pool.</summary>
    public static readonly SpellCard[] StartingSpells =
    [
        SpellCards.RainOfDeath, SpellCards.Bless, SpellCards.ImpendingDoom, SpellCards.ChainLightning,
        SpellCards.ToxicBlast, SpellCards.HealingWave, SpellCards.SummonMelee, SpellCards.SummonRanged,
    ];

    private const float CardWidth = 400f, CardHeight = 660f;
    private static readonly Color GoldTint = new(0.36f, 0.26f, 0.08f, 0.97f);
    private static readonly Color UnitTint = new(0.12f, 0.20f, 0.32f, 0.97f);
    private static readonly Color SpellTint = new(0.24f, 0.13f, 0.34f, 0.97f);
    private static readonly Color Highlight = new(1f, 0.9f, 0.3f, 1f);
    private static readonly Color BadgeNew = new(0.15f, 0.55f, 0.30f, 1f);
    private static readonly Color BadgeLevel = new(0.55f, 0.35f, 0.85f, 1f);

    public static void Build(GameManager gm, Transform canvas)
    {
        // Opaque: the victory's interest coins stay up under it, and a dimmed copy of them read as part of the cards.
        var screen = Screen("Upgrade Screen", canvas, "CHOOSE AN UPGRADE", alpha: 1f);
        var s = screen.transform;
        var offerObject = Node("Upgrade Offer", canvas);
        var offer = offerObject.AddComponent<ShuffleUpgrades>();
        gm.shuffleUpgrades = offer;
        offer.gm = gm;
        offer.upgradeCanvas = screen;
        var translations = offerObject.AddComponent<UpgradesTranslations>();
        if (gm.settings != null) gm.settings.upgradesTranslations = translations;
        // The chime of a chosen card; the cards find it by this name.
        Sound("positive", offerObject.transform, SoundKind.Effect("heal"));

        BuildGold(gm, s);
        BuildRerollAndAd(gm, offer, s);

        var cards = Node("Cards", s, 0f, -10f).transform;
        for (int i = 1; i <= GoldCards; i++)
        {
            var card = GoldCard(gm, offer, cards, i);
            offer.upgrades.Add(card);
        }
        foreach (var row in UnitCards.All)
        {
            var card = UnitCardObject(gm, offer, translations, cards, row);
            if (row.Flag == "pyromancer") offer.pyromancerUnit = card;
            else if (row.Flag == "necromancer") offer.necromancerUnit = card;
            else TierList(offer, row.Tier).Add(card);
            if (row.Tier == 1) offer.upgrades.Add(card);
        }
        foreach (var spell in SpellCards.ChoiceOrder)
        {
            var card = SpellCardObject(gm, offer, cards, spell);
            spell.Card(offer) = card;
            if (Array.IndexOf(StartingSpells, spell) >= 0)
            {
                offer.upgrades.Add(card);
                offer.availableSpells.Add(card);
            }
        }
        offer.allCards.AddRange(cards.Children.Select(t => t.gameObject));
    }


    private static List<GameObject> TierList(ShuffleUpgrades offer, int tier) => tier switch
    {
        1 => offer.tierOneUnits,
        2 => offer.tierTwoUnits,
        3 => offer.tierThreeUnits,
        4 => offer.tierFourUnits,
        _ => offer.tierFiveUnits,
    };

    /// <summary>
    /// The run's gold, top right: the record's gold text belongs to the card screen (only a deal shows it), so it
    /// moves onto the screen where the battle display had it, with a coin beside it.
    /// </summary>
    private static void BuildGold(GameManager gm, Transform screen)
    {
        var text = gm.currentGoldArena;
        if (text == null) return;
        var at = text.transform.localPosition;
        text.transform.SetParent(screen);
        text.transform.localPosition = at;
        Panel("Coin", screen, at.X + text.size.X / 2f + 34f, at.Y, 56f, 56f, Color.white, "icon/gold");
    }

    private static void BuildRerollAndAd(GameManager gm, ShuffleUpgrades offer, Transform screen)
    {
        // A run starts without rerolls (the power-ups give them): the greyed control shows until the first battle
        // finds some.
        var reroll = Node("Reroll", screen, -260f, -440f, active: false);
        gm.rerollStuff = reroll;
        MakeButton("Reroll Button", reroll.transform, 0f, 0f, 340f, 84f, "REROLL", offer.RerollButton, offer, 36);
        offer.rerollsLeft = Label("Rerolls Left", reroll.transform, 0f, -66f, 400f, 44f, "", 28, Dim);

        var faded = Node("Reroll Faded", screen, -260f, -440f);
        gm.rerollStuffFaded = faded;
        var greyed = MakeButton("Reroll Greyed", faded.transform, 0f, 0f, 340f, 84f, "REROLL", null, null, 36, new Color(0.25f, 0.24f, 0.27f));
        greyed.interactable = false;
        Label("No Rerolls", faded.transform, 0f, -66f, 400f, 44f, "No rerolls left", 28, Dim);

        MakeButton("Reshuffle Ad", screen, 260f, -440f, 340f, 84f, "NEW CARDS (AD)", offer.ShowReward, offer, 32, new Color(0.20f, 0.36f, 0.26f));
    }

    // Cards ----------------------------------------------------------------------------------------------

    /// <summary>A hidden card: its highlight, its body (the button) and the common wiring of its component.</summary>
    private static OnClickUpgrade Card(GameManager gm, ShuffleUpgrades offer, Transform parent, string name, Color tint, out Transform body)
    {
        // The card's own rectangle takes the clicks; its picture is drawn by the children.
        var root = Panel(name, parent, 0f, 0f, CardWidth, CardHeight, new Color(0f, 0f, 0f, 0f), "ui/white", active: false).gameObject;
        var highlight = Panel("Yellow Highlight", root.transform, 0f, 0f, CardWidth + 44f, CardHeight + 44f, Highlight, "ui/button", active: false);
        var back = Panel("Body", root.transform, 0f, 0f, CardWidth, CardHeight, tint, "ui/panel");
        body = back.transform;
        var card = root.AddComponent<OnClickUpgrade>();
        var button = root.AddComponent<Button>();
        button.targetGraphic = back;
        button.colors = ButtonTints;
        button.onClick.AddPersistentListener(card.UpgradeChosen, card);
        card.gm = gm;
        card.shuffleUpgrades = offer;
        card.abilityCD = gm.abilitiesCD;
        card.upgradeScreen = offer.upgradeCanvas;
        card.strategyRoom = gm.shopScreen;
        card.yellowHighlight = highlight.gameObject;
        card.rainOfDeathScript = gm.rainOfDeathScript;
        card.blessScript = gm.blessScript;
        card.tornadoScript = gm.fireTornadoScript;
        card.toxicBlastScript = gm.toxicBlastScript;
        card.chainLightningScript = gm.chainLightningScript;
        card.chainHealScript = gm.healingWaveScript;
        card.impendingDoomScript = gm.sacrificeScript;
        card.summonRangedScript = gm.summonRangedScript;
        card.summonMeleeScript = gm.summonMeleeScript;
        card.frostShockScript = gm.frostShockScript;
        card.teleportScript = gm.teleportScript;
        return card;
    }

    private static Text Coins(Transform body, string name)
    {
        Panel("Coin", body, -36f, -280f, 48f, 48f, Color.white, "icon/gold");
        return Label(name, body, 70f, -280f, 140f, 56f, "+0", 36, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
    }

    private static GameObject GoldCard(GameManager gm, ShuffleUpgrades offer, Transform parent, int number)
    {
        var card = Card(gm, offer, parent, "Gold Card " + NumberFormat.Plain(number), GoldTint, out var body);
        card.gold = true;
        Label("Kind", body, 0f, 290f, 360f, 44f, "GOLD", 30, Dim, TextAnchor.MiddleCenter, FontStyle.Bold);
        Panel("Picture", body, 0f, 150f, 200f, 200f, Color.white, "icon/gold");
        card.goldTitleNumber = Label("Gold Title Number", body, 0f, 0f, 360f, 90f, "+50", 72, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        card.goldTextInfo = Label("Gold Text Info", body, 0f, -130f, 350f, 150f, OnClickUpgrade.GoldCardEnglishText, 30, Ink);
        // The gold a gold card pays is its title number: one text shows both.
        card.plusGoldText = card.goldTitleNumber;
        return card.gameObject;
    }

    private static GameObject UnitCardObject(GameManager gm, ShuffleUpgrades offer, UpgradesTranslations translations, Transform parent, UnitCard row)
    {
        var card = Card(gm, offer, parent, "Unit Card " + row.EnglishName, UnitTint, out var body);
        card.gameObject.tag = OnClickUpgrade.UnitCardTag;
        row.IsSet(card) = true;
        OnClickUpgrade.TierFlags[row.Tier - 1](card) = true;

        var tier = Label("Tier", body, 0f, 290f, 360f, 44f, UnitCards.EnglishTier(row.Tier), 30, Dim, TextAnchor.MiddleCenter, FontStyle.Bold);
        Panel("Picture", body, 0f, 150f, 210f, 210f, Color.white, MageLegions.Game.Content.Units.UnitCatalogue.SpriteOf(row.Template));
        card.numberOfUnitsText = Label("Number Of Units", body, 140f, 90f, 120f, 70f, "+0", 48, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
        var name = Label("Name", body, 0f, 10f, 380f, 60f, row.EnglishName, 40, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var info = Label("Info", body, 0f, -135f, 360f, 220f, UnitCards.EnglishInfo(row, gm), 26, Ink, TextAnchor.UpperCenter);
        card.plusGoldText = Coins(body, "Plus Gold");

        var texts = UpgradesTranslations.CardsOf(row.Type);
        texts.Tier(translations) = tier;
        texts.Info(translations) = info;
        texts.Name(translations) = name;
        UnitInfoPanelBuilder.UnitBadge(body, gm, row);
        return card.gameObject;
    }

    private static GameObject SpellCardObject(GameManager gm, ShuffleUpgrades offer, Transform parent, SpellCard spell)
    {
        var card = Card(gm, offer, parent, "Spell Card " + spell.Title, SpellTint, out var body);
        card.gameObject.tag = OnClickUpgrade.SpellCardTag;
        card.spell = true;
        spell.IsSet(card) = true;

        var badgeNew = Panel("New Spell", body, 0f, 290f, 220f, 48f, BadgeNew, "ui/button");
        card.newSpell = badgeNew.gameObject;
        card.newSpellText = Label("New Spell Text", badgeNew.transform, 0f, 0f, 210f, 44f, "NEW SPELL", 28, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var badgeLevel = Panel("Level Of Spell", body, 0f, 290f, 220f, 48f, BadgeLevel, "ui/button", active: false);
        card.levelOfSpell = badgeLevel.gameObject;
        card.levelOfSpellText = Label("Level Of Spell Text", badgeLevel.transform, 0f, 0f, 210f, 44f, "Level 2", 28, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);

        Panel("Picture", body, 0f, 150f, 190f, 190f, Color.white, "icon/spell/" + NumberFormat.Plain((int)spell.Spell));
        card.spellTitleName = Label("Title", body, 0f, 10f, 380f, 60f, spell.Title, 40, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        card.spellDescription = Label("Description", body, 0f, -135f, 360f, 220f,
            SpellCardTexts.English(spell.Spell, 0, gm, gm.abilitiesCD) ?? "", 26, Ink, TextAnchor.UpperCenter);
        card.plusGoldText = Coins(body, "Plus Gold");
        UnitInfoPanelBuilder.SpellBadge(body, gm, spell.Spell);
        return card.gameObject;
    }
}
