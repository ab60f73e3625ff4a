/*
 * Checks the screens that announce a gain and pay it when they close. A gain is an int array whose
 * first element is the kind; the rest hold an id and count, or just an amount. Each test opens a
 * screen built from such an array, runs it frame by frame to the point where keys count, confirms,
 * and then reads the totals in state_ and player_. Screens that a gain brings with it, such as a
 * talk or a save, are looked for above the closed one.
 */
using data;
using Tidewake.Tests.Game.Battle;
using Xunit;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The prize screen of a prize script and the treasure-effect screen: the message they show, when they take the
/// confirming key, and what closing pays.</summary>
public sealed class GainScreenTests : VoyageFixture
{
    /// <summary>
    /// Frames count from 1: a key on frames 1 to 17 does nothing, and frame 18 is the first that
    /// accepts one.
    /// </summary>
    const int KEY_FRAME = 18;

    public GainScreenTests()
    {
        // A single block with id 0 at index 0, so that the wharf-block case finds its name for the
        // message and its num_ for the payment.
        state_.wharfBlockList_ = [new WharfBlock { id_ = 0, name_ = "smithy" }];
    }

    /// <summary>Opens the screen and runs it to the frame on which it takes keys, then confirms.</summary>
    SubForm Confirm(SubForm screen)
    {
        // Runs 17 frames without a key and confirms on the 18th. The check in between shows that
        // the screen does not close by itself.
        Frames(screen, KEY_FRAME - 1);
        Assert.False(ScreenSteps.Closed(screen));
        Frame(screen, Canvas.KEY_SELECT);
        Assert.True(ScreenSteps.Closed(screen));
        return screen;
    }

    /// <summary>
    /// For goods the numbers are id and count, and a count of 1 takes the "one" wording. For
    /// stamina, supplies and money the second number is the amount and the 99 is ignored: 4 with 99
    /// shows and pays 4. The unknown kind 99 keeps its placeholders and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(FixEvent.EVENT_TYPE_GET_EQUIP, 0, 2, "count blade x2")]
    [InlineData(FixEvent.EVENT_TYPE_GET_ITEM, 3, 1, "one item3")]
    [InlineData(FixEvent.EVENT_TYPE_GET_CHIP, 1, 3, "count facility1 x3")]
    [InlineData(FixEvent.EVENT_TYPE_GET_WHARF_BLOCK, 0, 1, "one smithy")]
    [InlineData(FixEvent.EVENT_TYPE_GET_STAMINA, 4, 99, "stamina 4")]
    [InlineData(FixEvent.EVENT_TYPE_GET_RESOURCES, 50, 99, "supplies 50")]
    [InlineData(FixEvent.EVENT_TYPE_GET_MONEY, 12000, 99, "one 12,000Ｇ")]
    [InlineData(99, 1, 2, "count <0> x<1>")]
    public void TheMessageNamesTheGainAndClosingPaysItOnce(int kind, int id, int count, string message)
    {
        SubForm screen = Open(SubForm.CretateGetEvent([kind, id, count]));
        Assert.Equal(message, screen.eventText_);

        Confirm(screen);
        // Three more frames after closing would expose a repeated payment, for instance 4 blades
        // where 2 are due.
        Frames(screen, 3);

        (long paid, long expected) = kind switch
        {
            FixEvent.EVENT_TYPE_GET_EQUIP => (state_.equipList_[0].num_, 2),
            FixEvent.EVENT_TYPE_GET_ITEM => (state_.itemList_[3].num_, 1),
            FixEvent.EVENT_TYPE_GET_CHIP => (state_.shipInChipModel_[1].num_, 3),
            FixEvent.EVENT_TYPE_GET_WHARF_BLOCK => (state_.wharfBlockList_[0].num_, 1),
            FixEvent.EVENT_TYPE_GET_STAMINA => (player_.stamina_[global::Player.STAMINA_EX_ADD], 4),
            FixEvent.EVENT_TYPE_GET_RESOURCES => (player_.resourcesAdd_, 50),
            FixEvent.EVENT_TYPE_GET_MONEY => (player_.GetMoney(), 12000),
            _ => (player_.GetMoney() + player_.resourcesAdd_, 0),
        };
        // The expected figures are whole totals, so they hold only while the fixture starts these
        // counters at 0.
        Assert.Equal(expected, paid);
    }

    [Fact]
    public void KeysBeforeTheMessageHasUnrolledAreIgnoredAndTheBackKeyAlsoConfirms()
    {
        SubForm screen = Open(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_MONEY, 500, 0]));
        // Presses select on each of frames 1 to 17, so an early key that was remembered would show
        // as a closed screen or as money paid.
        for (int i = 1; i < KEY_FRAME; i++) Frame(screen, Canvas.KEY_SELECT);
        Assert.False(ScreenSteps.Closed(screen));
        Assert.Equal(0, player_.GetMoney());
        Soft(screen, AppData.SOFT_MODORU);
        Assert.True(ScreenSteps.Closed(screen));
        Assert.Equal(500, player_.GetMoney());
    }

    /// <summary>
    /// The save flag matters only in the normal mode: there 700 is paid either way, and the flag
    /// decides whether an auto-save screen follows. The no-bonus mode neither pays nor saves, even
    /// with the flag set.
    /// </summary>
    [Theory]
    [InlineData(SubForm.GET_EVENT_MODE_NORMAL, true, 700, true)]
    [InlineData(SubForm.GET_EVENT_MODE_NORMAL, false, 700, false)]
    [InlineData(SubForm.GET_EVENT_MODE_NO_BONUS, true, 0, false)]
    public void OnlyTheNormalModePaysAndOnlyItsSaveFlagSaves(int mode, bool save, int money, bool saved)
    {
        SubForm screen = Open(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_MONEY, 700, 0], save, mode));
        Confirm(screen);
        Assert.Equal(money, player_.GetMoney());
        Assert.Equal(saved, Above(screen).Any(f => f is SubForm { type_: SubForm.TYPE_AUTO_SAVE }));
    }

    [Fact]
    public void ATreasureIsFoundAndItsLevelsScreensFollowTheFirstOnTop()
    {
        Treasure t = Treasure(0, 0, 1, [data.Treasure.GET_TYPE_STAMINA, 2], [0, 100]);
        // Each script line becomes a screen: the talk line opens talk 5, and the other opens the
        // treasure-effect screen. The talk list below has ids 0 to 5 so that talk 5 exists.
        t.info_[0].script_ = [[data.Treasure.SCR_TALK, 5], [data.Treasure.SCR_GET_EVENT]];
        state_.treasureList_ = [t];
        state_.talkList_ = [.. Enumerable.Range(0, 6).Select(i => new Talk { id_ = i, txt_ = "line" })];

        SubForm screen = Open(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_TREASURE, 0, 0]));
        Assert.Equal("one treasure0", screen.eventText_);
        Confirm(screen);

        Assert.Equal(Lib.YES, t.find_);
        Assert.Equal(Lib.YES, t.isGet_);
        List<FormBase> above = Above(screen);
        Assert.Equal(2, above.Count);
        Assert.Equal(SubForm.TYPE_TALK, ((SubForm)above[0]).type_);
        Assert.Equal(SubForm.TYPE_TREASURE_PRIZE, ((SubForm)above[1]).type_);
    }

    /// <summary>
    /// Chips give id and count, the ALL_STATE gain gives a parameter index and an amount, and the
    /// others give one amount.
    /// </summary>
    [Theory]
    [InlineData(new[] { data.Treasure.GET_TYPE_CHIP, 1, 3 }, "count facility1 x3")]
    [InlineData(new[] { data.Treasure.GET_TYPE_STAMINA, 2 }, "stamina 2")]
    [InlineData(new[] { data.Treasure.GET_TYPE_RESOURCES, 40 }, "supplies 40")]
    [InlineData(new[] { data.Treasure.GET_TYPE_SHIP_SPEED, 5 }, "speed")]
    [InlineData(new[] { data.Treasure.GET_TYPE_ALL_STATE, 2, 7 }, "param <attack> 7")]
    public void ATreasureLevelsRewardIsAppliedWhenItsScreenCloses(int[] gain, string message)
    {
        Treasure t = Treasure(0, 0, 1, gain, [0, 100]);
        state_.treasureList_ = [t];
        SubForm screen = Open(SubForm.CreateTreasurePrize(t, gain));
        // The parameter's name is translated at run time and cannot stand in an attribute, so the
        // case carries a marker that is replaced here.
        Assert.Equal(message.Replace("<attack>", Language.TranslateText(AppData.PARAM_LIST[2], false), StringComparison.Ordinal), screen.eventText_);
        Confirm(screen);

        switch (gain[0])
        {
            case data.Treasure.GET_TYPE_CHIP: Assert.Equal(3, state_.shipInChipModel_[1].num_); break;
            case data.Treasure.GET_TYPE_STAMINA: Assert.Equal(2, player_.stamina_[global::Player.STAMINA_EX_ADD]); break;
            case data.Treasure.GET_TYPE_RESOURCES: Assert.Equal(40, player_.resourcesAdd_); break;
            // However much the level says, the ship becomes one step faster.
            case data.Treasure.GET_TYPE_SHIP_SPEED: Assert.Equal(1, player_.shipAddSpeed_); break;
            // Only the ALL_STATE case gets here: its array 2, 7 adds 7 to parameter 2.
            default: Assert.Equal(7, player_.paramAdd_[2]); break;
        }
    }
}
