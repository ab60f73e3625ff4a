/// <summary>The visitor's save record, with its map link resolved after the whole save is read.</summary>
public partial class Merchant
{
    /// <summary>
    /// The stream holds bare values without names, so Load must read the same fields in the same
    /// order and widths; a change here needs its twin there.
    /// </summary>
    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, areaID_);
        StreamUtil.WriteInt(os, modelID_);
        SaveCounters(os);
        SaveMapReference(os);
        SaveVisitFields(os);
        StreamUtil.WriteByte(os, modeReturn_);
        StreamUtil.WriteInt(os, visitLog_.Size());
        for (int i = 0; i < visitLog_.Size(); i++)
        {
            foreach (int v in (int[])visitLog_.ElementAt(i)) StreamUtil.WriteInt(os, v);
        }
    }

    public void Load(InputStream @is)
    {
        LoadBase(@is);
        areaID_ = StreamUtil.ReadInt(@is);
        modelID_ = StreamUtil.ReadInt(@is);
        LoadCounters(@is);
        LoadMapReference(@is);
        LoadVisitFields(@is);
        modeReturn_ = StreamUtil.ReadByte(@is);
        int n = StreamUtil.ReadInt(@is);
        visitLog_ = new Vector();
        // Reads exactly three numbers per entry, so each visitLog_ record must stay {level, ax,
        // ay}. The initializer runs from left to right, which keeps that order.
        for (int i = 0; i < n; i++) visitLog_.AddElement(new[] { StreamUtil.ReadInt(@is), StreamUtil.ReadInt(@is), StreamUtil.ReadInt(@is) });
    }

    public void DeserializeFinal() => ResolveMapReference();
}
