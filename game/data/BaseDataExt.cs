/*
 * Holds a count for each row and clamps it to the range from 0 to the subclass's GetMaxNum, in Add
 * and SetNum when writing and in GetNum when reading. The second clamp matters because Load stores
 * the count as it was saved.
 */
namespace data;

/// <summary>The base of rows the player holds a count of: the count, its limit and the found and new marks.</summary>
public abstract class BaseDataExt : BaseData
{
    /// <summary>
    /// 1 until a positive count is first stored through Add or SetNum, then 0; spending the last
    /// one does not set it back.
    /// </summary>
    public sbyte find_ = 1;
    public sbyte new_;
    public int num_;
    public sbyte newDelete_ = 1;

    public abstract string GetName();

    public abstract int GetMaxNum();

    public abstract int GetFirstGetNum();

    public abstract void DrawIcon(Graphics g, float x, float y);

    public void Add(int num)
    {
        int value = num_ + num;
        int max = GetMaxNum();
        if (value > max) value = max;
        if (value > 0) find_ = 0;
        num_ = value < 0 ? 0 : value;
    }

    public void SetNum(int num)
    {
        int max = GetMaxNum();
        num_ = num;
        if (num_ > max) num_ = max;
        if (num_ < 0) num_ = 0;
        if (num_ > 0) find_ = 0;
    }

    public int GetNum()
    {
        int max = GetMaxNum();
        if (num_ > max) num_ = max;
        if (num_ < 0) num_ = 0;
        return num_;
    }

    /// <summary>
    /// Asks before adding, because Add itself drops whatever exceeds the limit without telling the
    /// caller.
    /// </summary>
    public bool AddCheck(int num) => num_ + num <= GetMaxNum();

    public bool IsMaxNum() => num_ >= GetMaxNum();

    public override void NewGame()
    {
        find_ = 1;
        new_ = 0;
        num_ = 0;
        // Goes through Add so that the starting count is limited too and a positive one clears
        // find_.
        Add(GetFirstGetNum());
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, find_);
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteInt(os, num_);
    }

    public override void Load(InputStream @is)
    {
        find_ = StreamUtil.ReadByte(@is);
        new_ = StreamUtil.ReadByte(@is);
        num_ = StreamUtil.ReadInt(@is);
    }
}
