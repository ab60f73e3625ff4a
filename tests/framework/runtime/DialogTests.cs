/*
 * Checks two text rules of the user interface: how Dialog.SetText splits its text at tabs into
 * message and link, and how FepPanel.GetStringLength counts character widths.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

[Collection(RuntimeCollection.Name)]
public class DialogTests
{
    [Theory]
    [InlineData("出航します。<br>よろしいですか？", "出航します。\nよろしいですか？", null)]
    [InlineData("お知らせ\thttps://example.test/news", "お知らせ", "https://example.test/news")]
    [InlineData("a\tb\tc", "a", "b")]
    [InlineData("", "", null)]
    [InlineData(null, "", null)]
    public void The_text_before_a_tab_is_shown_and_the_part_after_it_is_the_link(string? text, string message, string? link)
    {
        // The dialog measures with a font, which is made on the UI thread: this one.
        using TestApplication.Scope app = TestApplication.Enter();
        Dialog dialog = new(0, "確認");
        // An earlier link is set first, so a null link afterwards shows that SetText clears the
        // old one.
        dialog.SetText("previous\thttps://example.test/old");
        dialog.SetText(text);
        Assert.Equal((message, link), (dialog.Message, dialog.Link));
    }

    [Theory]
    [InlineData("abc", 3)]
    [InlineData("ｱｲｳ", 3)]
    [InlineData("名前", 4)]
    [InlineData("a名", 3)]
    [InlineData("", 0)]
    public void Half_width_characters_count_one_and_all_others_two(string text, int length)
    {
        // For example "a名" is 1 + 2 = 3, while half-width katakana count one each.
        Assert.Equal(length, FepPanel.GetStringLength(text));
    }
}
