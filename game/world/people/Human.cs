/// <summary>The walking figure of one crew member on the wharf, the deck or a storey inside the ship.</summary>
public partial class Human : Walker
{
    /// <summary>
    /// The search states 4 to 7 must stay adjacent, because IsSearchState tests them as a range.
    /// </summary>
    public const int STATE_NORMAL = 0;
    public const int STATE_VISIT = 1;
    public const int STATE_BUILD = 3;
    public const int STATE_SEARCH_MEETING = 4;
    public const int STATE_SEARCH_GO_AREA = 5;
    public const int STATE_SEARCH = 6;
    public const int STATE_SEARCH_PORT_MEETING = 7;
    public const int STATE_DECK_BATTLE = 8;
    public const int STATE_SEARCH_WAREHOUSE = 9;
    public const int STATE_SEARCH_PRISON = 10;
    public const int STATE_CALL_WALK = 11;
    public const int STATE_WHARF_SHOP = 12;

    /// <summary>
    /// Single bits, so that one int can hold several kinds of work; CheckWork masks them and
    /// ChangeWorkFlag flips them.
    /// </summary>
    public const int CREW_WORK_SUPPLY = 1;
    public const int CREW_WORK_COLLECT = 2;
    public const int CREW_WORK_ANALYZE = 4;
    public const int CREW_WORK_IN_SHIP = 8;

    public const sbyte WORK_MODE_NORMAL = 0;
    public const sbyte WORK_MODE_BUILD = 1;

    // The id counter wraps here.
    const int ID_WRAP = 2147483647;

    /// <summary>The work kinds, each {long name, flag, short name}, as the crew and order screens list them.</summary>
    public static readonly object[][] CREW_WORK_LIST =
    [
        ["物資補給", CREW_WORK_SUPPLY, "補給"],
        ["甲板回収", CREW_WORK_COLLECT, "回収"],
        ["解析", CREW_WORK_ANALYZE, "解析"],
        ["船内活動", CREW_WORK_IN_SHIP, "船内"],
    ];

    public bool isSearchFlag_;
    public int id_;
    public int forceID_ = -1;
    public Crew crew_;
    public Crew searchLeader_;
    public sbyte searchMeeting_ = 1;
    /// <summary>
    /// Home cell and storey, -1 when unset. Facility choice measures distance from here and starts
    /// on this storey.
    /// </summary>
    public short homeX_ = -1;
    public short homeY_ = -1;
    public short homeLevel_ = -1;
    public int itemElementType_ = -1;
    public int itemElementID_ = -1;
    public int itemElementLv_ = -1;
    public Crew itemCapture_;
    public int oldVisitLevel_ = -1;
    public int oldVisitAx_ = -1;
    public int oldVisitAy_ = -1;
    public int[] shopGoods_;
    public int wharfBuildAreaID_ = -1;
    /// <summary>
    /// Has an effect only for monsters: 0 makes IsForce true even without a force id, and _init
    /// sets it so.
    /// </summary>
    public sbyte isExtForce_ = 1;
    public sbyte new_;
    public sbyte newDelete_ = 1;
    public int crewWorkType_;
    public sbyte workMode_;
    public int workerSeb_ = -1;
    public int workerFrame_ = -1;
    /// <summary>
    /// The model and place of the building job. If one of these four is -1 there is no job, so they
    /// are set and cleared as a group.
    /// </summary>
    public int workChipModelID_ = -1;
    public short workX_ = -1;
    public short workY_ = -1;
    public short workLevel_ = -1;
    public EquipData visitMotionWeapon_;
    public int[] visitWorkAry_;
    public int visitFixSeb_ = -1;
    public int visitFixFrame_;
    public bool drawInfoIsStop_;
    public int loadFinalLeaderIndex_ = -1;
    public int loadFinalFarmIndex_ = -1;
    /// <summary>Move targets kept for the debug overlay while the debug flag is on; null otherwise.</summary>
    public Vector moveLineCheck_;

    /// <summary>
    /// Leaves the figure without script, crew or an allocated id; _init has to supply them before
    /// the figure is used.
    /// </summary>
    public Human()
    {
    }

    public Human(Crew crew)
    {
        _init(crew);
    }

    public void _init(Crew crew)
    {
        id_ = AllocateId();
        dir_ = 2;
        script_ = new CacheArray<int[]>();
        crew_ = crew;
        // The link runs both ways, so the crew member now points to this figure instead of any
        // earlier one.
        crew.human_ = this;
        if (crew is Monster) isExtForce_ = 0;
        ChangeState(STATE_NORMAL);
        _setup();
        if (Config.DEBUG) moveLineCheck_ = new Vector();
    }

    // The counter in the game save always names an id that no living figure has.
    static int AllocateId()
    {
        int[] ints = apdat_.save_.ints;
        int id = ints[AppData.SAVEI_HUMAN_COUNT];
        int next = id;
        do next = (next + 1) % ID_WRAP;
        while (IdInUse(next));
        ints[AppData.SAVEI_HUMAN_COUNT] = next;
        return id;
    }

    static bool IdInUse(int id)
    {
        Vector[] lists = apdat_.humans_;
        // Before the figure lists exist no id can be taken.
        if (lists == null) return false;
        foreach (Vector list in lists)
        {
            if (list == null) continue;
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i) is Human h && h.id_ == id) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Returns false only when the script does. A figure building on the wharf or without a map
    /// stands still and returns true. The script runs before the animation and the movement, so a
    /// velocity it sets takes effect in the same tick.
    /// </summary>
    public override bool Update(int index)
    {
        if (wharfBuildAreaID_ != -1 || map_ == null) return true;
        StepCounters();
        if (!Script(index)) return false;
        if ((crew_.type_ == Crew.TYPE_HUMAN || crew_.type_ == Crew.TYPE_MONSTER) && overwriteSeb_ == -1) Animate();
        if (vx_ != 0 && vy_ != 0) dir_ = GetDir(dir_, vx_, vy_, GetMoveSpeed(), map_);
        ApplyVelocity();
        return true;
    }

    void Animate()
    {
        // Has to be set before WalkSpriteFrames is called, which chooses between the standing and
        // the walking sprite by it.
        drawInfoIsStop_ = !(Math.Abs(vx_) * 1000 + Math.Abs(vy_) * 1000 > 0);
        int n = WalkSpriteFrames();
        // A missing sprite reports 0 frames, and the test keeps that from becoming a division by
        // zero.
        frame_ = n > 0 ? (frame_ + 1) % n : 0;
    }

    // The frame count of the walking or standing sprite the figure shows this tick.
    int WalkSpriteFrames()
    {
        // Keeps the direction within 0 to 3, since it is added to the number of the first of four
        // sprites.
        int dir = dir_ & 3;
        if (crew_.type_ == Crew.TYPE_MONSTER)
        {
            int seb = OnOpenWater() && !drawInfoIsStop_ ? AppData.RESENEMY_SEB_BORT_UP + dir : AppData.RESENEMY_SEB_WALK_UP + dir;
            return SebFrames(apdat_.resEnemy_, seb);
        }
        bool battle = IsDeckBattle();
        int body;
        if (drawInfoIsStop_) body = (battle ? AppData.RESBODY_SEB_EQUIP_WAIT_UP : AppData.RESBODY_SEB_WAIT_UP) + dir;
        else if (OnOpenWater()) body = AppData.RESBODY_SEB_BOAT_UP + dir;
        else body = (battle ? AppData.RESBODY_SEB_EQUIP_WALK_UP : AppData.RESBODY_SEB_WALK_UP) + dir;
        return SebFrames(apdat_.resBody_, body);
    }

    /// <summary>The frame count of a sprite of a pack; 0 when the pack or the sprite is missing.</summary>
    internal static int SebFrames(ResourceManager res, int seb)
    {
        if (res?.seb == null || seb < 0 || seb >= res.seb.Length) return 0;
        return res.seb[seb]?.GetMaxFrame() ?? 0;
    }

    /// <summary>
    /// An error in the calculation is reported and answered with BASE_SPEED, so the figure keeps
    /// moving. Running out of memory is passed on.
    /// </summary>
    public override float GetMoveSpeed()
    {
        try
        {
            return ComputeMoveSpeed();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Faults.Report(e);
            if (Config.DEBUG) Lib.Log("----- getMoveSpeed err map=" + map_ + " underchip=" + SafeUnderChip() + " ------");
            return BASE_SPEED;
        }
    }

    /// <summary>
    /// Used only for the log line of an error already caught, so a second failure here must not
    /// escape.
    /// </summary>
    object SafeUnderChip()
    {
        try
        {
            return GetUnderChip();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// The first matching skill sets the base, they do not add up. Place and crew kind then add or
    /// subtract, and heavy gear halves last: base 1.5 on the wharf is 2.5, and with a heavy weapon
    /// 1.25 times BASE_SPEED.
    /// </summary>
    float ComputeMoveSpeed()
    {
        float b = 1;
        if (crew_.GetSetSkill(29) != null) b = 3;
        else if (crew_.GetSetSkill(27) != null) b = 1.5f;
        else if (crew_ is Character c && c.CheckExSkill(37)) b = 1.5f;
        float a = b;
        if (map_ is WharfMap || (IsSearch() && apdat_.player_.searchState_ != 0) || IsDeckBattle()) a = b + 1;
        if (crew_ is Monster) a -= 0.5f;
        // When AdjustForStorey returns false the plain speed applies, without skills or heavy
        // gear.
        if (IsShipInMap() && !AdjustForStorey(ref a)) return BASE_SPEED;
        if (crew_ is Character ch)
        {
            if (ch.IsHeavyWeapon()) a /= 2;
            if (ch.IsHeavyGuard()) a /= 2;
        }
        return a * BASE_SPEED;
    }

    public bool Check(int bit) => ((flag_ >> bit) & 1) != 0;

    /// <summary>
    /// Gives back what the figure holds elsewhere, namely item claims, the visitor slot and the
    /// building job, besides emptying its script.
    /// </summary>
    public void Clear()
    {
        ClearCatchHumanID();
        ClearVisitQueue();
        ClearWork();
        ClearScript();
        overwriteSeb_ = -1;
        fukidashiNo_ = -1;
        insertScriptIndex_ = -1;
    }

    public int GetForceID() => forceID_;

    public void SetForceID(int id) => forceID_ = id;

    public bool IsForce() => forceID_ != -1 || (crew_ is Monster && isExtForce_ == 0);

    /// <summary>
    /// Only a figure assigned to a force can be in battle; then an entry in the second battle
    /// group, a survey course or a pirate battle of the current ship is enough.
    /// </summary>
    public bool IsDeckBattle()
    {
        if (!IsForce()) return false;
        Player p = apdat_.player_;
        if (p.battleGroup_ != null && p.battleGroup_[1].Size() > 0) return true;
        if (p.surveyCourse_ != null) return true;
        return p.currentShip_ != null && p.currentShip_.IsPirateBattle();
    }

    public bool IsSearchState() => state_ >= STATE_SEARCH_MEETING && state_ <= STATE_SEARCH_PORT_MEETING;

    /// <summary>
    /// The flag alone is not enough: outside the search states it counts only while the player has
    /// a search course.
    /// </summary>
    public bool IsSearch() => IsSearchState() || (apdat_.player_.searchCourse_ != null && isSearchFlag_);

    public bool IsNoChange() => IsSearch() || IsDeckBattle();

    public string GetStateString()
    {
        // Tested before the search, so a figure to which both apply is shown as fighting.
        if (IsDeckBattle()) return Language.TranslateText("戦闘中", true);
        if (IsSearch()) return Language.TranslateText("クエスト中", true);
        return "";
    }

    public Character GetCharacter() => null;
}
