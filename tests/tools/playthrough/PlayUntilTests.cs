using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Playthrough;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>A run told to stop at a milestone plays up to it and stops there: the check that the milestone is one the
/// play reaches reads the packed tables in the run's own process, and the game started after it must not meet anything
/// that check left behind.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class PlayUntilTests(ITestOutputHelper output)
{
    static readonly string[] Run = ["--first-chapter", "--until", "the ship", "--start", "2027-01-06T00:00"];

    [OwnProcessFact]
    public void ARunToldToStopAtAMilestonePlaysToItAndStops()
    {
        (int code, StringWriter said) = PlaythroughTests.Said(output, () => PlaythroughCommand.Create().Parse(Run).Invoke());
        Assert.True(code == 0, said.ToString());
        Assert.Contains("the ship", said.ToString(), StringComparison.Ordinal);
        // It stops there: the survey of the home waters comes after the ship.
        Assert.DoesNotContain("Tidewake Shallows", said.ToString(), StringComparison.Ordinal);
    }
}
