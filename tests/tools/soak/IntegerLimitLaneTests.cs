using Tidewake.Tools.Soak;
using Xunit;

namespace Tidewake.Tests.Tools.Soak;

/// <summary>The soak's rows at the 64-bit limits: against today's server every case is answered as it should be, so a
/// finding of the lane means a fault of the server, not of the lane's own requests.</summary>
public sealed class IntegerLimitLaneTests
{
    [Fact]
    public void TheLanesCasesFindNothingOnTheServerAsItIs()
    {
        using var lane = new IntegerLimitLane(16);
        var output = new StringWriter();
        IReadOnlyList<string> findings = lane.Run(60, output);
        Assert.True(findings.Count == 0, string.Join("\n", findings.Take(10)));
        // Battles against another player's row are among the cases, and the rankings were asked.
        Assert.Contains("addition(s) kept", output.ToString(), StringComparison.Ordinal);
    }
}
