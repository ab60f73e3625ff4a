namespace data;

/// <summary>A possible bonus of an online or friend battle: items, an egg, equipment, money, medals or points.</summary>
public class NetBonus : BaseData
{
    public const int TYPE_ITEM = 0;
    public const int TYPE_EGG = 1;
    public const int TYPE_EQUIP = 2;
    public const int TYPE_MONEY = 3;
    public const int TYPE_MEDAL = 4;
    public const int TYPE_POINT = 5;

    public string name_;
    public int type_;
    /// <summary>{id, count} for items and equipment, {lowest, highest} for money, medals and points.</summary>
    public int[] script_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        script_ = sa.GetIntArray();
    }

    /// <summary>{int[] {id}, the value}: what this bonus gives this time.</summary>
    public object[] CreateBonus()
    {
        object value = type_ switch
        {
            TYPE_ITEM or TYPE_EQUIP => new[] { script_[0], script_[1] },
            TYPE_EGG => Egg.CreateEgg(Lib.GetRand(0, 4)),
            TYPE_MONEY or TYPE_MEDAL or TYPE_POINT => new[] { Lib.GetRand(script_[0], script_[1]) },
            _ => null,
        };
        return [new[] { id_ }, value];
    }
}
