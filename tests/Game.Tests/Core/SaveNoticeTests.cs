/*
 * Checks the strip that warns the player when progress cannot be kept, from the preference store's
 * trouble through to the text on screen. Two tests open a PreferenceStore on a damaged or
 * unwritable path, hand it to a World, load the main scene and step it frame by frame, then read
 * the strip and its Text. GameManager.instance and PlayerPrefs are static, so they are used after
 * the world and scene exist. The last test compares the store's reasons with the notice texts
 * directly, without a scene.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Core;

public class SaveNoticeTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The game scene on a store whose data folder path is a file, so nothing can be saved.</summary>
    private static (World World, GameObject Strip, Text Line) SceneThatCannotSave(string folder)
    {
        // A plain file sits where the folder should be, so the path of prefs.json leads through a
        // file and cannot be created, on any platform and without changing permissions.
        File.WriteAllText(folder, "not a folder");
        var world = new World(preferences: PreferenceStore.Open(Path.Combine(folder, "prefs.json"), new EngineLog()));
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediate(MainSceneBuilder.Name);
        var strip = world.AllObjects().Single(o => o.name == "Save Notice Strip");
        return (world, strip, strip.GetComponentInChildren<Text>(true)!);
    }

    [Theory]
    [InlineData(false, "Progress cannot be saved: the data folder cannot be written (full or read-only).")]
    [InlineData(true, "无法保存进度：无法写入数据文件夹（已满或只读）。")]
    public void ThePlayerIsToldOnceThatProgressCannotBeSavedInTheLanguageOfTheGame(bool chinese, string expected)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ml-notice-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (world, strip, line) = SceneThatCannotSave(folder);
            GameManager.instance!.chinese = chinese;
            // The language is set after the scene has loaded and before this first step, so a text
            // fixed at load time would fail the Chinese case.
            world.Step(Frame);

            Assert.True(strip.activeInHierarchy);
            Assert.Equal(expected, line.text);
            // Above every screen, and never in the way of a click.
            var canvas = strip.transform.Parent!.Parent!;
            Assert.Equal("Save Notice", canvas.GetChild(canvas.childCount - 1).gameObject.name);
            Assert.False(strip.GetComponent<Image>()!.raycastTarget);
            // In the top strip's band, whatever the window's shape, beside the level and the gold: no unit lies under it.
            var gm = GameManager.instance!;
            foreach (var window in new[] { new System.Numerics.Vector2(1280, 720), new System.Numerics.Vector2(720, 1280) })
            {
                world.ScreenSize = window;
                // The step after the resize lets the layout follow the new window before the
                // rectangles are read.
                world.Step(Frame);
                var r = strip.GetComponent<Image>()!.canvasRect;
                var level = gm.currentLevelTextCorner!.canvasRect;
                var gold = gm.currentGoldArena!.canvasRect;
                // The strip may pass the level text by at most 20 units above and below: for a
                // level spanning 660 to 700 it must stay within 640 to 720.
                Assert.True(r.yMin >= level.yMin - 20f && r.yMax <= level.yMax + 20f, $"{window}: the strip {r} leaves the top strip's band by the level {level}");
                Assert.True(r.xMin >= level.xMax && r.xMax <= gold.xMin, $"{window}: the strip {r} covers the level {level} or the gold {gold}");
            }

            // It goes after a while, in real time even while the game is paused, and does not come back.
            world.Time.timeScale = 0f;
            // 600 frames of 1/60 s make 10 s of real time; with timeScale at 0, a timer running on
            // scaled time would never end.
            for (int i = 0; i < 10 * 60; i++) world.Step(Frame);
            Assert.False(strip.activeInHierarchy);
            // Changing a value and saving again gives the store a fresh reason to complain, which
            // must not bring the strip back.
            PlayerPrefs.SetInt("CurrentBloodShards", 7);
            PlayerPrefs.Save();
            world.Step(Frame);
            Assert.False(strip.activeInHierarchy);
        }
        finally
        {
            File.Delete(folder);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerIsToldWhenADamagedBalanceWithNoGoodCopyStartsAtZero(bool readOnlyToo)
    {
        // File.SetUnixFileMode is not supported on Windows, so the read-only case ends here on
        // that platform.
        if (readOnlyToo && OperatingSystem.IsWindows()) return;
        var folder = Path.Combine(Path.GetTempPath(), "ml-notice-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The JSON itself is well formed; the damage is a word where the shard count should be
            // a number, and no backup lies beside the file.
            File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"format\":1,\"ints\":{\"CurrentBloodShards\":\"lots\"},\"floats\":{},\"strings\":{}}");
            if (readOnlyToo) File.SetUnixFileMode(Path.Combine(folder, "prefs.json"), UnixFileMode.UserRead);
            // The using declaration disposes the store when the try block ends, before the finally
            // block deletes its folder.
            using var prefs = PreferenceStore.Open(Path.Combine(folder, "prefs.json"), new EngineLog());
            var world = new World(preferences: prefs);
            GameScenes.Register(world);
            world.Scenes.LoadSceneImmediate(MainSceneBuilder.Name);
            var strip = world.AllObjects().Single(o => o.name == "Save Notice Strip");
            world.Step(Frame);

            var line = strip.GetComponentInChildren<Text>(true)!;
            Assert.True(strip.activeInHierarchy);
            Assert.Equal(SaveNoticeTexts.ValuesReset(chinese: false), line.text);
            Assert.Equal(0, PlayerPrefs.GetInt("CurrentBloodShards"));

            // A second notice of the same start follows the first one instead of crowding its line.
            for (int i = 0; i < 10 * 60; i++) world.Step(Frame);
            // After 10 s the first notice is gone. In the read-only case the strip is still up
            // with the second text, and the next 10 s must clear that one too.
            Assert.Equal(readOnlyToo, strip.activeInHierarchy);
            if (readOnlyToo) Assert.Equal(SaveNoticeTexts.For(PrefsSaveProblem.FileReadOnly, chinese: false), line.text);
            for (int i = 0; i < 10 * 60; i++) world.Step(Frame);
            Assert.False(strip.activeInHierarchy);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EveryReasonTheStoreGivesHasALineInBothLanguages()
    {
        var reasons = Enum.GetValues<PrefsSaveProblem>().Where(p => p != PrefsSaveProblem.None);
        // Both sides are sorted, so declaration order does not matter, but a reason that is
        // missing, extra or listed twice fails.
        Assert.Equal(reasons.Order(), SaveNoticeTexts.Reasons.Order());
        foreach (var r in reasons)
        {
            Assert.StartsWith("Progress cannot be saved", SaveNoticeTexts.For(r, chinese: false));
            Assert.StartsWith("无法保存进度", SaveNoticeTexts.For(r, chinese: true));
        }
        Assert.Null(SaveNoticeTexts.For(PrefsSaveProblem.None, chinese: false));
    }
}
