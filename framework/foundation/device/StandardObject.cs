using Tidewake.Engine.Bridge;

namespace java.native;

/// <summary>An object of a platform class answered by the standard library: its methods by name.</summary>
sealed class StandardObject(IReadOnlyDictionary<string, Func<object?>> methods) : INativeObject
{
    public object? Call(string method, object?[] args) =>
        methods.TryGetValue(method, out var call) ? call() : throw new MissingMethodException(method);
}
