using System.Diagnostics;
using System.Globalization;
using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The file in the data folder that tells a continuing run where the stored game stands: the chapter to play
    /// next, the frames played and the seconds waited so far, the medal continues used, the seconds the clock has
    /// jumped, the paced clock's reading, and 1 when a developer's edit has touched the game.</summary>
    const string StandFile = "playthrough.txt";

    /// <summary>The stored game of a data folder that a chapter's end left: the game is taken up from the title in a new
    /// process, as a player starts it the next day.</summary>
    static Play Continuing(string folder, string? shots)
    {
        string stand = Path.Combine(folder, StandFile);
        if (!File.Exists(stand)) throw new DeadEndException($"{folder} holds no game stored by the playthrough ({StandFile} is missing)");
        long[] fields = [.. File.ReadAllText(stand).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f => long.Parse(f, CultureInfo.InvariantCulture))];
        // Up to the title, too, the clock goes on from the stored game's reading.
        DateTimeOffset? paced = fields.Length > 5 && fields[5] != 0 ? DateTimeOffset.FromUnixTimeMilliseconds(fields[5]) : null;
        var play = new Play(shots, folder, paced)
        {
            chapter_ = (int)fields[0],
            frames_ = fields[1],
            playedBefore_ = fields[1],
            jumped_ = fields[2],
            continues_ = (int)fields[3],
        };
        // The clock goes on from where the stored game's clock stood, the waits it jumped over included.
        play.clock_.Offset = TimeSpan.FromSeconds(fields.Length > 4 ? fields[4] : 0);
        play.pacedFrom_ = paced?.ToUnixTimeMilliseconds();
        play.edited_ = fields.Length > 6 && fields[6] != 0;
        return play;
    }

    /// <summary>The menu bar's left soft key saves; then the system page's last entry ends the game after its question is
    /// answered yes, and the driver is closed. The stand of the play goes beside the stored game.</summary>
    void SaveAndQuit(int nextChapter)
    {
        Settle("before saving");
        Press(Key.X, 5);
        AfterTheClockCheck();
        if (Top is not SubForm { type_: SubForm.TYPE_MAIN_MENU } menu) throw new DeadEndException("saving: the menu bar did not open");
        Until(() => menu.processStep_ == SubForm.MAIN_MENU_STEP_SELECT, "saving: the menu bar did not open");
        Frames(3);
        Press(Key.A, 10);
        Until(() => Top == App.frmGame_, "saving: the save screen did not close", Key.Return);
        if (App.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] < 0) throw new DeadEndException("saving: the system save names no stored game");
        SubForm page = BarEntry(2, "the system page").menuCurrent_;
        object[] exit = SubForm.SUB_MENU[SubForm.SUB_MENU_EXIT];
        int index = Enumerable.Range(0, page.ary1_.Size()).FirstOrDefault(i => ReferenceEquals(page.ary1_.ElementAt(i), exit), -1);
        if (index < 0) throw new DeadEndException("quitting: no quit entry on the system page");
        for (int i = 0; i < page.ary1_.Size() && page.select_ != index; i++) Press(Key.DownArrow);
        Press(Key.Return, 3);
        Until(() => Top is SubForm { type_: SubForm.TYPE_DIALOG }, "quitting: the quit question did not open");
        var question = (SubForm)Top!;
        Frames(5);
        for (int i = 0; i < 2 && question.select_ != DialogYes; i++) Press(Key.LeftArrow);
        driver_.PressKey(Key.Return);
        bool running = true;
        for (int i = 0; i < StepLimit && running; i++)
        {
            running = driver_.Step();
            clock_.Frame();
            if (running) frames_++;
        }
        if (running) throw new DeadEndException($"quitting: the game did not end after its quit question ({Describe(Top)})");
        driver_.Dispose();
        File.WriteAllText(Path.Combine(folder_, StandFile), string.Join(' ', nextChapter, frames_, jumped_, continues_, (long)clock_.Offset.TotalSeconds, clock_.Paced ?? 0, edited_ ? 1 : 0));
    }

    /// <summary>The title's start row opens the save-slot box on the stored game, and its select key takes it up; what the
    /// taken-up game opens by itself is answered.</summary>
    void TakeUpTheStoredGame()
    {
        Until(() => Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }, "the title menu did not open");
        PaceFromTheTitle();
        Press(Key.Return, 5);
        if (Top is not TitleForm { state_: TitleForm.STATE_SAVESLOT }) throw new DeadEndException("the title's start row opened no save-slot box");
        driver_.PressKey(Key.Return);
        Until(() => FormManager.GetInstance().GetFormIndex(App.frmGame_) >= 0 || Top is SubForm { type_: SubForm.TYPE_DIALOG }, "the stored game was not taken up");
        if (Top is SubForm { type_: SubForm.TYPE_DIALOG } refused) throw new DeadEndException($"the stored game did not load: {refused.text_}");
        Settle("the stored game taken up");
        Console.WriteLine($"{Clock(),-20} continued        rank {Pl.GetStaminaRank(),2}  money {Pl.GetMoney(),8}  in a new process, from the stored game");
    }

    /// <summary>The next chapter, played by this program again in a new process on the data folder that the save left;
    /// the child owns the folder from here on. Its exit code is the play's.</summary>
    static int PlayOnInANewProcess(string folder, PlayOptions options)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        foreach (string arg in new[] { "exec", typeof(Play).Assembly.Location, "playthrough", "--resume", folder }) start.ArgumentList.Add(arg);
        foreach ((string name, string? value) in new[] { ("--shots", options.Shots), ("--until", options.Until), ("--keep", options.Keep) })
        {
            if (string.IsNullOrEmpty(value)) continue;
            start.ArgumentList.Add(name);
            start.ArgumentList.Add(value);
        }
        if (options.FirstChapter) start.ArgumentList.Add("--first-chapter");
        start.ArgumentList.Add("--seed");
        start.ArgumentList.Add(options.Seed.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--continues");
        start.ArgumentList.Add(options.MedalContinues.ToString(CultureInfo.InvariantCulture));
        // The child's lines go on where this run's lines go, which a test may be collecting.
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using Process child = Process.Start(start) ?? throw new DeadEndException("the next chapter's process did not start");
        TextWriter output = Console.Out, errors = Console.Error;
        child.OutputDataReceived += (_, line) => { if (line.Data != null) lock (output) output.WriteLine(line.Data); };
        child.ErrorDataReceived += (_, line) => { if (line.Data != null) lock (output) errors.WriteLine(line.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>A copy of the stored game at a chapter's end, to start a later run from with <c>--from</c>.</summary>
    static void Keep(string folder, string keep, int chapter)
    {
        string target = Path.Combine(keep, $"{chapter}-{Chapters[chapter].Name.Replace(' ', '-')}");
        if (Directory.Exists(target)) Directory.Delete(target, true);
        CopyFolder(folder, target);
        Console.WriteLine($"kept the stored game before {Chapters[chapter].Name} in {target}");
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
