namespace Tidewake.Tools.Playthrough;

/// <summary>A screen the play cannot leave or a goal it cannot reach.</summary>
internal sealed class DeadEndException(string message) : Exception(message);
