using orvel.common.cfg;

namespace orvel.lumo.io;

/// <summary>Numbered records in numbered stores, each kept as a checksum and its payload, scrambled as a whole, in a file of
/// the record folder or an entry of the device's preference store. Store 1 can read packaged archives instead.</summary>
public class RecordStore
{
    internal static Storage? storage_;
    internal static bool usePreference_;
    static string[]? resourceFiles_;
#pragma warning disable IDE0052
    static RecordStoreListener? listener_;
#pragma warning restore IDE0052

    readonly int rsId_;

    public RecordStore(int rsId)
    {
        rsId_ = rsId;
    }

    public static void SetPreferenceMode(bool use) => throw new NotImplementedException();

    public static bool Setup() => throw new NotImplementedException();

    public static bool CreateRecordStore() => Setup();

    public static void SetResourceFiles(string[]? files) => resourceFiles_ = files;

    public static void SetListener(RecordStoreListener? listener) => listener_ = listener;

    public static RecordStore OpenRecordStore(int rsId) => new(rsId);

    public static void WriteRecord(int rsId, int rcId, byte[] data) => OpenRecordStore(rsId).WriteRecord(rcId, data);

    public static byte[]? ReadRecord(int rsId, int rcId) => OpenRecordStore(rsId).ReadRecord(rcId);

    public static string GetFileName(int rsId, int rcId) => throw new NotImplementedException();

    public void CloseRecordStore()
    {
    }

    public int AddRecord(int size) => throw new NotImplementedException();

    public int GetNumRecords() => throw new NotImplementedException();

    public void WriteRecord(int rcId, byte[] data) => WriteRecord(rcId, new byte[]?[] { data });

    public void WriteRecord(int rcId, byte[]?[] data) => throw new NotImplementedException();

    public byte[]? ReadRecord(int rcId) => throw new NotImplementedException();

    public int GetRecordSize(int rcId) => throw new NotImplementedException();

    public void RemoveAllRecord() => throw new NotImplementedException();

    public int GetSizeAvailable() => 1048576;

    public int GetRecordInfoSize() => 33;
}
