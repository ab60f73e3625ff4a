/*
 * Loads a resource pack into the img, seb and sound arrays and releases it again. On a first load,
 * LoadReady reads and numbers the lists, then LoadStart creates the objects through PackLoader,
 * moves them to their numbers, applies option files and fills atlases. Once loaded_ is true, a
 * further Load skips LoadReady and handles only entries starting with "../", filling slots the
 * first load left empty. Dispose clears the arrays and loaded_, so the next Load starts from the
 * lists again.
 */
namespace orvel.lumo.ui;

// Loading a pack: reading and numbering the lists, creating the resources in UI-thread slices, then block maps and atlases.
public partial class ResourceManager
{
    /// <summary>Length of one disposal slice in milliseconds.</summary>
    const int DISPOSE_YIELD_TIME = 200;

    /// <summary>Entry number of each line of each list during a first load; -1 for a line without one.</summary>
    int[][] lineNumbers_ = [];

    public void Load(byte[] data, int m3dVer)
    {
        var jar = new JarInflater(data);
        try
        {
            Load(jar, m3dVer);
        }
        finally
        {
            jar.Close();
        }
    }

    /// <summary>
    /// The caller keeps ownership of the reader and closes it; the other two overloads open their
    /// own and close it even when loading throws.
    /// </summary>
    public void Load(JarInflater jar, int m3dVer)
    {
        if (!loaded_) LoadReady(jar);
        LoadStart(jar, m3dVer);
    }

    public void Load(string directory, int m3dVer)
    {
        // Everything from the last dot on is dropped, so "stage1.jar" opens "stage1".
        int dot = directory.LastIndexOf('.');
        var jar = new JarInflater(dot >= 0 ? directory[..dot] : directory);
        try
        {
            Load(jar, m3dVer);
        }
        finally
        {
            jar.Close();
        }
    }

    /// <summary>Reads the lists. A list that cannot be numbered or an option that does not parse is refused before
    /// anything is released, so that a malformed pack leaves the manager as it was.</summary>
    public void LoadReady(JarInflater jar)
    {
        var lists = ReadLists(jar);
        int[][] numbers = NumberLines(lists);
        CheckOptions(lists);
        // Dispose(false) replaces list_ with empty lists, so the new lists can only be assigned
        // after it.
        Dispose(false);
        string? directory = jar.GetDirectory();
        // PackLoader puts directory_ in front of sound names; a reader without a directory leaves
        // the previous value in place.
        if (directory != null) directory_ = "Data/" + directory;
        list_ = lists;
        lineNumbers_ = numbers;
    }

    string?[][] ReadLists(JarInflater jar)
    {
        string?[][] lists = NewLists();
        for (int position = 0; position < listFile_.Length; position++)
        {
            string name = listFile_[position];
            if (string.IsNullOrEmpty(name) || !jar.Exist(name)) continue;
            string?[]? lines = StringUtil.LoadStringArray(jar, name);
            if (lines == null) continue;
            // Trim also removes a TAB at either end, so a line with nothing before or after its
            // TAB counts as unnumbered.
            lists[position] = Array.ConvertAll(lines, line => line?.Trim());
        }
        return lists;
    }

    /// <summary>Splits each line at its TAB: the entry number before it (-1 without one), the entry after it.</summary>
    static int[][] NumberLines(string?[][] lists)
    {
        var numbers = new int[lists.Length][];
        for (int position = 0; position < lists.Length; position++)
        {
            string?[] lines = lists[position];
            numbers[position] = new int[lines.Length];
            for (int i = 0; i < lines.Length; i++)
            {
                string[] parts = StringUtil.Split(lines[i], "\t");
                if (parts.Length >= 2)
                {
                    numbers[position][i] = JInteger.ParseInt(parts[0]);
                    // The list is rewritten in place: "7", TAB, "hero.png,bin" becomes number 7
                    // and entry "hero.png,bin". CheckOptions relies on this, as it must see
                    // entries without their numbers.
                    lines[i] = parts[1];
                }
                else numbers[position][i] = -1;
            }
        }
        return numbers;
    }

    /// <summary>
    /// The parsed results are thrown away; the calls are made only so that a bad option throws
    /// before LoadReady disposes anything.
    /// </summary>
    static void CheckOptions(string?[][] lists)
    {
        foreach (string? entry in lists[RES_IMAGE]) if (!string.IsNullOrEmpty(entry)) ImageEntry.Parse(entry);
        foreach (string? entry in lists[RES_SEB]) if (!string.IsNullOrEmpty(entry)) SebEntry.Parse(entry);
    }

    public void LoadStart(JarInflater jar, int m3dVer)
    {
        bool first = !loaded_;
        if (first)
        {
            // Slots follow line order at this point, because PackLoader stores each object at its
            // line's index; PlaceEntries moves them to their numbers afterwards.
            img = new Image?[list_[RES_IMAGE].Length];
            seb = new Seb?[list_[RES_SEB].Length];
            sound = new SoundBase?[list_[RES_SOUND].Length];
        }
        var loader = new PackLoader(this, jar);
        // Each Call runs one slice on the UI thread, which is free for other work between slices.
        while (UiThread.Call(loader.RunSlice)) { }
        if (first) PlaceEntries();
        LoadOptionFiles(jar);
        PlaceAtlases();
        lineNumbers_ = [];
        // Set last because CheckFileEffective and PackLoader read it during the load. If a step
        // throws earlier in a first load, it stays false and the next Load reads the lists anew.
        loaded_ = true;
    }

    /// <summary>Puts every entry at its number; unnumbered entries take the lowest free numbers, in file order.</summary>
    void PlaceEntries()
    {
        // Three lines numbered 3, none and 0 give four slots: the third line at 0, the second at
        // 1, nothing at 2 and the first at 3. Lists other than images, animations and sounds have
        // only their text reordered.
        for (int position = 0; position < list_.Length; position++)
        {
            object?[]? resources = position switch
            {
                RES_IMAGE => img,
                RES_SEB => seb,
                RES_SOUND => sound,
                _ => null,
            };
            var placed = new EntryPlacement(list_[position], lineNumbers_.Length > position ? lineNumbers_[position] : null, resources);
            list_[position] = placed.Entries;
            switch (position)
            {
                case RES_IMAGE: img = placed.Resources<Image>(); break;
                case RES_SEB: seb = placed.Resources<Seb>(); break;
                case RES_SOUND: sound = placed.Resources<SoundBase>(); break;
            }
        }
    }

    void LoadOptionFiles(JarInflater jar)
    {
        for (int i = 0; i < img.Length; i++)
        {
            Image? image = img[i];
            string? entry = i < list_[RES_IMAGE].Length ? list_[RES_IMAGE][i] : null;
            if (image == null || string.IsNullOrEmpty(entry)) continue;
            string? option = Image.GetOptionFile(GetFileName(entry));
            // LoadOptimize receives the whole img array, so this step comes after PlaceEntries has
            // put the images at their final numbers.
            if (option != null && jar.Exist(option)) image.LoadOptimize(jar.GetData(option), img);
        }
    }

    /// <summary>
    /// Groups every image that has an atlas number, including those from earlier loads, and packs
    /// the groups in ascending number order. A group gets one page only (max 1), and the size of -1
    /// becomes the manager's default.
    /// </summary>
    void PlaceAtlases()
    {
        var groups = new SortedDictionary<int, List<Image>>();
        foreach (Image? image in img)
        {
            if (image == null || image.imageAtlasId_ == -1) continue;
            if (!groups.TryGetValue(image.imageAtlasId_, out List<Image>? group)) groups[image.imageAtlasId_] = group = [];
            group.Add(image);
        }
        if (groups.Count == 0) return;
        UiThread.Run(() =>
        {
            foreach ((int id, List<Image> group) in groups)
                ImageAtlasManager.GetInstance().ImageToAtlas(id, 1, -1, [.. group], null);
        });
    }

    public void Dispose() => Dispose(false);

    /// <summary>
    /// With keepFileList the lists stay in number order, so LoadStart can be called directly;
    /// lineNumbers_ is empty after a completed load, and PlaceEntries then leaves each entry where
    /// it is.
    /// </summary>
    public void Dispose(bool keepFileList)
    {
        SoundBase?[] sounds = sound;
        Seb?[] sebs = seb;
        Image?[] images = img;
        StartAsyncTask(DISPOSE_YIELD_TIME, i =>
        {
            if (i >= sounds.Length) return false;
            sounds[i]?.Dispose();
            return true;
        });
        StartAsyncTask(DISPOSE_YIELD_TIME, i =>
        {
            if (i >= sebs.Length) return false;
            sebs[i]?.Dispose();
            return true;
        });
        StartAsyncTask(DISPOSE_YIELD_TIME, i =>
        {
            if (i >= images.Length) return false;
            images[i]?.Dispose();
            return true;
        });
        // The three disposal tasks have finished by now, since StartAsyncTask returns only when
        // its work is done.
        img = [];
        seb = [];
        sound = [];
        if (!keepFileList) list_ = NewLists();
        loaded_ = false;
    }

    /// <summary>
    /// Calls method with 0, 1, 2 and so on until it returns false, in UI-thread slices of about
    /// yieldTime milliseconds. Despite the name, it blocks the caller until the end. The index
    /// lives outside the slice, so each slice resumes where the last one stopped.
    /// </summary>
    public void StartAsyncTask(long yieldTime, AsyncProcessMethod method)
    {
        int index = 0;
        bool RunSlice()
        {
            long start = JSystem.CurrentTimeMillis();
            while (method(index))
            {
                index++;
                if (JSystem.CurrentTimeMillis() - start >= yieldTime) return true;
            }
            return false;
        }
        while (UiThread.Call(RunSlice)) { }
    }

    public static Image LoadImage(byte[] src, Image.Format format, Image.Filter filterMode) => Image.Load(src, format, filterMode);

    public static Seb LoadSeb(byte[] src) => new(src);

    public static SoundBase? LoadSound(string file, int format)
    {
        string converted = Config.ConvertExtension(file);
        // Any format but SOUND_OGG gives null, which PackLoader treats as a sound that cannot be
        // played.
        return format == SOUND_OGG ? SoundOGG.Load(converted) : null;
    }

    static bool IsParentEntry(string file) => file.StartsWith("../", StringComparison.Ordinal) || file.StartsWith("..\\", StringComparison.Ordinal);

    public bool CheckFileEffective(string? file)
    {
        if (string.IsNullOrEmpty(file)) return false;
        // A first load takes "hero.png" and skips "../hero.png", whose slot stays empty; once
        // loaded_ is true the choice is reversed.
        return IsParentEntry(file) ? loaded_ : !loaded_;
    }

    public string GetFileName(string file)
    {
        if (IsParentEntry(file))
        {
            // Both separators are cut in turn, so "../common/hero.png" becomes "hero.png". Names
            // without the "../" prefix keep their folders.
            file = file[(file.LastIndexOf('\\') + 1)..];
            file = file[(file.LastIndexOf('/') + 1)..];
        }
        return file.Trim();
    }
}
