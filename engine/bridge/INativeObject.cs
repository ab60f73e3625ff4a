namespace Tidewake.Engine.Bridge;

/// <summary>The desktop's answer to one native object: its methods.</summary>
public interface INativeObject
{
    /// <summary>Runs a method of the object; the rules of <see cref="INativeClass"/> apply.</summary>
    object? Call(string method, object?[] args);
}
