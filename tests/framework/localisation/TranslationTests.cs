/*
 * Checks the way from a game text to its translation. TranslateText normalises backslashes and
 * colour tags, looks in the game's table before the built-in one, and gives back the normalised
 * text when neither has it; TranslateSoftLabel does its lookups in separate tables, and LT fills
 * arguments into a translated text. Other tests cover the language queries and the report of
 * missing translations. Language keeps this state in static fields, so tests that translate or
 * query first create a LanguageState, where 0 means a Japanese build and no argument an English
 * one.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class TranslationTests
{
    static string[][] Rows(params string[] lines) => lines.Select(l => l.Split('\t')).ToArray();

    [Fact]
    public void BuiltInTablesHaveEnglishForEveryRow()
    {
        // The exact counts catch a row lost or added by accident, so a deliberate change to a
        // table must change its number here too.
        Assert.Equal(263, Language.BUILTIN_TRANSLATE_TABLE.Length);
        Assert.Equal(92, Language.BUILTIN_SOFTLABEL_TABLE.Length);
        Assert.All(Language.BUILTIN_TRANSLATE_TABLE, row => Assert.Equal(2, row.Length));
        Assert.All(Language.BUILTIN_SOFTLABEL_TABLE, row => Assert.Equal(2, row.Length));
        // Only "設定します" translates to nothing: its English sits in the row before it.
        Assert.Single(Language.BUILTIN_TRANSLATE_TABLE, row => row[1].Length == 0);
        Assert.All(Language.BUILTIN_SOFTLABEL_TABLE, row => Assert.NotEmpty(row[1]));
    }

    /// <summary>
    /// The yen sign and the backslash reach the same row, because the backslash is converted first.
    /// A trailing space selects a different row for the nickname, so a text without tabs must not
    /// be trimmed. The last case shows that an empty translation is returned as it is, not taken
    /// for a missing one.
    /// </summary>
    [Theory]
    [InlineData("<0>さん", "<0>")]
    [InlineData("『<0>』", "<0>")]
    [InlineData("円", "¥")]
    [InlineData("ドル", "$")]
    [InlineData("¥100 = $1というレートです", "Note that ￥100 = ＄1.")]
    [InlineData("\\100 = $1というレートです", "Note that ￥100 = ＄1.")]
    [InlineData("<0>年<1>月<2>週", "Yr <0> Mn <1> Wk <2>")]
    [InlineData("ﾆｯｸﾈｰﾑ", "Nickname")]
    [InlineData("ﾆｯｸﾈｰﾑ ", "nickname")]
    [InlineData("サポート専用\nお問合せｺｰﾄﾞを入力して下さい", "Please enter your<br>inquiry support code.")]
    [InlineData("『<co=008000><0></co>』が完了", "<co=008000><0></co> is complete.")]
    [InlineData("<co=0070FF><0>さん</co><br>を承認しました。", "<co=0070FF><0></co><br>added.")]
    [InlineData("確認", "Message")]
    [InlineData("決定", "OK")]
    [InlineData("閉じる", "Close")]
    [InlineData("LVUP", "LVUP")]
    [InlineData("終了", "End")]
    [InlineData("設定します", "")]
    public void EnglishBuildTranslatesBuiltInTexts(string source, string english)
    {
        using var state = new LanguageState();
        Assert.Equal(english, Language.TranslateText(source, true));
    }

    [Fact]
    public void FirstBuiltInRowIsFoundInBothColourFormsWithoutItsPositionPrefix()
    {
        using var state = new LanguageState();
        // The row's English begins "<po=c>", which the table build cuts off.
        const string expected = "The screen is now wider,<br>and it can also be<br><co=3c64c8>turned sideways</co>!";
        // Decimal 60,100,200 equals hex 3C64C8, so both spellings reach one row, and the result
        // has the lower-case hex form either way. The third text has a position prefix of its own,
        // which is kept.
        Assert.Equal(expected, Language.TranslateText("画面が広くなって<br>さらに<co=60,100,200>横回転</co>も<br>可能になりました!", true));
        Assert.Equal(expected, Language.TranslateText("画面が広くなって<br>さらに<co=3C64C8>横回転</co>も<br>可能になりました!", true));
        Assert.Equal("<po=c>" + expected, Language.TranslateText("<po=c>画面が広くなって<br>さらに<co=3c64c8>横回転</co>も<br>可能になりました!", true));
    }

    [Fact]
    public void SoftLabelsUseTheirOwnTable()
    {
        // The same three words give "Message", "OK" and "Close" through TranslateText, so a label
        // sent to the wrong table would show the wrong word. Null and unknown labels come back
        // unchanged.
        using var state = new LanguageState();
        Assert.Equal("Check", Language.TranslateSoftLabel("確認"));
        Assert.Equal("Confirm", Language.TranslateSoftLabel("決定"));
        Assert.Equal("Close up", Language.TranslateSoftLabel("閉じる"));
        Assert.Null(Language.TranslateSoftLabel(null));
        Assert.Equal("", Language.TranslateSoftLabel(""));
        Assert.Equal("未知", Language.TranslateSoftLabel("未知"));
    }

    [Fact]
    public void JapaneseBuildReadsOnlyTheGameTables()
    {
        using var state = new LanguageState(0);
        Assert.True(Language.Japanese());
        Assert.Equal("ja-JP", Language.GetLanguageCode());
        Assert.Equal("Japanese.lproj", Language.GetFolder());
        // The built-in table would give "¥" here, so the unchanged text shows that a Japanese
        // build passes it over. Rows set by the game still apply, as the later checks show.
        Assert.Equal("円", Language.TranslateText("円", true));
        Assert.Equal("確認", Language.TranslateSoftLabel("確認"));
        Language.SetTextTable(Rows("剣\tSword"));
        Language.SetSoftLabelTable(Rows("盾\tShield"));
        Assert.Equal("Sword", Language.TranslateText("剣", true));
        Assert.Equal("Shield", Language.TranslateSoftLabel("盾"));
    }

    [Fact]
    public void LanguageQueriesFollowTheBuildAndThePlayersChoice()
    {
        using var state = new LanguageState();
        Assert.Equal(1, Language.Get());
        Assert.True(Language.English());
        Assert.Equal("en-US", Language.GetLanguageCode());
        Assert.False(Language.IsJapaneseStyleTextLayout());
        Assert.Equal("English.lproj", Language.GetFolder());
        Assert.Equal(0, Language.Get(JLocale.JAPAN));
        Assert.Equal(0, Language.Get(JLocale.JAPANESE));
        // The language ja does not decide by itself: paired with the country US it counts as
        // English.
        Assert.Equal(1, Language.Get(new JLocale("ja", "US")));
        Assert.Equal(1, Language.Get(JLocale.US));

        // The first answer holds for the run; only the player's choice overrides it.
        Config.LANGUAGE = 0;
        Assert.Equal(1, Language.Get());
        // The player's choice outranks even a locale passed in, so asking for the US now gives 0.
        Language.priorityLanguage_ = 0;
        Assert.True(Language.Japanese());
        Assert.Equal(0, Language.Get(JLocale.US));
    }

    /// <summary>
    /// The pack code overrides the build, which is English here. Upper and lower case do not matter
    /// for the layout, as "TH" and "Ar-EG" show, yet GetLanguageCode returns the code exactly as it
    /// was set.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", true)]
    [InlineData("TH", true)]
    [InlineData("Ar-EG", true)]
    [InlineData("ja-JP", true)]
    [InlineData("en-US", false)]
    [InlineData("pt-BR", false)]
    public void PackCodeDecidesTheTextLayout(string code, bool japaneseStyle)
    {
        using var state = new LanguageState();
        Language.langPackCode_ = code;
        Assert.Equal(code, Language.GetLanguageCode());
        Assert.Equal(japaneseStyle, Language.IsJapaneseStyleTextLayout());
    }

    [Fact]
    public void NormalisationsApplyToUntranslatedTexts()
    {
        // A text without a translation still comes back normalised: the backslash becomes a yen
        // sign and hex colours turn to lower case, while decimal colours stay decimal. The
        // backspace is removed from the result; without it the last text would become "¥".
        using var state = new LanguageState();
        Assert.Equal("a¥b", Language.TranslateText("a\\b", true));
        Assert.Equal("<co=ab12cd>x</co>", Language.TranslateText("<co=AB12CD>x</co>", true));
        Assert.Equal("<co=1,2,3>x</co>", Language.TranslateText("<co=1,2,3>x</co>", true));
        // A backspace marks a text that must stay as written.
        Assert.Equal("円", Language.TranslateText("円\b", true));
    }

    [Fact]
    public void LookupsPeelClosingTagsAndRetryLineBreaks()
    {
        using var state = new LanguageState();
        Language.SetTextTable(Rows("剣\tSword", "一行目<br>二行目\tLine one<br>line two"));
        // Closing tags are taken off the end until the rest is found, then put back after the
        // translation. If nothing matches, the text returns with its tags.
        Assert.Equal("Sword</co>", Language.TranslateText("剣</co>", true));
        Assert.Equal("Sword</co></si>", Language.TranslateText("剣</co></si>", true));
        Assert.Equal("槍</co>", Language.TranslateText("槍</co>", true));
        // Both kinds of line break are tried again as <br>, the form used in the table. A text
        // that still is not found keeps its own line feed.
        Assert.Equal("Line one<br>line two", Language.TranslateText("一行目\n二行目", true));
        Assert.Equal("Line one<br>line two", Language.TranslateText("一行目\r\n二行目", true));
        Assert.Equal("未知\n行", Language.TranslateText("未知\n行", true));
    }

    [Fact]
    public void TabbedTextsAreLookedUpWholeThenCellByCell()
    {
        using var state = new LanguageState();
        // A real tab would split the cell, so a tab inside a table text is written as a yen sign
        // and t.
        Language.SetTextTable(Rows("剣\tSword", "盾\tShield", "攻¥t守\tAttack¥tDefence"));
        Assert.Equal("Attack\tDefence", Language.TranslateText("攻\t守", false));
        // With true, each cell is trimmed and looked up by itself, so the spaces and the line feed
        // disappear and the unknown cell stays. With false only the whole text is tried, and it
        // returns untouched.
        Assert.Equal("Sword\tShield\t未知", Language.TranslateText(" 剣 \t盾\n\t未知", true));
        Assert.Equal(" 剣 \t盾", Language.TranslateText(" 剣 \t盾", false));
    }

    [Fact]
    public void LtTranslatesThenFillsTranslatedArguments()
    {
        using var state = new LanguageState();
        // The text is translated first, to "<0> people", and then filled. Arguments are separated
        // by tabs and translated themselves, as 春 shows. An empty argument string leaves the
        // placeholder standing, and null is accepted.
        Assert.Equal("12 people", Language.LT("<0>人", "12"));
        Assert.Equal("Yr 1 Mn 2 Wk 3", Language.LT("<0>年<1>月<2>週", "1\t2\t3"));
        Assert.Equal("Spring", Language.LT("<0>", "春"));
        Assert.Equal("<0> people", Language.LT("<0>人", ""));
        Assert.Equal("Sold out", Language.LT("売り切れ", null));
    }

    [Fact]
    public void GameTableWinsOverBuiltInAndSkipsShortRows()
    {
        using var state = new LanguageState();
        // The line without a tab gives a row with no translation. It must be skipped, so that its
        // text comes back as it was.
        Language.SetTextTable(Rows("円\tgold", "", "孤独"));
        Assert.Equal("gold", Language.TranslateText("円", true));
        Assert.Equal("孤独", Language.TranslateText("孤独", true));
        Assert.Equal("", Language.TranslateText("", true));
    }

    [Fact]
    public void JapaneseTextsWithoutATranslationGoToTheFaultSinkOnce()
    {
        using var state = new LanguageState();
        var reported = new List<string>();
        void Collect(Fault fault)
        {
            // The event is static and carries other kinds of fault as well, so only missing
            // translations are collected.
            if (fault.Kind == FaultKind.MissingTranslation) reported.Add(fault.Detail);
        }
        Faults.Reported += Collect;
        try
        {
            // A text is reported once, so a fixed one could already have been used up by an
            // earlier run in the same process; the random part makes it new.
            string unknown = "未訳の文" + Guid.NewGuid().ToString("N");
            Language.TranslateText(unknown, true);
            Language.TranslateText(unknown, true);
            // Each cell is judged alone: the first is new and reported, the second has a
            // translation. Plain Latin text and text marked with a backspace are not reported
            // either.
            Language.TranslateText("ｶﾀｶﾅだけ" + unknown + "\t売り切れ", true);
            Language.TranslateText("売り切れ", true);
            Language.TranslateText("Plain 12 +3", true);
            Language.TranslateText("書かない\b", true);
            Assert.Equal([unknown, "ｶﾀｶﾅだけ" + unknown], reported);

            // With Japanese chosen, a text without a translation is no fault, so the count stays
            // at 2.
            Language.priorityLanguage_ = 0;
            Language.TranslateText("日本語では" + unknown, true);
            Assert.Equal(2, reported.Count);
        }
        finally
        {
            // Unsubscribing in the finally block also covers a failed assertion; otherwise the
            // static event would go on calling a finished test's handler.
            Faults.Reported -= Collect;
        }
    }
}
