/*
 * Turns the entries of a manager's image, animation and sound lists into objects stored at the
 * same index in its img, seb and sound arrays. RunSlice is called repeatedly until it returns
 * false; progress_ carries the position from one call to the next. Each entry goes through
 * LoadEntry to the loader for its kind, which catches its own failures, so one bad asset does not
 * stop the rest. One instance serves one load, because neither progress_ nor the table of shared
 * animations is ever reset.
 */
namespace orvel.lumo.ui;

/// <summary>Creates a pack's images, animations and sounds in UI-thread slices, each kind continuing where the last slice stopped.</summary>
internal sealed class PackLoader(ResourceManager manager, JarInflater jar)
{
    /// <summary>
    /// Next index to load for each kind; the RES_ constants index it directly and so must stay
    /// within 0 to 2.
    /// </summary>
    readonly int[] progress_ = new int[3];
    /// <summary>
    /// The first animation built from each file; later entries naming that file are constructed
    /// from it instead of reading the archive again.
    /// </summary>
    readonly Dictionary<string, Seb> sebsOfThisLoad_ = new(StringComparer.Ordinal);

    /// <summary>Loads entries until the slice time has passed; true while entries remain.</summary>
    public bool RunSlice()
    {
        long start = JSystem.CurrentTimeMillis();
        for (int kind = ResourceManager.RES_IMAGE; kind <= ResourceManager.RES_SOUND; kind++)
        {
            string?[] entries = manager.list_[kind];
            while (progress_[kind] < entries.Length)
            {
                // The position moves on before loading, so a failing entry is not tried again. If
                // time runs out after index 4, the next slice starts at 5.
                int index = progress_[kind]++;
                string? entry = entries[index];
                if (!manager.CheckFileEffective(entry)) continue;
                LoadEntry(kind, index, entry!);
                // The clock is read only after an entry was attempted, so every slice makes
                // progress even when a single entry takes longer than YieldTime.
                if (JSystem.CurrentTimeMillis() - start >= ResourceManager.YieldTime) return HasEntriesLeft();
            }
        }
        return false;
    }

    /// <summary>
    /// Entries that CheckFileEffective will reject count too, so a true result can lead to one last
    /// slice that loads nothing.
    /// </summary>
    bool HasEntriesLeft()
    {
        for (int kind = ResourceManager.RES_IMAGE; kind <= ResourceManager.RES_SOUND; kind++)
            if (progress_[kind] < manager.list_[kind].Length) return true;
        return false;
    }

    void LoadEntry(int kind, int index, string entry)
    {
        switch (kind)
        {
            case ResourceManager.RES_IMAGE: LoadImageEntry(index, entry); break;
            case ResourceManager.RES_SEB: LoadSebEntry(index, entry); break;
            default: LoadSoundEntry(index, entry); break;
        }
    }

    void LoadImageEntry(int index, string entry)
    {
        ImageEntry options = ImageEntry.Parse(entry);
        string file = manager.GetFileName(options.File);
        if (options.HasUnknownOption && Config.PRINT)
            Log.Info("ｲﾒｰｼﾞのｵﾌﾟｼｮﾝが[bin][res][pt][bi][tri][24][32][565][4444][*.pal][q][@]のどれにも当てはまりません:" + entry, null);
        try
        {
            // On a later load, an image whose file is not in this archive is kept and only gets
            // its attributes set again. Path images are always rebuilt, since they do not come
            // from the archive's data.
            Image? image = manager.loaded_ && !options.UsesPath && !jar.Exist(file) ? manager.img[index] : null;
            if (image == null)
            {
                if (manager.loaded_ && !options.UsesPath && !jar.Exist(file)) throw new FileNotFoundException("No such image in the archive: " + file);
                // The new image is made before the old one is disposed, so an exception here
                // leaves the earlier image in its slot.
                image = MakeImage(file, options);
                // A later load that finds the file again replaces the earlier image, which would otherwise keep its texture.
                manager.img[index]?.Dispose();
                manager.img[index] = image;
            }
            ApplyAttributes(image, file, options);
        }
        catch (Exception e)
        {
            ReportFailure("loadImageに失敗:" + file, e);
        }
    }

    Image MakeImage(string file, ImageEntry options)
    {
        if (options.UsesPath) return new Image(jar.GetDirectory() + file, options.Palette, options.Format, options.Filter);
        byte[] bytes = jar.GetData(file) ?? throw new FileNotFoundException("No such image in the archive: " + file);
        // The palette is written into the encoded bytes, so this must happen before they are
        // turned into an image.
        if (options.Palette != null) Image.OverwritePaletteData(bytes, jar.GetData(options.Palette));
        return options.Bin ? new Image(bytes, options.Format, options.Filter) : Image.Load(bytes, options.Format, options.Filter);
    }

    /// <summary>
    /// Options absent from the line write their defaults, so a reused image does not keep older
    /// values. The atlas number is only recorded here; PlaceAtlases packs the image once all
    /// entries are loaded.
    /// </summary>
    void ApplyAttributes(Image image, string file, ImageEntry options)
    {
        image.standardWidth_ = options.StandardWidth;
        image.standardHeight_ = options.StandardHeight;
        image.useBin_ = options.Bin;
        image.imageAtlasId_ = options.AtlasId;
        image.renderQueue_ = options.RenderQueue;
        if ((manager.recordNameBits_ & 1) != 0) image.SetName(file);
    }

    void LoadSebEntry(int index, string entry)
    {
        SebEntry options = SebEntry.Parse(entry);
        string file = manager.GetFileName(options.File);
        try
        {
            Seb seb = sebsOfThisLoad_.TryGetValue(file, out Seb? shared)
                ? new Seb(shared)
                : new Seb(jar.GetData(file) ?? throw new FileNotFoundException("No such animation in the archive: " + file));
            // TryAdd keeps the first animation of a file as the source for all later ones.
            sebsOfThisLoad_.TryAdd(file, seb);
            if ((manager.recordNameBits_ & 2) != 0) seb.SetName(file);
            seb.manager_ = manager;
            seb.Reverse(options.MirrorU, options.MirrorV);
            if (options.CacheSize > 0) seb.SetCacheSize(options.CacheSize);
            manager.seb[index] = seb;
        }
        catch (Exception e)
        {
            ReportFailure("loadSebに失敗:" + file, e);
        }
    }

    void LoadSoundEntry(int index, string entry)
    {
        string name = Config.ConvertExtension(manager.GetFileName(entry).ToLowerInvariant());
        // The index of the matching extension doubles as the format passed to LoadSound; a name
        // with no listed extension is skipped without a report.
        int kind = Array.FindIndex(ResourceManager.SOUND_EXT, ext => name.EndsWith(ext, StringComparison.Ordinal));
        if (kind < 0) return;
        try
        {
            SoundBase? sound = ResourceManager.LoadSound((manager.directory_ ?? "") + name, kind);
            manager.sound[index] = sound;
            if (sound == null)
            {
                // A sound that yields null is normally tolerated. With bit 4 of recordNameBits_
                // set, this throw reaches the catch below and is reported like any other failure.
                if ((manager.recordNameBits_ & 4) != 0) throw new FileNotFoundException("No playable sound: " + name);
                return;
            }
            if ((manager.recordNameBits_ & 4) != 0) sound.SetName(name);
        }
        catch (Exception e)
        {
            ReportFailure("loadSoundに失敗:" + name, e);
        }
    }

    static void ReportFailure(string text, Exception e)
    {
        Log.Error(text, e);
        Faults.MissingAsset(text + " (" + e.Message + ")");
    }
}
