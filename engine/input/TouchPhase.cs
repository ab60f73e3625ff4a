namespace Tidewake.Engine.Input;

/// <summary>Where a finger is in its life.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
