/// <summary>The item list: the player's equipment, items and power-up items on three tabs. Equipment leads to the crew
/// who wear it; items and power-up items lead to the screen that applies them to a member or a team; in its other
/// purposes it lists one member's power-ups, a team's, the smithy's special items or the job-change items.</summary>
public partial class SubForm
{
    /// <summary>
    /// Row kinds, stored as element 0 of each {kind, entry} pair. ChooseItemRow reads the kind to
    /// know whether element 1 casts to EquipData or ItemData, so the two must be written together.
    /// </summary>
    const int ITEM_ROW_EQUIP = 0;
    const int ITEM_ROW_ITEM = 1;
    const int ITEM_ROW_POWER_UP = 2;
    const int ITEM_LIST_ROW_H = 24;
    const int ITEM_LIST_EQUIP_ROWS = 6;
    const int ITEM_LIST_ROWS = 7;
    /// <summary>In the job-change list the knowledge drugs sort this far ahead of the other items.</summary>
    const int KNOW_DRUG_SORT_LEAD = 10000;
    const int TYPE_EGG_ITEM_LIST = 103;
    const int WHISTLE_SECONDS = 180;

    // The item list's scratch fields.
    Vector ItemRows { get => ary1_; set => ary1_ = value; }
    /// <summary>
    /// Aliases ary2_, which CreateTeamUseItem fills directly; StepItemsEach and ChoosePowerUp take
    /// the team's size from it.
    /// </summary>
    Vector PowerUpTeam { get => ary2_; set => ary2_ = value; }
    /// <summary>
    /// Shares value1_ with other uses of the form. The item id that AskUseItem puts in value1_ goes
    /// to the dialog's own instance, so it does not disturb this count.
    /// </summary>
    int ItemsEach { get => value1_; set => value1_ = value; }
    bool ShowsWearers { get => value2_ == 1; set => value2_ = value ? 1 : 0; }
    /// <summary>
    /// An index into list2_, not a tab constant; ProItemList4 turns it into tab_.
    /// </summary>
    int JobChangeTab { get => value3_; set => value3_ = value; }

    public static SubForm CreateItemList(int page) => new(TYPE_ITEM_LIST) { tab_ = page, mode_ = IETM_LIST_MODE_NORMAL };

    /// <summary>
    /// The member goes into a static field, so it is shared by all forms and outlives this list
    /// until something else sets it; InitItemList clears it in normal mode.
    /// </summary>
    public static SubForm CreateDirectUseItem(Human human)
    {
        useItemHuman_ = human;
        return new SubForm(TYPE_ITEM_LIST) { tab_ = ITEM_LIST_TAB_POWER_UP, mode_ = ITEM_LIST_MODE_DIRECT };
    }

    /// <summary>
    /// The count per member starts at 1, the least that StepItemsEach allows.
    /// </summary>
    public static SubForm CreateTeamUseItem(Vector v) =>
        new(TYPE_ITEM_LIST) { tab_ = ITEM_LIST_TAB_POWER_UP, mode_ = ITEM_LIST_MODE_TEAM, ary2_ = v, value1_ = 1 };

    public static SubForm CreateSmithUseItem() => new(TYPE_ITEM_LIST) { mode_ = ITEM_LIST_MODE_SMITH, tab_ = ITEM_LIST_TAB_ITEM };

    public static SubForm CreateDirectUseJobChangeItem(Human human, int tab)
    {
        useItemHuman_ = human;
        return new SubForm(TYPE_ITEM_LIST) { tab_ = tab, mode_ = ITEM_LIST_MODE_JOB_CHANGE };
    }

    /// <summary>The rows of a tab: {kind, entry}, ordered by sort id; power-ups in stock come before those run out.</summary>
    public Vector GetItemList(int tab)
    {
        // Building the rows also resets the slip scroll, so this is not a pure query; callers that
        // change the tab set select_ back to 0 themselves.
        ResetSlipCameraValue();
        var rows = new Vector();
        if (tab == ITEM_LIST_TAB_EQUIP)
        {
            foreach (EquipData e in apdat_.equipList_)
            {
                if (e == null || e.find_ == 1) continue;
                // The wearer count is stored on the shared EquipData, not in the row, so
                // RecountWearers can refresh it later without rebuilding the list.
                e.workEquipNum_ = CountWearers(e);
                rows.AddElement(new object[] { ITEM_ROW_EQUIP, e });
            }
            SortRows(rows, row => ((EquipData)row[1]).sortID_);
        }
        else if (tab == ITEM_LIST_TAB_ITEM)
        {
            foreach (ItemData item in apdat_.itemList_)
            {
                if (item == null || item.find_ == 1 || item.type_ == ItemData.TYPE_POWER_UP) continue;
                if (mode_ == ITEM_LIST_MODE_EGG_IN && item.id_ == ItemData.EX_ID_EGG_GROW_UP) continue;
                rows.AddElement(new object[] { ITEM_ROW_ITEM, item });
            }
            // Only the job-change list moves knowledge drugs to the front; elsewhere the plain
            // sort id decides.
            bool knowFirst = mode_ == ITEM_LIST_MODE_JOB_CHANGE;
            SortRows(rows, row => ItemSortKey((ItemData)row[1], knowFirst));
        }
        else if (tab == ITEM_LIST_TAB_POWER_UP)
        {
            // Stocked and spent items are sorted in separate lists and then joined, because one
            // sort by sort id alone would mix them.
            var held = new Vector();
            var spent = new Vector();
            foreach (ItemData item in apdat_.itemList_)
            {
                if (item == null || item.find_ == 1 || item.type_ != ItemData.TYPE_POWER_UP) continue;
                (item.GetNum() > 0 ? held : spent).AddElement(new object[] { ITEM_ROW_POWER_UP, item });
            }
            SortRows(held, row => ((ItemData)row[1]).sortID_);
            SortRows(spent, row => ((ItemData)row[1]).sortID_);
            for (int i = 0; i < held.Size(); i++) rows.AddElement(held.ElementAt(i));
            for (int i = 0; i < spent.Size(); i++) rows.AddElement(spent.ElementAt(i));
        }
        return rows;
    }

    /// <summary>
    /// With sort id 250 a knowledge drug gets key -9750 and so precedes an item with sort id 3.
    /// This holds while the sort ids lie less than 10000 apart.
    /// </summary>
    static int ItemSortKey(ItemData item, bool knowFirst) => knowFirst && item.IsKnowUp() ? item.sortID_ - KNOW_DRUG_SORT_LEAD : item.sortID_;

    /// <summary>The exchange sort by key, ascending; not stable.</summary>
    static void SortRows(Vector rows, Func<object[], int> key)
    {
        // Each pass brings the smallest remaining key to position p: keys 3, 1, 2 become 2, 1, 3
        // and then 1, 2, 3 within the first pass. An empty or one-row list skips the loop. A swap
        // across a distance can reverse rows with equal keys.
        for (int p = 0; p < rows.Size() - 1; p++)
        {
            for (int j = rows.Size() - 1; j > p; j--)
            {
                if (key((object[])rows.ElementAt(j)) < key((object[])rows.ElementAt(p))) SwapElements(rows, p, j);
            }
        }
    }

    /// <summary>The human crew aboard who wear this equipment.</summary>
    Vector Wearers(EquipData e)
    {
        var list = new Vector();
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            // Monsters fail the Character test, so they are not counted as wearers.
            if (figures.ElementAt(i) is Human h && h.crew_ is Character c && c.CheckEquip(e)) list.AddElement(h);
        }
        return list;
    }

    int CountWearers(EquipData e) => Wearers(e).Size();

    /// <summary>
    /// Called when the equipment detail screen returns, since gear may have changed there. The rows
    /// hold these same EquipData objects, so the cursor and the order stay as they were.
    /// </summary>
    void RecountWearers()
    {
        foreach (EquipData e in apdat_.equipList_)
        {
            if (e != null) e.workEquipNum_ = CountWearers(e);
        }
    }

    public void ChangeItemList(bool change)
    {
        // Reloads only an item list or egg list at step 0, and only when the caller reports a
        // change; otherwise the rows and cursor are left alone.
        if ((type_ != TYPE_ITEM_LIST && type_ != TYPE_EGG_ITEM_LIST) || processStep_ != 0 || !change) return;
        select_ = 0;
        ItemRows = GetItemList(tab_);
        ScrollUpdate(ItemRows.Size(), ItemListRows(), 0);
    }

    /// <summary>
    /// The equipment tab and the egg list show six rows, the others seven. Scrolling must use the
    /// same figure, or the cursor could leave the visible rows.
    /// </summary>
    int ItemListRows() => tab_ == ITEM_LIST_TAB_EQUIP || mode_ == ITEM_LIST_MODE_EGG_IN ? ITEM_LIST_EQUIP_ROWS : ITEM_LIST_ROWS;

    public void InitItemList()
    {
        // Drops the member left in the static field by an earlier direct use, so that a normal
        // list does not hand it on to the friend list.
        if (mode_ == IETM_LIST_MODE_NORMAL) useItemHuman_ = null;
        if (mode_ == ITEM_LIST_MODE_SMITH)
        {
            ItemRows = new Vector();
            foreach (ItemData item in apdat_.itemList_)
            {
                // Items out of stock are listed too; ProItemList3 tests the stock when one is
                // chosen.
                if (item != null && item.find_ != 1 && item.smithType_ != -1) ItemRows.AddElement(new object[] { ITEM_ROW_ITEM, item });
            }
            SortRows(ItemRows, row => ((ItemData)row[1]).sortID_);
        }
        else
        {
            ItemRows = GetItemList(tab_);
        }
        if (mode_ == ITEM_LIST_MODE_JOB_CHANGE)
        {
            list2_ = [ITEM_LIST_TAB_ITEM, ITEM_LIST_TAB_POWER_UP];
            // A starting tab missing from list2_ gives index -1, raised to 0. The first
            // ProItemList4 step then sees tab_ change to the item tab and reloads the rows.
            JobChangeTab = Math.Max(0, Array.IndexOf(list2_, tab_));
        }
    }

    /// <summary>The medal item that raises the item maximum, when the shop offers it now.</summary>
    bool ItemMaxUpOnSale()
    {
        MedalItem[] items = apdat_.medalList_;
        if (items == null) return false;
        foreach (MedalItem item in items)
        {
            if (item != null && item.type_ == MedalItem.TYPE_ITEM_MAX_UP && item.IsListUp()) return true;
        }
        return false;
    }

    /// <summary>
    /// Gives null for a cursor outside the rows, as in an empty list, and for an equipment row,
    /// whose entry is not an ItemData.
    /// </summary>
    ItemData RowItem() => Lib.CheckLength(ItemRows, select_) ? ((object[])ItemRows.ElementAt(select_))[1] as ItemData : null;

    public bool ProItemList()
    {
        formMan_.DrawAllForms();
        try
        {
            return StepItemList();
        }
        catch (Exception e)
        {
            // errLine_ holds the number of the last stage reached, so the log shows roughly where
            // the step failed. The list then closes instead of failing again on the next frame.
            Lib.Log("item list err=" + Dec(errLine_));
            Faults.Report(e);
            return Pop();
        }
    }

    bool StepItemList()
    {
        errLine_ = 0;
        // Tested before the modes branch off, so key 1 also works in the smithy and job-change
        // lists. The egg list is left out.
        if (mode_ != ITEM_LIST_MODE_EGG_IN && ItemMaxUpOnSale() && canvas_.CheckKeyPulse(Canvas.KEY_1))
        {
            Push(BillingForm.CreateItemMaxUp());
            return true;
        }
        errLine_ = 1;
        // These modes have their own steps and do not reach the tab and key handling below; the
        // egg list simply closes.
        if (mode_ == ITEM_LIST_MODE_JOB_CHANGE) return ProItemList4();
        if (mode_ == ITEM_LIST_MODE_SMITH) return ProItemList3();
        if (mode_ == ITEM_LIST_MODE_EGG_IN) return Pop();
        errLine_ = 2;
        // The returned screen is read before any key. On true this form has already been popped,
        // so the rest of the step must not run.
        if (dialog_ != null && ReturnToItemList()) return true;

        errLine_ = 3;
        int oldTab = tab_;
        switch (mode_)
        {
            case IETM_LIST_MODE_NORMAL:
                // Adding 2 modulo 3 steps back one tab without going negative: tab 0 goes to 2,
                // and tab 2 to 1.
                if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) tab_ = (tab_ + 2) % 3;
                else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) tab_ = (tab_ + 1) % 3;
                // Set on each step because the switch label belongs to the equipment tab alone,
                // where it toggles ShowsWearers.
                SetSoftLabel(tab_ == ITEM_LIST_TAB_EQUIP ? AppData.SOFT_KIRIKAE : AppData.SOFT_NONE, AppData.SOFT_MODORU);
                break;
            case ITEM_LIST_MODE_TEAM:
                // Left and right change the count here, so a team list stays on its power-up tab.
                StepItemsEach();
                break;
        }
        errLine_ = 4;
        if (tab_ != oldTab)
        {
            // The new tab may have fewer rows, so the cursor returns to the top before they are
            // loaded.
            select_ = 0;
            ItemRows = GetItemList(tab_);
        }
        SlipScrollControl(ItemRows.Size(), ItemListRows(), ITEM_LIST_ROW_H);

        errLine_ = 5;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (Lib.CheckLength(ItemRows, select_)) ChooseItemRow((object[])ItemRows.ElementAt(select_));
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE))
        {
            ShowsWearers = !ShowsWearers;
        }
        return true;
    }

    /// <summary>Left and right choose how many items each team member gets, from 1 to an even share of the maximum.</summary>
    void StepItemsEach()
    {
        // An even share can be below one item when the team outnumbers the maximum; one each stays the least.
        int max = Math.Max(1, apdat_.player_.GetItemMaxNum() / Math.Max(1, PowerUpTeam.Size()));
        // Both ends wrap. With a maximum of 99 and four members the share is 24: left from 1 gives
        // 24, and right from 24 gives 1. An empty team counts as one, which avoids dividing by
        // zero.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) ItemsEach = ItemsEach < 2 ? max : ItemsEach - 1;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) ItemsEach = ItemsEach + 1 > max ? 1 : ItemsEach + 1;
    }

    /// <summary>Reads the screen that has returned; true when the list closed in favour of the item's use.</summary>
    bool ReturnToItemList()
    {
        SubForm child = dialog_;
        // Cleared first, so that each returned screen is read only once.
        dialog_ = null;
        switch (child.type_)
        {
            case TYPE_FRIEND_PARAM_DETAIL:
                if (child.mode_ == FRIEND_PARAM_DETAIL_MODE_EQUIP) RecountWearers();
                break;
            case TYPE_DIALOG:
                // Only result 0 goes on to use the item. The id that AskUseItem stored serves as
                // an index into itemList_, so an item's id must equal its position there.
                if (child.result_ != 0 || !Lib.CheckLength(apdat_.itemList_, child.value1_)) break;
                // The list closes before the use screen opens, so that screen takes its place
                // instead of lying on top of it.
                Pop();
                Push(CreateUseDrugItem(apdat_.itemList_[child.value1_]));
                return true;
            case TYPE_FRIEND_LIST:
                // Remembers the friend list's member, which is passed on when the next item is
                // chosen.
                useItemHuman_ = child.itemUseHuman_;
                break;
        }
        return false;
    }

    void ChooseItemRow(object[] row)
    {
        errLine_ = 6;
        if ((int)row[0] == ITEM_ROW_EQUIP)
        {
            var e = (EquipData)row[1];
            Vector wearers = Wearers(e);
            if (wearers.Size() == 0)
            {
                Push(MakeDialog(LT("<0>を<br>装備している人はいません", e.name_)));
                return;
            }
            // Opened through OpenChild so that ReturnToItemList recounts the wearers afterwards.
            OpenChild(CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, wearers, 0));
            return;
        }
        var item = (ItemData)row[1];
        errLine_ = 7;
        // Power-ups branch off before the stock test below because team use needs more than one in
        // stock; ChoosePowerUp makes its own tests.
        if ((int)row[0] == ITEM_ROW_POWER_UP)
        {
            ChoosePowerUp(item);
            return;
        }
        if (item.GetNum() <= 0) return;
        errLine_ = 8;
        switch (item.type_)
        {
            case ItemData.TYPE_ITEM:
                Push(MakeDialog(LT("このアイテムは使えません")));
                break;
            case ItemData.TYPE_DRUG:
                if (IsCrewDrug(item))
                {
                    SubForm list = CreateUseItemFriendList(useItemHuman_, item);
                    // Applies only when a remembered member is a Character; with no member, or a
                    // monster, the friend list keeps its own starting value3_.
                    if (item.IsKnowUp() && useItemHuman_?.crew_ is Character) list.value3_ = 2;
                    OpenChild(list);
                }
                else
                {
                    AskUseItem(item);
                }
                break;
            case ItemData.TYPE_BIRTH:
            case ItemData.TYPE_NAME:
                OpenChild(CreateUseItemFriendList(useItemHuman_, item));
                break;
            case ItemData.TYPE_WHISTLE:
                ChooseWhistle(item);
                break;
        }
    }

    /// <summary>Drugs that act on one crew member; every other drug acts on the crew as a whole.</summary>
    static bool IsCrewDrug(ItemData item) => item.IsStarUp() || item.IsKnowUp();

    /// <summary>
    /// Keeps the child in dialog_ so that ReturnToItemList can read its outcome. A screen opened
    /// with Push alone, such as a plain message, reports nothing back.
    /// </summary>
    void OpenChild(SubForm child)
    {
        dialog_ = child;
        Push(child);
    }

    /// <summary>The yes/no question before an item for the whole crew; the answer carries the item's id.</summary>
    void AskUseItem(ItemData item)
    {
        SubForm ask = MakeDialog(LT("<0>を使用しますか", item.name_), BUTTONSTR_HAI_IIE);
        ask.value1_ = item.id_;
        OpenChild(ask);
    }

    void ChooseWhistle(ItemData item)
    {
        Player player = apdat_.player_;
        // The first obstacle found gives the message: a survey, then a pirate battle, then a
        // whistle still running. Having no current ship counts as no battle.
        if (Player.IsSurvey()) Push(MakeDialog(LT("測量中は追加できません")));
        else if (player.currentShip_ != null && player.currentShip_.IsPirateBattle()) Push(MakeDialog(LT("対戦中は追加できません")));
        else if (player.whistleTime_ > 0) Push(MakeDialog(LT("効果がありません")));
        else AskUseItem(item);
    }

    void ChoosePowerUp(ItemData item)
    {
        errLine_ = 9;
        if (mode_ == ITEM_LIST_MODE_TEAM)
        {
            // The stock must cover the whole team: five members at three each need 15, and with 14
            // the key does nothing.
            if (item.GetNum() >= PowerUpTeam.Size() * ItemsEach) Push(CreateTeamAddExp(PowerUpTeam, item, ItemsEach));
            return;
        }
        if (item.GetNum() <= 0) return;
        if (mode_ == ITEM_LIST_MODE_DIRECT)
        {
            // Direct use opens with the whole stock as the count, while a job change opens with 1.
            Push(PowerUpDetail(item, item.GetNum()));
            return;
        }
        OpenChild(CreateUseItemFriendList(useItemHuman_, item));
    }

    /// <summary>The crew detail screen of the focused member, opening on the count of items to use.</summary>
    SubForm PowerUpDetail(ItemData item, int count)
    {
        // Relies on useItemHuman_ being set, which the direct and job-change factories do before
        // the list exists.
        SubForm detail = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_USE_ITEM, OneMember(useItemHuman_), 0);
        detail.object_ = item;
        detail.processStep_ = USE_ITEM_COUNT;
        detail.selectX_ = count;
        detail.selectY_ = 0;
        return detail;
    }

    /// <summary>The smithy's special items: choosing one held item opens the second smithy screen.</summary>
    public bool ProItemList3()
    {
        errLine_ = 10;
        if (ItemRows.Size() == 0)
        {
            // The list is popped before the message is pushed, so closing the message does not
            // lead back to an empty list.
            Pop();
            Push(MakeDialog(LT("特殊なアイテムが必要です")));
            return true;
        }
        SlipScrollControl(ItemRows.Size(), ITEM_LIST_ROWS, ITEM_LIST_ROW_H);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            ItemData item = RowItem();
            if (item != null && item.GetNum() > 0) Push(CreateWharfSmith2(item));
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
        }
        return true;
    }

    /// <summary>The items of a job change for one member, on the item and power-up tabs.</summary>
    public bool ProItemList4()
    {
        errLine_ = 11;
        if (dialog_ != null && ReturnToItemList()) return true;
        int n = list2_.Length;
        int oldTab = tab_;
        // Adding n - 1 steps back without going negative. With the two tabs set by InitItemList,
        // left and right both lead to the other tab.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) JobChangeTab = (JobChangeTab + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) JobChangeTab = (JobChangeTab + 1) % n;
        tab_ = list2_[JobChangeTab];
        if (tab_ != oldTab)
        {
            select_ = 0;
            ItemRows = GetItemList(tab_);
        }
        SlipScrollControl(ItemRows.Size(), tab_ == ITEM_LIST_TAB_EQUIP ? ITEM_LIST_EQUIP_ROWS : ITEM_LIST_ROWS, ITEM_LIST_ROW_H);

        errLine_ = 12;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (!Lib.CheckLength(ItemRows, select_)) return true;
            var row = (object[])ItemRows.ElementAt(select_);
            // The stock test stands here for both tabs, so ChooseJobChangeItem can assume at least
            // one item.
            if (row[1] is ItemData item && item.GetNum() > 0) ChooseJobChangeItem(item, (int)row[0] == ITEM_ROW_POWER_UP);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
        }
        return true;
    }

    void ChooseJobChangeItem(ItemData item, bool powerUp)
    {
        errLine_ = 13;
        if (powerUp)
        {
            Push(PowerUpDetail(item, 1));
            return;
        }
        // Types without a case, such as the whistle and name items, do nothing in this list.
        switch (item.type_)
        {
            case ItemData.TYPE_BIRTH:
                OpenChild(CreateUseItemFriendList(useItemHuman_, item));
                break;
            case ItemData.TYPE_DRUG:
                if (!IsCrewDrug(item))
                {
                    AskUseItem(item);
                    break;
                }
                SubForm detail = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_USE_ITEM, OneMember(useItemHuman_), 0);
                detail.object_ = item;
                if (item.IsKnowUp())
                {
                    // A knowledge drug opens the detail screen on its second entry; the scroll is
                    // updated for two entries with one visible, so that it agrees with select_.
                    detail.select_ = 1;
                    detail.ScrollUpdate(2, 1, 1);
                }
                Push(detail);
                break;
            case ItemData.TYPE_ITEM:
                Push(MakeDialog(LT("このアイテムは使えません")));
                break;
        }
    }
}
