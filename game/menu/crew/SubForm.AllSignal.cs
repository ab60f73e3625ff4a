/// <summary>The whole-crew order: every member works by one set of roles chosen here, or each by his own settings.</summary>
public partial class SubForm
{
    /// <summary>
    /// The kind numbers double as the row order in DrawAllSignal and as the indexes of
    /// SIGNAL_HINTS, so all three must change together.
    /// </summary>
    const int SIGNAL_ALL = 0;
    const int SIGNAL_EACH = 1;
    const int SIGNAL_KINDS = 2;
    const int SIGNAL_HINT_W = 214;

    static readonly string[] SIGNAL_HINTS = ["全員が同じ役割で行動します", "個別設定した役割で行動します"];

    // The order screen's scratch fields.
    int SignalKind { get => value3_; set => value3_ = value; }
    int SignalRow { get => value1_; set => value1_ = value; }
    /// <summary>
    /// A working copy of the role bits: toggles stay here, and the player's own flags change only
    /// when the confirm row is selected.
    /// </summary>
    int SignalRoles { get => value2_; set => value2_ = value; }

    public void InitAllSignal() => apdat_.eventList_[FixEvent.EV_FIRST_OPEN_SIGNAL].ExeEvent();

    public bool ProAllSignal()
    {
        formMan_.DrawAllForms();
        return processStep_ == 0 ? StepSignalKind() : StepSignalRoles();
    }

    bool StepSignalKind()
    {
        Player player = apdat_.player_;
        // Up and down both add one, which is enough while there are two kinds: 0 goes to 1 and 1
        // back to 0. A third kind would need its own step for up.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) SignalKind = (SignalKind + 1) % SIGNAL_KINDS;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (SignalKind == SIGNAL_ALL)
            {
                SignalRoles = player.allWorkFlag_;
                processStep_ = 1;
                return true;
            }
            // Individual work takes effect at once, without a second step. allWorkFlag_ is left
            // alone, so the next whole-crew order starts from the last confirmed roles.
            player.allWorkEnable_ = Lib.NO;
            return Signalled("号令! 個別行動開始!");
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    bool StepSignalRoles()
    {
        // dialog_ is cleared before anything else, so the next call reads keys again. Answer 0
        // returns to the kind list without writing the roles; any other answer stays on the check
        // boxes.
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            dialog_ = null;
            if (answer == 0) processStep_ = 0;
            return true;
        }
        int roles = Human.CREW_WORK_LIST.Length;
        // The cursor runs over the roles plus one confirm row. With 4 roles, up from row 0 gives
        // (0 + 4) % 5 = 4, and down from row 4 gives (4 + 6) % 5 = 0.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) SignalRow = (SignalRow + roles) % (roles + 1);
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) SignalRow = (SignalRow + roles + 2) % (roles + 1);

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (SignalRow < roles)
            {
                SignalRoles ^= (int)Human.CREW_WORK_LIST[SignalRow][1];
                return true;
            }
            Player player = apdat_.player_;
            player.allWorkFlag_ = SignalRoles;
            player.allWorkEnable_ = Lib.YES;
            return Signalled("号令! 全体行動開始!");
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            dialog_ = MakeDialog(LT("変更せずに戻りますか"), BUTTONSTR_HAI_IIE);
            Push(dialog_);
        }
        return true;
    }

    /// <summary>
    /// Call this after the player's flags are written, so that the event runs on the new order. The
    /// result of Pop travels back through ProAllSignal.
    /// </summary>
    bool Signalled(string popup)
    {
        apdat_.AddPopup(LT(popup));
        apdat_.eventList_[FixEvent.EV_CHANGE_ALL_SIGNAL].ExeEvent();
        return Pop();
    }

    public void DrawAllSignal(Graphics g)
    {
        if (processStep_ == 1)
        {
            DrawSubCommandAllCrewCheckBox(g, LT("全員の行動選択"), SignalRoles, SignalRow, GameView.VALUE_1);
            return;
        }
        // A check-box entry of 0 shows the mark.
        bool all = apdat_.player_.allWorkEnable_ == Lib.YES;
        // The marks follow the order in force, not the cursor: SignalKind moves the focus while
        // the mark stays put until an order is given.
        sbyte[] marks = [all ? Lib.YES : Lib.NO, all ? Lib.NO : Lib.YES];
        string[] rows = [LT("全体行動"), LT("個別行動")];
        int[] box = DrawSubCommandBox(g, LT("役割の号令"), rows, SignalKind, GameView.VALUE_3, marks);
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        // The hint is placed from the box's returned x, y, width and height with the origin at
        // zero; the caller's origin is put back afterwards.
        g.SetOrigin(0, 0);
        int bottom = box[1] + box[3];
        DrawMiniBox(g, box[0] + (box[2] - SIGNAL_HINT_W) / 2, bottom + 4, SIGNAL_HINT_W);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(SIGNAL_HINTS[SignalKind], box[0] + box[2] / 2, bottom + 8, Graphics.ANCHOR_CENTER);
        g.SetOrigin(ox, oy);
    }
}
