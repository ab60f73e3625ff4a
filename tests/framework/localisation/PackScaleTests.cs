/*
 * Checks the scale that a pack asking for "auto" receives when its translations are longer than,
 * shorter than or the same as the English. Setup puts a template of 24 records into the fixture
 * and returns the matching pack, and OnEngine runs the test while a GameDriver is alive. The tests
 * then read the scale from Language and Font.
 */
using System.Text;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

/// <remarks>The automatic scale measures with engine fonts, so these tests run in an engine session.</remarks>
public class PackScaleTests
{
    const string English = "The crew hauls the anchor and the ship leaves the harbour at dawn.";

    /// <summary>
    /// Does nothing; it only gives the driver a behaviour to start with.
    /// </summary>
    sealed class Idle : EngineBehaviour;

    static void OnEngine(Action test)
    {
        // The default font is static, so it is cleared on both sides of the session. The using
        // sits inside the try, so the driver is disposed before the font is cleared the second
        // time.
        Font.defaultGUIFont_ = null;
        try
        {
            using GameDriver driver = GameDriver.Start(new Idle(), new DriverOptions { WindowSize = (64, 64) });
            test();
        }
        finally
        {
            Font.defaultGUIFont_ = null;
        }
    }

    /// <summary>A template of 24 long English texts, translated by <paramref name="translate"/>, and the pack for it.</summary>
    static byte[] Setup(PackFixture fixture, string code, Func<int, string> translate)
    {
        var template = new StringBuilder();
        var pack = new StringBuilder("\"@appli\",\"25\"\n\"@scale\",\"auto\"\n\"@language\",\"" + code + "\"\n");
        for (int i = 1; i <= 24; i++)
        {
            template.Append(i).Append(",text,").Append(i).Append("-1,").Append(English).Append('\n');
            pack.Append('#').Append(i).Append(',').Append(translate(i)).Append('\n');
        }
        fixture.Files.Add(Language.LANG_PACK_TEMPLATE_EN, template.ToString());
        return Encoding.UTF8.GetBytes(pack.ToString());
    }

    [Fact(Skip = Waiting.Foundation)]
    public void ALongerTranslationShrinksTheFontAndAnEmptyOneIsLeftOut()
    {
        OnEngine(() =>
        {
            using var fixture = new PackFixture();
            Language.LoadLanguagePack(Setup(fixture, "pt-BR", i => i == 1 ? "" : English + " " + English), null);
            // Twice the text is about twice as wide, so the scale falls near 50. The empty
            // translation of record 1 is not counted.
            Assert.InRange(Language.langPackScale_, 40, 60);
            Assert.Equal(Language.langPackScale_, Font.requestFontScale_);

            Language.LoadLanguagePack(Setup(fixture, "pt-BR", i => "Curto."), null);
            // A shorter translation does not enlarge the font beyond 100.
            Assert.Equal(100, Language.langPackScale_);

            Language.LoadLanguagePack(Setup(fixture, "th-TH", i => English), null);
            // The same text would give 100, and Thai is then narrowed to 85 percent of that.
            Assert.Equal(85, Language.langPackScale_);
        });
    }
}
