/*
 * Checks how the system screens act on a finished or failed worker without running one. A test
 * opens a form on the ScreenStack, sets its processStep_, threadState_ and result fields as the
 * worker would have left them, and steps the form's own Pro method. It then looks at whether the
 * form closed, what stays on top of the stack, which dialog text is shown and what the record
 * store holds. Two further tests call static SubForm helpers directly, for received saves and for
 * the window height.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The waiting, migration and reward screens read their worker's answer once it has finished.</summary>
public sealed class SystemScreenTests : IDisposable
{
    readonly ScreenStack stack_ = new();

    public void Dispose() => stack_.Dispose();

    /// <summary>
    /// Starts from the default tables and changes only the save date; -1 stands for a system save
    /// without a game.
    /// </summary>
    static byte[] SystemSave(int saveDate)
    {
        var system = new Property(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        system.ints![AppData.SYSSAVEI_SAVE1_DATE] = saveDate;
        return system.ToByteArray();
    }

    [Fact]
    public void ReceivedSavesMustReadAndAnEmptyGameFitsOnlyASystemSaveWithoutOne()
    {
        byte[] game = AppData.NewGameSaveTree().ToByteArray();
        Assert.True(SubForm.ReceivedSavesRead(SystemSave(20260101), game));
        Assert.True(SubForm.ReceivedSavesRead(SystemSave(-1), []));
        Assert.False(SubForm.ReceivedSavesRead(SystemSave(20260101), []));
        Assert.False(SubForm.ReceivedSavesRead([], game));
        // A system save without a game excuses only an empty game: bytes that are there must still
        // read.
        Assert.False(SubForm.ReceivedSavesRead(SystemSave(-1), [0, 0, 0, 9, 1, 2]));
        Assert.False(SubForm.ReceivedSavesRead([0x7F, 0, 0, 0], game));
    }

    /// <summary>The migration window keeps its height in a portrait view and gives up what a landscape one, 240 points
    /// high, lacks, so that its title plate and its frame are whole in the view.</summary>
    [Theory]
    [InlineData(240, 360, 246)]
    [InlineData(426, 240, 232)]
    public void TheMigrationWindowAndItsPlateFitTheView(int width, int height, int windowHeight)
    {
        const int PlateAbove = 8;
        using var view = new TestView(width, height);
        Assert.Equal(windowHeight, SubForm.MigrationWindowHeight());
        // In the landscape view centring gives (240 - 232) / 2 = 4, which would put the plate at
        // -4. Plate and window together take up all 240 points, so only a drop of 4, to a top of
        // 8, passes. In portrait the top is 57 before any drop.
        int top = (height - windowHeight) / 2 + MyFormBase.ShortViewDrop(PlateAbove, windowHeight, 0, 0);
        Assert.InRange(top - PlateAbove, 0, height);
        Assert.InRange(top + windowHeight, 0, height);
    }

    [Fact]
    public void AnIssuedCodeIsStoredAsAPendingMigrationAndTheMenuCloses()
    {
        var menu = stack_.Open(new SubForm(SubForm.TYPE_MIGRATION));
        menu.processStep_ = SubForm.MIGRATION_STEP_THREAD;
        menu.thMode_ = SubForm.MIGRATION_THREAD_START;
        // A running worker must leave the menu open; only the second step, after success, may
        // close it.
        menu.threadState_ = SubForm.THSTATE_RUN;
        stack_.Step(menu.ProMigration);
        Assert.False(ScreenStack.Closed(menu));

        menu.threadState_ = SubForm.THSTATE_SUCCESS;
        menu.thResult_ = "AB12CD34";
        stack_.Step(menu.ProMigration);

        Assert.True(ScreenStack.Closed(menu));
        // 0 marks a migration whose code has been issued and is still pending.
        Assert.Equal(0, stack_.State.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
        Assert.Equal("AB12CD34", stack_.State.sysSave_.strs![AppData.SYSSAVES_MIGRATION_CODE]);
        var stored = new Property(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        // Reading the record into a fresh Property shows that the code was written out and not
        // only set in memory.
        stored.Load(RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!);
        Assert.Equal("AB12CD34", stored.strs![AppData.SYSSAVES_MIGRATION_CODE]);
    }

    /// <summary>
    /// The stored state starts at -1, so a reply of -1 changes nothing while a reply of 1 does.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void AStateReplyIsWrittenOnlyWhenItChangesTheStoredState(int reply, bool written)
    {
        Assert.Equal(-1, stack_.State.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
        stack_.State.SaveSystem();
        // A change kept in memory only: it reaches the record when the screen writes the system save.
        stack_.State.sysSave_.strs![AppData.SYSSAVES_TIME_ZONE] = "marker";
        var check = stack_.Open(SubForm.CreateMigrationState(SubForm.MIGRATION_THREAD_STATE));
        check.processStep_ = 1;
        check.threadState_ = SubForm.THSTATE_SUCCESS;
        check.thResult_ = new JInteger(reply);
        stack_.Step(check.ProMigrationState);

        Assert.True(ScreenStack.Closed(check));
        Assert.Equal(reply, stack_.State.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE]);
        var stored = new Property(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
        stored.Load(RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!);
        // The marker is in the record only if the screen saved: a reply of 1 takes it along with
        // the new state, a reply of -1 leaves it in memory.
        Assert.Equal(written, stored.strs![AppData.SYSSAVES_TIME_ZONE] == "marker");
    }

    [Fact]
    public void AnUpToDateApplicationOpensTheWrappedForm()
    {
        // The test itself never opens this form, so finding it on the stack shows that the check
        // did.
        var next = new MyFormBase(AppData.FORMID_SUB);
        var check = stack_.Open(new SubForm(SubForm.TYPE_CHECK_VERSION) { nextForm_ = next, processStep_ = 1 });
        check.threadState_ = SubForm.THSTATE_SUCCESS;
        // 1 is the answer for an application that is up to date, 0 for an outdated one.
        check.value1_ = 1;
        stack_.Step(check.ProCheckVersion);

        Assert.True(ScreenStack.Closed(check));
        Assert.Same(next, stack_.TopStaying());
    }

    [Fact]
    public void TheServerTimeScreenWaitsForItsWorkerAndClosesOnATimeReceived()
    {
        var time = stack_.Open(new SubForm(SubForm.TYPE_GET_SERVER_TIME) { processStep_ = 1, networkInfo_ = true });
        // The thread is never started; that th_ is not null is enough to make the screen wait, and
        // frame_ shows that the step still counted.
        time.th_ = new JThread(() => { });
        stack_.Step(time.ProGetServerTime);
        Assert.False(ScreenStack.Closed(time));
        Assert.Equal(1, time.frame_);

        time.th_ = null!;
        time.threadState_ = SubForm.THSTATE_SUCCESS;
        stack_.Step(time.ProGetServerTime);
        Assert.True(ScreenStack.Closed(time));
        // An empty stack also shows that no failure dialog was opened.
        Assert.Null(stack_.TopStaying());
    }

    [Fact]
    public void OfferWallMedalsWaitInTheSystemSaveWhileTheGameScreenIsNotAtTheBottom()
    {
        // The title stands at the bottom in place of the game screen, so the 12 medals must stay
        // in the save and not be cleared.
        stack_.Open(new MyFormBase(AppData.FORMID_TITLE));
        stack_.State.sysSave_.ints![AppData.SYSSAVEI_TAPJOY_GET_MEDAL] = 12;
        var reward = stack_.Open(new SubForm(SubForm.TYPE_GET_TAP_JOY));
        stack_.Step(reward.ProGetTapJoy);

        Assert.True(ScreenStack.Closed(reward));
        Assert.Equal(12, stack_.State.sysSave_.ints![AppData.SYSSAVEI_TAPJOY_GET_MEDAL]);
    }

    [Fact]
    public void AReceivedGameThatDoesNotReadIsRefusedAndNothingIsWritten()
    {
        // Writes a record first, so that there is a system save to compare with afterwards.
        stack_.State.SaveSystem();
        byte[] before = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)!;
        // The game record may not exist yet; reading null as empty on both sides lets absent
        // before and absent after count as unchanged.
        byte[] game = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1) ?? [];
        var menu = stack_.Open(new SubForm(SubForm.TYPE_MIGRATION));
        menu.processStep_ = SubForm.MIGRATION_STEP_THREAD;
        menu.thMode_ = SubForm.MIGRATION_THREAD_READ;
        menu.threadState_ = SubForm.THSTATE_SUCCESS;
        // The system save reads and the game does not. The two are taken together or not at all,
        // so the good one must not be written either.
        menu.thResult_ = new byte[][] { SystemSave(20260101), [0, 0, 0, 5, 1], System.Text.Encoding.UTF8.GetBytes("pkg") };
        stack_.Step(menu.ProMigration);

        Assert.True(ScreenStack.Closed(menu));
        Assert.Equal(MyFormBase.LT("通信に失敗しました"), stack_.DialogText());
        Assert.Equal(before, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE));
        Assert.Equal(game, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1) ?? []);
    }

    /// <summary>
    /// Two ways to fail: the worker succeeds but no time was received, or the time came and the
    /// work after it failed. Both must end in the same dialog.
    /// </summary>
    [Theory]
    [InlineData(false, SubForm.THSTATE_SUCCESS)]
    [InlineData(true, SubForm.THSTATE_FAILURE)]
    public void NoTimeOrAFailedCatchUpIsReportedAsAFailure(bool received, int state)
    {
        var time = stack_.Open(new SubForm(SubForm.TYPE_GET_SERVER_TIME) { processStep_ = 1, networkInfo_ = received });
        time.threadState_ = state;
        stack_.Step(time.ProGetServerTime);

        Assert.True(ScreenStack.Closed(time));
        // The failure is told with what it means: the game goes on offline.
        Assert.Equal(MyFormBase.LT("通信に失敗しました") + "<br>" + MyFormBase.LT("オフラインのまま続けます"), stack_.DialogText());
    }

    [Fact]
    public void AnOutdatedApplicationAsksWithLaterPreselectedAndEndsOnlyWhenTheFirstButtonIsChosen()
    {
        var check = stack_.Open(new SubForm(SubForm.TYPE_CHECK_VERSION) { nextForm_ = new MyFormBase(AppData.FORMID_SUB), processStep_ = 1 });
        check.threadState_ = SubForm.THSTATE_SUCCESS;
        check.value1_ = 0;
        stack_.Step(check.ProCheckVersion);

        SubForm question = Assert.IsType<SubForm>(stack_.TopStaying());
        Assert.Same(question, check.dialog_);
        // Index 1 is the second button, Later, so a hasty decide does not end the application.
        Assert.Equal(1, question.select_);
        Assert.False(ScreenStack.Closed(check));
        // While the question is open the screen waits.
        stack_.Step(check.ProCheckVersion);
        // The same object must still be there: a further step may neither replace the question nor
        // drop it.
        Assert.Same(question, check.dialog_);

    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void TheAnsweredQuestionClosesTheCheckAndOnlyTheFirstButtonEndsTheApplication(int answer, bool ends)
    {
        var check = stack_.Open(new SubForm(SubForm.TYPE_CHECK_VERSION) { nextForm_ = new MyFormBase(AppData.FORMID_SUB), processStep_ = 1 });
        check.threadState_ = SubForm.THSTATE_SUCCESS;
        // Hands in a question already answered, so that one step covers only the handling of
        // result_.
        check.dialog_ = new SubForm(SubForm.TYPE_DIALOG) { result_ = answer };
        stack_.Step(check.ProCheckVersion);

        Assert.True(ScreenStack.Closed(check));
        Assert.Null(check.dialog_);
        SubForm? end = stack_.TopStaying() as SubForm;
        // The pattern is also false when end is null, so this one line serves the answers that
        // open nothing.
        Assert.Equal(ends, end is { type_: SubForm.TYPE_WEB, mode_: SubForm.WEB_MODE_APPLI_END });
        // With 1 or -1 the stack is empty, so nextForm_ is not opened either.
        if (!ends) Assert.Null(stack_.TopStaying());
    }

    [Fact]
    public void AFailedVersionRequestShowsTheServersTextAndOpensNothing()
    {
        var check = stack_.Open(new SubForm(SubForm.TYPE_CHECK_VERSION) { nextForm_ = new MyFormBase(AppData.FORMID_SUB), processStep_ = 1 });
        check.threadState_ = SubForm.THSTATE_FAILURE;
        check.networkErr_ = "サーバーメンテナンス中";
        stack_.Step(check.ProCheckVersion);

        Assert.True(ScreenStack.Closed(check));
        // Compared without LT, since the dialog has to show the text in networkErr_ as it came.
        Assert.Equal("サーバーメンテナンス中", stack_.DialogText());
    }
}
