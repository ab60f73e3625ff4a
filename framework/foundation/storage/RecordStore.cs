using orvel.common.cfg;
using Tidewake.Engine.Storage;

namespace orvel.lumo.io;

/// <summary>Numbered records in numbered stores, each kept as a checksum and its payload, scrambled as a whole, in a file of
/// the record folder or an entry of the device's preference store. Store 1 can read packaged archives instead.</summary>
/// <remarks>A stored record is the CRC64 of the payload as 8 big-endian bytes (the upper four always 0) followed by the
/// payload, all XORed with the global key from the first checksum byte on. Its key, the file name or preference key, is
/// the store number followed by the record number padded to three digits ("0005", "1024", "01234").</remarks>
public class RecordStore
{
    const int RESOURCE_STORE = 1;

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

    /// <summary>Keeps records in the device's preference store; only on the Android build outside the editor.</summary>
    public static void SetPreferenceMode(bool use) => usePreference_ = use && Config.APPLI_TYPE == 2 && !Config.LUMO_EDITOR;

    public static bool Setup()
    {
        storage_ = Storage.Open(Storage.MEDIA_RECORDS, true);
        return true;
    }

    public static bool CreateRecordStore() => Setup();

    /// <summary>Puts store 1 in resource mode: record n reads the packaged archive named by entry n.</summary>
    public static void SetResourceFiles(string[]? files) => resourceFiles_ = files;

    public static void SetListener(RecordStoreListener? listener) => listener_ = listener;

    public static RecordStore OpenRecordStore(int rsId) => new(rsId);

    public static void WriteRecord(int rsId, int rcId, byte[] data) => OpenRecordStore(rsId).WriteRecord(rcId, data);

    public static byte[]? ReadRecord(int rsId, int rcId) => OpenRecordStore(rsId).ReadRecord(rcId);

    public static string GetFileName(int rsId, int rcId) =>
        JString.ValueOf(rsId) + StringUtil.FormatString(JString.ValueOf(rcId), 3, '0');

    bool InResourceMode => rsId_ == RESOURCE_STORE && resourceFiles_ != null;

    public void CloseRecordStore()
    {
    }

    /// <summary>A new empty record numbered after the highest present one; <paramref name="size"/> is not used.</summary>
    public int AddRecord(int size)
    {
        if (InResourceMode) return -1;
        int rcId = GetNumRecords();
        Store(GetFileName(rsId_, rcId), []);
        return rcId;
    }

    /// <summary>The highest record number present plus one (numbers taken modulo 1000), 0 for an empty store.</summary>
    public int GetNumRecords()
    {
        if (InResourceMode) return 0;
        string?[] names = usePreference_ ? OrvelPlugin.GetPreferenceKeys() : storage_!.GetFiles()!;
        char digit = (char)('0' + rsId_);
        int count = 0;
        foreach (string? name in names)
        {
            if (string.IsNullOrEmpty(name) || name[0] != digit) continue;
            int dot = name.LastIndexOf('.');
            int number = JInteger.ParseInt(dot < 0 ? name : name[..dot]) % 1000;
            count = Math.Max(count, number + 1);
        }
        return count;
    }

    public void WriteRecord(int rcId, byte[] data) => WriteRecord(rcId, new byte[]?[] { data });

    /// <summary>Writes the first array of <paramref name="data"/> as the record and clears that slot: the store takes the
    /// array over.</summary>
    public void WriteRecord(int rcId, byte[]?[] data)
    {
        if (InResourceMode) return;
        string key = GetFileName(rsId_, rcId);
        byte[] payload = data[0] ?? throw new ArgumentNullException(nameof(data), "no record payload");
        data[0] = null;

        byte[] stored = [.. EncodeUtil.LongToByteAry(CRC64.GetValue(payload), true), .. payload];
        Encrypter.Encode(stored);
        Store(key, stored);
    }

    /// <summary>The record's payload; an empty array for a missing or empty record, or for a folder, a pipe or a device in
    /// its place. A record that fails its checksum, or is far larger than any record, raises
    /// <see cref="IllegalFileException"/>.</summary>
    public byte[]? ReadRecord(int rcId)
    {
        if (InResourceMode) return Storage.Read(Storage.MEDIA_ASSETS, false, ResourceName(rcId));

        byte[]? stored;
        try
        {
            stored = Fetch(GetFileName(rsId_, rcId));
        }
        catch (InvalidDataException)
        {
            // Far larger than any record: damaged, as a failed checksum is.
            throw new IllegalFileException();
        }
        if (stored == null || stored.Length == 0) return [];

        // The back end may hand out the array it keeps; unscramble a copy.
        byte[] bytes = (byte[])stored.Clone();
        Encrypter.Decode(bytes);
        long checksum = EncodeUtil.ByteAryToLong(bytes, true);
        byte[] payload = bytes[8..];
        if (CRC64.GetValue(payload) != checksum) throw new IllegalFileException();
        return payload;
    }

    /// <summary>The size of the stored bytes, checksum included; -1 when the record is missing.</summary>
    public int GetRecordSize(int rcId)
    {
        if (InResourceMode) return 0;
        string key = GetFileName(rsId_, rcId);
        if (usePreference_) return OrvelPlugin.GetPreference(key)?.Length ?? -1;
        return storage_!.GetSize(key);
    }

    /// <summary>Deletes every record of every store of the back end; the store number is not looked at.</summary>
    public void RemoveAllRecord()
    {
        if (InResourceMode) return;
        if (usePreference_)
        {
            foreach (string? key in OrvelPlugin.GetPreferenceKeys())
            {
                if (key != null) OrvelPlugin.RemovePreference(key);
            }
            return;
        }
        foreach (string name in storage_!.GetFiles()!) storage_.Delete(name);
    }

    /// <summary>The names of everything the record back end and the device's preferences hold now, for
    /// <see cref="RemoveSince"/>.</summary>
    public static HashSet<string> TakeStock()
    {
        var stock = new HashSet<string>(StringComparer.Ordinal);
        foreach (string? key in OrvelPlugin.GetPreferenceKeys())
        {
            if (key != null) stock.Add(PreferenceMark + key);
        }
        if (!usePreference_ && storage_?.GetFiles() is string[] files) stock.UnionWith(files.Select(f => FileMark + f));
        return stock;
    }

    /// <summary>Removes every record and preference stored since <paramref name="stock"/> was taken, and nothing that was
    /// there before: what a start that could not finish had written.</summary>
    public static void RemoveSince(HashSet<string> stock)
    {
        foreach (string name in TakeStock().Except(stock))
        {
            if (name.StartsWith(PreferenceMark, StringComparison.Ordinal)) OrvelPlugin.RemovePreference(name[PreferenceMark.Length..]);
            else storage_!.Delete(name[FileMark.Length..]);
        }
    }

    const string PreferenceMark = "p:";
    const string FileMark = "f:";

    public int GetSizeAvailable() => 1048576;

    public int GetRecordInfoSize() => 33;

    string ResourceName(int rcId)
    {
        string name = resourceFiles_![rcId];
        return name.EndsWith(".dat", StringComparison.Ordinal) ? name : name + ".dat";
    }

    static byte[]? Fetch(string key) => usePreference_ ? OrvelPlugin.GetPreference(key) : storage_!.Read(key, StoredFile.MaxBytes);

    static void Store(string key, byte[] bytes)
    {
        if (usePreference_) OrvelPlugin.PutPreference(key, bytes);
        else storage_!.Write(key, bytes);
    }
}
