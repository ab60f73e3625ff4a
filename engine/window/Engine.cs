namespace Tidewake.Engine.Window;

/// <summary>Starts the engine, runs its frames and ends it; the application-wide frame facts.</summary>
public static class Engine
{
    /// <summary>How long the loop sleeps between calls of the idle hook while it waits for the next frame.</summary>
    private static readonly TimeSpan IdleStep = TimeSpan.FromMilliseconds(2);

    private static readonly System.Diagnostics.Stopwatch sinceLoad = System.Diagnostics.Stopwatch.StartNew();
    private static int targetFrameRate = 20;
    private static float fixedStep = 0.02f;
    private static bool quitRequested;

    /// <summary>Opens the window, runs frames until the application quits and returns the process exit code.</summary>
    /// <remarks>Prints what is missing and returns non-zero when there is no display or no OpenGL 3.3.</remarks>
    public static int Run(EngineBehaviour behaviour, EngineOptions options)
    {
        EngineSession session;
        try
        {
            session = EngineSession.Open(behaviour, options);
        }
        catch (EngineStartException missing)
        {
            Console.Error.WriteLine(missing.Message);
            return 2;
        }

        using (session)
        {
            var pace = System.Diagnostics.Stopwatch.StartNew();
            double next = 0;
            while (!quitRequested && session.StepFrame())
            {
                next += 1.0 / Math.Max(1, targetFrameRate);
                // A frame that ran long does not make the next ones hurry to catch up.
                if (pace.Elapsed.TotalSeconds > next + 0.25) next = pace.Elapsed.TotalSeconds;
                while (!options.Driven && pace.Elapsed.TotalSeconds < next && !session.IsQuitting)
                {
                    session.Idle();
                    Thread.Sleep(IdleStep);
                }
            }
        }
        quitRequested = false;
        return 0;
    }

    /// <summary>Asks the engine to end after the current frame; <see cref="EngineBehaviour.EngineQuit"/> runs last.</summary>
    public static void Quit()
    {
        if (EngineSession.Current is { } session) session.RequestQuit();
        else quitRequested = true;
    }

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public static bool IsQuitting => EngineSession.Current?.IsQuitting ?? quitRequested;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount => EngineSession.Current?.FrameCount ?? 0;

    /// <summary>Frames per second that the loop aims at; 20 unless the application sets another.</summary>
    public static int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value > 0 ? value : 20;
    }

    /// <summary>The fixed physics step in seconds; only stored, as nothing simulates physics.</summary>
    public static float FixedStep
    {
        get => fixedStep;
        set => fixedStep = value;
    }

    /// <summary>Seconds since the engine started, from a monotonic clock.</summary>
    public static double RealtimeSeconds => EngineSession.Current?.RealtimeSeconds ?? sinceLoad.Elapsed.TotalSeconds;


    /// <summary>The engine's version text.</summary>
    public const string Version = "6.0.0";
}
