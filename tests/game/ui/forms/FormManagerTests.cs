/*
 * Drives a FormManager by hand to check which screens it delays, and when resuming or suspending a
 * form affects the running game. Forms are pushed on manager_, and PreUpdate or Resume is called
 * in the order a frame would need, since the manager compares the present top form with the one it
 * remembered last. Menu screens and the player are created without constructors, so the helpers
 * fill in the fields that the tests depend on. The static form state and the server-time factory
 * are swapped in the constructor and put back in Dispose.
 */
using System.Runtime.CompilerServices;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>The form manager's per-frame rules and the resume check of the form base, on a stack of bare forms.</summary>
public sealed class FormManagerTests : BareGlobalState
{
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly FormManager manager_ = new();
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly Func<FormBase> previousScreen_ = MyFormBase.NewServerTimeScreen;
    readonly MyFormBase game_ = new(AppData.FORMID_GAME);

    public FormManagerTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        // Replaces the factory that Resume uses, so that the pushed screen is a bare SubForm which
        // ServerTimeScreens can recognise by its type.
        MyFormBase.NewServerTimeScreen = () => Screen(SubForm.TYPE_GET_SERVER_TIME, 0);
    }

    public override void Dispose()
    {
        MyFormBase.NewServerTimeScreen = previousScreen_;
        MyFormBase.apdat_ = previousFormState_;
        AppData.apdat_.player_ = null!;
        app_.Dispose();
        base.Dispose();
    }

    /// <summary>A menu form of a screen type with its speaker, made without running the menu form's constructor.</summary>
    static SubForm Screen(int type, int chara)
    {
        // Field initialisers are skipped too, so whatever is not set below stays zero or null;
        // isTouchUp_ would be a null array.
        var form = (SubForm)RuntimeHelpers.GetUninitializedObject(typeof(SubForm));
        form.type_ = type;
        form.humanCharaIndex_ = chara;
        form.isTouchUp_ = [-1, -1];
        SetId(form, AppData.FORMID_SUB);
        return form;
    }

    /// <summary>
    /// The field is not public, so it is found by name at run time. Renaming id_ would still
    /// compile, but GetField would return null and this line would throw.
    /// </summary>
    static void SetId(FormBase form, int id) =>
        typeof(FormBase).GetField("id_", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(form, id);

    /// <summary>A form bound to the test's manager as its own initialisation would bind it.</summary>
    MyFormBase Bound(MyFormBase form)
    {
        form.formMan_ = manager_;
        return form;
    }

    /// <summary>
    /// A running game means here that a player exists and the game form lies on the stack. The
    /// title test below has the player without the game form, and gets no screen.
    /// </summary>
    void StartGame()
    {
        AppData.apdat_.player_ = (Player)RuntimeHelpers.GetUninitializedObject(typeof(Player));
        manager_.Push(game_);
    }

    /// <summary>
    /// Looks through the whole stack, not just the top, so a duplicate lying under another form
    /// would be counted as well.
    /// </summary>
    int ServerTimeScreens()
    {
        int n = 0;
        for (int i = 0; i < manager_.GetFormsNum(); i++)
        {
            if (manager_.GetForm(i) is SubForm { type_: SubForm.TYPE_GET_SERVER_TIME }) n++;
        }
        return n;
    }

    [Fact]
    public void ANewManagerRunsAtTwentyFramesWithNoHistory()
    {
        Assert.Equal(20, manager_.GetTargetFps());
        Assert.Equal(-1, manager_.lastTopFormId_);
        Assert.Equal(-1, manager_.lastTopFormType_);
    }

    [Fact]
    public void ATalkScreenWaitsOnlyWhenAnotherFigureSpeaksNext()
    {
        manager_.Push(game_);
        // This frame makes the game form the remembered top, so the talk screen pushed next counts
        // as newly opened over the game.
        manager_.PreUpdate();
        SubForm first = Screen(SubForm.TYPE_TALK, 3);
        manager_.Push(first);
        manager_.PreUpdate();
        Assert.Equal(0, first.wait_);
        Assert.NotEqual(0, first.touchInvalidTime_);

        manager_.PreUpdate();
        Assert.Equal(0, first.wait_);

        // The form stays the same and its speaker changes from 3 to 4, which is enough to set the
        // wait of 5.
        first.humanCharaIndex_ = 4;
        manager_.PreUpdate();
        Assert.Equal(5, first.wait_);

        // Cleared by hand: the following frame sees speaker 4 again and must leave the wait at 0.
        first.wait_ = 0;
        manager_.PreUpdate();
        Assert.Equal(0, first.wait_);
        Assert.Equal(AppData.FORMID_SUB, manager_.lastTopFormId_);
        Assert.Equal(4, manager_.lastTopFormChara_);
    }

    [Fact]
    public void ATalkScreenOverAnotherMenuScreenIsNotStamped()
    {
        manager_.Push(game_);
        manager_.Push(Screen(2, 0));
        // Without this frame the manager would not yet remember the menu screen of type 2 as the
        // last top.
        manager_.PreUpdate();
        SubForm talk = Screen(SubForm.TYPE_TALK, 1);
        manager_.Push(talk);
        manager_.PreUpdate();
        Assert.Equal(0, talk.touchInvalidTime_);
        Assert.Equal(0, talk.wait_);
    }

    [Fact]
    public void ResumingARunningGamePushesOneServerTimeScreen()
    {
        StartGame();
        MyFormBase top = Bound(new MyFormBase(AppData.FORMID_SUB));
        manager_.Push(top);

        Assert.True(top.Resume());
        Assert.Equal(1, ServerTimeScreens());
        // The first call's screen is still on the stack, so a second resume returns true without
        // adding another.
        Assert.True(top.Resume());
        Assert.Equal(1, ServerTimeScreens());
    }

    [Fact]
    public void ResumingWithoutARunningGamePushesNothing()
    {
        // This form has no manager and there is no player yet; Resume must still return true.
        MyFormBase unbound = new(AppData.FORMID_SUB);
        manager_.Push(unbound);
        Assert.True(unbound.Resume());

        MyFormBase title = Bound(new MyFormBase(AppData.FORMID_TITLE));
        AppData.apdat_.player_ = (Player)RuntimeHelpers.GetUninitializedObject(typeof(Player));
        manager_.Push(title);
        Assert.True(title.Resume());
        Assert.Equal(0, ServerTimeScreens());
    }

    [Fact]
    public void AResumeHeldBackByTheShopCatchesUpOnceTheShopHasClosed()
    {
        StartGame();
        var shop = (BillingForm)RuntimeHelpers.GetUninitializedObject(typeof(BillingForm));
        shop.isTouchUp_ = [-1, -1];
        manager_.Push(shop);
        Bound(shop);

        Assert.True(shop.Resume());
        Assert.Equal(0, ServerTimeScreens());
        // The shop is still on the stack, so the postponed screen must go on waiting. It appears
        // after the Pop below, and a further call adds no second one.
        manager_.PushServerTimeAfterShop();
        Assert.Equal(0, ServerTimeScreens());

        manager_.Pop(shop);
        manager_.PushServerTimeAfterShop();
        Assert.Equal(1, ServerTimeScreens());
        manager_.PushServerTimeAfterShop();
        Assert.Equal(1, ServerTimeScreens());
    }

    [Fact]
    public void SuspendingMarksTheRunningGamesPlayer()
    {
        StartGame();
        MyFormBase top = Bound(new MyFormBase(AppData.FORMID_SUB));
        manager_.Push(top);
        // The form reaches the player through the shared AppData, so the mark is read there.
        top.Suspend();
        Assert.True(AppData.apdat_.player_.suspend_);
    }
}
