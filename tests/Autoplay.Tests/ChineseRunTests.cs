/*
 * Plays the game in Chinese without a window, checking the texts on screen and how the smoke
 * player handles a translated button. Both tests boot through one helper and then repeat the same
 * frame: the driver acts in BeforeStep, then World.Step advances a sixtieth of a second. One test
 * samples texts over long play; the other opens a rewarded video card itself and times its
 * closing.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content;
using MageLegions.Game.Platform;
using MageLegions.Game.Tests.Content;

namespace MageLegions.Autoplay.Tests;

/// <summary>Runs played in Chinese by the smoke player, side trips through the menus included: nothing shown is English.</summary>
[Collection(SmokeCollection.Name)]
public class ChineseRunTests
{
    /// <summary>The game started on a fresh data folder in Chinese, with the smoke player at its controls.</summary>
    private static (World World, SmokeDriver Driver) BootInChinese()
    {
        var world = new World { ScreenSize = new Vector2(1280f, 720f) };
        // Stored before Boot, so the language is already set when the scenes start.
        world.Prefs.SetInt("Language", 1);
        var driver = new SmokeDriver(battlesPerRun: 3, report: _ => { });
        SmokeDriver.Prepare(world);
        GameScenes.Register(world);
        GameScenes.Boot(world);
        return (world, driver);
    }

    [Fact]
    public void Runs_in_chinese_show_no_english_on_any_screen_they_reach()
    {
        var (world, driver) = BootInChinese();
        var english = new SortedSet<string>();
        int chineseSeen = 0;
        for (int frame = 0; frame < 18000; frame++)
        {
            driver.BeforeStep(world);
            world.Step(1f / 60f);
            // Samples every tenth frame, 1800 times over 300 s of stepped time; a text shown only
            // between samples goes unread.
            if (frame % 10 != 0) continue;
            foreach (var (path, text) in ShownTexts.Under(world))
            {
                if (ShownTexts.EnglishIn(path, text) is { } word) english.Add($"{path}: \"{text.Replace("\n", "\\n")}\" ({word})");
                else if (ShownTexts.ChineseIn(path, text) != null) chineseSeen++;
            }
        }
        // This check and the next keep an empty English list from passing merely because little
        // was played or read.
        Assert.True(driver.Tally.Battles.Count >= 3, "the player fought too few battles to see the run's screens");
        Assert.True(chineseSeen > 1000, "too few Chinese texts were read: " + chineseSeen);
        Assert.True(english.Count == 0, english.Count + " English texts in Chinese:\n" + string.Join("\n", english));
    }

    [Fact]
    public void A_video_watched_in_chinese_is_collected_as_soon_as_its_reward_is_in()
    {
        var (world, driver) = BootInChinese();
        world.Step(1f / 60f);
        int rewardedAt = -1, closedAt = -1, frame = 0;
        string? caption = null;
        // The callbacks capture the loop's own counter, so each stores the frame it fires in; -1
        // means not yet.
        var card = RewardedVideoCard.Open(LocalAdSdk.VideoSeconds, () => rewardedAt = frame, () => closedAt = frame);
        for (; frame < 1200 && closedAt < 0; frame++)
        {
            driver.BeforeStep(world);
            world.Step(1f / 60f);
            if (card.RewardGranted) caption ??= card.closeCaption?.text;
        }
        Assert.Equal("领取", caption);
        Assert.True(closedAt >= 0 && closedAt - rewardedAt <= SmokePlan.StuckFrames / 10,
            $"rewarded at frame {rewardedAt}, closed at {closedAt}: the player waited for the stuck timeout instead of collecting");
    }
}
