/// <summary>A hull: its deck and storeys, model, shake, ladders, cannon and sea surface; an enemy hull also brings its boarders.</summary>
public partial class Ship : ScriptObjectBase
{
    public const int TYPE_PLAYER = 0;
    public const int TYPE_ENEMY = 1;
    public const int STATE_NORMAL = 0;
    public const int STATE_PURUIT = 1;

    /// <summary>The hull's speed in hundredths of a point per tick, also the sea surface's step while it sails.</summary>
    const int HULL_SPEED = 125;

    public int type_;
    public int modelID_;
    public WorldVehicle parent_;
    public DeckMap deck_;
    public ShipInMap[] inMap_;
    public float accele_;
    /// <summary>
    /// The shake powers are held in hundredths, so that the 2 percent loss per tick works in whole
    /// numbers. SetShakeX and SetShakeY multiply by 100, GetX and GetY divide again.
    /// </summary>
    public int shakePowX_;
    public int shakePowY_;
    public int shakeAngleX_;
    public int shakeAngleY_;
    public sbyte ladderL_;
    public sbyte ladderR_;
    public int surfaceFrame_;
    public int cannonID_;
    /// <summary>
    /// The whole-number hull position at the last RegistZSort, kept to tell whether the hull has
    /// moved since.
    /// </summary>
    public int sortOldX_;
    public int sortOldY_;
    public int[] getConnectPointTmp_;

    /// <summary>
    /// These vectors are static and so shared by all ships: each HitCheckRough overwrites the point
    /// and the corners, and each hit overwrites the shown triangle.
    /// </summary>
    public static Vector3D hitPoint_ = new();
    public static Vector3D[] checkTriangle_ = [new(), new(), new(), new()];
    public static Vector3D[] showTriangle_ = [new(), new(), new()];

    public Ship()
    {
        ladderL_ = ladderR_ = 1;
        getConnectPointTmp_ = new int[2];
    }

    public Ship(int type) : this() => type_ = type;

    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public Ship(bool classLoad) : this() { }

    /// <summary>
    /// The order matters: the model supplies the deck and storey ids, and the boarders come last
    /// because their places and spawn points are read from the finished deck. A model without
    /// storeys gets an empty array, so loops over inMap_ need no null check.
    /// </summary>
    public static Ship Create(int type, int modelID, int ofx, int ofy)
    {
        Ship ship = new(type) { modelID_ = modelID, x_ = ofx, y_ = ofy };
        ShipData model = ship.GetModel();
        ship.cannonID_ = model.cannonID_;
        ship.deck_ = DeckMap.Create(ship, model.deckMapID_[0], 0, 0);
        int[] storeys = model.shipInMap_ ?? [];
        ship.inMap_ = new ShipInMap[storeys.Length];
        for (int i = 0; i < storeys.Length; i++) ship.inMap_[i] = ShipInMap.Create(storeys[i], i);
        ship.CreateBattleGroup();
        return ship;
    }

    static Player player => apdat_.player_;

    public ShipData GetModel() => apdat_.shipList_[modelID_];

    public override void Control(int thisIndex) { }

    public override void ChangeState(int state) => state_ = state;

    public override float GetMoveSpeed() => HULL_SPEED;

    /// <summary>
    /// The power is divided as an integer, so the swing shrinks in whole steps: 500 gives a factor
    /// of 5, 490 gives 4, and below 100 the offset is 0 although the power is still fading.
    /// </summary>
    public float GetX() => shakePowX_ == 0 ? x_ : x_ + Lib.Sin(shakeAngleX_) * (shakePowX_ / 100);

    public float GetY() => shakePowY_ == 0 ? y_ : y_ + Lib.Sin(shakeAngleY_) * (shakePowY_ / 100);

    public void SetShakeX(int pow)
    {
        shakeAngleX_ = 0;
        shakePowX_ = pow * 100;
    }

    public void SetShakeY(int pow)
    {
        shakeAngleY_ = pow >= 1 ? 90 : 270;
        shakePowY_ = pow * 100;
    }

    public int GetSurfaceFrame() => Math.Abs(surfaceFrame_) / 100;

    /// <summary>
    /// The player's current ship takes the limit for its number of extensions, which must be a
    /// valid index into the model's table; other hulls take the first entry.
    /// </summary>
    public int GetForceMax()
    {
        int[] max = GetModel().maxForceNum_;
        if (player != null && player.currentShip_?.ship_ == this) return max[player.shipExtensionNum_];
        return max[0];
    }

    /// <summary>
    /// Takes the first empty house in storey order and returns it as a pair, the storey at 0 and
    /// its chip at 1, or null when none is free. Monsters and other crew search separate lists of
    /// rooms.
    /// </summary>
    public object[] GetEmptyRoomOne(Human human)
    {
        bool monster = human.crew_.type_ == Crew.TYPE_MONSTER;
        foreach (ShipInMap storey in inMap_)
        {
            Vector houses = monster ? storey.monsterBedRoomChips_ : storey.bedRoomChips_;
            for (int i = 0; i < houses.Size(); i++)
            {
                ShipInChip chip = (ShipInChip)houses.ElementAt(i);
                if (chip.building_ != null && chip.building_.IsEmptyHouse()) return [storey, chip];
            }
        }
        return null;
    }

    /// <summary>
    /// Numbers the maps for GetMap, which turns the number back into a map: the deck is 0 and
    /// storey i is i + 1. Null or a map of another ship gives -1, for which GetMap returns null.
    /// </summary>
    public int IndexOf(MapBase map)
    {
        if (map == null) return -1;
        if (map == deck_) return 0;
        int i = Array.IndexOf(inMap_, map);
        return i < 0 ? -1 : i + 1;
    }

    public MapBase GetMap(int index)
    {
        if (index == 0) return deck_;
        return index >= 1 && index - 1 < inMap_.Length ? inMap_[index - 1] : null;
    }

    public void UpdataMapInfo()
    {
        deck_.UpdataMapInfo();
        foreach (ShipInMap storey in inMap_) storey.UpdataMapInfo();
    }

    public void RegistZSort(int viewX, int viewY, int viewW, int viewH, int ofsX, int ofsY)
    {
        int hx = (int)x_, hy = (int)y_;
        // Only a change of the whole-number position counts: from 10.2 to 10.9 the hull has not
        // moved, from 10.9 to 11.1 it has. The old values must therefore be replaced after this
        // test.
        bool moved = hx != sortOldX_ || hy != sortOldY_;
        deck_.SetDrawArea(viewX, viewY, viewW, viewH, ofsX, ofsY, hx, hy, moved);
        deck_.RegistZSort(-ofsX, -ofsY);
        sortOldX_ = hx;
        sortOldY_ = hy;
    }

    public void DrawLadder(Graphics g, int x, int y)
    {
        if (ladderL_ != 0) return;
        int[] c = deck_.connectPoint_[0];
        int[] pos = deck_.GetCellPos(c[0] - 1, c[1]);
        apdat_.resGame_.DrawSeb(g, x + (int)(pos[0] + x_), y + (int)(pos[1] + y_) + deck_.waveHeight_ - 64, 7);
    }

    /// <summary>
    /// Returns the ship's one reused array, which the next call overwrites; a caller that needs two
    /// points at once must copy the first.
    /// </summary>
    public int[] GetConnectPoint(int LR)
    {
        int[] c = deck_.connectPoint_[LR];
        int[] center = deck_.GetCellCenter(c[0], c[1], 0, 0);
        getConnectPointTmp_[0] = center[0] + (int)x_;
        getConnectPointTmp_[1] = center[1] + (int)y_;
        return getConnectPointTmp_;
    }

    public bool Move(float x, float y, float rapid) => MoveBase(x, y, rapid / 100);

    /// <summary>
    /// Builds a new list on each call, in the order of the player's enemy list, so callers may
    /// remove entries from it, as CrewCannons does.
    /// </summary>
    public Vector GetMyForce()
    {
        Vector mine = new();
        Vector enemies = player.battleGroup_[1];
        for (int i = 0; i < enemies.Size(); i++)
            if (((BattleGroup)enemies.ElementAt(i)).motherShip_ == this) mine.AddElement(enemies.ElementAt(i));
        return mine;
    }

    /// <summary>The enemy boarders: the last ordinary position gets the model's first group, the boss group comes last.</summary>
    public void CreateBattleGroup()
    {
        if (type_ != TYPE_ENEMY) return;
        ShipData model = GetModel();
        Vector positions = deck_.GetEnemyPos();
        Vector groups = model.GetGroups();
        // Going backwards while groups are taken from the front pairs them in reverse: with
        // ordinary positions P0 and P1 and groups G0 and G1, P1 gets G0 and P0 gets G1.
        for (int i = positions.Size() - 1; i >= 0; i--)
        {
            int[] p = (int[])positions.ElementAt(i);
            int groupID;
            sbyte leader;
            if (p[0] == 1)
            {
                // Once the groups run out, ordinary positions stay empty, but the loop goes on
                // because a position of the other kind may still follow.
                if (groups.Size() == 0) continue;
                groupID = ((int[])groups.ElementAt(0))[0];
                groups.RemoveElementAt(0);
                leader = 1;
            }
            else
            {
                groupID = model.groupLeader_;
                leader = 0;
            }
            // A negative id leaves the position empty; at an ordinary position its entry in the
            // list is used up all the same.
            if (groupID < 0) continue;
            int[] spawn = deck_.GetCellCenter(p[1], p[2], 0, 0);
            BattleGroup group = BattleGroup.CreateEnemyGroup(deck_, leader, groupID, spawn[0], spawn[1], model.enemyLv_);
            player.AddBattleForce(1, group);
        }
    }

    /// <summary>Whether a point lies over the deck's diamond, a little widened with <paramref name="margin"/>.</summary>
    public bool HitCheckRough(int x, int y) => HitCheckRough(x, y, false);

    /// <summary>
    /// Splits the diamond along the line from top to bottom corner and tests the left and right
    /// triangles. Screen y is carried in z_, with the middle coordinate 0. The column count comes
    /// from the last row and also serves row 0, so the deck must be rectangular with at least one
    /// cell.
    /// </summary>
    public bool HitCheckRough(int x, int y, bool margin)
    {
        int hx = (int)x_, hy = (int)y_;
        int last = deck_.GetHeightNum() - 1;
        int lastColumn = deck_.mapchips_[last].Length - 1;
        Vector3D t = Corner(0, 0, 0, 30, 0, hx, hy);
        Vector3D b = Corner(1, last, lastColumn, 30, 30, hx, hy);
        Vector3D l = Corner(2, last, 0, 0, 15, hx, hy);
        Vector3D r = Corner(3, 0, lastColumn, 60, 15, hx, hy);
        if (margin)
        {
            t.z_ -= 45;
            b.z_ += 45;
            l.x_ -= 90;
            r.x_ += 90;
        }
        hitPoint_.Set(x, 0, y);
        if (OrvelMath.CheckHitPointTriangle(hitPoint_, t, l, b)) return Shown(t, l, b);
        if (OrvelMath.CheckHitPointTriangle(hitPoint_, t, r, b)) return Shown(t, r, b);
        return false;
    }

    /// <summary>
    /// Returns the shared vector of the slot, not a new one, so the margin moves that vector
    /// itself; this does not add up, since each check sets all four corners again.
    /// </summary>
    Vector3D Corner(int slot, int row, int column, int dx, int dy, int hx, int hy)
    {
        ChipBase cell = deck_.mapchips_[row][column];
        Vector3D v = checkTriangle_[slot];
        v.Set(cell.GetDrawX() + dx + hx, 0, cell.GetDrawY() + dy + hy);
        return v;
    }

    /// <summary>
    /// Keeps the triangle that was hit and returns true, so the check can return it directly. After
    /// a miss the triangle of the last hit remains.
    /// </summary>
    static bool Shown(Vector3D a, Vector3D b, Vector3D c)
    {
        showTriangle_[0].Set(a);
        showTriangle_[1].Set(b);
        showTriangle_[2].Set(c);
        return true;
    }
}
