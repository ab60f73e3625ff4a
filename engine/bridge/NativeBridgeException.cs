namespace Tidewake.Engine.Bridge;

/// <summary>A bridge call that cannot be made: an unknown class, a disposed handle or an answer of the wrong type.</summary>
public sealed class NativeBridgeException(string message) : Exception(message);
