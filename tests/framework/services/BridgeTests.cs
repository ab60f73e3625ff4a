/*
 * Pins what the static bridge classes answer in each build, for plain calls, dialogs, text panels,
 * screen sizes and adverts. A test that depends on the build opens a BridgeState first: in the
 * editor, calls give fixed defaults or scripted dialog answers, while in the phone build they
 * reach the native classes that were registered and then bound. Scripted answers must be queued
 * before the call that takes them. State that BridgeState does not cover, such as
 * HostPlatform.Current and Screen.FullScreen, is put back by the test itself in a finally block.
 */
using Tidewake.Engine.Bridge;
using Tidewake.Engine.UI;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public sealed class BridgeTests
{
    [Fact]
    public void OffTheDeviceEveryCallAnswersItsDefaultAtOnce()
    {
        using var state = BridgeState.Editor();
        // Taken before the calls so that GetClockTime can be held between two readings of the
        // process's own clock.
        long before = JSystem.CurrentTimeMillis();

        Assert.Empty(OrvelPlugin.GetPreferenceKeys());
        Assert.Null(OrvelPlugin.GetPreference("save"));
        // The write is dropped without an error, so the read that follows still gives null.
        OrvelPlugin.PutPreference("save", [1, 2, 3]);
        Assert.Null(OrvelPlugin.GetPreference("save"));
        OrvelPlugin.RemovePreference("save");
        Assert.InRange(OrvelPlugin.GetClockTime(), before, JSystem.CurrentTimeMillis());
        Assert.False(OrvelPlugin.SetClockTime(12345, 10));
        Assert.Equal([0, 0], OrvelPlugin.GetBatteryInfo());
        // A flow that cannot run still gives three elements, with "-2" in the first, rather than a
        // null array.
        BridgeState.Texts(["-2", "", null], OrvelPlugin.LaunchBonusFlow("data", 7));
        Assert.Empty(OrvelPlugin.GetNotificationData());
        Assert.Equal(0, OrvelPlugin.GetNotificationFilter());
        Assert.Null(OrvelPlugin.GetGCMRegistrationId());
        Assert.Null(OrvelPlugin.GetInstallReferrer(null));
        Assert.Null(OrvelPlugin.CreateLobiIntent("data", 0, 0));
        // Code that polls these until they are true would never end if the default were false.
        Assert.True(OrvelPlugin.IsFepPanelFinish());
        Assert.True(OrvelPlugin.IsLanguagePanelFinish());
        Assert.True(OrvelPlugin.CloseOrvelClub());
        Assert.True(OrvelPlugin.SupportsDepth24());
        Assert.False(OrvelPlugin.IsTablet());
        Assert.Equal(0, OrvelPlugin.GetSystemBarHeight());
        Assert.Equal(0, OrvelPlugin.GetStatusBarHeight());
        Assert.Equal(0, OrvelPlugin.GetStatusBarPosition());
        Assert.Equal("5.0", OrvelPlugin.GetRelease());
        Assert.Equal("", OrvelPlugin.GetPackageName());
        Assert.Null(AdMobPlugin.CreateAdMobView(0, "unit"));
        Assert.Null(AdMobPlugin.LoadInterstitialAd("unit"));
        Assert.Equal(-1, AdMobPlugin.GetInterstitialAdState(null));
        // These calls return nothing; the test only requires that they do not throw.
        OrvelPlugin.Vibrator([0, 100]);
        OrvelPlugin.CancelNotifications(true, true);
        OrvelPlugin.SetNotificationBackground(true);
        OrvelPlugin.ShowToast("a toast off the device goes to the log", 0);
    }

    [Fact]
    public void TheOtherPhoneBuildClosesNoClubAndEchoesTextEntry()
    {
        using var state = BridgeState.OtherBuild();
        // The editor answers true here, so the two builds without a device do not share all their
        // defaults.
        Assert.False(OrvelPlugin.CloseOrvelClub());
        // Both elements are the text passed in. In the editor the first one is "1" or null
        // instead.
        BridgeState.Texts(["Rook", "Rook"], OrvelPlugin.ShowFepPanel("Name", "Rook", 2, "OK", "Back", 8));
        Assert.Equal("code", OrvelPlugin.ImeOnBlock("code", 0, 1));
        // Without the editor nothing can answer a dialog, which is a failure of this build, not a made-up answer.
        Assert.Throws<InvalidOperationException>(() => OrvelPlugin.ShowDialog(0, "t", "m", null));
    }

    /// <summary>
    /// The answer is matched with the dialog's buttons, and the code belongs to the button: for
    /// type 3, Yes is 4 and No is 8. Cancelling counts as No for type 3 and as Cancel for type 4.
    /// Own labels are matched by place, so Sell, the second label of type 4, gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, null, "OK", 1)]
    [InlineData(3, null, "Yes", 4)]
    [InlineData(3, null, "No", 8)]
    [InlineData(3, null, ModalDialog.CancelAnswer, 8)]
    [InlineData(4, null, "Cancel", 2)]
    [InlineData(4, null, ModalDialog.CancelAnswer, 2)]
    [InlineData(4, "Keep,Sell,Leave", "Sell", 8)]
    [InlineData(1, "Go,Stay", "Go", 1)]
    public void InTheEditorADialogIsAnsweredInsideTheProcess(int type, string? buttons, string answer, int code)
    {
        using var state = BridgeState.Editor();
        // ShowDialog takes its answer inside the call, so the answer has to be waiting already.
        BridgeState.Answer(answer);
        Assert.Equal(code, OrvelPlugin.ShowDialog(type, "Title", "Message", buttons));
    }

    [Fact]
    public void QuotesAndSpacesInATypedTextStayOneArgument()
    {
        using var state = BridgeState.Editor();
        // Holds quotes, a dash option, a comma and a backslash, any of which could split or change
        // the text if it were passed on as a command line.
        const string typed = "Red \" -x \"Beard\" , @&\\";
        BridgeState.Answer(typed);
        BridgeState.Texts(["1", typed], OrvelPlugin.ShowFepPanel("Name \"of\" you", "old \" text", 2, "OK", "Back", 12));
        BridgeState.Answer(ModalDialog.CancelAnswer);
        // After a cancel the first element is null and the second is the old text, so the first is
        // what tells a cancel from an unchanged entry.
        BridgeState.Texts([null, "old \" text"], OrvelPlugin.ShowFepPanel("Name", "old \" text", 2, "OK", "Back", 12));
        BridgeState.Answer("Yes");
        Assert.Equal(4, OrvelPlugin.ShowDialog(3, "A \"title\"", "Say \"yes\" -y", "Yes,No"));
    }

    [Fact]
    public void TheNonBlockingPanelAsksWithItsKeptArgumentsWhenTheResultIsRead()
    {
        using var state = BridgeState.Editor();
        // No answer is queued yet, so starting the panel must not ask. The question comes in
        // GetFepPanelResult, with the arguments given here.
        OrvelPlugin.StartFepPanel("Crew name", "Mags", 2, "OK", "Back", 10);
        Assert.True(OrvelPlugin.IsFepPanelFinish());
        BridgeState.Answer("Maggie");
        BridgeState.Texts(["1", "Maggie"], OrvelPlugin.GetFepPanelResult());
    }

    [Fact]
    public void TheLanguagePickerKeepsTheEditorsAnswerUntilAsked()
    {
        using var state = BridgeState.Editor();
        // Unlike the text panel, this one asks when it starts, so the answer is queued first.
        // English is the second entry, hence the index "1".
        BridgeState.Answer("English");
        OrvelPlugin.StartLanguagePanel(["日本語", "English"], 0, "", 0);
        BridgeState.Texts(["1"], OrvelPlugin.GetLanguagePanelResult());
        BridgeState.Answer(ModalDialog.CancelAnswer);
        OrvelPlugin.StartLanguagePanel(["日本語", "English"], 1, "", 0);
        BridgeState.Texts([null], OrvelPlugin.GetLanguagePanelResult());
    }

    /// <summary>
    /// Names are trimmed but values are not, so " b = two " gives " two " for b. The first of two
    /// equal names wins. A name without "=" gives null, while "x=" gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("utm_source=house&utm_medium=banner", null, "utm_source=house&utm_medium=banner")]
    [InlineData("utm_source=house&utm_medium=banner", "utm_medium", "banner")]
    [InlineData(" a =1& b = two &a=3", "b", " two ")]
    [InlineData("a=1&a=2", "a", "1")]
    [InlineData("a=1&b", "b", null)]
    [InlineData("no pairs here", "no pairs here", null)]
    [InlineData("x=", "x", "")]
    public void TheInstallReferrerIsReadByName(string referrer, string? key, string? expected) =>
        Assert.Equal(expected, key == null ? referrer : OrvelPlugin.ReferrerValue(referrer, key));

    [Fact]
    public void SavedFilesAreNamedByTheDate()
    {
        // The date is the framework calendar's, in the device's zone, which off the device need not be the machine's.
        static string Stamp(java.util.JCalendar c) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0:D4}{1:D2}{2:D2}-{3:D2}{4:D2}{5:D2}.png", c.Get(1), c.Get(2) + 1, c.Get(5), c.Get(11), c.Get(12), c.Get(13));
        // The second can turn while the name is being made, so a stamp from either side of the
        // call is accepted.
        string before = Stamp(java.util.JCalendar.GetInstance());
        string name = OrvelPlugin.SavedFileName("png");
        string after = Stamp(java.util.JCalendar.GetInstance());
        Assert.Contains(name, new[] { before, after });
        // A bare extension becomes the date plus that extension, {date} is replaced inside a
        // longer name, and a name with neither is kept.
        Assert.Matches(@"^shot-\d{8}-\d{6}\.jpg$", OrvelPlugin.SavedFileName("shot-{date}.jpg"));
        Assert.Equal("plain.png", OrvelPlugin.SavedFileName("plain.png"));
    }

    /// <summary>
    /// Dots are skipped and the first other character ends the number, so the 2 in 5.3.4b2 is not
    /// counted. The parts are not padded: 5.4 gives 54, which is less than the 534 of 5.3.4.
    /// </summary>
    [Theory]
    [InlineData("5.3.4b2", 534)]
    [InlineData("6.0.0", 600)]
    [InlineData("5.4", 54)]
    public void TheEngineVersionIsItsDigitsUpToTheFirstOtherCharacter(string version, int number) =>
        Assert.Equal(number, OrvelPlugin.VersionNumber(version));

    [Fact]
    public void OffTheDeviceTheScaleRatioIsTheSmallerOfTheTwoAndIsCachedUntilTheSizeChanges()
    {
        using var state = BridgeState.Editor();
        var screen = new HeadlessHostPlatform();
        HostPlatform previous = HostPlatform.Current;
        // The current platform is shared by the whole process, so the finally block must put the
        // previous one back.
        HostPlatform.Current = screen;
        try
        {
            screen.SetResolution(480, 800, false);
            // The width gives 480 * 100 / 240 = 200 and the height 800 * 100 / 240 = 333.3; the
            // smaller one is the result. Turning the screen keeps it at 200, and 960 by 1600
            // raises it to 400.
            Assert.Equal(200f, OrvelPlugin.GetScaleRatio(240, 240));
            Assert.Equal(480, OrvelPlugin.GetWidth());
            Assert.Equal(800, OrvelPlugin.GetHeight());
            screen.SetResolution(800, 480, false);
            Assert.Equal(200f, OrvelPlugin.GetScaleRatio(240, 240));
            screen.SetResolution(960, 1600, false);
            Assert.Equal(400f, OrvelPlugin.GetScaleRatio(240, 240));
            Assert.Equal(600, OrvelPlugin.GetLumoVarsion());
        }
        finally
        {
            HostPlatform.Current = previous;
        }
    }

    [Fact]
    public void AfterAResetOrAResizeTheApplicationSizeIsAskedAgainAndARotationSwapsIt()
    {
        using var state = BridgeState.Device();
        var screen = new HeadlessHostPlatform();
        HostPlatform previous = HostPlatform.Current;
        HostPlatform.Current = screen;
        try
        {
            screen.SetResolution(480, 720, false);
            Assert.Equal(480, OrvelPlugin.GetAppWidth());
            Assert.Equal(720, OrvelPlugin.GetAppHeight());
            screen.SetResolution(720, 480, false);
            // The size is kept from the first question, so the turn is not seen until
            // UpdateAppSize runs.
            Assert.Equal(480, OrvelPlugin.GetAppWidth());
            OrvelPlugin.UpdateAppSize();
            Assert.Equal(720, OrvelPlugin.GetAppWidth());
            Assert.Equal(480, OrvelPlugin.GetAppHeight());
            screen.SetResolution(300, 500, false);
            // ResetResolution drops the kept size, so the next question reads 300 from the screen.
            OrvelPlugin.ResetResolution();
            Assert.Equal(300, OrvelPlugin.GetAppWidth());
            // A screen that changed its size and not only its turn, as a resized window does.
            foreach ((int w, int h) in new[] { (1280, 720), (800, 500), (500, 800), (481, 720) })
            {
                screen.SetResolution(w, h, false);
                OrvelPlugin.UpdateAppSize();
                Assert.Equal((w, h), (OrvelPlugin.GetAppWidth(), OrvelPlugin.GetAppHeight()));
                // The ratio must follow the new size as well: 1280 by 720 gives 720 * 100 / 240 =
                // 300, and 481 by 720 gives about 200.4, so the fraction counts.
                Assert.Equal(Math.Min(w, h) * 100f / 240, OrvelPlugin.GetScaleRatio(240, 240));
            }
        }
        finally
        {
            HostPlatform.Current = previous;
        }
    }

    [Fact]
    public void FullScreenIsOnlyAStoredFlagAndTheLockStopsItSwitching()
    {
        using var state = BridgeState.Editor();
        // The flag is static and outlives the test, so its value is kept for the finally block.
        bool before = Tidewake.Engine.Window.Screen.FullScreen;
        try
        {
            OrvelPlugin.Fullscreen(true);
            Assert.True(OrvelPlugin.IsFullscreen());
            // With this set, Fullscreen changes nothing, so the true from above survives the call
            // with false. BridgeState starts with it off.
            Config.FULLSCREEN = true;
            OrvelPlugin.Fullscreen(false);
            Assert.True(OrvelPlugin.IsFullscreen());
        }
        finally
        {
            Tidewake.Engine.Window.Screen.FullScreen = before;
        }
    }

    [Fact]
    public void AnErrorOfTheNativeSideReachesTheCaller()
    {
        using var state = BridgeState.Device();
        // Must come before Bind, which takes the handles of the classes registered by then.
        NativeBridge.Register(OrvelPlugin.UTILITY_CLASS, new Failing());
        state.Bind();
        // A call with a result and one without both let the native exception through with its own
        // type.
        Assert.Throws<TimeoutException>(() => OrvelPlugin.GetNotificationFilter());
        Assert.Throws<TimeoutException>(() => OrvelPlugin.ShowToast("x", 0));
    }

    [Fact]
    public void APhoneBuildWhosePluginNeverRegisteredAnswersLikeADeviceWithoutOne()
    {
        using var state = BridgeState.Device();
        // Nothing is registered, so there is no utility class to take a handle of. Calls then give
        // defaults as in the editor, but CloseOrvelClub is false where the editor says true.
        state.Bind();
        Assert.Empty(OrvelPlugin.GetPreferenceKeys());
        BridgeState.Texts(["-2", "", null], OrvelPlugin.LaunchBonusFlow("data", 1));
        Assert.False(OrvelPlugin.CloseOrvelClub());
    }

    [Theory]
    [InlineData("ca-app-1", true, "ca-app-1")]
    [InlineData("@ja jp-unit @en en-unit", true, "jp-unit")]
    [InlineData("@ja jp-unit @en en-unit", false, "en-unit")]
    [InlineData("@ja jp-unit", false, "")]
    [InlineData("@en\ten-unit\n", false, "en-unit")]
    public void TheAdvertUnitIdIsChosenByLanguage(string text, bool japanese, string expected) =>
        Assert.Equal(expected, InterstitialAd.UnitIdFor(text, japanese));

    [Fact]
    public void AnAdvertWithoutAUnitIdRefusesToLoadAndOffTheDeviceNoneLoads()
    {
        using var state = BridgeState.Editor();
        var ad = new InterstitialAd();
        // The refusal is thrown before anything loads, so the state stays None, and a later Show
        // returns without leaving the loading indicator on.
        var refused = Assert.Throws<ArgumentException>(() => ad.Load());
        Assert.Equal("広告IDが未設定", refused.Message);
        Assert.Equal(InterstitialAd.State.None, ad.GetState());
        ad.Show();
        Assert.False(InterstitialAd.IsShowLoading);
    }

    [Fact]
    public void TheBannerHeightFollowsTheDensityOrTheBannerItself()
    {
        using var state = BridgeState.Editor();
        Config.AD_SIZE = 4;
        Assert.Equal(0, AdMobView.GetAdHeight());
        // Clears what the view holds, so the second height is worked out for the new AD_SIZE.
        AdMobView.Reset();
        Config.AD_SIZE = 0;
        // The height is 50 scaled by the density with the fraction cut off: a density of 1.6 gives
        // 80.
        Assert.Equal((int)(DisplayMetrics.Density * 50), AdMobView.GetAdHeight());
    }

    [Fact]
    public void OffThePhoneTheDisplayMetricsAreFixedAndTheScreenIsTheEngines()
    {
        DisplayMetrics.Update();
        Assert.Equal(1.6f, DisplayMetrics.Density);
        Assert.Equal(240, DisplayMetrics.DensityDPI);
        Assert.Equal(HostPlatform.Current.ScreenWidth, DisplayMetrics.WidthPixels);
        Assert.Equal(HostPlatform.Current.ScreenHeight, DisplayMetrics.HeightPixels);
    }

    /// <summary>
    /// With 0 the first poll finds the advert loaded and no indicator appears. With 3 the first
    /// three polls answer 0 and the fourth answers 1, so the indicator must be seen in between.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void AFullScreenAdvertWaitsForItsLoadShowsAndIsReleasedWhenClosed(int loadingPolls, bool indicator)
    {
        using var state = BridgeState.Device();
        var log = new List<string>();
        bool sawIndicator = false;
        int polls = 0;
        string phase = "load";
        var ad = new Tidewake.Desktop.Plugin.NativeObjectTable("ad")
            .Method("getState", _ =>
            {
                // Sampled inside the poll, because the flag is off again by the time Show returns.
                sawIndicator |= InterstitialAd.IsShowLoading;
                polls++;
                // The states run from 0 while loading to 1 when loaded, then 2 while shown and 3
                // once closed. In the show phase two polls answer 2 and the third answers 3.
                return phase switch
                {
                    "load" => polls > loadingPolls ? 1 : 0,
                    "show" => polls < 3 ? 2 : 3,
                    _ => 3,
                };
            })
            .Method("show", _ =>
            {
                log.Add("show");
                phase = "show";
                // The count starts over so that the show phase is measured from the moment of
                // showing.
                polls = 0;
                return null;
            });
        NativeBridge.Register(AdMobPlugin.INTERSTITIAL_CLASS, new Tidewake.Desktop.Plugin.NativeClassTable(AdMobPlugin.INTERSTITIAL_CLASS)
            .Method("startInterstitialAd", a =>
            {
                log.Add("load " + a[0]);
                return ad;
            }));
        state.Bind();

        var holder = new InterstitialAd();
        holder.SetAdUnitId("unit-1");
        Assert.True(holder.Load());
        // Returns only when the advert has closed, so the checks below need no wait.
        holder.Show();
        Assert.Equal(["load unit-1", "show"], log);
        Assert.Equal(indicator, sawIndicator);
        Assert.False(InterstitialAd.IsShowLoading);
        // The holder has let go of the native advert: asked directly, that object would still
        // answer 3.
        Assert.Equal(InterstitialAd.State.None, holder.GetState());
    }

    /// <summary>
    /// Throws from every member with an exception type that the test can recognise, so one
    /// swallowed or wrapped by the bridge would fail the assertion.
    /// </summary>
    private sealed class Failing : INativeClass
    {
        public object? CallStatic(string method, object?[] args) => throw new TimeoutException(method);

        public object? GetStatic(string field) => throw new TimeoutException(field);

        public INativeObject Construct(object?[] args) => throw new TimeoutException();
    }
}
