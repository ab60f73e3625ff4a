/*
 * Checks the cheer-command keys, the opening fade and the cheer state handed from one course
 * battle to the next. For the keys, Battle fills the command table and returns a RecordingField,
 * and Press runs ExeBattleCommand on it for one frame; the screen changes points and timers on the
 * field and queues actions there, which are only recorded, never run. A test must therefore reset
 * cheerCommandReserve_ to -1 by hand before another command can be taken. The hand-over tests
 * instead use a real SearchBattle and a course holding earlier values.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The cheer-command keys of a battle screen and the dark fade that opens it.</summary>
public sealed class BattleOverlayTests : IDisposable
{
    /// <summary>A field battle that only records what the screen queues on it.</summary>
    sealed class RecordingField : FieldBase
    {
        public bool Fighting = true;
        /// <summary>
        /// Both kinds of queued call share one list, so a test can check their order as well as
        /// their presence.
        /// </summary>
        public readonly List<string> Queued = [];

        public override bool IsBattleState() => Fighting;

        public override bool IsTripleLine() => false;

        public override void AddCommandBattleCommand(int info) => Queued.Add("command " + info);

        public override void AddCommandCheerReserveClear() => Queued.Add("clear");
    }

    readonly BattleScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    static Cheer Command(int id, int type, int cost) => new() { id_ = id, type_ = type, costDef_ = cost, costMax_ = 1, firstEquip_ = Lib.YES };

    /// <summary>Carried: attack up for 2 points, the item command for 1 and cheer up for 1 plus its uses.</summary>
    RecordingField Battle(int points)
    {
        // Table order decides the key: row 0 answers to KEY_2, row 1 to KEY_3 and row 2 to KEY_5.
        screens_.State.cheerList_ = [Command(0, Cheer.TYPE_ATTACK_UP, 2), Command(1, Cheer.TYPE_USE_ITEM, 1), Command(2, Cheer.TYPE_CHEER_UP, 1)];
        screens_.State.itemList_ = [];
        // One effect timer per carried command, indexed by the same row; a shorter array would not
        // hold a timer for row 2.
        return new RecordingField { commandPoint_ = points, battleCommandEffect_ = new int[3] };
    }

    bool Press(SubForm screen, FieldBase field, int key) => screens_.Step(() => screen.ExeBattleCommand(field), key);

    [Fact]
    public void ATakenCommandPaysStartsItsTimerQueuesItsActionAndWaitsForItsClear()
    {
        RecordingField field = Battle(3);
        SubForm screen = screens_.Open(new SubForm(SubForm.TYPE_QUEST_BATTLE));

        // The step returns false although the command is taken: 3 points less the cost of 2 leaves
        // 1, timer 0 starts at 1000, and the reserve holds row 0.
        Assert.False(Press(screen, field, Canvas.KEY_2));
        Assert.Equal((1, 1000, 0), (field.commandPoint_, field.battleCommandEffect_[0], screen.cheerCommandReserve_));
        Assert.Equal(["command " + Cheer.TYPE_ATTACK_UP, "clear"], field.Queued);

        // While it is pending no other key is taken.
        Press(screen, field, Canvas.KEY_5);
        // Cheer up would cost 1 and 1 point is left, so it is the pending reserve and not the
        // price that stops it.
        Assert.Equal((1, 0), (field.commandPoint_, field.cheerUpNum_));

        // The reserve-clear command runs: the key of a running command is taken again and its timer restarts.
        screen.cheerCommandReserve_ = -1;
        field.commandPoint_ = 2;
        // A timer partly run down to 300 tells a restart at 1000 apart from one left untouched.
        field.battleCommandEffect_[0] = 300;
        Press(screen, field, Canvas.KEY_2);
        Assert.Equal((0, 1000), (field.commandPoint_, field.battleCommandEffect_[0]));
    }

    [Fact]
    public void CheerUpCostsOneMoreForEachUseInTheBattle()
    {
        RecordingField field = Battle(9);
        SubForm screen = screens_.Open(new SubForm(SubForm.TYPE_QUEST_BATTLE));
        int[] left = new int[3];
        for (int i = 0; i < left.Length; i++)
        {
            // The price is 1 plus the uses so far: 9 - 1 = 8, 8 - 2 = 6, 6 - 3 = 3.
            Press(screen, field, Canvas.KEY_5);
            screen.cheerCommandReserve_ = -1;
            left[i] = field.commandPoint_;
        }
        Assert.Equal([8, 6, 3], left);
        Assert.Equal(3, field.cheerUpNum_);
    }

    [Fact]
    public void TheItemCommandOpensTheItemListWithoutSpendingOrReserving()
    {
        RecordingField field = Battle(1);
        SubForm screen = screens_.Open(new SubForm(SubForm.TYPE_QUEST_BATTLE));
        // The one point would cover the item command's cost of 1, so its staying at 1 shows that
        // opening the list is free.
        Assert.True(Press(screen, field, Canvas.KEY_3));
        SubForm list = Assert.IsType<SubForm>(screens_.Top());
        Assert.Equal(SubForm.TYPE_NET_BATTLE_ITEM_LIST, list.type_);
        // The list is given the same field object, and the screen keeps the list as its dialog_.
        Assert.Same(field, list.battleBase_);
        Assert.Same(list, screen.dialog_);
        Assert.Equal((1, -1, 0), (field.commandPoint_, screen.cheerCommandReserve_, field.battleCommandEffect_[1]));
        Assert.Empty(field.Queued);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void NothingIsTakenWithoutThePointsOrOutsideTheFighting(int points, bool fighting)
    {
        // The first case is one point short of the cost of 2; the second has points to spare but
        // the field is not in its battle state.
        RecordingField field = Battle(points);
        field.Fighting = fighting;
        SubForm screen = screens_.Open(new SubForm(SubForm.TYPE_QUEST_BATTLE));
        Assert.False(Press(screen, field, Canvas.KEY_2));
        Assert.Equal((points, 0, -1), (field.commandPoint_, field.battleCommandEffect_[0], screen.cheerCommandReserve_));
        Assert.Empty(field.Queued);
    }

    [Fact]
    public void TheFadeDarkensOverSevenFramesAndClearsOverTheNextSeven()
    {
        var screen = new SubForm(SubForm.TYPE_QUEST_BATTLE);
        var frames = new List<(int Step, int Frame)>();
        // Six calls count up to 6 and the seventh only changes the step; six more count down to 0
        // before the step becomes 2. The last two of the 16 calls show that the finished fade
        // stays at (2, 0).
        for (int i = 0; i < 16; i++)
        {
            screen.DarkFadePro();
            frames.Add((screen.darkFadeStep_, screen.darkFadeFrame_));
        }
        Assert.Equal(
        [
            (0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (1, 6),
            (1, 5), (1, 4), (1, 3), (1, 2), (1, 1), (1, 0), (2, 0),
            (2, 0), (2, 0),
        ], frames);
    }

    /// <summary>A quest battle screen for a new battle of a course that carries this cheer state from its last one.</summary>
    SubForm QuestBattle(SearchCourse.Cheer carried)
    {
        var course = new SearchCourse { cheer_ = carried };
        return new SubForm(SubForm.TYPE_QUEST_BATTLE) { searchBattle_ = new SearchBattle(true), cource_ = course };
    }

    /// <summary>
    /// Every carried value differs from the zero of a new battle, so a value that was not taken
    /// over stands out.
    /// </summary>
    static SearchCourse.Cheer Carried(int cannonID) => new()
    {
        cannonStock_ = 2,
        cannonStockWait_ = 300000,
        useCannonID_ = cannonID,
        cheerUpNum_ = 4,
        commandPoint_ = 7,
        commandGauge_ = 900,
    };

    void GiveCannons(int fitted)
    {
        // The cannon id is also its row in this table; row 0 has no effect, while rows 1 and 2
        // differ only in id, so a change between them is a change of id alone.
        screens_.State.cannonList_ =
        [
            new Cannon { id_ = 0, effect_ = Cannon.EFFECT_NONE, state_ = [[0, 0, 0], [0, 0, 0], [0, 0, 0]] },
            new Cannon { id_ = 1, effect_ = Cannon.EFFECT_NORMAL, state_ = [[3, 5, 10], [1, 9, 10], [1, 3, 10]] },
            new Cannon { id_ = 2, effect_ = Cannon.EFFECT_NORMAL, state_ = [[3, 5, 10], [1, 9, 10], [1, 3, 10]] },
        ];
        screens_.GiveShip(fitted);
    }

    /// <summary>
    /// This order must match the expected arrays: stock, stock wait, cannon id, cheer-up uses,
    /// points, gauge.
    /// </summary>
    static int[] CheerValues(FieldBase b) =>
        [b.cannonStock_, b.cannonStockWait_, b.useCannonID_, b.cheerUpNum_, b.commandPoint_, b.commandGauge_];

    [Theory]
    [InlineData(1, new[] { 2, 300000, 1, 4, 7, 900 })]
    [InlineData(2, new[] { 0, 0, 2, 4, 7, 900 })]
    [InlineData(0, new[] { 0, 0, 1, 4, 7, 900 })]
    public void ACourseBattleStartsWhereTheLastStoppedUnlessTheCannonChanged(int fitted, int[] expected)
    {
        // Called for the command table it fills, not for the field it returns: with cheer up
        // carried, the count of 4 survives the hand-over.
        Battle(0);
        GiveCannons(fitted);
        SubForm screen = QuestBattle(Carried(1));
        screen.TakeOverCheerState();
        // With cannon 1 still fitted the stock of 2 and its wait carry over; with 2 or 0 fitted
        // both drop to 0, while points and gauge are kept in all three cases.
        Assert.Equal(expected, CheerValues(screen.searchBattle_));
        Assert.Equal(3, screen.searchBattle_.battleCommandEffect_.Length);
    }

    [Fact]
    public void WithoutTheCheerUpCommandItsCountStartsAgain()
    {
        screens_.State.cheerList_ = [Command(0, Cheer.TYPE_ATTACK_UP, 2)];
        GiveCannons(1);
        SubForm screen = QuestBattle(Carried(1));
        screen.TakeOverCheerState();
        Assert.Equal(0, screen.searchBattle_.cheerUpNum_);
        // Only the cheer-up count depends on the command being carried; the points are still taken
        // over.
        Assert.Equal(7, screen.searchBattle_.commandPoint_);

        // A first battle keeps the battle's own values; an empty command list still gets its timers.
        screens_.State.cheerList_ = [];
        screens_.Player.cheerCommand_ = null!;
        // A course whose cheer_ is null has no earlier battle to continue from.
        SubForm first = QuestBattle(null!);
        first.TakeOverCheerState();
        Assert.Equal([0, 0, 1, 0, 0, 0], CheerValues(first.searchBattle_));
        Assert.Empty(first.searchBattle_.battleCommandEffect_);
    }
}
