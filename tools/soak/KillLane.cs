using System.Diagnostics;

namespace Tidewake.Tools.Soak;

/// <summary>Kills of a saving process on one data folder: the process takes up the stored game, saves over and over, and is
/// killed by its id at a random moment of a save; the next start must find the money of the last finished save or of the
/// save it was killed in.</summary>
/// <remarks>The worker is <paramref name="job"/>, whose lines end in the value it saves; <paramref name="what"/> names that
/// value in the findings. The "saver" saves a coin more each time; the "purse-saver" a coin and a medal, as one value.</remarks>
internal sealed class KillLane(string name, string folder, int seed, Action<string, string> finding, string job = "saver", string what = "coins")
{
    static readonly TimeSpan LineTime = TimeSpan.FromSeconds(90);

    readonly Random random_ = new(seed);
    int fromOld_, fromNew_;

    /// <summary>The kills made, the next starts that found the old save's value and the new one's, and those that found
    /// a value of neither.</summary>
    public (int Kills, int FromOld, int FromNew, int Neither) Tally { get; private set; }

    public void Run(int kills)
    {
        (string Old, string New)? candidates = null;
        TimeSpan saveTime = TimeSpan.FromMilliseconds(20);
        for (int kill = 0; kill <= kills; kill++)
        {
            using var lane = LaneProcess.Start(name, job, "--data-dir", folder, "--stage", kill == 0 ? "new" : "resume");
            string? first = NextOf(lane, "new ", SaveLoop.Loaded, "refused ");
            if (first == null || first.StartsWith("refused ", StringComparison.Ordinal))
            {
                finding(name, $"after kill {kill}, the game did not continue: {first ?? "no answer"}");
                return;
            }
            string found = Value(first);
            if (candidates is (string old, string fresh) && found != old && found != fresh)
            {
                // The game did continue, so the kills go on: how often this happens is what the lane measures.
                Tally = Tally with { Neither = Tally.Neither + 1 };
                finding(name, $"after kill {kill}, the game continued with {found} {what}, neither the old save's {old} nor the new's {fresh}");
            }
            else if (candidates is (string before, string after) && before != after)
            {
                if (found == before) fromOld_++;
                else fromNew_++;
                Tally = Tally with { FromOld = fromOld_, FromNew = fromNew_ };
            }
            if (kill == kills)
            {
                Console.WriteLine($"[{name}] {kills} kills while saving; each time the game continued, {fromOld_} time(s) from the old save and {fromNew_} from the new one under way, the rest between two saves");
                return;
            }
            candidates = KillWhileSaving(lane, found, ref saveTime);
            if (candidates == null) return;
            Tally = Tally with { Kills = Tally.Kills + 1 };
        }
    }

    /// <summary>Lets a few saves finish, then kills the process at a random moment of a save's length; the money of the
    /// last finished save and of the one under way.</summary>
    (string, string)? KillWhileSaving(LaneProcess lane, string found, ref TimeSpan saveTime)
    {
        int finished = random_.Next(1, 4);
        string lastSaved = found, saving = found;
        var between = Stopwatch.StartNew();
        for (int i = 0; i < finished; i++)
        {
            string? line = NextOf(lane, SaveLoop.Saved);
            if (line == null)
            {
                finding(name, "the saving process stopped saving");
                return null;
            }
            lastSaved = saving = Value(line);
            if (i > 0) saveTime = between.Elapsed;
            between.Restart();
        }
        Thread.Sleep(TimeSpan.FromTicks((long)(saveTime.Ticks * random_.NextDouble() * 1.2)));
        lane.Kill();
        foreach (string line in lane.Rest(TimeSpan.FromSeconds(10)))
        {
            if (line.StartsWith(SaveLoop.Saved, StringComparison.Ordinal)) lastSaved = saving = Value(line);
            else if (line.StartsWith(SaveLoop.Saving, StringComparison.Ordinal)) saving = Value(line);
        }
        return (lastSaved, saving);
    }

    string? NextOf(LaneProcess lane, params string[] starts)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < LineTime)
        {
            string? line = lane.Next(TimeSpan.FromMilliseconds(500));
            if (line == null) continue;
            if (line.StartsWith("fault ", StringComparison.Ordinal)) finding(name, line);
            if (starts.Any(s => line.StartsWith(s, StringComparison.Ordinal))) return line;
        }
        return null;
    }

    /// <summary>The value a line ends in: the words after the line's first.</summary>
    static string Value(string line) => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..];
}
