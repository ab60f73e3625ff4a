using data;
using Xunit;
using static Tidewake.Tests.Game.Data.ContentTableTests;

namespace Tidewake.Tests.Game.Data;

/// <summary>The story's own events, from the content: what is said after a fight waits until the fight is over. A fight
/// is announced by the event that the first boarders' landing runs, or by a pirate ship's start event; the events that
/// follow such an announcement start by themselves, so their conditions must not already hold while the fight goes on.</summary>
public sealed class StoryOrderTests : BareGlobalState
{
    /// <summary>The event whose run ends the camera's glides to each new boarding party; its talk closes the first
    /// boarding.</summary>
    const int FIRST_BOARDING_DONE = 125;
    const int HOME_PORT = 0;

    static AppData app_ => AppData.GetInstance();
    readonly FixEvent[] previousEvents_;
    readonly City[] previousCities_;
    readonly global::Player previousPlayer_;
    readonly WorldVehicle ship_;

    public StoryOrderTests()
    {
        previousEvents_ = app_.eventList_;
        previousCities_ = app_.cityList_;
        previousPlayer_ = app_.player_;
        FixEvent.apdat_ = app_;
        ship_ = new WorldVehicle(true);
        List<FixEvent> rows = Load<FixEvent>("event");
        var byId = new FixEvent[rows.Max(e => e.id_) + 1];
        foreach (FixEvent e in rows) byId[e.id_] = e;
        app_.eventList_ = byId;
        app_.cityList_ = [.. Load<City>("city")];
        app_.player_ = new global::Player(true) { delayEventStock_ = new Vector(), currentShip_ = ship_ };
    }

    public override void Dispose()
    {
        app_.eventList_ = previousEvents_;
        app_.cityList_ = previousCities_;
        app_.player_ = previousPlayer_;
        base.Dispose();
    }

    /// <summary>The events that run as a fight begins: the first boarders' landing and each pirate ship's start.</summary>
    static IEnumerable<int> FightStarts() =>
        new[] { FixEvent.EV_FIRST_FIRST_DECK_ENEMY }.Concat(Load<ShipData>("ship").Select(s => s.startEvent_).Where(e => e >= 0)).Distinct();

    [Fact]
    public void NoEventThatFollowsAFightsAnnouncementStartsWhileTheShipIsStillAtSeaInIt()
    {
        ship_.state_ = WorldVehicle.SHIP_STATE_NONE;
        var early = new List<string>();
        foreach (int start in FightStarts())
        {
            foreach (FixEvent e in app_.eventList_.Where(e => e != null)) e.exeNum_ = 0;
            app_.eventList_[start].exeNum_ = 1;
            foreach (FixEvent e in app_.eventList_.Where(e => e?.termScript_ != null && e.id_ != start))
            {
                bool follows = e.termScript_.Any(l => l.Length >= 2 && l[0] == FixEvent.TERM_MOVE_EVENT && l[1] == start);
                if (follows && FixEvent.Term(e.termScript_)) early.Add($"event {e.id_} starts as soon as event {start} has");
            }
        }
        Assert.Empty(early);
    }

    [Fact]
    public void TheFirstBoardingIsSpokenOfOnceTheShipIsBackInItsHomePort()
    {
        FixEvent done = app_.eventList_[FIRST_BOARDING_DONE];
        ship_.state_ = WorldVehicle.SHIP_STATE_VISIT_CITY;
        ship_.arriveCityIndex_ = HOME_PORT;
        Assert.False(FixEvent.Term(done.termScript_), "spoken of before any boarders came");

        app_.eventList_[FixEvent.EV_FIRST_FIRST_DECK_ENEMY].exeNum_ = 1;
        Assert.True(FixEvent.Term(done.termScript_), "never spoken of at home");
        Assert.NotNull(done.ExeAutoEvent(true));
    }
}
