/// <summary>Which menu screens are drawn each frame, and the draw step of each screen type.</summary>
public partial class SubForm
{
    /// <summary>Frames of the black cross-fade.</summary>
    const int FADE_LENGTH = 10;

    /// <summary>
    /// Draws the form below first if this screen waits on it, then this screen unless a test hides
    /// it; forceDraw_ skips those tests. With wait_ 5, waitArg_ 1 and forceDraw_ false, the form
    /// below is drawn and this screen adds nothing.
    /// </summary>
    public void _draw(Graphics g, bool current)
    {
        // Has to come before the tests: a waiting screen returns at wait_ > 0, and the form below
        // would then vanish for the length of the wait. It also lets a forced screen paint over
        // that form.
        DrawWaitingBelow(g);
        if (!forceDraw_)
        {
            if (untilActiveHide_ || wait_ > 0) return;
            // A waitArg_ other than 0 lifts this test, which is how DrawWaitingBelow gets a
            // covered screen drawn. Menu screens pass it too, whatever lies on top of them.
            if (waitArg_ == 0 && current && !IsMenu() && !IsVisibleUnderTop()) return;
        }
        DrawScreen(g, current);
    }

    /// <summary>While this screen waits, the form below stays on show through it.</summary>
    void DrawWaitingBelow(Graphics g)
    {
        if (wait_ <= 0 || waitArg_ != 1) return;
        FormManager fm = FormManager.GetInstance();
        int index = fm.GetFormIndex(this);
        // Index 0 is the bottom of the stack with nothing beneath it, and a negative index means
        // that this form is not in the stack.
        if (index < 1) return;
        FormBase below = fm.GetForm(index - 1);
        // The id is compared before the cast, so a form of another class gives null here; that
        // null also steers the refit and waitArg_ steps below.
        SubForm belowMenu = below.GetId() == AppData.FORMID_SUB ? (SubForm)below : null;
        // Only menu screens draw fitted; any other form below draws in the view's own units.
        bool refit = belowMenu == null && view_.IsFitting();
        if (refit) view_.EndFitted(g);
        try
        {
            // Set just for this call, so that the lower screen passes the visibility test in _draw
            // although this form covers it.
            if (belowMenu != null) belowMenu.waitArg_ = 1;
            below.Draw(g);
        }
        catch (Exception)
        {
            // The waiting screen still draws; the form below only loses this frame.
        }
        finally
        {
            // In the finally block so that a failed draw cannot leave the lower screen exempt from
            // its visibility test, or this screen drawing in the wrong units.
            if (belowMenu != null) belowMenu.waitArg_ = 0;
            if (refit) view_.BeginFitted(g, GameForm.VIEW_Y);
        }
    }

    /// <summary>A non-menu screen that is not on top shows only under a chain of menu screens of another type.</summary>
    internal bool IsVisibleUnderTop()
    {
        // Answers by position in the form stack. With this screen at 2, a menu at 3 and a menu of
        // another type on top at 4, it shows; were the form at 3 not a menu, it would be hidden.
        FormManager fm = FormManager.GetInstance();
        FormBase top = fm.GetTopForm();
        if (top == null || top == this) return true;
        if (top.GetId() != AppData.FORMID_SUB) return false;
        SubForm topMenu = (SubForm)top;
        // The top form is judged here, because the loop further down stops short of it.
        if (!topMenu.IsMenu() || topMenu.type_ == type_) return false;
        int index = fm.GetFormIndex(this);
        int topIndex = fm.GetFormIndex(top);
        if (index < 0) return false;
        // Both ends are left out: this form needs no test and the top has had its own. Directly
        // under the top the loop runs zero times and the answer is true.
        for (int i = index + 1; i < topIndex; i++)
        {
            FormBase f = fm.GetForm(i);
            if (f.GetId() != AppData.FORMID_SUB || !((SubForm)f).IsMenu()) return false;
        }
        return true;
    }

    /// <summary>
    /// Types listed here are settled first; the rest fall to the table in DrawStepOf. A type
    /// entered in both places would use the case here. Draw methods that need more than the
    /// context, such as DrawBuild with its current flag, must be called from this switch.
    /// </summary>
    void DrawScreen(Graphics g, bool current)
    {
        switch (type_)
        {
            case TYPE_TALK: DrawTalk(g); break;
            case TYPE_DIALOG:
            case TYPE_SAVE:
            case TYPE_NO_MYMENU:
            // These four types share one drawing, which tells them apart by type_: for TYPE_SAVE
            // it holds the buttons back until saveState_ reaches SAVE_STATE_DONE.
            case TYPE_LOW_COST_DIALOG: DrawDialog(g); break;
            case TYPE_MAIN_MENU: DrawMainMenu(g); break;
            case TYPE_CONFIG: DrawConfig(g); break;
            case TYPE_NEWS:
            case TYPE_INFORMATION: DrawNews(g); break;
            case TYPE_SAVE_MENU: DrawMenu(g, 1, true, false); break;
            case TYPE_BUILD: DrawBuild(g, current); break;
            case TYPE_WHARH_DEST_SELECT: DrawWharfDestSelect(g, current); break;
            case TYPE_SAIL: DrawSail(g); break;
            case TYPE_OPEN_LAND_MAP: DrawOpenLandMap(g); break;
            case TYPE_CAMERA_MOVE_TO_EVENT: DrawCameraMoveToEvent(g); break;
            case TYPE_MOVE_CAMERA: DrawMoveCamera(g); break;
            case TYPE_ADD_SHIP_SIZE: DrawAddShipSize(g); break;
            case TYPE_MOVIE_STAMINA: DrawMovieStamina(g); break;
            default: DrawOtherScreen(g); break;
        }
    }

    /// <summary>The screens whose draw step is a method of their own with the context only.</summary>
    void DrawOtherScreen(Graphics g)
    {
        Action<Graphics> draw = DrawStepOf(type_);
        // A type without an entry gives null and draws nothing; the TYPE_WAIT form from MakeWait
        // ends here that way.
        draw?.Invoke(g);
    }

    /// <summary>
    /// Looks up the step without running it. Each entry becomes a delegate bound to this form, so a
    /// new screen needs an instance or static method that takes just a Graphics and returns
    /// nothing.
    /// </summary>
    Action<Graphics> DrawStepOf(int type) => type switch
    {
        TYPE_FRIEND_LIST => DrawFriendList,
        TYPE_FRIEND_PARAM_DETAIL => DrawFriendParamDetail,
        TYPE_EDIT_FORCE => DrawEditForce,
        TYPE_CITY_INFO => DrawCityInfo,
        TYPE_GET_SERVER_TIME => DrawGetServerTime,
        TYPE_DEPARTURE_EVENT => DrawDepartureEvent,
        TYPE_BAR_SELECT_NEW_CREW => DrawBarSelectNewCrew,
        TYPE_HIDE_AREA_OPEN => DrawHideAreaOpen,
        TYPE_SHIP_GET_EVENT => DrawShipGetEvent,
        TYPE_LAND_SEARCH_AREA => DrawLandSearchArea,
        TYPE_ITEM_LIST => DrawItemList,
        TYPE_MAIN_SUB_MENU => DrawMainSubMenu,
        TYPE_ROYAL_FAMILY => DrawRoyalFamily,
        TYPE_TREASURE_PRIZE => DrawTreasurePrize,
        TYPE_TREASURE_LIST => DrawTreasureList,
        TYPE_PRIZE_TERM_LIST => DrawPrizeTermList,
        TYPE_TREASURE_LV_UP_DIALOG => DrawTreasureLvUpDialog,
        TYPE_LOGIN_BONUS => DrawLoginBonus,
        TYPE_PRIZON_CREW_LIST => DrawPrizonCrewList,
        TYPE_DECIDE_NEW_FRIEND => DrawDecideNewFriend,
        TYPE_BUILD_INFO => DrawBuildInfo,
        TYPE_QUEST_CLEAR => DrawQuestClear,
        TYPE_LOSE => DrawLose,
        TYPE_VISIT_CITY_EVENT => DrawVisitCityEvent,
        TYPE_BUILD_WHARF_BLOCK => DrawBuildWharfBlock,
        TYPE_WHARF_SHOP_SELECT => DrawWharfShopSelect,
        TYPE_WHARF_BUILD_END => DrawWharfBuildEnd,
        TYPE_WHARF_BLOCK_LV_LIMIT => DrawWharfBlockLvLimit,
        TYPE_WHARF_SHOP_BAR => DrawWharfShopBar,
        TYPE_WHARF_QUEST => DrawWharfQuest,
        TYPE_WHARF_SHOP_ITEM => DrawWharfShopItem,
        TYPE_WHARF_SMITH => DrawWharfSmith,
        TYPE_OPEN_QUEST => DrawOpenQuest,
        TYPE_GET_EVENT => DrawGetEvent,
        TYPE_START_GAME => DrawStartGame,
        TYPE_CITY_SIZE_UP => DrawCitySizeUp,
        TYPE_RANK_UP => DrawRankUp,
        TYPE_OPEN_LAND_AREA => DrawOpenLandArea,
        TYPE_GOOD_BYE => DrawGoodBye,
        TYPE_SET_SKILL => DrawSetSkill,
        TYPE_JOB_CHANGE => DrawJobChange,
        TYPE_USE_DRUG_ITEM => DrawUseDrugItem,
        TYPE_DEBUG => DrawDebug,
        TYPE_INFO => DrawInfo,
        TYPE_SUGOROKU => DrawSugoroku,
        TYPE_SUGOROKU_ITEM => DrawSugorokuItem,
        TYPE_WHARF_SHOP_EGG => DrawWharfShopEgg,
        TYPE_EGG_LIST => DrawEggList,
        TYPE_LOG_PAGE => DrawLogPage,
        TYPE_EGG_HATCHIN_EVENT => DrawEggHatchingEvent,
        TYPE_TEAM_GET_EXP => DrawTeamGetExp,
        TYPE_JOB_MASTER => DrawJobMaster,
        TYPE_PIRATE_SHIP => DrawPirateShip,
        TYPE_SURVEY_CLEAR => DrawSurveyClear,
        TYPE_WHARF_SMITH_2 => DrawWharfSmith2,
        TYPE_RIRIKA_SHOP => DrawRirikaShop,
        TYPE_SELECT_CANNON => DrawSelectCannon,
        TYPE_ALL_SIGNAL => DrawAllSignal,
        TYPE_NET_BATTLE_DATA => DrawNetBattleData,
        TYPE_NET_BATTLE_ENTRANCE => DrawNetBattleEntrance,
        TYPE_NET_BATTLE_START => DrawNetBattleStart,
        TYPE_EDIT_QUEST_FORCE => DrawEditQuestForce,
        TYPE_NET_BATTLE => DrawNetBattle,
        TYPE_NET_BATTLE_RESULT => DrawNetBattleResult,
        TYPE_MEDAL_BANK => DrawMedalBank,
        TYPE_NET_RANK_UP => DrawNetRankUp,
        TYPE_AUTO_SAVE => DrawAutoSave,
        TYPE_PICTURE_BOOK => DrawPictureBook,
        TYPE_PICTURE_BOOK_DETAIL => DrawPictureBookDetail,
        TYPE_SUGOROKU_STAGE_SELECT => DrawSugorokuStageSelect,
        TYPE_CAMPAIGN => DrawCampaign,
        TYPE_CAMPAIGN_FRIEND => DrawCampaignFriend,
        TYPE_EGG_IN_ITEM_LIST => DrawEggInItemList,
        TYPE_NET_BATTLE_BONUS => DrawNetBattleBonus,
        TYPE_NET_BATTLE_GET_CREW => DrawNetBattleGetCrew,
        TYPE_CHECK_VERSION => DrawCheckVersion,
        TYPE_NET_BATTLE_RANK => DrawNetBattleRank,
        TYPE_FREE_EDIT_FORCE => DrawFreeEditForce,
        TYPE_NET_BATTLE_ITEM_LIST => DrawNetBattleItemList,
        TYPE_FINAL_EVO => DrawFinalEvo,
        TYPE_FINAL_EVO_EXE => DrawFinalEvoExe,
        TYPE_FINAL_EVO_LIST => DrawFinalEvoList,
        TYPE_GET_OLD_CREW => DrawGetOldCrew,
        TYPE_QUEST_BATTLE => DrawQuestBattle,
        TYPE_QUEST_BATTLE_LIST => DrawQuestBattleList,
        TYPE_CHEER_CMD_LVUP => DrawCheerCmdLvUp,
        TYPE_CHEER_CMD_CHANGE => DrawCheerCmdChange,
        TYPE_BATTLE_OPTION => DrawBattleOption,
        TYPE_UPDATE_INFO => DrawUpdateInfo,
        TYPE_MONSTER_LOTTERY => DrawMonsterLottery,
        TYPE_MEDAL_HISTORY_2 => DrawMedalHistory2,
        TYPE_NEW_GAME_THREAD => DrawNewGameThread,
        TYPE_MIGRATION => DrawMigration,
        TYPE_DEBUG_CAMPAIGN_LOG => DrawDebugCampaignLog,
        TYPE_MIGRATION_STATE => DrawMigrationState,
        _ => null,
    };

    public void FadeEffect(Graphics g, bool @in, int frame)
    {
        int r = @in ? Graph.Easing(0, 255, FADE_LENGTH, frame, 0) : Graph.Easing(255, 0, FADE_LENGTH, frame, 0);
        // At weight 0 the picture would stay as it is, so the fill is skipped and the render mode
        // is left alone.
        if (r == 0) return;
        // The two weights sum to 255: at r 102 the black counts 102 and the picture beneath 153,
        // and at 255 nothing of the picture remains.
        g.SetRenderMode(Graphics.OP_ADD, r, 255 - r);
        g.SetColor(0, 0, 0);
        GameView.GetInstance().FillWholeView(g);
        // Puts the mode back, or whatever is drawn next would be blended with the fade's weights.
        g.SetRenderMode();
    }
}
