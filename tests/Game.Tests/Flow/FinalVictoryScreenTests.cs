/*
 * Wins the last endgame level directly on the game record and checks the texts a player would then
 * see. Win prepares the scene, calls the unlock and the victory, and returns the visible lines
 * found under the victory screens. The English and Chinese tests run the same ten difficulties
 * through it, looking for the right lines, for doubled ones and for leftovers of the other
 * language. The last test opens the finished screen through ScreenTour and compares rectangles
 * instead of texts.
 */
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Tests.Content;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Flow;

/// <summary>The final victory as a player reads it: one screen, the chosen difficulty's lines, one language.</summary>
public class FinalVictoryScreenTests
{
    /// <summary>
    /// First parts of the paths whose texts count as the victory screen. A panel left out of this
    /// list would escape the checks for doubled or foreign lines.
    /// </summary>
    private static readonly string[] ScreenRoots =
    [
        "Final Victory Screen", "Brutal", "Insane", "Impossible", "Impossible 160", "Impossible 220", "Impossible 280",
        "Impossible 340", "Impossible 400", "Impossible 500", "Difficulty Boxes",
    ];

    /// <summary>Wins level 35 at the difficulty (a first win there, after Normal was beaten once) and returns the lines shown.</summary>
    private static List<string> Win(int difficulty, float multiplier, bool chinese)
    {
        var f = new MainSceneFixture(p =>
        {
            p.SetInt("Language", chinese ? 1 : 0);
            // Normal is left without this entry, so its win is the first one and still shows the
            // Brutal box.
            if (difficulty > 0) p.SetInt("BoxEnabledBrutal", 1);
        });
        var gm = f.Gm;
        gm.currentLevel = 35;
        gm.chosenDifficulty = difficulty;
        // The record keeps this flag beside chosenDifficulty, so the two have to agree: true for
        // difficulty 1 alone.
        gm.brutal = difficulty == 1;
        gm.difficultyMultiplier = multiplier;
        // Unlocking comes before the victory screen, and the texts are read straight after both,
        // without a frame in between.
        gm.UnlockHigherDifficulty();
        gm.UltimateVictory();
        // The added slash keeps the roots apart: "Impossible/" does not match a path that begins
        // with "Impossible 160/".
        return ShownTexts.Under(f.World).Where(t => ScreenRoots.Any(r => t.Path.StartsWith(r + "/"))).Select(t => t.Text).ToList();
    }

    /// <summary>
    /// Difficulty 9 has nothing left to unlock. Its row repeats the text of row 8 because the test
    /// needs a line to find missing.
    /// </summary>
    [Theory]
    // difficulty, final multiplier, shards, unlock box (first win of the difficulty)
    [InlineData(0, 1f, 110, "Brutal and the forest map unlocked!")]
    [InlineData(1, 1.5f, 176, "Insane difficulty unlocked!")]
    [InlineData(2, 1.75f, 242, "Impossible difficulty unlocked!")]
    [InlineData(3, 2.0f, 242, "+160% difficulty unlocked!")]
    [InlineData(4, 2.0f, 242, "+220% difficulty unlocked!")]
    [InlineData(5, 3.2f, 242, "+280% difficulty unlocked!")]
    [InlineData(6, 3.8f, 242, "+340% difficulty unlocked!")]
    [InlineData(7, 4.4f, 242, "+400% difficulty unlocked!")]
    [InlineData(8, 5.0f, 242, "+475% difficulty unlocked!")]
    [InlineData(9, 5.75f, 242, "+475% difficulty unlocked!")]
    public void In_english_each_difficulty_shows_only_its_own_lines(int difficulty, float multiplier, int shards, string box)
    {
        var shown = Win(difficulty, multiplier, chinese: false);
        Assert.Equal(1, shown.Count(t => t == "ULTIMATE VICTORY"));
        // The prefix count rules out a second reward line with another amount; the next check then
        // fixes the amount of the one that is left.
        Assert.Equal(1, shown.Count(t => t.StartsWith("You have earned")));
        Assert.Contains($"You have earned {shards} Blood Shards.", shown);
        Assert.Single(shown, t => t.StartsWith("You beat the endgame on "));
        Assert.Contains(RunTexts.EndgameBeaten(difficulty), shown);
        // Impossible +6 unlocks nothing: no box.
        Assert.Equal(difficulty < 9, shown.Contains(box));
        Assert.All(shown, t => Assert.Null(ShownTexts.ChineseIn("", t)));
    }

    [Theory]
    // difficulty, final multiplier, shards line, name of the difficulty beaten, the line of what it unlocks
    [InlineData(0, 1f, "你获得了 110 钻石。", "普通", "残酷难度已解锁")]
    [InlineData(1, 1.5f, "你获得了 176 钻石。", "残酷", "疯狂难度已解锁")]
    [InlineData(2, 1.75f, "你获得了 242 钻石。", "疯狂", "不可能难度已解锁")]
    [InlineData(3, 2.0f, "你获得了 242 钻石。", "不可能", "+160% 难度已解锁")]
    [InlineData(4, 2.0f, "你获得了 242 钻石。", "+160%", "+220% 难度已解锁")]
    [InlineData(5, 3.2f, "你获得了 242 钻石。", "+220%", "+280% 难度已解锁")]
    [InlineData(6, 3.8f, "你获得了 242 钻石。", "+280%", "+340% 难度已解锁")]
    [InlineData(7, 4.4f, "你获得了 242 钻石。", "+340%", "+400% 难度已解锁")]
    [InlineData(8, 5.0f, "你获得了 242 钻石。", "+400%", "+475% 难度已解锁")]
    [InlineData(9, 5.75f, "你获得了 242 钻石。", "+475%", null)]
    public void In_chinese_each_difficulty_shows_only_its_own_lines(int difficulty, float multiplier, string shards, string name, string? unlocked)
    {
        var shown = Win(difficulty, multiplier, chinese: true);
        Assert.Equal(1, shown.Count(t => t == "最终胜利"));
        Assert.Single(shown, t => t.StartsWith("你获得了"));
        Assert.Contains(shards, shown);
        Assert.Contains("你不知怎的逃过了命定中的灭亡，并在" + name + "难度下通关了《Tarnwick》的终局关卡。", shown);
        // Counts only lines that end in these exact characters. The sentence for Normal closes
        // with a full stop and the new-difficulty line ends in a name, so neither is counted as an
        // unlock box.
        Assert.Equal(unlocked != null ? 1 : 0, shown.Count(t => t.EndsWith("难度已解锁")));
        if (unlocked != null) Assert.Contains(unlocked, shown);
        // Difficulties 1 to 8 name the one after them, so a win at 1 looks up entry 2. Normal has
        // a sentence of its own, which also mentions the new levels, and 9 has no successor.
        if (difficulty is > 0 and < 9) Assert.Contains("新难度已解锁：" + RunTexts.ChineseDifficultyNames[difficulty + 1], shown);
        if (difficulty == 0) Assert.Contains("地牢关卡与残酷难度已解锁。", shown);
        Assert.All(shown, t => Assert.Null(ShownTexts.EnglishIn("", t)));
    }

    /// <summary>The bursts of the final victory celebrate around the screen: none lies over a shown text or button.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_victory_bursts_cover_no_text_and_no_button(bool chinese)
    {
        var f = ScreenTour.Open("Final Victory", chinese);
        var bursts = f.World.AllObjects().Where(o => o.name == "Burst" && o.activeInHierarchy).Select(o => o.GetComponent<MageLegions.Engine.UI.Image>()!).ToList();
        // Without any burst the overlap query would come out empty and the test would pass without
        // checking anything.
        Assert.NotEmpty(bursts);
        // Starts from the active children of the canvas that contain a text, then keeps the
        // elements that matter to a player: texts with content and anything carrying a button.
        var screen = f.World.AllObjects().Where(o => o.activeInHierarchy && o.transform.Parent?.gameObject.name == "Canvas"
            && (o.GetComponentsInChildren<MageLegions.Engine.UI.Text>(false).Length > 0)).SelectMany(o =>
                o.GetComponentsInChildren<MageLegions.Engine.UI.UiElement>(false)
                    .Where(e => e is MageLegions.Engine.UI.Text { text.Length: > 0 } || e.gameObject.GetComponent<MageLegions.Engine.UI.Button>() != null)).ToList();
        // Pairs every burst with every element. The strict comparisons let edges touch: a burst
        // ending at x 10 does not cover a text starting at x 10.
        var covered = from b in bursts from e in screen
                      let r = b.canvasRect let q = e.canvasRect
                      where r.xMin < q.xMax && q.xMin < r.xMax && r.yMin < q.yMax && q.yMin < r.yMax
                      select $"{b.transform.Parent!.gameObject.name} over {e.gameObject.name}";
        Assert.Empty(covered.Distinct());
    }
}
