/*
 * Tests the friend screens by opening them on a form stack and stepping them by hand, with server
 * replies scripted per request path. Open pushes a form and runs its Init; Frame gives it one
 * frame of keys and then waits for the worker thread it may have started, carrying out that
 * worker's pushes and pops on the test's own thread. The requests land in sent_, and the stack
 * shows which screens closed or came up. Friends takes the place of the game's friend data through
 * the static instance_, so Dispose must clear it together with the connection and the service
 * object.
 */
using System.Text;
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Online;

/// <summary>The friend screens on the game's form stack, which the test does not run, over scripted friend calls.</summary>
public sealed class FriendFormTests : IDisposable
{
    /// <summary>Friend data that records the bonuses it credits instead of paying medals.</summary>
    sealed class Friends : FriendData
    {
        /// <summary>
        /// Holds the credited values in order, so a test sees both how much was paid and how often.
        /// </summary>
        public readonly List<int> Credited = [];

        /// <summary>
        /// Putting itself into the static instance_ lets screens find this object without being
        /// handed it. The nickname makes the player count as registered from the start.
        /// </summary>
        public Friends()
        {
            instance_ = this;
            SetFriendName("Tess");
        }

        public override void PlayBonus(int value) => Credited.Add(value);

        /// <summary>Set to make the invitation mail fail as it does with no mail program on the machine.</summary>
        public bool NoMailProgram;

        /// <summary>
        /// Without the flag this returns quietly, so no test starts a real mail program.
        /// </summary>
        public override void ActionSendMail(string subject, string text)
        {
            if (NoMailProgram) throw new IOException("no mail program");
        }

        /// <summary>The own friend id, as a connected service gives it; empty before one is connected.</summary>
        public string Id = "";

        public override string GetFriendID() => Id;

        /// <summary>
        /// Clears the static reference; otherwise a later test would find the friend data of this
        /// one.
        /// </summary>
        public static void Forget() => instance_ = null!;
    }

    /// <summary>A form standing in for the boot form, which start-up's nickname entry lies above.</summary>
    sealed class BootStandIn() : FormBase(AppData.FORMID_BOOT)
    {
    }

    readonly ScreenStack stack_ = new();
    readonly Func<string, byte[]> connect_ = FriendData.connect_;
    readonly List<string> sent_ = [];
    readonly Dictionary<string, string> replies_ = new(StringComparer.Ordinal);
    readonly Friends friends_;

    /// <summary>Set to make every friend call fail as a refused request does.</summary>
    bool refuse_;

    public FriendFormTests()
    {
        OrvelBase.ResetInstance();
        // A worker with no connection record of its own reads the error of another thread's record: none may be left
        // over from the tests before.
        Http.Reset();
        // The array has 128 empty entries, so a sound can be looked up by its number without a
        // loaded pack.
        stack_.State.resCom_ = new ResourceManager(null, null, null, null, null, null, null) { seb = new Seb?[128] };
        friends_ = new Friends();
        FriendData.connect_ = cgi =>
        {
            // The request is logged before the refusal, so a test can also check what a failed
            // call tried to send.
            sent_.Add(URLDecoder.Decode(cgi, "UTF-8"));
            if (refuse_) throw new IOException("refused");
            string script = cgi[..cgi.IndexOf('?')];
            return replies_.TryGetValue(script, out string? reply) ? Encoding.UTF8.GetBytes(reply) : [];
        };
    }

    public void Dispose()
    {
        // The static state is put back first and the stack goes last, since it was there before
        // the friend data was set up.
        FriendData.connect_ = connect_;
        Friends.Forget();
        OrvelBase.ResetInstance();
        Http.Reset();
        stack_.Dispose();
    }

    FriendForm Open(FriendForm form)
    {
        // The form must be on the stack before Init runs. Nothing else runs Init here, because the
        // test does not run the stack; a form that a screen pushes later needs its own call before
        // it is stepped.
        stack_.Open(form);
        form.Init();
        // Running, as the stack leaves a form after its start: screens push their children directly above it.
        form.formProcMode_ = 1;
        return form;
    }

    /// <summary>One frame of the screen with these keys, then the worker it started, if any, to its end.</summary>
    void Frame(FriendForm form, int keys = 0)
    {
        // The step itself only starts the worker, so anything that depends on a reply can be
        // checked only after the wait below.
        stack_.Step(form.Update, keys);
        // Five seconds bound the wait, so a stuck worker fails the test instead of hanging the
        // run.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (form.th_ != null && DateTime.UtcNow < deadline)
        {
            // The test's thread is the UI thread: it carries out the pushes and pops that the worker waits for.
            IApplication.GetCurrentApp()?.ExecuteUIMethods();
            JThread.Sleep(2);
        }
        // One more pass after the worker's end carries out what it queued last, which the loop can
        // miss when th_ turns null between two rounds.
        IApplication.GetCurrentApp()?.ExecuteUIMethods();
        // A worker still running here would go on changing the stack during later checks, so the
        // test stops and names the requests sent so far.
        Assert.True(form.th_ == null, "the worker still runs; sent: " + string.Join(" ", sent_));
    }

    /// <summary>
    /// Expected texts go through the text lookup, so the comparison is with what the dialog shows
    /// and not with the Japanese key.
    /// </summary>
    static string Lt(string text) => OrvelText.LT(text);

    /// <summary>
    /// The columns are start-up, failure, registered afterwards and friend list opened. The list
    /// opens in one row alone, a success outside start-up; a success at start-up just closes the
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, false, false)]
    public void RegisteringANicknameClosesTheEntryUnlessItFailsAtStartUp(bool atStartUp, bool fails, bool registered, bool listOpens)
    {
        // Takes back the nickname that the constructor of Friends set, so that CheckRegistFriend
        // can turn true only through this registration.
        friends_.SetFriendName("");
        // The boot form has to be pushed first, as the entry recognises start-up by the form below
        // it.
        if (atStartUp) stack_.Open(new BootStandIn());
        refuse_ = fails;
        FriendForm entry = Open(new FriendForm(FriendForm.TYPE_INPUT_NAME));
        entry.text_ = "Captain Tess";
        entry.select_ = FriendForm.ENTRY_ROW_AGREE;
        Frame(entry, Canvas.KEY_SELECT);

        // Only the beginning is compared: the nickname and the player's 0 minutes.
        Assert.Contains(sent_, s => s.StartsWith("friend/regist_friend.php?&name=Captain Tess&m=0", StringComparison.Ordinal));
        // At start-up a failed registration leaves the entry open for another try; start-up waits for it to leave.
        Assert.Equal(!(atStartUp && fails), ScreenStack.Closed(entry));
        // A refused request must not leave the nickname registered.
        Assert.Equal(registered, friends_.CheckRegistFriend());
        Assert.Equal(listOpens, stack_.TopStaying() is FriendForm { type_: FriendForm.TYPE_FRIEND_LIST });
        // The default error divides its message from a sub-message, so it comes up as the error screen.
        if (fails) Assert.Equal(FriendForm.TYPE_ERROR_MSG, Assert.IsType<FriendForm>(stack_.TopStaying()).type_);
    }

    /// <summary>
    /// An empty name and one of blanks are told apart, each with its own reason. Both are refused
    /// before a request is made, and the entry stays open for another try.
    /// </summary>
    [Theory]
    [InlineData("", "ﾆｯｸﾈｰﾑを入力してください")]
    [InlineData("   ", "空白以外で入力してください")]
    public void ANicknameThatCannotBeSentIsRefusedWithItsReason(string typed, string reason)
    {
        FriendForm entry = Open(new FriendForm(FriendForm.TYPE_INPUT_NAME));
        // The text is set directly in place of typing, and the cursor is put on the row that
        // agrees and sends.
        entry.text_ = typed;
        entry.select_ = FriendForm.ENTRY_ROW_AGREE;
        Frame(entry, Canvas.KEY_SELECT);

        Assert.Empty(sent_);
        Assert.False(ScreenStack.Closed(entry));
        Assert.Equal(Lt(reason), stack_.DialogText());
    }

    [Fact]
    public void TheTermsWithNoPageToOpenSayWhatAgreeingDoesAndNoConnectionFailed()
    {
        // The terms page has no address unless the settings give one: no connection is tried.
        FriendForm entry = Open(new FriendForm(FriendForm.TYPE_INPUT_NAME));
        entry.select_ = FriendForm.ENTRY_ROW_TERMS;
        Frame(entry, Canvas.KEY_SELECT);

        Assert.Empty(sent_);
        Assert.False(ScreenStack.Closed(entry));
        Assert.Equal(Lt(FriendForm.NO_TERMS_PAGE), stack_.DialogText());
    }

    [Fact]
    public void RenamingToTheRegisteredNicknameClosesWithoutARequest()
    {
        FriendForm rename = Open(new FriendForm(FriendForm.TYPE_RENAME));
        // The field starts with the registered nickname. Confirming it unchanged leaves nothing to
        // tell the server, so the screen closes at once.
        Assert.Equal("Tess", rename.text_);
        rename.select_ = 1;
        Frame(rename, Canvas.KEY_SELECT);
        Assert.Empty(sent_);
        Assert.True(ScreenStack.Closed(rename));
    }

    [Fact]
    public void ASearchDropsTheCommasAndOpensTheApplyScreenOrSaysNobodyWasFound()
    {
        FriendForm search = Open(new FriendForm(FriendForm.TYPE_SEARCH));
        // Ids are shown in groups of three, so a player may type the commas too; the request must
        // carry 12345.
        search.text_ = "12,345";
        search.select_ = 1;
        Frame(search, Canvas.KEY_SELECT);

        // An empty reply: nobody has the id, and the search stays for another try.
        Assert.Equal("friend/friend_search.php?&friendid=12345", sent_.Single());
        Assert.Equal(Lt("そのIDのフレンドは見つかりませんでした"), stack_.DialogText());
        Assert.False(ScreenStack.Closed(search));
        // Takes the dialog off by hand, so that the second search is made with its own screen on
        // top again.
        stack_.Forms.Pop(stack_.TopStaying());

        // The same search now finds somebody, and the apply screen gets the friend parsed from the
        // reply, with the closing \b on the name.
        replies_["friend/friend_search.php"] = "12345|" + URLEncoder.Encode("Sable", "UTF-8") + "|1|30|0";
        Frame(search, Canvas.KEY_SELECT);
        var apply = Assert.IsType<FriendForm>(stack_.TopStaying());
        Assert.Equal((FriendForm.TYPE_APPLY, "12345", "Sable\b"), (apply.type_, apply.friend_.friendId_, apply.friend_.name_));
    }

    [Fact]
    public void ApprovingWalksThroughTheApplicationsAndRefusingTheLastCloses()
    {
        var kit = new Friend("301", "Kit", Friend.STATE_APPLY, 0, 0);
        // Rue waits in the list while the screen shows Kit, so there is a next application to move
        // on to.
        friends_.applyList_ = [new Friend("302", "Rue", Friend.STATE_APPLY, 0, 0)];
        FriendForm approve = Open(new FriendForm(FriendForm.TYPE_APPROVE) { friend_ = kit });

        // Refusing Kit: the refuse screen asks once, and on its close the next application shows.
        replies_["friend/friend_get.php"] = "302|Rue|1|0|0";
        // Row 1 refuses and row 0 approves. Refusing sends nothing yet; it opens the refuse screen
        // with the same Friend object.
        approve.select_ = 1;
        Frame(approve, Canvas.KEY_SELECT);
        FriendForm refuse = Assert.IsType<FriendForm>(stack_.TopStaying());
        Assert.Equal((FriendForm.TYPE_REFUSE, kit), (refuse.type_, refuse.friend_));
        // The refuse screen was pushed by the approve screen, so its start has to be run by hand
        // before it is stepped.
        refuse.Init();
        Frame(refuse, Canvas.KEY_SELECT);
        Assert.Equal("friend/friend_refuse.php?&friendid=301", sent_[0]);
        Assert.True(ScreenStack.Closed(refuse));
        // The approve screen notices on its own next frame that the refuse screen has closed. It
        // then takes Rue from the refreshed list and lets go of next_.
        Frame(approve);
        Assert.Equal(("302", null), (approve.friend_.friendId_, approve.next_));

        // Approving Rue reports it; when the report closes and no application is left, the screen closes too.
        replies_["friend/friend_get.php"] = "302|Rue|3|0|0";
        approve.select_ = 0;
        Frame(approve, Canvas.KEY_SELECT);
        // The log also holds the list requests made in between, so the approval is looked for
        // anywhere in it.
        Assert.Contains("friend/friend_approve.php?&friendid=302&max=10", sent_);
        // next_ keeps the report that was opened. Rue now has state 3 in the reply, so no
        // application is left and the following frame closes the screen.
        Assert.Equal(FriendForm.TYPE_APPROVE2, approve.next_.type_);
        Frame(approve);
        Assert.True(ScreenStack.Closed(approve));
    }

    [Fact]
    public void RemovingAFriendAsksTwice()
    {
        // The state decides how often the player is asked: for a friend the first screen only
        // opens a second one and closes, and the request goes out from the second. An applicant is
        // refused from the first screen.
        var hana = new Friend("201", "Hana", Friend.STATE_FRIEND, 0, 0);
        FriendForm refuse = Open(new FriendForm(FriendForm.TYPE_REFUSE) { friend_ = hana });
        Frame(refuse, Canvas.KEY_SELECT);
        Assert.Empty(sent_);
        Assert.True(ScreenStack.Closed(refuse));
        FriendForm confirm = Assert.IsType<FriendForm>(stack_.TopStaying());
        Assert.Equal(FriendForm.TYPE_REFUSE2, confirm.type_);
        confirm.Init();
        Frame(confirm, Canvas.KEY_SELECT);
        Assert.Equal("friend/friend_refuse.php?&friendid=201", sent_[0]);
        Assert.True(ScreenStack.Closed(confirm));
    }

    [Fact]
    public void AFailedCallShowsTheServersErrorWithThePlayersName()
    {
        refuse_ = true;
        FriendForm apply = Open(new FriendForm(FriendForm.TYPE_APPLY) { friend_ = new Friend("401", "Sable", 1, 0, 0) });
        Frame(apply, Canvas.KEY_SELECT);
        // The apply screen stays below the error, so the player can try again.
        Assert.False(ScreenStack.Closed(apply));
        Assert.Contains("friend/friend_apply.php?&friendid=401&max=10", sent_);
        Assert.Equal(FriendForm.TYPE_ERROR_MSG, Assert.IsType<FriendForm>(stack_.TopStaying()).type_);
    }

    [Fact]
    public void AnErrorTextSplitsIntoMessageAndSubMessageOrStaysAPlainDialog()
    {
        // The ampersand divides the message from the sub-message and brings up the error screen.
        // The bar does not show in the text read back, so A|B gives AB, and the friend limit is
        // filled in as 10.
        var screen = Assert.IsType<FriendForm>(FriendForm.MakeErrorDialog("A|B&C<friend_max>", null!, friends_));
        Assert.Equal((FriendForm.TYPE_ERROR_MSG, "AB", "C10"), (screen.type_, screen.textLay_.GetText(), screen.text_));
        // With no ampersand the text becomes a plain dialog. The name fills <0> without its
        // closing \b, and the bar disappears here too.
        var dialog = Assert.IsType<SubForm>(FriendForm.MakeErrorDialog("<0> is away|today", "Hana\b", friends_));
        Assert.Equal("Hana is awaytoday", dialog.text_);
    }

    /// <summary>
    /// Each name holds a mark that means something in a message: a divider, a bar or a placeholder.
    /// It must come out as typed, which holds only if the marks of the message are read apart from
    /// the names.
    /// </summary>
    [Theory]
    [InlineData("Bo&Bart\b")]
    [InlineData("Pia|Quin\b")]
    [InlineData("<1>\b")]
    public void ANameNeverChangesHowTheMessageIsLaidOut(string name)
    {
        var screen = Assert.IsType<FriendForm>(FriendForm.MakeErrorDialog("You and <0> are friends already.&Up to <friend_max>", name, friends_));
        string shown = name.TrimEnd('\b');
        Assert.Equal(($"You and {shown} are friends already.", "Up to 10"), (screen.textLay_.GetText(), screen.text_));
        // Several names are passed in one string, divided by tabs. For the name <1> the result
        // must be "<1> and Sable": were the placeholders filled one after the other over the whole
        // text, Sable would appear twice.
        var dialog = Assert.IsType<SubForm>(FriendForm.MakeErrorDialog("<0> and <1>", name + "\tSable\b", friends_));
        Assert.Equal(shown + " and Sable", dialog.text_);
    }

    [Fact]
    public void TheBonusOfferOpensTheTalkAndOneGrantPerNewFriendOrIsDeclined()
    {
        var a = new Friend("1", "A", 3, 0, 0);
        var b = new Friend("2", "B", 3, 0, 0);
        friends_.newFriendList_ = [a, b];
        FriendForm offer = Open(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1));
        // The select is pressed on each frame but has no effect while the animation runs, one
        // frame short of its end.
        for (int i = 0; i < FriendForm.PLAY_BONUS_END_FRAME - 1; i++) Frame(offer, Canvas.KEY_SELECT);
        Assert.False(ScreenStack.Closed(offer));

        Frame(offer, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(offer));
        // The stack counts from the bottom, so the list is reversed to run from the top down, and
        // closed forms are left out. The talk must come first and the grants after it in the order
        // of the friends, since the topmost screen is the one the player deals with first.
        var shown = Enumerable.Range(0, stack_.Forms.GetFormsNum()).Select(stack_.Forms.GetForm).Where(f => !ScreenStack.Closed(f)).Reverse().ToList();
        Assert.Equal(SubForm.TYPE_TALK, Assert.IsType<SubForm>(shown[0]).type_);
        Assert.Equal([a, b], shown.Skip(1).Cast<FriendForm>().Select(f => f.friend_));

        // Starting at the end frame skips the animation, and select_ 1 is the answer no. Declining
        // marks the offer as checked and keeps both friends in the list.
        FriendForm again = Open(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1) { frame_ = FriendForm.PLAY_BONUS_END_FRAME, select_ = 1 });
        Frame(again, Canvas.KEY_SELECT);
        Assert.True(friends_.alreadyCheckNewFriendBonus_);
        Assert.Equal(2, friends_.newFriendList_.Count);
    }

    [Fact]
    public void AGrantPaysOnlyAfterItsAnimationAndRemovesTheFriend()
    {
        var a = new Friend("1", "A", 3, 0, 0);
        friends_.newFriendList_ = [a];
        FriendForm grant = Open(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS2) { friend_ = a });
        // The first select only jumps to the last frame of the animation. Paying needs a second
        // one, so a hurried press neither pays early nor pays twice.
        Frame(grant, Canvas.KEY_SELECT);
        Assert.Equal(FriendForm.PLAY_BONUS2_END_FRAME, grant.frame_);
        Assert.Empty(friends_.Credited);
        Assert.False(ScreenStack.Closed(grant));

        Frame(grant, Canvas.KEY_SELECT);
        // One credit of 7 is made, and the friend leaves the waiting list in the same frame, which
        // keeps the bonus from being offered again.
        Assert.Equal([7], friends_.Credited);
        Assert.Empty(friends_.newFriendList_);
        Assert.True(ScreenStack.Closed(grant));
    }

    /// <summary>
    /// Each string gives the five slots of a page by the first letter of their kind. With 3 friends
    /// and 2 applications the application row takes slot 0 and moves the friends down by one; with
    /// 10 friends the ten slots are full and the row is left out.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "FFFSS", "SSSSS")]
    [InlineData(3, 2, "AFFFS", "SSSSS")]
    [InlineData(10, 1, "FFFFF", "FFFFF")]
    public void TheListShowsTheApplicationRowOnlyWhileThereIsRoom(int friendCount, int applications, string page0, string page1)
    {
        friends_.friendList_ = [.. Enumerable.Range(0, friendCount).Select(i => new Friend("1" + i, "F" + i, 3, 0, 0))];
        friends_.applyList_ = [.. Enumerable.Range(0, applications).Select(i => new Friend("2" + i, "A" + i, 1, 0, 0))];
        // The form is neither opened nor started, so it gets its friend data by hand; SlotKind
        // works from the lists alone.
        var list = new FriendForm(FriendForm.TYPE_FRIEND_LIST) { friendData_ = friends_ };
        string Page(int page) => string.Concat(Enumerable.Range(page * 5, 5).Select(slot => list.SlotKind(slot, out _).ToString()[0]));
        Assert.Equal((page0, page1), (Page(0), Page(1)));
    }

    /// <summary>
    /// With a limit of 7, page 1 has only slots 5 and 6, so rows 0 and 1. Up from the bottom row
    /// lands on 1, down from 1 goes to the bottom row, and turning the page from row 3 pulls the
    /// cursor back to 1. With a limit of 10 the last row is 4.
    /// </summary>
    [Theory]
    [InlineData(10, 1, FriendForm.FRIEND_LIST_MAX, Canvas.KEY_UP, 4)]
    [InlineData(10, 1, 4, Canvas.KEY_DOWN, FriendForm.FRIEND_LIST_MAX)]
    [InlineData(7, 1, FriendForm.FRIEND_LIST_MAX, Canvas.KEY_UP, 1)]
    [InlineData(7, 1, 1, Canvas.KEY_DOWN, FriendForm.FRIEND_LIST_MAX)]
    [InlineData(7, 0, 3, Canvas.KEY_RIGHT, 1)]
    public void TheListCursorSkipsTheSlotsPastTheLast(int friendMax, int page, int row, int key, int expected)
    {
        friends_.FRIEND_MAX = friendMax;
        var list = new FriendForm(FriendForm.TYPE_FRIEND_LIST) { page_ = page, select_ = row };
        stack_.Open(list);
        // Set up by hand, without the list's worker, which would ask the server.
        stack_.State.resGame_ = new ResourceManager(null, null, null, null, null, null, null) { seb = new Seb?[128] };
        list.canvas_ = stack_.Canvas;
        list.formMan_ = stack_.Forms;
        list.friendData_ = friends_;
        stack_.Step(list.Update, key);
        Assert.Equal(expected, list.select_);
    }

    [Fact]
    public void SharingTheIdWithoutAMailProgramSaysSoAndLeavesTheListOpen()
    {
        friends_.NoMailProgram = true;
        // The cursor is on the row below the five slots, at the entry that shares the own id by
        // mail.
        var list = new FriendForm(FriendForm.TYPE_FRIEND_LIST) { select_ = FriendForm.FRIEND_LIST_MAX, select2_ = 1 };
        stack_.Open(list);
        // Set up by hand, without the list's worker, which would ask the server.
        stack_.State.resGame_ = new ResourceManager(null, null, null, null, null, null, null) { seb = new Seb?[128] };
        list.canvas_ = stack_.Canvas;
        list.formMan_ = stack_.Forms;
        list.friendData_ = friends_;
        stack_.Step(list.Update, Canvas.KEY_SELECT);
        Assert.False(ScreenStack.Closed(list));
        // The id is still empty here, so the message stands alone with no line for it.
        Assert.Equal(Lt("メールを開けませんでした"), Assert.IsType<SubForm>(stack_.TopStaying()).text_);

        // With an id to pass on, the message gives it, so the player can share it by hand.
        friends_.Id = "586368820";
        // The list is stepped directly, so it takes the key although the first dialog still lies
        // above it; the second dialog then comes up on top.
        stack_.Step(list.Update, Canvas.KEY_SELECT);
        string told = Assert.IsType<SubForm>(stack_.TopStaying()).text_;
        Assert.StartsWith(Lt("メールを開けませんでした"), told);
        Assert.EndsWith("<br>586,368,820", told);
    }

    /// <summary>
    /// The time is rounded down to its step but never shows less than 5 minutes, even for a time in
    /// the future such as -60. 300 seconds is the first to give 30 minutes, and 3599 already shows
    /// one hour. 950400 seconds are 11 full days, so one second less still reads 10 days and the
    /// limit itself reads more than 10.
    /// </summary>
    [Theory]
    [InlineData(0, "5分")]
    [InlineData(299, "5分")]
    [InlineData(300, "30分")]
    [InlineData(3599, "1時間")]
    [InlineData(86399, "23時間")]
    [InlineData(950399, "10日")]
    [InlineData(950400, "10日以上")]
    [InlineData(-60, "5分")]
    public void HowLongAgoComesInSteps(long seconds, string expected)
    {
        // The times are in seconds, the present first and the earlier one second. The closing word
        // for "ago" is added here, as it is the same in each row.
        TestLanguageJapanese(() => Assert.Equal(expected + "前", FriendForm.GetBootTime(1_000_000, 1_000_000 - seconds)));
    }

    /// <summary>
    /// The expected texts above are plain Japanese, so the check has to run with that language in
    /// force.
    /// </summary>
    static void TestLanguageJapanese(Action check) => Tidewake.Tests.Framework.Runtime.TestLanguage.Use(Tidewake.Tests.Framework.Runtime.TestLanguage.Japanese, check);

    /// <summary>
    /// Groups are counted from the right, so 1234 gives 1,234. Three digits get no comma in front,
    /// and an empty id stays empty.
    /// </summary>
    [Theory]
    [InlineData("123456789", "123,456,789")]
    [InlineData("1234", "1,234")]
    [InlineData("123", "123")]
    [InlineData("", "")]
    public void TheOwnIdIsShownInGroupsOfThree(string id, string shown)
    {
        Assert.Equal(shown, FriendForm.GroupFriendId(id));
    }
}
