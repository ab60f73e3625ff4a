/*
 * Checks the nesting lock of SaveRecorder and the saves that run under it or are reserved until
 * its release. Recorder replaces the actual writing with notes such as "manual@2", which join the
 * kind of save and the lock's nesting at that moment. Tests that need the started application
 * create it through Run on first use; the ones about the bare lock do without it. A free lock
 * reads as (null, 0), and the tests end by checking that state or an empty list of saves.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

public sealed class SaveRecorderTests : IDisposable
{
    /// <summary>Writes nothing; notes each save with the lock's nesting at that moment.</summary>
    sealed class Recorder : SaveRecorder
    {
        public readonly List<string> Saves = [];
        public bool FailManual;

        public Recorder() : base(false) { }

        public override void OnSaveGame(bool auto)
        {
            Saves.Add((auto ? "auto" : "manual") + "@" + LockState.Count);
            // Thrown after the note is added, so a failed save still shows up in Saves.
            if (FailManual && !auto) throw new IOException("disk full");
        }

        public override void OnSaveSystem() => Saves.Add("system@" + LockState.Count);
    }

    HostRun? run_;

    /// <summary>
    /// Created on first use; log_, app_ and manager_ go through here and so start the application
    /// too.
    /// </summary>
    HostRun Run => run_ ??= new HostRun();
    readonly Recorder recorder_ = new();

    List<string> log_ => Run.Log;

    TestApp app_ => Run.App;

    TestManager manager_ => Run.Manager;

    /// <summary>
    /// Reads the field, not Run, so that disposing does not start an application the test never
    /// needed.
    /// </summary>
    public void Dispose() => run_?.Dispose();

    /// <summary>A save runs on the UI thread of the started application, so a test that saves without a frame starts it
    /// first and does not lean on one that an earlier test left behind.</summary>
    void StartTheHost() => Assert.NotNull(Run.App);

    [HostFact]
    public void ASaveInsideTheFrameNestsInTheFramesLockAndRunsAtOnce()
    {
        var form = new ProbeForm("A", log_);
        int countAfterSave = -1;
        form.OnUpdate = () =>
        {
            recorder_.SaveGame();
            countAfterSave = recorder_.LockState.Count;
            recorder_.SaveSystem();
            return true;
        };
        manager_.Push(form);
        app_.EngineUpdate();
        // The frame holds level 1 and the game save adds its own, giving 2. The system save is
        // noted at 1, so it runs without a level of its own.
        Assert.Equal(["manual@2", "system@1"], recorder_.Saves);
        Assert.Equal(1, countAfterSave);
        Assert.Equal((null, 0), recorder_.LockState);
    }

    /// <summary>
    /// With 0 levels the release meets a free lock, and the count must stay at 0 and not go below
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ReleasingTheLastLevelOrAFreeLockLeavesItFree(int levels)
    {
        for (int i = 0; i < levels; i++) recorder_.Lock();
        recorder_.Unlock(false);
        Assert.Equal((null, 0), recorder_.LockState);
    }

    [HostFact]
    public void ReservedSavesRunAtTheForcedReleaseManualFirstAndAFailureDoesNotStopTheNext()
    {
        StartTheHost();
        recorder_.FailManual = true;
        recorder_.Lock();
        // With false as the second argument the save is only reserved. The automatic one is asked
        // for first and the manual one twice, yet the release runs one of each, manual first.
        recorder_.SaveGame(true, false);
        recorder_.SaveGame(false, false);
        recorder_.SaveGame(false, false);
        Assert.Empty(recorder_.Saves);

        // The manual save throws in here, but the release neither passes the exception on nor
        // skips the automatic save.
        recorder_.Unlock(true);
        Assert.Equal(["manual@1", "auto@1"], recorder_.Saves);
        Assert.Equal((null, 0), recorder_.LockState);

        // A reservation is consumed by the release that ran it.
        recorder_.Saves.Clear();
        recorder_.Lock();
        recorder_.Unlock(true);
        Assert.Empty(recorder_.Saves);
    }

    [HostFact]
    public void AFailingSaveReachesItsCallerWithTheLockReleased()
    {
        StartTheHost();
        recorder_.FailManual = true;
        // Unlike a reserved save, one run directly passes its exception to the caller.
        Assert.Throws<IOException>(recorder_.SaveGame);
        Assert.Equal((null, 0), recorder_.LockState);
    }

    [Fact]
    public void AnotherThreadWaitsForTheLockWhileTheUiThreadHoldsIt()
    {
        recorder_.Lock();
        var taken = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            recorder_.Lock();
            taken.Set();
            recorder_.Unlock();
        });
        worker.Start();
        Assert.False(taken.Wait(100));
        recorder_.Unlock();
        Assert.True(taken.Wait(2000));
        // The worker sets the event while still holding the lock, so its end must be awaited
        // before the lock can be read as free.
        worker.Join();
        Assert.Equal((null, 0), recorder_.LockState);
    }
}
