using System.Diagnostics;
using System.Globalization;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Online;

/// <summary>The commands that a player carries out through the game's own screens, by keys and typing: the friend search
/// and application, the answer to an application, the battle-point ranking, the campaign, the score ranking, and the
/// moves of a game to another folder by migration and by the support transfer.</summary>
internal sealed partial class OnlinePlayer
{
    /// <summary>Waits for the title menu, where a player with an empty folder chooses what to do.</summary>
    bool OnTitleMenu() => desk.RunUntil(() => ScreenDesk.Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 });

    /// <summary>Runs frames until the condition holds, pressing the key that <paramref name="nudge"/> names now and then.
    /// Frames run flat out at first, then a little apart, since requests take the time they take.</summary>
    bool Until(Func<bool> done, Func<Key?>? nudge = null)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; !done(); i++)
        {
            if (clock.Elapsed > JobTime) return false;
            if (i > JobFrames) Thread.Sleep(5);
            if (nudge != null && i % 20 == 19 && nudge() is Key key) desk.Driver.PressKey(key);
            if (!desk.Step()) return false;
        }
        return true;
    }

    bool BackToTheGame() => Until(() => ScreenDesk.Top is GameForm, () => Key.Escape);

    static bool IsFriendScreen(int type) => ScreenDesk.Top is FriendForm { th_: null } form && form.type_ == type;

    /// <summary>Waits for a friend screen and lets it run a few frames: a form's first frame takes no keys.</summary>
    bool ReachFriendScreen(int type)
    {
        if (!Until(() => IsFriendScreen(type))) return false;
        desk.Step(3);
        return true;
    }

    /// <summary>Opens the friend list as the game's menu does and waits for its worker; the first opening's explanation of
    /// friends is closed with the select key.</summary>
    bool OpenFriendList()
    {
        ScreenDesk.Push(new FriendForm(FriendForm.TYPE_FRIEND_LIST));
        desk.Step(2);
        if (!Until(() => IsFriendScreen(FriendForm.TYPE_FRIEND_LIST), () => IsFriendScreen(FriendForm.TYPE_ABOUT_FRIEND) ? Key.Return : null)) return false;
        desk.Step(3);
        return true;
    }

    /// <summary>The friend list's search row, the friend id typed into the entry panel, the search command, and the
    /// application on the screen that the search opens; then back to the game form.</summary>
    string SearchAndApply(string id)
    {
        if (!OpenFriendList()) return "fail the friend list did not open: " + Describe(ScreenDesk.Top);
        // With no friend and no application yet, the first row leads to the search.
        desk.Press(Key.Return);
        if (!ReachFriendScreen(FriendForm.TYPE_SEARCH)) return "fail the search did not open: " + Describe(ScreenDesk.Top);
        desk.Press(Key.Return);
        desk.Driver.Type(id);
        desk.Step(2);
        desk.Press(Key.Return);
        desk.Press(Key.DownArrow);
        desk.Press(Key.Return);
        if (!ReachFriendScreen(FriendForm.TYPE_APPLY)) return "fail the search found nobody: " + Describe(ScreenDesk.Top);
        Friend found = ((FriendForm)ScreenDesk.Top!).friend_;
        desk.Press(Key.Return);
        if (!ReachFriendScreen(FriendForm.TYPE_APPLY_CONFIRM)) return "fail the application was not confirmed: " + Describe(ScreenDesk.Top);
        // The confirmation offers a mail to the friend; the second command closes it.
        var confirmation = (FriendForm)ScreenDesk.Top!;
        desk.Press(Key.RightArrow);
        if (confirmation.select_ != 1) return "fail the confirmation's second command was not chosen";
        desk.Press(Key.Return);
        if (!BackToTheGame()) return "fail the friend screens did not close: " + Describe(ScreenDesk.Top);
        return $"ok found {found.friendId_} {found.name_.TrimEnd('\b')} and applied";
    }

    /// <summary>The friend list's application row, approved on its screen, through the approval's report, back to the game
    /// form, where the new-friend bonus is then offered.</summary>
    string ApproveTheFirstApplication()
    {
        if (!OpenFriendList()) return "fail the friend list did not open: " + Describe(ScreenDesk.Top);
        if (Friends.applyList_.Count == 0) return "fail the list shows no application";
        desk.Press(Key.Return);
        if (!ReachFriendScreen(FriendForm.TYPE_APPROVE)) return "fail the application did not open: " + Describe(ScreenDesk.Top);
        string applicant = ((FriendForm)ScreenDesk.Top!).friend_.friendId_;
        desk.Press(Key.Return);
        if (!ReachFriendScreen(FriendForm.TYPE_APPROVE2)) return "fail the approval was not reported: " + Describe(ScreenDesk.Top);
        // The report takes the select key once its presentation has played; the list then takes the back key.
        bool closed = Until(() => ScreenDesk.Top is GameForm || IsFriendScreen(FriendForm.TYPE_NEW_FRIEND_BONUS1),
            () => IsFriendScreen(FriendForm.TYPE_APPROVE2) ? Key.Return : IsFriendScreen(FriendForm.TYPE_FRIEND_LIST) ? Key.Escape : null);
        return closed ? "ok approved " + applicant : "fail the friend screens did not close: " + Describe(ScreenDesk.Top);
    }

    /// <summary>The battle-point ranking as the royal hall opens it: the number of rows, and the rows of the players named,
    /// each with its net rank, wins and losses, points and place, and the player's own place.</summary>
    string BattleRanking(string[] names)
    {
        var ranking = new SubForm(SubForm.TYPE_NET_BATTLE_RANK);
        ScreenDesk.Push(ranking);
        if (!Until(() => ranking.processStep_ == 2 || FormManager.GetInstance().GetFormIndex(ranking) < 0))
            return "fail the ranking did not load";
        if (ranking.processStep_ != 2)
        {
            string shown = Describe(ScreenDesk.Top);
            BackToTheGame();
            return "fail the ranking closed, showing " + shown;
        }
        var rows = new List<string>();
        for (int i = 0; i < ranking.ary1_.Size(); i++)
        {
            var row = (object[])ranking.ary1_.ElementAt(i);
            int[] figures = (int[])row[1];
            if (names.Contains((string)row[0])) rows.Add($"{row[0]} rank {figures[2]} {figures[3]}-{figures[4]} bp {figures[5]} place {figures[6] + 1}");
        }
        string own = ranking.list1_ == null ? "--" : $"{ranking.list1_[0]} with bp {ranking.list1_[1]}";
        int count = ranking.ary1_.Size();
        if (!BackToTheGame()) return "fail the ranking did not close";
        return $"ok {count} rows; {string.Join("; ", rows)}; own place {own}";
    }

    /// <summary>Defeats of the campaign's target counted as a battle counts them, one monster at a time.</summary>
    static string CountDefeats(int defeats)
    {
        Vector active = Pl.GetActiveCampaign();
        if (active.Size() == 0) return "fail no campaign is running on the server's day";
        var campaign = (data.Campaign)active.ElementAt(0);
        for (int i = 0; i < defeats; i++) campaign.AddNum(1);
        return $"ok {campaign.name_} counts {campaign.GetNum()}";
    }

    /// <summary>The campaign screen from the sub menu: its server time, its upload of the own counts and download of the
    /// friends', then each running campaign's own count, friends' count and total as the list draws them.</summary>
    string CampaignCounts()
    {
        var screen = new SubForm(SubForm.TYPE_CAMPAIGN);
        ScreenDesk.Push(screen);
        bool shown = Until(() => FormManager.GetInstance().GetFormIndex(screen) < 0
                || (screen.processStep_ == SubForm.CAMPAIGN_STEP_SELECT && screen.th_ == null && ScreenDesk.Top == screen),
            () => ScreenDesk.Top != screen && ScreenDesk.Top is not SubForm { type_: SubForm.TYPE_GET_SERVER_TIME } ? Key.Return : null);
        if (!shown || FormManager.GetInstance().GetFormIndex(screen) < 0)
        {
            string top = Describe(ScreenDesk.Top);
            BackToTheGame();
            return "fail the campaign screen closed, showing " + top;
        }
        desk.Step(2);
        var rows = new List<string>();
        Vector active = Pl.GetActiveCampaign();
        for (int i = 0; i < active.Size(); i++)
        {
            var c = (data.Campaign)active.ElementAt(i);
            rows.Add($"{c.name_} own {c.GetNum()} friends {c.addNum_} total {c.GetTotalNum()} of {c.targetNum_}");
        }
        int friends = screen.campaignFriend_?.Size() ?? 0;
        if (!BackToTheGame()) return "fail the campaign screen did not close";
        return $"ok {string.Join("; ", rows)}; {friends} friend(s) counted";
    }

    /// <summary>A new high score as the royal hall records it, then the score ranking form: the own ranks after the
    /// registration, and the recent week's list.</summary>
    string Score(long score)
    {
        ScreenDesk.App.SetHighScore(score);
        ScreenDesk.App.sysSave_.strs![AppData.SYSSAVES_HIGHSCORE_NAME] = Pl.saveName_;
        var form = new RankForm();
        ScreenDesk.Push(form);
        desk.Step(3);
        desk.Press(Key.Return);
        if (!Until(() => form.state_ == RankForm.STATE_MY_RANK || (form.th_ == null && !form.connected_ && ScreenDesk.Top != form)))
            return "fail the registration did not end";
        if (form.state_ != RankForm.STATE_MY_RANK) return "fail the registration was refused: " + Describe(ScreenDesk.Top);
        string ranks = string.Join(", ", form.myRank_);
        desk.Press(Key.Escape);
        desk.Press(Key.DownArrow);
        desk.Press(Key.Return);
        desk.Press(Key.Return);
        if (!Until(() => form.state_ == RankForm.STATE_RANK && form.th_ == null && !form.connected_)) return "fail the week's list did not show: " + Describe(ScreenDesk.Top);
        string rows = string.Join("; ", form.rankData_.Select(row => string.Join(" ", row)));
        if (!BackToTheGame()) return "fail the ranking form did not close";
        return $"ok ranks {ranks}; week {rows}";
    }

    /// <summary>The score ranking's list asked for while the server is ended in the middle of the request: the form says
    /// so and stays, and the game goes on from it.</summary>
    string RankingCutOff()
    {
        var form = new RankForm();
        ScreenDesk.Push(form);
        desk.Step(3);
        desk.Press(Key.DownArrow);
        desk.Press(Key.Return);
        desk.Press(Key.Return);
        if (!Until(() => form.th_ == null && !form.connected_ && ScreenDesk.Top != form)) return "fail no failure was shown: " + Describe(ScreenDesk.Top);
        string shown = Describe(ScreenDesk.Top);
        if (form.state_ != RankForm.STATE_RANK_MENU) return "fail the form left its menu for " + form;
        if (!BackToTheGame()) return "fail the ranking form did not close";
        desk.Step(40);
        return ScreenDesk.Top is GameForm ? $"ok the list failed with {shown} and the game went on" : "fail the game form did not stay: " + Describe(ScreenDesk.Top);
    }

    /// <summary>The online-battle data screen's fetch of an opponent while the server is ended in the middle of the
    /// request: the screen ends on its failure, and the game goes on with its record as it was.</summary>
    string FetchCutOff()
    {
        string before = Record();
        string outcome = RunNetJob(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_RECEIVE), () => "");
        if (outcome.StartsWith("ok", StringComparison.Ordinal)) return "fail the fetch succeeded without its server";
        desk.Step(40);
        if (ScreenDesk.Top is not GameForm) return "fail the game form did not come back: " + Describe(ScreenDesk.Top);
        return Record() == before ? $"ok {outcome["fail ".Length..]} and the game went on" : $"fail the record changed from {before} to {Record()}";
    }

    /// <summary>What a moved game must keep: the game's name, money, crew and online record. The defences since the last
    /// report are left out: the game's start reports them again on the server's word.</summary>
    static string State() =>
        $"{Pl.saveName_} money {Pl.GetMoney()} crew {Pl.GetCrewNum()} rank {Net.netBattleRank_} local {Net.localBattleWin_}-{Net.localBattleLose_} net {Net.netBattleWin_}-{Net.netBattleLose_}";

    /// <summary>Saves as the system menu does, then the migration screen's send: its question, the transfer, and the code
    /// that the title then shows.</summary>
    string SendByMigration()
    {
        SaveRecorder.GetInstance()!.SaveGame();
        desk.Step(2);
        string state = State();
        var screen = new SubForm(SubForm.TYPE_MIGRATION);
        ScreenDesk.Push(screen);
        desk.Step(3);
        desk.Press(Key.Return);
        if (!Until(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_DIALOG })) return "fail no question: " + Describe(ScreenDesk.Top);
        desk.Press(Key.Return);
        if (!Until(() => FormManager.GetInstance().GetFormIndex(screen) < 0)) return "fail the migration did not end";
        string code = ScreenDesk.App.sysSave_.strs![AppData.SYSSAVES_MIGRATION_CODE];
        if (string.IsNullOrEmpty(code)) return "fail no code was issued: " + Describe(ScreenDesk.Top);
        return $"ok code {code} for {state}";
    }

    /// <summary>On the title: the migration screen's receive, the code typed into its entry panel, the notice that the
    /// game restarts, and then the continued game.</summary>
    string ReceiveByMigration(string code)
    {
        desk.Press(Key.Alpha2);
        if (!Until(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_MIGRATION })) return "fail the migration screen did not open";
        desk.Step(3);
        desk.Press(Key.DownArrow);
        desk.Press(Key.Return);
        desk.Driver.Type(code);
        desk.Step(2);
        // The notice of the finished move is a message box, answered here as the player does.
        ModalDialog.ScriptedAnswers.Enqueue("0");
        desk.Press(Key.Return);
        if (!Until(() => ScreenDesk.Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 } && ModalDialog.ScriptedAnswers.Count == 0))
            return "fail the game did not restart on the received saves: " + Describe(ScreenDesk.Top);
        return ContinueFromTheTitle();
    }

    /// <summary>Saves as the system menu does, then the support screen's first row (the game in slot 1), its question and
    /// the transfer.</summary>
    string SendToSupport()
    {
        SaveRecorder.GetInstance()!.SaveGame();
        desk.Step(2);
        string state = State();
        var form = new SpForm();
        ScreenDesk.Push(form);
        desk.Step(3);
        desk.Press(Key.Return);
        if (!Until(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_DIALOG })) return "fail no question: " + Describe(ScreenDesk.Top);
        ModalDialog.ScriptedAnswers.Enqueue("0");
        desk.Press(Key.Return);
        if (!Until(() => FormManager.GetInstance().GetFormIndex(form) < 0)) return "fail the transfer did not end: " + form;
        return ScreenDesk.Top is GameForm ? "ok sent " + state : "fail the transfer ended on " + Describe(ScreenDesk.Top);
    }

    /// <summary>On the title: the support screen as its hidden touch opens it, the inquiry code typed into its entry panel,
    /// the notice of the received game, and then the continued game.</summary>
    string ReceiveFromSupport(string code)
    {
        var form = new SpForm();
        ScreenDesk.Push(form);
        desk.Step(3);
        // The inquiry code's row is the last.
        desk.Press(Key.UpArrow);
        desk.Press(Key.Return);
        desk.Driver.Type(code);
        desk.Step(2);
        ModalDialog.ScriptedAnswers.Enqueue("0");
        desk.Press(Key.Return);
        if (!Until(() => FormManager.GetInstance().GetFormIndex(form) < 0)) return "fail the receive did not end: " + form;
        if (ModalDialog.ScriptedAnswers.Count > 0) return "fail no notice was shown";
        if (!OnTitleMenu()) return "fail the title menu did not come back: " + Describe(ScreenDesk.Top);
        return ContinueFromTheTitle();
    }

    /// <summary>The title's start and the first slot, which continues the saved game, until the game form settles.</summary>
    string ContinueFromTheTitle()
    {
        desk.Press(Key.Return, 5);
        desk.Press(Key.Return);
        if (!desk.RunUntil(() => ScreenDesk.Top is GameForm, Key.Return)) return "fail the game did not continue: " + Describe(ScreenDesk.Top);
        PreparedGame.SettleOnGameForm(desk);
        return "ok continued " + State();
    }
}
