/*
 * Exercises the facility-info screen with key presses and the ship enlargement by a direct call,
 * both on one 10 by 6 storey that the constructor puts into the player's ship. Tests place
 * facilities on its chips, and Resident adds a crew member who lives in one of them. A facility
 * has to be built before OpenInfo, which opens the screen on the building at that chip. Chips are
 * indexed row first, while the helpers take x before y.
 */
using Xunit;
using static Tidewake.Tests.Game.Menu.Port.PortScreens;

namespace Tidewake.Tests.Game.Menu.Port;

/// <summary>The facility-info screen and the enlargement of the ship's storeys.</summary>
public sealed class ShipInteriorScreenTests : IDisposable
{
    /// <summary>
    /// These ids double as places in the model table, because Models puts the floor at 0 and keeps
    /// the order of its arguments. Reordering the constructor's call would make them build other
    /// facilities.
    /// </summary>
    const int BED = 1;
    const int GALLEY = 2;
    const int BRIG = 3;
    const int HOLD = 4;
    const int PILLAR = ShipInChipModel.SP_CHIP_PILLAR;

    readonly PortScreens port_ = new();
    readonly ShipInMap storey_;

    public ShipInteriorScreenTests()
    {
        ShipInChipModel pillar = Model(PILLAR, ShipInChipModel.TYPE_FACILITY, 0, 0);
        // Model sets this to 1 for what the player builds; the pillar differs, as the enlargement
        // places it.
        pillar.buildNone_ = 0;
        // The pillar's id is 2, so the models take their places around it.
        port_.Models(
            Model(BED, ShipInChipModel.TYPE_HOUSE, 0, 1),
            pillar,
            Model(BRIG, ShipInChipModel.TYPE_PRISON, 0, 3),
            Model(HOLD, ShipInChipModel.TYPE_WAREHOUSE, 0, 4),
            Model(5, ShipInChipModel.TYPE_RESTAURANT, 0, 5));
        storey_ = Storey(10, 6, 0);
        port_.Ship(storey_);
        // The enlargement moves the crew member onto the wharf's map, so the player needs a wharf
        // that has one.
        port_.Player.wharf_ = new Wharf { wharfMap_ = new WharfMap() };
    }

    public void Dispose() => port_.Dispose();

    /// <summary>
    /// Ties a member to a bed from both sides: the building stores the member's id and the member
    /// stores the home position. The bed is built first, since the id goes into the building on
    /// that chip. The enlargement test relies on both links to see that they move together.
    /// </summary>
    Human Resident(int x, int y)
    {
        Human member = port_.Member();
        storey_.mapchips_[y][x].Build(storey_, BED, 1);
        storey_.mapchips_[y][x].building_.humanHouseID_ = member.id_;
        (member.homeX_, member.homeY_, member.homeLevel_) = ((short)x, (short)y, 0);
        member.SetMap(storey_);
        return member;
    }

    SubForm OpenInfo(int x, int y) => port_.Open(SubForm.CreateBuildInfo(storey_.mapchips_[y][x].building_));

    [Fact]
    public void ACrewMembersWorkKindsToggleOneAtATimeInAWrappingWindow()
    {
        Human member = Resident(3, 3);
        member.crewWorkType_ = 0;
        SubForm info = OpenInfo(3, 3);
        port_.Frame(info);
        Assert.Equal(AppData.softLabels_[AppData.SOFT_ACTION], port_.Labels().Left);
        port_.Soft(info, AppData.SOFT_ACTION);
        Assert.Equal(SubForm.BUILD_INFO_PRO_ACTION, info.processStep_);

        // Up from the first row wraps to row 3, the last of four, and down from there returns to
        // the first.
        port_.Frame(info, Canvas.KEY_UP);
        Assert.Equal(3, info.value1_);
        port_.Frame(info, Canvas.KEY_SELECT);
        Assert.Equal(Human.CREW_WORK_IN_SHIP, member.crewWorkType_);
        port_.Frame(info, Canvas.KEY_DOWN);
        port_.Frame(info, Canvas.KEY_SELECT);
        // The kinds are bit flags, so turning on the second keeps the first, and the result is
        // both combined.
        Assert.Equal(Human.CREW_WORK_IN_SHIP | Human.CREW_WORK_SUPPLY, member.crewWorkType_);

        // Back leaves only the work window here; the info screen returns to its showing step and
        // stays open.
        port_.Soft(info, AppData.SOFT_MODORU);
        Assert.Equal(SubForm.BUILD_INFO_PRO_SHOW, info.processStep_);
        Assert.False(Closed(info));
    }

    [Fact]
    public void TheSecondCommandOpensTheMembersFavouritesAndTheFirstFollowsTheMember()
    {
        Human member = Resident(3, 3);
        SubForm info = OpenInfo(3, 3);
        port_.Frame(info, Canvas.KEY_RIGHT);
        port_.Frame(info, Canvas.KEY_SELECT);
        var favourites = Assert.IsType<SubForm>(port_.Top());
        Assert.Equal((SubForm.TYPE_BUILD, SubForm.BUILD_MODE_AFFINITY), (favourites.type_, favourites.mode_));
        Assert.Same(member.crew_, favourites.crew_);

        // The favourites form is taken off before the keys go to the info screen again, which kept
        // its cursor on the second command, so left is needed to reach the first.
        favourites.Pop();
        port_.Frame(info, Canvas.KEY_LEFT);
        port_.Frame(info, Canvas.KEY_SELECT);
        Assert.True(Closed(info));
        Assert.Equal(GameForm.CAMERA_MODE_PURSUIT, port_.Game.cameraMode_);
        Assert.Same(member, port_.Game.focus_);
        Assert.Equal(Player.STOREY_IN_UP_MAP, port_.Player.shipStorey_);
    }

    [Fact]
    public void WithoutAResidentOnlyBackDoesAnything()
    {
        storey_.mapchips_[2][2].Build(storey_, 5, 1);
        SubForm info = OpenInfo(2, 2);
        port_.Frame(info, Canvas.KEY_SELECT);
        // With a resident, the left soft key opens the work window; in this restaurant, where
        // nobody lives, neither it nor select changes the step or closes the form.
        port_.Frame(info, Canvas.KEY_SOFT1);
        Assert.Equal((SubForm.BUILD_INFO_PRO_SHOW, false), (info.processStep_, Closed(info)));
        port_.Soft(info, AppData.SOFT_MODORU);
        Assert.True(Closed(info));
    }

    [Fact]
    public void TheFirstEnlargementWidensEveryStoreyKeepsWhatTheFacilitiesHoldAndRaisesThePillar()
    {
        Human member = Resident(4, 2);
        storey_.mapchips_[5][9].Build(storey_, BRIG, 1);
        var prisoner = new Character { name_ = "Gull" };
        storey_.mapchips_[5][9].building_.captureCrew_.AddElement(prisoner);
        storey_.mapchips_[0][0].Build(storey_, HOLD, 1);
        var stored = new Vector();
        stored.AddElement(new[] { 0, 1 });
        storey_.mapchips_[0][0].building_.SetWarehouseItem(stored);
        port_.State.merchants_.AddElement(new object());
        // The extension number is set before the call, as it is for the second enlargement below;
        // the pillar is raised at number 1 and not at 2.
        port_.Player.shipExtensionNum_ = 1;

        new SubForm(SubForm.TYPE_ADD_SHIP_SIZE).AddShipInMap();

        ShipInChip[][] grid = storey_.mapchips_;
        // The storey grows from 10 by 6 to 12 by 7, with a column on each side and a row at the
        // bottom. Old column x becomes x + 1 and rows keep their index, so the bed at x 4 is found
        // at 5, the brig at 9 is found at 10 and the hold at 0 is found at 1. The pillar stands in
        // the new bottom row.
        Assert.Equal((7, 12), (grid.Length, grid[0].Length));
        Assert.Equal(PILLAR, grid[6][6].GetModelID());
        Assert.Equal(BED, grid[2][5].GetModelID());
        Assert.Equal(member.id_, grid[2][5].building_.humanHouseID_);
        Assert.Equal((5, 2), ((int)member.homeX_, (int)member.homeY_));
        // Same, rather than Equal, demands that the very prisoner and item list put in before are
        // carried over to the moved buildings.
        Assert.Same(prisoner, grid[5][10].building_.captureCrew_.FirstElement());
        Assert.Same(stored, grid[0][1].building_.GetWarehouseItem());
        Assert.True(grid[5][10].IsBuildParentChip() && !grid[5][10].building_.IsBuild());
        Assert.Same(port_.Player.wharf_.wharfMap_, member.map_);

        port_.Player.shipExtensionNum_ = 2;
        new SubForm(SubForm.TYPE_ADD_SHIP_SIZE).AddShipInMap();
        Assert.Equal((8, 14), (storey_.mapchips_.Length, storey_.mapchips_[0].Length));
        // The new bottom row holds plain floor at column 7, while the first pillar has shifted
        // from column 6 to 7 and kept row 6.
        Assert.Equal(0, storey_.mapchips_[7][7].GetModelID());
        Assert.Equal(PILLAR, storey_.mapchips_[6][7].GetModelID());
    }
}
