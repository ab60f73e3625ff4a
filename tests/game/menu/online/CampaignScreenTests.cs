/*
 * Checks the campaign screen's keys, its reasons for refusing a reward, the packed counts shared
 * with friends, and the deadline text. The constructor points the preferences to a folder of its
 * own and fixes the player's time before any campaign is made. Each screen test fills the campaign
 * list, opens the screen at a chosen step and row, and then either steps ProCampaign one frame
 * with a key or asks the form directly.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The campaign screens over a battle-ready player whose clock has the server's time, with campaigns that run
/// every day.</summary>
public sealed class CampaignScreenTests : IDisposable
{
    readonly BattleScreens screens_ = new();
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder name and no
    /// preferences pass from one to another.
    /// </summary>
    readonly string preferences_ = Path.Combine(Path.GetTempPath(), "campaign-prefs-" + Guid.NewGuid().ToString("N"));

    public CampaignScreenTests()
    {
        // A granted reward is counted by the game's service object, which reads the device's preferences when it is made.
        Tidewake.Engine.Storage.Preferences.UseFolder(preferences_);
        // Comes after the folder is switched, so that the object made next reads this folder.
        OrvelBase.ResetInstance();
        screens_.Player.getServerTime_ = true;
        screens_.Player.appliUnixTime_ = new DateTimeOffset(2027, 1, 5, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
    }

    /// <summary>
    /// The service object is dropped first, so none built on this folder outlives the test. The
    /// folder may never have been written, hence the check before deleting.
    /// </summary>
    public void Dispose()
    {
        OrvelBase.ResetInstance();
        screens_.Dispose();
        if (Directory.Exists(preferences_)) Directory.Delete(preferences_, recursive: true);
    }

    AppData State => screens_.State;

    /// <summary>
    /// The start fields of -1 stand for any year, month and day. Sort numbers run against the ids:
    /// id 0 gets 10, id 1 gets 9. The bonus begins with its kind; for an item, the item's index and
    /// the amount follow.
    /// </summary>
    static Campaign Running(int id, int target, int[] bonus) =>
        new() { id_ = id, sortID_ = 10 - id, startYear_ = -1, startMonth_ = -1, startDay_ = [-1], periodOfTime_ = 1, targetNum_ = target, bonus_ = bonus };

    /// <summary>
    /// Step and row are set after opening, over whatever the set-up chose, so a test can begin in
    /// the reward box without playing its way there.
    /// </summary>
    SubForm CampaignAt(int step, int select)
    {
        SubForm form = screens_.Open(new SubForm(SubForm.TYPE_CAMPAIGN));
        form.processStep_ = step;
        form.select_ = select;
        return form;
    }

    [Fact]
    public void InTheRewardBoxTheArrowsChooseItsButtonAndAlsoMoveTheList()
    {
        State.campaignList_ = [Running(0, 5, [Campaign.BONUS_MEDAL, 3, 0]), Running(1, 5, [Campaign.BONUS_MEDAL, 3, 0])];
        SubForm form = CampaignAt(SubForm.CAMPAIGN_STEP_CHECK, 0);
        screens_.Step(form.ProCampaign, Canvas.KEY_DOWN);
        // One press changes both values: value2_ for the box's button and select_ for the list
        // behind it.
        Assert.Equal((1, 1), (form.select_, form.value2_));
        screens_.Step(form.ProCampaign, Canvas.KEY_UP);
        Assert.Equal((0, 0), (form.select_, form.value2_));

        // In the list the same key moves the selection.
        form.processStep_ = SubForm.CAMPAIGN_STEP_SELECT;
        screens_.Step(form.ProCampaign, Canvas.KEY_DOWN);
        Assert.Equal(1, form.select_);
    }

    [Fact]
    public void TheRewardIsRefusedUntilTheTotalReachesTheTargetThenGrantedOnce()
    {
        Campaign c = Running(0, 10, [Campaign.BONUS_MEDAL, 3, 0]);
        State.campaignList_ = [c];
        SubForm form = CampaignAt(SubForm.CAMPAIGN_STEP_CHECK, 0);
        c.num_ = 4;
        c.addNum_ = 5;
        // 4 + 5 = 9 falls one short of the target of 10.
        Assert.Equal("まだ討伐数の条件を<br>満たしていません", form.CampaignRefusal(c));

        // The own count stays at most the target, the friends' counts carry the total past it.
        c.addNum_ = 60;
        // Null means that nothing stands against the reward; 4 + 60 is well past 10.
        Assert.Null(form.CampaignRefusal(c));
        screens_.Step(form.ProCampaign, Canvas.KEY_SELECT);
        Assert.Equal(0, c.get_);
        Assert.Equal(SubForm.CAMPAIGN_STEP_SELECT, form.processStep_);
        Assert.Equal(SubForm.TYPE_GET_EVENT, ((SubForm)screens_.Top()!).type_);
        // This refusal is what keeps the reward from being granted a second time.
        Assert.Equal("獲得済みです", form.CampaignRefusal(c));
    }

    [Fact]
    public void AFullFarmOrAFullStoreRefusesTheMatchingReward()
    {
        var item = new ItemData { num_ = 9 };
        State.itemList_ = [item];
        Campaign monster = Running(0, 1, [Campaign.BONUS_MONSTER, 0, 1]), goods = Running(1, 1, [Campaign.BONUS_ITEM, 0, 5]);
        // Both targets of 1 are met, so only a lack of room can refuse these rewards.
        monster.num_ = goods.num_ = 1;
        State.campaignList_ = [monster, goods];
        SubForm form = CampaignAt(SubForm.CAMPAIGN_STEP_CHECK, 0);

        // Room is judged by the number of entries, so plain objects can fill the farm.
        int room = screens_.Player.GetFarmMax();
        for (int i = 0; i < room; i++) screens_.Player.farmMonsters_.AddElement(new object());
        Assert.Equal("ﾓﾝｽﾀｰ牧場が一杯です<br>整頓してから受取ってください", form.CampaignRefusal(monster));
        // The reward is 5 items on top of 9, so it is accepted only if the item's maximum is 14 or
        // more. The expected answer follows GetMaxNum instead of assuming one.
        Assert.Equal(item.GetMaxNum() - 9 >= 5, form.CampaignRefusal(goods) == null);
    }

    [Fact]
    public void TheFriendsCacheAddsOnlyCountsOfKnownCampaignsAndTheOwnBlobListsTheActiveOnes()
    {
        Campaign first = Running(0, 50, [Campaign.BONUS_MEDAL, 1, 0]), second = Running(1, 50, [Campaign.BONUS_MEDAL, 1, 0]);
        first.num_ = 7;
        State.campaignList_ = [first, second];
        // The blob is a number of campaigns followed by an id and a count for each: 2, then 0 and
        // 7, then 1 and 0. A campaign with no count is listed too.
        byte[] own = SubForm.OwnCampaignCounts(screens_.Player.GetActiveCampaign());
        var read = new ByteArrayInputStream(own);
        Assert.Equal(2, StreamUtil.ReadInt(read));
        Assert.Equal((0, 7, 1, 0), (StreamUtil.ReadInt(read), StreamUtil.ReadInt(read), StreamUtil.ReadInt(read), StreamUtil.ReadInt(read)));

        var cache = new ByteArrayOutputStream();
        // The number of friends comes first and must match the Pack calls that follow.
        StreamUtil.WriteInt(cache, 2);
        CampaignFriend.Pack(cache, 3, Counts([0, 4], [1, -2], [9, 100]), "Ann", 1000);
        CampaignFriend.Pack(cache, 5, Counts([0, 6]), "Bo", 2000);
        State.sysSave_.bins![AppData.SYSSAVEB_FRIEND] = cache.ToByteArray();
        State.sysSave_.ints![AppData.SYSSAVEI_FRIEND_WAIT] = 30;

        SubForm form = CampaignAt(SubForm.CAMPAIGN_STEP_SELECT, 0);
        form.ReloadFriendData(false);
        Assert.Equal(2, form.campaignFriend_.Size());
        // The first campaign gets 4 + 6 = 10. Ann's -2 is not added to the second, and her 100 for
        // campaign 9 is dropped, as no such campaign is listed.
        Assert.Equal((10, 0), (first.addNum_, second.addNum_));
        Assert.Equal(17, first.GetTotalNum());
        // The friend's own record still gives the raw -2, while a campaign that the friend did not
        // send reads as 0.
        Assert.Equal(-2, SubForm.FriendCampaignCount((CampaignFriend)form.campaignFriend_.ElementAt(0), 1));
        Assert.Equal(0, SubForm.FriendCampaignCount((CampaignFriend)form.campaignFriend_.ElementAt(1), 1));

        // A friend count with no records behind it: the reload must end with an empty list,
        // without throwing and without keeping the two friends read before.
        State.sysSave_.bins![AppData.SYSSAVEB_FRIEND] = [0, 0, 0, 9];
        form.ReloadFriendData(false);
        Assert.Equal(0, form.campaignFriend_.Size());
    }

    /// <summary>
    /// Writes the same layout as the player's own blob: Counts([0, 6]) gives 1, 0, 6.
    /// </summary>
    static byte[] Counts(params int[][] pairs)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, pairs.Length);
        foreach (int[] pair in pairs)
        {
            StreamUtil.WriteInt(os, pair[0]);
            StreamUtil.WriteInt(os, pair[1]);
        }
        return os.ToByteArray();
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. From 86400 on, whole days are shown plus
    /// one: one full day reads 2, three days and 5 seconds read 4.
    /// </summary>
    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "2")]
    [InlineData(3 * 86400 + 5, "4")]
    public void TheDeadlineShowsTheTimeUnderADayAndTheDaysLeftFromOne(long seconds, string shown)
    {
        string text = SubForm.CampaignDeadline(seconds);
        Assert.EndsWith(seconds < 86400 ? shown : "", text);
        // From a full day on the whole text is compared, not only its ending.
        if (seconds >= 86400) Assert.Equal(MyFormBase.LT("期限:残り<0>日", long.Parse(shown, System.Globalization.CultureInfo.InvariantCulture)), text);
    }

    /// <summary>
    /// A single frame without any key is enough to close the screen when the list is empty.
    /// </summary>
    [Fact]
    public void WithoutARunningCampaignTheScreenSaysSoAndCloses()
    {
        State.campaignList_ = [];
        SubForm form = CampaignAt(SubForm.CAMPAIGN_STEP_SELECT, 0);
        screens_.Step(form.ProCampaign);
        Assert.True(BattleScreens.Closed(form));
    }
}
