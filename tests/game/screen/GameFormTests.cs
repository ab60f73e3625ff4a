/*
 * Checks GameForm by setting its fields and calling its rule methods directly, with no screen
 * opened and no frames drawn. The form reads its data through the static MyFormBase.apdat_, so the
 * constructor points that at the fixture's state_ and gives it a new save tree and player, and
 * Dispose puts the old value back. xUnit builds a new instance of the class for each test case, so
 * every case starts with its own form. Time-based tests move the fixture's clock_ or write the
 * form's deadline instead of waiting.
 */
using System.Runtime.CompilerServices;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The game screen's rules that stand on their own: the clock, the frame-skip list, the cursor's steps, the
/// pinch zoom, the served-area shading, the map-change list and panel, the replacement's pick-up cell and the music.</summary>
public sealed class GameFormTests : UiState
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the value from before any
    /// of the fixture's setup. The form below is likewise built before apdat_ points at state_.
    /// </summary>
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly GameForm form_ = new();

    public GameFormTests()
    {
        MyFormBase.apdat_ = state_;
        state_.save_ = AppData.NewGameSaveTree();
        state_.player_ = new Player(true);
    }

    public override void Dispose()
    {
        // The field is static and would otherwise leave this test's data to whatever runs next.
        MyFormBase.apdat_ = previousFormState_;
        base.Dispose();
    }

    /// <summary>
    /// A month is 86400 seconds long here. 86390 + 13 = 86403 leaves 3 seconds in the next month,
    /// and 86387 + 13 lands exactly on the boundary, which already counts as second 0 of month 5.
    /// The last row crosses two months in one call: 86399 + 86413 = 172812, minus 2 * 86400 leaves
    /// 12, and month 11 becomes month 1 of the next year.
    /// </summary>
    [Theory]
    [InlineData(2030, 12, 86390, 13, 2031, 1, 3)]
    [InlineData(2030, 4, 86387, 13, 2030, 5, 0)]
    [InlineData(2030, 4, 100, 13, 2030, 4, 113)]
    [InlineData(2030, 11, 86399, 86400 + 13, 2031, 1, 12)]
    public void TheClockRollsSecondsIntoMonthsAndMonthTwelveIntoTheNextYear(int year, int month, int sec, int add, int y2, int m2, int s2)
    {
        int[] ints = state_.save_.ints!;
        (ints[AppData.SAVEI_YEAR], ints[AppData.SAVEI_MONTH], ints[AppData.SAVEI_SEC]) = (year, month, sec);

        Assert.False(form_.ProgressTime(add, 0));

        Assert.Equal((y2, m2, s2), (ints[AppData.SAVEI_YEAR], ints[AppData.SAVEI_MONTH], ints[AppData.SAVEI_SEC]));
    }

    /// <summary>Runs the sample that completes a second after four earlier samples of the same rate.</summary>
    bool CompleteSecond(int fps)
    {
        // The focus is on the last of the five slots, so the new sample joins four equal ones and
        // the average stays at the rate under test. Each call overwrites all samples, so nothing
        // carries over from an earlier rate.
        form_.fpsAve_ = [fps, fps, fps, fps, 0];
        form_.fpsAveFocus_ = 4;
        form_.fpsCount_ = fps;
        // A deadline of 0 has already been reached, so the call closes the second instead of only
        // counting a frame.
        form_.nextTime_ = 0;
        return form_.CheckFpsBoost();
    }

    [Fact]
    public void TheFrameSkipListFollowsTheAverageRate()
    {
        Assert.False(CompleteSecond(20));
        Assert.Equal([1], form_.frameSkipList_);

        Assert.True(CompleteSecond(10));
        Assert.Equal([2], form_.frameSkipList_);

        // A rate between the plain cases gives a mixed list with one entry per frame: 3 twos and
        // 11 ones, together 17. Only the counts are checked, not where the twos sit.
        Assert.True(CompleteSecond(14));
        Assert.Equal(14, form_.frameSkipList_.Length);
        Assert.Equal(3, form_.frameSkipList_.Count(n => n == 2));
        Assert.Equal(11, form_.frameSkipList_.Count(n => n == 1));

        Assert.True(CompleteSecond(4));
        Assert.Equal([4], form_.frameSkipList_);
    }

    sealed class DrivenPlatform : HeadlessHostPlatform
    {
        public override bool FramesAreDriven => true;
    }

    [Fact]
    public void DrivenFramesAreNeverMadeUpForHoweverSlowTheMachine()
    {
        // The current platform is static, so it is restored in the finally block even when an
        // assertion fails.
        HostPlatform previous = HostPlatform.Current;
        HostPlatform.Current = new DrivenPlatform();
        try
        {
            // Starting from [3] proves that the call itself sets the list back to [1]. The same 4
            // frames a second give [4] on the ordinary platform.
            form_.frameSkipList_ = [3];
            Assert.False(CompleteSecond(4));
            Assert.Equal([1], form_.frameSkipList_);
            Assert.False(form_.frameSkip_);
        }
        finally
        {
            HostPlatform.Current = previous;
        }
    }

    [Fact]
    public void ARestartedMeasurementKeepsTheListAndReportsNoSkip()
    {
        // Both values are set away from those of a new form, so the test can tell that the list
        // survives while the reported skip does not. Although 5000 ms pass after the restart, the
        // first check stores no sample, and slot 0 stays 0.
        form_.frameSkipList_ = [3];
        form_.frameSkip_ = true;
        form_.InitFpsBoost();
        clock_.Advance(5000);

        Assert.False(form_.CheckFpsBoost());
        Assert.Equal([3], form_.frameSkipList_);
        Assert.Equal(0, form_.fpsAve_[0]);
    }

    [Fact]
    public void FramesWithinTheRunningSecondAreOnlyCounted()
    {
        clock_.Advance(5000);
        // The deadline lies 500 ms ahead, so the second is still running and the count only goes
        // from 7 to 8.
        form_.nextTime_ = JSystem.CurrentTimeMillis() + 500;
        form_.fpsCount_ = 7;

        form_.CheckFpsBoost();

        Assert.Equal(8, form_.fpsCount_);
    }

    // (camera asked, map start, map width, view width, camera kept)
    [Theory]
    [InlineData(50, -20, 600, 426, 50)]
    [InlineData(-100, -20, 600, 426, -20)]
    [InlineData(400, -20, 600, 426, 154)]
    [InlineData(0, -20, 426, 426, -20)]
    [InlineData(0, -20, 386, 426, -40)]
    [InlineData(500, 100, 200, 426, -13)]
    public void TheCameraStaysOnTheMapAndCentresOneNarrowerThanTheView(int cam, int start, int length, int view, int kept)
    {
        // The largest camera value is start + length - view, so -20 + 600 - 426 = 154 caps the
        // request for 400. A narrower map ignores the request and takes start + (length - view) /
        // 2, as in 100 + (200 - 426) / 2 = -13.
        int x = GameForm.ClampCamera(cam, start, length, view);
        Assert.Equal(kept, x);
        // Neither edge of the view lies past the map unless the map is narrower, and then both do alike.
        int left = start - x, right = x + view - (start + length);
        // The two margins may differ by 1 because an odd difference in width cannot be halved
        // evenly in whole numbers.
        if (length >= view) Assert.True(left <= 0 && right <= 0);
        else Assert.InRange(left - right, -1, 1);
    }

    /// <summary>
    /// The rows fit thresholds on held * a: below 4 is slow, 4 to 20 is medium and above 20 is
    /// fast. With a = 2 the medium step therefore starts at held 2 and the fast one at 11, and the
    /// distances double as well, from (4, 3) to (8, 6).
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0, 4, 3)]
    [InlineData(1.0f, 3, 4, 3)]
    [InlineData(1.0f, 4, 8, 6)]
    [InlineData(1.0f, 20, 8, 6)]
    [InlineData(1.0f, 21, 10, 12)]
    [InlineData(2.0f, 1, 8, 6)]
    [InlineData(2.0f, 2, 16, 12)]
    [InlineData(2.0f, 10, 16, 12)]
    [InlineData(2.0f, 11, 20, 24)]
    public void HeldArrowsSpeedUpWithTimeAndWithSlowFrames(float a, int held, int diagonal, int straight)
    {
        Assert.Equal((diagonal, straight), GameForm.CursorSteps(held, a));
    }

    [Fact]
    public void DiagonalArrowsMoveHalfAsFarUpOrDownAsAcross()
    {
        // The flags run up, down, left, right, and negative y is up. The fifth argument is the
        // sideways step of a diagonal, whose vertical part is half of it in whole numbers, so 3
        // gives 1. The sixth is used when a vertical arrow is held alone.
        Assert.Equal((10, -5), GameForm.CursorDirection(true, false, false, true, 10, 12));
        Assert.Equal((-10, 5), GameForm.CursorDirection(false, true, true, false, 10, 12));
        Assert.Equal((-3, -1), GameForm.CursorDirection(true, false, true, false, 3, 12));
        Assert.Equal((0, 12), GameForm.CursorDirection(false, true, false, false, 10, 12));
        Assert.Equal((0, 0), GameForm.CursorDirection(false, false, false, false, 10, 12));
    }

    /// <summary>
    /// Pinch values from 100 to 140 form a flat band at scale 100. Above it 40 is subtracted, so
    /// 141 continues at 101 without a jump, and below it the value passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    [InlineData(120, 100)]
    [InlineData(140, 100)]
    [InlineData(141, 101)]
    [InlineData(150, 110)]
    [InlineData(240, 200)]
    public void PinchValuesAroundTheDefaultShowTheNormalZoom(int pinch, int scale)
    {
        Assert.Equal(scale, GameForm.PinchToScale(pinch));
    }

    [Theory]
    [InlineData(0, 255)]
    [InlineData(1, 229)]
    [InlineData(2, 204)]
    [InlineData(4, 178)]
    [InlineData(5, 153)]
    [InlineData(8, 102)]
    [InlineData(9, 102)]
    [InlineData(10, 76)]
    [InlineData(13, 25)]
    public void TheServedAreaFadesWithTheSquaredDistance(int squared, int alpha)
    {
        // The method takes five times the squared distance. Each alpha is a number of tenths of
        // 255, cut to a whole number: distance 1 gives nine tenths, 229.5 cut to 229, while 8 and
        // 9 share four tenths, 102.
        Assert.Equal(alpha, GameForm.ActAreaAlpha(5 * squared));
    }

    [Fact]
    public void TheSameCellOnTheOtherStoreyIsNotThePickUpCell()
    {
        form_.replaceX_ = 3;
        form_.replaceY_ = 4;
        form_.replaceLevel_ = 0;

        Assert.True(form_.IsPickUpCell(0, 3, 4));
        Assert.False(form_.IsPickUpCell(1, 3, 4));
        // Swapped coordinates must not match either.
        Assert.False(form_.IsPickUpCell(0, 4, 3));
    }

    static WorldVehicle ShipInState(int state)
    {
        // This skips the constructor and field initialisers, so everything except state_ is zero
        // or null. Such a ship only suits code that reads nothing but its state.
        var ship = (WorldVehicle)RuntimeHelpers.GetUninitializedObject(typeof(WorldVehicle));
        ship.state_ = state;
        return ship;
    }

    [Fact]
    public void ThePortEntryIsListedOnlyWhileDockedAndTheListIsRebuiltWhenThatChanges()
    {
        state_.player_.currentShip_ = ShipInState(WorldVehicle.SHIP_STATE_NONE);
        int[] atSea = form_.GetMapChangeList();
        Assert.Equal([0, 1, 2, 3], atSea);
        // While the docking state is unchanged the same array comes back, so callers share it and
        // must not alter it.
        Assert.Same(atSea, form_.GetMapChangeList());

        state_.player_.currentShip_.state_ = WorldVehicle.SHIP_STATE_VISIT_CITY;
        Assert.Equal([0, 1, 2, 3, -1], form_.GetMapChangeList());

        state_.player_.currentShip_.state_ = WorldVehicle.SHIP_STATE_NONE;
        Assert.Equal(4, form_.GetMapChangeList().Length);
    }

    [Fact]
    public void ThePanelSlidesInOverFourFramesAndIgnoresTheKeysMeanwhile()
    {
        state_.player_.currentShip_ = ShipInState(WorldVehicle.SHIP_STATE_NONE);
        form_.InitMapSelectParam();
        int shown = form_.mapSelectFocus_;
        var positions = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Both keys are pressed during the slide, and one still is on the fourth call, which
            // completes it. The focus must be the same afterwards.
            Assert.False(form_.ProcessMapChange(true, true));
            positions.Add(form_.mapSelectPosX_);
        }

        Assert.True(form_.ProcessMapChange(false, true));
        Assert.Equal(GameForm.MAP_SELECT_W, form_.mapSelectPosX_);
        Assert.Equal(1, form_.mapSelectStep_);
        Assert.Equal(shown, form_.mapSelectFocus_);
        Assert.Equal(positions.Order(), positions);
        Assert.All(positions, p => Assert.InRange(p, 1, GameForm.MAP_SELECT_W - 1));
        Assert.Equal(4, form_.mapSelectSubOpenFrame_);
    }

    [Fact]
    public void TheFocusStartsOnTheShownStoreyOrOnTheFirstEntry()
    {
        state_.player_.currentShip_ = ShipInState(WorldVehicle.SHIP_STATE_NONE);
        state_.player_.shipStorey_ = Player.STOREY_IN_DOWN_MAP;
        form_.InitMapSelectParam();
        Assert.Equal(3, form_.mapSelectFocus_);

        // No entry stands for storey 7, so the focus falls back to 0. The earlier result of 3
        // shows that the second call really resets it.
        state_.player_.shipStorey_ = 7;
        form_.InitMapSelectParam();
        Assert.Equal(0, form_.mapSelectFocus_);
    }

    [Fact]
    public void OnlyTheMainMapAndLogStatesRunTheWorld()
    {
        int[] main = [GameForm.STATE_MAIN, GameForm.STATE_MAP, GameForm.STATE_LOG_PAGE];
        for (int s = 0; s <= GameForm.STATE_AREA_DESTRUCT; s++)
        {
            form_.state_ = s;
            Assert.Equal(main.Contains(s), form_.IsMainState());
        }
    }

    [Fact]
    public void TheLogPageShowsTheBackLabelThatClosesIt()
    {
        // The log page closes only on the back label, so its right soft key must show it, as the map's does.
        Assert.Equal(AppData.SOFT_MODORU, GameForm.softLabels_[GameForm.STATE_LOG_PAGE][1]);
        Assert.Equal(GameForm.softLabels_[GameForm.STATE_MAP], GameForm.softLabels_[GameForm.STATE_LOG_PAGE]);
    }

    [Fact]
    public void OnlyAnIncubatingEggHatchesWhenItsTimeIsUp()
    {
        // An egg that still takes grow items keeps its flag at 1; its time left does not matter.
        var raised = new Egg { hatchingTime_ = 0 };
        var incubating = new Egg { hatchingTime_ = 30, hatchingStart_ = 0 };
        state_.player_.AddFarmMonster(raised, 0);
        state_.player_.AddFarmMonster(incubating, 1);

        Assert.False(form_.OpenEggHatching());
        Assert.Equal(1, raised.hatchingStart_);
        Assert.Equal(0, incubating.hatchingStart_);
    }

    [Fact]
    public void TheErrorRecordCarriesTheStateAndTheProgressMarkers()
    {
        form_.state_ = 5;
        form_.errFunc_ = 2;
        form_.errLine_ = 2020;

        Assert.Equal("GamemForm:5,2,2020", form_.ToString());
    }

    [Fact]
    public void AFacilityThatIsNoBedLooksAtNoFigure()
    {
        // With no list of figures, a search through it would throw instead of quietly returning
        // null.
        state_.humans_ = null!;
        var model = new ShipInChipModel { type_ = ShipInChipModel.TYPE_FACILITY };

        Assert.Null(form_.GetNoHouseHuman(model));
    }

    [Fact]
    public void ANewFormBeginsWithAFadeInAndTheFirstBattleMusicRow()
    {
        Assert.Equal(GameForm.FADE_IN, form_.fadeType_);
        Assert.Equal([1, 6], form_.sound_);
        Assert.Equal([1], form_.frameSkipList_);
        Assert.Equal(-1, form_.replaceModel_);
        Assert.Equal(-1, form_.oldDrawAreaW_);
    }

    [Fact]
    public void AStateChangeDropsARunningDragOnlyWhenTheStateDiffers()
    {
        form_.state_ = GameForm.STATE_MAIN;
        form_.drugPos_ = [1, 2];
        form_.cameraMode_ = GameForm.CAMERA_MODE_PURSUIT;

        // Changing to the current state is not a no-op: the drag survives, but the camera still
        // leaves pursuit mode.
        form_.ChangeState(GameForm.STATE_MAIN);
        Assert.NotNull(form_.drugPos_);
        Assert.Equal(GameForm.CAMERA_MODE_NORMAL, form_.cameraMode_);

        form_.ChangeState(GameForm.STATE_BUILD);
        Assert.Null(form_.drugPos_);
        Assert.Equal(GameForm.STATE_BUILD, form_.state_);
    }

    [Fact]
    public void OnlyTheMainAndMapStatesSetTheViewMode()
    {
        form_.ChangeState(GameForm.STATE_MAP);
        Assert.Equal(GameForm.MODE_MAP, form_.mode_);

        // A state without a view mode of its own keeps the last one, so the mode depends on the
        // path taken and not on the state alone.
        form_.ChangeState(GameForm.STATE_DESTRUCT);
        Assert.Equal(GameForm.MODE_MAP, form_.mode_);

        form_.ChangeState(GameForm.STATE_MAIN);
        Assert.Equal(GameForm.MODE_MAIN, form_.mode_);
    }

    [Fact]
    public void TheMapStateLastsOneKeyStepAndTheSkippedPanelFrameOnlyClearsItsFlag()
    {
        form_.ChangeState(GameForm.STATE_MAP);
        Assert.True(form_.Key());
        Assert.Equal(GameForm.STATE_MAIN, form_.state_);

        form_.state_ = GameForm.STATE_MAP_SELECT;
        form_.mapSelectOneFrameSkip_ = true;
        Assert.True(form_.Key());
        Assert.False(form_.mapSelectOneFrameSkip_);
        Assert.Equal(GameForm.STATE_MAP_SELECT, form_.state_);
    }

    [Fact]
    public void TheKeyStepMeasuresTheTimeSinceTheLastOneWithinASecond()
    {
        form_.state_ = 99;
        // The first call only sets the starting time for the next measurement.
        form_.Key();
        clock_.Advance(70);
        form_.Key();
        Assert.Equal(70, form_.diffKeyTime_);

        // A gap of 5000 ms is capped at 1000, so a long pause does not count in full.
        clock_.Advance(5000);
        form_.Key();
        Assert.Equal(1000, form_.diffKeyTime_);
    }
}
