/*
 * Checks the static text helpers of MyFormBase (number grouping, money, padding, placeholders),
 * the packing of touch values and commands, and the fitting of a text to a width. Most tests
 * compare a returned value directly. The currency test and the fitting test depend on the current
 * language and therefore switch it for a limited scope. The fitting test also needs a real
 * graphics for its font widths, so it measures inside a paint callback and asserts afterwards.
 */
using Tidewake.Tests.Framework.Localisation;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

public sealed class FormTextTests
{
    [Theory]
    [InlineData(0L, true, "0")]
    [InlineData(100L, true, "100")]
    [InlineData(999L, true, "999")]
    [InlineData(1000L, true, "1,000")]
    [InlineData(1234567L, true, "1,234,567")]
    [InlineData(-1000L, true, "-1,000")]
    [InlineData(-1234567L, true, "-1,234,567")]
    [InlineData(-5L, false, "-5")]
    [InlineData(1234567L, false, "1234567")]
    [InlineData(long.MinValue, true, "-9,223,372,036,854,775,808")]
    public void NumbersGetAThousandsCommaOnlyBetweenGroups(long value, bool commas, string expected)
    {
        // The sign does not count as a digit, so -1000 becomes -1,000, while 100 and 999 get no
        // leading comma. long.MinValue has no positive counterpart in a long, so grouping must not
        // rely on negating the value.
        Assert.Equal(expected, MyFormBase.Unit(value, commas));
    }

    [Fact]
    public void MoneyPutsTheYenSignFirstAndEveryOtherMarkAfter()
    {
        // The C# literal is a single backslash, the one mark here that goes in front of the sum.
        Assert.Equal("\\1,234", MyFormBase.YEN("\\", 1234, true));
        Assert.Equal("1234Ｇ", MyFormBase.YEN("Ｇ", 1234, false));
        Assert.Equal("1,500Ｇ", MyFormBase.YEN(1500));
        Assert.Equal("1500Ｇ", MyFormBase.YEN(1500, false));
        Assert.Equal("2,000pt", MyFormBase.YEN(2000, "pt"));
        Assert.Equal("12,000人", MyFormBase.UNI("人", 12000));
        Assert.Equal("12000人", MyFormBase.UNI("人", 12000, false));
    }

    /// <summary>Beside English the currency mark is the plain G that the texts write ("Got 500G!"): the full-width one
    /// comes from a fallback font, wider than the letters around it. No sum is joined to the full-width mark by hand.</summary>
    [Fact]
    public void EnglishMoneyTakesThePlainG()
    {
        // CurrencyMark and the YEN overload without a mark follow the current language, so the
        // language is held until the test ends.
        using var language = new LanguageState();
        Assert.Equal("G", MyFormBase.CurrencyMark());
        Assert.Equal("1,500G", MyFormBase.YEN(1500));
        // Goes two folders up from the texts and into the game sources, so the test needs the
        // source tree at run time. Matches are listed as file name and line, which makes a failure
        // show where the mark was joined by hand.
        string code = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Tidewake.Tests.Game.Data.GameTexts.Folder))!, "game");
        var joined = Directory.GetFiles(code, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => File.ReadLines(f).Where(l => l.Contains("+ \"Ｇ\"", StringComparison.Ordinal)).Select(l => Path.GetFileName(f) + ": " + l.Trim()))
            .ToArray();
        Assert.Empty(joined);
    }

    [Fact]
    public void FieldsArePaddedOnTheLeftByByteLengthAndLongerTextsStay()
    {
        // The width is a minimum: 7 gets two spaces to fill three places, whereas 1234 is not cut.
        Assert.Equal("  7", MyFormBase.Format(7, 3));
        Assert.Equal("1234", MyFormBase.Format(1234, 3));
        Assert.Equal("007", MyFormBase.Format(7L, 3, '0'));
        // Three bytes of UTF-8 fill a field of three.
        Assert.Equal("あ", MyFormBase.Format("あ", 3));
    }

    [Fact]
    public void PlaceholdersAreFilledFromTabSeparatedArguments()
    {
        Assert.Equal("a-b-a", MyFormBase.Replace("<0>-<1>-<0>", "a\tb"));
        // With three arguments the second is plain text to look for and the third its replacement,
        // with no numbered markers involved.
        Assert.Equal("x+x", MyFormBase.Replace("a+a", "a", "x"));
        Assert.Equal("残り5", MyFormBase.LT("残り<0>", 5));
    }

    [Fact]
    public void TickCountersWrapToZeroInsteadOfOverflowing()
    {
        Assert.Equal(1, MyFormBase.NextTick(0));
        Assert.Equal(2_147_483_646, MyFormBase.NextTick(2_147_483_645));
        // 2,147,483,646 is one below int.MaxValue, so the counter returns to zero before an
        // increment could overflow.
        Assert.Equal(0, MyFormBase.NextTick(2_147_483_646));
    }

    [Fact]
    public void TouchValuesKeepTheTypeAndTheLowSixteenBitsOfTheValue()
    {
        // The type occupies the high sixteen bits: 524,291 is 8 × 65,536 + 3. In the next case -1
        // is cut to 0xFFFF, as its upper bits would otherwise overwrite the type.
        Assert.Equal(524_291, MyFormBase.Tv(GameView.VALUE_BGM_VOLUME, 3));
        Assert.Equal(GameView.VALUE_KEY | 0xFFFF, MyFormBase.Tv(GameView.VALUE_KEY, -1));
    }

    [Fact]
    public void TouchCommandBuildersShareOneArrayWithTheirKindValueAndFlag()
    {
        int[] click = MyFormBase.Click();
        Assert.Equal([GameView.ID_KEYCLICK, 0, 0], click);
        // Slist overwrites the array that Click returned, so a command must be used or copied
        // before the next one is built. The calls without a flag also pin the defaults: 1 for
        // Slist and Camera, 0 for Drug and Enter.
        Assert.Same(click, MyFormBase.Slist(5));
        Assert.Equal([GameView.ID_SLIST, 5, 1], MyFormBase.touchCommand);
        Assert.Equal([GameView.ID_SLIST, 5, 0], MyFormBase.Slist(5, 0));
        Assert.Equal([GameView.ID_DRUG_CLICK, 9, 1], MyFormBase.Camera(9));
        Assert.Equal([GameView.ID_DLGSEL, 2, 0], MyFormBase.Drug(2));
        Assert.Equal([GameView.ID_DRUG_SEL, 3, -1], MyFormBase.Drug_sel(3, -1));
        Assert.Equal([GameView.ID_ENTER, 4, 0], MyFormBase.Enter(4));
        Assert.Equal([GameView.ID_UP, 6, 1], MyFormBase.Touch_up(6, 1));
    }

    [Fact]
    public void AFittedFormatShrinksTheFontUntilTheTextFitsAndMovesTheLineDown()
    {
        const string text = "Pieces of eight for the whole crew";
        var form = new MyFormBase(AppData.FORMID_SUB);
        int roomySize = 0, size = 0;
        float shift = 0, x = 0;
        bool fits = false, largerFits = true, japaneseNone = false;
        using TestApplication.Scope app = TestApplication.Enter();
        // The graphics exists inside this callback, so the measurements leave it through the
        // locals above.
        MediaPainter.Paint(g =>
        {
            TestLanguage.Use(TestLanguage.English, () =>
            {
                Font font = g.GetFont(null);
                // Half of the text's width in the default font is too narrow for the requested
                // size of 30, which forces the shrinking.
                int width = font.StringWidth(text) / 2;
                roomySize = form.LF("20", g, text, 10_000).GetFont();

                TextFormat fitted = form.LF("30,+4", g, text, width);
                size = fitted.GetFont();
                shift = fitted.GetY(0);
                x = fitted.GetX(0);
                // Measures the text again at the size found and, on the next line, one size
                // larger. The first must fit and the second must not, so the fitting stops no
                // earlier than it has to.
                fits = font.StringWidth(TextFormat.Create(size + ",+4,+" + (13 - size) / 2), text) <= width;
                largerFits = font.StringWidth(TextFormat.Create(size + 1 + ",+4,+0"), text) <= width;
            });
            // In Japanese no format is returned at all, even for a width of 1, so a caller has to
            // expect null.
            TestLanguage.Use(TestLanguage.Japanese, () => japaneseNone = form.LF("20", g, text, 1) == null);
        });

        Assert.Equal(20, roomySize);
        Assert.True(fits);
        Assert.False(largerFits);
        // The line moves down by half of what the size lacks from 13, in whole numbers: a size of
        // 8 would give 5 / 2 = 2.
        Assert.Equal((13 - size) / 2, (int)shift);
        Assert.Equal(4, (int)x);
        Assert.True(japaneseNone);
    }
}
