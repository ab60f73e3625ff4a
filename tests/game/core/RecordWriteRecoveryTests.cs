using Tidewake.Engine;
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class RecordWriteRecoveryTests : IDisposable
{
    /// <summary>A pending write that goes through once it has been retried a number of times.</summary>
    sealed class StubbornWrite(int failures) : DataOutputStream
    {
        public int Retries;

        public override void Flush()
        {
            Retries++;
            if (Retries <= failures) throw new IOException("storage full");
        }
    }

    readonly SaveStoreFixture store_ = new();
    readonly List<string> reloads_ = [];

    public RecordWriteRecoveryTests()
    {
        Faults.Reported += Record;
        AppData state = store_.State;
        state.resCom_ = Pack();
        state.resGame_ = Pack();
        state.resDeckBase_ = Pack();
        state.resWharfChip_ = Pack();
    }

    public void Dispose()
    {
        Faults.Reported -= Record;
        store_.Dispose();
    }

    // Reloading reads the packaged resource records, which a test does not have: each reload shows as a fault.
    void Record(Fault fault) => reloads_.Add(fault.Detail);

    static ResourceManager Pack() => new(null, null, null, null, null, null, null);

    [Fact]
    public void AWriteThatGoesThroughAfterTheSecondPackReloadsThoseTwo()
    {
        var write = new StubbornWrite(1);
        Assert.True(new RecordStoreResume().OnWriteRecordError(write, new IOException("storage full")));
        Assert.Equal(2, write.Retries);
        Assert.Equal(2, reloads_.Count);
        Assert.All(reloads_, detail => Assert.Contains("RecordStoreResume.Reload", detail, StringComparison.Ordinal));
    }

    [Fact]
    public void AWriteThatNeverGoesThroughTriesEveryPackAndReloadsThem()
    {
        var write = new StubbornWrite(int.MaxValue);
        Assert.False(new RecordStoreResume().OnWriteRecordError(write, new IOException("storage full")));
        // Only the packs that are loaded are freed and retried.
        Assert.Equal(4, write.Retries);
        Assert.Equal(4, reloads_.Count);
    }
}
