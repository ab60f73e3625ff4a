/// <summary>Loads a list of resource packs on the worker pool, hands each to its owner, and packs the images of the
/// packs that ask for it into run-time atlases, replaying the hints of an earlier start when they still fit.</summary>
/// <remarks>Runs on a loading thread, never the main one: the packs and atlases hand their texture work to the main
/// thread and wait for it.</remarks>
public static class ThreadLoadResource
{
    public delegate ResourceManager GetResourceManager(int rsId);

    public delegate void SetResourceManager(int rsId, ResourceManager res);

    public delegate void LoadSound(ResourceManager res);

    public delegate void LoadImage(int rsId, ResourceManager res);

    const int MIN_ATLAS_SIZE = 256;
    const int M3D_VER = 3;
    const int ID = 0;
    const int SIZE = 1;

    /// <summary>The packs, {resource id, atlas size}; a negative size keeps the pack's images out of the atlases.</summary>
    internal static int[][] loadList_;
    internal static GetResourceManager getRes_;
    internal static SetResourceManager setRes_;
    internal static LoadSound loadSound_;
    internal static int rsSndId_ = -1;
    internal static LoadImage loadImg_;

    /// <summary>The colour of the boot gauge while atlases are built, {red, green, blue}; null otherwise.</summary>
    public static volatile int[] LOAD_ATLAS_COLOR;

    public static void Init(int[][] list, GetResourceManager get, SetResourceManager set)
    {
        loadList_ = list;
        getRes_ = get;
        setRes_ = set;
        rsSndId_ = -1;
        loadSound_ = null;
        loadImg_ = null;
        AdjustAtlasSizes(list);
        RefuseRepeatedIds(list);
    }

    public static void RegistGetFunc(GetResourceManager get) => getRes_ = get;

    public static void RegistSetFunc(SetResourceManager set) => setRes_ = set;

    public static void RegistLoadSound(int rsId, LoadSound sound)
    {
        rsSndId_ = rsId;
        loadSound_ = sound;
    }

    public static void RegistLoadImage(LoadImage img) => loadImg_ = img;

    /// <summary>Loads every pack, then builds the atlases, and returns the hints of the atlases that now exist.</summary>
    /// <param name="atlasDat">The hints of the previous start; null or empty when there are none.</param>
    public static byte[] Load(byte[] atlasDat, ref int loadCnt, ref int loadMax)
    {
        if (loadList_ == null || getRes_ == null || setRes_ == null) throw new InvalidOperationException("必須情報が設定されていません");
        LoadPacks(ref loadCnt);
        HashSet<string> duplicates = DuplicateNames();
        bool hintMode = UseHints(atlasDat, duplicates);
        int savedCnt = loadCnt, savedMax = loadMax;
        int count = CountAtlasImages(duplicates);
        if (count >= 1)
        {
            loadMax = count;
            loadCnt = 0;
            LOAD_ATLAS_COLOR = [128, 255, 128];
        }
        BuildAtlases(hintMode, duplicates, ref loadCnt);
        LOAD_ATLAS_COLOR = null;
        loadCnt = savedCnt;
        loadMax = savedMax;
        return ImageAtlasUtil.Save();
    }

    /// <summary>Waits until the pool is idle, counting each finished item into <paramref name="count"/> as it happens.</summary>
    public static void LoadWait(ref int count, int max)
    {
        int start = count;
        int pending = ThreadPool.GetWorkCount();
        while (ThreadPool.IsWork())
        {
            int now = ThreadPool.GetWorkCount();
            if (now < pending)
            {
                // Written through at once: the drawing thread reads the count while this loop runs.
                Volatile.Write(ref count, count + pending - now);
                pending = now;
            }
            JThread.Sleep(1);
        }
        count = start + max;
    }

    /// <summary>The smallest power of two that holds <paramref name="size"/>; 0 for a size below 1.</summary>
    public static int AdjustImgSize(int size)
    {
        if (size < 1) return 0;
        int side = 1;
        while (side < size) side <<= 1;
        return side;
    }

    public static int pow(int x, int y)
    {
        int result = 1;
        for (int i = 0; i < y; i++) result *= x;
        return result;
    }

    static void LoadResource(object state)
    {
        int id = (int)state;
        StartupTrace.Mark("pack " + id + ": start");
        StartupTrace.TakeWaits();
        getRes_(id)?.Dispose();
        var res = new ResourceManager(null, null, null, null, null, null, null);
        if (id == rsSndId_) loadSound_(res);
        else if (loadImg_ != null) loadImg_(id, res);
        else res.Load(ReadPack(id), M3D_VER);
        setRes_(id, res);
        StartupTrace.Mark("pack " + id + ": done; " + StartupTrace.TakeWaits());
    }

    /// <summary>A packaged record's bytes; a missing one is named, so that the boot's log says which pack it was.</summary>
    static byte[] ReadPack(int id) =>
        RecordStore.ReadRecord(1, id) ?? throw new IOException("the pack \"" + AppData.RSFILENAMESS[1][id] + ".dat\" is missing");

    static void SetImageAtlas(object state)
    {
        var pair = (object[])state;
        ((Image)pair[0]).SetImageAtlasId((int)pair[1]);
    }

    static void AdjustAtlasSizes(int[][] list)
    {
        foreach (int[] entry in list)
        {
            int size = entry[SIZE];
            if (size < 0) continue;
            if (size < MIN_ATLAS_SIZE)
            {
                Log.Println("アトラスサイズは256以上に設定してください");
                throw new ArgumentException(null, nameof(list));
            }
            int adjusted = AdjustImgSize(size);
            if (adjusted == size) continue;
            entry[SIZE] = adjusted;
            Log.Println("rsId " + Text(entry[ID]) + " のアトラスサイズ調整 " + Text(size) + " → " + Text(adjusted));
        }
    }

    static void RefuseRepeatedIds(int[][] list)
    {
        for (int i = 0; i < list.Length; i++)
        {
            for (int j = i + 1; j < list.Length; j++)
            {
                if (list[i][ID] == list[j][ID]) throw new ArgumentException("リストの中に同じリソースIDがあります", nameof(list));
            }
        }
    }

    /// <summary>The packs, one at a time, in list order.</summary>
    static void LoadPacks(ref int loadCnt)
    {
        ThreadPool.SetThreadMin();
        foreach (int[] entry in loadList_) ThreadPool.QueueThread(LoadResource, entry[ID]);
        LoadWait(ref loadCnt, loadList_.Length);
    }

    /// <summary>The names that more than one image of the atlased packs carries; such images stay out of the atlases.</summary>
    static HashSet<string> DuplicateNames()
    {
        var records = new List<(string Name, List<int> Ids)>();
        foreach (int[] entry in AtlasEntries())
        {
            foreach (Image image in getRes_(entry[ID]).img)
            {
                if (image == null) continue;
                string name = image.GetName();
                foreach ((string Name, List<int> Ids) record in records)
                {
                    if (!string.Equals(record.Name, name, StringComparison.Ordinal)) continue;
                    record.Ids.Add(entry[ID]);
                    Log.Println("rsId : " + Text(entry[ID]) + " " + name + " は画像名が重複してるためアトラス化しません");
                }
                records.Add((name, [entry[ID]]));
            }
        }
        var duplicates = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string Name, List<int> Ids) record in records)
        {
            if (record.Ids.Count > 1) duplicates.Add(record.Name);
        }
        return duplicates;
    }

    /// <summary>True when the stored hints were made for this list and still fit every atlased pack's images; the hinted
    /// atlases are then created.</summary>
    static bool UseHints(byte[] atlasDat, HashSet<string> duplicates)
    {
        if (!ImageAtlasUtil.Load(atlasDat, loadList_)) return false;
        foreach (int[] entry in AtlasEntries())
        {
            if (!ImageAtlasUtil.Check(entry[SIZE], Candidates(entry, duplicates).ToArray())) return false;
        }
        Log.Println("[ use hint mode ]");
        ImageAtlasUtil.SetHint();
        return true;
    }

    static int CountAtlasImages(HashSet<string> duplicates)
    {
        int count = 0;
        foreach (int[] entry in AtlasEntries()) count += Fitting(entry, duplicates).Count;
        return count;
    }

    static void BuildAtlases(bool hintMode, HashSet<string> duplicates, ref int loadCnt)
    {
        int id = 0;
        foreach (int[] entry in loadList_)
        {
            if (entry[SIZE] < 0) continue;
            if (hintMode) PlaceByHints(entry, ref loadCnt);
            else id = PlaceFresh(entry, id, duplicates, ref loadCnt);
            id++;
        }
    }

    static void PlaceByHints(int[] entry, ref int loadCnt)
    {
        List<object[]> pairs = ImageAtlasUtil.GetImgList(getRes_(entry[ID]).img);
        ThreadPool.SetThreadMax();
        foreach (object[] pair in pairs) ThreadPool.QueueThread(SetImageAtlas, pair);
        LoadWait(ref loadCnt, pairs.Count);
    }

    /// <summary>Places the pack's images, largest first, opening a further atlas whenever one is full.</summary>
    /// <returns>The id of the last atlas opened.</returns>
    static int PlaceFresh(int[] entry, int id, HashSet<string> duplicates, ref int loadCnt)
    {
        int size = entry[SIZE];
        ImageAtlasManager atlases = ImageAtlasManager.GetInstance();
        atlases.CreateImageAtlas(id, size, size, Image.Format.ARGB32, Image.Filter.Default);
        List<Image> images = Fitting(entry, duplicates);
        Lib.Sort(true, images, o => (double)((Image)o).GetWidth() * ((Image)o).GetHeight());
        bool empty = true;
        foreach (Image image in images)
        {
            Image.Result result;
            // An image that an empty atlas cannot take stays outside, rather than opening atlases without end.
            while ((result = image.SetImageAtlasId(id)) == Image.Result.Over && !empty)
            {
                id++;
                atlases.CreateImageAtlas(id, size, size, Image.Format.ARGB32, Image.Filter.Default);
                empty = true;
            }
            if (result == Image.Result.Success) empty = false;
            loadCnt++;
        }
        return id;
    }

    static IEnumerable<int[]> AtlasEntries()
    {
        foreach (int[] entry in loadList_)
        {
            if (entry[SIZE] >= 0) yield return entry;
        }
    }

    /// <summary>The pack's images that may go into an atlas: present and with a name no other image carries.</summary>
    static List<Image> Candidates(int[] entry, HashSet<string> duplicates)
    {
        var images = new List<Image>();
        foreach (Image image in getRes_(entry[ID]).img)
        {
            if (image != null && !duplicates.Contains(image.GetName())) images.Add(image);
        }
        return images;
    }

    /// <summary>The candidates that are smaller than the pack's atlas both ways.</summary>
    static List<Image> Fitting(int[] entry, HashSet<string> duplicates) =>
        Candidates(entry, duplicates).FindAll(image => image.GetWidth() < entry[SIZE] && image.GetHeight() < entry[SIZE]);

    static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
