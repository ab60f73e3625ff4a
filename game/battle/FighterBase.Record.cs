/// <summary>The part of a fighter's save record that deck and field fighters share, and the binding of the player's
/// crew members once the whole game is loaded.</summary>
public abstract partial class FighterBase
{
    /// <summary>
    /// A farm list entry is an object array with the creature in slot 1.
    /// </summary>
    const int FARM_ENTRY_CREW = 1;

    /// <summary>
    /// LoadBase reads the same fields in the same order and widths, and under the same conditions,
    /// so any change here must be made there too.
    /// </summary>
    public override void SaveBase(OutputStream os)
    {
        base.SaveBase(os);
        StreamUtil.WriteInt(os, groupType_);
        int farm = FarmIndexOf(crew_);
        StreamUtil.WriteInt(os, farm);
        // A farm monster is stored by index alone, so that loading binds the fighter to the farm's
        // own object and not to a second copy.
        if (farm == -1)
        {
            if (groupType_ == GROUP_TYPE_ENEMY)
            {
                // The type goes ahead of the crew data because LoadBase must choose the class
                // before it can load it.
                StreamUtil.WriteInt(os, crew_.type_);
                crew_.Save(os);
            }
            else if (groupType_ == GROUP_TYPE_PLAYER)
            {
                // An empty place, or a crew member without a human, is written as -1.
                StreamUtil.WriteInt(os, crew_?.human_ == null ? -1 : apdat_.humans_[0].IndexOf(crew_.human_));
            }
        }
        StreamUtil.WriteInt(os, stumble_);
        StreamUtil.WriteInt(os, auraTime_);
        StreamUtil.WriteInt(os, effect_.Size());
        for (int i = 0; i < effect_.Size(); i++) Lib.WriteIntArray(os, (int[])effect_.ElementAt(i));
        StreamUtil.WriteByte(os, flashFlag_);
        StreamUtil.WriteByte(os, flashTime_);
        StreamUtil.WriteInt(os, speedUpTime_);
        StreamUtil.WriteByte(os, isLeader_);
        StreamUtil.WriteInt(os, dropAnalyzeItemLv_);
    }

    public override void LoadBase(InputStream @in)
    {
        base.LoadBase(@in);
        groupType_ = StreamUtil.ReadInt(@in);
        // Only remembered here; LoadFinalBase turns it into a crew member once the farm list
        // exists.
        loadFinalFarmIndex_ = StreamUtil.ReadInt(@in);
        if (loadFinalFarmIndex_ == -1)
        {
            if (groupType_ == GROUP_TYPE_ENEMY)
            {
                int kind = StreamUtil.ReadInt(@in);
                // Any type other than TYPE_HUMAN is loaded as a Monster.
                crew_ = kind == Crew.TYPE_HUMAN ? new Character() : new Monster();
                crew_.Load(@in, null);
            }
            else if (groupType_ == GROUP_TYPE_PLAYER)
            {
                loadFinalCrewIndex_ = StreamUtil.ReadInt(@in);
            }
        }
        stumble_ = StreamUtil.ReadInt(@in);
        auraTime_ = StreamUtil.ReadInt(@in);
        int n = StreamUtil.ReadInt(@in);
        effect_ = new Vector();
        for (int i = 0; i < n; i++) effect_.AddElement(Lib.ReadIntArray(@in));
        flashFlag_ = StreamUtil.ReadByte(@in);
        flashTime_ = StreamUtil.ReadByte(@in);
        speedUpTime_ = StreamUtil.ReadInt(@in);
        isLeader_ = StreamUtil.ReadByte(@in);
        dropAnalyzeItemLv_ = StreamUtil.ReadInt(@in);
    }

    /// <summary>Binds the crew member the record named by index, now that the crew figures and the farm are loaded.</summary>
    public void LoadFinalBase()
    {
        // An index that fails the length check leaves crew_ as it was.
        if (groupType_ == GROUP_TYPE_PLAYER)
        {
            Vector figures = apdat_.humans_[0];
            if (Lib.CheckLength(figures, loadFinalCrewIndex_)) crew_ = ((Human)figures.ElementAt(loadFinalCrewIndex_)).crew_;
        }
        // Runs second so that a farm monster fighting on the player's side ends up with its farm
        // entry, whatever the crew index gave.
        if (loadFinalFarmIndex_ != -1)
        {
            Vector farm = apdat_.player_.farmMonsters_;
            if (Lib.CheckLength(farm, loadFinalFarmIndex_)) crew_ = (Crew)((object[])farm.ElementAt(loadFinalFarmIndex_))[FARM_ENTRY_CREW];
        }
    }

    /// <summary>The index of a monster in the player's farm list, compared by identity; -1 for anything else.</summary>
    static int FarmIndexOf(Crew crew)
    {
        if (crew is not Monster) return -1;
        // With no player or no farm list the answer is -1, and SaveBase then writes an enemy
        // monster out in full.
        Vector farm = apdat_.player_?.farmMonsters_;
        if (farm == null) return -1;
        for (int i = 0; i < farm.Size(); i++)
        {
            if (ReferenceEquals(((object[])farm.ElementAt(i))[FARM_ENTRY_CREW], crew)) return i;
        }
        return -1;
    }
}
