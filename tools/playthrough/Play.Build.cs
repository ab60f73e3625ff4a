using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The build screen's tabs: the fittings (with the floor commands), the rooms and the scenery.</summary>
    const int FittingTab = 0, FacilityTab = 1;

    /// <summary>The ship's type of room that holds prisoners, and of fitting that stores eggs and goods.</summary>
    const int BrigType = 14, StoreroomType = 12;

    /// <summary>The ship's type of room where a mate sleeps, and of fitting where mates train.</summary>
    const int BunkType = 4, TrainingType = 6;

    /// <summary>The first facility of the rooms' tab built on the ship.</summary>
    void BuildAFacility() => BuildAFacility(FacilityTab, _ => true, "a facility");

    /// <summary>A facility of the kind built on the ship; false when the build screen lists none in stock.</summary>
    bool BuildAFacilityOf(int tab, int type, string what) => BuildAFacility(tab, m => m.type_ == type, what);

    /// <summary>A facility built on the ship: the storey keys turn to the upper deck, the menu bar's build entry opens the
    /// build screen, the first facility of the tab that the filter picks is chosen by taps, the arrows take the cursor
    /// onto a cell where it fits, the select key places it and the close key ends the building. False when the tab lists
    /// none that the filter picks.</summary>
    bool BuildAFacility(int tab, Func<ShipInChipModel, bool> pick, string what)
    {
        Settle("before building");
        StoreyKeys(Key.Keypad1, Player.STOREY_IN_UP_MAP, "building", "the ship's upper deck");
        BarEntry(0, "the build screen");
        Press(Key.Return, 6);
        SubForm build = Reach(SubForm.TYPE_BUILD, "the build screen");
        if (tab != build.buildCategory_) Tap(GameView.ID_DLGSEL, GameView.VALUE_BUILDCATEGORY | tab, "the build screen's tab");
        if (build.buildCategory_ != tab) throw new DeadEndException("building: the tab did not turn");
        int[][] rows = build.buildList_[tab];
        int index = Array.FindIndex(rows, r => r[0] > 0 && pick(App.shipInChipModel_[r[1]]));
        if (index < 0)
        {
            Console.WriteLine($"{Clock(),-20} building: the build screen lists no {what} in stock");
            for (int i = 0; i < 10 && Top != App.frmGame_; i++) Press(Key.X, 5);
            Settle("after looking at the build screen");
            ToTheDeck("after building");
            return false;
        }
        ShipInChipModel model = App.shipInChipModel_[rows[index][1]];
        if (Pl.GetMoney() < model.buildCost_) throw new DeadEndException($"building: {model.name_} costs {model.buildCost_}, play has made {Pl.GetMoney()}");
        // A card the screen already frames is chosen by one tap; any other is framed by the first and chosen by the second.
        Tap(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | index, "the facility");
        for (int i = 0; i < 10 && App.frmGame_.state_ != GameForm.STATE_BUILD; i++) Frames();
        if (App.frmGame_.state_ != GameForm.STATE_BUILD) Tap(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | index, "the facility");
        if (App.frmGame_.state_ != GameForm.STATE_BUILD || App.frmGame_.buildNo_ != model.id_) throw new DeadEndException($"building: {model.name_} was not taken up ({Describe(Top)})");
        var map = (ShipInMap)Pl.GetCurrentMap();
        (int X, int Y)? cell = FreeCell(map, model);
        if (cell is not (int x, int y)) throw new DeadEndException($"building: no cell of the upper deck takes {model.name_}");
        long money = Pl.GetMoney();
        CursorOnto(map, x, y, () => App.frmGame_.GetCursorChip() is ShipInChip c && c.GetAX() == x && c.GetAY() == y);
        Press(Key.Return, 10);
        Settle("after placing the facility");
        if (App.frmGame_.state_ != GameForm.STATE_MAIN) Press(Key.X, 5);
        Settle("after building");
        // The facility stands where it was placed, and no more than its price went: the crew's takings may come in while
        // it is placed, so the purse can fall by less.
        if (map.mapchips_[y][x] is not ShipInChip placed || !placed.IsBuildParentChip() || placed.building_.GetModel()?.id_ != model.id_)
        {
            throw new DeadEndException($"building: {model.name_} does not stand where it was placed");
        }
        if (money - Pl.GetMoney() > model.buildCost_) throw new DeadEndException($"building: placing {model.name_} cost {money - Pl.GetMoney()}, more than {model.buildCost_}");
        Console.WriteLine($"{Clock(),-20} built {model.name_} on the upper deck for {model.buildCost_}");
        ToTheDeck("after building");
        return true;
    }

    static (int X, int Y)? FreeCell(ShipInMap map, ShipInChipModel model)
    {
        for (int y = 0; y < map.mapchips_.Length; y++)
        {
            for (int x = 0; x < map.mapchips_[y].Length; x++)
            {
                if (map.CheckBuild(model, x, y)) return (x, y);
            }
        }
        return null;
    }
}

internal sealed partial class Play
{
    /// <summary>A shop block built on an empty lot of the port: the island entry picks the lot, the carousel's arrows
    /// centre the first block in stock that play can pay for, the select keys confirm it, and the clock jumps over the
    /// building time until the port's notice says it stands.</summary>
    void BuildABlock()
    {
        ToTheDeck("before building in the port");
        WharfArea? lot = PortLotsOfAnyKind().FirstOrDefault(a => a.GetBlock().type_ == WharfBlock.TYPE_EMPTY);
        if (lot == null) throw new DeadEndException("building in the port: no empty lot");
        Destination(a => a == lot, "the empty lot");
        SubForm site = Reach(SubForm.TYPE_BUILD_WHARF_BLOCK, "the block carousel");
        Frames(10);
        if (Top != site) throw new DeadEndException("building in the port: no block is known to build");
        int pick = Enumerable.Range(0, site.ary1_.Size()).FirstOrDefault(i => site.ary1_.ElementAt(i) is WharfBlock b && b.num_ > 0 && b.GetBuildCost() <= Pl.GetMoney(), -1);
        if (pick < 0) throw new DeadEndException($"building in the port: no block in stock for {Pl.GetMoney()}");
        var block = (WharfBlock)site.ary1_.ElementAt(pick);
        for (int i = 0; i < site.ary1_.Size() && site.select_ != pick; i++) Press(Key.RightArrow, 8);
        if (site.select_ != pick) throw new DeadEndException($"building in the port: the carousel did not bring {block.name_} round");
        long money = Pl.GetMoney();
        Press(Key.Return, 5);
        if (site.processStep_ != SubForm.BUILD_WHARF_BLOCK_DECIDE) throw new DeadEndException($"building in the port: {block.name_} was not taken up");
        // Without carpenters the confirmation stands on its decide row; with them the first select moves there.
        for (int i = 0; i < 2 && Top == site; i++) Press(Key.Return, 5);
        Settle("after ordering the block");
        if (lot.isBuild_ != 0) throw new DeadEndException($"building in the port: {block.name_} was not started");
        int wait = lot.buildMax_ - lot.buildNow_;
        WaitOnTheClock(wait);
        Until(() => lot.isBuild_ == 1 && lot.GetBlock() == block, $"building in the port: {block.name_} did not stand after the wait", Key.Return);
        Settle("after the building");
        Console.WriteLine($"{Clock(),-20} built {block.name_} in the port for {money - Pl.GetMoney()}, waited {Minutes(wait)}; world power {Pl.GetWorldPow()}");
    }

    static IEnumerable<WharfArea> PortLotsOfAnyKind() =>
        (Pl.wharf_?.wharfMap_?.parentChips_?.Cast<WharfChip>() ?? []).Where(t => t.IsOpenArea()).Select(t => t.GetArea()).Where(a => a != null);
}
