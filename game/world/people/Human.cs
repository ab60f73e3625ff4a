/// <summary>The walking figure of one crew member on the wharf, the deck or a storey inside the ship.</summary>
public partial class Human : ScriptObjectBase
{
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

    public const int CREW_WORK_SUPPLY = 1;
    public const int CREW_WORK_COLLECT = 2;
    public const int CREW_WORK_ANALYZE = 4;
    public const int CREW_WORK_IN_SHIP = 8;

    public const float BASE_SPEED = 2.23f;
    public const float DEFAULT_SPEED = 2.23f;

    public const sbyte WORK_MODE_NORMAL = 0;
    public const sbyte WORK_MODE_BUILD = 1;

    // The id counter and the loop counter wrap here.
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
    public int loopFrame_;
    public int id_;
    public int flag_;
    public int hideCount_;
    public MapBase map_;
    public int moveState_ = 1;
    public int processStep_;
    public int forceID_ = -1;
    public Crew crew_;
    public Crew searchLeader_;
    public sbyte searchMeeting_ = 1;
    public short homeX_ = -1;
    public short homeY_ = -1;
    public short homeLevel_ = -1;
    public int itemElementType_ = -1;
    public int itemElementID_ = -1;
    public int itemElementLv_ = -1;
    public Crew itemCapture_;
    public short visitModelID_ = -1;
    public short visitChipAx_ = -1;
    public short visitChipAy_ = -1;
    public short visitLevel_ = -1;
    public short visitQueueIndex_ = -1;
    public sbyte visitQueueDir_;
    public short visitBuildIndex_ = -1;
    public int oldVisitLevel_ = -1;
    public int oldVisitAx_ = -1;
    public int oldVisitAy_ = -1;
    public int[] shopGoods_;
    public int wharfBuildAreaID_ = -1;
    public sbyte isExtForce_ = 1;
    public sbyte new_;
    public sbyte newDelete_ = 1;
    public int crewWorkType_;
    public sbyte workMode_;
    public int workerSeb_ = -1;
    public int workerFrame_ = -1;
    public int workChipModelID_ = -1;
    public short workX_ = -1;
    public short workY_ = -1;
    public short workLevel_ = -1;
    /// <summary>The figure's own state; the base class's state is written in the base record and not used here.</summary>
    public new int state_;
    public EquipData visitMotionWeapon_;
    public int[] visitWorkAry_;
    public int visitFixSeb_ = -1;
    public int visitFixFrame_;
    public bool drawInfoIsStop_;
    public int depth_;
    public int loadFinalLeaderIndex_ = -1;
    public int loadFinalFarmIndex_ = -1;
    public int[] loadFinalMapInfo_;
    /// <summary>Move targets kept for the debug overlay while the debug flag is on; null otherwise.</summary>
    public Vector moveLineCheck_;

    readonly int[] drawPosTmp_ = new int[2];
    readonly int[] drawInfoTmp_ = new int[2];
    readonly int[] heightTmp_ = new int[2];
    readonly int[] moveStartTmp_ = new int[2];
    readonly int[] drawOfs_ = new int[2];

    public Human()
    {
    }

    public Human(Crew crew)
    {
        _init(crew);
    }

    public void _init(Crew crew) => throw new NotImplementedException();

    public void SetMap(MapBase map) => map_ = map;

    public void SetPosition(int[] pos, int dir) => SetPosition(pos[0], pos[1], dir);

    public override void ChangeState(int state)
    {
        frame_ = 0;
        state_ = state;
        processStep_ = 0;
    }

    public override bool Update(int index) => throw new NotImplementedException();

    public override float GetMoveSpeed() => throw new NotImplementedException();

    public bool Check(int bit) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public int GetForceID() => forceID_;

    public void SetForceID(int id) => forceID_ = id;

    public bool IsForce() => throw new NotImplementedException();

    public bool IsDeckBattle() => throw new NotImplementedException();

    public bool IsSearchState() => state_ >= STATE_SEARCH_MEETING && state_ <= STATE_SEARCH_PORT_MEETING;

    public bool IsSearch() => throw new NotImplementedException();

    public bool IsNoChange() => IsSearch() || IsDeckBattle();

    public string GetStateString() => throw new NotImplementedException();

    public bool IsShipInMap() => map_ != null && map_.baseType_ == MapBase.TYPE_IN_SHIP;

    public int ConvMoveType() => moveState_;

    public int GetDirect(int x1, int y1, int x2, int y2) => 0;

    public Character GetCharacter() => null;
}
