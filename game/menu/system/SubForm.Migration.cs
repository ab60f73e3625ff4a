using Dialog = orvel.lumo.ui.Dialog;

/// <summary>Moving the saves to another device through the server: the migration menu and the pending-state check.</summary>
public partial class SubForm
{
    const int MIGRATION_SEND = 0;
    const int MIGRATION_RECEIVE = 1;
    const int MIGRATION_CODE_MAX = 12;
    /// <summary>State of a migration this device issued a code for and that is not yet done.</summary>
    const int MIGRATION_PENDING = 0;
    /// <summary>The received arrays: the system save, the game save and the package name.</summary>
    const int RECEIVED_SYSTEM_SAVE = 0;
    const int RECEIVED_GAME_SAVE = 1;
    /// <summary>The title music and its jingle, stopped before the game restarts on the received saves.</summary>
    const int SOUND_TITLE_BGM = 3;
    const int SOUND_TITLE_JINGLE = 4;
    /// <summary>The system save marks an empty first slot with this date.</summary>
    const int NO_SAVE_DATE = -1;
    const int MIGRATION_FONT_SIZE = 10;
    const int MIGRATION_WINDOW_H = 246;
    /// <summary>How far the window's title plate stands above its top.</summary>
    const int MIGRATION_PLATE_ABOVE = 8;
    /// <summary>The platform type of the iOS build, whose explanation names the other platforms otherwise.</summary>
    const int APPLI_TYPE_IOS = 3;

    public static SubForm CreateMigrationState(int state) => new SubForm(TYPE_MIGRATION_STATE) { mode_ = state };

    public bool ProMigration()
    {
        if (processStep_ == MIGRATION_STEP_THREAD)
        {
            ProMigrationThread();
            return true;
        }
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            dialog_ = null;
            if (answer == 0)
            {
                processStep_ = MIGRATION_STEP_THREAD;
                ThreadStart(MIGRATION_THREAD_START, null);
                return true;
            }
        }
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = select_ == 0 ? 1 : 0;
        if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
            return true;
        }
        if (!Keys.CheckKeyPulse(Canvas.KEY_SELECT)) return true;
        if (select_ == MIGRATION_SEND)
        {
            dialog_ = MakeDialog(LT("ゲームデータの移行を始めます"), BUTTONSTR_HAI_IIE);
            Push(dialog_);
        }
        else
        {
            new panel.MainPanel(LT("ﾃﾞｰﾀｺｰﾄﾞを入力して下さい"), "", MIGRATION_CODE_MAX).Show(Canvas.GetInstance(), OnMigrationCodeEntered);
        }
        return true;
    }

    void OnMigrationCodeEntered(string code)
    {
        if (code == null) return;
        processStep_ = MIGRATION_STEP_THREAD;
        ThreadStart(MIGRATION_THREAD_READ, code);
    }

    void ProMigrationThread()
    {
        if (threadState_ == THSTATE_RUN) return;
        if (threadState_ == THSTATE_FAILURE)
        {
            FailMigration();
            return;
        }
        if (thMode_ == MIGRATION_THREAD_START) StoreIssuedCode((string)thResult_);
        else if (thMode_ == MIGRATION_THREAD_READ) ReplaceSaves(thResult_ as byte[][]);
    }

    void FailMigration()
    {
        Pop();
        Push(MakeDialog(LT("通信に失敗しました")));
    }

    void StoreIssuedCode(string code)
    {
        AppData ad = AppData.GetInstance();
        ad.sysSave_.ints[AppData.SYSSAVEI_MIGRATION_STATE] = MIGRATION_PENDING;
        ad.sysSave_.strs[AppData.SYSSAVES_MIGRATION_CODE] = code;
        ad.SaveSystem();
        Pop();
    }

    /// <summary>Writes the received saves over this device's and restarts the game from the boot on them; saves that do not
    /// read are refused before anything is written.</summary>
    void ReplaceSaves(byte[][] received)
    {
        if (received == null || received.Length <= RECEIVED_GAME_SAVE || !ReceivedSavesRead(received[RECEIVED_SYSTEM_SAVE], received[RECEIVED_GAME_SAVE]))
        {
            FailMigration();
            return;
        }
        AppData ad = AppData.GetInstance();
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE, received[RECEIVED_SYSTEM_SAVE]);
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, received[RECEIVED_GAME_SAVE]);
        ad.LoadSystem(null);
        Dialog done = new Dialog(0, LT("完了"));
        done.SetText(LT("データの移行が完了しました。\nアプリを再起動します"));
        done.Show();
        StopSound(ad, SOUND_TITLE_BGM);
        StopSound(ad, SOUND_TITLE_JINGLE);
        OrvelService.GetInstance().Reboot();
        ad.PlayBgm(-1);
        ad.frmBoot_.migrationReboot_ = true;
        FormManager.GetInstance().ChangeCurrentForm(ad.frmBoot_, false);
    }

    static void StopSound(AppData ad, int index)
    {
        SoundBase[] sounds = ad.resSound_?.sound;
        if (sounds != null && index < sounds.Length) sounds[index]?.Stop();
    }

    /// <summary>Whether both received records read as saves, the system save as the start reads its record, values
    /// included; an empty game save fits only a system save without a game.</summary>
    internal static bool ReceivedSavesRead(byte[] systemSave, byte[] gameSave)
    {
        if (!AppData.SystemSaveReads(systemSave)) return false;
        try
        {
            var system = new Property(AppData.defSysSaveP, AppData.defSysSaveI, AppData.defSysSaveL, AppData.defSysSaveS, AppData.defSysSaveB);
            system.Load(systemSave);
            if (gameSave is not { Length: > 0 }) return system.ints[AppData.SYSSAVEI_SAVE1_DATE] == NO_SAVE_DATE;
            AppData.NewGameSaveTree().Load(gameSave);
            return true;
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            return false;
        }
    }

    public void DrawMigration(Graphics g)
    {
        if (processStep_ == MIGRATION_STEP_THREAD)
        {
            DrawConnect(g, LT("通信中"), loopCounter_);
            return;
        }
        DrawDropped(g, MigrationDrop(), DrawMigrationWindow);
    }

    static int MigrationDrop() => ShortViewDrop(MIGRATION_PLATE_ABOVE, MigrationWindowHeight(), 0, 0);

    /// <summary>The window's height: its own, or in a view too short for it and its title plate (a landscape window is
    /// 240 points high) as much as the view leaves, which the explanation still fits.</summary>
    public static int MigrationWindowHeight() => Math.Min(MIGRATION_WINDOW_H, AppData.ViewHeight() - MIGRATION_PLATE_ABOVE);

    void DrawMigrationWindow(Graphics g)
    {
        int[] wnd = DrawWindow(g, 218, MigrationWindowHeight(), LT("◆ ゲームデータの移行方法 ◆"), 8, 8, 8, 0, WNDFLAG_BOX, 0, -1);
        int l = wnd[WNDRET_BOX_LEFT];
        int t = wnd[WNDRET_BOX_TOP];
        int r = wnd[WNDRET_BOX_RIGHT];
        int b = wnd[WNDRET_BOX_BOTTOM];
        int w = wnd[WNDRET_BOX_WIDTH];
        DrawMigrationEntry(g, MIGRATION_SEND, "ゲームデータを送る", l, r, w, b - 34);
        DrawMigrationEntry(g, MIGRATION_RECEIVE, "ゲームデータを受け取る", l, r, w, b - 13);
        g.PushFont(MIGRATION_FONT_SIZE);
        try
        {
            TextLayout.Draw(g, MigrationExplanation(), l + 5, t + 5, w - 10, b - t - 55, AppData.COLOR_FONT_BLACK, 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        finally
        {
            g.PopFont();
        }
    }

    void DrawMigrationEntry(Graphics g, int entry, string label, int l, int r, int w, int h)
    {
        AppData ad = AppData.GetInstance();
        g.SetColor(AppData.COLOR_RULED_LINE);
        g.DrawLine(l + 3, h - 10, r - 3, h - 10, 1);
        if (entry == MIGRATION_SEND)
        {
            g.SetColor(178, 192, 132);
            g.DrawLine(l + 1, h - 11, r - 1, h - 11, 1);
        }
        bool selected = entry == select_;
        if (selected)
        {
            g.SetColor(AppData.COLOR_SELECT_BG);
            g.FillRect(l + 4, h - 9, w - 9, 18);
        }
        ad.resCom_.DrawSeb(g, l + 5, h - 8, AppData.RESCOM_SEB_MIGRATION, entry);
        g.SetColor(selected ? AppData.COLOR_SELECT_TEXT : AppData.COLOR_FONT_BLACK);
        g.DrawString(LT(label), l + 47, h - 6);
        GameView.AddTouch(g, GameView.ID_DLGSEL, l, h - 10, w, 20, GameView.VALUE_SELECT | entry);
        if (selected) ad.resCom_.DrawSeb(g, l, h, AppData.RESCOM_SEB_FINGER_R);
    }

    static string MigrationExplanation()
    {
        string text = LT("<co=60,100,200>◆ ゲームデータの移行方法 ◆</co>\n\n")
            + LT("① 現在プレイしている端末で\n「ゲームデータを送る」を選び、\n表示されるデータコードをメモします。\n\n")
            + LT("② 移行先の端末でアプリを起動し\n「ゲームデータを受け取る」を選び、\nパスワードを入力してダウンロードします。\n\n")
            + "<co=255,64,0>"
            + LT("データコードの有効期限は1週間です\n移行元の端末ではプレイ出来なくなります\n")
            + LT("<0>から<1>、ver2.00系からver1.00系\n異なる言語版アプリへのデータ移行は出来ません")
            + "</co>";
        // The page names no platform: a game stays on the kind of system it was played on.
        string platforms = LT("この機種") + "\t" + LT("異なるプラットフォーム");
        return StringUtil.Replace(text, platforms);
    }

    public bool ProMigrationState()
    {
        if (processStep_ == 0)
        {
            processStep_ = 1;
            ThreadStart(mode_, AppData.GetInstance().sysSave_.strs[AppData.SYSSAVES_MIGRATION_CODE]);
            return true;
        }
        if (threadState_ == THSTATE_RUN) return true;
        Pop();
        if (threadState_ == THSTATE_FAILURE)
        {
            Push(MakeDialog(LT("通信に失敗しました")));
            return true;
        }
        if (mode_ == MIGRATION_THREAD_CANCEL || mode_ == MIGRATION_THREAD_STATE) StoreMigrationState(((JInteger)thResult_).IntValue());
        return true;
    }

    static void StoreMigrationState(int state)
    {
        AppData ad = AppData.GetInstance();
        int[] ints = ad.sysSave_.ints;
        if (ints[AppData.SYSSAVEI_MIGRATION_STATE] == state) return;
        ints[AppData.SYSSAVEI_MIGRATION_STATE] = state;
        ad.SaveSystem();
    }

    public void DrawMigrationState(Graphics g) => DrawConnect(g, LT("通信中"), loopCounter_);
}
