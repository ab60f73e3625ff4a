namespace Tidewake.Desktop.Driving;

/// <summary>A clock that stands still between frames and moves one frame's length at each driven frame, starting from
/// the real time at which it was made: the game's waits, reveals and counted seconds then pass with the frames, the same
/// on a loaded machine as on a quiet one.</summary>
public sealed class FrameClock : TimeProvider
{
    private long millis = System.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The length of one frame at the game's own rate.</summary>
    public const int FrameMillis = 1000 / 20;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(Interlocked.Read(ref millis));

    /// <summary>Moves the clock on by one frame.</summary>
    public void Frame() => Interlocked.Add(ref millis, FrameMillis);
}
