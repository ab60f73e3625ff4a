/// <summary>The player's state: the battle groups on the deck, the upper-deck enemies, the deck's draw registration and
/// the battle log.</summary>
public partial class Player
{
    /// <summary>Side 0 the player's groups, side 1 the enemy's.</summary>
    public Vector[] battleGroup_;
    public Vector bullet_ = new();
    public Vector dropItems_ = new();
    /// <summary>Newest first: {crew name, {state, item id, item level}, game clock}.</summary>
    public Vector logBattleInfo_ = new();
    public int enemyDownAllNum_;
    public int upperEnemyCountNow_;
    public int upperEnemyCountMax_;
    public Vector upperEnemys_ = new();
    public bool vitalityDown_;
    public int destroyTeam_;

    const int SIDE_PLAYER = 0;
    const int SIDE_ENEMY = 1;
    /// <summary>More enemy groups, or boarding parties on their way, than this stop further boarding.</summary>
    const int BOARDING_LIMIT = 5;
    const int FALLBACK_SEA_AREA = 1;
    const int VISIT_CITY_PACE = 5;
    const int HARD_MODE_PACE_PERCENT = 75;
    const int VITALITY_POPUP_TIME = 30;
    const int UPPER_ENEMY_RECORD = 18;
    const int DRAW_BULLET = 11;

    public void AddBattleForce(int type, BattleGroup group) => battleGroup_[type].AddElement(group);

    /// <summary>The fighters of side <paramref name="type"/>: every line of every group.</summary>
    public int GetDeckBattleForceNum(int type)
    {
        int count = 0;
        Vector groups = battleGroup_[type];
        for (int i = 0; i < groups.Size(); i++)
        {
            foreach (Vector line in ((BattleGroup)groups.ElementAt(i)).line_) count += line.Size();
        }
        return count;
    }

    /// <summary>Dissolves the first player group of the force line that <paramref name="force"/> belongs to.</summary>
    public void RemoveBattleGroup(Vector force)
    {
        if (force.Size() == 0) return;
        int forceID = ((Human)force.ElementAt(0)).forceID_;
        Vector groups = battleGroup_[SIDE_PLAYER];
        for (int i = 0; i < groups.Size(); i++)
        {
            var group = (BattleGroup)groups.ElementAt(i);
            if (group.playerForceID_ != forceID) continue;
            for (int k = 0; k < force.Size(); k++) RemoveBattleGroupProcess(group, (Human)force.ElementAt(k), 0);
            DropGroup(groups, i);
            return;
        }
    }

    public void RemoveAllBattleForce() => RemoveAllBattleForce(0);

    /// <summary>Dissolves every idle player group, sending its humans back with <paramref name="state"/>.</summary>
    public void RemoveAllBattleForce(int state)
    {
        Vector groups = battleGroup_[SIDE_PLAYER];
        Vector lines = GetForce();
        for (int i = groups.Size() - 1; i >= 0; i--)
        {
            var group = (BattleGroup)groups.ElementAt(i);
            if (group.script_.Size() != 0) continue;
            if (Lib.CheckLength(lines, group.playerForceID_))
            {
                var members = (Vector)lines.ElementAt(group.playerForceID_);
                for (int k = 0; k < members.Size(); k++) RemoveBattleGroupProcess(group, (Human)members.ElementAt(k), state);
            }
            else
            {
                ReleaseFighters(group, state);
            }
            DropGroup(groups, i);
        }
    }

    public void RemoveBattleGroupProcess(BattleGroup group, Human human) => RemoveBattleGroupProcess(group, human, 0);

    /// <summary>Takes a human out of a battle group: home at once when it fell, else where its fighter stood.</summary>
    public void RemoveBattleGroupProcess(BattleGroup group, Human human, int state)
    {
        human.ClearScript();
        if (state != -1) human.ChangeState(state);
        human.hide_ = 1;
        DeckFighter fighter = group.GetDeckFighter(human);
        if (fighter == null || human.crew_.battleHP_ < 1)
        {
            human.GoHome(true);
            return;
        }
        human.map_ = group.map_;
        human.x_ = fighter.x_;
        human.y_ = fighter.y_;
        human.dir_ = fighter.dir_;
        human.positionIndex_ = 0;
        human.positionListNum_ = 0;
        human.RecordPosition();
    }

    /// <summary>Once per game tick: the pace of enemies boarding the deck.</summary>
    public void UpperDeckEnemy()
    {
        WorldVehicle ship = currentShip_;
        if (ship == null || surveyCourse_ != null) return;
        if (ship.GetFirstScriptID() == WorldVehicle.SCR_ARRIVE_AREA_EVENT || ship.IsPirateBattle()) return;
        if (IsWhistleMode()) CallByWhistle(ship);
        else PaceBoarding(ship);
    }

    /// <summary>Sends a boarding party of the area's enemy groups onto empty deck cells; nobody when there is no
    /// empty cell or no group.</summary>
    public void CallUpperDeckEnemy(LandArea area)
    {
        DeckMap deck = currentShip_?.ship_?.deck_;
        if (area == null || deck == null) return;
        Vector empty = deck.GetEmptyChip();
        if (empty == null || empty.Size() == 0) return;
        int count = BoardingPartySize(area);
        for (int i = 0; i < count; i++)
        {
            EnemyGroup group = area.ChoiceEnemyGroup();
            if (group == null) return;
            var cell = (DeckChip)empty.ElementAt(Lib.Random(empty.Size()));
            effect_.AddElement(NewUpperEnemy(deck, area, group, cell));
        }
    }

    public void RemoveUpperEnemyEffect()
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            if (((int[])effect_.ElementAt(i))[0] == EFFECT_UPPER_ENEMY) effect_.RemoveElementAt(i);
        }
    }

    /// <summary>Registers the deck's dropped items, battle groups, cannon balls and effects in the draw list.</summary>
    public void RegistBattleGroupZSort(int ofsX, int ofsY)
    {
        ofsX = -ofsX;
        ofsY = -ofsY;
        for (int i = 0; i < dropItems_.Size(); i++) ((DeckFighter)dropItems_.ElementAt(i)).RegistZSort(ofsX, ofsY);
        foreach (Vector side in battleGroup_)
        {
            for (int i = 0; i < side.Size(); i++) ((BattleGroup)side.ElementAt(i)).RegistZSort(ofsX, ofsY);
        }
        for (int i = bullet_.Size() - 1; i >= 0; i--)
        {
            var bullet = (Bullet)bullet_.ElementAt(i);
            int depth = GetDeckDepth(bullet.x_, bullet.y_);
            if (depth == 0) depth = (int)bullet.y_;
            apdat_.InsertGameObject(AppData.ZLIST_NORMAL, DRAW_BULLET, -1, depth, -1, -1, ofsX + (int)bullet.x_, ofsY + (int)bullet.y_, 0, -1, 255, bullet);
        }
        RegistZsortEffect(ofsX, ofsY);
    }

    public void AddBattleLog(Crew crew, int state) => AddBattleLog(crew, state, -1, -1);

    /// <summary>Records a crew member's fall, escape or dropped item at the head of the battle log.</summary>
    public void AddBattleLog(Crew crew, int state, int itemID, int itemLv)
    {
        logBattleInfo_.InsertElementAt(new object[] { crew.GetName(), new int[] { state, itemID, itemLv }, appliUnixTime_ }, 0);
        while (logBattleInfo_.Size() > LOG_MAX) logBattleInfo_.RemoveElementAt(logBattleInfo_.Size() - 1);
    }

    /// <summary>While the whistle blows enemies are called every tick, up to the boarding limits.</summary>
    void CallByWhistle(WorldVehicle ship)
    {
        LandArea area = ship.GetUnderChip()?.GetArea();
        if (battleGroup_[SIDE_ENEMY].Size() > BOARDING_LIMIT || CountUpperEnemies() > BOARDING_LIMIT) return;
        CallUpperDeckEnemy(area ?? apdat_.landAreaList_[FALLBACK_SEA_AREA]);
    }

    /// <summary>Counts the ticks to the next boarding, which happens only while the anchorage still has vitality.</summary>
    void PaceBoarding(WorldVehicle ship)
    {
        bool visiting = ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY;
        City city = ship.GetCity();
        if (visiting && city != null && city.merchantTime_ < 1) return;
        LandArea area = ship.GetUnderChip()?.GetArea();
        if (area == null) return;
        if (ship.state_ != WorldVehicle.SHIP_STATE_NONE)
        {
            upperEnemyTime_ = 0;
        }
        else if (upperEnemyTime_ < UPPER_ENEMY_TIME_MAX)
        {
            vitalityDown_ = true;
        }
        else
        {
            if (vitalityDown_)
            {
                vitalityDown_ = false;
                apdat_.AddPopup(Language.TranslateText("停泊先の<co=255,0,0>活力</co>がなくなりました", true), -1, VITALITY_POPUP_TIME);
            }
            return;
        }
        if (upperEnemyCountMax_ < 1) DrawBoardingGoal(area, visiting);
        upperEnemyCountNow_++;
        if (upperEnemyCountNow_ < upperEnemyCountMax_) return;
        upperEnemyCountNow_ = 0;
        upperEnemyCountMax_ = 0;
        if (battleGroup_[SIDE_ENEMY].Size() > BOARDING_LIMIT) return;
        CallUpperDeckEnemy(area);
    }

    void DrawBoardingGoal(LandArea area, bool visiting)
    {
        upperEnemyCountNow_ = 0;
        int goal = area.GetEnemyInterval() * Lib.GetRand(80, 120) / 100;
        if (IsHardMode()) goal = goal * HARD_MODE_PACE_PERCENT / 100;
        if (visiting) goal *= VISIT_CITY_PACE;
        upperEnemyCountMax_ = goal;
    }

    /// <summary>How many groups board: more on strong areas and in hard mode, and more on ships with more lines.</summary>
    int BoardingPartySize(LandArea area)
    {
        int extra = 0;
        if (area.enemyLv_ >= MyConfig.ENEMY_LV_LIMIT_BREAK || IsHardMode()) extra = Lib.GetRand(1, GetForceMax() - 2);
        int lines = GetForceMax();
        int count = Lib.GetRand(extra + area.enemyAppearNum_[0] + (lines - 3) / 2, extra + area.enemyAppearNum_[1] + lines - 3);
        return Math.Max(count, 1);
    }

    /// <summary>The record of a boarding party on its way to a deck cell, as the effect update expects it.</summary>
    int[] NewUpperEnemy(DeckMap deck, LandArea area, EnemyGroup group, DeckChip cell)
    {
        int ax = cell.GetAX(), ay = cell.GetAY();
        int[] centre = deck.GetCellCenter(ax, ay, 0, 0);
        int targetX = centre[0], targetY = centre[1];
        int startX = 0, startY = 0;
        if (group.upperType_ == EnemyGroup.UPPER_TYPE_SMOKE)
        {
            (startX, startY) = (targetX, targetY);
        }
        else if (group.upperType_ == EnemyGroup.UPPER_TYPE_SEA)
        {
            // Climbing in over the side: from just beyond the deck's edge in the target's row.
            int[] beyond = deck.GetCellCenter(deck.GetWidthNum() + 1, ay, 0, 0);
            (startX, startY) = (beyond[0], beyond[1]);
        }
        int[] leader = group.GetGroupLeader();
        var record = new int[UPPER_ENEMY_RECORD];
        record[0] = EFFECT_UPPER_ENEMY;
        record[1] = group.upperType_;
        record[2] = startX;
        record[3] = startY;
        record[4] = targetX;
        record[5] = targetY;
        record[9] = leader[0];
        record[10] = leader[1];
        record[11] = startX;
        record[12] = startY;
        record[15] = 1;
        record[16] = area.enemyLv_;
        record[17] = group.id_;
        return record;
    }

    int CountUpperEnemies()
    {
        int count = 0;
        for (int i = 0; i < effect_.Size(); i++)
        {
            if (((int[])effect_.ElementAt(i))[0] == EFFECT_UPPER_ENEMY) count++;
        }
        return count;
    }

    void ReleaseFighters(BattleGroup group, int state)
    {
        foreach (Vector line in group.line_)
        {
            for (int k = 0; k < line.Size(); k++)
            {
                Human human = ((DeckFighter)line.ElementAt(k)).crew_?.human_;
                if (human != null) RemoveBattleGroupProcess(group, human, state);
            }
        }
    }

    /// <summary>Unlinks a group from its target and from the groups that target it, and takes it off its side.</summary>
    void DropGroup(Vector groups, int index)
    {
        var group = (BattleGroup)groups.ElementAt(index);
        if (group.targetGroup_ != null) group.targetGroup_.targetGroup_ = null;
        ClearTargetLinks(group);
        groups.RemoveElementAt(index);
    }
}
