namespace Tidewake.Packer;

/// <summary>What a stage is given: where sources are, where the "Data/" output goes, and a sink for errors.</summary>
public sealed partial class PackContext
{
    /// <summary>The content/ folder.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>The Data/ folder that the game reads.</summary>
    public required string OutputRoot { get; init; }

    /// <summary>The game's source folder, whose constants the stages may read; by default game/ beside content/.</summary>
    public string GameRoot
    {
        get => gameRoot_ ?? Path.GetFullPath(Path.Combine(ContentRoot, "..", "game"));
        init => gameRoot_ = value;
    }

    string? gameRoot_;

    /// <summary>Throws a <see cref="PackException"/> for a file relative to <see cref="ContentRoot"/>.</summary>
    public void Fail(string file, int line, string message) => throw new PackException(Relative(file), line, message);

    /// <summary>Records an error and goes on; the run fails at the end.</summary>
    public void Report(string file, int line, string message) => errors_.Add(new PackException(Relative(file), line, message));

    /// <summary>Writes a file under <see cref="OutputRoot"/>, only when its bytes changed.</summary>
    public void WriteFile(string relativePath, byte[] bytes) => throw new NotImplementedException();

    /// <summary>`const int NAME = N;` values read from game/**/*.cs text, by NAME and by Class.NAME.</summary>
    public IReadOnlyDictionary<string, int> GameConstants => throw new NotImplementedException();

    /// <summary>The errors reported so far.</summary>
    public IReadOnlyList<PackException> Errors => errors_;

    readonly List<PackException> errors_ = [];

    /// <summary>Adds an entry to a top-level archive ("Data/" + record + ".dat"), which the records stage writes: one of the
    /// 33 resource records named by the game's record name list ("xls", "com", ...), or another packaged archive such as
    /// "system", "orvellib" or "load". Entry names must be unique in their archive, ignoring case.</summary>
    public void AddToRecord(string record, string entryName, byte[] data) => throw new NotImplementedException();

    /// <summary>The archive that the records stage will write as "Data/" + record + ".dat", made on first use.</summary>
    public ArchiveWriter Record(string record) => throw new NotImplementedException();

    /// <summary>The archives handed over so far, by record name.</summary>
    public IReadOnlyDictionary<string, ArchiveWriter> Records => throw new NotImplementedException();

    /// <summary>Notes where a packed thing comes from, for the source map beside the packs and the checker's messages.
    /// <paramref name="packed"/> names it as "record.dat/entry", optionally followed by "#" and a line or slot number.</summary>
    public void MapSource(string packed, string file, int line) => throw new NotImplementedException();

    /// <summary>The source of a packed thing, or null when none was noted.</summary>
    public (string File, int Line)? SourceOf(string packed) => throw new NotImplementedException();

    /// <summary>The files of a content folder (relative to <see cref="ContentRoot"/>) that match a pattern, in ordinal order,
    /// as paths relative to <see cref="ContentRoot"/> with forward slashes; none when the folder is missing.</summary>
    public IReadOnlyList<string> SourceFiles(string folder, string searchPattern) => throw new NotImplementedException();

    /// <summary>The lines of a source file relative to <see cref="ContentRoot"/>, read as UTF-8.</summary>
    public string[] ReadLines(string file) => throw new NotImplementedException();

    /// <summary>A path relative to <see cref="ContentRoot"/> with forward slashes; paths already relative stay as they are.</summary>
    public string Relative(string file)
    {
        if (!Path.IsPathRooted(file)) return file.Replace('\\', '/');
        return Path.GetRelativePath(ContentRoot, file).Replace('\\', '/');
    }
}
