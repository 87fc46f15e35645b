using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Content;

namespace MageLegions.Game.Tests.Info;

/// <summary>
/// The spell bar's info panels are as tall as the description they show: every spell at every rank, for every
/// mage, in both languages, fits its panel at a readable size, and a short description gives a smaller panel than a long one.
/// </summary>
public class SpellInfoPanelFitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_description_fits_its_panel_at_16_pixels_or_more(bool chinese)
    {
        var f = new MageLegions.Game.Tests.Core.MainSceneFixture(p => { if (chinese) p.SetInt("Language", 1); });
        f.Step();
        var gm = f.Gm;
        var panels = f.World.AllObjects().Where(o => o.name == "Description" && o.GetComponent<SpellDescriptions>() != null).ToList();
        Assert.Equal(11, panels.Count);
        var misfits = new List<string>();
        var heights = new Dictionary<string, float>();
        foreach (bool variant in new[] { false, true })
        {
            gm.exekiasChosen = gm.geryonChosen = gm.iscarChosen = variant;
            for (int level = 1; level <= 4; level++)
            {
                foreach (var spell in SpellBook.Rows) spell.Level(gm) = level;
                foreach (var panel in panels)
                {
                    panel.SetActive(true);
                    // As at the end of the frame it shows in (the icon hides it again when no pointer rests on it).
                    panel.GetComponent<PanelFit>()!.Fit();
                    var box = panel.GetComponent<Image>()!.canvasRect;
                    foreach (var text in panel.GetComponentsInChildren<Text>())
                    {
                        var ink = LayoutCheck.InkOf(text);
                        bool inside = ink.xMin >= box.xMin && ink.xMax <= box.xMax && ink.yMin >= box.yMin + 8f && ink.yMax <= box.yMax;
                        if (!inside) misfits.Add($"{panel.transform.Parent!.gameObject.name} rank {level}{(variant ? " (mage)" : "")}: {text.text}");
                        Assert.True(text.fontSize * 720f / 1080f >= 16f, $"{text.gameObject.name} is {text.fontSize}");
                    }
                    heights[panel.transform.Find("Body")!.GetComponent<Text>()!.text] = box.height;
                    panel.SetActive(false);
                }
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Distinct()));
        // The panel follows its text: the shortest description's panel is smaller than the longest's.
        var shortest = heights.MinBy(h => h.Key.Length);
        var longest = heights.MaxBy(h => h.Key.Length);
        Assert.True(shortest.Value < longest.Value, $"\"{shortest.Key}\" and \"{longest.Key}\" both give a panel {shortest.Value} tall");
    }
}
