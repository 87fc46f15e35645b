using System.Text.RegularExpressions;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Tests.Content;

/// <summary>
/// What a player reads: every text of the canvas that is shown (active with all its parents) and not empty,
/// with its path, and the test of whether a text is written in the other language.
/// </summary>
internal static partial class ShownTexts
{
    /// <summary>The shown texts under <paramref name="root"/> (every shown canvas when null), by path.</summary>
    public static List<(string Path, string Text)> Under(World world, Transform? root = null)
    {
        var shown = new List<(string, string)>();
        // Without a root: every shown canvas (the game's, scene 0's, the full-window cards), each text once.
        var roots = root != null ? [root] : world.Ui.Canvases.Where(c => c.gameObject.activeInHierarchy).Select(c => c.transform).ToList();
        var seen = new HashSet<Text>();
        foreach (var t in roots.SelectMany(r => r.gameObject.GetComponentsInChildren<Text>(false)))
        {
            if (!seen.Add(t)) continue;
            if (!t.enabled || !t.gameObject.activeInHierarchy || string.IsNullOrWhiteSpace(Plain(t.text)) || t.color.a <= 0f) continue;
            shown.Add((PathOf(t.transform), t.text));
        }
        return shown;
    }

    public static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var x = t; x != null && x.gameObject.name != "Canvas"; x = x.Parent) parts.Insert(0, x.gameObject.name);
        return string.Join("/", parts);
    }

    /// <summary>
    /// What stays Latin in Chinese: key names (a letter or a key word on a key button), the "i" of the info badges,
    /// "x" before a count, the percent tiers (+160% ...), the name of the world in the endgame texts ("Tarnwick"),
    /// the author's name in the credit line, and the English half of the two-language texts that a player must
    /// read before choosing a language (the consent screens and the language buttons).
    /// </summary>
    private static readonly string[] LatinKept =
        ["Tarnwick", "Brannoc Feyl", "ENGLISH", "Language", "Space", "Escape", "Alpha", "Keypad", "Shift", "Ctrl", "Alt", "Tab"];

    /// <summary>Screens that speak both languages at once, whatever the language (scene 0 and its consent come before the choice).</summary>
    private static readonly string[] BothLanguages = ["Privacy Policy/", "User Agreement/", "Startup Canvas/"];

    /// <summary>A word of two or more Latin letters that is not kept: English in a Chinese screen.</summary>
    public static string? EnglishIn(string path, string text)
    {
        if (BothLanguages.Any(path.StartsWith)) return null;
        var plain = Plain(text);
        foreach (var kept in LatinKept) plain = plain.Replace(kept, "");
        var m = LatinWord().Match(plain);
        return m.Success ? m.Value : null;
    }

    /// <summary>A Chinese character in an English screen (the language button "中文" and the two-language screens aside).</summary>
    public static string? ChineseIn(string path, string text)
    {
        if (BothLanguages.Any(path.StartsWith) || text == "中文" || path.EndsWith("Language Caption")) return null;
        var m = ChineseChar().Match(Plain(text));
        return m.Success ? m.Value : null;
    }

    /// <summary>The text without its rich-text tags.</summary>
    private static string Plain(string text) => Tag().Replace(text, "");

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    [GeneratedRegex("[\u3000-\u303F\u4E00-\u9FFF\uFF00-\uFFEF]")]
    private static partial Regex ChineseChar();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
