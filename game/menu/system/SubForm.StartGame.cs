/// <summary>The new-game set-up screen: country and captain names, gender, starting job and, with carry-over, the play mode.</summary>
public partial class SubForm
{
    /// <summary>Marks a default name that the run-time translation must leave alone.</summary>
    const char KEEP_UNTRANSLATED = '\u0008';

    // Rows of the form.
    const int START_ROW_COUNTRY = 0;
    const int START_ROW_GENDER = 1;
    const int START_ROW_CAPTAIN = 2;
    const int START_ROW_JOB = 3;
    const int START_ROW_BUTTON = 4;
    const int START_ROWS = 5;

    const int PLAY_MODE_NORMAL = 0;
    const int PLAY_MODE_HARD = 1;
    const int PLAY_MODE_NIGHTMARE = 2;
    /// <summary>Recorded play time of the finished game from which the hardest mode is offered.</summary>
    const int NIGHTMARE_PLAY_TIME = 720000;
    const int NAME_MAX_JP = 12;
    const int NAME_MAX = 14;

    static readonly string[] START_ROW_LABELS = ["国の名前", "性別", "船長", "職業"];
    static readonly string[] PLAY_MODE_EXPLAIN = ["通常のモードです", "少し難しいモードです", "とても難しいモードです"];

    // The set-up screen's scratch fields.
    int CaptainGender { get => value1_; set => value1_ = value; }
    int JobChoice { get => value2_; set => value2_ = value; }
    int ModeFocus { get => value3_; set => value3_ = value; }

    public void InitStartGame()
    {
        textAry_ = [LT(Player.defTeamName) + KEEP_UNTRANSLATED, DefaultCaptainName(0)];
        apdat_.InitGameData();
        ary1_ = new Vector();
        bool[] found = FoundJobs();
        for (int i = 0; i < apdat_.jobList_.Length; i++)
        {
            if (found[i]) ary1_.AddElement(apdat_.jobList_[i]);
        }
        if (takeData_) textAry2_ = OfferedPlayModes();
        IApplication.GetCurrentApp().ResetOrientation();
        SetEvent(EVENT_DECK);
    }

    static string DefaultCaptainName(int gender) => LT(Player.defLeaderName[gender]) + KEEP_UNTRANSLATED;

    /// <summary>The jobs found in a fresh game, with carry-over also those that the finished game had found.</summary>
    bool[] FoundJobs()
    {
        Job[] jobs = apdat_.jobList_;
        var found = new bool[jobs.Length];
        for (int i = 0; i < jobs.Length; i++) found[i] = jobs[i].find_ != 1;
        if (!takeData_ || !apdat_.IsTakeData()) return found;

        // The carry-over record: a big-endian count, then one byte per job in table order, 0 for found.
        byte[] record = apdat_.sysSave_.bins[AppData.SYSSAVEB_JOB];
        if (record.Length < 4) return found;
        int n = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(record);
        int covered = Math.Min(Math.Min(n, jobs.Length), record.Length - 4);
        for (int i = 0; i < covered; i++)
        {
            if (record[4 + i] == 0) found[i] = true;
        }
        return found;
    }

    string[] OfferedPlayModes()
    {
        bool nightmare = apdat_.sysSave_.ints[AppData.SYSSAVEI_SAVE1_DATE] >= NIGHTMARE_PLAY_TIME;
        int count = nightmare ? 3 : 2;
        var modes = new string[count];
        for (int i = 0; i < count; i++) modes[i] = LT(Player.PLAY_MODE_LIST[i]);
        return modes;
    }

    public bool ProStartGame()
    {
        (FormBelow() as TitleForm)?.PlayBGM();
        return processStep_ switch
        {
            START_GAME_PRO_SELECT => StepStartForm(),
            START_GAME_PRO_MODE => StepStartMode(),
            START_GAME_PRO_NIGHTMARE => StepStartConfirm(),
            _ => true,
        };
    }

    bool StepStartForm()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (focus_ + START_ROWS - 1) % START_ROWS;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (focus_ + 1) % START_ROWS;
        else if (focus_ == START_ROW_GENDER && (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)))
        {
            // The default name follows the gender; a name the player typed is kept.
            bool typed = textAry_[1] != DefaultCaptainName(CaptainGender);
            CaptainGender = 1 - CaptainGender;
            if (!typed) textAry_[1] = DefaultCaptainName(CaptainGender);
        }
        else if (focus_ == START_ROW_JOB && ary1_.Size() > 0 && canvas_.CheckKeyRepeat(Canvas.KEY_LEFT))
        {
            JobChoice = (JobChoice + ary1_.Size() - 1) % ary1_.Size();
        }
        else if (focus_ == START_ROW_JOB && ary1_.Size() > 0 && canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT))
        {
            JobChoice = (JobChoice + 1) % ary1_.Size();
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            return DecideStartRow();
        }

        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    bool DecideStartRow()
    {
        switch (focus_)
        {
            case START_ROW_COUNTRY:
                EnterName(0, LT("国の名前"), Jp() ? NAME_MAX_JP : NAME_MAX);
                break;
            case START_ROW_CAPTAIN:
                EnterName(1, LT("船長の名前"), NAME_MAX_JP);
                break;
            case START_ROW_BUTTON:
                startMode_ = PLAY_MODE_NORMAL;
                if (!takeData_) return StartNewGame(PLAY_MODE_NORMAL);
                ModeFocus = 0;
                processStep_ = START_GAME_PRO_MODE;
                break;
        }
        return true;
    }

    /// <summary>Opens the text-input panel without waiting; a cancelled entry keeps the old name.</summary>
    void EnterName(int index, string label, int maxLength)
    {
        var panel = new panel.MainPanel(label, textAry_[index], maxLength);
        panel.Show(canvas_, NameEntered(this, index));
    }

    static nbx.panel.MainPanel.OnFinishMethod NameEntered(SubForm form, int index) => text =>
    {
        if (text != null) form.textAry_[index] = text;
    };

    bool StepStartMode()
    {
        int count = textAry2_.Length;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) ModeFocus = (ModeFocus + count - 1) % count;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) ModeFocus = (ModeFocus + 1) % count;
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (ModeFocus != PLAY_MODE_NIGHTMARE) return StartNewGame(ModeFocus);
            select_ = 0;
            selectButtons_ = BUTTONSTR_HAI_IIE.Split('\t');
            text_ = LT("<co=255,0,0>とても難しい</co>モードです<br>準備は万全ですか");
            processStep_ = START_GAME_PRO_NIGHTMARE;
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = START_GAME_PRO_SELECT;
        return true;
    }

    bool StepStartConfirm()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = 1 - select_;
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (select_ == 0) return StartNewGame(ModeFocus);
            processStep_ = START_GAME_PRO_MODE;
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = START_GAME_PRO_MODE;
        return true;
    }

    /// <summary>Hands the choices to the title form, which starts the new-game thread.</summary>
    bool StartNewGame(int mode)
    {
        JobChoice = ((Job)ary1_.ElementAt(JobChoice)).id_;
        startMode_ = mode;
        return Pop(1);
    }

    Job FocusedJob() => ary1_.Size() > 0 ? (Job)ary1_.ElementAt(JobChoice) : null;

    public void DrawStartGame(Graphics g)
    {
        Lib.DrawRepeat(g, apdat_.resWindow_, 16, 0, 0, view_.GetGameWidth());
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 7, 213, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LT("新規ゲーム"), 120, 14, Graphics.ANCHOR_CENTER);

        bool front = processStep_ == START_GAME_PRO_SELECT;
        for (int row = START_ROW_COUNTRY; row <= START_ROW_JOB; row++) DrawStartRow(g, row, front);
        DrawStartPicture(g);

        bool buttonFocus = focus_ == START_ROW_BUTTON;
        _drawStartGameBox(g, buttonFocus, 3, 209, 234, 22, false, GameView.VALUE_FOCUS + START_ROW_BUTTON, front);
        DrawStartText(g, LT(takeData_ ? "モード選択" : "冒険スタート"), 120, 215, buttonFocus, null);

        if (processStep_ == START_GAME_PRO_MODE) DrawModeChoice(g);
        else if (processStep_ == START_GAME_PRO_NIGHTMARE) DrawNightmareConfirm(g);
    }

    void DrawStartRow(Graphics g, int row, bool front)
    {
        int y = 41 + 23 * row;
        bool focus = focus_ == row;
        bool arrows = row == START_ROW_GENDER || row == START_ROW_JOB;
        _drawStartGameBox(g, focus, 32, y - 6, 178, 22, arrows, GameView.VALUE_FOCUS + row, front);
        // The translated texts sit a point higher than the Japanese, so that the descenders of the Latin letters stay
        // clear of the row's inner frame line.
        bool jp = Jp();
        string label = LT(START_ROW_LABELS[row]), value = StartRowValue(row);
        TextFormat labelFormat = LF(jp ? "9,-6,+2" : "9,-6,+1");
        string valueFormat = jp ? "9,-12,+2" : "9,-12,+1";
        DrawStartText(g, label, START_LABEL_X, y, focus, labelFormat, Graphics.ANCHOR_LEFT);
        // A long name, centred on its place, ran back over the row's label ("Crew's namMoonwater Marauders"): it shrinks
        // to the room between the label's end and the row's right edge, as wide on both sides of its centre. Both texts
        // stand where their formats move them, the name further left than the label, so the room is reckoned there.
        int labelEnd = (int)labelFormat.GetX(START_LABEL_X) + g.GetFont(null).StringWidth(labelFormat, label);
        int valueCentre = (int)LF(valueFormat).GetX(START_VALUE_X);
        int room = 2 * Math.Min(valueCentre - labelEnd - START_VALUE_GAP, START_ROW_RIGHT - valueCentre);
        DrawStartText(g, value, START_VALUE_X, y, focus, room > 0 ? LF(valueFormat, g, value, room) ?? LF(valueFormat) : LF(valueFormat));
    }

    const int START_LABEL_X = 54;
    const int START_VALUE_X = 154;
    /// <summary>The inner right edge of a set-up row, and the least space between a row's label and its value.</summary>
    const int START_ROW_RIGHT = 206;
    const int START_VALUE_GAP = 4;

    string StartRowValue(int row)
    {
        switch (row)
        {
            case START_ROW_COUNTRY: return textAry_[0];
            case START_ROW_GENDER: return LT(CaptainGender == 0 ? "男" : "女");
            case START_ROW_CAPTAIN: return textAry_[1];
            default:
                Job job = FocusedJob();
                if (job == null) return "";
                string name = job.name_;
                if (takeData_) name += " " + Dec(JobChoice + 1) + "/" + Dec(ary1_.Size());
                return name;
        }
    }

    void DrawStartText(Graphics g, string text, int x, int y, bool focus, TextFormat format) =>
        DrawStartText(g, text, x, y, focus, format, Graphics.ANCHOR_CENTER);

    /// <summary>The focused row's texts are black outlined in white, the others plain white.</summary>
    static void DrawStartText(Graphics g, string text, int x, int y, bool focus, TextFormat format, int anchor)
    {
        if (focus)
        {
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawStringBold(format, text, x, y, Graphics.GetColorOfRGB(255, 255, 255), anchor);
        }
        else
        {
            g.SetColor(255, 255, 255);
            g.DrawString(format, text, x, y, anchor);
        }
    }

    /// <summary>The event picture with the king and the captain in the chosen job; the job's explanation above it.</summary>
    void DrawStartPicture(Graphics g)
    {
        Job job = FocusedJob();
        bool explain = focus_ == START_ROW_JOB && job != null;
        if (explain)
        {
            DrawMiniBox(g, 13, 127, 214);
            Lib.DrawTagString(g, job.GetExplain(), 120, 130, AppData.COLOR_FONT_BLACK, Graphics.ANCHOR_CENTER);
            g.ClipRect(0, 147, 240, 240, true);
        }
        resEvent_.DrawSeb(g, 0, 128, 0);
        Player.DrawMyKingWait(g, 31, 203, false);
        if (job != null)
        {
            Seb body = apdat_.resBody_?.seb is { } bodies && 61 < bodies.Length ? bodies[61] : null;
            int frames = body?.GetMaxFrame() ?? 0;
            int frame = frames > 0 ? loopCounter_ % frames : 0;
            CharModel.Draw(g, 118, 195, 61, frame, CaptainGender, job.sampleWeapon_, -1, job, -1);
        }
        Balloon.DrawFukidashi(g, 22, 117, 173);
        apdat_.resGame_.DrawSeb(g, 208, 203, AppData.RESGAME_SEB_OPERATOR);
        if (explain) g.PopClip();
    }

    void DrawModeChoice(Graphics g)
    {
        int[] box = DrawSubCommandBox(g, LT("モード選択"), textAry2_, ModeFocus, GameView.VALUE_3);
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        g.SetOrigin(0, 0);
        int bottom = box[1] + box[3];
        DrawMiniBox(g, box[0] - 31, bottom + 2, 196);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT(PLAY_MODE_EXPLAIN[ModeFocus]), box[0] + box[2] / 2, bottom + 6, Graphics.ANCHOR_CENTER);
        g.SetOrigin(originX, originY);
    }

    void DrawNightmareConfirm(Graphics g)
    {
        g.SetOrigin(0, 0);
        Lib.FillAlphaView(g, 0);
        DrawDialog(g);
    }

    public void _drawStartGameBox(Graphics g, bool focus, int x, int y, int w, int h, bool modeLR, int touchValue, bool front)
    {
        g.SetColor(56, 115, 227);
        g.DrawRect(x, y, w - 1, h - 1);
        g.SetColor(129, 166, 227);
        g.DrawRect(x + 1, y + 1, w - 3, h - 3);
        if (focus) g.SetColor(225, 244, 254);
        else g.SetColor(64, 83, 153);
        g.FillRect(x + 2, y + 2, w - 4, h - 4);
        if (!front) return;

        FillCommandArea(g, focus, x + 11, y + 3, w - 22, h - 6, !modeLR, Drug(touchValue));
        if (focus && modeLR) DrawLRArrow(g, x - 2, y + h / 2, w + 4, true);
    }
}
