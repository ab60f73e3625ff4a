using System.Text;
using orvel.lumo.io;
using Tidewake.Packer.Texts;
using Tidewake.Tests.Framework.Localisation;
using Tidewake.Tests.Framework.Services;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class LanguageStageTests
{
    static void WriteSources(ContentFolder folder)
    {
        folder.Write("tables/09-job.tsv", "key\tid_\tname_\tpay_\texplain_\n" +
            "deckhand\t0\tDeckhand\t[1, 2]\tDoes a bit of everything.\n" +
            "cook\t1\tCook\t[]\tDoes a bit of everything.\n");
        folder.Write("text/game.tsv", "攻撃\tAttack\n力\tPower\n攻撃力\tAttack\n");
        folder.Write("text/softkey.tsv", "戻る\tBack\n");
    }

    static string Output(ContentFolder folder, string file) => Encoding.UTF8.GetString(folder.Output(file));

    [Fact]
    public void TheTemplatesNumberEveryEnglishTextOnceWithAllItsPlaces()
    {
        using var folder = new ContentFolder();
        WriteSources(folder);

        var context = folder.Pack();

        Assert.Empty(context.Errors.Select(error => error.Message));
        // Soft keys, texts and tables in that order; the Japanese column of the text table is never a record, and the
        // numbers of the pay list do not count as texts.
        Assert.Equal("1,softkey,0-1,Back\n2,text,0-1&2-1,Attack\n3,text,1-1,Power\n4,job,0-1,Deckhand\n" +
            "5,job,0-5&1-3,Does a bit of everything.\n6,job,1-1,Cook\n", Output(folder, LanguageStage.TEMPLATE_EN));
        Assert.Equal("1,softkey,0-1,戻る\n2,text,0-1&2-1,攻撃\n3,text,1-1,力\n4,job,0-1,Deckhand\n" +
            "5,job,0-5&1-3,Does a bit of everything.\n6,job,1-1,Cook\n", Output(folder, LanguageStage.TEMPLATE_JA));
        Assert.StartsWith("softkey,10,9\ntext,10,9\n", Output(folder, LanguageStage.FORMAT));
        Assert.Contains("job,10,9\n", Output(folder, LanguageStage.FORMAT));
        var archive = new JarInflater(folder.Output(LanguageStage.ARCHIVE + ".dat"));
        Assert.Equal(LanguageStage.CONFIG_TEXT, Encoding.UTF8.GetString(archive.GetData(LanguageStage.CONFIG)!));
    }

    [Fact]
    public void APackMadeFromTheShippedTemplateLoadsAndChangesTheGameTexts()
    {
        using var folder = new ContentFolder();
        WriteSources(folder);
        Assert.Empty(folder.Pack().Errors.Select(error => error.Message));

        using var state = new LanguageState(1);
        using var files = new PackagedFiles();
        using var services = new ServiceFixture();
        // The server knows no translations of the framework's messages for this language.
        services.Service.LoggedIn = true;
        services.Server.Handler = r => LoopbackServer.Chunks(Encoding.UTF8.GetBytes("1,None"), Encoding.UTF8.GetBytes("1,Aucun"));
        Config.DEBUG = false;
        foreach (string file in new[] { LanguageStage.TEMPLATE_EN, LanguageStage.TEMPLATE_JA, LanguageStage.FORMAT, "xls.dat", "language.dat" })
            files.Add(file, folder.Output(file));
        PackagedFiles.SetLocale("fr", "FR");
        Language.Init();
        Assert.True(Language.IsLanguageSwitch() && Language.IsLanguageCreate());

        string name = "", pack = "";
        string? copy = null;
        Language.MakeLangPackTemplate(false, 102, ref name, ref pack, ref copy, false);
        Assert.Contains("\"#00005\",\"Does a bit of everything.\"", pack, StringComparison.Ordinal);
        string french = pack.Replace("\"English\"", "\"Français\"", StringComparison.Ordinal)
            .Replace("\"en-US\"", "\"fr-FR\"", StringComparison.Ordinal)
            .Replace("\"Attack\"", "\"Attaque\"", StringComparison.Ordinal)
            .Replace("\"Back\"", "\"Retour\"", StringComparison.Ordinal)
            .Replace("\"Deckhand\"", "\"Matelot\"", StringComparison.Ordinal);

        var (scale, offset) = (Font.requestFontScale_, Font.requestFontOffset_);
        try
        {
            Language.LoadLanguagePack(Encoding.UTF8.GetBytes(french), null);
        }
        finally
        {
            // Loading sets the font's scale for the pack; the tests after this one measure with the game's own.
            (Font.requestFontScale_, Font.requestFontOffset_) = (scale, offset);
        }

        Assert.Equal(("fr-FR", "Français"), (Language.langPackCode_, Language.langPackTitle_));
        Assert.Equal("Attaque", Language.TranslateText("攻撃", true));
        Assert.Equal("Attaque", Language.TranslateText("攻撃力", true));
        Assert.Equal("Power", Language.TranslateText("力", true));
        Assert.Equal("Retour", Language.TranslateSoftLabel("戻る"));
        // The data tables are rewritten as the game reads them from their archive.
        var tables = new JarInflater(folder.Output("xls.dat"));
        Assert.Equal("0\tMatelot\t2\t1\t2\tDoes a bit of everything.\n1\tCook\t0\tDoes a bit of everything.\n",
            Encoding.UTF8.GetString(tables.GetData("job.txt")!));
    }
}
