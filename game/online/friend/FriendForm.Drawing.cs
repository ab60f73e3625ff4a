/// <summary>The friend form's drawing: the screen of its type, or only the connecting indicator while a worker runs.</summary>
public partial class FriendForm
{
    /// <summary>The game save's quality flag, read once a frame: the bonus screens dim the game under them only with it.</summary>
    bool quality_;

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        bool fitted = BeginFittedBelowTopBar(g);
        try
        {
            _draw(g);
        }
        catch (Exception e)
        {
            // The rest of this form's frame is skipped; the screen goes on.
            if (Config.PRINT) Log.Info(e);
            Lib.Log("type_" + type_.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Faults.Report(e);
        }
        finally
        {
            g.SetOrigin(0, 0);
            if (fitted) view_.EndFitted(g);
        }
    }

    void _draw(Graphics g)
    {
        quality_ = apdat_.save_ != null && apdat_.save_.ints[AppData.SAVEI_QUALITY] != 0;
        if (th_ != null)
        {
            ConnectForm.DrawConnect(g);
            return;
        }
        switch (type_)
        {
            case TYPE_INPUT_NAME: DrawInputName(g); break;
            case TYPE_RENAME: DrawRename(g); break;
            case TYPE_FRIEND_LIST: DrawFriendList(g); break;
            case TYPE_SEARCH: DrawSearch(g); break;
            case TYPE_APPLY:
            case TYPE_APPLY_CONFIRM:
            case TYPE_APPROVE:
            case TYPE_REFUSE:
            case TYPE_REFUSE2:
                DrawDialog(g);
                break;
            case TYPE_APPROVE2: DrawApproved(g); break;
            case TYPE_ERROR_MSG: DrawErrorMsg(g); break;
            case TYPE_ABOUT_FRIEND: DrawAboutFriend(g); break;
            case TYPE_NEW_FRIEND_BONUS1: DrawNewFriendOffer(g); break;
            case TYPE_NEW_FRIEND_BONUS2: DrawNewFriendGrant(g); break;
        }
    }

    /// <summary>A literal text in the current language.</summary>
    static string T(string text) => OrvelText.LT(text);

    /// <summary>A literal text through the game's tables first, then the online screens' own.</summary>
    static string TT(string text) => OrvelText.LT(LT(text));

    static void DrawText(Graphics g, string text, int x, int y) => g.DrawString(text, x, y, Graphics.ANCHOR_CENTER);

    static void DrawText(Graphics g, string text, int x, int y, int anchor) => g.DrawString(text, x, y, anchor);

    static void DrawText(Graphics g, TextFormat format, string text, int x, int y, int anchor) => g.DrawString(format, text, x, y, anchor);

    /// <summary>The player's name in "&lt;0&gt;さん", the typed-text mark removed.</summary>
    static string Honorific(Friend friend) => OrvelText.LT("<0>さん", friend?.name_ ?? "");

    /// <summary>The window's inner box and outer edge, read from what <c>DrawWindow</c> returned.</summary>
    readonly record struct Box(int Left, int Top, int Right, int Bottom, int Width, int WinRight, int WinBottom)
    {
        public static Box Of(int[] w) => new(w[WNDRET_BOX_LEFT], w[WNDRET_BOX_TOP], w[WNDRET_BOX_RIGHT], w[WNDRET_BOX_BOTTOM],
            w[WNDRET_BOX_WIDTH], w[WNDRET_RIGHT], w[WNDRET_BOTTOM]);
    }
}
