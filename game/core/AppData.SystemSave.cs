using System.Globalization;

/// <summary>The system save: its tree of defaults, loading, writing with a backup, a mirror and a preference copy, and
/// recovery from those copies.</summary>
public partial class AppData
{
    /// <summary>The device preference that holds a plain copy of the system save.</summary>
    public const string SYSSAVE_PREFERENCE = "sys";

    /// <summary>Where the system save reads its service's state from; the game's service object unless a test says other.</summary>
    internal static Func<byte[]> serviceState_ = () => OrvelService.GetInstance().Write();

    /// <summary>Whether a stored service state reads whole; the game's service unless a test says other.</summary>
    internal static Func<byte[], bool> serviceStateReads_ = state => OrvelService.GetInstance().StateReads(state);

    public void InitSystemSaveData()
    {
        sysSave_ = NewSystemTree();
        if (Config.MUTE_SE && platform_ != null && platform_.StartsWith("ap", StringComparison.Ordinal))
        {
            sysSave_.ints[SYSSAVEI_SE_LEVEL] = 0;
        }
    }

    /// <summary>Loads the system save from <paramref name="data"/>, or from its record when that is null. Bytes that read
    /// as a tree but hold blocks that the start cannot read (another record's bytes, say) raise
    /// <see cref="IllegalFileException"/>, as a failed checksum does.</summary>
    /// <returns>False when the store holds no record at all (the first start).</returns>
    public bool LoadSystem(byte[] data)
    {
        if (data == null)
        {
            RecordStore store = RecordStore.OpenRecordStore(RS_SYSTEM);
            try
            {
                if (store.GetNumRecords() == 0) return false;
                data = store.ReadRecord(RSSYS_SYSSAVE);
            }
            finally
            {
                store.CloseRecordStore();
            }
        }
        InitSystemSaveData();
        if (!sysSave_.LoadInStep(data) || !ContentReads(sysSave_) || LostTheIdentityACopyHolds(sysSave_)) throw new IllegalFileException();
        LoadCampaignLog();
        return true;
    }

    public override void OnSaveSystem()
    {
        lock (SaveSystemLockObj_)
        {
            WriteSystemBackup();
            byte[] service = serviceState_();
            if (service is { Length: > 0 }) sysSave_.bins[SYSSAVEB_ORVEL_SERVICE] = service;
            if (sysSave_.ints[SYSSAVEI_FIRST_VERSION] == -1) sysSave_.ints[SYSSAVEI_FIRST_VERSION] = APPLI_VERSION;
            StoreCampaignLog();
            byte[] bytes = sysSave_.ToByteArray();
            RecordStore.WriteRecord(RS_SYSTEM, RSSYS_SYSSAVE, bytes);
            RecordStore.WriteRecord(RS_SYSTEM, RSSYS_SYSSAVE_MIRROR, bytes);
            OrvelPlugin.PutPreference(SYSSAVE_PREFERENCE, bytes);
        }
    }

    /// <summary>After the system save's record failed to load: loads the first readable of the mirror, the preference copy
    /// and the backup and writes it back as the record; with none readable, saves the defaults.</summary>
    /// <returns>True when a copy was loaded, false when the defaults were saved.</returns>
    public bool RecoverSystemSave()
    {
        if (RecoverSystemSaveCopy()) return true;
        InitSystemSaveData();
        SaveSystem();
        return false;
    }

    /// <summary>Loads the first readable of the mirror, the preference copy and the backup and writes it back as the
    /// record; false, with nothing changed on disk, when none reads.</summary>
    public bool RecoverSystemSaveCopy()
    {
        Func<byte[]>[] sources =
        [
            () => RecordStore.ReadRecord(RS_SYSTEM, RSSYS_SYSSAVE_MIRROR),
            () => OrvelPlugin.GetPreference(SYSSAVE_PREFERENCE),
            () => RecordStore.ReadRecord(RS_SYSTEM, RSSYS_SYSSAVE_BACKUP),
        ];
        foreach (Func<byte[]> source in sources)
        {
            if (TryRecoverFrom(source)) return true;
        }
        return false;
    }

    /// <summary>A system save tree of the defaults; the defaults themselves stay as they are.</summary>
    static Property NewSystemTree()
    {
        var tree = new Property(defSysSaveP, defSysSaveI, defSysSaveL, defSysSaveS, defSysSaveB);
        tree.strs[SYSSAVES_HIGHSCORE_NAME] = Language.TranslateText(NO_RECORD_TEXT, true);
        tree.strs[SYSSAVES_MONEY_HIGHSCORE_NAME] = Language.TranslateText(NO_RECORD_TEXT, true);
        return tree;
    }

    /// <summary>True when the bytes read as a system save over the defaults, blocks included.</summary>
    static bool IsSystemTree(byte[] data) => ReadSystemTree(data) != null;

    /// <summary>The system save the bytes read as over the defaults, blocks included; null when they don't.</summary>
    static Property ReadSystemTree(byte[] data)
    {
        if (data is not { Length: > 0 }) return null;
        Property tree = NewSystemTree();
        return tree.LoadInStep(data) && ContentReads(tree) ? tree : null;
    }

    /// <summary>Whether a system save carries the player's identity, the user id the server gave at the first login.</summary>
    static bool HoldsIdentity(Property tree) => OrvelBase.StoredUserId(tree.bins[SYSSAVEB_ORVEL_SERVICE]).Length > 0;

    /// <summary>Whether received bytes read as a system save, as <see cref="SystemSaveReads"/> says, and carry the player's
    /// identity.</summary>
    public static bool SystemSaveHoldsIdentity(byte[] data)
    {
        try
        {
            return ReadSystemTree(data) is { } tree && HoldsIdentity(tree);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("a system save does not read", e);
            return false;
        }
    }

    /// <summary>Whether a system save without the player's identity stands beside a copy that holds one: its mirror, its
    /// backup or the device's plain copy. The game never clears an identity once the server has given it, and every save
    /// writes it again, so such a record lost it (a section or block left out, cut short or emptied, the lengths still
    /// adding up) and is damaged: starting from it would sign a new player up and write that over every copy. A received
    /// package always holds an identity, since sending one signs the sender in first, so the device's copy of the player
    /// who had the device before never outweighs it.</summary>
    static bool LostTheIdentityACopyHolds(Property tree)
    {
        if (HoldsIdentity(tree)) return false;
        Func<byte[]>[] copies =
        [
            () => RecordStore.ReadRecord(RS_SYSTEM, RSSYS_SYSSAVE_MIRROR),
            () => OrvelPlugin.GetPreference(SYSSAVE_PREFERENCE),
            () => RecordStore.ReadRecord(RS_SYSTEM, RSSYS_SYSSAVE_BACKUP),
        ];
        foreach (Func<byte[]> copy in copies)
        {
            try
            {
                if (ReadSystemTree(copy()) is { } stored && HoldsIdentity(stored)) return true;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A copy that does not read holds no identity to keep.
                Log.Info("a copy of the system save does not read", e);
            }
        }
        return false;
    }

    /// <summary>Whether the blocks and values that the start reads before the player can do anything hold what they must:
    /// the service's state with the player's identity, the found jobs, and the slot, play mode and money that the title
    /// draws from. The campaign log is read entry by entry and keeps what reads, so it is not asked.</summary>
    static bool ContentReads(Property tree) =>
        serviceStateReads_(tree.bins[SYSSAVEB_ORVEL_SERVICE]) && FoundJobsRead(tree.bins[SYSSAVEB_FIND_JOB]) && TitleValuesHold(tree)
        && SettingsHold(tree);

    /// <summary>The highest volume step of the sound settings.</summary>
    const int VOLUME_LEVEL_MAX = 5;

    /// <summary>The settings hold values the settings screen can set: the volume steps, a pad mode, a view mode and a
    /// screen turn (or free turning) that the window lays itself out for, and waits that count down to nothing.</summary>
    static bool SettingsHold(Property tree)
    {
        int[] ints = tree.ints!;
        return ints[SYSSAVEI_BGM_LEVEL] is >= 0 and <= VOLUME_LEVEL_MAX
            && ints[SYSSAVEI_SE_LEVEL] is >= 0 and <= VOLUME_LEVEL_MAX
            && ints[SYSSAVEI_PADMODE] is GamePad.MODE_FULL or GamePad.MODE_PLAIN or GamePad.MODE_OVERLAP
            && ints[SYSSAVEI_VIEW_MODE] is 0 or 1
            && ints[SYSSAVEI_SCREEN_ORIENTATION] is >= -1 and <= 3
            && ints[SYSSAVEI_OLD_SCREEN_ORIENTATION] is >= -1 and <= 3
            && ints[SYSSAVEI_FRIEND_WAIT] >= 0
            && ints[SYSSAVEI_FRIEND_BATTLE_WAIT] >= 0;
    }

    /// <summary>The slot is one of the two, the play mode one the title can name, the slot's play time none or a count of
    /// seconds and its money a sum a game can hold, and a data transfer under way has the code it runs under.</summary>
    static bool TitleValuesHold(Property tree) =>
        (tree.ints[SYSSAVEI_MIGRATION_STATE] == -1 || !string.IsNullOrEmpty(tree.strs[SYSSAVES_MIGRATION_CODE]))
        && tree.ints[SYSSAVEI_CURRENT_SAVE] is 0 or 1
        && tree.ints[SYSSAVEI_GAME_MODE] >= 0 && tree.ints[SYSSAVEI_GAME_MODE] < Player.PLAY_MODE_HALF_LIST.Length
        && tree.ints[SYSSAVEI_SAVE1_DATE] >= NO_SLOT_GAME
        && long.TryParse(tree.strs[SYSSAVES_SAVE1_MONEY], NumberStyles.Integer, CultureInfo.InvariantCulture, out long money)
        && IsMoneyAGameHolds(money);

    /// <summary>The play time of a slot that holds no game.</summary>
    const int NO_SLOT_GAME = -1;

    /// <summary>Whether a game can come to hold this money: every spending is checked against it, so only a developer's
    /// run, whose tools take money away unchecked, goes below nothing.</summary>
    static bool IsMoneyAGameHolds(long money) => money >= 0 || Config.DEBUG;

    /// <summary>Whether received bytes read as a system save the way the start reads its record, values included; the
    /// running system save is left as it is.</summary>
    public static bool SystemSaveReads(byte[] data)
    {
        try
        {
            return IsSystemTree(data);
        }
        catch (Exception e)
        {
            Log.Info("a system save does not read", e);
            return false;
        }
    }

    /// <summary>The found-jobs block is empty, or a count and that many flags.</summary>
    static bool FoundJobsRead(byte[] block)
    {
        if (block is not { Length: > 0 }) return true;
        if (block.Length < sizeof(int)) return false;
        int count = StreamUtil.ReadInt(new ByteArrayInputStream(block));
        return count >= 0 && count <= block.Length - sizeof(int);
    }

    bool TryRecoverFrom(Func<byte[]> source)
    {
        try
        {
            byte[] data = source();
            if (ReadSystemTree(data) is not { } tree || LostTheIdentityACopyHolds(tree)) return false;
            LoadSystem(data);
            RecordStore.WriteRecord(RS_SYSTEM, RSSYS_SYSSAVE, data);
            return true;
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            return false;
        }
    }

    /// <summary>Copies the current record to the backup, but only while it still reads as a system save: a damaged record
    /// never replaces a good backup.</summary>
    static void WriteSystemBackup()
    {
        try
        {
            byte[] current = RecordStore.ReadRecord(RS_SYSTEM, RSSYS_SYSSAVE);
            if (!IsSystemTree(current)) return;
            RecordStore.WriteRecord(RS_SYSTEM, RSSYS_SYSSAVE_BACKUP, current);
        }
        catch (Exception e)
        {
            Log.Info("no system save backup", e);
            Faults.Report(e);
        }
    }

    void LoadCampaignLog()
    {
        byte[] block = sysSave_.bins[SYSSAVEB_CAMPAIGN_LOG];
        if (block is not { Length: > 0 }) return;
        campaignLog_ = [];
        try
        {
            var stream = new ByteArrayInputStream(block);
            int count = StreamUtil.ReadInt(stream);
            for (int i = 0; i < count; i++)
            {
                var entry = new CampaignLog();
                entry.Load(stream);
                campaignLog_.Add(entry);
            }
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    void StoreCampaignLog()
    {
        try
        {
            var stream = new ByteArrayOutputStream();
            StreamUtil.WriteInt(stream, campaignLog_.Count);
            foreach (CampaignLog entry in campaignLog_) entry.Save(stream);
            sysSave_.bins[SYSSAVEB_CAMPAIGN_LOG] = stream.ToByteArray();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }
}
