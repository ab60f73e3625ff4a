using System.Text;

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
    readonly List<PackException> errors_ = [];
    readonly List<string> notes_ = [];
    readonly SortedDictionary<string, ArchiveWriter> records_ = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, (string File, int Line)> sources_ = new(StringComparer.Ordinal);
    readonly SortedSet<string> written_ = new(StringComparer.Ordinal);
    IReadOnlyDictionary<string, int>? constants_;

    /// <summary>Throws a <see cref="PackException"/> for a file relative to <see cref="ContentRoot"/>.</summary>
    public void Fail(string file, int line, string message) => throw new PackException(Relative(file), line, message);

    /// <summary>Records an error and goes on; the run fails at the end.</summary>
    public void Report(string file, int line, string message) => errors_.Add(new PackException(Relative(file), line, message));

    /// <summary>Records a failure that a stage threw.</summary>
    internal void Report(PackException error) => errors_.Add(error);

    /// <summary>The errors reported so far.</summary>
    public IReadOnlyList<PackException> Errors => errors_;

    /// <summary>Says something worth knowing that is not an error, such as content that does not exist yet.</summary>
    public void Note(string message) => notes_.Add(message);

    public IReadOnlyList<string> Notes => notes_;

    /// <summary>Says something that the person building should see, without failing the pack.</summary>
    public void Warn(string message) => warnings_.Add(message);

    public IReadOnlyList<string> Warnings => warnings_;

    readonly List<string> warnings_ = [];

    /// <summary>Writes a file under <see cref="OutputRoot"/>, only when its bytes changed.</summary>
    public void WriteFile(string relativePath, byte[] bytes)
    {
        string relative = relativePath.Replace('\\', '/');
        string root = Path.GetFullPath(OutputRoot);
        string full = Path.GetFullPath(Path.Combine(root, relative));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{relativePath}\" lies outside the output folder", nameof(relativePath));
        if (!written_.Add(relative)) throw new ArgumentException($"\"{relativePath}\" was already written", nameof(relativePath));
        if (File.Exists(full) && new FileInfo(full).Length == bytes.Length && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temporary = full + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, full, overwrite: true);
        Changed++;
    }

    /// <summary>The files written by this run, relative to <see cref="OutputRoot"/>.</summary>
    public IReadOnlyCollection<string> WrittenFiles => written_;

    /// <summary>How many files this run actually changed on disk.</summary>
    public int Changed { get; private set; }

    /// <summary>`const int NAME = N;` values read from game/**/*.cs text, by NAME and by Class.NAME.</summary>
    public IReadOnlyDictionary<string, int> GameConstants => constants_ ??= GameConstantReader.Read(GameRoot);

    /// <summary>Adds an entry to a top-level archive ("Data/" + record + ".dat"), which the records stage writes: one of the
    /// 33 resource records named by the game's record name list ("xls", "com", ...), or another packaged archive such as
    /// "system", "orvellib" or "load". Entry names must be unique in their archive, ignoring case.
    /// Entries of "sound" become loose files of "Data/sound/" instead (".inf" and ".ini" names turned into ".txt"), because
    /// the sound pack is read from loose files.</summary>
    public void AddToRecord(string record, string entryName, byte[] data) => Record(record).Add(entryName, data);

    /// <summary>The archive that the records stage will write as "Data/" + record + ".dat", made on first use.</summary>
    public ArchiveWriter Record(string record)
    {
        ArgumentException.ThrowIfNullOrEmpty(record);
        if (record.EndsWith(".dat", StringComparison.OrdinalIgnoreCase) || record.Contains('/') || record.Contains('\\'))
            throw new ArgumentException($"a record is named without folder or \".dat\": \"{record}\"", nameof(record));
        if (!records_.TryGetValue(record, out var archive)) records_[record] = archive = new ArchiveWriter();
        return archive;
    }

    /// <summary>The archives handed over so far, by record name.</summary>
    public IReadOnlyDictionary<string, ArchiveWriter> Records => records_;

    /// <summary>Notes where a packed thing comes from, for the source map beside the packs and the checker's messages.
    /// <paramref name="packed"/> names it as "record.dat/entry", optionally followed by "#" and a line or slot number.</summary>
    public void MapSource(string packed, string file, int line) => sources_[packed] = (Relative(file), line);

    /// <summary>The source of a packed thing, or null when none was noted.</summary>
    public (string File, int Line)? SourceOf(string packed) => sources_.TryGetValue(packed, out var source) ? source : null;

    /// <summary>Every noted source, by packed thing.</summary>
    public IReadOnlyDictionary<string, (string File, int Line)> SourceMap => sources_;

    /// <summary>The table sources read by the tables stage, by table name, for later stages that name rows by key.</summary>
    public IReadOnlyDictionary<string, Tables.TableSource> Tables { get; set; } = new Dictionary<string, Tables.TableSource>();

    /// <summary>The files of a content folder (relative to <see cref="ContentRoot"/>) that match a pattern, in ordinal order,
    /// as paths relative to <see cref="ContentRoot"/> with forward slashes; none when the folder is missing.</summary>
    public IReadOnlyList<string> SourceFiles(string folder, string searchPattern)
    {
        string full = Path.Combine(ContentRoot, folder);
        if (!Directory.Exists(full)) return [];
        return Directory.EnumerateFiles(full, searchPattern, SearchOption.AllDirectories)
            .Select(Relative).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The lines of a source file relative to <see cref="ContentRoot"/>, read as UTF-8 with a carriage return
    /// before each line feed dropped.</summary>
    public string[] ReadLines(string file)
    {
        string text = File.ReadAllText(Path.Combine(ContentRoot, file), Encoding.UTF8);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        if (text.EndsWith('\n')) text = text[..^1];
        if (text.Length == 0) return [];
        return text.Split('\n').Select(line => line.EndsWith('\r') ? line[..^1] : line).ToArray();
    }

    /// <summary>A path relative to <see cref="ContentRoot"/> with forward slashes; paths already relative stay as they are.</summary>
    public string Relative(string file)
    {
        if (!Path.IsPathRooted(file)) return file.Replace('\\', '/');
        return Path.GetRelativePath(ContentRoot, file).Replace('\\', '/');
    }
}
