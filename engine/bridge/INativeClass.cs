namespace Tidewake.Engine.Bridge;

/// <summary>The desktop's answer to one native class name: its static methods, static fields and constructor.</summary>
/// <remarks>Arguments arrive boxed as the caller passed them (int, long, bool, float, string, byte[], int[], long[],
/// string[], or a <see cref="NativeObject"/>); answers are boxed likewise, an <see cref="INativeObject"/> for an object.
/// A member that does not exist throws <see cref="MissingMethodException"/>.</remarks>
public interface INativeClass
{
    /// <summary>Runs a static method.</summary>
    object? CallStatic(string method, object?[] args);

    /// <summary>Reads a static field.</summary>
    object? GetStatic(string field);

    /// <summary>Makes an object of the class.</summary>
    INativeObject Construct(object?[] args);
}
