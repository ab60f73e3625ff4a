/// <summary>A port with its map; declared ahead of its subsystem so that the tables compile.</summary>
public partial class Wharf
{
    public WharfMap wharfMap_;
    public static Wharf Create(int cityID) => throw new NotImplementedException();
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public Wharf(bool classLoad) { }
}
