using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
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

    /// <summary>An info badge on a unit card: its stat card, and in Chinese its name and ability line.</summary>
    public static void UnitBadge(Transform body, string template, string englishName)
    {
        var panel = HoverPanel(body, out var title, out var text);
        title.text = englishName;
        var stats = panel.AddComponent<UnitStats>();
        stats.titleOfUnit = title;
        stats.upgrades = text;
        stats.info = Label("Unit Ability", panel.transform, 0f, -112f, 360f, 80f, "", 22, Dim, TextAnchor.MiddleCenter);
        stats.Show(PlayerUnitTable.ByTemplate(template).Type);
        Badge(body, panel);
    }

    /// <summary>An info badge on a spell card: the spell's title with its level and the description with this run's numbers.</summary>
    public static void SpellBadge(Transform body, GameManager gm, AbilitiesCooldown.SpellTypes spell)
    {
        var panel = HoverPanel(body, out var title, out var text);
        text.fontSize = 21;
        text.alignment = TextAnchor.UpperLeft;
        var info = panel.AddComponent<SpellDescriptions>();
        info.gm = gm;
        info.abilityCD = gm.abilitiesCD;
        info.For(spell, title, text);
        var shows = body.gameObject.AddComponent<SpellLevelBadge>();
        shows.spell = spell;
        shows.badge = Badge(body, panel);
    }

    private static GameObject HoverPanel(Transform body, out Text title, out Text text)
    {
        // The panel covers the card between its count and its gold, which stay in sight while it shows.
        var p = Panel("Info Panel", body, 0f, -98f, 400f, 320f, InfoBack);
        p.raycastTarget = false;
        title = Label("Info Title", p.transform, 0f, 128f, 380f, 50f, "", 28, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.raycastTarget = false;
        text = Label("Info Text", p.transform, 0f, -15f, 370f, 200f, "", 26, Ink, TextAnchor.UpperCenter);
        text.raycastTarget = false;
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
