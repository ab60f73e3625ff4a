/// <summary>A monster's save record (normal and carry-over form), its wire record and its drawing.</summary>
public partial class Monster
{
    public override void Save(OutputStream os)
    {
        // The order of these writes is the record's format; _load has to read the same fields in
        // the same order.
        SaveBase(os);
        Lib.WriteIntDoubleArray(os, param_);
        StreamUtil.WriteInt(os, evolutionCount_);
        StreamUtil.WriteByte(os, finalEvoFlag_);
        StreamUtil.WriteByte(os, nightmareFlag_);
    }

    public override void Load(InputStream @in, Human human) => _load(@in, human, false);

    public void LoadTakeData(InputStream @in) => _load(@in, null, true);

    public void _load(InputStream @in, Human human, bool take)
    {
        LoadBase(@in, human);
        // The check needs the modelID_ of the base record, so it follows LoadBase. An ID outside
        // the table or an empty slot ends the load here, before GetModel is asked for it.
        if (ModelOrNull() == null) throw new IOException("monster model " + modelID_ + " is not in its table");
        param_ = Lib.ReadIntDoubleArray(@in);
        evolutionCount_ = StreamUtil.ReadInt(@in);
        // A record without the two bytes must not have them read, or the stream would fall out of
        // step. The flags then keep their earlier value, which on a new monster is the
        // constructor's 1: neither final evolution nor nightmare.
        if (HasFlagBytes(take))
        {
            finalEvoFlag_ = StreamUtil.ReadByte(@in);
            nightmareFlag_ = StreamUtil.ReadByte(@in);
        }
        ConvertOldExp();
    }

    /// <summary>Saves written before the two flag bytes existed leave the marker int of their save at another value.</summary>
    static bool HasFlagBytes(bool take) => take
        ? apdat_.sysSave_.ints[AppData.SYSSAVEI_ADD_TAKE_SAVE_DATA] == 0
        : apdat_.save_.ints[AppData.SAVEI_ADD_SAVE_DATA] == 0;

    public override void PackSendData(OutputStream os)
    {
        // UnPackReceiveData reads in this order: the base part, then the pairs.
        PackSendDataBase(os);
        Lib.WriteIntDoubleArray(os, param_);
    }

    /// <summary>Reads another player's monster; a model our table lacks or a parameter table of the wrong shape makes it fail.</summary>
    public override void UnPackReceiveData(InputStream @is)
    {
        UnPackReceiveDataBase(@is);
        if (!Lib.CheckLength(apdat_.enemyModelList_, modelID_)) throw BadUpload("model " + modelID_);
        int[][] pairs = ReadSent(Lib.ReadIntDoubleArray, @is, "parameter pairs");
        if (pairs == null || pairs.Length != 6) throw BadUpload("parameter pairs");
        foreach (int[] pair in pairs)
            if (pair == null || pair.Length != 2) throw BadUpload("parameter pair");
        // Assigned only once all six pairs have passed, so a rejected upload leaves the old param_
        // in place, although the base fields have been read by then.
        param_ = pairs;
    }

    public override void Draw(Graphics g, float x, float y, float h, int seb, int frame)
    {
        // The switch is static and shared by all models, so it is set on each call, for ordinary
        // monsters too; otherwise the last monster's scale would carry over. The other overloads
        // do not set it themselves.
        EnemyModel.SCALE_DRAW = nightmareFlag_ == 0;
        Draw(g, x, y, h, seb, frame, -1);
    }

    public override void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID) =>
        GetModel().Draw(g, x, y, h, seb, frame, 0, itemElementID, null);

    public override void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID, int meal) =>
        Draw(g, x, y, h, seb, frame, itemElementID);

    public void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID, Crew itemCapture) =>
        GetModel().Draw(g, x, y, h, seb, frame, 0, itemElementID, itemCapture);
}
