/*
 * Exercises the player's side holdings: the monster lottery, medal items, cheer commands and old
 * crews, both in memory and as stored byte blocks. The tests fill tables on the state_ they
 * inherit, call player_, and read its fields back. Record captures what a save method writes, so a
 * block can be compared byte for byte or handed to a load method. Damage is handled in two ways:
 * LoadCheerCommand replaces a bad list with the defaults, while LoadLottery, ReadOldCrews and
 * ReadCheerCommand throw IOException.
 */
using data;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class HoldingsTests : PlayerState
{
    static EnemyModel Model(int id, int evoRank, bool hatches) =>
        new() { id_ = id, evoRank_ = evoRank, egg_ = hatches ? [[1, 0]] : [] };

    [Fact]
    public void TheLotteryNeverOffersTheFirstModelNorOneModelTwice()
    {
        // Twelve models leave eleven candidates for five places once model 0 is barred, so five
        // different cards are possible.
        state_.enemyModelList_ = Enumerable.Range(0, 12).Select(i => Model(i, i % 3, true)).ToArray();
        // The draw is random, so one pass could meet the rule by luck; twenty make a broken rule
        // likely to show.
        for (int draw = 0; draw < 20; draw++)
        {
            // Step and index start away from zero so that the (0, 0) below proves the reset.
            player_.lotteryStep_ = 2;
            player_.lotteryIndex_ = 4;
            player_.InitLotteryState();
            Assert.Equal((0, 0), (player_.lotteryStep_, player_.lotteryIndex_));
            Assert.Equal(5, player_.lotteryList_.Length);
            Assert.Equal(5, player_.lotteryList_.Distinct().Count());
            Assert.DoesNotContain(0, player_.lotteryList_);
        }
    }

    [Fact]
    public void AShortMonsterTableRepeatsTheChosenModelsInsteadOfDrawingForEver()
    {
        // Model 0 is barred as the first, which leaves two models for five places. Both appear and
        // some repeat; model 1 is drawn although its egg_ is empty.
        state_.enemyModelList_ = [Model(0, 0, true), Model(1, 0, false), Model(2, 2, true)];
        player_.InitLotteryState();
        Assert.Equal(5, player_.lotteryList_.Length);
        Assert.Equal([1, 2], player_.lotteryList_.Distinct().Order());

        // With no model but the first, the bar on it gives way and all five cards are 0.
        state_.enemyModelList_ = [Model(0, 0, true)];
        player_.InitLotteryState();
        Assert.Equal(new int[5], player_.lotteryList_);
    }

    [Fact]
    public void OnlyTheFirstMedalItemOfATypeCounts()
    {
        // The cheer type is listed twice, first with no purchase and then with three. The lookup
        // stops at the first match, so the three do not count and the answer is false.
        state_.medalList_ =
        [
            new MedalItem { type_ = MedalItem.TYPE_CHEER_BATTLE, buyCount_ = 0 },
            new MedalItem { type_ = MedalItem.TYPE_CHEER_BATTLE, buyCount_ = 3 },
            new MedalItem { type_ = MedalItem.TYPE_FREE_FORCE, buyCount_ = 1 },
        ];
        Assert.False(player_.CheckMedalItemType(MedalItem.TYPE_CHEER_BATTLE));
        Assert.False(player_.CheerBattleEnable());
        Assert.True(player_.CheckMedalItemType(MedalItem.TYPE_FREE_FORCE));
        // A type with no row in the list reads as not bought.
        Assert.False(player_.CheckMedalItemType(99));

        // With the first row now bought, the saved flag decides alone: 1 turns the cheer battle
        // off, 0 lets it through.
        state_.medalList_[0].buyCount_ = 1;
        state_.save_.ints![AppData.SAVEI_CHEER_BATTLE] = 1;
        Assert.False(player_.IsCheerBattle());
        state_.save_.ints![AppData.SAVEI_CHEER_BATTLE] = 0;
        Assert.True(player_.IsCheerBattle());
    }

    [Fact]
    public void TheDefaultCheerCommandsAreTheFirstEquippedRowsInTableOrder()
    {
        // A firstEquip_ of 0 marks a default row and 1 leaves it out, so rows 1 and 2 are picked.
        state_.cheerList_ = [new Cheer { id_ = 0, firstEquip_ = 1 }, new Cheer { id_ = 1, firstEquip_ = 0 }, new Cheer { id_ = 2, firstEquip_ = 0 }];
        Vector commands = player_.GetCheerCommand();
        Assert.Equal([1, 2], commands.List.Select(c => ((Cheer)c!).id_));
        // The list is built once and kept: a second call hands out the same Vector, so a caller
        // that changes it changes the player's commands.
        Assert.Same(commands, player_.GetCheerCommand());
        Assert.Null(player_.GetCannon());
    }

    /// <summary>
    /// Runs a writer against a fresh memory stream and returns its bytes; save methods such as
    /// player_.SaveLottery can be passed directly.
    /// </summary>
    static byte[] Record(Action<OutputStream> write)
    {
        var os = new ByteArrayOutputStream();
        write(os);
        return os.ToByteArray();
    }

    [Fact]
    public void CheerCommandsReadBackAndABadListGivesTheDefaults()
    {
        state_.cheerList_ = [new Cheer { id_ = 0, firstEquip_ = 0 }, new Cheer { id_ = 1, firstEquip_ = 1 }, new Cheer { id_ = 2, firstEquip_ = 1 }];
        // The layout is a count followed by that many ids. The order 2, 1 differs from the table
        // order, and row 0 is the sole default, so the result can come from nowhere but the block.
        byte[] chosen = Record(os =>
        {
            StreamUtil.WriteInt(os, 2);
            StreamUtil.WriteInt(os, 2);
            StreamUtil.WriteInt(os, 1);
        });
        player_.LoadCheerCommand(chosen);
        Assert.Equal([2, 1], player_.cheerCommand_.List.Select(c => ((Cheer)c!).id_));
        Assert.Equal(chosen, Record(player_.SaveCheerCommand));

        // An empty block leaves the two loaded commands in place; falling back on the defaults
        // would give a size of 1.
        player_.LoadCheerCommand([]);
        Assert.Equal(2, player_.cheerCommand_.Size());

        // Id 1 exists but id 7 does not. One bad id discards the whole list, so row 0 comes back
        // and not row 1.
        byte[] outside = Record(os =>
        {
            StreamUtil.WriteInt(os, 2);
            StreamUtil.WriteInt(os, 1);
            StreamUtil.WriteInt(os, 7);
        });
        player_.LoadCheerCommand(outside);
        Assert.Equal([0], player_.cheerCommand_.List.Select(c => ((Cheer)c!).id_));
    }

    [Fact]
    public void TheLotteryStateSurvivesASaveAndAnEmptyBlockIsAFreshDraw()
    {
        // Cards are checked against this table on loading, so it must cover the ids 3 to 7 used
        // below.
        state_.enemyModelList_ = Enumerable.Range(0, 12).Select(i => Model(i, 0, true)).ToArray();
        player_.lotteryList_ = [3, 4, 5, 6, 7];
        player_.lotteryStep_ = 2;
        player_.lotteryIndex_ = 3;
        byte[] saved = Record(player_.SaveLottery);

        player_.LoadLottery(saved);
        Assert.Equal([3, 4, 5, 6, 7], player_.lotteryList_);
        Assert.Equal((2, 3), (player_.lotteryStep_, player_.lotteryIndex_));
        Assert.Equal(saved, Record(player_.SaveLottery));

        // A save from before the lottery, or one whose block is empty, starts with a fresh draw.
        player_.LoadLottery([]);
        Assert.Equal((0, 0, 5), (player_.lotteryStep_, player_.lotteryIndex_, player_.lotteryList_.Distinct().Count()));
        player_.LoadLottery(null!);
        Assert.Equal(0, player_.lotteryStep_);
    }

    /// <summary>
    /// Writes cards, step and card index in the order LoadLottery reads them, which lets a test
    /// store values that a real draw would not produce.
    /// </summary>
    static byte[] Lottery(int[] cards, int step, int card) => Record(os =>
    {
        Lib.WriteIntArray(os, cards);
        StreamUtil.WriteInt(os, step);
        StreamUtil.WriteInt(os, card);
    });

    /// <summary>Game-save blocks of the player's side lists that do not read, each named by what it damages.</summary>
    public static TheoryData<string, byte[]> UnreadableBlocks => new()
    {
        { "lottery cut short", Lottery([3, 4, 5, 6, 7], 2, 3)[..^2] },
        { "lottery step unknown", Lottery([3, 4, 5, 6, 7], 3, 0) },
        { "lottery card past the cards", Lottery([3, 4, 5, 6, 7], 2, 5) },
        { "lottery card on no model", Lottery([3, 4, 5, 6, 12], 1, 0) },
        { "lottery of four cards", Lottery([3, 4, 5, 6], 1, 0) },
        { "old crews cut short", [0, 0, 0, 5, 1] },
        { "cheer commands cut short", [0, 0, 0, 2, 0, 0, 0, 1] },
        { "cheer command on no row", [0, 0, 0, 1, 0, 0, 0, 7] },
    };

    /// <summary>A block of a game save that does not read makes the save damaged, for the continue to take a copy; the
    /// player keeps nothing half read.</summary>
    [Theory]
    [MemberData(nameof(UnreadableBlocks))]
    public void AGameSaveBlockThatDoesNotReadIsDamage(string what, byte[] block)
    {
        // The ids run from 0 to 11, so the card 12 in the damaged blocks is one past the table. In
        // the same way card index 5 is one past five cards.
        state_.enemyModelList_ = Enumerable.Range(0, 12).Select(i => Model(i, 0, true)).ToArray();
        state_.cheerList_ = [new Cheer { id_ = 0, firstEquip_ = 0 }, new Cheer { id_ = 1, firstEquip_ = 1 }];
        // The first word of the row's name picks the reader, and any word but "lottery" and "old"
        // goes to ReadCheerCommand, so name new rows accordingly. LoadCheerCommand would not do
        // here, because it swallows the error and gives the defaults.
        Action read = what.Split(' ')[0] switch
        {
            "lottery" => () => player_.LoadLottery(block),
            "old" => () => player_.ReadOldCrews(block),
            _ => () => player_.ReadCheerCommand(block),
        };
        Assert.Throws<IOException>(read);
        // All three fields are checked whichever reader ran. For the lottery rows this shows that
        // a step of 1, 2 or 3 read from the block is not kept when a later check fails.
        Assert.Equal(0, player_.takeCrews_.Size());
        Assert.Null(player_.cheerCommand_);
        Assert.Equal(0, player_.lotteryStep_);
    }

    [Fact]
    public void NoOldCrewDataLeavesNoOldCrew()
    {
        // Null and an empty block both count as no crews, and the empty list is saved as the
        // single integer 0.
        player_.LoadOldCrews(null!);
        Assert.Equal(0, player_.takeCrews_.Size());
        player_.LoadOldCrews([]);
        Assert.Equal(0, player_.takeCrews_.Size());
        Assert.Equal(Record(os => StreamUtil.WriteInt(os, 0)), Record(player_.SaveOldCrews));
    }
}
