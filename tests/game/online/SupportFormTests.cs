using System.Text;
using Tidewake.Engine.UI;
using Tidewake.Tests.Framework.Services;
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Online;

/// <summary>The support screen over a fresh record store, its worker run on the test's thread against scripted replies.</summary>
public sealed class SupportFormTests : IDisposable
{
    const string Address = "http://support.test/gm25/save.php?&pid=25";

    readonly ScreenStack stack_ = new();
    readonly Func<string, byte[], bool, byte[]> connect_ = SpForm.connect_;
    readonly Action login_ = SpForm.login_;
    readonly string? address_ = Config.URL_SP;
    readonly Func<byte[], bool> gameSaveReads_ = SpForm.gameSaveReads_;
    /// <summary>The game saves that read here: those this fixture made. A whole game's check runs in the play tests.</summary>
    readonly List<byte[]> readable_ = [];
    readonly List<(string Url, byte[]? Body)> sent_ = [];
    /// <summary>The reply to a request, by the request; null sends the request's own default.</summary>
    Func<string, byte[]?, byte[]> reply_ = (_, _) => Encoding.ASCII.GetBytes("OK");

    readonly string preferences_ = Path.Combine(Path.GetTempPath(), "support-prefs-" + Guid.NewGuid().ToString("N"));

    public SupportFormTests()
    {
        // The report names the player by the service object, which reads the device's preferences when it is made.
        Tidewake.Engine.Storage.Preferences.UseFolder(preferences_);
        OrvelBase.ResetInstance();
        // The error text starts with the last failed request, which other tests may have left behind.
        Http.Reset();
        Config.URL_SP = Address;
        SpForm.login_ = () => { };
        SpForm.gameSaveReads_ = save => readable_.Any(made => made.AsSpan().SequenceEqual(save));
        SpForm.connect_ = (url, body, _) =>
        {
            sent_.Add((url, body));
            return reply_(url, body);
        };
    }

    public void Dispose()
    {
        SpForm.connect_ = connect_;
        SpForm.login_ = login_;
        SpForm.gameSaveReads_ = gameSaveReads_;
        Config.URL_SP = address_;
        ModalDialog.ScriptedAnswers.Clear();
        OrvelBase.ResetInstance();
        stack_.Dispose();
        if (Directory.Exists(preferences_)) Directory.Delete(preferences_, recursive: true);
    }

    AppData State => stack_.State;

    SpForm Opened(SpForm form)
    {
        stack_.Open(form);
        form.Init();
        return form;
    }

    byte[] GameSave(int playTime, long money, string name)
    {
        Property save = AppData.NewGameSaveTree();
        save.ints![AppData.SAVEI_PLAY_TIME] = playTime;
        save.lngs![AppData.SAVEL_MONEY] = money;
        save.strs![AppData.SAVES_NAME] = name;
        byte[] bytes = save.ToByteArray();
        readable_.Add(bytes);
        return bytes;
    }

    /// <summary>Serves <paramref name="file"/> as the support script does: its size, its chunks, and OK to the delete.</summary>
    Func<string, byte[]?, byte[]> Serving(byte[] file) => (url, _) =>
    {
        if (url.Contains("&size=1", StringComparison.Ordinal)) return Encoding.UTF8.GetBytes(file.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (url.Contains("&delete=", StringComparison.Ordinal)) return Encoding.ASCII.GetBytes("OK");
        int pos = int.Parse(url.Split("&pos=")[1].Split('&')[0], System.Globalization.CultureInfo.InvariantCulture);
        int len = int.Parse(url.Split("&len=")[1], System.Globalization.CultureInfo.InvariantCulture);
        return file[pos..(pos + len)];
    };

    /// <summary>Frames of the form, each after its worker run has ended, until it closes or is back at its menu.</summary>
    void StepUntilSettled(SpForm form)
    {
        for (int frame = 0; frame < 20; frame++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (form.th_ != null && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(2);
            stack_.Step(form.Update);
            if (ScreenStack.Closed(form) || (form.state_ == SpForm.STATE_MAIN && form.th_ == null)) return;
        }
        Assert.Fail("the receive did not settle");
    }

    internal static byte[] Package(sbyte kind, params byte[][] blocks)
    {
        var os = new ByteArrayOutputStream();
        os.Write(Encoding.ASCII.GetBytes("save0"));
        os.Write(2);
        os.Write(unchecked((byte)kind));
        foreach (byte[] block in blocks) StreamUtil.Write(os, block, true);
        return os.ToByteArray();
    }

    /// <summary>Runs a transfer of the entry at <paramref name="entry"/> to its end on this thread.</summary>
    static void RunTransfer(SpForm form, int entry, int state)
    {
        form.send_ = entry;
        form.ChangeState(state);
        form.Run();
    }

    [Fact]
    public void TheMenuListsTheSaveAllDataAndTheCodeAndAnErrorTextOnlyAfterAnException()
    {
        State.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] = -1;
        SpForm plain = Opened(new SpForm());
        Assert.Equal(["0", "-1", "-4"], plain.commands_.List.Select(c => ((string[])c!)[0]));
        // Without a game save the first entry carries only its id and label, and choosing it asks nothing.
        Assert.Equal(2, ((string[])plain.commands_.ElementAt(0)).Length);
        stack_.Step(plain.Update, Canvas.KEY_SELECT);
        Assert.Null(plain.dialog_);
        Assert.Same(plain, stack_.TopStaying());

        stack_.Step(plain.Update, Canvas.KEY_UP);
        Assert.Equal(2, plain.select_);
        stack_.Step(plain.Update, Canvas.KEY_DOWN);
        Assert.Equal(0, plain.select_);

        SpForm failed = Opened(new SpForm(new InvalidOperationException("broken mast")));
        Assert.Equal(["0", "-1", "-3", "-4"], failed.commands_.List.Select(c => ((string[])c!)[0]));
        Assert.StartsWith("InvalidOperationException: broken mast", failed.text_);
        Assert.Equal("SpForm:0", failed.ToString());
    }

    [Theory]
    [InlineData(1, "1k")]
    [InlineData(1024, "1k")]
    [InlineData(1025, "2k")]
    [InlineData(0, "0k")]
    public void SizesShowInWholeKilobytesRoundedUp(long size, string shown) => Assert.Equal(shown, SpForm.SizeText(size));

    [Fact]
    public void ProgressCountsTheTasksDoneAndTheStampAndReportWordsKeepTheirForms()
    {
        Assert.Equal(0, SpForm.ProgressPercent(0, 0));
        Assert.Equal(66, SpForm.ProgressPercent(3, 1));
        Assert.Equal("2016.03.07_09.05.02", SpForm.DateStamp(new DateTime(2016, 3, 7, 9, 5, 2)));
        Assert.Equal(("system", "save1", "auto3"), (SpForm.KindWord(-1), SpForm.KindWord(0), SpForm.KindWord(12)));
        Assert.Equal("27:03:09", SpForm.PlayTime(27 * 3600 + 3 * 60 + 9));
    }

    [Theory]
    [InlineData(51200, new[] { 51200 })]
    [InlineData(51201, new[] { 51200, 1 })]
    public void AllDataGoesAsTheReportThenThePackageInChunks(int packageSize, int[] chunks)
    {
        // Every record of the store: here record 0 alone, so that the package has the size asked for.
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, new byte[packageSize - 11]);
        SpForm form = Opened(new SpForm());
        RunTransfer(form, 1, SpForm.STATE_SEND);

        Assert.True(form.succeed_);
        Assert.Equal(Address + "&ver=208&file=info&index=0&date=(" + form.date_ + ")", sent_[0].Url);
        string report = Encoding.UTF8.GetString(sent_[0].Body!);
        Assert.StartsWith("dev=", report);
        Assert.Contains("\nver208,e\n", report);
        Assert.Contains("system\nuserId=", report);
        Assert.Equal(chunks, sent_.Skip(1).Select(s => s.Body!.Length));
        Assert.Equal(chunks.Select((_, i) => Address + "&ver=208&file=save&index=" + i + "&date=(" + form.date_ + ")"), sent_.Skip(1).Select(s => s.Url));
        byte[] package = [.. sent_.Skip(1).SelectMany(s => s.Body!)];
        Assert.Equal("save0", Encoding.ASCII.GetString(package, 0, 5));
        Assert.Equal(unchecked((byte)-1), package[6]);
        Assert.Equal(0, form.task_.Size());
    }

    [Fact]
    public void AFailedChunkStaysForTheRetryWhichResumesThere()
    {
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, new byte[120000]);
        SpForm form = Opened(new SpForm());
        bool fail = true;
        reply_ = (url, _) =>
        {
            if (fail && url.Contains("&index=1&", StringComparison.Ordinal) && url.Contains("file=save", StringComparison.Ordinal))
            {
                fail = false;
                throw new IOException("cable cut");
            }
            return Encoding.ASCII.GetBytes("OK");
        };
        RunTransfer(form, 1, SpForm.STATE_SEND);
        Assert.False(form.succeed_);
        Assert.Equal((4, 2), (form.taskMax_, form.task_.Size()));

        sent_.Clear();
        form.Run();
        Assert.True(form.succeed_);
        Assert.Equal(["save&index=1&", "save&index=2&"], sent_.Select(s => s.Url.Split("&file=")[1].Split("date")[0]));
    }

    [Fact]
    public void AReceiveAsksTheSizeThenEachChunkUnderItsCodeAndLeavesTheFileOnTheServer()
    {
        byte[] file = [.. Enumerable.Range(0, 102400).Select(i => (byte)i)];
        reply_ = Serving(file);
        SpForm form = Opened(new SpForm());
        form.recvDataId_ = "ab c/1";
        RunTransfer(form, 2, SpForm.STATE_RECV);

        Assert.True(form.succeed_);
        Assert.Equal(file, form.recv_);
        string load = Address + "&ver=208&load=" + URLEncoder.Encode("ab c/1", "UTF-8") + ".bin";
        // The file is dropped from the server only once it has been checked and written here.
        Assert.Equal([load + "&size=1", load + "&pos=0&len=51200", load + "&pos=51200&len=51200"], sent_.Select(s => s.Url));

        sent_.Clear();
        reply_ = (_, _) => Encoding.UTF8.GetBytes("0");
        SpForm plain = Opened(new SpForm());
        RunTransfer(plain, 2, SpForm.STATE_RECV);
        Assert.Equal([Address + "&ver=208&load=save.bin&size=1"], sent_.Select(s => s.Url));
        Assert.Empty(plain.recv_);
    }

    [Theory]
    [InlineData("NG\n-200\nno such file", -200)]
    [InlineData("NG", -2)]
    public void AnNgReplyFailsTheRunWithTheServersCodeWhenItGivesOne(string reply, int code)
    {
        reply_ = (_, _) => Encoding.UTF8.GetBytes(reply);
        SpForm form = Opened(new SpForm());
        RunTransfer(form, 2, SpForm.STATE_RECV);
        Assert.False(form.succeed_);
        Assert.Equal(code, form.errorCode_);
    }

    [Fact]
    public void AShortChunkFailsTheRunAndIsAskedForAgainOnTheRetry()
    {
        bool shortOnce = true;
        reply_ = (url, _) =>
        {
            if (url.Contains("&size=1", StringComparison.Ordinal)) return Encoding.UTF8.GetBytes("10");
            if (!shortOnce) return [.. Enumerable.Repeat((byte)7, 10)];
            shortOnce = false;
            return [7, 7, 7];
        };
        SpForm form = Opened(new SpForm());
        RunTransfer(form, 2, SpForm.STATE_RECV);
        Assert.False(form.succeed_);
        Assert.Equal(1, form.task_.Size());

        form.Run();
        Assert.True(form.succeed_);
        Assert.Equal(Enumerable.Repeat((byte)7, 10), form.recv_);
    }

    /// <summary>A finished, successful receive of these bytes, applied by the next frame; the dialog it shows is answered.</summary>
    SpForm Received(byte[] recv)
    {
        SpForm form = Opened(new SpForm());
        form.ChangeState(SpForm.STATE_RECV);
        form.succeed_ = true;
        form.recv_ = recv;
        BridgeState.Answer("0");
        stack_.Step(form.Update);
        Assert.Empty(ModalDialog.ScriptedAnswers);
        return form;
    }

    [Fact]
    public void AFinishedSendTellsTheSenderNotToPlayOnWithTheCopyLeftHere()
    {
        SpForm form = Opened(new SpForm());
        form.ChangeState(SpForm.STATE_SEND);
        form.succeed_ = true;
        BridgeState.Answer("0");
        stack_.Step(form.Update);
        Assert.True(ScreenStack.Closed(form));
        Assert.Contains(Language.TranslateText(SpForm.SENT_COPY_WARNING, true), ModalDialog.LastShown, StringComparison.Ordinal);
    }

    [Fact]
    public void AReceivedSaveThatDoesNotParseIsWrittenNowhereAndTheMenuComesBack()
    {
        byte[] old = GameSave(60, 5, "old");
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, old);
        State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME] = "old";

        foreach (byte[] broken in new[] { Encoding.ASCII.GetBytes("not a save at all"), Package(0, [1, 2, 3]), Package(-1, [9])[..^1] })
        {
            SpForm form = Received(broken);
            Assert.Equal(SpForm.STATE_MAIN, form.state_);
            Assert.Equal(old, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
            Assert.Equal("old", State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME]);
        }
    }

    [Fact]
    public void AGameSaveReplacesSlotOneAndItsSummaryAndTheFormCloses()
    {
        byte[] save = GameSave(3600, 1234, "Cap'n");
        foreach (byte[] recv in new[] { save, Package(0, save) })
        {
            SpForm form = Received(recv);
            Assert.True(ScreenStack.Closed(form));
            Assert.Equal(save, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
            Assert.Equal((3600, "1234", "Cap'n"), (State.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE],
                State.sysSave_.strs![AppData.SYSSAVES_SAVE1_MONEY], State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME]));
        }
    }

    [Fact]
    public void AFullRestoreWritesEveryBlockWithTheSystemSaveLastAndEndsTheGame()
    {
        // This device has the system save only; the package brings three records.
        State.SaveSystem();
        Property system = AppData.GetInstance().sysSave_;
        system.ints![AppData.SYSSAVEI_SAVE1_DATE] = 99;
        byte[] sys = system.ToByteArray(), game = GameSave(99, 7, "restored"), mirror = [4, 5, 6];
        SpForm.ReceivedData data = SpForm.ReadReceivedData(Package(-1, sys, game, mirror));
        Assert.Equal([1, 2, 3, 4, 5, 6, 0], data.Writes.Select(w => w.Record));
        Assert.True(data.EndsApplication);

        SpForm form = Received(Package(-1, sys, game, mirror));
        Assert.Null(stack_.TopStaying());
        Assert.Equal(sys, RecordStore.ReadRecord(AppData.RS_SYSTEM, 0));
        Assert.Equal(game, RecordStore.ReadRecord(AppData.RS_SYSTEM, 1));
        Assert.Equal(mirror, RecordStore.ReadRecord(AppData.RS_SYSTEM, 2));
        Assert.True(ScreenStack.Closed(form));
    }

    /// <summary>A package of every record cut at a block's end, or whose copies are not copies of its saves, or with blocks
    /// past the records the game keeps, over a device with a whole save of its own: every copy is the received save's, so
    /// that none of another save is taken for it when a record is damaged later, and no record past the kept ones is
    /// written.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(9)]
    public void AnAllDataPackageLeavesNoCopyOfThisDevicesSaveBesideTheReceivedOne(int blockCount)
    {
        byte[] own = GameSave(60, 505, "own");
        foreach (int record in new[] { AppData.RSSYS_SAVE1, AppData.RSSYS_SAVE2, AppData.RSSYS_SAVE_BACKUP, AppData.RSSYS_SAVE_MIRROR }) RecordStore.WriteRecord(AppData.RS_SYSTEM, record, own);
        OrvelPlugin.PutPreference(AppData.SAVE_PREFERENCE, AppData.SaveCopyOf(own));
        State.SaveSystem();
        State.SaveSystem();
        byte[] ownSystem = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!;
        Assert.Equal(ownSystem, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE_MIRROR));
        Assert.Equal(ownSystem, OrvelPlugin.GetPreference(AppData.SYSSAVE_PREFERENCE));

        byte[] sys = SystemSave([]), game = GameSave(3600, 501, "received");
        // Past the two saves, each block is bytes of no save of this player's (another save's copies, or junk).
        byte[][] blocks = [.. Enumerable.Range(0, blockCount).Select(i => i switch
        {
            0 => sys,
            1 => game,
            _ => new byte[] { (byte)i },
        })];
        Received(Package(-1, blocks));

        Assert.Equal(sys, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE));
        foreach (int record in new[] { AppData.RSSYS_SYSSAVE_BACKUP, AppData.RSSYS_SYSSAVE_MIRROR }) Assert.Equal(sys, RecordStore.ReadRecord(AppData.RS_SYSTEM, record));
        foreach (int record in new[] { AppData.RSSYS_SAVE1, AppData.RSSYS_SAVE_BACKUP, AppData.RSSYS_SAVE_MIRROR }) Assert.Equal(game, RecordStore.ReadRecord(AppData.RS_SYSTEM, record));
        Assert.Equal(blockCount > AppData.RSSYS_SAVE2 ? [AppData.RSSYS_SAVE2] : [], RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE2));
        Assert.Equal(SpForm.KEPT_RECORDS, RecordStore.OpenRecordStore(AppData.RS_SYSTEM).GetNumRecords());
        // The device's plain copies are the received save's too.
        Assert.Equal(sys, OrvelPlugin.GetPreference(AppData.SYSSAVE_PREFERENCE));
        Assert.Equal(game, AppData.ReadSaveCopy());
    }

    /// <summary>An all-data package whose system save lost the player's identity that its mirror or backup still holds:
    /// the whole copy is taken and written as every copy, where the one without the identity spread to all three and the
    /// next start signed a new player up. With no copy holding one, the record is taken as it reads.</summary>
    [Theory]
    [InlineData(true, false, AppData.RSSYS_SYSSAVE_MIRROR)]
    [InlineData(false, true, AppData.RSSYS_SYSSAVE_BACKUP)]
    [InlineData(false, false, AppData.RSSYS_SYSSAVE)]
    public void AnAllDataPackageWhoseSystemSaveLostTheIdentityTakesTheCopyThatHoldsIt(bool mirrorHolds, bool backupHolds, int taken)
    {
        byte[] whole = SystemSave(Tidewake.Tests.Game.Online.StoredServiceState.Of("he14wyhh54vre5asich8", "697448913", 1));
        byte[] lost = SystemSave(Tidewake.Tests.Game.Online.StoredServiceState.Of("", "697448913", 1));
        byte[] game = GameSave(3600, 501, "received");
        byte[][] blocks = [lost, game, [], backupHolds ? whole : lost, game, mirrorHolds ? whole : lost, game];
        Received(Package(-1, blocks));
        byte[] expected = blocks[taken];
        foreach (int record in new[] { AppData.RSSYS_SYSSAVE, AppData.RSSYS_SYSSAVE_BACKUP, AppData.RSSYS_SYSSAVE_MIRROR }) Assert.Equal(expected, RecordStore.ReadRecord(AppData.RS_SYSTEM, record));
    }

    /// <summary>A receive whose write fails part-way (a folder where one copy's temporary file goes) puts back every record
    /// it wrote: the device keeps its own save whole, never the received game under its own system save.</summary>
    [Fact]
    public void AReceiveWhoseWriteFailsPartWayLeavesEveryRecordAsItWas()
    {
        byte[] own = GameSave(60, 505, "own");
        foreach (int record in new[] { AppData.RSSYS_SAVE1, AppData.RSSYS_SAVE_BACKUP, AppData.RSSYS_SAVE_MIRROR }) RecordStore.WriteRecord(AppData.RS_SYSTEM, record, own);
        State.SaveSystem();
        State.SaveSystem();
        // A folder stands where the system save's mirror goes, so the receive fails at its sixth record.
        string blocked = stack_.RecordPath(AppData.RSSYS_SYSSAVE_MIRROR);
        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        byte[][] before = [.. Enumerable.Range(0, SpForm.KEPT_RECORDS).Select(record => RecordStore.ReadRecord(AppData.RS_SYSTEM, record) ?? [])];

        byte[] sys = SystemSave([]), game = GameSave(3600, 501, "received");
        SpForm form = Received(Package(-1, sys, game, [], sys, game, sys, game));

        Assert.Equal(SpForm.STATE_MAIN, form.state_);
        Assert.Contains(Language.TranslateText("受信したデータを書き込めませんでした。", true), ModalDialog.LastShown, StringComparison.Ordinal);
        for (int record = 0; record < SpForm.KEPT_RECORDS; record++) Assert.Equal(before[record], RecordStore.ReadRecord(AppData.RS_SYSTEM, record) ?? []);
        Directory.Delete(blocked);
    }

    [Fact]
    public void ASaveUnderACodeThatDoesNotReadChangesNothingAndStaysOnTheServerAGoodOneIsWrittenThenDropped()
    {
        byte[] old = GameSave(60, 5, "old");
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, old);
        State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME] = "old";
        byte[] good = GameSave(3600, 1234, "Cap'n");
        // Spoiled on the way, as a bad line or a damaged row on the server leaves it: the length and the header hold.
        byte[] spoiled = [.. good[..40], .. good[40..].Select(b => (byte)(b ^ 0x5A))];
        string delete = Address + "&ver=208&delete=" + URLEncoder.Encode("JCGDTCYZXV", "UTF-8") + ".bin";

        // The fourth is whole but of a kind no game sends; the last holds a block marked absent, as a store without the
        // record sends it.
        byte[] absentBlock = [.. SpForm.PACKAGE_MAGIC, (byte)'0', 2, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF];
        foreach (byte[] file in new[] { Package(0, spoiled), spoiled, Package(-1, State.sysSave_.ToByteArray(), spoiled), Package(-5, State.sysSave_.ToByteArray(), good), absentBlock })
        {
            sent_.Clear();
            reply_ = Serving(file);
            SpForm form = Opened(new SpForm());
            BridgeState.Answer("0");
            form.SetReceiveDataInfo("JCGDTCYZXV");
            StepUntilSettled(form);

            Assert.Equal(SpForm.STATE_MAIN, form.state_);
            Assert.Contains(Language.TranslateText(SpForm.DAMAGED_RECEIVE_TEXT, true), ModalDialog.LastShown, StringComparison.Ordinal);
            Assert.DoesNotContain(delete, sent_.Select(s => s.Url));
            Assert.Equal(old, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
            Assert.Equal("old", State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME]);
        }

        sent_.Clear();
        reply_ = Serving(Package(0, good));
        SpForm received = Opened(new SpForm());
        BridgeState.Answer("0");
        received.SetReceiveDataInfo("JCGDTCYZXV");
        StepUntilSettled(received);
        Assert.True(ScreenStack.Closed(received));
        Assert.Equal(good, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
        Assert.Equal("Cap'n", State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME]);
        Assert.Equal(delete, sent_[^1].Url);
        Assert.Contains(Language.TranslateText("受信完了しました。", true), ModalDialog.LastShown, StringComparison.Ordinal);
    }

    /// <summary>The system save of a package: this device's tree with the player's service state in it.</summary>
    byte[] SystemSave(byte[] serviceState)
    {
        var system = new Property(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        system.Load(State.sysSave_.ToByteArray());
        system.ints![AppData.SYSSAVEI_SAVE1_DATE] = 3600;
        system.bins![AppData.SYSSAVEB_ORVEL_SERVICE] = serviceState;
        return system.ToByteArray();
    }

    /// <summary>An "all data" package whose system save (record 0) is spoiled the way a damaged row leaves it: a stretch
    /// zeroed from inside the user id on, the lengths whole, so that it still reads as a tree and as a service state, with
    /// a user id no server issued, no friend id and the test server's account; or one bit of its account kind changed, so
    /// that the player's identity becomes the test server's, which a game that is no developer's run never takes. Its
    /// copies (the backup, record 3, and the mirror, record 5) are spoiled or whole as the case says; the start recovers
    /// from the mirror first, then the backup.</summary>
    [Theory]
    [InlineData(false, false, -1, false)]
    [InlineData(true, true, AppData.RSSYS_SYSSAVE_MIRROR, false)]
    [InlineData(true, false, AppData.RSSYS_SYSSAVE_BACKUP, false)]
    [InlineData(false, true, AppData.RSSYS_SYSSAVE_MIRROR, false)]
    [InlineData(true, true, AppData.RSSYS_SYSSAVE_MIRROR, true)]
    [InlineData(false, false, -1, true)]
    public void AnAllDataPackageWhoseSystemSaveDoesNotReadAsTheStartReadsItIsTakenFromAWholeCopyOrNotAtAll(bool backupWhole, bool mirrorWhole, int taken, bool testServerBit)
    {
        stack_.ServiceStateReads = state => OrvelService.GetInstance().StateReads(state);
        bool developer = Config.DEBUG;
        Config.DEBUG = false;
        try
        {
            ReceiveSpoiledAllData(backupWhole, mirrorWhole, taken, testServerBit);
        }
        finally
        {
            Config.DEBUG = developer;
        }
    }

    void ReceiveSpoiledAllData(bool backupWhole, bool mirrorWhole, int taken, bool testServerBit)
    {
        byte[] old = GameSave(60, 5, "old");
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, old);
        State.SaveSystem();
        byte[] oldSystem = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!;
        byte[] state = StoredServiceState.Of("he14wyhh54vre5asich8", "697448913", 1);
        byte[] spoiledState = testServerBit ? StoredServiceState.Of("he14wyhh54vre5asich8", "697448913", 0) : StoredServiceState.Zeroed(state);
        byte[] whole = SystemSave(state), spoiled = SystemSave(spoiledState);
        Assert.Equal(whole.Length, spoiled.Length);
        byte[] backup = backupWhole ? SystemSave([.. state]) : spoiled, mirror = mirrorWhole ? SystemSave([.. state]) : spoiled;
        byte[] game = GameSave(3600, 1234, "Cap'n");
        reply_ = Serving(Package(-1, spoiled, game, [], backup, [], mirror, game));
        string delete = Address + "&ver=208&delete=" + URLEncoder.Encode("SYSONLYZZZ", "UTF-8") + ".bin";

        SpForm form = Opened(new SpForm());
        BridgeState.Answer("0");
        form.SetReceiveDataInfo("SYSONLYZZZ");
        StepUntilSettled(form);

        if (taken < 0)
        {
            Assert.Equal(SpForm.STATE_MAIN, form.state_);
            Assert.Contains(Language.TranslateText(SpForm.DAMAGED_RECEIVE_TEXT, true), ModalDialog.LastShown, StringComparison.Ordinal);
            Assert.DoesNotContain(delete, sent_.Select(s => s.Url));
            Assert.Equal(oldSystem, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE));
            Assert.Equal(old, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
            return;
        }
        Assert.True(ScreenStack.Closed(form));
        Assert.Equal(taken == AppData.RSSYS_SYSSAVE_MIRROR ? mirror : backup, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE));
        Assert.Equal(game, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
        Assert.Equal(delete, sent_[^1].Url);
    }

    [Theory]
    [InlineData("0", 2)]
    [InlineData("1", 1)]
    public void AFailedDropAfterTheSaveIsWrittenAsksToRetryItAndTheSaveStaysReceivedEitherWay(string retry, int deletes)
    {
        byte[] good = GameSave(3600, 1234, "Cap'n");
        Func<string, byte[]?, byte[]> serving = Serving(Package(0, good));
        bool refuseOnce = true;
        reply_ = (url, body) =>
        {
            if (!url.Contains("&delete=", StringComparison.Ordinal) || !refuseOnce) return serving(url, body);
            refuseOnce = false;
            // The delete is sent with the reply check on, which raises on a reply that is not OK.
            throw new IOException("the server refused the delete");
        };
        SpForm form = Opened(new SpForm());
        BridgeState.Answer(retry, "0");
        form.SetReceiveDataInfo("JCGDTCYZXV");
        StepUntilSettled(form);

        Assert.True(ScreenStack.Closed(form));
        Assert.Equal(good, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
        Assert.Equal(deletes, sent_.Count(s => s.Url.Contains("&delete=", StringComparison.Ordinal)));
        Assert.Contains(Language.TranslateText("受信完了しました。", true), ModalDialog.LastShown, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("9xbe abzssq", "9xbeabzssq")]
    [InlineData("\t9XBE  ABZ SSQ ", "9XBEABZSSQ")]
    [InlineData("GYV63TEK76", "GYV63TEK76")]
    [InlineData(null, null)]
    public void AnInquiryCodeTypedInGroupsIsLookedUpWithoutItsBlanks(string? entry, string? code)
    {
        Assert.Equal(code, SpForm.InquiryCode(entry!));
    }
}
