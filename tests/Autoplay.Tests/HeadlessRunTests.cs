using MageLegions.Autoplay;

namespace MageLegions.Autoplay.Tests;

/// <summary>The headless run of the benchmark: one seed plays one run.</summary>
[Collection(SmokeCollection.Name)]
public class HeadlessRunTests
{
    [Fact]
    public void Two_runs_with_one_seed_end_at_the_same_level_with_the_same_gold_shards_and_army()
    {
        var first = HeadlessRun.Play(seed: 11, lastLevel: 3);
        var second = HeadlessRun.Play(seed: 11, lastLevel: 3);

        Assert.True(first.LevelsWon >= 1 || first.Defeated, first.ToString());
        Assert.Equal(0, first.Errors);
        Assert.Equal(first.LevelReached, second.LevelReached);
        Assert.Equal(first.Gold, second.Gold);
        Assert.Equal(first.BloodShards, second.BloodShards);
        Assert.Equal(first.Army, second.Army);
        Assert.Equal(first.Purchases, second.Purchases);
        Assert.Equal(first.Frames, second.Frames);
    }
}
