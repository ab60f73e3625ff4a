namespace data;

/// <summary>A tile kind of the island maps: its sprite, whether the ship may sail onto it and whether it is a port.</summary>
public class LandChipModel : BaseData
{
    public string name_;
    public int seb_;
    public sbyte sea_;
    public sbyte port_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        seb_ = sa.GetInt();
        sea_ = sa.GetByte();
        port_ = sa.GetByte();
    }
}
