using ext.util;

namespace data;

/// <summary>A projectile that flies over a deck.</summary>
public class BulletData : BaseData
{
    /// <summary>A cannon ball: travels across the deck and hits what it meets; other types do not move.</summary>
    public const int TYPE_CANNON = 0;

    public string name_ = "";
    public int type_;
    public int seb_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        seb_ = sa.GetInt();
    }
}
