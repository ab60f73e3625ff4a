/*
 * Checks how page views become queued hits, when they are sent, and how the queue is stored as
 * text under PREFERENCE_KEY and read back. The tracker's state is static, so the constructor gives
 * each test its own preference folder and a Reset, and Dispose waits for the sender before it
 * takes them away. The tests start in the editor build, where hits are queued but not sent; a test
 * of the sender queues first, turns LUMO_EDITOR off, dispatches, and then waits through
 * WaitForSender. Settings and stored text must be in place before Setup, which loads the queue.
 */
using orvel.lumo.analytics;
using Tidewake.Engine.Storage;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public sealed class AnalyticsTrackerTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the new GUID keeps one test's stored queue
    /// from reaching another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly ServiceFixture fixture = new(init: false);
    private readonly BridgeState state = BridgeState.Editor();

    public AnalyticsTrackerTests()
    {
        Preferences.UseFolder(folder);
        AnalyticsTracker.Reset();
        // Turns up in the hits as the dl parameter, percent-encoded.
        Settings.Current.PortalServer = "https://portal.example";
    }

    public void Dispose()
    {
        // The sender works in the background and stores the queue, so it has to end before the
        // tracker is reset and the folder is deleted.
        WaitForSender();
        AnalyticsTracker.Reset();
        state.Dispose();
        fixture.Dispose();
        Preferences.UseFolder(folder);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void WithNoCollectionServiceSetNothingIsQueuedOrSent()
    {
        // Both tracking ids are given, so a missing id cannot be what keeps the queue empty.
        Settings.Current.FrameworkTrackingId = "UA-FRAME";
        AnalyticsTracker.Setup();
        AnalyticsTracker.TrackPageView(true, "UA-GAME", ["count", "title"]);
        AnalyticsTracker.DispatchPageView();
        Assert.Empty(AnalyticsTracker.Queued());
        // The bare "1" is what Setup stores for an empty queue; had it written nothing, Stored
        // would give "(absent)".
        Assert.Equal("1", Stored());
        Assert.False(AnalyticsTracker.IsSending);
        Assert.Empty(fixture.Server.Requests);
    }

    [Fact]
    public void WithNoTrackingIdNothingIsQueued()
    {
        UseServer();
        AnalyticsTracker.Setup();
        AnalyticsTracker.TrackPageView(false, "", ["count"]);
        Assert.Empty(AnalyticsTracker.Queued());
    }

    [Fact]
    public void APageViewBecomesOneHitOfTheMeasurementProtocol()
    {
        UseServer();
        UsePackage("p.q.app_en");
        AnalyticsTracker.Setup();
        // With true the path starts with the package name, so count and title become
        // /p.q.app_en/count/title.
        AnalyticsTracker.TrackPageView(true, "UA-GAME", ["count", "title"]);
        // With false the package is left out, and a leading slash is added only where it is
        // missing: "a" and "/a" both end as dp=%2Fa.
        AnalyticsTracker.TrackPageView(false, "UA-GAME", ["a"]);
        AnalyticsTracker.TrackPageView(false, "UA-GAME", ["/a"]);

        AnalyticsTracker.AnalyticsData[] hits = AnalyticsTracker.Queued();
        Assert.Equal(3, hits.Length);
        // The an parameter is only the last segment of the package name, while dp carries the
        // whole name.
        Assert.Matches(@"^http://127\.0\.0\.1:\d+/collect\?&v=1&tid=UA-GAME&cid=[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}"
            + @"&t=pageview&dl=https%3A%2F%2Fportal\.example&an=app_en&dp=%2Fp\.q\.app_en%2Fcount%2Ftitle&z=\d+$", hits[0].Url);
        Assert.Contains("&dp=%2Fa&", hits[1].Url);
        Assert.Contains("&dp=%2Fa&", hits[2].Url);
        Assert.NotEqual(ClientId(hits[1].Url), ClientId(hits[2].Url));
        // The stored form is "1", then one line per hit of URL, retry count and date parted by
        // tabs. No line break follows the "1" or the last hit.
        Assert.Equal("1" + string.Join("", hits.Select((h, i) => (i > 0 ? "\n" : "") + h.Url + "\t0\t" + h.Date)), Stored());
    }

    [Fact]
    public void InTheEditorHitsAreKeptButNeverSent()
    {
        UseServer();
        AnalyticsTracker.Setup();
        AnalyticsTracker.TrackPageView(false, "UA-GAME", ["title"]);
        AnalyticsTracker.DispatchPageView();
        Assert.False(AnalyticsTracker.IsSending);
        Assert.Single(AnalyticsTracker.Queued());
    }

    [Fact]
    public void TheSenderEmptiesTheQueueInOrderAndStoresWhatIsLeft()
    {
        UseServer();
        AnalyticsTracker.Setup();
        AnalyticsTracker.TrackPageView(false, "UA-GAME", ["one"]);
        AnalyticsTracker.TrackPageView(false, "UA-GAME", ["two"]);
        // Both hits were queued under the editor flag, so this single dispatch has to send the two
        // of them.
        Config.LUMO_EDITOR = false;
        AnalyticsTracker.DispatchPageView();
        WaitForSender();

        Assert.Empty(AnalyticsTracker.Queued());
        Assert.Equal("1", Stored());
        SeenRequest[] seen = fixture.Server.Requests;
        Assert.Equal(2, seen.Length);
        Assert.Contains("&dp=%2Fone&", seen[0].RawQuery);
        Assert.Contains("&dp=%2Ftwo&", seen[1].RawQuery);
        Assert.All(seen, r => Assert.Equal("/collect", r.Path));
    }

    [Fact]
    public void WhileTheNetworkIsDownTheFirstHitCountsItsAttemptsAndTheOthersWait()
    {
        Settings.Current.AnalyticsServer = "http://127.0.0.1:1";
        AnalyticsTracker.Setup();
        AnalyticsTracker.TrackPageView(false, "UA-GAME", ["one"]);
        AnalyticsTracker.TrackPageView(false, "UA-GAME", ["two"]);
        Config.LUMO_EDITOR = false;
        // A dispatch tries the first hit once and stops at its failure: the counts are 1 and 0
        // after the first round, 2 and 0 after the second.
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            AnalyticsTracker.DispatchPageView();
            WaitForSender();
            AnalyticsTracker.AnalyticsData[] hits = AnalyticsTracker.Queued();
            Assert.Equal([attempt, 0], hits.Select(h => h.Retry));
            Assert.Contains("\t" + attempt + "\t", Stored());
        }
    }

    [Fact]
    public void AStoredQueueIsRestoredAndAnEmptyOneMakesNoFirstRunView()
    {
        UseServer();
        // A bare "1" tells an earlier run with an empty queue from a first run, which has no
        // entry.
        Preferences.SetString(AnalyticsTracker.PREFERENCE_KEY, "1");
        AnalyticsTracker.Setup();
        Assert.Empty(AnalyticsTracker.Queued());

        // Drops the queue in memory, so the next Setup reads the stored text again.
        AnalyticsTracker.Reset();
        // The first URL starts right after the "1". The last line has no tabs and is skipped
        // without losing the two before it.
        Preferences.SetString(AnalyticsTracker.PREFERENCE_KEY, "1http://a/collect?x\t2\t100\nhttp://b/collect?y\t0\t200\nbroken line");
        AnalyticsTracker.Setup();
        AnalyticsTracker.AnalyticsData[] hits = AnalyticsTracker.Queued();
        Assert.Equal(["http://a/collect?x", "http://b/collect?y"], hits.Select(h => h.Url));
        Assert.Equal([2, 0], hits.Select(h => h.Retry));
        Assert.Equal([100L, 200L], hits.Select(h => h.Date));
    }

    [Fact]
    public void OnTheFirstRunOffThePhoneNoInstallViewIsMade()
    {
        UseServer();
        Settings.Current.FrameworkTrackingId = "UA-FRAME";
        AnalyticsTracker.Setup();
        Assert.Empty(AnalyticsTracker.Queued());
        Assert.Equal("1", Stored());
    }

    /// <summary>
    /// The tracker adds "/collect" itself, so a slash left at the end would double.
    /// </summary>
    private void UseServer() => Settings.Current.AnalyticsServer = fixture.Server.Url.TrimEnd('/');

    private static void UsePackage(string name)
    {
        Config.LUMO_EDITOR = false;
        Assert.Equal("", OrvelPlugin.GetPackageName());
        // Reset, Register and BindClasses must run in this order: binding takes the handles of the
        // classes registered by then.
        OrvelPlugin.Reset();
        Tidewake.Engine.Bridge.NativeBridge.Register(OrvelPlugin.UTILITY_CLASS,
            new Tidewake.Desktop.Plugin.NativeClassTable(OrvelPlugin.UTILITY_CLASS).Method("getPackageName", _ => name));
        OrvelPlugin.BindClasses();
        Assert.Equal(name, OrvelPlugin.GetPackageName());
        // The name was read outside the editor, and hits made after this line still carry it.
        Config.LUMO_EDITOR = true;
    }

    private static string Stored() => Preferences.GetString(AnalyticsTracker.PREFERENCE_KEY, "(absent)");

    /// <summary>
    /// The 5 is the length of "&amp;cid=". The search for "&amp;t=" passes over "&amp;tid=", which
    /// stands earlier in the URL.
    /// </summary>
    private static string ClientId(string url) => url[(url.IndexOf("&cid=", StringComparison.Ordinal) + 5)..url.IndexOf("&t=", StringComparison.Ordinal)];

    private static void WaitForSender()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (AnalyticsTracker.IsSending && clock.ElapsedMilliseconds < 5000) Thread.Sleep(5);
        Assert.False(AnalyticsTracker.IsSending);
    }
}
