/*
 * Builds boards from one small table entry and checks the random layout, the loss rule, the goal
 * test and the byte record. The Dice constructor reads state_.sugorokuList_, so the table has to
 * be in place before a board is made. Cell contents are nested untyped arrays, which State
 * unpacks, and Record turns a board into bytes for comparison.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>The dice board: how a board is laid out, its goal test, and its record.</summary>
public sealed class DiceTests : WorldFixture
{
    public DiceTests()
    {
        // guridMax_ is the index of the last cell, so 9 gives a board of ten cells, 0 to 9.
        state_.sugorokuList_ =
        [
            new SugorokuData
            {
                id_ = 0,
                guridMax_ = 9,
                normal_ = [[[9, SugorokuData.SCR_MONEY, 10, 20]], [[9, SugorokuData.SCR_ITEM, 2, 3]]],
                goal_ = [[9, SugorokuData.SCR_EGG, 60, 60]],
                orvelPoint_ = [40, 40],
            },
        ];
    }

    /// <summary>
    /// Returns the live state array of a cell, not a copy, so writing to the result changes the
    /// board.
    /// </summary>
    static int[] State(Dice dice, int cell) => ((int[][])((object[])dice.sheet_.ElementAt(cell))[0])[1];

    [Fact]
    public void EveryOtherCellOfARandomOrderIsACasketAndExactlyOneCasketSendsThePieceBack()
    {
        // The layout is random, so the rules are checked on forty boards instead of one.
        for (int board = 0; board < 40; board++)
        {
            var dice = new Dice();
            Assert.Equal(10, dice.sheet_.Size());
            Assert.All(dice.dicePow_, v => Assert.InRange(v, 1, 6));
            int caskets = 0, backMoves = 0;
            for (int cell = 0; cell < 10; cell++)
            {
                int[] state = State(dice, cell);
                // The casket mark is inverted: 0 means that the cell holds a casket.
                bool casket = state[Dice.STATE_CASKET] == 0;
                if (casket) caskets++;
                int points = state[Dice.STATE_ORVEL_POINT];
                // Points lie only in caskets; on cells 0 and 1 of every four they are a sixth of 40, taken away.
                if (!casket) Assert.Equal(0, points);
                else if (points != 0) Assert.Equal(cell % 4 <= 1 ? -6 : 40, points);
                // 0 means no back move; any other value is the number of cells, within one throw
                // of the die.
                if (state[Dice.STATE_BACK_MOVE] == 0) continue;
                backMoves++;
                Assert.True(casket);
                Assert.NotEqual(9, cell);
                Assert.InRange(state[Dice.STATE_BACK_MOVE], 1, 6);
            }
            Assert.Equal(5, caskets);
            Assert.Equal(1, backMoves);
            Assert.IsType<Egg>(dice.goal_[1]);
            Assert.Equal(7, ((Egg)dice.goal_[1]).rank_);
        }
    }

    /// <summary>
    /// The sixth is cut to a whole number before the minimum applies: 40 / 6 gives 6, while 12 / 6
    /// gives 2 and is raised to 5. Even 2 points cost 5, but 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(40, -6)]
    [InlineData(30, -5)]
    [InlineData(12, -5)]
    [InlineData(6, -5)]
    [InlineData(5, -5)]
    [InlineData(2, -5)]
    [InlineData(0, 0)]
    public void PointsOnALosingCellAreASixthTakenAwayAndAtLeastFive(int points, int loss)
    {
        Assert.Equal(loss, Dice.AsLoss(points));
    }

    [Fact]
    public void TheGoalIsTheLastCellAndBeyondAndANewMapKeepsTheDice()
    {
        var dice = new Dice();
        // Cloned because comparing the array with itself would hide a change made in place.
        int[] dicePow = (int[])dice.dicePow_.Clone();
        dice.pos_ = 8;
        Assert.False(dice.IsGoal());
        dice.pos_ = 9;
        Assert.True(dice.IsGoal());
        Assert.Same(dice.sheet_.ElementAt(9), dice.GetPosInfo());
        dice.pos_ = 12;
        Assert.True(dice.IsGoal());

        dice.ChangeMap();

        Assert.Equal(0, dice.pos_);
        Assert.Equal(dicePow, dice.dicePow_);
        Assert.Equal(10, dice.GetSheet().Size());
    }

    [Fact]
    public void ABoardReadBackWritesTheSameBytes()
    {
        var dice = new Dice { level_ = 0, pos_ = 4 };
        // A changed cell state and a position other than 0 make the record differ from that of a
        // fresh board.
        State(dice, 3)[Dice.STATE_GET] = 0;
        byte[] first = Record(dice);

        // The constructor lays out its own random board, which Load must replace completely for
        // the bytes to match.
        var loaded = new Dice();
        loaded.Load(new ByteArrayInputStream(first));

        Assert.Equal(first, Record(loaded));
        Assert.Equal(4, loaded.pos_);
        Assert.IsType<Egg>(loaded.GetGoalPrize()[1]);
    }

    [Fact]
    public void AStoredStateOfSixElementsLoadsWithNoBackMove()
    {
        // Writes the record by hand in the order Load reads it, so a change to that order has to
        // be made here too.
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteInt(os, 0);
        Lib.WriteIntArray(os, [1, 2, 3]);
        // The number of cells. With a single cell, position 0 is also the last one, which is why
        // IsGoal is true below.
        StreamUtil.WriteInt(os, 1);
        Lib.WriteIntArray(os, [1, SugorokuData.SCR_MONEY, 15]);
        Lib.WriteIntArray(os, [1, 0, 0, 1, -5, 0]);
        StreamUtil.WriteByte(os, 1);
        Lib.WriteIntArray(os, [1, SugorokuData.SCR_MONEY, 99]);
        StreamUtil.WriteByte(os, 1);

        var dice = new Dice();
        dice.Load(new ByteArrayInputStream(os.ToByteArray()));

        // The missing seventh element is filled with 0, the value for no back move.
        Assert.Equal([1, 0, 0, 1, -5, 0, 0], dice.GetPosState());
        Assert.Null(dice.GetGoalPrize()[1]);
        Assert.True(dice.IsGoal());
    }

    static byte[] Record(Dice dice)
    {
        var os = new ByteArrayOutputStream();
        dice.Save(os);
        return os.ToByteArray();
    }
}
