using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

[Collection(GlobalState.NAME)]
public class JSystemTests
{
    [Fact]
    public void TheClockCountsWholeMillisecondsSinceTheEpochAndCanBeSet()
    {
        TimeProvider saved = JSystem.Clock;
        try
        {
            // A tick is 100 ns, so 5000 ticks are half a millisecond and count as 0. Below,
            // 123,459,999 ticks are 12,345.9999 ms and give 12,345: the fraction is cut, not
            // rounded.
            JSystem.Clock = new FixedClock(DateTimeOffset.UnixEpoch.AddTicks(5000));
            Assert.Equal(0, JSystem.CurrentTimeMillis());
            JSystem.Clock = new FixedClock(DateTimeOffset.UnixEpoch.AddTicks(123_459_999));
            Assert.Equal(12_345, JSystem.CurrentTimeMillis());

            // An unseeded generator draws from the clock, so a set clock repeats its draws.
            Assert.Equal(new JRandom().NextInt(), new JRandom().NextInt());
        }
        finally
        {
            JSystem.Clock = saved;
        }
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // Proves that the real clock is back; the margin of a second allows for the time between
        // the two readings.
        Assert.InRange(JSystem.CurrentTimeMillis(), now - 1000, now + 1000);
    }

    [Fact]
    public void ArraycopyCopiesOverlappingRangesAsThroughABuffer()
    {
        int[] data = [1, 2, 3, 4, 5];
        // Copying forwards one element at a time would overwrite the source before reading it and
        // give five ones.
        JSystem.Arraycopy(data, 0, data, 1, 4);
        Assert.Equal(new[] { 1, 1, 2, 3, 4 }, data);
    }

    [Fact]
    public void ArraycopyRefusesBadArgumentsAndCopiesNothing()
    {
        int[] dst = [0, 0];
        // A string is refused by type because it is not an array, before its range matters.
        Assert.Throws<InvalidCastException>(() => JSystem.Arraycopy("ab", 0, dst, 0, 1));
        Assert.Throws<ArgumentNullException>(() => JSystem.Arraycopy(null!, 0, dst, 0, 1));
        Assert.ThrowsAny<ArgumentException>(() => JSystem.Arraycopy(new[] { 1 }, -1, dst, 0, 1));
        Assert.ThrowsAny<ArgumentException>(() => JSystem.Arraycopy(new[] { 1, 2, 3 }, 0, dst, 0, 3));
        Assert.Throws<ArrayTypeMismatchException>(() => JSystem.Arraycopy(new[] { "a" }, 0, dst, 0, 1));
        // None of the refused calls may have written part of its data.
        Assert.Equal(new[] { 0, 0 }, dst);
    }

    [Fact]
    public void OnlyThePlatformKeysHaveAProperty()
    {
        Assert.False(string.IsNullOrEmpty(JSystem.GetProperty("Platform")));
        Assert.Equal(JSystem.GetProperty("Platform"), JSystem.GetProperty("microedition.platform"));
        // Property names are case-sensitive, and an unknown one gives null instead of throwing.
        Assert.Null(JSystem.GetProperty("platform"));
        Assert.Null(JSystem.GetProperty("user.name"));
    }

    [Fact]
    public void SeedsCountByTheirLow32Bits()
    {
        var a = new JRandom(42);
        // Adding 2^32 leaves the low 32 bits at 42, so both generators give the same numbers.
        var b = new JRandom(42 + (1L << 32));
        Assert.Equal(Draws(a), Draws(b));

        // Generator a has already been drawn from, so this shows that SetSeed restarts the
        // sequence completely.
        a.SetSeed(7);
        var c = new JRandom(7);
        Assert.Equal(Draws(a), Draws(c));
        // Without a bound the draws are never negative, unlike those of Java's own nextInt.
        Assert.All(Draws(new JRandom(1)), d => Assert.InRange(d, 0, int.MaxValue - 1));
        var one = new JRandom(9);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(0, one.NextInt(1)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(one.NextInt(6), 0, 5));
    }

    [Fact]
    public void MathKeepsThePlatformsEdgeResults()
    {
        // The positive value doesn't fit the type, so the input comes back unchanged, where .NET's
        // Math.Abs would throw.
        Assert.Equal(int.MinValue, JMath.Abs(int.MinValue));
        Assert.Equal(long.MinValue, JMath.Abs(long.MinValue));
        Assert.Equal(5, JMath.Abs(-5));
        Assert.Equal(2.5f, JMath.Abs(-2.5f));
        Assert.Equal(3.141592653589793, JMath.ToRadians(180));
        Assert.Equal(3.0, JMath.Sqrt(9));
        Assert.Equal(1.0, JMath.Sin(Math.PI / 2));
    }

    private static int[] Draws(JRandom random) => Enumerable.Range(0, 20).Select(_ => random.NextInt()).ToArray();

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
