/*
 * Drives VisitMotion and VisitInChipAction one call per tick and checks what they leave on the
 * figure, the chip and the visit record. The motion tests install script lines on the facility's
 * model in App, then pass a zeroed record whose line, work and frame slots carry progress from one
 * call to the next. A result of false means the visit goes on, true that this part of it is over.
 * The meal tests bypass the script lines and count calls until the restaurant action returns true.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>A facility's visit-motion script and the actions of a restaurant and a plain facility, with the bounds that
/// keep a script without a reachable ending from freezing the game.</summary>
public sealed class VisitMotionTests : PeopleWorld
{
    const int LINE = Human.VISIT_LINE_ID;
    const int WORK = Human.VISIT_WORK_ID;
    const int FRAME = Human.VISIT_FRAME;

    readonly ShipInMap storey_;
    readonly ShipInChip chip_;

    public VisitMotionTests()
    {
        storey_ = Storey(4, 4);
        chip_ = storey_.mapchips_[1][1];
        chip_.modelID_ = FACILITY;
    }

    /// <summary>
    /// A line holds its own number, a command and that command's arguments; jumps name the line
    /// number. The lines live on the model, so they must be set before the first VisitMotion call.
    /// </summary>
    void Script(params int[][] lines) => App.shipInChipModel_[FACILITY].visitMotion_ = lines;

    static int[] Record() => new int[Human.VISIT_VALUE_END];

    [Fact]
    public void WaitsHoldAndAnEndReportsAndMovesOn()
    {
        Script([0, ShipInChipModel.VISIT_SCR_CHIP_FRAME, 6], [1, ShipInChipModel.VISIT_SCR_WAIT, 2], [2, ShipInChipModel.VISIT_SCR_END]);
        Human h = Figure(storey_);
        int[] scr = Record();
        Assert.False(h.VisitMotion(chip_, scr, LINE, WORK, FRAME));
        Assert.Equal((6, 1), (chip_.frame_, scr[LINE]));
        // The second tick completes the wait of 2 and reaches the end line in the same call, which
        // leaves the line slot at 0.
        Assert.True(h.VisitMotion(chip_, scr, LINE, WORK, FRAME));
        Assert.Equal(0, scr[LINE]);
    }

    [Fact]
    public void APoseLinePlaysItsSpriteOnceThenGoesOn()
    {
        Script([0, ShipInChipModel.VISIT_SCR_MOVE, ShipInChipModel.VISIT_MOVE_COOKING], [1, ShipInChipModel.VISIT_SCR_END_WAIT]);
        Human h = Figure(storey_);
        int[] scr = Record();
        for (int i = 1; i < SHEET_FRAMES; i++)
        {
            Assert.False(h.VisitMotion(chip_, scr, LINE, WORK, FRAME));
            Assert.Equal((76, i), (h.overwriteSeb_, scr[FRAME]));
        }
        Assert.True(h.VisitMotion(chip_, scr, LINE, WORK, FRAME));
        Assert.Equal(1, scr[LINE]);
        // Unlike the plain end, the waiting end keeps its line, so calling again reports the end
        // again.
        Assert.True(h.VisitMotion(chip_, scr, LINE, WORK, FRAME));
        Assert.Equal(1, scr[LINE]);
    }

    [Fact]
    public void ArrayLinesCountAndACompareJumps()
    {
        Script(
            [0, ShipInChipModel.VISTT_SCR_CREATE_ARY, 1],
            [1, ShipInChipModel.VISIT_SCR_SET_ARY, 0, Lib.COL_ADD, 1],
            [2, ShipInChipModel.VISIT_SCR_CHIP_FRAME_ADD, 0, 10],
            [3, ShipInChipModel.VISIT_SCR_COMP_ARY, 3, Lib.COMPARA_EQUAL, 0, 4, 1],
            [4, ShipInChipModel.VISIT_SCR_END_WAIT]);
        Human h = Figure(storey_);
        int[] scr = Record();
        Assert.True(h.VisitMotion(chip_, scr, LINE, WORK, FRAME));
        Assert.Equal(3, h.visitWorkAry_[0]);
        Assert.Equal(13, chip_.frame_);
        Assert.Equal(4, scr[LINE]);
    }

    [Fact]
    public void ALoopOfLinesThatOnlyMoveOnStillReturns()
    {
        Script([0, ShipInChipModel.VISIT_SCR_FORCE_BALLOON, 5], [1, ShipInChipModel.VISIT_SCR_GOTO, 0]);
        Human h = Figure(storey_);
        // Neither line waits or ends, so only a bound inside the call can bring it back; it then
        // reports true, as an end would, and the balloon shows that the lines did run.
        Assert.True(h.VisitMotion(chip_, Record(), LINE, WORK, FRAME));
        Assert.Equal(5, h.fukidashiNo_);
    }

    /// <summary>A wait without its tick count, and an array line before the script made its array.</summary>
    public static TheoryData<int[]> FailingLines => new()
    {
        new[] { 0, ShipInChipModel.VISIT_SCR_WAIT },
        new[] { 0, ShipInChipModel.VISIT_SCR_SET_ARY, 0, Lib.COL_ADD, 1 },
    };

    [Theory]
    [MemberData(nameof(FailingLines))]
    public void AFailingLineEndsTheCallWithoutAnEndAndIsReported(int[] line)
    {
        Script(line);
        var faults = new List<Fault>();
        // The event is static, so the handler is taken off in the finally block; otherwise a
        // failed assertion would leave it listening during later tests.
        Faults.Reported += faults.Add;
        try
        {
            Assert.False(Figure(storey_).VisitMotion(chip_, Record(), LINE, WORK, FRAME));
        }
        finally
        {
            Faults.Reported -= faults.Add;
        }
        Assert.Single(faults);
    }

    [Theory]
    [InlineData(0, AppData.RESBODY_SEB_MEAL_UP)]
    [InlineData(1, AppData.RESBODY_SEB_MEAL_DOWN)]
    [InlineData(2, AppData.RESBODY_SEB_MEAL_DOWN)]
    [InlineData(3, AppData.RESBODY_SEB_MEAL_UP)]
    public void AMealEndsWhateverWayTheSeatFaces(int dir, int pose)
    {
        chip_.modelID_ = 5;
        App.shipInChipModel_[5] = Model(5, ShipInChipModel.TYPE_RESTAURANT);
        Human h = Figure(storey_);
        h.dir_ = dir;
        int[] scr = Record();
        Assert.False(h.VisitInChipAction(chip_, scr));
        // Counts the unfinished calls after the first one. The limit of 100 turns a meal that
        // never ends into a failed test instead of a hang.
        int ticks = 0;
        while (!h.VisitInChipAction(chip_, scr)) Assert.True(++ticks < 100);
        Assert.Equal(pose, h.overwriteSeb_);
        Assert.Equal(SHEET_FRAMES - 1, ticks);
    }

    [Fact]
    public void AMonsterMealTakesThirtyOneTicks()
    {
        chip_.modelID_ = 5;
        App.shipInChipModel_[5] = Model(5, ShipInChipModel.TYPE_RESTAURANT);
        Human h = Figure(storey_, crew: NewMonster());
        h.dir_ = 1;
        int[] scr = Record();
        h.VisitInChipAction(chip_, scr);
        // Starts at 1 to include the call just made, so 31 calls pass before the one that returns
        // true. A monster shows its walking sprite instead of a meal pose.
        int ticks = 1;
        while (!h.VisitInChipAction(chip_, scr)) ticks++;
        Assert.Equal(31, ticks);
        Assert.Equal(AppData.RESENEMY_SEB_WALK_DOWN, h.overwriteSeb_);
    }
}
