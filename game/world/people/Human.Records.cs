/// <summary>The figure's save record, read back in two passes: the fields, then the links to other loaded objects.</summary>
public partial class Human
{
    /// <summary>
    /// Place of the Crew object inside a farm entry; shorter entries are passed over.
    /// </summary>
    const int FARM_ENTRY_CREW = 1;

    /// <summary>
    /// The record has no field names or lengths, so Load must read the same fields with the same
    /// widths in the same order. A change here needs its match there, or all that follows is
    /// misread.
    /// </summary>
    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, id_);
        SaveCounters(os);
        StreamUtil.WriteInt(os, forceID_);
        SaveMapReference(os);
        StreamUtil.WriteShort(os, homeX_);
        StreamUtil.WriteShort(os, homeY_);
        StreamUtil.WriteShort(os, homeLevel_);
        SaveVisitFields(os);
        StreamUtil.WriteByte(os, workMode_);
        StreamUtil.WriteInt(os, workerSeb_);
        StreamUtil.WriteInt(os, workerFrame_);
        StreamUtil.WriteInt(os, workChipModelID_);
        StreamUtil.WriteShort(os, workX_);
        StreamUtil.WriteShort(os, workY_);
        StreamUtil.WriteShort(os, workLevel_);
        SaveCrew(os);
        SaveLeader(os);
        StreamUtil.WriteByte(os, searchMeeting_);
        StreamUtil.WriteInt(os, itemElementType_);
        StreamUtil.WriteInt(os, itemElementID_);
        StreamUtil.WriteInt(os, itemElementLv_);
        SaveCapture(os);
        StreamUtil.WriteInt(os, oldVisitLevel_);
        StreamUtil.WriteInt(os, oldVisitAx_);
        StreamUtil.WriteInt(os, oldVisitAy_);
        Lib.WriteIntArray(os, shopGoods_);
        StreamUtil.WriteInt(os, wharfBuildAreaID_);
        StreamUtil.WriteByte(os, isExtForce_);
        StreamUtil.WriteInt(os, crewWorkType_);
        StreamUtil.WriteByte(os, new_);
        Lib.WriteIntArray(os, visitWorkAry_);
        StreamUtil.WriteInt(os, visitFixSeb_);
        StreamUtil.WriteInt(os, visitFixFrame_);
    }

    // A monster kept on the farm is written there; the figure stores only its place.
    void SaveCrew(OutputStream os)
    {
        // The type is written even for a farm monster because LoadCrew reads it before it knows
        // the farm index. An index of -1 means the crew's own record follows.
        StreamUtil.WriteInt(os, crew_.type_);
        int farm = FarmIndexOf(crew_);
        StreamUtil.WriteInt(os, farm);
        if (farm == -1) crew_.Save(os);
    }

    /// <summary>
    /// Compares by reference, so it finds this very monster and not one with equal values. A person
    /// gives -1.
    /// </summary>
    static int FarmIndexOf(Crew crew)
    {
        if (crew is not Monster) return -1;
        Vector farm = apdat_.player_.farmMonsters_;
        for (int i = 0; i < farm.Size(); i++)
        {
            if (farm.ElementAt(i) is object[] entry && entry.Length > FARM_ENTRY_CREW && entry[FARM_ENTRY_CREW] == crew) return i;
        }
        return -1;
    }

    /// <summary>
    /// A leading 1 means no leader and 0 means an index follows. A leader without a figure in the
    /// crew list is stored as none.
    /// </summary>
    void SaveLeader(OutputStream os)
    {
        int index = searchLeader_ == null ? -1 : IndexOfCrewFigure(searchLeader_);
        if (index == -1)
        {
            StreamUtil.WriteByte(os, 1);
            return;
        }
        StreamUtil.WriteByte(os, 0);
        StreamUtil.WriteInt(os, index);
    }

    /// <summary>
    /// The result is a list position, so it is valid after loading only if the figures come back in
    /// the same order.
    /// </summary>
    static int IndexOfCrewFigure(Crew crew)
    {
        Vector list = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < list.Size(); i++)
        {
            if (((Human)list.ElementAt(i)).crew_ == crew) return i;
        }
        return -1;
    }

    /// <summary>
    /// Uses the same flag as the leader: 1 for nothing, 0 for a captive. The type goes first so
    /// that LoadCapture can create the right class before reading the rest.
    /// </summary>
    void SaveCapture(OutputStream os)
    {
        if (itemCapture_ == null)
        {
            StreamUtil.WriteByte(os, 1);
            return;
        }
        StreamUtil.WriteByte(os, 0);
        StreamUtil.WriteInt(os, itemCapture_.type_);
        itemCapture_.Save(os);
    }

    /// <summary>
    /// First pass only. The leader, and the crew of a farm monster, are kept as indexes because
    /// their objects may not be loaded yet; DeserializeFinal must run once the figures and the farm
    /// are in place. The reserve argument is the upper limit for the leader index.
    /// </summary>
    public void Load(InputStream @is, int reserve)
    {
        LoadBase(@is);
        id_ = StreamUtil.ReadInt(@is);
        LoadCounters(@is);
        forceID_ = StreamUtil.ReadInt(@is);
        LoadMapReference(@is);
        homeX_ = StreamUtil.ReadShort(@is);
        homeY_ = StreamUtil.ReadShort(@is);
        homeLevel_ = StreamUtil.ReadShort(@is);
        LoadVisitFields(@is);
        workMode_ = StreamUtil.ReadByte(@is);
        workerSeb_ = StreamUtil.ReadInt(@is);
        workerFrame_ = StreamUtil.ReadInt(@is);
        workChipModelID_ = StreamUtil.ReadInt(@is);
        workX_ = StreamUtil.ReadShort(@is);
        workY_ = StreamUtil.ReadShort(@is);
        workLevel_ = StreamUtil.ReadShort(@is);
        LoadCrew(@is);
        LoadLeader(@is, reserve);
        searchMeeting_ = StreamUtil.ReadByte(@is);
        itemElementType_ = StreamUtil.ReadInt(@is);
        itemElementID_ = StreamUtil.ReadInt(@is);
        itemElementLv_ = StreamUtil.ReadInt(@is);
        LoadCapture(@is);
        oldVisitLevel_ = StreamUtil.ReadInt(@is);
        oldVisitAx_ = StreamUtil.ReadInt(@is);
        oldVisitAy_ = StreamUtil.ReadInt(@is);
        shopGoods_ = Lib.ReadIntArray(@is);
        wharfBuildAreaID_ = StreamUtil.ReadInt(@is);
        isExtForce_ = StreamUtil.ReadByte(@is);
        crewWorkType_ = StreamUtil.ReadInt(@is);
        new_ = StreamUtil.ReadByte(@is);
        visitWorkAry_ = Lib.ReadIntArray(@is);
        visitFixSeb_ = StreamUtil.ReadInt(@is);
        visitFixFrame_ = StreamUtil.ReadInt(@is);
    }

    /// <summary>
    /// Any type other than TYPE_MONSTER becomes a Character.
    /// </summary>
    static Crew NewCrew(int type) => type == Crew.TYPE_MONSTER ? new Monster() : new Character();

    void LoadCrew(InputStream @is)
    {
        int type = StreamUtil.ReadInt(@is);
        loadFinalFarmIndex_ = StreamUtil.ReadInt(@is);
        // No crew record follows for a farm monster, so reading on would consume the next fields.
        // LinkFarmMonster sets crew_ later.
        if (loadFinalFarmIndex_ != -1) return;
        crew_ = NewCrew(type);
        crew_.Load(@is, this);
        crew_.human_ = this;
    }

    // An index outside the list being read was never an index: those four bytes are the fields that follow.
    void LoadLeader(InputStream @is, int reserve)
    {
        loadFinalLeaderIndex_ = -1;
        if (StreamUtil.ReadByte(@is) != 0) return;
        // Marks the stream so that the four bytes can be given back by Reset. With a reserve of
        // 20, indexes 0 to 19 are accepted; 20 or -1 rewinds and leaves the figure without a
        // leader index.
        @is.Mark(4);
        int index = StreamUtil.ReadInt(@is);
        if (index >= 0 && index < reserve)
        {
            loadFinalLeaderIndex_ = index;
            return;
        }
        if (Config.DEBUG) Lib.Log(" err leader index=" + index);
        @is.Reset();
    }

    void LoadCapture(InputStream @is)
    {
        itemCapture_ = null;
        if (StreamUtil.ReadByte(@is) != 0) return;
        Crew captive = NewCrew(StreamUtil.ReadInt(@is));
        // A captive has no figure of its own, so null is passed where LoadCrew passes this.
        captive.Load(@is, null);
        itemCapture_ = captive;
    }

    /// <summary>
    /// Second pass, turning the stored indexes into references. Both are set back to -1 afterwards,
    /// so a repeated call does not link again.
    /// </summary>
    public void DeserializeFinal()
    {
        Vector list = apdat_.humans_[AppData.HUMAN_CREW];
        if (loadFinalLeaderIndex_ >= 0 && loadFinalLeaderIndex_ < list.Size()) searchLeader_ = ((Human)list.ElementAt(loadFinalLeaderIndex_)).crew_;
        loadFinalLeaderIndex_ = -1;
        ResolveMapReference();
        if (loadFinalFarmIndex_ != -1) LinkFarmMonster();
        // Must follow the farm link, since a farm monster's crew_ is only set there and the type
        // test would fail before it.
        if (crew_ is Monster m && !m.CheckSortie()) isExtForce_ = 1;
    }

    void LinkFarmMonster()
    {
        Vector farm = apdat_.player_.farmMonsters_;
        // The range, the entry's shape and its content are checked before the link is made in both
        // directions, from figure to monster and back.
        if (loadFinalFarmIndex_ >= 0 && loadFinalFarmIndex_ < farm.Size() && farm.ElementAt(loadFinalFarmIndex_) is object[] entry
            && entry.Length > FARM_ENTRY_CREW && entry[FARM_ENTRY_CREW] is Crew c)
        {
            crew_ = c;
            c.human_ = this;
        }
        loadFinalFarmIndex_ = -1;
    }
}
