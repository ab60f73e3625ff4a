/// <summary>What the title draws over its scene: the menu, the notices, the banner and language buttons and the fade.</summary>
public partial class TitleForm
{
    const int FADE_FRAMES = 20;
    const int FULL_RATIO = 255;

    const int MENU_MARGIN = 5;
    const int MENU_ROW_STEP = 29;
    const int MIGRATION_BUTTON_RAISE = 23;
    const int MIGRATION_BUTTON_MARGIN = 10;
    const int FRIEND_BANNER_TOP = 15;

    const int CAPTION_FONT_SIZE = 9;
    const int CAPTION_MIN_WIDTH = 80;
    const int CAPTION_Y = 200;
    const int CAPTION_SHADE_ALPHA = 96;
    const string CAPTION = "潮風航路記";

    static readonly int MENU_FOCUS_COLOR = Graphics.GetColorOfRGB(21, 229, 254);
    static readonly int MENU_TEXT_FOCUSED = Graphics.GetColorOfRGB(254, 251, 234);
    static readonly int MENU_TEXT = Graphics.GetColorOfRGB(133, 225, 250);
    static readonly int MENU_TEXT_BORDER = Graphics.GetColorOfRGB(60, 124, 191);
    static readonly int MIGRATION_BOX_COLOR = Graphics.GetColorOfRGB(0, 60, 120);

    bool migrationButtonMissing_;

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        DrawLayout(g);
        // While the data is handed over, the scene carries only the notice: no menu, no buttons, no touches, no fade.
        if (IsMigrating())
        {
            DrawMigrationNotice(g);
            return;
        }
        DrawCaption(g);
        if (processStep_ == PROCESS_INTRO) GameView.AddTouch(GameView.ID_KEYCLICK, Canvas.KEYID_SELECT);
        else DrawInteractive(g);
        if (state_ == STATE_MENU) DrawMigrationButton(g);
        DrawRandomFriend(g);
        LanguageForm.DrawButton(g, OnLanguageChanged, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        DrawFade(g);
    }

    void DrawInteractive(Graphics g)
    {
        if (state_ == STATE_SAVESLOT)
        {
            DrawSaveSlot(g);
        }
        else
        {
            DrawMenu(g);
            if (Config.DEBUG && Config.SHOW_DEBUG && pad_.ShowDebug()) DrawDebugStamp(g);
        }
        if (STAR)
        {
            g.SetColor(Graphics.RED);
            g.DrawString("☆", 2, 1);
        }
    }

    void DrawMigrationNotice(Graphics g)
    {
        int cx = ViewWidth() / 2;
        int cy = (ViewHeight() - 160) / 2;
        g.SetColor(Graphics.WHITE);
        apdat_.FillArcRect(g, cx - 105, cy + 120, 210, 80, 3);
        g.SetColor(MIGRATION_BOX_COLOR);
        apdat_.FillArcRect(g, cx - 103, cy + 122, 206, 76, 2);
        string code = apdat_.sysSave_.strs[AppData.SYSSAVES_MIGRATION_CODE];
        string text = StringUtil.Replace(MigrationText(), "<0>", code);
        TextLayout.Draw(g, text, cx - 100, cy + 125, 200, 70, Graphics.WHITE, 6, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    string MigrationText()
    {
        bool japanese = Language.Japanese();
        if (MigrationState() == MIGRATION_COMPLETE)
        {
            return japanese
                ? "データの移行が完了しました。\nこちらのアプリは削除して下さい。\nﾃﾞｰﾀｺｰﾄﾞ『<0>』"
                : "Data transfer complete. Please delete this app.\nData code: <0>";
        }
        return japanese
            ? "移行先の端末を起動して、\nﾃﾞｰﾀｺｰﾄﾞを入力してください。\n\nﾃﾞｰﾀｺｰﾄﾞ『<co=255,255,0><0></co>』"
            : "Start up the device you want to transfer data to and enter the data code.\n\nData code: <0>";
    }

    /// <summary>The game's name under the logo, for the languages whose logo does not spell it.</summary>
    void DrawCaption(Graphics g)
    {
        if (Language.Japanese() || fadeType_ != FADE_NONE) return;
        string code = Language.GetLanguageCode();
        if (string.IsNullOrEmpty(code) || code == "en-US" || code.StartsWith('*')) return;
        g.PushFont(CAPTION_FONT_SIZE);
        string text = LT(CAPTION);
        int tw = Math.Max(g.StringWidth(text), CAPTION_MIN_WIDTH);
        // Beside the menu, which moves in with it where the soft keys sit over the view's corners.
        int cx = (ViewHeight() - MENU_MARGIN - Sprite(RESTITLE_MENU)[Seb.SP_H] > 200 ? 120 : 150) + SoftKeyInset();
        int fontHeight = g.GetFont(null).GetHeight();
        g.SetColor(0, 0, 0, CAPTION_SHADE_ALPHA);
        g.FillRect(cx - 1 - tw / 2, CAPTION_Y - 0.5f, tw + 2, fontHeight + (AppData.isTH() ? 4 : 1));
        g.SetColor(Graphics.WHITE);
        g.DrawString(text, cx, CAPTION_Y, Graphics.ANCHOR_CENTER);
        g.PopFont();
    }

    void DrawMenu(Graphics g)
    {
        int mh = Sprite(RESTITLE_MENU)[Seb.SP_H];
        int h = ViewHeight();
        int dx = SoftKeyInset();
        TitlePack().DrawSeb(g, dx + MENU_MARGIN, h - mh - MENU_MARGIN, RESTITLE_MENU);
        for (int i = 0; i < MENU_END; i++)
        {
            int y = h - mh - 3 + MENU_ROW_STEP * i;
            bool focused = i == selMenu_;
            if (focused)
            {
                g.SetColor(MENU_FOCUS_COLOR);
                g.FillRect(dx + 13, y + 7, 80, 17);
                TitlePack().DrawSeb(g, dx + 84, (seaFrame_ / 8) % 2 == 0 ? y + 1 : y, RESTITLE_FOCUS);
            }
            g.SetColor(focused ? MENU_TEXT_FOCUSED : MENU_TEXT);
            g.DrawStringBold(LF("10,,+1"), LT(menuList_[i]), dx + 52, y + 10, MENU_TEXT_BORDER, Graphics.ANCHOR_CENTER);
            if (i == MENU_FRIEND && HasFriendApplications()) apdat_.resCom_.DrawSeb(g, dx + 5, y + 12, AppData.RESCOM_SEB_NEW);
            // A row takes only a touch that went down on a row: a finger put down in the opening, before the menu was
            // drawn, and lifted over a row once the opening has ended by itself chose nothing there.
            GameView.AddTouch(g, GameView.ID_DLGSEL, dx + 13, y + 7, 80, 17, GameView.VALUE_SELMENU | i, TouchOption.Create(TouchOption.FLAG_SAME_ID));
        }
    }

    /// <summary>How far the menu and the data-transfer button keep in from the sides: in the layout where the soft keys
    /// sit over the view's bottom corners (a landscape window), a soft-key column and a margin, as the keys' frames are a
    /// little wider than the column, so that the keys cover neither; 0 in the others, where the keys have a band of their
    /// own below the view.</summary>
    static int SoftKeyInset()
    {
        int column = GameView.GetInstance()?.GetSideSoftWidth(false) ?? 0;
        return column > 0 ? column + MENU_MARGIN : 0;
    }

    static bool HasFriendApplications()
    {
        FriendData friends = FriendData.GetInstance();
        return friends != null && friends.applyList_.Count > 0;
    }

    void DrawDebugStamp(Graphics g)
    {
        int w = ViewWidth();
        g.SetColor(Graphics.RED);
        g.DrawString("ver [" + VersionText() + "]", 2, 2);
        g.DrawString("DEBUG MODE", w - 2, 2, Graphics.ANCHOR_RIGHT);
        g.DrawStringBold(BuildInfo.BUILD_TIMESTAMP, w - 2, 19, Graphics.WHITE, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>The data-migration button; a tap on it is key 2, which the frame turns into the migration screen.</summary>
    void DrawMigrationButton(Graphics g)
    {
        Seb[] sebs = apdat_.resCom_?.seb;
        int seb = AppData.RESCOM_SEB_ICON_DATATRANSFER;
        if (sebs == null || seb >= sebs.Length || sebs[seb] == null)
        {
            if (!migrationButtonMissing_) Faults.MissingAsset("common animation " + seb);
            migrationButtonMissing_ = true;
            return;
        }
        int[] sp = sebs[seb].GetSprite(0, 0) ?? new int[Seb.SP_END];
        int inset = SoftKeyInset();
        // The button's touch area reaches a margin beyond its picture, and that margin must clear the soft key too.
        if (inset > 0) inset += MIGRATION_BUTTON_MARGIN;
        int x = ViewWidth() - sp[Seb.SP_W] - inset;
        int y = ViewHeight() - sp[Seb.SP_H] - MIGRATION_BUTTON_RAISE;
        apdat_.resCom_.DrawSeb(g, x, y, seb);
        TouchOption margin = TouchOption.Create().Margin(MIGRATION_BUTTON_MARGIN, MIGRATION_BUTTON_MARGIN, MIGRATION_BUTTON_MARGIN, MIGRATION_BUTTON_MARGIN);
        GameView.AddTouch(g, GameView.ID_KEYCLICK, x, y, sebs[seb], 0, Canvas.KEYID_2, margin);
    }

    void DrawRandomFriend(Graphics g)
    {
        if (!showFriendButton_ || state_ != STATE_MENU) return;
        FriendData friends = FriendData.GetInstance();
        if (friends == null || !friends.ExistRandomFriend() || OrvelService.GetInstance().GetStartCount() <= 1) return;
        int[] rect = FriendForm.DrawRandomFriend(g, ViewWidth() / 2, FriendBannerTop());
        if (rect == null) return;
        GameView.AddTouch(g, GameView.ID_DLGCMD, rect[0], rect[1], rect[2], rect[3], TOUCH_RANDOM_FRIEND, TouchOption.Create().Margin(31, 31, 18, 0));
    }

    /// <summary>The intro opens from white and clears within its first frames.</summary>
    void DrawFade(Graphics g)
    {
        if (alphaOff_ || fadeType_ == FADE_NONE) return;
        int from = fadeType_ == FADE_IN ? FULL_RATIO : 0;
        int ratio = Graph.Easing(from, FULL_RATIO - from, FADE_FRAMES, fadeFrame_, 0);
        if (ratio == 0) return;
        g.SetRenderMode(Graphics.OP_ADD, ratio, FULL_RATIO - ratio);
        g.SetColor(Graphics.WHITE);
        g.FillRect(0, 0, ViewWidth(), ViewHeight());
        g.SetRenderMode();
    }
}
