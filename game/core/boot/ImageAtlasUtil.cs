/// <summary>Keeps the atlas packings of one start as hints for the next: writes and reads the hint blob, checks it
/// against the pack list and the images, recreates the hinted atlases and tells each image its atlas.</summary>
/// <remarks>The blob: int32 atlas count, then per atlas its int32 id and its hint text as a length-prefixed string; then
/// int32 list count, then per entry int32 resource id and int32 atlas size. All big-endian.</remarks>
public static partial class ImageAtlasUtil
{
    /// <summary>The hints read by the last <see cref="Load"/>, in stored order.</summary>
    internal static List<Hint> hints_ = [];
    /// <summary>The pack list, {resource id, atlas size} per entry, that the next <see cref="Save"/> records.</summary>
    internal static List<int[]> loadList_ = [];

    /// <summary>Reads a hint blob and tells whether it was written for exactly <paramref name="list"/>.</summary>
    public static bool Load(byte[] dat, int[][] list)
    {
        hints_ = [];
        loadList_ = [];
        if (dat == null || dat.Length == 0) return false;
        try
        {
            Read(dat);
        }
        catch (Exception e)
        {
            if (Config.DEBUG)
            {
                Log.Info(e);
                Log.Println("ImageAtlasのヒントの読込に失敗しました");
            }
            Faults.Report(e);
            hints_ = [];
            loadList_ = [];
            return false;
        }
        bool matches = Matches(list);
        loadList_ = [];
        foreach (int[] entry in list) loadList_.Add([entry[0], entry[1]]);
        return matches;
    }

    /// <summary>True when some hint of side <paramref name="size"/>, in stored order, fits the images.</summary>
    public static bool Check(int size, Image[] imgs)
    {
        foreach (Hint hint in hints_)
        {
            if (hint.imgSize == size && Check(hint, imgs)) return true;
        }
        return false;
    }

    /// <summary>True when every region of the hint finds an image of its name and size.</summary>
    public static bool Check(Hint hint, Image[] imgs)
    {
        var imgCount = new List<string>();
        foreach (Hint.ImageInfo info in hint.imgInfoList_)
        {
            bool found = false;
            foreach (Image img in imgs)
            {
                if (info.Check(img, imgCount))
                {
                    found = true;
                    break;
                }
            }
            if (!found) return false;
        }
        return true;
    }

    /// <summary>Creates one atlas per hint and hands it the hint's text.</summary>
    /// <returns>Whether there was at least one hint.</returns>
    public static bool SetHint()
    {
        ImageAtlasManager atlases = ImageAtlasManager.GetInstance();
        foreach (Hint hint in hints_)
        {
            atlases.CreateImageAtlas(hint.atlasIndex_, hint.imgSize, hint.imgSize, Image.Format.ARGB32, Image.Filter.Default);
            atlases.GetAtlas(hint.atlasIndex_)?.SetHint(hint.text_);
        }
        return hints_.Count > 0;
    }

    /// <summary>One pair {image, atlas index} per present image, the index -1 for a name that no hint knows.</summary>
    public static List<object[]> GetImgList(Image[] imgs)
    {
        var pairs = new List<object[]>();
        foreach (Image img in imgs)
        {
            if (img != null) pairs.Add([img, GetAtlasIndex(img.GetName())]);
        }
        return pairs;
    }

    public static int GetAtlasIndex(string name)
    {
        foreach (Hint hint in hints_)
        {
            foreach (Hint.ImageInfo info in hint.imgInfoList_)
            {
                if (string.Equals(info.name_, name, StringComparison.Ordinal)) return hint.atlasIndex_;
            }
        }
        return -1;
    }

    /// <summary>The hint blob of the atlases that exist now and of the list of the last <see cref="Load"/>.</summary>
    public static byte[] Save()
    {
        ImageAtlasManager atlases = ImageAtlasManager.GetInstance();
        var pairs = new List<(int Id, string Text)>();
        for (int id = 0; id < atlases.GetAtlasCount(); id++)
        {
            ImageAtlas atlas = atlases.GetAtlas(id);
            if (atlas != null) pairs.Add((id, atlas.GetHint()));
        }
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, pairs.Count);
        foreach ((int id, string text) in pairs)
        {
            StreamUtil.WriteInt(os, id);
            StreamUtil.WriteString(os, text);
        }
        StreamUtil.WriteInt(os, loadList_.Count);
        foreach (int[] entry in loadList_)
        {
            StreamUtil.WriteInt(os, entry[0]);
            StreamUtil.WriteInt(os, entry[1]);
        }
        return os.ToByteArray();
    }

    static void Read(byte[] dat)
    {
        var stream = new ByteArrayInputStream(dat);
        int atlasCount = StreamUtil.ReadInt(stream);
        for (int i = 0; i < atlasCount; i++)
        {
            int id = StreamUtil.ReadInt(stream);
            string text = StreamUtil.ReadString(stream);
            hints_.Add(new Hint(id, text));
        }
        int listCount = StreamUtil.ReadInt(stream);
        for (int i = 0; i < listCount; i++)
        {
            int id = StreamUtil.ReadInt(stream);
            loadList_.Add([id, StreamUtil.ReadInt(stream)]);
        }
    }

    static bool Matches(int[][] list)
    {
        if (loadList_.Count != list.Length) return false;
        for (int i = 0; i < list.Length; i++)
        {
            if (loadList_[i][0] != list[i][0] || loadList_[i][1] != list[i][1]) return false;
        }
        return true;
    }
}
