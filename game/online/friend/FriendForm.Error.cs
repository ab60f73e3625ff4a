/// <summary>The friend system's error dialog: a plain dialog, or the error screen with a sub-message and a hint for a
/// full friend list.</summary>
/// <remarks>The message is usually the server's error text, which may hold "|" (removed), "&amp;" (divides the message
/// from the sub-message), "&lt;friend_max&gt;" and numbered placeholders.</remarks>
public partial class FriendForm
{
    const string DEFAULT_ERROR = "通信できませんでした。|設定を確認し時間を|おいて挑戦して下さい。&ﾌﾚﾝﾄﾞは<friend_max>人まで登録できます";

    /// <summary>The error code of a friend list that is full on the other side.</summary>
    const int ERROR_FRIENDS_FULL = 205;

    const int FRIEND_MAX_DEFAULT = 10;

    public MyFormBase MakeErrorDialog() => MakeErrorDialog(null, null);

    public MyFormBase MakeErrorDialog(string msg, string args) => MakeErrorDialog(msg, args, friendData_);

    /// <summary>The dialog for a failed friend call; <paramref name="args"/> fills "&lt;0&gt;" and onward, parted by TABs.</summary>
    public static MyFormBase MakeErrorDialog(string msg, string args, FriendData friendData)
    {
        if (string.IsNullOrEmpty(msg)) msg = OrvelText.LT(LT(DEFAULT_ERROR));
        int max = friendData?.FRIEND_MAX ?? FRIEND_MAX_DEFAULT;
        msg = StringUtil.Replace(msg, "<friend_max>", max.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The layout marks belong to the message, never to a name put into it: "Bo&Bart" stays one name on one line.
        string[] parts = msg.Replace("|", "", StringComparison.Ordinal).Split('&');
        string[] names = args == null ? [] : StringUtil.Split(args, "\t", false, false, false);
        for (int i = 0; i < parts.Length; i++) parts[i] = FillPlaceholders(parts[i], names);
        if (parts.Length == 1) return SubForm.MakeDialog(parts[0]);
        return MakeErrorMsgForm(parts[0], parts[1], Http.GetErrorCode());
    }

    /// <summary>"&lt;0&gt;", "&lt;1&gt;", … replaced in one pass by the translated <paramref name="values"/>; a value is
    /// never searched again, so a name that holds a placeholder stays as it is. A placeholder without a value stays.</summary>
    static string FillPlaceholders(string text, string[] values)
    {
        var filled = new System.Text.StringBuilder(text.Length);
        int at = 0;
        while (at < text.Length)
        {
            int close = text[at] == '<' ? text.IndexOf('>', at + 1) : -1;
            if (close > at + 1 && int.TryParse(text.AsSpan(at + 1, close - at - 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index) && index < values.Length)
            {
                filled.Append(Language.TranslateText(values[index], false));
                at = close + 1;
            }
            else filled.Append(text[at++]);
        }
        return filled.ToString();
    }

    /// <summary>The error screen: the message laid out in a 140 × 44 box, the sub-message under it.</summary>
    public static FriendForm MakeErrorMsgForm(string msg, string msg_sub, int errCode) =>
        new(TYPE_ERROR_MSG) { textLay_ = MakeLayout(msg, 140, 44), text_ = msg_sub, value1_ = errCode };

    void ProErrorMsg()
    {
        apdat_.resCom_.seb[AppData.RESCOM_SEB_PUSH]?.Frame();
        if (DecidePressed() || BackPressed()) Pop();
    }

    void DrawErrorMsg(Graphics g)
    {
        int[] window = DrawWindow(g, 212, 118, TT("報告"), 5, 6, 7, WNDFLAG_BOX);
        Box box = Box.Of(window);
        DrawMarks(g, box);
        g.SetColor(COLOR_BLACK);
        textLay_?.Draw(g, box.Left + 34, box.Top + 8);
        g.SetColor(COLOR_DIALOG_NOTE);
        DrawText(g, LF("10,,+1"), text_ ?? "", 106, box.Top + 61, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, box.WinRight - 11, box.WinBottom - 11, AppData.RESCOM_SEB_PUSH);
        if (value1_ == ERROR_FRIENDS_FULL)
        {
            DrawMiniBox(g, 0, 122, 212);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            DrawText(g, LT("相手のフレンドがいっぱいかも"), 106, 126);
        }
        AddWholeViewTouch(g);
    }
}
