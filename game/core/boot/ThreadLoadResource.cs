/// <summary>Loads a list of resource packs on the worker pool, hands each to its owner, and packs the images of the
/// packs that ask for it into run-time atlases, replaying the hints of an earlier start when they still fit.</summary>
public static class ThreadLoadResource
{
    public delegate ResourceManager GetResourceManager(int rsId);

    public delegate void SetResourceManager(int rsId, ResourceManager res);

    public delegate void LoadSound(ResourceManager res);

    public delegate void LoadImage(int rsId, ResourceManager res);

    internal static int[][] loadList_;
    internal static GetResourceManager getRes_;
    internal static SetResourceManager setRes_;
    internal static LoadSound loadSound_;
    internal static int rsSndId_ = -1;
    internal static LoadImage loadImg_;

    /// <summary>The colour of the boot gauge while atlases are built, {red, green, blue}; null otherwise.</summary>
    public static volatile int[] LOAD_ATLAS_COLOR;

    public static void Init(int[][] list, GetResourceManager get, SetResourceManager set) => throw new NotImplementedException();

    public static void RegistGetFunc(GetResourceManager get) => getRes_ = get;

    public static void RegistSetFunc(SetResourceManager set) => setRes_ = set;

    public static void RegistLoadSound(int rsId, LoadSound sound)
    {
        rsSndId_ = rsId;
        loadSound_ = sound;
    }

    public static void RegistLoadImage(LoadImage img) => loadImg_ = img;

    public static byte[] Load(byte[] atlasDat, ref int loadCnt, ref int loadMax) => throw new NotImplementedException();

    public static void LoadWait(ref int count, int max) => throw new NotImplementedException();

    public static int AdjustImgSize(int size) => throw new NotImplementedException();

    public static int pow(int x, int y) => throw new NotImplementedException();

    static void LoadResource(object state) => throw new NotImplementedException();

    static void SetImageAtlas(object state) => throw new NotImplementedException();
}
