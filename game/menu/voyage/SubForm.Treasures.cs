/// <summary>The treasure screens: a level's reward shown and applied, the list of found treasures where the player feeds
/// them toward their next level, and the notice that an improvement has finished.</summary>
public partial class SubForm
{
    const int TREASURE_PRIZE_JINGLE = 28;
    const int TREASURE_LV_UP_SE = 26;
    const int TREASURE_SLIDE_FRAMES = 10;

    /// <summary>The treasure list shows columns of two cells, 58 points apart; at least eight cells, always a whole column.</summary>
    const int TREASURE_CELLS_MIN = 8;
    const int TREASURE_CELLS_SHOWN = 8;
    const int TREASURE_CELLS_DRAWN = 10;
    const int TREASURE_COLUMN_W = 58;
    const int TREASURE_ROWS = 2;

    /// <summary>Consecutive key repeats after which the amount to pay grows in bigger steps.</summary>
    const int TREASURE_FAST_REPEATS = 19;
    const int TREASURE_MONEY_STEP = 100;

    // The treasure-effect screen's subject.
    Treasure PrizeTreasure { get => (Treasure)object_; set => object_ = value; }
    /// <summary>The level's reward {get type, a, b}.</summary>
    int[] TreasureGain { get => list1_; set => list1_ = value; }

    // The treasure list's scratch fields.
    /// <summary>The amount the player is about to pay toward the next level.</summary>
    int TreasurePayment { get => value1_; set => value1_ = value; }
    /// <summary>Consecutive left or right repeats while choosing the amount.</summary>
    int TreasureRepeats { get => value2_; set => value2_ = value; }

    // The level-up notice's scratch field.
    bool TreasureSoundPlayed { get => value1_ != 0; set => value1_ = value ? 1 : 0; }

    public static SubForm CreateTreasurePrize(Treasure t, int[] getList)
    {
        var form = new SubForm(TYPE_TREASURE_PRIZE);
        form.PrizeTreasure = t;
        form.TreasureGain = getList;
        return form;
    }

    public static SubForm CreateTreasureLvUpDialog(Treasure t) => new(TYPE_TREASURE_LV_UP_DIALOG) { treasure_ = t };

    public void InitTreasurePrize()
    {
        int[] gain = TreasureGain;
        int row = gain[0] switch
        {
            Treasure.GET_TYPE_CHIP => CountedRow(gain[2]),
            Treasure.GET_TYPE_STAMINA => GAIN_MESSAGE_STAMINA,
            Treasure.GET_TYPE_RESOURCES => GAIN_MESSAGE_RESOURCES,
            Treasure.GET_TYPE_SHIP_SPEED => GAIN_MESSAGE_SHIP_SPEED,
            Treasure.GET_TYPE_ALL_STATE => GAIN_MESSAGE_PARAMETER,
            _ => GAIN_MESSAGE_COUNTED,
        };
        eventText_ = StringUtil.Replace(apdat_.evMessageList_[row], PrizeTreasure.GetReplaceParam());
        SetEvent(EVENT_IN_SHIP);
        jingle_ = TREASURE_PRIZE_JINGLE;
    }

    public bool ProTreasurePrize()
    {
        formMan_.DrawAllForms();
        frame_++;
        if (frame_ < GAIN_KEY_FRAME || !GainConfirmed()) return true;
        ApplyTreasureGain(TreasureGain);
        return Pop();
    }

    static void ApplyTreasureGain(int[] gain)
    {
        Player player = apdat_.player_;
        switch (gain[0])
        {
            case Treasure.GET_TYPE_CHIP: apdat_.shipInChipModel_[gain[1]].Add(gain[2]); break;
            case Treasure.GET_TYPE_STAMINA: player.AddStaminaExAdd(gain[1]); break;
            case Treasure.GET_TYPE_RESOURCES: player.resourcesAdd_ += gain[1]; break;
            // A faster ship is one step faster, whatever the level's numbers say.
            case Treasure.GET_TYPE_SHIP_SPEED: player.shipAddSpeed_++; break;
            case Treasure.GET_TYPE_ALL_STATE: player.paramAdd_[gain[1]] += gain[2]; break;
        }
    }

    public void DrawTreasurePrize(Graphics g)
    {
        int[] gain = TreasureGain;
        (int index, int value) = gain[0] switch
        {
            Treasure.GET_TYPE_CHIP => (gain[1], gain[2]),
            Treasure.GET_TYPE_STAMINA or Treasure.GET_TYPE_RESOURCES => (0, gain[1]),
            _ => (0, 0),
        };
        DrawGetBox(g, LT("<0> の効果", PrizeTreasure.name_), true, gain[0], index, value);
    }

    public void InitTreasureList()
    {
        var growing = new Vector();
        var finished = new Vector();
        foreach (Treasure t in apdat_.treasureList_)
        {
            t.newDelete_ = Lib.NO;
            if (t.find_ == 1) continue;
            (t.IsLvMax() ? finished : growing).AddElement(t);
        }
        TreasureSort(growing);
        TreasureSort(finished);
        for (int i = 0; i < finished.Size(); i++) growing.AddElement(finished.ElementAt(i));
        ary1_ = growing;
        RunEvent(FixEvent.EV_FIRST_OPEN_TREASURE);
    }

    /// <summary>Sorts treasures by their sort key; treasures with equal keys keep their order.</summary>
    public static void TreasureSort(Vector v)
    {
        for (int i = 0; i < v.Size() - 1; i++)
        {
            for (int j = v.Size() - 1; j > i; j--)
            {
                if (((Treasure)v.ElementAt(i)).sortID_ <= ((Treasure)v.ElementAt(j)).sortID_) continue;
                object swap = v.ElementAt(i);
                v.SetElementAt(v.ElementAt(j), i);
                v.SetElementAt(swap, j);
            }
        }
    }

    /// <summary>The list's cells: every treasure, padded with empty cells to at least eight and to whole columns.</summary>
    int TreasureCellCount()
    {
        int n = Math.Max(ary1_.Size(), TREASURE_CELLS_MIN);
        return n + n % TREASURE_ROWS;
    }

    /// <summary>The treasure of a cell, or null for an empty cell.</summary>
    Treasure TreasureAt(int cell) => cell >= 0 && cell < ary1_.Size() ? (Treasure)ary1_.ElementAt(cell) : null;

    public bool ProTreasureList()
    {
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case TREASURE_LIST_SELECT: StepTreasureSelect(); break;
            case TREASURE_LIST_LV_UP: StepTreasurePayment(); break;
            case TREASURE_LIST_PARAM: StepTreasureEffects(); break;
        }
        return true;
    }

    void StepTreasureSelect()
    {
        SetSoftLabel(AppData.SOFT_KOUKA, AppData.SOFT_MODORU);
        SlipHorizontallScrollControl(TreasureCellCount(), TREASURE_CELLS_SHOWN, TREASURE_COLUMN_W, TREASURE_ROWS);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            Treasure t = TreasureAt(select_);
            if (t == null || t.IsLvMax() || t.lvupStart_ == Lib.YES) return;
            TreasurePayment = 0;
            TreasureRepeats = 0;
            processStep_ = TREASURE_LIST_LV_UP;
            SetSoftLabel(AppData.SOFT_SAIDAI, AppData.SOFT_MODORU);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KOUKA))
        {
            processStep_ = TREASURE_LIST_PARAM;
            SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        }
    }

    void StepTreasurePayment()
    {
        SetSoftLabel(AppData.SOFT_SAIDAI, AppData.SOFT_MODORU);
        Treasure t = TreasureAt(select_);
        int[] cost = t.GetInfo().costInfo_;
        long limit = Math.Min(TreasureOwned(cost), t.GetCostMax());
        if (apdat_.IsPushSoftLabel(AppData.SOFT_SAIDAI)) TreasurePayment = (int)limit;
        else ChangeTreasurePayment(cost[0] == Treasure.COST_TYPE_MONEY, (int)limit);

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            PayTreasure(t, cost, TreasurePayment);
            processStep_ = TREASURE_LIST_SELECT;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = TREASURE_LIST_SELECT;
    }

    /// <summary>What the player holds of the kind a treasure's level costs.</summary>
    static long TreasureOwned(int[] cost)
    {
        Player player = apdat_.player_;
        return cost[0] switch
        {
            Treasure.COST_TYPE_MONEY => player.GetMoney(),
            Treasure.COST_TYPE_RESOURCES => player.GetResearchPoint(Player.POINT_RESOURCES),
            Treasure.COST_TYPE_MEDAL => player.GetResearchPoint(Player.POINT_MEDAL),
            Treasure.COST_TYPE_FOOD => apdat_.itemList_[cost[1]].GetNum(),
            _ => 0,
        };
    }

    /// <summary>The left and right keys step the amount, faster the longer they repeat, wrapping between 0 and the limit.</summary>
    void ChangeTreasurePayment(bool money, int limit)
    {
        bool left = canvas_.CheckKeyRepeat(Canvas.KEY_LEFT);
        bool right = !left && canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT);
        if (!left && !right)
        {
            TreasureRepeats = 0;
            return;
        }
        int held = TreasureRepeats++;
        int step = held < TREASURE_FAST_REPEATS ? 1 : (held + 1) / 20 * 5;
        if (money) step *= TREASURE_MONEY_STEP;
        long amount = TreasurePayment + (left ? -step : step);
        if (amount < 0)
        {
            amount = limit;
            TreasureRepeats = 0;
        }
        else if (amount > limit)
        {
            amount = 0;
            TreasureRepeats = 0;
        }
        TreasurePayment = (int)amount;
    }

    /// <summary>Takes the amount from the player, notes it on the treasure and starts the improvement once all is paid.</summary>
    static void PayTreasure(Treasure t, int[] cost, int amount)
    {
        string receipt = TreasureReceipt(cost, amount);
        if (amount > 0 && Lib.CheckLength(apdat_.eventList_, FixEvent.EV_TREASUER_LV_UP_RECEIPT))
        {
            apdat_.eventList_[FixEvent.EV_TREASUER_LV_UP_RECEIPT].ExeTutorial(-99, 0, receipt);
        }
        t.subCost_ += amount;
        if (t.StartLvUp()) RunEvent(FixEvent.EV_TREASUER_LV_UP_START);
    }

    /// <summary>Pays the amount and answers the receipt's text: what was paid, a tab, and how much.</summary>
    static string TreasureReceipt(int[] cost, int amount)
    {
        Player player = apdat_.player_;
        switch (cost[0])
        {
            case Treasure.COST_TYPE_MONEY:
                player.AddMoney(2, -amount);
                return LT("お金") + "\t" + AppData.CommaSeparate(amount) + (Jp() ? "G" : "");
            case Treasure.COST_TYPE_RESOURCES:
            case Treasure.COST_TYPE_MEDAL:
                int kind = cost[0] == Treasure.COST_TYPE_RESOURCES ? Player.POINT_RESOURCES : Player.POINT_MEDAL;
                player.AddResearchPoint(0, kind, -amount);
                return Player.GetPointName(kind) + "\t" + LT("<0>個", amount);
            case Treasure.COST_TYPE_FOOD:
                ItemData item = apdat_.itemList_[cost[1]];
                item.Add(-amount);
                return item.GetName() + "\t" + LT("<0>個", amount);
            default:
                return "";
        }
    }

    void StepTreasureEffects()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = TREASURE_LIST_SELECT;
    }

    public bool ProTreasureLvUpDialog()
    {
        formMan_.DrawAllForms();
        if (processStep_ == 0)
        {
            if (!TreasureSoundPlayed)
            {
                TreasureSoundPlayed = true;
                apdat_.PlaySe(TREASURE_LV_UP_SE);
            }
            if (frame_ < TREASURE_SLIDE_FRAMES - 1)
            {
                windowAddX_ = Graph.Easing(-240, 0, TREASURE_SLIDE_FRAMES, frame_ + 1, 100);
                frame_++;
                return true;
            }
            windowAddX_ = 0;
            processStep_ = 1;
            return true;
        }
        if (!GainConfirmed()) return true;

        Treasure t = treasure_;
        t.lvupStart_ = Lib.NO;
        t.lvupTime_ = 0;
        t.subCost_ = 0;
        t.lv_++;
        PushFollowing(t.GetGetEvent());
        return Pop();
    }
}
