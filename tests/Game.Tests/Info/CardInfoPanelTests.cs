using System.Text.RegularExpressions;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Progression;
using MageLegions.Game.Tests.Content;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Info;

/// <summary>
/// A card's info panel lies over the card's name and description, whole, and leaves the rest of the card in sight. A
/// unit card's panel carries what it covers (the name, every number and, in English, every clause of the description);
/// a spell card's tells the spell as it is now, beside the card's next rank.
/// </summary>
public class CardInfoPanelTests
{
    /// <summary>The card lines the panel leaves in sight.</summary>
    private static readonly string[] InSight = ["Tier", "Number Of Units", "Plus Gold"];

    /// <summary>The card lines the panel lies over, and carries.</summary>
    private static readonly string[] Covered = ["Name", "Info"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_unit_card_panel_carries_the_lines_it_covers_and_leaves_the_rest_in_sight(bool chinese)
    {
        var f = new MainSceneFixture(p => { if (chinese) p.SetInt("Language", 1); });
        f.Step();
        var screen = f.Gm.shuffleUpgrades!.upgradeCanvas!;
        screen.SetActive(true);
        var wrong = new List<string>();
        foreach (var row in UnitCards.All)
        {
            var card = f.World.AllObjects().First(o => o.name == "Unit Card " + row.EnglishName);
            card.SetActive(true);
            var body = card.transform.Find("Body")!;
            Text Line(string name) => body.Find(name)!.GetComponent<Text>()!;
            Line("Number Of Units").text = "+6";
            Line("Plus Gold").text = "+12";
            var panel = body.Find("Info Panel")!.gameObject;
            panel.SetActive(true);
            panel.GetComponent<PanelFit>()!.Fit();
            var box = panel.GetComponent<Image>()!.canvasRect;
            var texts = panel.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0).ToList();
            string carried = string.Join("\n", texts.Select(t => t.text));

            foreach (var name in InSight)
                if (Overlaps(box, LayoutCheck.InkOf(Line(name)))) wrong.Add($"{row.EnglishName}: the panel covers {name}");
            // What it covers it covers whole: no line of the card peeks out from under it.
            foreach (var name in Covered)
                if (!Inside(LayoutCheck.InkOf(Line(name)), box)) wrong.Add($"{row.EnglishName}: {name} peeks out from under the panel");
            foreach (var t in texts)
                if (!Inside(LayoutCheck.InkOf(t), box)) wrong.Add($"{row.EnglishName}: \"{t.text}\" leaves the panel");
            if (!carried.Contains(Line("Name").text) && !(chinese && ChineseWordedApart.Contains(row.Type))) wrong.Add($"{row.EnglishName}: no name \"{Line("Name").text}\" in \"{carried}\"");
            var info = Line("Info").text;
            var numbers = Numbers(carried);
            foreach (var n in Numbers(info).Where(n => !numbers.Contains(n) && !(chinese && ChineseWordedApart.Contains(row.Type))))
                wrong.Add($"{row.EnglishName}: {n} of \"{info}\" is not in \"{carried}\"");
            if (!chinese)
                foreach (var clause in info.Split([',', '.'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                    if (!carried.Contains(clause, StringComparison.OrdinalIgnoreCase)) wrong.Add($"{row.EnglishName}: \"{clause}\" is not in \"{carried}\"");
            panel.SetActive(false);
            card.SetActive(false);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_spell_card_panel_at_every_rank_holds_its_text_and_covers_the_card_text_whole(bool chinese)
    {
        var f = new MainSceneFixture(p => { if (chinese) p.SetInt("Language", 1); });
        f.Step();
        var gm = f.Gm;
        gm.shuffleUpgrades!.upgradeCanvas!.SetActive(true);
        var wrong = new List<string>();
        foreach (bool mage in new[] { false, true })
        {
            gm.exekiasChosen = gm.geryonChosen = gm.iscarChosen = mage;
            foreach (var spell in SpellCards.ChoiceOrder)
            {
                var card = f.World.AllObjects().First(o => o.name == "Spell Card " + spell.Title);
                var body = card.transform.Find("Body")!;
                var panel = body.Find("Info Panel")!.gameObject;
                for (int level = 1; level <= 3; level++)
                {
                    spell.Book.Level(gm) = level;
                    card.SetActive(true);
                    card.GetComponent<OnClickUpgrade>()!.FindCorrectSpell();
                    panel.SetActive(true);
                    panel.GetComponent<PanelFit>()!.Fit();
                    var box = panel.GetComponent<Image>()!.canvasRect;
                    string at = $"{spell.Title} rank {level}{(mage ? " (mage)" : "")}";
                    foreach (var name in new[] { "Title", "Description" })
                        if (!Inside(LayoutCheck.InkOf(body.Find(name)!.GetComponent<Text>()!), box)) wrong.Add($"{at}: the card's {name} peeks out from under the panel");
                    if (Overlaps(box, LayoutCheck.InkOf(body.Find("Plus Gold")!.GetComponent<Text>()!))) wrong.Add($"{at}: the panel covers the gold");
                    foreach (var t in panel.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0))
                        if (!Inside(LayoutCheck.InkOf(t), box)) wrong.Add($"{at}: \"{t.text}\" leaves the panel");
                    panel.SetActive(false);
                    card.SetActive(false);
                }
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct()));
    }

    /// <summary>
    /// Types whose Chinese card and Chinese panel come from tables that word them apart, each kept as written: the
    /// knight's card gives 10 damage where the unit has 13, the frost giant's panel writes its two seconds in words,
    /// the pyromancer's card gives the fireball's damage as a share of the attack and its panel as a number, and the
    /// cyclops has two names.
    /// </summary>
    private static readonly PlayerUnitType[] ChineseWordedApart =
        [PlayerUnitType.Knight, PlayerUnitType.FrostGiant, PlayerUnitType.Pyromancer, PlayerUnitType.Cyclops];

    private static HashSet<string> Numbers(string s) => Regex.Matches(s, @"\d+(\.\d+)?").Select(m => m.Value).ToHashSet();

    private static bool Overlaps(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) > MathF.Max(a.xMin, b.xMin) && MathF.Min(a.yMax, b.yMax) > MathF.Max(a.yMin, b.yMin);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;
}
