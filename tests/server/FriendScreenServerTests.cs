/*
 * Runs the friend screens' own workers against the server's friend scripts, with
 * WebFetch.Transport leading to the rig's server in process. The constructor replaces process-wide
 * state such as the transport, settings, configuration, service and friend data, and Dispose
 * undoes that before the rig goes. Decide presses the key on a form, and WaitForWorker then plays
 * the UI thread until the form's worker has ended. Ann is the player behind the game's service,
 * while Bo and Cy act directly through the rig, whose UserId tells the server who is calling.
 */
using Tidewake.Engine.Net;
using Tidewake.Server;
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>The friend screens' workers against the stand-in server in process: a nickname, a search and an application,
/// and the answer to another player's application.</summary>
public sealed class FriendScreenServerTests : IDisposable
{
    /// <summary>The game's friend data, made the current one for the screens.</summary>
    private sealed class Friends : FriendData
    {
        /// <summary>
        /// The instance is static, so creating this object replaces the current friend data until
        /// Forget clears it.
        /// </summary>
        public Friends() => instance_ = this;

        public override void PlayBonus(int value)
        {
        }

        public static void Forget() => instance_ = null!;
    }

    private sealed class Service : OrvelBase
    {
        /// <summary>
        /// Save and SaveAll do nothing, so the service writes no save through them during the test.
        /// </summary>
        public override void Save()
        {
        }

        public override void SaveAll()
        {
        }
    }

    /// <summary>
    /// Field initialisers run before the constructor's body, so app, settings and config hold the
    /// values from before the body replaces them.
    /// </summary>
    private readonly IApplication? app = IApplication.GetCurrentApp();
    private readonly Settings settings = Settings.Current;
    private readonly (int Pid, int Type) config = (Config.PID, Config.APPLI_TYPE);
    private readonly ServerRig rig = new(ServerRig.IN_PROCESS);
    private readonly Service service = new();
    private readonly ScreenStack stack;
    private readonly Friends friends;

    public FriendScreenServerTests()
    {
        WebFetch.Transport = new InProcessHandler(rig.Server);
        IApplication.Init(null!);
        // Both addresses lead to the rig, so a request reaches it whichever of the two is chosen.
        Settings.Current = new Settings { CommonServerDev = rig.Root, CommonServerPub = rig.Root };
        (Config.PID, Config.APPLI_TYPE) = (100, 2);
        // Http, ClockTime and OrvelBase keep static state, which an earlier test may have filled.
        Http.Reset();
        ClockTime.Reset();
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(service);
        service.Init(208, rig.Root, rig.Root, null, 0);
        stack = new ScreenStack();
        stack.State.resCom_ = new ResourceManager(null, null, null, null, null, null, null) { seb = new Seb?[128] };
        friends = new Friends();
    }

    public void Dispose()
    {
        Friends.Forget();
        stack.Dispose();
        OrvelBase.ResetInstance();
        Http.Reset();
        ClockTime.Reset();
        Settings.Current = settings;
        (Config.PID, Config.APPLI_TYPE) = config;
        IApplication.Init(app!);
        // A new socket handler takes over before the rig is disposed, so the transport no longer
        // points at a server that is gone.
        WebFetch.Transport = new SocketsHttpHandler { AllowAutoRedirect = true };
        rig.Dispose();
    }

    private FriendForm Open(FriendForm form)
    {
        stack.Open(form);
        form.Init();
        // Set after Init, so that it replaces whatever mode Init leaves before the first Update.
        form.formProcMode_ = 1;
        return form;
    }

    /// <summary>The decide key on a screen, then its worker to the end.</summary>
    private void Decide(FriendForm form, int select)
    {
        // The row has to be chosen before the step, since the key acts on the selected one.
        form.select_ = select;
        stack.Step(form.Update, Canvas.KEY_SELECT);
        WaitForWorker(form);
    }

    /// <summary>The test's thread is the UI thread: it carries out the pushes and pops that the worker waits for.</summary>
    private static void WaitForWorker(FriendForm form)
    {
        // A worker that hangs makes the assertion below fail after ten seconds instead of blocking
        // the test run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (form.th_ != null && DateTime.UtcNow < deadline)
        {
            IApplication.GetCurrentApp()?.ExecuteUIMethods();
            JThread.Sleep(2);
        }
        // One more pass carries out what the worker queued between the last pass and its end.
        IApplication.GetCurrentApp()?.ExecuteUIMethods();
        Assert.Null(form.th_);
    }

    [Fact]
    public void ANewPlayerTakesANicknameFindsAnotherAppliesAndApprovesAnApplication()
    {
        string bo = rig.Login()[3];
        rig.Ok(rig.Call("friend/regist_friend.php", ServerRig.Pair("name", "Bo Tide") + ServerRig.Pair("m", "75")));
        string boUser = rig.UserId!;
        // Ann logs in through the game's service, so the rig still speaks for Bo.
        Assert.True(service.ConnectLogin(true, false));
        string ann = service.GetFriendId();

        FriendForm entry = Open(new FriendForm(FriendForm.TYPE_INPUT_NAME));
        entry.text_ = "Ann";
        Decide(entry, FriendForm.ENTRY_ROW_AGREE);
        Assert.True(ScreenStack.Closed(entry));
        Assert.Equal("Ann", friends.GetFriendName());

        FriendForm search = Open(new FriendForm(FriendForm.TYPE_SEARCH));
        search.text_ = bo;
        Decide(search, 1);
        FriendForm apply = Assert.IsType<FriendForm>(stack.TopStaying());
        Assert.Equal((FriendForm.TYPE_APPLY, bo, "Bo Tide\b"), (apply.type_, apply.friend_.friendId_, apply.friend_.name_));
        // The worker pushed this form itself, so it has not been through Open and needs its Init
        // here.
        apply.Init();
        Decide(apply, 0);
        Assert.Equal(FriendForm.TYPE_APPLY_CONFIRM, Assert.IsType<FriendForm>(stack.TopStaying()).type_);

        // A third player, Cy, applies to Ann.
        rig.Login();
        rig.Ok(rig.Call("friend/regist_friend.php", ServerRig.Pair("name", "Cy")));
        rig.Ok(rig.Call("friend/friend_apply.php", ServerRig.Pair("friendid", ann) + ServerRig.Pair("max", "10")));
        // Cy applied on the server only, so Ann's lists have to be fetched again before the
        // application shows.
        friends.RefreshFriendList();
        Friend cy = Assert.Single(friends.applyList_);

        FriendForm approve = Open(new FriendForm(FriendForm.TYPE_APPROVE) { friend_ = cy });
        Decide(approve, 0);
        Assert.Equal(FriendForm.TYPE_APPROVE2, approve.next_.type_);
        // Popping the second form by hand returns to the first one, whose next Update, with no key
        // pressed, goes on to the approval.
        stack.Forms.Pop(approve.next_);
        stack.Step(approve.Update);
        WaitForWorker(approve);

        // Cy is a friend now, waiting for the new-friend bonus; Bo has Ann's application.
        Assert.True(ScreenStack.Closed(approve));
        Assert.Equal(cy.friendId_, Assert.Single(friends.friendList_).friendId_);
        Assert.Equal(cy.friendId_, Assert.Single(friends.newFriendList_).friendId_);
        rig.UserId = boUser;
        string[] seenByBo = rig.OkText(rig.Call("friend/friend_get.php")).Split('|');
        // The third column is the state of the link: 1 on the side that has received an
        // application.
        Assert.Equal((ann, "Ann", "1"), (seenByBo[0], Uri.UnescapeDataString(seenByBo[1]), seenByBo[2]));
    }
}
