namespace Tidewake.Tools.Playthrough;

/// <summary>The game's clock in a playthrough, with the waits that the play has jumped over added. Up to the title it is
/// the real clock, or the real clock moved to the start asked for, as the start-up's loading waits out real time; from
/// the title on it moves one frame's length with each frame played and stands still between them, from the start asked
/// for or else the real time then, so that the play comes out the same however loaded the machine is.</summary>
internal sealed class JumpClock(DateTimeOffset? start = null) : TimeProvider
{
    const long Unpaced = long.MinValue;
    long paced_ = Unpaced;
    readonly TimeSpan shift_ = start is { } at ? at - System.GetUtcNow() : TimeSpan.Zero;

    public TimeSpan Offset { get; set; }

    /// <summary>The paced reading without the jumps, in Unix milliseconds; null while the clock follows the real one.</summary>
    public long? Paced => Interlocked.Read(ref paced_) is long ms && ms != Unpaced ? ms : null;

    /// <summary>From now on the clock moves with the frames, from <paramref name="from"/> (a reading that an earlier
    /// process of the play stored), or from the start asked for, or from the real time now.</summary>
    public void Pace(long? from) =>
        Interlocked.CompareExchange(ref paced_, from ?? start?.ToUnixTimeMilliseconds() ?? System.GetUtcNow().ToUnixTimeMilliseconds(), Unpaced);

    /// <summary>One frame played.</summary>
    public void Frame()
    {
        if (Interlocked.Read(ref paced_) != Unpaced) Interlocked.Add(ref paced_, Tidewake.Desktop.Driving.FrameClock.FrameMillis);
    }

    public override DateTimeOffset GetUtcNow() =>
        (Paced is long ms ? DateTimeOffset.FromUnixTimeMilliseconds(ms) : System.GetUtcNow() + shift_) + Offset;
}
