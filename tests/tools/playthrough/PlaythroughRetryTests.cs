using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Playthrough;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>A first chapter whose crew is beaten at the reef's boss and retreats: the play does as a player does, home to
/// heal and train, and tries the reef again until it reaches the first island.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game. The seed and the start are one whose
/// crew loses the reef once on the first try, and no medal continues it, so that one loss is the retreat.</remarks>
public sealed class PlaythroughRetryTests(ITestOutputHelper output)
{
    static readonly DateTimeOffset Start = new(2032, 4, 30, 3, 59, 0, TimeSpan.Zero);

    [OwnProcessFact]
    public void AReefLostOnTheFirstTryIsTriedAgainAfterTrainingAtHome()
    {
        Environment.SetEnvironmentVariable("TIDEWAKE_PLAY_DEBUG_STAND", null);
        (int code, StringWriter said) = PlaythroughTests.Said(output, () => Play.Run(new PlayOptions(FirstChapter: true, Seed: 100, Start: Start, MedalContinues: 0)));
        string log = said.ToString();
        Assert.True(code == 0, log);
        int retreat = log.IndexOf("Gull Reef: the force", StringComparison.Ordinal);
        int again = log.IndexOf("Gull Reef: lost, so the crew go home to heal and train before try 2", StringComparison.Ordinal);
        int trained = log.IndexOf("training on ", again < 0 ? 0 : again, StringComparison.Ordinal);
        Assert.True(retreat >= 0 && again > retreat && trained > again, log);
        Assert.Contains(" Gullrock ", log[trained..], StringComparison.Ordinal);
    }
}
