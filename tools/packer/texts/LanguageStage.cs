using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Texts;

/// <summary>Writes what a player needs to put the game into another language: the two pack templates, which give every
/// translatable text a record number and say where it lies, the separator table of the files that packs rewrite, and the
/// language archive with its settings.</summary>
/// <remarks>A template line is "id,file,positions,text": the file without its extension, the positions as
/// "line-segment" pairs joined by "&amp;" (zero-based, after splitting the file at line feeds and its lines at TABs), and the
/// source text. One text that stands in several places of a file is one record with all its places. The records cover the
/// English column of the text and soft-key tables (never the Japanese column, which is what the code looks texts up by),
/// every field of the data tables that is not a number, and the framework's own messages ("lib.language"), whose places
/// are only counted. The English template carries the English texts; the Japanese one the same numbers with the Japanese
/// source where there is one, else the same English. The separator table names each file as the templates do, without
/// its extension, which is how the reader looks a file up.</remarks>
public sealed partial class LanguageStage : IPackStage
{
    public const string TEMPLATE_EN = "language_pack_template_en.txt";

    public const string TEMPLATE_JA = "language_pack_template_ja.txt";

    public const string FORMAT = "language_pack_format.txt";

    /// <summary>The language archive, written by the records stage as "language.dat".</summary>
    public const string ARCHIVE = "language";

    public const string CONFIG = "config.inf";

    /// <summary>The pseudo file of the framework's built-in messages.</summary>
    public const string LIBRARY = "lib.language";

    /// <summary>The settings of the language archive: the player may switch languages and make packs; the Japanese that
    /// the code is written in is not offered, since the game carries no Japanese for its content.</summary>
    public const string CONFIG_TEXT =
        "; Which languages the game offers, and what a player may do with them.\n" +
        "[config]\n" +
        "version = 1\n" +
        "[global settings]\n" +
        "flag = switch | create\n" +
        "[language settings]\n" +
        "code = en-US\n" +
        "priority = 2\n" +
        "code = !ja\n";

    /// <summary>The framework's sources of its built-in messages, relative to the folder beside content/.</summary>
    static readonly string[] LIBRARY_SOURCES =
        ["framework/localisation/Language.BuiltinTexts.cs", "framework/localisation/Language.BuiltinSoftLabels.cs"];

    [GeneratedRegex(@"^\s*\[\s*""((?:[^""\\]|\\.)*)""\s*,\s*""((?:[^""\\]|\\.)*)""")]
    private static partial Regex BuiltInRow();

    [GeneratedRegex(@"^-?\d+(\.\d+)?$")]
    private static partial Regex Number();

    public string Name => "language";

    /// <summary>After the tables and texts, whose packed files the records address; before the records stage writes.</summary>
    public int Order => 80;

    public void Run(PackContext context)
    {
        var tables = context.Record(Tables.TablesStage.RECORD);
        var entries = tables.Entries.ToDictionary(entry => entry.Name, entry => entry.Data, StringComparer.OrdinalIgnoreCase);
        var template = new Template();
        var files = new List<string>();

        AddLibrary(context, template);
        foreach (string entry in new[] { TextsStage.SOFTKEY_ENTRY, TextsStage.TEXT_ENTRY })
        {
            if (!entries.TryGetValue(entry, out byte[]? data)) continue;
            AddTextTable(template, entry, Encoding.UTF8.GetString(data));
            files.Add(entry);
        }
        if (entries.TryGetValue(Tables.TablesStage.LIST, out byte[]? list))
        {
            foreach (string entry in Encoding.UTF8.GetString(list).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!entries.TryGetValue(entry, out byte[]? data) || files.Contains(entry, StringComparer.OrdinalIgnoreCase)) continue;
                AddDataTable(template, entry, Encoding.UTF8.GetString(data));
                files.Add(entry);
            }
        }
        CheckNoOtherEntryIsRewritten(context, files);

        context.WriteFile(TEMPLATE_EN, Encoding.UTF8.GetBytes(template.English.ToString()));
        context.WriteFile(TEMPLATE_JA, Encoding.UTF8.GetBytes(template.Japanese.ToString()));
        context.WriteFile(FORMAT, Encoding.UTF8.GetBytes(string.Concat(files.Select(file => FileKey(file) + ",10,9\n"))));
        context.AddToRecord(ARCHIVE, CONFIG, Encoding.UTF8.GetBytes(CONFIG_TEXT));
    }

    /// <summary>The text and soft-key tables: the Japanese source, a TAB and the English; only the English is a record.</summary>
    static void AddTextTable(Template template, string entry, string text)
    {
        var records = new FileRecords(FileKey(entry));
        string[] lines = text.Split('\n');
        for (int line = 0; line < lines.Length; line++)
        {
            string[] segments = lines[line].Split('\t');
            if (segments.Length < 2 || segments[1].Length == 0) continue;
            records.Add(segments[1], segments[0], line, 1);
        }
        records.WriteTo(template);
    }

    /// <summary>A data table: every field that is not a number is a text (names, descriptions, talk pages).</summary>
    static void AddDataTable(Template template, string entry, string text)
    {
        var records = new FileRecords(FileKey(entry));
        string[] lines = text.Split('\n');
        for (int line = 0; line < lines.Length; line++)
        {
            string[] segments = lines[line].Split('\t');
            for (int segment = 0; segment < segments.Length; segment++)
            {
                string field = segments[segment];
                if (field.Trim().Length == 0 || Number().IsMatch(field)) continue;
                records.Add(field, field, line, segment);
            }
        }
        records.WriteTo(template);
    }

    /// <summary>The framework's messages, read from its sources as rows ["Japanese", "English"]. A pack names them by record
    /// only, so the places are the rows' numbers. Messages that hold a line feed cannot stand on a template line and stay
    /// in English.</summary>
    static void AddLibrary(PackContext context, Template template)
    {
        string root = Path.GetDirectoryName(context.ContentRoot)!;
        var records = new FileRecords(LIBRARY);
        int row = 0;
        foreach (string source in LIBRARY_SOURCES)
        {
            string path = Path.Combine(root, source);
            if (!File.Exists(path))
            {
                context.Note($"{source} is not beside the content, so the packs cannot translate the framework's own messages");
                return;
            }
            foreach (string line in File.ReadLines(path))
            {
                var match = BuiltInRow().Match(line);
                if (!match.Success) continue;
                string japanese = Regex.Unescape(match.Groups[1].Value), english = Regex.Unescape(match.Groups[2].Value);
                if (!japanese.Contains('\n', StringComparison.Ordinal) && !english.Contains('\n', StringComparison.Ordinal))
                    records.Add(english, japanese, row, 1, japanese);
                row++;
            }
        }
        records.WriteTo(template);
    }

    /// <summary>Packs rewrite entries of every archive by their bare name, so no other packed text file may share a name
    /// with a file that the templates address.</summary>
    static void CheckNoOtherEntryIsRewritten(PackContext context, List<string> files)
    {
        var keys = files.Select(FileKey).ToHashSet(StringComparer.Ordinal);
        foreach (var (record, archive) in context.Records)
        {
            if (record == Tables.TablesStage.RECORD) continue;
            foreach (string name in archive.Names)
            {
                if (name.EndsWith(".txt", StringComparison.Ordinal) && keys.Contains(FileKey(name)))
                    context.Report($"({nameof(LanguageStage)})", 0, $"{record}.dat/{name} would be rewritten by language packs meant for {Tables.TablesStage.RECORD}.dat");
            }
        }
    }

    /// <summary>A file's name as packs address it: without folder and extension, lower-cased.</summary>
    static string FileKey(string entry)
    {
        string name = entry[(entry.LastIndexOf('/') + 1)..];
        int dot = name.LastIndexOf('.');
        return (dot < 0 ? name : name[..dot]).ToLowerInvariant();
    }

    sealed class Template
    {
        public StringBuilder English { get; } = new();

        public StringBuilder Japanese { get; } = new();

        public int Next { get; set; } = 1;
    }

    /// <summary>The records of one file, one for each distinct text (or, for the library, each distinct pair), in the order
    /// of their first place.</summary>
    sealed class FileRecords(string file)
    {
        readonly List<(string English, string Japanese, List<string> Places)> records_ = [];
        readonly Dictionary<string, int> byKey_ = new(StringComparer.Ordinal);

        public void Add(string english, string japanese, int line, int segment, string? distinct = null)
        {
            string key = distinct == null ? english : english + "\t" + distinct;
            if (!byKey_.TryGetValue(key, out int index))
            {
                byKey_[key] = index = records_.Count;
                records_.Add((english, japanese, []));
            }
            records_[index].Places.Add(line.ToString(CultureInfo.InvariantCulture) + "-" + segment.ToString(CultureInfo.InvariantCulture));
        }

        public void WriteTo(Template template)
        {
            foreach (var (english, japanese, places) in records_)
            {
                string head = template.Next.ToString(CultureInfo.InvariantCulture) + "," + file + "," + string.Join('&', places) + ",";
                template.English.Append(head).Append(english).Append('\n');
                template.Japanese.Append(head).Append(japanese).Append('\n');
                template.Next++;
            }
        }
    }
}
