using Tidewake.Engine.Bridge;

namespace Tidewake.Desktop.Plugin;

/// <summary>A native object answered from a table of methods by name.</summary>
public class NativeObjectTable : INativeObject
{
    private readonly Dictionary<string, Func<object?[], object?>> methods = new(StringComparer.Ordinal);

    /// <summary>The object's kind, for messages.</summary>
    public string Kind { get; }

    public NativeObjectTable(string kind) => Kind = kind;

    /// <summary>Adds a method.</summary>
    public NativeObjectTable Method(string name, Func<object?[], object?> body)
    {
        methods[name] = body;
        return this;
    }

    public object? Call(string method, object?[] args) =>
        methods.TryGetValue(method, out var body) ? body(args) : throw new MissingMethodException(Kind, method);
}
