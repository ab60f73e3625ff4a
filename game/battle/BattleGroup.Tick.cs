/// <summary>The squad's step each tick and its decisions: taking posts, pairing with a target squad and the side to
/// attack it from, breaking off, wandering and leaving the deck.</summary>
public partial class BattleGroup
{
    /// <summary>Ticks with a target after which an enemy squad gives up and leaves.</summary>
    const int FORCE_REMOVE_TIME = 3600;
    /// <summary>Offsets from a post where a one-member squad may stand.</summary>
    static readonly int[][] POST_NEAR = [[-1, -1], [0, -1], [-1, 0], [-1, 1], [0, 1]];
    const int CANNON_RELOAD_TIME = 160;
    const int CANNON_RELOAD_SPREAD = 80;

    public override bool Update(int index)
    {
        if (IsAllDead()) targetGroup_ = null;
        if (type_ == GROUP_TYPE_ENEMY_SIDE) CountForceRemove();
        if (!Script(index)) return false;
        if (deadFighter_.Size() == 0 && IsAllDead()) return false;
        UpdateDeadFighters();
        UpdateLines();
        dir_ = GetDir(dir_, vx_, vy_, GetRapid(), map_);
        x_ += vx_;
        y_ += vy_;
        vx_ = 0;
        vy_ = 0;
        return true;
    }

    void CountForceRemove()
    {
        if (targetGroup_ == null)
        {
            forceRemoveTime_ = 0;
            return;
        }
        forceRemoveTime_++;
        if (forceRemoveTime_ <= FORCE_REMOVE_TIME) return;
        forceRemoveTime_ = 0;
        ClearScript();
        AddCommandEscape();
    }

    void UpdateDeadFighters()
    {
        for (int i = deadFighter_.Size() - 1; i >= 0; i--)
        {
            var f = (DeckFighter)deadFighter_.ElementAt(i);
            if (f.Update(i, false, null, false, false)) continue;
            if (playerForceID_ == PLAYER_MONSTER_ID && f.crew_?.human_ != null) Pl.RemoveBattleGroupProcess(this, f.crew_.human_, 0);
            deadFighter_.RemoveElementAt(i);
        }
    }

    void UpdateLines()
    {
        bool battle = state_ == STATE_BATTLE;
        for (int li = 0; li < line_.Length; li++)
        {
            Vector line = line_[li];
            for (int i = line.Size() - 1; i >= 0; i--)
            {
                var f = (DeckFighter)line.ElementAt(i);
                if (f.Update(i, battle, targetGroup_, li == LINE_FRONT, showInfo_)) continue;
                line.RemoveElementAt(i);
                if (f.crew_ == null || f.crew_.battleHP_ >= 1) continue;
                if (type_ == GROUP_TYPE_ENEMY_SIDE) CountDefeat(f);
                deadFighter_.AddElement(f);
            }
        }
    }

    /// <summary>What a fallen enemy is worth to the player: quest experience in a survey, stamina and campaigns.</summary>
    static void CountDefeat(DeckFighter f)
    {
        if (Player.IsSurvey()) apdat_.save_.ints[AppData.SAVEI_QUEST_EXP] += Math.Max(5, f.GetDefExp() / 50);
        Pl.AddStaminaExp(f.GetStaminaExp());
        if (f.crew_ is Monster m) m.CampaignCount();
    }

    public override void Control(int index)
    {
        if (IsAllDead() || script_.Size() != 0) return;
        switch (state_)
        {
            case STATE_BATTLE_SETUP:
                if (type_ == GROUP_TYPE_PLAYER_SIDE) TakePost(index);
                break;
            case STATE_BATTLE:
                if (type_ == GROUP_TYPE_PLAYER_SIDE ? PlayerBreaksOff() : EnemyBreaksOff()) return;
                if (line_[LINE_FRONT].Size() == 0 && line_[LINE_BACK].Size() != 0) AddCommandLineChange();
                break;
            case STATE_NORMAL:
                if (type_ == GROUP_TYPE_PLAYER_SIDE) SeekTarget();
                else if (targetGroup_ == null) Wander();
                break;
            case STATE_CANNON:
                ManCannon();
                break;
        }
    }

    /// <summary>Before a ship battle: a lone member takes a cell by one of the deck's posts, a force its own post.</summary>
    void TakePost(int index)
    {
        if (playerForceID_ != PLAYER_MONSTER_ID)
        {
            AddCommandGoPost(playerForceID_);
        }
        else if (map_.enemyPos_ != null && map_.enemyPos_.Length > 0)
        {
            int[] post = map_.enemyPos_[index % map_.enemyPos_.Length];
            var cells = new List<int[]>();
            foreach (int[] o in POST_NEAR)
            {
                DeckChip c = map_.GetAryChip(post[0] + o[0], post[1] + o[1]);
                if (c != null && c.GetModel() != null && c.building_ == null) cells.Add([post[0] + o[0], post[1] + o[1]]);
            }
            int[] cell = cells.Count > 0 ? cells[Lib.Random(cells.Count)] : post;
            AddCommandMoveRoute((int[])map_.GetCellCenter(cell[0], cell[1]).Clone(), 0);
            AddCommandSetDir(1);
        }
        AddCommandSetupWait();
    }

    /// <summary>A player squad leaves battle when its pairing has lapsed, or when it was not the one its target fights
    /// and some other enemy squad stands free.</summary>
    bool PlayerBreaksOff()
    {
        bool lapsed = targetGroup_ == null || targetGroup_.targetGroup_ == null;
        if (!lapsed && (targetGroup_.targetGroup_ == this || !AnyFreeEnemy())) return false;
        targetGroup_ = null;
        AddCommandState(STATE_NORMAL);
        return true;
    }

    bool AnyFreeEnemy()
    {
        Vector enemies = Pl.battleGroup_[GROUP_TYPE_ENEMY_SIDE];
        for (int i = 0; i < enemies.Size(); i++)
        {
            var e = (BattleGroup)enemies.ElementAt(i);
            if (e != this && e.script_.Size() == 0 && !e.IsAllDead() && e.state_ == STATE_NORMAL) return true;
        }
        return false;
    }

    /// <summary>An enemy squad whose attacker is no longer fighting it releases everyone who targets it.</summary>
    bool EnemyBreaksOff()
    {
        if (targetGroup_ != null && targetGroup_.state_ == STATE_BATTLE) return false;
        Vector players = Pl.battleGroup_[GROUP_TYPE_PLAYER_SIDE];
        for (int i = 0; i < players.Size(); i++)
        {
            var p = (BattleGroup)players.ElementAt(i);
            if (p.targetGroup_ != this) continue;
            p.AddCommandState(STATE_NORMAL);
            p.targetGroup_ = null;
        }
        AddCommandState(STATE_NORMAL);
        targetGroup_ = null;
        return true;
    }

    /// <summary>An idle enemy squad takes a step to a free neighbour cell now and then, and at length leaves.</summary>
    void Wander()
    {
        escapeCount_++;
        freeMoveNowCount_++;
        if (freeMoveNowCount_ > FREE_MOVE_COUNT)
        {
            freeMoveNowCount_ = 0;
            var sides = new List<int>();
            for (int d = 0; d < 4; d++)
            {
                if (IsOpenSide(map_, ax_, ay_, d) && !IsCellTaken(map_, ax_ + Lib.DIR_LIST[d][0], ay_ + Lib.DIR_LIST[d][1], this, null)) sides.Add(d);
            }
            if (sides.Count == 0) return;
            int side = sides[Lib.Random(sides.Count)];
            AddCommandMoveRoute((int[])map_.GetCellCenter(ax_ + Lib.DIR_LIST[side][0], ay_ + Lib.DIR_LIST[side][1]).Clone(), 0);
        }
        else if (escapeCount_ >= ESCAPE_TIME)
        {
            AddCommandEscape();
        }
    }

    /// <summary>A player squad pairs with the nearest enemy squad it can reach: a free one first, then one already
    /// paired, then one in battle.</summary>
    void SeekTarget()
    {
        targetGroup_ = null;
        Vector[] lists = [new Vector(), new Vector(), new Vector()];
        Vector enemies = Pl.battleGroup_[GROUP_TYPE_ENEMY_SIDE];
        for (int i = 0; i < enemies.Size(); i++)
        {
            var e = (BattleGroup)enemies.ElementAt(i);
            if (e.map_ != map_ || e.script_.Size() != 0 || e.IsAllDead()) continue;
            int list = e.state_ switch
            {
                STATE_NORMAL => e.targetGroup_ == null ? 0 : 1,
                STATE_BATTLE => 2,
                _ => -1,
            };
            if (list != -1) lists[list].AddElement(new object[] { e, new sbyte[] { 1, 1, 1, 1 } });
        }
        foreach (Vector candidates in lists)
        {
            if (SetTarget(candidates)) return;
        }
    }

    /// <summary>On cannon duty the squad fires its cannon, then reloads.</summary>
    void ManCannon()
    {
        if (workX_ < 0 || workY_ < 0) return;
        AddCommandFireCannon();
        AddCommandWait(CANNON_RELOAD_TIME + Lib.Random(CANNON_RELOAD_SPREAD));
    }

    /// <summary>Picks the nearest candidate with a free side and queues the march there; candidates are {squad, side
    /// flags}, and a flag of 0 marks an open side.</summary>
    public bool SetTarget(Vector candidates)
    {
        if (candidates.Size() == 0) return false;
        for (int i = candidates.Size() - 1; i >= 0; i--)
        {
            var entry = (object[])candidates.ElementAt(i);
            var g = (BattleGroup)entry[0];
            var flags = (sbyte[])entry[1];
            foreach (int d in dirList_)
            {
                if (IsOpenSide(g.map_, g.ax_, g.ay_, d)) flags[d] = 0;
            }
            if (OpenSide(flags) != -1) CheckGroupDirInfo(g, flags);
            if (OpenSide(flags) == -1) candidates.RemoveElementAt(i);
        }
        if (candidates.Size() == 0) return false;
        object[] best = null;
        long bestLength = long.MaxValue;
        for (int i = 0; i < candidates.Size(); i++)
        {
            var entry = (object[])candidates.ElementAt(i);
            var g = (BattleGroup)entry[0];
            long length = Lib.Length(ax_, ay_, g.ax_, g.ay_);
            if (length >= bestLength) continue;
            bestLength = length;
            best = entry;
        }
        var target = (BattleGroup)best[0];
        int side = OpenSide((sbyte[])best[1]);
        targetGroup_ = target;
        if (target.targetGroup_ == null)
        {
            target.targetGroup_ = this;
            AddCommandSetTargetDir(side);
        }
        ax_ = target.ax_ + Lib.DIR_LIST[side][0];
        ay_ = target.ay_ + Lib.DIR_LIST[side][1];
        AddCommandMoveRoute((int[])map_.GetCellCenter(ax_, ay_).Clone(), 0);
        AddCommandSetDir((side + 2) % 4);
        AddCommandStartBattle();
        return true;
    }

    /// <summary>The first side in the preferred order whose flag is 0, or -1.</summary>
    static int OpenSide(sbyte[] flags)
    {
        foreach (int d in dirList_)
        {
            if (flags[d] == 0) return d;
        }
        return -1;
    }

    /// <summary>Closes the open sides of <paramref name="target"/> on which a squad other than this one stands.</summary>
    public void CheckGroupDirInfo(BattleGroup target, sbyte[] angle) => CloseTakenSides(target, angle, target);

    /// <summary>Closes the open sides of this squad's own cell on which another squad stands.</summary>
    public void CheckGroupDirInfo(sbyte[] angle) => CloseTakenSides(this, angle, null);

    void CloseTakenSides(BattleGroup centre, sbyte[] angle, BattleGroup skip)
    {
        for (int d = 0; d < 4; d++)
        {
            if (angle[d] != 0) continue;
            if (IsCellTaken(centre.map_, centre.ax_ + Lib.DIR_LIST[d][0], centre.ay_ + Lib.DIR_LIST[d][1], this, skip)) angle[d] = 1;
        }
    }

    /// <summary>Whether a squad of either side other than the two given stands on the cell of <paramref name="deck"/>.</summary>
    static bool IsCellTaken(DeckMap deck, int ax, int ay, BattleGroup skipA, BattleGroup skipB)
    {
        foreach (Vector side in Pl.battleGroup_)
        {
            for (int i = 0; i < side.Size(); i++)
            {
                var g = (BattleGroup)side.ElementAt(i);
                if (g != skipA && g != skipB && g.map_ == deck && g.ax_ == ax && g.ay_ == ay) return true;
            }
        }
        return false;
    }

    /// <summary>Whether a squad on cell (ax, ay) can be met from side <paramref name="d"/>: the step is routable and
    /// the neighbour is level with it or a stairway.</summary>
    public static bool IsOpenSide(DeckMap deck, int ax, int ay, int d)
    {
        DeckChip a = deck?.GetAryChip(ax, ay);
        if (a == null || a.neighborRouteCost_ == null || a.neighborRouteCost_[1][d] < 0) return false;
        DeckChip n = deck.GetAryChip(ax + Lib.DIR_LIST[d][0], ay + Lib.DIR_LIST[d][1]);
        if (n == null) return false;
        return n.height_ == a.height_ || n.building_?.GetModel()?.IsStairway() == true;
    }
}
