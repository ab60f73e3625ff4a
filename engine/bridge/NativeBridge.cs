namespace Tidewake.Engine.Bridge;

/// <summary>The registry of native classes by name: the desktop registers a handler per class name, the framework finds
/// classes and calls them by method name.</summary>
public static class NativeBridge
{
    /// <summary>Registers the handler of a class name, replacing an earlier one.</summary>
    public static void Register(string className, INativeClass handler) => throw new NotImplementedException();

    /// <summary>Removes every handler.</summary>
    public static void Clear() => throw new NotImplementedException();

    /// <summary>True when a class name has a handler.</summary>
    public static bool Has(string className) => throw new NotImplementedException();

    /// <summary>The class of that name.</summary>
    /// <exception cref="NativeBridgeException">No handler is registered for the name.</exception>
    public static NativeClass FindClass(string className) => throw new NotImplementedException();
}
