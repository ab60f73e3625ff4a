using Tidewake.Tools.Playthrough;
using Xunit;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>The play's options that name a place or a time are refused before any play when the play cannot honour
/// them, with what it can: a milestone it never reaches would let a run play on to the end unasked.</summary>
public sealed class PlayOptionsTests
{
    static (int Code, string Said) Run(params string[] args)
    {
        var said = new StringWriter();
        TextWriter errors = Console.Error;
        Console.SetError(said);
        try
        {
            return (PlaythroughCommand.Create().Parse(args).Invoke(), said.ToString());
        }
        finally
        {
            Console.SetError(errors);
        }
    }

    [Fact]
    public void AnUnknownMilestoneIsRefusedWithTheKnownOnes()
    {
        (int code, string said) = Run("--until", "nosuch");

        Assert.Equal(2, code);
        Assert.StartsWith("--until: \"nosuch\" is no milestone of the play", said, StringComparison.Ordinal);
        // The steps of the play, the chapters' ends and the content's names are listed, each kind on its line.
        foreach (string known in new[] { "second recruit", "Coralreach done", "an egg hatched", "Palm Path", "Gullrock", "Gull Reef", "Black Tide", "Emberkeys", "NAME a Gunner" })
        {
            Assert.Contains(known, said, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ABadStartIsRefused()
    {
        (int code, string said) = Run("--start", "2027-02-29T03:00");

        Assert.Equal(2, code);
        Assert.Equal("--start: \"2027-02-29T03:00\" is no date and time", said.Trim());
    }

    [Theory]
    [InlineData("Wren Marlow\b", "Wren Marlow")]
    [InlineData("Wren Marlow\b a Swordsman", "Wren Marlow a Swordsman")]
    [InlineData("Gull Reef", "Gull Reef")]
    public void ANameIsPrintedWithoutTheGamesEndMark(string name, string shown)
    {
        Assert.Equal(shown, Play.Shown(name));
    }

    [Theory]
    [InlineData("Palm Path", true)]
    [InlineData("the ship", true)]
    [InlineData("Galeholm done", true)]
    [InlineData("a treasure upgraded", true)]
    [InlineData("Smoke Reef", true)]
    [InlineData("Black Tide", true)]
    [InlineData("Wren Marlow a Gunner", true)]
    [InlineData("palm path", false)]
    [InlineData(" a Gunner", false)]
    [InlineData("Wren Marlow a Pastry Chef", false)]
    [InlineData("", false)]
    public void AMilestoneIsKnownByItsExactName(string name, bool known)
    {
        Assert.Equal(known, Play.IsMilestone(name, Play.PackedContent()));
    }
}
