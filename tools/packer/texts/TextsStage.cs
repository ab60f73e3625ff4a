using System.Text;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Texts;

/// <summary>Packs the English of the game's Japanese texts into "text.txt" and "softkey.txt" of the table archive, where the
/// game installs them at start as its translation tables.</summary>
/// <remarks>Sources are content/text/*.tsv: one text a line, the Japanese source exactly as the code passes it (markup tags
/// included, a line break written as \n), a TAB, and its English. Lines starting with # and empty lines are skipped.
/// "softkey.tsv" holds the soft-key labels; every other file goes into the text table, in file order.</remarks>
public sealed partial class TextsStage : IPackStage
{
    public const string TEXT_ENTRY = "text.txt";

    public const string SOFTKEY_ENTRY = "softkey.txt";

    public const string SOFTKEY_SOURCE = "softkey.tsv";

    [GeneratedRegex(@"<\d+>")]
    private static partial Regex Placeholder();

    /// <summary>Sources that Japanese shows beside a number drawn as a piece of its own, while other languages draw the
    /// number inside their text: the code fills these placeholders of the English, which the source does not hold.</summary>
    static readonly Dictionary<string, string> NUMBER_IN_ENGLISH = new(StringComparer.Ordinal) { ["月曜までに"] = "<0>" };

    public string Name => "texts";

    public int Order => 20;

    public void Run(PackContext context)
    {
        var texts = new Table(TEXT_ENTRY);
        var softKeys = new Table(SOFTKEY_ENTRY);
        foreach (string file in context.SourceFiles("text", "*.tsv"))
        {
            var table = Path.GetFileName(file) == SOFTKEY_SOURCE ? softKeys : texts;
            string[] lines = context.ReadLines(file);
            for (int i = 0; i < lines.Length; i++) ReadLine(lines[i], file, i + 1, table, context);
        }
        foreach (var table in new[] { softKeys, texts })
            context.AddToRecord(Tables.TablesStage.RECORD, table.Entry, Encoding.UTF8.GetBytes(table.Text.ToString()));
    }

    static void ReadLine(string line, string file, int number, Table table, PackContext context)
    {
        if (line.StartsWith('#') || string.IsNullOrWhiteSpace(line)) return;
        string[] cells = line.Split('\t');
        if (cells.Length != 2)
        {
            context.Report(file, number, $"a text line is the Japanese source, a TAB and the English, not {cells.Length} cells");
            return;
        }
        string source = cells[0], english = cells[1];
        string? problem = Check(source, english);
        if (problem != null) context.Report(file, number, problem);
        else if (!table.Sources.TryAdd(source, (file, number)))
            context.Report(file, number, $"\"{source}\" already has its English at {table.Sources[source].File}:{table.Sources[source].Line}");
        else
        {
            context.MapSource($"{Tables.TablesStage.RECORD}.dat/{table.Entry}#{table.Sources.Count - 1}", file, number);
            table.Text.Append(source).Append('\t').Append(english).Append('\n');
        }
    }

    /// <summary>What is wrong with a pair of texts, or null: the English must exist and fill the same placeholders.</summary>
    public static string? Check(string source, string english)
    {
        if (source.Length == 0) return "the Japanese source is empty";
        if (english.Trim().Length == 0) return $"\"{source}\" has no English";
        bool filled = NUMBER_IN_ENGLISH.TryGetValue(source, out string? number);
        string wanted = filled ? number! : Placeholders(source), found = Placeholders(english);
        string owner = filled ? "the code fills" : "the source has";
        if (wanted != found) return $"the English of \"{source}\" has the placeholders {Show(found)} where {owner} {Show(wanted)}";
        return null;
    }

    static string Placeholders(string text) =>
        string.Join(" ", Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    static string Show(string placeholders) => placeholders.Length == 0 ? "none" : placeholders;

    sealed class Table(string entry)
    {
        public string Entry { get; } = entry;

        public StringBuilder Text { get; } = new();

        public Dictionary<string, (string File, int Line)> Sources { get; } = new(StringComparer.Ordinal);
    }
}
