using Tidewake.Tests.Framework.Foundation;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public sealed class LineupTests
{
    [Fact]
    public void AnEntryReadsItsFiveFields()
    {
        var entry = new LineupData();
        entry.Load(12, " Sail the reef \r@ net.example.reef @_wide@ 1 @0,30&100,-1&100,5 ");
        Assert.Equal("Sail the reef", entry.GetExplain());
        Assert.Equal("net.example.reef", entry.GetURL());
        Assert.Equal(1, entry.GetPriority());
        Assert.Equal("gm12_wide.png", entry.GetFileName());
        Assert.Equal([[0, 30], [100, -1], [100, 5]], entry.ratio_);
    }

    [Theory]
    [InlineData("only@three@fields")]
    [InlineData("a@b@c@one@0,1")]
    [InlineData("a@b@c@1@0")]
    [InlineData("a@b@c@1@0,x")]
    public void AMalformedEntryRaises(string src) => Assert.Throws<FormatException>(() => new LineupData().Load(3, src));

    [Theory]
    [InlineData(100, 5)]
    [InlineData(208, 30)]
    public void TheHostsOwnWeightWinsOverTheDefault(int pid, int weight)
    {
        using var config = new ConfigState();
        Config.PID = pid;
        var entry = new LineupData();
        entry.Load(12, "x@y@@0@0,30&100,-1&100,5");
        Assert.Equal(weight, entry.HostWeight());
        entry.Load(12, "x@y@@0@0,-4");
        Assert.Equal(0, entry.HostWeight());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("_b", true)]
    [InlineData("/../../save", false)]
    [InlineData("\\..\\x", false)]
    [InlineData("..", false)]
    [InlineData("C:x", false)]
    [InlineData("sub/dir", false)]
    public void ABannerNameThatWouldLeaveTheLineupFolderIsRefused(string suffix, bool plain)
    {
        var entry = new LineupData();
        entry.Load(7, "x@y@" + suffix + "@0@0,1");
        Assert.Equal(plain, entry.HasPlainFileName());
    }

    [Theory]
    [InlineData("http://example.org/app", "http://example.org/app")]
    [InlineData("https://example.org/app", "https://example.org/app")]
    [InlineData("net.example.reef", "market://details?id=net.example.reef&referrer=utm_source%3Dappli%26utm_medium%3Dhouse_ad%26utm_content%3Disle_en_title%26utm_campaign%3Dbanner")]
    [InlineData("file:///etc/passwd?http://x", "market://details?id=file:///etc/passwd?http://x&referrer=utm_source%3Dappli%26utm_medium%3Dhouse_ad%26utm_content%3Disle_en_title%26utm_campaign%3Dbanner")]
    public void OnlyAWebLinkIsUsedAsItIsAndAnythingElseIsAPackageInTheStoreLink(string url, string expected)
    {
        var manager = new TestLineup();
        manager.MakeLinkTemplate("net.tidewake.isle_en");
        Assert.Equal(expected, manager.LinkOf(url));
    }

    [Fact]
    public void TheDrawPicksTheFirstRunningSumAboveTheRandomNumber()
    {
        int[] w = [10, 0, 20];
        Assert.Equal(0, LineupManager.Pick(w, 0));
        Assert.Equal(0, LineupManager.Pick(w, 9));
        Assert.Equal(2, LineupManager.Pick(w, 10));
        Assert.Equal(2, LineupManager.Pick(w, 29));
        Assert.Equal(-1, LineupManager.Pick(w, 30));
    }

    [Fact]
    public void CountersKeepOnlyTheirLowEightBitsAsSignedBytes()
    {
        var manager = new TestLineup();
        manager.Counts = [0, 5, 127, 128, 200, 256];
        byte[] block = manager.Write();
        Assert.Equal([0, 6, 0, 5, 127, 128, 200, 0], block);
        manager.Load(block);
        Assert.Equal([0, 5, 127, -128, -56, 0], manager.Counts);
        Assert.ThrowsAny<Exception>(() => manager.Load([0, 3, 1]));
    }

    [Fact]
    public void WithNoAppsToShowNothingIsShowable()
    {
        var manager = new TestLineup();
        Assert.False(manager.CheckShowableLineup());
        Assert.Empty(manager.GetShowableLineups());
        manager.UnloadImage();
    }

    private sealed class TestLineup : LineupManager
    {
        public int[] Counts { get => showCount_; set => showCount_ = value; }
    }
}
