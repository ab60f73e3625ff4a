namespace Tidewake.Engine.Bridge;

/// <summary>A handle of a native object, owned by the caller until disposed.</summary>
public sealed class NativeObject : IDisposable
{
    private readonly INativeObject target;
    private bool disposed;

    internal NativeObject(INativeObject target) => this.target = target;

    /// <summary>The desktop's object behind the handle.</summary>
    public INativeObject Target => target;

    /// <summary>Calls a method that answers nothing.</summary>
    public void Call(string method, params object?[] args) => Live().Call(method, args);

    /// <summary>Calls a method and converts its answer as <see cref="NativeClass"/> does.</summary>
    public T Call<T>(string method, params object?[] args) => NativeAnswer.Convert<T>(Live().Call(method, args), method);

    /// <summary>True once disposed.</summary>
    public bool IsDisposed => disposed;

    /// <summary>Releases the handle; an object that is <see cref="IDisposable"/> is disposed too.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        (target as IDisposable)?.Dispose();
    }

    private INativeObject Live() => disposed ? throw new NativeBridgeException("The native object was disposed.") : target;
}
