// Until the bodies land, some fields are only declared.
#pragma warning disable CS0169, CS0414, CS0649

namespace orvel.lumo.ui;

/// <summary>The native modal message box: a title, a text, optional buttons and an optional link opened on a yes.</summary>
public class Dialog
{
    readonly Font font_;
    string title_;
    string msg_;
    string[]? cmds_;
    readonly int background_;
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
        throw new NotImplementedException();
    }

    public void SetButtons(string[]? buttons)
    {
        cmds_ = buttons;
    }

    /// <summary>Shows the dialog, blocks until it is answered, and returns the answer's code.</summary>
    public int Show()
    {
        throw new NotImplementedException();
    }
}
