namespace data;

/// <summary>A hidden part of a wharf, opened by a fixed event.</summary>
public class WharfHide : BaseData
{
    public int cityIndex_ = -1;
    public sbyte open_ = 1;

    public override void DataLoad(StringArrayStream sa) => id_ = sa.GetInt();

    public override void NewGame() => open_ = 1;

    public override void Save(OutputStream os) => StreamUtil.WriteByte(os, open_);

    public override void Load(InputStream @is) => open_ = StreamUtil.ReadByte(@is);
}
