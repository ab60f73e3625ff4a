using Tidewake.Engine.Bridge;

namespace Tidewake.Desktop.Plugin;

/// <summary>A native class answered from tables of static methods and fields by name.</summary>
public class NativeClassTable : INativeClass
{
    private readonly Dictionary<string, Func<object?[], object?>> methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> fields = new(StringComparer.Ordinal);
    private Func<object?[], INativeObject>? constructor;

    /// <summary>The class name, for messages.</summary>
    public string Name { get; }

    public NativeClassTable(string name) => Name = name;

    /// <summary>Adds a static method.</summary>
    public NativeClassTable Method(string name, Func<object?[], object?> body)
    {
        methods[name] = body;
        return this;
    }

    /// <summary>Adds a static method that answers nothing.</summary>
    public NativeClassTable Action(string name, Action<object?[]> body) => Method(name, args =>
    {
        body(args);
        return null;
    });

    /// <summary>Adds a static field.</summary>
    public NativeClassTable Field(string name, object? value)
    {
        fields[name] = value;
        return this;
    }

    /// <summary>Sets how objects of the class are made.</summary>
    public NativeClassTable Constructor(Func<object?[], INativeObject> body)
    {
        constructor = body;
        return this;
    }

    /// <summary>The names of the static methods.</summary>
    public IEnumerable<string> MethodNames => methods.Keys;

    public object? CallStatic(string method, object?[] args) =>
        methods.TryGetValue(method, out var body) ? body(args) : throw new MissingMethodException(Name, method);

    public object? GetStatic(string field) =>
        fields.TryGetValue(field, out object? value) ? value : throw new MissingFieldException(Name, field);

    public INativeObject Construct(object?[] args) =>
        constructor != null ? constructor(args) : throw new MissingMethodException(Name, ".ctor");
}
