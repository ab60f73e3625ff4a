/*
 * Checks small rules of the global state: limits, fallbacks and how values are kept in the system
 * save. Each test works on a new state over its own record folder, supplied by the fixture, and
 * fills in only the save it needs. Values that must outlast a restart are read back through a
 * second state on the same folder.
 */
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class GlobalStateTests : IDisposable
{
    readonly SaveStoreFixture store_ = new();

    public void Dispose() => store_.Dispose();

    /// <summary>
    /// Looked up on each use, because Fresh replaces the fixture's state and a kept reference would
    /// show the old one.
    /// </summary>
    AppData State => store_.State;

    [Fact]
    public void TheErrorLogKeepsItsTailAndIsSaved()
    {
        State.InitSystemSaveData();
        State.sysSave_.strs![AppData.SYSSAVES_ERROR] = new string('a', 1020);
        AppData.AddErrorLog("0123456789");
        string log = State.sysSave_.strs[AppData.SYSSAVES_ERROR];
        // The log holds 1024 characters: 1020 and 10 make 1030, so the oldest 6 go and 1014 remain
        // before the new text.
        Assert.Equal(new string('a', 1014) + "0123456789", log);

        Assert.True(store_.Fresh().LoadSystem(null!));
        Assert.Equal(log, store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
    }

    [Theory]
    [InlineData(AppData.QUALITY_HI, true)]
    [InlineData(AppData.QUALITY_MIDDLE, true)]
    [InlineData(AppData.QUALITY_LOW, false)]
    public void TranslucentDrawingFollowsTheGamesQuality(int quality, bool allowed)
    {
        // Without a loaded game there is no quality to ask, and the answer is yes.
        Assert.True(State.CheckQuality());
        State.save_ = new Property(null, new int[40], null, null, null);
        State.save_.ints![AppData.SAVEI_QUALITY] = quality;
        Assert.Equal(allowed, State.CheckQuality());
        Assert.Equal(quality, State.save_.ints[AppData.SAVEI_QUALITY]);
    }

    [Fact]
    public void EventsOutsideTheTableDoNotStart()
    {
        State.eventList_ = new data.FixEvent[3];
        Assert.False(State.StartEvent(-1));
        Assert.False(State.StartEvent(3));
        // Index 1 is inside the table but its entry is null, which is refused just like -1 and 3.
        Assert.False(State.StartEvent(1, "rep"));
    }

    [Fact]
    public void AScriptRowIsFoundByItsId()
    {
        int[][] script = [[4, 1], [7, 2], [7, 3]];
        // Two rows have the id 7; the first one wins, and it is the row itself, not a copy.
        Assert.Same(script[1], State.SearchScript(script, 7));
        Assert.Null(State.SearchScript(script, 5));
    }

    [Fact]
    public void HighScoresKeepTheirWholeValue()
    {
        State.InitSystemSaveData();
        // Five billion exceeds the int range, so a score cut to 32 bits would come back changed.
        State.SetMoneyHighScore(5_000_000_000L);
        State.SettMoneyNetHighScore(-1L);
        State.SetHighScore(long.MaxValue);
        Assert.Equal((5_000_000_000L, -1L, long.MaxValue, 0L),
            (State.GetMoneyHighScore(), State.GettMoneyNetHighScore(), State.GetHighScore(), State.GetNetHighScore()));
    }

    [Fact]
    public void ViewModeIsOnWhenItsSlotIsZero()
    {
        State.InitSystemSaveData();
        // A newly initialised save must not hold zero here, as zero means on.
        Assert.False(State.IsViewMode());
        State.sysSave_.ints![AppData.SYSSAVEI_VIEW_MODE] = 0;
        Assert.True(State.IsViewMode());
    }
}
