/*
 * Checks the code that writes packs. OptimizeLanguagePack replaces repeated names with formulas
 * and can take over translations from a system pack, and MakeLangPackTemplate writes a whole CSV
 * from a template, from the installed pack or with translations from the server. Both return their
 * results through ref strings, which the tests compare row by row. One test loads an optimised
 * pack again, so that the writer and the formula reader must agree. Tests that want no system pack
 * remove the language archive first.
 */
using System.Text;
using Tidewake.Tests.Framework.Services;
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class PackWritingTests
{
    /// <summary>
    /// Each group of records serves one case: 1 to 3 share a name with different endings, 4 and 5 a
    /// name that first stands alone, 6 is only a number, 7 has quotes, 8 a continuation, 9 nested
    /// position tags, and 10 nothing but tags.
    /// </summary>
    const string Template =
        "1,text,0-1,Sword+1\n" +
        "2,text,1-1,Sword+2\n" +
        "3,text,2-1,Sword\n" +
        "4,text,3-1,Shield\n" +
        "5,text,4-1,Shield+5\n" +
        "6,text,5-1,12\n" +
        "7,text,6-1,Say \"hi\"\n" +
        "8,text,7-1,Potion\n" +
        ",,,Heals\n" +
        "9,text,8-1,<po=1><po=2>Name</po></po>\n" +
        "10,text,9-1,<po=c></po>\n" +
        ",,,Orphan\n";

    static string Optimise(string pack, out string copy, out string? footer, bool separate = false)
    {
        string original = "", copied = "";
        // Starts with a value that is no result, so a null afterwards shows that the method itself
        // cleared it.
        footer = "unset";
        Language.OptimizeLanguagePack(pack, Template, ref footer, ref original, ref copied, separate);
        copy = copied;
        return original;
    }

    static string Rows(params string[] rows) => string.Join("\n", rows);

    [Fact]
    public void RepeatedNamesReferToTheirFirstRecord()
    {
        using var state = new LanguageState();
        using var files = new PackagedFiles();
        files.Remove(Language.LANGUAGE_ARCHIVE);
        // Record 2 takes "Sword+1" without its last two characters and adds '+2', and record 3
        // does the same with an empty ending. Record 4 is a whole name, so record 5 needs no
        // length in its formula. The number 12 is left alone, and record 123456, which the
        // template does not have, passes through unchanged.
        string pack = Rows("\"@title\",\"English\"", "\"#00001\",\"Sword+1\"", "\"#00002\",\"Sword+2\"", "\"#00003\",\"Sword\"",
            "\"#00004\",\"Shield\"", "\"#00005\",\"Shield+5\"", "\"#00006\",\"12\"", "\"#00008\",\"Potion\"", ",\"Heals\"",
            "\"#123456\",\"Far\"");
        string optimised = Optimise(pack, out string copy, out string? footer);
        Assert.Equal(Rows("\"@title\",\"English\"", "\"#00001\",\"Sword+1\"", "\"#00002\",\"=MID(#00001,1,-2)&'+2'\"",
            "\"#00003\",\"=MID(#00001,1,-2)&''\"", "\"#00004\",\"Shield\"", "\"#00005\",\"=MID(#00004,1)&'+5'\"", "\"#00006\",\"12\"",
            "\"#00008\",\"Potion\"", ",\"Heals\"", "\"#123456\",\"Far\""), optimised);
        Assert.Equal("", copy);
        Assert.Null(footer);
    }

    [Fact]
    public void FormulasThatTheOptimiserWritesReadBackAsTheNames()
    {
        using var fixture = new PackFixture();
        fixture.Files.Remove(Language.LANGUAGE_ARCHIVE);
        fixture.Files.Add(Language.LANG_PACK_TEMPLATE_EN, Template);
        fixture.Files.Add(Language.LANG_PACK_TEMPLATE_JA, Template);
        string pack = Rows("\"@appli\",\"25\"", "\"#00001\",\"Espada+1\"", "\"#00002\",\"Espada+2\"", "\"#00004\",\"Escudo\"",
            "\"#00005\",\"Escudo+5\"", "\"#00007\",\"Diga \"\"oi\"\"\"");
        string optimised = Optimise(pack, out _, out _);
        // The optimised text must load as an ordinary pack: its formulas give the full names
        // again, and the doubled quotes of record 7 become single ones.
        Language.LoadLanguagePack(System.Text.Encoding.UTF8.GetBytes(optimised), null);
        Language.LangPackRecord?[] records = Language.langPackRecords_!;
        Assert.Equal(["Espada+2"], records[2]!.To);
        Assert.Equal(["Escudo+5"], records[5]!.To);
        Assert.Equal(["Diga \"oi\""], records[7]!.To);
    }

    [Fact]
    public void APackWithoutRecordsCannotBeOptimised()
    {
        using var state = new LanguageState();
        // A pack with only a header has no records to work on, and it fails just as a null pack
        // does.
        Assert.ThrowsAny<Exception>(() => Optimise("\"@title\",\"x\"", out _, out _));
        Assert.ThrowsAny<Exception>(() => Optimise(null!, out _, out _));
    }

    [Fact]
    public void TheSystemPackOfTheDeviceLanguageIsTakenOver()
    {
        using var state = new LanguageState();
        using var files = new PackagedFiles();
        // The pt folder has its own template for records 4 and 8 and two packs. For a device set
        // to pt-BR system_br.csv is used, and for pt-PT, tried at the end, generic.csv.
        files.Add(Language.LANGUAGE_ARCHIVE, new ArchiveWriter()
            .Add("pt/language_pack_template_ja.txt", "4,text,3-1,Shield\n8,text,7-1,Potion\n,,,Heals\n")
            .Add("pt/generic.csv", "\"@title\",\"Geral\"\n\"@language\",\"pt\"\n#4,Broquel")
            .Add("pt/system_br.csv", "\"@title\",\"Brasil\"\r\n\"@language\",\"pt-BR\"\r\n\"@author\",\"Equipe\"\r\n#4,Escudo\n#8,Poção\n,Cura")
            .Add("top.csv", "\"@language\",\"pt-BR\"")
            .Build());
        PackagedFiles.SetLocale("pt", "BR");
        string pack = Rows("\"@title\",\"Mine\"", "\"@language\",\"en-US\"", "\"#00001\",\"Sword+1\"", "\"#00004\",\"Shield\"",
            "\"#00005\",\"Shield+5\"", "\"#00008\",\"Potion\"", ",\"Heals\"");

        string optimised = Optimise(pack, out string copy, out string? footer, separate: true);
        // The footer is "br" together with system_br.csv and null with generic.csv.
        Assert.Equal("br", footer);
        // The title and language rows take the system pack's values. Its author row is not added,
        // because the pack being optimised has none.
        string header = Rows("\"@title\",\"Brasil\"", "\"@language\",\"pt-BR\"");
        // With separate set, the records that the system pack translates move to the copy and
        // record 1 stays. Record 5 is not in the system pack, but its name begins with "Shield",
        // so it becomes a formula on record 4 and moves as well.
        Assert.Equal(Rows(header, "\"#00001\",\"Sword+1\""), optimised);
        Assert.Equal(Rows(header, "\"#00004\",\"Escudo\"", "\"#00005\",\"=MID(#00004,1)&'+5'\"", "\"#00008\",\"Poção\"", ",\"Cura\""), copy);

        // Without separate everything stays in one text, in the order of the record numbers, and
        // the copy is empty.
        Assert.Equal(Rows(header, "\"#00001\",\"Sword+1\"", "\"#00004\",\"Escudo\"", "\"#00005\",\"=MID(#00004,1)&'+5'\"",
            "\"#00008\",\"Poção\"", ",\"Cura\""), Optimise(pack, out copy, out _));
        Assert.Equal("", copy);

        PackagedFiles.SetLocale("pt", "PT");
        Assert.Contains("Broquel", Optimise(pack, out _, out footer), StringComparison.Ordinal);
        Assert.Null(footer);
    }

    [Fact]
    public void TheJapaneseTemplateIsWrittenWithQuotesDoubledAndPositionTagsCut()
    {
        using var fixture = new PackFixture();
        fixture.Files.Remove(Language.LANGUAGE_ARCHIVE);
        // The template gets Windows line ends here, and the last check makes sure that none reach
        // the output.
        fixture.Files.Add(Language.LANG_PACK_TEMPLATE_JA, Template.Replace("\n", "\r\n", StringComparison.Ordinal));
        Config.OUTPUT_CSV_NAME = "out-put";
        string file = "", data = "";
        string? copy = "unset";
        // The first argument asks for the Japanese template. The number 208 is written as version
        // 2.08, so the last two digits are the decimals. The hyphen in the configured name
        // "out-put" is missing from the file name.
        Language.MakeLangPackTemplate(true, 208, ref file, ref data, ref copy, false);

        Assert.Equal("output_ja.csv", file);
        Assert.Null(copy);
        string[] rows = data.Split('\n');
        // Six header rows always come first here, so the records begin at index 6.
        Assert.Equal(["\"@title\",\"日本語\"", "\"@language\",\"ja-JP\"", "\"@scale\",\"auto\"", "\"@appli\",\"25 - Do not change\"",
            "\"@version\",\"2.08 - Do not change\"", "\"@author\",\"Your Name\""], rows[..6]);
        Assert.Contains("\"#00007\",\"Say \"\"hi\"\"\"", rows);
        // Both layers of the nested tags are cut, not just the outer one.
        Assert.Contains("\"#00009\",\"Name\"", rows);
        Assert.Contains("\"#00002\",\"=MID(#00001,1,-2)&'+2'\"", rows);
        Assert.Equal(",\"Heals\"", rows[Array.IndexOf(rows, "\"#00008\",\"Potion\"") + 1]);
        // Record 10 is empty once its tags are cut: it has no row, and its continuation follows the row before it.
        Assert.DoesNotContain(rows, r => r.StartsWith("\"#00010\"", StringComparison.Ordinal));
        Assert.Equal(",\"Orphan\"", rows[^1]);
        Assert.DoesNotContain('\r', data);
    }

    [Fact]
    public void ADeveloperBuildReexportsTheInstalledPack()
    {
        using var fixture = new PackFixture();
        fixture.Files.Remove(Language.LANGUAGE_ARCHIVE);
        // The records are given out of order, 2, 1 and 5, and come out sorted by number. Record 2
        // has a second entry although its template has one.
        Language.LoadLanguagePack(PackFixture.Pack("\"@title\",\"Chinese\"", "\"@language\",\"zh-tw\"", "\"@appli\",\"25\"",
            "#2,盾", ",牌", "#1,劍", "#5,弓"), null);
        // With DEBUG on and a pack installed, the call writes that pack instead of the English
        // template.
        Config.DEBUG = true;
        Config.OUTPUT_CSV_NAME = "output";
        string file = "", data = "";
        string? copy = null;
        Language.MakeLangPackTemplate(false, 1000, ref file, ref data, ref copy, true);

        // The hyphen of the language code becomes an underscore in the file name.
        Assert.Equal("output_zh_TW.csv", file);
        string[] rows = data.Split('\n');
        Assert.Equal(["\"@title\",\"Chinese\"", "\"@language\",\"zh-TW\""], rows[..2]);
        Assert.Equal("\"@version\",\"10.00 - Do not change\"", rows[4]);
        // The pack's records with all their entries, as the pack holds them; one it leaves untranslated gives no row,
        // nor do the template's continuation lines after it.
        Assert.Equal(["\"#00001\",\"劍\"", "\"#00002\",\"<po=c>盾</po>\"", ",\"<po=c>牌</po>\"", "\"#00005\",\"弓\""], rows[6..]);
        Assert.DoesNotContain("Potion", data, StringComparison.Ordinal);
        Assert.DoesNotContain("Heals", data, StringComparison.Ordinal);
    }

    [Fact]
    public void TheEnglishTemplateTakesTheServersTranslationsOfTheFrameworkTexts()
    {
        using var state = new LanguageState();
        using var files = new PackagedFiles();
        using var services = new ServiceFixture();
        files.Remove(Language.LANGUAGE_ARCHIVE);
        // Two records share the text "Message" and one sits inside a position tag, so the test
        // covers both repeated and tagged texts.
        files.Add(Language.LANG_PACK_TEMPLATE_EN,
            "1,text,0-1,Sword\n10,lib.language,0-0,Message\n11,lib.language,0-0,Message\n12,lib.language,0-0,<po=c>OK</po>\n");
        PackagedFiles.SetLocale("fr", "FR");
        services.Service.LoggedIn = true;
        // The reply has two chunks, the English texts and then the translations, paired by their
        // numbers: 3 turns "Message" into "Message FR". The blank first line is skipped, and 900
        // has no English partner and is not used.
        services.Server.Handler = r => r.Script == "langpack.php"
            ? LoopbackServer.Chunks(Encoding.UTF8.GetBytes(" \n3,Message\r\n7,\"<po=c>OK</po>\""), Encoding.UTF8.GetBytes("3,Message FR\n7,D'accord\n900,Seul"))
            : LoopbackServer.Ok("");
        Config.DEBUG = false;
        Config.OUTPUT_CSV_NAME = "output";
        string file = "", data = "";
        string? copy = null;
        Language.MakeLangPackTemplate(false, 208, ref file, ref data, ref copy, true);

        SeenRequest sent = services.Server.RequestsTo("langpack.php").Single();
        // The request asks for the framework texts in the language of the device.
        Assert.Equal(("lib", "fr-FR"), (sent.Query["mode"], sent.Query["lang"]));
        Assert.Equal("output.csv", file);
        string[] rows = data.Split('\n');
        // The header still describes the English template, although some of its texts are now
        // French.
        Assert.Equal(["\"@title\",\"English\"", "\"@language\",\"en-US\""], rows[..2]);
        // Each server translation serves one line; the second "Message" then refers to the first.
        Assert.Equal(["\"#00001\",\"Sword\"", "\"#00010\",\"Message FR\"", "\"#00011\",\"=#00010\"", "\"#00012\",\"D'accord\""], rows[6..]);
    }

    [Fact]
    public void ADamagedServerReplyStopsTheTemplate()
    {
        using var state = new LanguageState();
        using var files = new PackagedFiles();
        using var services = new ServiceFixture();
        files.Add(Language.LANG_PACK_TEMPLATE_EN, "10,lib.language,0-0,Message\n");
        services.Service.LoggedIn = true;
        services.Server.Handler = _ => LoopbackServer.Chunks(Encoding.UTF8.GetBytes("3,Message\nno number"), Encoding.UTF8.GetBytes("3,x"));
        string file = "", data = "";
        string? copy = null;
        // The row "no number" cannot be read, and the error leaves the call instead of giving a
        // template without the translations.
        Assert.ThrowsAny<FormatException>(() => Language.MakeLangPackTemplate(false, 208, ref file, ref data, ref copy, false));
    }
}
