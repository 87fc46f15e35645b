using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// Where the info panels show: a unit panel beside each count pop-up of the shop's roster, and an info badge
/// on every unit and spell card that shows the card's panel while the pointer rests on it.
/// </summary>
internal static class UnitInfoPanelBuilder
{
    private static readonly Color InfoBack = new(0.10f, 0.08f, 0.15f, 0.98f);

    /// <summary>The unit panel of a roster type, beside its count pop-up.</summary>
    public static void Beside(Transform popUp, float x, float y, PlayerUnitType type, string englishName)
    {
        var p = Panel("Unit Info", popUp, x, y, 480f, 620f, InfoBack);
        var stats = p.gameObject.AddComponent<UnitStats>();
        stats.titleOfUnit = Label("Unit Name", p.transform, 0f, 255f, 440f, 60f, englishName, 36, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        stats.upgrades = Label("Unit Stats", p.transform, 0f, 110f, 420f, 190f, "", 28, Ink, TextAnchor.UpperCenter);
        stats.upgradesChooseNumber = Label("Tier Card", p.transform, 0f, -100f, 420f, 220f, "", 22, Ink, TextAnchor.UpperLeft);
        stats.info = Label("Unit Ability", p.transform, 0f, -255f, 420f, 80f, "", 22, Dim, TextAnchor.MiddleCenter);
        stats.Show(type);
    }

    /// <summary>
    /// An info badge on a unit card. Its panel lies over the card's name and description, so it carries them: the
    /// unit's name, its stat card (this run's numbers) and its ability line, English from the scene, Chinese composed.
    /// </summary>
    public static void UnitBadge(Transform body, GameManager gm, UnitCard card)
    {
        var panel = HoverPanel(body, out var title, out var text);
        title.text = card.EnglishName;
        var stats = panel.AddComponent<UnitStats>();
        stats.titleOfUnit = title;
        stats.upgrades = text;
        stats.info = Label("Unit Ability", panel.transform, 0f, -112f, HoverTextWidth, 80f,
            UnitCards.EnglishAbility(card, gm), HoverAbilitySize, Dim, TextAnchor.UpperCenter);
        stats.info.raycastTarget = false;
        panel.GetComponent<PanelFit>()!.stack.Add(stats.info);
        stats.Show(card.Type);
        Badge(body, panel);
    }

    /// <summary>An info badge on a spell card: the spell's title with its level and the description with this run's numbers.</summary>
    public static void SpellBadge(Transform body, GameManager gm, AbilitiesCooldown.SpellTypes spell)
    {
        var panel = HoverPanel(body, out var title, out var text);
        // The card describes the next rank and the panel the spell as it is now, which may be the shorter text:
        // the panel keeps its whole height, so that none of the card's text shows beneath it.
        var fit = panel.GetComponent<PanelFit>()!;
        fit.minHeight = fit.maxHeight;
        text.fontSize = HoverSpellSize;
        text.alignment = TextAnchor.UpperLeft;
        var info = panel.AddComponent<SpellDescriptions>();
        info.gm = gm;
        info.abilityCD = gm.abilitiesCD;
        info.For(spell, title, text);
        var shows = body.gameObject.AddComponent<SpellLevelBadge>();
        shows.spell = spell;
        shows.badge = Badge(body, panel);
    }

    // The card's hover panel, in the card's units (the card is 400 by 660 about its centre).
    /// <summary>The panel's top: just under the unit count beside the picture, which stays in sight.</summary>
    private const float HoverTop = 62f;
    /// <summary>The lowest the panel may reach: just over the card's gold, which stays in sight.</summary>
    private const float HoverLowest = -250f;
    private const float HoverWidth = 400f, HoverTextWidth = 370f, HoverPadding = 14f, HoverSpacing = 8f, HoverLeast = 200f;
    private const int HoverTitleSize = 28, HoverStatsSize = 26, HoverAbilitySize = 22, HoverSpellSize = 24;

    private static GameObject HoverPanel(Transform body, out Text title, out Text text)
    {
        // The panel covers the card between its count and its gold; it is as tall as its texts, from the top down.
        float height = HoverTop - HoverLowest;
        var p = Panel("Info Panel", body, 0f, HoverTop - height / 2f, HoverWidth, height, InfoBack);
        p.raycastTarget = false;
        title = Label("Info Title", p.transform, 0f, 128f, 380f, 50f, "", HoverTitleSize, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.raycastTarget = false;
        text = Label("Info Text", p.transform, 0f, -15f, HoverTextWidth, 200f, "", HoverStatsSize, Ink, TextAnchor.UpperCenter);
        text.raycastTarget = false;
        var fit = p.gameObject.AddComponent<PanelFit>();
        fit.stack.Add(title);
        fit.stack.Add(text);
        (fit.padding, fit.spacing, fit.minHeight, fit.maxHeight, fit.keepBottom) = (HoverPadding, HoverSpacing, HoverLeast, height, false);
        return p.gameObject;
    }

    private static GameObject Badge(Transform body, GameObject panel)
    {
        var badge = Panel("Info Badge", body, 160f, 290f, 48f, 48f, ButtonColor, "ui/button");
        Label("Text", badge.transform, 0f, 0f, 44f, 44f, "i", 30, Ink, TextAnchor.MiddleCenter, FontStyle.Bold).raycastTarget = false;
        InfoHover.Attach(badge.gameObject, panel);
        panel.transform.SetAsLastSibling();
        return badge.gameObject;
    }
}
