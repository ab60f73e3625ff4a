namespace orvel.lumo.ui;

// The shared cache of archive readers over resource records, emptied after every paint.
public partial class ResourceManager
{
    /// <summary>An open archive reader over one resource record.</summary>
    public readonly record struct JarCache(int RsId, int RcId, JarInflater Jar);

    public static List<JarCache> jarCache_ = [];

    public static JarInflater OpenJarCache(int rsId, int rcId) => throw new NotImplementedException();

    public static void CloseJarCache() => throw new NotImplementedException();
}
