using System.Numerics;

namespace Tidewake.Engine.Input;

/// <summary>One finger on a touch screen in the current frame.</summary>
/// <param name="FingerId">Stays the same from the finger's press to its release.</param>
/// <param name="Position">In screen pixels, y from the bottom.</param>
/// <param name="Delta">Movement since the last frame, in pixels, y upwards.</param>
/// <param name="DeltaTime">Seconds since the finger last changed.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, float DeltaTime);
