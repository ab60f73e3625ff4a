/// <summary>The field fighter's save record: the base fighter record, then its line, its slot and its cannon.</summary>
public partial class SearchFighter
{
    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, lineX_);
        StreamUtil.WriteInt(os, lineY_);
        StreamUtil.WriteInt(os, cannonID_);
    }

    public void Load(InputStream @in, FieldBase field)
    {
        field_ = field;
        LoadBase(@in);
        lineX_ = StreamUtil.ReadInt(@in);
        lineY_ = StreamUtil.ReadInt(@in);
        cannonID_ = StreamUtil.ReadInt(@in);
    }

    /// <summary>Binds a player's fighter to its crew member again once the whole game state is read.</summary>
    public void LoadFinal() => LoadFinalBase();
}
