/*
 * Checks how ConvertLanguagePack rewrites the segments of a delimited text file from the records
 * of a language pack. Install writes the static tables of Language directly instead of loading a
 * pack; each test then converts a small text and compares the bytes or the decoded string. Because
 * those tables are static, a test opens a LanguageState before it touches them and holds it until
 * it ends.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class PackConversionTests
{
    static Language.LangPackRecord Record(int id, string[] from, string[] to)
    {
        var record = new Language.LangPackRecord(id, "text", null);
        record.From.AddRange(from);
        record.To.AddRange(to);
        return record;
    }

    /// <summary>
    /// Builds the table for the one file "text": the index is the line number, so the array has one
    /// slot more than the highest line, and a line without positions stays null. Sorting by segment
    /// gives each line an ascending list, whatever order the caller uses.
    /// </summary>
    static void Install(params (int Line, int Segment, Language.LangPackRecord Record)[] positions)
    {
        var lines = new List<Language.RecordPosition>?[positions.Max(p => p.Line) + 1];
        foreach (var (line, segment, record) in positions.OrderBy(p => p.Segment))
            (lines[line] ??= []).Add(new Language.RecordPosition(line, segment, record));
        // The record list can stay empty here, because the conversion finds its records through
        // the line positions.
        Language.langPackRecords_ = [];
        Language.langPackLines_ = new() { ["text"] = lines };
        Language.langPackFormats_ = new() { ["text"] = new Language.LangPackFormat("text.txt", '\n', '\t') };
    }

    static string Convert(string file, string text) => Encoding.UTF8.GetString(Language.ConvertLanguagePack(file, Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void WithoutAPackEveryEntryComesBackAsTheSameArray()
    {
        using var state = new LanguageState();
        byte[] data = Encoding.UTF8.GetBytes("a\tb");
        Assert.Same(data, Language.ConvertLanguagePack("text.txt", data));
        Install((0, 0, Record(1, ["a"], ["A"])));
        // The name must match in the case of its extension. The folder, the capital T and the
        // trailing carriage return of the last call do not prevent a match.
        Assert.Same(data, Language.ConvertLanguagePack("text.TXT", data));
        Assert.Same(data, Language.ConvertLanguagePack("other.txt", data));
        Assert.Equal("A\tb", Convert("folder/Text.txt\r", "a\tb"));
    }

    [Fact]
    public void RecordsReplaceTheirSegmentsFromTheRightEnd()
    {
        using var state = new LanguageState();
        Install(
            (0, 1, Record(1, ["b"], ["B1", "B2"])),
            (0, 4, Record(2, ["e"], ["E"])),
            (1, 0, Record(3, ["x", "y"], ["XY"])),
            (2, 0, Record(4, ["keep"], [])));
        Assert.Equal("a\tB1\tB2\tc\td\tE\nXY\tz\nkeep\tme\nbeyond\n", Convert("text.txt", "a\tb\tc\td\te\nx\ty\tz\nkeep\tme\nbeyond\n"));
    }

    [Fact(Skip = Waiting.Foundation)]
    public void ShiftJisResourcesComeBackAsUtf8()
    {
        using var state = new LanguageState();
        Install((0, 0, Record(1, ["剣"], ["Sword"])));
        // .NET does not know shift_jis until this provider is registered, so GetEncoding would
        // throw without it.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        byte[] shiftJis = Encoding.GetEncoding("shift_jis").GetBytes("剣\t盾");
        Assert.Equal("Sword\t盾", Encoding.UTF8.GetString(Language.ConvertLanguagePack("text.txt", shiftJis)));
    }

    [Fact]
    public void ASegmentPastTheLineEndReplacesNothingThatIsNotThere()
    {
        using var state = new LanguageState();
        // Segment 5 of a line with one segment puts "A" directly after "x", without empty segments
        // between. Record 2 covers two segments, but only "b" exists, so "BC" replaces just that
        // one.
        Install((0, 5, Record(1, ["a"], ["A"])), (1, 1, Record(2, ["b", "c"], ["BC"])));
        Assert.Equal("x\tA\ny\tBC", Convert("text.txt", "x\ny\tb"));
    }
}
