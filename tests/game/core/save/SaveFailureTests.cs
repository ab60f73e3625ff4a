/*
 * Checks that SaveFailure.Reason turns one real full-disk error and three constructed ones into
 * the game's own sentences, with no folder path in them. The real error needs /dev/full, so the
 * test returns early on systems other than Linux.
 */
using Tidewake.Engine.Storage;
using Xunit;

namespace Tidewake.Tests.Game.Core.Save;

/// <summary>A failed save is told in the game's words, whatever folder of the machine the system's error names.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-save-failure-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The failure a save meets when its file's temporary name leads to the always-full device.</summary>
    private Exception FullDiskWrite()
    {
        var files = new PreferenceFiles(folder);
        // This write goes through before the link exists, so the folder is there to hold the link
        // and only the second write fails.
        files.Write("0000", [1]);
        File.CreateSymbolicLink(Path.Combine(folder, PreferenceFiles.FileNameOf("0000")) + ".tmp", "/dev/full");
        return Assert.ThrowsAny<IOException>(() => files.Write("0000", [2]));
    }

    [Fact]
    public void AFailedSaveSaysWhyInTheGamesWordsAndNamesNoFolder()
    {
        if (!OperatingSystem.IsLinux()) return;
        (Exception Failure, string Reason)[] cases =
        [
            (FullDiskWrite(), "ディスクに空きがありません。"),
            (new UnauthorizedAccessException($"Access to the path '{folder}/0000.pref.tmp' is denied."), "保存先に書き込めません。"),
            (new IOException($"The setting \"0000\" could not be saved in {folder}", new IOException("Read-only file system", 30)), "保存先に書き込めません。"),
            (new IOException($"Input/output error : '{folder}/0000.pref.tmp'", 5), "データを書き込めませんでした。"),
        ];
        foreach ((Exception failure, string reason) in cases)
        {
            // Shows that the folder really is in the system's message; without this, its absence
            // from the told text would prove nothing.
            Assert.Contains(folder, failure.Message, StringComparison.Ordinal);
            string told = SaveFailure.Reason(failure);
            // The expected sentence goes through LT as well, so the comparison is not tied to the
            // raw text.
            Assert.Equal(MyFormBase.LT(reason), told);
            Assert.DoesNotContain(folder, told, StringComparison.Ordinal);
        }
    }
}
