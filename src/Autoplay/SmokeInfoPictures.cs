
using MageLegions.Engine.Core;

namespace MageLegions.Autoplay;

/// <summary>
/// Pictures of the info panels a player opens by resting the pointer: once a screen has stood a while, the
/// first panel of each kind is shown for one frame (its texts compose as they would on hover), then hidden.
/// </summary>
internal sealed class SmokeInfoPictures
{
    private const int SettleFrames = 10;
    private GameObject? shown;
    private string screen = "";
    private int frames;

    /// <summary>The moment of the panel shown this frame, or null; hides the one shown the frame before.</summary>
    public string? Next(World world, string top, Func<string, bool> taken)
    {
        if (shown != null)
        {
            shown.SetActive(false);
            shown = null;
            return null;
        }
        if (top != screen) { screen = top; frames = 0; }
        // One look a screen visit, once it has settled: the search walks the whole scene.
        if (++frames != SettleFrames) return null;
        // The panel is looked for only while its picture is missing.
        string moment = top switch
        {
            "Shop Room" => "info-enemy",
            "Upgrade Screen" => taken("info-unit") ? "info-spell" : "info-unit",
            "Hud" or "" => "info-spell-bar",
            _ => "",
        };
        if (moment.Length == 0 || taken(moment)) return null;
        var panel = moment switch
        {
            "info-enemy" when !world.AllObjects().Any(o => o.activeInHierarchy && o.name.EndsWith(" Pop-Up", StringComparison.Ordinal)) =>
                Find(world, "Enemy Stats 1", p => p.Parent?.gameObject.activeInHierarchy == true),
            "info-unit" => Find(world, "Info Panel", p => OnShownCard(p, "Unit Card")),
            "info-spell" => Find(world, "Info Panel", p => OnShownCard(p, "Spell Card")),
            "info-spell-bar" when GameManagerInCombat() => Find(world, "Description", p => p.Parent?.gameObject.activeInHierarchy == true
                && p.Parent.Parent?.gameObject.name == "Spell Icons"),
            _ => null,
        };
        if (panel == null) return null;
        panel.SetActive(true);
        shown = panel;
        return moment;
    }

    private static bool GameManagerInCombat() => Game.Core.GameManager.instance is { inCombat: true, roundOver: false };

    private static bool OnShownCard(Transform panel, string kind)
    {
        // Only a panel whose badge shows (a spell card's badge waits for the spell to be learned).
        if (panel.Parent?.Find("Info Badge") is not { gameObject.activeSelf: true }) return false;
        for (var t = panel.Parent; t != null; t = t.Parent)
            if (t.gameObject.name.StartsWith(kind, StringComparison.Ordinal)) return t.gameObject.activeInHierarchy;
        return false;
    }

    private static GameObject? Find(World world, string name, Func<Transform, bool> where) =>
        world.AllObjects().FirstOrDefault(o => o.name == name && !o.activeSelf && where(o.transform));
}
