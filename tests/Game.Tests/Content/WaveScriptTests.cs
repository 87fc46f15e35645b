/*
 * Checks the battle scripts of both maps against expected tables. WaveScripts.Flatten turns a map
 * and level into one ordered list of actions, and WaveTimeline walks that list, adding up waits to
 * give each spawn a time. Most tests then compare counts, times or group positions, with
 * AssertColumn checking a group unit by unit. The timeline keeps only spawns and waits, so tests
 * about the power-up action, exact order or whole-script equality read the flattened list
 * directly. Group indexes follow the script, so inserting a group shifts the numbers that these
 * tests use.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Content.Waves;

namespace MageLegions.Game.Tests.Content;

public class WaveScriptTests
{
    /// <summary>
    /// Times are sums of float waits and positions are products of float spacings, so both may be
    /// off by a rounding error.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// A total counts single units, not groups. The rows for 36, 40 and 50 repeat the 304 of level
    /// 35, because later levels replay that battle.
    /// </summary>
    [Theory]
    [InlineData(1, 12)] [InlineData(2, 20)] [InlineData(3, 24)] [InlineData(4, 27)] [InlineData(5, 30)]
    [InlineData(6, 19)] [InlineData(7, 20)] [InlineData(8, 18)] [InlineData(9, 64)] [InlineData(10, 56)]
    [InlineData(11, 51)] [InlineData(12, 240)] [InlineData(13, 23)] [InlineData(14, 35)] [InlineData(15, 5)]
    [InlineData(16, 43)] [InlineData(17, 40)] [InlineData(18, 264)] [InlineData(19, 14)] [InlineData(20, 32)]
    [InlineData(21, 37)] [InlineData(22, 60)] [InlineData(23, 39)] [InlineData(24, 64)] [InlineData(25, 220)]
    [InlineData(26, 58)] [InlineData(27, 20)] [InlineData(28, 33)] [InlineData(29, 200)] [InlineData(30, 5)]
    [InlineData(31, 207)] [InlineData(32, 272)] [InlineData(33, 299)] [InlineData(34, 301)] [InlineData(35, 304)]
    [InlineData(36, 304)] [InlineData(40, 304)] [InlineData(50, 304)]
    public void Arena_level_spawns_its_total(int level, int total)
        => Assert.Equal(total, WaveTimeline.Of(WaveMap.Arena, level).Spawns.Count);

    /// <summary>
    /// The totals agree with the rows per template further down: level 35 has the 427 units of
    /// level 34 plus 15 were rats and 2 forest dragons, which makes 444.
    /// </summary>
    [Theory]
    [InlineData(1, 36)] [InlineData(2, 36)] [InlineData(3, 28)] [InlineData(4, 33)] [InlineData(5, 12)]
    [InlineData(6, 2)] [InlineData(7, 18)] [InlineData(8, 26)] [InlineData(9, 24)] [InlineData(10, 11)]
    [InlineData(11, 186)] [InlineData(12, 60)] [InlineData(13, 38)] [InlineData(14, 32)] [InlineData(15, 96)]
    [InlineData(16, 68)] [InlineData(17, 67)] [InlineData(18, 25)] [InlineData(19, 189)] [InlineData(20, 75)]
    [InlineData(21, 40)] [InlineData(22, 176)] [InlineData(23, 29)] [InlineData(24, 44)] [InlineData(25, 31)]
    [InlineData(26, 190)] [InlineData(27, 56)] [InlineData(28, 175)] [InlineData(29, 84)] [InlineData(30, 65)]
    [InlineData(31, 291)] [InlineData(32, 331)] [InlineData(33, 411)] [InlineData(34, 427)] [InlineData(35, 444)]
    [InlineData(36, 444)] [InlineData(60, 444)]
    public void Forest_level_spawns_its_total(int level, int total)
        => Assert.Equal(total, WaveTimeline.Of(WaveMap.Forest, level).Spawns.Count);

    /// <summary>
    /// The whole string is compared, so an extra, missing or renamed template fails as well as a
    /// wrong count. Names must be listed in ordinal order, as CountsByTemplate sorts them; level 5
    /// of the arena reads 20 + 7 + 3, the 30 of its total above.
    /// </summary>
    [Theory]
    [InlineData(WaveMap.Arena, 5, "bullywugEnemy:20 mushroom:7 witch:3")]
    [InlineData(WaveMap.Arena, 10, "skeletonMage:24 skeletonWarrior:32")]
    [InlineData(WaveMap.Arena, 11, "skeletonKing:1 skeletonMage:10 skeletonWarrior:40")]
    [InlineData(WaveMap.Arena, 18, "skeletonMage:24 skeletonWarrior:240")]
    [InlineData(WaveMap.Arena, 29, "skeletonMage:180 yeti:20")]
    [InlineData(WaveMap.Arena, 31, "ifrit:12 minotaur:14 mushroom:16 orcWarrior:32 shardSoulEnemy:16 skeletonKing:1 skeletonMage:32 skeletonWarrior:40 troll:16 wendigo:14 yeti:14")]
    [InlineData(WaveMap.Arena, 32, "ifrit:14 minotaur:18 mushroom:29 orcWarrior:38 shardSoulEnemy:28 skeletonKing:1 skeletonMage:40 skeletonWarrior:40 troll:28 wendigo:18 yeti:18")]
    [InlineData(WaveMap.Arena, 34, "elderDragon:1 ifrit:20 minotaur:20 mushroom:40 orcWarrior:40 shardSoulEnemy:40 skeletonMage:20 skeletonWarrior:40 troll:40 wendigo:20 yeti:20")]
    [InlineData(WaveMap.Arena, 35, "elderDragon:2 ifrit:22 minotaur:20 mushroom:40 orcWarrior:40 shardSoulEnemy:40 skeletonMage:20 skeletonWarrior:40 troll:40 wendigo:20 yeti:20")]
    [InlineData(WaveMap.Forest, 9, "kingRat:1 knightRat:14 mageRat:5 necroRat:4")]
    [InlineData(WaveMap.Forest, 11, "farmerRat:162 mageRat:24")]
    [InlineData(WaveMap.Forest, 13, "kingRat:4 priestRat:10 warriorRat:24")]
    [InlineData(WaveMap.Forest, 19, "kingRat:9 rangerRat:180")]
    [InlineData(WaveMap.Forest, 29, "forestDragon:1 hypnoFish:42 jellyFish:12 priestFish:17 whipFish:12")]
    [InlineData(WaveMap.Forest, 31, "axeRat:17 bruteFish:16 glutmon:16 hypnoFish:17 ifrit:4 jellyFish:17 kingRat:13 knightFish:16 knightRat:16 mageRat:16 minotaur:16 necroRat:10 priestRat:18 rangerRat:66 warriorRat:16 whipFish:17")]
    [InlineData(WaveMap.Forest, 34, "axeRat:17 berserkerFish:16 bruteFish:16 glutmon:16 hypnoFish:17 ifrit:4 jellyFish:17 kingRat:13 knightFish:16 knightRat:16 mageRat:16 minotaur:16 necroRat:10 priestFish:40 priestRat:18 rangerRat:66 rogueRat:80 warriorRat:16 whipFish:17")]
    [InlineData(WaveMap.Forest, 35, "axeRat:17 berserkerFish:16 bruteFish:16 forestDragon:2 glutmon:16 hypnoFish:17 ifrit:4 jellyFish:17 kingRat:13 knightFish:16 knightRat:16 mageRat:16 minotaur:16 necroRat:10 priestFish:40 priestRat:18 rangerRat:66 rogueRat:80 warriorRat:16 wereRat:15 whipFish:17")]
    public void Level_spawns_each_template_as_often_as_its_row(WaveMap map, int level, string counts)
        => Assert.Equal(counts, WaveTimeline.Of(map, level).CountsByTemplate());

    // Last group: seconds of waits before it; Duration: with the waits after it, when the win/lose check starts.
    [Theory]
    [InlineData(WaveMap.Arena, 1, 0f, 0f)]
    [InlineData(WaveMap.Arena, 12, 22f, 24f)]
    [InlineData(WaveMap.Arena, 18, 17f, 18f)]
    [InlineData(WaveMap.Arena, 22, 4.5f, 4.5f)]
    [InlineData(WaveMap.Arena, 25, 28.5f, 33f)]
    [InlineData(WaveMap.Arena, 29, 22.5f, 25f)]
    [InlineData(WaveMap.Arena, 31, 47f, 47f)]
    [InlineData(WaveMap.Arena, 35, 53f, 53f)]
    [InlineData(WaveMap.Forest, 6, 5f, 5f)]
    [InlineData(WaveMap.Forest, 11, 10f, 11f)]
    [InlineData(WaveMap.Forest, 13, 3f, 3f)]
    [InlineData(WaveMap.Forest, 17, 5f, 6f)]
    [InlineData(WaveMap.Forest, 31, 37f, 37f)]
    [InlineData(WaveMap.Forest, 35, 48f, 48f)]
    public void Last_group_comes_after_the_waits_of_its_row(WaveMap map, int level, float lastGroup, float duration)
    {
        // The gap between the two numbers is the wait after the last group: arena level 12 spawns
        // its last units at 22 s and ends at 24 s, so 2 s pass before the script is over. Equal
        // numbers mean that the script ends on a spawn.
        var timeline = WaveTimeline.Of(map, level);
        Assert.Equal(lastGroup, timeline.LastSpawnTime, Tolerance);
        Assert.Equal(duration, timeline.Duration, Tolerance);
    }

    [Fact]
    public void Arena_level_25_waits_grow_by_three_tenths_and_start_over_each_battle()
    {
        var first = WaveScripts.Flatten(WaveMap.Arena, 25);
        // Eleven waits from 1.5 to 4.5 add up to 33 s, the duration listed for this level above.
        // The last wait of 4.5 s follows the final group, which therefore comes at 28.5 s.
        float[] expected = [1.5f, 1.8f, 2.1f, 2.4f, 2.7f, 3f, 3.3f, 3.6f, 3.9f, 4.2f, 4.5f];
        var waits = first.OfType<WaitSeconds>().Select(w => w.Seconds).ToArray();
        Assert.Equal(expected.Length, waits.Length);
        Assert.All(expected.Zip(waits), p => Assert.Equal(p.First, p.Second, Tolerance));
        // Flattening again must start at 1.5 s once more. If the growing wait were kept between
        // calls, the second list would go on from 4.5 s and differ.
        Assert.Equal(first, WaveScripts.Flatten(WaveMap.Arena, 25));
    }

    [Theory]
    // With short 1, medium 10 and very long 100 the total tells how many of each a script waits.
    [InlineData(31, 1015f)] // 5 short, 1 medium, 10 very long
    [InlineData(32, 1015f)]
    [InlineData(33, 1123f)] // 3 short, 2 medium, 11 very long
    [InlineData(34, 1124f)] // the opening's short wait on top
    [InlineData(35, 1133f)] // opening short, 2 short, 3 medium, 11 very long
    public void Arena_endgame_waits_use_the_named_spawn_waits(int level, float duration)
    {
        // Passing its own waits keeps the test independent of the tuned values. Short and medium
        // waits each occur fewer than ten times, so their digits never carry over: 1123 reads as
        // 11 very long, 2 medium and 3 short. The timeline is built by hand because Of takes no
        // waits.
        var actions = WaveScripts.Flatten(WaveMap.Arena, level, new SpawnWaits(1f, 10f, 100f));
        Assert.Equal(duration, new WaveTimeline(actions).Duration, Tolerance);
    }

    [Fact]
    public void Arena_level_22_columns_stand_a_tenth_apart_from_y_12_and_y_minus_5()
    {
        var timeline = WaveTimeline.Of(WaveMap.Arena, 22);
        // At a tenth apart, 15 units span only 1.4: the first group reaches from 12 down to 10.6
        // and the second from -5 to -6.4. The two later groups use the full spacing of 1 and reach
        // down to -2.
        AssertColumn(timeline.Group(0), "banshee", 15, x: 15f, top: 12f, spacing: 0.1f);
        AssertColumn(timeline.Group(1), "banshee", 15, x: 15f, top: -5f, spacing: 0.1f);
        AssertColumn(timeline.Group(2), "banshee", 15, x: 15f, top: 12f, spacing: 1f);
        AssertColumn(timeline.Group(3), "banshee", 15, x: 15f, top: 12f, spacing: 1f);
        Assert.Equal(1.5f, timeline.Spawns.First(s => s.Spawn.Group == 1).Time, Tolerance);
    }

    [Fact]
    public void Arena_level_11_king_stands_alone_at_15_6_between_the_columns()
    {
        var timeline = WaveTimeline.Of(WaveMap.Arena, 11);
        // With a single unit the spacing has no effect; only the place (15, 6) is checked.
        AssertColumn(timeline.Group(1), "skeletonKing", 1, x: 15f, top: 6f, spacing: 1f);
        // Single also fails if the script spawns a second king.
        Assert.Equal(1f, timeline.Spawns.Single(s => s.Spawn.Template == "skeletonKing").Time, Tolerance);
        AssertColumn(timeline.Group(3), "skeletonWarrior", 20, x: 15f, top: 12f, spacing: 1f);
    }

    [Fact]
    public void Arena_level_34_moves_three_groups_off_the_usual_column()
    {
        var timeline = WaveTimeline.Of(WaveMap.Arena, 34);
        // Group 0 is the opening dragon at (15, 7); groups 1 to 17 follow the plan.
        AssertColumn(timeline.Group(0), "elderDragon", 1, x: 15f, top: 7f, spacing: 1f);
        // Groups 8, 9 and 10 are the three that leave x 15. Moving a group in the script means
        // changing these indexes too.
        AssertColumn(timeline.Group(8), "wendigo", 20, x: 13f, top: 12f, spacing: 1f);
        AssertColumn(timeline.Group(9), "orcWarrior", 20, x: 16f, top: 12f, spacing: 1f);
        AssertColumn(timeline.Group(10), "yeti", 20, x: 12f, top: 12f, spacing: 1f);
        // This group has the same template and size as group 9 but stands at x 15, which shows
        // that the shift belongs to the one group and not to the orc warriors.
        AssertColumn(timeline.Group(11), "orcWarrior", 20, x: 15f, top: 12f, spacing: 1f);
    }

    [Fact]
    public void Arena_level_32_mage_and_mushroom_groups_differ_between_first_and_second_pass()
    {
        var timeline = WaveTimeline.Of(WaveMap.Arena, 32);
        // Such wide spacing sends the column far below the field: the twentieth mage stands at 12
        // - 19 * 2.5 = -35.5 here and at -45 in the second pass.
        AssertColumn(timeline.Group(2), "skeletonMage", 20, x: 15f, top: 12f, spacing: 2.5f);
        AssertColumn(timeline.Group(14), "skeletonMage", 20, x: 15f, top: 12f, spacing: 3f);
        // The two groups make up the 29 mushrooms in this level's row above.
        Assert.Equal(15, timeline.Group(3).Count);
        Assert.Equal(14, timeline.Group(15).Count);
    }

    [Fact]
    public void Final_script_opens_with_two_dragons_four_apart_at_x_13()
    {
        var timeline = WaveTimeline.Of(WaveMap.Arena, 35);
        // Counting down by 4 from 7 puts the second dragon at y 3.
        AssertColumn(timeline.Group(0), "elderDragon", 2, x: 13f, top: 7f, spacing: 4f);
        // The first unit of group 1 appears after exactly one short wait, so nothing else may
        // delay the plan that follows the opening.
        Assert.Equal(WaveTuning.ShortSpawn, timeline.Spawns.First(s => s.Spawn.Group == 1).Time, Tolerance);
    }

    [Fact]
    public void Arena_normal_levels_all_stand_at_x_15()
    {
        // The loop stops at 30 because the endgame scripts shift some columns, as level 34 does.
        // The comparison is exact, so x has to be 15 itself and not a computed value close to it.
        for (var level = 1; level <= 30; level++)
        {
            Assert.All(WaveTimeline.Of(WaveMap.Arena, level).Spawns, s => Assert.Equal(15f, s.Spawn.X));
        }
    }

    [Fact]
    public void Forest_level_12_places_four_columns_across_the_field_two_seconds_apart()
    {
        var timeline = WaveTimeline.Of(WaveMap.Forest, 12);
        float[] xs = [11f, 12.5f, 14f, 15.5f];
        for (var i = 0; i < xs.Length; i++)
        {
            AssertColumn(timeline.Group(i), "mageRat", 15, x: xs[i], top: 12f, spacing: 1f);
            // Groups start at 0, 2, 4 and 6 s, one wait between each pair and none before the
            // first.
            Assert.Equal(2f * i, timeline.Spawns.First(s => s.Spawn.Group == i).Time, Tolerance);
        }
    }

    [Fact]
    public void Forest_level_19_repeats_a_king_under_a_ranger_column_from_y_13()
    {
        var timeline = WaveTimeline.Of(WaveMap.Forest, 19);
        for (var pass = 0; pass < 9; pass++)
        {
            // Each pass adds two groups, so kings have the even indexes and rangers the odd ones.
            // Nine passes give the 9 kings and 180 rangers of the level's row.
            AssertColumn(timeline.Group(2 * pass), "kingRat", 1, x: 15f, top: 7f, spacing: 1f);
            AssertColumn(timeline.Group(2 * pass + 1), "rangerRat", 20, x: 15f, top: 13f, spacing: 0.85f);
        }
    }

    [Fact]
    public void Forest_endgame_ranger_columns_stand_at_x_15_16_17()
    {
        var timeline = WaveTimeline.Of(WaveMap.Forest, 31);
        // GroupBy keeps the order in which the groups first appear, so rangers[0] is the earliest
        // column and can be matched with xs by index.
        var rangers = timeline.Spawns.Select(s => s.Spawn).Where(s => s.Template == "rangerRat").GroupBy(s => s.Group).ToList();
        Assert.Equal(3, rangers.Count);
        float[] xs = [15f, 16f, 17f];
        for (var i = 0; i < 3; i++)
        {
            // Three columns of 22 give the 66 rangers of the row; at 0.7 apart the last one stands
            // at 12 - 21 * 0.7 = -2.7.
            AssertColumn([.. rangers[i]], "rangerRat", 22, x: xs[i], top: 12f, spacing: 0.7f);
        }
        AssertColumn(timeline.Group(1), "mageRat", 16, x: 17f, top: 12f, spacing: 1f);
    }

    [Fact]
    public void Forest_endgame_blocks_join_in_run_order_not_threshold_order()
    {
        // Level 31: the 2 s wait of the core follows the brute fish directly.
        var l31 = WaveScripts.Flatten(WaveMap.Forest, 31);
        // The 16 brute fish take indexes 0 to 15, so the wait must be at 16 and the first mage rat
        // at 17. A wait or spawn inserted before them shifts both.
        Assert.Equal(new WaitSeconds(2f), l31[16]);
        Assert.Equal("mageRat", ((SpawnEnemy)l31[17]).Template);

        // Level 35: the were rats and dragons of the 35 block come before the berserker fish of the 34 block.
        var order = WaveTimeline.Of(WaveMap.Forest, 35).Spawns.Select(s => s.Spawn.Template).Distinct().ToList();
        // Distinct keeps the order of first appearance, so a lower index means an earlier entry
        // into the battle. All four templates occur in the level 35 row above, so every index is a
        // real position.
        Assert.True(order.IndexOf("wereRat") < order.IndexOf("forestDragon"));
        Assert.True(order.IndexOf("forestDragon") < order.IndexOf("berserkerFish"));
        Assert.True(order.IndexOf("berserkerFish") < order.IndexOf("mageRat"));
        // The 35 block must stay out of level 34, whose row above has no were rats either.
        Assert.DoesNotContain("wereRat", WaveTimeline.Of(WaveMap.Forest, 34).Spawns.Select(s => s.Spawn.Template));
    }

    [Fact]
    public void Forest_levels_11_and_13_hold_every_group_in_the_one_sequence()
    {
        // Their later groups are part of the level's script, so the check that starts after the
        // last action cannot run while they are still to come.
        var l11 = WaveTimeline.Of(WaveMap.Forest, 11);
        // Eleven groups with the last at 10 s, and a duration of 11 s in the table above, mean
        // that the level still has a wait after its final group.
        Assert.Equal(11, l11.Spawns.Select(s => s.Spawn.Group).Distinct().Count());
        Assert.Equal(10f, l11.LastSpawnTime, Tolerance);
        var l13 = WaveTimeline.Of(WaveMap.Forest, 13);
        Assert.Equal(4, l13.Spawns.Select(s => s.Spawn.Group).Distinct().Count());
        AssertColumn(l13.Group(0), "warriorRat", 12, x: 15f, top: 12f, spacing: 1f);
    }

    /// <summary>
    /// Whole action lists are compared element by element, so waits, places and order must match,
    /// not just the totals. The actions compare by value, which lets two separate calls give equal
    /// lists.
    /// </summary>
    [Theory]
    [InlineData(WaveMap.Arena, 35, 36)]
    [InlineData(WaveMap.Arena, 35, 50)]
    [InlineData(WaveMap.Arena, 35, 1000)]
    [InlineData(WaveMap.Forest, 35, 36)]
    [InlineData(WaveMap.Forest, 35, 77)]
    public void Levels_past_35_repeat_the_level_35_battle(WaveMap map, int level, int later)
        => Assert.Equal(WaveScripts.Flatten(map, level), WaveScripts.Flatten(map, later));

    /// <summary>
    /// Guards the limit from the other side: if the level were capped at 34, the pair 34 and 35
    /// would become equal and fail here.
    /// </summary>
    [Theory]
    [InlineData(WaveMap.Arena, 30, 31)]
    [InlineData(WaveMap.Arena, 33, 34)]
    [InlineData(WaveMap.Arena, 34, 35)]
    [InlineData(WaveMap.Forest, 30, 31)]
    [InlineData(WaveMap.Forest, 31, 32)]
    [InlineData(WaveMap.Forest, 34, 35)]
    public void Neighbouring_levels_up_to_35_have_their_own_battle(WaveMap map, int level, int next)
        => Assert.NotEqual(WaveScripts.Flatten(map, level), WaveScripts.Flatten(map, next));

    [Theory]
    [InlineData(WaveMap.Arena)]
    [InlineData(WaveMap.Forest)]
    public void Only_level_1_shows_the_power_ups_and_before_its_first_group(WaveMap map)
    {
        // The action must come first so that no unit spawns before it. It is read from the
        // flattened list because the timeline drops it.
        Assert.IsType<ShowPowerUpAll>(WaveScripts.Flatten(map, 1)[0]);
        Assert.Single(WaveScripts.Flatten(map, 1).OfType<ShowPowerUpAll>());
        // Going on to 36 covers one level past the last with its own battle, so a repeated level
        // must not show the power-ups again.
        for (var level = 2; level <= 36; level++)
        {
            Assert.Empty(WaveScripts.Flatten(map, level).OfType<ShowPowerUpAll>());
        }
    }

    /// <summary>
    /// The exception must come from the call itself, since the test never reads the result. Level 1
    /// is the lowest valid level; 0 is the nearest value outside.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Levels_below_1_have_no_script(int level)
        => Assert.Throws<ArgumentOutOfRangeException>(() => WaveScripts.Flatten(WaveMap.Arena, level));

    [Fact]
    public void Every_spawned_template_is_an_enemy_type()
    {
        // Script templates are plain strings, so a misspelt name compiles and is caught only by a
        // lookup like this. Levels up to 35 are enough, as later ones repeat the last.
        var enemies = EnemyTable.All.Select(e => e.Template).ToHashSet();
        foreach (var map in new[] { WaveMap.Arena, WaveMap.Forest })
        {
            for (var level = 1; level <= 35; level++)
            {
                Assert.All(WaveTimeline.Of(map, level).Spawns, s => Assert.Contains(s.Spawn.Template, enemies));
            }
        }
    }

    /// <summary>
    /// Checks that a group is a straight vertical column listed from the top down, with unit i at
    /// top - i * spacing: from 12 at 0.7 apart the third unit stands at 10.6. The size is compared
    /// first, so the loop cannot run past the end of a shorter group.
    /// </summary>
    private static void AssertColumn(List<SpawnEnemy> group, string template, int count, float x, float top, float spacing)
    {
        Assert.Equal(count, group.Count);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(template, group[i].Template);
            Assert.Equal(x, group[i].X, Tolerance);
            Assert.Equal(top - i * spacing, group[i].Y, Tolerance);
        }
    }
}
