/*
 * Checks what LoadLanguagePack leaves in the static state of Language and Font. Each test creates
 * a PackFixture, passes a main pack and sometimes a partial one as bytes, and then reads the
 * records, the tables, the header values or the translated texts. The refusal tests compare the
 * state before and after a load that throws, since a failed load must not disturb the pack in use.
 * Further tests cover formulas between records, language codes and font scales.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class PackLoadingTests
{
    /// <summary>
    /// The header rows come first, so the pack passes the application check with the code pt-br and
    /// the scale 120%.
    /// </summary>
    static byte[] Portuguese(params string[] rows) => PackFixture.Pack([.. PackFixture.Header, .. rows]);

    /// <summary>
    /// Record numbers may be quoted and padded with zeros or written bare, and a row with no number
    /// continues the record before it, so "Cura" is the second entry of record 3. Records 5 and 10
    /// are left out on purpose, to show what an untranslated text gives.
    /// </summary>
    static readonly string[] Translations = ["\"#00001\",\"Espada\"", "#2,Escudo", "#3,Poção", ",Cura", "#11,Certo", "#12,Fechar"];

    [Fact]
    public void APackRewritesTheGameTablesAndTheBuiltInTexts()
    {
        using var fixture = new PackFixture();
        Language.LoadLanguagePack(Portuguese(Translations), null);

        Assert.Equal(("pt-BR", "Português", "Ana", 120), (Language.langPackCode_, Language.langPackTitle_, Language.langPackAuthor_, Language.langPackScale_));
        // The folders run from the full code to the bare language, the most specific first.
        Assert.Equal(["pt-BR", "pt"], Language.GetLanguagePackFolders()!);
        Assert.Equal(120, Font.requestFontScale_);
        Assert.Equal("pt-BR", Language.GetLanguageCode());

        Assert.Equal("Espada", Language.TranslateText("剣", true));
        // One record at two places: both lines of the stored table carry it.
        Assert.Equal("Poção", Language.TranslateText("薬", true));
        Assert.Equal("Poção", Language.TranslateText("薬2", true));
        // Record 3 has two entries, which fill neighbouring columns: "Poção" goes to column 1 and
        // "Cura" to column 2.
        Assert.Equal("Cura", Language.textTable_![1]!.First(r => r[0] == "薬")[2]);
        // The pack has no row for record 5, so the stored English remains.
        Assert.Equal("Bow", Language.TranslateText("弓", true));
        // The record's English sits inside a position tag: the translation gets the same tag.
        Assert.Equal(["<po=c>Escudo</po>"], Language.langPackRecords_![2]!.To);

        // "了解" is matched through the Japanese template, the second position of record 11 by its English "OK".
        Assert.Equal("Certo", Language.TranslateText("了解", true));
        Assert.Equal("Certo", Language.TranslateText("OK", true));
        // The Japanese template does not contain 決定, so this text keeps its built-in "OK" although
        // record 11 changed 了解.
        Assert.Equal("OK", Language.TranslateText("決定", true));
        Assert.Equal("Fechar", Language.TranslateText("閉じる", true));
        // The soft label gives the English words that the template has for record 12, not the
        // translation "Fechar".
        Assert.Equal("Close up", Language.TranslateSoftLabel("閉じる"));
        Assert.Equal("Message", Language.TranslateText("メッセージ", true));
    }

    [Fact]
    public void WithoutAPackTheBuiltInLanguageIsDescribedAndTablesAreReadPlain()
    {
        using var fixture = new PackFixture();
        // A pack is loaded first, so the null records and the scale of 100 below show that the
        // next load clears it and are not just the starting state.
        Language.LoadLanguagePack(Portuguese(Translations), null);
        Language.langPackFile_ = Language.ORVEL_JAPANESE;
        // Without a main pack the partial one is not used either: 剣 still reads "Sword" below, not
        // "Ignored".
        Language.LoadLanguagePack(null, Portuguese("#1,Ignored"));

        Assert.Null(Language.langPackRecords_);
        Assert.Null(Language.GetLanguagePackFolders());
        Assert.Equal(("ja-JP", "日本語", "Orvelworks", -1), (Language.langPackCode_, Language.langPackTitle_, Language.langPackAuthor_, Language.langPackScale_));
        Assert.Equal(100, Font.requestFontScale_);
        Assert.Equal("Sword", Language.TranslateText("剣", true));
        Language.langPackFile_ = Language.ORVEL_ENGLISH;
        Language.LoadLanguagePack(null, null);
        Assert.Equal(("en-US", "English"), (Language.langPackCode_, Language.langPackTitle_));
    }

    /// <summary>
    /// The first two rows name another application or none. Record 600 lies past the 512 slots that
    /// a template with numbers up to 12 gets, and its message is left open. The last row has a
    /// formula whose second argument is not a number.
    /// </summary>
    [Theory]
    [InlineData("\"@appli\",\"26\"", "The language packs for different applications.")]
    [InlineData("\"@title\",\"No appli\"", "The language packs for different applications.")]
    [InlineData("#600,Beyond", null)]
    [InlineData("#1,=MID(#2,x)", "Record 1 of the language pack has a formula that cannot be read: =MID(#2,x)")]
    public void ARefusedPackLeavesTheEarlierPackWhole(string row, string? message)
    {
        using var fixture = new PackFixture();
        Language.LoadLanguagePack(Portuguese(Translations), null);
        Language.LangPackRecord?[] records = Language.langPackRecords_!;
        var lines = Language.langPackLines_;
        string[][][]? texts = Language.textTable_;

        string[] rows = row.Contains("@", StringComparison.Ordinal)
            ? ["\"@language\",\"fr\"", "#11,Bien", row]
            : [.. PackFixture.Header[..1], "\"@language\",\"fr\"", "#11,Bien", PackFixture.Header[3], row];
        Exception error = Assert.ThrowsAny<Exception>(() => Language.LoadLanguagePack(PackFixture.Pack(rows), null));
        if (message != null) Assert.Equal(message, error.Message);

        // Same compares references, so the earlier objects must still be in place; equal copies
        // built again would not pass.
        Assert.Same(records, Language.langPackRecords_);
        Assert.Same(lines, Language.langPackLines_);
        Assert.Same(texts, Language.textTable_);
        Assert.Equal("pt-BR", Language.langPackCode_);
        Assert.Equal("Certo", Language.TranslateText("了解", true));
        Assert.Equal("Espada", Language.TranslateText("剣", true));
    }

    [Fact]
    public void ARefusedFirstPackLeavesNoPack()
    {
        using var fixture = new PackFixture();
        // This pack has no header rows, so it names no application and is refused.
        Assert.ThrowsAny<Exception>(() => Language.LoadLanguagePack(PackFixture.Pack("#1,Espada"), null));
        Assert.Null(Language.langPackRecords_);
        Assert.Equal("Message", Language.TranslateText("確認", true));
        // The built-in table is static and shared, so a refused load must leave its rows at two
        // columns.
        Assert.All(Language.BUILTIN_TRANSLATE_TABLE, row => Assert.Equal(2, row.Length));
    }

    [Theory]
    [InlineData(Language.LANG_PACK_TEMPLATE_EN)]
    [InlineData(Language.LANG_PACK_TEMPLATE_JA)]
    public void AMissingTemplateFailsWithoutAMessageOfItsOwn(string template)
    {
        using var fixture = new PackFixture();
        fixture.Files.Remove(template);
        // The pack is not at fault, so a custom pack's error dialog falls back to its general text.
        Exception error = Assert.ThrowsAny<Exception>(() => Language.LoadLanguagePack(Portuguese(Translations), null));
        Assert.Equal("", error.Message);
        Assert.Null(Language.langPackRecords_);
    }

    [Fact]
    public void TheMainPackWinsOverItsPartialPart()
    {
        using var fixture = new PackFixture();
        // Record 1 is in both packs, and the main one replaces its whole list of entries: the
        // partial pack's "Extra" goes together with "Espada". Record 3 is only in the partial pack
        // and is kept.
        Language.LoadLanguagePack(Portuguese("#1,Gládio", "#5,Arco"), PackFixture.Pack("#1,Espada", ",Extra", "#3,Poção"));
        Language.LangPackRecord?[] records = Language.langPackRecords_!;
        Assert.Equal(["Arco"], records[5]!.To);
        Assert.Equal(["Gládio"], records[1]!.To);
        Assert.Equal(["Poção"], records[3]!.To);
    }

    [Fact]
    public void FormulasReferToOtherRecords()
    {
        using var fixture = new PackFixture();
        // MID takes a text, a start counted from 1 and a length. A length of -3 drops the last
        // three characters, so "Espada+12" gives "Espada", and '+3' is joined on. A start of -5
        // takes the last five characters, "Longo", and the quoted '(#2)' adds "#2" without looking
        // up a record. MID(#3,2,3) cuts "oçã" out of "Poção".
        Language.LoadLanguagePack(Portuguese(
            "#1,Espada+12", "#5,=#1", "#3,Poção", ",=MID(#00001,1,-3)&'+3'", "#12,=MID( Arco Longo ,-5) & '(#2)'", "#10,=#99999",
            "#11,=MID(#3,2,3)", "#2,=#1"), null);
        Language.LangPackRecord?[] records = Language.langPackRecords_!;
        // A formula that is only a reference shares the list of the other record, so a change to
        // one entry list would show in both records.
        Assert.Same(records[1]!.To, records[5]!.To);
        // A formula in a later entry stays in that entry.
        Assert.Equal(["Poção", "Espada+3"], records[3]!.To);
        Assert.Equal(["Longo#2"], records[12]!.To);
        // The position tags that a record's English carries make its value a plain text.
        Assert.Equal(["<po=c>=#1</po>"], records[2]!.To);
        // No record 99999 exists, so the formula stays as plain text instead of failing the load.
        Assert.Equal(["=#99999"], records[10]!.To);
        Assert.Equal(["oçã"], records[11]!.To);
    }

    /// <summary>
    /// An underscore is dropped, which leaves "ptbr" without a region to fall back from. A region
    /// after a hyphen is put in capitals. Hong Kong falls back to zh-TW and Singapore to zh-CN
    /// before the bare "zh".
    /// </summary>
    [Theory]
    [InlineData("pt_br", "ptbr", new[] { "ptbr" })]
    [InlineData("zh-hk", "zh-HK", new[] { "zh-HK", "zh-TW", "zh" })]
    [InlineData("zh-SG", "zh-SG", new[] { "zh-SG", "zh-CN", "zh" })]
    [InlineData("fr", "fr", new[] { "fr" })]
    public void CodesAreNormalisedIntoResourceFolders(string written, string code, string[] folders)
    {
        using var fixture = new PackFixture();
        Language.LoadLanguagePack(PackFixture.Pack("\"@language\",\"" + written + "\"", "\"@appli\",\"25\"", "\"@title\",\"\""), null);
        // The title row is empty, so the code stands in as the title.
        Assert.Equal((code, code), (Language.langPackCode_, Language.langPackTitle_));
        Assert.Equal(folders, Language.GetLanguagePackFolders()!);
    }

    /// <summary>
    /// A percent sign is allowed. Zero, a negative number and a word that is no number all give
    /// 100.
    /// </summary>
    [Theory]
    [InlineData("\"@scale\",\"120%\"", 120)]
    [InlineData("\"@scale\",\"0\"", 100)]
    [InlineData("\"@scale\",\"-5\"", 100)]
    [InlineData("\"@scale\",\"wide\"", 100)]
    [InlineData("\"@scale\",\"90\"", 90)]
    public void ExplicitScalesAreKeptAndThaiIsNarrowed(string row, int scale)
    {
        using var fixture = new PackFixture();
        Language.LoadLanguagePack(PackFixture.Pack("\"@appli\",\"25\"", row), null);
        Assert.Equal(scale, Language.langPackScale_);
        Language.LoadLanguagePack(PackFixture.Pack("\"@appli\",\"25\"", "\"@language\",\"th\"", row), null);
        // The cast cuts the fraction off: a scale of 90 becomes 76.5 for Thai and is stored as 76.
        Assert.Equal((int)(scale * 0.85f), Language.langPackScale_);
        Assert.Equal((int)(scale * 0.85f), Font.requestFontScale_);
    }
}
