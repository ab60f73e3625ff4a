/*
 * Runs the rest and build commands against real cells of a storey that belongs to the player's
 * current ship. The constructor installs that ship and a house model; Resident then ties a figure
 * to a house, and Builder puts one beside an unfinished facility with its build command queued.
 * Tests advance the figure with Tick and read progress from the head record, the crew member and
 * the building.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>Resting in a house and hammering at a building job, aboard a ship of one storey.</summary>
public sealed class RestAndBuildTests : PeopleWorld
{
    const int HOUSE = 11;
    readonly ShipInMap storey_;

    public RestAndBuildTests()
    {
        // Level 0 matches the homeLevel_ and workLevel_ given to the figures below, and this
        // storey is the first entry of the ship's inMap_.
        storey_ = Storey(8, 8, 0);
        var ship = new Ship { deck_ = new DeckMap(), inMap_ = [storey_] };
        Pl.currentShip_ = new WorldVehicle(ship);
        // The base constructor has already swapped in its own model array, so this entry goes away
        // when Dispose puts the former array back.
        App.shipInChipModel_[HOUSE] = Model(HOUSE, ShipInChipModel.TYPE_HOUSE);
        App.shipInChipModel_[HOUSE].paramValue_ = 250;
        App.shipInChipModel_[FACILITY].sizeW_ = 1;
    }

    Human Resident(int houseX, int houseY)
    {
        ShipInChip house = storey_.mapchips_[houseY][houseX];
        house.Build(storey_, HOUSE, 1);
        Human h = Figure(storey_, 5, 5);
        (h.homeX_, h.homeY_, h.homeLevel_) = ((short)houseX, (short)houseY, 0);
        // The link is made from both sides: the figure holds the house's cell and level, the
        // building holds the figure's id.
        house.building_.humanHouseID_ = h.id_;
        return h;
    }

    [Fact]
    public void RestInAComfortableHouseRefillsWorkPowerInTwoHundredTicks()
    {
        Human h = Resident(1, 1);
        Assert.Equal(50, h.GetHealPow());
        global::Crew c = h.crew_;
        // Battle values start full, so work power is the only thing left to refill.
        c.battleHP_ = c.GetParam(0);
        c.battleSP_ = c.GetParam(1);
        c.workPow_ = 0;
        h.AddCommandRestHouse();
        Assert.True(Tick(h));
        // The first tick only begins the rest, with the count still at 0. Healing 50 hundredths of
        // a percent a tick then takes 200 more ticks for 100 percent, so 201 in all.
        Assert.Equal(0, h.script_.ElementAt(0)[2]);
        Assert.True(Tick(h, 199));
        Assert.Equal(Human.SCR_REST_HOUSE, h.GetFirstScriptID());
        Assert.Equal(18, h.overwriteSeb_);
        Assert.True(Tick(h));
        Assert.Equal(0, h.script_.Size());
        Assert.Equal(c.GetWorkPowMax(), c.workPow_);
    }

    [Fact]
    public void WithoutAHouseRestHealsOneHundredthOfAPercentATick()
    {
        Human h = Figure(storey_, 5, 5);
        Assert.Equal(1, h.GetHealPow());
        ShipInChip low = storey_.mapchips_[2][2];
        low.Build(storey_, HOUSE, 1);
        low.building_.humanHouseID_ = h.id_;
        // A value of 60 heals 25 where 250 heals 50, so healing does not grow in proportion to the
        // model's value.
        App.shipInChipModel_[HOUSE].paramValue_ = 60;
        (h.homeX_, h.homeY_, h.homeLevel_) = (2, 2, 0);
        Assert.Equal(25, h.GetHealPow());
    }

    Human Builder(bool carpenter)
    {
        if (carpenter) App.jobList_[0].exFlag_ = ExFlags(Job.EX_CARPENTER);
        ShipInChip site = storey_.mapchips_[3][3];
        // Built state 0 leaves the facility unfinished, so there is build time to add.
        site.Build(storey_, FACILITY, 0);
        int[] c = storey_.GetCellCenter(3, 3);
        Human h = Figure(storey_, 3, 3);
        // From this spot off the cell's centre, a single tick brings the command to its hammering
        // step, 1.
        h.SetPosition(c[0] + 16, c[1] + 2, 2);
        (h.workX_, h.workY_, h.workLevel_, h.workChipModelID_) = (3, 3, 0, FACILITY);
        h.workMode_ = Human.WORK_MODE_BUILD;
        h.AddCommandBuild();
        return h;
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 25)]
    public void HammeringAdvancesTheBuildAndChangesPoseInTheMiddle(bool carpenter, int perTick)
    {
        Human h = Builder(carpenter);
        ShipInBuild b = storey_.mapchips_[3][3].building_;
        int max = b.GetBuildTimeMax();
        Assert.True(Tick(h));
        Assert.Equal(1, h.script_.ElementAt(0)[1]);
        var poses = new HashSet<int>();
        int ticks = 0;
        while (h.script_.ElementAt(0)[1] == 1)
        {
            int before = b.buildTime_;
            Assert.True(Tick(h));
            // The pose follows the progress before the tick, in whole percent. Poses seen from 40
            // to 74 percent are multiplied by 1000, so the expected set 19 and 33000 proves that
            // 33 shows only inside that band and 19 only outside it.
            poses.Add(before * 100 / max is >= 40 and <= 74 ? h.overwriteSeb_ * 1000 : h.overwriteSeb_);
            ticks++;
        }
        Assert.Equal(max, b.buildTime_);
        // This rounds up: a build time of 101 at 25 a tick would need 5 ticks, and the last one
        // stops at the maximum instead of passing it.
        Assert.Equal((max + perTick - 1) / perTick, ticks);
        Assert.Equal([19, 33000], poses.Order());
    }

    [Fact]
    public void ABuildJobWhoseSiteIsGoneIsDroppedAndTheSiteAsksForAWorkerAgain()
    {
        Human h = Builder(false);
        ShipInBuild b = storey_.mapchips_[3][3].building_;
        b.buildWorker_ = 0;
        // The building itself still stands; what goes is the figure's record of it, set to -1,
        // while the building's worker mark returns from 0 to 1. A build command without that
        // record is dropped within one tick.
        h.ClearWork();
        Assert.Equal(1, b.buildWorker_);
        Assert.Equal((-1, -1, -1), ((int)h.workX_, (int)h.workY_, h.workChipModelID_));
        h.AddCommandBuild();
        Assert.True(Tick(h));
        Assert.Equal(0, h.script_.Size());
    }
}
