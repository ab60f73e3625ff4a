/*
 * Tries null, a matching type, object wrapping and number conversion in that order, and throws
 * when none fits.
 */
using System.Globalization;

namespace Tidewake.Engine.Bridge;

/// <summary>Turns a boxed answer of a native call into the type the caller asked for.</summary>
internal static class NativeAnswer
{
    public static T Convert<T>(object? answer, string what)
    {
        if (answer == null) return default!;
        if (answer is T same) return same;
        if (typeof(T) == typeof(NativeObject) && answer is INativeObject target) return (T)(object)new NativeObject(target);

        // ChangeType rejects nullable targets, so int? converts as int and the boxed int unboxes
        // to int?.
        Type wanted = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (IsNumberOrBool(wanted) && IsNumberOrBool(answer.GetType()))
        {
            // Halves round to even, so 2.5f asked as int gives 2; 300 asked as byte throws
            // OverflowException.
            return (T)System.Convert.ChangeType(answer, wanted, CultureInfo.InvariantCulture);
        }
        throw new NativeBridgeException($"{what} answered {answer.GetType().Name}, not {typeof(T).Name}.");
    }

    /// <summary>
    /// Unlisted types, such as decimal, pass only when the answer already matches the asked type.
    /// </summary>
    private static bool IsNumberOrBool(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) ||
        type == typeof(short) || type == typeof(byte) || type == typeof(sbyte);
}
