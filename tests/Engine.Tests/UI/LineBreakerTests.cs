using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

/// <summary>Wrapping: between words, around Chinese characters, and never a line that starts with closing punctuation.</summary>
public class LineBreakerTests
{
    /// <summary>The lines of <paramref name="text"/> at <paramref name="width"/>, every character one unit wide, joined by "|".</summary>
    private static string Lines(string text, float width)
    {
        var cps = text.EnumerateRunes().Select(r => r.Value).ToList();
        var lines = new List<LineBreaker.BrokenLine>();
        LineBreaker.Break(cps, cps.Select(_ => 1f).ToList(), width, lines);
        return string.Join("|", lines.Select(l => string.Concat(cps.Skip(l.Start).Take(l.End - l.Start)
            .Where(c => c != '\n').Select(c => char.ConvertFromUtf32(c)))));
    }

    [Theory]
    // text, width -> lines
    [InlineData("一二三四五六", 3f, "一二三|四五六")]
    [InlineData("一二三四。", 4f, "一二三|四。")]                 // the full stop takes the character before it down
    [InlineData("一二三，四五六。", 3f, "一二|三，四|五六。")]
    [InlineData("一二三！？", 3f, "一二|三！？")]                 // two closing marks go down together
    [InlineData("一二（三）", 3f, "一二|（三）")]                 // an opening bracket does not end a line
    [InlineData("一二“三”", 3f, "一二|“三”")]
    [InlineData("一。", 1f, "一。")]                             // no room to carry: the mark stays, past the edge
    [InlineData("ab cd ef", 5f, "ab cd|ef")]
    [InlineData("abcdefg", 3f, "abc|def|g")]                     // one long word breaks where it must
    [InlineData("造成 20 点伤害。", 8f, "造成 20 点伤|害。")]
    [InlineData("按 Escape 键暂停。", 10f, "按 Escape 键|暂停。")]
    [InlineData("一二\n三", 9f, "一二|三")]
    [InlineData("攻击速度提升 20%。", 8f, "攻击速度提升|20%。")]
    public void Lines_break_where_the_rule_allows(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Theory]
    [InlineData("近战，12 点生命值，10 点伤害，攻击速度较快。有 25% 的闪避几率。")]
    [InlineData("在短暂延迟后，对敌方和友方单位造成 20 点伤害，并使它们的移动速度降低 40%，持续 6 秒。冷却时间 10 秒")]
    [InlineData("生命窃取以近战单位的伤害为基础。例如，如果一名角斗士有 50% 的生命窃取效果，他造成 40 点伤害时会回复 20 点生命值。")]
    public void At_every_width_no_line_starts_with_closing_punctuation_or_is_only_punctuation(string text)
    {
        for (float width = 2f; width <= 24f; width++)
            foreach (var line in Lines(text, width).Split('|'))
            {
                Assert.False(LineBreaker.CannotStartLine(char.ConvertToUtf32(line, 0)), $"width {width}: '{line}'");
                Assert.False(line.All(c => LineBreaker.CannotStartLine(c) || LineBreaker.CannotEndLine(c)), $"width {width}: '{line}'");
            }
    }
}
