/*
 * Unpacks the boxed arguments of a bridge call; each typed reader goes through At, which checks
 * position and type, and Text and Bytes turn null into an empty value.
 */
using Tidewake.Engine.Bridge;

namespace Tidewake.Desktop.Plugin;

/// <summary>Reads the boxed arguments of a bridge call by position and type.</summary>
internal static class Args
{
    public static string Text(object?[] args, int i) => At<string?>(args, i) ?? "";

    public static string? TextOrNull(object?[] args, int i) => At<string?>(args, i);

    /// <summary>
    /// Converts rather than casts, so a boxed long 5 gives 5; null gives 0, and a number outside
    /// int's range throws OverflowException.
    /// </summary>
    public static int Int(object?[] args, int i) => Convert.ToInt32(At<object>(args, i), System.Globalization.CultureInfo.InvariantCulture);

    public static long Long(object?[] args, int i) => Convert.ToInt64(At<object>(args, i), System.Globalization.CultureInfo.InvariantCulture);

    public static byte[] Bytes(object?[] args, int i) => At<byte[]?>(args, i) ?? [];

    public static T At<T>(object?[] args, int i)
    {
        if (i >= args.Length) throw new NativeBridgeException($"Argument {i} is missing.");
        object? value = args[i];
        if (value is NativeObject handle && typeof(INativeObject).IsAssignableFrom(typeof(T))) value = handle.Target;
        if (value is T typed) return typed;
        // Null passes where T can hold it; for At<int> the default is 0, so null throws.
        if (value == null && default(T) == null) return default!;
        throw new NativeBridgeException($"Argument {i} is {value?.GetType().Name ?? "null"}, not {typeof(T).Name}.");
    }
}
