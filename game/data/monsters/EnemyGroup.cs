using ext.util;

namespace data;

/// <summary>An enemy formation: the members of its two lines, its leader, the enemy list that holds it and its odds.</summary>
public class EnemyGroup : BaseData
{
    public const int UPPER_TYPE_SEA = 0;
    public const int UPPER_TYPE_SMOKE = 1;

    public const int SCR_MONSTER = 0;
    public const int SCR_CHAR = 1;

    public int upperType_;
    public int[][][] data_ = new int[2][][];
    public int[] groupLeader_;
    public int battleStartTalk_;
    public int battleEndTalk_;
    public int upperID_;
    public int upperRatio_;
    public sbyte rare_;
    public int campaign_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        upperType_ = sa.GetInt();
        data_[0] = sa.GetDoubleArray();
        data_[1] = sa.GetDoubleArray();
        groupLeader_ = sa.GetIntArray();
        battleStartTalk_ = sa.GetInt();
        battleEndTalk_ = sa.GetInt();
        upperID_ = sa.GetInt();
        upperRatio_ = sa.GetInt();
        rare_ = sa.GetByte();
        campaign_ = sa.GetInt();
    }

    public int[] GetGroupLeader() => groupLeader_ ?? data_[0][0];

    /// <summary>Whether the fighter is the person who leads this group.</summary>
    public bool IsGroupLeaderCapture(FighterBase target)
    {
        int[] leader = GetGroupLeader();
        return leader[0] == SCR_CHAR && target?.crew_ is Character person && person.modelID_ == leader[1];
    }
}
