using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>Every screen that "./dev screens" draws, one line each, in the order of their stages. A screen of the menu
/// form names the methods it needs: while one of them is unwritten it is listed as not built yet and not drawn.</summary>
/// <remarks>To add a screen, add its line here: a name, and a set-up that brings it up over the stage's resting state.
/// A menu-form screen without a set-up is opened as a bare screen of its type.</remarks>
internal static class ScreenTable
{
    // Steps of the dice board, its cards and the fortune, named before the table that uses them.
    static readonly string[] Board = ["InitSugoroku", "ProSugoroku", "DrawSugoroku"];
    static readonly string[] Cards = ["InitSugorokuItem", "ProSugorokuItem", "DrawSugorokuItem"];
    static readonly string[] Fortune = ["InitMonsterLottery", "ProMonsterLottery", "DrawMonsterLottery"];

    static readonly string[] HallSteps = ["InitRoyalFamily", "ProRoyalFamily", "DrawRoyalFamily"];

    static readonly string[] TreasureListSteps = ["InitTreasureList", "ProTreasureList", "DrawTreasureList"];

    // The steps of screens that several entries draw; defined before the table, which reads them as it is made.
    static readonly string[] Build = ["InitBuild", "ProBuild", "DrawBuild"];
    static readonly string[] BuildInfo = ["ProBuildInfo", "DrawBuildInfo"];
    static readonly string[] ShopItem = ["InitWharfShopItem", "ProWharfShopItem", "DrawWharfShopItem", "GetFriendList"];
    static readonly string[] Smithy = ["InitWharfSmith", "ProWharfSmith", "DrawWharfSmith"];
    static readonly string[] Smith2 = ["InitWharfSmith2", "ProWharfSmith2", "DrawWharfSmith2"];
    // The steps of the screens that the table draws more than once; set before the table that reads them.
    static readonly string[] CityInfo = ["InitCityInfo", "ProCityInfo", "DrawCityInfo"];
    static readonly string[] BuildBlock = ["InitBuildWharfBlock", "ProBuildWharfBlock", "DrawBuildWharfBlock"];
    static readonly string[] PortNotice = ["InitWharfBuildEnd", "ProWharfBuildEnd", "DrawWharfBuildEnd"];
    static readonly string[] Ririka = ["InitRirikaShop", "ProRirikaShop", "DrawRirikaShop"];
    static readonly string[] NetBattleSteps = ["InitNetBattle", "ProNetBattle", "DrawNetBattle"];
    public static readonly ScreenEntry[] Entries =
    [
        // The title and what opens over it.
        Title("title", _ => { }),
        Title("title-save-slot", s => s.Press(Key.Return)),
        Title("title-quit-question", s => s.Press(Key.X)),
        .. FriendScreens.TitleEntries,
        .. OverlayScreens.Entries,
        Menu(SubForm.TYPE_MIGRATION, "data-transfer", ["ProMigration", "DrawMigration"], ScreenStage.Title),
        Title("support", _ => Push(new SpForm())),
        Title("support-after-error", SupportAndCampaignScreens.SupportAfterError),
        Title("support-sending", SupportAndCampaignScreens.SupportSending),
        // The code's entry box stands over the list, which stands still under it.
        Title("support-code-entry", SupportAndCampaignScreens.SupportCodeEntry) with { Window = true, EachSize = true },
        Title("ranking", _ => Push(new RankForm())),
        Title("ranking-periods", s => s.Open(new RankForm(), 2, Key.DownArrow, Key.Return)),
        Title("ranking-list", SupportAndCampaignScreens.RankingList),
        Title("ranking-mine", SupportAndCampaignScreens.RankingMine),
        Title("ranking-empty", SupportAndCampaignScreens.RankingEmpty),
        Menu(SubForm.TYPE_START_GAME, "set-up", ["InitStartGame", "ProStartGame", "DrawStartGame"], ScreenStage.Title,
            _ => Push(Screen(SubForm.TYPE_START_GAME))),
        // A crew's name as long as the entry takes, which shrinks to the room beside its label.
        Menu(SubForm.TYPE_START_GAME, "set-up-long-name", ["InitStartGame", "ProStartGame", "DrawStartGame"], ScreenStage.Title, s =>
        {
            SubForm form = Screen(SubForm.TYPE_START_GAME);
            Push(form);
            s.Step(3);
            form.textAry_[0] = "Saltwind Scallywags";
        }),
        Menu(SubForm.TYPE_START_GAME, "set-up-job", ["InitStartGame", "ProStartGame", "DrawStartGame"], ScreenStage.Title,
            s => { Push(Screen(SubForm.TYPE_START_GAME)); s.Step(3); s.Press(Key.UpArrow); s.Press(Key.UpArrow); }),
        Menu(SubForm.TYPE_START_GAME, "set-up-carry-over-modes", ["InitStartGame", "ProStartGame", "DrawStartGame"], ScreenStage.Title,
            s => { Push(Screen(SubForm.TYPE_START_GAME, f => f.takeData_ = true)); s.Step(3); s.Press(Key.UpArrow); s.Press(Key.Return); }),

        // The game form of a new game.
        Prepared("game-port", ScreenStage.NewGame, _ => { }),
        Prepared("game-port-boat", ScreenStage.NewGame, _ => PreparedGame.RowOnHarbourWater()),
        Prepared("game-port-banner", ScreenStage.NewGame, _ => Game.MapChanged()) with { Frames = 12 },
        // The view scrolled so that the King's Hall stands at its top right: its board stands clear of the point counters.
        Prepared("game-port-top-right", ScreenStage.NewGame, _ => PortScreens.KingsHallAtTheViewsTopRight()) with { EachSize = true },
        // The view sitting high, the King's Hall's board just above its top: the board and its count stand clear of the top bar.
        Prepared("game-port-high", ScreenStage.NewGame, _ => PortScreens.KingsHallAboveTheView(false)) with { EachSize = true },
        // The view sitting over the docked ship, right of and below both signed blocks: their boards stand apart.
        Prepared("game-port-boards-pushed-together", ScreenStage.NewGame, _ => PortScreens.BoardsAboveTheViewsLeft()) with { EachSize = true },
        Menu(SubForm.TYPE_TALK, "opening-talk", ["ProTalk", "DrawTalk"], ScreenStage.NewGame,
            _ => Push(SubForm.MakeTalkForm(0, Talk.TALK_DEFAULT, 0))),
        // The first mate's hint of the quests, and the three rulers greeting the crew, each with their own picture
        // and name: talks 12, 120 and 121.
        Menu(SubForm.TYPE_TALK, "quests-talk", ["ProTalk", "DrawTalk"], ScreenStage.NewGame,
            _ => Push(SubForm.MakeTalkForm(1, Talk.TALK_DEFAULT, 0))),
        Menu(SubForm.TYPE_TALK, "king-talk", ["ProTalk", "DrawTalk"], ScreenStage.NewGame,
            _ => Push(SubForm.MakeTalkForm(12, Talk.TALK_DEFAULT, 0))),
        Menu(SubForm.TYPE_TALK, "queen-isolde-talk", ["ProTalk", "DrawTalk"], ScreenStage.NewGame,
            _ => Push(SubForm.MakeTalkForm(120, Talk.TALK_DEFAULT, 0))),
        Menu(SubForm.TYPE_TALK, "king-ondrel-talk", ["ProTalk", "DrawTalk"], ScreenStage.NewGame,
            _ => Push(SubForm.MakeTalkForm(121, Talk.TALK_DEFAULT, 0))),
        // The first ship comes alongside the port of a new game, which has none yet.
        Menu(SubForm.TYPE_SHIP_GET_EVENT, "ship-get-event", ["ProShipGetEvent", "DrawShipGetEvent"], ScreenStage.NewGame),

        // The game form of the prepared game, in its states.
        Prepared("game-deck", ScreenStage.Prepared, _ => Storey(Player.STOREY_DECK_MAP)),
        // The crew called back to their posts by the whistle, whose indicator counts down at the view's lower left.
        Prepared("game-deck-whistle", ScreenStage.Prepared, _ =>
        {
            Storey(Player.STOREY_DECK_MAP);
            App.player_.whistleTime_ = 155;
        }),
        Prepared("game-upper-storey", ScreenStage.Prepared, _ => Storey(Player.STOREY_IN_UP_MAP)),
        Prepared("game-lower-storey", ScreenStage.Prepared, _ => Storey(Player.STOREY_IN_DOWN_MAP)),
        // A notice come in over a storey, as an arrival's is.
        Prepared("game-storey-notice", ScreenStage.Prepared, _ =>
        {
            Storey(Player.STOREY_IN_DOWN_MAP);
            App.AddPopup(MyFormBase.LT("<0>に到着です。", App.cityList_[0].name_), -1, 30);
        }) with { Frames = 30 },
        // A bunk picked in the ship, with its resident's card and the knowledge it teaches on the bar below, while the
        // whistle's indicator counts down above the bar.
        Prepared("game-bunk-resident", ScreenStage.Prepared, _ =>
        {
            App.player_.whistleTime_ = 155;
            PreparedGame.PickResidentBed();
        }) with { Frames = 8 },
        // A crew figure at the view's left edge has just used a shop: the shop's experience plate stands whole over it.
        Prepared("game-port-shop-experience", ScreenStage.Prepared, PortScreens.ShopExperienceAtTheViewsSide) with { Frames = 3, EachSize = true },
        // A crew figure at the view's right edge says it needs a bed: its balloon stands whole inside the view.
        Prepared("game-port-balloon-at-the-side", ScreenStage.Prepared, PortScreens.CrewBalloonAtTheViewsSide) with { Frames = 3, EachSize = true },
        Prepared("game-sea-map", ScreenStage.Prepared, _ => Storey(Player.STOREY_LAND_MAP)),
        // The cursor on a survey area not yet cleared: the strip names the area and its foes' level.
        Prepared("game-sea-map-survey-area", ScreenStage.Prepared, _ => PortScreens.PickSurveyOnTheSeaMap()) with { Frames = 8 },
        Prepared("game-map-select", ScreenStage.Prepared, _ => State(GameForm.STATE_MAP_SELECT)),
        Prepared("game-build", ScreenStage.Prepared, _ => { Storey(Player.STOREY_IN_UP_MAP); Game.BuildMode(PreparedGame.BuildableFacility()); }),
        // The facility's note, as choosing its card brings it in, over the round keys of the view's lower corners.
        Prepared("game-build-notice", ScreenStage.Prepared, _ =>
        {
            Storey(Player.STOREY_IN_UP_MAP);
            Game.BuildMode(PreparedGame.BuildableFacility());
            App.AddPopup(App.shipInChipModel_[PreparedGame.BuildableFacility()].explain_);
        }) with { Frames = 20 },
        Prepared("game-build-road", ScreenStage.Prepared, _ => { Storey(Player.STOREY_IN_UP_MAP); Game.BuildMode(PreparedGame.RoadFacility()); }),
        Prepared("game-destruct", ScreenStage.Prepared, _ => { Storey(Player.STOREY_IN_UP_MAP); Game.DestructMode(0); }),
        // The tick on bare boards, which cannot be removed, says so.
        Prepared("game-destruct-bare-floor", ScreenStage.Prepared, PortScreens.RemoveBareFloor),
        Prepared("game-replace", ScreenStage.Prepared, _ => { Storey(Player.STOREY_IN_UP_MAP); Game.ReplaceMode(0); }),
        Prepared("game-area-destruct", ScreenStage.Prepared, _ => { Storey(Player.STOREY_IN_UP_MAP); Game.AreaDestruct(0); }),
        Prepared("game-log-page", ScreenStage.Prepared, _ => State(GameForm.STATE_LOG_PAGE)),
        Prepared("game-log-page-entries", ScreenStage.Prepared, s => { PreparedGame.FillAnalysisLog(); State(GameForm.STATE_LOG_PAGE); s.Step(2); s.Press(Key.DownArrow); }),

        // The screens of the menu form, by type. The event and wait screens draw nothing of their own, and nothing in the
        // game opens the save menu (12), the crew's sub menu (18) or a team member's menu (19), which draws nothing of its
        // own either, so none of them has a picture.
        Menu(SubForm.TYPE_DIALOG, "dialog", ["ProDialog"], setUp: _ => Push(SubForm.MakeDialog(MyFormBase.LT("今のセーブデータは\n消えてしまいます"), SubForm.BUTTONSTR_HAI_IIE, 1))),
        Menu(SubForm.TYPE_MAIN_MENU, "main-menu", ["InitMainMenu", "ProMainMenu", "DrawMainMenu"]),
        // Opened over a picked bunk, whose bar the world's picture under the menu still holds.
        Menu(SubForm.TYPE_MAIN_MENU, "main-menu-over-bunk-bar", ["InitMainMenu", "ProMainMenu", "DrawMainMenu"],
            setUp: s => { PreparedGame.PickResidentBed(); s.Step(8); Push(Screen(SubForm.TYPE_MAIN_MENU)); }),
        // Opened over the sea map with a survey area picked, whose name the map's info strip wrote at the tabs' height.
        Menu(SubForm.TYPE_MAIN_MENU, "main-menu-over-sea-strip", ["InitMainMenu", "ProMainMenu", "DrawMainMenu"],
            setUp: s => { PortScreens.PickSurveyOnTheSeaMap(); s.Step(8); Push(Screen(SubForm.TYPE_MAIN_MENU)); }),
        // The bar's pages are sub menus of the main menu: crew first, then items and the system page to the right.
        Menu(SubForm.TYPE_MAIN_SUB_MENU, "main-menu-items", ["InitMainMenu", "ProMainMenu", "InitMainSubMenu", "ProMainSubMenu", "DrawMainSubMenu"],
            setUp: s => s.Open(Screen(SubForm.TYPE_MAIN_MENU), 10, Key.RightArrow)),
        Menu(SubForm.TYPE_MAIN_SUB_MENU, "main-menu-system", ["InitMainMenu", "ProMainMenu", "InitMainSubMenu", "ProMainSubMenu", "DrawMainSubMenu"],
            setUp: s => { s.Open(Screen(SubForm.TYPE_MAIN_MENU), 10, Key.RightArrow); s.Step(15); s.Press(Key.RightArrow); }),
        Menu(SubForm.TYPE_CONFIG, "settings", ["InitConfig", "ProConfig", "DrawConfig"]),
        Menu(SubForm.TYPE_CONFIG, "settings-watch-mode", ["InitConfig", "ProConfig", "DrawConfig"], setUp: s => { Push(Screen(SubForm.TYPE_CONFIG)); s.Step(3); s.Press(Key.DownArrow); }),
        Menu(SubForm.TYPE_SAVE, "save", ["StepSave"]),
        Menu(SubForm.TYPE_NEWS, "news", ["InitNews", "ProNews", "DrawNews"], setUp: s => s.Open(SubForm.MakeNews(0, ""), 36, Key.Return)),
        Menu(SubForm.TYPE_NO_MYMENU, "no-menu-dialog", ["ProDialog"], setUp: _ => Push(SubForm.MakeNoMymenu(MyFormBase.LT("通信に失敗しました")))),
        Menu(SubForm.TYPE_GET_SERVER_TIME, "server-time", ["ProGetServerTime", "DrawGetServerTime"], frames: 1),
        Menu(SubForm.TYPE_INFORMATION, "information", ["InitNews", "ProNews", "DrawNews"],
            setUp: s => s.Open(SubForm.CreateInformation(PreparedGame.InformationLines()), 36, Key.Return)),
        // The arrival banners, waiting for a tap before the window opens.
        Menu(SubForm.TYPE_NEWS, "news-arrival", ["InitNews", "ProNews", "DrawNews"], setUp: s => s.Open(SubForm.MakeNews(0, ""), 36)),
        Menu(SubForm.TYPE_INFORMATION, "information-arrival", ["InitNews", "ProNews", "DrawNews"],
            setUp: s => s.Open(SubForm.CreateInformation(PreparedGame.InformationLines()), 36)),
        Menu(SubForm.TYPE_LOGIN_BONUS, "login-bonus", ["InitLoginBonus", "ProLoginBonus", "DrawLoginBonus"]),
        Menu(SubForm.TYPE_LOW_COST_DIALOG, "medal-shortage", ["InitLowCostDialog", "ProLowCostDialog"], setUp: _ => Push(Player.CreateLowMedalDialog())),
        Menu(SubForm.TYPE_INFO, "ship-information", ["InitInfo", "ProInfo", "DrawInfo"]),
        Menu(SubForm.TYPE_MEDAL_BANK, "medal-bank", ["ProMedalBank", "DrawMedalBank"]),
        Menu(SubForm.TYPE_MEDAL_BANK, "medal-bank-withdraw", ["ProMedalBank", "DrawMedalBank"], setUp: _ => { ScreenDesk.Player.medalBank_ = 30; Push(Screen(SubForm.TYPE_MEDAL_BANK)); }),
        Menu(SubForm.TYPE_AUTO_SAVE, "auto-save", ["ProAutoSave", "DrawAutoSave"], frames: 2),
        Menu(SubForm.TYPE_CHECK_VERSION, "version-check", ["ProCheckVersion", "DrawCheckVersion"], frames: 1,
            setUp: _ => Push(SubForm.CreateCheckVersion(SubForm.MakeDialog(MyFormBase.LT("通信に失敗しました"))))),
        Menu(SubForm.TYPE_UPDATE_INFO, "update-notes", ["ProUpdateInfo", "DrawUpdateInfo"]),
        Menu(SubForm.TYPE_MEDAL_HISTORY_2, "medal-history", ["ProMedalHistory2", "DrawMedalHistory2"]),
        Prepared("medal-shop", ScreenStage.Prepared, DiceAndShopScreens.Shop),
        Prepared("medal-shop-confirm", ScreenStage.Prepared, DiceAndShopScreens.ShopConfirmation),
        Prepared("medal-shop-carry-over", ScreenStage.Prepared, DiceAndShopScreens.CarryOver),
        Prepared("medal-shop-goods", ScreenStage.Prepared, DiceAndShopScreens.GoodsNotice),
        Prepared("manual", ScreenStage.Prepared, DiceAndShopScreens.Manual),
        Prepared("manual-about", ScreenStage.Prepared, DiceAndShopScreens.AboutPage),
        Prepared("manual-medals", ScreenStage.Prepared, DiceAndShopScreens.MedalsPage),
        Prepared("install-bonus-wait", ScreenStage.Prepared, DiceAndShopScreens.InstallWait),
        Menu(SubForm.TYPE_MEDAL_HISTORY_2, "medal-history-days", ["ProMedalHistory2", "DrawMedalHistory2"],
            setUp: s => { PreparedGame.FillMedalLog(); Push(Screen(SubForm.TYPE_MEDAL_HISTORY_2)); s.Step(3); s.Press(Key.DownArrow); }),
        Menu(SubForm.TYPE_MIGRATION_STATE, "data-transfer-state", ["ProMigrationState", "DrawMigrationState"], frames: 1,
            setUp: _ => Push(SubForm.CreateMigrationState(3))),

        // Screens still to be built; each is drawn once its methods are written, given a set-up where a bare screen is not enough.
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-team", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(0, 0), 5)),
        // During a survey the teams' members fight on deck, and each one's picture carries the mark that says so.
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-fighting", CrewList, setUp: s =>
        {
            SubForm list = CrewScreenSetUps.List(0, 0);
            App.player_.surveyCourse_ = new SurveyCourse(0);
            s.Open(list, 5);
        }),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-aboard", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(1, 0), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-monsters", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(2, 0), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-parameters", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(1, 1), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-knowledge", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(1, 2), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-bedroom-and-work", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(1, 3), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-special-skill", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(1, 4), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-commands", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(1, 0), 5, Key.Return)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-team-commands", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(0, 0), 5, Key.Return)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-monster-commands", CrewList, setUp: s => s.Open(CrewScreenSetUps.List(2, 0), 5, Key.Return)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-roles", CrewList, setUp: s => CrewScreenSetUps.OpenAtStep(s, CrewScreenSetUps.List(1, 3), 3)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-pick-member", CrewList, setUp: s => s.Open(SubForm.CreateFriendListSelect(0), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-free-team-monsters", CrewList, setUp: s => s.Open(CrewScreenSetUps.MonsterList(), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-free-team-monster-commands", CrewList,
            setUp: s => s.Open(CrewScreenSetUps.MonsterList(), 5, Key.Return)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-item-target", CrewList,
            setUp: s => s.Open(SubForm.CreateUseItemFriendList(CrewScreenSetUps.FirstPerson(), CrewScreenSetUps.Item(ItemData.TYPE_DRUG, ItemData.DRUG_KNOW_UP)), 5)),
        Menu(SubForm.TYPE_FRIEND_LIST, "crew-list-farewell", CrewList,
            setUp: s => CrewScreenSetUps.OpenAtStep(s, Screen(SubForm.TYPE_FRIEND_LIST, f => f.mode_ = SubForm.FRIEND_LIST_MODE_GOODBYE), 2)),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail", CrewDetail,
            setUp: _ => Push(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_PARAM, CrewScreenSetUps.People(), 0))),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-knowledge", CrewDetail,
            setUp: s => s.Open(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_PARAM, CrewScreenSetUps.People(), 0), 5, Key.DownArrow)),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-equipment-sheet", CrewDetail,
            setUp: s => CrewScreenSetUps.OpenAtStep(s, SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_PARAM, CrewScreenSetUps.People(), 1), 1)),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-monster", CrewDetail,
            setUp: _ => Push(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_PARAM, CrewScreenSetUps.Monsters(), 0))),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-equip", CrewDetail,
            setUp: _ => Push(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP, CrewScreenSetUps.People(), 0))),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-equip-shield", CrewDetail,
            setUp: _ => Push(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP, CrewScreenSetUps.ShieldBearer(), 0))),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-equip-weapons", CrewDetail,
            setUp: s => s.Open(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP, CrewScreenSetUps.People(), 0), 5, Key.Return)),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-equip-hats", CrewDetail,
            setUp: s => s.Open(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP, CrewScreenSetUps.People(), 0), 5, Key.DownArrow, Key.DownArrow, Key.Return)),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-new-member", CrewDetail,
            setUp: _ => Push(SubForm.CreateFriendParamNewCrew(CrewScreenSetUps.People()))),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-followed", CrewDetail, setUp: _ => Push(SubForm.CreateFriendParamPursuit(CrewScreenSetUps.FirstPerson()))),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-followed-commands", CrewDetail,
            setUp: s => s.Open(SubForm.CreateFriendParamPursuit(CrewScreenSetUps.FirstPerson()), 5, Key.Return)),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-followed-roles", CrewDetail,
            setUp: s => CrewScreenSetUps.OpenAtStep(s, SubForm.CreateFriendParamPursuit(CrewScreenSetUps.FirstPerson()), 2)),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-item-count", CrewDetail, setUp: _ => Push(CrewScreenSetUps.UseItemDetail())),
        Menu(SubForm.TYPE_FRIEND_PARAM_DETAIL, "crew-detail-item-gains", CrewDetail, frames: 60,
            setUp: s => s.Open(CrewScreenSetUps.UseItemDetail(), 5, Key.Return, Key.Return)),
        Menu(SubForm.TYPE_EDIT_FORCE, "edit-force", CrewScreens.TeamSteps, setUp: s => CrewScreens.Teams(s, Screen(SubForm.TYPE_EDIT_FORCE))),
        // The captain alone, as after the first hire: the hand at the captain points from the open slot beside it.
        Menu(SubForm.TYPE_EDIT_FORCE, "edit-force-captain-alone", CrewScreens.TeamSteps,
            setUp: s => CrewScreens.TeamOf(s, Screen(SubForm.TYPE_EDIT_FORCE), 1)),
        Menu(SubForm.TYPE_EDIT_FORCE, "edit-force-member-menu", CrewScreens.TeamSteps,
            setUp: s => CrewScreens.Teams(s, Screen(SubForm.TYPE_EDIT_FORCE), Key.Return)),
        Menu(SubForm.TYPE_EDIT_FORCE, "edit-force-quest-teams", CrewScreens.TeamSteps,
            setUp: s => CrewScreens.Teams(s, SubForm.CreateSelectSearchTeam())),
        Menu(SubForm.TYPE_EDIT_FORCE, "edit-force-survey", CrewScreens.TeamSteps, setUp: s => CrewScreens.Teams(s, SubForm.CreateSurveyStart(true))),
        // Opened aboard over a picked bunk, whose bar the world's picture under the screen still holds at the start key.
        Menu(SubForm.TYPE_EDIT_FORCE, "edit-force-survey-over-bunk-bar", CrewScreens.TeamSteps,
            setUp: s => { PreparedGame.PickResidentBed(); s.Step(8); CrewScreens.Teams(s, SubForm.CreateSurveyStart(true)); }),
        Menu(SubForm.TYPE_BUILD, "build", Build, setUp: _ => { Storey(Player.STOREY_IN_UP_MAP); Push(Screen(SubForm.TYPE_BUILD)); }),
        // Opened from the menu bar's build page over the sea map, by a tap on the page: the ship's storey comes in under it.
        Menu(SubForm.TYPE_BUILD, "build-from-sea-map", Build, setUp: s => { Storey(Player.STOREY_LAND_MAP); s.Step(4); s.Open(Screen(SubForm.TYPE_MAIN_MENU), 10, Key.LeftArrow); s.Step(10); s.Driver.Tap(240, 330); s.Step(6); }),
        Menu(SubForm.TYPE_BUILD, "build-second-tab", Build, setUp: s => { Storey(Player.STOREY_IN_UP_MAP); s.Open(Screen(SubForm.TYPE_BUILD), 10, Key.RightArrow, Key.RightArrow); }),
        Menu(SubForm.TYPE_BUILD, "build-point-exchange", Build, setUp: _ => Push(SubForm.CreateOrvelShop(PreparedGame.PointExchange()))),
        Menu(SubForm.TYPE_BUILD, "build-point-exchange-buy", Build, setUp: s => { s.Open(SubForm.CreateOrvelShop(PreparedGame.PointExchange()), 10, Key.Return); }),
        Menu(SubForm.TYPE_BUILD, "build-point-exchange-amount", Build,
            setUp: s => { s.Open(SubForm.CreateOrvelShop(PreparedGame.PointExchange()), 10, Key.Return, Key.Return); }),
        Menu(SubForm.TYPE_BUILD, "build-point-exchange-sell", Build,
            setUp: s => s.Open(SubForm.CreateOrvelShop(PreparedGame.PointExchange()), 10, Key.DownArrow, Key.Return)),
        Menu(SubForm.TYPE_BUILD, "build-favourites", Build, setUp: _ => Push(SubForm.CreateShipInAffinity(PreparedGame.FirstCrewMember()))),
        // A favourite not found yet stands black, and reads as not found under the cursor.
        Menu(SubForm.TYPE_BUILD, "build-favourites-not-found", Build,
            setUp: s => s.Open(SubForm.CreateShipInAffinity(PreparedGame.FirstCrewMember()), 10, Key.RightArrow)),
        Menu(SubForm.TYPE_CITY_INFO, "city-info", CityInfo, setUp: _ => Push(SubForm.CreateCityInfo(null!))),
        Menu(SubForm.TYPE_CITY_INFO, "city-info-destinations", CityInfo, setUp: s => s.Open(SubForm.CreateCityInfo(null!), 5, Key.DownArrow)),
        Menu(SubForm.TYPE_CITY_INFO, "city-info-sail", CityInfo, setUp: s => s.Open(SubForm.CreateCityInfo(PortScreens.OpenIsland()), 5, Key.Return)),
        Menu(SubForm.TYPE_WHARH_DEST_SELECT, "wharf-dest-select", ["InitWharfDestSelect", "ProWharfDestSelect", "DrawWharfDestSelect"]),
        Menu(SubForm.TYPE_BAR_SELECT_NEW_CREW, "tavern-recruit", CrewScreens.TavernSteps, setUp: s => CrewScreens.Tavern(s)),
        Menu(SubForm.TYPE_BAR_SELECT_NEW_CREW, "tavern-recruit-confirm", CrewScreens.TavernSteps, setUp: s => CrewScreens.Tavern(s, Key.Return)),
        // The hall hands out the prizes that wait for it on its first opening, so the prize pictures come first.
        Menu(SubForm.TYPE_ROYAL_FAMILY, "royal-family-prize-list", HallSteps, setUp: VoyageScreens.HallPrizeList, frames: 60),
        Menu(SubForm.TYPE_ROYAL_FAMILY, "royal-family-prizes", HallSteps, setUp: VoyageScreens.HallPrizes, frames: 45),
        Menu(SubForm.TYPE_ROYAL_FAMILY, "royal-family", HallSteps, setUp: desk => VoyageScreens.HallMenu(desk)),
        Menu(SubForm.TYPE_ROYAL_FAMILY, "royal-family-score", HallSteps, setUp: VoyageScreens.HallScore),
        Menu(SubForm.TYPE_ROYAL_FAMILY, "royal-family-chart", HallSteps, setUp: VoyageScreens.HallChart),
        Menu(SubForm.TYPE_TREASURE_PRIZE, "treasure-prize", ["InitTreasurePrize", "ProTreasurePrize", "DrawTreasurePrize"], setUp: VoyageScreens.TreasurePrize),
        Menu(SubForm.TYPE_TREASURE_LIST, "treasure-list", TreasureListSteps, setUp: VoyageScreens.TreasureList),
        Menu(SubForm.TYPE_TREASURE_LIST, "treasure-list-payment", TreasureListSteps, setUp: VoyageScreens.TreasurePayment, frames: 10),
        Menu(SubForm.TYPE_TREASURE_LIST, "treasure-list-effects", TreasureListSteps, setUp: VoyageScreens.TreasureEffects, frames: 10),
        Menu(SubForm.TYPE_PRIZE_TERM_LIST, "prize-term-list", ["InitPrizeTermList", "ProPrizeTermList", "DrawPrizeTermList"],
            setUp: _ => Push(SubForm.CreateShowPrizeTermList())),
        // Newly opened goals, after their rows have flown in.
        Menu(SubForm.TYPE_PRIZE_TERM_LIST, "prize-term-list-new", ["InitPrizeTermList", "ProPrizeTermList", "DrawPrizeTermList"],
            setUp: _ => Push(SubForm.CreatePrizeTermList(SubForm.PRIZE_TERM_LIST_MODE_FIND, VoyageScreens.FirstPrizes(5))), frames: 120),
        Menu(SubForm.TYPE_TREASURE_LV_UP_DIALOG, "treasure-lv-up-dialog", ["ProTreasureLvUpDialog", "DrawTreasureLvUpDialog"], setUp: VoyageScreens.TreasureLevelUp),
        Menu(SubForm.TYPE_ITEM_LIST, "item-list-equipment", ItemList, setUp: _ => Push(SubForm.CreateItemList(SubForm.ITEM_LIST_TAB_EQUIP))),
        Menu(SubForm.TYPE_ITEM_LIST, "item-list-items", ItemList, setUp: _ => Push(SubForm.CreateItemList(SubForm.ITEM_LIST_TAB_ITEM))),
        Menu(SubForm.TYPE_ITEM_LIST, "item-list-power-ups", ItemList, setUp: _ => Push(SubForm.CreateItemList(SubForm.ITEM_LIST_TAB_POWER_UP))),
        Menu(SubForm.TYPE_ITEM_LIST, "item-list-one-member", ItemList, setUp: _ => Push(SubForm.CreateDirectUseItem(CrewScreenSetUps.FirstPerson()))),
        Menu(SubForm.TYPE_ITEM_LIST, "item-list-team", ItemList, setUp: _ => Push(SubForm.CreateTeamUseItem(CrewScreenSetUps.Team()))),
        Menu(SubForm.TYPE_ITEM_LIST, "item-list-job-change", ItemList,
            setUp: _ => Push(SubForm.CreateDirectUseJobChangeItem(CrewScreenSetUps.FirstPerson(), SubForm.ITEM_LIST_TAB_ITEM))),
        Menu(SubForm.TYPE_PRIZON_CREW_LIST, "prisoners", CrewScreens.PrisonSteps, setUp: s => CrewScreens.PrisonList(s)),
        Menu(SubForm.TYPE_PRIZON_CREW_LIST, "prisoners-jobs", CrewScreens.PrisonSteps, setUp: s => CrewScreens.PrisonList(s, Key.A, Key.A)),
        Menu(SubForm.TYPE_PRIZON_CREW_LIST, "prisoner-menu", CrewScreens.PrisonSteps, setUp: s => CrewScreens.PrisonList(s, Key.DownArrow, Key.Return)),
        Menu(SubForm.TYPE_PRIZON_CREW_LIST, "prisoners-quest-catch", CrewScreens.PrisonSteps, setUp: s => CrewScreens.QuestCatch(s)),
        Menu(SubForm.TYPE_PRIZON_CREW_LIST, "prisoner-release", CrewScreens.PrisonSteps, setUp: s => CrewScreens.QuestCatch(s, Key.DownArrow, Key.Return)),
        Menu(SubForm.TYPE_DECIDE_NEW_FRIEND, "new-crewmate", CrewScreens.NewFriendSteps, setUp: CrewScreens.NewMember),
        Menu(SubForm.TYPE_DECIDE_NEW_FRIEND, "notice-star-up", CrewScreens.NewFriendSteps, setUp: CrewScreens.Notice),
        Menu(SubForm.TYPE_BUILD_INFO, "build-info", BuildInfo, setUp: _ => Push(SubForm.CreateBuildInfo(PreparedGame.ResidentBed()))),
        Menu(SubForm.TYPE_BUILD_INFO, "build-info-preview", BuildInfo,
            setUp: _ => Push(SubForm.CreateBuildInfo(new ShipInBuild(PreparedGame.BuildableFacility())))),
        // A storeroom yields nothing when used and has no area bonus: both rows say so.
        Menu(SubForm.TYPE_BUILD_INFO, "build-info-storeroom", BuildInfo,
            setUp: _ => Push(SubForm.CreateBuildInfo(new ShipInBuild(PreparedGame.StoreroomFacility())))),
        Menu(SubForm.TYPE_BUILD_INFO, "build-info-work-kinds", [.. BuildInfo, "DrawSubCommandCheckBox"],
            setUp: s => s.Open(SubForm.CreateBuildInfo(PreparedGame.ResidentBed()), 10, Key.A)),
        Menu(SubForm.TYPE_DEPARTURE_EVENT, "departure-event", ["InitDepartureEvent", "ProDepartureEvent", "DrawDepartureEvent"],
            setUp: _ => Push(SubForm.CreateDepartureEvent(App.courseDataList_[0].name_))),
        // The team has walked off the picture and the screen waits for a tap.
        Menu(SubForm.TYPE_DEPARTURE_EVENT, "departure-event-waiting", ["InitDepartureEvent", "ProDepartureEvent", "DrawDepartureEvent"],
            setUp: _ => Push(SubForm.CreateDepartureEvent(App.courseDataList_[0].name_)), frames: 160),
        // Half a swell later, still waiting: the quay's sea has moved on.
        Menu(SubForm.TYPE_DEPARTURE_EVENT, "departure-event-waiting-later", ["InitDepartureEvent", "ProDepartureEvent", "DrawDepartureEvent"],
            setUp: _ => Push(SubForm.CreateDepartureEvent(App.courseDataList_[0].name_)), frames: 170),
        // The hidden-area reveal is caught with its covers lifting; it opens the area for the screens after it.
        Menu(SubForm.TYPE_HIDE_AREA_OPEN, "hide-area-open", ["InitHideAreaOpen", "ProHideAreaOpen", "DrawHideAreaOpen"],
            setUp: _ => Push(SubForm.CreateHideAreaOpen(0)), frames: 76),
        // On a day of half-price sailing, whatever the day the screens are drawn on, so that the question shows its badge.
        Menu(SubForm.TYPE_LAND_SEARCH_AREA, "land-search-area", ["InitLandSearchArea", "ProLandSearchArea", "DrawLandSearchArea"],
            setUp: _ =>
            {
                Storey(Player.STOREY_LAND_MAP);
                PortScreens.WeeklyBonusOfTheDay(WeeklyBonus.TYPE_SHIP_MOVE_STAMINA_HALF);
                Push(SubForm.CreateLandSearchArea(PortScreens.SurveyParent()));
            }),
        // Caught in its fade, which darkens the picture before it.
        Menu(SubForm.TYPE_SAIL, "sail", ["InitSail", "ProSail", "DrawSail"], frames: 6) with { EachSize = true },
        Menu(SubForm.TYPE_QUEST_CLEAR, "quest-clear", ["InitQuestClear", "ProQuestClear", "DrawQuestClear"], setUp: _ => BattleScreens.QuestClear()),
        Menu(SubForm.TYPE_QUEST_CLEAR, "quest-clear-caskets", ["InitQuestClear", "ProQuestClear", "DrawQuestClear"], frames: 8,
            setUp: s => BattleScreens.QuestClearAt(s, BattleScreens.QUEST_CLEAR_OPENING, 2)),
        Menu(SubForm.TYPE_QUEST_CLEAR, "quest-clear-experience", ["InitQuestClear", "ProQuestClear", "DrawQuestClear"], frames: 14,
            setUp: s => BattleScreens.QuestClearAt(s, BattleScreens.QUEST_CLEAR_EXPERIENCE, 1)),
        Menu(SubForm.TYPE_QUEST_CLEAR, "quest-clear-experience-knocked-out", ["InitQuestClear", "ProQuestClear", "DrawQuestClear"], frames: 14,
            setUp: s => { BattleScreens.KnockOutAQuestMember(); BattleScreens.QuestClearAt(s, BattleScreens.QUEST_CLEAR_EXPERIENCE, 1); }),
        Menu(SubForm.TYPE_QUEST_CLEAR, "quest-clear-score", ["InitQuestClear", "ProQuestClear", "DrawQuestClear"],
            setUp: s => BattleScreens.QuestClearScore(s)),
        // A defeat opens through its factory, which prices the continue from the fight's level.
        Menu(SubForm.TYPE_LOSE, "lose", ["InitLose", "ProLose", "DrawLose"], setUp: _ => Push(SubForm.CreateLose(1, App.landAreaList_[0]))),
        Menu(SubForm.TYPE_VISIT_CITY_EVENT, "visit-city-event", ["InitVisitCityEvent", "ProVisitCityEvent", "DrawVisitCityEvent"], frames: 48),
        Menu(SubForm.TYPE_VISIT_CITY_EVENT, "visit-city-event-notice", ["InitVisitCityEvent", "ProVisitCityEvent", "DrawVisitCityEvent"],
            setUp: _ => Push(SubForm.CreateAddQuestTeam()), frames: 48),
        // The game form opens the extension itself once one is reserved; the picture is taken in its fade.
        Menu(SubForm.TYPE_ADD_SHIP_SIZE, "add-ship-size", ["ProAddShipSize", "DrawAddShipSize"], frames: 6,
            setUp: s => { ScreenDesk.Player.shipExtensionReserveNum_ = 1; s.RunUntil(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_ADD_SHIP_SIZE }); }),
        Menu(SubForm.TYPE_ADD_SHIP_SIZE, "add-ship-size-fade", ["ProAddShipSize", "DrawAddShipSize"], frames: 5,
            setUp: s =>
            {
                ScreenDesk.Player.shipExtensionReserveNum_ = 1;
                s.RunUntil(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_ADD_SHIP_SIZE, processStep_: SubForm.ADD_SHIP_SIZE_FADE_IN }, Key.Return);
            }) with { EachSize = true },
        Menu(SubForm.TYPE_WHARF_SHOP_ITEM, "wharf-shop-item", ShopItem, setUp: _ => Push(SubForm.CreateWharfItem(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_ITEM)))),
        Menu(SubForm.TYPE_WHARF_SHOP_ITEM, "wharf-shop-item-buy", ShopItem,
            setUp: s => s.Open(SubForm.CreateWharfItem(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_ITEM)), 10, Key.Return)),
        Menu(SubForm.TYPE_WHARF_SHOP_ITEM, "wharf-shop-item-amount", ShopItem,
            setUp: s => s.Open(SubForm.CreateWharfItem(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_ITEM)), 10, Key.Return, Key.Return, Key.RightArrow)),
        Menu(SubForm.TYPE_WHARF_SHOP_ITEM, "wharf-shop-weapons-buy", ShopItem,
            setUp: s => s.Open(SubForm.CreateWharfItem(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_WEAPON_SWORD)), 10, Key.Return)),
        Menu(SubForm.TYPE_WHARF_SHOP_ITEM, "wharf-shop-sell", ShopItem,
            setUp: s => s.Open(SubForm.CreateWharfItem(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_ITEM)), 10, Key.DownArrow, Key.Return)),
        Menu(SubForm.TYPE_WHARF_SMITH, "wharf-smith", Smithy),
        Menu(SubForm.TYPE_WHARF_SMITH, "wharf-smith-main", Smithy, setUp: s => s.Open(Screen(SubForm.TYPE_WHARF_SMITH), 10, Key.Return)),
        Menu(SubForm.TYPE_WHARF_SMITH, "wharf-smith-materials", Smithy, setUp: s => s.Open(Screen(SubForm.TYPE_WHARF_SMITH), 10, Key.Return, Key.Return, Key.Return)),
        Menu(SubForm.TYPE_WHARF_SMITH, "wharf-smith-absorb", Smithy, frames: 30,
            setUp: s => s.Open(Screen(SubForm.TYPE_WHARF_SMITH), 10, Key.Return, Key.Return, Key.Return, Key.A)),
        Menu(SubForm.TYPE_GET_EVENT, "get-event", ["InitGetEvent", "ProGetEvent", "DrawGetEvent"], setUp: VoyageScreens.GainFacilities),
        Menu(SubForm.TYPE_GET_EVENT, "get-event-money", ["InitGetEvent", "ProGetEvent", "DrawGetEvent"], setUp: VoyageScreens.GainMoney),
        Menu(SubForm.TYPE_GET_EVENT, "get-event-block", ["InitGetEvent", "ProGetEvent", "DrawGetEvent"], setUp: VoyageScreens.GainBlock),
        Menu(SubForm.TYPE_GET_EVENT, "get-event-treasure", ["InitGetEvent", "ProGetEvent", "DrawGetEvent"], setUp: VoyageScreens.GainTreasure),
        Menu(SubForm.TYPE_BUILD_WHARF_BLOCK, "build-wharf-block", BuildBlock,
            setUp: _ => Push(SubForm.CreateBuildWharfBlock(PortScreens.Lot(WharfBlock.TYPE_EMPTY)))),
        Menu(SubForm.TYPE_BUILD_WHARF_BLOCK, "build-wharf-block-confirm", BuildBlock,
            setUp: s => s.Open(SubForm.CreateBuildWharfBlock(PortScreens.Lot(WharfBlock.TYPE_EMPTY)), 10, Key.Return)),
        // A block none of which is left in stock: the note of where another comes from.
        Menu(SubForm.TYPE_DIALOG, "build-wharf-block-sold-out", BuildBlock, setUp: s =>
        {
            SubForm form = SubForm.CreateBuildWharfBlock(PortScreens.Lot(WharfBlock.TYPE_EMPTY));
            s.Open(form, 10);
            ((WharfBlock)form.ary1_.ElementAt(form.select_)).num_ = 0;
            s.Press(Key.Return);
            s.Step(5);
        }),
        Menu(SubForm.TYPE_WHARF_SHOP_SELECT, "wharf-shop-select", ["InitWharfShopSelect", "ProWharfShopSelect", "DrawWharfShopSelect"],
            setUp: _ => Push(SubForm.CreateWharfShopSelect(PortScreens.Lot(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_ITEM)))),
        // The removal's question over the tavern's menu, with the medals it costs.
        Menu(SubForm.TYPE_DIALOG, "wharf-shop-remove-question", ["ProDialog"], setUp: s =>
        {
            s.Open(SubForm.CreateWharfShopSelect(PortScreens.Lot(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_BAR)), 5);
            s.Press(Key.UpArrow);
            s.Press(Key.Return);
            s.Step(5);
        }),
        Menu(SubForm.TYPE_WHARF_BUILD_END, "wharf-build-end", PortNotice,
            setUp: _ => Push(SubForm.CreateWharfBuildEnd(PortScreens.Lot(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_ITEM)))),
        Menu(SubForm.TYPE_WHARF_BUILD_END, "wharf-build-end-quests", PortNotice, setUp: _ =>
        {
            WharfArea lot = PortScreens.Lot(WharfBlock.TYPE_SEARCH);
            Push(SubForm.CreateOpenQuest(lot, PortScreens.Courses(lot)));
        }),
        Menu(SubForm.TYPE_WHARF_BUILD_END, "wharf-build-end-shop", PortNotice, setUp: _ => Push(SubForm.CreateMedalShopNewItem())),
        Menu(SubForm.TYPE_WHARF_BUILD_END, "wharf-build-end-monster", PortNotice,
            setUp: _ => Push(SubForm.CreateOpenMonsterBook(App.enemyModelList_.First(m => m != null)))),
        Menu(SubForm.TYPE_WHARF_BLOCK_LV_LIMIT, "wharf-block-lv-limit", ["InitWharfBlockLvLimit", "ProWharfBlockLvLimit", "DrawWharfBlockLvLimit"],
            setUp: _ =>
            {
                // The game opens this screen once a lot's experience has raised its level, never on a lot just built.
                WharfArea lot = PortScreens.Lot(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_ITEM);
                lot.AddExp(lot.GetBlockInfo().needExp_);
                Push(SubForm.CreateWharfBlockLvUp(lot));
            }),
        Menu(SubForm.TYPE_WHARF_SHOP_BAR, "wharf-shop-bar", ["InitWharfShopBar", "ProWharfShopBar", "DrawWharfShopBar"],
            setUp: _ => Push(SubForm.CreateWharfShopBar(PortScreens.Lot(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_BAR)))),
        Menu(SubForm.TYPE_WHARF_QUEST, "wharf-quest", ["InitWharfQuest", "ProWharfQuest", "DrawWharfQuest"],
            setUp: _ => Push(SubForm.CreateWharfQuest(PortScreens.Lot(WharfBlock.TYPE_SEARCH)))),
        // With two bonuses of the day, the box turned to its second page by a tap on its right half.
        Menu(SubForm.TYPE_WHARF_QUEST, "wharf-quest-bonus-page", ["InitWharfQuest", "ProWharfQuest", "DrawWharfQuest"], setUp: s =>
        {
            PortScreens.TwoBonusesOfTheDay();
            s.Open(SubForm.CreateWharfQuest(PortScreens.Lot(WharfBlock.TYPE_SEARCH)), 10);
            s.Driver.Tap(350, 530);
            s.Step(6);
        }),
        Menu(SubForm.TYPE_OPEN_QUEST, "open-quest", ["InitOpenQuest", "ProOpenQuest", "DrawOpenQuest"], setUp: _ =>
        {
            WharfArea lot = PortScreens.Lot(WharfBlock.TYPE_SEARCH);
            Push(SubForm.CreateOpenQuestList(lot, PortScreens.Courses(lot)));
        }),
        Menu(SubForm.TYPE_OPEN_LAND_MAP, "open-land-map", ["InitOpenLandMap", "ProOpenLandMap", "DrawOpenLandMap"],
            setUp: _ => Push(SubForm.CreateOpenLandMap(PortScreens.SurveyArea(false))), frames: 26),
        Menu(SubForm.TYPE_CITY_SIZE_UP, "city-size-up", ["InitCitySizeUp", "ProCitySizeUp", "DrawCitySizeUp"], setUp: _ => Push(SubForm.CreateCitySizeUp(0))),
        Menu(SubForm.TYPE_RANK_UP, "rank-up", ["ProRankUp", "DrawRankUp"]),
        Menu(SubForm.TYPE_SET_SKILL, "skills", CrewScreens.SkillsSteps, setUp: s => CrewScreens.Skills(s)),
        Menu(SubForm.TYPE_SET_SKILL, "skills-choose", CrewScreens.SkillsSteps, setUp: s => CrewScreens.Skills(s, Key.Return)),
        Menu(SubForm.TYPE_JOB_CHANGE, "job-change", CrewScreens.JobChangeSteps, setUp: s => CrewScreens.JobChange(s)),
        Menu(SubForm.TYPE_JOB_CHANGE, "job-change-knowledge", CrewScreens.JobChangeSteps, setUp: s => CrewScreens.JobChange(s, Key.RightArrow, Key.A)),
        // The question of a change, with the level given up and the knowledge spent.
        Menu(SubForm.TYPE_DIALOG, "job-change-question", CrewScreens.JobChangeSteps, setUp: s => CrewScreens.JobChangeQuestion(s)),
        Menu(SubForm.TYPE_USE_DRUG_ITEM, "use-drug-item", ["InitUseDrugItem", "ProUseDrugItem", "DrawUseDrugItem"],
            setUp: _ => Push(SubForm.CreateUseDrugItem(CrewScreenSetUps.Item(ItemData.TYPE_DRUG, ItemData.DRUG_HP)))),
        Menu(SubForm.TYPE_USE_DRUG_ITEM, "use-whistle", ["InitUseDrugItem", "ProUseDrugItem", "DrawUseDrugItem"],
            setUp: _ => Push(SubForm.CreateUseDrugItem(CrewScreenSetUps.Item(ItemData.TYPE_WHISTLE)))),
        Menu(SubForm.TYPE_OPEN_LAND_AREA, "open-land-area", ["InitOpenLandArea", "ProOpenLandArea", "DrawOpenLandArea"],
            setUp: _ => Push(SubForm.CreateOpenLandArea(PortScreens.SurveyArea(true))), frames: 48),
        Prepared("survey-battle", ScreenStage.Prepared, _ => BattleScreens.SurveyBattle()),
        // Boarders on the deck during a survey: the fight stands in the view below the survey's window.
        Prepared("survey-boarding", ScreenStage.Prepared, BattleScreens.SurveyBoarding) with { EachSize = true, Frames = 120 },
        // A quest team out, the King's Hall at the view's top left: its board stands clear of the quest's window.
        Prepared("quest-window-over-the-port", ScreenStage.Prepared, _ => PortScreens.KingsHallUnderTheQuestWindow()) with { EachSize = true },
        // The same as the window slides open again: the boards already stand where they stand beside the open window.
        Prepared("quest-window-opening-over-the-port", ScreenStage.Prepared, _ => PortScreens.KingsHallUnderTheQuestWindow(true))
            with { EachSize = true, Frames = 2 },
        // The same over a view sitting high: the board moved out past the window stands clear of the point counters too.
        Prepared("quest-window-over-the-port-high", ScreenStage.Prepared, _ => PortScreens.KingsHallAboveTheView(true)) with { EachSize = true },
        Prepared("quest-field-battle", ScreenStage.Prepared, _ => BattleScreens.QuestFieldBattle()),
        Prepared("quest-field-battle-opening", ScreenStage.Prepared, _ => BattleScreens.QuestFieldBattleOpening()) with { Frames = 8 },
        Prepared("quest-field-battle-walk-in", ScreenStage.Prepared, _ => BattleScreens.QuestFieldBattleWalkIn()) with { Frames = 1 },
        // The third country, Emberkeys: its sea, its first port, that port's notice board and the royal chart choosing it.
        Prepared("emberkeys-sea-map", ScreenStage.Prepared, _ => CountryScreens.Sea(CountryScreens.EMBERKEYS)),
        Prepared("game-sea-map-online-ship", ScreenStage.Prepared, _ => OnlineScreens.SeaWithOnlineShip()),
        Prepared("emberkeys-sea-map-no-online-ship", ScreenStage.Prepared, _ => OnlineScreens.SeaWithoutOnlineShip()),
        Prepared("emberkeys-hidden-sea-note", ScreenStage.Prepared, CountryScreens.HiddenSeaPicked),
        Prepared("emberkeys-sea-map-cleared", ScreenStage.Prepared, _ => CountryScreens.LastPirate(CountryScreens.EMBERKEYS)),
        Menu(SubForm.TYPE_PIRATE_SHIP, "emberkeys-black-tide", ["InitPirateShip", "ProPirateShip", "DrawPirateShip"],
            setUp: _ => Push(SubForm.CreatePirateShip(CountryScreens.LastPirate(CountryScreens.EMBERKEYS)))),
        Menu(SubForm.TYPE_NET_BATTLE, "emberkeys-black-tide-battle", NetBattleSteps,
            setUp: s => BattleScreens.Pirate(s, ship: App.shipList_[App.landList_[CountryScreens.EMBERKEYS].pirate_[^1]])),
        // The admiral's opening words are closed, and no key reaches the boarding after them.
        Menu(SubForm.TYPE_NET_BATTLE, "emberkeys-black-tide-deck", NetBattleSteps, frames: 40, setUp: s =>
        {
            BattleScreens.Pirate(s, ship: App.shipList_[App.landList_[CountryScreens.EMBERKEYS].pirate_[^1]]);
            BattleScreens.PastOpeningTalk(s);
        }),
        Prepared("emberkeys-port", ScreenStage.Prepared, s => CountryScreens.Port(s, CountryScreens.EMBERKEYS)),
        Menu(SubForm.TYPE_WHARF_QUEST, "emberkeys-notice-board", ["InitWharfQuest", "ProWharfQuest", "DrawWharfQuest"],
            setUp: s => Push(SubForm.CreateWharfQuest(CountryScreens.NoticeBoard(s, CountryScreens.EMBERKEYS)))),
        Menu(SubForm.TYPE_ROYAL_FAMILY, "royal-family-chart-emberkeys", HallSteps, setUp: s => { VoyageScreens.HallChart(s); s.Step(10); s.Press(Key.LeftArrow, 10); }),
        // The developer screens, as a developer run shows them.
        .. DebugScreens.Entries,
        Menu(SubForm.TYPE_MOVE_CAMERA, "move-camera", ["InitMoveCamera", "ProMoveCamera", "DrawMoveCamera"],
            setUp: _ => Push(SubForm.CreateMoveCamera(ScreenDesk.Player.GetCursor()[0] + 60, ScreenDesk.Player.GetCursor()[1] + 30, 20)), frames: 10),
        Menu(SubForm.TYPE_SUGOROKU, "sugoroku-curtain", Board, setUp: DiceAndShopScreens.PlayMenu, frames: 6),
        Menu(SubForm.TYPE_SUGOROKU, "sugoroku", Board, setUp: DiceAndShopScreens.PlayMenu),
        Menu(SubForm.TYPE_SUGOROKU, "sugoroku-throw", Board, setUp: DiceAndShopScreens.ThrowChoice, frames: 2),
        Menu(SubForm.TYPE_SUGOROKU, "sugoroku-dice", Board, setUp: DiceAndShopScreens.Throwing, frames: 12),
        Menu(SubForm.TYPE_SUGOROKU, "sugoroku-prize", Board, setUp: DiceAndShopScreens.Prize, frames: 2),
        Menu(SubForm.TYPE_SUGOROKU, "sugoroku-map", Board, setUp: DiceAndShopScreens.MapView, frames: 2),
        Menu(SubForm.TYPE_SUGOROKU_ITEM, "sugoroku-item", Cards, setUp: _ => Push(SubForm.CreateLockSugorokuItem())),
        Menu(SubForm.TYPE_SUGOROKU_ITEM, "sugoroku-item-use", [.. Board, .. Cards], setUp: DiceAndShopScreens.UseCards, frames: 3),
        Menu(SubForm.TYPE_TEAM_GET_EXP, "team-experience", CrewScreens.TeamExpSteps, setUp: s => CrewScreens.TeamExp(s, Key.Return)),
        // Every row slid in, the page waits for a tap before the experience goes in.
        Menu(SubForm.TYPE_TEAM_GET_EXP, "team-experience-slid-in", CrewScreens.TeamExpSteps, setUp: s => CrewScreens.TeamExp(s, 40)),
        Menu(SubForm.TYPE_TEAM_GET_EXP, "team-experience-level-up", CrewScreens.TeamExpSteps, setUp: s => CrewScreens.TeamExp(s, Key.Return, Key.Return)),
        Menu(SubForm.TYPE_JOB_MASTER, "job-master", CrewScreens.JobMasterSteps, setUp: s => CrewScreens.JobMaster(s)),
        Menu(SubForm.TYPE_JOB_MASTER, "job-master-bonus", CrewScreens.JobMasterSteps, setUp: s => CrewScreens.JobMaster(s, Key.Return)),
        Menu(SubForm.TYPE_PIRATE_SHIP, "pirate-ship-picked", ["InitPirateShip", "ProPirateShip", "DrawPirateShip"], setUp: _ => BattleScreens.PirateShipPicked()),
        Menu(SubForm.TYPE_PIRATE_SHIP, "pirate-ship", ["InitPirateShip", "ProPirateShip", "DrawPirateShip"], setUp: _ => BattleScreens.PirateShip(false)),
        Menu(SubForm.TYPE_PIRATE_SHIP, "pirate-ship-sunk", ["InitPirateShip", "ProPirateShip", "DrawPirateShip"], setUp: _ => BattleScreens.PirateShip(true)),
        // Before the player owns cheer battles a sea battle has no command bar.
        Menu(SubForm.TYPE_NET_BATTLE, "pirate-ship-battle", NetBattleSteps, setUp: s => BattleScreens.Pirate(s)),
        Menu(SubForm.TYPE_SURVEY_CLEAR, "survey-clear", ["InitSurveyClear", "ProSurveyClear", "DrawSurveyClear"], setUp: VoyageScreens.BigEvent, frames: 200),
        Menu(SubForm.TYPE_SURVEY_CLEAR, "southern-welcome", ["InitSurveyClear", "ProSurveyClear", "DrawSurveyClear"], setUp: VoyageScreens.SouthernBigEvent, frames: 200),
        Menu(SubForm.TYPE_WHARF_SMITH_2, "wharf-smith-2", Smith2, setUp: _ => Push(SubForm.CreateWharfSmith2(PreparedGame.SmithTicket()))),
        Menu(SubForm.TYPE_WHARF_SMITH_2, "wharf-smith-2-amount", Smith2, setUp: s => s.Open(SubForm.CreateWharfSmith2(PreparedGame.SmithTicket()), 10, Key.Return)),
        Menu(SubForm.TYPE_WHARF_SMITH_2, "wharf-smith-2-result", Smith2,
            setUp: s => s.Open(SubForm.CreateWharfSmith2(PreparedGame.SmithTicket()), 10, Key.Return, Key.Return)),
        Menu(SubForm.TYPE_RIRIKA_SHOP, "ririka-shop", Ririka, setUp: s => PortScreens.OpenTradingPost(s)),
        Menu(SubForm.TYPE_RIRIKA_SHOP, "ririka-shop-count", Ririka, setUp: s => { PortScreens.OpenTradingPost(s); s.Press(Key.Return); }),
        // From here on the player owns cheer battles: the post opens on its modes, and strengthens cheers.
        Menu(SubForm.TYPE_RIRIKA_SHOP, "ririka-shop-modes", Ririka, setUp: s => { PortScreens.OwnCheerBattles(); PortScreens.OpenTradingPost(s); }),
        Menu(SubForm.TYPE_RIRIKA_SHOP, "ririka-shop-cheers", Ririka, setUp: s =>
        {
            PortScreens.OpenTradingPost(s);
            s.Press(Key.DownArrow);
            s.Press(Key.Return, 5);
            s.Press(Key.Return, 5);
        }),
        Menu(SubForm.TYPE_SELECT_CANNON, "select-cannon", ["InitSelectCannon", "ProSelectCannon", "DrawSelectCannon"]),
        Menu(SubForm.TYPE_ALL_SIGNAL, "crew-orders", CrewScreens.SignalSteps),
        Menu(SubForm.TYPE_ALL_SIGNAL, "crew-orders-jobs", CrewScreens.SignalSteps, setUp: s => s.Open(Screen(SubForm.TYPE_ALL_SIGNAL), 5, Key.Return)),
        // The upload of the player's force, caught while it is under way.
        Menu(SubForm.TYPE_NET_BATTLE_DATA, "net-battle-data", ["InitNetBattleData", "ProNetBattleData", "DrawNetBattleData"],
            setUp: _ => Push(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND)), frames: 1),
        // A request that did not reach the server: the connection's advice, whose first line is a little too wide to stand whole.
        Menu(SubForm.TYPE_DIALOG, "connection-failed", ["ProDialog"], setUp: _ => Push(SubForm.MakeDialog(orvel.lumo.net.HttpObject.ConnectionAdvice()))),
        // "Get medals" on a system with no offer service: what is missing, and where medals come from instead.
        Menu(SubForm.TYPE_DIALOG, "no-medal-offers", ["ProDialog"], setUp: _ => Push(SubForm.MakeDialog(MyFormBase.LT(Tapjoy.NO_OFFER_SERVICE)))),
        // A battle's result that did not reach the server: the word that it was not counted, then the connection's advice.
        Menu(SubForm.TYPE_DIALOG, "net-battle-result-not-sent", ["ProDialog"],
            setUp: _ => Push(SubForm.MakeDialog(SubForm.ResultLostText(orvel.lumo.net.HttpObject.ConnectionAdvice())))),
        Menu(SubForm.TYPE_NET_BATTLE_ENTRANCE, "net-battle-entrance", OnlineScreens.EntranceSteps, setUp: _ => OnlineScreens.Entrance(false)),
        Menu(SubForm.TYPE_NET_BATTLE_ENTRANCE, "net-battle-entrance-search", OnlineScreens.EntranceSteps, setUp: OnlineScreens.Search, frames: 60),
        Menu(SubForm.TYPE_NET_BATTLE_ENTRANCE, "net-battle-entrance-opponent", OnlineScreens.EntranceSteps, setUp: _ => OnlineScreens.Entrance(true)),
        Menu(SubForm.TYPE_NET_BATTLE_ENTRANCE, "net-battle-entrance-friend-request", OnlineScreens.EntranceSteps, setUp: _ => OnlineScreens.FriendRequest()),
        Menu(SubForm.TYPE_NET_BATTLE_ENTRANCE, "net-battle-entrance-friend-battle", OnlineScreens.EntranceSteps,
            setUp: _ => OnlineScreens.FriendBattle(SubForm.NET_BATTLE_ENTRANCE_MY_FRIEND_BATTLE)),
        Menu(SubForm.TYPE_NET_BATTLE_ENTRANCE, "net-battle-entrance-practice", OnlineScreens.EntranceSteps,
            setUp: _ => OnlineScreens.FriendBattle(SubForm.NET_BATTLE_ENTRANCE_RANKING_BATTLE)),
        Menu(SubForm.TYPE_NET_BATTLE_START, "net-battle-start", OnlineScreens.StartSteps, setUp: _ => OnlineScreens.Start()),
        Menu(SubForm.TYPE_NET_BATTLE_START, "net-battle-win", OnlineScreens.StartSteps, setUp: _ => OnlineScreens.Win()),
        // The formation check is made with its battle options, as the quest lot opens it for a course.
        Menu(SubForm.TYPE_EDIT_QUEST_FORCE, "edit-quest-force", ["InitEditQuestForce", "ProEditQuestForce", "DrawEditQuestForce"],
            setUp: _ => Push(SubForm.CreateEditQuestForce(App.courseDataList_[0].name_, MyFormBase.LT("出発"), true, true))),
        Menu(SubForm.TYPE_NET_BATTLE_RESULT, "net-battle-result", OnlineScreens.ResultSteps,
            setUp: _ => Push(OnlineScreens.Result(won: true, friendBattle: false))),
        Menu(SubForm.TYPE_NET_BATTLE_RESULT, "net-battle-result-friend-lost", OnlineScreens.ResultSteps,
            setUp: _ => Push(OnlineScreens.Result(won: false, friendBattle: true))),
        Menu(SubForm.TYPE_NET_BATTLE, "net-battle", NetBattleSteps, setUp: s => BattleScreens.Online(s)),
        Menu(SubForm.TYPE_NET_BATTLE, "net-battle-house-force", NetBattleSteps, setUp: s => BattleScreens.Online(s, opponent: BattleScreens.HouseOpponent(10))),
        Menu(SubForm.TYPE_NET_BATTLE, "net-battle-time-up", NetBattleSteps, setUp: s => BattleScreens.Online(s, timeUp: true), frames: 34),
        Menu(SubForm.TYPE_NET_BATTLE, "pirate-ship-battle-cheers", NetBattleSteps, setUp: s =>
        {
            BattleScreens.Pirate(s, cheers: true);
            BattleScreens.PastOpeningTalk(s);
        }),
        Menu(SubForm.TYPE_NET_RANK_UP, "net-rank-up", ["InitNetRankUp", "ProNetRankUp", "DrawNetRankUp"]),
        Menu(SubForm.TYPE_SUGOROKU_STAGE_SELECT, "sugoroku-stage-select", ["InitSugorokuStageSelect", "ProSugorokuStageSelect", "DrawSugorokuStageSelect"],
            setUp: DiceAndShopScreens.StageSelect),
        Menu(SubForm.TYPE_CAMPAIGN, "campaign-none-running", ["ProCampaign", "DrawCampaign"]),
        Menu(SubForm.TYPE_CAMPAIGN, "campaign", ["ProCampaign", "DrawCampaign"], setUp: SupportAndCampaignScreens.Campaign),
        Menu(SubForm.TYPE_CAMPAIGN, "campaign-reward", ["ProCampaign", "DrawCampaign"], setUp: SupportAndCampaignScreens.CampaignReward),
        Menu(SubForm.TYPE_CAMPAIGN_FRIEND, "campaign-friend", ["ProCampaignFriend", "DrawCampaignFriend"], setUp: SupportAndCampaignScreens.CampaignFriends),
        Menu(SubForm.TYPE_NET_BATTLE_BONUS, "net-battle-bonus", ["InitNetBattleBonus", "ProNetBattleBonus", "DrawNetBattleBonus"],
            setUp: _ => OnlineScreens.DefenceBonus()),
        Menu(SubForm.TYPE_NET_BATTLE_GET_CREW, "net-battle-get-crew", ["ProNetBattleGetCrew", "DrawNetBattleGetCrew"], setUp: _ => BattleScreens.BeatenCrew()),
        Menu(SubForm.TYPE_NET_BATTLE_GET_CREW, "net-battle-get-crew-choice", ["ProNetBattleGetCrew", "DrawNetBattleGetCrew"],
            setUp: BattleScreens.BeatenCrewChoice),
        Menu(SubForm.TYPE_CAMERA_MOVE_TO_EVENT, "camera-move-to-event", ["InitCameraMoveToEvent", "ProCameraMoveToEvent", "DrawCameraMoveToEvent"],
            setUp: _ => Push(SubForm.CreateCameraMoveToEvent(-1, ScreenDesk.Player.GetCurrentMap(), ScreenDesk.Player.GetCursor()[0] + 60, ScreenDesk.Player.GetCursor()[1])), frames: 8),
        Menu(SubForm.TYPE_NET_BATTLE_RANK, "net-battle-rank", OnlineScreens.RankSteps, setUp: _ => OnlineScreens.Ranking()),
        Menu(SubForm.TYPE_FREE_EDIT_FORCE, "free-edit-force", ["InitFreeEditForce", "ProFreeEditForce", "DrawFreeEditForce"]),
        Menu(SubForm.TYPE_NET_BATTLE_ITEM_LIST, "net-battle-item-list", ["InitNetBattleItemList", "ProNetBattleItemList", "DrawNetBattleItemList"]),
        Menu(SubForm.TYPE_GET_OLD_CREW, "former-crew", CrewScreens.OldCrewSteps, setUp: s => CrewScreens.OldCrew(s)),
        Menu(SubForm.TYPE_GET_OLD_CREW, "former-crew-confirm", CrewScreens.OldCrewSteps, setUp: s => CrewScreens.OldCrew(s, Key.Return)),
        Menu(SubForm.TYPE_QUEST_BATTLE, "quest-battle", ["InitQuestBattle", "ProQuestBattle", "DrawQuestBattle"], setUp: BattleScreens.QuestBattleScreen),
        Menu(SubForm.TYPE_QUEST_BATTLE, "quest-battle-command", ["InitQuestBattle", "ProQuestBattle", "DrawQuestBattle"],
            setUp: BattleScreens.QuestBattleCommand, frames: 8),
        // From here on the ship carries a cannon that fires.
        Menu(SubForm.TYPE_QUEST_BATTLE, "quest-battle-cannon", ["InitQuestBattle", "ProQuestBattle", "DrawQuestBattle"],
            setUp: s => BattleScreens.QuestBattleScreen(s, true)),
        Menu(SubForm.TYPE_NET_BATTLE, "pirate-ship-battle-gunner", NetBattleSteps, setUp: BattleScreens.PirateWithGunner, frames: 60),
        Menu(SubForm.TYPE_QUEST_BATTLE_LIST, "quest-battle-list", ["ProQuestBattleList", "DrawQuestBattleList"], setUp: _ => BattleScreens.QuestBattleList()),
        Menu(SubForm.TYPE_CHEER_CMD_LVUP, "cheer-cmd-lvup", ["InitCheerCmdLvUp", "ProCheerCmdLvUp", "DrawCheerCmdLvUp"], setUp: _ => BattleScreens.CheerLevelUp()),
        Menu(SubForm.TYPE_CHEER_CMD_CHANGE, "cheer-cmd-change", ["ProCheerCmdChange", "DrawCheerCmdChange"]),
        Menu(SubForm.TYPE_BATTLE_OPTION, "battle-option", ["ProBattleOption", "DrawBattleOption"], setUp: _ => Push(SubForm.CreateBattleOption(true))),
        Menu(SubForm.TYPE_FREE_EDIT_FORCE, "free-edit-force-net", ["InitFreeEditForce", "ProFreeEditForce", "DrawFreeEditForce"],
            setUp: _ => Push(SubForm.CreateFreeEditForce(false))),
        Menu(SubForm.TYPE_MONSTER_LOTTERY, "monster-lottery", Fortune),
        Menu(SubForm.TYPE_MONSTER_LOTTERY, "monster-lottery-eggs", Fortune, setUp: DiceAndShopScreens.FortuneEggs),
        Menu(SubForm.TYPE_MONSTER_LOTTERY, "monster-lottery-birth", Fortune, setUp: DiceAndShopScreens.FortuneBirth, frames: 2),

        // The monster farm and the screens it leads to, over a farm of eggs and grown monsters.
        .. MonsterScreens.Entries,
        // The friend screens, over friends and applications of a fixed cast.
        .. FriendScreens.Entries,
        // Last, because its member leaves the crew.
        Menu(SubForm.TYPE_GOOD_BYE, "farewell", CrewScreens.FarewellSteps, setUp: s => CrewScreens.Farewell(s, 0)),
        Menu(SubForm.TYPE_GOOD_BYE, "farewell-page", CrewScreens.FarewellSteps, setUp: s => CrewScreens.Farewell(s, 60)),
        // After every other, since the stamina it spends stays spent: the top bar shows the refill timer in its balloon.
        Prepared("game-stamina-timer", ScreenStage.Prepared, _ => App.player_.UseStamina(3)),
    ];

    // Properties, since the table above is made before any field that would follow it.
    static string[] CrewList => ["InitFriendList", "ProFriendList", "DrawFriendList"];
    static string[] CrewDetail => ["SetWeaponSituation", "ProFriendParamDetail", "DrawFriendParamDetail"];
    static string[] ItemList => ["InitItemList", "ProItemList", "DrawItemList"];

    static ScreenEntry Title(string name, Action<ScreenDesk> setUp) => new(name, ScreenStage.Title, setUp);

    static ScreenEntry Prepared(string name, ScreenStage stage, Action<ScreenDesk> setUp) => new(name, stage, setUp);

    /// <summary>A screen of the menu form; without a set-up, a bare screen of its type is opened.</summary>
    static ScreenEntry Menu(int type, string name, string[] steps, ScreenStage stage = ScreenStage.Prepared,
        Action<ScreenDesk>? setUp = null, int frames = 40) =>
        new(name, stage, setUp ?? (_ => Push(Screen(type)))) { MenuType = type, Steps = steps, Frames = frames };
}
