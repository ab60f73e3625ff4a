/*
 * Drives the dice board's screen one frame at a time and checks the script of commands it works
 * through. The tests lay out a small board with chosen dice and squares through the shared screen
 * fixture, press keys or answer dialogs, and then read the script's first command, the piece, the
 * purse and the counters. Most tests of a throw begin at ThrowChoice, which buys a set and stops
 * where the next select throws. From there the script walks the piece, pays the square and returns
 * to the choice or the play menu, so frames and key presses must come in that order.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.Dice;

/// <summary>The dice board: buying a set, the throw menu, the turn script over the squares and the goal, the map view.</summary>
public sealed class DiceBoardTests : IDisposable
{
    /// <summary>
    /// A filler square, as prize kind and amount. Tests give the square under test another amount,
    /// so a prize paid from the wrong square shows up in the total.
    /// </summary>
    static readonly int[] Money = [SugorokuData.SCR_MONEY, 100];

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no player, board or screen
    /// state passes from one case to the next; only the static generator does, hence the seeding.
    /// </summary>
    readonly MenuScreens s_ = new();

    // Boards are laid out and dice thrown from the shared generator: every test starts from the same draws, whichever
    // tests ran before it.
    public DiceBoardTests() => Lib.random.SetSeed(1);

    public void Dispose() => s_.Dispose();

    [Fact]
    public void BuyingASetTakesItsMedalsCountsTheDayAndStartsTheThrow()
    {
        s_.Medals = 25;
        s_.Board([4, 1, 1], Money, Money, Money, Money, Money, Money);
        SubForm board = s_.BoardScreen();

        s_.Frame(board, Canvas.KEY_SELECT);

        Assert.Equal(15, s_.Medals);
        // Buying alone uses up no throw: the new set still holds three, and the day's sets go from
        // seven to six.
        Assert.Equal((3, 6, MenuScreens.NOON), (s_.Player.sugorokuPlayNum_, s_.Player.sugorokuSetNum_, s_.Player.sugorokuLastTime_));
        Assert.Equal(SubForm.SG_STEP_THROW_DICE, board.processStep_);
        Assert.Equal(SubForm.SCR_PLAY_START, board.GetFirstScriptID());
        // Only the first of the three stored dice counts in a plain throw, so the piece has four
        // squares to go, not six.
        Assert.Equal(4, board.totalMoveNum_);
        // The saving screen now covers the board, which is why ThrowChoice closes the top screen
        // before going on.
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)s_.Top()!).type_);
        Assert.Equal(1, MyCoin.GetInstance().GetLog().Count(r => r.Before == 25 && r.After == 15));
    }

    /// <summary>
    /// The cases are nine medals against a price of ten, enough medals with no set left, and no
    /// medals with two throws in hand. Only the first opens the shortage dialog, the second does
    /// nothing, and the third throws without paying.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 7, true)]
    [InlineData(30, 0, 0, false)]
    [InlineData(0, 2, 0, false)]
    public void AThrowIsPaidOnlyWhenNoneIsLeftAndNeverWithoutTheMedals(int medals, int throws, int sets, bool shortage)
    {
        s_.Medals = medals;
        s_.Board([2, 2, 2], Money, Money, Money, Money);
        SubForm board = s_.BoardScreen();
        s_.Player.sugorokuPlayNum_ = throws;
        s_.Player.sugorokuSetNum_ = sets;
        // Buying stamps this same time, so the set count given above reads as what is left of the
        // current day.
        s_.Player.sugorokuLastTime_ = MenuScreens.NOON;

        s_.Frame(board, Canvas.KEY_SELECT);

        Assert.Equal(medals, s_.Medals);
        Assert.Equal((throws, sets), (s_.Player.sugorokuPlayNum_, s_.Player.sugorokuSetNum_));
        bool throwing = throws > 0;
        Assert.Equal(throwing ? SubForm.SG_STEP_THROW_DICE : SubForm.SG_STEP_PLAY_SELECT, board.processStep_);
        Assert.Equal(shortage, s_.Top() is SubForm { type_: SubForm.TYPE_LOW_COST_DIALOG });
        if (!throwing && !shortage) Assert.Same(board, s_.Top());
    }

    [Fact]
    public void TheSetPriceDropsOnCostDownDays()
    {
        SubForm board = s_.BoardScreen();
        Assert.Equal(10, board.GetSugorokuCost());
        s_.Player.weeklyBonusList_.AddElement(new WeeklyBonus { type_ = WeeklyBonus.TYPE_SUGOROKU_COST_DOWN });
        Assert.Equal(5, board.GetSugorokuCost());
    }

    [Fact]
    public void DiceWaitStackedAtTheTopRightAndAddUpToTheSquaresToGo()
    {
        var board = new SubForm(SubForm.TYPE_SUGOROKU);
        // The faces add up, 2 + 5 + 6 = 13, and each die waits 19 further right and 19 lower than
        // the one before it.
        Assert.Equal(13, board.CreateDice([2, 5, 6]));
        int[][] rows = [.. Enumerable.Range(0, 3).Select(i => (int[])board.dice_.ElementAt(i))];
        Assert.Equal([183, 202, 221], rows.Select(r => r[1]));
        Assert.Equal([21, 40, 59], rows.Select(r => r[2]));
        Assert.Equal([0, 2, 4], rows.Select(r => r[7]));
    }

    /// <summary>
    /// Five squares more move the limit by 140, or 28 a square. A short board gives a negative
    /// limit, and the zero case lays out no board at all and expects 0.
    /// </summary>
    [Theory]
    [InlineData(12, 121)]
    [InlineData(7, -19)]
    [InlineData(0, 0)]
    public void TheMapViewReachesTheLastSquare(int squares, int limit)
    {
        if (squares > 0) s_.Board([1, 1, 1], [.. Enumerable.Repeat(Money, squares)]);
        Assert.Equal(limit, new SubForm(SubForm.TYPE_SUGOROKU).GetSugorokuCameraMax());
    }

    [Fact]
    public void TheMapViewGlidesToAStopAndKeepsWithinTheBoard()
    {
        s_.Board([1, 1, 1], [.. Enumerable.Repeat(Money, 12)]);
        SubForm board = s_.BoardScreen();
        s_.Frame(board, Canvas.KEY_DOWN);
        s_.Frame(board, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.SG_STEP_SEE_MAP, 0f), (board.processStep_, board.camX_));

        // The view already stands at its left end, so the key must not take it below 0.
        s_.Frame(board, Canvas.KEY_LEFT);
        Assert.Equal(0f, board.camX_);
        s_.Canvas.KeyDown(Canvas.KEY_RIGHT, true);
        // Sixty frames are more than the way to the limit of 121 needs, so the view is held there
        // while its speed stays at 10.
        for (int i = 0; i < 60; i++) s_.Frame(board);
        s_.Canvas.KeyUp(Canvas.KEY_RIGHT);
        Assert.Equal(121f, board.camX_);
        Assert.Equal(10f, board.moveSpeed_);

        // With the key released the speed falls by 2 a frame instead of stopping at once.
        s_.Frame(board);
        Assert.Equal(8f, board.moveSpeed_);
        s_.Soft(board, AppData.SOFT_MODORU);
        Assert.Equal((SubForm.SG_STEP_PLAY_SELECT, 0f), (board.processStep_, board.camX_));
    }

    /// <summary>A board screen at the throw choice, with three throws of a bought set.</summary>
    SubForm ThrowChoice(int[] dice, params int[][] squares)
    {
        // Ten medals are exactly the price of one set; with fewer, select would open the shortage
        // dialog and no throw would be waiting.
        s_.Medals = 10;
        s_.Board(dice, squares);
        SubForm board = s_.BoardScreen();
        s_.Frame(board, Canvas.KEY_SELECT);
        s_.CloseTop();
        // This frame runs the board again after the saving screen has gone, leaving the script at
        // the throw choice.
        s_.Frame(board);
        return board;
    }

    [Fact]
    public void AThrowWalksThePieceOpensTheSquarePaysItAndCountsThePlay()
    {
        SubForm board = ThrowChoice([3, 1, 1], Money, Money, Money, [SugorokuData.SCR_MONEY, 250], Money, Money);
        global::Dice dice = s_.Player.dice_;

        s_.Frame(board, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SCR_THROW_DICE, board.GetFirstScriptID());
        s_.RunUntil(board, SubForm.SCR_GET_PRIZE);
        Assert.Equal(3, dice.pos_);
        // The square is opened before its prize is paid, and 0 is the opened state.
        Assert.Equal(0, MenuScreens.SquareState(dice, 3)[global::Dice.STATE_SHOW_FULL]);
        s_.Frame(board);

        Assert.Equal(250, s_.Player.GetMoney());
        // The money is already paid while the prize message waits, but the square is marked taken,
        // by 0, only when select closes the message.
        Assert.Equal(1, MenuScreens.SquareState(dice, 3)[global::Dice.STATE_GET]);
        s_.Frame(board, Canvas.KEY_SELECT);

        Assert.Equal(0, MenuScreens.SquareState(dice, 3)[global::Dice.STATE_GET]);
        // The throw is counted here, at the end of its script, and not when the dice leave the
        // hand.
        Assert.Equal(2, s_.Player.sugorokuPlayNum_);
        Assert.Equal(SubForm.SCR_PLAY_START, board.GetFirstScriptID());
        Assert.Equal(1, board.script_.Size());
        Assert.Equal(dice.dicePow_[0], board.totalMoveNum_);
        Assert.Equal([0, 0, 1, 0, 0], board.list1_[2..]);
    }

    [Fact]
    public void TheBackKeyAtTheThrowChoiceReturnsToThePlayMenuKeepingTheThrow()
    {
        SubForm board = ThrowChoice([3, 1, 1], Money, Money, Money, Money);
        s_.Soft(board, AppData.SOFT_MODORU);
        // A first command of -1 means that no script is left. The three throws remain, as leaving
        // the choice costs nothing.
        Assert.Equal((SubForm.SG_STEP_PLAY_SELECT, -1, 3), (board.processStep_, board.GetFirstScriptID(), s_.Player.sugorokuPlayNum_));
    }

    [Fact]
    public void TheLastPlayOfTheSetReturnsToThePlayMenu()
    {
        SubForm board = ThrowChoice([1, 1, 1], Money, Money, Money, Money, Money, Money);
        // With one throw left, finishing it brings the count to 0, and the script ends instead of
        // queueing another throw choice.
        s_.Player.sugorokuPlayNum_ = 1;
        s_.Frame(board, Canvas.KEY_SELECT);
        s_.RunUntil(board, SubForm.SCR_GET_PRIZE);
        s_.Frame(board);
        s_.Frame(board, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.SG_STEP_PLAY_SELECT, -1, 0), (board.processStep_, board.GetFirstScriptID(), s_.Player.sugorokuPlayNum_));
    }

    [Fact]
    public void TheGoalStopsThePiecePaysBothPrizesAndTheRestIsWalkedOnTheNextBoard()
    {
        SubForm board = ThrowChoice([6, 1, 1], Money, Money, [SugorokuData.SCR_MONEY, 40], [SugorokuData.SCR_MONEY, 700]);
        global::Dice dice = s_.Player.dice_;
        // One step from the last square, a six leaves five steps over. The medals are cleared so
        // that the three counted later can only be the goal bonus.
        dice.pos_ = 2;
        s_.Medals = 0;
        // Without this flag the stage choice is not expected to open after the goal.
        s_.Player.EventFlagOn(global::Player.FLAG_SG_STAGE_SELECT);

        s_.Frame(board, Canvas.KEY_SELECT);
        s_.RunUntil(board, SubForm.SCR_GET_PRIZE);
        Assert.Equal((3, 5), (dice.pos_, board.totalMoveNum_));
        s_.Frame(board);
        s_.Frame(board, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SCR_GET_PRIZE, board.GetFirstScriptID());
        s_.Frame(board, Canvas.KEY_SELECT);

        Assert.Equal(700, s_.Player.GetMoney());
        Assert.Equal(3, s_.Medals);
        Assert.Equal(SubForm.SCR_MAP_CHANGE, board.GetFirstScriptID());
        Assert.Equal([SubForm.SCR_MAP_CHANGE, SubForm.SCR_WAIT, SubForm.SCR_FORWARD], board.script_.List.Select(c => ((int[])c!)[0]));
        // The throw is still under way, with its remaining steps queued behind the map change, so
        // it has not been counted yet.
        Assert.Equal(3, s_.Player.sugorokuPlayNum_);

        for (int i = 0; i < MenuScreens.CURTAIN_FRAMES; i++) s_.Frame(board);
        Assert.Equal(1, dice.level_);
        Assert.Equal(SubForm.TYPE_SUGOROKU_STAGE_SELECT, ((SubForm)s_.Top()!).type_);

        // The player picks the first stage again; its new board of ten squares is walked for the five squares left.
        dice.level_ = 0;
        s_.CloseTop();
        s_.RunUntil(board, SubForm.SCR_GET_PRIZE);
        Assert.Equal((10, 5, 0), (dice.sheet_.Size(), dice.pos_, board.totalMoveNum_));
    }

    [Fact]
    public void AnExtraAdvanceSquarePaysNoPrizeButItsPointsAndWalksOn()
    {
        SubForm board = ThrowChoice([1, 1, 1], Money, [SugorokuData.SCR_MONEY, 900], Money, [SugorokuData.SCR_MONEY, 60], Money, Money);
        global::Dice dice = s_.Player.dice_;
        // This is the board's own state array, not a copy, so writing to it changes the square the
        // piece will land on.
        int[] square = MenuScreens.SquareState(dice, 1);
        square[global::Dice.STATE_BACK_MOVE] = 2;
        square[global::Dice.STATE_ORVEL_POINT] = 7;

        s_.Frame(board, Canvas.KEY_SELECT);
        s_.RunUntil(board, SubForm.SCR_ADD_ORVEL_POINT);
        s_.Frame(board);
        Assert.Equal("7pt獲得", board.text_);
        s_.RunUntil(board, SubForm.SCR_BACK_MOVE, Canvas.KEY_SELECT);
        Assert.Equal(7, s_.Player.orvelPoint_);
        Assert.Equal(0, s_.Player.GetMoney());
        Assert.Equal(("2歩進む", 2), (board.text_, board.totalMoveNum_));

        // The advance carries the piece from square 1 to 1 + 2 = 3, where the 60 is paid; the 900
        // of the square it left never is.
        s_.RunUntil(board, SubForm.SCR_GET_PRIZE);
        Assert.Equal(3, dice.pos_);
        s_.Frame(board);
        Assert.Equal(60, s_.Player.GetMoney());
    }

    [Fact]
    public void LostPointsAreShownInRedAndNeverTakeTheTotalBelowZero()
    {
        SubForm board = ThrowChoice([1, 1, 1], Money, Money, Money, Money);
        MenuScreens.SquareState(s_.Player.dice_, 1)[global::Dice.STATE_ORVEL_POINT] = -7;
        s_.Player.orvelPoint_ = 3;

        s_.Frame(board, Canvas.KEY_SELECT);
        s_.RunUntil(board, SubForm.SCR_ADD_ORVEL_POINT, Canvas.KEY_SELECT);
        s_.Frame(board);
        // The message names the full loss of 7 although the player holds only 3; the total stops
        // at 0 instead of reaching -4.
        Assert.Equal("<co=255,0,0>7</co>pt失った", board.text_);
        // The frame limit lets a script that never leaves the points command fail at the assertion
        // below instead of hanging the run.
        for (int i = 0; i < 60 && board.GetFirstScriptID() == SubForm.SCR_ADD_ORVEL_POINT; i++) s_.Frame(board, Canvas.KEY_SELECT);
        Assert.Equal(0, s_.Player.orvelPoint_);
    }

    /// <summary>
    /// Four digits are needed to tell the two formats apart: a gain has a thousands separator, a
    /// loss has neither separator nor minus sign. From 2000 points the totals are 3500 and 500.
    /// </summary>
    [Theory]
    [InlineData(1500, "1,500pt獲得", 3500)]
    [InlineData(-1500, "<co=255,0,0>1500</co>pt失った", 500)]
    public void PointsWonAreShownWithSeparatorsAndPointsLostAsTheirPlainMagnitude(int points, string text, int total)
    {
        SubForm board = ThrowChoice([1, 1, 1], Money, Money, Money, Money);
        MenuScreens.SquareState(s_.Player.dice_, 1)[global::Dice.STATE_ORVEL_POINT] = points;
        s_.Player.orvelPoint_ = 2000;

        s_.Frame(board, Canvas.KEY_SELECT);
        s_.RunUntil(board, SubForm.SCR_ADD_ORVEL_POINT, Canvas.KEY_SELECT);
        s_.Frame(board);
        Assert.Equal(text, board.text_);
        for (int i = 0; i < 60 && board.GetFirstScriptID() == SubForm.SCR_ADD_ORVEL_POINT; i++) s_.Frame(board, Canvas.KEY_SELECT);
        Assert.Equal(total, s_.Player.orvelPoint_);
    }

    /// <summary>Crew figures up to the smallest crew limit, so that no one more can join.</summary>
    void FillCrew()
    {
        for (int i = 0; i < 5; i++)
        {
            var c = new Character { name_ = "c" + i, equip_ = [-1, -1, -1, -1, -1] };
            s_.State.humans_[0].AddElement(new Human(c) { crew_ = c });
        }
    }

    [Fact]
    public void ACrewMemberWonAtTheGoalWithAFullCrewIsTheGoalBonusOneAndCanBeGivenUp()
    {
        SubForm board = ThrowChoice([1, 1, 1], Money, [SugorokuData.SCR_MONEY, 5000]);
        // Prize rows on the board carry a leading element before kind and value, unlike the pairs
        // given to ThrowChoice. The bonus is replaced only now because ThrowChoice lays out the
        // board.
        s_.Player.dice_.goal_ = [new[] { 1, SugorokuData.SCR_CHAR, 0 }, null!];
        FillCrew();

        s_.Frame(board, Canvas.KEY_SELECT);
        s_.RunUntil(board, SubForm.SCR_GET_PRIZE);
        s_.Frame(board);
        // Select closes the last square's own money prize, and only then does the goal bonus come
        // up and find the crew full.
        s_.Frame(board, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SCR_GOOD_BYE, board.GetFirstScriptID());
        s_.Frame(board);
        Assert.Equal("これ以上船員を増やせません<br>おわかれしますか", s_.DialogText());

        // Answer 1 leads to a second question that names the newcomer, and answer 0 there gives
        // them up, so the crew stays at five.
        s_.Answer(1);
        s_.Frame(board);
        Assert.Contains("Deckhand", s_.DialogText());
        s_.Answer(0);
        s_.Frame(board);

        Assert.Equal(SubForm.SCR_GET_PRIZE, board.GetFirstScriptID());
        Assert.Equal("仲間にしませんでした", board.text_);
        Assert.Equal(5, s_.State.humans_[0].Size());
    }

    [Fact]
    public void FarewellIsAskedAgainUntilThePlayerDecides()
    {
        SubForm board = ThrowChoice([1, 1, 1], Money, [SugorokuData.SCR_CHAR, 0], Money);
        FillCrew();
        s_.Frame(board, Canvas.KEY_SELECT);
        s_.RunUntil(board, SubForm.SCR_GOOD_BYE);
        s_.Frame(board);
        s_.Answer(1);
        s_.Frame(board);
        // Answer 1 to the second question takes the choice back. One frame takes the answer and
        // the next shows the first question again.
        s_.Answer(1);
        s_.Frame(board);
        s_.Frame(board);
        Assert.Equal("これ以上船員を増やせません<br>おわかれしますか", s_.DialogText());
    }
}
