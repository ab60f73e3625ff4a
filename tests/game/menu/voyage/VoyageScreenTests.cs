/*
 * Steps voyage screens frame by frame on a form stack and compares positions, pages and event runs
 * with worked values. The screens come mostly from SubForm's factories and are opened and stepped
 * through port_, which holds the state, the player and the stack; xUnit builds the class anew for
 * each case, so no case sees another's stack. The ring tests need no stepping: they fill a bare
 * reveal screen with marker records and call AdvanceRings until it reports the end.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The departure walk, the rings of the area reveals, the island list's first page and the island size-up's events.</summary>
public sealed class VoyageScreenTests : IDisposable
{
    readonly PortStack port_ = new();

    public void Dispose() => port_.Dispose();

    /// <summary>
    /// The height stays 125 down to x 225, then grows by one for each unit to the left until it
    /// reaches 152 at x 198: 222 gives 125 + 3 = 128 and 219 gives 131.
    /// </summary>
    [Theory]
    [InlineData(240, 125)]
    [InlineData(225, 125)]
    [InlineData(222, 128)]
    [InlineData(219, 131)]
    [InlineData(198, 152)]
    [InlineData(120, 152)]
    public void WalkersStepDownTheSlopeBetween224And198(int x, int y) => Assert.Equal(y, SubForm.SlopeHeight(x));

    /// <summary>
    /// Each walker is a pair of a Human and an array of x, y and the frames it still has to wait,
    /// so the walkers set off 15 frames apart and the fifth starts with 60.
    /// </summary>
    SubForm Departure(int walkers)
    {
        var departure = port_.Open(SubForm.CreateDepartureEvent("Palm Path"));
        for (int i = 0; i < walkers; i++) departure.ary1_.AddElement(new object[] { new Human(), new[] { 240, 125, 15 * i } });
        return departure;
    }

    static int[] At(SubForm departure, int walker) => (int[])((object[])departure.ary1_.ElementAt(walker))[1];

    [Fact]
    public void TheFirstWalkerLeavesAtOnceTheOthersInTurnAndTheBackKeyWaitsTenFrames()
    {
        var departure = Departure(5);
        Assert.Equal(60, At(departure, 4)[2]);
        port_.Frames(departure, 5);
        // Five frames of 3 to the left give 240 - 15 = 225, while the second walker is still
        // waiting out its 15 frames.
        Assert.Equal((225, 125), (At(departure, 0)[0], At(departure, 0)[1]));
        Assert.Equal(240, At(departure, 1)[0]);

        // Back can lie on either soft key, so the label shown on the right decides which one to
        // press.
        int back = port_.Stack.Canvas.GetSoftLabelR() == AppData.softLabels_[AppData.SOFT_MODORU] ? Canvas.KEY_SOFT2 : Canvas.KEY_SOFT1;
        port_.Frames(departure, 4);
        // This is the tenth frame, on which the press is dropped. After a frame without keys, the
        // same press on the twelfth frame moves the screen on.
        port_.Frame(departure, back);
        Assert.Equal(0, departure.processStep_);
        port_.Frame(departure);
        port_.Frame(departure, back);
        Assert.Equal(1, departure.processStep_);
        port_.Frame(departure);
        Assert.True(ScreenStack.Closed(departure));
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, Assert.IsType<SubForm>(port_.Top()).type_);
    }

    [Fact]
    public void ASelectHurriesTheWalkersFourStepsAndEndsTheDeparture()
    {
        var departure = Departure(1);
        port_.Frames(departure, 2);
        port_.Frame(departure, Canvas.KEY_SELECT);
        // The two plain frames make one step of 3 each and the frame with the select makes four,
        // six steps in all: 240 - 18 = 222.
        Assert.Equal((240 - 3 * 6, 1), (At(departure, 0)[0], departure.processStep_));
    }

    /// <summary>Marker records {x, y, frame, state, ax, ay, d} at the distances given.</summary>
    static SubForm Rings(params int[] distances)
    {
        var reveal = new SubForm(SubForm.TYPE_OPEN_LAND_AREA) { ary1_ = new Vector() };
        foreach (int d in distances) reveal.ary1_.AddElement(new[] { 0, 0, 0, 0, 0, 0, d });
        return reveal;
    }

    /// <summary>
    /// Gives the number of the first frame on which the reveal reports its end, or -1 when 100
    /// frames are not enough, so a reveal that hangs fails the comparison instead of looping for
    /// ever.
    /// </summary>
    static int FramesToFinish(SubForm reveal, bool skipGaps)
    {
        for (int frame = 1; frame <= 100; frame++)
        {
            if (reveal.AdvanceRings(6, 2, 3, skipGaps, r => r[2] > 8)) return frame;
        }
        return -1;
    }

    [Fact]
    public void RingsStartTwoFramesApartAndTheRevealEndsWhenTheFarthestHasCountedNine()
    {
        Assert.Equal(9, FramesToFinish(Rings(0), true));
        // Rings 0, 1 and 2 start on frames 1, 3 and 5; the last one counts its ninth frame on frame 13.
        Assert.Equal(13, FramesToFinish(Rings(0, 1, 1, 2), true));
    }

    [Fact]
    public void ADistanceWithoutCellsIsPassedOverSoThatTheRevealStillEnds()
    {
        // With gaps skipped, distance 3 is the second ring present: it starts on frame 3 and
        // counts its ninth frame on frame 11.
        Assert.Equal(11, FramesToFinish(Rings(0, 3), true));
        // Counting only by the next distance, the ring beyond the gap would never start.
        Assert.Equal(-1, FramesToFinish(Rings(0, 3), false));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void TheIslandListOpensOnTheIslandGivenAndOnTheHomeBaseForOneItDoesNotList(int city, int page)
    {
        AppData s = port_.State;
        s.cityList_ = [s.cityList_[0], new City { id_ = 1, name_ = "Palm Key" }, new City { id_ = 2, name_ = "Far Reef" }];
        // The player's country lists island 1; island 2 lies in another.
        s.landList_ = [new Land { citys_ = [1] }];
        port_.Player.countryIndex_ = 0;
        var info = port_.Open(SubForm.CreateCityInfo(city < 0 ? null! : s.cityList_[city]));
        // The list holds the home base first and then island 1, so a null island and the unlisted
        // island 2 both end on page 0.
        Assert.Equal(2, info.ary1_.Size());
        Assert.Equal(page, info.page_);
        Assert.Same(s.cityList_[page == 0 ? 0 : 1], info.ary1_.ElementAt(info.page_));
    }

    /// <summary>
    /// Sizes 1 and 4 run the event numbered one below them; sizes 0 and 5 run the first event
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, FixEvent.EV_BASE_SIZE_UP_0)]
    [InlineData(1, FixEvent.EV_BASE_SIZE_UP_0)]
    [InlineData(4, FixEvent.EV_BASE_SIZE_UP_3)]
    [InlineData(5, FixEvent.EV_BASE_SIZE_UP_0)]
    public void TheSizeUpTakesKeysFromFrame18AndAwayFromHomeRunsOnlyTheEventOfTheNewSize(int level, int eventID)
    {
        port_.State.cityList_[0].lv_ = level;
        var sizeUp = port_.Open(SubForm.CreateCitySizeUp(0));
        Assert.Equal(28, sizeUp.jingle_);
        // No sound pack is loaded here to play it.
        sizeUp.jingle_ = -1;
        // A select on the 17th frame leaves the screen open, and one on the 18th closes it.
        port_.Frames(sizeUp, 16);
        port_.Frame(sizeUp, Canvas.KEY_SELECT);
        Assert.False(ScreenStack.Closed(sizeUp));
        port_.Frame(sizeUp, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(sizeUp));
        Assert.Equal(1, port_.State.eventList_[eventID].exeNum_);
        Assert.Null(port_.Top());
    }
}
