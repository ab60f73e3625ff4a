namespace Tidewake.Tools.Playthrough;

/// <summary>The milestone the play was asked to stop after has been reached.</summary>
internal sealed class ReachedException() : Exception("the milestone asked for is reached");
