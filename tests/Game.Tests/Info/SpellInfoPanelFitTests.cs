using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Content;

namespace MageLegions.Game.Tests.Info;

/// <summary>The spell bar's info panels hold every description of every spell at every rank, for every mage, in both languages, at a readable size.</summary>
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
        foreach (bool variant in new[] { false, true })
        {
            gm.exekiasChosen = gm.geryonChosen = gm.iscarChosen = variant;
            for (int level = 1; level <= 4; level++)
            {
                foreach (var spell in SpellBook.Rows) spell.Level(gm) = level;
                foreach (var panel in panels)
                {
                    panel.SetActive(true);
                    var box = panel.GetComponent<Image>()!.canvasRect;
                    foreach (var text in panel.GetComponentsInChildren<Text>())
                    {
                        var ink = LayoutCheck.InkOf(text);
                        bool inside = ink.xMin >= box.xMin && ink.xMax <= box.xMax && ink.yMin >= box.yMin + 8f && ink.yMax <= box.yMax;
                        if (!inside) misfits.Add($"{panel.transform.Parent!.gameObject.name} rank {level}{(variant ? " (mage)" : "")}: {text.text}");
                        Assert.True(text.fontSize * 720f / 1080f >= 16f, $"{text.gameObject.name} is {text.fontSize}");
                    }
                    panel.SetActive(false);
                }
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Distinct()));
    }
}
