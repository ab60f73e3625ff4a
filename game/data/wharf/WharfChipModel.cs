/*
 * Holds one row of the tile table, which building layouts point into by index; WharfBlock looks
 * its tiles up there to measure and draw them.
 */
namespace data;

/// <summary>A tile kind of the wharf maps and of the buildings: its sprites, its raised side and its footprint.</summary>
public class WharfChipModel : BaseData
{
    public const int TYPE_SAND = 0;
    public const int TYPE_STAIRWAY = 1;
    public const int TYPE_BUILD = 2;
    public const int TYPE_WAVE = 3;
    public const int TYPE_SHIP = 4;

    public const int HEIGHT_TYPE_NONE = -1;
    public const int HEIGHT_TYPE_BRIDGE = 0;
    public const int HEIGHT_TYPE_GRASS = 1;
    public const int HEIGHT_TYPE_STONE = 2;
    public const int HEIGHT_TYPE_WOOD = 3;
    public const int HEIGHT_TYPE_SNOW = 4;

    public string name_;
    public int type_;
    public int heightSeb_;
    public int seb_;
    /// <summary>
    /// WharfBlock.DrawTile takes this in snow when it names a loaded sprite; a negative value keeps
    /// seb_.
    /// </summary>
    public int snowSeb_;
    public sbyte walk_;
    public int sizeW_;
    public int sizeH_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        heightSeb_ = sa.GetInt();
        seb_ = sa.GetInt();
        snowSeb_ = sa.GetInt();
        walk_ = sa.GetByte();
        sizeW_ = sa.GetInt();
        sizeH_ = sa.GetInt();
    }
}
