/// <summary>Making squads of the crew and of enemies, laying their members out in formation, and the line queries.</summary>
public partial class BattleGroup
{
    const float ENEMY_SPEED = 4.18125f;
    const float MONSTER_SQUAD_SPEED = 2.090625f;
    /// <summary>A formation's places are relative to a point this far up and left of the cell centre.</summary>
    const int FORMATION_OFFSET_X = 30;
    const int FORMATION_OFFSET_Y = 15;
    const int FORMATION_WIDTH = 30;
    const int FORMATION_DIR = 2;

    static Player Pl => apdat_.player_;

    /// <summary>A squad of one crew member caught on deck by the fight.</summary>
    public static BattleGroup CreatePlayerGroup(Human human, float ofx, float ofy)
    {
        var force = new Vector();
        force.AddElement(human);
        return CreatePlayerGroup(force, PLAYER_MONSTER_ID, ofx, ofy);
    }

    public static BattleGroup CreatePlayerGroup(int forceID, float ofx, float ofy) =>
        CreatePlayerGroup((Vector)Pl.GetForce().ElementAt(forceID), forceID, ofx, ofy);

    /// <summary>A squad of the player's current ship, all members on the anchor; they spread out at their first facing.</summary>
    public static BattleGroup CreatePlayerGroup(Vector force, int forceID, float ofx, float ofy)
    {
        Ship ship = Pl.currentShip_.ship_;
        var group = new BattleGroup
        {
            map_ = ship.deck_,
            motherShip_ = ship,
            type_ = GROUP_TYPE_PLAYER_SIDE,
            leader_ = 1,
            playerForceID_ = forceID,
        };
        var fighters = new List<DeckFighter>();
        bool allBack = true;
        for (int i = 0; i < force.Size(); i++)
        {
            var human = (Human)force.ElementAt(i);
            fighters.Add(DeckFighter.CreatePlayer(group, human));
            if (human.crew_ is Character c && !HoldsBackAttackWeapon(c)) allBack = false;
        }
        if (!allBack) SendBackAttackersBack(group, fighters);
        for (int i = 0; i < fighters.Count; i++) group.line_[i / ONE_LINE_MAX].AddElement(fighters[i]);
        group.PlaceOnAnchor(ofx, ofy);
        foreach (Vector line in group.line_)
        {
            foreach (DeckFighter f in line) MoveFighter(f, ofx, ofy, FORMATION_DIR);
        }
        return group;
    }

    static bool HoldsBackAttackWeapon(Character c) => c.GetEquip(EquipData.CLASS_WEAPON)?.IsBackAttackWeapon(true) == true;

    /// <summary>From the last member, characters with a back-attack weapon fill the back line up to three.</summary>
    static void SendBackAttackersBack(BattleGroup group, List<DeckFighter> fighters)
    {
        Vector back = group.line_[LINE_BACK];
        for (int i = fighters.Count - 1; i >= 0; i--)
        {
            if (fighters[i].crew_ is not Character c || !HoldsBackAttackWeapon(c)) continue;
            if (back.Size() > ONE_LINE_MAX - 1) continue;
            back.AddElement(fighters[i]);
            fighters.RemoveAt(i);
        }
    }

    public static BattleGroup CreateEnemyGroup(DeckMap map, sbyte leader, int groupID, float ofx, float ofy, int lv) =>
        CreateEnemyGroup(map, leader, groupID, ofx, ofy, lv, -1);

    /// <summary>An enemy squad of enemy-group row <paramref name="groupID"/>; with a direction its members walk into
    /// formation from the anchor, without one they stand in it at once.</summary>
    public static BattleGroup CreateEnemyGroup(DeckMap map, sbyte leader, int groupID, float ofx, float ofy, int lv, sbyte dir)
    {
        lv *= Pl.GetEnemyLvRatio();
        var group = new BattleGroup
        {
            type_ = GROUP_TYPE_ENEMY_SIDE,
            leader_ = leader,
            enemyGroupID_ = groupID,
            map_ = map,
            motherShip_ = map.parentShip_,
        };
        EnemyGroup row = apdat_.enemyGroupList_[groupID];
        for (int li = 0; li < MAX_LINE; li++) AddEnemyLine(group, row.data_[li], group.line_[li], lv);
        group.PlaceOnAnchor(ofx, ofy);
        if (dir == -1)
        {
            group.SetFormation(FORMATION_DIR);
            group.ForEachMember(f => MoveFighter(f, ofx - FORMATION_OFFSET_X, ofy - FORMATION_OFFSET_Y, f.dir_));
        }
        else
        {
            group.ForEachMember(f => MoveFighter(f, ofx, ofy, f.dir_));
            group.SetFormation(dir, true);
        }
        MarkLeaderCapture(group, row);
        return group;
    }

    static void AddEnemyLine(BattleGroup group, int[][] entries, Vector line, int lv)
    {
        if (entries == null) return;
        foreach (int[] e in entries)
        {
            int count = e.Length <= 2 ? 1 : Lib.GetRand(e[2], e[3]);
            int modelType = e[0] == EnemyGroup.SCR_CHAR ? Crew.TYPE_HUMAN : Crew.TYPE_MONSTER;
            for (int i = 0; i < count; i++) line.AddElement(DeckFighter.CreateEnemy(group, modelType, e[1], lv));
        }
    }

    /// <summary>Only the first member whom the row names as its leader is the squad's sure capture.</summary>
    static void MarkLeaderCapture(BattleGroup group, EnemyGroup row)
    {
        bool marked = false;
        group.ForEachMember(f =>
        {
            f.isLeader_ = 1;
            if (marked || !row.IsGroupLeaderCapture(f)) return;
            f.isLeader_ = 0;
            marked = true;
        });
    }

    void PlaceOnAnchor(float ofx, float ofy)
    {
        x_ = ofx;
        y_ = ofy;
        int[] cell = map_.GetCellLocation(ofx, ofy);
        ax_ = cell[0];
        ay_ = cell[1];
        dir_ = FORMATION_DIR;
    }

    static void MoveFighter(DeckFighter f, float dx, float dy, int dir) => f.SetPosition(f.x_ + dx, f.y_ + dy, dir);

    /// <summary>Every member of the lines, front line first.</summary>
    internal void ForEachMember(Action<DeckFighter> action)
    {
        foreach (Vector line in line_)
        {
            for (int i = 0; i < line.Size(); i++) action((DeckFighter)line.ElementAt(i));
        }
    }

    /// <summary>Every member of the lines whose crew member still has battle HP, front line first.</summary>
    internal void ForEachLiveMember(Action<DeckFighter> action) => ForEachMember(f =>
    {
        if (f.crew_.battleHP_ > 0) action(f);
    });

    public void SetFormation(int dir) => SetFormation(dir, false, false);

    public void SetFormation(int dir, bool addScript) => SetFormation(dir, addScript, false);

    /// <summary>Lays the lines out facing <paramref name="dir"/>: at once, or as queued walks from where the members stand.
    /// A lone line stands where the front line would.</summary>
    public void SetFormation(int dir, bool addScript, bool addOffSet)
    {
        int[] centre = null;
        if (addScript)
        {
            int[] cell = map_.GetCellLocation(x_, y_);
            centre = (int[])map_.GetCellCenter(cell[0], cell[1]).Clone();
        }
        int i = 0;
        for (int li = 0; li < line_.Length; li++)
        {
            Vector line = line_[li];
            int n = line.Size();
            if (n == 0) continue;
            (int bx, int by) = LineBase(dir, i, n, out int d);
            for (int k = 0; k < n; k++)
            {
                var f = (DeckFighter)line.ElementAt(k);
                (int px, int py) = MemberPlace(dir, bx, by, k * d);
                f.line_ = li == LINE_FRONT ? DeckFighter.LINE_FRONT : DeckFighter.LINE_BACK;
                if (!addScript)
                {
                    f.SetPosition(px, py, dir);
                    continue;
                }
                f.AddCommandMove(px + centre[0] - FORMATION_OFFSET_X, py + centre[1] - FORMATION_OFFSET_Y);
                f.AddCommandDir(dir);
            }
            i++;
        }
    }

    /// <summary>Where the first member of the i-th laid-out line of n members stands, and the step d between members.</summary>
    static (int bx, int by) LineBase(int dir, int i, int n, out int d)
    {
        (int bx, int by) = dir switch
        {
            0 => (2 - 10 * (i + 1), 5 * (i + 1) - 1),
            1 => (20 - 10 * i, 10 - 5 * i),
            2 => (10 * (i + 1) - 2, 1 - 5 * (i + 1)),
            3 => (10 * i - 20, 20 - 5 * i),
            _ => (0, 0),
        };
        if (i > 0)
        {
            switch (dir)
            {
                case 0:
                case 2:
                    bx += bx / 2;
                    by += by / 2;
                    break;
                case 3:
                    by += by * 90 / 100;
                    bx -= bx * 90 / 100;
                    break;
                case 1:
                    by -= by * 90 / 100;
                    bx -= bx * 90 / 100;
                    break;
            }
        }
        int s = FORMATION_WIDTH / (n + 1);
        if (n > 1) s = s * 170 / 100;
        d = dir == 2 ? -s : s;
        if (n == 1)
        {
            switch (dir)
            {
                case 0:
                case 2:
                    bx += d;
                    by += d / 2 + 1;
                    break;
                case 3:
                    bx += d;
                    by -= d / 2;
                    break;
                case 1:
                    bx -= d;
                    by += d / 2 + 2;
                    break;
            }
            return (bx, by);
        }
        int g = FORMATION_WIDTH - (n - 1) * Math.Abs(d);
        switch (dir)
        {
            case 0:
                bx += g / 2;
                by += g / 4 + 1;
                break;
            case 2:
                bx -= g / 2;
                by += 1 - g / 4;
                break;
            case 3:
                bx += g / 2;
                by -= g / 4;
                break;
            case 1:
                bx -= g / 2;
                by += g / 4 + 2;
                break;
        }
        return (bx, by);
    }

    /// <summary>The place of the member t steps along its line, relative to a point 30 left and 15 up of the cell centre.</summary>
    static (int x, int y) MemberPlace(int dir, int bx, int by, int t)
    {
        (int x, int y) = dir switch
        {
            3 => (bx + t, by - t / 2),
            1 => (bx - t, by + t / 2),
            _ => (bx + t, by + t / 2),
        };
        if (dir == 2) y += FORMATION_WIDTH;
        return (x + FORMATION_OFFSET_X, y);
    }

    public bool IsAllDead() => line_[LINE_FRONT].Size() == 0 && line_[LINE_BACK].Size() == 0;

    public bool IsFrontAllDead()
    {
        Vector front = line_[LINE_FRONT];
        for (int i = 0; i < front.Size(); i++)
        {
            if (((DeckFighter)front.ElementAt(i)).crew_.battleHP_ >= 1) return false;
        }
        return true;
    }

    public Vector GetLiveLine(int line)
    {
        var live = new Vector();
        Vector members = line_[line];
        for (int i = 0; i < members.Size(); i++)
        {
            var f = (DeckFighter)members.ElementAt(i);
            if (f.crew_.battleHP_ > 0) live.AddElement(f);
        }
        return live;
    }

    public Vector GetLiveFrontLine() => GetLiveLine(LINE_FRONT);

    public DeckFighter GetDeckFighter(Human h)
    {
        foreach (Vector line in line_)
        {
            for (int i = 0; i < line.Size(); i++)
            {
                var f = (DeckFighter)line.ElementAt(i);
                if (f.crew_ == h.crew_) return f;
            }
        }
        return null;
    }

    public bool IsInDeadFighter(Human h)
    {
        for (int i = 0; i < deadFighter_.Size(); i++)
        {
            if (((DeckFighter)deadFighter_.ElementAt(i)).crew_ == h.crew_) return true;
        }
        return false;
    }

    /// <summary>Whether the figure belongs to this player squad: any monster does, a person by its force line.</summary>
    public bool IsForce(Human human)
    {
        if (human == null || type_ == GROUP_TYPE_ENEMY_SIDE) return false;
        if (human.crew_ is Monster) return true;
        return human.forceID_ == playerForceID_;
    }

    /// <summary>Points per tick: a player squad with a monster goes at half the pace of the others.</summary>
    public float GetRapid()
    {
        if (type_ == GROUP_TYPE_ENEMY_SIDE) return ENEMY_SPEED;
        bool monster = false;
        ForEachMember(f => monster |= f.crew_ is Monster);
        return monster ? MONSTER_SQUAD_SPEED : ENEMY_SPEED;
    }

    public override float GetMoveSpeed() => GetRapid();

    /// <summary>The anchor in sea-map points: the deck's parent ship's position added.</summary>
    public int[] GetOriginalPos()
    {
        Ship ship = map_.parentShip_;
        orgTmp_[0] = (int)(x_ + ship.x_);
        orgTmp_[1] = (int)(y_ + ship.y_);
        return orgTmp_;
    }

    /// <summary>The centre of the cell of <paramref name="ship"/>'s deck where boarders from this squad's ship arrive.</summary>
    public int[] GetConnectPos(Ship ship)
    {
        int side = motherShip_.ladderL_ == 0 ? DeckMap.CONNECT_RIGHT : DeckMap.CONNECT_LEFT;
        int[] cell = ship.deck_.connectPoint_[side];
        return (int[])ship.deck_.GetCellCenter(cell[0], cell[1]).Clone();
    }

    public void SetWorkInfo(int dir, int ax, int ay)
    {
        workDir_ = dir;
        workX_ = ax;
        workY_ = ay;
    }

    public override void ChangeState(int state) => state_ = state;
}
