using Tidewake.Tools.Soak;
using Xunit;

namespace Tidewake.Tests.Tools.Soak;

/// <summary>The mutation soak's time bound: a bent input that ran over it is a fault only when it is slow in itself, run
/// again and set beside the sound input, not when the machine was busy for a moment or slows every input alike.</summary>
public sealed class MutationTimeTests
{
    const long Limit = 50;

    [Theory]
    // A bent input that takes its time on every run, where a sound one is quick.
    [InlineData(300, 300, 0, true)]
    // One slow run, then a quick one: a busy moment.
    [InlineData(1000, 0, 0, false)]
    // Every input slow alike: a busy machine, and the bent input within a few times the sound one.
    [InlineData(150, 150, 100, false)]
    public void ABentInputOverTheLimitIsSlowOnlyWhenItStaysSlowBesideTheSoundInput(long first, int again, int sound, bool slow)
    {
        byte[] soundBytes = [1];
        var target = new MutationTarget("a reader", _ => soundBytes, (_, bytes) =>
        {
            Thread.Sleep(bytes == soundBytes ? sound : again);
            return MutationOutcome.Loaded;
        });

        string? found = Mutations.SlowAgain(target, 0, [2], first, Limit);

        Assert.Equal(slow, found != null);
        if (slow) Assert.StartsWith($"took {first} ms, and ", found, StringComparison.Ordinal);
    }
}
