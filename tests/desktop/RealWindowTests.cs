using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit;

namespace Tidewake.Tests.Desktop;

/// <summary>A real window under a virtual X screen, driven from outside as a person would: a click, a key, a resize and
/// Escape reach the form stack running at its frame rate; with no display or no GL the engine says so and fails.</summary>
public sealed class RealWindowTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(6);
    private readonly string dataFolder = Directory.CreateTempSubdirectory("tidewake-window-").FullName;
    private readonly List<Process> started = [];

    private Process? screen;

    public void Dispose()
    {
        // The screen ends on a polite signal so that it removes its lock file and socket; the rest are killed.
        if (screen != null && !screen.HasExited) _ = kill(screen.Id, SignalTerminate);
        foreach (Process process in started)
        {
            try
            {
                if (process != screen && !process.HasExited) process.Kill();
                if (!process.WaitForExit(3000)) process.Kill();
                process.WaitForExit(2000);
            }
            catch (InvalidOperationException)
            {
                // It was never started or has gone.
            }
            process.Dispose();
        }
        Directory.Delete(dataFolder, true);
    }

    [VirtualScreenFact]
    public void ClickKeyResizeAndEscapeFromOutsideReachTheFormsOfARealWindow()
    {
        string display = StartScreen();
        var child = new Child(Start(ChildStart(display)));
        child.WaitFor("ready");
        child.WaitFor("layout 480 720");
        string window = Tool(display, "search", "--sync", "--pid", child.Id.ToString(), "--name", "Tidewake Isle").Split('\n')[0];

        int[] counts = [.. Enumerable.Range(0, 2).Select(_ => int.Parse(child.WaitFor("frames ")["frames ".Length..]))];
        Assert.All(counts, count => Assert.InRange(count, 18, 22));

        int x = WindowProbe.AreaX + 30, y = WindowProbe.AreaY + 20;
        Tool(display, "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
        Assert.Equal($"touch down {x} {y}", child.WaitFor("touch "));
        Assert.Equal($"touch up {x} {y}", child.WaitFor("touch "));

        Tool(display, "windowfocus", "--sync", window);
        Tool(display, "key", "5");
        Assert.Equal("key 5", child.WaitFor("key "));

        Tool(display, "windowsize", window, "600", "500");
        string[] layout = child.WaitFor("layout ").Split(' ');
        // A landscape window lays out at 16 : 10 at most, letterboxed: the full width, a shorter height.
        Assert.Equal("600", layout[1]);
        Assert.InRange(int.Parse(layout[2]), 300, 500);

        Tool(display, "key", "Escape");
        child.WaitFor("quit asked");
        // The probe answers yes: the forms end and the engine closes the window.
        Assert.True(child.Process.WaitForExit((int)Wait.TotalMilliseconds), "The window did not close after the quit answer.");
        Assert.Equal(0, child.Process.ExitCode);
    }

    [VirtualScreenFact]
    public void OnAScreenWithoutGlTheEngineSaysOpenGlIsMissingAndFails()
    {
        string display = StartScreen("-extension", "GLX");
        ProcessStartInfo start = ChildStart(display);
        start.RedirectStandardError = true;
        Process process = Start(start);
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit((int)Wait.TotalMilliseconds));

        Assert.Equal(2, process.ExitCode);
        Assert.Contains("needs OpenGL 3.3", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void WithADisplayThatIsNotThereTheEngineSaysWhatIsMissingAndFails()
    {
        // A display number with no server behind it: no socket, no lock file.
        string display = FreeDisplay();
        ProcessStartInfo start = ChildStart(display);
        start.RedirectStandardError = true;
        Process process = Start(start);
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit((int)Wait.TotalMilliseconds));

        Assert.Equal(2, process.ExitCode);
        Assert.Contains("needs a display and found none", errors, StringComparison.Ordinal);
    }

    private ProcessStartInfo ChildStart(string display)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { "exec", typeof(RealWindowTests).Assembly.Location, WindowProbe.Command, dataFolder })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return start;
    }

    private Process Start(ProcessStartInfo start)
    {
        Process process = Process.Start(start)!;
        started.Add(process);
        return process;
    }

    private const int SignalTerminate = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Starts a virtual screen on a free display number and waits for its socket.</summary>
    private string StartScreen(params string[] options)
    {
        string display = FreeDisplay();
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in (string[])[display, "-screen", "0", "1024x768x24", "-nolisten", "tcp", .. options]) start.ArgumentList.Add(arg);
        screen = Start(start);
        var said = new System.Text.StringBuilder();
        screen.ErrorDataReceived += (_, e) =>
        {
            lock (said) said.AppendLine(e.Data);
        };
        screen.BeginErrorReadLine();
        string socket = "/tmp/.X11-unix/X" + display[1..];
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            Assert.False(screen.HasExited, $"Xvfb {display} ended at once: {said}");
            Assert.True(clock.Elapsed < Wait, $"Xvfb {display} did not open its socket.");
            Thread.Sleep(50);
        }
        return display;
    }

    private static string FreeDisplay()
    {
        for (int n = 40 + Environment.ProcessId % 200; ; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
        }
    }

    /// <summary>Runs xdotool on the display and returns its output; it must end in time and succeed.</summary>
    private string Tool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        Process tool = Start(start);
        Task<string> output = tool.StandardOutput.ReadToEndAsync();
        Assert.True(tool.WaitForExit((int)Wait.TotalMilliseconds), $"xdotool {string.Join(' ', args)} did not end.");
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed with {tool.ExitCode}.");
        return output.Result.Trim();
    }

    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }

    /// <summary>The probe's output lines as they come.</summary>
    private sealed class Child
    {
        private readonly BlockingCollection<string> lines = [];
        private readonly List<string> seen = [];

        public Child(Process process)
        {
            Process = process;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) lines.CompleteAdding();
                else lines.Add(e.Data);
            };
            process.BeginOutputReadLine();
        }

        public Process Process { get; }

        public int Id => Process.Id;

        /// <summary>Skips lines until one starts with the prefix, within the bounded wait.</summary>
        public string WaitFor(string prefix)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < Wait)
            {
                if (!lines.TryTake(out string? line, Wait - clock.Elapsed))
                {
                    if (lines.IsCompleted) break;
                    continue;
                }
                seen.Add(line);
                if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
            }
            Assert.Fail($"The window never reported \"{prefix}\"; it said: {string.Join(" | ", seen)}");
            return "";
        }
    }
}
