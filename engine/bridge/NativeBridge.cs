namespace Tidewake.Engine.Bridge;

/// <summary>The registry of native classes by name: the desktop registers a handler per class name, the framework finds
/// classes and calls them by method name.</summary>
public static class NativeBridge
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, INativeClass> handlers = new(StringComparer.Ordinal);

    /// <summary>Registers the handler of a class name, replacing an earlier one.</summary>
    public static void Register(string className, INativeClass handler)
    {
        lock (gate) handlers[className] = handler;
    }

    /// <summary>Removes every handler.</summary>
    public static void Clear()
    {
        lock (gate) handlers.Clear();
    }

    /// <summary>True when a class name has a handler.</summary>
    public static bool Has(string className)
    {
        lock (gate) return handlers.ContainsKey(className);
    }

    /// <summary>The class of that name.</summary>
    /// <exception cref="NativeBridgeException">No handler is registered for the name.</exception>
    public static NativeClass FindClass(string className)
    {
        lock (gate)
        {
            if (handlers.TryGetValue(className, out INativeClass? handler)) return new NativeClass(className, handler);
        }
        throw new NativeBridgeException($"No native class \"{className}\" is registered.");
    }
}
