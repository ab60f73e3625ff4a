/*
 * Holds the table data of one object that can stand on a ship's deck; DeckChipModel.Draw looks it
 * up by index in deckObjModel_ for its sprite and floor flag.
 */
namespace data;

/// <summary>An object that stands on a deck (a cannon, a stairway, the helm, a door) with its footprint's walk codes.</summary>
public class DeckObjModel : BaseData
{
    public const int TYPE_CANNON_LEFT = 0;
    public const int TYPE_CANNON_RIGHT = 1;
    public const int TYPE_STAIRWAY_LEFT = 4;
    public const int TYPE_STAIRWAY_RIGHT = 5;
    public const int TYPE_STAIRWAY_RIGHT_LONG = 6;
    public const int TYPE_STEERING_GEAR = 7;
    public const int TYPE_DOOR = 12;

    public const int WALK_BUILD_OK = 0;
    public const int WALK_BUILD_NO = 1;
    public const int WALK_OK = 2;
    public const int WALK_NO = 3;

    public string name_;
    public int type_;
    public int seb_;
    /// <summary>
    /// 1 makes DeckChipModel.Draw leave out the tile's floor under the object.
    /// </summary>
    public sbyte useFloor_;
    public int sizeW_;
    public int sizeH_;
    public sbyte[][] walkMap_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        seb_ = sa.GetInt();
        useFloor_ = sa.GetByte();
        sizeW_ = sa.GetInt();
        sizeH_ = sa.GetInt();
        walkMap_ = sa.GetByteDoubleArray();
    }

    /// <summary>
    /// Three types count as stairways: 4, 5 and the long right one, 6. A new stairway type must be
    /// added here as well.
    /// </summary>
    public bool IsStairway() => type_ == TYPE_STAIRWAY_LEFT || type_ == TYPE_STAIRWAY_RIGHT || type_ == TYPE_STAIRWAY_RIGHT_LONG;

    public bool IsCannnon() => type_ == TYPE_CANNON_LEFT || type_ == TYPE_CANNON_RIGHT;
}
