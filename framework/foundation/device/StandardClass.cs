using Tidewake.Engine.Bridge;

namespace java.native;

/// <summary>A platform class answered by the standard library: its static methods by name.</summary>
sealed class StandardClass(IReadOnlyDictionary<string, Func<object?[], object?>> statics) : INativeClass
{
    public object? CallStatic(string method, object?[] args) =>
        statics.TryGetValue(method, out var call) ? call(args) : throw new MissingMethodException(method);

    public object? GetStatic(string field) => throw new MissingFieldException(field);

    public INativeObject Construct(object?[] args) => throw new MissingMethodException(".ctor");
}
