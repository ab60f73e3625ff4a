/*
 * Checks how printed play lines become a table of runs, without running a play. Lines go one by
 * one into a WeekRun, and WeekTable.Write then sets the finished runs side by side. Milestone
 * lines come from the play's own formatters, so a change of their format is tested here too, while
 * the closing lines are written out by hand and must be kept in step.
 */
using Tidewake.Tools.Playthrough;
using Tidewake.Tools.PlayWeek;
using Xunit;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>The week's table read from the lines that the play prints: a chapter's end in its column with the play time,
/// the money beside the supplies, and a run that did not reach the finale named with its dead end.</summary>
public sealed class PlayWeekTests
{
    /// <summary>
    /// The start is the same for each run, so the seed alone tells their rows apart.
    /// </summary>
    static WeekRun Played(int seed, params string[] lines)
    {
        var run = new WeekRun(new DateTimeOffset(2027, 1, 6, 3, 0, 0, TimeSpan.Zero), seed);
        foreach (string line in lines) run.Read(line);
        return run;
    }

    [Fact]
    public void TheTableGivesEachChaptersEndAndTheRunsThatFellShort()
    {
        // ClockLine takes frames, 20 to a second, then seconds waited: 20 * 600 and 86400 print as
        // 10:00 and +24h00.
        WeekRun won = Played(1,
            Play.MilestoneLine(Play.ClockLine(20 * 65, 86400), "Palm Path", 1, 1050, 97, 525, "1 1"),
            Play.MilestoneLine(Play.ClockLine(20 * 600, 86400), "the ship done", 1, 1110, 93, 525, "2 2"),
            $"{Play.ClockLine(20 * 610, 86400)} continued        rank  1  money     1110  in a new process, from the stored game",
            Play.MilestoneLine(Play.ClockLine(20 * 20000, 200000), "Emberkeys done", 40, 123456, 512, 900, "40 40"),
            "played to the end in 190 s of real time");
        WeekRun lost = Played(2,
            Play.MilestoneLine(Play.ClockLine(20 * 640, 86400), "the ship done", 1, 1225, 88, 525, "2 2"),
            "dead end at 94:44 (+34h04 waited): Parrot Fort: the course's formation check did not open");
        string table = WeekTable.Write([won, lost]);
        Assert.True(won.ReachedTheFinale);
        Assert.False(lost.ReachedTheFinale);
        // The "continued" line also carries a clock, rank and money, yet must not count as a
        // milestone.
        Assert.Equal(["Palm Path", "the ship done", "Emberkeys done"], won.Milestones.Select(m => m.Name));
        string[] rows = table.Split('\n');
        // Palm Path is a milestone but no chapter's end, so it gets no column.
        Assert.Contains(rows, r => r.Contains("| run ", StringComparison.Ordinal) && r.Contains("the ship", StringComparison.Ordinal) && r.Contains("Emberkeys", StringComparison.Ordinal) && !r.Contains("Palm Path", StringComparison.Ordinal));
        // 20000 seconds played are 333:20; 200000 waited are 55h33, the odd 20 seconds dropped.
        Assert.Contains(rows, r => r.Contains("seed 1", StringComparison.Ordinal) && r.Contains("10:00 +24h00", StringComparison.Ordinal) && r.Contains("333:20 +55h33", StringComparison.Ordinal) && r.Contains("finale", StringComparison.Ordinal));
        Assert.Contains(rows, r => r.Contains("seed 2", StringComparison.Ordinal) && r.Contains("10:40 +24h00", StringComparison.Ordinal) && r.Contains("DEAD END", StringComparison.Ordinal));
        Assert.Contains(rows, r => r.Contains("seed 1", StringComparison.Ordinal) && r.Contains("1110 / 93", StringComparison.Ordinal) && r.Contains("123456 / 512", StringComparison.Ordinal));
        Assert.Contains("seed 2: dead end at 94:44", table, StringComparison.Ordinal);
    }
}
