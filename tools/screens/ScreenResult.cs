namespace Tidewake.Tools.Screens;

/// <summary>What became of one entry of the screen table.</summary>
/// <param name="Pictures">File names of the pictures drawn, in the folder of the run.</param>
/// <param name="Reasons">Why the screen failed or is not built yet: the faults the game reported while it was up.</param>
internal sealed record ScreenResult(int Index, string Name, ScreenStatus Status, IReadOnlyList<string> Pictures, IReadOnlyList<string> Reasons);
