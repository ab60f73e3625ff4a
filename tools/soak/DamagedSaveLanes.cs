/*
 * Saves one game in a child process, then damages copies of its folder and starts the game on each
 * copy to see whether the same money and medals come back. Run takes the purse text from SaveOnce,
 * and up to four cases at a time copy the saved folder, damage the copy and pass it to TakeUp,
 * which returns the purse the new start reports. The copy must be finished before the damage, and
 * the damage before the start. The saved folder itself is only read from then on. The finding
 * callback is called from several threads at once, so it must bear that.
 */
using System.Diagnostics;
using Tidewake.Desktop.Plugin;

namespace Tidewake.Tools.Soak;

/// <summary>Saves that lose or mix up their records: a game saved once, then per case a copy of its folder damaged as a
/// crash, a full disk or a careless hand leaves it, and the next start, which must take up the game with the money and
/// the medals it was saved with.</summary>
internal static class DamagedSaveLanes
{
    const string SystemRecord = "0000";
    const string GameRecord = "0001";
    const string SystemBackup = "0003";
    const string SystemMirror = "0005";
    const long HugeRecord = 1L << 30;
    static readonly TimeSpan StartTime = TimeSpan.FromSeconds(120);

    /// <summary>Each damage by name; the short form tries the first three.</summary>
    static readonly (string Name, Action<string> Damage)[] Cases =
    [
        ("the system save and its copies lost", saves => Delete(saves, SystemRecord, SystemBackup, SystemMirror, AppData.SYSSAVE_PREFERENCE)),
        ("the system save and the game swapped", saves => Swap(saves, SystemRecord, GameRecord)),
        ("a pipe as the game record", saves => Pipe(saves, GameRecord)),
        ("the numbered records lost", saves =>
        {
            // The pattern takes each key that begins with 0, so the backup 0003 and the mirror
            // 0005 go along with 0000 and 0001.
            foreach (string file in Directory.GetFiles(saves, "0*.pref")) File.Delete(file);
        }),
        ("the system save and its mirror swapped with the game's", saves =>
        {
            // With both pairs swapped, 0000 and 0005 both hold what the game's files held, so a
            // record still sits beside its own mirror.
            Swap(saves, SystemRecord, GameRecord);
            Swap(saves, SystemMirror, "0006");
        }),
        ("a folder as the game record", saves =>
        {
            // The file has to go first, because CreateDirectory throws where a file has the name.
            File.Delete(PathOf(saves, GameRecord));
            Directory.CreateDirectory(PathOf(saves, GameRecord));
        }),
        ("a folder as the system save", saves =>
        {
            File.Delete(PathOf(saves, SystemRecord));
            Directory.CreateDirectory(PathOf(saves, SystemRecord));
        }),
        ("a huge game record", saves =>
        {
            // FileMode.Open throws if the save wrote no such record. SetLength leaves the old
            // bytes at the front and stretches the file to 1,073,741,824 bytes.
            using var huge = new FileStream(PathOf(saves, GameRecord), FileMode.Open, FileAccess.Write);
            huge.SetLength(HugeRecord);
        }),
    ];

    /// <summary>
    /// The order of Cases decides what a brief run tries, so new cases belong after the third
    /// unless they should run there too.
    /// </summary>
    const int ShortCases = 3;

    /// <summary>Saves a game in <paramref name="root"/>, then tries the cases side by side; what each tried goes to the
    /// output, and what went wrong to <paramref name="finding"/>.</summary>
    public static void Run(string root, bool brief, Action<string, string> finding)
    {
        string saved = Path.Combine(root, "saved");
        string? purse = SaveOnce(saved, finding);
        if (purse == null) return;
        (string Name, Action<string> Damage)[] cases = brief ? Cases[..ShortCases] : Cases;
        int held = 0;
        // An exception inside a case, such as a File.Move of a missing record, is no finding: it
        // leaves this loop as an AggregateException.
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 4 }, damage =>
        {
            // "a huge game record" becomes the folder "a-huge-game-record", so two cases must not
            // share a name.
            string folder = Path.Combine(root, damage.Name.Replace(' ', '-'));
            CopyFolder(saved, folder);
            damage.Damage(Path.Combine(folder, DesktopDevice.SavesFolder));
            var clock = Stopwatch.StartNew();
            string? found = TakeUp(folder, damage.Name, finding);
            // TakeUp has already reported the reason.
            if (found == null) return;
            if (found != purse)
            {
                finding("damaged saves", $"{damage.Name}: the game came back with money and medals {found}, saved with {purse}");
                return;
            }
            Interlocked.Increment(ref held);
            Console.WriteLine($"[damaged saves] {damage.Name}: the game came back whole in {clock.Elapsed.TotalSeconds:0.0} s");
        });
        Console.WriteLine($"[damaged saves] {cases.Length} kinds of damage tried on a saved game; {held} came back with the money and medals they were saved with");
    }

    static string? SaveOnce(string folder, Action<string, string> finding)
    {
        using var lane = LaneProcess.Start("damaged saves", "purse-save-once", "--data-dir", folder);
        string? purse = null;
        foreach (string line in lane.Rest(StartTime))
        {
            if (line.StartsWith(SaveLoop.Saved, StringComparison.Ordinal)) purse = PurseSaves.PurseOf(line);
            else if (line.StartsWith("fault ", StringComparison.Ordinal) || line.StartsWith("refused ", StringComparison.Ordinal)) finding("damaged saves", "saving the game: " + line);
        }
        int? exit = lane.Exit(TimeSpan.FromSeconds(30));
        // A purse line alone is not enough: a process that saved and then failed or hung gives no
        // game to damage.
        if (exit == 0 && purse != null) return purse;
        finding("damaged saves", "the game to damage was not saved" + (exit == null ? ": the process did not end" : $": exit {exit}"));
        return null;
    }

    static string? TakeUp(string folder, string name, Action<string, string> finding)
    {
        using var lane = LaneProcess.Start("damaged saves", "purse-take-up", "--data-dir", folder);
        string? found = null, refused = null;
        foreach (string line in lane.Rest(StartTime))
        {
            if (line.StartsWith(SaveLoop.Loaded, StringComparison.Ordinal)) found = PurseSaves.PurseOf(line);
            else if (line.StartsWith("refused ", StringComparison.Ordinal)) refused = line;
        }
        int? exit = lane.Exit(TimeSpan.FromSeconds(30));
        if (found != null && exit == 0) return found;
        // A refusal line explains more than an exit code, so it is preferred when there is one.
        finding("damaged saves", $"{name}: the game was not taken up: " + (refused ?? (exit == null ? "the start did not end" : $"exit {exit}")));
        return null;
    }

    /// <summary>The file of a record or a copy: the saves keep each under its key, which is digits or lower-case letters,
    /// as "KEY.pref".</summary>
    static string PathOf(string saves, string key) => Path.Combine(saves, key + ".pref");

    /// <summary>
    /// File.Delete passes over a missing file, so a copy that was not written does no harm here.
    /// </summary>
    static void Delete(string saves, params string[] keys)
    {
        foreach (string key in keys) File.Delete(PathOf(saves, key));
    }

    static void Swap(string saves, string first, string second)
    {
        // File.Move does not overwrite, hence the third name: 0000 steps aside, 0001 becomes 0000,
        // and the one set aside becomes 0001.
        string a = PathOf(saves, first), b = PathOf(saves, second), aside = a + ".swap";
        File.Move(a, aside);
        File.Move(b, a);
        File.Move(aside, b);
    }

    static void Pipe(string saves, string key)
    {
        File.Delete(PathOf(saves, key));
        using Process fifo = Process.Start("mkfifo", PathOf(saves, key)) ?? throw new InvalidOperationException("no mkfifo");
        // The pipe must exist before the game starts on the folder.
        fifo.WaitForExit();
    }

    static void CopyFolder(string from, string to)
    {
        // The cut keeps the leading separator: from "/r/saved", "/r/saved/x" gives "/x", so
        // neither path may end in one. Folders come first because File.Copy makes none.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(to + dir[from.Length..]);
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The copy starts without the lock file of the run that saved the game.
            if (Path.GetFileName(file) == "tidewake.lock") continue;
            File.Copy(file, to + file[from.Length..]);
        }
    }
}
