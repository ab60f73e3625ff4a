/// <summary>The squad's save record inside the player record; references to maps, ships and squads are resolved once
/// the whole save is read.</summary>
public partial class BattleGroup
{
    /// <summary>
    /// The record has no field names or tags: Load must read the same fields in the same order and
    /// widths. A write added, dropped or moved here without the matching change in Load shifts the
    /// fields behind it. Maps, ships and the target squad go out as indexes, because object
    /// references mean nothing after a restart.
    /// </summary>
    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, playerForceID_);
        StreamUtil.WriteInt(os, type_);
        StreamUtil.WriteByte(os, leader_);
        StreamUtil.WriteInt(os, line_.Length);
        foreach (Vector line in line_) SaveFighters(os, line);
        Lib.WriteIntArray(os, Pl.MapIndexOf(map_));
        StreamUtil.WriteInt(os, ax_);
        StreamUtil.WriteInt(os, ay_);
        StreamUtil.WriteInt(os, workDir_);
        StreamUtil.WriteInt(os, workX_);
        StreamUtil.WriteInt(os, workY_);
        StreamUtil.WriteInt(os, MotherShipIndex());
        // -1 marks a squad without a target, and LoadFinal skips the lookup for it.
        StreamUtil.WriteInt(os, targetGroup_ == null ? -1 : OtherSide().IndexOf(targetGroup_));
        SaveFighters(os, deadFighter_);
        StreamUtil.WriteInt(os, enemyGroupID_);
        StreamUtil.WriteInt(os, freeMoveNowCount_);
        StreamUtil.WriteInt(os, freeMoveMaxCount_);
        StreamUtil.WriteInt(os, escapeCount_);
        StreamUtil.WriteInt(os, forceRemoveTime_);
    }

    /// <summary>
    /// An empty list still writes its count, 0, which LoadFighters needs to know where the next
    /// field begins.
    /// </summary>
    static void SaveFighters(OutputStream os, Vector fighters)
    {
        StreamUtil.WriteInt(os, fighters.Size());
        for (int i = 0; i < fighters.Size(); i++) ((DeckFighter)fighters.ElementAt(i)).Save(os);
    }

    /// <summary>
    /// Finds the vehicle whose ship is this very object and gives its position in the player's
    /// list, or -1 when there is no list or no match.
    /// </summary>
    int MotherShipIndex()
    {
        Vector ships = Pl.ships_;
        for (int i = 0; ships != null && i < ships.Size(); i++)
        {
            if (((WorldVehicle)ships.ElementAt(i)).ship_ == motherShip_) return i;
        }
        return -1;
    }

    /// <summary>
    /// Squads are kept in two lists by type_: type 0 looks in list 1, and type 1 in list (1 + 1) %
    /// 2 = 0.
    /// </summary>
    Vector OtherSide() => Pl.battleGroup_[(type_ + 1) % 2];

    /// <summary>
    /// First half of loading: the map, mother ship and target stay as numbers in the loadFinal
    /// fields, since the objects they point to may not be loaded yet. LoadFinal must follow before
    /// those references are used.
    /// </summary>
    public void Load(InputStream @in)
    {
        LoadBase(@in);
        playerForceID_ = StreamUtil.ReadInt(@in);
        type_ = StreamUtil.ReadInt(@in);
        leader_ = StreamUtil.ReadByte(@in);
        int lines = StreamUtil.ReadInt(@in);
        // Each line holds at least its fighter count: a damaged count must not size what the load allocates.
        if (lines < 0 || lines > @in.Available() / 4) throw new IOException("battle group lines " + lines);
        line_ = new Vector[lines];
        for (int i = 0; i < lines; i++) line_[i] = LoadFighters(@in);
        loadFinalTmp_ = Lib.ReadIntArray(@in);
        ax_ = StreamUtil.ReadInt(@in);
        ay_ = StreamUtil.ReadInt(@in);
        workDir_ = StreamUtil.ReadInt(@in);
        workX_ = StreamUtil.ReadInt(@in);
        workY_ = StreamUtil.ReadInt(@in);
        loadFinalMotherShipIndex_ = StreamUtil.ReadInt(@in);
        loadFinalTarget_ = StreamUtil.ReadInt(@in);
        deadFighter_ = LoadFighters(@in);
        enemyGroupID_ = StreamUtil.ReadInt(@in);
        freeMoveNowCount_ = StreamUtil.ReadInt(@in);
        freeMoveMaxCount_ = StreamUtil.ReadInt(@in);
        escapeCount_ = StreamUtil.ReadInt(@in);
        forceRemoveTime_ = StreamUtil.ReadInt(@in);
    }

    /// <summary>
    /// Not static like its saving counterpart, because each fighter is loaded with this squad as
    /// its owner. A count of 0 gives an empty Vector, not null.
    /// </summary>
    Vector LoadFighters(InputStream @in)
    {
        var fighters = new Vector();
        int n = StreamUtil.ReadInt(@in);
        for (int i = 0; i < n; i++)
        {
            var f = new DeckFighter(FighterBase.GROUP_TYPE_NONE);
            f.Load(this, @in);
            fighters.AddElement(f);
        }
        return fighters;
    }

    /// <summary>Run by the player once the ships and both squad lists are loaded.</summary>
    public void LoadFinal()
    {
        foreach (Vector line in line_) LoadFinalFighters(line);
        LoadFinalFighters(deadFighter_);
        // A map of another kind than a deck becomes null through the cast.
        if (loadFinalTmp_ != null) map_ = Pl.GetMap(loadFinalTmp_[0], loadFinalTmp_[1], loadFinalTmp_[2]) as DeckMap;
        // Cleared, as the target index is below, so that a second call does not resolve the stale
        // numbers again.
        loadFinalTmp_ = null;
        Vector ships = Pl.ships_;
        // An index outside the list, such as the -1 saved for no match, leaves motherShip_
        // untouched.
        if (ships != null && Lib.CheckLength(ships, loadFinalMotherShipIndex_))
            motherShip_ = ((WorldVehicle)ships.ElementAt(loadFinalMotherShipIndex_)).ship_;
        if (loadFinalTarget_ != -1) targetGroup_ = (BattleGroup)OtherSide().ElementAt(loadFinalTarget_);
        loadFinalTarget_ = -1;
    }

    static void LoadFinalFighters(Vector fighters)
    {
        for (int i = 0; i < fighters.Size(); i++) ((DeckFighter)fighters.ElementAt(i)).LoadFinal();
    }
}
