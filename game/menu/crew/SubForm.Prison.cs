/// <summary>The prisoner list: captured enemies in the ship's prisons or from a quest, each recruited, released or
/// handed over for its bounty; at a bounty office all ticked ones at once, and a quest's catch moved to the ship.</summary>
public partial class SubForm
{
    const int PRISON_ROWS_SHOWN = 5;
    const int PRISON_ROW = 24;
    const int PRISON_COLUMNS = 3;
    const int BASE_CITY_ID = 0;
    const int PRISON_CHOICE_JOIN = 0;
    const int PRISON_CHOICE_LET_GO = 1;

    // The place of a prisoner: storey index and prison index, or nothing for a quest's catch.
    const int PLACE_STOREY = 0;
    const int PLACE_PRISON = 1;

    // The prisoner list's scratch fields.
    int PrisonChoice { get => value1_; set => value1_ = value; }
    int PrisonColumn { get => value2_; set => value2_ = value; }

    public static SubForm CreateQuestClearPrizon(Vector list) =>
        new(TYPE_PRIZON_CREW_LIST) { ary1_ = list, ary2_ = list, mode_ = PRIZON_CREW_MODE_QUEST };

    public static SubForm CreatVisitCityPrizon() => new(TYPE_PRIZON_CREW_LIST) { mode_ = PRIZON_CREW_MODE_CITY };

    public static SubForm CreatePrizonShop() => new(TYPE_PRIZON_CREW_LIST) { mode_ = PRIZON_CREW_MODE_SHOP };

    static Crew PrisonerOf(object row) => (Crew)((object[])row)[0];

    /// <summary>The prisoner whose recruit waits for the farewell list to make room, or null.</summary>
    Crew recruitAwaitingRoom_;

    static int[] PrisonPlaceOf(object row) => (int[])((object[])row)[1];

    static sbyte[] TickOf(object row) => (sbyte[])((object[])row)[2];

    static object[] PrisonerRow(Crew crew, int[] place) => [crew, place, new[] { Lib.YES }];

    /// <summary>Bounty mode: prisoners can be handed over, with check boxes for handing over several at once.</summary>
    bool IsBountyMode() => isBase_ == 0 && apdat_.player_.currentShip_ != null;

    bool IsCommandRow(int i) => i == 0 && (mode_ != PRIZON_CREW_MODE_NORMAL || isBase_ == 0);

    public void InitPrizonCrewList()
    {
        Player player = apdat_.player_;
        WorldVehicle ship = player.currentShip_;
        isBase_ = 1;
        bool atBase = ship != null && ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY && ship.GetCity()?.id_ == BASE_CITY_ID;
        if (atBase || ship == null || mode_ == PRIZON_CREW_MODE_SHOP) isBase_ = 0;

        switch (mode_)
        {
            case PRIZON_CREW_MODE_QUEST:
                Vector caught = ary2_ ?? new Vector();
                ary1_ = new Vector();
                ary1_.AddElement(null);
                foreach (object crew in caught) ary1_.AddElement(PrisonerRow((Crew)crew, []));
                break;
            case PRIZON_CREW_MODE_CITY:
                ary1_ = new Vector();
                ary1_.AddElement(null);
                if (ship != null) AddShipPrisoners(ary1_);
                break;
            default:
                ary1_ = new Vector();
                if (ship == null) break;
                AddShipPrisoners(ary1_);
                while (ary1_.Size() < player.prizonCrewMax_) ary1_.AddElement(null);
                if (isBase_ == 0) ary1_.InsertElementAt(null, 0);
                break;
        }
    }

    /// <summary>The prisoners storey by storey, prison by prison, in their order in each prison.</summary>
    void AddShipPrisoners(Vector rows)
    {
        ShipInMap[] storeys = apdat_.player_.currentShip_.ship_.inMap_;
        for (int s = 0; s < storeys.Length; s++)
        {
            Vector prisons = storeys[s].prisonChips_;
            for (int p = 0; p < prisons.Size(); p++)
            {
                Vector held = ((ShipInChip)prisons.ElementAt(p)).building_.captureCrew_;
                foreach (object crew in held) rows.AddElement(PrisonerRow((Crew)crew, [s, p]));
            }
        }
    }

    bool HasPrisonerRow()
    {
        foreach (object row in ary1_)
        {
            if (row != null) return true;
        }
        return false;
    }

    public bool ProPrizonCrewList()
    {
        if (mode_ == PRIZON_CREW_MODE_NORMAL || mode_ == PRIZON_CREW_MODE_SHOP)
        {
            string refusal = apdat_.player_.currentShip_ == null ? "船がありません" : !HasPrisonerRow() ? "牢屋に囚人がいません" : null;
            if (refusal != null)
            {
                Pop();
                Push(LT(refusal));
                return true;
            }
        }
        switch (processStep_)
        {
            case PRIZON_CREW_LIST_SELECT: return StepPrisonList();
            case PRIZON_CREW_LIST_FRIEND: StepPrisonerMenu(); break;
            case PRIZON_CREW_LIST_TO_MONEY:
            case PRIZON_CREW_LIST_TO_SHIP: return StepPrisonAll();
        }
        return true;
    }

    bool StepPrisonList()
    {
        if (recruitAwaitingRoom_ != null && ResumeRecruitOnceRoomIsMade()) return true;
        if (!HasPrisonerRow()) return Pop();
        bool ship = apdat_.player_.currentShip_ != null;
        if (mode_ == PRIZON_CREW_MODE_QUEST) SetSoftLabel(ship ? AppData.SOFT_ROUYA : AppData.SOFT_NONE, ship ? AppData.SOFT_HUNEHE : AppData.SOFT_SEISAN);
        else SetSoftLabel(AppData.SOFT_KIRIKAE, AppData.SOFT_MODORU);
        SlipScrollControl(ary1_.Size(), PRISON_ROWS_SHOWN, PRISON_ROW);
        object focused = Lib.CheckLength(ary1_, select_) ? ary1_.ElementAt(select_) : null;
        if (IsBountyMode() && focused != null && (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)))
        {
            sbyte[] tick = TickOf(focused);
            tick[0] = tick[0] == Lib.YES ? Lib.NO : Lib.YES;
        }

        bool settle = apdat_.IsPushSoftLabel(AppData.SOFT_SEISAN);
        bool select = canvas_.CheckKeyPulse(Canvas.KEY_SELECT);
        if (!settle && !select)
        {
            if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
            if (apdat_.IsPushSoftLabel(AppData.SOFT_ROUYA)) Push(new SubForm(TYPE_PRIZON_CREW_LIST));
            else if (apdat_.IsPushSoftLabel(AppData.SOFT_HUNEHE)) AskMoveToShip();
            else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) PrisonColumn = (PrisonColumn + 1) % PRISON_COLUMNS;
            return true;
        }
        if (select && focused != null)
        {
            PrisonChoice = PRISON_CHOICE_JOIN;
            processStep_ = PRIZON_CREW_LIST_FRIEND;
            return true;
        }
        if (select && !IsCommandRow(select_)) return true;
        if (isBase_ == 1 && apdat_.player_.currentShip_ != null)
        {
            AskMoveToShip();
            return true;
        }
        if (IsBountyMode() && TickedCount() == 0) return true;
        string lead = IsBountyMode() ? "チェックした敵を<br>" : "";
        dialog_ = MakeGivingUpQuestion(LT(lead + " まとめて賞金と交換します"));
        Push(dialog_);
        processStep_ = PRIZON_CREW_LIST_TO_MONEY;
        return true;
    }

    void AskMoveToShip()
    {
        dialog_ = MakeDialog(LT("まとめて船へ移します<br><co=128,128,128>※拠点に連れていきましょう※</co>"), BUTTONSTR_HAI_IIE);
        Push(dialog_);
        processStep_ = PRIZON_CREW_LIST_TO_SHIP;
    }

    int TickedCount()
    {
        int n = 0;
        foreach (object row in ary1_)
        {
            if (row != null && TickOf(row)[0] != Lib.NO) n++;
        }
        return n;
    }

    void StepPrisonerMenu()
    {
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            dialog_ = null;
            if (answer == 0)
            {
                if (PrisonChoice == PRISON_CHOICE_LET_GO) LetPrisonerGo(select_);
                else
                {
                    recruitAwaitingRoom_ = PrisonerOf(ary1_.ElementAt(select_));
                    Push(CreateFriendGoodBye());
                }
            }
            processStep_ = PRIZON_CREW_LIST_SELECT;
            return;
        }
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        formMan_.DrawAllForms();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) PrisonChoice = 1 - PrisonChoice;
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = PRIZON_CREW_LIST_SELECT;
            return;
        }
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return;
        if (PrisonChoice == PRISON_CHOICE_JOIN)
        {
            RecruitPrisoner(select_);
            return;
        }
        string ask = isBase_ == 1 ? "逃がしますか" : "清算しますか";
        dialog_ = MakeGivingUpQuestion(LT("仲間にせず<br>" + ask));
        Push(dialog_);
    }

    /// <summary>Back from the farewell list: once a hand has left, the recruit the player asked for goes ahead, so a
    /// hand is never parted with for nobody; false when nobody left and the list goes on as it was.</summary>
    bool ResumeRecruitOnceRoomIsMade()
    {
        Crew waiting = recruitAwaitingRoom_;
        recruitAwaitingRoom_ = null;
        object row = Lib.CheckLength(ary1_, select_) ? ary1_.ElementAt(select_) : null;
        if (row == null || PrisonerOf(row) != waiting || !apdat_.player_.IsCrewAddCheck()) return false;
        RecruitPrisoner(select_);
        return true;
    }

    void RecruitPrisoner(int index)
    {
        Player player = apdat_.player_;
        var c = (Character)PrisonerOf(ary1_.ElementAt(index));
        long price = c.GetPrizeFriendPrice();
        int medals = c.GetFriendMedalCost();
        // The price is checked first: asking a full crew to part with someone for a prisoner it cannot pay for
        // would cost a hand for nothing.
        if (player.money_ >= price && player.GetResearchPoint(Player.POINT_MEDAL) >= medals && !player.IsCrewAddCheck())
        {
            dialog_ = MakeDialog(LT("これ以上船員を増やせません\n船員と別れますか"), BUTTONSTR_HAI_IIE);
            Push(dialog_);
            return;
        }
        processStep_ = PRIZON_CREW_LIST_SELECT;
        if (player.money_ < price)
        {
            apdat_.eventList_[FixEvent.EV_NO_MONEY].ExeEvent();
            return;
        }
        if (player.GetResearchPoint(Player.POINT_MEDAL) < medals)
        {
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, medals));
            return;
        }
        TakePrisonerOut(index);
        player.AddMoney(Player.MONEY_TYPE_OTHER, -price);
        player.AddResearchPoint(0, Player.POINT_MEDAL, -medals);
        Push(CreateDecideNewFriend(c));
    }

    /// <summary>Release where nothing is paid, else the hand-over for the bounty and the influence.</summary>
    void LetPrisonerGo(int index)
    {
        Crew crew = PrisonerOf(ary1_.ElementAt(index));
        long bounty = crew is Character c ? c.GetPrizePrice() : 0;
        int influence = crew.GoodByePow();
        TakePrisonerOut(index);
        if (isBase_ == 1) return;
        Player player = apdat_.player_;
        player.AddMoney(Player.MONEY_TYPE_OTHER, bounty);
        player.worldPow_ += influence;
        Push(BountyMessage(bounty, influence));
    }

    string BountyMessage(long bounty, int influence) =>
        StringUtil.Replace(BASE_DIALOG_TEXT, AppData.CommaSeparate(bounty) + "\t" + Dec(influence));

    /// <summary>Takes the prisoner of the row out of its prison (and out of the quest's catch), and the row out of the
    /// list, which keeps its length with an empty row at the end.</summary>
    void TakePrisonerOut(int index)
    {
        object row = ary1_.ElementAt(index);
        Crew crew = PrisonerOf(row);
        LeavePrison(row);
        // The quest's catch is the saved event that opened the screen: a prisoner who has left it must not come back.
        ary2_?.RemoveElement(crew);
        ary1_.RemoveElementAt(index);
        ary1_.AddElement(null);
    }

    void LeavePrison(object row)
    {
        int[] place = PrisonPlaceOf(row);
        WorldVehicle ship = apdat_.player_.currentShip_;
        if (place.Length == 0 || ship == null) return;
        var prison = (ShipInChip)ship.ship_.inMap_[place[PLACE_STOREY]].prisonChips_.ElementAt(place[PLACE_PRISON]);
        prison.building_.captureCrew_.RemoveElement(PrisonerOf(row));
    }

    bool StepPrisonAll()
    {
        if (dialog_ == null) return true;
        int answer = dialog_.result_;
        dialog_ = null;
        int step = processStep_;
        processStep_ = PRIZON_CREW_LIST_SELECT;
        if (answer != 0) return true;
        return step == PRIZON_CREW_LIST_TO_MONEY ? HandOverTicked() : MovePrisonersToShip();
    }

    /// <summary>Every ticked prisoner for its bounty, totalled in 64 bits. A quest's catch stays listed until each captive
    /// has gone somewhere; other lists close.</summary>
    bool HandOverTicked()
    {
        long total = 0;
        int influence = 0;
        bool ship = apdat_.player_.currentShip_ != null;
        for (int i = ary1_.Size() - 1; i >= 0; i--)
        {
            object row = ary1_.ElementAt(i);
            if (row == null || TickOf(row)[0] == Lib.NO) continue;
            Crew crew = PrisonerOf(row);
            if (crew is Character c) total += c.GetPrizePrice();
            influence += crew.GoodByePow();
            if (mode_ == PRIZON_CREW_MODE_QUEST) TakePrisonerOut(i);
            else if (ship) LeavePrison(row);
        }
        Player player = apdat_.player_;
        player.AddMoney(Player.MONEY_TYPE_OTHER, total);
        player.worldPow_ += influence;
        Push(BountyMessage(total, influence));
        if (mode_ == PRIZON_CREW_MODE_QUEST) return true;
        return Pop();
    }

    /// <summary>The prisoners fill the prisons with room, the last of the list first; the rest lie on the deck until the
    /// crew carry them in.</summary>
    bool MovePrisonersToShip()
    {
        var remaining = new List<Crew>();
        foreach (object row in ary1_)
        {
            if (row != null) remaining.Add(PrisonerOf(row));
        }
        Ship ship = apdat_.player_.currentShip_.ship_;
        foreach (ShipInMap storey in ship.inMap_)
        {
            foreach (object chip in storey.prisonChips_)
            {
                ShipInBuild prison = ((ShipInChip)chip).building_;
                for (int i = remaining.Count - 1; i >= 0 && prison.IsPrizonEmpty(); i--)
                {
                    prison.captureCrew_.AddElement(remaining[i]);
                    remaining.RemoveAt(i);
                }
            }
        }
        DeckMap deck = ship.deck_;
        Vector cells = deck.GetEmptyChip();
        foreach (Crew crew in remaining)
        {
            int[] at = DeckDropPoint(deck, cells);
            DeckFighter.CreateCaptureCrew(apdat_.player_.dropItems_, crew, at[0], at[1]);
        }
        ary2_?.RemoveAllElements();
        return Pop();
    }

    /// <summary>The centre of a random empty deck cell; with none, the deck's first enemy post.</summary>
    internal static int[] DeckDropPoint(DeckMap deck, Vector cells)
    {
        if (cells.Size() > 0)
        {
            var cell = (DeckChip)cells.ElementAt(Lib.Random(cells.Size()));
            return deck.GetCellCenter(cell.GetAX(), cell.GetAY(), 0, 0);
        }
        Vector posts = deck.GetEnemyPos();
        int[] post = (int[])posts.ElementAt(posts.Size() > 1 ? 1 : 0);
        return deck.GetCellCenter(post[1], post[2], 0, 0);
    }
}
