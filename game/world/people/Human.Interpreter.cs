/// <summary>The figure's side of the interpreter: its error line, its own commands and how it moves one tick.</summary>
public partial class Human
{
    protected override void ReportScriptError()
    {
        ShowScriptException();
        Lib.Log("err state=" + state_);
    }

    /// <summary>
    /// Handlers that take cmd keep phases and counters in that array between runs, so the same
    /// array must come back each time. SCR_SEARCH_GO_LEADER finishes at once, and an unknown code
    /// holds.
    /// </summary>
    protected override int DispatchOwn(int[] cmd) => cmd[0] switch
    {
        SCR_VISIT_QUEUE_WAIT => ScrVisitQueueWait(),
        SCR_VISIT_ACTION => ScrVisitAction(cmd),
        SCR_REST_HOUSE => ScrRestHouse(cmd),
        SCR_BUILD => ScrBuild(cmd),
        SCR_SEARCH_HOUSE => ScrSearchHouse(cmd),
        SCR_CATCH_ITEM => ScrCatchItem(),
        SCR_WAREHOUSE_ADD_ITEM => ScrWarehouseAddItem(cmd),
        SCR_THROW_AWAY_ITEM => ScrThrowAwayItem(cmd),
        SCR_GET_DROP_ITEM => ScrGetDropItem(cmd),
        SCR_PRIZON_ADD => ScrPrizonAdd(cmd),
        SCR_GO_DECK_BATTLE => ScrGoDeckBattle(),
        SCR_SEARCH_MEETING => ScrSearchMeeting(),
        SCR_SEARCH_ARRAIVE => ScrSearchArraive(),
        SCR_SEARCH_GO_LEADER => FINISH,
        SCR_SEARCH_GO_PORT => ScrSearchGoPort(),
        SCR_SEARCH_PORT_MEETING => ScrSearchPortMeeting(),
        SCR_WHARF_SHOP => ScrWharfShop(cmd),
        SCR_MERCHANT_SHOP => ScrMerchantShop(),
        _ => HOLD,
    };

    /// <summary>
    /// On a cell the figure walks at its GetMoveSpeed, whatever rapid says. Off every cell it lands
    /// on the target and reports true, so a command waiting for arrival goes on in the same run.
    /// </summary>
    public override bool Move(float x, float y, float rapid)
    {
        float speed = GetMoveSpeed();
        if (GetUnderChip() != null) return MoveBase(x, y, speed);
        // Off every cell, in the gap between two maps, the figure jumps.
        x_ = x;
        y_ = y;
        vx_ = 0;
        vy_ = 0;
        // The position list is emptied before recording, so it restarts at the landing point.
        positionIndex_ = 0;
        positionListNum_ = 0;
        RecordPosition();
        return true;
    }

    protected override void DropMoveTarget()
    {
        if (Config.DEBUG && moveLineCheck_ != null && moveLineCheck_.Size() > 0) moveLineCheck_.RemoveElementAt(0);
    }

    /// <summary>
    /// Works on the squared distance without a root, cutting off the fraction: 6.9 becomes 6.
    /// </summary>
    protected override float StairDistance(float squared) => (int)squared;
}
