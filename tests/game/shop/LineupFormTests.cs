/*
 * Checks the recommended-app page in two ways. One test opens it inside a running media engine,
 * over a layout pack written to a temporary folder and a lineup put in the manager's static slot,
 * and follows it to Finish. The others take a page from Page, which fills the fields by hand, and
 * then step its reveal counter or send it keys. The manager slot and the folder outlive a test, so
 * the first test gives the slot back and deletes the folder in its finally block.
 */
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The recommended-app page: its reveal, and its rows once it is live.</summary>
public sealed class LineupFormTests : IDisposable
{
    readonly MenuScreens s_ = new();

    public void Dispose() => s_.Dispose();

    /// <summary>The page over one app, as its set-up leaves it, without its pictures.</summary>
    LineupForm Page()
    {
        var page = new LineupForm { canvas_ = s_.Canvas, formMan_ = s_.Forms };
        s_.Forms.Push(page);
        // With a single app, cursor 0 is the app and cursor 1 is the button, so the page starts on
        // the button.
        page.linups_ = [new LineupData()];
        page.select_ = 1;
        return page;
    }

    /// <summary>A lineup that offers the one app it is given, in the manager's place.</summary>
    sealed class ScriptedLineup : MyLineup
    {
        public ScriptedLineup(LineupData app)
        {
            lineupList_ = [app];
            showLineups_ = [app];
        }

        /// <summary>Puts a manager in place and gives back the one it replaces.</summary>
        public static LineupManager? Swap(LineupManager? next)
        {
            // The slot is static and reached through inheritance. The caller has to keep the
            // returned manager and swap it back, or later tests would see the scripted one.
            LineupManager? previous = instance_;
            instance_ = next;
            return previous;
        }
    }

    [Fact]
    public void OverAScriptedLineupThePageLoadsItsLayoutOpensOnTheButtonAndOnClosingReleasesLayoutAndPictures()
    {
        string assets = Path.Combine(Path.GetTempPath(), "tidewake-lineup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "Data"));
        byte[] png = PngWriter.Encode(4, 2, (_, _) => 0xFF3080C0);
        byte[] still = new SebWriter(1, 1).Layer(new SebWriter.Sprite(0, 0, 0, 0, 4, 2)).Build();
        // Both sprite names listed in seb.inf need an entry of their own in the pack; they share
        // the same bytes because only their loading matters here.
        File.WriteAllBytes(Path.Combine(assets, "Data", "lineup_layout.dat"), new PackBuilder()
            .Add("img.inf", "band.png,bin\n").Add("seb.inf", "band.seb\nmark.seb\n")
            .Add("band.png", png).Add("band.seb", still).Add("mark.seb", still).Build());
        LineupManager? previous = null;
        try
        {
            MediaEngine.Run(() =>
            {
                var app = new LineupData { explain_ = "Sail the reef", url_ = "https://example.test/reef", image_ = Image.Load(png, Image.Format.Default, Image.Filter.Default) };
                previous = ScriptedLineup.Swap(new ScriptedLineup(app));
                using var s = new MenuScreens();
                LineupForm page = s.Open(new LineupForm());

                Assert.NotNull(LineupForm.resLineupLayout_!.seb[LineupForm.RESLINEUPLAY_SEB_DL]);
                Assert.Same(app, Assert.Single(page.linups_));
                Assert.Equal(1, page.select_);

                page.Finish();
                // The layout is held in a static field, so a page that did not clear it on closing
                // would leave it to the next page.
                Assert.Null(LineupForm.resLineupLayout_);
                Assert.Null(app.image_);
            }, assets);
        }
        finally
        {
            ScriptedLineup.Swap(previous);
            Directory.Delete(assets, recursive: true);
        }
    }

    [Theory]
    [InlineData(36, 40)]
    [InlineData(37, 30)]
    [InlineData(46, 30)]
    [InlineData(47, 40)]
    public void TheExplanationShowsBandByBandAndThePageIsLiveTenFramesAfterTheLast(int height, int liveAt)
    {
        LineupForm page = Page();
        page.clip_ = LineupForm.RevealHeights(height);
        var shown = new List<int>();
        // The call that sets push_ is followed by one more increment before the loop ends, so the
        // live frame is frame_ - 1. The bound of 45 ends the loop if the page never goes live, and
        // the first assertion then fails with 45.
        for (page.frame_ = 0; page.frame_ <= 45 && !page.push_; page.frame_++) shown.Add(page.RevealedHeight());
        Assert.Equal(liveAt, page.frame_ - 1);
        Assert.Equal(0, shown[9]);
        Assert.Equal(page.clip_[0], shown[10]);
        // The full height is 58 whichever way the explanation was cut into bands.
        Assert.Equal(58, shown[^1]);
    }

    [Fact]
    public void KeysWaitForTheRevealThenOneAppAndTheButtonTakeTurnsAndSelectCloses()
    {
        LineupForm page = Page();
        // push_ is still false here, so the key must leave the cursor on the button.
        s_.Frame(page, Canvas.KEY_UP);
        Assert.Equal(1, page.select_);

        page.push_ = true;
        s_.Frame(page, Canvas.KEY_UP);
        Assert.Equal(0, page.select_);
        s_.Frame(page, Canvas.KEY_DOWN);
        Assert.Equal(1, page.select_);
        // Down from the button at 1 wraps round to the app at 0.
        s_.Frame(page, Canvas.KEY_DOWN);
        Assert.Equal(0, page.select_);
        s_.Frame(page, Canvas.KEY_SELECT);
        Assert.False(MenuScreens.Closed(page));
        // This app has no store page that the browser can open: the page says so and stays.
        Assert.Equal(MyFormBase.LT("通信に失敗しました"), s_.DialogText());

        // A touch moves the cursor back to the button, where select closes the page instead of
        // trying the app's link.
        page.SetTouchValue(GameView.VALUE_SELECT | 1, 1);
        Assert.Equal(1, page.GetTouchValue(GameView.VALUE_SELECT, 0));
        s_.Frame(page, Canvas.KEY_SELECT);
        Assert.True(MenuScreens.Closed(page));
    }
}
