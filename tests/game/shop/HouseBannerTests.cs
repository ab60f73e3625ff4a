/*
 * Checks how GameBanner chooses and changes its picture, with Turn called by hand and time moved
 * by the test. A test that needs pictures writes them with Archive, then runs its steps in
 * OnStrip, which hands it a banner inside an engine session over the test's temporary folder.
 * Results are read from the banner's private fields through OnShow and HasImage. The banner
 * instance, its image, the system clock and the canvas's advert are global, so the constructor and
 * Dispose between them reset or restore them.
 */
using System.Reflection;
using Tidewake.Tests.Foundation;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The house banner over archives made here, a clock the test moves and a scripted device advert.</summary>
public sealed class HouseBannerTests : IDisposable
{
    /// <summary>A device advert that starts when asked and loads when the test says so.</summary>
    sealed class ScriptedAdvert() : AdMobView(null)
    {
        /// <summary>
        /// Start sets Started and the test alone sets Loaded, so a test can hold the advert between
        /// the two states.
        /// </summary>
        public bool Started;
        public bool Loaded;

        public override void Start() => Started = true;

        public override bool IsStart() => Started;

        public override bool IsLoad() => Loaded;
    }

    /// <summary>
    /// Time stands still until Advance is called, so a test can land on the exact millisecond of a
    /// limit.
    /// </summary>
    sealed class Clock : TimeProvider
    {
        public DateTimeOffset Now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;

        public void Advance(long ms) => Now = Now.AddMilliseconds(ms);
    }

    /// <summary>
    /// These private fields are found by name: if one is renamed in GameBanner, the build still
    /// passes and the tests fail only when they run.
    /// </summary>
    static readonly FieldInfo Instance = typeof(GameBanner).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly FieldInfo Shown = typeof(GameBanner).GetField("image_", BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly FieldInfo Current = typeof(GameBanner).GetField("current_", BindingFlags.Instance | BindingFlags.NonPublic)!;

    readonly string assets_ = Path.Combine(Path.GetTempPath(), "tidewake-banner-" + Guid.NewGuid().ToString("N"));
    readonly TimeProvider previousClock_ = JSystem.Clock;
    readonly Clock clock_ = new();

    /// <summary>
    /// The field initialisers have kept the old clock before this body replaces it. Clearing the
    /// static instance and image keeps an earlier test's banner out of this one.
    /// </summary>
    public HouseBannerTests()
    {
        Directory.CreateDirectory(Path.Combine(assets_, "Data"));
        JSystem.Clock = clock_;
        Instance.SetValue(null, null);
        Shown.SetValue(null, null);
    }

    public void Dispose()
    {
        Canvas.GetInstance().adMobView_ = null;
        Instance.SetValue(null, null);
        Shown.SetValue(null, null);
        JSystem.Clock = previousClock_;
        Directory.Delete(assets_, recursive: true);
    }

    /// <summary>
    /// Writes the archive the banner reads, with one small plain picture per name. The names decide
    /// which entries can come up, so a test steers the rotation by what it passes.
    /// </summary>
    void Archive(params string[] images)
    {
        var archive = new ArchiveBuilder().Add("friend_banner.txt", "Sail with me on Tidewake Isle!");
        foreach (string name in images) archive.Add(name, PngWriter.Encode(4, 2, (_, _) => 0xFF3080C0));
        File.WriteAllBytes(Path.Combine(assets_, "Data", "banner.dat"), archive.Build());
    }

    /// <summary>Runs the test on an engine session with the banner as a strip across the top of the screen.</summary>
    void OnStrip(Action<GameBanner> test) => MediaEngine.Run(() =>
    {
        using TestApplication.Scope app = TestApplication.Enter();
        GameBanner banner = GameBanner.GetInstance();
        banner.SetLocation(0, 0);
        banner.SetSize(64, 10);
        test(banner);
    }, assets_);

    static int OnShow(GameBanner banner) => (int)Current.GetValue(banner)!;

    static bool HasImage() => Shown.GetValue(null) != null;

    [Fact]
    public void TheInvitationComesFirstThenTheOthersTakeTurnsButNeverTheOneOnShowNorTheReservedEntry()
    {
        Archive("friend_banner_00.png", "house_banner_01.png");
        OnStrip(banner =>
        {
            Assert.True(banner.Turn());
            Assert.Equal(0, OnShow(banner));
            // The time must be exceeded, not just reached: at exactly 20000 ms entry 0 stays, and
            // one millisecond later the turn moves to entry 3.
            clock_.Advance(20000);
            banner.Turn();
            Assert.Equal(0, OnShow(banner));
            clock_.Advance(1);
            banner.Turn();
            Assert.Equal(3, OnShow(banner));
            clock_.Advance(20001);
            banner.Turn();
            Assert.Equal(0, OnShow(banner));
        });
    }

    [Fact]
    public void WithOnlyTheInvitationTheStripGoesBlackForAFrameAtEachTurn()
    {
        Archive("friend_banner_00.png");
        OnStrip(banner =>
        {
            banner.Turn();
            clock_.Advance(20001);
            // The only entry is the one on show, so this turn clears the strip. The next turn,
            // with the clock unmoved, can take entry 0 again.
            banner.Turn();
            Assert.False(HasImage());
            Assert.Equal(-1, OnShow(banner));
            banner.Turn();
            Assert.Equal(0, OnShow(banner));
        });
    }

    [Fact]
    public void BelowTheScreenWhereAPlayersRunPlacesItTheBannerShowsAndLoadsNothing()
    {
        Archive("friend_banner_00.png", "house_banner_00.png");
        OnStrip(banner =>
        {
            banner.SetLocation(0, IApplication.GetCurrentApp().GetHeight());
            clock_.Advance(60000);
            Assert.False(banner.Turn());
            Assert.False(HasImage());
            Assert.Equal(-1, OnShow(banner));
        });
    }

    [Fact]
    public void AMissingArchiveLeavesTheStripBlack()
    {
        // Archive is not called, so the Data folder is empty. Turn returns true all the same: its
        // result does not tell whether a picture was found.
        OnStrip(banner =>
        {
            Assert.True(banner.Turn());
            Assert.False(HasImage());
        });
    }

    [Fact]
    public void TheDeviceAdvertStartsAfterTenSecondsAndOnceLoadedTakesTheStrip()
    {
        Archive("friend_banner_00.png", "house_banner_00.png");
        var advert = new ScriptedAdvert();
        Canvas.GetInstance().adMobView_ = advert;
        OnStrip(banner =>
        {
            banner.Turn();
            // This limit counts as soon as it is reached, unlike the rotation's: 9999 ms is too
            // early, 10000 ms starts the advert.
            clock_.Advance(9999);
            banner.Turn();
            Assert.False(advert.Started);
            clock_.Advance(1);
            banner.Turn();
            Assert.True(advert.Started);

            // Started but not loaded: the image on show stays, however long.
            clock_.Advance(60000);
            banner.Turn();
            Assert.Equal(0, OnShow(banner));

            advert.Loaded = true;
            Assert.False(banner.Turn());
            Assert.False(HasImage());
        });
    }
}
