/*
 * Plays seeded runs through HeadlessRun.Play and checks the returned record. One test demands a
 * full victory without errors; the other plays a short run twice and compares the results field by
 * field.
 */
using MageLegions.Autoplay;

namespace MageLegions.Autoplay.Tests;

/// <summary>The headless run of the benchmark: one seed plays one run.</summary>
[Collection(SmokeCollection.Name)]
public class HeadlessRunTests
{
    [Fact]
    public void The_player_wins_a_whole_run_at_Normal_from_the_main_menu_to_the_final_victory()
    {
        var run = HeadlessRun.Play(seed: 5);

        Assert.True(run.FinalVictory, run.ToString());
        Assert.Equal("Normal", run.Difficulty);
        Assert.Equal(35, run.LevelsWon);
        Assert.Equal(0, run.Errors);
        // It got there as a player does: the shop's gold spent, its spells cast.
        Assert.True(run.Purchases > 30 && run.SpellsCast > 100, run.ToString());
    }

    [Fact]
    public void Two_runs_with_one_seed_end_at_the_same_level_with_the_same_gold_shards_and_army()
    {
        var first = HeadlessRun.Play(seed: 11, lastLevel: 3);
        var second = HeadlessRun.Play(seed: 11, lastLevel: 3);

        // Two runs that both stopped before deciding a battle would also match, so the first must
        // have won a level or been defeated.
        Assert.True(first.LevelsWon >= 1 || first.Defeated, first.ToString());
        Assert.Equal(0, first.Errors);
        Assert.Equal(first.LevelReached, second.LevelReached);
        Assert.Equal(first.Gold, second.Gold);
        Assert.Equal(first.BloodShards, second.BloodShards);
        Assert.Equal(first.Army, second.Army);
        Assert.Equal(first.Purchases, second.Purchases);
        // Equal frame counts tie down the pacing too, not just the end state.
        Assert.Equal(first.Frames, second.Frames);
    }
}
