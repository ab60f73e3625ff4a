/*
 * Checks how a name-entry panel judges typed text and what it hands back when it closes. NamePanel
 * fills the state inherited from MainPanel directly, so no set-up screen is run. A test then
 * either asks for the verdict on an entry, or presses one of the two buttons and reads the result
 * that the finish callback stored. Length limits depend on the language, so the panels are built
 * and used inside a language switch.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

[Collection(RuntimeCollection.Name)]
public class MainPanelTests
{
    /// <summary>
    /// The &lt;0&gt; stays unfilled here: a verdict carries the template and its value as a pair,
    /// so the tests compare both parts apart.
    /// </summary>
    const string Forbidden = "システムの都合上 <0> は使えません";

    /// <summary>A name panel as its set-up leaves it, with the entered text in the box; measured in half-width units.</summary>
    sealed class NamePanel : MainPanel
    {
        /// <summary>
        /// Starts as a text, not null, so that the null handed over by going back differs from a
        /// callback that never ran.
        /// </summary>
        public string? Finished { get; private set; } = "not finished";

        public NamePanel(string entered, int maxLength = 12, int inputMode = 2, string defaultText = "ﾏﾙｺ")
        {
            maxLength_ = maxLength;
            inputMode_ = inputMode;
            // Modes other than 2 trim the entry and leave off the end mark, which is why " ﾏﾙｺ号 "
            // in mode 0 comes back as plain "ﾏﾙｺ号".
            if (inputMode != 2)
            {
                endMark_ = false;
                trim_ = true;
            }
            originalText_ = defaultText;
            txtBox = new TextBox(entered, 20, 1, 0);
            // Passed through a box of the same shape, so the default is held as a box returns it,
            // while originalText_ keeps the raw string.
            defaultText_ = new TextBox(defaultText, 20, 1, 0).GetText();
            btn = new Button("決定");
            btn2 = new Button("戻る");
            onFinishMethod_ = result => Finished = result;
        }

        public void Confirm() => ComponentAction(btn!, 1, 0);

        public void GoBack() => ComponentAction(btn2!, 1, 0);

        public bool Ended => end_;
    }

    /// <summary>
    /// Gives the refusal template and its value; a null template means the entry was accepted.
    /// </summary>
    static (string?, string) Check(string entry, int maxLength = 12, int inputMode = 2)
    {
        (string?, string) verdict = default;
        InJapanese(() => verdict = new NamePanel(entry, maxLength, inputMode).Verdict(entry));
        return verdict;
    }

    /// <summary>Runs a check with Japanese as the language, where lengths count half-width units.</summary>
    static void InJapanese(Action check) => TestLanguage.Use(TestLanguage.Japanese, check);

    /// <summary>
    /// The first row breaks three rules at once: it holds "';" and "/" and is 20 characters long,
    /// and only the "';" refusal is reported. Seven full-width characters take 14 units against 12,
    /// and the limit is then named as 12 / 2 = 6 full-width characters.
    /// </summary>
    [Theory]
    [InlineData("ab';cd/efghijklmnopq", Forbidden, "';")]
    [InlineData("   ", "<0>を入力して下さい", "名前")]
    [InlineData("\b\b", "<0>を入力して下さい", "名前")]
    [InlineData("a/b", Forbidden, "/ | < >")]
    [InlineData("<b>", Forbidden, "/ | < >")]
    [InlineData("ななななななな", "全角<0>文字以内にして下さい", "6")]
    [InlineData("ｱｲｳｴｵｶｷｸｹｺｻｼｽ", "全角<0>文字以内にして下さい", "6")]
    public void An_entry_is_refused_for_the_first_rule_it_breaks(string entry, string refusal, string value)
    {
        Assert.Equal((refusal, value), Check(entry));
    }

    [Theory]
    [InlineData("ななななななな", 12, 0, "<0>文字以内にして下さい", "12")]
    [InlineData("ｱｲｳｴｵｶｷｸｹｺｻｼｽ", 12, 0, "<0>文字以内にして下さい", "12")]
    public void Other_input_modes_name_the_limit_in_half_width_letters(string entry, int maxLength, int mode, string refusal, string value)
    {
        Assert.Equal((refusal, value), Check(entry, maxLength, mode));
    }

    [Theory]
    [InlineData("ななななななな", false)]
    [InlineData("なななななな", true)]
    [InlineData("abcdefghijkl", true)]
    [InlineData("abcdefghijklm", false)]
    public void Six_full_width_or_twelve_half_width_characters_fit_a_limit_of_twelve(string entry, bool accepted)
    {
        Assert.Equal(accepted, Check(entry).Item1 == null);
    }

    /// <summary>Outside Japanese an entry is measured by its width against as many "w"s as the limit, and the refusal
    /// says how many wide letters that is: "That is too long to fit" alone left a player guessing, and "about 14 letters"
    /// was belied by a 19-letter name of narrow ones that fitted.</summary>
    [Theory]
    [InlineData("Captain Wilhelmina Stormsong", 14, "14")]
    [InlineData("wwwwwwwwwwwww", 12, "12")]
    public void A_long_entry_in_English_is_refused_with_its_limit_in_letters(string entry, int maxLength, string shown)
    {
        string? message = null;
        TestLanguage.Use(TestLanguage.English, () => message = new NamePanel(entry, maxLength, 0).RefusalMessage(entry));
        Assert.NotNull(message);
        Assert.Contains("too long", message, StringComparison.Ordinal);
        Assert.Contains($" {shown} wide letters", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An entry equal to the default returns as it is, while a changed one gets a trailing "\b" in
    /// mode 2. A line break inside the entry becomes a space.
    /// </summary>
    [Theory]
    [InlineData("ﾏﾙｺ", 2, "ﾏﾙｺ")]
    [InlineData("ﾏﾙｺ号", 2, "ﾏﾙｺ号\b")]
    [InlineData(" ﾏﾙｺ号 ", 0, "ﾏﾙｺ号")]
    [InlineData("ﾏﾙｺ\n号", 2, "ﾏﾙｺ 号\b")]
    public void An_accepted_entry_comes_back_marked_when_changed(string entered, int mode, string result)
    {
        NamePanel? panel = null;
        InJapanese(() =>
        {
            panel = new NamePanel(entered, inputMode: mode);
            panel.Confirm();
        });
        Assert.True(panel!.Ended);
        Assert.Equal(result, panel.Finished);
    }

    [Fact]
    public void Going_back_gives_no_text()
    {
        NamePanel? panel = null;
        InJapanese(() =>
        {
            // The entry differs from the default, so a null result shows that the typed text was
            // dropped.
            panel = new NamePanel("ﾎﾞｰﾄ");
            panel.GoBack();
        });
        Assert.True(panel!.Ended);
        Assert.Null(panel.Finished);
    }
}
