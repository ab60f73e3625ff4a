namespace Tidewake.Engine.Graphics;

/// <summary>Shader text that the reader does not know: the line and what was wrong with it.</summary>
public sealed class ShaderTextException : FormatException
{
    public ShaderTextException(int line, string problem) : base("Shader text, line " + line + ": " + problem + ".")
    {
        Line = line;
    }

    /// <summary>The line of the text, counted from 1.</summary>
    public int Line { get; }
}
