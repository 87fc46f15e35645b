using MageLegions.Desktop.Art;

namespace MageLegions.Desktop.Tests;

/// <summary>A page and its mipmaps going up a few strips a frame: every row of every level once, in order, and done only at the end.</summary>
public class StripScheduleTests
{
    [Theory]
    // A battle page as the painters make it (odd height, so the levels' heights round down), a budget below one row,
    // one that takes each level whole, a page one pixel wide and tall, and a one-byte-a-pixel glyph atlas.
    [InlineData(4096, 2020, 13, 4, 8L << 20)]
    [InlineData(300, 7, 9, 4, 100L)]
    [InlineData(64, 48, 7, 4, long.MaxValue)]
    [InlineData(1, 1, 1, 4, 1L)]
    [InlineData(2048, 2048, 12, 1, 1L << 20)]
    public void Every_row_of_every_level_goes_up_once_in_order_and_the_page_is_done_only_after_the_last(
        int width, int height, int levels, int bytesPerPixel, long budget)
    {
        var schedule = new StripSchedule(width, height, levels, bytesPerPixel);
        var strips = new List<StripSchedule.Strip>();
        while (!schedule.Done)
        {
            var next = schedule.Next(budget);
            Assert.NotNull(next);
            strips.Add(next.Value);
            Assert.True(next.Value.Bytes <= budget || next.Value.Rows == 1, $"{next} is over the budget of {budget}");
            Assert.True(strips.Count < 1_000_000, "the schedule does not move on");
        }
        Assert.Null(schedule.Next(budget));

        int w = width, h = height, at = 0;
        for (int level = 0; level < levels; level++)
        {
            int y = 0;
            for (; at < strips.Count && strips[at].Level == level; at++)
            {
                var s = strips[at];
                Assert.Equal((y, w, (long)s.Rows * w * bytesPerPixel), (s.Y, s.Width, s.Bytes));
                y += s.Rows;
            }
            Assert.Equal(h, y);
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        Assert.Equal(strips.Count, at);
    }

    [Fact]
    public void The_last_strip_is_the_one_that_makes_the_page_done()
    {
        var schedule = new StripSchedule(8, 8, 4, 4);
        Assert.Equal(new StripSchedule.Strip(0, 0, 8, 8, 256), schedule.Next(long.MaxValue));
        Assert.Equal(new StripSchedule.Strip(1, 0, 2, 4, 32), schedule.Next(40));
        Assert.Equal(new StripSchedule.Strip(1, 2, 2, 4, 32), schedule.Next(40));
        Assert.False(schedule.Done);
        Assert.Equal(new StripSchedule.Strip(2, 0, 2, 2, 16), schedule.Next(long.MaxValue));
        Assert.False(schedule.Done);
        Assert.Equal(new StripSchedule.Strip(3, 0, 1, 1, 4), schedule.Next(0));
        Assert.True(schedule.Done);
    }

    [Theory]
    [InlineData(0, 4, 1, 4)]
    [InlineData(4, 0, 1, 4)]
    [InlineData(4, 4, 0, 4)]
    [InlineData(4, 4, 1, 0)]
    public void A_picture_without_rows_columns_levels_or_bytes_is_refused(int width, int height, int levels, int bytesPerPixel) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new StripSchedule(width, height, levels, bytesPerPixel));
}
