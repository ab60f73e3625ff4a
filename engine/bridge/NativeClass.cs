namespace Tidewake.Engine.Bridge;

/// <summary>A handle of a native class: calls by method name with boxed arguments and typed answers.</summary>
/// <remarks>Answers convert to the asked type: null gives the type's default; numbers convert between the numeric types
/// and bool invariantly; an <see cref="INativeObject"/> answer asked as <see cref="NativeObject"/> is wrapped; any other
/// mismatch throws <see cref="NativeBridgeException"/>. Errors of the handler reach the caller as they were thrown.</remarks>
public sealed class NativeClass
{
    private readonly INativeClass handler;

    internal NativeClass(string name, INativeClass handler)
    {
        Name = name;
        this.handler = handler;
    }

    /// <summary>The class name.</summary>
    public string Name { get; }

    /// <summary>Calls a static method that answers nothing.</summary>
    public void CallStatic(string method, params object?[] args) => handler.CallStatic(method, args);

    /// <summary>Calls a static method and converts its answer.</summary>
    public T CallStatic<T>(string method, params object?[] args) =>
        NativeAnswer.Convert<T>(handler.CallStatic(method, args), Name + "." + method);

    /// <summary>Reads a static field and converts it.</summary>
    public T GetStatic<T>(string field) => NativeAnswer.Convert<T>(handler.GetStatic(field), Name + "." + field);

    /// <summary>Makes an object of the class.</summary>
    public NativeObject New(params object?[] args) => new(handler.Construct(args));
}
