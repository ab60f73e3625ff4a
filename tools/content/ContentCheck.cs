using Tidewake.Packer;

namespace Tidewake.Tools.Content;

/// <summary>"./dev content": packs the content, then reads the packs back with the game's own readers.</summary>
public static class ContentCheck
{
    /// <summary>The repository's content folder, found upward from the tools by the solution file.</summary>
    public static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tidewake.slnx"))) return Path.Combine(folder.FullName, "content");
        }
        throw new DirectoryNotFoundException("no Tidewake.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The "Data/" folder that the game started by the tools reads.</summary>
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>Packs <paramref name="content"/> into <paramref name="data"/> and checks the result; every error is a
    /// "file:line: message" line.</summary>
    public static ContentProblems Run(string content, string data)
    {
        var context = Packer.Packer.Run(content, data);
        var problems = new ContentProblems(context.SourceMap);
        foreach (var error in context.Errors) problems.Add(error.Message);
        foreach (string warning in context.Warnings) problems.Note(warning);
        foreach (string note in context.Notes) problems.Note(note);
        if (context.Errors.Count > 0) return problems;

        CheckRecordNames(problems);
        byte[] tables = File.ReadAllBytes(Path.Combine(data, "xls.dat"));
        TableCheck.Run(tables, problems);
        TableCheck.CheckTexts(tables, problems);
        ReachTables reach = ReachTables.Read(tables, context);
        Reach.Check(reach, problems);
        NoteUntranslated(content, tables, problems);
        PackCheck.InEngine(() =>
        {
            var packs = PackCheck.LoadAll(data);
            PackCheck.Run(packs, problems);
            BigEventPictures.Run(reach.Events, reach.Files.GetValueOrDefault(typeof(FixEvent), "event"), packs, problems);
            AnimationRules.Run(AnimationRules.Read(File.ReadAllLines(AnimationRules.RulesFile)), packs, problems);
            UsedAnimations.Run(Path.GetFullPath(Path.Combine(content, "..", "game")), packs, problems);
            return 0;
        });
        SoundCheck.Run(data, problems);
        return problems;
    }

    /// <summary>The game's code is being written: its texts without English are listed, not failed.</summary>
    static void NoteUntranslated(string content, byte[] tables, ContentProblems problems)
    {
        string game = Path.GetFullPath(Path.Combine(content, "..", "game"));
        if (!Directory.Exists(game)) return;
        var missing = UntranslatedTexts.Find(game, tables);
        if (missing.Count == 0) return;
        problems.Note($"{missing.Count} texts of the code have no English yet, such as "
            + string.Join(", ", missing.Take(8).Select(m => $"\"{m.Text.Replace("\n", "\\n")}\" ({m.Place})")));
    }

    /// <summary>The packer names the records without the game; they must be the names the game reads.</summary>
    static void CheckRecordNames(ContentProblems problems)
    {
        var field = typeof(AppData).GetField("RSFILENAMESS", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        if (field?.GetValue(null) is not string[][] { Length: > 1 } names)
        {
            problems.Note("the game's record name list is not built yet, so the record names were not compared");
            return;
        }
        if (!names[1].SequenceEqual(Packer.Records.RecordNames.RESOURCE, StringComparer.Ordinal))
            problems.Add($"(records): the packer writes the records {string.Join(", ", Packer.Records.RecordNames.RESOURCE)} but the game reads {string.Join(", ", names[1])}");
    }

    /// <summary>Runs the check and prints it; the exit code.</summary>
    public static int Execute(string? content)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var problems = Run(content ?? FindContent(), DataFolder);
        foreach (string note in problems.Notes) Console.WriteLine("note: " + note);
        foreach (string error in problems.Errors) Console.Error.WriteLine(error);
        Console.WriteLine(problems.Errors.Count == 0
            ? $"Content packed and checked in {watch.Elapsed.TotalSeconds:0.0} s"
            : $"{problems.Errors.Count} content errors");
        return problems.Errors.Count == 0 ? 0 : 1;
    }
}
