using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class SystemSaveTests : IDisposable
{
    readonly SaveStoreFixture store_ = new();

    public void Dispose() => store_.Dispose();

    AppData State => store_.State;

    static byte[] Preference() => OrvelPlugin.GetPreference(AppData.SYSSAVE_PREFERENCE)!;

    /// <summary>A saved system save whose volume levels and error log mark it.</summary>
    void SaveMarked(int bgm, string error)
    {
        State.InitSystemSaveData();
        State.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL] = bgm;
        State.sysSave_.strs![AppData.SYSSAVES_ERROR] = error;
        State.SaveSystem();
    }

    /// <summary>A first start whose store takes no file, as on a disk out of room: the player is told in the game's words,
    /// with no folder of the machine, and asked. Playing on keeps the defaults in memory, each failure reported, rather
    /// than ending the game; trying again once there is room makes the store whole, as a first start does.</summary>
    [Theory]
    [InlineData("Play on")]
    [InlineData("Try again")]
    public void AFirstStartWhoseStoreCannotBeWrittenSaysSoAndMayTryAgain(string answer)
    {
        // The records are the device's preferences, as on the desktop, and a file stands where their folder goes.
        string records = Path.Combine(store_.DeviceFolder, Tidewake.Desktop.Plugin.DesktopDevice.SavesFolder);
        if (Directory.Exists(records)) Directory.Delete(records, recursive: true);
        Directory.CreateDirectory(store_.DeviceFolder);
        File.WriteAllText(records, "a file where the records' folder goes");
        RecordStore.usePreference_ = true;
        var reported = new List<Tidewake.Engine.Fault>();
        void Collect(Tidewake.Engine.Fault fault) => reported.Add(fault);
        var asked = new List<string>();
        Tidewake.Engine.UI.ModalDialog.Answerer = shown =>
        {
            asked.Add(shown);
            // The player makes room before trying again.
            if (answer == "Try again") File.Delete(records);
            return MyFormBase.LT(answer == "Try again" ? "もう一度" : "このまま遊ぶ");
        };
        AppData form = MyFormBase.apdat_;
        MyFormBase.apdat_ = State;
        Tidewake.Engine.Faults.Reported += Collect;
        try
        {
            new BootForm().LoadSystem();
        }
        finally
        {
            Tidewake.Engine.Faults.Reported -= Collect;
            Tidewake.Engine.UI.ModalDialog.Answerer = null;
            MyFormBase.apdat_ = form;
            RecordStore.usePreference_ = false;
        }
        string question = Assert.Single(asked);
        Assert.Contains(SaveFailure.Reason(new IOException()), question, StringComparison.Ordinal);
        Assert.DoesNotContain(store_.DeviceFolder, question, StringComparison.Ordinal);
        Assert.Equal(208, State.sysSave_.ints![AppData.SYSSAVEI_VER]);
        Assert.Equal(-1, State.sysSave_.ints[AppData.SYSSAVEI_SAVE1_DATE]);
        Assert.NotEmpty(reported);
        if (answer == "Play on")
        {
            Assert.Equal("a file where the records' folder goes", File.ReadAllText(records));
            return;
        }
        RecordStore.usePreference_ = true;
        try
        {
            Assert.True(RecordStore.OpenRecordStore(AppData.RS_SYSTEM).GetNumRecords() >= 2, "the first start made no records");
            Assert.True(State.LoadSystem(null!));
        }
        finally
        {
            RecordStore.usePreference_ = false;
        }
    }

    [Fact]
    public void AStoreWithoutRecordsIsAFirstStartAndTouchesNothing()
    {
        Assert.False(State.LoadSystem(null!));
        Assert.Null(State.sysSave_);
    }

    [Fact]
    public void TheDefaultsAreThoseOfAFreshSave()
    {
        State.InitSystemSaveData();
        Property tree = State.sysSave_;
        Assert.Equal((31, 6, 9, 20), (tree.ints!.Length, tree.lngs!.Length, tree.strs!.Length, tree.bins!.Length));
        Assert.Equal(208, tree.ints[AppData.SYSSAVEI_VER]);
        Assert.Equal((3, 3, 1, 1, 1), (tree.ints[AppData.SYSSAVEI_BGM_LEVEL], tree.ints[AppData.SYSSAVEI_SE_LEVEL],
            tree.ints[AppData.SYSSAVEI_PADMODE], tree.ints[AppData.SYSSAVEI_VIEW_MODE], tree.ints[AppData.SYSSAVEI_ADD_TAKE_SAVE_DATA]));
        Assert.Equal((-1, -1, -1, -1), (tree.ints[AppData.SYSSAVEI_SAVE1_DATE], tree.ints[AppData.SYSSAVEI_SAVE2_DATE],
            tree.ints[AppData.SYSSAVEI_FIRST_VERSION], tree.ints[AppData.SYSSAVEI_MIGRATION_STATE]));
        Assert.Equal(["50", "50"], [tree.strs[AppData.SYSSAVES_SAVE1_MONEY], tree.strs[AppData.SYSSAVES_SAVE2_MONEY]]);
        Assert.All(tree.bins, bin => Assert.Empty(bin!));

        // The tree owns copies: changing it leaves the defaults as they were.
        tree.ints[AppData.SYSSAVEI_BGM_LEVEL] = 0;
        tree.bins[0] = [1];
        State.InitSystemSaveData();
        Assert.Equal(3, State.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL]);
        Assert.Empty(AppData.defSysSaveB[0]);
    }

    [Fact]
    public void ASaveRoundTripsThroughTheRecordTheMirrorAndThePreference()
    {
        store_.ServiceState = [7, 7, 7];
        State.InitSystemSaveData();
        State.sysSave_.lngs![AppData.SYSSAVEL_MONEY_HIGHSCORE] = 5_000_000_000L;
        State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME] = "Gull Rock";
        State.sysSave_.bins![AppData.SYSSAVEB_FRIEND] = [1, 2, 3];
        State.SaveSystem();

        byte[] written = SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE);
        Assert.Equal(written, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_MIRROR));
        Assert.Equal(written, Preference());

        AppData reborn = store_.Fresh();
        Assert.True(reborn.LoadSystem(null!));
        Property tree = reborn.sysSave_;
        Assert.Equal(5_000_000_000L, tree.lngs![AppData.SYSSAVEL_MONEY_HIGHSCORE]);
        Assert.Equal("Gull Rock", tree.strs![AppData.SYSSAVES_SAVE1_NAME]);
        Assert.Equal(new byte[] { 1, 2, 3 }, tree.bins![AppData.SYSSAVEB_FRIEND]);
        Assert.Equal(new byte[] { 7, 7, 7 }, tree.bins[AppData.SYSSAVEB_ORVEL_SERVICE]);
        Assert.Equal(208, tree.ints![AppData.SYSSAVEI_FIRST_VERSION]);
    }

    [Fact]
    public void TheFirstVersionIsSetOnceAndAnEmptyServiceStateKeepsTheOldOne()
    {
        State.InitSystemSaveData();
        State.sysSave_.ints![AppData.SYSSAVEI_FIRST_VERSION] = 150;
        State.sysSave_.bins![AppData.SYSSAVEB_ORVEL_SERVICE] = [9];
        store_.ServiceState = [];
        State.SaveSystem();
        Assert.Equal(150, State.sysSave_.ints[AppData.SYSSAVEI_FIRST_VERSION]);
        Assert.Equal(new byte[] { 9 }, State.sysSave_.bins[AppData.SYSSAVEB_ORVEL_SERVICE]);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    public void StoredSectionsOfOtherLengthsReadOverTheDefaults(int stored)
    {
        // Marked slots, but the slot and the play mode, which the start reads, keep values it can take.
        int[] ints = [.. Enumerable.Range(100, stored).Select((v, i) => i is AppData.SYSSAVEI_CURRENT_SAVE or AppData.SYSSAVEI_GAME_MODE
            or AppData.SYSSAVEI_BGM_LEVEL or AppData.SYSSAVEI_SE_LEVEL or AppData.SYSSAVEI_PADMODE or AppData.SYSSAVEI_VIEW_MODE
            or AppData.SYSSAVEI_SCREEN_ORIENTATION or AppData.SYSSAVEI_OLD_SCREEN_ORIENTATION ? 1
            : i == AppData.SYSSAVEI_MIGRATION_STATE ? -1 : v)];
        byte[] old = new Property(null, ints, null, null, null).ToByteArray();
        Assert.True(State.LoadSystem(old));
        int[] loaded = State.sysSave_.ints!;
        Assert.Equal(31, loaded.Length);
        for (int i = 0; i < 31; i++) Assert.Equal(i < stored ? ints[i] : AppData.defSysSaveI[i], loaded[i]);
        Assert.Equal(9, State.sysSave_.strs!.Length);
    }

    /// <summary>Records whose checksum holds but whose tree reads out of step: sixty zero bytes from offset 100 (the tail
    /// of the ints and the head of the next section, lengths unchanged), a byte left over, a section repeated, out of order
    /// or of no known type, and a data transfer under way with no code.</summary>
    public static TheoryData<string> OutOfStepRecords => ["zeros at 100", "byte left over", "ints twice", "strings before ints", "unknown section", "transfer without code"];

    static byte[] OutOfStep(string kind)
    {
        Property tree = new(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        byte[] whole = tree.ToByteArray();
        var ints = new Property(null, AppData.defSysSaveI, null, null, null);
        var strs = new Property(null, null, null, AppData.defSysSaveS, null);
        static byte[] Section(Property node, int type)
        {
            var os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, type);
            StreamUtil.WriteInt(os, node.Size(type));
            node.Write(os, type);
            return os.ToByteArray();
        }
        static byte[] Tree(int count, params byte[][] sections)
        {
            var os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, count);
            foreach (byte[] section in sections) os.Write(section);
            return os.ToByteArray();
        }
        switch (kind)
        {
            case "zeros at 100":
                Array.Clear(whole, 100, 60);
                return whole;
            case "byte left over":
                return [.. whole, 0];
            case "ints twice":
                return Tree(2, Section(ints, 1), Section(ints, 1));
            case "strings before ints":
                return Tree(2, Section(strs, 3), Section(ints, 1));
            case "unknown section":
                return Tree(2, Section(ints, 1), [0, 0, 0, 7, 0, 0, 0, 0]);
            default:
                tree.ints![AppData.SYSSAVEI_MIGRATION_STATE] = 0;
                return tree.ToByteArray();
        }
    }

    [Theory]
    [MemberData(nameof(OutOfStepRecords))]
    public void ARecordReadOutOfStepIsDamagedAndTheMirrorIsTaken(string kind)
    {
        byte[] spoiled = OutOfStep(kind);
        Assert.False(AppData.SystemSaveReads(spoiled));
        SaveMarked(2, "kept");
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, spoiled);

        AppData reborn = store_.Fresh();
        Assert.Throws<IllegalFileException>(() => reborn.LoadSystem(null!));
        Assert.True(reborn.RecoverSystemSave());
        Assert.Equal("kept", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        Assert.Equal(-1, reborn.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
    }

    /// <summary>A record that lost the player's identity in a way whose lengths still add up, every other record whole:
    /// its blocks section left out or cut before the service state, the service state marked absent, or its user id
    /// emptied beside the friend id. Taken as it stands, the start would sign a new player up over every copy.</summary>
    public static TheoryData<string, bool> RecordsThatLostTheIdentity => new()
    {
        { "blocks left out", false },
        { "blocks cut short", false },
        { "service state absent", false },
        { "user id emptied", false },
        { "user id emptied", true },
        { "service state absent", true },
    };

    [Theory]
    [MemberData(nameof(RecordsThatLostTheIdentity))]
    public void ARecordThatLostTheIdentityItsCopiesHoldIsDamaged(string kind, bool mirrorToo)
    {
        byte[] identity = Tidewake.Tests.Game.Online.StoredServiceState.Of("he14wyhh54vre5asich8", "697448913", 1);
        store_.ServiceState = identity;
        SaveMarked(2, "older");
        SaveMarked(3, "kept");
        var tree = new Property(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        tree.Load(SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE));
        // A tree's five sections, the blocks last.
        const int typeCount = 5, blocksType = 4;
        var os = new ByteArrayOutputStream();
        int sections = kind == "blocks left out" ? typeCount - 1 : typeCount;
        StreamUtil.WriteInt(os, sections);
        for (int type = 0; type < sections; type++)
        {
            StreamUtil.WriteInt(os, type);
            if (type == blocksType)
            {
                byte[][] bins = tree.bins!;
                if (kind == "blocks cut short") bins = bins[..AppData.SYSSAVEB_ORVEL_SERVICE];
                if (kind == "service state absent") bins[AppData.SYSSAVEB_ORVEL_SERVICE] = null!;
                if (kind == "user id emptied") bins[AppData.SYSSAVEB_ORVEL_SERVICE] = Tidewake.Tests.Game.Online.StoredServiceState.Of("", "697448913", 1);
                StreamUtil.WriteInt(os, bins.Length);
                foreach (byte[] bin in bins) StreamUtil.Write(os, bin, true);
                continue;
            }
            StreamUtil.WriteInt(os, tree.Size(type));
            tree.Write(os, type);
        }
        byte[] spoiled = os.ToByteArray();
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, spoiled);
        // With the mirror, the backup goes too: only the device's copy of the save keeps the identity.
        if (mirrorToo) RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE_MIRROR, spoiled);
        if (mirrorToo) RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE_BACKUP, spoiled);
        // At the start the service has no state of its own yet.
        store_.ServiceState = [];

        AppData reborn = store_.Fresh();
        Assert.Throws<IllegalFileException>(() => reborn.LoadSystem(null!));
        Assert.True(reborn.RecoverSystemSave());
        Assert.Equal(identity, reborn.sysSave_.bins![AppData.SYSSAVEB_ORVEL_SERVICE]);
        // The mirror is this save's own copy; with it spoiled too, the device's copy of the same save is taken.
        Assert.Equal("kept", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);
    }

    [Fact]
    public void ARecordWithoutAnIdentityLoadsWhenNoCopyHoldsOne()
    {
        SaveMarked(2, "before the first login");
        SaveMarked(3, "offline still");
        Assert.True(store_.Fresh().LoadSystem(null!));
        Assert.Equal("offline still", store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
    }

    [Fact]
    public void ATransferUnderWayWithItsCodeStillLoads()
    {
        State.InitSystemSaveData();
        State.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE] = 0;
        State.sysSave_.strs![AppData.SYSSAVES_MIGRATION_CODE] = "AB12CD34EF56";
        byte[] bytes = State.sysSave_.ToByteArray();
        Assert.True(AppData.SystemSaveReads(bytes));
        Assert.True(store_.Fresh().LoadSystem(bytes));
        Assert.Equal("AB12CD34EF56", store_.State.sysSave_.strs![AppData.SYSSAVES_MIGRATION_CODE]);
    }

    [Fact]
    public void EachSaveBacksUpTheRecordBeforeItUnlessThatRecordIsDamaged()
    {
        SaveMarked(1, "first");
        byte[] first = SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE);
        Assert.Empty(SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_BACKUP));

        SaveMarked(2, "second");
        Assert.Equal(first, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_BACKUP));

        store_.Damage(AppData.RSSYS_SYSSAVE);
        SaveMarked(3, "third");
        Assert.Equal(first, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_BACKUP));
        byte[] third = SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE);
        Assert.Equal(third, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_MIRROR));
        Assert.Equal(third, Preference());
    }

    [Fact]
    public void ADamagedRecordIsReplacedByTheMirror()
    {
        SaveMarked(1, "old");
        SaveMarked(2, "new");
        store_.Damage(AppData.RSSYS_SYSSAVE);

        AppData reborn = store_.Fresh();
        Assert.Throws<IllegalFileException>(() => reborn.LoadSystem(null!));
        Assert.True(reborn.RecoverSystemSave());
        Assert.Equal("new", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        // The copy that loaded is the record again.
        Assert.True(store_.Fresh().LoadSystem(null!));
        Assert.Equal(2, store_.State.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL]);
    }

    [Fact]
    public void WithoutAMirrorThePreferenceCopyLoadsThenTheBackup()
    {
        SaveMarked(1, "old");
        SaveMarked(2, "new");
        store_.Damage(AppData.RSSYS_SYSSAVE);
        File.WriteAllBytes(store_.RecordPath(AppData.RSSYS_SYSSAVE_MIRROR), []);

        Assert.True(store_.Fresh().RecoverSystemSave());
        Assert.Equal("new", store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);

        store_.Damage(AppData.RSSYS_SYSSAVE);
        OrvelPlugin.PutPreference(AppData.SYSSAVE_PREFERENCE, [1, 2, 3]);
        Assert.True(store_.Fresh().RecoverSystemSave());
        Assert.Equal("old", store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        Assert.Equal(SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_BACKUP), SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE));
    }

    [Fact]
    public void ARecordThatPassesItsChecksumButWhoseBlocksDoNotReadIsDamagedAndNeverBackedUp()
    {
        // The service's own reading of its state is tried with the service; here a state reads only when it is empty.
        store_.ServiceStateReads = state => state.Length == 0;
        SaveMarked(1, "whole");
        // The game save's bytes in the system save's place: a tree, whose block 7 is a table of the game and not the
        // service's state, and whose block 0 announces more found jobs than it holds.
        Property game = AppData.NewGameSaveTree();
        game.bins![AppData.SYSSAVEB_ORVEL_SERVICE] = [0, 2, 0, 0, 0, 9, 1, 2];
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, game.ToByteArray());
        byte[] backup = SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_BACKUP);

        AppData reborn = store_.Fresh();
        Assert.Throws<IllegalFileException>(() => reborn.LoadSystem(null!));
        Assert.True(reborn.RecoverSystemSave());
        Assert.Equal("whole", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);

        game.bins[AppData.SYSSAVEB_ORVEL_SERVICE] = [];
        game.bins[AppData.SYSSAVEB_FIND_JOB] = [0, 0, 0, 40, 0, 0];
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, game.ToByteArray());
        Assert.Throws<IllegalFileException>(() => store_.Fresh().LoadSystem(null!));
        SaveMarked(2, "next");
        Assert.Equal(backup, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_BACKUP));
    }

    /// <summary>A record whose bytes read but whose values the start cannot take (a slot the title has no place for, a play
    /// mode it cannot name, money that is no number or that no game holds, a play time before none) is damaged, and the
    /// mirror loads.</summary>
    [Theory]
    [InlineData(AppData.SYSSAVEI_CURRENT_SAVE, 7, null)]
    [InlineData(AppData.SYSSAVEI_GAME_MODE, 3, null)]
    [InlineData(AppData.SYSSAVEI_GAME_MODE, -1, null)]
    [InlineData(-1, 0, "5O0")]
    [InlineData(-1, 0, "-99999999999")]
    [InlineData(-1, 0, "-1")]
    [InlineData(AppData.SYSSAVEI_SAVE1_DATE, -7, null)]
    // Settings that no settings screen sets: a window laid out for them lost its soft keys for good.
    [InlineData(AppData.SYSSAVEI_BGM_LEVEL, 99999, null)]
    [InlineData(AppData.SYSSAVEI_SE_LEVEL, -7, null)]
    [InlineData(AppData.SYSSAVEI_PADMODE, 42, null)]
    [InlineData(AppData.SYSSAVEI_SCREEN_ORIENTATION, 9, null)]
    [InlineData(AppData.SYSSAVEI_VIEW_MODE, 77, null)]
    [InlineData(AppData.SYSSAVEI_FRIEND_WAIT, -1, null)]
    public void ARecordWithValuesTheStartCannotTakeIsDamaged(int slot, int value, string? money)
    {
        SaveMarked(2, "whole");
        Property spoiled = new(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        spoiled.Load(SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE));
        if (slot >= 0) spoiled.ints![slot] = value;
        if (money != null) spoiled.strs![AppData.SYSSAVES_SAVE1_MONEY] = money;
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, spoiled.ToByteArray());

        bool developer = Config.DEBUG;
        Config.DEBUG = false;
        try
        {
            AppData reborn = store_.Fresh();
            Assert.Throws<IllegalFileException>(() => reborn.LoadSystem(null!));
            Assert.True(reborn.RecoverSystemSave());
            Assert.Equal("whole", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        }
        finally
        {
            Config.DEBUG = developer;
        }
    }

    /// <summary>A developer's tools take money away without asking whether there is any, so a developer's run keeps a
    /// summary below nothing as its own.</summary>
    [Fact]
    public void ADeveloperRunKeepsMoneyBelowNothing()
    {
        SaveMarked(2, "whole");
        State.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY] = "-4999000";
        State.sysSave_.strs![AppData.SYSSAVES_ERROR] = "below";
        bool developer = Config.DEBUG;
        Config.DEBUG = true;
        try
        {
            State.SaveSystem();
            AppData reborn = store_.Fresh();
            Assert.True(reborn.LoadSystem(null!));
            Assert.Equal(("below", "-4999000"), (reborn.sysSave_.strs![AppData.SYSSAVES_ERROR], reborn.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY]));
        }
        finally
        {
            Config.DEBUG = developer;
        }
    }

    /// <summary>A save writes the game before the system save, so a stop between the two leaves the title's summary a save
    /// behind the game the continue takes up: the start takes the summary from that game and keeps it; a whole pair is
    /// left as it is. A system save lost with its copies is offered the stored game the same way.</summary>
    [Theory]
    [InlineData("between the two", 75, 502L, 75)]
    [InlineData("a whole pair", 60, 501L, 60)]
    [InlineData("system save lost", 75, 502L, 75)]
    [InlineData("a game of money below nothing", 75, -3L, 60)]
    public void TheSlotShowsTheGameTheContinueTakesUp(string stop, int playTime, long money, int shown)
    {
        State.InitSystemSaveData();
        State.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] = stop == "system save lost" ? -1 : 60;
        State.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY] = "501";
        State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME] = "Brightwater";
        State.SaveSystem();
        Property game = AppData.NewGameSaveTree();
        game.ints![AppData.SAVEI_PLAY_TIME] = playTime;
        game.lngs![AppData.SAVEL_MONEY] = money;
        game.strs![AppData.SAVES_NAME] = "Brightwater";
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, game.ToByteArray());
        byte[] system = SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE);

        bool developer = Config.DEBUG;
        Config.DEBUG = false;
        try
        {
            AppData reborn = store_.Fresh();
            Assert.True(reborn.LoadSystem(null!));
            reborn.AdoptStoredGame();
            string shownMoney = shown == playTime ? money.ToString(System.Globalization.CultureInfo.InvariantCulture) : "501";
            AppData next = store_.Fresh();
            Assert.True(next.LoadSystem(null!));
            Assert.Equal((shown, shownMoney, "Brightwater"), (next.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE],
                next.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY], next.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME]));
            if (shown == 60) Assert.Equal(system, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE));
        }
        finally
        {
            Config.DEBUG = developer;
        }
    }

    /// <summary>Only a developer's run logs in to the test server. Elsewhere a stored identity of the test server, one bit
    /// away from the player's own, would have every start talk to the test server: the record is damaged and the mirror's
    /// identity loads. In a developer's run it is the record's own and stays.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIdentityOfTheTestServerIsTheRecordsOwnOnlyInADeveloperRun(bool developerRun)
    {
        Tidewake.Engine.Storage.Preferences.UseFolder(Path.Combine(store_.DeviceFolder, "service"));
        OrvelBase.ResetInstance();
        store_.ServiceStateReads = state => OrvelService.GetInstance().StateReads(state);
        byte[] player = Tidewake.Tests.Game.Online.StoredServiceState.Of("he14wyhh54vre5asich8", "697448913", 1);
        byte[] tester = Tidewake.Tests.Game.Online.StoredServiceState.Of("he14wyhh54vre5asich8", "697448913", 0);
        store_.ServiceState = player;
        SaveMarked(2, "whole");
        Property spoiled = new(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        spoiled.Load(SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE));
        spoiled.bins![AppData.SYSSAVEB_ORVEL_SERVICE] = tester;
        spoiled.strs![AppData.SYSSAVES_ERROR] = "tester";
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, spoiled.ToByteArray());

        bool developer = Config.DEBUG;
        Config.DEBUG = developerRun;
        try
        {
            AppData reborn = store_.Fresh();
            if (developerRun)
            {
                Assert.True(reborn.LoadSystem(null!));
                Assert.Equal("tester", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);
                Assert.Equal(tester, reborn.sysSave_.bins![AppData.SYSSAVEB_ORVEL_SERVICE]);
                return;
            }
            Assert.Throws<IllegalFileException>(() => reborn.LoadSystem(null!));
            Assert.True(reborn.RecoverSystemSave());
            Assert.Equal("whole", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);
            Assert.Equal(player, reborn.sysSave_.bins![AppData.SYSSAVEB_ORVEL_SERVICE]);
        }
        finally
        {
            Config.DEBUG = developer;
            OrvelBase.ResetInstance();
        }
    }

    /// <summary>A service state with a user id no server issued, as zeros in the record leave it, would have every login
    /// refused and the player asked for a nickname again: the start takes the mirror instead, and with no copy that reads
    /// it says in the game's words that the settings and the sign-up start afresh.</summary>
    [Fact]
    public void AStartMeetingAUserIdOutOfFormRecoversItFromACopyOrSaysSo()
    {
        // The game's service reads the device's preferences when it is made.
        Tidewake.Engine.Storage.Preferences.UseFolder(Path.Combine(store_.DeviceFolder, "service"));
        OrvelBase.ResetInstance();
        store_.ServiceStateReads = state => OrvelService.GetInstance().StateReads(state);
        byte[] state = Tidewake.Tests.Game.Online.StoredServiceState.Of("he14wyhh54vre5asich8", "697448913", 1);
        store_.ServiceState = state;
        SaveMarked(2, "whole");
        store_.ServiceState = Tidewake.Tests.Game.Online.StoredServiceState.Zeroed(state);
        SaveMarked(2, "spoiled");
        Assert.Equal(store_.ServiceState, State.sysSave_.bins![AppData.SYSSAVEB_ORVEL_SERVICE]);
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE_MIRROR, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE_BACKUP));
        // At the start the service has no state of its own yet.
        store_.ServiceState = [];

        var told = new List<string>();
        Tidewake.Engine.UI.ModalDialog.Answerer = shown =>
        {
            told.Add(shown);
            return "0";
        };
        AppData form = MyFormBase.apdat_;
        using IDisposable english = Tidewake.Tests.Framework.Runtime.TestLanguage.Pin(Tidewake.Tests.Framework.Runtime.TestLanguage.English);
        // The text files write a line break as \n, which the packer turns into one.
        Language.SetTextTable([.. Tidewake.Tests.Game.Data.GameTexts.TextTable.Select(row => row.Select(cell => cell.Replace("\\n", "\n", StringComparison.Ordinal)).ToArray())]);
        try
        {
            MyFormBase.apdat_ = store_.Fresh();
            new BootForm().LoadSystem();
            Assert.Equal(state, store_.State.sysSave_.bins![AppData.SYSSAVEB_ORVEL_SERVICE]);
            Assert.Equal("whole", store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
            Assert.Empty(told);

            // Every copy spoiled alike.
            store_.ServiceState = Tidewake.Tests.Game.Online.StoredServiceState.Zeroed(state);
            SaveMarked(2, "spoiled");
            RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE_BACKUP, SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE));
            store_.ServiceState = [];
            MyFormBase.apdat_ = store_.Fresh();
            new BootForm().LoadSystem();
            Assert.Empty(store_.State.sysSave_.bins![AppData.SYSSAVEB_ORVEL_SERVICE]!);
            Assert.Contains(MyFormBase.LT(BootForm.SYSTEM_SAVE_LOST_TEXT), Assert.Single(told), StringComparison.Ordinal);
            const string japanese = "[\\u3040-\\u30FF\\u4E00-\\u9FFF\\uFF66-\\uFF9F]";
            Assert.DoesNotMatch(japanese, told[0]);
            // The start's word for a stored id of the test server reaches a player too, in English.
            Assert.DoesNotMatch(japanese, Language.TranslateText(OrvelBase.DEVELOPMENT_ACCOUNT_TEXT, true));
        }
        finally
        {
            Tidewake.Engine.UI.ModalDialog.Answerer = null;
            MyFormBase.apdat_ = form;
            OrvelBase.ResetInstance();
        }
    }

    [Fact]
    public void WithEveryCopyDamagedTheDefaultsAreSaved()
    {
        SaveMarked(1, "old");
        SaveMarked(2, "new");
        store_.Damage(AppData.RSSYS_SYSSAVE);
        store_.Damage(AppData.RSSYS_SYSSAVE_MIRROR);
        store_.Damage(AppData.RSSYS_SYSSAVE_BACKUP);
        OrvelPlugin.PutPreference(AppData.SYSSAVE_PREFERENCE, [0, 0, 0, 5, 0]);

        AppData reborn = store_.Fresh();
        Assert.False(reborn.RecoverSystemSave());
        Assert.Equal(3, reborn.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL]);
        Assert.Equal("", reborn.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        Assert.True(store_.Fresh().LoadSystem(null!));
        Assert.Equal(208, store_.State.sysSave_.ints![AppData.SYSSAVEI_FIRST_VERSION]);
    }

    [Fact]
    public void AnEmptyCampaignLogBlockLeavesTheLogAsItWas()
    {
        List<CampaignLog> log = State.campaignLog_;
        Assert.True(State.LoadSystem(new Property(null, null, null, null, null).ToByteArray()));
        Assert.Same(log, State.campaignLog_);

        // A saved empty log is a block of its count, 0, and reads back as a new empty log.
        State.SaveSystem();
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, State.sysSave_.bins![AppData.SYSSAVEB_CAMPAIGN_LOG]);
        Assert.True(State.LoadSystem(null!));
        Assert.NotSame(log, State.campaignLog_);
        Assert.Empty(State.campaignLog_);
    }
}
