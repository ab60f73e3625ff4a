/// <summary>Feeding an egg of the farm: items and equipment are chosen and put in together, each pushing the egg's colour
/// points and hatching time; once it has taken all it needs, the growth item shortens the time and the countdown starts.</summary>
public partial class SubForm
{
    const int EGG_ITEM_TABS = 3;
    const int EGG_ITEM_TAB_POWER_UP = 2;
    const int EGG_ITEM_ROW_H = 24;
    const int EGG_ITEM_ROWS_SHOWN = 5;
    /// <summary>Frames a preview of an item's effect is shown, and the growth item takes to act.</summary>
    const int EGG_ITEM_PREVIEW_FRAMES = 21;
    /// <summary>Where the flying items enter the egg, in window points, and the frames of their flight.</summary>
    const int EGG_ENTRY_X = 32;
    const int EGG_ENTRY_Y = 113;
    const int EGG_FLIGHT_FRAMES = 5;
    /// <summary>
    /// Updates between the starts of two neighbouring items, so they enter the egg one after
    /// another.
    /// </summary>
    const int EGG_ITEM_DELAY_STEP = 5;
    const int SE_EGG_ITEM_IN = 24;
    const int EFFECT_EGG_ITEM_IN = 24;
    const int EFFECT_EGG_COLOR = 21;
    /// <summary>The preview: six colour changes, the time flag (1 shows the time change, 0 the talent mark) and the time change.</summary>
    const int PREVIEW_TIME_FLAG = 6;
    /// <summary>
    /// The last index of the preview, so the arrays are created with PREVIEW_TIME + 1 elements.
    /// </summary>
    const int PREVIEW_TIME = 7;
    const int EGG_GROW_USE = 0;
    const int EGG_GROW_START = 1;
    /// <summary>A hatching time at or below this cannot be shortened.</summary>
    const int EGG_MIN_HATCHING_TIME = 60;

    /// <summary>An item on its way into the egg: waiting out its delay, flying from its slot, then entering.</summary>
    sealed class FlyingItem(BaseDataExt item, int x, int y, int delay)
    {
        public const int WAITING = 0;
        public const int FLYING = 1;
        public const int ENTERING = 2;

        public readonly BaseDataExt Item = item;
        public readonly int StartX = x;
        public readonly int StartY = y;
        public int X = x;
        public int Y = y;
        public int Counter;
        public int Delay = delay;
        public int State = WAITING;
    }

    Egg FedEgg => object_ as Egg;

    /// <summary>In the choosing step, the items chosen and not yet put in, in the order chosen.</summary>
    Vector ChosenItems => ary2_;

    /// <summary>
    /// Null when the item list is too short to hold it, so callers check for null before using it.
    /// </summary>
    ItemData GrowthItem => Lib.CheckLength(apdat_.itemList_, ItemData.EX_ID_EGG_GROW_UP) ? apdat_.itemList_[ItemData.EX_ID_EGG_GROW_UP] : null;

    public static SubForm CreateInEggUseItem(Egg egg) => new(TYPE_EGG_IN_ITEM_LIST) { object_ = egg };

    public void InitEggInItemList()
    {
        tab_ = EGG_ITEM_TAB_POWER_UP;
        mode_ = ITEM_LIST_MODE_EGG_IN;
        ary1_ = GetItemList(tab_);
        // Holds plain items only while choosing. PutItemsInEgg replaces it with FlyingItem
        // records, and EggItemsDone puts an empty list back before choosing resumes.
        ary2_ = new Vector();
    }

    /// <summary>
    /// Three slots to a row, 23 points apart, with rows 21 apart: the fifth item, h = 4, is at 31,
    /// 40.
    /// </summary>
    static int[] SlotPosition(int h) => [8 + 23 * (h % 3), 19 + 21 * (h / 3)];

    public bool ProEggInItemList()
    {
        Egg egg = FedEgg;
        // Also closes the form once the countdown has started, since EggGrowMenu marks that by
        // setting hatchingStart_ to 0.
        if (egg == null || egg.hatchingStart_ == 0)
        {
            Pop();
            return true;
        }
        formMan_.DrawAllForms();
        if (processStep_ == IN_EGG_USE_ITEM_SELECT) SetSoftLabel(AppData.SOFT_TOUNYUU, AppData.SOFT_MODORU);
        else SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        // One handler runs per update. A handler that changes processStep_ hands over on the next
        // update.
        switch (processStep_)
        {
            case IN_EGG_USE_ITEM_SELECT: EggItemChoose(egg); break;
            case IN_EGG_USE_ITEM_ADD_EFFECT: EggItemsFly(egg); break;
            case IN_EGG_USE_ITEM_CHANGE_COLOR: EggColorChange(egg); break;
            case IN_EGG_USE_ITEM_END: EggItemsDone(egg); break;
            case IN_EGG_USE_ITEM_GROW: EggGrowMenu(egg); break;
            case IN_EGG_USE_ITEM_GROW_EFFECT: EggGrowEffect(egg); break;
        }
        return true;
    }

    void EggItemChoose(Egg egg)
    {
        // value1_ counts only while a preview is showing, and the preview disappears on the 21st
        // update after the item was chosen.
        if (list1_ != null && ++value1_ >= EGG_ITEM_PREVIEW_FRAMES)
        {
            value1_ = 0;
            list1_ = null;
        }
        // Adding one less than the number of tabs steps back without a negative remainder: tab 0
        // goes to 2.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) ChangeEggItemTab((tab_ + EGG_ITEM_TABS - 1) % EGG_ITEM_TABS);
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) ChangeEggItemTab((tab_ + 1) % EGG_ITEM_TABS);
        SlipScrollControl(ary1_.Size(), EGG_ITEM_ROWS_SHOWN, EGG_ITEM_ROW_H);

        // One action per update, with select ahead of back and back ahead of putting in.
        if (SelectPressed) ChooseEggItem(egg);
        else if (BackPressed) TakeBackEggItem();
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_TOUNYUU)) PutItemsInEgg(egg);
    }

    void ChangeEggItemTab(int tab)
    {
        tab_ = tab;
        // The lists of the tabs differ in length, so the cursor returns to the top instead of
        // pointing past the end.
        select_ = 0;
        ary1_ = GetItemList(tab_);
    }

    /// <summary>
    /// List entries are object arrays with the item at index 1. An empty tab gives null, which
    /// ChooseEggItem ignores.
    /// </summary>
    BaseDataExt SelectedEggItem => Lib.CheckLength(ary1_, select_) ? ((object[])ary1_.ElementAt(select_))[1] as BaseDataExt : null;

    void ChooseEggItem(Egg egg)
    {
        BaseDataExt item = SelectedEggItem;
        // With a need of 3, a third item is accepted while 2 are chosen and a fourth is refused.
        if (item == null || egg.GetHatchingNeedNum(ChosenItems) <= ChosenItems.Size() || item.GetNum() < 1) return;
        // The stock is reduced on choosing, not on putting in, so GetNum() already excludes what
        // is chosen and the same item can be picked again only while some is left. TakeBackEggItem
        // returns the unit.
        item.Add(-1);
        value1_ = 0;
        list1_ = EggItemPreview(item);
        ChosenItems.AddElement(item);
    }

    static int[] EggItemPreview(BaseDataExt item)
    {
        var preview = new int[PREVIEW_TIME + 1];
        (int[] colors, int time, bool starUp) = item switch
        {
            ItemData i => (i.eggColor_, i.eggHatchingTime_, i.IsStarUp()),
            EquipData e => (e.eggColor_, e.eggHatchingTime_, false),
            _ => (null, 0, false),
        };
        preview[PREVIEW_TIME_FLAG] = starUp ? 0 : 1;
        if (colors == null) return preview;
        // Bounded by both lengths, so a shorter colour table leaves the remaining changes at 0.
        for (int k = 0; k < EGG_COLORS && k < colors.Length; k++) preview[k] = colors[k];
        preview[PREVIEW_TIME] = time;
        return preview;
    }

    void TakeBackEggItem()
    {
        Vector chosen = ChosenItems;
        // The form closes by back only when nothing is chosen, so no unit already taken from stock
        // is lost. Otherwise each press returns the latest item.
        if (chosen.Size() == 0)
        {
            Pop();
            return;
        }
        var last = (BaseDataExt)chosen.ElementAt(chosen.Size() - 1);
        last.Add(1);
        chosen.RemoveElementAt(chosen.Size() - 1);
    }

    void PutItemsInEgg(Egg egg)
    {
        Vector chosen = ChosenItems;
        if (chosen.Size() == 0)
        {
            Push(MakeDialog(LT("投入素材を<br>設定してください")));
            return;
        }
        list1_ = null;
        var records = new Vector();
        int n = chosen.Size();
        for (int h = 0; h < n; h++)
        {
            var item = (BaseDataExt)chosen.ElementAt(h);
            int[] slot = SlotPosition(h);
            // The last chosen item flies first: with three items the delays are 15, 10 and 5.
            records.AddElement(new FlyingItem(item, slot[0], slot[1], EGG_ITEM_DELAY_STEP * (n - h)));
            // The rank rises at once, while colours, count and time wait until the item enters the
            // egg in FeedEgg.
            if (item is ItemData i && i.IsStarUp()) egg.AddRank();
        }
        ary2_ = records;
        // Read after the ranks and before any feeding, so EggItemsFly can tell whether feeding
        // changed the egg's image.
        value2_ = egg.GetImgIndex();
        processStep_ = IN_EGG_USE_ITEM_ADD_EFFECT;
    }

    void EggItemsFly(Egg egg)
    {
        Vector records = ary2_;
        // Runs backwards because finished records are removed inside the loop, and removal shifts
        // only those already handled.
        for (int i = records.Size() - 1; i >= 0; i--)
        {
            var r = (FlyingItem)records.ElementAt(i);
            switch (r.State)
            {
                case FlyingItem.WAITING:
                    if (--r.Delay < 0)
                    {
                        r.Delay = 0;
                        r.State = FlyingItem.FLYING;
                    }
                    break;
                case FlyingItem.FLYING:
                    // Counter values 1 to 5 move the item, the fifth being the end of the flight.
                    // The sixth update finds old at 5 and switches to entering, with the sound.
                    int old = r.Counter++;
                    if (old < EGG_FLIGHT_FRAMES)
                    {
                        r.X = Graph.Easing(r.StartX, EGG_ENTRY_X, EGG_FLIGHT_FRAMES, r.Counter, 0);
                        r.Y = Graph.Easing(r.StartY, EGG_ENTRY_Y, EGG_FLIGHT_FRAMES, r.Counter, 0);
                    }
                    else if (old == EGG_FLIGHT_FRAMES)
                    {
                        r.State = FlyingItem.ENTERING;
                        r.Counter = 0;
                        apdat_.PlaySe(SE_EGG_ITEM_IN);
                    }
                    break;
                case FlyingItem.ENTERING:
                    // The item feeds the egg only after its entry effect has played past its last
                    // frame; this break leaves the switch, and the other records go on.
                    if (++r.Counter <= AppData.GetEffectMaxFrame(EFFECT_EGG_ITEM_IN)) break;
                    FeedEgg(egg, r.Item);
                    records.RemoveElementAt(i);
                    break;
            }
        }
        // The step ends only when all items have been fed, so the image is compared once for the
        // whole batch.
        if (records.Size() > 0) return;
        if (egg.GetImgIndex() != value2_)
        {
            frame_ = 0;
            apdat_.PlaySe(SE_HATCH);
            processStep_ = IN_EGG_USE_ITEM_CHANGE_COLOR;
        }
        else processStep_ = IN_EGG_USE_ITEM_END;
    }

    /// <summary>The item acts on the egg as it enters: its colours, one more item counted, then its time.</summary>
    static void FeedEgg(Egg egg, BaseDataExt item)
    {
        (int[] colors, int time) = item switch
        {
            ItemData i => (i.eggColor_, i.eggHatchingTime_),
            EquipData e => (e.eggColor_, e.eggHatchingTime_),
            _ => (null, 0),
        };
        // An item without colours skips the loop but still counts as fed and still changes the
        // time.
        for (int k = 0; colors != null && k < colors.Length && k < EGG_COLORS; k++) egg.AddParam(k, colors[k]);
        egg.growItemCount_++;
        egg.AddHatchingTime(time);
    }

    void EggColorChange(Egg egg)
    {
        frame_++;
        // value2_ keeps the old image index until the second frame of the effect, then takes the
        // new one.
        if (frame_ == 2) value2_ = egg.GetImgIndex();
        if (frame_ < AppData.GetEffectMaxFrame(EFFECT_EGG_COLOR)) return;
        frame_ = 0;
        processStep_ = IN_EGG_USE_ITEM_END;
    }

    void EggItemsDone(Egg egg)
    {
        // Asked without a list, after the batch has been fed. An egg that still needs items goes
        // back to choosing with an empty list, otherwise the growth menu opens.
        if (egg.GetHatchingNeedNum() >= 1)
        {
            ary2_ = new Vector();
            processStep_ = IN_EGG_USE_ITEM_SELECT;
            return;
        }
        SetUpGrowMenu();
        processStep_ = IN_EGG_USE_ITEM_GROW;
    }

    /// <summary>The cursor rests on the growth item while any is held, else on starting the countdown.</summary>
    void SetUpGrowMenu()
    {
        // A missing growth item compares as false, the same as holding none.
        bool held = GrowthItem?.GetNum() >= 1;
        // The number of growth items to use, 0 or 1. It multiplies the time in EggGrowMenu and is
        // what EggGrowEffect takes from stock.
        selectX_ = held ? 1 : 0;
        selectY_ = held ? EGG_GROW_USE : EGG_GROW_START;
    }

    void EggGrowMenu(Egg egg)
    {
        if (UpOrDown) selectY_ = 1 - selectY_;
        if (!SelectPressed) return;
        if (selectY_ == EGG_GROW_START)
        {
            // The species is fixed here, when the countdown starts, and the hatching scene later
            // only creates the monster from the egg.
            egg.DecideMonster();
            egg.hatchingStart_ = 0;
            RunFixEvent(FixEvent.EV_EGG_SHOP_HATCHING_START);
            Pop();
            return;
        }
        ItemData growth = GrowthItem;
        if (growth == null || growth.GetNum() < 1) return;
        // A time of 60 is refused and 61 is still accepted. Nothing has been used up at this
        // point.
        if (egg.GetHatchingTime() <= EGG_MIN_HATCHING_TIME)
        {
            Push(MakeDialog(LT("効果がありません")));
            return;
        }
        value1_ = 0;
        list1_ = new int[PREVIEW_TIME + 1];
        list1_[PREVIEW_TIME_FLAG] = 1;
        // Kept in the preview array so that the change shown is the same one EggGrowEffect
        // applies.
        list1_[PREVIEW_TIME] = selectX_ * growth.eggHatchingTime_;
        processStep_ = IN_EGG_USE_ITEM_GROW_EFFECT;
    }

    void EggGrowEffect(Egg egg)
    {
        if (++value1_ < EGG_ITEM_PREVIEW_FRAMES) return;
        // The time and the stock change together at the end of the preview, and the value must be
        // read before list1_ is cleared.
        egg.AddHatchingTime(list1_[PREVIEW_TIME]);
        GrowthItem?.Add(-selectX_);
        list1_ = null;
        value1_ = 0;
        // Run again because the last growth item may just have been used, in which case the cursor
        // moves to starting the countdown.
        SetUpGrowMenu();
        processStep_ = IN_EGG_USE_ITEM_GROW;
    }
}
