using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Playthrough;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>A run told to stop at a milestone that it never meets says so and fails, as a run that did not do what it was
/// asked: here a milestone of a later chapter, asked of a run of the first chapter only.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class PlayUntilUnreachedTests(ITestOutputHelper output)
{
    static readonly string[] Run = ["--first-chapter", "--until", "Coralreach done", "--start", "2027-01-06T00:00"];

    [OwnProcessFact]
    public void AMilestoneNeverMetIsAFailure()
    {
        (int code, StringWriter said) = PlaythroughTests.Said(output, () => PlaythroughCommand.Create().Parse(Run).Invoke());
        Assert.Equal(1, code);
        Assert.Contains("did not reach Coralreach done: played the first chapter", said.ToString(), StringComparison.Ordinal);
    }
}
