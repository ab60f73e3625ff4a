using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit;

namespace Tidewake.Tests.Desktop;

/// <summary>A real window under a virtual X screen, driven from outside as a person would: a click, a key, a resize and
/// Escape reach the form stack running at its frame rate; with no display or no GL the engine says so and fails.</summary>
public sealed class RealWindowTests : IDisposable
{
    private static readonly TimeSpan Wait = VirtualScreen.Wait;
    private readonly string dataFolder = Directory.CreateTempSubdirectory("tidewake-window-").FullName;
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(dataFolder, true);
    }

    [VirtualScreenFact]
    public void ClickKeyResizeAndEscapeFromOutsideReachTheFormsOfARealWindow()
    {
        string display = screen.Open();
        var child = new Child(Start(ChildStart(display)));
        child.WaitFor("ready");
        child.WaitFor("layout 480 720");
        string window = screen.Tool("search", "--sync", "--pid", child.Id.ToString(), "--name", "Tidewake Isle").Split('\n')[0];

        // A busy machine may hold the window below its rate for a while; it must reach 20 a second once it gets the time.
        child.WaitFor("frames ", line => int.Parse(line["frames ".Length..]) is >= 18 and <= 22);

        int x = WindowProbe.AreaX + 30, y = WindowProbe.AreaY + 20;
        screen.Tool("mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
        Assert.Equal($"touch down {x} {y}", child.WaitFor("touch "));
        Assert.Equal($"touch up {x} {y}", child.WaitFor("touch "));

        screen.Tool("windowfocus", "--sync", window);
        screen.Tool("key", "5");
        Assert.Equal("key 5", child.WaitFor("key "));

        screen.Tool("windowsize", window, "600", "500");
        string[] layout = child.WaitFor("layout ").Split(' ');
        // A landscape window lays out at 16 : 10 at most, letterboxed: the full width, a shorter height.
        Assert.Equal("600", layout[1]);
        Assert.InRange(int.Parse(layout[2]), 300, 500);

        screen.Tool("key", "Escape");
        child.WaitFor("quit asked");
        // The probe answers yes: the forms end and the engine closes the window.
        Assert.True(child.Process.WaitForExit((int)Wait.TotalMilliseconds), "The window did not close after the quit answer.");
        Assert.Equal(0, child.Process.ExitCode);
    }

    [VirtualScreenFact]
    public void OnAScreenWithoutGlTheEngineSaysOpenGlIsMissingAndFails()
    {
        string display = screen.Open("1024x768x24", "-extension", "GLX");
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
        string display = VirtualScreen.FreeDisplay();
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
        var start = new ProcessStartInfo(VirtualScreen.DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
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

    private Process Start(ProcessStartInfo start) => screen.Start(start);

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
        public string WaitFor(string prefix) => WaitFor(prefix, _ => true);

        /// <summary>Skips lines until one starts with the prefix and meets the condition, within the bounded wait.</summary>
        public string WaitFor(string prefix, Func<string, bool> condition)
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
                if (line.StartsWith(prefix, StringComparison.Ordinal) && condition(line)) return line;
            }
            Assert.Fail($"The window never reported \"{prefix}\"; it said: {string.Join(" | ", seen)}");
            return "";
        }
    }
}
