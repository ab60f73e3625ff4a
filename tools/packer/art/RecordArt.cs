/*
 * Turns one art folder into named byte arrays for a record or archive. Compile reads the settings,
 * collects picture definitions from the .pix and .paint sources in one library, gathers the
 * animations, makes every picture and then calls Build. Build places fixed images first and packs
 * the other pictures that animations use into sheets in the free slots. The map from picture name
 * to place, filled on the way, is what the animations are compiled against. A PackException leaves
 * Compile without a result, so the caller gets the whole folder or nothing of it.
 */
using System.Globalization;

namespace Tidewake.Packer.Art;

/// <summary>
/// The pictures of one content/art folder turned into the entries of its record or archive: fixed images, packed sheets,
/// one animation file per animation and the two list files.
/// </summary>
public sealed class RecordArt
{
    /// <summary>
    /// Private, so that an instance comes only from Compile, which returns it after Build has
    /// filled the collections.
    /// </summary>
    RecordArt(RecordSettings settings) => Settings = settings;

    public RecordSettings Settings { get; }

    /// <summary>The entries in the order they are written: list files, images, animations.</summary>
    public List<(string Name, byte[] Data)> Entries { get; } = [];

    /// <summary>The animations by slot, as written (for tests and contact sheets).</summary>
    public SortedDictionary<int, SebAnimation> Animations { get; } = [];

    /// <summary>Where each animation slot and image slot comes from, for the checker's messages.</summary>
    public SortedDictionary<int, (string File, int Line)> AnimationSources { get; } = [];

    /// <summary>
    /// A fixed image points to its line in the settings file, a sheet to the definition of its
    /// first picture. Shared slots have no entry here or in Images, as this folder holds no pixels
    /// for them.
    /// </summary>
    public SortedDictionary<int, (string File, int Line)> ImageSources { get; } = [];

    /// <summary>The images by slot as ARGB rows, as written (for mock scenes and contact sheets).</summary>
    public SortedDictionary<int, (int Width, int Height, uint[] Argb)> Images { get; } = [];

    /// <summary>The record's pictures by name, made.</summary>
    public PictureLibrary? Pictures { get; private set; }

    /// <summary>Compiles the folder <paramref name="folder"/>; <paramref name="relativeFolder"/> names it in errors.</summary>
    public static RecordArt Compile(string folder, string relativeFolder, Palette palette, IReadOnlyDictionary<string, int> constants)
    {
        // Gives paths such as "art/name/sub/a.pix", with forward slashes on every platform, so
        // that messages and source notes read the same everywhere.
        string rel(string path) => Path.Combine(relativeFolder, Path.GetRelativePath(folder, path)).Replace('\\', '/');
        string settingsPath = Path.Combine(folder, RecordSettings.FILE_NAME);
        // GetFileName returns an empty string for a path that ends in a separator, so that is
        // trimmed first. The name serves as the record's name when the settings give neither
        // record nor archive.
        string folderName = Path.GetFileName(folder.TrimEnd('/', '\\'));
        var settings = System.IO.File.Exists(settingsPath)
            ? RecordSettings.Parse(System.IO.File.ReadAllText(settingsPath), rel(settingsPath), folderName)
            : RecordSettings.Default(folderName);
        var art = new RecordArt(settings);
        var library = new PictureLibrary(palette);
        foreach (string path in Sources(folder, "*.pix")) PixReader.Read(System.IO.File.ReadAllText(path), rel(path), library);
        foreach (string path in Sources(folder, "*.paint")) PaintReader.Read(System.IO.File.ReadAllText(path), rel(path), library);
        var animations = new List<AnimationSource>();
        foreach (string path in Sources(folder, "*.anim"))
            animations.AddRange(AnimReader.Read(System.IO.File.ReadAllText(path), rel(path), constants));
        // Must follow both picture readers: a derived picture may draw on one from any source file
        // of the folder.
        library.MakeAll();
        art.Pictures = library;
        art.Build(library, animations, palette, rel(settingsPath));
        return art;
    }

    /// <summary>
    /// Subfolders belong to the same record. The file system promises no order, so paths are sorted
    /// to keep the order of definitions and animations, and what is built from it, the same on each
    /// run.
    /// </summary>
    static IEnumerable<string> Sources(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    void Build(PictureLibrary library, List<AnimationSource> animations, Palette palette, string settingsFile)
    {
        // Comes first because the maps keyed by animation number below would silently replace an
        // earlier animation with a later one.
        CheckNumbers(animations);
        var slots = new Dictionary<string, SpriteSlot>(StringComparer.Ordinal);
        var images = new List<(int Slot, string Entry, byte[] Data)>();
        foreach (var fixedImage in Settings.Images)
        {
            Picture p = library.Get(fixedImage.Picture, settingsFile, fixedImage.Line);
            // A picture may fill several fixed slots; TryAdd keeps the first, and animations draw
            // from that one. The offset is 0, 0 because the picture is the whole image.
            slots.TryAdd(p.Name, new SpriteSlot(fixedImage.Slot, 0, 0, p.Width, p.Height, p.OriginX, p.OriginY));
            string entry = fixedImage.Options.Length > 0 ? fixedImage.File + "," + fixedImage.Options : fixedImage.File;
            Images[fixedImage.Slot] = (p.Width, p.Height, p.ToArgb(palette));
            ImageSources[fixedImage.Slot] = (settingsFile, fixedImage.Line);
            images.Add((fixedImage.Slot, entry, PngWriter.Encode(p, palette)));
        }
        // Pictures already placed as fixed images are left out, so the loop above has to run
        // first. Pictures that no layer names are made and checked but reach no sheet.
        var used = animations.SelectMany(a => a.Frames).SelectMany(f => f.Layers)
            .Where(l => !l.IsMarker && !slots.ContainsKey(l.Picture!)).Select(l => library.Get(l.Picture!, FileOf(animations, l), l.Line));
        // Sheets take the lowest free slots. With 0 fixed and 2 shared, the first two sheets get
        // slots 1 and 3, while their files are still numbered on their own as sheet00.png and
        // sheet01.png.
        var taken = Settings.Images.Select(i => i.Slot).Concat(Settings.Shared.Select(s => s.Slot)).ToHashSet();
        int sheetNo = 0, slot = 0;
        foreach (Sheet sheet in SheetPacker.Pack(used))
        {
            while (taken.Contains(slot)) slot++;
            string file = "sheet" + sheetNo.ToString("D2", CultureInfo.InvariantCulture) + ".png";
            foreach (var p in sheet.Placements)
                slots[p.Picture.Name] = new SpriteSlot(slot, p.X, p.Y, p.Picture.Width, p.Picture.Height, p.Picture.OriginX, p.Picture.OriginY);
            Images[slot] = (sheet.Width, sheet.Height, sheet.Render(palette));
            ImageSources[slot] = library.SourceOf(sheet.Placements[0].Picture.Name);
            images.Add((slot, file, PngWriter.Encode(sheet, palette)));
            taken.Add(slot);
            sheetNo++;
        }
        var sebs = new List<(int Slot, string Entry, byte[] Data)>();
        foreach (var a in animations)
        {
            // Needs the full slots map: the indexer throws for a picture that is neither a fixed
            // image nor on a sheet.
            SebAnimation anim = AnimationCompiler.Compile(a, (name, _) => slots[name]);
            Animations[a.Number] = anim;
            AnimationSources[a.Number] = (a.File, a.Line);
            sebs.Add((a.Number, FileNameOf(a), SebWriter.Write(anim, a.File, a.Line)));
        }
        // "lists none" drops only the two list files; images and animations are still added below.
        if (Settings.HasLists)
        {
            // Shared files are listed here but get no data entry, since another folder of the
            // record writes them.
            Entries.Add((Settings.ImageList, ListWriter.Write(images.Select(i => (i.Slot, i.Entry)).Concat(Settings.Shared).OrderBy(i => i.Item1))));
            if (Settings.HasAnimationList) Entries.Add((Settings.AnimationList, ListWriter.Write(sebs.Select(s => (s.Slot, s.Entry)))));
            else if (animations.Count > 0)
                throw new PackException(animations[0].File, animations[0].Line, "a folder whose record.txt shares another folder's animation list (\"lists <images> -\") holds no animations");
        }
        Entries.AddRange(images.OrderBy(i => i.Slot).Select(i => (FileOfEntry(i.Entry), i.Data)));
        Entries.AddRange(sebs.OrderBy(s => s.Slot).Select(s => (s.Entry, s.Data)));
        CheckNames(settingsFile);
    }

    /// <summary>The game finds entries by name ignoring case, so a fixed image named like a sheet or a list would hide it.</summary>
    void CheckNames(string settingsFile)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, _) in Entries)
        {
            if (seen.Add(name)) continue;
            int line = Settings.Images.FirstOrDefault(i => string.Equals(i.File, name, StringComparison.OrdinalIgnoreCase))?.Line ?? 1;
            throw new PackException(settingsFile, line, $"two entries of the archive are named {name}");
        }
    }

    /// <summary>
    /// Undoes the joining in Build: the list keeps "a.png,pt", the archive entry is just "a.png".
    /// </summary>
    static string FileOfEntry(string entry) => entry.Split(',')[0];

    /// <summary>
    /// A layer carries its line but not its file, so the animations are searched for the one that
    /// holds it. The layer must come from this list, or First throws.
    /// </summary>
    static string FileOf(List<AnimationSource> animations, AnimLayer layer) =>
        animations.First(a => a.Frames.Any(f => f.Layers.Contains(layer))).File;

    /// <summary>The animation's file: its constant's name, or its number.</summary>
    static string FileNameOf(AnimationSource a)
    {
        // "WALK=12" gives "walk.seb" and "12" gives "seb12.seb".
        int eq = a.Name.IndexOf('=', StringComparison.Ordinal);
        string name = eq >= 0 ? a.Name[..eq] : a.Name;
        return (char.IsAsciiDigit(name[0]) ? "seb" + name : name.ToLowerInvariant()) + ".seb";
    }

    static void CheckNumbers(List<AnimationSource> animations)
    {
        var seen = new Dictionary<int, AnimationSource>();
        foreach (var a in animations)
        {
            if (seen.TryGetValue(a.Number, out var first))
                throw new PackException(a.File, a.Line, $"animation {a.Number} is already {first.Name} at {first.File}:{first.Line}");
            seen[a.Number] = a;
        }
    }
}
