/*
 * Tests how a dice board turns its packed squares into prizes, and how the small tables around it
 * load. Board lays out a row in the order the reader expects, and the tests then draw squares
 * through ChoiceNormal, ChoiceGoal, Choice and _choice. As the draws are random, the tests repeat
 * them and check ranges, counts or the outcomes seen.
 */
using data;
using Xunit;
using static Tidewake.Tests.Game.Data.WorldRows;

namespace Tidewake.Tests.Game.Data;

public class DiceTableTests : BareGlobalState
{
    /// <summary>
    /// The number of sets must come just before the sets, because their count varies and the goal
    /// squares and point pair follow them in the same row.
    /// </summary>
    static SugorokuData Board(int[][][] sets, int[][] goal)
    {
        var fields = new List<object> { 0, 9, 0, sets.Length };
        fields.AddRange(sets);
        fields.AddRange([goal, new[] { 1, 5 }]);
        return Row<SugorokuData>(fields.ToArray());
    }

    [Fact]
    public void SquaresOfTheLastSetAreTaggedForTheirSign()
    {
        SugorokuData single = Board([[[5, SugorokuData.SCR_ITEM, 12]]], [[5, SugorokuData.SCR_MEDAL, 3, 3]]);
        // A result starts with a tag: 0 for a square of the last set, 1 for an earlier set or the
        // goal. A lone set is also the last one, hence 0 here.
        Assert.Equal(new[] { 0, SugorokuData.SCR_ITEM, 12, 1 }, single.ChoiceNormal());
        Assert.Equal(new[] { 1, SugorokuData.SCR_MEDAL, 3 }, single.ChoiceGoal());
        Assert.Equal(new[] { 1, 5 }, single.orvelPoint_);

        SugorokuData two = Board([[[5, SugorokuData.SCR_CHAR, 4]], [[5, SugorokuData.SCR_SUGOROKU, 2, 3]]], [[1, SugorokuData.SCR_EGG, 0, 4]]);
        var seen = Enumerable.Range(0, 100).Select(_ => two.ChoiceNormal()).ToList();
        Assert.Contains(seen, s => s.SequenceEqual(new[] { 1, SugorokuData.SCR_CHAR, 4 }));
        Assert.Contains(seen, s => s.SequenceEqual(new[] { 0, SugorokuData.SCR_SUGOROKU, 2, 3 }));
    }

    [Fact]
    public void SquareContentsDrawTheirAmountsAndUnknownKindsBecomeItemZero()
    {
        var board = new SugorokuData();
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(board._choice([1, 9, SugorokuData.SCR_MONEY, 100, 300])[2], 100, 300));
        // The tag in front is kept and the weight, 9, is dropped; kind 12 is unknown, so the
        // result is item 0.
        Assert.Equal(new[] { 1, SugorokuData.SCR_ITEM, 0 }, board._choice([1, 9, 12, 0, 0]));
        Assert.Equal(new[] { 0, SugorokuData.SCR_ITEM, 0 }, board._choice([0, 9, -3]));
    }

    [Fact]
    public void LeadingDigitsAgainstPlaceValuesSetHowOftenASquareIsAccepted()
    {
        var board = new SugorokuData();
        // Weight 0 passes half its tries and weight 5 every try, so the heavy square wins about two draws in three.
        int[][] halfAndSure = [[1, 0, SugorokuData.SCR_MONEY, 1, 1], [1, 5, SugorokuData.SCR_MONEY, 2, 2]];
        int sure = Enumerable.Range(0, 3000).Count(_ => board.Choice(halfAndSure)[2] == 2);
        Assert.InRange(sure, 1800, 2200);
        // 500 passes 6 tries in 101 and 50 six in 11.
        int[][] rareAndCommon = [[1, 500, SugorokuData.SCR_MONEY, 1, 1], [1, 50, SugorokuData.SCR_MONEY, 2, 2]];
        int common = Enumerable.Range(0, 3000).Count(_ => board.Choice(rareAndCommon)[2] == 2);
        // The acceptance rates 6/101 and 6/11 give the common square 101 draws in 112, about 2705
        // of 3000.
        Assert.InRange(common, 2650, 2950);
        // Negative weights never pass: after a thousand tries the last pick stands.
        Assert.Equal(SugorokuData.SCR_MONEY, board.Choice([[1, -4, SugorokuData.SCR_MONEY, 7, 7]])[1]);
    }

    [Fact]
    public void BoardItemsAreCountedRowsThatStartWithTheirFirstStock()
    {
        SugorokuItem item = Row<SugorokuItem>(0, "Lucky Shell", 0, 0, 2, SugorokuItem.EFF_DICE_DOUBLE, "Throw twice.", 3);
        item.NewGame();
        Assert.Equal((2, 0, 99), (item.GetNum(), item.find_, item.GetMaxNum()));
        item.Add(200);
        Assert.Equal(99, Reloaded(item).num_);

        Resident resident = Row<Resident>(13, "Old Mother Wren", 3, 1);
        Assert.Equal(("Old Mother Wren", 3, 1), (resident.name_, resident.iconU_, resident.iconV_));
        // The row's single field goes to imgID_, and id_ stays at -1.
        MerchantData merchant = Row<MerchantData>(4);
        Assert.Equal((-1, 4), (merchant.id_, merchant.imgID_));
    }
}
