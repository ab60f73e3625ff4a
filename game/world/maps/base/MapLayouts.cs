/// <summary>Reads one map layout: each map kind's layouts are entries of one resource archive in the read-only record
/// store, and its "list.inf" names the entry of each layout number, one a line.</summary>
public static class MapLayouts
{
    public const string LIST_FILE = "list.inf";

    /// <summary>The text of layout <paramref name="modelID"/> in record <paramref name="record"/>; a missing record, entry or
    /// line raises an error.</summary>
    public static string ReadText(int record, int modelID, bool logName)
    {
        Lib.Gc();
        byte[] data;
        RecordStore store = RecordStore.OpenRecordStore(AppData.RS_RESOURCE);
        try
        {
            data = store.ReadRecord(record);
        }
        finally
        {
            store.CloseRecordStore();
        }
        if (data == null) throw new OrvelException("map record " + record + " is missing", null, null);
        var jar = new JarInflater(data);
        try
        {
            Lib.Gc();
            string name = EntryName(jar, modelID);
            if (logName) Lib.Log("----- load=" + name + " -----");
            byte[] layout = jar.GetData(name) ?? throw new OrvelException("map entry " + name + " is missing", null, null);
            return JString.New(layout);
        }
        finally
        {
            jar.Close();
        }
    }

    static string EntryName(JarInflater jar, int modelID)
    {
        byte[] list = jar.GetData(LIST_FILE) ?? throw new OrvelException(LIST_FILE + " is missing", null, null);
        string[] names = StringUtil.Split(JString.New(list), "\n", true);
        if (modelID < 0 || modelID >= names.Length)
        {
            throw new OrvelException("no layout " + modelID + " among " + names.Length, null, null);
        }
        return names[modelID];
    }
}
