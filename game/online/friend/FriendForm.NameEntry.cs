/// <summary>The nickname entry with the terms of use, and the nickname change.</summary>
public partial class FriendForm
{
    const int NAME_MAX_LENGTH = 12;
    const int NAME_INPUT_MODE = 2;
    const int ENTRY_ROWS = 3;
    public const int ENTRY_ROW_TERMS = 1;

    /// <summary>The nickname entry's row that agrees to the terms and registers the nickname.</summary>
    public const int ENTRY_ROW_AGREE = 2;
    const int FORMID_BOOT = 0;

    const int PANEL_HEIGHT_ENTRY = 144;
    const int PANEL_HEIGHT = 128;
    /// <summary>The width of the view the entry screens are laid out for.</summary>
    const int ENTRY_WIDTH = 240;
    const int FIELD_Y = 107;

    static readonly int COLOR_PANEL_TITLE = Graphics.GetColorOfRGB(207, 245, 255);
    static readonly int COLOR_PANEL_NOTE = Graphics.GetColorOfRGB(164, 168, 178);
    static readonly int COLOR_FIELD_TEXT = Graphics.GetColorOfRGB(166, 167, 179);

    void InitInputName() => text_ = mode_ == NAME_INPUT_MODE_FORCE ? friendData_.GetFriendName() ?? "" : "";

    /// <summary>Up and down go round the field, the terms and the agreement; the agreement registers the nickname.</summary>
    void ProInputName()
    {
        autoSoftLabelUpdate_ = false;
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + 2) % ENTRY_ROWS;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % ENTRY_ROWS;
        if (!DecidePressed()) return;
        switch (select_)
        {
            case 0: OpenNamePanel(); break;
            case ENTRY_ROW_TERMS: OpenTermsPage(); break;
            case ENTRY_ROW_AGREE:
                if (NameAccepted()) StartWorker(RegisterName);
                break;
        }
    }

    /// <summary>Said when the terms page cannot be shown: no connection was tried, so a connection failure would not be
    /// so; the player learns what agreeing does.</summary>
    public const string NO_TERMS_PAGE = "利用規約のページをこの端末では開けません<br>同意するとﾆｯｸﾈｰﾑがｻｰﾊﾞｰに登録されます";

    void OpenTermsPage()
    {
        if (!Canvas.OpenBrowser(Lib.GetNotesUrl())) Push(SubForm.MakeDialog(LT(NO_TERMS_PAGE)));
    }

    void ProRename()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = select_ == 0 ? 1 : 0;
        if (DecidePressed())
        {
            if (select_ == 0)
            {
                OpenNamePanel();
            }
            else if (NameAccepted())
            {
                if (string.Equals(text_, friendData_.GetFriendName(), StringComparison.Ordinal)) Pop();
                else StartWorker(Rename);
            }
            return;
        }
        if (BackPressed()) Pop();
    }

    /// <summary>The text-entry panel, not blocking; a non-empty result becomes the nickname.</summary>
    void OpenNamePanel()
    {
        var panel = new InputPanel(T("ﾆｯｸﾈｰﾑ"), text_, NAME_MAX_LENGTH, NAME_INPUT_MODE, T("ﾆｯｸﾈｰﾑ ").Trim());
        panel.Show(canvas_, result =>
        {
            if (!string.IsNullOrEmpty(result)) text_ = result;
        });
    }

    /// <summary>Whether the typed nickname may be sent; else a dialog says why.</summary>
    bool NameAccepted()
    {
        string refusal = null;
        if (string.IsNullOrEmpty(text_)) refusal = "ﾆｯｸﾈｰﾑを入力してください";
        else if (text_.Trim().Length == 0) refusal = "空白以外で入力してください";
        else if (!friendData_.IsEffectiveRegistName(text_)) refusal = "利用できない文字があります";
        if (refusal == null) return true;
        Push(SubForm.MakeDialog(T(refusal)));
        return false;
    }

    /// <summary>Registers the nickname with the own play minutes. A failure shows the error and closes the entry, except
    /// at start-up, where the entry stays open for another try.</summary>
    void RegisterName()
    {
        try
        {
            friendData_.CgiRegistFriend(text_, friendData_.friSave_.ints[FriendData.FRISAVEI_MINUTE_MY]);
            friendData_.SetFriendName(text_);
            OrvelBase.GetInstance().Save();
            if (mode_ == NAME_INPUT_MODE_NORMAL && !StackHolds(FORMID_BOOT)) Push(new FriendForm(TYPE_FRIEND_LIST));
        }
        catch (Exception e)
        {
            WorkerFailed(e, this, null, null);
            if (StackHolds(FORMID_BOOT)) return;
        }
        Pop();
    }

    void Rename()
    {
        try
        {
            friendData_.CgiRegistFriend(text_, -1);
            friendData_.SetFriendName(text_);
            OrvelBase.GetInstance().Save();
            Pop();
        }
        catch (Exception e)
        {
            WorkerFailed(e, this, null, null);
        }
    }

    static bool StackHolds(int formId)
    {
        FormManager forms = FormManager.GetInstance();
        for (int i = 0; i < forms.GetFormsNum(); i++)
        {
            if (forms.GetForm(i).GetId() == formId) return true;
        }
        return false;
    }

    /// <summary>The nickname entry: drawn only while it is the top form, centred.</summary>
    void DrawInputName(Graphics g)
    {
        if (!apdat_.IsTopForm(this)) return;
        Lib.SetCenterOrigin(g);
        DrawEntryPanel(g, PANEL_HEIGHT_ENTRY);
        g.SetColor(COLOR_PANEL_TITLE);
        DrawText(g, TT("あなたのﾆｯｸﾈｰﾑを入力してね"), 120, 70);
        g.SetColor(COLOR_PANEL_NOTE);
        DrawText(g, T("※あとで変更できます※"), 120, 88);
        DrawNameField(g);
        g.SetColor(COLOR_PANEL_TITLE);
        int[] terms = DrawCommand(g, LT("利用規約を読む(必読)"), 120, 145, Graphics.ANCHOR_CENTER, select_ == ENTRY_ROW_TERMS, 20, select_ == ENTRY_ROW_TERMS);
        AddSelectTouch(g, terms, Select(ENTRY_ROW_TERMS), 40, 40, 10, 20);
        g.SetColor(30, 30, 30);
        int[] agree = DrawCommand(g, LT("規約に同意して進む"), 120, 171, Graphics.ANCHOR_CENTER, select_ == ENTRY_ROW_AGREE, 20, select_ == ENTRY_ROW_AGREE);
        GameView.AddTouch(g, GameView.ID_DLGSEL, agree[0], agree[1], agree[2], agree[3], Select(ENTRY_ROW_AGREE),
            TouchOption.Create().Margin(40, 40, 10, 20).Flag(TouchOption.FLAG_TOUCH_F_RECT));
        DrawFriendSeb(g, 154, 185, RESFRIEND_SEB_OBJ01, 0);
    }

    /// <summary>The nickname change, drawn at the origin's height whether or not it is on top, and in the middle of the
    /// view's width: laid out for a view 240 wide, it stood at the left of a landscape window.</summary>
    void DrawRename(Graphics g)
    {
        g.SetOrigin(g.GetOriginX() + (GameView.GetInstance().GetGameWidth() - ENTRY_WIDTH) / 2, g.GetOriginY());
        DrawEntryPanel(g, PANEL_HEIGHT);
        g.SetColor(COLOR_PANEL_TITLE);
        DrawText(g, T("新しいﾆｯｸﾈｰﾑを入力してね"), 120, 88);
        DrawNameField(g);
        g.SetColor(COLOR_PANEL_TITLE);
        DrawText(g, T("※あとで変更できます※"), 120, 137);
        g.SetColor(70, 70, 70);
        int[] ok = DrawCommand(g, T("OK"), 120, 163, Graphics.ANCHOR_CENTER, true, 20, select_ == 1);
        AddSelectTouch(g, ok, Select(1), 40, 40, 10, 20);
        DrawFriendSeb(g, 154, 169, RESFRIEND_SEB_OBJ01, 0);
    }

    /// <summary>The blue panel behind the entry screens.</summary>
    static void DrawEntryPanel(Graphics g, int height)
    {
        FillRect2(g, 12, 60, 216, height, Graphics.GetColorOfRGB(149, 149, 171), Graphics.GetColorOfRGB(204, 206, 241));
        DrawGradation(g, 14, 62, 0, 0, 212, height - 4, 1, 125, 255, 107, 220, 255);
    }

    /// <summary>The nickname field at its row, with the finger while it is chosen.</summary>
    void DrawNameField(Graphics g)
    {
        DrawTextField(g, FIELD_Y, text_, "ここをタッチ");
        AddSelectTouch(g, 36, FIELD_Y, 171, 24, Select(0), 5, 5, 10, 10);
        if (select_ == 0) apdat_.resCom_.DrawSeb(g, 207, FIELD_Y + 12, AppData.RESCOM_SEB_FINGER_L);
    }

    /// <summary>A white text field showing the text, or the placeholder while it is empty.</summary>
    static void DrawTextField(Graphics g, int y, string text, string placeholder)
    {
        FillRect2(g, 36, y, 171, 24, Graphics.GetColorOfRGB(184, 184, 184), COLOR_WHITE);
        g.SetColor(COLOR_FIELD_TEXT);
        DrawText(g, string.IsNullOrEmpty(text) ? T(placeholder) : text, 120, y + 6);
    }
}
