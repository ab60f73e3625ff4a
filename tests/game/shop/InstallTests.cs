/*
 * Runs the install-bonus exchange of InstallManager from request to booking without a companion
 * app. Reply sets the plug-in's next answer, usually a Bonus record encoded by Packed, and
 * LaunchBonusFlow then sends the request, books what came back and saves. RecordingService counts
 * those saves, while madeForms_ and the private form stack show which forms were asked for. The
 * hooks, the service and the intent keys are global, so they are put back after use, and a test
 * calls Reply before it launches an exchange.
 */
using System.Runtime.CompilerServices;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The install bonus over a stand-in plug-in, a stand-in service and a form stack of its own.</summary>
public sealed class InstallTests : BareGlobalState
{
    /// <summary>
    /// Initialisers run before the constructor's body, so these four fields hold the hooks and form
    /// manager as they were before the test replaced them.
    /// </summary>
    readonly Func<string, int, string[]> plugin_ = IbHelper.pluginCall_;
    readonly Func<bool> club_ = InstallManager.finishClubActivity_;
    readonly Func<int, FormBase> forms_ = InstallManager.makeInstallForm_;
    readonly FormManagerBase previousForms_ = InstallManager.fm_;
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly RecordingService service_ = new();
    readonly List<int> madeForms_ = [];
    readonly FormManagerBase forms = new();
    readonly InstallManager install = new();
    string sentRequest_ = "";

    public InstallTests()
    {
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(service_);
        install.Init();
        InstallManager.fm_ = forms;
        InstallManager.finishClubActivity_ = () => false;
        // A plain form takes the place of the real install form, so that only the requested type
        // matters; it is noted in madeForms_.
        InstallManager.makeInstallForm_ = type =>
        {
            madeForms_.Add(type);
            return new FormBase(905);
        };
    }

    public override void Dispose()
    {
        IbHelper.pluginCall_ = plugin_;
        InstallManager.finishClubActivity_ = club_;
        InstallManager.makeInstallForm_ = forms_;
        InstallManager.fm_ = previousForms_;
        OrvelBase.ResetInstance();
        app_.Dispose();
        base.Dispose();
    }

    /// <summary>A service that only counts its saves and keeps its flags.</summary>
    sealed class RecordingService : OrvelBase
    {
        public int Saves;
        /// <summary>
        /// Starts as true, so a false value afterwards can only come from a save made while
        /// reserved saves were held back.
        /// </summary>
        public bool EnabledDuringSave = true;

        public override void Save()
        {
            Saves++;
            EnabledDuringSave = reserveSaveEnable;
        }

        /// <summary>
        /// Both ways of saving count as one save, whichever of them the manager calls.
        /// </summary>
        public override void SaveAll() => Save();
    }

    /// <summary>
    /// Encodes a bonus as the companion app's answer. The fields are written one after another with
    /// no names or tags, so their order and widths must match what the manager reads; the count
    /// comes before the list so the reader knows how many states follow.
    /// </summary>
    static string Packed(BonusItem bonus)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, bonus.gid_);
        StreamUtil.WriteInt(os, bonus.bonusValue_);
        StreamUtil.WriteLong(os, bonus.receivedTimeMillis_);
        StreamUtil.WriteInt(os, bonus.state_);
        StreamUtil.WriteInt(os, bonus.installDataGid_);
        StreamUtil.WriteInt(os, bonus.gameAppliStateList_.Count);
        foreach (InstallManager.GameAppliState state in bonus.gameAppliStateList_) state.Serialize(os);
        // The companion app packs its answers with the receiving key of this side.
        int[] sendKey = Settings.Current.IntentSendKey;
        // PackSendData uses the send key, while the manager opens answers with its receive key.
        // The send key is swapped for this one call, and the finally block restores it because the
        // settings are shared with the requests sent later.
        Settings.Current.IntentSendKey = Settings.Current.IntentReceiveKey;
        try
        {
            return IntentUtil.PackSendData(os.ToByteArray());
        }
        finally
        {
            Settings.Current.IntentSendKey = sendKey;
        }
    }

    /// <summary>
    /// Replaces the plug-in call until the next Reply. The answer is always three strings, code,
    /// message and packed bonus, the last of them null when no bonus comes. The outgoing request is
    /// kept in sentRequest_, so after two exchanges only the second one is there.
    /// </summary>
    void Reply(string code, string message, string? packed) =>
        IbHelper.pluginCall_ = (data, requestCode) =>
        {
            Assert.Equal(InstallManager.REQUEST_CODE, requestCode);
            sentRequest_ = data;
            return [code, message, packed!];
        };

    /// <summary>
    /// The gid argument names the app the bonus is booked under, not the bonus's own gid_, which
    /// stays 1.
    /// </summary>
    static BonusItem Bonus(int value, long time, int gid = 5, int state = 0) => new()
    {
        gid_ = 1,
        bonusValue_ = value,
        receivedTimeMillis_ = time,
        state_ = state,
        installDataGid_ = gid,
        gameAppliStateList_ = [new InstallManager.GameAppliState { gid_ = 9, flag_ = 1 }],
    };

    [Fact]
    public void AGrantedBonusIsBookedOnceUnderItsAppAndTheExchangeEndsWithTheSave()
    {
        Reply("0", "", Packed(Bonus(250, 2000)));
        Assert.True(install.LaunchBonusFlow());
        Reply("0", "", Packed(Bonus(10, 3000)));
        // The request is written between the two exchanges because booking changes what the
        // manager would write; taken here, it equals the one the second launch sends.
        byte[] request = install.WriteSendData();
        Assert.True(install.LaunchBonusFlow());

        // Both bonuses carry app 5, so the second updates the entry instead of adding one, and its
        // time goes from 2000 to 3000.
        InstallManager.InstallDataInfo entry = Assert.Single(install.GetInstallList());
        Assert.Equal((5, 3000L), (entry.gid_, entry.gottenTime_));
        Assert.Equal(3000L, install.GetLastReceivedTimeMillis());
        Assert.Equal(InstallManager.STATE_RECEIVE, install.GetState());
        Assert.Equal(9, Assert.Single(install.GetGameAppliStateList()).gid_);
        // Each exchange ends with the system save, made while reserved saves were still held back, then lets them run.
        Assert.Equal(2, service_.Saves);
        Assert.False(service_.EnabledDuringSave);
        Assert.True(service_.reserveSaveEnable);
        // The request went out packed, and reads back as this manager's own request record.
        int[] receiveKey = Settings.Current.IntentReceiveKey;
        // The opposite swap to the one in Packed: the request was packed with the send key, so
        // unpacking needs that key in the receive key's place.
        Settings.Current.IntentReceiveKey = Settings.Current.IntentSendKey;
        try
        {
            Assert.Equal(request, IntentUtil.UnpackReceivedData(sentRequest_));
        }
        finally
        {
            Settings.Current.IntentReceiveKey = receiveKey;
        }
    }

    [Fact]
    public void BookingFollowsTheStatesAndKeepsTheLatestReceiptTime()
    {
        // State 3 books the receipt time of 5000 but leaves the manager in STATE_NONE; below,
        // state 0 gives STATE_RECEIVE and state -1 takes it back to STATE_NONE.
        Reply("0", "", Packed(Bonus(1, 5000, state: 3)));
        install.LaunchBonusFlow();
        Assert.Equal(InstallManager.STATE_NONE, install.GetState());

        // An earlier receipt still dates the app's entry, but not the last receipt.
        Reply("0", "", Packed(Bonus(1, 4000, state: 0)));
        install.LaunchBonusFlow();
        // The last receipt keeps the larger time, 5000, while the app's entry takes the newest
        // answer's time, 4000, even though it is earlier.
        Assert.Equal((5000L, 4000L), (install.GetLastReceivedTimeMillis(), install.GetInstallList()[0].gottenTime_));
        Assert.Equal(InstallManager.STATE_RECEIVE, install.GetState());

        Reply("0", "", Packed(Bonus(1, 6000, state: -1)));
        install.LaunchBonusFlow();
        Assert.Equal(InstallManager.STATE_NONE, install.GetState());
    }

    [Fact]
    public void AMissingCompanionAppShowsItsFormAndEndsInAnErrorAfterTheSave()
    {
        Reply("-2", "", null);
        var error = Assert.Throws<IOException>(() => install.LaunchBonusFlow());

        // The message is the answer's code, a comma and its text, which is empty here.
        Assert.Equal("-2,", error.Message);
        Assert.Equal([InstallForm.TYPE_NO_INSTALL], madeForms_);
        Assert.Equal(1, forms.GetFormsNum());
        Assert.Equal(1, service_.Saves);
        Assert.True(service_.reserveSaveEnable);
        Assert.Empty(install.GetInstallList());
    }

    /// <summary>
    /// The bonus decides, not the code: code 1 with a bonus is booked, while code 0 without one
    /// throws, as does a code that is no number. Each case still saves once.
    /// </summary>
    [Theory]
    [InlineData("1", "cancelled", true, true)]
    [InlineData("0", "", false, false)]
    [InlineData("x", "", false, false)]
    public void OtherAnswersBookOnlyWhatCameWithThem(string code, string message, bool withBonus, bool booked)
    {
        Reply(code, message, withBonus ? Packed(Bonus(3, 100)) : null);
        if (booked) Assert.True(install.LaunchBonusFlow());
        else Assert.ThrowsAny<Exception>(() => install.LaunchBonusFlow());
        Assert.Equal(booked ? 1 : 0, install.GetInstallList().Count);
        Assert.Equal(1, service_.Saves);
    }

    [Fact]
    public void AnUnreadableBonusBecomesABadResponseWithNoBonus()
    {
        IbResult? result = null;
        // Starts as a real object, so the null check at the end proves that the callback ran and
        // passed no bonus.
        BonusItem? bonus = new();
        Reply("0", "", "not a packed record");
        install.GetIbHelper().LaunchBonusFlow("x", InstallManager.REQUEST_CODE, (r, b) => (result, bonus) = (r, b));

        Assert.Equal((IbHelper.IBHELPER_BAD_RESPONSE, "Failed to read install bonus data."), (result!.GetResponse(), result.GetMessage()));
        Assert.Null(bonus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWaitFormIsClosedByReferenceAndNoOtherFormGoesWithIt(bool closesItself)
    {
        // The stack changes at once from every thread, as the main thread would make them while the worker sleeps.
        Canvas.GetInstance();
        IApplication.Init(null!);
        InstallManager.finishClubActivity_ = () => true;
        var wait = new FormBase(905);
        // Hands out one known form, so the test can follow that very object after the manager has
        // pushed it.
        InstallManager.makeInstallForm_ = _ => wait;
        var bottom = new FormBase(2);
        var above = new FormBase(4);
        forms.Push(bottom);
        Reply("0", "", Packed(Bonus(1, 1)));

        // While the club's screen closes, another form comes on top of the wait form, which may close by itself first.
        var other = new JThread(() =>
        {
            // The delay lets the wait form be pushed first, so the new form lands above it.
            // Closing whatever is on top would then hit the wrong form.
            JThread.Sleep(200);
            forms.Push(above);
            if (closesItself) forms.Pop(wait);
        });
        other.Start();
        Assert.True(install.LaunchBonusFlow());

        Assert.True(InstallForm.close_);
        // The wait form ends in mode 4 whether the manager or the other thread closed it; the
        // forms above and below must not.
        Assert.Equal(4, wait.GetProcessMode());
        Assert.NotEqual(4, above.GetProcessMode());
        Assert.NotEqual(4, bottom.GetProcessMode());
    }

    /// <summary>
    /// Reads the request field by field, so each read depends on the ones before it having the
    /// right width. A change to the request's layout has to be followed here in the same order.
    /// </summary>
    [Fact]
    public void TheRequestOfAFreshManagerAndTheSavedRecord()
    {
        byte[] request = install.WriteSendData();
        var stream = new ByteArrayInputStream(request);
        Assert.Equal(Config.PID, StreamUtil.ReadInt(stream));
        // Read only to move past it; its value is not checked.
        StreamUtil.ReadString(stream);
        Assert.Equal(0, StreamUtil.ReadByte(stream));
        Assert.Equal(2, StreamUtil.ReadInt(stream));
        Assert.Equal([2, 0, 100, 2, 100, 300], Enumerable.Range(0, 6).Select(_ => StreamUtil.ReadInt(stream)));
        Assert.Equal(InstallManager.BONUS_NAME, StreamUtil.ReadString(stream));
        Assert.Equal(InstallManager.NO, StreamUtil.ReadByte(stream));
        Assert.Equal(0, StreamUtil.ReadLong(stream));
        Assert.Equal(InstallManager.LAYOUT_ID, StreamUtil.ReadInt(stream));
        Assert.Equal(1, StreamUtil.ReadByte(stream));
        Assert.Equal(-1, StreamUtil.ReadInt(stream));
        Assert.Equal(100, StreamUtil.ReadInt(stream));
        Assert.Equal(0, StreamUtil.ReadShort(stream));
        Assert.Equal(0, StreamUtil.ReadInt(stream));
        // Nothing may be left over, so a field added at the end of the request fails here.
        Assert.Equal(0, stream.Available());

        Reply("0", "", Packed(Bonus(1, 1234)));
        install.LaunchBonusFlow();
        Assert.False(service_.Check(OrvelService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));
        byte[] saved = install.Write();
        Assert.True(service_.Check(OrvelService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));

        var again = new InstallManager();
        again.Init();
        again.Load(saved);
        Assert.Equal((InstallManager.NO, 1234L, InstallManager.STATE_RECEIVE), (again.GetHasReceivedToday(), again.GetLastReceivedTimeMillis(), again.GetState()));
        Assert.Equal((5, 1234L), (again.GetInstallList()[0].gid_, again.GetInstallList()[0].gottenTime_));
        Assert.Equal((9, 1), (again.GetGameAppliStateList()[0].gid_, again.GetGameAppliStateList()[0].flag_));

        // The game record is empty, yet writing it still sets its own flag.
        Assert.Empty(again.WriteGame());
        Assert.True(service_.Check(OrvelService.FLAG_INSTALL_BONUS_GAME_SAVE_DATA));
    }
}
