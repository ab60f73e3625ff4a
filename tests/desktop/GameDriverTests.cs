/*
 * Checks how GameDriver reports faults and what it does with its data folder, by stepping a
 * behaviour that throws in one known frame. By default a fault makes the step throw; with
 * FailOnFaults off it is only collected.
 */
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Window;
using Xunit;
using Faults = Tidewake.Engine.Faults;

namespace Tidewake.Tests.Desktop;

public sealed class GameDriverTests
{
    /// <summary>
    /// Throws in frame 2 alone, so the steps before and after it show that a fault belongs to one
    /// step.
    /// </summary>
    private sealed class Failing : EngineBehaviour
    {
        public override void EngineUpdate()
        {
            if (Tidewake.Engine.Window.Engine.FrameCount == 2) throw new InvalidOperationException("broken art");
        }
    }

    [Fact]
    public void AFaultFailsTheStepThatSawItAndTheTemporaryDataFolderGoesWithTheDriver()
    {
        string folder;
        using (var driver = GameDriver.Start(new Failing()))
        {
            folder = driver.DataFolder;
            Assert.True(Directory.Exists(folder));
            Assert.True(driver.Step());
            DriverFaultException failed = Assert.Throws<DriverFaultException>(() => driver.Step());
            Assert.Contains("broken art", Assert.Single(failed.Faults).Detail, StringComparison.Ordinal);
            // The fault was handed over by the failed step and is not raised again.
            Assert.True(driver.Step());
            // Reported between two steps, so the next step is the one that fails.
            Faults.MissingAsset("img/none.png");
            Assert.Throws<DriverFaultException>(() => driver.Step());
        }
        Assert.False(Directory.Exists(folder));
        Assert.Null(EngineSession.Current);
    }

    [Fact]
    public void AGivenDataFolderIsKeptAndFaultsCanBeCollectedInstead()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-kept-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var driver = GameDriver.Start(new Failing(), new DriverOptions { DataFolder = folder, FailOnFaults = false }))
            {
                // Three steps pass frame 2 without an exception, leaving one fault in the list.
                driver.Step(3);
                Assert.Single(driver.Faults);
            }
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // The driver leaves a folder it was given, so the test removes it.
            Directory.Delete(folder, recursive: true);
        }
    }
}
