using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The build screen's tab of the facilities the first build takes from.</summary>
    const int FacilityTab = 1;

    /// <summary>A facility built on the ship: the storey keys turn to the upper deck, the menu bar's build entry opens the
    /// build screen, the first facility of its tab is chosen by taps, the arrows take the cursor onto a cell where it
    /// fits, the select key places it and the close key ends the building.</summary>
    void BuildAFacility()
    {
        Settle("before building");
        for (int i = 0; i < 4 && Pl.shipStorey_ != Player.STOREY_IN_UP_MAP; i++) Press(Key.Keypad1, 10);
        if (Pl.shipStorey_ != Player.STOREY_IN_UP_MAP) throw new DeadEndException("building: the storey keys did not reach the ship's upper deck");
        BarEntry(0, "the build screen");
        Press(Key.Return, 6);
        SubForm build = Reach(SubForm.TYPE_BUILD, "the build screen");
        Tap(GameView.ID_DLGSEL, GameView.VALUE_BUILDCATEGORY | FacilityTab, "the build screen's tab");
        if (build.buildCategory_ != FacilityTab) throw new DeadEndException("building: the tab did not turn");
        ShipInChipModel model = App.shipInChipModel_[build.buildList_[FacilityTab][0][1]];
        if (Pl.GetMoney() < model.buildCost_) throw new DeadEndException($"building: {model.name_} costs {model.buildCost_}, play has made {Pl.GetMoney()}");
        // The first tap marks the cell, the second chooses it.
        Tap(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | 0, "the facility");
        Tap(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | 0, "the facility");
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
        if (Pl.GetMoney() != money - model.buildCost_) throw new DeadEndException($"building: placing {model.name_} cost {money - Pl.GetMoney()}, not {model.buildCost_}");
        Console.WriteLine($"{Clock(),-20} built {model.name_} on the upper deck for {model.buildCost_}");
        ToTheDeck("after building");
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
