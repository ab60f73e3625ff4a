/*
 * Checks which addresses the canvas agrees to open in a browser and how it adds the player's
 * language to them. IsOpenableAddress and AddLanguageParameter are tested as plain functions of
 * the address, the latter under a chosen language. OpenBrowser is called only with addresses it
 * refuses, so no browser is started.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

[Collection(RuntimeCollection.Name)]
public class BrowserTests
{
    /// <summary>
    /// The scheme must be http, https or mailto in any case, with something after it, and a line
    /// break rules the address out. A host whose last label is "invalid" is refused, also with a
    /// closing dot or in capitals; the word elsewhere in the host, as in invalid.example.test, does
    /// no harm.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/news", true)]
    [InlineData("http://example.test", true)]
    [InlineData("HTTPS://example.test/a?b=c#d", true)]
    [InlineData("mailto:crew@example.test", true)]
    [InlineData("mailto:", false)]
    [InlineData("market://details?id=com.example.game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("xterm -e sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.test/", false)]
    [InlineData("news.html", false)]
    [InlineData("http://", false)]
    [InlineData("https://example.test/\nrm -rf ~", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("https://portal.tidewake.invalid/android/guide.html", false)]
    [InlineData("http://INVALID./", false)]
    [InlineData("https://invalid.example.test/", true)]
    [InlineData("https://example.invalidate/", true)]
    public void Only_absolute_web_and_mail_addresses_may_be_opened(string? url, bool openable)
    {
        Assert.Equal(openable, Canvas.IsOpenableAddress(url));
    }

    /// <summary>
    /// The parameter starts a query with "?" or joins an existing one with "&amp;". It must stand
    /// before the fragment, and the last "#" counts as its start: "a#b#c" is cut before "#c".
    /// </summary>
    [Theory]
    [InlineData(TestLanguage.English, "https://example.test/news", "https://example.test/news?_lh=en-US")]
    [InlineData(TestLanguage.English, "https://example.test/news?id=3", "https://example.test/news?id=3&_lh=en-US")]
    [InlineData(TestLanguage.Japanese, "https://example.test/news", "https://example.test/news?_lh=ja-JP")]
    [InlineData(TestLanguage.English, "https://example.test/help#top", "https://example.test/help?_lh=en-US#top")]
    [InlineData(TestLanguage.English, "https://example.test/a#b#c", "https://example.test/a#b?_lh=en-US#c")]
    public void The_language_goes_into_the_query_before_the_last_fragment(int language, string url, string opened)
    {
        TestLanguage.Use(language, () => Assert.Equal(opened, Canvas.AddLanguageParameter(url)));
    }

    [Theory]
    [InlineData("file:///home/player/.bashrc")]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("gnome-calculator")]
    public void A_refused_address_is_reported_as_not_opened_and_marks_no_frame(string url)
    {
        using TestApplication.Scope app = TestApplication.Enter();
        // A refused call must leave the frame of the last opening as it was, so the value is taken
        // beforehand and compared.
        int before = Canvas.lastOpenBrowserFrame_;
        Assert.False(Canvas.OpenBrowser(url));
        Assert.Equal(before, Canvas.lastOpenBrowserFrame_);
    }
}
