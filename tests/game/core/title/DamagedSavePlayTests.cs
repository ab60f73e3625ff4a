using System.Diagnostics;
using Tidewake.Desktop.Driving;
using Tidewake.Desktop.Plugin;
using Tidewake.Engine.Storage;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>A stored game taken up after what a crash, a full disk or a careless hand leaves in the saves folder: a save
/// whose system save could not be written, a system save lost with its copies, the numbered records lost, the system
/// save and the game swapped, a folder, a pipe or a huge file in the game record's place, and a game record whose checksum
/// holds but whose lottery does not read. Each next start must take up a whole save, its money, medals and lottery
/// together; with no copy that reads, it must refuse the game with the damaged-save message.</summary>
/// <remarks>Runs with the boot test in a process of its own; each start after the first runs in a child process.</remarks>
public sealed class DamagedSavePlayTests(ITestOutputHelper output) : IDisposable
{
    const string SystemRecord = "0000";
    const string GameRecord = "0001";
    const string SystemBackup = "0003";
    const string SystemMirror = "0005";
    const string GameMirror = "0006";
    const long HugeRecord = 1L << 30;

    readonly string root_ = Directory.CreateTempSubdirectory("tidewake-damaged-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(root_, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    static string Saves(string folder) => Path.Combine(folder, DesktopDevice.SavesFolder);

    static string File(string folder, string key) => Path.Combine(Saves(folder), PreferenceFiles.FileNameOf(key));

    /// <summary>Per case: how the stored files are damaged.</summary>
    static readonly (string Name, Action<string> Damage)[] Cases =
    [
        ("lost system save", folder =>
        {
            foreach (string key in new[] { SystemRecord, SystemBackup, SystemMirror, AppData.SYSSAVE_PREFERENCE }) System.IO.File.Delete(File(folder, key));
        }),
        ("numbered records lost", folder =>
        {
            foreach (string file in Directory.GetFiles(Saves(folder), "0*.pref")) System.IO.File.Delete(file);
        }),
        ("system save and game swapped", folder =>
        {
            string system = File(folder, SystemRecord), game = File(folder, GameRecord);
            System.IO.File.Move(system, system + ".swap");
            System.IO.File.Move(game, system);
            System.IO.File.Move(system + ".swap", game);
        }),
        ("folder as the game record", folder =>
        {
            System.IO.File.Delete(File(folder, GameRecord));
            Directory.CreateDirectory(File(folder, GameRecord));
        }),
        ("pipe as the game record", folder =>
        {
            System.IO.File.Delete(File(folder, GameRecord));
            using Process fifo = Process.Start("mkfifo", File(folder, GameRecord));
            fifo.WaitForExit();
        }),
        ("links to a pipe as the system and the game records", folder =>
        {
            string pipe = Path.Combine(folder, "elsewhere");
            using (Process fifo = Process.Start("mkfifo", pipe)) fifo.WaitForExit();
            foreach (string key in new[] { SystemRecord, GameRecord })
            {
                System.IO.File.Delete(File(folder, key));
                System.IO.File.CreateSymbolicLink(File(folder, key), pipe);
            }
        }),
        ("huge game record", folder =>
        {
            using var huge = new FileStream(File(folder, GameRecord), FileMode.Open, FileAccess.Write);
            huge.SetLength(HugeRecord);
        }),
        ("unreadable lottery in the game record", folder => CutLottery(folder, GameRecord)),
    ];

    /// <summary>Damage that leaves no copy of the game that reads: the continue is refused.</summary>
    static readonly (string Name, Action<string> Damage)[] Refusals =
    [
        ("unreadable lottery in every copy", folder => CutLottery(folder, GameRecord, GameMirror, AppData.SAVE_PREFERENCE)),
    ];

    /// <summary>Cuts the lottery block of the stored game short in each of <paramref name="keys"/> and seals the copy again,
    /// so that its checksum holds and only its content is damaged.</summary>
    static void CutLottery(string folder, params string[] keys)
    {
        var files = new PreferenceFiles(Saves(folder));
        foreach (string key in keys)
        {
            // The numbered records are scrambled; the preference copy is plain.
            bool record = key != AppData.SAVE_PREFERENCE;
            byte[] sealedCopy = files.Read(key)!;
            if (record) Encrypter.Decode(sealedCopy);
            Property tree = AppData.NewGameSaveTree();
            tree.Load(sealedCopy[8..]);
            // Five cards told, the stream ends inside the first.
            tree.bins![AppData.SAVEB_LOTTERY_LIST] = [0, 0, 0, 5, 0, 0];
            byte[] payload = tree.ToByteArray();
            byte[] bent = [.. EncodeUtil.LongToByteAry(CRC64.GetValue(payload), true), .. payload];
            if (record) Encrypter.Encode(bent);
            files.Write(key, bent);
        }
    }

    [OwnProcessFact]
    public void EachStartAfterDamageTakesUpTheMoneyAndTheMedalsOfOneSave()
    {
        string played = Path.Combine(root_, "played");
        (string Saved, string Failed) state = PlayAndFailASystemSave(played);
        Assert.NotEqual(state.Saved, state.Failed);

        // The system save of the last save could not be written: the game of the last whole save, or of the one under
        // way, comes back with its own medals.
        Dictionary<string, List<string>> afterFailure = StartAgain(played, "failed system save");
        Assert.Contains(Purse(afterFailure), new[] { state.Saved, state.Failed });

        // From here on the folder of a whole save: the next start wrote what it took up.
        string whole = Path.Combine(root_, "whole");
        CopyFolder(played, whole);
        string expected = Kept(afterFailure);
        string refused = "refused " + MyFormBase.LT("ロードに失敗しました");
        var failures = new List<string>();
        var runs = Cases.Select(c => (c.Name, c.Damage, Refused: false)).Concat(Refusals.Select(c => (c.Name, c.Damage, Refused: true)));
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = 3 }, damage =>
        {
            string folder = Path.Combine(root_, damage.Name.Replace(' ', '-'));
            CopyFolder(whole, folder);
            damage.Damage(folder);
            Dictionary<string, List<string>> next = StartAgain(folder, damage.Name);
            string found = next.TryGetValue("state", out List<string>? lines) ? Kept(next)
                : next.TryGetValue("refused", out List<string>? told) ? "refused " + string.Join(" / ", told)
                : "no game: " + string.Join(" / ", next.SelectMany(p => p.Value.Select(v => p.Key + " " + v)));
            if (found != (damage.Refused ? refused : expected)) lock (failures) failures.Add($"{damage.Name}: {found}");
        });
        Assert.Empty(failures);
    }

    /// <summary>A prepared game saved with some money and medals, then more of both and a save whose system save meets a
    /// full disk; the purse after each.</summary>
    (string Saved, string Failed) PlayAndFailASystemSave(string folder)
    {
        using var driver = GameDriver.StartGame(new DriverOptions { DataFolder = folder, FailOnFaults = false, SkipDrawing = true });
        var desk = new ScreenDesk(driver);
        PreparedGame.FromTitle(desk);
        Player player = ScreenDesk.Player;
        player.AddMoney(Player.MONEY_TYPE_OTHER, 321);
        player.AddMedal(MyCoin.LOGTYPE_GAME, 7);
        AppData.apdat_._saveGame();
        string saved = PurseNow();

        player.AddMoney(Player.MONEY_TYPE_OTHER, 1000);
        player.AddMedal(MyCoin.LOGTYPE_GAME, 3);
        string temporary = File(folder, SystemRecord) + ".tmp";
        System.IO.File.CreateSymbolicLink(temporary, "/dev/full");
        Assert.ThrowsAny<Exception>(() => AppData.apdat_._saveGame());
        Assert.Equal(7, AppData.apdat_.saveErrLine_);
        System.IO.File.Delete(temporary);
        string failed = PurseNow();
        output.WriteLine($"saved {saved}, then failed its system save with {failed}");
        return (saved, failed);
    }

    static string PurseNow() => $"money {ScreenDesk.Player.GetMoney()} medals {ScreenDesk.Player.GetMedalNum()}";

    static string Purse(Dictionary<string, List<string>> lines) => lines["state"].Single(l => l.StartsWith("money ", StringComparison.Ordinal));

    /// <summary>The purse and the lottery of a taken-up game.</summary>
    static string Kept(Dictionary<string, List<string>> lines) =>
        Purse(lines) + "; " + lines["state"].Single(l => l.StartsWith("lottery ", StringComparison.Ordinal));

    static void CopyFolder(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == "tidewake.lock") continue;
            System.IO.File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    /// <summary>The next start on the folder, by its lines; a start that did not end, or ended with a failure, took up
    /// no game.</summary>
    Dictionary<string, List<string>> StartAgain(string folder, string name)
    {
        Dictionary<string, List<string>>? lines = ContinuePlay.StartAgain(folder, name, TimeSpan.FromSeconds(120), out string said, out int exit);
        lock (output) output.WriteLine($"{said}exit {exit}");
        if (lines == null) return new() { ["stuck"] = [said] };
        if (exit != 0) lines.Remove("state");
        return lines;
    }
}
