/*
 * Covers the two readers that turn text into arrays of records indexed by record number.
 * ReadTemplate fills the source texts and positions into an array passed by reference and also
 * returns the records grouped by file, while ReadLangPackRecords fills the translations from the
 * rows of a pack. The tests use local arrays and strings, so they need no fixture.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class PackRecordTests
{
    [Fact]
    public void TemplateLinesMakeRecordsWithPositionsAndContinuations()
    {
        Language.LangPackRecord?[] records = [];
        // The file name comes out in lower case. Only the first three commas separate fields, so
        // "a, b" keeps its own comma, and the empty last line adds nothing.
        var byFile = Language.ReadTemplate("15,Text,3-1&9-1,Attack\n,,,Power\n16,lib.language,0-0,a, b\n\n", ref records);
        Language.LangPackRecord attack = records[15]!;
        Assert.Equal("text", attack.File);
        Assert.Equal(["Attack", "Power"], attack.From);
        Assert.Equal([(3, 1), (9, 1)], attack.Positions.Select(p => (p.Line, p.Segment)));
        Assert.Equal("a, b", records[16]!.From[0]);
        Assert.Equal(["text", "lib.language"], byFile.Keys);
        Assert.Equal(512, records.Length);
    }

    /// <summary>
    /// The index is the record number, so 511 still fits into 512 slots, while 512 needs a second
    /// block and gives 1024.
    /// </summary>
    [Theory]
    [InlineData(511, 512)]
    [InlineData(512, 1024)]
    public void TheRecordArrayGrowsBy512(int highest, int length)
    {
        Language.LangPackRecord?[] records = [];
        Language.ReadTemplate(Encoding.UTF8.GetBytes("1,text,0-0,a\r\n" + highest + ",text,1-0,b"), ref records);
        Assert.Equal(length, records.Length);
        Assert.Equal("b", records[highest]!.From[0]);
    }

    [Fact]
    public void ALineShortOfCommasTakesThemFromTheNextLinesAndOnlyTheEndOfTheTemplateRefusesIt()
    {
        Language.LangPackRecord?[] records = [];
        // The first line breaks before its text; a position read past its line and segment keeps those two.
        Language.ReadTemplate("1,text,0-0\n,Sword\n2,text,1-0-7,Bow", ref records);
        Assert.Equal(("Sword", (0, 0)), (records[1]!.From.Single(), records[1]!.Positions.Select(p => (p.Line, p.Segment)).Single()));
        Assert.Equal(("Bow", (1, 0)), (records[2]!.From.Single(), records[2]!.Positions.Select(p => (p.Line, p.Segment)).Single()));

        // These fail in turn for a missing text with no line left to take it from, a record number
        // that is no number, and a position without a segment.
        Assert.Throws<FormatException>(() => Language.ReadTemplate("1,text,0-0\n", ref records));
        Assert.Throws<FormatException>(() => Language.ReadTemplate("x,text,0-0,a\n", ref records));
        Assert.Throws<FormatException>(() => Language.ReadTemplate("1,text,0,a\n", ref records));
    }

    [Fact]
    public void PackRowsAppendByRecordNumber()
    {
        // "orphan" comes before any record and is dropped. "#abc" is skipped but does not end
        // record 12, so "third" still joins it. The two rows of record 5 add up instead of
        // replacing each other. The negative number and the row without a comma are ignored. The
        // array has 13 slots, the highest number plus one, not a block of 512.
        Language.LangPackRecord?[] records = Language.ReadLangPackRecords(string.Join("\r\n",
            "\"@title\",\"Mine\"", ",\"orphan\"", "\"#00012\",\"a, b\"", ",second", "#abc,ignored", ",third", "word,x",
            "#3,x", "#7,y", "#5,one", "#5,two", "#-1,negative", "no comma"));
        Assert.Equal(13, records.Length);
        Assert.Equal(["a, b", "second", "third"], records[12]!.To);
        Assert.Equal(["one", "two"], records[5]!.To);
        Assert.Null(records[12]!.File);
        Assert.Empty(records[12]!.From);
        Assert.All(new[] { 0, 1, 2, 4, 6, 8 }, i => Assert.Null(records[i]));
    }

    [Fact]
    public void APackThatNamesAHugeRecordNumberIsRefusedWithoutMakingTheListForIt()
    {
        // Counting this thread's allocations shows that the number is refused before an array is
        // sized for it: the limit is 1 MiB, far below what two thousand million slots would take.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<FormatException>(() => Language.ReadLangPackRecords("\"#1\",\"one\"\r\n\"#2147483647\",\"past every template\""));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        // Record 1048576 is still accepted and needs one slot more than its number.
        Assert.Equal(1_048_577, Language.ReadLangPackRecords("#1048576,last").Length);
    }

    [Fact]
    public void DoubledQuotesInsideQuotedValuesReadAsOne()
    {
        // Only a value inside quotes has its doubled quotes joined. An unquoted value keeps them,
        // and a lone quote is kept as the text itself.
        Language.LangPackRecord?[] records = Language.ReadLangPackRecords("\"#1\",\"Say \"\"hi\"\"\"\n#2,plain \"\"kept\"\"\n#3,\"");
        Assert.Equal("Say \"hi\"", records[1]!.To[0]);
        Assert.Equal("plain \"\"kept\"\"", records[2]!.To[0]);
        Assert.Equal("\"", records[3]!.To[0]);
    }
}
