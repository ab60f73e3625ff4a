using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit;

namespace Tidewake.Tests.Desktop;

/// <summary>A virtual X screen on a free display number, the programs started on it, and the input tool that drives its
/// windows from outside; ending it kills what it started and closes the screen.</summary>
internal sealed class VirtualScreen : IDisposable
{
    /// <summary>How long the screen, the tool and a window may take to answer. Generous, because a busy machine starts
    /// programs slowly; every wait ends as soon as what it waits for is there.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(60);

    private const int SignalTerminate = 15;

    private readonly List<Process> started = [];
    private Process? screen;

    /// <summary>The display name, such as ":47"; empty until <see cref="Open"/>.</summary>
    public string Display { get; private set; } = "";

    /// <summary>Starts the screen and waits for its socket.</summary>
    public string Open(string size = "1024x768x24", params string[] options)
    {
        string display = FreeDisplay();
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in (string[])[display, "-screen", "0", size, "-nolisten", "tcp", .. options]) start.ArgumentList.Add(arg);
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
        Display = display;
        return display;
    }

    /// <summary>Starts a program that is ended with the screen.</summary>
    public Process Start(ProcessStartInfo start)
    {
        Process process = Process.Start(start)!;
        started.Add(process);
        return process;
    }

    /// <summary>Runs xdotool on the display and returns its output; it must end in time and succeed.</summary>
    public string Tool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = Display;
        Process tool = Start(start);
        Task<string> output = tool.StandardOutput.ReadToEndAsync();
        Assert.True(tool.WaitForExit((int)Wait.TotalMilliseconds), $"xdotool {string.Join(' ', args)} did not end.");
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed with {tool.ExitCode}.");
        return output.Result.Trim();
    }

    /// <summary>A display number with no server behind it: no socket, no lock file.</summary>
    public static string FreeDisplay()
    {
        for (int n = 40 + Environment.ProcessId % 200; ; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
        }
    }

    /// <summary>The dotnet host that runs this test process, to start child programs with.</summary>
    public static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }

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
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
