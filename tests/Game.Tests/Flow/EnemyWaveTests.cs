/*
 * Starts battles through GameManager.StartSpawnEnemies and compares the enemies that appear with
 * the wave script of the map and level. StartBattle builds the fixture, sets one map flag and the
 * level, and starts the spawning; a test then advances game time with Run or Step. The expected
 * numbers come from WaveTimeline, so a changed wave table moves most expectations with it, while
 * the figures written into the test data must be changed by hand. Enemies are stubs that do not
 * fight, so counts by tag or template name stay put until a test retags them.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Waves;
using MageLegions.Game.Core;
using MageLegions.Game.Tests.Content;

namespace MageLegions.Game.Tests.Flow;

public class EnemyWaveTests
{
    [Fact]
    public void Every_template_a_script_names_is_a_template_field_of_the_record()
    {
        // Both maps are flattened for levels 1 to 40 and reduced to distinct template names, so a
        // misspelt name in any of those scripts turns up here.
        var names = Enumerable.Range(1, 40)
            .SelectMany(level => new[] { WaveMap.Arena, WaveMap.Forest }.SelectMany(map => WaveScripts.Flatten(map, level)))
            .OfType<SpawnEnemy>().Select(s => s.Template).Distinct();
        Assert.All(names, name => Assert.True(GameManager.HasTemplateField(name), name));
    }

    [Theory]
    [InlineData(WaveMap.Arena, 1)]
    [InlineData(WaveMap.Arena, 5)]
    [InlineData(WaveMap.Arena, 31)]
    [InlineData(WaveMap.Forest, 11)]
    [InlineData(WaveMap.Forest, 13)]
    [InlineData(WaveMap.Forest, 35)]
    public void The_battle_spawns_the_level_script_unit_for_unit(WaveMap map, int level)
    {
        var f = StartBattle(map, level);
        var script = WaveTimeline.Of(map, level);
        // Half a second past the script's duration lets the last group appear, yet stops before
        // the win check, which is expected a full second after it.
        f.Run(script.Duration + 0.5f);

        var expected = script.Spawns.GroupBy(s => s.Spawn.Template).ToDictionary(g => g.Key, g => g.Count());
        Assert.All(expected, e => Assert.Equal(e.Value, f.Count(e.Key)));
        // The lookup above goes through the expected templates only; this total also catches a
        // unit whose template the script does not name.
        Assert.Equal(script.Spawns.Count, f.Alive(GameManager.EnemyUnitsTag));
    }

    [Fact]
    public void A_group_stands_in_its_column_and_waits_hold_the_next_group_back()
    {
        // Arena level 5: its groups and waits as the table writes them.
        var f = StartBattle(WaveMap.Arena, 5);
        var script = WaveTimeline.Of(WaveMap.Arena, 5);
        var first = script.Group(0);
        // The first group must already stand when StartSpawnEnemies returns, as no time has run.
        // Later units may share its template, so only the leading ones are compared, in spawn
        // order.
        var placed = f.Spawned(first[0].Template).Select(o => (o.transform.position.X, o.transform.position.Y)).ToList();
        Assert.Equal(first.Select(s => (s.X, s.Y)), placed.Take(first.Count));

        // Takes the first spawn that follows a wait and looks 0.1 s before and 0.1 s after its
        // time. The strict comparison counts what must be out before it, the inclusive one adds
        // its whole group.
        var later = script.Spawns.First(s => s.Time > 0f);
        f.Run(later.Time - 0.1f);
        Assert.Equal(script.Spawns.Count(s => s.Time < later.Time), f.Alive(GameManager.EnemyUnitsTag));
        f.Run(0.2f);
        Assert.Equal(script.Spawns.Count(s => s.Time <= later.Time), f.Alive(GameManager.EnemyUnitsTag));
    }

    [Theory]
    [InlineData(15, 9f - 5 * 1.5f)]   // one group of five from y 9, 1.5 apart
    [InlineData(30, 12f - 5 * 3f)]    // one group of five from y 12, 3 apart
    public void The_running_spawn_point_is_left_one_spacing_below_the_last_unit(int level, float expectedY)
    {
        // The point moves down after each unit, the last included. At level 15 the five units take
        // y 9, 7.5, 6, 4.5 and 3, which leaves the point at 1.5.
        var f = StartBattle(WaveMap.Arena, level);
        Assert.Equal(15f, f.Gm.enemySpawnPosition.X);
        Assert.Equal(expectedY, f.Gm.enemySpawnPosition.Y, 3);
    }

    [Theory]
    [InlineData(WaveMap.Forest, 11)]
    [InlineData(WaveMap.Forest, 13)]
    [InlineData(WaveMap.Forest, 31)]
    [InlineData(WaveMap.Arena, 12)]
    public void The_win_check_starts_one_second_after_the_last_group_even_on_an_empty_field(WaveMap map, int level)
    {
        var f = StartBattle(map, level);
        var script = WaveTimeline.Of(map, level);
        // Measured from here because the fixture has already stepped a frame of its own while
        // being built.
        var start = f.World.Time.time;
        // Every enemy dies the moment it appears: the field is empty between groups.
        while (!f.Gm.checkWhoWonTriggered && f.World.Time.time - start < script.Duration + 5f)
        {
            // KillAll only changes the tag. The field counts as empty for the win check, while the
            // units can still be counted by name after the loop.
            f.KillAll(GameManager.EnemyUnitsTag);
            f.Step();
        }

        Assert.True(f.Gm.checkWhoWonTriggered);
        Assert.Equal(script.Spawns.Count, script.Spawns.GroupBy(s => s.Spawn.Template).Sum(g => f.Count(g.Key)));
        var decidedAfter = f.World.Time.time - start;
        // The flag is read only after a whole step, so the window leaves more room above than
        // below. For a script of 10 s it runs from 10.98 to 11.05.
        Assert.InRange(decidedAfter, script.Duration + 1f - 0.02f, script.Duration + 1f + 0.05f);
    }

    [Theory]
    [InlineData(11, "SpawnLevel11", 18)]
    [InlineData(13, "SpawnLevel13", 12)]
    [InlineData(31, "EndgameRoundsForest", 16)]
    [InlineData(40, "EndgameRoundsForest", 16)]
    public void Forest_levels_with_a_routine_of_their_own_leave_the_rest_to_it(int level, string routine, int firstGroup)
    {
        var f = StartBattle(WaveMap.Forest, level);
        // The forest script has ended: its first group is out and no check of its own is running.
        Assert.Equal(firstGroup, f.Alive(GameManager.EnemyUnitsTag));
        Assert.False(f.Gm.IsInvoking(nameof(GameManager.CheckWhoWon)));

        // Stopping the named routine stops every later group and the check with it.
        f.Gm.StopCoroutine(routine);
        // Two seconds past the duration is also past the moment the check would have started, so
        // an unchanged count shows that both the later groups and the check hung on the named
        // routine.
        f.Run(WaveTimeline.Of(WaveMap.Forest, level).Duration + 2f);
        Assert.Equal(firstGroup, f.Alive(GameManager.EnemyUnitsTag));
        Assert.False(f.Gm.IsInvoking(nameof(GameManager.CheckWhoWon)));
    }

    [Fact]
    public void Level_36_raises_round_over_once_and_the_battle_begins_a_second_later()
    {
        // The out value is a function that reads the live counter, so the same variable can be
        // asked again after the second start.
        var f = StartBattle(WaveMap.Arena, 36, raise: out var raised);
        Assert.Equal(1, raised());
        Assert.True(f.Gm.roundOver);
        Assert.Equal(0, f.Alive(GameManager.EnemyUnitsTag));

        f.Run(1.05f);
        Assert.False(f.Gm.roundOver);
        Assert.True(f.Gm.inCombat);
        Assert.True(f.Alive(GameManager.EnemyUnitsTag) > 0);

        // The next battle at level 36 (a lost one is not decided here) starts like any other.
        f.Gm.StopAllCoroutines();
        // The earlier coroutines are stopped first, so what follows comes from this start alone.
        // The counter staying at 1 and roundOver being false at once show that the one-second
        // pause is not repeated.
        f.Gm.StartSpawnEnemies();
        Assert.Equal(1, raised());
        Assert.False(f.Gm.roundOver);
    }

    [Fact]
    public void Without_a_map_nothing_spawns_and_no_check_starts()
    {
        // StartBattle is not used here because it switches a map on whenever it is given one of
        // the two. The teleport flag is set beforehand to show that the call clears it even
        // without a map.
        var f = new FlowFixture();
        f.Gm.arenaMap = f.Gm.forestMap = false;
        f.Gm.teleportScript!.clearTeleportTriggered = true;
        f.Gm.StartSpawnEnemies();
        f.Run(3f);
        Assert.False(f.Gm.teleportScript.clearTeleportTriggered);
        Assert.Equal(0, f.Alive(GameManager.EnemyUnitsTag));
        Assert.False(f.Gm.IsInvoking(nameof(GameManager.CheckWhoWon)));
        Assert.True(f.Gm.roundOver);
    }

    /// <summary>
    /// Rank 1 locks a summon for 8 and rank 2 for 4; ranks 0 and 3 leave the cooldown alone. Both
    /// summons share one saved value: with ranks 2 and 1, melee's 19 is replaced by ranged's 17,
    /// and both later return to 17.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 8f, 17f, 19f)]
    [InlineData(2f, 0f, 4f, 17f, 19f)]
    [InlineData(3f, 0f, 19f, 17f, 0f)]
    [InlineData(0f, 1f, 19f, 8f, 17f)]
    [InlineData(2f, 1f, 4f, 8f, 17f)]
    public void Summons_at_rank_one_or_two_start_locked_out_and_get_the_saved_cooldown_back(
        float meleeRank, float rangedRank, float meleeLocked, float rangedLocked, float saved)
    {
        var f = new FlowFixture(before: gm =>
        {
            gm.summonMeleeLevel = meleeRank;
            gm.summonRangedLevel = rangedRank;
            gm.abilitiesCD!.summonMeleeCooldown = 19f;
            gm.abilitiesCD.summonRangedCooldown = 17f;
            // Zeroed so that the row with ranks 3 and 0 can show that nothing was saved.
            gm.storeSummonCD = 0f;
        });
        f.Gm.arenaMap = true;
        f.Gm.currentLevel = 2;
        f.Gm.StartSpawnEnemies();
        var cd = f.Gm.abilitiesCD!;
        Assert.Equal((meleeLocked, rangedLocked), (cd.summonMeleeCooldown, cd.summonRangedCooldown));
        Assert.Equal((meleeRank is 1f or 2f, rangedRank is 1f or 2f), (cd.summonMeleeCasted, cd.summonRangedCasted));
        Assert.Equal(saved, f.Gm.storeSummonCD);

        // Just longer than the longest lockout of 8, so either rank has had its cooldown put back
        // by now.
        f.Run(8.1f);
        // Both summons come back to the one saved value.
        if (meleeRank is 1f or 2f) Assert.Equal(saved, cd.summonMeleeCooldown);
        if (rangedRank is 1f or 2f) Assert.Equal(saved, cd.summonRangedCooldown);
    }

    [Fact]
    public void The_difficulty_label_is_refreshed_from_level_30_on()
    {
        var f = new FlowFixture(before: gm =>
        {
            // The two settings feed different halves of the label: the multiplier 3.05 reads as
            // +205%, and difficulty 5 is the one named +220%.
            gm.chosenDifficulty = 5;
            gm.difficultyMultiplier = 3.05f;
            gm.showDifficultyText!.difficultyTextEndgame = new GameObject("Label").AddComponent<Text>();
        });
        f.Gm.arenaMap = true;
        f.Gm.currentLevel = 29;
        f.Gm.StartSpawnEnemies();
        Assert.Equal("", f.Gm.showDifficultyText!.difficultyTextEndgame!.text);
        f.Gm.StopAllCoroutines();
        f.Gm.currentLevel = 30;
        f.Gm.StartSpawnEnemies();
        Assert.Equal("+205% / +220%", f.Gm.showDifficultyText.difficultyTextEndgame.text);
    }

    private static FlowFixture StartBattle(WaveMap map, int level) => StartBattle(map, level, out _);

    private static FlowFixture StartBattle(WaveMap map, int level, out Func<int> raise)
    {
        var f = new FlowFixture();
        // The handler is attached before the spawning starts, because level 36 raises the event
        // inside that very call.
        var raised = 0;
        f.Gm.onRoundOver += () => raised++;
        raise = () => raised;
        f.Gm.arenaMap = map == WaveMap.Arena;
        f.Gm.forestMap = map == WaveMap.Forest;
        f.Gm.currentLevel = level;
        f.Gm.StartSpawnEnemies();
        return f;
    }
}
