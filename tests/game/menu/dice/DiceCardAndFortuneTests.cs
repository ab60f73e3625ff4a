/*
 * Plays the dice-card, stage-select and monster-fortune screens through one MenuScreens helper.
 * xUnit builds the class anew for each test and disposes it afterwards, so medals, cards and open
 * screens start fresh. A test sets up the player, opens a screen, sends keys with Frame or Soft
 * and answers dialogs with Answer. After an answer the asking screen is given a frame of its own
 * before results are read. The checks then look at the player's state, the screen's fields and the
 * screen on top.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.Dice;

/// <summary>The dice cards, the stage select and the monster fortune.</summary>
public sealed class DiceCardAndFortuneTests : IDisposable
{
    /// <summary>
    /// One square's script: a command id followed by its amount. Every board here is given this
    /// same static array for its squares, so code that wrote into it would change them all, in
    /// later tests as well.
    /// </summary>
    static readonly int[] Money = [SugorokuData.SCR_MONEY, 100];

    readonly MenuScreens s_ = new();

    public void Dispose() => s_.Dispose();

    SugorokuItem Card(int i) => s_.State.sugorokuItem_[i];

    /// <summary>The card screen on the row of the card, on its buy or use button.</summary>
    SubForm Cards(SubForm form, int card, int focus)
    {
        // The cursor is set directly instead of by keys, so the card tests do not depend on
        // navigation. Focus 0 is the buy button and focus 1 the use button.
        form.select_ = card;
        form.focus_ = focus;
        return form;
    }

    [Fact]
    public void CardsAreBoughtOnTheirYesButNeverUsedFromThePlayMenu()
    {
        // Card 1 costs 8 medals, so a purchase out of 12 must leave 4.
        s_.Medals = 12;
        SubForm cards = Cards(s_.Open(SubForm.CreateLockSugorokuItem()), 1, 0);

        s_.Frame(cards, Canvas.KEY_SELECT);
        Assert.Equal("card1を購入しますか", s_.DialogText());
        s_.Answer(0);
        s_.Frame(cards);
        Assert.Equal((4, 1), (s_.Medals, Card(1).GetNum()));
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)s_.Top()!).type_);
        // The purchase puts the auto-save screen on top. It has to go before the check below can
        // tell that pressing use opens nothing over the card screen.
        s_.CloseTop();

        cards.focus_ = 1;
        s_.Frame(cards, Canvas.KEY_SELECT);
        Assert.Same(cards, s_.Top());
        Assert.Equal(1, Card(1).GetNum());
    }

    /// <summary>
    /// The first row has 3 medals against a price of 8. The second has medals to spare but already
    /// holds 99 cards, so only the maximum can refuse it.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "low")]
    [InlineData(50, 99, "最大数を超えてしまいます")]
    public void NoCardIsBoughtWithoutTheMedalsOrAboveItsMaximum(int medals, int held, string refusal)
    {
        s_.Medals = medals;
        Card(1).SetNum(held);
        SubForm cards = Cards(s_.Open(SubForm.CreateLockSugorokuItem()), 1, 0);

        s_.Frame(cards, Canvas.KEY_SELECT);

        if (refusal == "low") Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)s_.Top()!).type_);
        else Assert.Equal(refusal, s_.DialogText());
        Assert.Equal((medals, held), (s_.Medals, Card(1).GetNum()));
        // No purchase question may stay pending, or a later frame could still act on it.
        Assert.Null(cards.dialog_);
    }

    [Fact]
    public void TheCursorWalksBuyAndUseOfEachCardRoundTheList()
    {
        SubForm cards = s_.Open(SubForm.CreateLockSugorokuItem());
        (int, int)[] down = [(0, 1), (1, 0), (1, 1), (2, 0), (2, 1), (0, 0)];
        // Three cards with two buttons each make six stops from (0, 0), so the sixth press is back
        // at the start. Up from there must wrap to (2, 1), the use button of the last card.
        foreach ((int, int) expected in down)
        {
            s_.Frame(cards, Canvas.KEY_DOWN);
            Assert.Equal(expected, (cards.select_, cards.focus_));
        }
        s_.Frame(cards, Canvas.KEY_UP);
        Assert.Equal((2, 1), (cards.select_, cards.focus_));
    }

    /// <summary>A board screen waiting at its throw choice, and the card screen in use mode over it.</summary>
    (SubForm Board, SubForm Cards) UseMode(int[] dice)
    {
        s_.Medals = 10;
        s_.Board(dice, Money, Money, Money, Money, Money, Money, Money, Money, Money, Money, Money, Money, Money);
        SubForm board = s_.BoardScreen();
        // The order matters: the first select opens a screen over the board, which is closed, and
        // the next frame lets the board go on to its throw choice. Only there does row 1 open the
        // cards.
        s_.Frame(board, Canvas.KEY_SELECT);
        s_.CloseTop();
        s_.Frame(board);
        board.select_ = 1;
        s_.Frame(board, Canvas.KEY_SELECT);
        var cards = (SubForm)s_.Top()!;
        // The board opened this screen itself, not the helper's Open, so its Init is run by hand
        // before it gets a frame.
        cards.Init();
        Assert.Equal((SubForm.TYPE_SUGOROKU_ITEM, SubForm.SUGOROKU_ITEM_MODE_USE), (cards.type_, cards.mode_));
        return (board, cards);
    }

    [Fact]
    public void ATripleDiceCardThrowsTheThreeStoredValuesInsteadOfTheFirst()
    {
        (SubForm board, SubForm cards) = UseMode([4, 1, 6]);
        Card(1).SetNum(2);
        Cards(cards, 1, 1);

        s_.Frame(cards, Canvas.KEY_SELECT);
        Assert.Equal("card1を使用しますか", s_.DialogText());
        s_.Answer(0);
        s_.Frame(cards);

        Assert.True(MenuScreens.Closed(cards));
        Assert.Equal(1, Card(1).GetNum());
        // The stored dice 4, 1 and 6 add up to 11; a plain throw would count only the 4.
        Assert.Equal(11, board.totalMoveNum_);
        Assert.Equal(3, board.dice_.Size());
        // Each script entry is an int array with its command id at index 0. The throw must be the
        // sole entry, so the waiting throw choice is gone.
        Assert.Equal([SubForm.SCR_THROW_DICE], board.script_.List.Select(c => ((int[])c!)[0]));
    }

    [Fact]
    public void TheCasketCardOpensEveryCasketAndLeavesTheThrowChoiceWaiting()
    {
        (SubForm board, SubForm cards) = UseMode([4, 1, 6]);
        global::Dice dice = s_.Player.dice_;
        // A 0 in STATE_CASKET puts a casket on the square. After the card, squares 2 and 5 must
        // read 0 in STATE_CASKET_OPEN, and their neighbours without a casket must still read 1.
        MenuScreens.SquareState(dice, 2)[global::Dice.STATE_CASKET] = 0;
        MenuScreens.SquareState(dice, 5)[global::Dice.STATE_CASKET] = 0;
        Card(2).SetNum(1);
        Cards(cards, 2, 1);

        s_.Frame(cards, Canvas.KEY_SELECT);
        s_.Answer(0);
        s_.Frame(cards);

        Assert.True(MenuScreens.Closed(cards));
        Assert.Equal([1, 1, 0, 1, 1, 0], Enumerable.Range(0, 6).Select(i => MenuScreens.SquareState(dice, i)[global::Dice.STATE_CASKET_OPEN]));
        // Unlike the triple card, this one does not use up the throw: the board still has its
        // throw choice at the head of the script.
        Assert.Equal(SubForm.SCR_PLAY_START, board.GetFirstScriptID());
        Assert.Equal(0, Card(2).GetNum());
    }

    [Fact]
    public void ACardNotHeldIsRefusedAndTheBackKeyReturnsToTheThrowChoice()
    {
        (SubForm board, SubForm cards) = UseMode([4, 1, 6]);
        Cards(cards, 0, 1);
        s_.Frame(cards, Canvas.KEY_SELECT);
        Assert.Equal("card0を持っていません", s_.DialogText());
        // The refusal lies over the card screen, so it is closed before the back key is sent.
        s_.CloseTop();

        s_.Soft(cards, AppData.SOFT_MODORU);
        Assert.True(MenuScreens.Closed(cards));
        Assert.Equal(SubForm.SCR_PLAY_START, board.GetFirstScriptID());
    }

    [Fact]
    public void TheStageSelectListsTheHighestFirstAndSetsTheChosenLevel()
    {
        s_.Board([1, 1, 1], Money, Money);
        SubForm select = s_.Open(new SubForm(SubForm.TYPE_SUGOROKU_STAGE_SELECT));
        Assert.Equal(0, select.value1_);
        Assert.True(s_.Player.CheckEventFlag(global::Player.FLAG_SG_STAGE_SELECT));
        Assert.Equal([1, 0], select.ary1_.List.Select(r => ((SugorokuData)r!).id_));

        // Row 0 is stage 1 and row 1 is stage 0, so one step down chooses level 0. The back key
        // must not close the screen: a stage has to be picked.
        s_.Frame(select, Canvas.KEY_DOWN);
        s_.Soft(select, AppData.SOFT_MODORU);
        Assert.False(MenuScreens.Closed(select));
        s_.Frame(select, Canvas.KEY_SELECT);

        Assert.True(MenuScreens.Closed(select));
        Assert.Equal(0, s_.Player.dice_.level_);
        // Opened again, the screen starts on the row of the current level: level 0 is listed
        // second, hence 1.
        Assert.Equal(1, s_.Open(new SubForm(SubForm.TYPE_SUGOROKU_STAGE_SELECT)).value1_);
    }

    /// <summary>
    /// The price is 10 medals: 10 leaves 0, 9 is one short and stays 9, and 30 stays untouched
    /// because the farm is full.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0)]
    [InlineData(9, false, 9)]
    [InlineData(30, true, 30)]
    public void TheFortuneTakesItsPriceOnceAndOnlyWithRoomOnTheFarm(int medals, bool farmFull, int left)
    {
        s_.Medals = medals;
        if (farmFull)
        {
            for (int i = 0; i < s_.Player.GetFarmMax(); i++) s_.Player.AddFarmMonster(new global::Monster(s_.State.enemyModelList_[1], 1), i);
        }
        SubForm fortune = s_.Fortune();

        s_.Frame(fortune, Canvas.KEY_SELECT);

        Assert.Equal(left, s_.Medals);
        // Only the paying row ends with no medals, so the remainder also tells which outcome to
        // expect.
        bool paid = left == 0;
        Assert.Equal(paid ? 1 : 0, s_.Player.lotteryStep_);
        Assert.Equal(paid ? SubForm.MONSTER_LOTTERY_PRO_SET : SubForm.MONSTER_LOTTERY_PRO_PAY, fortune.processStep_);
        if (farmFull) Assert.Equal("ﾓﾝｽﾀｰ牧場が一杯です", s_.DialogText());
        else if (!paid) Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)s_.Top()!).type_);
    }

    [Fact]
    public void AFortuneLeftHalfWayResumesWhereItWas()
    {
        // Progress is kept on the player, not on the screen. A new screen therefore goes on at the
        // egg set-up for step 1, and at the hatching for step 2 with the stored egg in select_.
        s_.Player.lotteryStep_ = 1;
        Assert.Equal(SubForm.MONSTER_LOTTERY_PRO_SET, SubForm.CreateMonsterLottery().processStep_);
        s_.Player.lotteryStep_ = 2;
        s_.Player.lotteryIndex_ = 4;
        SubForm hatching = SubForm.CreateMonsterLottery();
        Assert.Equal((SubForm.MONSTER_LOTTERY_PRO_BIRTH, 4), (hatching.processStep_, hatching.select_));
    }

    [Fact]
    public void TheChosenEggHatchesIntoANamedLevelFiftyMonsterOnTheFarm()
    {
        s_.Player.InitLotteryState();
        s_.Player.lotteryStep_ = 1;
        SubForm fortune = s_.Fortune();
        // The frame limit makes a stuck screen fail at the next assertion instead of looping for
        // ever.
        for (int i = 0; i < 2 * MenuScreens.CURTAIN_FRAMES + 4 && fortune.processStep_ != SubForm.MONSTER_LOTTERY_PRO_SELECT_EGG; i++) s_.Frame(fortune);
        Assert.Equal((SubForm.MONSTER_LOTTERY_PRO_SELECT_EGG, 2), (fortune.processStep_, fortune.select_));
        // From egg 2 the presses go to 3, 4 and round to 0; left then wraps back to 4.
        s_.Frame(fortune, Canvas.KEY_RIGHT);
        s_.Frame(fortune, Canvas.KEY_RIGHT);
        s_.Frame(fortune, Canvas.KEY_RIGHT);
        Assert.Equal(0, fortune.select_);
        s_.Frame(fortune, Canvas.KEY_LEFT);
        Assert.Equal(4, fortune.select_);

        s_.Frame(fortune, Canvas.KEY_SELECT);
        // The choice is stored on the player as soon as it is made, which is what lets an
        // interrupted hatching resume.
        Assert.Equal((2, 4), (s_.Player.lotteryStep_, s_.Player.lotteryIndex_));
        EnemyModel model = s_.State.enemyModelList_[s_.Player.lotteryList_[4]];
        for (int i = 0; i < 200 && fortune.processStep_ != SubForm.MONSTER_LOTTERY_PRO_BIRTH_3; i++) s_.Frame(fortune);
        Assert.Equal(model.name_, fortune.text_);
        // The kind's own name is offered first; replacing text_ here plays the part of the name
        // entry.
        fortune.text_ = "Biscuit";
        s_.Frame(fortune, Canvas.KEY_SELECT);

        Assert.True(MenuScreens.Closed(fortune));
        Assert.Equal(0, fortune.result_);
        // A farm entry is a pair: its cell state at index 0 and its occupant at index 1.
        var monster = (global::Monster)((object[])s_.Player.farmMonsters_.ElementAt(0))[1];
        Assert.Equal(("Biscuit", 50, 2, 2), (monster.name_, monster.GetLv(), monster.racialLv_, monster.evolutionCount_));
        Assert.Equal(1, model.newFind_);
        Assert.Equal(0, s_.Player.lotteryStep_);
    }
}
