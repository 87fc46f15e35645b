/*
 * Compares the translation tables with the main scene and follows a language change through it.
 * Four text scripts on the settings hold rows with a field name, scene paths, and the English and
 * Chinese texts; Rows joins them into one sequence, and the paths are resolved from the canvas.
 * Switching to Chinese rewrites the labels in place, whereas switching to English stores the
 * choice and reloads the scene, so objects fetched earlier then belong to the old scene. The last
 * test runs the options script alone on objects it creates itself.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Options;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Options;

public class LanguageSwitchTests
{
    /// <summary>
    /// Searches the world on each call, so a call after a reload finds the new scene's canvas,
    /// which a transform kept from before would not give.
    /// </summary>
    private static Transform Canvas(MainSceneFixture f) => f.World.AllObjects().First(o => o.name == "Canvas").transform;

    /// <summary>
    /// Keeps the script beside each row because the written labels are looked up by field name in
    /// that script's own texts.
    /// </summary>
    private static IEnumerable<(TextScript Script, ScreenText Row)> Rows(Settings s) =>
        new TextScript[] { s.translationsNewGame!, s.miscTranslations!, s.optionsTranslations!, s.nextTranslations! }
            .SelectMany(script => script.Rows.Select(r => (script, r)));

    [Fact]
    public void Every_text_a_screen_writes_resolves_in_the_scene_with_its_english_and_has_its_chinese()
    {
        var f = new MainSceneFixture();
        var canvas = Canvas(f);
        // Mismatches are collected and asserted once at the end, so one failing run lists every
        // broken path.
        var missing = new List<string>();
        foreach (var (script, row) in Rows(f.Gm.settings!))
        {
            Assert.False(string.IsNullOrWhiteSpace(row.Chinese), row.Field);
            foreach (var path in row.Paths)
            {
                // A missing object, an object without a Text and a text that differs from the
                // table all end up in the same report. The English has to match because the scene
                // itself supplies it after a reload.
                var t = canvas.Find(path)?.gameObject.GetComponent<Text>();
                if (t == null || t.text != row.English) missing.Add($"{row.Field} at {path}: '{t?.text}' (table: '{row.English}')");
            }
        }
        Assert.Empty(missing);
        // The pop-ups: every field the script writes is a text of the shop's previews, named after the field.
        var next = f.Gm.settings!.nextTranslations!;
        // Fields that start with level31 are left out of this check; any other field without a
        // label is listed by name.
        var unwired = NextLevelPopUpTexts.Fields().Where(x => !x.StartsWith("level31") && next.Of(x) == null).ToList();
        Assert.Empty(unwired);
    }

    [Fact]
    public void A_stored_chinese_scene_shows_chinese_before_its_first_frame_and_english_reloads_into_english()
    {
        // No step is taken before the checks that follow, so the Chinese texts must already be in
        // place when the scene has loaded.
        var f = new MainSceneFixture(p => p.SetInt("Language", 1));
        var canvas = Canvas(f);
        Assert.True(f.Gm.chinese);
        Assert.False(f.Gm.english);
        Assert.Equal("新游戏", canvas.Find("Main Menu/New Game/Text")!.gameObject.GetComponent<Text>()!.text);
        Assert.True(canvas.Find("Main Menu/Title Chinese")!.gameObject.activeSelf);
        Assert.False(canvas.Find("Main Menu/Title English")!.gameObject.activeSelf);
        Assert.Equal("布丁", canvas.Find("New Game/Mage Portraits/Procellus/Name")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal("商店", canvas.Find("Shop Room/Gold Shop/Gold Shop Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal(FontStyle.Normal, canvas.Find("Hud/Menu Ingame/Text")!.gameObject.GetComponent<Text>()!.fontStyle);
        Assert.Equal("240 青蛙战士", f.Gm.settings!.nextTranslations!.Of("boggardsLevel12")!.text);

        // Twice writes the same texts again.
        var before = Rows(f.Gm.settings!).SelectMany(x => x.Script.texts.GetValueOrDefault(x.Row.Field) ?? []).Select(t => t.text).ToList();
        // ToList has already copied the strings above. A lazy query would read the labels only
        // after this call and compare the new texts with themselves.
        f.Gm.settings!.SetChineseLang();
        Assert.Equal(before, Rows(f.Gm.settings!).SelectMany(x => x.Script.texts.GetValueOrDefault(x.Row.Field) ?? []).Select(t => t.text).ToList());

        // English: stored, and the scene comes up again in English (the run is gone with the old scene).
        var old = f.Gm;
        // Marks the running game, so that a different level after the switch shows that the run
        // did not carry over.
        f.Gm.currentLevel = 7;
        f.Gm.settings!.SetEnglishLang();
        // Gives the reload frames to take place. f.Gm is read again afterwards and must be another
        // object than the one kept in old.
        f.Step(3);
        Assert.Equal(0, f.World.Prefs.GetInt("Language"));
        Assert.NotSame(old, f.Gm);
        Assert.True(f.Gm.english);
        Assert.NotEqual(7, f.Gm.currentLevel);
        Assert.Equal("NEW GAME", Canvas(f).Find("Main Menu/New Game/Text")!.gameObject.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Takes the player's way through the menus. Chinese is stored as 1 and English as 0, and the
    /// game manager's flags must change along with the preference.
    /// </summary>
    [Fact]
    public void Switching_to_chinese_in_an_english_scene_turns_the_screens_and_the_panels_chinese()
    {
        var f = new MainSceneFixture();
        Assert.True(f.Gm.english);
        f.Click("Options", "Main Menu");
        f.Click("Chinese", "Column 2");
        Assert.True(f.Gm.chinese);
        Assert.Equal(1, f.World.Prefs.GetInt("Language"));
        Assert.Equal("战斗速度", Canvas(f).Find("Options/Column 2/combatSpeed")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal("进行强化", Canvas(f).Find("Main Menu/Power Up/Text")!.gameObject.GetComponent<Text>()!.text);
        // The buffer-time label is composed from the flags: it turns Chinese with the switch, during a run too.
        Assert.EndsWith("秒", f.Gm.settings!.bufferTimeText!.text);
    }

    [Fact]
    public void The_options_script_moves_its_indicators_and_the_pyromancer_notice_follows_the_language()
    {
        // Supplies the game manager whose language flags PyroPopUp follows; the options script
        // under test is created separately.
        var f = new Info.PanelFixture();
        var t = new GameObject("Options Texts").AddComponent<OptionsTranslations>();
        t.onOneG = new GameObject("on one");
        t.offTwoG = new GameObject("off two");
        t.pyropopeng = new GameObject("pyro en");
        t.pyropopzh = new GameObject("pyro zh");
        // Both notices start hidden, so one that is active later was shown by PyroPopUp.
        t.pyropopeng.SetActive(false);
        t.pyropopzh.SetActive(false);
        var label = Info.PanelFixture.NewText("Fullscreen");
        // Registers the label under its field name, which is how SetChinese finds the texts it has
        // to write.
        t.Add("fullscreen", label);
        t.SetChinese();
        Assert.Equal(OptionsTranslations.OneIndicatorsChinese, t.onOneG.transform.localPosition);
        Assert.Equal(new System.Numerics.Vector3(200f, 8f, 0f), t.offTwoG.transform.localPosition);
        Assert.Equal("全屏", label.text);

        f.Gm.english = true;
        t.PyroPopUp();
        Assert.True(t.pyropopeng.activeSelf);
        Assert.False(t.pyropopzh.activeSelf);
        // The language is held in two flags, so both are changed to keep them from being true
        // together.
        f.Gm.english = false;
        f.Gm.chinese = true;
        t.PyroPopUp();
        Assert.True(t.pyropopzh.activeSelf);
    }
}
