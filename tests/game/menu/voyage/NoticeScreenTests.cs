/*
 * Drives the notices that mostly run by themselves (rank-up, arrival, purchase and stamina
 * notices, big event) one frame at a time and checks on which frame they change step, close or pay
 * out. The constructor prepares one city, a ship bound for it and a one-member team. A test then
 * opens a SubForm, feeds it frames with or without a key, and reads its state together with what
 * it left in player_ or opened above itself. The big-event tests must store their resource pack
 * before they open the screen.
 */
using data;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Battle;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The self-running notices: the rank-up, the arrival and notice screen, and the big event.</summary>
public sealed class NoticeScreenTests : VoyageFixture
{
    /// <summary>Passes from the opening to the walker leaving: the header, the picture, the walk in, one run of the jump
    /// (one frame here) and the walk out.</summary>
    const int VISIT_PASSES = 70;

    /// <summary>
    /// The only city in the list, so the ship's arrival index 0 points at it. Its arriveEvent_ of 5
    /// is the number the arrival test expects to find in the event queue.
    /// </summary>
    readonly City home_;

    public NoticeScreenTests()
    {
        home_ = new City { id_ = 0, name_ = "home", arriveEvent_ = 5 };
        state_.cityList_ = [home_];
        SetCurrentShip().arriveCityIndex_ = 0;
        Team(50);
    }

    [Fact]
    public void TheRankUpTakesNoKeyWhileItOpensThenClosesRefillingTheStaminaAndSaving()
    {
        SubForm rankUp = Open(new SubForm(SubForm.TYPE_RANK_UP));
        // Select is pressed on all 24 opening frames; reaching step 4 still open shows that none
        // of the presses counted.
        for (int i = 0; i < 24; i++) Frame(rankUp, Canvas.KEY_SELECT);
        Assert.Equal(4, rankUp.processStep_);
        Assert.False(ScreenSteps.Closed(rankUp));
        // Up to three presses are allowed because a step drops the keys of its first two frames,
        // so the third is the first that must work.
        for (int i = 0; i < 3 && !ScreenSteps.Closed(rankUp); i++) Frame(rankUp, Canvas.KEY_SELECT);

        Assert.True(ScreenSteps.Closed(rankUp));
        Assert.Equal(player_.GetStaminaMax(), player_.GetStamina());
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)Above(rankUp).Single()).type_);
    }

    [Fact]
    public void LeftAloneTheRankUpClosesAfterFourHundredAndOneFramesOfWaiting()
    {
        // Each item fails on one condition only: the first is listed but limited to rank 2, the
        // second has limit 1 but is not listed. Together they show that both conditions are
        // needed.
        state_.medalList_ = [new MedalItem { isListup_ = 1, rankLimit_ = 2 }, new MedalItem { isListup_ = 0, rankLimit_ = 1 }];
        SubForm rankUp = Open(new SubForm(SubForm.TYPE_RANK_UP));
        // 24 opening frames plus 400 of waiting leave it open; the next frame, the 401st of the
        // wait, closes it.
        Frames(rankUp, 24 + 400);
        Assert.False(ScreenSteps.Closed(rankUp));
        Frame(rankUp);
        Assert.True(ScreenSteps.Closed(rankUp));
        // No listed item opens at this rank, so only the save follows.
        Assert.Single(Above(rankUp));
    }

    [Fact]
    public void AnArrivalHomeRunsByItselfAndQueuesTheKingThenTheCitysEvent()
    {
        SubForm arrival = Open(new SubForm(SubForm.TYPE_VISIT_CITY_EVENT));
        Assert.Equal(Lib.YES, home_.isArraive_);
        Assert.Equal(MyFormBase.LT("<0>に 到着!!", home_.GetName()), arrival.text_);

        // Stopping one pass short pins the length exactly: still open after 69 frames, closed on
        // the 70th.
        Frames(arrival, VISIT_PASSES - 1);
        Assert.False(ScreenSteps.Closed(arrival));
        Frame(arrival);
        Assert.True(ScreenSteps.Closed(arrival));

        // A queue entry is an object array whose first item is an int array with the kind in slot
        // 0; the second item carries the argument, here the city's event 5.
        int[] kinds = [.. player_.eventStack_.Cast<object[]>().Select(e => ((int[])e[0])[0])];
        Assert.Equal([SubForm.TYPE_ROYAL_FAMILY, global::Player.EVENT_START_EVENT], kinds);
        Assert.Equal(5, ((object[])player_.eventStack_.ElementAt(1))[1]);
    }

    [Fact]
    public void HoldingTheSelectKeyRunsEightPassesAFrame()
    {
        SubForm arrival = Open(new SubForm(SubForm.TYPE_VISIT_CITY_EVENT));
        // At eight passes a frame 70 passes need at least 9 frames. Integer division makes the
        // accepted range 8 to 16, which leaves room for the slower frames at the start of steps.
        int frames = steps_.Until(arrival, arrival.Update, () => ScreenSteps.Closed(arrival), Canvas.KEY_SELECT, hold: true);
        // A new step drops the keys of its first two frames, which then run one pass each.
        Assert.InRange(frames, VISIT_PASSES / 8, VISIT_PASSES / 8 + 8);
    }

    [Fact]
    public void AnArrivalWithoutADestinationOrAPortClosesAtOnce()
    {
        // Undoes the index 0 set in the constructor, so the ship has no destination and nothing
        // may be queued.
        player_.currentShip_.arriveCityIndex_ = -1;
        SubForm arrival = Open(new SubForm(SubForm.TYPE_VISIT_CITY_EVENT));
        Frame(arrival);
        Assert.True(ScreenSteps.Closed(arrival));
        Assert.Equal(0, player_.eventStack_.Size());
    }

    [Theory]
    [InlineData(MedalItem.TYPE_NET_BATTLE_ITEM, "声援のCP回復速度が<0>⇒<1>にｱｯﾌﾟ")]
    [InlineData(MedalItem.TYPE_ANALYSIS_UP, "解析速度が<0>⇒<1>にｱｯﾌﾟ")]
    public void ThePurchaseNoticesCountFromTheItemsPurchases(int type, string text)
    {
        state_.medalList_ = [new MedalItem { type_ = type, buyCount_ = 2 }];
        SubForm notice = Open(type == MedalItem.TYPE_NET_BATTLE_ITEM ? SubForm.CreateCheerUp() : SubForm.CreateAnalysisUp());
        // The tab separates the values for <0> and <1>: two purchases so far give "2" and "3", the
        // count before and after this one.
        Assert.Equal(StringUtil.Replace(MyFormBase.LT(text), "2\t3"), notice.text_);
    }

    [Fact]
    public void TheStaminaNoticeRefillsOnItsFirstFrame()
    {
        SubForm notice = Open(SubForm.CreateHealStamina());
        // The stamina is still 3 once the notice is open, so the refill belongs to the first frame
        // and not to the opening.
        Assert.Equal(3, player_.GetStamina());
        Frame(notice);
        Assert.Equal(player_.GetStaminaMax(), player_.GetStamina());
        Assert.Equal(MyFormBase.LT("スタミナが全快しました"), notice.text_);
    }

    /// <summary>The big-event pack of kind 0: a one-layer scene and confetti of three colours over two frames.</summary>
    void WriteBigEventPack()
    {
        byte[] scene = new SebWriter(1, 1).Layer(new Sprite(0, 0, 0, 0, 4, 4)).Build();
        byte[] confetti = new SebWriter(1, 2)
            .Layer(new Sprite(0, 0, 0, 0, 2, 2), new Sprite(1, 0, 0, 0, 2, 2))
            .Layer(new Sprite(0, 0, 0, 0, 2, 2), new Sprite(1, 0, 0, 0, 2, 2))
            .Layer(new Sprite(0, 0, 0, 0, 2, 2), new Sprite(1, 0, 0, 0, 2, 2)).Build();
        // The index seb.inf pairs a number with an entry name, tab between and one pair a line, so
        // its names must match the entries added after it.
        byte[] pack = new PackBuilder().Add("img_00.inf", "").Add("seb.inf", "0\tscene.seb\n1\tconfetti.seb\n")
            .Add("scene.seb", scene).Add("confetti.seb", confetti).Build();
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_EX_EVENT, pack);
    }

    [Fact]
    public void ABigEventTakesOnePressForTheWalkOneForTheBoxOneForEachLineAndOneToClose()
    {
        WriteBigEventPack();
        // With the team of the set-up, three crew figures belong to forces.
        Team(50, 50);
        SubForm big = Open(SubForm.CreateBigEvent(0, " Welcome! <br> A new port "));
        // The text is split at <br> and the spaces around each line are trimmed.
        Assert.Equal(["Welcome!", "A new port"], big.textAry_);
        Assert.Equal(3, big.ary2_.Size());
        Assert.Equal(64, big.ary1_.Size());

        // A new screen drops the keys of its first two frames.
        Frames(big, 2);
        Frame(big, Canvas.KEY_SELECT);
        Assert.Equal(1, big.processStep_);
        foreach (object[] figure in big.ary2_)
        {
            // Slot 0 holds the figure's present position and slot 7 the one it walks to; the press
            // must put it there at once.
            var r = (int[])figure[1];
            Assert.Equal(r[7], r[0]);
        }
        Frames(big, 2);
        Frame(big, Canvas.KEY_SELECT);
        Assert.Equal(2, big.processStep_);
        Frames(big, 2);
        // With two lines the first press only moves value2_ to 1 and the second leaves for step 3.
        // No frames are needed between them, since the step has not changed.
        Frame(big, Canvas.KEY_SELECT);
        Assert.Equal((2, 1), (big.processStep_, big.value2_));
        Frame(big, Canvas.KEY_SELECT);
        Assert.Equal(3, big.processStep_);
        Frames(big, 2);
        Assert.True(Frame(big, Canvas.KEY_SELECT));
        Assert.True(ScreenSteps.Closed(big));
    }

    [Fact]
    public void TheConfettiIsGoneAfterAHundredAndFiftyFrames()
    {
        WriteBigEventPack();
        SubForm big = Open(SubForm.CreateBigEvent(0, "Hooray"));
        Assert.Equal(["Hooray"], big.textAry_);
        // No key is pressed, so the 64 pieces of the opening must run out by themselves.
        Frames(big, 150);
        Assert.Equal(0, big.ary1_.Size());
    }
}
