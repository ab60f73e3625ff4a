namespace Tidewake.Tests.Server;

/// <summary>A clock that says what it is told.</summary>
public sealed class SetClock : TimeProvider
{
    public DateTimeOffset Now { get; set; }

    public override DateTimeOffset GetUtcNow() => Now;
}
