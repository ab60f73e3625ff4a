/*
 * Prepares the static language state, the packaged files and the application number that loading a
 * pack depends on. Tests create it first, build pack bytes with Pack and Header, and hand them to
 * Language. Disposing it undoes the font request and then releases the files and the state.
 */
namespace Tidewake.Tests.Framework.Localisation;

/// <summary>A small game for pack tests: English and Japanese templates, stored tables and a separator table, with the
/// language state and the font scale put back afterwards.</summary>
internal sealed class PackFixture : IDisposable
{
    /// <summary>
    /// A row holds the record number, the file, one or more line-segment positions joined by
    /// "&amp;", and the text. A row that starts with three commas adds a further entry to the
    /// record above it.
    /// </summary>
    public const string EnglishTemplate =
        "1,text,0-1,Sword\n" +
        "2,text,1-1,<po=c>Shield</po>\n" +
        "3,text,2-1&3-1,Potion\n" +
        ",,,Heals\n" +
        "5,text,4-1,Bow\n" +
        "10,lib.language,0-0,Message\n" +
        "11,lib.language,0-0&0-0,OK\n" +
        "12,lib.language,0-0,Close up\n";

    public const string JapaneseTemplate =
        "1,text,0-1,剣\n" +
        "2,text,1-1,盾\n" +
        "3,text,2-1&3-1,薬\n" +
        ",,,回復\n" +
        "5,text,4-1,弓\n" +
        "10,lib.language,0-0,メッセージ\n" +
        "11,lib.language,0-0&0-0,了解\n" +
        "12,lib.language,0-0,閉じる\n";

    /// <summary>
    /// Lines and tab segments count from 0, so position 1-1 is the Shield column. Record 3 names
    /// 2-1 and 3-1, the Potion columns of 薬 and 薬2.
    /// </summary>
    public const string TextTable = "剣\tSword\n盾\t<po=c>Shield</po>\n薬\tPotion\tHeals\n薬2\tPotion\tHeals\n弓\tBow";

    public readonly LanguageState State;
    public readonly PackagedFiles Files = new();
    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the scale from before
    /// the fixture or a test changes it.
    /// </summary>
    readonly int scale_ = Font.requestFontScale_;

    public PackFixture(int language = 1)
    {
        State = new LanguageState(language);
        Config.PID = 25;
        Files.Add(Language.LANG_PACK_TEMPLATE_EN, EnglishTemplate)
            .Add(Language.LANG_PACK_TEMPLATE_JA, JapaneseTemplate)
            .Add("xls.dat", new ArchiveWriter().Add("text.txt", TextTable).Add("softkey.txt", "戻る\tBack").Build());
        Language.langPackFormats_ = new(StringComparer.Ordinal)
        {
            ["text"] = new Language.LangPackFormat("text.txt", '\n', '\t'),
        };
    }

    /// <summary>A pack for this game: its header, then rows.</summary>
    public static byte[] Pack(params string[] rows) => System.Text.Encoding.UTF8.GetBytes(string.Join("\r\n", rows));

    /// <summary>
    /// Tests take rows by index: 0 is the title and 3 the application, so the order matters.
    /// </summary>
    public static readonly string[] Header = ["\"@title\",\"Português\"", "\"@language\",\"pt-br\"", "\"@author\",\"Ana\"",
        "\"@appli\",\"25 - Do not change\"", "\"@scale\",\"120%\""];

    public void Dispose()
    {
        Font.requestFontScale_ = scale_;
        // The offset goes to 0, not to a saved value as the scale does.
        Font.requestFontOffset_ = 0;
        Files.Dispose();
        State.Dispose();
    }
}
