using System.Diagnostics;

namespace Tidewake.Engine;

/// <summary>Timestamps of the start-up's steps on the error output, in milliseconds since the process started, when the
/// environment variable TIDEWAKE_BOOT_TRACE is set to anything but 0; otherwise every call returns at once.</summary>
/// <remarks>Each line also gives the time the process has spent compiling code so far. Also sums, per thread, the time a thread spent waiting for the main thread to run its work, so that a step can
/// say how much of it was waiting.</remarks>
public static class StartupTrace
{
    /// <summary>The environment variable that turns the trace on.</summary>
    public const string Variable = "TIDEWAKE_BOOT_TRACE";

    [ThreadStatic]
    private static long waitedTicks;

    [ThreadStatic]
    private static long ranTicks;

    [ThreadStatic]
    private static int waits;

    /// <summary>True when the trace is on for this process.</summary>
    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value && value != "0";

    private static readonly DateTime started = Enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceStart => (DateTime.UtcNow - started).TotalMilliseconds;

    /// <summary>Writes one step with its time and thread.</summary>
    public static void Mark(string step)
    {
        if (!Enabled) return;
        string thread = Thread.CurrentThread.Name ?? "#" + Environment.CurrentManagedThreadId;
        double jit = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        long methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        Console.Error.WriteLine($"boot-trace {SinceStart,8:0} ms  jit {jit,6:0} ms {methods,6} methods  {thread,-10} {step}");
    }

    /// <summary>Adds a wait for the main thread to the calling thread's sum: the whole wait and the part of it in which
    /// the main thread ran the work, both in stopwatch ticks.</summary>
    public static void Waited(long waitedStopwatchTicks, long ranStopwatchTicks)
    {
        if (!Enabled) return;
        waitedTicks += waitedStopwatchTicks;
        ranTicks += ranStopwatchTicks;
        waits++;
    }

    /// <summary>The calling thread's waits for the main thread since the last call, as text, and starts a new sum.</summary>
    public static string TakeWaits()
    {
        if (!Enabled) return "";
        string text = $"{waits} waits for the main thread, {Milliseconds(waitedTicks):0} ms, of which it worked {Milliseconds(ranTicks):0} ms";
        waitedTicks = 0;
        ranTicks = 0;
        waits = 0;
        return text;
    }

    private static double Milliseconds(long ticks) => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
}
