using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Playthrough;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>The first chapter of the whole-game play: a new game named, the opening, the login bonus, a recruit hired,
/// the first two quests taken from the notice board and fought, the ship that the second one brings, the home waters
/// surveyed from the sea chart with their boarders fought, home for a second hand; then the game saved, quit and taken up
/// in a new process, the reef before the first island surveyed and the island reached, all by keys and taps on the real
/// screens.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game. It stops at the first island, to
/// stay short; <c>./dev playthrough</c> plays on. The game's clock starts at a fixed time, as the day's bonuses and the
/// turn of the game day change the play: the proof plays the same whatever day it runs on.</remarks>
public sealed class PlaythroughTests(ITestOutputHelper output)
{
    /// <summary>A Wednesday at midnight, before the game day turns at four, so that the wait for the login bonus crosses a
    /// turn; the chance of this start once beat a new crew at the second quest four times over.</summary>
    static readonly DateTimeOffset Start = new(2027, 1, 6, 0, 0, 0, TimeSpan.Zero);

    [OwnProcessFact]
    public void TheFirstChapterPlaysToTheFirstIslandThroughTheScreens()
    {
        // A developer's edit of the game, left set in the shell, never reaches the proof, nor its next processes.
        Environment.SetEnvironmentVariable("TIDEWAKE_PLAY_DEBUG_STAND", null);
        (int code, StringWriter said) = Said(output, () => Play.Run(new PlayOptions(FirstChapter: true, Shots: Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS"), Start: Start)));
        Assert.True(code == 0, said.ToString());
        Assert.DoesNotContain("DEBUG", said.ToString(), StringComparison.Ordinal);
        // Play time starts at the title: the start-up's frames, as many as its loading takes in real time on the machine
        // as it is, would make the same play read otherwise from one run to the next.
        Assert.StartsWith("0:02 (+0h00 waited)  new game ", said.ToString(), StringComparison.Ordinal);
        foreach (string milestone in new[] { "the ship", "Tidewake Shallows", "continued", "Gull Reef", "Gullrock" })
        {
            Assert.Contains(milestone, said.ToString(), StringComparison.Ordinal);
        }
    }

    /// <summary>Runs the play with what it prints caught, and hands the print to the test's output as well.</summary>
    internal static (int Code, StringWriter Said) Said(ITestOutputHelper output, Func<int> play)
    {
        var said = new StringWriter();
        TextWriter console = Console.Out, errors = Console.Error;
        Console.SetOut(said);
        Console.SetError(said);
        try
        {
            return (play(), said);
        }
        finally
        {
            Console.SetOut(console);
            Console.SetError(errors);
            output.WriteLine(said.ToString());
        }
    }
}
