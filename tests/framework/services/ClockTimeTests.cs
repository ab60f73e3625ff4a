/*
 * Checks the game clock against the system time, against times handed to SetTime and against a
 * server's answer, and checks the pauses between updates. The clock is static and shared, so the
 * tests that read or set it hold a ServiceFixture, while the tick test drives a counter of its
 * own. Expected times are ranges because real milliseconds pass while a test runs.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class ClockTimeTests
{
    [Fact]
    public void TheClockIsTheSystemTimeUntilSetThenRunsFromTheServerTime()
    {
        using var fixture = new ServiceFixture(init: false);
        Assert.InRange(ClockTime.GetTime() - JSystem.CurrentTimeMillis(), -50, 50);

        ClockTime.SetTime(1_000_000, ClockTime.DEFAULT_PRECISION);
        // The lower bound of 1,000,050 needs this pause: a clock that stood still at 1,000,000
        // would fail.
        Thread.Sleep(120);
        long first = ClockTime.GetTime();
        ClockTime.SetTime(5_000_000, ClockTime.DEFAULT_PRECISION);

        Assert.InRange(first, 1_000_050, 1_001_000);
        Assert.InRange(ClockTime.GetTime(), 5_000_000, 5_000_500);
    }

    [Theory]
    [InlineData(5000, 1000)]
    [InlineData(300, 300)]
    [InlineData(-3_600_000, 0)]
    public void ATickAddsTheGapUpToOneSecondAndNeverGoesBack(long gap, long added)
    {
        var counter = new ClockTime.ClockTimeCounter();
        counter.SetTime(1_000, 60_000);
        long start = JSystem.CurrentTimeMillis();
        // Tick is given an invented system time, so no test has to wait: a gap of 5000 must move
        // Now from 1,000 to about 2,000.
        counter.Tick(start + gap);
        counter.stop_ = true;

        Assert.InRange(counter.Now - 1_000, added, added + 100);
    }

    [Fact]
    public void TheUpdatePausesGrowToAMinute()
    {
        Assert.Equal([5000, 15000, 30000, 60000, 60000], Enumerable.Range(0, 5).Select(ClockTime.UpdateWait));
    }

    [Fact]
    public void AnUpdateRunsOnlyWhileTheCounterKeepsTheTimeAndStopsAtA404()
    {
        using var fixture = new ServiceFixture();
        ClockTime.UpdateServerTime();
        Assert.False(ClockTime.IsUpdating);

        fixture.Server.Handler = _ => LoopbackServer.NotFound;
        ClockTime.SetTime(1_000, ClockTime.DEFAULT_PRECISION);
        ClockTime.UpdateServerTime();
        ClockTime.UpdateServerTime();
        // Polls for at most three seconds, 300 times 10 ms, so a stuck update fails the test below
        // instead of hanging it.
        for (int i = 0; i < 300 && ClockTime.IsUpdating; i++) Thread.Sleep(10);

        Assert.False(ClockTime.IsUpdating);
        Assert.Single(fixture.Server.RequestsTo("time.php"));
    }

    [Fact]
    public void TheTimeScriptSetsTheClock()
    {
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = _ => LoopbackServer.Ok("1234567890000");

        fixture.Service.ConnectTime();

        Assert.InRange(ClockTime.GetTime() - 1234567890000, 0, 1000);
    }
}
