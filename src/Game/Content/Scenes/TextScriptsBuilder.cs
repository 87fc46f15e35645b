using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Progression;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The language switch's scene side: the text scripts with every text object their tables name, the main
/// menu's Chinese title (the options screen's two language buttons are in its own builder).
/// </summary>
public static class TextScriptsBuilder
{
    public const string ChineseTitle = "法师军团";

    public static void Build(GameManager gm, Transform canvas)
    {
        var settings = gm.settings!;
        var holder = Node("Text Scripts", settings.transform);
        var newGame = Script<TranslationsNewGame>(holder, canvas);
        settings.translationsNewGame = newGame;
        settings.miscTranslations = Script<MiscTranslations>(holder, canvas);
        var options = Script<OptionsTranslations>(holder, canvas);
        options.gm = gm;
        settings.optionsTranslations = options;
        var next = Script<NextPopupsTranslations>(holder, canvas);
        // The pop-ups' texts carry their field names as object names.
        if (canvas.Find("Shop Room/Next Level") is { } previews)
            foreach (var t in previews.gameObject.GetComponentsInChildren<Text>(true))
                if (next.Rows.Any(r => r.Field == t.gameObject.name)) next.Add(t.gameObject.name, t);
        settings.nextTranslations = next;

        if (canvas.Find("Main Menu") is { } menu && menu.gameObject.GetComponent<MainMenuBloodShards>() is { } menuTexts)
        {
            var zh = Node("Title Chinese", menu, 0f, 330f, active: false);
            Label("Title", zh.transform, 0f, 0f, 1400f, 170f, ChineseTitle, 136, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            menuTexts.titleChinese = zh;
            menuTexts.gm = gm;
            settings.menuTexts = menuTexts;
        }
    }

    private static T Script<T>(GameObject holder, Transform canvas) where T : TextScript, new()
    {
        var s = holder.AddComponent<T>();
        foreach (var row in s.Rows)
            foreach (var path in row.Paths)
                if (canvas.Find(path)?.gameObject.GetComponent<Text>() is { } t) s.Add(row.Field, t);
        return s;
    }
}
