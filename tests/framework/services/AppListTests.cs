/*
 * Checks how an app list is parsed and fetched. The data is a date as an int followed by one text,
 * whose first line lists column numbers and whose other lines hold one app each, with cells split
 * by commas. ListData builds such data, LoadAppList parses it and hands the date back by
 * reference, and the last test first gets the bytes from the loopback server through
 * ConnectAppList.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class AppListTests
{
    static byte[] ListData(int date, string text)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, date);
        StreamUtil.WriteString(os, text);
        return os.ToByteArray();
    }

    [Fact]
    public void TheHeaderNamesTheColumnsAndAbsentOnesTakeTheirDefaults()
    {
        var service = new TestService();
        int date = 0;

        // The header puts column 2 first, then 0 and 1, so the cells land in Name, Pid and
        // Language in that order.
        GameAppli[] apps = service.LoadAppList(ListData(9, "2,0,1,12,22\nIsle Two,12,EN ,-5,-1"), ref date);

        GameAppli app = Assert.Single(apps);
        Assert.Equal(9, date);
        Assert.Equal((12, "en", "Isle Two", 0, 0, -1, null as string), (app.Pid, app.Language, app.Name, app.AndPrice, app.AndDate, app.IOSDate, app.AndPkg));
    }

    [Theory]
    [InlineData("EN ", "en")]
    [InlineData("\tJa\r", "ja")]
    [InlineData("\u0001en\u0020", "en")]
    // Only blanks and control characters go: a wider space is part of the code.
    [InlineData("ja\u3000", "ja\u3000")]
    [InlineData("\u00a0EN", "\u00a0en")]
    public void ALanguageCodeIsLowerCasedAndLosesOnlyBlanksAndControlCharactersAtItsEnds(string cell, string language)
    {
        var service = new TestService();
        int date = 0;

        GameAppli app = Assert.Single(service.LoadAppList(ListData(1, "0,1\n4," + cell), ref date));

        Assert.Equal(language, app.Language);
    }

    /// <summary>
    /// In turn: an unknown column number, a row with too few cells, a column that is no number, and
    /// a final line break that leaves an empty row.
    /// </summary>
    [Theory]
    [InlineData("0,50\n1,2")]
    [InlineData("0,1\n1")]
    [InlineData("0,x\n1,2")]
    [InlineData("0,1\n1,ja\n")]
    public void AMalformedListFailsWhole(string text)
    {
        var service = new TestService();
        int date = 0;
        Assert.ThrowsAny<Exception>(() => service.LoadAppList(ListData(1, text), ref date));
    }

    [Fact]
    public void EmptyDataHasNoAppsAndNoDate()
    {
        var service = new TestService();
        // Starts at 5 so that the -1 is seen to come from the call.
        int date = 5;
        Assert.Empty(service.LoadAppList([], ref date));
        Assert.Equal(-1, date);
    }

    [Fact]
    public void AListIsFetchedFromTheCommonServerAndFiltered()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        fixture.Server.Handler = r => r.Script == "appli.php"
            ? LoopbackServer.Ok(ListData(20, "0,1,12\n1,ja,100\n2,,-1\n3,en,5"))
            : LoopbackServer.Ok("");

        byte[]? data = fixture.Service.ConnectAppList(3);
        int date = 0;
        GameAppli[] apps = fixture.Service.LoadAppList(data, ref date);

        SeenRequest sent = fixture.Server.RequestsTo("appli.php").Single();
        Assert.Equal("/com/cgi/appli.php", sent.Path);
        Assert.Equal(("update", "3"), (sent.Query["mode"], sent.Query["date"]));
        // The row with an empty language and -1 stays in the list too.
        Assert.Equal([1, 2, 3], apps.Select(a => a.Pid));

        // An empty reply comes back as null, not as an empty array.
        fixture.Server.Handler = _ => LoopbackServer.Ok("");
        Assert.Null(fixture.Service.ConnectAppList(20));
    }
}
