namespace Tidewake.Engine.Window;

/// <summary>The engine could not start: no display, no OpenGL 3.3, or a second engine in the process.</summary>
public sealed class EngineStartException(string message) : Exception(message);
