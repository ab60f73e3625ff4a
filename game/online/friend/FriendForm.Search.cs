/// <summary>The search by friend id, with the own id to tell and the invitation mail.</summary>
public partial class FriendForm
{
    const int FRIEND_ID_MAX_LENGTH = 9;
    const int FRIEND_ID_INPUT_MODE = 0;
    const int SEARCH_FIELD_Y = 131;

    /// <summary>The touch value of the own id's box: it sends the invitation mail.</summary>
    const int VALUE_INVITATION = VALUE_SELECT2 | 1;

    void ProSearch()
    {
        if (canvas_.CheckKeyPulse(Canvas.KEY_UP) || canvas_.CheckKeyPulse(Canvas.KEY_DOWN)) select_ = select_ == 0 ? 1 : 0;
        if (!DecidePressed())
        {
            if (BackPressed()) Pop();
            return;
        }
        if (select2_ != 0)
        {
            select2_ = 0;
            SendInvitation();
        }
        else if (select_ == 0)
        {
            OpenFriendIdPanel();
        }
        else
        {
            text2_ = (text_ ?? "").Replace(",", "", StringComparison.Ordinal);
            if (text2_.Length == 0) Push(SubForm.MakeDialog(T("フレンドIDを入力してください")));
            else StartWorker(SearchFriend);
        }
    }

    void OpenFriendIdPanel()
    {
        var panel = new InputPanel(T("フレンドのID"), text_, FRIEND_ID_MAX_LENGTH, FRIEND_ID_INPUT_MODE, T("フレンドのID ").Trim());
        panel.Show(canvas_, result =>
        {
            if (!string.IsNullOrEmpty(result)) text_ = result;
        });
    }

    /// <summary>The search worker: the player found opens the apply screen above the search; nobody found says so and
    /// the search stays.</summary>
    void SearchFriend()
    {
        try
        {
            Friend found = friendData_.CgiSearchFriend(text2_);
            if (found == null) Push(SubForm.MakeDialog(T("そのIDのフレンドは見つかりませんでした")));
            else Push(new FriendForm(TYPE_APPLY) { friend_ = found });
        }
        catch (Exception e)
        {
            WorkerFailed(e, this, Http.PopErrorText(), null);
        }
    }

    /// <summary>The own friend id in groups of three digits from the right; empty when it cannot be grouped.</summary>
    internal static string GroupFriendId(string id)
    {
        try
        {
            var grouped = new System.Text.StringBuilder();
            for (int i = id.Length - 1, counted = 1; i >= 0; i--, counted++)
            {
                grouped.Insert(0, id[i]);
                if (counted % 3 == 0 && i > 0) grouped.Insert(0, ',');
            }
            return grouped.ToString();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            return "";
        }
    }

    void DrawSearch(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        DrawEntryPanel(g, PANEL_HEIGHT);
        g.SetColor(COLOR_PANEL_TITLE);
        DrawText(g, T("あなたのIDはこちら(ﾀｯﾁしてね)"), 120, 70);
        FillRect2(g, 36, 85, 171, 24, Graphics.GetColorOfRGB(106, 106, 106), Graphics.GetColorOfRGB(152, 152, 152));
        g.SetColor(COLOR_WHITE);
        DrawText(g, GroupFriendId(friendData_.GetFriendID() ?? ""), 120, 92);
        AddSelectTouch(g, 36, 85, 171, 24, VALUE_INVITATION, 40, 40, 10, 10);
        g.SetColor(COLOR_PANEL_TITLE);
        DrawText(g, T("検索はこちら"), 120, 116);
        DrawTextField(g, SEARCH_FIELD_Y, text_, "ここに入力");
        AddSelectTouch(g, 36, SEARCH_FIELD_Y, 171, 24, Select(0), 5, 5, 20, 5);
        if (formMan_.GetTopForm() == this && select_ == 0) apdat_.resCom_.DrawSeb(g, 207, SEARCH_FIELD_Y + 12, AppData.RESCOM_SEB_FINGER_L);
        g.SetColor(70, 70, 70);
        int[] search = DrawCommand(g, T("検索"), 120, 163, Graphics.ANCHOR_CENTER, true, 10, select_ == 1);
        AddSelectTouch(g, search, Select(1), 40, 40, 10, 20);
    }
}
