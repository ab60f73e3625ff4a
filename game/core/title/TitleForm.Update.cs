/// <summary>The title's frame: the intro, the pound key, and the keys of the menu and the save-slot box.</summary>
public partial class TitleForm
{
    /// <summary>Held longer than this many frames, the pound key shows the star.</summary>
    const int POUND_STAR_FRAMES = 40;
    /// <summary>A pound press of fewer frames than this, just released, is the developer reset.</summary>
    const int POUND_TAP_FRAMES = 20;
    /// <summary>The intro ends once its frame counter reaches this.</summary>
    const int INTRO_LAST_FRAME = FADE_MAX_FRAME + 1;

    const int PROCESS_INTRO = 0;
    const int PROCESS_INTERACTIVE = 1;

    const int DIALOG_QUIT = 0;
    const int DIALOG_SITE = 1;
    /// <summary>A dialog's result for its first button, "はい".</summary>
    const int ANSWER_YES = 0;
    /// <summary>The confirmation dialogs start on their second button.</summary>
    const int SELECT_SECOND_BUTTON = 1;
    const int APPLI_TYPE_WARNS_CLOSE = 0;

    /// <summary>One frame of the title.</summary>
    /// <returns>False on the frame on which the intro runs out, true otherwise.</returns>
    public override bool Update()
    {
        base.Update();
        if (MigrationState() == MIGRATION_HANDED_OVER) SetSoftLabel(AppData.SOFT_SITE, AppData.SOFT_CANCEL);
        AdvanceFocusArrow();
        seaFrame_++;
        if (processStep_ != PROCESS_INTERACTIVE) return UpdateIntro();
        UpdateLayout();
        PlayBGM();
        if (FollowUpNewGameSetUp()) return true;
        int lastPound = UpdatePoundKey();
        if (state_ == STATE_SAVESLOT) UpdateSaveSlot();
        else UpdateMenu(lastPound);
        return true;
    }

    /// <summary>The save-slot box's focus arrow of the common pack moves on one frame.</summary>
    void AdvanceFocusArrow()
    {
        Seb[] sebs = apdat_.resCom_?.seb;
        if (sebs != null && sebs.Length > AppData.RESCOM_SEB_FINGER_L) sebs[AppData.RESCOM_SEB_FINGER_L]?.Frame();
    }

    bool UpdateIntro()
    {
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            EndIntro();
            return true;
        }
        if (fadeType_ == FADE_NONE) return true;
        UpdateLayout();
        if (fadeFrame_ >= INTRO_LAST_FRAME)
        {
            EndIntro();
            return false;
        }
        fadeFrame_++;
        return true;
    }

    void EndIntro()
    {
        fadeFrame_ = 0;
        fadeType_ = FADE_NONE;
        processStep_ = PROCESS_INTERACTIVE;
        if (!offlineWordDue_) return;
        offlineWordDue_ = false;
        OrvelPlugin.ShowToast(BootForm.OfflineWord(), BootForm.TOAST_LONG);
    }

    /// <summary>A confirmed set-up screen hands its choices to the new-game thread screen, once.</summary>
    bool FollowUpNewGameSetUp()
    {
        if (newGameDialog_ == null || newGameDialog_.result_ < 1) return false;
        newGameDialog_.result_ = -1;
        Push(SubForm.CreateNewGameThread(selectSave_, newGameDialog_));
        newGameDialog_ = null;
        return true;
    }

    /// <summary>Counts the frames the pound key is held.</summary>
    /// <returns>The count as it was before this frame.</returns>
    int UpdatePoundKey()
    {
        int last = POUND_PRESS_CNT;
        if (canvas_.CheckKeyState(Canvas.KEY_POUND))
        {
            POUND_PRESS_CNT++;
            if (POUND_PRESS_CNT > POUND_STAR_FRAMES) STAR = true;
        }
        else
        {
            POUND_PRESS_CNT = 0;
        }
        return last;
    }

    void UpdateSaveSlot()
    {
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            dialog_ = null;
            // While the data is handed over, a new game must not start over it.
            if (answer == ANSWER_YES && !IsMigrating())
            {
                StartConfirmedNewGame();
                return;
            }
        }
        if (!IsMigrating()) MoveFocus(ref saveSlotFocus_, saveSlotMenu_.Length);
        if (!IsMigrating() && canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) SelectSaveSlot();
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) ChangeState(STATE_MENU);
    }

    void StartConfirmedNewGame()
    {
        int entry = saveSlotMenu_[saveSlotFocus_];
        if (entry == SAVE_SLOT_TAKE) NewGame(true);
        else if (entry == SAVE_SLOT_NEW_GAME) NewGame(false);
    }

    void SelectSaveSlot()
    {
        int entry = saveSlotMenu_[saveSlotFocus_];
        if (entry == SAVE_SLOT_TAKE || entry == SAVE_SLOT_NEW_GAME)
        {
            dialog_ = SubForm.MakeDialog(LT("今のセーブデータは\n消えてしまいます"), SubForm.BUTTONSTR_HAI_IIE, SELECT_SECOND_BUTTON);
            Push(dialog_);
        }
        else if (IsEnableSaveData())
        {
            ContinueGame();
        }
        else
        {
            NewGame(false);
        }
    }

    void UpdateMenu(int lastPound)
    {
        bool migrating = IsMigrating();
        if (!migrating && IsDeveloperReset(lastPound))
        {
            DeveloperReset();
            return;
        }
        if (!migrating) MoveFocus(ref selMenu_, MENU_END);
        AnswerMenuDialog();
        if (!migrating && canvas_.CheckKeyPulse(Canvas.KEY_2))
        {
            Push(new SubForm(SubForm.TYPE_MIGRATION));
            return;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_SYURYOU)) PushMenuDialog(LT("ゲームを終了します"), SELECT_SECOND_BUTTON, DIALOG_QUIT);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_SITE)) PushMenuDialog(SiteDialogText(), -1, DIALOG_SITE);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_CANCEL)) Push(SubForm.CreateMigrationState(MIGRATION_CANCEL));
        else if (!migrating && canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) SelectMenu();
    }

    /// <summary>Moves a focus up or down, round the ends.</summary>
    void MoveFocus(ref int focus, int count)
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus = (focus + count - 1) % count;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus = (focus + 1) % count;
    }

    /// <summary>The answer of the quit or portal dialog: yes ends the game or opens the portal site.</summary>
    void AnswerMenuDialog()
    {
        if (dialog_ == null) return;
        SubForm answered = dialog_;
        dialog_ = null;
        if (answered.result_ != ANSWER_YES) return;
        if (answered.value1_ == DIALOG_QUIT) formMan_.RemoveAllForms();
        else if (answered.value1_ == DIALOG_SITE) Lib.OpenPage(this, Config.URL_SITE);
    }

    static string SiteDialogText()
    {
        string site = LT("オルベルサイトへ接続します");
        return Config.APPLI_TYPE == APPLI_TYPE_WARNS_CLOSE ? LT("ゲームを終了して\n") + site : site;
    }

    void PushMenuDialog(string text, int defaultSelect, int tag)
    {
        string buttons = LT("はい\tいいえ");
        SubForm dialog = defaultSelect < 0 ? SubForm.MakeDialog(text, buttons) : SubForm.MakeDialog(text, buttons, defaultSelect);
        dialog.value1_ = tag;
        dialog_ = dialog;
        Push(dialog);
    }

    void SelectMenu()
    {
        switch (selMenu_)
        {
            case MENU_RANKING:
                Push(new RankForm());
                break;
            case MENU_FRIEND:
                Push(FriendData.GetInstance().GetCurrentForm());
                formMan_.DrawAllForms();
                break;
            case MENU_START:
                OpenSaveSlots();
                break;
        }
    }

    void OpenSaveSlots()
    {
        saveSlotFocus_ = 0;
        if (!IsEnableSaveData()) saveSlotMenu_ = [SAVE_SLOT_START];
        else if (!apdat_.IsTakeData()) saveSlotMenu_ = [SAVE_SLOT_START, SAVE_SLOT_NEW_GAME];
        else saveSlotMenu_ = [SAVE_SLOT_START, SAVE_SLOT_TAKE, SAVE_SLOT_NEW_GAME];
        ChangeState(STATE_SAVESLOT);
    }

    bool IsDeveloperReset(int lastPound) =>
        Config.DEBUG_CMD_DEV && !Config.PTW && lastPound >= 1 && lastPound < POUND_TAP_FRAMES && POUND_PRESS_CNT == 0;

    /// <summary>Forgets the downloaded resources and starts again from the boot form, which fetches them anew.</summary>
    void DeveloperReset()
    {
        try
        {
            int[] ints = apdat_.sysSave_.ints;
            ints[AppData.SYSSAVEI_FLAG] = BitUtil.Off(ints[AppData.SYSSAVEI_FLAG], AppData.SYSSAVE_FLAG_RES_DOWNLOADED);
            ints[AppData.SYSSAVEI_DLCNT] = 0;
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_RESOURCE);
            store.RemoveAllRecord();
            apdat_.SaveSystem();
            store.CloseRecordStore();
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info(e);
            Faults.Report(e);
        }
        formMan_.ChangeCurrentForm(apdat_.frmBoot_, false);
    }
}
