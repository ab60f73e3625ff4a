/// <summary>The figure's own command records and their builders: resting, building, carrying, fighting, questing and
/// shopping; the records it shares with visitors are the walker's.</summary>
public partial class Human
{
    public const int SCR_RECOVERY = 205;
    public const int SCR_REST_HOUSE = 207;
    public const int SCR_BUILD = 208;
    public const int SCR_SEARCH_HOUSE = 209;
    public const int SCR_CATCH_ITEM = 210;
    public const int SCR_WAREHOUSE_ADD_ITEM = 211;
    public const int SCR_THROW_AWAY_ITEM = 212;
    public const int SCR_GET_DROP_ITEM = 213;
    public const int SCR_PRIZON_ADD = 214;
    public const int SCR_GO_DECK_BATTLE = 302;
    public const int SCR_SEARCH_MEETING = 400;
    public const int SCR_SEARCH_ARRAIVE = 401;
    public const int SCR_SEARCH_GO_LEADER = 402;
    public const int SCR_SEARCH_GO_PORT = 403;
    public const int SCR_SEARCH_PORT_MEETING = 404;
    public const int SCR_WHARF_SHOP = 501;
    public const int SCR_MERCHANT_SHOP = 600;

    protected override void NoteMoveTarget(int x, int y)
    {
        if (Config.DEBUG && moveLineCheck_ != null) moveLineCheck_.AddElement(new[] { x, y });
    }

    public void AddCommandVisitAction()
    {
        // Goods left from an earlier visit are dropped, since DrawWorkOverlay draws a delivery
        // whenever shopGoods_ is set at that step.
        shopGoods_ = null;
        // The record is allocated at full length with all steps and values zero; Draw and
        // DrawWorkOverlay check this length before they index into it.
        int[] cmd = new int[VISIT_VALUE_END];
        cmd[0] = SCR_VISIT_ACTION;
        AddCommand(cmd);
    }

    /// <summary>
    /// Slot 1 is the step; slots 2 to 7 are three pairs of value and maximum, which DrawRestGauge
    /// reads in that order.
    /// </summary>
    public void AddCommandRestHouse() => AddCommand([SCR_REST_HOUSE, 0, 0, 0, 0, 0, 0, 0]);

    /// <summary>
    /// Slot 1 is the step that places the figure in BuildSpot and selects the gauge in
    /// DrawBuildGauge.
    /// </summary>
    public void AddCommandBuild() => AddCommand([SCR_BUILD, 0, 0]);

    public void AddCommandSearchHouse() => AddCommand([SCR_SEARCH_HOUSE, 0, 0]);

    public void AddCommandCatchItem() => AddCommand([SCR_CATCH_ITEM]);

    public void AddCommandWarehouseAddItem(int ax, int ay) => AddCommand([SCR_WAREHOUSE_ADD_ITEM, ax, ay]);

    public void AddCommandThrowAwayItem() => AddCommand([SCR_THROW_AWAY_ITEM, 0, 0]);

    /// <summary>
    /// Slot 3 starts at 1, and DrawDropOpening draws nothing until it has become 0.
    /// </summary>
    public void AddCommandGetDropItem() => AddCommand([SCR_GET_DROP_ITEM, 0, 0, 1, 0, 0, 0, 0]);

    public void AddCommandPrizonAdd(int ax, int ay) => AddCommand([SCR_PRIZON_ADD, ax, ay]);

    public void AddCommandGoDeckBattle() => AddCommand([SCR_GO_DECK_BATTLE, 0]);

    public void AddCommandSearchMeeting() => AddCommand([SCR_SEARCH_MEETING]);

    public void AddCommandSearchArraive() => AddCommand([SCR_SEARCH_ARRAIVE]);

    public void AddCommandSearchGoLeader() => AddCommand([SCR_SEARCH_GO_LEADER]);

    public void AddCommandSearchGoPort() => AddCommand([SCR_SEARCH_GO_PORT]);

    public void AddCommandSearchPortMeeting() => AddCommand([SCR_SEARCH_PORT_MEETING]);

    /// <summary>
    /// Slot 1 keeps the area for DrawWharfShop to fall back on. Slot 5 starts at 1, which shows a
    /// balloon in place of the shopping pictures until it is cleared.
    /// </summary>
    public void AddCommandWharfShop(int areaID) => AddCommand([SCR_WHARF_SHOP, areaID, 0, 0, 0, 1, 0, 0, 0]);

    public void InsertCommandMerchantShop()
    {
        ClearCatchHumanID();
        // The record goes to the head of the script and not behind the queued commands, so it
        // becomes the one Draw looks at.
        InsertHead([SCR_MERCHANT_SHOP, 0, 0, 0]);
    }
}
