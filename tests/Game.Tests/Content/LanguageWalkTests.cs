using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Content;

/// <summary>
/// Every screen, panel and pop-up of the game scene, in Chinese and in English: a player reads nothing
/// in the other language (see <see cref="ShownTexts"/> for what stays Latin in Chinese).
/// </summary>
public class LanguageWalkTests
{
    /// <summary>Texts the screens hold but keep hidden in both languages: the power-ups' detail captions.</summary>
    private static readonly string[] NeverShown = ["Power Ups/Details/Chosen "];

    /// <summary>
    /// Objects that show only in the other language: the English title and the per-difficulty English
    /// screens of the endgame (Chinese uses one screen and writes its lines), and each language's own
    /// pop-up of the pyromancer and necromancer power-ups.
    /// </summary>
    private static readonly string[] EnglishOnly =
    [
        "Main Menu/Title English",
        "Round Thirty ", "Brutal/", "Insane/", "Impossible/", "Impossible ", // the per-difficulty level-31 and final screens
        "Power Ups/Power Up Rows/Pyro Popup/", "Power Ups/Power Up Rows/Necro Popup/",
        .. NeverShown,
    ];

    private static readonly string[] ChineseOnly =
    [
        "Main Menu/Title Chinese",
        "Power Ups/Power Up Rows/Pyro Popup Chinese/", "Power Ups/Power Up Rows/Necro Popup Chinese/",
        .. NeverShown,
    ];


    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_screen_panel_and_pop_up_reads_in_one_language(bool chinese)
    {
        var f = new MainSceneFixture(p => p.SetInt("Language", chinese ? 1 : 0));
        var canvas = f.World.AllObjects().First(o => o.name == "Canvas").transform;
        var skip = chinese ? EnglishOnly : ChineseOnly;
        DealAndLearn(f.Gm);
        var wrong = new SortedSet<string>();
        foreach (var screen in canvas.Children.ToList())
        {
            ShowAll(screen, skip);
            f.Step();
            foreach (var (path, text) in ShownTexts.Under(f.World, screen))
            {
                if (skip.Any(s => path.StartsWith(s) || (path + "/").StartsWith(s))) continue;
                var word = chinese ? ShownTexts.EnglishIn(path, text) : ShownTexts.ChineseIn(path, text);
                if (word != null) wrong.Add($"{path}: \"{text.Replace("\n", "\\n")}\" ({word})");
            }
            screen.gameObject.SetActive(false);
        }
        Assert.True(wrong.Count == 0, wrong.Count + " texts in the other language:\n" + string.Join("\n", wrong));
    }

    /// <summary>Each stop of the screen tour, reached as a player reaches it: what it shows is in the stop's language.</summary>
    [Theory]
    [MemberData(nameof(ScreenTourTests.StopsInBothLanguages), MemberType = typeof(ScreenTourTests))]
    public void Every_stop_of_the_tour_reads_in_its_language(string stop, bool chinese)
    {
        var f = ScreenTour.Open(stop, chinese);
        var wrong = ShownTexts.Under(f.World)
            .Select(t => (t.Path, t.Text, Word: chinese ? ShownTexts.EnglishIn(t.Path, t.Text) : ShownTexts.ChineseIn(t.Path, t.Text)))
            .Where(t => t.Word != null).Select(t => $"{t.Path}: \"{t.Text.Replace("\n", "\\n")}\" ({t.Word})").ToList();
        Assert.True(wrong.Count == 0, $"{stop}: " + string.Join("\n", wrong));
    }

    /// <summary>
    /// What the run writes before a player sees it: every spell learned (the spell bar's panels describe learned
    /// spells only) and every upgrade card dealt (a card writes its texts at the deal).
    /// </summary>
    private static void DealAndLearn(GameManager gm)
    {
        foreach (var spell in SpellBook.Rows) spell.Level(gm) = 1f;
        foreach (var card in EngineObject.FindObjectsOfType<OnClickUpgrade>(true)) card.RandomNumbers();
    }

    /// <summary>Shows the object and everything under it, as a player sees each part of it at some point.</summary>
    private static void ShowAll(Transform t, string[] skip)
    {
        var path = ShownTexts.PathOf(t);
        if (skip.Any(s => path.StartsWith(s) || (path + "/").StartsWith(s))) return;
        t.gameObject.SetActive(true);
        foreach (var c in t.Children.ToList()) ShowAll(c, skip);
    }
}
