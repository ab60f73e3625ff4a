/*
 * Checks BootForm from its single steps up to a whole run: refreshing a pending transfer, placing
 * packs in their fields, storing server scores, the migration reboot, the loading text and both
 * ways an error is shown. The tests set a BootForm's fields by hand and call one method on it,
 * instead of booting the game. Much of what they touch is shared by the process, such as the form
 * manager, the service instance, the migration query and MyFormBase.apdat_. Those that swap the
 * manager or the query put the old one back even when an assertion fails.
 */
using Tidewake.Engine.UI;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Framework.Services;
using Tidewake.Tests.Game.Core;
using Xunit;

namespace Tidewake.Tests.Game.Core.Boot;

public sealed class BootThreadTests
{
    /// <summary>
    /// The server is asked only when the stored state is not -1 and a code is present. An answer of
    /// 3 replaces the stored 2, while a failed query is swallowed and leaves the 2 in place.
    /// </summary>
    [Theory]
    [InlineData(2, "K7Q2", true, 3)]
    [InlineData(2, "K7Q2", false, 2)]
    [InlineData(-1, "K7Q2", true, -1)]
    [InlineData(2, "", true, 2)]
    public void APendingTransferIsAskedAfterAndAFailedQueryKeepsTheStoredState(int stored, string code, bool serverAnswers, int expected)
    {
        using var store = new SaveStoreFixture();
        AppData state = store.State;
        state.InitSystemSaveData();
        state.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE] = stored;
        state.sysSave_.strs![AppData.SYSSAVES_MIGRATION_CODE] = code;
        var asked = new List<string>();
        // The query is a static delegate, so the replacement must be undone in the finally block
        // or later tests would call it.
        Func<string, int> previous = BootForm.migrationQuery_;
        BootForm.migrationQuery_ = c =>
        {
            asked.Add(c);
            return serverAnswers ? 3 : throw new IOException("no route to the server");
        };
        try
        {
            BootForm.RefreshMigrationState();
        }
        finally
        {
            BootForm.migrationQuery_ = previous;
        }

        Assert.Equal(stored != -1 && code.Length > 0 ? [code] : [], asked);
        Assert.Equal(expected, state.sysSave_.ints[AppData.SYSSAVEI_MIGRATION_STATE]);
        if (expected == 3)
        {
            // Reads the system save back, so the new state has to be in the store and not just in
            // memory.
            state.LoadSystem(null!);
            Assert.Equal(3, state.sysSave_.ints[AppData.SYSSAVEI_MIGRATION_STATE]);
        }
    }

    [Fact]
    public void EachBootPackHasItsOwnFieldAndAnUnknownIdIsRefused()
    {
        using var fresh = new FreshGlobalState();
        int[] ids = [1, 4, 9, 10, 8, 12, 11, 27, 25, 26, 13, 14, 15, 16, 17, 18, 22, 28, 29, 2];
        // One distinct pack per id, all set before any is read: if two ids shared a field, the
        // later pack would overwrite the earlier and the comparison would fail.
        var packs = ids.ToDictionary(id => id, _ => new ResourceManager(null, null, null, null, null, null, null));
        foreach (int id in ids) BootForm.SetBootResource(id, packs[id]);

        foreach (int id in ids) Assert.Same(packs[id], BootForm.GetBootResource(id));
        AppData state = fresh.State;
        Assert.Same(packs[14], state.resWindow_);
        Assert.Same(packs[18], state.resLandMap_);
        Assert.Same(packs[2], state.resSound_);

        // Id 5 belongs to no field: reading gives null, but storing throws, so a wrong id in a
        // load list cannot pass unnoticed.
        Assert.Null(BootForm.GetBootResource(5));
        var refused = Assert.Throws<ArgumentException>(() => BootForm.SetBootResource(5, packs[1]));
        Assert.Equal("未対応のリソースID : 5", refused.Message);
        Assert.Null(state.resTitle_);
    }

    /// <summary>
    /// The line is the score, then the money, and further fields are ignored: "1200,,,7" stores
    /// 1200 and 0. Each value goes to two slots, the plain high score and its net counterpart.
    /// </summary>
    [Theory]
    [InlineData(",5", 0, 5)]
    [InlineData("1200,", 1200, 0)]
    [InlineData("1200,,,7", 1200, 0)]
    [InlineData("0,880,3", 0, 880)]
    public void ServerScoresReplaceTheStoredOnesAndAnEmptyFieldClearsItsPair(string line, long score, long money)
    {
        using var fresh = new FreshGlobalState();
        Property sys = fresh.State.sysSave_;
        sys.lngs![AppData.SYSSAVEL_HIGHSCORE] = 99;
        sys.lngs[AppData.SYSSAVEL_MONEY_NET_HIGHSCORE] = 99;
        const string name = "Captain Pell";
        sys.strs![AppData.SYSSAVES_HIGHSCORE_NAME] = name;

        BootForm.StoreScores(sys, line);

        Assert.Equal([score, score, money, money],
            [sys.lngs[AppData.SYSSAVEL_HIGHSCORE], sys.lngs[AppData.SYSSAVEL_NET_HIGHSCORE],
             sys.lngs[AppData.SYSSAVEL_MONEY_HIGHSCORE], sys.lngs[AppData.SYSSAVEL_MONEY_NET_HIGHSCORE]]);
        // A score of 0 leaves the stored name alone, as with ",5"; any other score replaces it.
        if (score == 0) Assert.Equal(name, sys.strs[AppData.SYSSAVES_HIGHSCORE_NAME]);
        else Assert.NotEqual(name, sys.strs[AppData.SYSSAVES_HIGHSCORE_NAME]);
    }
}

/// <summary>The process's form manager set aside for a fresh one while a test counts forms; put back when disposed.</summary>
sealed class FreshFormManager : IDisposable
{
    static readonly System.Reflection.FieldInfo Field =
        typeof(FormManager).GetField("instance_", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the earlier manager before
    /// the constructor clears the field.
    /// </summary>
    readonly object? previous_ = Field.GetValue(null);

    public FormManager Forms { get; }

    public FreshFormManager()
    {
        // With the field null, GetInstance creates a new manager instead of returning the existing
        // one.
        Field.SetValue(null, null);
        Forms = FormManager.GetInstance();
    }

    public void Dispose()
    {
        Forms.RemoveAllForms();
        Field.SetValue(null, previous_);
        // Runs on the fresh manager, which Forms still refers to although the earlier one is
        // current again.
        Forms.Execute();
    }
}

/// <summary>
/// Calls BootForm.Run directly on the test's thread, with the boot form either in the form manager
/// or absent from it, and reads the outcome from the form's fields.
/// </summary>
public sealed class BootSequenceTests
{
    /// <summary>A migration reboot whose service was never set up, so that starting it fails.</summary>
    [Theory]
    [InlineData(TestLanguage.English, true, BootForm.STATE_FINISH)]
    [InlineData(TestLanguage.Japanese, true, BootForm.STATE_ERROR)]
    [InlineData(TestLanguage.English, false, BootForm.STATE_LOAD)]
    public void AMigrationRebootLoadsNothingRunsTheGaugeAndOnlyAJapaneseServiceFailureStopsIt(int language, bool formsLeft, int expected)
    {
        using var store = new SaveStoreFixture();
        AppData state = store.State;
        state.InitSystemSaveData();
        state.sysSave_.ints![AppData.SYSSAVEI_VER] = 207;
        MyFormBase.apdat_ = state;
        using var forms = new FreshFormManager();
        // Drops any service an earlier test set up, since the case depends on the start failing.
        // The finally block does the same for later tests.
        OrvelBase.ResetInstance();
        var boot = new BootForm
        {
            canvas_ = Canvas.GetInstance(),
            formMan_ = forms.Forms,
            state_ = BootForm.STATE_BOOT,
            migrationReboot_ = true,
        };
        // Whether the manager still holds a form decides how far Run gets: with none it stays in
        // STATE_LOAD.
        if (formsLeft) forms.Forms.Push(boot);
        try
        {
            TestLanguage.Use(language, boot.Run);
        }
        finally
        {
            OrvelBase.ResetInstance();
        }

        Assert.Equal(expected, boot.state_);
        Assert.Null(boot.th_);
        Assert.Equal(AppData.APPLI_VERSION, state.sysSave_.ints[AppData.SYSSAVEI_VER]);
        Assert.Null(state.resCom_);
        Assert.Null(state.eventList_);
        if (expected == BootForm.STATE_ERROR)
        {
            Assert.IsType<InvalidOperationException>(boot.e_);
            Assert.False(string.IsNullOrEmpty(boot.error_));
            return;
        }
        Assert.Null(boot.e_);
        // The service never started, so the title is to say that the game plays offline.
        Assert.True(boot.startedOffline_);
        // With the form present the gauge reaches 30 of 30 and the reboot flag is cleared. Without
        // it the gauge stays at 0 of 30 and the flag stays set.
        Assert.Equal(expected == BootForm.STATE_FINISH ? (30, 30) : (0, 30), (boot.loadCnt_, boot.loadMax_));
        Assert.Equal(expected != BootForm.STATE_FINISH, boot.migrationReboot_);
    }
}

public sealed class BootSceneTests
{
    /// <summary>
    /// With no pause the rows follow (frame - 1) / 4 in whole numbers: frame 8 gives 1, frame 9
    /// gives 2, frame 13 gives 3. A bowWait_ above zero takes the dots away, as at frame 15 with a
    /// wait of 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(8, 0, 1)]
    [InlineData(9, 0, 2)]
    [InlineData(13, 0, 3)]
    [InlineData(15, 0, 3)]
    [InlineData(15, 2, 0)]
    public void TheLoadingTextGainsADotEveryFourFramesUpToThreeAndLosesThemInTheFinalPause(int frame, int bowWait, int dots)
    {
        var boot = new BootForm { frame_ = frame, bowWait_ = bowWait };
        string text = boot.LoadingText();
        // Counts trailing dots only, so the wording before them may change freely.
        Assert.Equal(dots, text.Length - text.TrimEnd('.').Length);
    }
}

public sealed class BootErrorTests
{
    static ResourceManager Pack(bool loaded) => new(null, null, null, null, null, null, null) { loaded_ = loaded };

    /// <summary>
    /// Null means that no pack is set, false that it is there but not loaded. No row has both
    /// loaded, the one case this test leaves out.
    /// </summary>
    public static TheoryData<bool?, bool?> PacksWithoutTheWindow => new()
    {
        { true, null },
        { true, false },
        { null, true },
        { null, null },
    };

    /// <summary>
    /// Http keeps its error code per thread. Code -1 counts as a network failure and 5 does not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(5, false)]
    public void TheErrorDialogJudgesTheRequestErrorOfTheThreadThatFailed(int serverCode, bool network)
    {
        using var store = new SaveStoreFixture();
        store.State.InitSystemSaveData();
        MyFormBase.apdat_ = store.State;
        var boot = new BootForm { canvas_ = Canvas.GetInstance() };
        using var fixture = new ServiceFixture(init: false);
        fixture.Server.Handler = r => r.Script == "boot.php" ? LoopbackServer.Ng(serverCode, "unreachable") : LoopbackServer.Ok("");
        // As in the game, the main thread has requests of its own: it starts the server service before the boot thread.
        Http.Connect(fixture.Server.Url + "start.php", null, true);
        int workerCode = 0;
        Exception? broken = null;
        var worker = new Thread(() =>
        {
            // An exception escaping a raw thread would end the test process, so it is caught here
            // and asserted after the join.
            broken = Record.Exception(() =>
            {
                Exception failure = Record.Exception(() => Http.Connect(fixture.Server.Url + "boot.php", null, true));
                workerCode = Http.GetErrorCode();
                // Fail has to run on the thread that made the request, because the error code can
                // only be read there.
                boot.Fail(failure, "読み込みに失敗しました。");
            });
        });
        worker.Start();
        Assert.True(worker.Join(10000), "the request never ended");
        Assert.Null(broken);

        Assert.Equal(serverCode, workerCode);
        // The main thread's own code says nothing of the boot thread's failure.
        Assert.Equal(0, Http.GetErrorCode());
        Assert.Equal(BootForm.STATE_ERROR, boot.state_);
        // Read from the main thread, whose own code is 0, so the verdict must come from what Fail
        // kept on the worker.
        Assert.Equal(network, boot.NetworkFailed);
    }

    [Theory]
    [MemberData(nameof(PacksWithoutTheWindow))]
    public void WithoutBothPacksLoadedTheErrorShowsInTheNativeDialogAndEndsTheApplication(bool? common, bool? window)
    {
        using var store = new SaveStoreFixture();
        AppData state = store.State;
        state.InitSystemSaveData();
        state.resCom_ = common is { } c ? Pack(c) : null!;
        state.resWindow_ = window is { } w ? Pack(w) : null!;
        MyFormBase.apdat_ = state;
        // The form manager is one for the process; this test counts its forms on a fresh one.
        var managerField = typeof(FormManager).GetField("instance_", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;
        object? previousManager = managerField.GetValue(null);
        managerField.SetValue(null, null);
        var boot = new BootForm
        {
            canvas_ = Canvas.GetInstance(),
            formMan_ = FormManager.GetInstance(),
            state_ = BootForm.STATE_ERROR,
            error_ = "読み込みに失敗しました。",
        };
        boot.formMan_.Push(boot);
        ModalDialog.ScriptedAnswers.Clear();
        // Answers the native dialog in advance. The empty queue afterwards proves that the dialog
        // was shown and took the answer.
        ModalDialog.ScriptedAnswers.Enqueue("0");
        try
        {
            boot.Update();

            Assert.Empty(ModalDialog.ScriptedAnswers);
            Assert.Null(boot.dialog_);
            // Every form is told to finish, which ends the application.
            Assert.Equal(4, boot.GetProcessMode());
            // Only the boot form is left, so no dialog form was pushed on top of it.
            Assert.Equal(1, boot.formMan_.GetFormsNum());
        }
        finally
        {
            ModalDialog.ScriptedAnswers.Clear();
            boot.formMan_.RemoveAllForms();
            managerField.SetValue(null, previousManager);
            boot.formMan_.Execute();
        }
    }
}
