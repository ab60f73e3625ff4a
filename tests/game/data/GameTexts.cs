/*
 * Loads the source and English texts from the repository's content folder once, when the class is
 * first used, for tests to search or compare. Read collects the rows of all .tsv files there, and
 * the two table properties split them by file name into soft-key rows and the rest.
 */
namespace Tidewake.Tests.Game.Data;

/// <summary>The English of the game's texts as written under content/text: the rows of the text table and of the soft-key
/// table, source and English, in file order.</summary>
internal static class GameTexts
{
    const string SoftKeyFile = "softkey.tsv";

    /// <summary>The folder of the text sources, content/text.</summary>
    public static readonly string Folder = Path.Combine(RepositoryContent(), "text");

    /// <summary>
    /// Static fields are initialised in the order written, so this must stay below Folder, which
    /// Read uses.
    /// </summary>
    public static readonly IReadOnlyList<(string File, int Line, string Source, string English)> Rows = Read();

    public static string[][] TextTable => Rows.Where(r => r.File != SoftKeyFile).Select(r => new[] { r.Source, r.English }).ToArray();

    public static string[][] SoftKeyTable => Rows.Where(r => r.File == SoftKeyFile).Select(r => new[] { r.Source, r.English }).ToArray();

    static List<(string, int, string, string)> Read()
    {
        string folder = Folder;
        var rows = new List<(string, int, string, string)>();
        // The files are sorted because GetFiles promises no order.
        foreach (string file in Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal))
        {
            string[] lines = File.ReadAllText(file).Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lines[i];
                // Comments and blank lines are skipped but still counted, so the stored line
                // number matches the file.
                if (line.StartsWith('#') || line.Trim().Length == 0) continue;
                string[] cells = line.Split('\t');
                rows.Add((Path.GetFileName(file), i + 1, cells[0], cells[1]));
            }
        }
        return rows;
    }

    static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tidewake.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository root was not found above " + AppContext.BaseDirectory);
    }
}
