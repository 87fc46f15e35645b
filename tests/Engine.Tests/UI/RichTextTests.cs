
/*
 * Checks how marked-up text becomes styled runs, and how the two text components use them.
 * RichText.Parse and StripTags are called directly on strings, while the later tests read Runs()
 * from a Text and a world TextMesh. Those must return runs that match the current text after each
 * change, so the last two tests guard against stale results.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void TagsSplitTextIntoStyledRuns()
    {
        // The inner italic tag adds to the open bold one, so "!" is both. The closing tags leave
        // no empty run behind, which the exact list of five would reveal.
        var runs = RichText.Parse("Deal <color=#ff0000>12</color> damage <b>now <i>!</i></b>");
        Assert.Equal(new[]
        {
            new RichTextRun("Deal ", null, false, false, null),
            new RichTextRun("12", Color.FromBytes(255, 0, 0), false, false, null),
            new RichTextRun(" damage ", null, false, false, null),
            new RichTextRun("now ", null, true, false, null),
            new RichTextRun("!", null, true, true, null),
        }, runs);
    }

    /// <summary>
    /// An eight-digit value ends with alpha, so 80 gives 128 / 255. Shorter forms and names come
    /// out fully opaque, and quotes around the value are dropped.
    /// </summary>
    [Theory]
    [InlineData("<color=#00ff0080>x</color>", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("<color=#fff>x</color>", 1f, 1f, 1f, 1f)]
    [InlineData("<color=red>x</color>", 1f, 0f, 0f, 1f)]
    [InlineData("<color=\"yellow\">x</color>", 1f, 1f, 0f, 1f)]
    public void ColourValuesInEveryForm(string text, float r, float g, float b, float a)
    {
        var run = Assert.Single(RichText.Parse(text));
        Assert.Equal("x", run.text);
        Assert.Equal(new Color(r, g, b, a), run.color);
    }

    /// <summary>
    /// An unclosed tag still takes effect and is removed, whereas an end tag without a start
    /// remains. Size tags are recognised and stripped.
    /// </summary>
    [Theory]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<color=#zz>x</color>", "<color=#zz>x</color>")] // a bad colour is text, and so is the end tag that closes nothing
    [InlineData("x</b>y", "x</b>y")]
    [InlineData("<b>open to the end", "open to the end")]
    [InlineData("<size=40>Big</size> small", "Big small")]
    [InlineData("", "")]
    public void AnythingThatIsNotAWellFormedTagStaysText(string text, string plain)
    {
        Assert.Equal(plain, RichText.StripTags(text));
    }

    [Fact]
    public void ALabelWithoutRichTextShowsItsTagsAsText()
    {
        // The world is made before the label because the GameObject constructor is not handed one.
        var w = new World();
        var t = new GameObject("Label").AddComponent<Text>();
        t.text = "<b>Gold</b>";
        Assert.True(Assert.Single(t.Runs()).bold);
        t.richText = false;
        Assert.Equal("<b>Gold</b>", Assert.Single(t.Runs()).text);
        t.richText = true;
        t.text = "<i>Gold</i>"; // the runs follow a new text
        Assert.Equal(new RichTextRun("Gold", null, false, true, null), Assert.Single(t.Runs()));
        Assert.NotNull(w);
    }

    [Fact]
    public void AWorldTextsRunsFollowItsTextAndAreParsedOncePerText()
    {
        var w = new World();
        var label = new GameObject("Damage").AddComponent<MageLegions.Engine.Rendering.TextMesh>();
        label.text = "<color=#ff0000>12</color>";
        var first = label.Runs();
        // The same instance must come back while the text is unchanged; parsing again would give
        // an equal but different list.
        Assert.Same(first, label.Runs());
        Assert.Equal("12", Assert.Single(first).text);
        label.text = "<b>30</b>";
        Assert.Equal(new RichTextRun("30", null, true, false, null), Assert.Single(label.Runs()));
        // The copy is made after the label's runs were parsed. Giving the copy a new text must
        // refresh its own runs and leave the label's at "30".
        var copy = EngineObject.Instantiate(label.gameObject).GetComponent<MageLegions.Engine.Rendering.TextMesh>()!;
        copy.text = "7";
        Assert.Equal("7", Assert.Single(copy.Runs()).text);
        Assert.Equal("30", Assert.Single(label.Runs()).text);
        Assert.NotNull(w);
    }
}
