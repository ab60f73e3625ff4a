namespace Tidewake.Engine.Window;

/// <summary>How the engine is started.</summary>
public sealed record EngineOptions
{
    /// <summary>The window title.</summary>
    public string Title { get; init; } = "Tidewake Isle";

    /// <summary>The product name, as the application reports it.</summary>
    public string ProductName { get; init; } = "Tidewake Isle";

    /// <summary>The window's size in logical pixels; null for the default portrait 480 x 720 (smaller when the display is).</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The per-user data folder: preferences, logs and saves live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds the packaged "Data/" folder; the executable's folder by default.</summary>
    public string AssetFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>Driven from outside (tests, tools): frames run only when <see cref="EngineSession.StepFrame"/> is called,
    /// without sleeping, and nothing waits for the player.</summary>
    public bool Driven { get; init; }

    /// <summary>Run with no display and no sound device: SDL's offscreen video driver (a real GL context, no window on
    /// screen) and its dummy audio driver.</summary>
    public bool Offscreen { get; init; }

    /// <summary>Run every hook and every draw call but send nothing to GL, for long scripted runs where only the game's
    /// logic matters; what the screen shows then stays as it was.</summary>
    public bool SkipDrawing { get; init; }

    /// <summary>Keep the window hidden (the offscreen video driver has none to show anyway).</summary>
    public bool Hidden { get; init; }
}
