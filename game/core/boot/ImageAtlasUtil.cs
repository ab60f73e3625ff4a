/// <summary>Keeps the atlas packings of one start as hints for the next: writes and reads the hint blob, checks it
/// against the pack list and the images, recreates the hinted atlases and tells each image its atlas.</summary>
public static partial class ImageAtlasUtil
{
    internal static List<Hint> hints_ = [];
    internal static List<int[]> loadList_ = [];

    public static bool Load(byte[] dat, int[][] list) => throw new NotImplementedException();

    public static bool Check(int size, Image[] imgs) => throw new NotImplementedException();

    public static bool Check(Hint hint, Image[] imgs) => throw new NotImplementedException();

    public static bool SetHint() => throw new NotImplementedException();

    public static List<object[]> GetImgList(Image[] imgs) => throw new NotImplementedException();

    public static int GetAtlasIndex(string name) => throw new NotImplementedException();

    public static byte[] Save() => throw new NotImplementedException();
}
