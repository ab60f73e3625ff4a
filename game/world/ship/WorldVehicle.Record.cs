/// <summary>The vehicle's record inside the player record: base record, destination, hull, battle and continues.</summary>
public partial class WorldVehicle
{
    /// <summary>
    /// The marker written before the optional battle part; note that 0 means present.
    /// </summary>
    const sbyte RECORD_PRESENT = 0;
    const sbyte RECORD_NONE = 1;

    /// <summary>
    /// The fields carry no tags, so the order and widths here must match Load exactly; a change in
    /// one needs the same change in the other.
    /// </summary>
    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, type_);
        StreamUtil.WriteInt(os, arriveAreaIndex_);
        StreamUtil.WriteInt(os, arriveCityIndex_);
        StreamUtil.WriteInt(os, arrivePirateIndex_);
        StreamUtil.WriteByte(os, arriveNetBattle_);
        StreamUtil.WriteInt(os, arriveAx_);
        StreamUtil.WriteInt(os, arriveAy_);
        // The hull is written for ships alone, which is why type_ comes earlier: Load needs it to
        // know whether a hull follows.
        if (type_ == TYPE_SHIP) ship_.Save(os);
        StreamUtil.WriteByte(os, pirateBattle_ != null ? RECORD_PRESENT : RECORD_NONE);
        pirateBattle_?.Save(os);
        StreamUtil.WriteInt(os, continueCount_);
    }

    public static WorldVehicle Load(InputStream @in)
    {
        WorldVehicle v = new((Ship)null);
        v.LoadBase(@in);
        v.type_ = StreamUtil.ReadInt(@in);
        v.arriveAreaIndex_ = StreamUtil.ReadInt(@in);
        v.arriveCityIndex_ = StreamUtil.ReadInt(@in);
        v.arrivePirateIndex_ = StreamUtil.ReadInt(@in);
        v.arriveNetBattle_ = StreamUtil.ReadByte(@in);
        v.arriveAx_ = StreamUtil.ReadInt(@in);
        v.arriveAy_ = StreamUtil.ReadInt(@in);
        if (v.type_ == TYPE_SHIP) v.ship_ = Ship.Load(@in, v);
        if (StreamUtil.ReadByte(@in) == RECORD_PRESENT)
        {
            v.pirateBattle_ = new NetBattle(v.GetPirateShip());
            v.pirateBattle_.Load(@in);
        }
        v.continueCount_ = StreamUtil.ReadInt(@in);
        return v;
    }

    /// <summary>
    /// A second pass for after Load, which has to have set ship_ when the type is a ship; a record
    /// without a battle skips that part.
    /// </summary>
    public void LoadFinal()
    {
        if (type_ == TYPE_SHIP) ship_.LoadFinal();
        pirateBattle_?.LoadFinal();
    }
}
