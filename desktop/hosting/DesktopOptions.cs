namespace Tidewake.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataFolder">The data folder: saves, settings, the log.</param>
/// <param name="WindowSize">The window's size in logical pixels, or null for the default.</param>
/// <param name="Server">The game server to use instead of the one inside the process, or null.</param>
/// <param name="Debug">A developer run.</param>
public sealed record DesktopOptions(string DataFolder, (int Width, int Height)? WindowSize, Uri? Server, bool Debug);
