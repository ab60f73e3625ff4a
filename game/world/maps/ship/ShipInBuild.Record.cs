/// <summary>The facility record inside its parent cell's record.</summary>
public partial class ShipInBuild
{
    /// <summary>
    /// Save writes each crew's type_ and LoadCrew accepts just these two numbers, so they are part
    /// of the saved format. Renumbering them would make existing records load as the wrong class.
    /// </summary>
    const int CREW_TYPE_CHARACTER = 0;
    const int CREW_TYPE_MONSTER = 1;

    /// <summary>
    /// The record carries no field names or tags. Load reads the same fields in the same order and
    /// widths, so a change here needs the matching change there. The parent cell, the block of
    /// cells and the neighbour bonuses are not written.
    /// </summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteInt(os, humanHouseID_);
        StreamUtil.WriteByte(os, build_);
        StreamUtil.WriteInt(os, buildTime_);
        StreamUtil.WriteByte(os, buildWorker_);
        SaveVisitors(os);
        StreamUtil.WriteInt(os, warehouseItem_.Size());
        for (int i = 0; i < warehouseItem_.Size(); i++) SaveItem(os, (object[])warehouseItem_.ElementAt(i));
        StreamUtil.WriteInt(os, captureCrew_.Size());
        for (int i = 0; i < captureCrew_.Size(); i++)
        {
            var crew = (Crew)captureCrew_.ElementAt(i);
            StreamUtil.WriteInt(os, crew.type_);
            crew.Save(os);
        }
        StreamUtil.WriteInt(os, paramAdd_);
        StreamUtil.WriteInt(os, harvestWorkTime_);
        StreamUtil.WriteInt(os, shopGoods_.Size());
        for (int i = 0; i < shopGoods_.Size(); i++) Lib.WriteIntArray(os, (int[])shopGoods_.ElementAt(i));
        StreamUtil.WriteByte(os, reBuild_);
    }

    /// <summary>
    /// Writes each visitor as a position in the crew figure list rather than as a whole figure. An
    /// empty slot, or a missing crew list, becomes -1, so the slot count survives. With crew figure
    /// 3 in the first of two slots, the record reads 2, 3, -1.
    /// </summary>
    void SaveVisitors(OutputStream os)
    {
        int n = visitHuman_?.Length ?? 0;
        StreamUtil.WriteInt(os, n);
        Vector crew = Apdat.humans_?[0];
        for (int i = 0; i < n; i++)
        {
            Human h = visitHuman_[i];
            StreamUtil.WriteInt(os, h == null || crew == null ? -1 : crew.IndexOf(h));
        }
    }

    /// <summary>
    /// The kind goes first because LoadItem needs it to know which payload follows. An item of
    /// another kind writes its kind alone, and LoadItem likewise reads nothing more for it.
    /// </summary>
    static void SaveItem(OutputStream os, object[] item)
    {
        int kind = (int)item[0];
        StreamUtil.WriteInt(os, kind);
        if (kind == WAREHOUSE_ITEM_TYPE_ANALYZE) Lib.WriteIntArray(os, (int[])item[1]);
        else if (kind == WAREHOUSE_ITEM_TYPE_EGG) ((Egg)item[1]).Save(os);
    }

    /// <summary>Reads a facility record: {facility, visitor index array}; the storey links the visitors once the crew is read.</summary>
    public static object[] Load(InputStream @is)
    {
        // Initializers run in the order they are written, and each one advances the stream.
        // Reordering these lines would therefore put values into the wrong fields.
        var b = new ShipInBuild
        {
            modelID_ = Lib.ReadTableId(@is, Apdat.shipInChipModel_, false, "facility model"),
            humanHouseID_ = StreamUtil.ReadInt(@is),
            build_ = StreamUtil.ReadByte(@is),
            buildTime_ = StreamUtil.ReadInt(@is),
            buildWorker_ = StreamUtil.ReadByte(@is),
        };
        int n = StreamUtil.ReadCount(@is, sizeof(int), "facility visitor");
        var visitors = new int[n];
        for (int i = 0; i < n; i++) visitors[i] = StreamUtil.ReadInt(@is);
        int m = StreamUtil.ReadInt(@is);
        for (int i = 0; i < m; i++) b.warehouseItem_.AddElement(LoadItem(@is));
        int k = StreamUtil.ReadInt(@is);
        for (int i = 0; i < k; i++) b.captureCrew_.AddElement(LoadCrew(@is));
        b.paramAdd_ = StreamUtil.ReadInt(@is);
        b.harvestWorkTime_ = StreamUtil.ReadInt(@is);
        int g = StreamUtil.ReadInt(@is);
        for (int i = 0; i < g; i++) b.shopGoods_.AddElement(Lib.ReadIntArray(@is));
        b.reBuild_ = StreamUtil.ReadByte(@is);
        return [b, visitors];
    }

    /// <summary>
    /// Rebuilds the same {kind, payload} pair that the AddWarehouse methods store, with the kind as
    /// a boxed int that later casts rely on.
    /// </summary>
    static object[] LoadItem(InputStream @is)
    {
        int kind = StreamUtil.ReadInt(@is);
        object item = null;
        if (kind == WAREHOUSE_ITEM_TYPE_ANALYZE)
        {
            item = Lib.ReadIntArray(@is);
        }
        else if (kind == WAREHOUSE_ITEM_TYPE_EGG)
        {
            var egg = new Egg();
            egg.Load(@is);
            item = egg;
        }
        return [kind, item];
    }

    /// <summary>
    /// The type has to be read before the crew exists, since it picks the class whose Load reads
    /// the rest. An unknown type throws, because without a class there is no telling where this
    /// crew's data ends.
    /// </summary>
    static Crew LoadCrew(InputStream @is)
    {
        int type = StreamUtil.ReadInt(@is);
        Crew crew = type switch
        {
            CREW_TYPE_CHARACTER => new Character(),
            CREW_TYPE_MONSTER => new Monster(),
            _ => throw new OrvelException("unknown crew type " + type + " in a prison record", null, null),
        };
        crew.Load(@is, null);
        return crew;
    }

    /// <summary>Takes the visitors at the given indexes of the crew figure list; every index must be valid.</summary>
    public void LoadFinal(int[] human)
    {
        // The slots are sized by the record's index list, not by the model's visit points, and
        // keep its order: {2, 0} puts crew figure 2 in the first slot and figure 0 in the second.
        Vector crew = Apdat.humans_[0];
        visitHuman_ = new Human[human.Length];
        for (int i = 0; i < human.Length; i++) visitHuman_[i] = (Human)crew.ElementAt(human[i]);
    }
}
