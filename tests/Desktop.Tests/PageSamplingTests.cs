using MageLegions.Desktop.Rendering;

namespace MageLegions.Desktop.Tests;

/// <summary>
/// How often the field changes how a page is read: a change draws the batch so far, so a page drawn both large
/// and small must not change back and forth with every picture.
/// </summary>
public class PageSamplingTests
{
    private const uint Page = 7, Other = 9;

    /// <summary>Draws a frame of pictures from <paramref name="page"/> ('L' large, 's' small); returns the changes and the pages restored.</summary>
    private static (int Changes, List<uint> Restored) Frame(PageSampling sampling, string draws, uint page = Page)
    {
        int changes = 0;
        foreach (char d in draws)
            if (sampling.Draws(page, d == 'L', out _)) changes++;
        var restored = new List<uint>();
        sampling.EndFrame(restored);
        return (changes, restored);
    }

    [Fact]
    public void A_page_drawn_only_large_reads_level_zero_once_a_frame_and_goes_back_to_its_mipmaps_at_the_end()
    {
        var sampling = new PageSampling();
        for (int frame = 0; frame < 3; frame++)
        {
            var (changes, restored) = Frame(sampling, "LLLL");
            Assert.Equal(1, changes);
            Assert.Equal([Page], restored);
            Assert.Empty(sampling.LevelZeroPages);
        }
    }

    [Fact]
    public void A_page_drawn_large_and_small_by_turns_changes_at_most_twice_and_then_stays_on_its_mipmaps()
    {
        var sampling = new PageSampling();
        Assert.True(Frame(sampling, "LsLsLsLs").Changes <= 2);
        for (int frame = 0; frame < 3; frame++)
        {
            var (changes, restored) = Frame(sampling, "LsLsLsLs");
            Assert.Equal(0, changes);
            Assert.Empty(restored);
        }
    }

    [Fact]
    public void A_page_no_longer_drawn_small_waits_one_frame_before_it_reads_level_zero_again()
    {
        var sampling = new PageSampling();
        Frame(sampling, "sL");
        Assert.Equal(0, Frame(sampling, "LL").Changes);
        Assert.Equal(1, Frame(sampling, "LL").Changes);
    }

    [Fact]
    public void Each_page_is_judged_by_its_own_pictures()
    {
        var sampling = new PageSampling();
        for (int frame = 0; frame < 2; frame++)
        {
            Assert.False(sampling.Draws(Page, large: false, out _));
            Assert.True(sampling.Draws(Other, large: true, out bool otherLevelZero));
            Assert.True(otherLevelZero);
            Assert.False(sampling.Draws(Page, large: true, out bool pageLevelZero));
            Assert.False(pageLevelZero);
            var restored = new List<uint>();
            sampling.EndFrame(restored);
            Assert.Equal([Other], restored);
        }
    }
}
