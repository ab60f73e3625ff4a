namespace Tidewake.Packer.Art;

/// <summary>
/// The pictures of one record by name. Pictures are defined first and made on first use, so that a derived picture may
/// name one defined later or in another file of the record.
/// </summary>
public sealed class PictureLibrary(Palette palette)
{
    sealed class Definition(string file, int line, Func<PictureLibrary, Picture> make)
    {
        public string File { get; } = file;
        public int Line { get; } = line;
        public Func<PictureLibrary, Picture> Make { get; } = make;
        public Picture? Made { get; set; }
        public bool Making { get; set; }
    }

    readonly Dictionary<string, Definition> definitions_ = new(StringComparer.Ordinal);

    /// <summary>The palette that every picture of the library is drawn in.</summary>
    public Palette Palette { get; } = palette;

    /// <summary>The names defined so far, in no particular order.</summary>
    public IEnumerable<string> Names => definitions_.Keys;

    /// <summary>Whether a picture of that name is defined.</summary>
    public bool Contains(string name) => definitions_.ContainsKey(name);

    /// <summary>Defines a picture, made when first asked for; a second definition of the name fails at its line.</summary>
    public void Define(string name, string file, int line, Func<PictureLibrary, Picture> make)
    {
        if (definitions_.TryGetValue(name, out var old))
            throw new PackException(file, line, $"the picture \"{name}\" is already defined at {old.File}:{old.Line}");
        definitions_[name] = new Definition(file, line, make);
    }

    /// <summary>Defines a picture that already exists.</summary>
    public void Add(Picture picture, string file, int line) => Define(picture.Name, file, line, _ => picture);

    /// <summary>The picture of that name; a missing name fails at the line that asked for it.</summary>
    public Picture Get(string name, string file, int line)
    {
        if (!definitions_.TryGetValue(name, out var d)) throw new PackException(file, line, $"no picture \"{name}\"");
        if (d.Made != null) return d.Made;
        if (d.Making) throw new PackException(d.File, d.Line, $"the picture \"{name}\" is made from itself");
        d.Making = true;
        try
        {
            d.Made = d.Make(this);
        }
        finally
        {
            d.Making = false;
        }
        return d.Made;
    }

    /// <summary>Where a picture was defined, for messages about it.</summary>
    public (string File, int Line) SourceOf(string name) =>
        definitions_.TryGetValue(name, out var d) ? (d.File, d.Line) : ("", 0);

    /// <summary>Makes every defined picture, so that a broken one fails even when nothing uses it.</summary>
    public void MakeAll()
    {
        foreach (var (name, d) in definitions_.ToArray()) Get(name, d.File, d.Line);
    }
}
