using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tidewake.Tools.Soak;

/// <summary>One lane of the soak in a process of this tool: its output lines kept for the soak to read, its errors echoed
/// with its name.</summary>
internal sealed class LaneProcess : IDisposable
{
    readonly Process process_;
    readonly BlockingCollection<string> lines_ = [];

    LaneProcess(string name, Process process)
    {
        Name = name;
        process_ = process;
    }

    public string Name { get; }

    /// <summary>Starts "soak lane" with the arguments.</summary>
    public static LaneProcess Start(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(LaneProcess).Assembly.Location);
        start.ArgumentList.Add("soak");
        start.ArgumentList.Add("lane");
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        var lane = new LaneProcess(name, Process.Start(start) ?? throw new InvalidOperationException("cannot start the lane " + name));
        lane.process_.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) lane.lines_.CompleteAdding();
            else lane.lines_.Add(e.Data);
        };
        lane.process_.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) Console.Error.WriteLine($"[{name}!] {e.Data}");
        };
        lane.process_.BeginOutputReadLine();
        lane.process_.BeginErrorReadLine();
        return lane;
    }

    /// <summary>The next line, or null once the output has ended or the time is up.</summary>
    public string? Next(TimeSpan wait) => lines_.TryTake(out string? line, wait) ? line : null;

    /// <summary>Every remaining line, until the output ends or the time is up.</summary>
    public IEnumerable<string> Rest(TimeSpan wait)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < wait && !lines_.IsCompleted)
        {
            if (lines_.TryTake(out string? line, TimeSpan.FromMilliseconds(200))) yield return line;
        }
    }

    /// <summary>The exit code once the process has ended within the time; otherwise it is killed and null.</summary>
    public int? Exit(TimeSpan wait)
    {
        if (process_.WaitForExit(wait)) return process_.ExitCode;
        Kill();
        return null;
    }

    /// <summary>Ends the lane's process, by its id, at once.</summary>
    public void Kill()
    {
        try
        {
            process_.Kill();
            process_.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
    }

    public void Dispose()
    {
        if (!process_.HasExited) Kill();
        process_.Dispose();
    }
}
