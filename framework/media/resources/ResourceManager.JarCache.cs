namespace orvel.lumo.ui;

// The shared cache of archive readers over resource records, emptied after every paint.
public partial class ResourceManager
{
    /// <summary>An open archive reader over one resource record.</summary>
    public readonly record struct JarCache(int RsId, int RcId, JarInflater Jar);

    public static List<JarCache> jarCache_ = [];

    public static JarInflater OpenJarCache(int rsId, int rcId)
    {
        foreach (JarCache cached in jarCache_)
            if (cached.RsId == rsId && cached.RcId == rcId) return cached.Jar;
        byte[] record = RecordStore.ReadRecord(rsId, rcId)
            ?? throw new InvalidDataException("No resource record " + rcId + " in record store " + rsId);
        var jar = new JarInflater(record);
        jarCache_.Add(new JarCache(rsId, rcId, jar));
        return jar;
    }

    public static void CloseJarCache()
    {
        for (int i = jarCache_.Count - 1; i >= 0; i--) jarCache_[i].Jar.Close();
        jarCache_.Clear();
    }
}
