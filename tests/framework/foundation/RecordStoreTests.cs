using Xunit;

namespace Tidewake.Tests.Foundation;

[Collection(GlobalScrambleKey.Name)]
public sealed class RecordStoreTests : IDisposable
{
    static readonly byte[] TestKey = [0x5A, 0x13, 0xC7, 0x88, 0x01];

    readonly TempFolder temp_ = new();

    public RecordStoreTests()
    {
        RecordStore.usePreference_ = false;
        RecordStore.storage_ = new Storage(temp_.File("rs"), Storage.MEDIA_RECORDS, true);
        Encrypter.SetEncryptionKey(TestKey);
    }

    public void Dispose()
    {
        RecordStore.storage_ = null;
        Encrypter.SetEncryptionKey([0]);
        temp_.Dispose();
    }

    [Theory]
    [InlineData(0, 5, "0005")]
    [InlineData(1, 24, "1024")]
    [InlineData(0, 1234, "01234")]
    public void RecordKeysPadTheRecordNumber(int rsId, int rcId, string expected)
    {
        Assert.Equal(expected, RecordStore.GetFileName(rsId, rcId));
    }

    [Fact]
    public void ARecordIsItsChecksumAndPayloadScrambled()
    {
        RecordStore.WriteRecord(0, 5, "abc"u8.ToArray());
        byte[] stored = File.ReadAllBytes(temp_.File("rs/0005"));
        byte[] expected = Convert.FromHexString("00000000359A67D0616263");
        for (int i = 0; i < expected.Length; i++) expected[i] ^= TestKey[i % TestKey.Length];
        Assert.Equal(expected, stored);
        Assert.Equal("abc"u8.ToArray(), RecordStore.ReadRecord(0, 5));
        Assert.Equal(11, RecordStore.OpenRecordStore(0).GetRecordSize(5));
    }

    [Fact]
    public void AnyChangedByteFailsTheCheck()
    {
        byte[] payload = [.. Enumerable.Range(0, 40).Select(i => (byte)i)];
        RecordStore.WriteRecord(0, 1, payload);
        string path = temp_.File("rs/0001");
        byte[] stored = File.ReadAllBytes(path);
        for (int i = 0; i < stored.Length; i++)
        {
            byte[] changed = (byte[])stored.Clone();
            changed[i] ^= 0x01;
            File.WriteAllBytes(path, changed);
            Assert.Throws<IllegalFileException>(() => RecordStore.ReadRecord(0, 1));
        }
        File.WriteAllBytes(path, stored);
        Assert.Equal(payload, RecordStore.ReadRecord(0, 1));
    }

    [Fact]
    public void ARecordTooShortForItsChecksumIsAnArgumentError()
    {
        Directory.CreateDirectory(temp_.File("rs"));
        File.WriteAllBytes(temp_.File("rs/0002"), [1, 2, 3]);
        Assert.ThrowsAny<ArgumentException>(() => RecordStore.ReadRecord(0, 2));
    }

    [Fact]
    public void MissingAndAddedRecordsReadEmpty()
    {
        RecordStore store = RecordStore.OpenRecordStore(0);
        Assert.Empty(store.ReadRecord(3)!);
        Assert.Equal(-1, store.GetRecordSize(3));
        Assert.Equal(0, store.GetNumRecords());

        Assert.Equal(0, store.AddRecord(100));
        Assert.Empty(store.ReadRecord(0)!);
        Assert.Equal(0, store.GetRecordSize(0));

        store.WriteRecord(5, [1]);
        Assert.Equal(6, store.AddRecord(0));
        Assert.Equal(7, store.GetNumRecords());
    }

    [Fact]
    public void StoresCountOnlyTheirOwnRecords()
    {
        RecordStore.WriteRecord(1, 9, [1]);
        RecordStore.WriteRecord(0, 1234, [1]);
        Assert.Equal(235, RecordStore.OpenRecordStore(0).GetNumRecords());
        Assert.Equal(10, RecordStore.OpenRecordStore(1).GetNumRecords());
        Assert.Equal(0, RecordStore.OpenRecordStore(2).GetNumRecords());

        File.WriteAllBytes(temp_.File("rs/0abc.bak"), [1]);
        Assert.Throws<FormatException>(() => RecordStore.OpenRecordStore(0).GetNumRecords());
    }

    [Fact]
    public void WritingTakesThePayloadOver()
    {
        byte[]?[] slot = [[4, 5, 6]];
        RecordStore.OpenRecordStore(0).WriteRecord(2, slot);
        Assert.Null(slot[0]);
        Assert.Equal(new byte[] { 4, 5, 6 }, RecordStore.ReadRecord(0, 2));
    }

    [Fact]
    public void AWriteKilledHalfWayLeavesTheOldRecord()
    {
        RecordStore.WriteRecord(0, 0, [1, 2, 3]);
        File.WriteAllBytes(temp_.File("rs/.0000.writing"), [0x00, 0x00]);
        Assert.Equal(new byte[] { 1, 2, 3 }, RecordStore.ReadRecord(0, 0));
        Assert.Equal(1, RecordStore.OpenRecordStore(0).GetNumRecords());

        RecordStore.WriteRecord(0, 0, [9]);
        Assert.Equal(new byte[] { 9 }, RecordStore.ReadRecord(0, 0));
    }

    [Fact]
    public void RemoveAllRecordEmptiesTheFolder()
    {
        RecordStore.WriteRecord(0, 0, [1]);
        RecordStore.WriteRecord(1, 3, [1]);
        RecordStore.OpenRecordStore(0).RemoveAllRecord();
        Assert.Empty(RecordStore.storage_!.GetFiles()!);
    }

    [Fact]
    public void FixedFigures()
    {
        RecordStore store = RecordStore.OpenRecordStore(0);
        Assert.Equal(1048576, store.GetSizeAvailable());
        Assert.Equal(33, store.GetRecordInfoSize());
    }

    [Fact]
    public void StoreOneCanReadPackagedArchives()
    {
        using var assets = new PackagedFolder();
        assets.Write(assets.Name + "-xls.dat", [1, 2, 3]);
        assets.Write(assets.Name + "-map.dat", [4]);
        RecordStore.SetResourceFiles([assets.Name + "-xls", assets.Name + "-map.dat"]);
        try
        {
            RecordStore resources = RecordStore.OpenRecordStore(1);
            Assert.Equal(new byte[] { 1, 2, 3 }, resources.ReadRecord(0));
            Assert.Equal(new byte[] { 4 }, RecordStore.ReadRecord(1, 1));
            Assert.Throws<IndexOutOfRangeException>(() => resources.ReadRecord(2));
            Assert.Equal(-1, resources.AddRecord(0));
            Assert.Equal(0, resources.GetNumRecords());
            Assert.Equal(0, resources.GetRecordSize(0));
            resources.WriteRecord(0, [9]);
            resources.RemoveAllRecord();
            Assert.False(Directory.Exists(temp_.File("rs")));

            // Other stores keep their records.
            RecordStore.WriteRecord(0, 0, [5]);
            Assert.Equal(new byte[] { 5 }, RecordStore.ReadRecord(0, 0));
        }
        finally
        {
            RecordStore.SetResourceFiles(null);
        }
    }

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    public void OnlyTheDeviceBuildKeepsRecordsInPreferences(int appliType, bool editor, bool expected)
    {
        (int savedType, bool savedEditor) = (Config.APPLI_TYPE, Config.LUMO_EDITOR);
        try
        {
            (Config.APPLI_TYPE, Config.LUMO_EDITOR) = (appliType, editor);
            RecordStore.SetPreferenceMode(true);
            Assert.Equal(expected, RecordStore.usePreference_);
            RecordStore.SetPreferenceMode(false);
            Assert.False(RecordStore.usePreference_);
        }
        finally
        {
            (Config.APPLI_TYPE, Config.LUMO_EDITOR) = (savedType, savedEditor);
            RecordStore.usePreference_ = false;
        }
    }
}

