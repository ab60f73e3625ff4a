using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewake.Tools.PlayWeek;

/// <summary>One playthrough of the week, from its start time and seed, in a process of its own; what it printed is
/// read for the chapters' milestones.</summary>
internal sealed partial class WeekRun(DateTimeOffset start, int seed)
{
    public DateTimeOffset Start { get; } = start;
    public int Seed { get; } = seed;
    public string Name => $"{Start:ddd dd MMM HH:mm} seed {Seed}";
    public List<Milestone> Milestones { get; } = [];
    /// <summary>How the run ended: the line that says it played to the end, or its dead end.</summary>
    public string Outcome { get; private set; } = "not run";
    public bool ReachedTheFinale { get; private set; }

    /// <summary>A milestone as the play prints it: play time, waits jumped over, name, and the money and supplies then.</summary>
    internal sealed record Milestone(string Time, string Waited, string Name, long Money, int Supplies);

    [GeneratedRegex(@"^(?<time>\d+:\d\d) \(\+(?<waited>\d+h\d\d) waited\)\s+(?<name>.+?)\s+rank\s+\d+\s+money\s+(?<money>-?\d+)\s+supplies\s+(?<supplies>-?\d+)\s")]
    private static partial Regex MilestoneLine();

    /// <summary>The play's last line when it reached the finale.</summary>
    const string FinaleLine = "played to the end";

    /// <summary>Takes in a line that the run printed.</summary>
    public void Read(string line)
    {
        if (MilestoneLine().Match(line) is { Success: true } m)
        {
            Milestones.Add(new Milestone(m.Groups["time"].Value, m.Groups["waited"].Value, m.Groups["name"].Value,
                long.Parse(m.Groups["money"].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups["supplies"].Value, CultureInfo.InvariantCulture)));
        }
        else if (line.StartsWith(FinaleLine, StringComparison.Ordinal))
        {
            ReachedTheFinale = true;
            Outcome = line;
        }
        else if (line.StartsWith("dead end", StringComparison.Ordinal))
        {
            Outcome = line;
        }
    }

    /// <summary>The run played to its end by this program again, its lines read and, with a folder, written there.</summary>
    public async Task PlayAsync(string? logs)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { "exec", typeof(WeekRun).Assembly.Location, "playthrough", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--start", Start.ToString("yyyy-MM-ddTHH:mmZ", CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }
        // The run's lines go to its log as they come, to follow a long run by.
        using StreamWriter? log = logs == null ? null : new StreamWriter(Path.Combine(logs, $"{Start:yyyy-MM-dd-HHmm}-seed{Seed}.log")) { AutoFlush = true };
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("the playthrough's process did not start");
        var gate = new object();
        void Take(string? line)
        {
            if (line == null) return;
            lock (gate)
            {
                log?.WriteLine(line);
                Read(line);
            }
        }
        child.OutputDataReceived += (_, e) => Take(e.Data);
        child.ErrorDataReceived += (_, e) => Take(e.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        await child.WaitForExitAsync();
        child.WaitForExit();
        if (!ReachedTheFinale && Outcome == "not run") Outcome = $"ended with code {child.ExitCode} before the finale";
        if (ReachedTheFinale && child.ExitCode != 0) (ReachedTheFinale, Outcome) = (false, $"reached the finale, yet ended with code {child.ExitCode}");
    }
}
