using System.Globalization;

/// <summary>What a received file does to the saves: a bare game save or a package of one slot replaces the game save, a
/// package of every record replaces them all. The whole file is read and checked before the first record is written: a game
/// save in it must read the way the continue reads it, every block, and a system save the way the start reads it, or
/// nothing is written.</summary>
public partial class SpForm
{
    /// <summary>Whether received game-save bytes read as the continue reads them, the running game left as it was; the
    /// game's own check unless a test says other.</summary>
    internal static Func<byte[], bool> gameSaveReads_ = save => AppData.GetInstance().GameSaveReads(save);

    /// <summary>A received file that does not read: nothing of it is written.</summary>
    internal sealed class DamagedReceiveException(string message) : IOException(message);

    const int PACKAGE_HEADER = 7;
    const int OLD_PHONE_BLOCKS = 2;

    /// <summary>A received file, read and checked: the records to write in order, and whether the application must end.</summary>
    internal sealed class ReceivedData
    {
        /// <summary>{record number, payload} in the order of writing; the system save comes last.</summary>
        public readonly List<(int Record, byte[] Data)> Writes = [];

        /// <summary>The game save that replaces slot 1, whose summary goes into the system save; none for a full restore.</summary>
        public Property GameSave;

        public bool EndsApplication;

        /// <summary>For a restore of every record: the device's plain copies of the system save and the game save it
        /// writes as well (an empty game copy for a package without a game), so that no copy of this device's own save is
        /// left for the start or the continue to take; null otherwise.</summary>
        public (byte[] SystemSave, byte[] GameSave)? DeviceCopies;
    }

    /// <summary>Reads a received file whole. A package that ends early, or a save in it that does not read, raises.</summary>
    internal static ReceivedData ReadReceivedData(byte[] recv)
    {
        var data = new ReceivedData();
        if (!IsPackage(recv))
        {
            TakeGameSave(data, recv);
            return data;
        }
        var stream = new ByteArrayInputStream(recv);
        try
        {
            stream.Skip(PACKAGE_MAGIC.Length);
            StreamUtil.ReadByte(stream);
            StreamUtil.ReadByte(stream);
            sbyte kind = StreamUtil.ReadByte(stream);
            if (kind >= 0) TakeGameSave(data, ReadBlock(stream));
            else if (kind == KIND_ALL_RECORDS) TakeAllRecords(data, stream);
            else if (kind == KIND_OLD_PHONE) TakeOldPhoneAreas(data, stream);
            else throw new DamagedReceiveException("a package of kind " + kind + ", which no game sends");
        }
        finally
        {
            stream.Close();
        }
        return data;
    }

    static bool IsPackage(byte[] recv)
    {
        if (recv.Length < PACKAGE_HEADER) return false;
        for (int i = 0; i < PACKAGE_MAGIC.Length; i++)
        {
            if (recv[i] != PACKAGE_MAGIC[i]) return false;
        }
        return true;
    }

    static byte[] ReadBlock(InputStream stream) => StreamUtil.Read(stream, true) ?? throw new IOException("a block of no data");

    static void TakeGameSave(ReceivedData data, byte[] save)
    {
        if (!gameSaveReads_(save)) throw new DamagedReceiveException("the received game save does not read");
        data.GameSave = ParseGameSave(save);
        data.Writes.Add((AppData.RSSYS_SAVE1, save));
    }

    /// <summary>The records of the system store the game keeps: the system save, the two slots, and the backups and mirrors.</summary>
    internal const int KEPT_RECORDS = AppData.RSSYS_SAVE_MIRROR + 1;

    /// <summary>Every block of the package, record 0 (the system save) written last so that a failure before it leaves the
    /// old system save pointing at the old records. The package replaces every record the game keeps, and every copy is
    /// written from the save it copies: the backups and mirrors from the system save and the game save taken, the second
    /// slot from its block or empty. So no copy that came in another save's bytes (a package cut at a block's end, sent
    /// from a store that never wrote a copy, or whose copies were spoiled) and no copy of this device's own save stays
    /// beside the received one, to be taken for it when a record is damaged later. Blocks past the kept records are not
    /// written.</summary>
    static void TakeAllRecords(ReceivedData data, ByteArrayInputStream stream)
    {
        var blocks = new List<byte[]>();
        while (stream.Available() > 0) blocks.Add(ReadBlock(stream));
        byte[] gameSave = blocks.Count > AppData.RSSYS_SAVE1 ? blocks[AppData.RSSYS_SAVE1] : null;
        byte[] systemSave = ReadableSystemSave(blocks, gameSave) ?? throw new DamagedReceiveException("the package holds no readable system save");
        if (gameSave is { Length: > 0 } && !gameSaveReads_(gameSave)) throw new DamagedReceiveException("the package's game save does not read");
        for (int i = 1; i < KEPT_RECORDS; i++) data.Writes.Add((i, KeptRecord(i, blocks, systemSave, gameSave)));
        if (blocks.Count > KEPT_RECORDS) Log.Info("a received package's " + (blocks.Count - KEPT_RECORDS) + " blocks past the kept records are not written", null);
        data.Writes.Add((AppData.RSSYS_SYSSAVE, systemSave));
        data.DeviceCopies = (systemSave, gameSave is { Length: > 0 } ? AppData.SaveCopyOf(gameSave) : []);
        data.EndsApplication = true;
    }

    /// <summary>What a package of every record writes as a kept record other than the system save.</summary>
    static byte[] KeptRecord(int record, List<byte[]> blocks, byte[] systemSave, byte[] gameSave) => record switch
    {
        AppData.RSSYS_SYSSAVE_BACKUP or AppData.RSSYS_SYSSAVE_MIRROR => systemSave,
        AppData.RSSYS_SAVE1 or AppData.RSSYS_SAVE_BACKUP or AppData.RSSYS_SAVE_MIRROR => gameSave ?? [],
        _ => record < blocks.Count ? blocks[record] : [],
    };

    /// <summary>The system save that the start would take from these records: the record itself when it reads as the start
    /// reads it, values included; otherwise its mirror, then its backup, as the start recovers a damaged record. (The
    /// start's third source, the device's own copy, belongs to this device's player and is not in the package.) A copy
    /// that lost the player's identity while another holds it is damaged, as the start judges it. None when no copy reads
    /// or fits the game save beside it.</summary>
    static byte[] ReadableSystemSave(List<byte[]> blocks, byte[] gameSave)
    {
        byte[][] readable = [.. new[] { AppData.RSSYS_SYSSAVE, AppData.RSSYS_SYSSAVE_MIRROR, AppData.RSSYS_SYSSAVE_BACKUP }
            .Where(record => record < blocks.Count && SubForm.ReceivedSavesRead(blocks[record], gameSave))
            .Select(record => blocks[record])];
        return readable.FirstOrDefault(AppData.SystemSaveHoldsIdentity) ?? readable.FirstOrDefault();
    }

    /// <summary>The older phone's two data areas have no place here: they are read and dropped.</summary>
    static void TakeOldPhoneAreas(ReceivedData data, InputStream stream)
    {
        for (int i = 0; i < OLD_PHONE_BLOCKS; i++) ReadBlock(stream);
        data.EndsApplication = true;
    }

    /// <summary>Writes the records of a received file and, for a game save, its summary into the system save. A write that
    /// fails part-way puts every record written so far back as it was before it raises, so that a receive reported as
    /// failed leaves no record of the received save beside this device's own.</summary>
    internal void WriteReceivedData(ReceivedData data)
    {
        if (data.Writes.Count == 0) return;
        RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
        // What each write replaced, and how to put it back.
        var before = new List<(string What, Action PutBack)>();
        try
        {
            foreach ((int record, byte[] bytes) in data.Writes)
            {
                byte[] old = StoredBefore(store, record);
                before.Add(("record " + record, () => store.WriteRecord(record, old)));
                store.WriteRecord(record, bytes);
            }
            if (data.DeviceCopies is (byte[] systemCopy, byte[] gameCopy))
            {
                foreach ((string key, byte[] copy) in new[] { (AppData.SYSSAVE_PREFERENCE, systemCopy), (AppData.SAVE_PREFERENCE, gameCopy) })
                {
                    byte[] old = OrvelPlugin.GetPreference(key) ?? [];
                    before.Add(("the copy " + key, () => OrvelPlugin.PutPreference(key, old)));
                    OrvelPlugin.PutPreference(key, copy);
                }
            }
            if (data.GameSave == null) return;
            Property save = data.GameSave;
            Property sys = apdat_.sysSave_;
            sys.ints[AppData.SYSSAVEI_SAVE1_DATE] = save.ints[AppData.SAVEI_PLAY_TIME];
            sys.strs[AppData.SYSSAVES_SAVE1_MONEY] = save.lngs[AppData.SAVEL_MONEY].ToString(CultureInfo.InvariantCulture);
            sys.strs[AppData.SYSSAVES_SAVE1_NAME] = save.strs[AppData.SAVES_NAME];
            apdat_.SaveSystem();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            PutBack(before);
            throw;
        }
        finally
        {
            store.CloseRecordStore();
        }
    }

    /// <summary>Puts back what a failed receive wrote over, the last written first; what cannot be put back is logged.</summary>
    static void PutBack(List<(string What, Action PutBack)> before)
    {
        for (int i = before.Count - 1; i >= 0; i--)
        {
            try
            {
                before[i].PutBack();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Info(before[i].What + " could not be put back after a failed receive", e);
                Faults.Report(e);
            }
        }
    }

    /// <summary>A record as it stands before a receive writes over it: a damaged one stands as an empty record, which is
    /// no copy either.</summary>
    static byte[] StoredBefore(RecordStore store, int record)
    {
        try
        {
            return store.ReadRecord(record) ?? [];
        }
        catch (IllegalFileException)
        {
            return [];
        }
    }
}
