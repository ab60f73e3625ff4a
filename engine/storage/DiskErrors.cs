namespace Tidewake.Engine.Storage;

/// <summary>Tells from a failed read or write why the system refused it, by the error number it carries (here or in an
/// error it wraps): no room left, or no right to write.</summary>
public static class DiskErrors
{
    // No room left: the disk is full, or the user's quota is used up (Linux, macOS, Windows).
    private static readonly int[] FullErrors = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    // No right to write: refused access, a read-only file system (Linux, macOS, Windows).
    private static readonly int[] DeniedErrors = [13, 30, unchecked((int)0x80070005), unchecked((int)0x80070013)];

    /// <summary>True when the failure, or one it wraps, is a disk with no room left.</summary>
    public static bool IsFull(Exception error) => Chain(error).Any(e => FullErrors.Contains(e.HResult));

    /// <summary>True when the failure, or one it wraps, is a place that may not be written.</summary>
    public static bool IsDenied(Exception error) =>
        Chain(error).Any(e => e is UnauthorizedAccessException || DeniedErrors.Contains(e.HResult));

    private static IEnumerable<Exception> Chain(Exception error)
    {
        for (Exception? e = error; e != null; e = e.InnerException) yield return e;
    }
}
