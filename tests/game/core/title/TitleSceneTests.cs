/*
 * Checks how the title scene picks its crew from the jobs not yet found. Each test sets the job
 * table, and in places the saved flags that override it, then calls ChooseCrew and reads the
 * figures from crews_. The choice is random, so the tests check ranges and distinctness, not exact
 * jobs.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Core.Title;

public sealed class TitleSceneTests : IDisposable
{
    readonly TitleFixture fixture_ = new();

    public void Dispose() => fixture_.Dispose();

    AppData State => fixture_.State;

    static Job Known(sbyte firstFind) => new() { firstFind_ = firstFind };

    /// <summary>
    /// Writes the number of flags and then one byte for each, in job order; 0 stands for a job not
    /// yet found.
    /// </summary>
    static byte[] FoundFlags(params sbyte[] flags)
    {
        var stream = new ByteArrayOutputStream();
        StreamUtil.WriteInt(stream, flags.Length);
        foreach (sbyte flag in flags) StreamUtil.WriteByte(stream, flag);
        return stream.ToByteArray();
    }

    [Fact]
    public void WithAtMostTwoJobsLeftToFindTheSceneHasNoCrew()
    {
        State.jobList_ = [Known(1), Known(0), Known(0), Known(1)];
        fixture_.Title.ChooseCrew();
        Assert.Equal(0, fixture_.Title.crews_.Size());

        // The saved flags win over the table's; a flag for a job the table lacks is no candidate.
        State.sysSave_.bins![AppData.SYSSAVEB_FIND_JOB] = FoundFlags(1, 0, 1, 1, 0);
        fixture_.Title.ChooseCrew();
        Assert.Equal(0, fixture_.Title.crews_.Size());
    }

    [Fact]
    public void ThreeDifferentJobsNotYetFoundStandInTheSceneTwentyTwoPointsApart()
    {
        // The table alone would leave no candidate, so the crew can only come from the saved
        // flags, which leave jobs 0, 2, 3 and 4.
        State.jobList_ = [Known(1), Known(1), Known(1), Known(1), Known(1)];
        State.sysSave_.bins![AppData.SYSSAVEB_FIND_JOB] = FoundFlags(0, 1, 0, 0, 0);
        fixture_.Title.ChooseCrew();

        Vector<int[]> crews = fixture_.Title.crews_;
        Assert.Equal(3, crews.Size());
        int[][] figures = Enumerable.Range(0, 3).Select(i => crews.ElementAt(i)).ToArray();
        // A figure holds its job index at 0, its offset at 1 and a value of 0 or 1 at 2. The
        // offsets are 22 times the figure's place in the row.
        Assert.Equal([0, 22, 44], figures.Select(f => f[1]));
        Assert.Equal(3, figures.Select(f => f[0]).Distinct().Count());
        Assert.All(figures, f => Assert.Contains(f[0], new[] { 0, 2, 3, 4 }));
        Assert.All(figures, f => Assert.InRange(f[2], 0, 1));
    }
}
