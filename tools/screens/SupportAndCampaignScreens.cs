using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>Set-ups of the campaign, support and ranking screens: a campaign running today with friends' counts in the
/// cache, and the stand-alone forms brought to each of their states.</summary>
internal static class SupportAndCampaignScreens
{
    /// <summary>Seconds left before the friends' counts may be refreshed: the cache is read, the server not asked.</summary>
    const int RefreshWait = 45;

    /// <summary>The campaign table's first row running every day, half done by the player, with two friends' counts.</summary>
    static void RunningCampaign()
    {
        Campaign hunt = App.campaignList_[0];
        (hunt.startYear_, hunt.startMonth_, hunt.startDay_, hunt.periodOfTime_) = (-1, -1, [-1], 1);
        hunt.num_ = 9;
        ScreenDesk.Player.getActiveCampaignOldDay_ = -1;
        var cache = new ByteArrayOutputStream();
        StreamUtil.WriteInt(cache, 2);
        CampaignFriend.Pack(cache, 3, Counts(hunt.id_, 4), "Marla\b", (int)ScreenDesk.Player.GetTime() - 7200);
        CampaignFriend.Pack(cache, 6, Counts(hunt.id_, 2), "Old Tom\b", (int)ScreenDesk.Player.GetTime() - 3 * 86400);
        App.sysSave_.bins![AppData.SYSSAVEB_FRIEND] = cache.ToByteArray();
        App.sysSave_.ints![AppData.SYSSAVEI_FRIEND_WAIT] = RefreshWait;
    }

    static byte[] Counts(int id, int count)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, 1);
        StreamUtil.WriteInt(os, id);
        StreamUtil.WriteInt(os, count);
        return os.ToByteArray();
    }

    /// <summary>The campaign list once its reload has read the cache.</summary>
    public static void Campaign(ScreenDesk desk)
    {
        RunningCampaign();
        SubForm list = Screen(SubForm.TYPE_CAMPAIGN);
        Push(list);
        Require(desk.RunUntil(() => Top == list && list.processStep_ == SubForm.CAMPAIGN_STEP_SELECT && list.th_ == null, Key.Return),
            "the campaign list did not come up");
        // The first opening explains the hunts in a talk over the list; let it close.
        desk.Step(10);
        Require(desk.RunUntil(() => Top == list, Key.Return), "the campaign talk did not close");
    }

    /// <summary>The reward box of the first campaign.</summary>
    public static void CampaignReward(ScreenDesk desk)
    {
        Campaign(desk);
        desk.Press(Key.Return);
    }

    /// <summary>The friends' page of the player's own counts.</summary>
    public static void CampaignFriends(ScreenDesk desk)
    {
        Campaign(desk);
        desk.Press(Key.Alpha1);
        Require(desk.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_CAMPAIGN_FRIEND }), "the friends' page did not open");
    }

    /// <summary>The support screen after a failure, with the error text among its entries.</summary>
    public static void SupportAfterError(ScreenDesk desk) =>
        Push(new SpForm(new InvalidOperationException("The rigging gave way")));

    /// <summary>The support screen's last row chosen: the entry panel for the support code, with its two-line prompt.</summary>
    public static void SupportCodeEntry(ScreenDesk desk)
    {
        Push(new SpForm());
        desk.Step(3);
        desk.Press(Tidewake.Engine.Input.Key.UpArrow);
        desk.Press(Tidewake.Engine.Input.Key.Return);
        desk.Step(2);
    }

    /// <summary>The support screen sending, three of four parts done.</summary>
    public static void SupportSending(ScreenDesk desk)
    {
        var form = new SpForm();
        Push(form);
        desk.Step(2);
        form.ChangeState(SpForm.STATE_SEND);
        // A worker that is never started stands for the running upload, so that the screen keeps showing its progress.
        form.th_ = new JThread(() => { });
        form.task_ = new Vector();
        form.task_.AddElement(new object());
        form.taskMax_ = 4;
    }

    /// <summary>The ranking form showing a page of the all-time list that holds the player's score.</summary>
    public static void RankingList(ScreenDesk desk)
    {
        var form = new RankForm();
        Push(form);
        desk.Step(2);
        App.SetHighScore(98000);
        form.rankMenuSelect_ = 1;
        form.rankPage_ = 1;
        form.rankPageNext_ = 2;
        form.rankData_ =
        [
            ["11", "120,400", "Captain Brine"], ["12", "111,000", "Salt & Sail"], ["13", "98,000", "Cap'n Wren"],
            ["14", "97,550", "Gull"], ["15", "80,020", "Marla"], ["16", "79,990", "The Kraken Club"],
        ];
        form.ChangeState(RankForm.STATE_RANK);
    }

    /// <summary>The ranking form showing a list that nobody has sent a score to yet.</summary>
    public static void RankingEmpty(ScreenDesk desk)
    {
        var form = new RankForm();
        Push(form);
        desk.Step(2);
        form.rankMenuSelect_ = 0;
        form.rankData_ = [];
        form.ChangeState(RankForm.STATE_RANK);
    }

    /// <summary>The ranking form with the player's ranks after registering.</summary>
    public static void RankingMine(ScreenDesk desk)
    {
        var form = new RankForm();
        Push(form);
        desk.Step(2);
        form.myRank_ = [MyFormBase.LT("<0>位/<1>位", "3\t40"), MyFormBase.LT("<0>位/<1>位", "12\t913")];
        form.ChangeState(RankForm.STATE_MY_RANK);
    }

    static void Require(bool condition, string what)
    {
        if (!condition) throw new ScreenSetUpException(what);
    }
}
