namespace Tidewake.Engine.Window;

/// <summary>Starts the engine, runs its frames and ends it; the application-wide frame facts.</summary>
public static class Engine
{
    /// <summary>Opens the window, runs frames until the application quits and returns the process exit code.</summary>
    /// <remarks>Prints what is missing and returns non-zero when there is no display or no OpenGL 3.3.</remarks>
    public static int Run(EngineBehaviour behaviour, EngineOptions options) => throw new NotImplementedException();

    /// <summary>Asks the engine to end after the current frame; <see cref="EngineBehaviour.EngineQuit"/> runs last.</summary>
    public static void Quit() => throw new NotImplementedException();

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public static bool IsQuitting => throw new NotImplementedException();

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount => throw new NotImplementedException();

    /// <summary>Frames per second that the loop aims at; 20 unless the application sets another.</summary>
    public static int TargetFrameRate
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>The fixed physics step in seconds; only stored, as nothing simulates physics.</summary>
    public static float FixedStep
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Seconds since the engine started, from a monotonic clock.</summary>
    public static double RealtimeSeconds => throw new NotImplementedException();

    /// <summary>True on the engine's main thread, the thread that runs every hook.</summary>
    public static bool IsMainThread => throw new NotImplementedException();

    /// <summary>The engine's version text.</summary>
    public const string Version = "6.0.0";
}
