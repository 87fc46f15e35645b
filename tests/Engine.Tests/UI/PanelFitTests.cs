using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

/// <summary>A panel sized to its texts: as tall as their measured lines, its kept edge in place, within its bounds.</summary>
public class PanelFitTests
{
    /// <summary>Every character half its size wide: at size 10 a 100-unit line holds 20 characters.</summary>
    private sealed class HalfWidths : ITextMeasure
    {
        public float Advance(int codepoint, float size, bool bold) => size * 0.5f;
    }

    private sealed class Fixture
    {
        public readonly UiFixture ui = new();
        public readonly Image panel;
        public readonly Text title, body;
        public readonly PanelFit fit;

        public Fixture(bool measured = true, bool keepBottom = true)
        {
            if (measured) ui.world.Ui.textMeasure = new HalfWidths();
            // Built 200 tall with its bottom at y 0.
            panel = ui.Panel("Panel", 0f, 100f, 120f, 200f);
            title = Label("Title", "Title", 20);
            body = Label("Body", "", 10);
            fit = panel.gameObject.AddComponent<PanelFit>();
            fit.stack.Add(title);
            fit.stack.Add(body);
            (fit.padding, fit.spacing, fit.minHeight, fit.maxHeight, fit.keepBottom) = (10f, 5f, 60f, 300f, keepBottom);
        }

        private Text Label(string name, string text, int size)
        {
            var o = new GameObject(name);
            o.transform.SetParent(panel.transform);
            var t = o.AddComponent<Text>();
            t.size = new Vector2(100f, 40f);
            t.text = text;
            t.fontSize = size;
            return t;
        }

        public Rect Box => panel.canvasRect;
    }

    // Title: one line of size 20 (25 tall). Body lines of size 10 (12.5 tall), 20 characters a line.
    [Theory]
    [InlineData("", 60f)]                                               // no body and no spacing for it: 45, so the least height holds
    [InlineData("short", 10f + 25f + 5f + 12.5f + 10f)]
    [InlineData("aaaa bbbb cccc dddd eeee ffff gggg hhhh iiii", 10f + 25f + 5f + 3 * 12.5f + 10f)]
    [InlineData("1\n2\n3\n4\n5\n6\n7\n8\n9\n10\n11\n12\n13\n14\n15\n16\n17\n18\n19\n20\n21\n22", 300f)] // the greatest height holds
    public void The_panel_is_as_tall_as_its_lines_and_keeps_its_bottom(string bodyText, float expected)
    {
        var f = new Fixture();
        f.body.text = bodyText;
        f.ui.Step();
        Assert.Equal(expected, f.Box.height, 3);
        Assert.Equal(0f, f.Box.yMin, 3);
        // The title sits at the top inside the padding; the body right under it.
        Assert.Equal(f.Box.yMax - 10f, f.title.canvasRect.yMax, 3);
        if (bodyText.Length > 0)
            Assert.Equal(f.title.canvasRect.yMin - 5f, f.body.canvasRect.yMax, 3);
    }

    [Fact]
    public void A_short_and_a_long_text_give_different_heights_and_the_panel_follows_each_change()
    {
        var f = new Fixture();
        f.body.text = "one line";
        f.ui.Step();
        float shortHeight = f.Box.height;
        f.body.text = "aaaa bbbb cccc dddd eeee ffff gggg hhhh iiii";
        f.ui.Step();
        Assert.True(f.Box.height > shortHeight);
        Assert.Equal(3 * 12.5f, f.body.canvasRect.height, 3);
        f.body.gameObject.SetActive(false);
        f.ui.Step();
        Assert.Equal(60f, f.Box.height, 3);
    }

    [Fact]
    public void Kept_top_edge_grows_the_panel_downwards()
    {
        var f = new Fixture(keepBottom: false);
        f.body.text = "aaaa bbbb cccc dddd eeee ffff gggg hhhh iiii";
        f.ui.Step();
        Assert.Equal(200f, f.Box.yMax, 3);
        Assert.Equal(200f - 87.5f, f.Box.yMin, 3);
    }

    [Fact]
    public void Without_a_measure_the_panel_keeps_its_built_size()
    {
        var f = new Fixture(measured: false);
        f.body.text = "one line";
        f.ui.Step();
        Assert.Equal(new Rect(-60f, 0f, 120f, 200f), f.Box);
        Assert.Equal(40f, f.body.size.Y);
    }
}
