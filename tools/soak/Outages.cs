using System.Net;
using System.Net.Sockets;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>The game under a full disk, a server that is down and a server that is silent: each time the player must be
/// told what went wrong, and the game must go on under random input, with the stored game as it was.</summary>
/// <remarks>Lines: "told …" for each message the player saw, "played on N frames", "stored game kept", "fault …" for a
/// fault other than the outage's own, "failed …" for what went wrong.</remarks>
internal static class Outages
{
    /// <summary>Frames of random input after each outage, to show that the game plays on.</summary>
    const int PlayOnFrames = 600;
    /// <summary>Frames a message is given to show.</summary>
    const int TellFrames = 400;
    const double SilentClockRate = 60;
    /// <summary>The least wall-clock time a wait is given.</summary>
    static readonly TimeSpan WaitTime = TimeSpan.FromSeconds(10);

    /// <summary>A save onto a full disk: the player is told, the stored game stays as it was, and once there is room
    /// again the next save goes through.</summary>
    public static int FullDisk(string folder)
    {
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        var seen = new Told(desk);
        if (!SoakGame.ReachTitleMenu(desk)) return Failed("no title menu");
        PreparedGame.StartNewGame(desk, skipOpening: true);
        if (!SaveByTheScreen(desk, seen)) return Failed("the first save did not go through: " + seen);
        byte[] before = SoakGame.StoredGame() ?? [];
        ScreenDesk.Player.AddMoney(Player.MONEY_TYPE_OTHER, 1);

        string saves = Path.Combine(folder, Tidewake.Desktop.Plugin.DesktopDevice.SavesFolder);
        string prefs = Path.Combine(folder, Tidewake.Engine.Storage.Preferences.FolderName);
        if (!FullDiskSimulation.Available) return Failed("this system has no always-full device to fill the disk with");
        using (FullDiskSimulation full = FullDiskSimulation.Fill(saves, prefs))
        {
            seen.EachFrame = full.Rearm;
            if (SaveByTheScreen(desk, seen)) return Failed("a save onto the full disk was not refused");
            if (!seen.Any) return Failed("the player was not told that the save failed");
            if (!PlayOn(desk, seen)) return 1;
            if (!(SoakGame.StoredGame() ?? []).AsSpan().SequenceEqual(before)) return Failed("the stored game changed on the full disk");
            SoakGame.Say("stored game kept");
            seen.EachFrame = null;
        }
        // What the random input left open is closed first, so that only the save can tell anything.
        if (!seen.RunUntil(() => ScreenDesk.Top is GameForm, TellFrames, Key.Return)) return Failed("the game did not go back to the game form: " + SoakGame.Describe(ScreenDesk.Top));
        int told = seen.Count;
        if (!SaveByTheScreen(desk, seen) || seen.Count != told) return Failed("with room again, the save did not go through: " + seen);
        SoakGame.Say("with room again the save went through");
        return Faultless(desk, "could not be saved");
    }

    /// <summary>A server whose port is closed: every request fails at once.</summary>
    public static int ServerDown(string folder)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return WithoutTheServer(folder, new Uri($"http://127.0.0.1:{port}"));
    }

    /// <summary>A server that takes connections and never answers: each request runs into the game's time-out, which the
    /// game's clock, running <see cref="SilentClockRate"/> times fast, reaches in a few seconds, as a player's would after a
    /// minute's wait.</summary>
    public static int ServerSilent(string folder)
    {
        using var silent = new SilentServer();
        TimeProvider before = JSystem.Clock;
        JSystem.Clock = new FastClock(SilentClockRate);
        try
        {
            return WithoutTheServer(folder, silent.Address);
        }
        finally
        {
            JSystem.Clock = before;
        }
    }

    static int WithoutTheServer(string folder, Uri server)
    {
        using var driver = SoakGame.Start(folder, server).Driver;
        var desk = new ScreenDesk(driver);
        var seen = new Told(desk);
        if (!seen.RunUntil(() => ScreenDesk.Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }, 3000))
            return Failed("no title menu; on " + SoakGame.Describe(ScreenDesk.Top));
        SoakGame.Say("title reached");
        PreparedGame.StartNewGame(desk, skipOpening: true);
        SoakGame.Say("new game begun");
        int told = seen.Count;
        // The player asks for the online ranking, which needs the server.
        ScreenDesk.Push(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND));
        if (!seen.RunUntil(() => seen.Count > told, TellFrames)) return Failed("the player was not told that the server did not answer; on " + SoakGame.Describe(ScreenDesk.Top));
        if (!PlayOn(desk, seen)) return 1;
        return Faultless(desk, null);
    }

    /// <summary>Saves through the game's auto-save screen, as the game's own saves do; whether no failure was shown.</summary>
    internal static bool SaveByTheScreen(ScreenDesk desk, Told seen)
    {
        int told = seen.Count;
        var screen = new SubForm(SubForm.TYPE_AUTO_SAVE);
        ScreenDesk.Push(screen);
        seen.RunUntil(() => FormManager.GetInstance().GetFormIndex(screen) < 0, TellFrames);
        seen.Step(10);
        return seen.Count == told;
    }

    /// <summary>Closes what is open with the select key, back to the game form, then plays random input on it.</summary>
    internal static bool PlayOn(ScreenDesk desk, Told seen)
    {
        if (!seen.RunUntil(() => ScreenDesk.Top is GameForm, TellFrames, Key.Return)) return Failed("the game did not go back to the game form: " + SoakGame.Describe(ScreenDesk.Top)) == 0;
        var random = new Random(16);
        (int width, int height) = desk.Driver.ScreenSize;
        for (int i = 0; i < PlayOnFrames; i++)
        {
            if (random.Next(3) == 0) desk.Driver.Tap(random.Next(width), random.Next(height));
            else if (random.Next(4) == 0) desk.Driver.PressKey(random.Next(2) == 0 ? Key.Return : Key.Escape);
            if (!seen.Step(1)) return Failed("the game ended while playing on") == 0;
        }
        SoakGame.Say($"played on {PlayOnFrames} frames");
        return true;
    }

    /// <summary>0 when the game reported no fault but those of the outage itself.</summary>
    internal static int Faultless(ScreenDesk desk, string? expected)
    {
        string[] faults = [.. SoakGame.FaultLines(desk).Where(f => expected == null || !f.Contains(expected, StringComparison.Ordinal))];
        foreach (string fault in faults) SoakGame.Say("fault " + fault);
        return faults.Length == 0 ? 0 : 1;
    }

    internal static int Failed(string what)
    {
        SoakGame.Say("failed " + what);
        return 1;
    }

    /// <summary>What the player has been told: each message screen, in-window dialog and toast, said once as it appears.</summary>
    internal sealed class Told
    {
        readonly ScreenDesk desk;
        readonly List<string> lines_ = [];
        // The last text of each source: the last in-window dialog stays its last shown while a message opens on top.
        readonly string?[] last_ = new string?[3];
        int retries_;

        /// <summary>In-window dialogs are answered as a player would: the question that ends the game no, the first offer to
        /// connect again yes and later ones no, anything else with its first button.</summary>
        public Told(ScreenDesk desk)
        {
            this.desk = desk;
            ModalDialog.Answerer = Answer;
        }

        string Answer(string shown)
        {
            if (shown.Contains(MyFormBase.LT("ゲームを終了します"), StringComparison.Ordinal)) return ModalDialog.CancelAnswer;
            if (shown.StartsWith("Connection", StringComparison.Ordinal) || shown.StartsWith("接続確認", StringComparison.Ordinal)) return retries_++ == 0 ? "0" : "1";
            return "0";
        }

        /// <summary>Runs before each frame.</summary>
        public Action? EachFrame { get; set; }

        public int Count => lines_.Count;

        public bool Any => lines_.Count > 0;

        /// <summary>Runs frames, answering in-window dialogs with their first button, and notes what was shown.</summary>
        public bool Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                EachFrame?.Invoke();
                if (!desk.Step()) return false;
                Note(0, ModalDialog.LastShown);
                Note(1, Toasts.Current);
                if (ScreenDesk.Top is SubForm { type_: SubForm.TYPE_DIALOG } message) Note(2, message.text_);
            }
            return true;
        }

        /// <summary>Runs frames until the condition holds, pressing <paramref name="nudge"/> now and then. After the first
        /// frames, which run flat out, each waits a little, so that the bound is also the wall clock's: a request takes
        /// the time it takes.</summary>
        public bool RunUntil(Func<bool> done, int frames, Key? nudge = null)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (int i = 0; (i < frames || clock.Elapsed < WaitTime) && !done(); i++)
            {
                if (i > frames / 2) Thread.Sleep(5);
                if (nudge is Key key && i % 20 == 19) desk.Driver.PressKey(key);
                if (!Step(1)) return false;
            }
            return done();
        }

        void Note(int source, string? text)
        {
            if (string.IsNullOrEmpty(text) || text == last_[source]) return;
            last_[source] = text;
            lines_.Add(text);
            SoakGame.Say("told " + text.ReplaceLineEndings(" "));
        }

        public override string ToString() => lines_.Count == 0 ? "nothing shown" : string.Join(" | ", lines_);
    }
}
