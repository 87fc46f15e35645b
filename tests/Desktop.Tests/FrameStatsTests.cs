using MageLegions.Desktop.Host;

namespace MageLegions.Desktop.Tests;

public class FrameStatsTests
{
    [Fact]
    public void The_summary_counts_slow_frames_after_the_warm_up_and_leaves_scene_loads_out_of_the_hitches()
    {
        var stats = new FrameStats();
        long bytes = 0;
        // The warm-up: slow frames that count for nothing.
        for (int i = 0; i < FrameStats.WarmUpFrames; i++) stats.Record(200.0, bytes += 100_000);
        for (int i = 0; i < 200; i++)
        {
            double ms = i switch { 10 => 20.0, 20 => 40.0, 30 => 90.0, _ => 10.0 };
            if (i == 30) stats.SceneLoaded();
            // The smoke run's player allocates; the game and the window 500 bytes a frame.
            stats.Exclude(4_000);
            stats.Record(ms, bytes += 4_500);
        }

        string line = stats.Summary(0, 0);
        Assert.Contains("3 frames over 16.7 ms, 2 over 33 ms, worst 90.0 ms (frame 61)", line);
        Assert.Contains("outside scene loads 1 over 25 ms and worst 40.0 ms (frame 51)", line);
        Assert.Equal(500.0, stats.BytesPerFrame);
    }
}
