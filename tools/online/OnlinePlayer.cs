using System.Globalization;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Online;

/// <summary>One player of the online check: the real game in this process on its own data folder against a named server,
/// taking one command a line from the standard input and answering each with one line that starts with
/// <see cref="Answer"/>, then "ok" or "fail".</summary>
internal sealed partial class OnlinePlayer(ScreenDesk desk)
{
    public const string Answer = "@@ ";
    /// <summary>Frames run flat out before waiting a little between them.</summary>
    const int JobFrames = 600;
    static readonly TimeSpan JobTime = TimeSpan.FromSeconds(30);
    /// <summary>Frames at 20 a second for a whole friend battle with its screens.</summary>
    const int BattleFrames = 12000;

    static Player Pl => ScreenDesk.Player;
    static NetBattleManager Net => Pl.netManager_;
    static FriendData Friends => FriendData.GetInstance();

    /// <summary>Boots the game with the nickname (against the server inside the process when none is named), starts a new game and serves commands until the input ends.</summary>
    /// <summary>With <paramref name="atTitle"/> the player stays on the title, to receive a game from elsewhere.</summary>
    /// <summary>With <paramref name="continued"/> the player continues the game saved in the folder.</summary>
    public static int Run(string folder, Uri? server, string nickname, bool atTitle, bool continued)
    {
        using var driver = GameDriver.StartGame(new DriverOptions { DataFolder = folder, Server = server, Nickname = nickname, SkipDrawing = true, FailOnFaults = false });
        var desk = new ScreenDesk(driver);
        var player = new OnlinePlayer(desk);
        if (atTitle || continued)
        {
            if (!player.OnTitleMenu()) return 1;
            if (continued && !player.ContinueFromTheTitle().StartsWith("ok", StringComparison.Ordinal)) return 1;
        }
        else
        {
            PreparedGame.FromTitle(desk);
        }
        Say("ok " + Friends.GetFriendID() + " " + Friends.GetFriendName().TrimEnd('\b'));
        for (string? line; (line = Console.ReadLine()) != null;)
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                Say(player.Do(words));
            }
            catch (Exception problem)
            {
                Say("fail " + problem.GetType().Name + ": " + problem.Message.ReplaceLineEndings(" "));
            }
        }
        return 0;
    }

    /// <summary>Every distinct fault the game reported since its start: missing art, a swallowed exception.</summary>
    string Faults()
    {
        string[] seen = [.. desk.Driver.Faults.Select(f => f.ToString()).Distinct()];
        return seen.Length == 0 ? "ok none" : "fail " + string.Join(" | ", seen);
    }

    static void Say(string text) => Console.WriteLine(Answer + text);

    string Do(string[] words) => words[0] switch
    {
        "upload" => RunNetJob(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND), () => "uploaded rank " + Net.netBattleRank_),
        "search" => Search(words[1]),
        "search-and-apply" => SearchAndApply(words[1]),
        "applications" => "ok " + string.Join(",", FriendsAndApplications().Applications),
        "approve-first" => ApproveTheFirstApplication(),
        "ranking" => BattleRanking(words[1..]),
        "ranking-cut-off" => RankingCutOff(),
        "fetch-cut-off" => FetchCutOff(),
        "count-defeats" => CountDefeats(int.Parse(words[1], CultureInfo.InvariantCulture)),
        "campaign" => CampaignCounts(),
        "score" => Score(long.Parse(words[1], CultureInfo.InvariantCulture)),
        "state" => "ok " + State(),
        "migration-send" => SendByMigration(),
        "migration-receive" => ReceiveByMigration(words[1]),
        "support-send" => SendToSupport(),
        "support-receive" => ReceiveFromSupport(words[1]),
        "friends" => "ok " + string.Join(",", FriendsAndApplications().Friends),
        "bonus" => TakeNewFriendBonus(),
        "fight" => Fight(words[1]),
        "fetch" => Fetch(words[1]),
        "opponent" => RunNetJob(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_RECEIVE),
            () => $"{ScreenDesk.App.netBattleData_.name_} rank {ScreenDesk.App.netBattleData_.rank_} force of {ScreenDesk.App.netBattleData_.forceData_?.Length ?? 0} bytes"),
        "battle" => FriendBattleByTheList(words.Length > 1 ? words[1] : null),
        "open-online-and-save" => OpenOnlineBattlesAndSave(),
        "defence" => RunNetJob(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_BONUS), Record),
        "record" => "ok " + Record(),
        "faults" => Faults(),
        _ => "fail unknown command " + words[0],
    };

    static string Search(string id)
    {
        Friend found = Friends.CgiSearchFriend(id);
        return found == null ? "fail nobody with id " + id : "ok " + found.friendId_ + " " + found.name_.TrimEnd('\b');
    }

    static (List<string> Friends, List<string> Applications) FriendsAndApplications()
    {
        Friends.CgiGetFriendList();
        return ([.. Friends.friendList_.Select(f => f.friendId_)], [.. Friends.applyList_.Select(f => f.friendId_)]);
    }

    /// <summary>Refreshes the friend list as the game does; the game form then offers the new-friend bonus, which the
    /// player takes by keys, through the talk and each friend's report, back to the game form.</summary>
    string TakeNewFriendBonus()
    {
        int before = ScreenDesk.App.GetMedal();
        // The friend list that showed the approval may have found the new friend already, and the offer be open.
        if (ScreenDesk.Top is not FriendForm) Friends.RefreshFriendList();
        int waiting = Friends.newFriendList_.Count;
        if (waiting == 0) return "fail no new friend after the refresh";
        if (!desk.RunUntil(() => ScreenDesk.Top is FriendForm)) return "fail the game form offered no bonus";
        if (!desk.RunUntil(() => ScreenDesk.Top is GameForm && Friends.newFriendList_.Count == 0, Key.Return))
            return "fail the bonus screens did not end: " + ScreenDesk.Top;
        int after = ScreenDesk.App.GetMedal();
        return after > before ? $"ok medals {before}->{after} for {waiting} new friend(s)" : $"fail medals stayed at {before}";
    }

    /// <summary>Fetches the friend's uploaded force through the friend-battle data screen, then sends the battle's result as
    /// the result screen does: a win for this player.</summary>
    string Fight(string id)
    {
        var fetch = SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id);
        string fetched = RunNetJob(fetch, () => "");
        if (!fetched.StartsWith("ok", StringComparison.Ordinal)) return fetched;
        NetBattleData force = fetch.netBattleData_;
        if (force?.forceData_ == null) return "fail the friend's force was not read";
        Net.friendData_ = force;
        int[] info = [1, 0, int.Parse(id, CultureInfo.InvariantCulture), force.recordNumber_, 0];
        return RunNetJob(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, info),
            () => $"force of {force.forceData_.Length} bytes from {force.name_}; {Record()}");
    }

    /// <summary>The friend battle as a player starts it: the friend list from the game form, the first friend, the battle
    /// command, then the entrance, the fetch of the friend's force, the battle itself, the result's send and the result
    /// screens, each answered with the select key, until the game form is on top again. The answer names the friend whose
    /// force was fought.</summary>
    /// <remarks>Without <paramref name="id"/> the first friend of the list is fought.</remarks>
    string FriendBattleByTheList(string? id)
    {
        // Friend battles open with the online rank, which a new game reaches by play.
        Pl.EventFlagOn(Player.FLAG_NET_BATTLE);
        var shown = new List<string>();
        // The cursor moves only once the list has come from the server and shows: a key pressed while it loads is lost.
        if (!OpenFriendList()) return "fail the friend list did not open: " + Describe(ScreenDesk.Top);
        int row = id == null ? 0 : Friends.friendList_.FindIndex(f => f.friendId_ == id);
        if (row < 0) return "fail no friend " + id + " in the list";
        // An application waiting above the friends takes the first row.
        if (Friends.applyList_.Count > 0 && Friends.friendList_.Count < Friends.FRIEND_MAX) row++;
        for (int i = 0; i < row; i++) desk.Press(Key.DownArrow, 5);
        desk.Press(Key.Return, 10);
        desk.Press(Key.Return, 10);
        bool started = false;
        string? against = null;
        for (int i = 0; i < BattleFrames; i++)
        {
            started |= Net.friendBattleStep_ != NetBattleManager.FRIEND_BATTLE_STEP_NONE;
            if (started && Net.friendData_ != null) against ??= Net.friendData_.friendId_.ToString(CultureInfo.InvariantCulture);
            string top = Describe(ScreenDesk.Top);
            if (shown.Count == 0 || shown[^1] != top) shown.Add(top);
            if (started && Net.friendBattleStep_ == NetBattleManager.FRIEND_BATTLE_STEP_NONE && ScreenDesk.Top is GameForm)
                return $"ok against {against} {Record()}; state {Net.friendBattleState_}; through {string.Join(" > ", shown)}";
            if (i % 20 == 19) desk.Driver.PressKey(Key.Return);
            if (!desk.Step()) return "fail the game ended";
        }
        return $"fail the friend battle did not end ({Net.friendBattleStep_}); through {string.Join(" > ", shown)}";
    }

    /// <summary>Online battles open, as they do when the game reaches their rank, and the game saved as the system menu
    /// saves it: the game can go on in another process, against another server.</summary>
    string OpenOnlineBattlesAndSave()
    {
        Pl.EventFlagOn(Player.FLAG_NET_BATTLE);
        SaveRecorder.GetInstance()!.SaveGame();
        desk.Step(2);
        return "ok saved " + State();
    }

    static string Describe(FormBase? form) => form switch
    {
        SubForm { type_: SubForm.TYPE_DIALOG } dialog => $"dialog \"{dialog.text_?.ReplaceLineEndings(" ")}\"",
        SubForm sub => "SubForm " + sub.type_,
        _ => form?.GetType().Name ?? "nothing",
    };

    /// <summary>The friend's uploaded force, read through the friend-battle data screen.</summary>
    string Fetch(string id)
    {
        var fetch = SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id);
        return RunNetJob(fetch, () => $"force of {fetch.netBattleData_?.forceData_?.Length ?? 0} bytes from {fetch.netBattleData_?.name_} with {fetch.netBattleData_?.netWin_}-{fetch.netBattleData_?.netLose_}");
    }

    static string Record() =>
        $"rank {Net.netBattleRank_} local {Net.localBattleWin_}-{Net.localBattleLose_} net {Net.netBattleWin_}-{Net.netBattleLose_} defence {Net.netBattleTmpWin_}-{Net.netBattleTmpLose_}";

    /// <summary>Opens a data screen on the game form and runs it to its end; a failure leaves its dialog on top.</summary>
    string RunNetJob(SubForm screen, Func<string> success)
    {
        ScreenDesk.Push(screen);
        var shown = new List<string>();
        // Frames run without waiting, so the bound is the wall clock: a request takes the time it takes.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed < JobTime && FormManager.GetInstance().GetFormIndex(screen) >= 0; i++)
        {
            if (i > JobFrames) Thread.Sleep(5);
            // What the screen opens above itself (the defence bonus) closes with the select key.
            if (ScreenDesk.Top != screen && i % 20 == 19)
            {
                shown.Add(Describe(ScreenDesk.Top));
                desk.Driver.PressKey(Key.Return);
            }
            desk.Step();
        }
        if (FormManager.GetInstance().GetFormIndex(screen) >= 0) return "fail the data screen did not end";
        desk.Step(2);
        if (ScreenDesk.Top is GameForm) return "ok " + success() + (shown.Count > 0 ? "; shown " + string.Join(",", shown.Distinct()) : "");
        string top = Describe(ScreenDesk.Top);
        desk.RunUntil(() => ScreenDesk.Top is GameForm, Key.Return);
        return "fail the data screen ended on " + top;
    }
}
