/*
 * Lets code that catches EndOfStreamException or IOException handle this error too.
 */
namespace java.io;

/// <summary>The end-of-stream error.</summary>
public class EOFException : EndOfStreamException
{
    public EOFException()
    {
    }

    public EOFException(string? message)
        : base(message)
    {
    }
}
