namespace orvel.lumo.ui;

/// <summary>The native modal message box: a title, a text, optional buttons and an optional link opened on a yes.</summary>
public class Dialog
{
    /// <summary>The bridge's answers that open the link: acknowledged and yes.</summary>
    const int AnswerAcknowledged = 1;
    const int AnswerYes = 4;

    // The font and the background are kept for the dialog's callers; the native dialog draws itself.
#pragma warning disable IDE0052, CS0414
    readonly Font font_;
    readonly string title_;
    string msg_;
    string[]? cmds_;
    readonly int background_;
#pragma warning restore IDE0052, CS0414
    readonly int type_;
    string? url_;

    public Dialog(int type, string title)
    {
        font_ = new Font();
        type_ = type;
        title_ = Language.TranslateText(title, true);
        msg_ = "";
        background_ = unchecked((int)0xFF000000);
    }

    /// <summary>Sets the text; a part after a tab becomes the link.</summary>
    public void SetText(string? msg)
    {
        string[] parts = string.IsNullOrEmpty(msg) ? [] : StringUtil.Split(msg, "\t");
        // An empty text splits into no parts: it shows an empty message with no link.
        if (parts.Length == 0)
        {
            msg_ = "";
            url_ = null;
            return;
        }
        msg_ = Language.TranslateText(parts[0], true).Replace("<br>", "\n", StringComparison.Ordinal);
        url_ = parts.Length > 1 ? parts[1] : null;
    }

    /// <summary>The text as it will be shown, for checks.</summary>
    internal string Message => msg_;

    /// <summary>The link opened on an affirmative answer, for checks.</summary>
    internal string? Link => url_;

    public void SetButtons(string[]? buttons)
    {
        cmds_ = buttons;
    }

    /// <summary>Shows the dialog, blocks until it is answered, and returns the answer's code.</summary>
    public int Show()
    {
        string? buttons = cmds_ == null ? null : string.Join(",", cmds_);
        int answer = OrvelPlugin.ShowDialog(type_, title_, msg_, buttons);
        if (url_ != null && (answer == AnswerAcknowledged || answer == AnswerYes)) Canvas.OpenBrowser(url_);
        return answer;
    }
}
