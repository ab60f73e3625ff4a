using Tidewake.Engine.Storage;
using Tidewake.Tools.Soak;
using Xunit;

namespace Tidewake.Tests.Tools.Soak;

/// <summary>The soak's full disk: every write of a filled folder fails as a full disk makes it fail, again after each
/// failure, and the stored values stay as they were; once emptied, writes go through.</summary>
public sealed class FullDiskSimulationTests : IDisposable
{
    readonly string folder_ = Directory.CreateTempSubdirectory("tidewake-fulldisk-").FullName;

    public void Dispose() => Directory.Delete(folder_, true);

    [Fact]
    public void WritesFailWithNoRoomLeftAndKeepTheOldValueUntilThereIsRoomAgain()
    {
        // The always-full device is a Linux one; elsewhere the soak says it cannot fill the disk.
        if (!FullDiskSimulation.Available) return;
        var files = new PreferenceFiles(folder_);
        files.Write("0001", [1, 2, 3]);
        files.Write("save", [4]);

        using (FullDiskSimulation full = FullDiskSimulation.Fill(folder_))
        {
            for (int attempt = 0; attempt < 2; attempt++)
            {
                IOException failure = Assert.Throws<IOException>(() => files.Write("0001", [9, 9]));
                Assert.Contains("No space left", failure.Message, StringComparison.OrdinalIgnoreCase);
                Assert.Throws<IOException>(() => files.Write("save", [9]));
                Assert.Equal([1, 2, 3], files.Read("0001"));
                Assert.Equal([4], files.Read("save"));
                // The failed write took its temporary name away; the simulation lays it again.
                full.Rearm();
            }
        }

        files.Write("0001", [7]);
        Assert.Equal([7], files.Read("0001"));
        Assert.Equal(["0001", "save"], files.Keys());
        Assert.Empty(Directory.GetFiles(folder_, "*.tmp"));
    }
}
