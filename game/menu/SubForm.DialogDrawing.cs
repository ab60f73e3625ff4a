/// <summary>The message dialog and the talk window: their drawing and the talk window's builders.</summary>
public partial class SubForm
{
    const int TALK_TEXT_W = 172;
    const int TALK_TEXT_H = 60;
    const int TALK_SPEED = 3000;
    const int TALK_LINE_SPACE = 4;
    /// <summary>Where the speaker stands beside the talk text.</summary>
    const int SPEAKER_X = 195;
    const int SPEAKER_Y = 116;
    /// <summary>The save dialog shows its buttons once the save has finished.</summary>
    const int SAVE_STATE_DONE = 2;
    /// <summary>The margin above and below a dialog's text of several lines, inside its white box.</summary>
    const int DIALOG_TEXT_INSET = 3;
    /// <summary>The margin at the sides of a dialog's text of several lines: a line as wide as the box less the top and
    /// bottom margin ran to within three points of the box's sides, which read as touching its frame.</summary>
    const int DIALOG_TEXT_INSET_X = 7;
    /// <summary>From this many lines a dialog's text takes the tight line space.</summary>
    const int DIALOG_MANY_LINES = 3;
    const int DIALOG_TIGHT_LINE_SPACE = 4;

    public void DrawDialog(Graphics g)
    {
        GameView view = GameView.GetInstance();
        DrawWindow(g, 210, 110, LT("メッセージ"), 12, 9, 28, 0, WNDFLAG_BOX, 0, 0);
        g.SetOrigin((view.GetGameWidth() - 240) / 2, (view.GetGameHeight() - 240) / 2);
        string text = text_ ?? "";
        int lines = DialogLineCount(text);
        // A text of several lines keeps a margin inside the white box, and one of many lines sits closer together, so that
        // its letters keep their size rather than shrink against the frame.
        int inset = lines == 1 ? 0 : DIALOG_TEXT_INSET;
        int insetX = lines == 1 ? 0 : DIALOG_TEXT_INSET_X;
        int lineSpace = lines == 1 ? 6 : lines >= DIALOG_MANY_LINES ? DIALOG_TIGHT_LINE_SPACE : 8;
        int x = 26 + insetX, y = 92 + inset, w = 186 - 2 * insetX, h = 57 - 2 * inset, colour = Graphics.GetColorOfRGB(6, 6, 6);
        const int anchor = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE;
        // A text broken into lines of its own keeps them: a line a little too wide draws the text smaller, not wrapped alone.
        if (lines == 1) TextLayout.Draw(g, text, x, y, w, h, colour, lineSpace, anchor);
        else TextLayout.DrawKeepingLines(g, text, x, y, w, h, colour, lineSpace, anchor);
        if (type_ == TYPE_SAVE && saveState_ != SAVE_STATE_DONE) return;
        DrawDialogButtons(g);
    }

    /// <summary>The lines that a dialog's text breaks itself into, before any wrapping.</summary>
    internal static int DialogLineCount(string text) =>
        text.Replace("<br>", "\n", StringComparison.Ordinal).Split('\n').Length;

    void DrawDialogButtons(Graphics g)
    {
        string[] buttons = selectButtons_ ?? [];
        int n = buttons.Length;
        Font font = g.GetFont(null);
        int c = 0;
        foreach (string b in buttons) c = Math.Max(c, font.StringWidth(b));
        int d = c + 2;
        int e = n >= 3 ? d : d < 85 ? 84 : d * 15 / 10;
        for (int j = 0; j < n; j++)
        {
            int f = 115 + j * e - (n - 1) * e / 2;
            if (j == select_)
            {
                g.SetColor(AppData.COLOR_COMMAND_BG);
                g.FillRect(f - d / 2, 154, c + 12, 14);
                g.SetColor(AppData.COLOR_COMMAND_TEXT);
            }
            else
            {
                g.SetColor(7, 7, 7);
            }
            g.DrawString(buttons[j], f + 5, 155, Graphics.ANCHOR_CENTER);
            if (n > 1) GameView.AddTouch(g, GameView.ID_DLGSEL, f - d / 2, 154, c + 12, 14, GameView.VALUE_SELECT | j);
        }
        if (n == 1) GameView.AddTouch(GameView.ID_KEYCLICK);
    }

    public void DrawTalk(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        ad.DrawWindow(g, 229, 123, 0, WINDOW_OFFSET_Y, LT("会話ウィンドウ"), true, true, true);
        ad.DrawBox(g, 12, 19, 208, 77);
        textLay_?.Draw(g, 31, 27);
        if (textLay_ != null && textLay_.IsEnd())
        {
            ad.resCom_.DrawSeb(g, 205, 87, AppData.RESCOM_SEB_PUSH_BLINK);
            ad.resCom_.seb[AppData.RESCOM_SEB_PUSH_BLINK]?.Frame();
        }
        ad.resWindow_.DrawSeb(g, 180, 93, AppData.RESWINDOW_SEB_FUKI);
        string name = DrawSpeaker(g, ad);
        g.SetColor(255, 255, 255);
        g.DrawString(LFs("10,-14,+1"), name, 114, 102, Graphics.ANCHOR_CENTER);
        GameView.AddTouch(GameView.ID_KEYCLICK);
    }

    /// <summary>Draws the speaker's picture and answers the name shown under the text.</summary>
    string DrawSpeaker(Graphics g, AppData ad)
    {
        switch (talkType_)
        {
            case Talk.TYPE_OPERATOR:
                ad.resGame_.DrawSeb(g, SPEAKER_X, SPEAKER_Y, AppData.RESGAME_SEB_OPERATOR);
                ad.resGame_.seb[AppData.RESGAME_SEB_OPERATOR]?.Frame();
                return Talk.operatorName;
            case Talk.TYPE_KING:
                Player.DrawMyKingWait(g, SPEAKER_X, SPEAKER_Y, true);
                return LT("バーナビー王");
            case Talk.TYPE_CHAR:
            case Talk.TYPE_ENEMY_CHAR:
                CharModel model = Lib.CheckLength(ad.charList_, humanCharaIndex_) ? ad.charList_[humanCharaIndex_] : null;
                if (model == null) return "";
                model.Draw(g, SPEAKER_X, SPEAKER_Y, AppData.RESBODY_SEB_EQUIP_WALK_DOWN, FrameOf(ad.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_DOWN));
                return talkType_ == Talk.TYPE_CHAR ? model.name_ : model.anotherName_;
            case Talk.TYPE_RESIDENT:
                Resident resident = Lib.CheckLength(ad.residentList_, humanCharaIndex_) ? ad.residentList_[humanCharaIndex_] : null;
                if (resident == null) return "";
                resident.Draw(g, SPEAKER_X, SPEAKER_Y);
                return resident.name_;
            case Talk.TYPE_PRINCESS:
                ad.resWindow_.DrawSeb(g, SPEAKER_X, 118, AppData.RESWINDOW_SEB_PRINCESS_SHOP_LEFT, FrameOf(ad.resWindow_, AppData.RESWINDOW_SEB_PRINCESS_SHOP_LEFT));
                return LT("王女");
            case Talk.TYPE_SHOP_TRADER:
                ad.resWindow_.DrawSeb(g, SPEAKER_X, 118, AppData.RESWINDOW_SEB_TRADER_SHOP_LEFT, FrameOf(ad.resWindow_, AppData.RESWINDOW_SEB_TRADER_SHOP_LEFT));
                return LT("みなと商会");
            case Talk.TYPE_MONSTER:
                EnemyModel monster = Lib.CheckLength(ad.enemyModelList_, humanCharaIndex_) ? ad.enemyModelList_[humanCharaIndex_] : null;
                if (monster == null) return "";
                monster.Draw(g, SPEAKER_X, SPEAKER_Y, 0, AppData.RESENEMY_SEB_WALK_DOWN, FrameOf(ad.resEnemy_, AppData.RESENEMY_SEB_WALK_DOWN));
                return monster.name_;
            default:
                return "";
        }
    }

    /// <summary>The screen's frame counter brought inside an animation's frame count.</summary>
    int FrameOf(ResourceManager res, int seb)
    {
        int max = AnimationLength(res, seb);
        return max > 0 ? loopCounter_ % max : 0;
    }

    /// <summary>The frame count of an animation of a pack, 0 when the pack or the animation is missing.</summary>
    static int AnimationLength(ResourceManager res, int seb) =>
        res?.seb != null && seb >= 0 && seb < res.seb.Length && res.seb[seb] != null ? res.seb[seb].GetMaxFrame() : 0;

    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar, string rep, string name)
    {
        Talk row = AppData.GetInstance().talkList_[msgID];
        if (charType == Talk.TALK_DEFAULT && row.charIndex_ != null && row.charIndex_.Length > 0)
        {
            charType = row.charIndex_[0];
            talkChar = row.charIndex_.Length > 1 ? row.charIndex_[1] : 0;
        }
        return MakeTalkForm(row.txt_, rep, charType, talkChar, name);
    }

    public static SubForm MakeTalkForm(string txt, string rep, int talkType, int talkChar, string name)
    {
        string text = AppData.Replace(txt, rep);
        SubForm form = new SubForm
        {
            talkArg_ = rep,
            type_ = TYPE_TALK,
            x_ = 0,
            y_ = 0,
            select_ = 0,
            talkType_ = talkType,
            humanCharaIndex_ = talkChar,
            text_ = name,
        };
        form.textAry_ = StringUtil.Split(text, "\t", true);
        form.textIdx_ = 0;
        string first = form.textAry_.Length > 0 ? form.textAry_[0] : "";
        form.textLay_ = CreateTextLayout(TALK_TEXT_W, TALK_TEXT_H, TALK_SPEED, Graphics.GetColorOfRGB(7, 7, 7), TALK_LINE_SPACE, first);
        if (Config.DEBUG) form.textLay_.SetTextCheckSize(-1);
        return form;
    }

    public static SubForm MakeTalkForm(int talkType, string txt, string rep) => MakeTalkForm(txt, rep, talkType, -1, "");
}
