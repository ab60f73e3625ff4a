namespace Tidewake.Packer;

/// <summary>One failure, with the source file and 1-based line it comes from.</summary>
public sealed class PackException(string file, int line, string message) : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
