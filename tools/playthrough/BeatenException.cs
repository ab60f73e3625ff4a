namespace Tidewake.Tools.Playthrough;

/// <summary>A fight that the crew lost and retreated from: a dead end unless play can make the crew stronger.</summary>
internal sealed class BeatenException(string message) : Exception(message);
