namespace Tidewake.Engine.Bridge;

/// <summary>A handle of a native object, owned by the caller until disposed.</summary>
public sealed class NativeObject : IDisposable
{
    internal NativeObject(INativeObject target) => throw new NotImplementedException();

    /// <summary>The desktop's object behind the handle.</summary>
    public INativeObject Target => throw new NotImplementedException();

    /// <summary>Calls a method that answers nothing.</summary>
    public void Call(string method, params object?[] args) => throw new NotImplementedException();

    /// <summary>Calls a method and converts its answer as <see cref="NativeClass"/> does.</summary>
    public T Call<T>(string method, params object?[] args) => throw new NotImplementedException();

    /// <summary>True once disposed.</summary>
    public bool IsDisposed => throw new NotImplementedException();

    /// <summary>Releases the handle; an object that is <see cref="IDisposable"/> is disposed too.</summary>
    public void Dispose() => throw new NotImplementedException();
}
