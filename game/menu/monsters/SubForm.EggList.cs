/// <summary>The eggs waiting in the ship's warehouses, one row each: pick one to place in the farm, or sell them one by one.</summary>
public partial class SubForm
{
    /// <summary>A row of the egg list: where the egg lies, {deck index, cell x, cell y}, and the egg.</summary>
    const int EGG_ROW_PLACE = 0;
    const int EGG_ROW_EGG = 1;
    const int EGG_LIST_SCROLL_SHOW = 4;

    /// <summary>Rows of the warehouse eggs of the current ship, deck by deck and warehouse by warehouse in their order.</summary>
    public static Vector GetEggList()
    {
        // Without a current ship the result is an empty list, not null, so callers can ask for its
        // size directly.
        var rows = new Vector();
        Ship ship = apdat_.player_.currentShip_?.ship_;
        if (ship?.inMap_ == null) return rows;
        for (int deck = 0; deck < ship.inMap_.Length; deck++)
        {
            Vector chips = ship.inMap_[deck].warehouseChips_;
            for (int c = 0; c < chips.Size(); c++)
            {
                var chip = (ShipInChip)chips.ElementAt(c);
                Vector stock = chip.building_?.warehouseItem_;
                for (int k = 0; stock != null && k < stock.Size(); k++)
                {
                    var item = (object[])stock.ElementAt(k);
                    if ((int)item[0] != ShipInBuild.WAREHOUSE_ITEM_TYPE_EGG) continue;
                    // The row stores where the egg lies instead of its index in the stock, because
                    // indexes shift when items are taken out. {1, 4, 7} means deck 1, cell (4, 7).
                    rows.AddElement(new object[] { new int[] { deck, chip.GetAX(), chip.GetAY() }, item[1] });
                }
            }
        }
        return rows;
    }

    /// <summary>
    /// The form works on the caller's own Vector. A sale removes rows from it, so the caller's list
    /// shrinks as well.
    /// </summary>
    public static SubForm CreateEggListModeSelect(Vector list) => new(TYPE_EGG_LIST) { ary1_ = list, mode_ = EGG_LIST_MODE_SELECT };

    public static SubForm CreateEggListModeSale(Vector list) => new(TYPE_EGG_LIST) { ary1_ = list, mode_ = EGG_LIST_MODE_SALE };

    /// <summary>The list needs no set-up: it opens on its first row.</summary>
    public void InitEggList()
    {
    }

    /// <summary>
    /// Null when the list is empty or the selection lies outside it. The steps below rely on this
    /// before they act on an egg.
    /// </summary>
    Egg SelectedListEgg => Lib.CheckLength(ary1_, select_) ? (Egg)((object[])ary1_.ElementAt(select_))[EGG_ROW_EGG] : null;

    /// <summary>Takes the selected row's egg out of its warehouse; false when it is no longer there.</summary>
    bool TakeListEggFromWarehouse()
    {
        // Finds the warehouse again from the row's deck and cell, then looks for the very same egg
        // object, not an equal one. The row in ary1_ is left alone, so a caller that keeps the
        // list open must remove it.
        if (!Lib.CheckLength(ary1_, select_)) return false;
        var row = (object[])ary1_.ElementAt(select_);
        var place = (int[])row[EGG_ROW_PLACE];
        ShipInMap[] decks = apdat_.player_.currentShip_?.ship_?.inMap_;
        if (decks == null || !Lib.CheckLength(decks, place[0])) return false;
        Vector stock = decks[place[0]].GetAryChip(place[1], place[2])?.building_?.warehouseItem_;
        for (int k = (stock?.Size() ?? 0) - 1; k >= 0; k--)
        {
            var item = (object[])stock.ElementAt(k);
            if ((int)item[0] != ShipInBuild.WAREHOUSE_ITEM_TYPE_EGG || item[1] != row[EGG_ROW_EGG]) continue;
            stock.RemoveElementAt(k);
            return true;
        }
        return false;
    }

    public bool ProEggList()
    {
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case EGG_LIST_PRO_SELECT: EggListChoose(); break;
            case EGG_LIST_PRO_SALE: EggListSale(); break;
            case EGG_LIST_PRO_POST: EggListPlace(); break;
        }
        return true;
    }

    void EggListChoose()
    {
        SetSoftLabel(AppData.SOFT_KIRIKAE, AppData.SOFT_MODORU);
        SlipScrollControl(ary1_.Size(), EGG_LIST_SCROLL_SHOW, EGG_LIST_ROW_H);
        if (SelectPressed && SelectedListEgg != null)
        {
            // The question opens on its first answer, the one that sells or places the egg. The
            // form's mode decides which of the two steps follows.
            focus_ = 0;
            processStep_ = mode_ == EGG_LIST_MODE_SELECT ? EGG_LIST_PRO_POST : EGG_LIST_PRO_SALE;
        }
        else if (BackPressed) Pop();
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) value1_ = (value1_ + 1) % 2;
    }

    void EggListSale()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        // Flips between the two answers for either direction: 0 gives 3 % 2 = 1, and 1 gives 4 % 2
        // = 0.
        if (UpOrDown) focus_ = (focus_ + 3) % 2;
        if (SelectPressed)
        {
            // The step goes back to the list before anything else, so each early return below ends
            // there.
            processStep_ = EGG_LIST_PRO_SELECT;
            if (focus_ != 0) return;
            Egg egg = SelectedListEgg;
            // Money is paid after the egg has left its warehouse. If it is no longer there,
            // nothing is paid and the row stays.
            if (egg == null || !TakeListEggFromWarehouse()) return;
            apdat_.player_.AddMoney(Player.MONEY_TYPE_OTHER, egg.GetPrice());
            ary1_.RemoveElementAt(select_);
            // The scroll control runs again with the new count, since the selection may have been
            // on the row just removed.
            SlipScrollControl(ary1_.Size(), EGG_LIST_SCROLL_SHOW, EGG_LIST_ROW_H);
            if (ary1_.Size() > 0) return;
            // The empty list closes first, so the message takes its place and does not return to
            // it.
            Pop();
            Push(MakeDialog(LT(NO_EGG_IN_WAREHOUSE)));
        }
        else if (BackPressed) processStep_ = EGG_LIST_PRO_SELECT;
    }

    void EggListPlace()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (UpOrDown) focus_ = (focus_ + 3) % 2;
        if (SelectPressed)
        {
            if (focus_ == 0)
            {
                Egg egg = SelectedListEgg;
                if (egg != null && TakeListEggFromWarehouse())
                {
                    // The egg is handed over in object_. It has already left the warehouse, so the
                    // opener must store it or it is lost. If it could not be taken, the form falls
                    // back to the list.
                    object_ = egg;
                    Pop();
                    return;
                }
            }
            processStep_ = EGG_LIST_PRO_SELECT;
        }
        else if (BackPressed) processStep_ = EGG_LIST_PRO_SELECT;
    }

    public void DrawEggList(Graphics g)
    {
        DrawListWindow(g, mode_ == EGG_LIST_MODE_SALE ? LT("売却するたまごを選択") : LT("たまごを選択"), processStep_ == EGG_LIST_PRO_SELECT);
        Egg egg = SelectedListEgg;
        // With nothing selected the window is drawn without a question, whatever the step.
        if (egg == null) return;
        switch (processStep_)
        {
            case EGG_LIST_PRO_SALE:
                _drawObjDialog(g, egg, [LT("売却する"), LT("戻る")], LT("<0>Ｇで売却します", AppData.CommaSeparate(egg.GetPrice())), focus_, GameView.VALUE_FOCUS);
                break;
            case EGG_LIST_PRO_POST:
                _drawObjDialog(g, egg, [LT("設置する"), LT("戻る")], LT("牧場に設置します"), focus_, GameView.VALUE_FOCUS);
                break;
        }
    }
}
