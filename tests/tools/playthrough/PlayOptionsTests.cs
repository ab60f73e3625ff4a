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
        foreach (string known in new[] { "second recruit", "Coralreach done", "an egg hatched", "Palm Path", "Gullrock", "Gull Reef", "Black Tide", "Emberkeys", "NAME a Gunner", "NAME an Archer", "NAME an Admiral" })
        {
            Assert.Contains(known, said, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("2027-02-29T03:00", "is no date and time")]
    [InlineData("", "is no date and time")]
    // A date the calendar holds but the game's clock cannot run from: the play failed two minutes in.
    [InlineData("9999-12-31T23:59", "is outside the times the game's clock can be started at, 1970-01-01T00:00 to 9997-12-31T23:59 UTC")]
    // Its saves would hold a clock past what a save may: the play stopped at its first chapter's end.
    [InlineData("9998-12-31T23:59", "is outside the times")]
    [InlineData("0001-01-01", "is outside the times")]
    [InlineData("1970-01-01T00:30+01:00", "is outside the times")]
    public void ABadStartIsRefused(string start, string why)
    {
        (int code, string said) = Run("--start", start);

        Assert.Equal(2, code);
        Assert.StartsWith($"--start: \"{start}\" {why}", said.Trim(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("1970-01-01T00:00Z")]
    [InlineData("9997-12-31T23:59")]
    [InlineData("2030-01-01T04:00-08:00")]
    public void AStartTheClockCanRunFromIsTaken(string start)
    {
        Assert.Null(PlaythroughCommand.StartRefusal(start));
    }

    [Theory]
    [InlineData("Wren Marlow\b", "Wren Marlow")]
    [InlineData("Wren Marlow\b a Swordsman", "Wren Marlow a Swordsman")]
    [InlineData("Gull Reef", "Gull Reef")]
    public void ANameIsPrintedWithoutTheGamesEndMark(string name, string shown)
    {
        Assert.Equal(shown, Play.Shown(name));
    }

    [Fact]
    public void WhatThePlayPrintsCarriesNoControlMarks()
    {
        var said = new StringWriter();
        var shown = new Play.ShownWriter(said);
        shown.WriteLine("78:45 fed 2 Captain's Feast to Wren Marlow\b (lv 7 to 8)");
        shown.Write('\b');
        shown.Write("a\tb\u0007\n");

        Assert.Equal($"78:45 fed 2 Captain's Feast to Wren Marlow (lv 7 to 8){Environment.NewLine}a\tb\n", said.ToString());
    }

    [Theory]
    [InlineData("Palm Path", true)]
    [InlineData("the ship", true)]
    [InlineData("Galeholm done", true)]
    [InlineData("a treasure upgraded", true)]
    [InlineData("Smoke Reef", true)]
    [InlineData("Black Tide", true)]
    [InlineData("Wren Marlow a Gunner", true)]
    [InlineData("Wren Marlow an Archer", true)]
    [InlineData("Wren Marlow a Archer", false)]
    [InlineData("palm path", false)]
    [InlineData(" a Gunner", false)]
    [InlineData("Wren Marlow a Pastry Chef", false)]
    [InlineData("", false)]
    public void AMilestoneIsKnownByItsExactName(string name, bool known)
    {
        Assert.Equal(known, Play.IsMilestone(name, Play.PackedContent()));
    }
}
