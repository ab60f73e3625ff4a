using System.Globalization;
using data;

/// <summary>A new game, and the carry-over of a previous game into the next one.</summary>
/// <remarks>The carry-over lists in the system save each start with the length of the table they were written from; a
/// reader takes no more entries than both that length and its own table hold.</remarks>
public partial class AppData
{
    const int QUALITY_OFF = 0;

    // Calendar fields, in the platform's numbering.
    const int CALENDAR_YEAR = 1;
    const int CALENDAR_MONTH = 2;
    const int CALENDAR_DAY = 5;
    const int CALENDAR_HOUR = 11;
    const int CALENDAR_MINUTE = 12;
    const int CALENDAR_SECOND = 13;

    /// <summary>Starts a new game in <paramref name="slot"/>, with the carry-over of the previous game when asked and
    /// present. The game is not written here: its first save writes it.</summary>
    /// <remarks>Runs on the main thread, whichever thread asks. A failure leaves no half-built game behind: the player
    /// and the game save are cleared before it propagates, for the player's real-time step would write to a missing save.</remarks>
    public void NewGame(int slot, string saveName, string humanName, bool takeData, int startMode, int jobID, int gender) =>
        IApplication.GetCurrentApp().RunOnUiThread(() =>
        {
            try
            {
                StartNewGame(slot, saveName, humanName, takeData, startMode, jobID, gender);
            }
            catch (Exception)
            {
                player_ = null;
                save_ = null;
                throw;
            }
        }, true);

    /// <summary>A new game form, empty figure and visitor lists, and every saved table row reset.</summary>
    public void InitGameData()
    {
        frmGame_ = new GameForm();
        // Screens a script of the last game opened and that have not been shown belong to that game.
        eventFormStock_ = new Vector();
        humans_ = new Vector[HUMAN_END];
        for (int i = 0; i < humans_.Length; i++) humans_[i] = new Vector();
        allHumans_ = new Vector();
        merchants_ = new Vector();
        foreach (object[] entry in GetDataList())
        {
            if (entry[0] is not BaseData[] table) continue;
            foreach (BaseData row in table) row?.NewGame();
        }
    }

    /// <summary>Writes what the next game may carry over, with its time, and saves the system save.</summary>
    public void SaveNextGame()
    {
        sysSave_.lngs[SYSSAVEL_TAKE_DATA_SAVE_TIME] = JSystem.CurrentTimeMillis();
        sysSave_.ints[SYSSAVEI_ADD_TAKE_SAVE_DATA] = 0;
        sysSave_.bins[SYSSAVEB_PLAYER] = Packed(player_.SaveTakeData);
        WriteTakeTables();
        sysSave_.bins[SYSSAVEB_OLD_CREW] = TakeCrewBlock();
        sysSave_.bins[SYSSAVEB_CHEER_COMMAND] = Packed(player_.SaveCheerCommand);
        WriteTakeArms();
        SaveSystem();
    }

    /// <summary>Applies the carry-over over the fresh state of a new game.</summary>
    public void LoadNextGame()
    {
        byte[][] bins = sysSave_.bins;
        player_.LoadTakeData(new ByteArrayInputStream(bins[SYSSAVEB_PLAYER]));
        ApplyTakeTables();
        player_.LoadOldCrews(bins[SYSSAVEB_OLD_CREW]);
        player_.LoadCheerCommand(bins[SYSSAVEB_CHEER_COMMAND]);
        ApplyTakeArms();
    }

    /// <summary>The carry-over lists of the tables, in their order of writing (bins 1, 2, 3, 4, 9, 10, 11, 5, 12).</summary>
    internal void WriteTakeTables()
    {
        byte[][] bins = sysSave_.bins;
        bins[SYSSAVEB_EQUIP] = TakeEquipBlock();
        bins[SYSSAVEB_ITEM] = ListBlock(itemList_, (os, item) => StreamUtil.WriteInt(os, item?.GetNum() ?? 0));
        bins[SYSSAVEB_CHIP] = ListBlock(shipInChipModel_, WriteTakeChip);
        bins[SYSSAVEB_JOB] = ListBlock(jobList_, (os, job) => StreamUtil.WriteByte(os, job?.find_ ?? FLAG_NOT_FOUND));
        bins[SYSSAVEB_SUGOROKU] = ListBlock(sugorokuItem_, (os, item) => StreamUtil.WriteInt(os, item?.GetNum() ?? 0));
        bins[SYSSAVEB_PRINCESS_SHOP] = ListBlock(medalList_, WriteTakeMedalItem);
        bins[SYSSAVEB_PRIZE] = ListBlock(prizeList_, (os, prize) => StreamUtil.WriteByte(os, prize?.isGet_ ?? 0));
        bins[SYSSAVEB_MONSTER_BOOK] = ListBlock(enemyModelList_, (os, model) => StreamUtil.WriteByte(os, model?.newFind_ ?? 0));
        bins[SYSSAVEB_INSTALL] = ListBlock(installList_, (os, bonus) => StreamUtil.WriteLong(os, bonus?.getTime_ ?? 0));
    }

    /// <summary>The carry-over lists of the tables over a new game's fresh rows. The found jobs are not applied here: the
    /// new-game set-up offers them as starting jobs.</summary>
    internal void ApplyTakeTables()
    {
        byte[][] bins = sysSave_.bins;
        ReadList(bins[SYSSAVEB_EQUIP], equipList_, ReadTakeEquip);
        ReadList(bins[SYSSAVEB_ITEM], itemList_, (s, item) => ApplyTo(item, StreamUtil.ReadInt(s), (row, n) => row.Add(n)));
        ReadList(bins[SYSSAVEB_CHIP], shipInChipModel_, ReadTakeChip);
        ReadList(bins[SYSSAVEB_SUGOROKU], sugorokuItem_, (s, item) => ApplyTo(item, StreamUtil.ReadInt(s), (row, n) => row.SetNum(n)));
        ReadList(bins[SYSSAVEB_PRINCESS_SHOP], medalList_, ReadTakeMedalItem);
        ReadList(bins[SYSSAVEB_PRIZE], prizeList_, ReadTakePrize);
        ReadList(bins[SYSSAVEB_MONSTER_BOOK], enemyModelList_, ReadTakeMonsterBook);
        ReadList(bins[SYSSAVEB_INSTALL], installList_, ReadTakeInstall);
    }

    /// <summary>The cheer and cannon rows, whole.</summary>
    internal void WriteTakeArms()
    {
        sysSave_.bins[SYSSAVEB_CHEER] = ListBlock(cheerList_, (os, cheer) => cheer.Save(os));
        sysSave_.bins[SYSSAVEB_CANNON] = ListBlock(cannonList_, (os, cannon) => cannon.Save(os));
    }

    /// <summary>The cheer and cannon rows; a carry-over written before they were kept has neither.</summary>
    internal void ApplyTakeArms()
    {
        byte[][] bins = sysSave_.bins;
        if (bins[SYSSAVEB_CHEER] is { Length: > 0 }) ReadList(bins[SYSSAVEB_CHEER], cheerList_, (s, cheer) => cheer.Load(s));
        if (bins[SYSSAVEB_CANNON] is { Length: > 0 }) ReadList(bins[SYSSAVEB_CANNON], cannonList_, (s, cannon) => cannon.Load(s));
    }

    /// <summary>Carry-over data exists once the found jobs have been written.</summary>
    public bool IsTakeData() => sysSave_.bins[SYSSAVEB_JOB] is { Length: > 0 };

    /// <summary>When the carry-over data was written, as year/month/day/hour:minute:second, or empty.</summary>
    public string GetTakeDataTime()
    {
        long time = sysSave_.lngs[SYSSAVEL_TAKE_DATA_SAVE_TIME];
        if (!IsTakeData() || time <= 0) return "";
        JCalendar calendar = GetCalendar(time);
        return calendar.Get(CALENDAR_YEAR) + "/" + TwoDigits(calendar.Get(CALENDAR_MONTH) + 1) + "/"
            + TwoDigits(calendar.Get(CALENDAR_DAY)) + "/" + TwoDigits(calendar.Get(CALENDAR_HOUR)) + ":"
            + TwoDigits(calendar.Get(CALENDAR_MINUTE)) + ":" + TwoDigits(calendar.Get(CALENDAR_SECOND));
    }

    void StartNewGame(int slot, string saveName, string humanName, bool takeData, int startMode, int jobID, int gender)
    {
        currentSaveSlot_ = slot;
        sysSave_.ints[SYSSAVEI_CURRENT_SAVE] = slot;
        SaveSystem();
        save_ = NewGameSaveTree();
        InitGameData();
        player_ = new Player();
        player_.NewGame(0, humanName, jobID, gender);
        player_.saveName_ = saveName;
        player_.humanName_ = humanName;
        if (CannotDrawHighQuality()) save_.ints[SAVEI_QUALITY] = QUALITY_OFF;
        RecordMoneyHighScore(saveName);
        if (startMode == GAME_MODE_NIGHTMARE) player_.EventFlagOn(EVENT_FLAG_NIGHTMARE);
        if (startMode == GAME_MODE_HARD) player_.EventFlagOn(EVENT_FLAG_HARD);
        OrvelService.GetInstance().AccessCounter(0, Player.SEND_PLAY_MODE[startMode]);
        sysSave_.ints[SYSSAVEI_NEW_GAME_COUNT]++;
        sysSave_.ints[SYSSAVEI_GAME_MODE] = startMode;
        if (takeData && IsTakeData()) LoadNextGame();
    }

    bool CannotDrawHighQuality()
    {
        bool weakDevice = platform_ != null && (platform_.Contains("903", StringComparison.Ordinal) || platform_.Contains("703", StringComparison.Ordinal));
        return weakDevice || !Graphics.CheckAlphaRectEnable();
    }

    void RecordMoneyHighScore(string saveName)
    {
        long money = player_.GetMoney();
        if (money <= GetMoneyHighScore()) return;
        sysSave_.strs[SYSSAVES_MONEY_HIGHSCORE_NAME] = saveName;
        SetMoneyHighScore(money);
    }

    /// <summary>Per equipment: the count owned plus the count worn by the crew, its smith level and experience.</summary>
    byte[] TakeEquipBlock()
    {
        int[] worn = WornEquipCounts();
        return Packed(os =>
        {
            StreamUtil.WriteInt(os, equipList_.Length);
            for (int i = 0; i < equipList_.Length; i++)
            {
                EquipData equip = equipList_[i];
                StreamUtil.WriteInt(os, (equip?.GetNum() ?? 0) + worn[i]);
                StreamUtil.WriteInt(os, equip?.GetLv() ?? 0);
                StreamUtil.WriteLong(os, equip?.exp_ ?? 0);
            }
        });
    }

    /// <summary>How many equipment slots of the crew's characters hold each equipment.</summary>
    int[] WornEquipCounts()
    {
        var counts = new int[equipList_.Length];
        foreach (Character character in CrewCharacters())
        {
            if (character.equip_ == null) continue;
            foreach (int index in character.equip_)
            {
                if (index >= 0 && index < counts.Length) counts[index]++;
            }
        }
        return counts;
    }

    /// <summary>The crew members of the crew's figure list that are characters, in list order; monsters are not carried.</summary>
    List<Character> CrewCharacters()
    {
        var characters = new List<Character>();
        foreach (object item in humans_[HUMAN_CREW])
        {
            if (((Human)item).crew_ is Character character) characters.Add(character);
        }
        return characters;
    }

    byte[] TakeCrewBlock()
    {
        List<Character> characters = CrewCharacters();
        return Packed(os =>
        {
            StreamUtil.WriteInt(os, characters.Count);
            foreach (Character character in characters) character.SaveTake(os);
        });
    }

    static void WriteTakeChip(OutputStream os, ShipInChipModel model)
    {
        StreamUtil.WriteByte(os, model?.find_ ?? FLAG_NOT_FOUND);
        StreamUtil.WriteInt(os, model?.lv_ ?? 0);
        StreamUtil.WriteInt(os, model?.exp_ ?? 0);
        StreamUtil.WriteByte(os, model?.rebuild_ ?? 0);
    }

    static void WriteTakeMedalItem(OutputStream os, MedalItem item)
    {
        StreamUtil.WriteInt(os, item?.buyCount_ ?? 0);
        StreamUtil.WriteByte(os, item?.isListup_ ?? 0);
    }

    static void ReadTakeEquip(InputStream s, EquipData equip)
    {
        int count = StreamUtil.ReadInt(s);
        int level = StreamUtil.ReadInt(s);
        long exp = StreamUtil.ReadLong(s);
        if (equip == null) return;
        equip.Add(count);
        equip.SetLv(level);
        equip.exp_ = exp;
    }

    /// <summary>A facility model found in the previous game starts with one owned; its level and experience carry over
    /// even when it was not found.</summary>
    static void ReadTakeChip(InputStream s, ShipInChipModel model)
    {
        sbyte notFound = StreamUtil.ReadByte(s);
        int level = StreamUtil.ReadInt(s);
        int exp = StreamUtil.ReadInt(s);
        sbyte rebuild = StreamUtil.ReadByte(s);
        if (model == null) return;
        if (notFound == 0) model.Add(1);
        model.lv_ = level;
        model.exp_ = exp;
        model.rebuild_ = rebuild;
    }

    /// <summary>The purchases carry over; an item of the always-listed kind stays listed whatever was stored.</summary>
    static void ReadTakeMedalItem(InputStream s, MedalItem item)
    {
        int bought = StreamUtil.ReadInt(s);
        sbyte listed = StreamUtil.ReadByte(s);
        if (item == null) return;
        item.buyCount_ = bought;
        item.isListup_ = item.type_ == 0 ? (sbyte)1 : listed;
    }

    /// <summary>A prize the new game marks as taken keeps its state; any other takes the stored got flag, and one not got
    /// shows as new and hidden again.</summary>
    static void ReadTakePrize(InputStream s, Prize prize)
    {
        sbyte got = StreamUtil.ReadByte(s);
        if (prize == null || prize.take_ != 0) return;
        prize.isGet_ = got;
        if (got != 0) return;
        prize.new_ = 1;
        prize.find_ = 0;
        prize.groupOpen_ = 0;
    }

    static void ReadTakeMonsterBook(InputStream s, EnemyModel model)
    {
        sbyte found = StreamUtil.ReadByte(s);
        if (model == null) return;
        model.newFind_ = found;
        if (found == 1) model.new_ = 1;
    }

    static void ReadTakeInstall(InputStream s, Install bonus)
    {
        long time = StreamUtil.ReadLong(s);
        if (bonus == null) return;
        bonus.getTime_ = time;
        if (bonus.IsGet()) bonus.new_ = 0;
    }

    static void ApplyTo<T>(T row, int value, Action<T, int> apply) where T : class
    {
        if (row != null) apply(row, value);
    }

    /// <summary>A list headed by the table's length, then one entry per row, in table order.</summary>
    static byte[] ListBlock<T>(T[] table, Action<OutputStream, T> write) => Packed(os =>
    {
        StreamUtil.WriteInt(os, table.Length);
        foreach (T row in table) write(os, row);
    });

    /// <summary>Reads a list as far as both the stored length and the table reach; stored entries beyond it stay unread.</summary>
    static void ReadList<T>(byte[] bin, T[] table, Action<InputStream, T> read)
    {
        var stream = new ByteArrayInputStream(bin);
        int count = Math.Min(StreamUtil.ReadInt(stream), table.Length);
        for (int i = 0; i < count; i++) read(stream, table[i]);
    }

    static string TwoDigits(int value) => value < 10 ? "0" + value : value.ToString(CultureInfo.InvariantCulture);
}
