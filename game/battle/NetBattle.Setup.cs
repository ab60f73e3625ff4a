using System.IO;

/// <summary>How the ship battle's sides are formed: the player's force, another player's force in its owner's order,
/// or a pirate ship's crew at the ship's level with its cannon crew.</summary>
public partial class NetBattle
{
    /// <summary>A side has at most this many fighters on its cannons.</summary>
    const int CANNON_FIGHTERS_MAX = 3;
    /// <summary>Level multipliers of the pirate crews in nightmare and hard mode.</summary>
    const int NIGHTMARE_LV_TIMES = 5;
    const int HARD_LV_TIMES = 2;
    /// <summary>Extra groups aboard a pirate ship in hard mode at least, and per ten course ranks.</summary>
    const int HARD_GROUPS_MIN = 4;
    const int GROUPS_PER_RANK = 2;
    const int RANKS_PER_STEP = 10;
    const int PERSON_MODEL = 0;

    /// <summary>Builds both sides for the first fight.</summary>
    public void Init()
    {
        effect_ = new Vector();
        script_ = new Vector();
        force_ = [new Vector(), new Vector()];
        CreatePlayerForce();
        if (netBattleData_ != null) CreateNetEnemyForce();
        else if (IsPirate) CreatePirateEnemyForce();
        SetFormation(FORCE_ENEMY, force_[FORCE_ENEMY], false);
        hpMax_ = [GetTotalHP(FORCE_PLAYER), GetTotalHP(FORCE_ENEMY)];
    }

    /// <summary>A pirate battle fought again after a defeat: a new player side against the enemies still standing.</summary>
    public void ContinueInit()
    {
        isContinue_ = Lib.YES;
        effect_ = new Vector();
        script_ = new Vector();
        state_ = STATE_BATTLE_START;
        force_[FORCE_PLAYER] = new Vector();
        CreatePlayerForce();
        hpMax_[FORCE_PLAYER] = SumHPMax(force_[FORCE_PLAYER]);
        SetFormation(FORCE_ENEMY, force_[FORCE_ENEMY], false);
    }

    /// <summary>Whether a cannon id names a cannon of the table that has an effect.</summary>
    static bool IsUsableCannon(int id) => Lib.CheckLength(apdat_.cannonList_, id) && apdat_.cannonList_[id].effect_ != Cannon.EFFECT_NONE;

    static int UsableOrNone(int id) => IsUsableCannon(id) ? id : -1;

    /// <summary>The player's side: the quest party online, at full strength and with the monsters under a monster master;
    /// at sea everybody of a force who can still fight, as hurt as they are.</summary>
    void CreatePlayerForce()
    {
        Player player = apdat_.player_;
        bool online = !IsPirate;
        Vector side = new();
        int shipCannon = UsableOrNone(player.currentShip_?.GetShip()?.cannonID_ ?? -1);
        bool masterSeen = false;
        foreach (Human h in PlayerCandidates(online))
        {
            if (h.crew_ is Character c && c.IsMonsterMaster()) masterSeen = true;
            bool gunner = h.crew_ is Character g && g.IsCannon() && shipCannon != -1 && CannonFighters(side) < CANNON_FIGHTERS_MAX;
            side.AddElement(gunner ? new SearchFighter(h, this, shipCannon) : new SearchFighter(h, this));
        }
        if (online && masterSeen)
        {
            foreach (Human h in CrewFigures())
            {
                if (h.crew_ is Monster && h.isExtForce_ != 1) side.AddElement(new SearchFighter(h, this));
            }
        }
        if (online)
        {
            for (int i = 0; i < side.Size(); i++) RestoreFully(((SearchFighter)side.ElementAt(i)).crew_);
            if (player.CheckMedalItemType(MedalItem.TYPE_FREE_FORCE))
            {
                ForceEditData edit = ForceEditData.GetInstance();
                edit.Init();
                side = ReorderSide(side, edit.pirateForce_?[0]);
            }
        }
        force_[FORCE_PLAYER] = side;
        SetFormation(FORCE_PLAYER, side, false);
    }

    static IEnumerable<Human> PlayerCandidates(bool online)
    {
        if (online)
        {
            Vector party = apdat_.player_.GetSearceForce(false) ?? new Vector();
            for (int i = 0; i < party.Size(); i++) yield return (Human)party.ElementAt(i);
            yield break;
        }
        foreach (Human h in CrewFigures())
        {
            if (h.IsForce() && h.crew_.battleHP_ > 0) yield return h;
        }
    }

    static IEnumerable<Human> CrewFigures()
    {
        Vector figures = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < figures.Size(); i++) yield return (Human)figures.ElementAt(i);
    }

    static int CannonFighters(Vector side)
    {
        int n = 0;
        for (int i = 0; i < side.Size(); i++)
        {
            if (((SearchFighter)side.ElementAt(i)).cannonID_ != -1) n++;
        }
        return n;
    }

    static void RestoreFully(Crew crew)
    {
        crew.battleAura_ = 0;
        crew.battleHP_ = crew.GetParam(0);
        crew.battleSP_ = crew.GetParam(1);
    }

    /// <summary>The side in the order of <paramref name="order"/> (indices into the side; repeated and foreign ones are
    /// passed over), then every fighter the order did not name, as they stood.</summary>
    static Vector ReorderSide(Vector side, int[] order)
    {
        for (int i = 0; i < side.Size(); i++)
        {
            var f = (SearchFighter)side.ElementAt(i);
            f.sortID_ = 0;
            f.delete_ = false;
        }
        var list = new Vector();
        foreach (int k in order ?? [])
        {
            if (!Lib.CheckLength(side, k)) continue;
            var f = (SearchFighter)side.ElementAt(k);
            if (f.delete_) continue;
            f.sortID_ = k;
            f.delete_ = true;
            list.AddElement(f);
        }
        for (int i = 0; i < side.Size(); i++)
        {
            var f = (SearchFighter)side.ElementAt(i);
            if (!f.delete_) list.AddElement(f);
        }
        return list;
    }

    /// <summary>The opponent's crew, gunners on its ship's cannon, then its monsters, in the owner's order.</summary>
    void CreateNetEnemyForce()
    {
        netForce_ = netBattleData_.CreateNetForce() ?? throw new IOException("the opponent's force does not read");
        int cannon = UsableOrNone(netForce_.cannonID_);
        Vector side = force_[FORCE_ENEMY];
        for (int i = 0; i < netForce_.human_.Size(); i++)
        {
            var c = (Character)netForce_.human_.ElementAt(i);
            bool gunner = cannon != -1 && c.IsCannon() && CannonFighters(side) < CANNON_FIGHTERS_MAX;
            side.AddElement(SearchFighter.CreateNetFighter(this, c, gunner ? cannon : -1));
        }
        for (int i = 0; i < netForce_.monster_.Size(); i++) side.AddElement(SearchFighter.CreateNetFighter(this, (Crew)netForce_.monster_.ElementAt(i), -1));
        if (netForce_.freeForceLineIDs_ != null) force_[FORCE_ENEMY] = ReorderSide(side, netForce_.freeForceLineIDs_);
    }

    /// <summary>The pirate ship's crew: its leader group, extra groups at high levels or in hard mode, and its gunners.</summary>
    void CreatePirateEnemyForce()
    {
        Player player = apdat_.player_;
        bool hard = player.CheckEventFlag(Player.FLAG_HARD_MODE);
        int lv = shipData_.enemyLv_ * (player.CheckEventFlag(Player.FLAG_NIGHTMARE_MODE) ? NIGHTMARE_LV_TIMES : hard ? HARD_LV_TIMES : 1);
        EnemyGroup leader = apdat_.enemyGroupList_[shipData_.groupLeader_];
        foreach (EnemyGroup group in PirateGroups(leader, lv, hard)) AddEnemyGroup(group, lv);
        Vector side = force_[FORCE_ENEMY];
        bool leaderFound = false;
        for (int i = 0; i < side.Size(); i++)
        {
            var f = (SearchFighter)side.ElementAt(i);
            f.isLeader_ = Lib.NO;
            if (!leaderFound && leader.IsGroupLeaderCapture(f))
            {
                f.isLeader_ = Lib.YES;
                leaderFound = true;
            }
            f.hide_ = 1;
        }
        if (!IsUsableCannon(shipData_.cannonID_)) return;
        foreach (int modelID in shipData_.cannon_ ?? [])
        {
            SearchFighter f = SearchFighter.CreateEnemy(this, PERSON_MODEL, modelID, lv);
            f.cannonID_ = shipData_.cannonID_;
            side.AddElement(f);
        }
    }

    /// <summary>The leader group first, then as many picks of the ship's free groups as level, rank and mode ask for; a
    /// group can be picked more than once.</summary>
    List<EnemyGroup> PirateGroups(EnemyGroup leader, int lv, bool hard)
    {
        var chosen = new List<EnemyGroup> { leader };
        int r = CourseData.GetRank(lv) / RANKS_PER_STEP;
        var candidates = new List<EnemyGroup>();
        if (lv >= MyConfig.ENEMY_LV_LIMIT_BREAK || r >= 1 || hard)
        {
            foreach (int[] row in shipData_.groupFree_ ?? [])
            {
                if (row != null && row.Length > 1 && Lib.CheckLength(apdat_.enemyGroupList_, row[1])) candidates.Add(apdat_.enemyGroupList_[row[1]]);
            }
        }
        int wanted = Math.Max(hard ? HARD_GROUPS_MIN : 0, GROUPS_PER_RANK * r);
        while (chosen.Count < wanted && candidates.Count > 0) chosen.Add(candidates[Lib.Random(candidates.Count)]);
        return chosen;
    }
}
