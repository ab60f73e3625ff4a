/*
 * Tests the bridge between the game and an offer service. Each test starts with no bridge and a
 * ScriptedService that only records requests, so the test plays the service's part by calling the
 * bridge's Handle methods in the order a real one would. A show moves through the offer states,
 * and a reported balance becomes pending medals in the system save before it is spent at the
 * service. The last tests use NoOfferService and follow the failure up to the screens. Service,
 * bridge, key and save hook are static, so Dispose restores them.
 */
using System.Reflection;
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The offer-wall bridge against a scripted service: connection, placements and the offer state, the balance
/// turned into medals, and the answers of a run without any service.</summary>
public sealed class OfferWallTests : IDisposable
{
    /// <summary>A service that answers when the test says so and remembers what it was asked.</summary>
    sealed class ScriptedService : OfferService
    {
        public bool Connected;
        public readonly HashSet<string> WithContent = [];
        public readonly List<string> Requested = [];
        public readonly List<string> Shown = [];
        public readonly List<int> Spent = [];
        public int BalanceAsks;

        /// <summary>
        /// The success is reported from inside the call, so a bridge is already connected when its
        /// Start returns. The key is not looked at.
        /// </summary>
        public override void Connect(string key)
        {
            Connected = true;
            ConnectHandler?.HandleOnConnectSuccess();
        }

        public override bool IsConnected() => Connected;

        public override OfferPlacement CreatePlacement(string name) => new(name);

        /// <summary>
        /// Nothing is answered here; the test decides which Handle method to call next, and so
        /// which course the request takes.
        /// </summary>
        public override void RequestContent(OfferPlacement placement) => Requested.Add(placement.GetName());

        public override bool IsContentAvailable(OfferPlacement placement) => WithContent.Contains(placement.GetName());

        public override void ShowContent(OfferPlacement placement) => Shown.Add(placement.GetName());

        /// <summary>
        /// Only counted: the balance itself is handed to the bridge by the test.
        /// </summary>
        public override void GetCurrencyBalance() => BalanceAsks++;

        public override void SpendCurrency(int amount) => Spent.Add(amount);

        public override void ShowDefaultEarnedCurrencyAlert()
        {
        }

        public override void CompleteActionRequest(OfferActionRequest request) => request.Completed = true;
    }

    /// <summary>
    /// The single bridge sits in a non-public static field that can only be reached by reflection.
    /// Renaming the field makes GetField return null, and the tests then fail as soon as they are
    /// set up.
    /// </summary>
    static readonly FieldInfo BridgeInstance = typeof(Tapjoy).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!;

    readonly MenuScreens s_ = new();
    /// <summary>
    /// These initializers run before the constructor body, so they catch the values that it is
    /// about to replace.
    /// </summary>
    readonly OfferService previousService_ = OfferService.Current;
    readonly object? previousBridge_ = BridgeInstance.GetValue(null);
    readonly string previousKey_ = Settings.Current.OfferWallKey;
    readonly Func<byte[]> previousServiceState_ = AppData.serviceState_;
    readonly ScriptedService service_ = new();

    public OfferWallTests()
    {
        OfferService.Current = service_;
        Settings.Current.OfferWallKey = "test-key";
        // Without this, GetInstance would hand out a bridge left by an earlier test, with its
        // state and its connection.
        BridgeInstance.SetValue(null, null);
    }

    public void Dispose()
    {
        OfferService.Current = previousService_;
        BridgeInstance.SetValue(null, previousBridge_);
        Settings.Current.OfferWallKey = previousKey_;
        // Only the test of a failing save replaces this hook, but it is restored after every test.
        AppData.serviceState_ = previousServiceState_;
        s_.Dispose();
    }

    int Pending => s_.State.sysSave_.ints![AppData.SYSSAVEI_TAPJOY_GET_MEDAL];

    /// <summary>
    /// Counts over the whole stack of forms, since an earlier screen stays open under a later one.
    /// </summary>
    int GetMedalScreens() => Enumerable.Range(0, s_.Forms.GetFormsNum()).Count(i => s_.Forms.GetForm(i) is SubForm { type_: SubForm.TYPE_GET_TAP_JOY });

    MyTapjoy Connected()
    {
        // With the scripted service the bridge is connected on return; with NoOfferService it is
        // started but has no connection.
        MyTapjoy bridge = MyTapjoy.GetInstance();
        bridge.Start();
        return bridge;
    }

    [Fact]
    public void TheFirstConnectionSetsUpBothPlacementsAndTheBridgesOwnBalanceOnce()
    {
        Tidewake.Engine.Storage.Preferences.SetInt(Tapjoy.PREFS_KEY, 4);
        MyTapjoy bridge = Connected();
        Assert.Equal(4, bridge.GetBalance());
        Assert.Same(bridge, service_.EventHandler);

        Tidewake.Engine.Storage.Preferences.SetInt(Tapjoy.PREFS_KEY, 9);
        // A second success must not read the stored balance again: the 9 written above is ignored
        // and the balance stays 4.
        bridge.HandleOnConnectSuccess();
        Assert.Equal(4, bridge.GetBalance());

        Assert.True(bridge.ShowOffers());
        Assert.True(bridge.ShowMovie());
        Assert.Equal([MyTapjoy.OFFEREALL_NAME, MyTapjoy.MOVIEAD_NAME], service_.Requested);

        bridge.Quit();
        // Quit has to detach the bridge from both handlers, or the service could go on calling a
        // bridge that has ended.
        Assert.Null(service_.EventHandler);
        Assert.Null(service_.ConnectHandler);
    }

    [Fact]
    public void AShowRunsFromStartThroughItsContentToTheDismissalThatAsksForTheBalance()
    {
        MyTapjoy bridge = Connected();
        // Without this entry the request would succeed with nothing to show, which ends in the
        // failed state.
        service_.WithContent.Add(MyTapjoy.MOVIEAD_NAME);
        var movie = new OfferPlacement(MyTapjoy.MOVIEAD_NAME);

        bridge.ShowMovie();
        Assert.Equal(Tapjoy.OfferState.Start, bridge.GetOfferState());
        bridge.HandlePlacementRequestSuccess(movie);
        // A successful request with content only changes the state; the content is shown when it
        // is reported ready.
        Assert.Equal(Tapjoy.OfferState.Disp, bridge.GetOfferState());
        bridge.HandlePlacementContentReady(movie);
        Assert.Equal([MyTapjoy.MOVIEAD_NAME], service_.Shown);
        bridge.HandlePlacementContentDismiss(movie);

        Assert.Equal(Tapjoy.OfferState.None, bridge.GetOfferState());
        // The player may have earned something during the show, so its dismissal asks the service
        // for the balance once.
        Assert.Equal(1, service_.BalanceAsks);
    }

    [Fact]
    public void EveryWayAShowCanFailEndsInTheFailedState()
    {
        MyTapjoy bridge = Connected();
        var wall = new OfferPlacement(MyTapjoy.OFFEREALL_NAME);
        // In order: the request succeeds but has no content, the request fails, and the content is
        // reported ready when there is none.
        Action[] failures =
        [
            () => bridge.HandlePlacementRequestSuccess(wall),
            () => bridge.HandlePlacementRequestFailure(wall, "timed out"),
            () => bridge.HandlePlacementContentReady(wall),
        ];
        foreach (Action fail in failures)
        {
            // Each round asks for a new show, so the state checked belongs to this round's answer.
            bridge.ShowOffers();
            fail();
            Assert.Equal(Tapjoy.OfferState.Failed, bridge.GetOfferState());
        }
    }

    [Fact]
    public void AnOfferWallUnitIsShownAtOnceAndLeavesTheStateAsItWas()
    {
        MyTapjoy bridge = Connected();
        service_.WithContent.Add("offerwall_unit");
        bridge.ShowOffers();
        // The answer names another placement than the one requested. It is shown without waiting
        // for the content-ready call, and the state stays at Start instead of going to Disp.
        bridge.HandlePlacementRequestSuccess(new OfferPlacement("offerwall_unit"));
        Assert.Equal(["offerwall_unit"], service_.Shown);
        Assert.Equal(Tapjoy.OfferState.Start, bridge.GetOfferState());
    }

    [Fact]
    public void EarnedCurrencyIsSavedAsPendingMedalsBeforeItIsSpentAndOpensTheGetMedalScreen()
    {
        MyTapjoy bridge = Connected();
        bridge.HandleGetCurrencyBalanceResponse("ticket", 6);

        Assert.Equal(6, Pending);
        // Read back from the written save, so the 6 is known to be stored and not just held in
        // memory.
        Assert.Equal(6, Saved());
        Assert.Equal([6], service_.Spent);
        Assert.Equal(1, GetMedalScreens());
        Assert.Equal(0, bridge.GetBalance());

        bridge.HandleSpendCurrencyResponse("ticket", 0);
        // A balance of 0 adds no medals, but it still passes through the spend and opens a second
        // screen for the 6 that are pending.
        bridge.HandleGetCurrencyBalanceResponse("ticket", 0);
        Assert.Equal(6, Pending);
        Assert.Equal([6, 0], service_.Spent);
        Assert.Equal(2, GetMedalScreens());
    }

    /// <summary>The pending medals as the written system save holds them.</summary>
    int Saved()
    {
        // The -1 makes sure that the value returned comes from the load: if nothing were read, -1
        // would be left. The call replaces the system save in memory with the stored one.
        s_.State.sysSave_.ints![AppData.SYSSAVEI_TAPJOY_GET_MEDAL] = -1;
        s_.State.LoadSystem(null!);
        return Pending;
    }

    [Fact]
    public void AFailedSpendIsTriedAgainWithoutCreditingTheSameCurrencyTwice()
    {
        MyTapjoy bridge = Connected();
        bridge.HandleGetCurrencyBalanceResponse("ticket", 5);
        bridge.HandleSpendCurrencyResponseFailure("busy");
        // The service still reports the 5 whose spending failed. They are already pending, so
        // nothing is added and only the spend is repeated.
        bridge.HandleGetCurrencyBalanceResponse("ticket", 5);
        Assert.Equal(5, Pending);
        Assert.Equal([5, 5], service_.Spent);

        // Of these 8, 5 were credited before, so only the 3 new ones are added: 5 + 3 = 8.
        bridge.HandleGetCurrencyBalanceResponse("ticket", 8);
        Assert.Equal(8, Pending);
        // The confirmed spend ends the memory of what was credited. The next balance of 2 is
        // therefore all new, and 8 + 2 makes 10.
        bridge.HandleSpendCurrencyResponse("ticket", 0);
        bridge.HandleGetCurrencyBalanceResponse("ticket", 2);
        Assert.Equal(10, Pending);
    }

    [Fact]
    public void WhenTheSaveFailsThePendingMedalsAreTakenBackAndNothingIsSpent()
    {
        MyTapjoy bridge = Connected();
        // The system save calls this hook, so the exception makes the write fail after the medals
        // were added in memory.
        AppData.serviceState_ = () => throw new IOException("disk full");

        bridge.HandleGetCurrencyBalanceResponse("ticket", 7);

        Assert.Equal(0, Pending);
        // Nothing is spent at the service, so the 7 are not lost along with the failed save.
        Assert.Empty(service_.Spent);
        Assert.Equal(0, GetMedalScreens());
    }

    [Fact]
    public void TheBridgesOwnBalanceNeverFallsBelowZero()
    {
        MyTapjoy bridge = Connected();
        bridge.AddBalance(3);
        // 3 - 5 would be -2; the balance stops at 0.
        bridge.SubBalance(5);
        Assert.Equal(0, bridge.GetBalance());
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Tidewake.Engine.Storage.Preferences.GetInt(Tapjoy.PREFS_KEY, -1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("test-key")]
    public void WithoutAServiceEveryShowFailsAtOnce(string key)
    {
        OfferService.Current = new NoOfferService();
        Settings.Current.OfferWallKey = key;
        MyTapjoy bridge = Connected();

        var log = new StringWriter();
        TextWriter errors = Console.Error;
        // Console.Error belongs to the whole process, so the old writer is put back in the finally
        // block even when an assertion fails.
        Console.SetError(log);
        try
        {
            Assert.False(bridge.ShowOffers());
            Assert.Equal(Tapjoy.OfferState.Failed, bridge.GetOfferState());
            Assert.False(bridge.ShowMovie());
        }
        finally
        {
            Console.SetError(errors);
        }
        Assert.False(TapjoyForm.AcquireBalance());
        // The player reads only that the connection failed; the log keeps the cause.
        Assert.Contains("the offer wall could not be shown: this system has no offer service", log.ToString(), StringComparison.Ordinal);
        Assert.Contains("the movie could not be shown: this system has no offer service", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AShowThatFailsWithAServiceLogsWhetherTheKeyOrTheConnectionWasMissing()
    {
        var log = new StringWriter();
        TextWriter errors = Console.Error;
        Console.SetError(log);
        try
        {
            Settings.Current.OfferWallKey = "";
            // Start is not called in either case, so the service is unconnected here too; the
            // missing key is the cause that gets logged.
            Assert.False(MyTapjoy.GetInstance().ShowOffers());
            // The second case needs a bridge of its own, made after the key is set.
            BridgeInstance.SetValue(null, null);
            Settings.Current.OfferWallKey = "test-key";
            Assert.False(MyTapjoy.GetInstance().ShowOffers());
        }
        finally
        {
            Console.SetError(errors);
        }
        Assert.Contains("the offer wall could not be shown: no offer-wall key is set", log.ToString(), StringComparison.Ordinal);
        Assert.Contains("the offer wall could not be shown: the service is not connected", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAServiceTheMovieScreenSaysAtOnceThatItFailedAndGrantsNothing()
    {
        OfferService.Current = new NoOfferService();
        Connected();
        int stamina = s_.Player.GetStamina();
        SubForm movie = s_.Open(new SubForm(SubForm.TYPE_MOVIE_STAMINA));
        s_.Frame(movie);
        // The screen asks first. After the answer, the form it opened must be closed before it
        // goes on to the show and its failure.
        s_.Answer(0);
        s_.Frame(movie);
        s_.CloseTop();
        s_.Frame(movie);
        s_.Frame(movie);

        Assert.True(MenuScreens.Closed(movie));
        Assert.Equal(MyFormBase.LT(Tapjoy.NO_OFFER_SERVICE), s_.DialogText());
        Assert.Equal(stamina, s_.Player.GetStamina());
        // The wait between movies must not begin for a movie that was never shown.
        Assert.Equal(0, s_.State.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT]);
    }

    [Fact]
    public void WithoutAServiceTheOfferWallScreenSavesThenSaysAtOnceThatItFailed()
    {
        OfferService.Current = new NoOfferService();
        Connected();
        SubForm wall = s_.Open(SubForm.CreateTapjoy());
        s_.Frame(wall);
        // The save comes before the show: the screen waits under it and tries the offer wall only
        // once it is closed.
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)s_.Top()!).type_);
        s_.CloseTop();
        s_.Frame(wall);

        Assert.True(MenuScreens.Closed(wall));
        Assert.Equal(MyFormBase.LT(Tapjoy.NO_OFFER_SERVICE), s_.DialogText());
        Assert.Equal(0, Pending);
    }

    [Fact]
    public void TheFormVariantOpensOncePerKindAndClosesWithTheMessageWhenTheShowFails()
    {
        OfferService.Current = new NoOfferService();
        Connected();
        TapjoyForm.ShowOfferwall();
        // The second call finds a form of the same kind already open and adds none.
        TapjoyForm.ShowOfferwall();
        var wall = (TapjoyForm)s_.Top()!;
        Assert.Equal(1, Enumerable.Range(0, s_.Forms.GetFormsNum()).Count(i => s_.Forms.GetForm(i) is TapjoyForm));

        // ShowOfferwall pushes the form itself, so the test runs its set-up and one update by
        // hand. That single update is enough to meet the failure and close.
        wall.Init();
        wall.Update();

        Assert.True(MenuScreens.Closed(wall));
        Assert.Equal(MyFormBase.LT(Tapjoy.NO_OFFER_SERVICE), s_.DialogText());
    }
}
