/// <summary>Interpreter cases for the deck battle, the quest party, the wharf shops and serving at a shop counter.</summary>
public partial class Human
{
    const int GROUP_STATE_PIRATE_SETUP = 6;
    const int VEHICLE_STATE_AT_TOWN = 3;
    const int VEHICLE_STATE_PIRATE_BATTLE = 7;
    const int BLOCK_TYPE_SHOP = 1;
    const int OPEN_COUNT_STEP = 273;
    const int OPEN_COUNT_END = 4096;

    /// <summary>
    /// True while the ship reports a pirate battle but its state is something other than
    /// VEHICLE_STATE_PIRATE_BATTLE. A null ship gives false.
    /// </summary>
    bool PirateSetup() => Pl.currentShip_ != null && Pl.currentShip_.IsPirateBattle() && Pl.currentShip_.state_ != VEHICLE_STATE_PIRATE_BATTLE;

    /// <summary>
    /// Drops the whole script, the running battle command included, so ScrGoDeckBattle returns HOLD
    /// after calling it. HP and SP are set to parameters 0 and 1, which makes the figure enter the
    /// fight at full strength.
    /// </summary>
    void EnterBattle()
    {
        ClearScript();
        hide_ = 0;
        crew_.battleHP_ = crew_.GetParam(0);
        crew_.battleSP_ = crew_.GetParam(1);
        ClearCatchHumanID();
    }

    void RegisterGroup(BattleGroup group)
    {
        Pl.AddBattleForce(0, group);
        if (PirateSetup()) group.AddCommandState(GROUP_STATE_PIRATE_SETUP);
    }

    /// <summary>
    /// A monster forms a group by itself at once. A person waits until the whole party of its
    /// forceID_ is ready, and then only the member at index 0 builds the group, so a party of three
    /// yields one group and not three.
    /// </summary>
    int ScrGoDeckBattle()
    {
        if (crew_ is Monster)
        {
            EnterBattle();
            RegisterGroup(BattleGroup.CreatePlayerGroup(this, x_, y_));
            return HOLD;
        }
        Vector parties = Pl.GetForce();
        // A force index outside the list, such as -1, has no party to wait for, so the script is
        // cleared and the figure returns to the normal state.
        if (forceID_ < 0 || forceID_ >= parties.Size())
        {
            Clear();
            ChangeState(STATE_NORMAL);
            return REPEAT;
        }
        var party = (Vector)parties.ElementAt(forceID_);
        for (int i = 0; i < party.Size(); i++)
        {
            // MemberReady calls a missing member and still returns false, so at most one member is
            // called per run and the next is looked at once those before it are ready.
            if (!MemberReady((Human)party.ElementAt(i))) return HOLD;
        }
        if (party.Size() == 0 || party.ElementAt(0) != this) return HOLD;
        for (int i = 0; i < party.Size(); i++) ((Human)party.ElementAt(i)).EnterBattle();
        RegisterGroup(BattleGroup.CreatePlayerGroup(forceID_, x_, y_));
        return HOLD;
    }

    // A member not yet waiting at the deck is called there, unless it is visiting, or resting or serving outside a survey.
    bool MemberReady(Human m)
    {
        // A member already in the deck battle state counts as ready only when the wait command is
        // first in its script. While something else is in front of it, the answer is no and it is
        // not called a second time.
        if (m.state_ == STATE_DECK_BATTLE) return m.GetFirstScriptID() == SCR_GO_DECK_BATTLE;
        int head = m.GetFirstScriptID();
        if (head == SCR_VISIT_ACTION) return false;
        if ((head == SCR_REST_HOUSE || head == SCR_MERCHANT_SHOP) && Pl.surveyCourse_ == null) return false;
        m.Clear();
        m.GoDeckBattle();
        return false;
    }

    /// <summary>
    /// Whichever figure first finds the force gathered releases the whole party by clearing
    /// searchMeeting_. It unhides the others but leaves its own hide_ as it was.
    /// </summary>
    int ScrSearchMeeting()
    {
        if (!IsSearchForceMeeting()) return HOLD;
        Vector party = QuestParty();
        for (int i = 0; i < party.Size(); i++)
        {
            var m = (Human)party.ElementAt(i);
            m.searchMeeting_ = 0;
            if (m != this) m.hide_ = 0;
        }
        return FINISH;
    }

    /// <summary>
    /// Puts the party on the lead's spot in the search state and sets searchMeeting_, which
    /// ScrSearchMeeting later clears. The lead's place is read before the loop because the loop
    /// repositions the lead too.
    /// </summary>
    int ScrSearchArraive()
    {
        Vector party = QuestParty();
        if (party.Size() == 0) return HOLD;
        var lead = (Human)party.ElementAt(0);
        MapBase map = lead.map_;
        float x = lead.x_;
        float y = lead.y_;
        int dir = lead.dir_;
        for (int i = 0; i < party.Size(); i++)
        {
            var m = (Human)party.ElementAt(i);
            m.ClearScript();
            m.ChangeState(STATE_SEARCH);
            m.hide_ = 0;
            m.searchMeeting_ = 1;
            m.map_ = map;
            m.SetPosition(x, y, dir);
        }
        return HOLD;
    }

    /// <summary>
    /// On the deck it queues the map change and then this command again, so the next run takes the
    /// wharf branch. Only the leader's figure queues the port meeting, since that one command sets
    /// the state of the whole party.
    /// </summary>
    int ScrSearchGoPort()
    {
        if (map_ is WharfMap wharf)
        {
            int[] c = wharf.GetCellCenter(wharf.portPoint_[0], wharf.portPoint_[1]);
            AddCommandMoveRoute(c[0], c[1]);
            if (crew_ == searchLeader_) AddCommandSearchPortMeeting();
        }
        else if (map_ is DeckMap)
        {
            AddCommandChangeMapDeckToWharf();
            AddCommandSearchGoPort();
        }
        return FINISH;
    }

    int ScrSearchPortMeeting()
    {
        if (!IsSearchForceMeeting()) return HOLD;
        Vector party = QuestParty();
        for (int i = 0; i < party.Size(); i++) ((Human)party.ElementAt(i)).AddCommandState(STATE_SEARCH_MEETING);
        return FINISH;
    }

    // The block of the shop the figure stands at; null when it stands on no block, which ends the visit like any
    // other failed precondition.
    WharfArea WharfShopBlock()
    {
        if (map_ is not WharfMap || Pl.currentShip_ == null || Pl.currentShip_.state_ != VEHICLE_STATE_AT_TOWN) return null;
        // A cell of another kind, or no cell, gives a null area here instead of a failed cast.
        WharfArea area = (GetUnderChip() as WharfChip)?.GetArea();
        if (area == null || area.isBuild_ == 0 || area.GetBlock().type_ != BLOCK_TYPE_SHOP) return null;
        return area;
    }

    int EndWharfShopping()
    {
        ChangeState(STATE_NORMAL);
        GoHome(false);
        return FINISH;
    }

    /// <summary>
    /// Slot 2 holds the phase, 3 the pose frame, 5 the opening flag, 4 and 8 the counters, 6 the
    /// points and 7 the experience. The shop is looked up again on each run, so a visit ends early
    /// if the ship leaves the town state.
    /// </summary>
    int ScrWharfShop(int[] cmd)
    {
        WharfArea area = WharfShopBlock();
        if (area == null) return EndWharfShopping();
        PlayOpenPose(cmd, 3, 5);
        if (cmd[5] == 1) return HOLD;
        switch (cmd[2])
        {
            case 0:
                // From 0, fifteen steps reach 4095, which still holds; the sixteenth gives 4368
                // and moves on.
                cmd[4] += OPEN_COUNT_STEP;
                if (cmd[4] <= OPEN_COUNT_END) return HOLD;
                // At level 3 the bounds passed are 9 and 13. The extra 10 is for a Character with
                // skill 26, so a monster does not get it.
                cmd[6] = Lib.GetRand(2 * area.lv_ + 3, 2 * area.lv_ + 7) + (crew_ is Character c && c.CheckExSkill(26) ? 10 : 0);
                cmd[4] = 0;
                cmd[2] = 1;
                return HOLD;
            case 1:
                cmd[4]++;
                if (cmd[4] < 21) return HOLD;
                // The experience is fixed once here, because the hand-over phase splits this one
                // total over its runs.
                cmd[7] = WharfShopExp();
                Pl.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_RESOURCES, cmd[6]);
                cmd[8] = 0;
                cmd[2] = 2;
                return HOLD;
            case 2:
                cmd[8]++;
                if (cmd[8] < 11) return HOLD;
                cmd[2] = 3;
                cmd[8] = 0;
                return HOLD;
            case 3:
                return WharfShopHandOver(cmd, area);
        }
        return HOLD;
    }

    /// <summary>
    /// A ratio value of 400 gives 40; a skill value of 50 raises it to 60, and a fifth of that is
    /// 12. The last floor matters for small results: 5 / 5 would be 1 and becomes 5.
    /// </summary>
    int WharfShopExp()
    {
        int e = Math.Max(5, Lib.GetRatioValue(crew_.GetParam(5), 80, 120) / 10);
        Skill s = crew_.GetSetSkill(25);
        if (s != null) e += e * s.value_ / 100;
        return Math.Max(5, e / 5);
    }

    int WharfShopHandOver(int[] cmd, WharfArea area)
    {
        cmd[8]++;
        if (cmd[8] <= 20)
        {
            int e = cmd[7];
            // Each run adds the difference between two eased totals, so what rounding drops in one
            // run comes back in a later one. After run 20 the work power is charged.
            int gain = Graph.Easing(0, e, 20, cmd[8], 0) - Graph.Easing(0, e, 20, cmd[8] - 1, 0);
            if (gain >= 1 && area.AddExp(gain)) apdat_.Push(SubForm.CreateWharfBlockLvUp(area));
            return HOLD;
        }
        crew_.UseWorkPow(crew_.GetWorkPowMax() / 2);
        if (crew_.workPow_ >= 1 && ChoiceWharfBlock()) return FINISH;
        return EndWharfShopping();
    }

    /// <summary>
    /// The figure stays beside its home cell while a merchant stands on the same cell of the same
    /// map. With no such merchant, no list or no cell underfoot, serving ends.
    /// </summary>
    int ScrMerchantShop()
    {
        ChipBase c = GetUnderChip();
        Vector visitors = apdat_.merchants_;
        for (int i = 0; visitors != null && i < visitors.Size(); i++)
        {
            var m = (Merchant)visitors.ElementAt(i);
            if (c == null || m.map_ != map_ || m.GetUnderChip() != c) continue;
            int[] home = map_.GetCellCenter(homeX_, homeY_);
            SetPosition(home[0] - 10, home[1], 1);
            return HOLD;
        }
        return FINISH;
    }
}
