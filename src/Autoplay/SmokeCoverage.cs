using MageLegions.Game.Spells;

namespace MageLegions.Autoplay;

/// <summary>
/// What a full smoke run must have played (<c>--check-all</c>): both maps, a won and a lost battle, each of
/// the eleven spells cast, a purchase of every kind the shop offered, and every screen the player has a plan
/// for. <see cref="Missing"/> names what it did not play, one item each, empty when it played it all.
/// </summary>
public static class SmokeCoverage
{
    /// <summary>The screens a player meets from the consent to a defeat, with the side trips and the videos.</summary>
    public static readonly string[] Screens =
    [
        "Privacy Policy", "User Agreement", "Main Menu", "How To Play", "Options", "Power Ups", "New Game",
        "Choose Map Screen", "Choose Army Screen", "Intro Screen", "Hud", "Ingame Menu", "Upgrade Screen", "Shop Room",
        "Rewarded Video", "Defeated",
    ];

    public static List<string> Missing(SmokeDriver driver)
    {
        var missing = new List<string>();
        var tally = driver.Tally;
        var plan = driver.Plan;
        foreach (var map in new[] { "arena", "forest" })
            if (tally.OnMap(map) == 0) missing.Add("no battle on the " + map);
        if (tally.Won == 0) missing.Add("no battle won");
        if (tally.Lost == 0) missing.Add("no battle lost");
        var notCast = SpellBook.Rows.Where(r => !plan.SpellKindsCast.Contains(r.Spell.ToString())).Select(r => r.Name).ToList();
        if (notCast.Count > 0) missing.Add("spells never cast: " + string.Join(", ", notCast));
        var notBought = SmokePlan.Purchases.Where(p => plan.PurchasesOffered.Contains(p) && !plan.Bought.ContainsKey(p)).ToList();
        if (notBought.Count > 0) missing.Add("purchases offered but never bought: " + string.Join(", ", notBought));
        var notSeen = Screens.Where(s => !plan.ScreensSeen.Contains(s)).ToList();
        if (notSeen.Count > 0) missing.Add("screens never opened: " + string.Join(", ", notSeen));
        return missing;
    }
}
