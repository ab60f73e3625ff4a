using Xunit;

namespace Tidewake.Tests.Foundation;

public class StorageTests
{
    [Fact]
    public void FilesAreWrittenWholeAndReadBack()
    {
        using var temp = new TempFolder();
        var storage = new Storage(temp.Path, Storage.MEDIA_FILES, false);
        storage.Write("saves/slot.bin", [1, 2, 3]);
        storage.Write("saves/slot.bin", [4, 5]);
        storage.Write("empty.bin", null);

        Assert.Equal(new byte[] { 4, 5 }, storage.Read("saves/slot.bin"));
        Assert.Equal(2, storage.GetSize("saves/slot.bin"));
        Assert.Empty(storage.Read("empty.bin")!);
        Assert.Null(storage.Read("missing.bin"));
        Assert.Equal(-1, storage.GetSize("missing.bin"));
        Assert.Equal(["empty.bin", "saves/slot.bin"], storage.GetFiles()!.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void NamesPassTheExtensionMapping()
    {
        using var temp = new TempFolder();
        var storage = new Storage(temp.Path, Storage.MEDIA_FILES, false);
        storage.Write("flag.gif", [9]);
        Assert.True(File.Exists(temp.File("flag.png")));
        Assert.Equal(new byte[] { 9 }, storage.Read("flag.gif"));
    }

    [Fact]
    public void FolderNamesCreateTestAndDeleteFolders()
    {
        using var temp = new TempFolder();
        string root = temp.File("media");
        var storage = new Storage(root, Storage.MEDIA_FILES, false);
        Assert.False(storage.Exists(""));
        Assert.Empty(storage.GetFiles()!);

        storage.Write("pics/", [1]);
        Assert.True(storage.Exists(""));
        Assert.True(storage.Exists("pics/"));
        Assert.Empty(storage.GetFiles()!);

        storage.Write("pics/a.png", [1]);
        storage.Write("pics/deep/b.png", [2]);
        storage.Delete("pics/");
        Assert.False(Directory.Exists(Path.Combine(root, "pics")));
        storage.Delete("pics/");
        storage.Delete("nothing.bin");
    }

    [Fact]
    public void AWriteThatStopsHalfWayLeavesTheOldFile()
    {
        using var temp = new TempFolder();
        var storage = new Storage(temp.Path, Storage.MEDIA_RECORDS, true);
        storage.Write("0005", [1, 2, 3]);

        // What a process killed while writing leaves behind: a partial temporary file beside the record.
        File.WriteAllBytes(temp.File(".0005.writing"), [0xEE]);
        Assert.Equal(new byte[] { 1, 2, 3 }, storage.Read("0005"));
        Assert.Equal(["0005"], storage.GetFiles()!);

        storage.Write("0005", [7]);
        Assert.Equal(new byte[] { 7 }, storage.Read("0005"));
        Assert.False(File.Exists(temp.File(".0005.writing")));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndLeavesNoTemporary()
    {
        using var temp = new TempFolder();
        var storage = new Storage(temp.Path, Storage.MEDIA_FILES, false);
        // A folder stands where the file should go, so the final rename fails.
        Directory.CreateDirectory(temp.File("blocked/inner"));
        Assert.ThrowsAny<IOException>(() => storage.Write("blocked", [1]));
        Assert.True(Directory.Exists(temp.File("blocked/inner")));
        Assert.Empty(Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedAsAStorageRefusal()
    {
        using var temp = new TempFolder();
        string folder = UnwritableFolder(temp);
        var storage = new Storage(folder, Storage.MEDIA_RECORDS, true);

        var refused = Assert.Throws<NotPermitException>(() => storage.Write("0000", [1]));
        Assert.IsType<UnauthorizedAccessException>(refused.InnerException);
        Assert.Contains(folder.TrimEnd('/'), refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APathThroughAFileGivesAnErrorNamingIt()
    {
        using var temp = new TempFolder();
        File.WriteAllBytes(temp.File("plain"), [1]);
        var storage = new Storage(temp.File("plain"), Storage.MEDIA_RECORDS, true);
        var error = Assert.ThrowsAny<IOException>(() => storage.Write("0000", [1]));
        Assert.Contains("plain", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheInMemoryStoreKeepsOneEntryPerName()
    {
        var heap = new Storage(null, Storage.MEDIA_HEAP, false);
        string first = "heap-" + Guid.NewGuid(), second = "heap-" + Guid.NewGuid();
        byte[] newer = [3];
        heap.Write(first, [1]);
        heap.Write(second, [2]);
        heap.Write(first, newer);

        Assert.Same(newer, heap.Read(first));
        string[] names = heap.GetFiles()!;
        Assert.Single(names, name => name == first);
        Assert.True(Array.IndexOf(names, first) < Array.IndexOf(names, second));
        Assert.Equal(1, heap.GetSize(first));

        heap.Delete(first);
        Assert.False(heap.Exists(first));
        Assert.Null(heap.Read(first));
        Assert.Equal(-1, heap.GetSize(first));
        Assert.Equal(-1, new Storage(null, Storage.MEDIA_FILES, false)._SearchHeapFile(second));
    }

    [Fact]
    public void OpenKnowsFourMedia()
    {
        Assert.Null(Storage.Open(0, false));
        Assert.Null(Storage.Open(5, false));
        Assert.Null(Storage.Open(Storage.MEDIA_ASSETS, false)!.GetFiles());
    }

    // A place where even an administrator cannot create files.
    static string UnwritableFolder(TempFolder temp)
    {
        if (OperatingSystem.IsLinux() && Environment.UserName == "root") return "/sys/tidewake-" + Guid.NewGuid().ToString("N");
        string folder = temp.File("locked");
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return folder + "/rs";
    }
}
