/*
 * Turns finished runs into text. Write gathers the chapter columns once and has Table lay out both
 * tables from them, which differ only in the functions that fill the chapter cells and the last
 * column. The runs must have ended first, as their milestones are read without a lock.
 */
using System.Text;

namespace Tidewake.Tools.PlayWeek;

/// <summary>The week's runs as two tables: the play time at which each reached each chapter's end, and the money and
/// supplies there.</summary>
internal static class WeekTable
{
    /// <summary>The milestone that ends a chapter, as the play names it.</summary>
    const string ChapterEnd = " done";

    public static string Write(IReadOnlyList<WeekRun> runs)
    {
        // Columns stand in the order the names first turn up, run by run, so a chapter missing
        // from the first run comes after all of that run's.
        var chapters = runs.SelectMany(r => r.Milestones).Select(m => m.Name).Where(n => n.EndsWith(ChapterEnd, StringComparison.Ordinal)).Distinct().ToList();
        // Only the headings lose the suffix ("One done" becomes "One"); Table looks milestones up
        // by the full name.
        string[] heads = [.. chapters.Select(c => c[..^ChapterEnd.Length])];
        var text = new StringBuilder();
        text.AppendLine("When each run reached the end of each chapter (play time, with the waits jumped over):");
        Table(text, runs, heads, chapters, m => $"{m.Time} +{m.Waited}", r => r.ReachedTheFinale ? "finale" : "DEAD END");
        text.AppendLine();
        text.AppendLine("Money / supplies at each chapter's end:");
        Table(text, runs, heads, chapters, m => $"{m.Money} / {m.Supplies}", _ => "");
        var dead = runs.Where(r => !r.ReachedTheFinale).ToList();
        if (dead.Count > 0)
        {
            text.AppendLine();
            foreach (WeekRun r in dead) text.AppendLine($"{r.Name}: {r.Outcome}");
        }
        return text.ToString();
    }

    static void Table(StringBuilder text, IReadOnlyList<WeekRun> runs, string[] heads, List<string> chapters, Func<WeekRun.Milestone, string> cell, Func<WeekRun, string> result)
    {
        // Cells must match the heading row in number, since widths are taken by index. A milestone
        // printed twice shows its first entry.
        var rows = runs.Select(r => (string[])[r.Name, .. chapters.Select(c => r.Milestones.FirstOrDefault(m => m.Name == c) is { } m ? cell(m) : "-"), result(r)]).ToList();
        string[] head = ["run", .. heads, ""];
        // Appending the heading's length gives Max a value even with no runs.
        int[] widths = [.. head.Select((h, i) => rows.Select(r => r[i].Length).Append(h.Length).Max())];
        void Line(string[] cells) => text.AppendLine("| " + string.Join(" | ", cells.Select((c, i) => c.PadRight(widths[i]))) + " |");
        Line(head);
        // Two more dashes cover the spaces beside each cell: width 3 gives five.
        text.AppendLine("|" + string.Join("|", widths.Select(w => new string('-', w + 2))) + "|");
        foreach (string[] row in rows) Line(row);
    }
}
