/*
 * Checks the pop-ups that announce the next level against a hand-written list of counts. The main
 * test parses that list and compares it with the counts NextLevelPopUpTexts derives for the same
 * map and level, so a change to the waves or to the pop-up entries shows up as a difference. The
 * other tests check the wording in Chinese and English, the number of text fields, and the entries
 * that have a name but no count.
 */
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Waves;

namespace MageLegions.Game.Tests.Content;

/// <summary>
/// A row of the list is a map letter with a level, followed by pairs of a count field and its
/// number. For example, A3 is arena level 3 with 20 boggards and 4 fungal shrooms. When a wave
/// changes on purpose, the matching number must be changed here.
/// </summary>
public class NextLevelPopUpTests
{
    /// <summary>The counts the pop-ups announce, level by level; forest 23 announces the 20 whip fish it spawns.</summary>
    private const string Announced = """
        A2 boggardsLevelTwo 20
        A3 boggardsLevelThree 20 fungalShroomLevelThree 4
        A4 boggardsLevelFour 20 fungalShroomLevelFour 7
        A5 boggardsLevelFive 20 fungalShroomLevelFive 7 witchesLevelFive 3
        A6 gnollsLevelSix 12 witchesLevelSix 7
        A7 ghoulsLevelSeven 20
        A8 ghoulsLevel8 10 shardSoulsLevel8 8
        A9 skeletonWarriorLevel9 64
        A10 skeletonWarriorLevel10 32 skeletonMageLevel10 24
        A11 skeletonWarriorLevel11 40 skeletonMageLevel11 10 skeletonKingLevel11 1
        A12 boggardsLevel12 240
        A13 shardSoulsLevel13 12 trollsLevel13 11
        A14 witchesLevel14 28 ogresLevel14 7
        A15 skeletonKingLevel15 5
        A16 ogresLevel16 10 ghoulsLevel16 18 witchesLevel16 15
        A17 trollsLevel17 38 ifritsLevel17 2
        A18 skeletonWarriorLevel18 240 skeletonMageLevel18 24
        A19 minotaursLevel19 14
        A20 ogresLevel20 6 skeletonMageLevel20 16 ifritsLevel20 4 bugbearsLevel20 6
        A21 ifritsLevel21 7 orcWarriorsLevel21 30
        A22 bansheeLevel22 60
        A23 elderDragonLevel23 1 minotaursLevel23 8 shroomLevel23 30
        A24 umberHulkLevel24 14 orcWarriorsLevel24 50
        A25 shardSoulsLevel25 220
        A26 wendigosLevel26 42 bansheesLevel26 16
        A27 skeletonKingLevel27 20
        A28 ifritsLevel28 15 wendigosLevel28 8 yetisLevel28 10
        A29 skeletonMagesLevel29 180 yetisLevel29 20
        A30 elderDragonLevel30 5
        F2 farmerLevel2 30 rangerLevel2 6
        F3 farmerLevel3 16 rangerLevel3 9 ratKnightLevel3 3
        F4 rangerLevel4 33
        F5 ratKnightsLevel5 8 ratPriestsLevel5 4
        F6 wereratLevel6 2
        F7 ratKnightsLevel7 8 axeRatsLevel7 4 roguesLevel7 6
        F8 warriorRatsLevel8 9 axeRatsLevel8 9 ratMagesLevel8 8
        F9 ratKnightsLevel9 14 ratMagesLevel9 5 necroRatLevel9 4 ratKingLevel9 1
        F10 wereratLevel10 3 ratPriestsLevel10 3 roguesLevel10 5
        F11 farmersLevel11 162 ratMagesLevel11 24
        F12 ratMagesLevel12 60
        F13 ratWarriorsLevel13 24 ratKingLevel13 4 ratPriestsLevel13 10
        F14 minoLevel14 8 rangersLevel14 14 bansheeLevel14 10
        F15 roguesLevel15 96
        F16 ratWarriorLevel16 20 axeRatsLevel16 20 necroRatsLevel16 28
        F17 wereRatsLevel17 4 ratKingLevel17 3 ratKnightsLevel17 15 rangersLevel17 45
        F18 bruteLevel18 5 berserkerLevel18 4 whipFishLevel18 16
        F19 ratKingLevel19 9 rangersLevel19 180
        F20 bruteLevel20 8 ratMageLevel20 40 ifritLevel20 6 rogueLevel20 10 glutmonLevel20 11
        F21 berserkerLevel21 7 knightFishLevel21 26 elderPriestsLevel21 7
        F22 ifritsLevel22 16 axeRatsLevel22 160
        F23 berserkersLevel23 9 whipFishLevel23 20
        F24 glutmonLevel24 8 jellyFishLevel24 16 anglerLevel24 10 elderPriestsLevel24 10
        F25 wereratsLevel25 31
        F26 brutesLevel26 30 ratMagesLevel26 160
        F27 brutesLevel27 12 berserkersLevel27 20 elderPriestsLevel27 24
        F28 minoLevel28 119 rangersLevel28 56
        F29 dragonLevel29 1 anglersLevel29 42 jellyFishLevel29 12 whipFishLevel29 12 elderPriestsLevel29 17
        F30 dragonLevel30 2 anglersLevel30 10 wereratLevel30 8 roguesLevel30 15 fishKnightsLevel30 10 berserkersLevel30 10 necroLevel30 10
        """;

    [Fact]
    public void Every_pop_up_announces_what_its_level_s_waves_spawn()
    {
        // Both lists hold strings of the form "A2 boggardsLevelTwo 20", so a failed comparison
        // shows the level and field at once.
        var expected = new List<string>();
        var derived = new List<string>();
        // Trimming drops any indentation and carriage returns, which would otherwise end up in the
        // first or last part of a row.
        foreach (var line in Announced.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ');
            var map = parts[0][0] == 'A' ? WaveMap.Arena : WaveMap.Forest;
            // Skips the map letter, so A12 gives 12.
            var level = int.Parse(parts[0][1..]);
            var popUp = NextLevelPopUpTexts.Of(map, level)!;
            // Steps over field and number together: A3 yields "A3 boggardsLevelThree 20" and "A3
            // fungalShroomLevelThree 4".
            for (var i = 1; i < parts.Length; i += 2) expected.Add($"{parts[0]} {parts[i]} {parts[i + 1]}");
            // Entries without a count field announce just a name, so they are left out and need no
            // pair in the list.
            foreach (var e in popUp.Entries.Where(e => e.CountField != null))
                derived.Add($"{parts[0]} {e.CountField} {NextLevelPopUpTexts.Count(map, level, e)}");
        }
        // The comparison is ordered, so the pairs in a row must stand in the order of the pop-up's
        // entries.
        Assert.Equal(expected, derived);
        // Levels 2 to 30 on two maps give 29 * 2 = 58. The loop visits only levels that have a
        // row, so this count catches a pop-up that the list does not mention.
        Assert.Equal(58, NextLevelPopUpTexts.All.Count);
    }

    /// <summary>
    /// The Chinese texts differ in whether a space follows the number, as in "20 斧鼠" and "4狼人鼠",
    /// and that spacing is part of what is checked. The English ones here all have the space.
    /// </summary>
    [Theory]
    [InlineData(WaveMap.Arena, 12, "boggardsLevel12", "240 青蛙战士", "240 Bullywug")]
    [InlineData(WaveMap.Forest, 16, "axeRatsLevel16", "20 斧鼠", "20 Axe Rat")]
    [InlineData(WaveMap.Forest, 17, "wereRatsLevel17", "4狼人鼠", "4 Wererat")]
    [InlineData(WaveMap.Forest, 18, "berserkerLevel18", "4狂战鱼", "4 Berserker Fish")]
    [InlineData(WaveMap.Forest, 18, "whipFishLevel18", "16鞭鱼", "16 Whip Fish")]
    [InlineData(WaveMap.Forest, 23, "whipFishLevel23", "20 鞭鱼", "20 Whip Fish")]
    public void Count_texts_read_as_written_in_both_languages(WaveMap map, int level, string field, string chinese, string english)
    {
        // Single also fails when two entries of one pop-up use the same count field.
        var e = NextLevelPopUpTexts.Of(map, level)!.Entries.Single(x => x.CountField == field);
        // The last argument chooses the language: true for Chinese, false for English.
        Assert.Equal(chinese, NextLevelPopUpTexts.CountText(map, level, e, true));
        Assert.Equal(english, NextLevelPopUpTexts.CountText(map, level, e, false));
    }

    [Fact]
    public void The_script_writes_335_texts_once_each_and_every_title_has_a_chinese_name()
    {
        var fields = NextLevelPopUpTexts.Fields().ToList();
        Assert.Equal(335, fields.Count);
        // A repeated field would mean that two entries write to the same text.
        Assert.Equal(fields.Count, fields.Distinct().Count());
        Assert.All(NextLevelPopUpTexts.All.SelectMany(p => p.Entries), e => Assert.NotEmpty(e.ChineseName));
        // Forest 9 has four counted entries in the list above and a fifth, the last, with a name
        // but a null count field. This pins that case, which the main test skips.
        var forest9 = NextLevelPopUpTexts.Of(WaveMap.Forest, 9)!;
        Assert.Equal(5, forest9.Entries.Count);
        Assert.Equal(("僵尸鼠", null), (forest9.Entries[^1].ChineseName, forest9.Entries[^1].CountField));
        // The heading takes the number of the level being announced, here 12.
        Assert.Equal("下一关：第 12 关", NextLevelPopUpTexts.Heading(12, true));
    }
}
