using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

public class BrowserTests
{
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
    public void Only_absolute_web_and_mail_addresses_may_be_opened(string? url, bool openable)
    {
        Assert.Equal(openable, Canvas.IsOpenableAddress(url));
    }
}
