/*
 * Checks how Language turns rows of source and translation into its lookup tables, and what
 * TranslateText and TranslateSoftLabel then find in them. SetTextTable stores a row under several
 * spellings of its source, so that differently written tags still match, and spreads the rows over
 * buckets that may be null. The tables are static, so each test holds a LanguageState while it
 * changes them. The last two tests cover loading, from an archive and through a hook.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class TextTableTests
{
    /// <summary>
    /// An empty line becomes a row with one empty cell, not a row without cells, which is how the
    /// tests make short rows.
    /// </summary>
    static string[][] Rows(params string[] lines) => lines.Select(l => l.Split('\t')).ToArray();

    /// <summary>
    /// Lists the stored sources, variants included, passing over null buckets. Their order follows
    /// the buckets, so callers sort them or test each one.
    /// </summary>
    static string[] Sources() =>
        Language.textTable_!.Where(b => b != null).SelectMany(b => b).Select(r => r[0]).ToArray();

    [Fact]
    public void DecimalAndHexColourSourcesAreBothFound()
    {
        using var state = new LanguageState();
        // Two rows give four sources, one decimal and one lower-case hex form each: 60,100,200 is
        // 3c64c8, and FF0000 is 255,0,0.
        Language.SetTextTable(Rows("<co=60,100,200>青</co>\tBlue", "<co=FF0000>赤</co>\tRed"));
        Assert.Equal(["<co=255,0,0>赤</co>", "<co=3c64c8>青</co>", "<co=60,100,200>青</co>", "<co=ff0000>赤</co>"],
            Sources().Order(StringComparer.Ordinal));
        Assert.Equal("Blue", Language.TranslateText("<co=60,100,200>青</co>", true));
        Assert.Equal("Blue", Language.TranslateText("<co=3C64C8>青</co>", true));
        Assert.Equal("Red", Language.TranslateText("<co=255,0,0>赤</co>", true));
    }

    [Fact]
    public void VariantsCloseOpenTagsAndTakeTheOtherWaveDash()
    {
        using var state = new LanguageState();
        // Sources with an unclosed tag must be found with and without the closing tag. The green
        // row needs two changes at once: 00ff00 becomes 0,255,0 and the tag is closed.
        Language.SetTextTable(Rows("<si=20>大きい\tBig", "A～B\tA to B", "<co=00ff00>緑\tGreen"));
        Assert.Equal("Big", Language.TranslateText("<si=20>大きい</si>", true));
        Assert.Equal("Big", Language.TranslateText("<si=20>大きい", true));
        Assert.Equal("A to B", Language.TranslateText("A〜B", true));
        Assert.Equal("Green", Language.TranslateText("<co=0,255,0>緑</co>", true));
        Assert.Equal("Green", Language.TranslateText("<co=00ff00>緑", true));
    }

    [Fact]
    public void PositionPrefixesAreCutFromTableCells()
    {
        using var state = new LanguageState();
        Language.SetTextTable(Rows("<po=c>中央\t<po=c><co=ff0000>Centre", "剣\t<po=r>Sword"));
        // The table's own prefix is gone and the open colour tag has been closed. In the next
        // check the prefix of the text itself is set aside for the lookup and put back in front.
        Assert.Equal("<co=ff0000>Centre</co>", Language.TranslateText("中央", true));
        Assert.Equal("<po=l><co=ff0000>Centre</co>", Language.TranslateText("<po=l>中央", true));
        Assert.Equal("Sword", Language.TranslateText("剣", true));
    }

    [Fact]
    public void BackslashesBecomeYenOutsideJapanese()
    {
        using (var english = new LanguageState(1))
        {
            string[][] rows = Rows("a\\b\tc\\d");
            Language.SetTextTable(rows);
            // The conversion writes into the caller's rows. The looked-up text is converted too,
            // so a backslash still finds the row.
            Assert.Equal(["a¥b", "c¥d"], rows[0]);
            Assert.Equal("c¥d", Language.TranslateText("a\\b", true));
        }
        using (var japanese = new LanguageState(0))
        {
            string[][] rows = Rows("a\\b\tc\\d");
            Language.SetTextTable(rows);
            Assert.Equal(["a\\b", "c\\d"], rows[0]);
        }
    }

    [Fact]
    public void ShortRowsAndShortColourTagsLoseOnlyThemselves()
    {
        using var state = new LanguageState();
        // The empty line after a final line feed and a colour of three digits used to cost the whole table.
        Language.SetTextTable(Rows("<co=f00>赤</co>\tRed", "", "剣\tSword", "<co=f00>橙\tOrange"));
        Assert.Equal("Sword", Language.TranslateText("剣", true));
        Assert.Equal("Red", Language.TranslateText("<co=f00>赤</co>", true));
        Assert.Equal("Orange", Language.TranslateText("<co=f00>橙</co>", true));
        // Three digits give no decimal form, so a source with a comma would mean that one had been
        // made up.
        Assert.DoesNotContain(Sources(), s => s.Contains(',', StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyListGivesOneEmptyBucketAndNullClears()
    {
        using var state = new LanguageState();
        Language.SetTextTable([]);
        // An empty list leaves an array with one null bucket, so code walking the buckets must
        // expect null; only a null argument clears the table itself.
        Assert.Single(Language.textTable_!);
        Assert.Null(Language.textTable_![0]);
        Language.SetTextTable(null);
        Assert.Null(Language.textTable_);
    }

    [Fact]
    public void SoftLabelRowsShowBackslashesAsYenInEveryLanguage()
    {
        // Japanese is chosen because the text table leaves backslashes alone there, while soft
        // labels convert them. Only the first two cells change; the third keeps its backslash.
        using var state = new LanguageState(0);
        string[][] rows = Rows("a\\b\tc\\d\te\\f", "");
        Language.SetSoftLabelTable(rows);
        Assert.Equal(["a¥b", "c¥d", "e\\f"], rows[0]);
        Assert.Equal("c¥d", Language.TranslateSoftLabel("a¥b"));
        Assert.Equal("x", Language.TranslateSoftLabel("x"));
    }

    [Fact(Skip = Waiting.Foundation)]
    public void TableFilesReadFromAnArchive()
    {
        using var state = new LanguageState();
        using var files = new PackagedFiles();
        var jar = new JarInflater(new ArchiveWriter()
            .Add("text.txt", "改行\\nあり\tLine\\nbreak\r\n剣\tSword\n")
            .Add("softkey.txt", "戻る\tBa\\nck").Build());
        Language.LoadTranslateTable(jar);
        // A written backslash and n become a real line feed in both cells. Rows end at the line
        // feed alone, so the carriage return stays in the translation.
        Assert.Equal("Line\nbreak\r", Language.TranslateText("改行\nあり", true));
        Assert.Equal("Sword", Language.TranslateText("剣", true));
        // Soft labels keep the backslash and n as two characters; the replacement undoes the yen
        // conversion before comparing.
        Assert.Equal("Ba\\nck", Language.softlabelTable_![0][1].Replace("¥", "\\", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHookReplacesTheStoredTables()
    {
        using var state = new LanguageState();
        int calls = 0;
        Language.translateTableMethod_ = () => calls++;
        Language.LoadTranslateTable();
        Assert.Equal(1, calls);
    }
}
