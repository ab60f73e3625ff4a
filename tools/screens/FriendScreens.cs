using System.Globalization;
using System.Text;
using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>The friend screens, drawn over friends and applications that the friend calls answer with from a fixed
/// cast; every other request goes to the game's server as usual.</summary>
internal static class FriendScreens
{
    static bool answering;

    /// <summary>The friend calls' answers, by script: three friends, two applications, and a captain found by the search.</summary>
    static byte[] Answer(string cgi)
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string Record(int id, string name, int state, int minutes, long ago) =>
            string.Join("|", id.ToString(CultureInfo.InvariantCulture), Uri.EscapeDataString(name), state.ToString(CultureInfo.InvariantCulture),
                minutes.ToString(CultureInfo.InvariantCulture), (now - ago).ToString(CultureInfo.InvariantCulture));
        string script = cgi.Split('?')[0];
        string reply = script switch
        {
            "friend/friend_get.php" => string.Join(",",
                Record(201, "Hana", Friend.STATE_FRIEND, 120, 600), Record(202, "Bosun Bo", Friend.STATE_FRIEND, 40, 90_000),
                Record(203, "Marlo", Friend.STATE_FRIEND, 5, 2_000_000), Record(301, "Kit", Friend.STATE_APPLY, 10, 100),
                Record(302, "Rue", Friend.STATE_APPLY, 0, 4000)),
            "friend/friend_search.php" => Record(401, "Sable", Friend.STATE_APPLY, 30, 7200),
            "friend/friend_random.php" => Record(402, "Wren", Friend.STATE_APPLY, 12, 300),
            _ => "",
        };
        return Encoding.UTF8.GetBytes(reply);
    }

    /// <summary>Friend calls answer from the cast from now on.</summary>
    public static void AnswerFriendCalls()
    {
        if (answering) return;
        answering = true;
        FriendData.connect_ = cgi => cgi.StartsWith("friend/", StringComparison.Ordinal) ? Answer(cgi) : OrvelBase.Connect(cgi)!;
    }

    static FriendData Friends => FriendData.GetInstance()!;

    static Friend Cast(string name, int state) => new("501", name, state, 20, (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 3600);

    /// <summary>A friend screen of the type, with its fields set by <paramref name="fill"/>.</summary>
    static void Open(int type, Action<FriendForm>? fill = null)
    {
        AnswerFriendCalls();
        var form = new FriendForm(type);
        fill?.Invoke(form);
        Push(form);
    }

    /// <summary>The friend list, opened before: the explanation does not come up again.</summary>
    static void OpenList(ScreenDesk s, params Key[] keys)
    {
        Friends.friSave_.ints![FriendData.FRISAVEI_FLAG] |= FriendData.FRISAVE_FLAG_ABOUT_FRIEND;
        Open(FriendForm.TYPE_FRIEND_LIST);
        s.RunUntil(() => Top is FriendForm { th_: null, loopCounter_: > 0 });
        foreach (Key key in keys) s.Press(key);
    }

    /// <summary>The title's screens: the nickname entry, blank and typed, and the suggestion plate.</summary>
    public static readonly ScreenEntry[] TitleEntries =
    [
        new("friend-name-entry", ScreenStage.Title, _ => Open(FriendForm.TYPE_INPUT_NAME)),
        new("friend-name-entry-typed", ScreenStage.Title, s => { Open(FriendForm.TYPE_INPUT_NAME, f => f.mode_ = FriendForm.NAME_INPUT_MODE_BACK); s.Step(2); ((FriendForm)Top!).text_ = "Captain Tess"; s.Press(Key.DownArrow); }),
        new("title-random-friend", ScreenStage.Title, SuggestAFriend),
        // The terms page has no address here: the note that says so, over the entry.
        new("friend-name-entry-terms", ScreenStage.Title, s =>
        {
            Open(FriendForm.TYPE_INPUT_NAME);
            s.Step(2);
            Push(SubForm.MakeDialog(MyFormBase.LT(FriendForm.NO_TERMS_PAGE)));
        }),
    ];

    /// <summary>The title as a second start shows it, with a suggestion held.</summary>
    static void SuggestAFriend(ScreenDesk s)
    {
        AnswerFriendCalls();
        Friends.UpdateRandomFriend();
        // The plate shows from the second start on; the count is the service's own, read from its saved state.
        typeof(OrvelBase).GetField("startCount_", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(OrvelBase.GetInstance(), 2);
        App.frmTitle_.showFriendButton_ = true;
        s.Step(2);
    }

    /// <summary>The screens over the prepared game.</summary>
    public static readonly ScreenEntry[] Entries =
    [
        // The first opening explains friends above the list.
        new("friend-about", ScreenStage.Prepared, s => { Open(FriendForm.TYPE_FRIEND_LIST); s.RunUntil(() => Top is FriendForm { type_: FriendForm.TYPE_ABOUT_FRIEND }); }),
        new("friend-list", ScreenStage.Prepared, s => OpenList(s)),
        new("friend-list-page-2", ScreenStage.Prepared, s => OpenList(s, Key.RightArrow)),
        new("friend-list-bottom-row", ScreenStage.Prepared, s => OpenList(s, Key.UpArrow, Key.RightArrow)),
        new("friend-list-command", ScreenStage.Prepared, s => OpenList(s, Key.DownArrow, Key.Return)),
        new("friend-list-battle", ScreenStage.Prepared, s =>
        {
            OpenList(s);
            // Hana has an online-battle record, so the list shows her ship and offers the battle.
            ((FriendForm)Top!).friendData_.friendList_[0].effectiveData_ = 0;
            s.Press(Key.DownArrow);
            s.Press(Key.Return);
        }),
        // Hana has no crew on this server yet: the battle command names what is missing.
        new("friend-list-battle-no-crew", ScreenStage.Prepared, s => OpenList(s, Key.DownArrow, Key.Return, Key.UpArrow)),
        new("friend-list-full", ScreenStage.Prepared, s =>
        {
            OpenList(s);
            var list = (FriendForm)Top!;
            for (int i = list.friendData_.friendList_.Count; i < list.friendData_.FRIEND_MAX; i++) list.friendData_.friendList_.Add(Cast("Crewmate " + (i + 1), Friend.STATE_FRIEND));
        }),
        new("friend-rename", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_RENAME)),
        new("friend-search", ScreenStage.Prepared, s => { Open(FriendForm.TYPE_SEARCH); s.Step(2); ((FriendForm)Top!).text_ = "12,345"; }),
        new("friend-search-found", ScreenStage.Prepared, s => { Open(FriendForm.TYPE_SEARCH); s.Step(2); ((FriendForm)Top!).text_ = "401"; s.Press(Key.DownArrow); s.Press(Key.Return); }),
        new("friend-apply-confirm", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_APPLY_CONFIRM, f => f.friend_ = Cast("Sable", Friend.STATE_APPLY_WAIT))),
        new("friend-approve", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_APPROVE, f => f.friend_ = Cast("Kit", Friend.STATE_APPLY))),
        new("friend-approved", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_APPROVE2, f => f.friend_ = Cast("Kit", Friend.STATE_FRIEND))) { Frames = 60 },
        new("friend-refuse", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_REFUSE, f => f.friend_ = Cast("Rue", Friend.STATE_APPLY))),
        new("friend-remove", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_REFUSE, f => { f.friend_ = Cast("Marlo", Friend.STATE_FRIEND); f.select_ = 1; })),
        new("friend-remove-confirm", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_REFUSE2, f => f.friend_ = Cast("Marlo", Friend.STATE_FRIEND))),
        new("friend-error", ScreenStage.Prepared, _ => Push(FriendForm.MakeErrorDialog(null!, null!, Friends))),
        new("friend-error-full", ScreenStage.Prepared, _ => Push(FriendForm.MakeErrorMsgForm("Their friend list is full.", "Try another captain.", 205))),
        new("friend-bonus-offer", ScreenStage.Prepared, _ => { NewFriends(3); Open(FriendForm.TYPE_NEW_FRIEND_BONUS1); }),
        new("friend-bonus-offer-opening", ScreenStage.Prepared, _ => { NewFriends(3); Open(FriendForm.TYPE_NEW_FRIEND_BONUS1); }) { Frames = 12 },
        new("friend-bonus-grant", ScreenStage.Prepared, _ => Open(FriendForm.TYPE_NEW_FRIEND_BONUS2, f => f.friend_ = Cast("Hana", Friend.STATE_FRIEND))) { Frames = 60 },
    ];

    /// <summary>New friends waiting for their bonus.</summary>
    static void NewFriends(int count)
    {
        Friends.newFriendList_ = [.. Enumerable.Range(0, count).Select(i => Cast("Mate " + (i + 1), Friend.STATE_FRIEND))];
        // The game's own offer stays away, so that the screen shown is the one opened here.
        Friends.alreadyCheckNewFriendBonus_ = true;
    }
}
