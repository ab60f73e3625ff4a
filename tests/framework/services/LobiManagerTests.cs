/*
 * Checks the byte record LobiManager builds for sending, and when its service may open at all.
 * TestLobi supplies the score lists, the global flag and the country, so the results don't depend
 * on the device. The record tests read the bytes back in the order they were written, and the last
 * test counts saves on a TestService.
 */
using Tidewake.Tests.Framework.Foundation;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public sealed class LobiManagerTests
{
    [Fact]
    public void TheRankingRecordCarriesTheProductTheNumberAndEveryScoreList()
    {
        using var config = new ConfigState();
        Config.PID = 100;
        // The second score is larger than an int can hold, so it only reads back whole if scores
        // are written as longs. The empty second list must still write its length, 0.
        var lobi = new TestLobi(global: true, country: "US", [[7, 123_456_789_012L], []]);
        byte[] record = lobi.WriteSendData(1, 7);
        var stream = new ByteArrayInputStream(record);
        Assert.Equal(100, StreamUtil.ReadInt(stream));
        Assert.Equal(7L, StreamUtil.ReadLong(stream));
        Assert.Equal(2, StreamUtil.ReadInt(stream));
        Assert.Equal(2, StreamUtil.ReadInt(stream));
        Assert.Equal(7L, StreamUtil.ReadLong(stream));
        Assert.Equal(123_456_789_012L, StreamUtil.ReadLong(stream));
        Assert.Equal(0, StreamUtil.ReadInt(stream));
        // Product 4, number 8, list count 4, first length 4, two longs 16, second length 4: 40
        // bytes, with nothing after them.
        Assert.Equal(4 + 8 + 4 + 4 + 16 + 4, record.Length);
    }

    [Fact]
    public void AChatRecordHoldsOnlyTheProductAndTheNumber()
    {
        var lobi = new TestLobi(global: true, country: "US", [[1, 2]]);
        // Kinds 0 and 2 leave out the score lists even though one is there: 4 bytes of product and
        // 8 of number make 12.
        Assert.Equal(12, lobi.WriteSendData(0, -1).Length);
        Assert.Equal(12, lobi.WriteSendData(2, 5).Length);
    }

    [Theory]
    [InlineData(true, "US", true)]
    [InlineData(false, "JP", true)]
    [InlineData(false, "US", false)]
    [InlineData(false, null, false)]
    public void OutsideItsHomeCountryOnlyAGlobalGameOpensTheService(bool global, string? country, bool enabled) =>
        Assert.Equal(enabled, new TestLobi(global, country, []).IsEnabled());

    [Fact]
    public void ADisabledServiceOpensNothingAndSavesNothing()
    {
        var service = new TestService();
        OrvelBase.SetInstance(service);
        try
        {
            new TestLobi(global: false, country: "FR", []).Open(1, 3);
            Assert.Equal(0, service.Saves);
        }
        finally
        {
            OrvelBase.ResetInstance();
        }
    }

    private sealed class TestLobi : LobiManager
    {
        private readonly bool global;
        private readonly long[][] scores;

        public TestLobi(bool global, string? country, long[][] scores)
        {
            this.global = global;
            this.scores = scores;
            country_ = country;
        }

        public override long[][] GetScoreList() => scores;

        public override bool IsGlobal() => global;
    }
}
