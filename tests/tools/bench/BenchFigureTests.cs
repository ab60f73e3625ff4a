/*
 * Checks how repeated bench measurements collapse into one figure per name: the run with the
 * median value is kept, and its note gains every run's value.
 */
using Tidewake.Tools.Bench;
using Xunit;

namespace Tidewake.Tests.Tools.Bench;

public sealed class BenchFigureTests
{
    [Fact]
    public void StartsMeasuredSeveralTimesGiveTheMedianRunWithEveryRunsValueAndOtherFiguresStayAsTheyAre()
    {
        BenchFigure[] runs =
        [
            new("first start", 2.5, "s", 3, true, "menu at 6.1 s"),
            new("title share", 20, "%", 25, true),
            new("first start", 1.5, "s", 3, true, "menu at 5.0 s"),
            new("title share", 10, "%", 25, true),
            new("first start", 3.5, "s", 3, true, "menu at 7.2 s"),
            new("a save", 6, "ms", 100, true, "the record"),
        ];

        BenchFigure[] figures = [.. BenchFigure.Medians(runs)];

        Assert.Equal(["first start", "title share", "a save"], figures.Select(f => f.Name));
        // Sorted, the values are 1.50, 2.50 and 3.50, so the first run is the median and keeps its
        // own 6.1 s note; the list added after it stays in the order the runs were made.
        Assert.Equal(new BenchFigure("first start", 2.5, "s", 3, true, "menu at 6.1 s; median of 3 runs: 2.50, 1.50, 3.50 s"), figures[0]);
        // Of an even count the lower middle one, a figure that was measured.
        Assert.Equal(new BenchFigure("title share", 10, "%", 25, true, "median of 2 runs: 20.00, 10.00 %"), figures[1]);
        Assert.Equal(runs[5], figures[2]);
    }
}
