/// <summary>How a menu screen lives on the form stack: set-up, the per-frame step and its dispatch, and drawing.</summary>
public partial class SubForm
{
    /// <summary>Frames in which a new screen or a new step ignores keys held over from before.</summary>
    const int KEY_SKIP_FRAMES = 2;
    /// <summary>Said after a save that failed before it wrote anything.</summary>
    const string SAVE_KEPT_TEXT = "前回のセーブは残っています。";

    /// <summary>Frames before the event screen takes a key.</summary>
    const int EVENT_KEY_FRAME = 17;

    /// <summary>Shared animations advanced once per menu frame: {pack, animation}, packs 0 common, 1 game, 2 window.</summary>
    static readonly int[][] SHARED_ANIMATIONS =
    [
        [0, AppData.RESCOM_SEB_FINGER_L], [0, AppData.RESCOM_SEB_FINGER_R], [0, AppData.RESCOM_SEB_NEW],
        [0, AppData.RESCOM_SEB_PUSHBLINK_2], [0, AppData.RESCOM_SEB_PUSH_BLINK],
        [1, AppData.RESGAME_SEB_OPERATOR], [1, AppData.RESGAME_SEB_CHARACTER], [1, AppData.RESGAME_SEB_EVENT_DAY],
        [1, AppData.RESGAME_SEB_BONUS_MONTH], [1, AppData.RESGAME_SEB_BONUS_WEEKLY], [1, AppData.RESGAME_SEB_RARE],
        [2, AppData.RESWINDOW_SEB_MENU_NEW], [2, AppData.RESWINDOW_SEB_TRADER_SHOP], [2, AppData.RESWINDOW_SEB_PRINCESS_SHOP],
    ];

    /// <summary>
    /// The two resets come before the type's initialiser, so a jingle or frame count that the
    /// initialiser sets survives. SetSoftlabel runs last and so works on the state the initialiser
    /// left behind.
    /// </summary>
    public override bool Init()
    {
        base.Init();
        // -1 means that no jingle is pending. Update plays any other value once and puts -1 back.
        jingle_ = -1;
        frame_ = 0;
        MarkCrewAboardSeen();
        RunInitialiser();
        SetSoftlabel();
        return true;
    }

    /// <summary>Marks the crew aboard so that finishing the screen can set their "new" badges.</summary>
    void MarkCrewAboardSeen()
    {
        Vector[] humans = apdat_.humans_;
        // Just the first list of humans_ is walked, so a missing array, an empty one or a null
        // first list leaves nothing to mark.
        if (humans == null || humans.Length < 1 || humans[0] == null) return;
        for (int i = 0; i < humans[0].Size(); i++)
        {
            // The type pattern also skips null elements, so gaps in the list do no harm.
            if (humans[0].ElementAt(i) is Human human) human.newDelete_ = 1;
        }
    }

    /// <summary>The initialiser of the screen type.</summary>
    void RunInitialiser()
    {
        // There is no default: a type without a case, such as TYPE_TALK or TYPE_WAIT, opens with
        // what Init and its creator have set. A new type needs a case here if it has something to
        // prepare, and a separate one in RunStep if it is to do anything per frame.
        switch (type_)
        {
            case TYPE_MAIN_MENU: InitMainMenu(); break;
            // eventType_ is read here, so it has to be set before Init runs.
            case TYPE_EVENT: SetEvent(eventType_); break;
            case TYPE_CONFIG: InitConfig(); break;
            // The save screen borrows the dialog's set-up to show that saving is in progress.
            // SaveNow later replaces text_ with the outcome.
            case TYPE_SAVE: InitDialog(LT("ゲームセーブ中"), ""); break;
            case TYPE_NEWS:
            case TYPE_INFORMATION: InitNews(); break;
            case TYPE_SAVE_MENU:
                // These three ids are the ones StepSaveMenu handles; an entry added here also
                // needs a case there, or choosing it does nothing.
                AddMenu(MENU_CONTINUE, 1);
                AddMenu(MENU_NEWGAME, 1);
                AddMenu(MENU_DELETE, 1);
                break;
            case TYPE_SUB_MENU_FRIEND:
                // StepCrewSubMenu answers these three ids, so the two lists have to be kept in
                // step.
                AddMenu(MENU_FRIEND_LIST, 1);
                AddMenu(MENU_EDIT_FORCE, 1);
                AddMenu(MENU_GOOD_BYE, 1);
                break;
            case TYPE_SHIP_GET_EVENT:
            case TYPE_AUTO_SAVE: backAlpha_ = false; break;
            case TYPE_SAIL: InitSail(); break;
            case TYPE_MOVE_CAMERA: InitMoveCamera(); break;
            case TYPE_MAIN_SUB_MENU: InitMainSubMenu(); break;
            case TYPE_TREASURE_LV_UP_DIALOG: windowAddX_ = -240; break;
            case TYPE_LOGIN_BONUS: InitLoginBonus(); break;
            case TYPE_START_GAME: InitStartGame(); break;
            case TYPE_LOW_COST_DIALOG: InitLowCostDialog(); break;
            case TYPE_INFO: InitInfo(); break;
            case TYPE_JOB_MASTER: InitJobMaster(); break;
            case TYPE_PIRATE_SHIP: InitPirateShip(); break;
            // This type and TYPE_CAMPAIGN_FRIEND reuse the event set-up with a fixed event in
            // place of eventType_, but RunStep gives each of them its own step instead of
            // StepEvent.
            case TYPE_NET_BATTLE_ENTRANCE: SetEvent(EVENT_DECK); break;
            case TYPE_PICTURE_BOOK_DETAIL: InitPictureBookDetail(); break;
            case TYPE_CAMPAIGN_FRIEND: SetEvent(EVENT_FIELD); break;
            case TYPE_QUEST_BATTLE_LIST: InitQuestBattleList(); break;
            case TYPE_NET_BATTLE_GET_CREW: InitNetBattleGetCrew(); break;
            case TYPE_CHEER_CMD_CHANGE: InitCheerCmdChange(); break;
            case TYPE_BATTLE_OPTION: InitBattleOption(); break;
            case TYPE_BUILD: InitBuild(); break;
            case TYPE_FRIEND_LIST: InitFriendList(); break;
            case TYPE_FRIEND_PARAM_DETAIL: InitFriendParamDetail(); break;
            case TYPE_EDIT_FORCE: InitEditForce(); break;
            case TYPE_EDIT_FORCE_MENU: InitEditForceMenu(); break;
            case TYPE_CITY_INFO: InitCityInfo(); break;
            case TYPE_WHARH_DEST_SELECT: InitWharfDestSelect(); break;
            case TYPE_DEPARTURE_EVENT: InitDepartureEvent(); break;
            case TYPE_BAR_SELECT_NEW_CREW: InitBarSelectNewCrew(); break;
            case TYPE_HIDE_AREA_OPEN: InitHideAreaOpen(); break;
            case TYPE_LAND_SEARCH_AREA: InitLandSearchArea(); break;
            case TYPE_ITEM_LIST: InitItemList(); break;
            case TYPE_ROYAL_FAMILY: InitRoyalFamily(); break;
            case TYPE_TREASURE_PRIZE: InitTreasurePrize(); break;
            case TYPE_TREASURE_LIST: InitTreasureList(); break;
            case TYPE_PRIZE_TERM_LIST: InitPrizeTermList(); break;
            case TYPE_PRIZON_CREW_LIST: InitPrizonCrewList(); break;
            case TYPE_DECIDE_NEW_FRIEND: InitDecideNewFriend(); break;
            case TYPE_QUEST_CLEAR: InitQuestClear(); break;
            case TYPE_LOSE: InitLose(); break;
            case TYPE_VISIT_CITY_EVENT: InitVisitCityEvent(); break;
            case TYPE_BUILD_WHARF_BLOCK: InitBuildWharfBlock(); break;
            case TYPE_WHARF_SHOP_SELECT: InitWharfShopSelect(); break;
            case TYPE_WHARF_BUILD_END: InitWharfBuildEnd(); break;
            case TYPE_WHARF_BLOCK_LV_LIMIT: InitWharfBlockLvLimit(); break;
            case TYPE_WHARF_SHOP_BAR: InitWharfShopBar(); break;
            case TYPE_WHARF_QUEST: InitWharfQuest(); break;
            case TYPE_WHARF_SHOP_ITEM: InitWharfShopItem(); break;
            case TYPE_WHARF_SMITH: InitWharfSmith(); break;
            case TYPE_OPEN_QUEST: InitOpenQuest(); break;
            case TYPE_OPEN_LAND_MAP: InitOpenLandMap(); break;
            case TYPE_GET_EVENT: InitGetEvent(); break;
            case TYPE_CITY_SIZE_UP: InitCitySizeUp(); break;
            case TYPE_OPEN_LAND_AREA: InitOpenLandArea(); break;
            case TYPE_GOOD_BYE: InitGoodBye(); break;
            case TYPE_SET_SKILL: InitSetSkill(); break;
            case TYPE_JOB_CHANGE: InitJobChange(); break;
            case TYPE_USE_DRUG_ITEM: InitUseDrugItem(); break;
            case TYPE_DEBUG: InitDebug(); break;
            case TYPE_DEBUG_CAMPAIGN_LOG: InitDebugCampaignLog(); break;
            case TYPE_SUGOROKU: InitSugoroku(); break;
            case TYPE_SUGOROKU_ITEM: InitSugorokuItem(); break;
            case TYPE_WHARF_SHOP_EGG: InitWharfShopEgg(); break;
            case TYPE_EGG_HATCHIN_EVENT: InitEggHatchingEvent(); break;
            case TYPE_TEAM_GET_EXP: InitTeamGetExp(); break;
            case TYPE_SURVEY_CLEAR: InitSurveyClear(); break;
            case TYPE_WHARF_SMITH_2: InitWharfSmith2(); break;
            case TYPE_RIRIKA_SHOP: InitRirikaShop(); break;
            case TYPE_SELECT_CANNON: InitSelectCannon(); break;
            case TYPE_ALL_SIGNAL: InitAllSignal(); break;
            case TYPE_NET_BATTLE_DATA: InitNetBattleData(); break;
            case TYPE_NET_BATTLE_START: InitNetBattleStart(); break;
            case TYPE_EDIT_QUEST_FORCE: InitEditQuestForce(); break;
            case TYPE_NET_BATTLE: InitNetBattle(); break;
            case TYPE_NET_BATTLE_RESULT: InitNetBattleResult(); break;
            case TYPE_NET_RANK_UP: InitNetRankUp(); break;
            case TYPE_PICTURE_BOOK: SetPictureBook(); break;
            case TYPE_MEDAL_HISTORY:
                mode_ = 0;
                ChangeMedalHistory(0);
                break;
            case TYPE_SUGOROKU_STAGE_SELECT: InitSugorokuStageSelect(); break;
            case TYPE_EGG_IN_ITEM_LIST: InitEggInItemList(); break;
            case TYPE_NET_BATTLE_BONUS: InitNetBattleBonus(); break;
            case TYPE_CAMERA_MOVE_TO_EVENT: InitCameraMoveToEvent(); break;
            case TYPE_FREE_EDIT_FORCE: InitFreeEditForce(); break;
            case TYPE_NET_BATTLE_ITEM_LIST: InitNetBattleItemList(); break;
            case TYPE_FINAL_EVO: InitFinalEvo(); break;
            case TYPE_FINAL_EVO_EXE: InitFinalEvoExe(); break;
            case TYPE_FINAL_EVO_LIST: InitFinalEvoList(); break;
            case TYPE_GET_OLD_CREW: InitGetOldCrew(); break;
            case TYPE_QUEST_BATTLE: InitQuestBattle(); break;
            case TYPE_CHEER_CMD_LVUP: InitCheerCmdLvUp(); break;
            case TYPE_MONSTER_LOTTERY: InitMonsterLottery(); break;
        }
    }

    public override bool Update()
    {
        update_ = NextTick(update_);
        return Update(true);
    }

    /// <summary>
    /// Runs one frame in a fixed order: waiting, counter, pending jingle, animations, camera glide,
    /// key clearing, then the screen's own step. Keys have to be cleared before the step, or it
    /// would react to a key still held from the previous screen. The result is what the step
    /// returned, or true while the form is waiting.
    /// </summary>
    public bool Update(bool flag)
    {
        update_ = NextTick(update_);
        FormManager formMan = FormManager.GetInstance();
        untilActiveHide_ = false;

        // The frame in which wait_ reaches zero goes on to the step, so a wait of n holds back n -
        // 1 frames. With wait_ = 3 the first two calls repaint and return, leaving 2 and then 1,
        // and the third drops it to 0 and runs normally; wait_ = 1 delays nothing. Counter, jingle
        // and keys are left alone while it waits.
        if (wait_ >= 1)
        {
            formMan.DrawAllForms();
            wait_--;
            if (wait_ > 0) return true;
        }

        // The sum is made as a long, so it cannot overflow. From int.MaxValue - 1 the next value
        // is int.MaxValue % int.MaxValue = 0, which keeps a counter that started at zero or above
        // from turning negative.
        loopCounter_ = (int)((loopCounter_ + 1L) % int.MaxValue);
        // This check comes before the dispatch, so a jingle requested by the screen's step is
        // heard in the next update that is not held by wait_. Clearing the field afterwards keeps
        // it from sounding again each frame.
        if (jingle_ != -1)
        {
            apdat_.PlayJingle(jingle_);
            jingle_ = -1;
        }
        // The animations are shared by the screens, so the passive panel copy, stepped with flag
        // false, must not advance them as well or they would run too fast.
        if (flag) AdvanceSharedAnimations();
        ApplyTouchCameraInertia();
        // A form with a parent leaves the key buffer alone here, so stepping it does not swallow
        // keys on account of its own type or step change.
        if (parent_ == null) ClearKeysOfNewScreen();

        // Remembered before the dispatch so that a step change made by the screen itself can be
        // noticed afterwards.
        int step = processStep_;
        bool result = DispatchStep(flag);
        // A changed step is painted at once instead of waiting for the next regular paint.
        // forceDraw_ is read but not reset here, so it goes on asking for a repaint until it is
        // cleared elsewhere.
        if (step != processStep_ || forceDraw_) formMan.DrawAllForms();
        return result;
    }

    void AdvanceSharedAnimations()
    {
        foreach (int[] anim in SHARED_ANIMATIONS)
        {
            // Pack 0 is the common one and 1 the game one; any other number falls to the window
            // pack, so a mistyped pack number in the table raises no error.
            ResourceManager pack = anim[0] switch { 0 => apdat_.resCom_, 1 => apdat_.resGame_, _ => apdat_.resWindow_ };
            // A pack that is not loaded yet (a menu opened during start-up) has nothing to advance.
            Seb[] sebs = pack?.seb;
            // An index past the end of the pack, or an empty slot in it, is passed over without an
            // error.
            if (sebs != null && anim[1] < sebs.Length) sebs[anim[1]]?.Frame();
        }
    }

    /// <summary>After a drag is released the camera glides on, slowing by a quarter each frame.</summary>
    void ApplyTouchCameraInertia() => SlipList.Glide(this);

    /// <summary>The first frames of a new screen or step drop the keys that are still held from before.</summary>
    void ClearKeysOfNewScreen()
    {
        // Type and step are compared with the values seen in the previous call. Both branches
        // assign the count instead of adding to it, so a change of type and step in the same frame
        // still skips two frames, not four.
        if (type_ != oldType_)
        {
            oldType_ = type_;
            skipKeyFrame_ = KEY_SKIP_FRAMES;
        }
        if (processStep_ != oldProcessStep_)
        {
            oldProcessStep_ = processStep_;
            skipKeyFrame_ = KEY_SKIP_FRAMES;
        }
        // The call that notices the change already counts as the first skipped frame. If a step
        // changes in frame 10, frame 11 sets the count to 2, clears the keys and leaves 1; frame
        // 12 clears them again and leaves 0; frame 13 is the first in which the new step can see a
        // key.
        if (skipKeyFrame_ >= 1)
        {
            skipKeyFrame_--;
            canvas_.ClearKeyBuffer();
        }
    }

    /// <param name="update">False when the game form steps its passive panel copy of a screen, which then does nothing.</param>
    bool DispatchStep(bool update)
    {
        try
        {
            return RunStep(update);
        }
        catch (Exception)
        {
            // processStep_ is read after the failure, so if the step had already moved it on
            // before throwing, the log shows the new value and not the one the frame began with.
            Lib.Log("err process=" + Dec(processStep_));
            // The bare throw keeps the stack trace. Unlike a failure while drawing, which
            // DrawLaidOut absorbs, this one leaves Update, and the repaint after the dispatch is
            // skipped.
            throw;
        }
    }

    /// <summary>The per-frame step of the screen type; true for types without one.</summary>
    bool RunStep(bool update)
    {
        // The result travels through DispatchStep and becomes the return value of Update. The
        // Step... methods return nothing: they report true here and close their screen by changing
        // the form stack themselves.
        switch (type_)
        {
            case TYPE_TALK: return ProTalk();
            case TYPE_DIALOG:
            case TYPE_NO_MYMENU: return ProDialog();
            case TYPE_MAIN_MENU: return ProMainMenu();
            case TYPE_EVENT: StepEvent(); return true;
            case TYPE_CONFIG: return ProConfig();
            case TYPE_SAVE: StepSave(); return true;
            case TYPE_NEWS:
            case TYPE_INFORMATION: return ProNews();
            case TYPE_WAIT: StepWait(); return true;
            case TYPE_SAVE_MENU: StepSaveMenu(); return true;
            case TYPE_SUB_MENU_FRIEND: StepCrewSubMenu(); return true;
            case TYPE_GET_SERVER_TIME: return ProGetServerTime();
            case TYPE_MAIN_SUB_MENU: return ProMainSubMenu();
            case TYPE_LOGIN_BONUS: return ProLoginBonus();
            case TYPE_START_GAME: return ProStartGame();
            case TYPE_LOW_COST_DIALOG: return ProLowCostDialog();
            case TYPE_INFO: return ProInfo();
            case TYPE_LOG_PAGE: return ProLogPage();
            case TYPE_INSTALL_BONUS: return ProInstallBonus();
            case TYPE_MEDAL_BANK: return ProMedalBank();
            case TYPE_AUTO_SAVE: return ProAutoSave();
            case TYPE_WEB: return ProWeb();
            case TYPE_CHECK_VERSION: return ProCheckVersion();
            case TYPE_UPDATE_INFO: return ProUpdateInfo();
            case TYPE_MEDAL_HISTORY_2: return ProMedalHistory2();
            case TYPE_NEW_GAME_THREAD: return ProNewGameThread();
            case TYPE_GET_TAP_JOY: return ProGetTapJoy();
            case TYPE_MIGRATION: return ProMigration();
            case TYPE_MOVIE_STAMINA: return ProMovieStamina();
            case TYPE_MIGRATION_STATE: return ProMigrationState();
            case TYPE_BUILD: return ProBuild();
            case TYPE_FRIEND_LIST: return ProFriendList();
            case TYPE_FRIEND_PARAM_DETAIL: return ProFriendParamDetail();
            case TYPE_EDIT_FORCE: return ProEditForce();
            case TYPE_EDIT_FORCE_MENU: return ProEditForceMenu();
            case TYPE_CITY_INFO: return ProCityInfo();
            // This step alone is handed the flag; the others are called in the same way whether
            // the form is the current screen or the passive panel copy.
            case TYPE_WHARH_DEST_SELECT: return ProWharfDestSelect(update);
            case TYPE_DEPARTURE_EVENT: return ProDepartureEvent();
            case TYPE_BAR_SELECT_NEW_CREW: return ProBarSelectNewCrew();
            case TYPE_HIDE_AREA_OPEN: return ProHideAreaOpen();
            case TYPE_SHIP_GET_EVENT: return ProShipGetEvent();
            case TYPE_LAND_SEARCH_AREA: return ProLandSearchArea();
            case TYPE_SAIL: return ProSail();
            case TYPE_ITEM_LIST: return ProItemList();
            case TYPE_ROYAL_FAMILY: return ProRoyalFamily();
            case TYPE_TREASURE_PRIZE: return ProTreasurePrize();
            case TYPE_TREASURE_LIST: return ProTreasureList();
            case TYPE_PRIZE_TERM_LIST: return ProPrizeTermList();
            case TYPE_TREASURE_LV_UP_DIALOG: return ProTreasureLvUpDialog();
            case TYPE_PRIZON_CREW_LIST: return ProPrizonCrewList();
            case TYPE_DECIDE_NEW_FRIEND: return ProDecideNewFriend();
            case TYPE_BUILD_INFO: return ProBuildInfo();
            case TYPE_QUEST_CLEAR: return ProQuestClear();
            case TYPE_LOSE: return ProLose();
            case TYPE_ADD_SHIP_SIZE: return ProAddShipSize();
            case TYPE_VISIT_CITY_EVENT: return ProVisitCityEvent();
            case TYPE_BUILD_WHARF_BLOCK: return ProBuildWharfBlock();
            case TYPE_WHARF_SHOP_SELECT: return ProWharfShopSelect();
            case TYPE_WHARF_BUILD_END: return ProWharfBuildEnd();
            case TYPE_WHARF_BLOCK_LV_LIMIT: return ProWharfBlockLvLimit();
            case TYPE_WHARF_SHOP_BAR: return ProWharfShopBar();
            case TYPE_WHARF_QUEST: return ProWharfQuest();
            case TYPE_WHARF_SHOP_ITEM: return ProWharfShopItem();
            case TYPE_WHARF_SMITH: return ProWharfSmith();
            case TYPE_OPEN_QUEST: return ProOpenQuest();
            case TYPE_OPEN_LAND_MAP: return ProOpenLandMap();
            case TYPE_GET_EVENT: return ProGetEvent();
            case TYPE_CITY_SIZE_UP: return ProCitySizeUp();
            case TYPE_RANK_UP: return ProRankUp();
            case TYPE_OPEN_LAND_AREA: return ProOpenLandArea();
            case TYPE_GOOD_BYE: return ProGoodBye();
            case TYPE_SET_SKILL: return ProSetSkill();
            case TYPE_JOB_CHANGE: return ProJobChange();
            case TYPE_USE_DRUG_ITEM: return ProUseDrugItem();
            case TYPE_DEBUG: return ProDebug();
            case TYPE_MOVE_CAMERA: return ProMoveCamera();
            case TYPE_SUGOROKU: return ProSugoroku();
            case TYPE_SUGOROKU_ITEM: return ProSugorokuItem();
            case TYPE_WHARF_SHOP_EGG: return ProWharfShopEgg();
            case TYPE_EGG_LIST: return ProEggList();
            case TYPE_EGG_HATCHIN_EVENT: return ProEggHatchingEvent();
            case TYPE_TEAM_GET_EXP: return ProTeamGetExp();
            case TYPE_JOB_MASTER: return ProJobMaster();
            case TYPE_PIRATE_SHIP: return ProPirateShip();
            case TYPE_SURVEY_CLEAR: return ProSurveyClear();
            case TYPE_WHARF_SMITH_2: return ProWharfSmith2();
            case TYPE_RIRIKA_SHOP: return ProRirikaShop();
            case TYPE_SELECT_CANNON: return ProSelectCannon();
            case TYPE_ALL_SIGNAL: return ProAllSignal();
            case TYPE_NET_BATTLE_DATA: return ProNetBattleData();
            case TYPE_NET_BATTLE_ENTRANCE: return ProNetBattleEntrance();
            case TYPE_NET_BATTLE_START: return ProNetBattleStart();
            case TYPE_EDIT_QUEST_FORCE: return ProEditQuestForce();
            case TYPE_NET_BATTLE: return ProNetBattle();
            case TYPE_NET_BATTLE_RESULT: return ProNetBattleResult();
            case TYPE_NET_RANK_UP: return ProNetRankUp();
            case TYPE_PICTURE_BOOK: return ProPictureBook();
            case TYPE_PICTURE_BOOK_DETAIL: return ProPictureBookDetail();
            case TYPE_SUGOROKU_STAGE_SELECT: return ProSugorokuStageSelect();
            case TYPE_CAMPAIGN: return ProCampaign();
            case TYPE_CAMPAIGN_FRIEND: return ProCampaignFriend();
            case TYPE_EGG_IN_ITEM_LIST: return ProEggInItemList();
            case TYPE_NET_BATTLE_BONUS: return ProNetBattleBonus();
            case TYPE_NET_BATTLE_GET_CREW: return ProNetBattleGetCrew();
            case TYPE_CAMERA_MOVE_TO_EVENT: return ProCameraMoveToEvent();
            case TYPE_NET_BATTLE_RANK: return ProNetBattleRank();
            case TYPE_FREE_EDIT_FORCE: return ProFreeEditForce();
            case TYPE_NET_BATTLE_ITEM_LIST: return ProNetBattleItemList();
            case TYPE_FINAL_EVO: return ProFinalEvo();
            case TYPE_FINAL_EVO_EXE: return ProFinalEvoExe();
            case TYPE_FINAL_EVO_LIST: return ProFinalEvoList();
            case TYPE_GET_OLD_CREW: return ProGetOldCrew();
            case TYPE_QUEST_BATTLE: return ProQuestBattle();
            case TYPE_QUEST_BATTLE_LIST: return ProQuestBattleList();
            case TYPE_CHEER_CMD_LVUP: return ProCheerCmdLvUp();
            case TYPE_CHEER_CMD_CHANGE: return ProCheerCmdChange();
            case TYPE_BATTLE_OPTION: return ProBattleOption();
            case TYPE_MONSTER_LOTTERY: return ProMonsterLottery();
            case TYPE_DEBUG_CAMPAIGN_LOG: return ProDebugCampaignLog();
            default: return true;
        }
    }

    /// <summary>The event picture waits 17 frames, counted here, and then closes on the decide key.</summary>
    void StepEvent()
    {
        // In a debug build set-up, holding this key lifts the counter to its limit, so the test
        // below passes and the screen closes in the same frame without the decide key.
        bool debugHold = Config.DEBUG_CMD && canvas_.CheckKeyState(Canvas.KEY_6);
        if (debugHold) frame_ = EVENT_KEY_FRAME;
        // Counting from 0, the first 17 calls each add one and return, and the 18th is the first
        // to look at the decide key. A key pressed earlier is ignored, not stored.
        if (frame_ < EVENT_KEY_FRAME)
        {
            // Nothing else advances this timer, and without it the screen could never close.
            frame_++;
            return;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || debugHold) Pop();
    }

    /// <summary>The save screen draws its message once, saves in the next frame, then waits for the button.</summary>
    /// <summary>A message, the menu bar (whose own quit saves the game), or the save screen once it has saved: the game
    /// closed under it loses nothing half made.</summary>
    internal bool HoldsNothingHalfMade => type_ is TYPE_DIALOG or TYPE_MAIN_MENU || (type_ == TYPE_SAVE && saveState_ == SAVE_STATE_DONE);

    /// <summary>
    /// Saving runs inside one call and holds up the frame until it is done, so the work is spread
    /// over states: one call that lets the message appear, one that saves, and then calls that wait
    /// for the player.
    /// </summary>
    void StepSave()
    {
        switch (saveState_)
        {
            case 0:
                // Nothing but the state changes in this frame. Saving right here would block
                // before the message had been painted.
                saveState_ = 1;
                break;
            case 1:
                SaveNow();
                // SaveNow catches a failed save itself, so this state follows failure as well as
                // success, and the player can read text_ and leave the screen in both cases.
                saveState_ = 2;
                break;
            case 2:
                if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU) || canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) Pop();
                break;
        }
    }

    /// <summary>
    /// Reports the outcome through text_ instead of an exception or a return value, so the caller
    /// goes on in the same way whatever happened.
    /// </summary>
    void SaveNow()
    {
        try
        {
            AppData.Gc();
            apdat_.SaveGame(false, true);
            // In this mode a second save follows, and it is reached after the ordinary one has
            // returned without throwing. If the second one throws, the screen reports a failure
            // although SaveGame itself had finished.
            if (mode_ == -99)
            {
                AppData.Gc();
                apdat_.SaveNextGame();
            }
            // Reached when no save call threw, so success is not announced for a half-finished
            // pair.
            text_ = LT("ゲームセーブ完了");
        }
        catch (Exception e)
        {
            Faults.Report(e);
            // saveErrLine_ is read after the exception and serves twice: as the number shown to
            // the player, and to decide whether the message may say that the previous save is
            // kept.
            text_ = SaveFailedText(apdat_.saveErrLine_, e);
        }
    }

    /// <summary>What a failed save says: where it stopped and why, and that the save before it stays only when the save
    /// stopped before it wrote any of its records; once the game records are written, the next start may take up the save
    /// that failed, so nothing is promised of the one before.</summary>
    internal static string SaveFailedText(int phase, Exception e)
    {
        // The fixed parts go through LT separately because the number between them varies. Phase
        // 12, for instance, puts 12 between the brackets, followed by a space and the reason taken
        // from the exception.
        string text = LT("セーブに失敗しました【") + Dec(phase) + LT("】") + " " + SaveFailure.Reason(e);
        return AppData.SaveStoppedBeforeItsRecords(phase) ? text + " " + LT(SAVE_KEPT_TEXT) : text;
    }

    /// <summary>
    /// value1_ holds the frames left and has to be set before the screen is stepped. It is lowered
    /// before the test, so 3 closes the screen on the third call, while 1, 0 or a negative value
    /// closes it on the first.
    /// </summary>
    void StepWait()
    {
        value1_--;
        if (value1_ <= 0) Pop();
    }

    /// <summary>
    /// The choice is left in result_ for whoever opened the menu: 0 to continue, 1 for a new game,
    /// 2 to delete. The last two are noted first and then confirmed in a dialog, whose answer is
    /// picked up here in a later call; this method itself neither overwrites nor deletes a save.
    /// </summary>
    void StepSaveMenu()
    {
        if (dialog_ != null)
        {
            // 0 is the "yes" answer, and it closes the menu with result_ as it was set before the
            // question. The value is read as soon as dialog_ is set, so this relies on the menu
            // not being stepped until the dialog has been answered.
            if (dialog_.result_ == 0)
            {
                Pop();
                return;
            }
            // A refusal forgets the dialog, so the old answer is not read again, and the menu
            // takes input again within the same call.
            dialog_ = null;
        }

        int[] chosen = FrameMenu(-1);
        // Null means that no entry was chosen in this frame; otherwise the first element is the
        // menu id.
        if (chosen == null) return;
        switch (chosen[0])
        {
            case MENU_NEWGAME:
                result_ = 1;
                AskOverwrite("今のセーブデータに\n上書きされます");
                break;
            case MENU_DELETE:
                result_ = 2;
                AskOverwrite("今のセーブデータは\n消えてしまいます");
                break;
            case MENU_CONTINUE:
                // Continuing destroys nothing, so it closes the menu without asking.
                result_ = 0;
                Pop();
                break;
        }
    }

    /// <summary>
    /// Keeps the dialog in dialog_ before pushing it, because StepSaveMenu finds the answer through
    /// that field. The text is passed through LT here, so callers hand over the plain Japanese
    /// string.
    /// </summary>
    void AskOverwrite(string text)
    {
        dialog_ = MakeDialog(LT(text), BUTTONSTR_HAI_IIE, 1);
        Push(dialog_);
    }

    void StepCrewSubMenu()
    {
        int[] chosen = FrameMenu(-1);
        if (chosen == null) return;
        switch (chosen[0])
        {
            case MENU_FRIEND_LIST: Push(CreateFriendList()); break;
            case MENU_EDIT_FORCE: Push(new SubForm(TYPE_EDIT_FORCE)); break;
            case MENU_GOOD_BYE: Push(CreateFriendGoodBye()); break;
        }
        // An idle frame has already returned above, so the menu forms stay until an entry has been
        // chosen and its screen pushed.
        apdat_.RemoveAllMenuForms();
    }

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        Draw(g, true);
    }

    /// <summary>
    /// Sets up the scaling around the actual drawing, which DrawLaidOut does.
    /// </summary>
    public void Draw(Graphics g, bool current)
    {
        base.Draw(g);
        // KeepsTheViewsUnits is asked first, so for those screens fitting is not even begun.
        // Otherwise fitted records whether the view really started a fit, since EndFitted must be
        // called for a begun fit and not without one.
        bool fitted = !KeepsTheViewsUnits() && BeginFittedBelowTopBar(g);
        try
        {
            DrawLaidOut(g, current);
        }
        finally
        {
            // Being in the finally block, this ends the fit even if an exception escapes the
            // drawing; otherwise later forms would be painted with this one's scaling.
            if (fitted) view_.EndFitted(g);
        }
    }

    /// <summary>The screens that keep the view's own units: those that draw on the game's world, cell by cell under its
    /// camera, the battles, whose scene is a picture rendered as wide as the view, and the survey's closing scene, which
    /// covers the whole view, bar and all.</summary>
    bool KeepsTheViewsUnits() =>
        type_ is TYPE_HIDE_AREA_OPEN or TYPE_OPEN_LAND_AREA or TYPE_NET_BATTLE or TYPE_QUEST_BATTLE or TYPE_SURVEY_CLEAR;

    /// <summary>The screen, laid out for the view it is given: below the game form's top bar, its windows are centred on
    /// the room under the bar, which a fitted view already is.</summary>
    void DrawLaidOut(Graphics g, bool current)
    {
        // These shared layout values are written again on each paint, before _draw reads the
        // screen out, so a form does not lay itself out by the sizes that another form or an
        // earlier view size left. They are taken after Draw has begun any fit.
        WINDOW_OFFSET_Y = BarDrop();
        MyConfig.SCREEN_WIDTH = view_.GetGameWidth();
        MyConfig.SCREEN_HEIGHT = view_.GetGameHeight();
        // Moves the origin to the form's own position, so the screen's drawing code can use
        // coordinates relative to the form.
        g.SetOrigin(x_, y_);
        try
        {
            _draw(g, current);
        }
        catch (Exception e)
        {
            // One broken screen must not stop the paint of the others.
            if (Config.DEBUG) Log.Info(e);
            Faults.Report(e);
        }
        // The catch above does not rethrow, so this clean-up also follows a failed paint, and the
        // next form inherits neither the origin nor a clip area left set midway.
        g.SetOrigin(0, 0);
        g.ClearClip();
    }

    /// <summary>
    /// Sets a flag and paints nothing itself. The repaint comes at the end of Update, in the same
    /// frame if the screen's step made the call.
    /// </summary>
    public void ForceDraw() => forceDraw_ = true;

    /// <summary>
    /// Passes the stored setCameraTmp_ as the third argument, so the result depends on what that
    /// field holds at the time of the call.
    /// </summary>
    public void SetCamera(float x, float y) => SetCamera(x, y, setCameraTmp_);
}
