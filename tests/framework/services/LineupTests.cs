/*
 * Checks the list of other apps that the game advertises: reading an entry, choosing one by
 * weight, building its link, storing the show counters and filtering the whole list. LineupData
 * reads a single entry, and LineupManager parses the list, keeps the usable entries and turns
 * their addresses into links. TestLineup opens the manager's inner state to the tests. LineupWorld
 * sets the static configuration, language and service instance that list parsing depends on, and
 * has to be disposed so that later tests don't see them.
 */
using Tidewake.Tests.Framework.Foundation;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public sealed class LineupTests
{
    [Fact]
    public void AnEntryReadsItsFiveFields()
    {
        var entry = new LineupData();
        // Fields are split at @: text, address, banner suffix, priority and weights, where the
        // weights are pairs of host id and weight joined by &. Suffix _wide of game 12 becomes
        // gm12_wide.png.
        entry.Load(12, " Sail the reef \r@ net.example.reef @_wide@ 1 @0,30&100,-1&100,5 ");
        Assert.Equal("Sail the reef", entry.GetExplain());
        Assert.Equal("net.example.reef", entry.GetURL());
        Assert.Equal(1, entry.GetPriority());
        Assert.Equal("gm12_wide.png", entry.GetFileName());
        Assert.Equal([[0, 30], [100, -1], [100, 5]], entry.ratio_);
    }

    /// <summary>
    /// In turn: too few fields, a priority that is no number, a weight pair without its second
    /// half, and a weight that is no number.
    /// </summary>
    [Theory]
    [InlineData("only@three@fields")]
    [InlineData("a@b@c@one@0,1")]
    [InlineData("a@b@c@1@0")]
    [InlineData("a@b@c@1@0,x")]
    public void AMalformedEntryRaises(string src) => Assert.Throws<FormatException>(() => new LineupData().Load(3, src));

    /// <summary>
    /// Host 100 has its own pairs and gets 5, not the -1 listed before it. Host 208 has none and
    /// takes the 30 of id 0, the default.
    /// </summary>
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
        // A negative weight counts as 0, so it can't lower the sum used for the draw.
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
        // The template must be made before links are asked for: it puts this game's own name,
        // isle_en, into the store link's utm_content.
        manager.MakeLinkTemplate("net.tidewake.isle_en");
        Assert.Equal(expected, manager.LinkOf(url));
    }

    [Fact]
    public void TheDrawPicksTheFirstRunningSumAboveTheRandomNumber()
    {
        // The running sums are 10, 10 and 30. Numbers 0 to 9 pick index 0, 10 to 29 pick index 2,
        // and the zero weight is never drawn; 30 lies beyond the sum and gives -1.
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
        // Two bytes hold the count of 6, then comes one byte per counter. Reading them as signed
        // turns 200 into -56, and 256 has already become 0.
        Assert.Equal([0, 6, 0, 5, 127, 128, 200, 0], block);
        manager.Load(block);
        Assert.Equal([0, 5, 127, -128, -56, 0], manager.Counts);
        // This block promises three counters but holds one, so loading must raise.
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

    [Fact]
    public void TheListKeepsOnlyReleasedOtherAppsInTheLanguageAndFallsBackToJapanese()
    {
        using var world = new LineupWorld(language: 1);
        var manager = new TestLineup();
        manager.MakeLinkTemplate("net.tidewake.isle_en");
        // A line is the game id, the Japanese entry and then the English one, parted by tabs; here
        // the English one is missing.
        const string japaneseOnly = "5\t五@net.five@@0@0,10\n6\t六@net.six@@0@0,10";
        Assert.Equal([5, 6], manager.ParseLineupList(japaneseOnly, 1).Select(e => e.gameId_));
        // The fallback is for the list as a whole: as soon as game 6 has an English entry, game 5
        // is dropped instead of shown in Japanese.
        Assert.Equal([6], manager.ParseLineupList(japaneseOnly + "\tSix@net.six@@0@0,10", 1).Select(e => e.gameId_));

        // Game 100 is the running game, 9 is not in the app list, 6 has no English text and 7 has
        // a banner name that leaves the folder. Game 8 stays because host 100 has weight 4 there,
        // although the default is 0.
        string list = string.Join("\n",
            "5\tJ@net.j@@0@0,0\tFive@net.five@@0@0,10",
            "100\tJ@net.j@@0@0,0\tUs@net.us@@0@0,10",
            "9\tJ@net.j@@0@0,0\tUnknown@net.nine@@0@0,10",
            "6\tJ@net.j@@0@0,0\t@net.six@@0@0,10",
            "7\tJ@net.j@@0@0,0\tSeven@net.seven@/../../rs/save@0@0,10",
            "8\tJ@net.j@@0@0,0\tEight@https://example.org/eight@@0@0,0&100,4");
        LineupData[] kept = manager.ParseLineupList(list, 1);
        Assert.Equal([5, 8], kept.Select(e => e.gameId_));
        Assert.StartsWith("market://details?id=net.five&", kept[0].GetURL());
        Assert.Equal("https://example.org/eight", kept[1].GetURL());
    }

    [Fact]
    public void AListWithAnEmptyLineIsRejectedWholeAndThePreviousOneStays()
    {
        using var world = new LineupWorld(language: 1);
        var manager = new TestLineup();
        manager.MakeLinkTemplate("net.tidewake.isle_en");
        manager.LoadLineupList(Compressor.Compress(System.Text.Encoding.UTF8.GetBytes("5\tJ@net.j@@0@0,0\tFive@net.five@@0@0,10"))!);
        Assert.Single(manager.List);
        // The newline at the end makes an empty last line, which rejects the new list, so game 5
        // must still be there.
        manager.LoadLineupList(Compressor.Compress(System.Text.Encoding.UTF8.GetBytes("6\tJ@net.j@@0@0,0\tSix@net.six@@0@0,10\n"))!);
        Assert.Equal(5, Assert.Single(manager.List).gameId_);
    }

    /// <summary>A service whose app list holds the released apps 5 to 8 (and 100, the running game), in English.</summary>
    private sealed class LineupWorld : IDisposable
    {
        private readonly ConfigState config = new();
        /// <summary>
        /// Field initializers run before the constructor body, so this keeps the language from
        /// before the change for Dispose to put back.
        /// </summary>
        private readonly int language = Language.priorityLanguage_;

        public LineupWorld(int language)
        {
            Config.PID = 100;
            Config.APPLI_TYPE = 2;
            Language.priorityLanguage_ = language;
            var service = new AppsService();
            service.Apps([.. new[] { 5, 6, 7, 8, 100 }.Select(pid => new GameAppli { Pid = pid, Language = "", AndDate = 20240101 })]);
            OrvelBase.SetInstance(service);
        }

        public void Dispose()
        {
            OrvelBase.ResetInstance();
            Language.priorityLanguage_ = language;
            config.Dispose();
        }
    }

    /// <summary>
    /// Lets a test fill the app list directly, with saving switched off so that nothing is stored.
    /// </summary>
    private sealed class AppsService : OrvelBase
    {
        public void Apps(GameAppli[] apps) => appList_ = apps;

        public override void Save() { }

        public override void SaveAll() { }
    }

    private sealed class TestLineup : LineupManager
    {
        public LineupData[] List => lineupList_;

        public int[] Counts { get => showCount_; set => showCount_ = value; }
    }
}
