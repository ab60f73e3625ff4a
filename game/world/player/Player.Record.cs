/// <summary>The player's state: its record in the game save, and the lists kept beside it.</summary>
/// <remarks>Records are big-endian. Optional objects are preceded by a presence byte (0 a record follows, 1 none); a crew
/// member that may be of either kind is preceded by its kind as an int.</remarks>
public partial class Player
{
    /// <summary>
    /// The sense is inverted, zero for present. The readers compare with PRESENT alone, so a byte
    /// of 1 or of any other non-zero value counts as absent.
    /// </summary>
    const sbyte PRESENT = 0;
    const sbyte ABSENT = 1;

    // Kinds of pending player events whose payload the record carries.
    const int EVENT_PAYLOAD_CREW = -1;
    /// <summary>
    /// Area and event kinds carry a single int. A kind without a case, such as −3, writes nothing
    /// after its head array and loads with a null payload, so a new payload kind needs a case in
    /// both SavePendingEvent and LoadPendingEvent.
    /// </summary>
    const int EVENT_PAYLOAD_AREA = -2;
    const int EVENT_PAYLOAD_EVENT = -4;
    const int EVENT_PAYLOAD_CHARACTERS = -5;

    /// <summary>The step of <see cref="Load"/> in progress, named in its failure.</summary>
    int loadStep_;

    /// <summary>Writes the player record.</summary>
    public void Save(OutputStream os)
    {
        // The sections carry no tags or lengths, so Load must call its readers in this same order,
        // and each reader must consume exactly the bytes its writer produced. A field added on one
        // side alone shifts everything that follows it.
        SaveIdentity(os);
        SaveFleet(os);
        SaveDeck(os);
        SaveSearches(os);
        SaveWorld(os);
        SaveLogs(os);
        SaveHoldings(os);
        SaveLater(os);
        netManager_.Save(os);
    }

    /// <summary>Reads the player record into a player made by the default constructor. A failure names the step reached.</summary>
    public void Load(InputStream @in)
    {
        // Resetting the step keeps a failure in the first fields from being reported under the
        // number that an earlier load reached.
        loadStep_ = 0;
        try
        {
            LoadIdentity(@in);
            LoadFleet(@in);
            LoadDeck(@in);
            LoadSearches(@in);
            LoadWorld(@in);
            LoadLogs(@in);
            // LoadHoldings, LoadLater and the net manager set no step of their own, so a failure
            // in any of the three is reported as 19; the text of the inner exception has to tell
            // them apart.
            loadStep_ = 19;
            LoadHoldings(@in);
            LoadLater(@in);
            netManager_ = new NetBattleManager();
            netManager_.Load(@in);
        }
        catch (Exception e)
        {
            if (Config.DEBUG) Log.Info(e);
            // The step is a label, not a position: 121 to 126 come between 12 and 13. A damaged
            // ship list, for example, gives a message starting with "Player.load() err=5:", and
            // the cause travels along as the inner exception.
            throw new OrvelException("Player.load() err=" + loadStep_ + ":" + e.Message, null, e);
        }
    }

    /// <summary>Finishes loading once every record of the game save has been read.</summary>
    public void LoadFinal()
    {
        // Linking comes before the map update because it consumes loadFinalCrew_, which
        // UpdateLoadedMaps then drops.
        LinkLoadedRecords();
        apdat_.Push(new SubForm(SubForm.TYPE_GET_SERVER_TIME));
        UpdateLoadedMaps();
        apdat_.ResumeUntoldShipStory();
    }

    /// <summary>As <see cref="LoadFinal"/> without asking the server for its time: for a load that only checks a save.</summary>
    internal void CheckLoadFinal()
    {
        LinkLoadedRecords();
        UpdateLoadedMaps();
        apdat_.ResumeUntoldShipStory();
    }

    /// <summary>
    /// Turns what the record could store only as numbers into object references. The crew list in
    /// apdat_.humans_ must already be filled, since the force lines are looked up in it and the
    /// shield check walks it; that is why this work waits for LoadFinal instead of being done in
    /// Load.
    /// </summary>
    void LinkLoadedRecords()
    {
        foreach (object ship in ships_) ((WorldVehicle)ship).LoadFinal();
        RebuildForceLines();
        TakeOffUnskilledShields();
        foreach (Vector side in battleGroup_)
        {
            foreach (object group in side) ((BattleGroup)group).LoadFinal();
        }
        searchCourse_?.LoadFinal();
        surveyCourse_?.LoadFinal();
    }

    void UpdateLoadedMaps()
    {
        // The stored indexes have served their purpose once the force lines are rebuilt.
        // RebuildForceLines walks this list, so it cannot run again until another LoadFleet has
        // filled it.
        loadFinalCrew_ = null;
        landMap_?.SettleOpenedSeas();
        UpdataMapInfo();
        // UpdataMapInfo has already covered the ship, land and wharf maps. This second pass over
        // the shown map runs when those others hold their new values. There may be no shown map,
        // for instance when shipStorey_ names an interior storey the ship lacks.
        GetCurrentMap()?.UpdataMapInfo();
    }

    public void SaveOldCrews(OutputStream os)
    {
        StreamUtil.WriteInt(os, takeCrews_.Size());
        foreach (object crew in takeCrews_) ((Character)crew).SaveTake(os);
    }

    /// <summary>Reads a carried old-crew list; a list that cannot be read leaves none.</summary>
    public void LoadOldCrews(byte[] data)
    {
        try
        {
            // ReadOldCrews wraps its parsing failures in an IOException and empties the list
            // before throwing, so the catch below has only to report, and the game goes on without
            // old crews.
            ReadOldCrews(data);
        }
        catch (IOException e)
        {
            if (Config.DEBUG) Log.Info(e);
            Faults.Report(e);
        }
    }

    /// <summary>Reads the old-crew list of a game save: an empty block leaves none, one that cannot be read leaves none and
    /// throws, for the save is damaged.</summary>
    public void ReadOldCrews(byte[] data)
    {
        // The new list is made before the test for an empty block, so null or zero-length data
        // also clears whatever the player held before.
        takeCrews_ = new Vector();
        if (data == null || data.Length == 0) return;
        try
        {
            var @in = new ByteArrayInputStream(data);
            int count = StreamUtil.ReadInt(@in);
            for (int i = 0; i < count; i++)
            {
                var character = new Character();
                character.Load(@in, null);
                takeCrews_.AddElement(character);
            }
        }
        catch (Exception e)
        {
            // Drops the characters read before the failure too: if the third of five does not
            // read, the first two go as well, so a partial list is never left behind.
            takeCrews_.RemoveAllElements();
            throw new IOException("the old crew list does not read: " + e.Message, e);
        }
    }

    public void SaveCheerCommand(OutputStream os)
    {
        // The getter is used rather than cheerCommand_ because the field can be null until the
        // getter has filled it, as LoadCheerCommand relies on.
        Vector commands = GetCheerCommand();
        StreamUtil.WriteInt(os, commands.Size());
        // Only the id is stored, and ReadCheerCommand uses it as a row number of cheerList_, so a
        // command's id_ must equal its row in that table.
        foreach (object cheer in commands) StreamUtil.WriteInt(os, ((Cheer)cheer).id_);
    }

    /// <summary>Reads carried cheer commands; a list that cannot be read gives the default commands.</summary>
    public void LoadCheerCommand(byte[] data)
    {
        try
        {
            ReadCheerCommand(data);
        }
        catch (IOException e)
        {
            if (Config.DEBUG) Log.Info(e);
            Faults.Report(e);
            // Clearing the field first is what lets the call to GetCheerCommand put the defaults
            // in place.
            cheerCommand_ = null;
            GetCheerCommand();
        }
    }

    /// <summary>Reads the cheer commands of a game save: an empty block leaves them as they are; a list that cannot be read,
    /// or that names a row the cheer table lacks, throws and leaves them as they are, for the save is damaged.</summary>
    public void ReadCheerCommand(byte[] data)
    {
        if (data == null || data.Length == 0) return;
        try
        {
            // The commands gather in a local list that replaces cheerCommand_ only after the last
            // row has been found; a failure on the way therefore leaves the present commands
            // untouched. A null table row is turned into a failure too, so no null command gets
            // into the list.
            var commands = new Vector();
            var @in = new ByteArrayInputStream(data);
            int count = StreamUtil.ReadInt(@in);
            for (int i = 0; i < count; i++) commands.AddElement(apdat_.cheerList_[StreamUtil.ReadInt(@in)] ?? throw new OrvelException("cheer row missing", null, null));
            cheerCommand_ = commands;
        }
        catch (Exception e)
        {
            throw new IOException("the cheer commands do not read: " + e.Message, e);
        }
    }

    public void SaveLottery(OutputStream os)
    {
        Lib.WriteIntArray(os, lotteryList_);
        StreamUtil.WriteInt(os, lotteryStep_);
        StreamUtil.WriteInt(os, lotteryIndex_);
    }

    /// <summary>Reads the lottery state of a game save: an empty block gives a fresh draw; a state that cannot be read, or
    /// that offers a card, step or choice the game never stores, throws, for the save is damaged.</summary>
    public void LoadLottery(byte[] data)
    {
        // The fresh draw comes first and serves two cases: an empty block returns with it, and a
        // refused state leaves it in place, because the stored values stay in locals until every
        // check has passed.
        InitLotteryState();
        if (data == null || data.Length == 0) return;
        int[] list;
        int step, index;
        try
        {
            var @in = new ByteArrayInputStream(data);
            list = Lib.ReadIntArray(@in) ?? throw new IOException("no lottery cards");
            step = StreamUtil.ReadInt(@in);
            index = StreamUtil.ReadInt(@in);
        }
        catch (Exception e)
        {
            throw new IOException("the lottery does not read: " + e.Message, e);
        }
        int models = apdat_.enemyModelList_.Length;
        // Exactly five cards are needed, each from 0 to the table length minus 1: with 120 rows, 0
        // to 119. Row 0 is accepted although the draw starts at row 1, because FillLotteryCards
        // stores 0 when no model was chosen.
        if (list.Length != LOTTERY_CARDS || list.Any(card => card < 0 || card >= models)) throw new IOException("a lottery card names no monster model");
        // The card list is known to hold five entries here, so the chosen card may be 0 to 4. The
        // step may be 0, 1 or 2.
        if (step is < 0 or > 2 || index < 0 || index >= list.Length) throw new IOException("the lottery step " + step + " or chosen card " + index + " is out of range");
        lotteryList_ = list;
        lotteryStep_ = step;
        lotteryIndex_ = index;
    }

    internal void SaveIdentity(OutputStream os)
    {
        StreamUtil.WriteLong(os, appliUnixTime_);
        StreamUtil.WriteLong(os, refreshUnixTime_);
        StreamUtil.WriteLong(os, money_);
        StreamUtil.WriteString(os, saveName_);
        StreamUtil.WriteString(os, humanName_);
        // The count must come from this returned list and not from delayEventStock_, as the two
        // may differ in length and the loader trusts the count.
        List<DelayEvent> pending = apdat_.PendingEventsToSave(delayEventStock_);
        StreamUtil.WriteInt(os, pending.Count);
        foreach (DelayEvent ev in pending) ev.Save(os);
        Lib.WriteIntArray(os, researchPoint_);
        foreach (long[][] table in moneyTable_) Lib.WriteLongDoubleArray(os, table);
        // The flag count is stored ahead of the flags so that a save still loads when FLAG_END has
        // changed; LoadEventFlags settles the difference.
        StreamUtil.WriteInt(os, eventFlag_.Length);
        foreach (sbyte flag in eventFlag_) StreamUtil.WriteByte(os, flag);
        StreamUtil.WriteInt(os, playTime_);
        StreamUtil.WriteInt(os, destroyTeam_);
        StreamUtil.WriteInt(os, cursorX_);
        StreamUtil.WriteInt(os, cursorY_);
        StreamUtil.WriteInt(os, shipStorey_);
    }

    /// <summary>The latest clock, in seconds, that a save may hold: the calendar still reaches a year past it, so every
    /// catch-up and calendar sum on a loaded clock stays a date.</summary>
    const long LATEST_SAVED_CLOCK = 253_402_300_799L - 366L * 24 * 60 * 60;

    /// <summary>A clock of our own save, in seconds; one before 1970 or beyond the calendar means the save is damaged.</summary>
    internal static long ReadSavedClock(InputStream @in, string what)
    {
        long time = StreamUtil.ReadLong(@in);
        // The upper bound works out as 253,402,300,799 − 31,622,400 = 253,370,678,399 seconds.
        // Zero passes, −1 does not. The caller's label opens the message, as in "login clock -1 is
        // not a date".
        if (time < 0 || time > LATEST_SAVED_CLOCK) throw new IOException(what + " " + time + " is not a date");
        return time;
    }

    internal void LoadIdentity(InputStream @in)
    {
        appliUnixTime_ = ReadSavedClock(@in, "game clock");
        refreshUnixTime_ = ReadSavedClock(@in, "refresh clock");
        money_ = StreamUtil.ReadLong(@in);
        saveName_ = StreamUtil.ReadString(@in);
        humanName_ = StreamUtil.ReadString(@in);
        loadStep_ = 1;
        // A new list is filled, so events already waiting in this player are replaced and not
        // added to.
        delayEventStock_ = new Vector();
        int events = StreamUtil.ReadInt(@in);
        for (int i = 0; i < events; i++)
        {
            var ev = new DelayEvent();
            ev.Load(@in);
            delayEventStock_.AddElement(ev);
        }
        loadStep_ = 2;
        researchPoint_ = Lib.ReadIntArray(@in);
        moneyTable_ = NewMoneyTable();
        // Reads exactly MONEY_TYPE_END tables, three at present, with no stored count to check
        // against. The writer loops over the whole of moneyTable_, so its length must stay equal
        // to that constant, and a new money type changes the record's layout.
        for (int type = 0; type < MONEY_TYPE_END; type++) moneyTable_[type] = Lib.ReadLongDoubleArray(@in);
        loadStep_ = 3;
        LoadEventFlags(@in);
        loadStep_ = 4;
        playTime_ = StreamUtil.ReadInt(@in);
        destroyTeam_ = StreamUtil.ReadInt(@in);
        cursorX_ = StreamUtil.ReadInt(@in);
        cursorY_ = StreamUtil.ReadInt(@in);
        shipStorey_ = StreamUtil.ReadInt(@in);
    }

    /// <summary>Flags beyond the stored count keep their start values; stored bytes beyond the known flags are read and
    /// dropped, so that the rest of the record stays aligned.</summary>
    void LoadEventFlags(InputStream @in)
    {
        int count = StreamUtil.ReadInt(@in);
        for (int i = 0; i < count; i++)
        {
            sbyte flag = StreamUtil.ReadByte(@in);
            // Suppose 30 flags are known. With 32 stored, bytes 30 and 31 are read and dropped;
            // with 28 stored, flags 28 and 29 keep the values they had before the load.
            if (i < FLAG_END) eventFlag_[i] = flag;
        }
    }

    void SaveFleet(OutputStream os)
    {
        StreamUtil.WriteInt(os, ships_.Size());
        foreach (object ship in ships_) ((WorldVehicle)ship).Save(os);
        // Writes −1 both without a current ship and for a ship that is not in ships_; LoadFleet
        // turns −1 into null.
        StreamUtil.WriteInt(os, currentShip_ == null ? -1 : ships_.IndexOf(currentShip_));
        // GetForce first adds empty lines up to the ship's force maximum, so the record holds at
        // least that many lines, and saving may lengthen force_.
        Vector lines = GetForce();
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        StreamUtil.WriteInt(os, lines.Size());
        foreach (object line in lines)
        {
            var members = (Vector)line;
            StreamUtil.WriteInt(os, members.Size());
            // A member is stored as its position in the crew list. The crew must therefore come
            // back in the same order, or the lines would be rebuilt with other humans.
            foreach (object human in members) StreamUtil.WriteInt(os, crew.IndexOf(human));
        }
        StreamUtil.WriteInt(os, crewState_);
    }

    void LoadFleet(InputStream @in)
    {
        loadStep_ = 5;
        ships_ = new Vector();
        int ships = StreamUtil.ReadInt(@in);
        for (int i = 0; i < ships; i++) ships_.AddElement(WorldVehicle.Load(@in));
        loadStep_ = 6;
        int current = StreamUtil.ReadInt(@in);
        // An index outside the loaded ships gives no current ship instead of failing the load.
        // This has to be settled before the padding below, because GetForceMax asks the current
        // ship.
        currentShip_ = current >= 0 && current < ships_.Size() ? (WorldVehicle)ships_.ElementAt(current) : null;
        loadFinalCrew_ = new Vector();
        int lines = StreamUtil.ReadInt(@in);
        for (int i = 0; i < lines; i++)
        {
            // The line holds plain crew indexes for now, boxed ints and not humans;
            // RebuildForceLines exchanges them once the crew list is available.
            var members = new Vector();
            int count = StreamUtil.ReadInt(@in);
            for (int j = 0; j < count; j++) members.AddElement(StreamUtil.ReadInt(@in));
            loadFinalCrew_.AddElement(members);
        }
        // The padding that follows gives each line the ship allows an entry: a maximum of 4 with 2
        // stored lines adds two empty ones. Without a ship the maximum is 1. Stored lines above
        // the maximum are kept.
        loadStep_ = 7;
        while (loadFinalCrew_.Size() < GetForceMax()) loadFinalCrew_.AddElement(new Vector());
        crewState_ = StreamUtil.ReadInt(@in);
    }

    internal void SaveDeck(OutputStream os)
    {
        // The number of sides is not written. LoadDeck creates exactly two, so battleGroup_ must
        // keep two elements.
        foreach (Vector side in battleGroup_)
        {
            StreamUtil.WriteInt(os, side.Size());
            foreach (object group in side) ((BattleGroup)group).Save(os);
        }
        StreamUtil.WriteInt(os, bullet_.Size());
        foreach (object bullet in bullet_) ((Bullet)bullet).Save(os);
        StreamUtil.WriteInt(os, effect_.Size());
        foreach (object effect in effect_) Lib.WriteIntArray(os, (int[])effect);
        StreamUtil.WriteInt(os, dropItems_.Size());
        foreach (object item in dropItems_) ((DeckFighter)item).Save(os);
        WritePresence(os, wharf_);
        wharf_?.Save(os);
        Lib.WriteLongArray(os, stamina_);
    }

    internal void LoadDeck(InputStream @in)
    {
        loadStep_ = 8;
        battleGroup_ = [new Vector(), new Vector()];
        foreach (Vector side in battleGroup_)
        {
            int count = StreamUtil.ReadInt(@in);
            for (int i = 0; i < count; i++)
            {
                var group = new BattleGroup();
                group.Load(@in);
                side.AddElement(group);
            }
        }
        loadStep_ = 9;
        bullet_ = new Vector();
        int bullets = StreamUtil.ReadInt(@in);
        for (int i = 0; i < bullets; i++)
        {
            var bullet = new Bullet();
            bullet.Load(@in);
            bullet_.AddElement(bullet);
        }
        loadStep_ = 10;
        // Each effect is a bare int array, so the generic list reader is enough here, while
        // bullets and dropped items need an object made first that then loads itself.
        effect_ = ReadList(@in, Lib.ReadIntArray);
        loadStep_ = 11;
        dropItems_ = new Vector();
        int items = StreamUtil.ReadInt(@in);
        for (int i = 0; i < items; i++)
        {
            var item = new DeckFighter(-1);
            item.Load(null, @in);
            dropItems_.AddElement(item);
        }
        loadStep_ = 12;
        if (StreamUtil.ReadByte(@in) == PRESENT) wharf_ = Wharf.Load(@in);
        loadStep_ = 121;
        stamina_ = Lib.ReadLongArray(@in);
    }

    internal void SaveSearches(OutputStream os)
    {
        StreamUtil.WriteInt(os, searchForceIndex_.Size());
        // Only element 0 of each entry is stored, and LoadSearches rebuilds each entry as a
        // one-element array; a value put in a further element would not survive a save.
        foreach (object entry in searchForceIndex_) StreamUtil.WriteInt(os, ((int[])entry)[0]);
        StreamUtil.WriteInt(os, searchAreaIndex_);
        StreamUtil.WriteInt(os, searchState_);
        WritePresence(os, searchCourse_);
        searchCourse_?.Save(os);
        StreamUtil.WriteInt(os, reserveCasket_.Size());
        foreach (object casket in reserveCasket_) SaveCasket(os, (object[])casket);
    }

    internal void LoadSearches(InputStream @in)
    {
        loadStep_ = 122;
        searchForceIndex_ = new Vector();
        int lines = StreamUtil.ReadInt(@in);
        for (int i = 0; i < lines; i++)
        {
            loadStep_ = 123;
            searchForceIndex_.AddElement(new int[] { StreamUtil.ReadInt(@in) });
        }
        loadStep_ = 124;
        searchAreaIndex_ = StreamUtil.ReadInt(@in);
        loadStep_ = 125;
        searchState_ = StreamUtil.ReadInt(@in);
        loadStep_ = 126;
        // Cleared first, so that an absent byte leaves no course from before the load.
        searchCourse_ = null;
        if (StreamUtil.ReadByte(@in) == PRESENT)
        {
            searchCourse_ = new SearchCourse();
            searchCourse_.Load(@in);
        }
        loadStep_ = 13;
        reserveCasket_ = new Vector();
        int caskets = StreamUtil.ReadInt(@in);
        for (int i = 0; i < caskets; i++)
        {
            object[] casket = LoadCasket(@in);
            // A casket of an unknown kind comes back as null and is left out: three stored with
            // one unknown kind give two. The stream stays aligned because SaveCasket writes
            // nothing but the kind for such an entry.
            if (casket != null) reserveCasket_.AddElement(casket);
        }
    }

    /// <summary>A battle casket's merged drop is not kept: the record holds its info and crew member only.</summary>
    static void SaveCasket(OutputStream os, object[] casket)
    {
        int kind = (int)casket[0];
        StreamUtil.WriteInt(os, kind);
        switch (kind)
        {
            case RESERVE_CASKET_EGG:
                ((Egg)casket[1]).Save(os);
                break;
            case RESERVE_CASKET_BATTLE:
                Lib.WriteIntArray(os, (int[])casket[1]);
                // A battle casket may have been made with two elements, so the length is tested
                // before the third is read. A third element that is not a Crew is stored as
                // absent.
                var crew = casket.Length > 2 ? casket[2] as Crew : null;
                WritePresence(os, crew);
                if (crew != null) WriteCrewWithKind(os, crew);
                break;
            case RESERVE_CASKET_NORMAL:
                Lib.WriteIntArray(os, (int[])casket[1]);
                break;
        }
    }

    static object[] LoadCasket(InputStream @in)
    {
        int kind = StreamUtil.ReadInt(@in);
        switch (kind)
        {
            case RESERVE_CASKET_EGG:
                var egg = new Egg();
                egg.Load(@in);
                return [RESERVE_CASKET_EGG, egg];
            case RESERVE_CASKET_BATTLE:
                int[] info = Lib.ReadIntArray(@in);
                Crew crew = StreamUtil.ReadByte(@in) == PRESENT ? ReadCrewWithKind(@in) : null;
                // The loaded casket has three elements even without a crew member, the last then
                // being null.
                return [RESERVE_CASKET_BATTLE, info, crew];
            case RESERVE_CASKET_NORMAL:
                return [RESERVE_CASKET_NORMAL, Lib.ReadIntArray(@in)];
            default:
                return null;
        }
    }

    void SaveWorld(OutputStream os)
    {
        // The country goes ahead of the map because the loader must build the map of that country
        // before the map can read its own state.
        StreamUtil.WriteInt(os, countryIndex_);
        landMap_.Save(os);
        StreamUtil.WriteInt(os, upperEnemyCountNow_);
        StreamUtil.WriteInt(os, upperEnemyCountMax_);
    }

    void LoadWorld(InputStream @in)
    {
        loadStep_ = 14;
        // CreateLandMap also sets countryIndex_, so no separate assignment is needed. If the
        // layout cannot be read, it restores the previous country and throws, and landMap_ keeps
        // its old value.
        landMap_ = CreateLandMap(Lib.ReadTableId(@in, apdat_.landList_, false, "country"));
        landMap_.Load(@in);
        loadStep_ = 15;
        upperEnemyCountNow_ = StreamUtil.ReadInt(@in);
        upperEnemyCountMax_ = StreamUtil.ReadInt(@in);
    }

    internal void SaveLogs(OutputStream os)
    {
        StreamUtil.WriteInt(os, analyzeTelop_.Size());
        // A telop entry has a fixed shape: two int arrays, then a Vector of int arrays. The casts
        // here and the initialiser in LoadLogs both depend on it.
        foreach (object item in analyzeTelop_)
        {
            var telop = (object[])item;
            Lib.WriteIntArray(os, (int[])telop[0]);
            Lib.WriteIntArray(os, (int[])telop[1]);
            var results = (Vector)telop[2];
            StreamUtil.WriteInt(os, results.Size());
            foreach (object result in results) Lib.WriteIntArray(os, (int[])result);
        }
        StreamUtil.WriteInt(os, analyzeTelopCount_);
        StreamUtil.WriteInt(os, logAnalyzeResult_.Size());
        foreach (object item in logAnalyzeResult_)
        {
            var entry = (object[])item;
            Lib.WriteIntArray(os, (int[])entry[0]);
            // The cast unboxes, so the entry must hold a boxed long; a boxed int in this place
            // would throw.
            StreamUtil.WriteLong(os, (long)entry[1]);
            Lib.WriteIntArray(os, (int[])entry[2]);
        }
        StreamUtil.WriteInt(os, logBattleInfo_.Size());
        foreach (object item in logBattleInfo_)
        {
            var entry = (object[])item;
            StreamUtil.WriteString(os, (string)entry[0]);
            Lib.WriteIntArray(os, (int[])entry[1]);
            StreamUtil.WriteLong(os, (long)entry[2]);
        }
    }

    internal void LoadLogs(InputStream @in)
    {
        loadStep_ = 16;
        // Array initialisers are evaluated from left to right, so the order of the reads here is
        // the order of the bytes in the record. Swapping two elements would change what is read,
        // not merely where it is kept.
        analyzeTelop_ = ReadList(@in, s => new object[] { Lib.ReadIntArray(s), Lib.ReadIntArray(s), ReadList(s, Lib.ReadIntArray) });
        analyzeTelopCount_ = StreamUtil.ReadInt(@in);
        loadStep_ = 17;
        logAnalyzeResult_ = ReadList(@in, s => new object[] { Lib.ReadIntArray(s), StreamUtil.ReadLong(s), Lib.ReadIntArray(s) });
        loadStep_ = 18;
        logBattleInfo_ = ReadList(@in, s => new object[] { StreamUtil.ReadString(s), Lib.ReadIntArray(s), StreamUtil.ReadLong(s) });
    }

    internal void SaveHoldings(OutputStream os)
    {
        StreamUtil.WriteInt(os, enemyDownAllNum_);
        StreamUtil.WriteInt(os, shipAddSpeed_);
        Lib.WriteIntArray(os, paramAdd_);
        StreamUtil.WriteInt(os, resourcesAdd_);
        StreamUtil.WriteInt(os, shipExtensionNum_);
        StreamUtil.WriteInt(os, shipExtensionReserveNum_);
        StreamUtil.WriteLong(os, loginTime_);
        StreamUtil.WriteInt(os, loginDays_);
        StreamUtil.WriteFloat(os, sailingMoveLengthNow_);
        StreamUtil.WriteFloat(os, sailingMoveLengthMax_);
        StreamUtil.WriteInt(os, sailingWindowState_);
        StreamUtil.WriteInt(os, sailingWindowFrame_);
        StreamUtil.WriteInt(os, sailingWindowWidth_);
        StreamUtil.WriteInt(os, worldPow_);
        WritePresence(os, surveyCourse_);
        surveyCourse_?.Save(os);
        StreamUtil.WriteInt(os, baseSizeUpReserveNum_);
        WritePresence(os, dice_);
        dice_?.Save(os);
        StreamUtil.WriteLong(os, sugorokuLastTime_);
        StreamUtil.WriteInt(os, sugorokuPlayNum_);
        StreamUtil.WriteInt(os, sugorokuSetNum_);
        StreamUtil.WriteInt(os, orvelPoint_);
        WriteFarm(os);
    }

    internal void LoadHoldings(InputStream @in)
    {
        enemyDownAllNum_ = StreamUtil.ReadInt(@in);
        shipAddSpeed_ = StreamUtil.ReadInt(@in);
        paramAdd_ = Lib.ReadIntArray(@in);
        resourcesAdd_ = StreamUtil.ReadInt(@in);
        // The enlargements made index the own ship's size tables; a damaged count is refused before it is kept, so that
        // the load of a backup after this one does not meet it.
        int enlargements = StreamUtil.ReadInt(@in);
        // The valid range is that of an index: with a table of 6 sizes, 0 to 5 pass and 6 is
        // refused.
        if (enlargements < 0 || enlargements >= apdat_.shipList_[0].maxForceNum_.Length) throw new IOException("ship enlargements " + enlargements);
        shipExtensionNum_ = enlargements;
        shipExtensionReserveNum_ = StreamUtil.ReadInt(@in);
        loginTime_ = ReadSavedClock(@in, "login clock");
        loginDays_ = StreamUtil.ReadInt(@in);
        sailingMoveLengthNow_ = StreamUtil.ReadFloat(@in);
        sailingMoveLengthMax_ = StreamUtil.ReadFloat(@in);
        sailingWindowState_ = StreamUtil.ReadInt(@in);
        sailingWindowFrame_ = StreamUtil.ReadInt(@in);
        sailingWindowWidth_ = StreamUtil.ReadInt(@in);
        worldPow_ = StreamUtil.ReadInt(@in);
        // The survey course and, further down, the dice are cleared before their presence byte is
        // read, so an absent one cannot leave an earlier object in place.
        surveyCourse_ = null;
        if (StreamUtil.ReadByte(@in) == PRESENT)
        {
            surveyCourse_ = new SurveyCourse();
            surveyCourse_.Load(@in);
        }
        baseSizeUpReserveNum_ = StreamUtil.ReadInt(@in);
        dice_ = null;
        if (StreamUtil.ReadByte(@in) == PRESENT)
        {
            dice_ = new Dice();
            dice_.Load(@in);
        }
        sugorokuLastTime_ = StreamUtil.ReadLong(@in);
        sugorokuPlayNum_ = StreamUtil.ReadInt(@in);
        sugorokuSetNum_ = StreamUtil.ReadInt(@in);
        orvelPoint_ = StreamUtil.ReadInt(@in);
        // False selects the full monster form, the counterpart of the Monster.Save call in
        // WriteFarm.
        farmMonsters_ = ReadFarm(@in, false);
    }

    internal void SaveLater(OutputStream os)
    {
        StreamUtil.WriteInt(os, smithCountExp_);
        StreamUtil.WriteLong(os, upperEnemyTime_);
        StreamUtil.WriteByte(os, allWorkEnable_);
        StreamUtil.WriteInt(os, allWorkFlag_);
        StreamUtil.WriteInt(os, medalBank_);
        StreamUtil.WriteInt(os, eventStack_.Size());
        // Entries are written in stack order and LoadLater appends them in the same order, so the
        // order of the pending events survives.
        foreach (object entry in eventStack_) SavePendingEvent(os, (object[])entry);
        StreamUtil.WriteInt(os, highSpeedTime_);
        StreamUtil.WriteByte(os, highSpeedEnable_);
        StreamUtil.WriteInt(os, medalHistory_.Size());
        foreach (object entry in medalHistory_) Lib.WriteLongArray(os, (long[])entry);
        StreamUtil.WriteInt(os, itemMaxAddNum_);
        StreamUtil.WriteInt(os, battleForceLineNum_);
        StreamUtil.WriteInt(os, whistleTime_);
        StreamUtil.WriteByte(os, whistleEnable_);
        StreamUtil.WriteInt(os, farmMaxSize_);
    }

    internal void LoadLater(InputStream @in)
    {
        smithCountExp_ = StreamUtil.ReadInt(@in);
        upperEnemyTime_ = StreamUtil.ReadLong(@in);
        allWorkEnable_ = StreamUtil.ReadByte(@in);
        allWorkFlag_ = StreamUtil.ReadInt(@in);
        medalBank_ = StreamUtil.ReadInt(@in);
        // LoadPendingEvent is passed as the entry reader; it takes a different number of bytes for
        // each kind, which works because the kind leads each entry.
        eventStack_ = ReadList(@in, LoadPendingEvent);
        highSpeedTime_ = StreamUtil.ReadInt(@in);
        highSpeedEnable_ = StreamUtil.ReadByte(@in);
        medalHistory_ = ReadList(@in, Lib.ReadLongArray);
        itemMaxAddNum_ = StreamUtil.ReadInt(@in);
        battleForceLineNum_ = StreamUtil.ReadInt(@in);
        whistleTime_ = StreamUtil.ReadInt(@in);
        whistleEnable_ = StreamUtil.ReadByte(@in);
        farmMaxSize_ = StreamUtil.ReadInt(@in);
    }

    static void SavePendingEvent(OutputStream os, object[] entry)
    {
        var head = (int[])entry[0];
        // The head goes out before the payload, for its first element tells the loader which
        // payload follows.
        Lib.WriteIntArray(os, head);
        switch (head[0])
        {
            case EVENT_PAYLOAD_CREW:
                // A capture list raised without its list is written as an empty one, which the stack drops unopened.
                var crew = entry[1] as Vector ?? new Vector();
                StreamUtil.WriteInt(os, crew.Size());
                foreach (object member in crew) WriteCrewWithKind(os, (Crew)member);
                break;
            case EVENT_PAYLOAD_AREA:
            case EVENT_PAYLOAD_EVENT:
                // These two kinds must carry a boxed int as payload; unlike the list kinds below
                // and above, they have no empty form to fall back on.
                StreamUtil.WriteInt(os, (int)entry[1]);
                break;
            case EVENT_PAYLOAD_CHARACTERS:
                // A null payload, or one that is not a Vector, is written as a list of zero
                // characters and so loads as an empty Vector, not as null.
                var characters = entry[1] as Vector ?? new Vector();
                StreamUtil.WriteInt(os, characters.Size());
                foreach (object member in characters) ((Character)member).Save(os);
                break;
        }
    }

    static object LoadPendingEvent(InputStream @in)
    {
        int[] head = Lib.ReadIntArray(@in);
        // Every pending event is written with its kind and its step.
        if (head is not { Length: >= 2 }) throw new IOException("a pending event without its kind and step");
        // The int payload is boxed into the object, which is the form SavePendingEvent unboxes on
        // the next save. The default arm reads nothing, just as the writer wrote nothing.
        object payload = head[0] switch
        {
            EVENT_PAYLOAD_CREW => ReadList(@in, ReadCrewWithKind),
            EVENT_PAYLOAD_AREA or EVENT_PAYLOAD_EVENT => StreamUtil.ReadInt(@in),
            EVENT_PAYLOAD_CHARACTERS => ReadList(@in, ReadCharacter),
            _ => null,
        };
        return new object[] { head, payload };
    }

    void WriteFarm(OutputStream os)
    {
        StreamUtil.WriteInt(os, farmMonsters_.Size());
        foreach (object item in farmMonsters_)
        {
            var entry = (object[])item;
            var info = (int[])entry[0];
            Lib.WriteIntArray(os, info);
            // The kind in the info array decides how the holding is cast, so the two must agree:
            // an egg kind with a monster beside it would throw. Other kinds store the info array
            // alone.
            if (info[FARM_STATE_TYPE] == FARM_TYPE_EGG) ((Egg)entry[1]).Save(os);
            else if (info[FARM_STATE_TYPE] == FARM_TYPE_MONSTER) ((Monster)entry[1]).Save(os);
        }
    }

    /// <summary>The farm; <paramref name="take"/> reads monsters in their carry-over form. Entries of other kinds hold no object.</summary>
    static Vector ReadFarm(InputStream @in, bool take) => ReadList(@in, s =>
    {
        int[] info = Lib.ReadIntArray(s);
        // The farm's screens read the kind and the pen of every entry.
        if (info is not { Length: > FARM_STATE_ARY_ID }) throw new IOException("a farm entry without its kind and pen");
        object holding = null;
        // The egg form is the same in both modes; the take flag changes only how a monster is
        // read.
        if (info[FARM_STATE_TYPE] == FARM_TYPE_EGG)
        {
            var egg = new Egg();
            egg.Load(s);
            holding = egg;
        }
        else if (info[FARM_STATE_TYPE] == FARM_TYPE_MONSTER)
        {
            var monster = new Monster();
            if (take) monster.LoadTakeData(s);
            else monster.Load(s, null);
            holding = monster;
        }
        return new object[] { info, holding };
    });

    static void WritePresence(OutputStream os, object value) => StreamUtil.WriteByte(os, value != null ? PRESENT : ABSENT);

    static void WriteCrewWithKind(OutputStream os, Crew crew)
    {
        // The object's class decides the kind, not its type_ field, so that the reader creates the
        // same class and its Load matches the Save that wrote the bytes.
        StreamUtil.WriteInt(os, crew is Monster ? Crew.TYPE_MONSTER : Crew.TYPE_HUMAN);
        crew.Save(os);
    }

    /// <summary>A crew member after its kind; a kind that is neither a character nor a monster fails the read.</summary>
    static Crew ReadCrewWithKind(InputStream @in)
    {
        int kind = StreamUtil.ReadInt(@in);
        // An unknown kind has to throw and cannot be skipped: nothing in the record tells how many
        // bytes the member takes, so the reader would lose its place for everything after it.
        Crew crew = kind switch
        {
            Crew.TYPE_HUMAN => new Character(),
            Crew.TYPE_MONSTER => new Monster(),
            _ => throw new OrvelException("crew kind " + kind, null, null),
        };
        crew.Load(@in, null);
        return crew;
    }

    static Character ReadCharacter(InputStream @in)
    {
        var character = new Character();
        character.Load(@in, null);
        return character;
    }

    /// <summary>A count, then that many entries read by <paramref name="read"/>.</summary>
    static Vector ReadList<T>(InputStream @in, Func<InputStream, T> read)
    {
        var list = new Vector();
        int count = StreamUtil.ReadInt(@in);
        // The entry reader must consume exactly one entry's bytes, since no separator marks where
        // the next begins. What it returns is added as it is, null included. A count of 0 gives an
        // empty list, not null.
        for (int i = 0; i < count; i++) list.AddElement(read(@in));
        return list;
    }

    /// <summary>Each stored line becomes the humans found at its indexes; an index outside the crew list is skipped, for
    /// the writer stores −1 for a member that had left the list.</summary>
    internal void RebuildForceLines()
    {
        force_ = new Vector();
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        foreach (object stored in loadFinalCrew_)
        {
            var line = new Vector();
            foreach (object index in (Vector)stored)
            {
                int i = (int)index;
                // With five crew members, a stored line of 3, −1, 0 becomes the humans at 3 and 0.
                // If the skipped index stood first, the next human moves up to element 0 and so
                // leads the line.
                if (i >= 0 && i < crew.Size()) line.AddElement(crew.ElementAt(i));
            }
            // The line is added even when it came out empty, because a human's forceID_ is a
            // line's position in force_; leaving one out would shift the lines behind it.
            force_.AddElement(line);
        }
    }

    /// <summary>A shield needs the skill to carry it: without it the shield goes back to stock.</summary>
    void TakeOffUnskilledShields()
    {
        foreach (object item in apdat_.humans_[AppData.HUMAN_CREW])
        {
            // Passes over monsters and humans without a crew member, as neither matches Character.
            if (((Human)item).crew_ is not Character character) continue;
            if (character.GetSetSkill(Skill.TYPE_EQUIP_SHIELD) != null) continue;
            // Equip is called only when a shield is worn, so a character with an empty shield slot
            // is left alone; null as the new item empties the slot.
            if (character.GetEquip(EquipData.CLASS_SHIELD) != null) character.Equip(EquipData.CLASS_SHIELD, null);
        }
    }
}
