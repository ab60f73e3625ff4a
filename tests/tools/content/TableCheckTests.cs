/*
 * Tests that TableCheck.Run reads each packed table with the row class at the same position in the
 * table list. An unreadable row is an error at its source line, unread cells are only a note, and
 * a list of the wrong length is an error of its own.
 */
using System.Text;
using Tidewake.Packer;
using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class TableCheckTests
{
    [Fact]
    public void EachRowIsReadByItsRowClassAndARowItCannotReadFailsAtItsLine()
    {
        string levels = string.Concat(Enumerable.Repeat("\t0", 14));
        var archive = new ArchiveWriter();
        var list = new StringBuilder();
        // The list needs one file for each row class, so all tables but number 12 are packed
        // empty.
        for (int c = 0; c < TableCheck.ROW_CLASSES.Length; c++)
        {
            string name = c == 12 ? "element.txt" : $"table{c:00}.txt";
            list.Append(name).Append('\n');
            // Row 0 fits exactly, row 1 has a spare cell 9 and gives the note, and row 2 stops too
            // early and gives the error.
            archive.Add(name, c == 12 ? Encoding.UTF8.GetBytes($"0\tShell\t1\t10{levels}\n1\tPearl\t1\t10{levels}\t9\n2\tReef\t1\n") : []);
        }
        archive.Add("scr.inf", Encoding.UTF8.GetBytes(list.ToString()));
        var problems = new ContentProblems(new Dictionary<string, (string, int)>
        {
            ["xls.dat/element.txt#1"] = ("tables/12-element.tsv", 5),
            ["xls.dat/element.txt#2"] = ("tables/12-element.tsv", 6),
        });

        TableCheck.Run(archive.ToBytes(), problems);

        Assert.StartsWith("tables/12-element.tsv:6: ItemElement cannot read this row: ", Assert.Single(problems.Errors));
        Assert.Contains("ItemElement leaves cells unread in 1 rows of element.txt (rows 1)", problems.Notes);
    }

    [Fact]
    public void AShortTableListFails()
    {
        var archive = new ArchiveWriter();
        archive.Add("scr.inf", "job.txt\n"u8.ToArray());
        var problems = new ContentProblems(new Dictionary<string, (string, int)>());

        TableCheck.Run(archive.ToBytes(), problems);

        // The packed list names job.txt without an entry for it, yet the wrong count must be the
        // only error.
        Assert.Equal("xls.dat/scr.inf: the table list names 1 files where the boot reads 47", Assert.Single(problems.Errors));
    }
}
