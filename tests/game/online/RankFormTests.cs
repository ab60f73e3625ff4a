/*
 * Checks RankForm from the key press through the address it asks for to the reply it reads, with
 * no ranking server. The constructor swaps the static RankForm.connect_ for a delegate that
 * records the address in sent_ and answers from reply_; Dispose restores it along with the Config
 * addresses. Opened puts a form on the screen stack, and Press plays one keyed frame and waits for
 * the request it started, so the asserts after it see a settled form.
 */
using System.Text;
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Online;

/// <summary>The ranking form over a fresh system save, its requests answered by a script on the form's worker.</summary>
public sealed class RankFormTests : IDisposable
{
    readonly ScreenStack stack_ = new();
    /// <summary>
    /// Taken by the initialiser, before the constructor body installs the script, so Dispose can
    /// put back the former delegate.
    /// </summary>
    readonly Func<string, byte[]> connect_ = RankForm.connect_;
    readonly List<string> sent_ = [];
    Func<string, byte[]> reply_ = _ => [];
    readonly (string? Rank, string? Regist) addresses_ = (Config.URL_RANKING, Config.URL_REGIST_SCORE);

    public RankFormTests()
    {
        (Config.URL_RANKING, Config.URL_REGIST_SCORE) = ("http://game.test/gm25/ranking.php?&pid=25", "http://game.test/gm25/regist_score.php?&pid=25");
        RankForm.connect_ = url =>
        {
            // This runs on the form's worker thread, hence the lock. The tests read the list after
            // Press has waited for th_ to become null. Since reply_ is looked up at each request,
            // a test may set it after the form has opened.
            lock (sent_) sent_.Add(url);
            return reply_(url);
        };
    }

    public void Dispose()
    {
        RankForm.connect_ = connect_;
        (Config.URL_RANKING, Config.URL_REGIST_SCORE) = addresses_;
        stack_.Dispose();
    }

    AppData State => stack_.State;

    RankForm Opened()
    {
        var form = stack_.Open(new RankForm());
        form.Init();
        return form;
    }

    /// <summary>A frame with the keys, then frames until the request it started has been read.</summary>
    void Press(RankForm form, int keys)
    {
        stack_.Step(form.Update, keys);
        var deadline = DateTime.UtcNow.AddSeconds(5);
        // Two stages are waited for: th_ is set while the worker runs, and connected_ stays set
        // until an Update has read the reply. A key that starts no request leaves both clear, and
        // the loop is skipped. After five seconds the wait ends quietly and the caller's asserts
        // decide.
        while ((form.th_ != null || form.connected_) && DateTime.UtcNow < deadline)
        {
            // Frames without keys are played only once the worker is done, so that the form can
            // read the reply.
            if (form.th_ == null) stack_.Step(form.Update);
            // The worker's HTTP layer hands its steps to the main thread, which is the test's.
            IApplication.GetCurrentApp().ExecuteUIMethods();
            JThread.Sleep(2);
        }
    }

    /// <summary>
    /// A reply carries a player name as Base64 of its UTF-8 bytes.
    /// </summary>
    static string Name(string name) => Convert.ToBase64String(Encoding.UTF8.GetBytes(name));

    [Fact]
    public void AZeroHighScoreIsRefusedWithoutARequest()
    {
        RankForm form = Opened();
        State.SetHighScore(0);
        Press(form, Canvas.KEY_SELECT);
        Assert.Empty(sent_);
        Assert.Equal(OrvelText.LT("0Pは登録できません。"), stack_.DialogText());
    }

    [Theory]
    [InlineData(500, 800, 800, true)]
    [InlineData(900, 800, 900, false)]
    public void RegisteringTakesTheRanksAndTheServersScoreRaisesOnlyALowerLocalOne(long local, long server, long kept, bool renamed)
    {
        State.SetHighScore(local);
        State.sysSave_.strs![AppData.SYSSAVES_HIGHSCORE_NAME] = "Cap'n";
        // The first line holds two rank pairs, 3 of 40 and 12 of 900, and the second the score the
        // server has on record.
        reply_ = _ => Encoding.UTF8.GetBytes("3|40,12|900\n" + server);
        RankForm form = Opened();
        Press(form, Canvas.KEY_SELECT);

        Assert.Contains("regist_score.php", sent_.Single());
        Assert.Contains("&m=0&s=" + local + "&r=0", sent_.Single());
        Assert.Equal(RankForm.STATE_MY_RANK, form.state_);
        Assert.Equal([MyFormBase.LT("<0>位/<1>位", "3\t40"), MyFormBase.LT("<0>位/<1>位", "12\t900")], form.myRank_);
        // The higher score wins locally: 500 against 800 becomes 800 and the name gives way to the
        // former-score label, while 900 against 800 stays with its name. The net score becomes the
        // server's 800 either way.
        Assert.Equal((kept, server), (State.GetHighScore(), State.GetNetHighScore()));
        Assert.Equal(renamed ? MyFormBase.LT("[以前のスコア]") : "Cap'n", State.sysSave_.strs![AppData.SYSSAVES_HIGHSCORE_NAME]);
    }

    [Fact]
    public void PagingKeepsThePeriodAndTheLeftKeySwitchesBetweenMineAndTheTop()
    {
        State.SetHighScore(1200);
        // The first line of a reply is the page and the next page, and then come rows of rank,
        // score and encoded name, parted by commas. Page -1 asks for the player's own place, so it
        // gets a different reply.
        reply_ = url => Encoding.UTF8.GetBytes(url.Contains("&p=-1", StringComparison.Ordinal)
            ? "4,-1\n41|10|" + Name("me")
            : "0,1\n1|1200|" + Name("海賊王") + ",2|900|" + Name("Bo"));
        RankForm form = Opened();
        // The first Down and Select open the ranking menu without a request; the second pair picks
        // the period that is sent as r=3. That is why a single address is expected below.
        Press(form, Canvas.KEY_DOWN);
        Press(form, Canvas.KEY_SELECT);
        Press(form, Canvas.KEY_DOWN);
        Press(form, Canvas.KEY_SELECT);
        Assert.Equal(RankForm.STATE_RANK, form.state_);
        Assert.Contains("ranking.php", sent_.Single());
        Assert.EndsWith("&m=0&r=3&p=0", sent_.Single());
        Assert.Equal([["1", "1,200", "海賊王"], ["2", "900", "Bo"]], form.rankData_);
        Assert.Equal((0, 1), (form.rankPage_, form.rankPageNext_));
        stack_.Canvas.UpdateSoftLabel();
        // The left label names the list the key would switch to, not the one on show: the top list
        // offers mine, and mine offers the top.
        Assert.Equal(AppData.softLabels_[AppData.SOFT_MY], stack_.Canvas.GetSoftLabelL());

        // The first page has nothing above it.
        Press(form, Canvas.KEY_UP);
        Assert.Single(sent_);
        Press(form, Canvas.KEY_DOWN);
        Assert.EndsWith("&r=3&p=1", sent_[^1]);
        Press(form, Canvas.KEY_SOFT1);
        Assert.EndsWith("&r=3&p=-1", sent_[^1]);
        Assert.Equal(RankForm.RANKFOCUS_MY, form.rankFocus_);
        stack_.Canvas.UpdateSoftLabel();
        Assert.Equal(AppData.softLabels_[AppData.SOFT_HIGH_RANK], stack_.Canvas.GetSoftLabelL());
    }

    [Theory]
    [InlineData("0\n1|5|QQ==")]
    [InlineData("0,-1\n1|5")]
    [InlineData("")]
    public void AReplyThatDoesNotReadLeavesThePageAndSaysSo(string reply)
    {
        RankForm form = Opened();
        // Going straight to the menu makes the Select below send the request at once.
        form.ChangeState(RankForm.STATE_RANK_MENU);
        reply_ = _ => Encoding.UTF8.GetBytes(reply);
        Press(form, Canvas.KEY_SELECT);
        // The form changes state only after the reply has been read, so a first line with one
        // number, a row without its name and an empty reply all leave the menu and the empty list
        // as they were.
        Assert.Equal(RankForm.STATE_RANK_MENU, form.state_);
        Assert.Empty(form.rankData_);
        Assert.Equal(MyFormBase.LT("エラーが発生しました"), stack_.DialogText());
    }

    [Fact]
    public void ARefusedConnectionShowsTheErrorThatTheWorkerMet()
    {
        // Nothing listens on the discard port: the HTTP layer records the failure on the worker's own record.
        RankForm.connect_ = url => Http.Connect("http://127.0.0.1:9/cgi/ranking.php", null, true);
        RankForm form = Opened();
        form.ChangeState(RankForm.STATE_RANK_MENU);
        Press(form, Canvas.KEY_SELECT);
        Assert.Equal(RankForm.STATE_RANK_MENU, form.state_);
        string? shown = stack_.DialogText();
        Assert.False(string.IsNullOrEmpty(shown));
        // The general message would mean that the worker's own error text was lost between the
        // threads.
        Assert.NotEqual(MyFormBase.LT("エラーが発生しました"), shown);
    }
}
