/*
 * Feeds `BenchCommand.Medians` the printed lines of three runs and checks both outcomes: a median
 * and raw values per figure, or null for everything.
 */
using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

/// <summary>A figure that needs a new process each time is the median of its runs, and no run may lack it.</summary>
public sealed class BenchMediansTests
{
    [Fact]
    public void Each_figure_is_the_median_of_its_runs_in_the_order_they_came()
    {
        string[] lines =
        [
            "worst_frame_ratio 0.9",
            "launch_s 2.5",
            "worst_frame_ratio 4.1",
            "launch_s 2.4",
            "a line that is no figure",
            "worst_frame_ratio 0.8",
            "launch_s 3",
        ];

        var figures = BenchCommand.Medians(lines, runs: 3)!;

        // Sorted, 0.8, 0.9, 4.1 gives 0.9, where a mean would give about 1.93; names keep the
        // order of first appearance.
        Assert.Equal(
            [("worst_frame_ratio", 0.9), ("launch_s", 2.5)],
            figures.Select(f => (f.Name, f.Median))
        );
        // Values stay in arrival order, so sorting for the median must not reorder this list.
        Assert.Equal([0.9, 4.1, 0.8], figures[0].Values);
    }

    /// <summary>
    /// In turn: two values for three runs, one complete figure beside an incomplete one, and no
    /// figure at all.
    /// </summary>
    [Theory]
    [InlineData("worst_frame_ratio 0.9|worst_frame_ratio 1.1")]
    [InlineData("worst_frame_ratio 0.9|worst_frame_ratio 1.1|worst_frame_ratio 1|launch_s 2")]
    [InlineData("")]
    public void A_run_that_gave_no_figure_fails_the_whole(string joined)
    {
        Assert.Null(BenchCommand.Medians(joined.Split('|'), runs: 3));
    }
}
