using System.Diagnostics;
using Tidewake.Tests.Game.Core;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Desktop;

/// <summary>The game's own executable in a real window on a virtual screen, played from outside by mouse and keyboard as
/// a new player does: from the title through the save-slot box and the set-up screen, with the country named, into a
/// new game and its opening talk. Each step is judged by what the window shows.</summary>
/// <remarks>It runs at the real frame rate for about half a minute, so it runs alone with the boot tests
/// (<c>TIDEWAKE_BOOT_TEST=1</c>); <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step.</remarks>
public sealed class RealGameWindowTests(ITestOutputHelper output) : IDisposable
{
    const int Width = 480;
    const int Height = 720;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    // Where each screen shows itself, in window pixels, and the colour it shows there.
    static readonly Probe NicknamePanel = new(40, 240, (15, 138, 255));
    static readonly Probe NicknameField = new(100, 309, (255, 255, 255));
    static readonly Probe NicknameEntry = new(200, 265, (246, 244, 228));
    static readonly Probe TitleStartRow = new(60, 465, (21, 229, 254));
    static readonly Probe SlotHeading = new(120, 200, (51, 119, 230));
    static readonly Probe SlotNewGame = new(180, 322, (245, 181, 105));
    static readonly Probe SetUpBackground = new(40, 60, (30, 36, 82));
    static readonly Probe SetUpHeading = new(120, 118, (37, 103, 230));
    static readonly Probe EntryShade = new(40, 60, (14, 16, 37));
    static readonly Probe NewsBanner = new(120, 320, (141, 113, 60));
    static readonly Probe NewsBand = new(20, 300, (51, 80, 91));
    // The tapping hand at the banner's right end, which blinks while the news waits for a tap.
    static readonly Probe NewsCue = new(384, 334, (255, 226, 188));
    static readonly Probe TalkHeading = new(120, 211, (49, 117, 230));
    static readonly Probe PurseBar = new(300, 30, (233, 209, 152));

    // Where the player clicks.
    static readonly (int X, int Y) StartRow = (104, 465), NewGameButton = (240, 320), CountryRow = (240, 165),
        EntryOk = (134, 322), SetSail = (240, 513), NicknameBox = (240, 309), NicknameAgree = (240, 425);

    readonly string folder_ = Directory.CreateTempSubdirectory("tidewake-game-window-").FullName;
    readonly VirtualScreen screen_ = new();
    readonly string? shots_ = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
    readonly Stopwatch clock_ = Stopwatch.StartNew();
    string window_ = "";
    Process game_ = null!;
    int shot_;

    sealed record Probe(int X, int Y, (byte R, byte G, byte B) Colour);

    public void Dispose()
    {
        screen_.Dispose();
        try
        {
            Directory.Delete(folder_, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    [RealGameWindowFact]
    public void TheGameWindowIsPlayedByMouseAndKeysFromTheTitleIntoANewGame()
    {
        string display = screen_.Open("1280x1024x24");
        game_ = StartGame(display);
        window_ = screen_.Tool("search", "--sync", "--onlyvisible", "--pid", game_.Id.ToString(), "--name", "Tidewake Isle").Split('\n')[0];
        Assert.Equal($"{Width} {Height}", Geometry());

        // A first start asks for the player's nickname before the title.
        See("nickname", NicknamePanel, NicknameField);
        Click(NicknameBox);
        See("nickname-entry", NicknameEntry);
        screen_.Tool("type", "--window", window_, "--delay", "40", "Gullwing");
        Click(EntryOk);
        See("nicknamed", NicknamePanel);
        Click(NicknameAgree);
        See("title", TitleStartRow);
        Click(StartRow);
        See("save-slot", SlotHeading, SlotNewGame);
        Click(NewGameButton);
        See("set-up", SetUpBackground, SetUpHeading);

        Click(CountryRow);
        See("country-entry", EntryShade);
        for (int i = 0; i < 20; i++) screen_.Tool("key", "--window", window_, "BackSpace");
        screen_.Tool("type", "--window", window_, "--delay", "40", "Gullhaven");
        Click(EntryOk);
        See("named", SetUpBackground, SetUpHeading);

        // Setting sail starts the game, which stores its system save at once.
        string system = Path.Combine(folder_, Tidewake.Desktop.Plugin.DesktopDevice.SavesFolder,
            Tidewake.Engine.Storage.PreferenceFiles.FileNameOf(RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)));
        byte[] before = File.ReadAllBytes(system);
        Click(SetSail);
        See("news", NewsBanner, NewsBand);
        Assert.NotEqual(before, File.ReadAllBytes(system));
        // The banner's opening lasts under two seconds; then its hand shows every 1.2 s until the tap.
        WaitFor("news-cue", null, TimeSpan.FromSeconds(4), NewsCue, NewsBanner);

        // The day's news closes with the select key; the opening talk then starts over the port.
        screen_.Tool("windowfocus", "--sync", window_);
        WaitFor("opening-talk", () => screen_.Tool("key", "--window", window_, "Return"), TalkHeading, PurseBar);
        Assert.False(game_.HasExited, "the game ended");
        output.WriteLine($"in the opening talk after {clock_.Elapsed.TotalSeconds:0.0} s");
    }

    Process StartGame(string display)
    {
        var start = new ProcessStartInfo(VirtualScreen.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "tidewake.dll"), "--data-dir", folder_, "--size", $"{Width}x{Height}" })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        Process game = screen_.Start(start);
        game.OutputDataReceived += (_, e) => Log(e.Data);
        game.ErrorDataReceived += (_, e) => Log(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    void Log(string? line)
    {
        if (line == null) return;
        try
        {
            output.WriteLine("game: " + line);
        }
        catch (InvalidOperationException)
        {
            // The test has ended; the killed game's last words go nowhere.
        }
    }

    string Geometry()
    {
        string[] size = screen_.Tool("getwindowgeometry", "--shell", window_).Split('\n');
        string Value(string key) => size.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..];
        return $"{Value("WIDTH")} {Value("HEIGHT")}";
    }

    void Click((int X, int Y) at) => screen_.Tool("mousemove", "--window", window_, at.X.ToString(), at.Y.ToString(), "click", "1");

    void See(string step, params Probe[] probes) => WaitFor(step, null, Patience, probes);

    void WaitFor(string step, Action? nudge, params Probe[] probes) => WaitFor(step, nudge, Patience, probes);

    /// <summary>Looks at the window until every probe shows its colour, doing <paramref name="nudge"/> every two seconds
    /// while they do not; fails naming the step and what the window showed.</summary>
    void WaitFor(string step, Action? nudge, TimeSpan patience, params Probe[] probes)
    {
        var wait = Stopwatch.StartNew();
        TimeSpan nextNudge = TimeSpan.FromSeconds(2);
        WindowPicture? picture = null;
        while (wait.Elapsed < patience)
        {
            Assert.False(game_.HasExited, $"the game ended before the {step} step with {(game_.HasExited ? game_.ExitCode : 0)}");
            picture = WindowPicture.Take(screen_.Display, ulong.Parse(window_), Width, Height);
            if (picture != null && probes.All(p => picture.Shows(p.X, p.Y, p.Colour)))
            {
                output.WriteLine($"{step} at {clock_.Elapsed.TotalSeconds:0.0} s");
                if (!string.IsNullOrEmpty(shots_))
                {
                    Directory.CreateDirectory(shots_);
                    picture.Save(Path.Combine(shots_, $"window-{shot_++:00}-{step}.png"));
                }
                return;
            }
            if (nudge != null && wait.Elapsed > nextNudge)
            {
                nudge();
                nextNudge = wait.Elapsed + TimeSpan.FromSeconds(2);
            }
            Thread.Sleep(200);
        }
        string seen = picture == null ? "nothing" : string.Join(", ", probes.Select(p => $"{picture[p.X, p.Y]} at {p.X},{p.Y} for {p.Colour}"));
        if (picture != null && !string.IsNullOrEmpty(shots_)) picture.Save(Path.Combine(shots_, $"window-{shot_++:00}-{step}-missed.png"));
        Assert.Fail($"the window did not show the {step} step in {patience.TotalSeconds:0} s: {seen}");
    }
}
