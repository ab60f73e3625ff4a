/*
 * Turns the table archive held in a record store into the typed arrays and text lists of the
 * global state. LoadTables unpacks the archive, reads its list of file names and passes each file
 * with its index to LoadTableFile, which either picks one of four text readers or builds rows from
 * the prototype at that index. That index is the only tie between the name list, samples,
 * TABLE_FIELDS and the TABLE_ constants, so their order must agree. It runs on the boot thread
 * from Load, after the packs, and advances loadCnt_, which the main thread draws. The links
 * between tables are made last, because they need the tables filled.
 */
using data;

/// <summary>The table phase of the boot: every data table from the table archive, the text lists, and the links between
/// the world tables.</summary>
public partial class BootForm
{
    /// <summary>One prototype row per table file of the archive's list; null for the four text lists.</summary>
    public static readonly BaseData[] samples = NewSamples();

    /// <summary>
    /// The position of an entry is the table's file index, so a new class goes at the same place
    /// here and in TABLE_FIELDS. It also needs an entry in rowFactories_: without one
    /// CreateInstance returns null and the first row of that table fails to load.
    /// </summary>
    static BaseData[] NewSamples() =>
    [
        new DeckChipModel(),
        new DeckObjModel(),
        new ShipInChipModel(),
        new ShipData(),
        new EquipData(),
        new CharModel(),
        new EnemyModel(),
        new EnemyGroup(),
        new Skill(),
        new Job(),
        new BulletData(),
        new ItemData(),
        new ItemElement(),
        new LandChipModel(),
        new Land(),
        new City(),
        new WharfChipModel(),
        new Talk(),
        new FixEvent(),
        null,
        new WharfArea(),
        new WharfBlock(),
        new SearchEvent(),
        new CourseData(),
        new JobRank(),
        new NameData(),
        new WharfHide(),
        new LandArea(),
        new DropItem(),
        new Prize(),
        new Treasure(),
        null,
        new Information(),
        null,
        new Resident(),
        new MerchantData(),
        new SugorokuData(),
        new SugorokuItem(),
        new Balloon(),
        new Install(),
        new MedalItem(),
        new Cannon(),
        new WeeklyBonus(),
        new NetBonus(),
        new Campaign(),
        new Cheer(),
        null,
    ];

    /// <summary>The constructor of each row class of the prototype list.</summary>
    static readonly Dictionary<Type, Func<BaseData>> rowFactories_ = new()
    {
        [typeof(DeckChipModel)] = () => new DeckChipModel(),
        [typeof(DeckObjModel)] = () => new DeckObjModel(),
        [typeof(ShipInChipModel)] = () => new ShipInChipModel(),
        [typeof(ShipData)] = () => new ShipData(),
        [typeof(EquipData)] = () => new EquipData(),
        [typeof(CharModel)] = () => new CharModel(),
        [typeof(EnemyModel)] = () => new EnemyModel(),
        [typeof(EnemyGroup)] = () => new EnemyGroup(),
        [typeof(Skill)] = () => new Skill(),
        [typeof(Job)] = () => new Job(),
        [typeof(BulletData)] = () => new BulletData(),
        [typeof(ItemData)] = () => new ItemData(),
        [typeof(ItemElement)] = () => new ItemElement(),
        [typeof(LandChipModel)] = () => new LandChipModel(),
        [typeof(Land)] = () => new Land(),
        [typeof(City)] = () => new City(),
        [typeof(WharfChipModel)] = () => new WharfChipModel(),
        [typeof(Talk)] = () => new Talk(),
        [typeof(FixEvent)] = () => new FixEvent(),
        [typeof(WharfArea)] = () => new WharfArea(),
        [typeof(WharfBlock)] = () => new WharfBlock(),
        [typeof(SearchEvent)] = () => new SearchEvent(),
        [typeof(CourseData)] = () => new CourseData(),
        [typeof(JobRank)] = () => new JobRank(),
        [typeof(NameData)] = () => new NameData(),
        [typeof(WharfHide)] = () => new WharfHide(),
        [typeof(LandArea)] = () => new LandArea(),
        [typeof(DropItem)] = () => new DropItem(),
        [typeof(Prize)] = () => new Prize(),
        [typeof(Treasure)] = () => new Treasure(),
        [typeof(Information)] = () => new Information(),
        [typeof(Resident)] = () => new Resident(),
        [typeof(MerchantData)] = () => new MerchantData(),
        [typeof(SugorokuData)] = () => new SugorokuData(),
        [typeof(SugorokuItem)] = () => new SugorokuItem(),
        [typeof(Balloon)] = () => new Balloon(),
        [typeof(Install)] = () => new Install(),
        [typeof(MedalItem)] = () => new MedalItem(),
        [typeof(Cannon)] = () => new Cannon(),
        [typeof(WeeklyBonus)] = () => new WeeklyBonus(),
        [typeof(NetBonus)] = () => new NetBonus(),
        [typeof(Campaign)] = () => new Campaign(),
        [typeof(Cheer)] = () => new Cheer(),
    };

    /// <summary>A new row of exactly the prototype's class; null for none or for a class that is no table's.</summary>
    public static BaseData CreateInstance(BaseData type) =>
        type != null && rowFactories_.TryGetValue(type.GetType(), out Func<BaseData> make) ? make() : null;

    /// <summary>
    /// These four indexes are the null entries of samples and TABLE_FIELDS. LoadTableFile must
    /// branch on them before it touches either array, and inserting a table ahead of one of them
    /// shifts its number.
    /// </summary>
    const int TABLE_NEWS = 19;
    const int TABLE_EVENT_MESSAGES = 31;
    const int TABLE_HELP = 33;
    const int TABLE_UPDATE_INFO = 46;
    /// <summary>
    /// The archive entry that gives the names of the other entries, one per file index.
    /// </summary>
    const string TABLE_LIST = "scr.inf";
    /// <summary>
    /// Six digits without a prefix, the same form that ColourLines cuts out of a colour tag.
    /// </summary>
    const string DEFAULT_COLOR = "1e1e1e";
    const string LINE_BREAK = "<br>";

    /// <summary>Where each table file's rows go in the global state, by file index; null for the text lists.</summary>
    static readonly Action<AppData, BaseData[]>[] TABLE_FIELDS =
    [
        (a, t) => a.deckChipModel_ = (DeckChipModel[])t,
        (a, t) => a.deckObjModel_ = (DeckObjModel[])t,
        (a, t) => a.shipInChipModel_ = (ShipInChipModel[])t,
        (a, t) => a.shipList_ = (ShipData[])t,
        (a, t) => a.equipList_ = (EquipData[])t,
        (a, t) => a.charList_ = (CharModel[])t,
        (a, t) => a.enemyModelList_ = (EnemyModel[])t,
        (a, t) => a.enemyGroupList_ = (EnemyGroup[])t,
        (a, t) => a.skillList_ = (Skill[])t,
        (a, t) => a.jobList_ = (Job[])t,
        (a, t) => a.bulletData_ = (BulletData[])t,
        (a, t) => a.itemList_ = (ItemData[])t,
        (a, t) => a.itemElementList_ = (ItemElement[])t,
        (a, t) => a.landChipModel_ = (LandChipModel[])t,
        (a, t) => a.landList_ = (Land[])t,
        (a, t) => a.cityList_ = (City[])t,
        (a, t) => a.wharfChipModelList_ = (WharfChipModel[])t,
        (a, t) => a.talkList_ = (Talk[])t,
        (a, t) => a.eventList_ = (FixEvent[])t,
        null,
        (a, t) => a.wharfAreaList_ = (WharfArea[])t,
        (a, t) => a.wharfBlockList_ = (WharfBlock[])t,
        (a, t) => a.searchEventList_ = (SearchEvent[])t,
        (a, t) => a.courseDataList_ = (CourseData[])t,
        (a, t) => a.jobRankList_ = (JobRank[])t,
        (a, t) => a.nameList_ = (NameData[])t,
        (a, t) => a.wharfHideList_ = (WharfHide[])t,
        (a, t) => a.landAreaList_ = (LandArea[])t,
        (a, t) => a.dropItemList_ = (DropItem[])t,
        (a, t) => a.prizeList_ = (Prize[])t,
        (a, t) => a.treasureList_ = (Treasure[])t,
        null,
        (a, t) => a.informationList_ = (Information[])t,
        null,
        (a, t) => a.residentList_ = (Resident[])t,
        (a, t) => a.merchantList_ = (MerchantData[])t,
        (a, t) => a.sugorokuList_ = (SugorokuData[])t,
        (a, t) => a.sugorokuItem_ = (SugorokuItem[])t,
        (a, t) => a.fukidashiList_ = (Balloon[])t,
        (a, t) => a.installList_ = (Install[])t,
        (a, t) => a.medalList_ = (MedalItem[])t,
        (a, t) => a.cannonList_ = (Cannon[])t,
        (a, t) => a.weeklyBonusList_ = (WeeklyBonus[])t,
        (a, t) => a.netBonusList_ = (NetBonus[])t,
        (a, t) => a.campaignList_ = (Campaign[])t,
        (a, t) => a.cheerList_ = (Cheer[])t,
        null,
    ];

    /// <summary>The events re-indexed by id: each row at the index of its id, a later row of an id replacing an earlier
    /// one, and null where no row has the id.</summary>
    internal static BaseData[] AdjustDataList(BaseData sample, BaseData[] list)
    {
        // Other tables stay in file order and keep their array; only events are looked up by id.
        if (sample is not FixEvent) return list;
        // Starting at 0 gives an array of one null entry when there are no rows. Ids must not be
        // negative, since each is used as an index below.
        int max = 0;
        foreach (BaseData row in list)
        {
            if (row != null && row.id_ > max) max = row.id_;
        }
        // Rows with the ids 3, 1 and 3 give max = 3 and four slots: null, the row of id 1, null,
        // and the second row of id 3.
        var events = new FixEvent[max + 1];
        foreach (BaseData row in list)
        {
            if (row != null) events[row.id_] = (FixEvent)row;
        }
        return events;
    }

    /// <summary>Reads every table file that the archive's list names, then links the world tables.</summary>
    /// <param name="start">When the whole load began, for the closing log.</param>
    /// <param name="freeMemory">The free memory then, for the closing log.</param>
    void LoadTables(long start, long freeMemory)
    {
        // The archive is read whole, and its store closed again, before the first table is parsed.
        LoadTables(AppData.GetInstance(), ReadTableArchive());
        // The drop in free memory since the load began, in units of 1024 bytes; it comes out
        // negative when a collection has freed more than the load took.
        Lib.Log("free=" + Text((freeMemory - JRuntime.GetRuntime().FreeMemory()) / 1024));
        // The start was taken before the packs were loaded, so this time covers them as well as
        // the tables.
        Lib.Log("load end" + Text(JSystem.CurrentTimeMillis() - start) + "ms");
    }

    /// <summary>Fills the tables of <paramref name="apdat"/> from the table archive's bytes.</summary>
    internal void LoadTables(AppData apdat, byte[] archive)
    {
        // One step for opening the archive, then one per file in the loop, so the gauge moves
        // while the tables load.
        loadCnt_++;
        var jar = new JarInflater(archive);
        // Declared outside the try so that the catch can still tell which file and which line
        // failed.
        int c = 0, d = 0;
        try
        {
            // Without the list no file can be found, so its absence stops the boot with a message
            // of its own instead of a null reference later.
            string[] names = StringUtil.LoadStringArray(jar, TABLE_LIST, true)
                ?? throw new InvalidDataException("no table list " + TABLE_LIST + " in the table archive of " + archive.Length + " bytes");
            // The prototype list sets the number of files, so the name list must have at least as
            // many entries.
            for (c = 0; c < samples.Length; c++)
            {
                // Reset before the file is opened, so that a missing file is not logged with the
                // last line of the one before.
                d = 0;
                loadCnt_++;
                string[] lines = StringUtil.LoadStringArray(jar, names[c], true)
                    ?? throw new InvalidDataException("no table file " + names[c]);
                LoadTableFile(apdat, c, lines, ref d);
            }
        }
        catch (Exception)
        {
            Lib.Log("xls load err : " + Text(c) + " line=" + Text(d));
            // Rethrown after the log line, because LoadOrFail has to see the failure to request
            // the resources again and put the boot in the error state.
            throw;
        }
        finally
        {
            jar.Close();
        }
        // Runs only when every file has been read, and outside the try, so a failure in linking is
        // not logged as a bad table line.
        WorldLinks.Link(apdat);
    }

    /// <summary>
    /// The finally closes the store even when the read throws, and the exception then passes on to
    /// the caller.
    /// </summary>
    static byte[] ReadTableArchive()
    {
        RecordStore store = RecordStore.OpenRecordStore(AppData.RS_RESOURCE);
        try
        {
            return store.ReadRecord(AppData.RSRES_XLS);
        }
        finally
        {
            store.CloseRecordStore();
        }
    }

    /// <summary>Reads one table file; <paramref name="d"/> follows the line being read, for the error log.</summary>
    static void LoadTableFile(AppData apdat, int c, string[] lines, ref int d)
    {
        switch (c)
        {
            case TABLE_NEWS:
                LoadNews(apdat, lines, ref d);
                return;
            case TABLE_EVENT_MESSAGES:
                LoadEventMessages(apdat, lines, ref d);
                return;
            case TABLE_HELP:
                // The whole help text is on the first line, as a list of strings; further lines
                // are ignored.
                apdat.helpText_ = new StringArrayStream(lines[0]).GetStringArray();
                return;
            case TABLE_UPDATE_INFO:
                LoadUpdateInfo(apdat, lines, ref d);
                return;
        }
        // Not null here, since the indexes without a prototype have all returned above.
        BaseData sample = samples[c];
        // The array is created with the prototype's own class as its element type. A plain
        // BaseData array would fail the casts in TABLE_FIELDS.
        var rows = (BaseData[])Array.CreateInstance(sample.GetType(), lines.Length);
        // The table is in the global state before its rows are read, so its slots are null until
        // the loop reaches them, and a failure leaves it partly filled.
        TABLE_FIELDS[c](apdat, rows);
        for (d = 0; d < lines.Length; d++)
        {
            BaseData row = CreateInstance(sample);
            rows[d] = row;
            row.DataLoad(new StringArrayStream(lines[d]));
            // The text of a line goes as soon as its row stands, so a large table is not held twice.
            lines[d] = null;
        }
        // Done after the loop because the size depends on the highest id of all rows. From here on
        // eventList_ is indexed by id, no longer by line, and may hold nulls.
        if (sample is FixEvent) apdat.eventList_ = (FixEvent[])AdjustDataList(sample, apdat.eventList_);
    }

    /// <summary>
    /// Headline and text go into two parallel arrays, so one index serves both.
    /// </summary>
    static void LoadNews(AppData apdat, string[] lines, ref int d)
    {
        apdat.newsHeadLine_ = new string[lines.Length];
        apdat.newsText_ = new string[lines.Length];
        for (d = 0; d < lines.Length; d++)
        {
            var s = new StringArrayStream(lines[d]);
            // Read only to step past the number at the head of the line; the strings follow it.
            s.GetInt();
            apdat.newsHeadLine_[d] = s.GetString();
            apdat.newsText_[d] = s.GetString();
        }
    }

    /// <summary>
    /// Each message is stored under its line index; the two numbers before it are skipped and not
    /// kept, so the order of the lines is what identifies a message.
    /// </summary>
    static void LoadEventMessages(AppData apdat, string[] lines, ref int d)
    {
        apdat.evMessageList_ = new string[lines.Length];
        for (d = 0; d < lines.Length; d++)
        {
            var s = new StringArrayStream(lines[d]);
            s.GetInt();
            s.GetInt();
            apdat.evMessageList_[d] = s.GetString();
        }
    }

    static void LoadUpdateInfo(AppData apdat, string[] lines, ref int d)
    {
        var texts = new List<string>();
        for (d = 0; d < lines.Length; d++)
        {
            var s = new StringArrayStream(lines[d]);
            int version = s.GetInt();
            // The first line alone sets the version, so the newest entry has to stand at the top
            // of the file.
            if (d == 0) apdat.updateInfoVer_ = version;
            // Coloured one text at a time, so a colour left open in one entry does not run into
            // the next.
            texts.Add(ColourLines(s.GetString()));
        }
        // Splitting at the breaks makes separate lines that no longer see the tags before them,
        // which is why ColourLines has put the current colour after each break. The doubled break
        // sets the entries apart.
        apdat.updateInfo_ = StringUtil.Split(string.Join(LINE_BREAK + LINE_BREAK, texts), LINE_BREAK);
        Property sys = apdat.sysSave_;
        // A stored version of 5 and a file version of 7 store 7 and set the flag to 0; an equal or
        // higher stored version leaves both alone. The change is made in memory only, and a later
        // system save writes it.
        if (sys.ints[AppData.SYSSAVEI_UPDATE_INFO_VER] < apdat.updateInfoVer_)
        {
            sys.ints[AppData.SYSSAVEI_UPDATE_INFO_VER] = apdat.updateInfoVer_;
            sys.ints[AppData.SYSSAVEI_UPDATE_INFO_NEW] = 0;
        }
    }

    /// <summary>Rewrites a text so that each line after a break starts with the colour that was current at the break.</summary>
    internal static string ColourLines(string text)
    {
        // For example, "a<co=ff0000>b<br>c</co>d<br>e" becomes
        // "a<co=ff0000>b<br><co=ff0000>c</co>d<br><co=1e1e1e>e".
        var output = new System.Text.StringBuilder();
        string colour = DEFAULT_COLOR;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                output.Append(text[i++]);
                continue;
            }
            int close = text.IndexOf('>', i);
            // A tag that is never closed takes the rest of the text, which is copied unchanged and
            // ends the loop.
            int end = close < 0 ? text.Length : close + 1;
            string tag = text[i..end];
            i = end;
            output.Append(tag);
            // Colours do not nest: a closing tag returns to the default, not to the colour before
            // the last opening tag. Unknown tags are copied and change nothing.
            if (tag.StartsWith("<co=", StringComparison.Ordinal)) colour = StringEx.SubstringJ(tag, 4, 10);
            else if (tag.StartsWith("</co>", StringComparison.Ordinal)) colour = DEFAULT_COLOR;
            else if (tag.StartsWith(LINE_BREAK, StringComparison.Ordinal)) output.Append("<co=").Append(colour).Append('>');
        }
        return output.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the logged numbers the same whatever the device's language.
    /// </summary>
    static string Text(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
