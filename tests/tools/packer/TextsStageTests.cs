using System.Text;
using Tidewake.Packer.Tables;
using Tidewake.Packer.Texts;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class TextsStageTests
{
    [Fact]
    public void TextsAndSoftKeyLabelsBecomeTheTablesTheGameInstalls()
    {
        using var folder = new ContentFolder();
        folder.Write("text/softkey.tsv", "# labels\n決定\tOK\n");
        folder.Write("text/crew.tsv", "攻撃\tAttack\n\n<0>人\t<0> crew\n一行目\\n二行目\tFirst\\nSecond\n");

        var context = folder.Pack(new TextsStage());

        Assert.Empty(context.Errors);
        var xls = context.Records[TablesStage.RECORD];
        Assert.Equal("決定\tOK\n", Encoding.UTF8.GetString(xls.Entries.Single(e => e.Name == "softkey.txt").Data));
        Assert.Equal("攻撃\tAttack\n<0>人\t<0> crew\n一行目\\n二行目\tFirst\\nSecond\n",
            Encoding.UTF8.GetString(xls.Entries.Single(e => e.Name == "text.txt").Data));
        Assert.Equal(("text/crew.tsv", 3), context.SourceOf("xls.dat/text.txt#1"));
    }

    [Theory]
    [InlineData("攻撃\t", "text/a.tsv:1: \"攻撃\" has no English")]
    [InlineData("攻撃\t  ", "text/a.tsv:1: \"攻撃\" has no English")]
    [InlineData("攻撃", "text/a.tsv:1: a text line is the Japanese source, a TAB and the English, not 1 cells")]
    [InlineData("<0>人\tcrew", "text/a.tsv:1: the English of \"<0>人\" has the placeholders none where the source has <0>")]
    [InlineData("<0>と<1>\t<0> and <0>", "text/a.tsv:1: the English of \"<0>と<1>\" has the placeholders <0> <0> where the source has <0> <1>")]
    [InlineData("攻撃\tAttack\n攻撃\tStrike", "text/a.tsv:2: \"攻撃\" already has its English at text/a.tsv:1")]
    [InlineData("月曜までに\tby Monday", "text/a.tsv:1: the English of \"月曜までに\" has the placeholders none where the code fills <0>")]
    public void AMissingOrMismatchedEnglishFailsWithItsLine(string lines, string message)
    {
        using var folder = new ContentFolder();
        folder.Write("text/a.tsv", lines + "\n");

        Assert.Equal(message, Assert.Single(folder.Pack(new TextsStage()).Errors).Message);
    }

    [Fact]
    public void TheProjectsOwnTextsAreComplete()
    {
        string content = Path.Combine(RepositoryRoot.Path, "content");
        using var folder = new ContentFolder();
        var context = Packer.Packer.Run(content, folder.Data, [new TextsStage()]);

        Assert.Empty(context.Errors.Select(error => error.Message));
    }
}
