using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidewake.Tools.Screens;

/// <summary>"./dev screens [DIR]": draws every screen of the screen table from a prepared game at each window size, writes
/// an index, and fails when a screen reported a swallowed exception, a missing picture or an untranslated text.</summary>
/// <remarks>The game is one application to a process, so the screens are drawn by worker processes of this command: when a
/// screen ends the game, the next worker starts again from the screen after it.</remarks>
public static class ScreensCommand
{
    const string DefaultFolder = "artifacts/screens";
    const string LogName = "workers.log";

    static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder for the pictures and the index", DefaultValueFactory = _ => DefaultFolder };
        folder.Validators.Add(result =>
        {
            // An unknown option such as "--list" would otherwise be taken for the folder and fill a folder of that name.
            string? value = result.Tokens.Count > 0 ? result.Tokens[0].Value : null;
            if (value != null && value.StartsWith('-')) result.AddError($"Unknown option {value}: DIR is a folder name and cannot start with '-'.");
        });
        var from = new Option<int?>("--worker-from") { Hidden = true };
        var skip = new Option<bool>("--skip-opening") { Hidden = true };
        var report = new Option<string?>("--report") { Hidden = true };
        var visit = new Option<int?>("--visit")
        {
            Description = "Prepare the game docked at this city row, in its own country, with that country's survey areas but the last cleared",
            HelpName = "CITY",
        };
        var only = new Option<string?>("--only")
        {
            Description = "Draw only the screens whose names start with one of these, separated by commas",
            HelpName = "NAMES",
        };
        var command = new Command("screens", "Draws every screen built so far from a prepared game, at 480 × 720 and 1280 × 720.") { folder, only, visit, from, skip, report };
        command.SetAction(parsed =>
        {
            string dir = Path.GetFullPath(parsed.GetValue(folder)!);
            string? names = parsed.GetValue(only);
            int? first = parsed.GetValue(from);
            PreparedGame.VisitCity = parsed.GetValue(visit);
            return first is int worker ? Work(dir, names, worker, parsed.GetValue(skip), parsed.GetValue(report)!) : Execute(dir, names);
        });
        return command;
    }

    /// <summary>The entries of the table whose names start with one of <paramref name="names"/> (comma-separated), or all.</summary>
    internal static IReadOnlyList<ScreenEntry> Select(string? names)
    {
        if (string.IsNullOrWhiteSpace(names)) return ScreenTable.Entries;
        string[] prefixes = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return ScreenTable.Entries.Where(e => prefixes.Any(p => e.Name.StartsWith(p, StringComparison.Ordinal))).ToArray();
    }

    /// <summary>Draws the table's entries through workers, writes the index and answers the exit code.</summary>
    public static int Execute(string folder, string? only = null)
    {
        var clock = Stopwatch.StartNew();
        string? tableError = ScreenTableCheck.Problem(ScreenTable.Entries);
        if (tableError != null)
        {
            Console.Error.WriteLine(tableError);
            return 1;
        }
        IReadOnlyList<ScreenEntry> entries = Select(only);
        PrepareFolder(folder);
        var results = new List<ScreenResult>();
        string reportFile = Path.Combine(folder, "report.jsonl");
        bool skipOpening = false;
        for (int next = 0; next < entries.Count;)
        {
            File.Delete(reportFile);
            int code = RunWorker(folder, only, next, skipOpening, reportFile);
            List<ScreenResult> reported = ReadReport(reportFile);
            results.AddRange(reported);
            int after = reported.Where(r => r.Index >= 0).Select(r => r.Index + 1).DefaultIfEmpty(next).Max();
            if (!skipOpening && reported.Any(r => r.Index == ScreenRun.StageIndex))
            {
                // A new game whose opening failed is started again without its opening events.
                skipOpening = true;
                next = after;
                continue;
            }
            if (after == next)
            {
                // The worker gave up without a word on the screen it was on: that screen fails, and the next worker goes on.
                results.Add(new ScreenResult(next, entries[next].Name, ScreenStatus.Failed, [], [$"the worker ended with exit code {code} while drawing it"]));
                after = next + 1;
            }
            next = after;
        }
        File.Delete(reportFile);
        ScreenIndex.Write(folder, results);
        return Summarise(results, folder, clock.Elapsed);
    }

    /// <summary>One worker: draws entries from <paramref name="first"/> on and appends a line per result to the report.</summary>
    static int Work(string folder, string? only, int first, bool skipOpening, string reportFile)
    {
        using StreamWriter report = File.AppendText(reportFile);
        report.AutoFlush = true;
        // The game's own log goes to a file beside the pictures, so that the command prints only its summary.
        using StreamWriter log = File.AppendText(Path.Combine(folder, LogName));
        log.AutoFlush = true;
        Console.SetOut(log);
        Console.SetError(log);
        new ScreenRun(folder, Select(only)).Run(first, skipOpening, r => report.WriteLine(JsonSerializer.Serialize(r, Json)));
        return 0;
    }

    static int RunWorker(string folder, string? only, int first, bool skipOpening, string reportFile)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false };
        if (!Path.GetFileNameWithoutExtension(start.FileName).Equals(Path.GetFileNameWithoutExtension(typeof(ScreensCommand).Assembly.Location), StringComparison.Ordinal))
        {
            start.ArgumentList.Add(typeof(ScreensCommand).Assembly.Location);
        }
        foreach (string arg in new[] { "screens", folder, "--worker-from", first.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", reportFile })
        {
            start.ArgumentList.Add(arg);
        }
        if (skipOpening) start.ArgumentList.Add("--skip-opening");
        if (PreparedGame.VisitCity is int city)
        {
            start.ArgumentList.Add("--visit");
            start.ArgumentList.Add(city.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (only != null)
        {
            start.ArgumentList.Add("--only");
            start.ArgumentList.Add(only);
        }
        using Process worker = Process.Start(start) ?? throw new InvalidOperationException("the screen worker did not start");
        worker.WaitForExit();
        return worker.ExitCode;
    }

    static List<ScreenResult> ReadReport(string file)
    {
        if (!File.Exists(file)) return [];
        return File.ReadAllLines(file).Where(l => l.Length > 0).Select(l => JsonSerializer.Deserialize<ScreenResult>(l, Json)!).ToList();
    }

    /// <summary>Removes the pictures and the index of an earlier run; other files in the folder stay.</summary>
    static void PrepareFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        var pictures = ScreenTable.Entries.SelectMany(e => ScreenRun.Sizes.Select(size => ScreenRun.PictureName(e.Name, size))).ToHashSet(StringComparer.Ordinal);
        foreach (string old in Directory.EnumerateFiles(folder, "*.png").Where(f => pictures.Contains(Path.GetFileName(f)))) File.Delete(old);
        File.Delete(Path.Combine(folder, ScreenIndex.FileName));
        File.Delete(Path.Combine(folder, LogName));
    }

    static int Summarise(List<ScreenResult> results, string folder, TimeSpan took)
    {
        int drawn = results.Count(r => r.Status == ScreenStatus.Drawn);
        int unbuilt = results.Count(r => r.Status == ScreenStatus.NotBuiltYet);
        ScreenResult[] failed = results.Where(r => r.Status == ScreenStatus.Failed).ToArray();
        foreach (ScreenResult r in failed)
        {
            Console.WriteLine($"FAILED {r.Name}");
            foreach (string reason in r.Reasons) Console.WriteLine("    " + reason.Replace("\n", "\n    ", StringComparison.Ordinal));
        }
        Console.WriteLine($"{drawn} {(drawn == 1 ? "screen" : "screens")} drawn, {unbuilt} not built yet, {failed.Length} failed, in {took.TotalSeconds:0} s; " +
            $"the pictures and {ScreenIndex.FileName} are in {folder}, the game's log in {LogName}");
        return failed.Length == 0 ? 0 : 1;
    }
}
