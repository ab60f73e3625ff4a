/// <summary>The shared head of a crew member's save record and of its online-battle wire record.</summary>
public abstract partial class Crew
{
    protected void SaveBase(OutputStream os)
    {
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteString(os, name_);
        StreamUtil.WriteInt(os, type_);
        Lib.WriteIntArray(os, addParam_);
        StreamUtil.WriteInt(os, battleHP_);
        StreamUtil.WriteInt(os, battleSP_);
        StreamUtil.WriteInt(os, battleAura_);
        StreamUtil.WriteInt(os, workPow_);
        StreamUtil.WriteInt(os, lv_);
        StreamUtil.WriteInt(os, exp_);
        Lib.WriteIntArray(os, knowExp_);
        Lib.WriteIntArray(os, knowLv_);
        StreamUtil.WriteInt(os, racialLv_);
    }

    protected void LoadBase(InputStream @in, Human human)
    {
        human_ = human;
        modelID_ = StreamUtil.ReadInt(@in);
        name_ = StreamUtil.ReadString(@in);
        type_ = StreamUtil.ReadInt(@in);
        addParam_ = Lib.ReadIntArray(@in);
        battleHP_ = StreamUtil.ReadInt(@in);
        battleSP_ = StreamUtil.ReadInt(@in);
        battleAura_ = StreamUtil.ReadInt(@in);
        workPow_ = StreamUtil.ReadInt(@in);
        lv_ = StreamUtil.ReadInt(@in);
        exp_ = StreamUtil.ReadInt(@in);
        knowExp_ = Lib.ReadIntArray(@in);
        knowLv_ = Lib.ReadIntArray(@in);
        racialLv_ = StreamUtil.ReadInt(@in);
    }

    protected void PackSendDataBase(OutputStream os)
    {
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteInt(os, type_);
        Lib.WriteIntArray(os, addParam_);
        StreamUtil.WriteInt(os, lv_);
        StreamUtil.WriteInt(os, exp_);
        StreamUtil.WriteInt(os, racialLv_);
    }

    /// <summary>Reads the wire head of another player's member; what it cannot trust it refuses (see <see cref="BadUpload"/>).</summary>
    protected void UnPackReceiveDataBase(InputStream @is)
    {
        modelID_ = StreamUtil.ReadInt(@is);
        int type = StreamUtil.ReadInt(@is);
        if (type != type_) throw BadUpload("kind " + type);
        type_ = type;
        addParam_ = ReadSentArray(@is, 6, "bonus parameters");
        lv_ = StreamUtil.ReadInt(@is);
        if (lv_ < 1) throw BadUpload("level " + lv_);
        exp_ = StreamUtil.ReadInt(@is);
        racialLv_ = StreamUtil.ReadInt(@is);
        if (racialLv_ < 0 || racialLv_ > Character.READER_MAX) throw BadUpload("leader level " + racialLv_);
    }

    protected static void WriteIdList(OutputStream os, Vector list)
    {
        StreamUtil.WriteInt(os, list.Size());
        for (int i = 0; i < list.Size(); i++)
            StreamUtil.WriteInt(os, ((int[])list.ElementAt(i))[0]);
    }

    /// <summary>An id list of our own save. Every id must be a row of <paramref name="table"/>: a save that names
    /// another is damaged and is refused here, before a screen or a battle indexes past the table.</summary>
    protected static Vector ReadIdList(InputStream @in, object[] table, string what)
    {
        int n = StreamUtil.ReadInt(@in);
        if (n < 0) throw new IOException(what + " count " + n);
        Vector list = new();
        for (int i = 0; i < n; i++)
            list.AddElement(new[] { Lib.ReadTableId(@in, table, false, what) });
        return list;
    }

    /// <summary>An id list of another player's upload: the count must fit the bytes left and every id must be a row of
    /// <paramref name="table"/>.</summary>
    protected static Vector ReadSentIdList(InputStream @is, object[] table, string what)
    {
        int n = StreamUtil.ReadInt(@is);
        if (n < 0 || (long)n * 4 > @is.Available()) throw BadUpload(what + " count " + n);
        Vector list = new();
        for (int i = 0; i < n; i++)
        {
            int id = StreamUtil.ReadInt(@is);
            if (!Lib.CheckLength(table, id)) throw BadUpload(what + " id " + id);
            list.AddElement(new[] { id });
        }
        return list;
    }

    /// <summary>An int array of another player's upload, which must be present and exactly <paramref name="length"/> long.</summary>
    protected static int[] ReadSentArray(InputStream @is, int length, string what)
    {
        int[] ary = ReadSent(Lib.ReadIntArray, @is, what);
        if (ary == null || ary.Length != length) throw BadUpload(what);
        return ary;
    }

    /// <summary>Reads an array of an upload; a negative count is a malformed upload like any other, not an arithmetic fault.</summary>
    protected static T ReadSent<T>(Func<InputStream, T> read, InputStream @is, string what)
    {
        try
        {
            return read(@is);
        }
        catch (OverflowException e)
        {
            throw new IOException("malformed crew upload: " + what, e);
        }
    }

    /// <summary>The failure of a malformed upload; the online-battle code treats the opponent as unavailable.</summary>
    protected static IOException BadUpload(string what) => new("malformed crew upload: " + what);
}
