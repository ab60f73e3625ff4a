using System.Text;
using Tidewake.Packer;
using Tidewake.Packer.Tables;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class TablesStageTests
{
    static string Entry(PackContext context, string name) =>
        Encoding.UTF8.GetString(context.Records[TablesStage.RECORD].Entries.Single(entry => entry.Name == name).Data);

    static PackContext PackTables(ContentFolder folder)
    {
        var context = folder.Pack(new TablesStage());
        Assert.Empty(context.Errors.Select(error => error.Message));
        return context;
    }

    [Theory]
    [InlineData("7", "7")]
    [InlineData("Salt Cod", "Salt Cod")]
    [InlineData("[1, 2, 3]", "3\t1\t2\t3")]
    [InlineData("[]", "0")]
    [InlineData("[ ]", "0")]
    [InlineData("[[7, 8, 9], [5]]", "2\t3\t7\t8\t9\t1\t5")]
    [InlineData("[[], [0, 3]]", "2\t0\t2\t0\t3")]
    [InlineData("job:cook", "1")]
    [InlineData("[job:deckhand, job:cook]", "2\t0\t1")]
    [InlineData("[[job:cook, 40]]", "1\t2\t1\t40")]
    [InlineData("event:storm", "125")]
    [InlineData("[event:calm, event:storm]", "2\t3\t125")]
    [InlineData("\\[not a list]", "[not a list]")]
    [InlineData("\\job:cook", "job:cook")]
    [InlineData("[\\job:cook, \"Hello, sailor [sic]\"]", "2\tjob:cook\tHello, sailor [sic]")]
    [InlineData("time:noon", "time:noon")]
    [InlineData("Beware: krakens", "Beware: krakens")]
    public void CellsFlattenIntoTheFieldsTheReadersTake(string cell, string fields)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/09-job.tsv", "key\tname_\ndeckhand\tDeckhand\ncook\tCook\n");
        folder.Write("tables/18-event.tsv", "key\tid_\t@byid\ncalm\t3\nstorm\t125\n");
        folder.Write("tables/11-item.tsv", $"# one row under test\nkey\tvalue_\n\nthing\t{cell}\n");

        Assert.Equal(fields + "\n", Entry(PackTables(folder), "item.txt"));
    }

    [Fact]
    public void RowsLoseTheirKeysJoinContinuedLinesAndListTheTablesInOrder()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/00-deckchip.tsv", "key\ta\tb\tc\nplank\t1 \\\n2\t3\nrope\t4\t5\t6\n");
        folder.Write("tables/46-update.tsv", "key\tver\ttext\nv1\t208\tFirst voyage\n");

        var context = PackTables(folder);

        Assert.Equal("1\t2\t3\n4\t5\t6\n", Entry(context, "deckchip.txt"));
        string[] list = Entry(context, TablesStage.LIST).Split('\n');
        Assert.Equal(TablesStage.TABLE_COUNT + 1, list.Length);
        Assert.Equal(["deckchip.txt", "table01.txt"], list[..2]);
        Assert.Equal("update.txt", list[46]);
        Assert.Empty(Entry(context, "table01.txt"));
        Assert.Equal(("tables/00-deckchip.tsv", 4), context.SourceOf("xls.dat/deckchip.txt#1"));
    }

    [Theory]
    [InlineData("thing\t1\t2", 4, "the row has 2 cells after its key where the header has 1 columns")]
    [InlineData("thing", 4, "the row has 0 cells")]
    [InlineData("thing\tjob:captain", 4, "\"job:captain\" names nothing")]
    [InlineData("cook\t1\nx\t2\ncook\t3", 6, "the key \"cook\" is already used on line 4")]
    [InlineData("Thing\t1", 4, "must be lower-case")]
    [InlineData("thing\t[1, 2", 4, "no closing bracket")]
    [InlineData("thing\t[1,, 2]", 4, "empty element")]
    [InlineData("thing\t[1 [2]]", 4, "inside an element")]
    [InlineData("thing\t[1] 2", 4, "after the list's closing bracket")]
    [InlineData("thing\t[\"open]", 4, "no closing quote")]
    [InlineData("# a comment\nthing\t1 \\", 5, "no line follows")]
    public void AMistakeFailsWithItsFileAndLine(string rows, int line, string message)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/09-job.tsv", "key\tname_\ndeckhand\tDeckhand\n");
        folder.Write("tables/11-item.tsv", "# items\nkey\tvalue_\n\n" + rows + "\n");

        var error = Assert.Single(folder.Pack(new TablesStage()).Errors);

        Assert.StartsWith($"tables/11-item.tsv:{line}: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("tables/9-job.tsv", "key\tname_\n", "tables/9-job.tsv:1: a table source is named NN-name.tsv")]
    [InlineData("tables/47-extra.tsv", "key\tname_\n", "tables/47-extra.tsv:1: table numbers run from 00 to 46")]
    [InlineData("tables/10-job.tsv", "key\tname_\n", "tables/10-job.tsv:1: the table name \"job\" is already tables/09-job.tsv")]
    [InlineData("tables/09-other.tsv", "key\tname_\n", "tables/09-other.tsv:1: table 09 is already tables/09-job.tsv")]
    [InlineData("tables/12-bad.tsv", "# nothing but this\n", "tables/12-bad.tsv:1: a table source needs a header line")]
    [InlineData("tables/12-bad.tsv", "id\tname_\n", "tables/12-bad.tsv:1: the header's first column is \"key\"")]
    public void ABadTableFileFailsWithItsName(string file, string text, string message)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/09-job.tsv", "key\tname_\ndeckhand\tDeckhand\n");
        folder.Write(file, text);

        Assert.StartsWith(message, Assert.Single(folder.Pack(new TablesStage()).Errors).Message);
    }
}
