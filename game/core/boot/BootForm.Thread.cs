/// <summary>The boot thread: preloads the large classes, loads the packs on the pool and the tables, starts the service
/// and refreshes a pending device transfer.</summary>
public partial class BootForm
{
    internal static Vector classLoad_;
    internal static ThreadLoadResource.GetResourceManager getResFunc_;
    internal static ThreadLoadResource.SetResourceManager setResFunc_;
    internal static ThreadLoadResource.LoadSound loadSoundFunc_;

    /// <summary>The packs of the game, {resource id, atlas size}, in loading order; none goes into an atlas.</summary>
    static int[][] BootResourceList() => throw new NotImplementedException();

    public void Run() => throw new NotImplementedException();

    void ClassLoad() => throw new NotImplementedException();

    public void Load() => throw new NotImplementedException();

    static ResourceManager GetBootResource(int rsId) => throw new NotImplementedException();

    static void SetBootResource(int rsId, ResourceManager res) => throw new NotImplementedException();

    static void LoadBootSound(ResourceManager res) => throw new NotImplementedException();
}
