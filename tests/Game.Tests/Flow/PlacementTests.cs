/*
 * Places the player's army and checks how many units appear, when, where and in which order.
 * LaterBattle sets up the counts before the first frame but does not start anything; the test
 * calls EnterBattle, or EnterBattleStart for the first battle, and lets time run. Armies are set
 * as pairs, an owned count and a fielded one ending in Used. The fielded count is drawn down while
 * waves are placed and has to be whole again once placement ends or the battle is decided.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Flow;

public class PlacementTests
{
    private static int Placed(FlowFixture f) => f.Alive(GameManager.PlayerUnitsTag);

    /// <summary>
    /// With one second between waves, Run(1f) means one more wave. The army callback runs last, so
    /// it can override the level and the interval.
    /// </summary>
    private static FlowFixture LaterBattle(Action<GameManager> army, int level = 3)
    {
        var f = new FlowFixture(before: gm =>
        {
            gm.currentLevel = level;
            gm.timeBetweenFriendlySpawns = 1f;
            army(gm);
        });
        return f;
    }

    [Fact]
    public void The_first_battle_places_one_wave_of_twenty_and_leaves_the_fielded_counts()
    {
        // Gus with the archer start: 12 archers and 2 miners; 10 footmen on top make 24.
        var f = new FlowFixture(before: gm =>
        {
            gm.currentLevel = 2;
            gm.ArchersChosen();
            gm.GusChosen();
            gm.footmen = gm.footmenUsed = 10;
            gm.currentFood += 10;
        });
        f.Gm.EnterBattleStart();
        // Long enough for many more waves, so staying at 20 shows that the first battle has just
        // one.
        f.Run(20f);

        Assert.Equal(20, Placed(f));
        Assert.Equal(2, f.Count("dwarfMiner"));
        Assert.Equal(10, f.Count("footman"));
        // Miners and footmen come before the archers and use 12 of the 20 places, so 8 of the 12
        // archers fit.
        Assert.Equal(8, f.Count("elvenArcher"));
        Assert.Equal((12f, 2f, 10f), (f.Gm.archersUsed, f.Gm.minersUsed, f.Gm.footmenUsed));
        Assert.Equal(24f, f.Gm.currentFood);
    }

    /// <summary>
    /// The first wave stands as soon as EnterBattle returns. With 45 footmen the waves are 20, 20
    /// and 5, and the short one ends the placement; with 40 the third wave finds nobody left.
    /// </summary>
    [Theory]
    [InlineData(45f, new[] { 20, 40, 45, 45 })]
    [InlineData(40f, new[] { 20, 40, 40, 40 })]
    [InlineData(19f, new[] { 19, 19, 19, 19 })]
    [InlineData(300f, new[] { 20, 40, 60, 80 })]
    public void Later_battles_place_a_wave_every_interval_while_the_last_one_met_its_cap(float footmen, int[] placedAfterWaves)
    {
        var f = LaterBattle(gm => gm.footmen = gm.footmenUsed = footmen);
        f.Gm.EnterBattle();
        for (var wave = 0; wave < placedAfterWaves.Length; wave++)
        {
            Assert.Equal(placedAfterWaves[wave], Placed(f));
            f.Run(1f);
        }
    }

    [Fact]
    public void A_large_army_is_placed_up_to_three_hundred_and_the_counts_are_whole_again_at_the_end()
    {
        var f = LaterBattle(gm =>
        {
            gm.footmen = gm.footmenUsed = 250;
            gm.elvenArchers = gm.archersUsed = 70;
        });
        f.Gm.EnterBattle();
        // The army is 320 strong, but 15 waves of 20 reach the limit of 300. The first comes at 0
        // s and the fifteenth at 14 s, so at 14.5 s all are out while the counts are still drawn
        // down; a second later they are restored.
        f.Run(14.5f);
        Assert.Equal(300, Placed(f));
        Assert.NotEqual(250f, f.Gm.footmenUsed);
        f.Run(1f);
        Assert.Equal(300, Placed(f));
        Assert.Equal((250f, 70f), (f.Gm.footmenUsed, f.Gm.archersUsed));
    }

    [Fact]
    public void Types_come_in_the_fixed_order_in_two_columns_with_the_plague_doctors_apart()
    {
        var f = LaterBattle(gm =>
        {
            gm.plagueDoctors = gm.plagueDoctorsUsed = 10;
            gm.knights = gm.knightsUsed = 2;
            gm.elvenArchers = gm.archersUsed = 3;
            gm.cyclops = gm.cyclopsUsed = 1;
            gm.dwarvenConstructs = gm.dwarvenConstructsUsed = 1;
        });
        // The 17 units fit into one wave, so their positions can be read without running any time.
        f.Gm.EnterBattle();

        static (float, float)[] At(FlowFixture f, string name) =>
            f.Spawned(name).Select(o => (o.transform.position.X, o.transform.position.Y)).ToArray();
        Assert.Equal(Enumerable.Range(0, 10).Select(i => (-16f, 7f - i)), At(f, "plagueDoctor"));
        Assert.Equal(new[] { (-16f, 12f) }, At(f, "dwarvenConstruct"));
        Assert.Equal(new[] { (-16f, 11f), (-16f, 10f) }, At(f, "knight"));
        Assert.Equal(new[] { (-20f, 12f), (-20f, 11f), (-20f, 10f) }, At(f, "elvenArcher"));
        Assert.Equal(new[] { (-20f, 9f) }, At(f, "cyclop"));
        Assert.All(f.World.AllObjects().Where(o => o.CompareTag(GameManager.PlayerUnitsTag)), o => Assert.Equal(0f, o.transform.position.Z));
    }

    [Fact]
    public void Every_shop_type_is_placed_once_in_the_order_from_its_own_count_and_template()
    {
        var order = GameManager.PlacementOrder;
        // Sorting both sides ignores the order but not the number, so a type missing from the
        // placement or listed twice fails here.
        Assert.Equal(PlayerUnitTable.All.Where(u => u.Tier != null).Select(u => u.Flag).Order(), order.Select(u => u.Flag).Order());
        Assert.Equal(["plaguedoctor", "cyclop"], [order[0].Flag, order[^1].Flag]);

        // One or two of each type, so a count wired to another type's template shows in the totals.
        var counts = order.Select((u, i) => (u, n: 1f + i % 2)).ToList();
        var f = LaterBattle(gm => counts.ForEach(c => c.u.FieldedCount!.Set(gm, c.n)));
        f.Gm.EnterBattle();
        // The counts alternate between 1 and 2 and add up to 37: 20 units come at once and 17
        // after a second.
        f.Run(2.5f);

        Assert.Equal(37, Placed(f));
        Assert.All(counts, c => Assert.Equal((c.u.Template, (int)c.n), (c.u.Template, f.Count(c.u.Template))));
        // Runs past the end of the placement, when each fielded count must be back at its starting
        // value.
        f.Run(14f);
        Assert.All(counts, c => Assert.Equal((c.u.Fielded, c.n), (c.u.Fielded, c.u.FieldedCount!.Get(f.Gm))));
    }

    [Fact]
    public void The_twenty_first_unit_in_placement_order_waits_for_the_next_wave()
    {
        var f = LaterBattle(gm =>
        {
            gm.footmen = gm.footmenUsed = 18;
            gm.elvenArchers = gm.archersUsed = 4;
        });
        f.Gm.EnterBattle();
        // The 18 footmen leave two places in the wave, so the other two archers come with the next
        // one.
        Assert.Equal((18, 2), (f.Count("footman"), f.Count("elvenArcher")));
        f.Run(1f);
        Assert.Equal((18, 4), (f.Count("footman"), f.Count("elvenArcher")));
        // The second wave starts the columns afresh.
        Assert.Equal(new[] { 12f, 11f, 12f, 11f }, f.Spawned("elvenArcher").Select(o => o.transform.position.Y));
    }

    [Fact]
    public void A_placement_call_places_each_type_in_full_whatever_the_placed_count_holds()
    {
        var f = LaterBattle(gm => gm.footmen = gm.footmenUsed = 5);
        // The running count starts at 3 on purpose of the check: all 5 footmen are still placed,
        // and it ends at 3 + 5 = 8.
        f.Gm.footmenSpawned = 3f;
        f.Gm.unitsSpawned = 0f;
        f.Gm.InstantiateUnits(20);
        Assert.Equal(5, f.Count("footman"));
        Assert.Equal((8f, 5f), (f.Gm.footmenSpawned, f.Gm.unitsSpawned));
    }

    [Fact]
    public void Fractional_counts_round_up()
    {
        var f = LaterBattle(gm => gm.footmen = gm.footmenUsed = 2.5f);
        f.Gm.EnterBattle();
        Assert.Equal(3, f.Count("footman"));
    }

    [Fact]
    public void The_corner_shows_the_level_or_the_endgame_round_in_the_chosen_language()
    {
        var f = LaterBattle(gm => gm.footmen = gm.footmenUsed = 1, level: 7);
        f.Gm.EnterBattle();
        Assert.Equal("LEVEL 7", f.Gm.currentLevelTextCorner!.text);
        Assert.True(f.Gm.currentLevelTextCorner.gameObject.activeSelf);

        f.Gm.StopAllCoroutines();
        f.Gm.chinese = true;
        // The endgame round is the level less 30, so 33 reads as round 3.
        f.Gm.currentLevel = 33;
        f.Gm.EnterBattle();
        Assert.Equal("终局 3", f.Gm.currentEndgameRoundTextCorner!.text);
        f.Gm.chinese = false;
        f.Gm.StopAllCoroutines();
        f.Gm.EnterBattle();
        Assert.Equal("ENDGAME ROUND 3", f.Gm.currentEndgameRoundTextCorner.text);
    }

    [Fact]
    public void A_decided_battle_stops_the_placement_and_restores_the_fielded_counts_at_once()
    {
        var f = LaterBattle(gm => gm.footmen = gm.footmenUsed = 60);
        f.Gm.arenaMap = true;
        f.Gm.EnterBattle();
        f.Gm.StartSpawnEnemies();
        f.Run(1.1f);
        Assert.Equal(40, Placed(f));
        // Two waves are out, but the fielded count has fallen only by the first: 60 - 20 = 40.
        Assert.Equal(40f, f.Gm.footmenUsed);

        // All enemies fall: the check decides the battle.
        while (!f.Gm.checkWhoWonTriggered)
        {
            f.KillAll(GameManager.EnemyUnitsTag);
            f.Step();
        }
        Assert.Equal(60f, f.Gm.footmenUsed);

        // The shop changes the army; nothing of the old placement comes back to overwrite it.
        f.Gm.footmenUsed = 25f;
        // Longer than a full placement of 15 waves, so a routine still alive would have reached
        // its restoring step and overwritten the 25.
        f.Run(16f);
        Assert.Equal(25f, f.Gm.footmenUsed);
        // Only an upper limit, because the number of waves placed before the decision depends on
        // the length of the enemy script.
        Assert.True(Placed(f) <= 60);
    }

    [Fact]
    public void At_level_36_the_placement_waits_a_second_the_first_time_only()
    {
        var f = LaterBattle(gm => gm.footmen = gm.footmenUsed = 5, level: 36);
        f.Gm.EnterBattle();
        Assert.Equal(0, Placed(f));
        f.Run(1.05f);
        Assert.Equal(5, Placed(f));

        f.Gm.StopAllCoroutines();
        // Stopping the coroutines cuts the placement off before it restores the counts, so they
        // are refilled by hand. The five units already placed stay, which makes 10 with the second
        // army.
        f.Gm.RefillUnitsUsed();
        f.Gm.EnterBattle();
        Assert.Equal(10, Placed(f));
    }
}
