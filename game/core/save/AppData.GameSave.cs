using System.Globalization;
using data;

/// <summary>The game save: writing it with a backup, a mirror and a preference copy, and loading it.</summary>
public partial class AppData
{
    /// <summary>The device preference that holds a copy of the game save, behind the CRC64 of the save's bytes.</summary>
    public const string SAVE_PREFERENCE = "save";

    /// <summary>The length of the checksum in front of the preference copy.</summary>
    const int SAVE_COPY_CHECKSUM = 8;

    // The phases a failed save reports in saveErrLine_, and those a failed load logs.
    const int SAVE_PHASE_VERSION = 0;
    const int SAVE_PHASE_BINS = 2;
    const int SAVE_PHASE_RECORDS = 6;
    const int SAVE_PHASE_SYSTEM = 7;

    /// <summary>Whether a save that failed in <paramref name="phase"/> stopped before it began to write its records, so
    /// that every copy still holds the save before it.</summary>
    internal static bool SaveStoppedBeforeItsRecords(int phase) => phase < SAVE_PHASE_RECORDS;
    const int LOAD_PHASE_RESET = 1;
    const int LOAD_PHASE_FIGURES = 3;
    const int LOAD_PHASE_TABLES = 4;
    const int LOAD_PHASE_FINAL = 5;
    const int LOAD_PHASE_FORCE = 6;
    const int LOAD_PHASE_SERVICE = 7;

    /// <summary>What the game's service writes into and reads from the game save; the service object unless a test says other.</summary>
    internal static Func<byte[]> serviceGameWriter_ = () => OrvelService.GetInstance().WriteGame();
    internal static Action<byte[]> serviceGameReader_ = data => OrvelService.GetInstance().LoadGame(data);

    /// <summary>The medals a wallet that lost its coin sets starts again with.</summary>
    const int RESET_WALLET_MEDALS = 5;

    // Event flags of the player that mark the hard and the nightmare play modes.
    const int EVENT_FLAG_HARD = 2;
    const int EVENT_FLAG_NIGHTMARE = 13;

    /// <summary>The not-found flag of a job or facility model (0 is found).</summary>
    const sbyte FLAG_NOT_FOUND = 1;

    const int GAME_MODE_NORMAL = 0;
    const int GAME_MODE_HARD = 1;
    const int GAME_MODE_NIGHTMARE = 2;

    // Reused for every table bin of a save: one for the table, one for the row being written.
    readonly ByteArrayOutputStream tableBinStream_ = new();
    readonly ByteArrayOutputStream rowStream_ = new();

    /// <summary>The saved tables in their fixed order, each with its bin; new tables only ever join at the end.</summary>
    public object[][] GetDataList() =>
    [
        [equipList_, SAVEB_EQUIP],
        [jobList_, SAVEB_JOB],
        [itemList_, SAVEB_ITEM],
        [shipInChipModel_, SAVEB_SHIP_IN_CHIP],
        [eventList_, SAVEB_EVENT],
        [wharfAreaList_, SAVEB_WAHRF_AREA],
        [searchEventList_, SAVEB_SEARCH_EVENT],
        [courseDataList_, SAVEB_SEARCH_COURCE],
        [wharfHideList_, SAVEB_WHARF_HIDE],
        [landAreaList_, SAVEB_LAND_AREA],
        [cityList_, SAVEB_CITY],
        [prizeList_, SAVEB_PRIZE],
        [enemyModelList_, SAVEB_ENEMY],
        [treasureList_, SAVEB_TREASURE],
        [wharfBlockList_, SAVEB_WHARF_BLOCK],
        [sugorokuItem_, SAVEB_SUGOROKU_ITEM],
        [installList_, SAVEB_INSTALL],
        [shipList_, SAVEB_SHIP],
        [medalList_, SAVEB_MEDAL_ITEM],
        [campaignList_, SAVEB_CAMPAINGN],
        [landList_, SAVEB_LAND],
        [cheerList_, SAVEB_CHEER],
        [cannonList_, SAVEB_CANNON],
    ];

    /// <summary>Writes the game save; after running out of memory it frees the unused images and tries once more.</summary>
    public override void OnSaveGame(bool auto)
    {
        try
        {
            _saveGame();
        }
        catch (OutOfMemoryException)
        {
            Lib.Log("------ oom save ------");
            Lib.AllUnuseImage();
            Lib.Gc();
            _saveGame();
        }
    }

    public void OnSaveGame() => OnSaveGame(false);

    /// <summary>Writes the game save to its record, the mirror and the preference copy, after backing up the old record.</summary>
    public void _saveGame()
    {
        BackUpGameRecord();
        saveLine_ = 0;
        int phase = SAVE_PHASE_VERSION;
        try
        {
            byte[] bytes = GameSaveBytes(ref phase);
            WriteGameRecords(bytes);
            // The record now holds the game as it is, which is newer than any state kept from before a screen opened.
            restingSave_ = null;
            saveLine_++;
            phase = SAVE_PHASE_SYSTEM;
            SaveSystem();
            saveLine_++;
            Lib.Log("save count max=" + saveLine_);
        }
        catch (Exception)
        {
            saveErrLine_ = phase;
            Lib.Log("セーブエラー:" + phase);
            throw;
        }
    }

    /// <summary>The game save's bytes as the game stands now; <paramref name="phase"/> follows the steps for a failure's report.</summary>
    byte[] GameSaveBytes(ref int phase)
    {
        try
        {
            StampVersion();
            phase = SAVE_PHASE_BINS;
            FillGameBins();
            phase = SAVE_PHASE_RECORDS;
            save_.bins[SAVEB_ORVEL_SERVICE] = serviceGameWriter_();
            saveLine_++;
            return save_.ToByteArray();
        }
        finally
        {
            save_.DisposeBin();
        }
    }

    /// <summary>The game as it stood, at rest, when a screen last opened over it, and the game screen it was taken on;
    /// null when a save has been written since. Quitting while that screen is open writes it, so what was done up to the
    /// screen is kept even where the screen's own half-made step cannot be saved.</summary>
    byte[] restingSave_;
    object restingGame_;

    /// <summary>Keeps the game as it stands now for a quit while the screen about to open is still open.</summary>
    internal void KeepRestingSave()
    {
        int line = saveLine_;
        int phase = SAVE_PHASE_VERSION;
        // The slot's summary stays that of the game on disk until this state is written.
        int slot = currentSaveSlot_;
        int date = sysSave_.ints[SYSSAVEI_SAVE1_DATE + slot];
        string money = sysSave_.strs[SYSSAVES_SAVE1_MONEY + slot], name = sysSave_.strs[SYSSAVES_SAVE1_NAME + slot];
        try
        {
            restingSave_ = GameSaveBytes(ref phase);
            restingGame_ = frmGame_;
        }
        catch (Exception e)
        {
            // Without it a quit over the screen says that play since the last save is lost, which is then true.
            restingSave_ = null;
            Log.Info("the game at rest could not be kept, phase " + phase, e);
            Faults.Report(e);
        }
        finally
        {
            saveLine_ = line;
            sysSave_.ints[SYSSAVEI_SAVE1_DATE + slot] = date;
            sysSave_.strs[SYSSAVES_SAVE1_MONEY + slot] = money;
            sysSave_.strs[SYSSAVES_SAVE1_NAME + slot] = name;
        }
    }

    /// <summary>Whether a quit now can keep the game as it stood before the open screens.</summary>
    internal bool HasRestingSave => restingSave_ != null && frmGame_ != null && ReferenceEquals(restingGame_, frmGame_);

    /// <summary>Writes the game kept at rest as the game save, backing up the old record first as every save does. The
    /// title's summary of the slot follows it at the next start, from the record itself.</summary>
    internal void WriteRestingSave()
    {
        BackUpGameRecord();
        WriteGameRecords(restingSave_);
        restingSave_ = null;
    }

    /// <summary>Makes <paramref name="slot"/> current and loads its game from <paramref name="saveData"/>, or from the slot's
    /// record when that is null.</summary>
    public void LoadGame(int slot, byte[] saveData)
    {
        currentSaveSlot_ = slot;
        sysSave_.ints[SYSSAVEI_CURRENT_SAVE] = slot;
        SaveOrGoOn(SaveSystem);
        RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
        saveData ??= store.ReadRecord(RSSYS_SAVE1 + slot);
        save_ = NewGameSaveTree();
        save_.Load(saveData);
        int phase = LOAD_PHASE_RESET;
        try
        {
            InitGameData();
            phase = LOAD_PHASE_TABLES;
            LoadTables();
            LoadPlayer();
            phase = LOAD_PHASE_FIGURES;
            LoadFigures();
            LoadVisitors();
            netBattleData_ = new NetBattleData();
            netBattleData_.UnPackData(save_.bins[SAVEB_NET_BATTLE]);
            phase = LOAD_PHASE_FINAL;
            player_.LoadFinal();
            ForEachFigure(human => human.DeserializeFinal());
            phase = LOAD_PHASE_FORCE;
            foreach (object visitor in merchants_) ((Merchant)visitor).DeserializeFinal();
            ForceEditData.GetInstance().UnPack(save_.bins[SAVEB_EDIT_FORCE_DATA]);
            phase = LOAD_PHASE_SERVICE;
            serviceGameReader_(save_.bins[SAVEB_ORVEL_SERVICE]);
            RepairWallet();
        }
        catch (Exception e)
        {
            ReportLoadFailure(phase, e);
            throw;
        }
        finally
        {
            save_.DisposeBin();
            store.CloseRecordStore();
        }
    }

    /// <summary>A system save that only brings the disk up to what is already in memory: when it fails, the game goes on
    /// and the next save writes it.</summary>
    void SaveSystemOrReport()
    {
        try
        {
            SaveSystem();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    /// <summary>The title's summary of the slot (play time, money and name) is that of the game the continue takes up,
    /// the first stored copy of it that reads. A save writes the game before the system save, so a stop between the two
    /// leaves the summary a save behind; a system save lost with its copies knows no game at all, and the title then
    /// offers the game again, and a new game asks before it replaces it.</summary>
    public void AdoptStoredGame()
    {
        int slot = sysSave_.ints[SYSSAVEI_CURRENT_SAVE] == 1 ? 1 : 0;
        Property game = ReadableGameCopy(slot);
        if (game == null) return;
        int playTime = game.ints[SAVEI_PLAY_TIME];
        long money = game.lngs[SAVEL_MONEY];
        string moneyText = money.ToString(CultureInfo.InvariantCulture);
        string name = game.strs[SAVES_NAME];
        // A summary that the start would take for damage is not written: that game's own load judges it.
        if (playTime < 0 || !IsMoneyAGameHolds(money)) return;
        if (sysSave_.ints[SYSSAVEI_SAVE1_DATE + slot] == playTime && sysSave_.strs[SYSSAVES_SAVE1_MONEY + slot] == moneyText
            && sysSave_.strs[SYSSAVES_SAVE1_NAME + slot] == name)
        {
            return;
        }
        sysSave_.ints[SYSSAVEI_SAVE1_DATE + slot] = playTime;
        sysSave_.strs[SYSSAVES_SAVE1_MONEY + slot] = moneyText;
        sysSave_.strs[SYSSAVES_SAVE1_NAME + slot] = name;
        SaveSystemOrReport();
    }

    /// <summary>The first of the slot's record, the mirror and the preference copy that reads as a game save; null when
    /// none does.</summary>
    static Property ReadableGameCopy(int slot)
    {
        Func<byte[]>[] copies =
        [
            () => RecordStore.ReadRecord(RS_SYSTEM, RSSYS_SAVE1 + slot),
            () => RecordStore.ReadRecord(RS_SYSTEM, RSSYS_SAVE_MIRROR),
            ReadSaveCopy,
        ];
        foreach (Func<byte[]> copy in copies)
        {
            try
            {
                byte[] bytes = copy();
                if (bytes is not { Length: > 0 }) continue;
                Property tree = NewGameSaveTree();
                tree.Load(bytes);
                return tree;
            }
            catch (Exception e)
            {
                Log.Info("a game copy does not read", e);
                Faults.Report(e);
            }
        }
        return null;
    }

    /// <summary>Pushes the auto-save screen over <paramref name="form"/>, or over the current form when that is null.</summary>
    public bool AutoSave(MyFormBase form)
    {
        var screen = new SubForm(SubForm.TYPE_AUTO_SAVE);
        return form == null ? Push(screen) : form.Push(screen);
    }

    public bool AutoSave() => AutoSave(null);

    public void LoadGameData()
    {
    }

    public void SendSaveData(string text)
    {
    }

    public void SendSaveData(string text, bool scratchpad)
    {
    }

    public void SendSaveData(string text, bool scratchpad, Exception th)
    {
    }

    public void SendSaveData(string text, int type)
    {
    }

    public void SendSaveData(string text, int type, Exception th)
    {
    }

    /// <summary>The saved state of one table: the count of its rows, then each row's index, length and record.</summary>
    public byte[] WriteTableBin(BaseData[] table)
    {
        tableBinStream_.Reset();
        StreamUtil.WriteShort(tableBinStream_, (short)table.Count(row => row != null));
        for (int i = 0; i < table.Length; i++)
        {
            if (table[i] == null) continue;
            rowStream_.Reset();
            table[i].Save(rowStream_);
            byte[] record = rowStream_.ToByteArray();
            StreamUtil.WriteShort(tableBinStream_, (short)i);
            StreamUtil.WriteInt(tableBinStream_, record.Length);
            StreamUtil.Write(tableBinStream_, record);
        }
        return tableBinStream_.ToByteArray();
    }

    /// <summary>Puts each stored record back on the row of its index; a record for an index this table lacks is skipped by
    /// its length, so the rows after it still load. A missing block ends the data like a short one: the save is damaged.</summary>
    public static void ReadTableBin(BaseData[] table, byte[] bin)
    {
        var stream = new ByteArrayInputStream(bin ?? []);
        int count = StreamUtil.ReadShort(stream);
        for (int i = 0; i < count; i++)
        {
            int index = StreamUtil.ReadShort(stream);
            byte[] record = StreamUtil.Read(stream, StreamUtil.ReadInt(stream)) ?? [];
            if (index < 0 || index >= table.Length || table[index] == null) continue;
            table[index].Load(new ByteArrayInputStream(record));
        }
    }

    /// <summary>The tables of the data list that a save holds, with their bins, in list order.</summary>
    IEnumerable<(BaseData[] Table, int Bin)> SavedTables(int count)
    {
        object[][] list = GetDataList();
        for (int i = 0; i < Math.Min(count, list.Length); i++)
        {
            if (list[i][0] is not BaseData[] table) continue;
            int bin = (int)list[i][1];
            if (bin == -1) continue;
            yield return (table, bin);
        }
    }

    /// <summary>Copies record 1 to the backup record, but only while it still reads as a game save.</summary>
    internal static void BackUpGameRecord()
    {
        byte[] current = null;
        try
        {
            RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
            current = store.ReadRecord(RSSYS_SAVE1);
            NewGameSaveTree().Load(current);
            store.WriteRecord(RSSYS_SAVE_BACKUP, current);
        }
        catch (Exception e)
        {
            // Without a game save there is nothing to back up; a stored one that does not read, or a failed copy, is a fault.
            Log.Info("no game save backup", e);
            if (current is { Length: > 0 }) Faults.Report(e);
        }
    }

    void StampVersion()
    {
        save_.ints[SAVEI_SAVEDATA_VERSION] = APPLI_VERSION;
        save_.ints[SAVEI_ADD_SAVE_DATA] = 0;
        save_.ints[SAVEI_CHEER_ADD_LOAD] = 0;
    }

    void FillGameBins()
    {
        object[][] list = GetDataList();
        save_.bins[SAVEB_DATA_SIZE] = IntBlock(list.Length);
        saveLine_++;
        foreach ((BaseData[] table, int bin) in SavedTables(list.Length))
        {
            save_.bins[bin] = WriteTableBin(table);
            saveLine_++;
        }
        SavePlayerBins();
        save_.bins[SAVEB_HUMAN] = FigureBlock();
        saveLine_++;
        save_.bins[SAVEB_MERCHANT] = VisitorBlock();
        saveLine_++;
        save_.bins[SAVEB_NET_BATTLE] = netBattleData_.PackData();
        saveLine_++;
        sysSave_.bins[SYSSAVEB_FIND_JOB] = FoundJobsBlock();
        saveLine_++;
        save_.bins[SAVEB_EDIT_FORCE_DATA] = ForceEditData.GetInstance().Pack();
        sysSave_.ints[SYSSAVEI_GAME_MODE] = CurrentGameMode();
        CopySummaryToSlots();
    }

    void SavePlayerBins()
    {
        save_.bins[SAVEB_PLAYER] = Packed(player_.Save);
        saveLine_++;
        save_.bins[SAVEB_OLD_CREW] = Packed(player_.SaveOldCrews);
        save_.bins[SAVEB_CHEER_COMMAND] = Packed(player_.SaveCheerCommand);
        save_.bins[SAVEB_LOTTERY_LIST] = Packed(player_.SaveLottery);
    }

    byte[] FigureBlock() => Packed(os =>
    {
        StreamUtil.WriteInt(os, humans_.Length);
        foreach (Vector figures in humans_)
        {
            StreamUtil.WriteInt(os, figures.Size());
            foreach (object human in figures) ((Human)human).Save(os);
        }
    });

    byte[] VisitorBlock() => Packed(os =>
    {
        StreamUtil.WriteInt(os, merchants_.Size());
        foreach (object visitor in merchants_) ((Merchant)visitor).Save(os);
    });

    /// <summary>The job-found flags that the title reads to choose its crew figures: the count, then one byte per job.</summary>
    byte[] FoundJobsBlock() => Packed(os =>
    {
        StreamUtil.WriteInt(os, jobList_.Length);
        foreach (Job job in jobList_) StreamUtil.WriteByte(os, job?.find_ ?? FLAG_NOT_FOUND);
    });

    /// <summary>The play mode of the running game; nightmare wins over hard.</summary>
    int CurrentGameMode()
    {
        if (player_.CheckEventFlag(EVENT_FLAG_NIGHTMARE)) return GAME_MODE_NIGHTMARE;
        if (player_.CheckEventFlag(EVENT_FLAG_HARD)) return GAME_MODE_HARD;
        return GAME_MODE_NORMAL;
    }

    /// <summary>The title's summary of the slot: play time, money and name.</summary>
    void CopySummaryToSlots()
    {
        save_.lngs[SAVEL_MONEY] = player_.GetMoney();
        save_.strs[SAVES_NAME] = player_.saveName_;
        int slot = currentSaveSlot_;
        sysSave_.ints[SYSSAVEI_SAVE1_DATE + slot] = save_.ints[SAVEI_PLAY_TIME];
        sysSave_.strs[SYSSAVES_SAVE1_MONEY + slot] = save_.lngs[SAVEL_MONEY].ToString(CultureInfo.InvariantCulture);
        sysSave_.strs[SYSSAVES_SAVE1_NAME + slot] = save_.strs[SAVES_NAME];
    }

    internal void WriteGameRecords(byte[] bytes)
    {
        RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
        store.WriteRecord(RSSYS_SAVE1 + currentSaveSlot_, bytes);
        store.WriteRecord(RSSYS_SAVE_MIRROR, bytes);
        OrvelPlugin.PutPreference(SAVE_PREFERENCE, SaveCopyOf(bytes));
    }

    /// <summary>The preference copy's form of a game save: its checksum, then the save.</summary>
    internal static byte[] SaveCopyOf(byte[] save) => [.. EncodeUtil.LongToByteAry(CRC64.GetValue(save), true), .. save];

    /// <summary>The game save kept in the preference copy, or null when there is none or its checksum fails: a save holds
    /// many counts and flags that a flipped bit leaves plausible, so only the checksum tells a damaged copy.</summary>
    public static byte[] ReadSaveCopy()
    {
        byte[] stored = OrvelPlugin.GetPreference(SAVE_PREFERENCE);
        if (stored == null || stored.Length <= SAVE_COPY_CHECKSUM) return null;
        byte[] save = stored[SAVE_COPY_CHECKSUM..];
        return CRC64.GetValue(save) == EncodeUtil.ByteAryToLong(stored, true) ? save : null;
    }

    /// <summary>Reads the tables that the save holds; a save from before a table joined the list leaves it as reset.</summary>
    internal void LoadTables()
    {
        int count = StreamUtil.ReadInt(new ByteArrayInputStream(save_.bins[SAVEB_DATA_SIZE]));
        foreach ((BaseData[] table, int bin) in SavedTables(count)) ReadTableBin(table, save_.bins[bin]);
    }

    void LoadPlayer()
    {
        // The player is in place before it reads, so that a failure leaves it for the caller to clear.
        player_ = new Player();
        player_.Load(new ByteArrayInputStream(save_.bins[SAVEB_PLAYER]));
        player_.ReadOldCrews(save_.bins[SAVEB_OLD_CREW]);
        player_.ReadCheerCommand(save_.bins[SAVEB_CHEER_COMMAND]);
        player_.LoadLottery(save_.bins[SAVEB_LOTTERY_LIST]);
    }

    internal void LoadFigures()
    {
        var stream = new ByteArrayInputStream(save_.bins[SAVEB_HUMAN]);
        // Each group states its own count, so the block must hold four bytes for each group it states.
        humans_ = new Vector[StreamUtil.ReadCount(stream, sizeof(int), "figure group")];
        for (int i = 0; i < humans_.Length; i++)
        {
            humans_[i] = new Vector();
            int count = StreamUtil.ReadInt(stream);
            for (int j = 0; j < count; j++)
            {
                var human = new Human();
                human.Load(stream, count);
                humans_[i].AddElement(human);
            }
        }
    }

    void LoadVisitors()
    {
        merchants_ = new Vector();
        var stream = new ByteArrayInputStream(save_.bins[SAVEB_MERCHANT]);
        int count = StreamUtil.ReadInt(stream);
        for (int i = 0; i < count; i++)
        {
            var visitor = new Merchant();
            visitor.Load(stream);
            merchants_.AddElement(visitor);
        }
    }

    void ForEachFigure(Action<Human> action)
    {
        foreach (Vector figures in humans_)
        {
            foreach (object human in figures) action((Human)human);
        }
    }

    /// <summary>A wallet left without any coin set starts again, with a few medals.</summary>
    void RepairWallet()
    {
        var wallet = MyCoin.GetInstance();
        if (!wallet.IsErr()) return;
        wallet.NewGame(false);
        AddMedal(RESET_WALLET_MEDALS, 0, null);
    }

    static void ReportLoadFailure(int phase, Exception e)
    {
        if (!Config.DEBUG) return;
        Lib.Log("err=" + phase);
        Log.Info(e);
        Lib.ShowDialog("AppData.loadGame() err=" + phase);
    }

    static byte[] IntBlock(int value) => Packed(os => StreamUtil.WriteInt(os, value));
}
