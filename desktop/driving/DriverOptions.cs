namespace Tidewake.Desktop.Driving;

/// <summary>How a <see cref="GameDriver"/> starts.</summary>
public sealed record DriverOptions
{
    /// <summary>The data folder; null makes a new temporary one, removed when the driver ends.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The folder that holds the packaged "Data/" folder; the executable's folder unless set.</summary>
    public string? AssetFolder { get; init; }

    /// <summary>The window's size in pixels; the default portrait window unless set.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (480, 720);

    /// <summary>Run the game's drawing code but send nothing to GL, for long runs; the picture then stays black.</summary>
    public bool SkipDrawing { get; init; }

    /// <summary>Whether a reported fault makes the next step throw; on by default, as a fault in a test is a failure.</summary>
    public bool FailOnFaults { get; init; } = true;

    /// <summary>The nickname that the driver registers when the game asks for one at its first start, so that runs reach
    /// the title; null leaves the entry to the caller. The rankings and the friend screens show it as the player's name, so
    /// the default is a name a player could have chosen, never a job's.</summary>
    public string? Nickname { get; init; } = "Brinehart";

    /// <summary>A game server to use, as the executable's --server option names one; null runs the stand-in inside the
    /// process.</summary>
    public Uri? Server { get; init; }

    /// <summary>The clock of the stand-in server; the real one unless set. A run that moves the game's clock gives the
    /// server the same one, so that the game's corrections from the server's time keep the waits it jumped over.</summary>
    public TimeProvider? ServerClock { get; init; }

    /// <summary>A developer run, as the executable's --debug option makes one.</summary>
    public bool Debug { get; init; }
}
