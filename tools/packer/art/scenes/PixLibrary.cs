namespace Tidewake.Packer.Art.Scenes;

/// <summary>The palette and the pictures of some record folders, read by the pictures stage's own readers, for the rig and
/// for previews of the world art.</summary>
public sealed class PixLibrary
{
    readonly Dictionary<char, uint> colours_ = [];
    readonly Dictionary<string, PixPicture> pictures_ = new(StringComparer.Ordinal);

    /// <summary>Palette colours as 0xAARRGGBB by symbol.</summary>
    public IReadOnlyDictionary<char, uint> Colours => colours_;
    public IReadOnlyDictionary<string, PixPicture> Pictures => pictures_;

    Func<string, PixPicture>? resolve_;

    public PixPicture this[string name]
    {
        get
        {
            if (pictures_.TryGetValue(name, out var p)) return p;
            if (resolve_ != null) return pictures_[name] = resolve_(name);
            throw new KeyNotFoundException($"no picture \"{name}\"");
        }
    }

    /// <summary>A view of a record's pictures as the pictures stage makes them, each read when first asked for; a painter
    /// uses it to lay hand-drawn details over what it paints.</summary>
    public static PixLibrary Of(PictureLibrary pictures, string file, int line)
    {
        var library = new PixLibrary { Palette = pictures.Palette };
        foreach (var c in pictures.Palette.Colors) library.colours_[c.Symbol] = c.Argb;
        library.resolve_ = name => FromPicture(pictures.Get(name, file, line));
        return library;
    }

    /// <summary>Reads content/art/palette.pal and the pictures of the named folders of content/art; a broken source fails
    /// with its file and line.</summary>
    public static PixLibrary Load(string artRoot, params string[] records)
    {
        var palette = Palette.Load(Path.Combine(artRoot, PicturesStage.PALETTE_FILE), PicturesStage.ART_FOLDER + "/" + PicturesStage.PALETTE_FILE);
        var library = new PixLibrary { Palette = palette };
        foreach (var c in palette.Colors) library.colours_[c.Symbol] = c.Argb;
        // Animations may be named by the game's constants; the game's sources lie beside the content folder.
        string game = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(artRoot))!, "..", "game");
        var constants = Directory.Exists(game) ? GameConstantReader.Read(game) : new Dictionary<string, int>();
        foreach (string record in records)
        {
            string dir = Path.Combine(artRoot, record);
            if (!Directory.Exists(dir)) continue;
            var art = RecordArt.Compile(dir, PicturesStage.ART_FOLDER + "/" + record, palette, constants);
            var pictures = art.Pictures!;
            foreach (string name in pictures.Names)
            {
                var (file, line) = pictures.SourceOf(name);
                library.Add(FromPicture(pictures.Get(name, file, line)));
            }
        }
        return library;
    }

    public Palette Palette { get; private init; } = null!;

    public void Add(PixPicture picture) => pictures_[picture.Name] = picture;

    static PixPicture FromPicture(Picture picture)
    {
        var p = new PixPicture(picture.Name, picture.Width, picture.Height, picture.OriginX, picture.OriginY);
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++) p[x, y] = picture[x, y];
        return p;
    }

    /// <summary>The picture in the pictures stage's own form, for its image writer.</summary>
    public static Picture ToPicture(PixPicture picture)
    {
        var p = new Picture(picture.Name, picture.Width, picture.Height, picture.OriginX, picture.OriginY);
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++) p[x, y] = picture[x, y];
        return p;
    }
}
