/// <summary>The port notice: a small window that slides in from the left with a picture, a title and three lines, waits
/// for a key and then opens the screen the notice leads to. Its mode picks the notice; a finished building is completed
/// when its notice opens.</summary>
public partial class SubForm
{
    const int NOTICE_SLIDE_FRAMES = 10;
    const int NOTICE_SLIDE_FROM = -240;
    const int NOTICE_STEP_SLIDE = 0;
    const int NOTICE_STEP_WAIT = 1;
    const int SE_NOTICE = AppData.RESSND_SE_PINGPONG;
    const int NOTICE_HEIGHT = 109;
    /// <summary>Without a picture of its own the notice shows the shopkeeper and lifts its lines by this much.</summary>
    const int NOTICE_NO_PICTURE_LIFT = 9;
    const int MONSTER_SIZE_LARGE = 2;
    /// <summary>The caught monster's balloon: the plain balloon drawn without its tail.</summary>
    const int BALLOON_CAUGHT = -64;
    /// <summary>Event messages of a used online item: by its whole-party kind, else the healing one.</summary>
    const int NET_ITEM_MESSAGE_HEAL = 9;
    const int NET_ITEM_MESSAGE_AURA = 10;
    const int NET_ITEM_MESSAGE_SPEED = 11;

    bool NoticeSoundPlayed { get => value1_ != 0; set => value1_ = value ? 1 : 0; }

    public static SubForm CreateWharfBuildEnd(WharfArea area) =>
        new(TYPE_WHARF_BUILD_END) { wharfArea_ = area, mode_ = INFO_DIALOG_MODE_WHARF_BUILD_END };

    public static SubForm CreateMedalShopNewItem() => new(TYPE_WHARF_BUILD_END) { mode_ = INFO_DIALOG_MODE_MEDAL_SHOP_NEW_ITEM };

    public static SubForm CreateEggHatching(object[] obj) =>
        new(TYPE_WHARF_BUILD_END) { object_ = obj, mode_ = INFO_DIALOG_MODE_EGG_HATCHING };

    public static SubForm CreateOpenQuest(WharfArea area, Vector v) =>
        new(TYPE_WHARF_BUILD_END) { wharfArea_ = area, ary2_ = v, mode_ = INFO_DIALOG_MODE_OPEN_QUEST };

    public static SubForm CreateOpenMonsterBook(EnemyModel model) =>
        new(TYPE_WHARF_BUILD_END) { object_ = model, mode_ = INFO_DIALOG_MODE_OPEN_MONSTER_BOOK };

    public static SubForm CreateUseNetItem(ItemData dat) =>
        new(TYPE_WHARF_BUILD_END) { object_ = dat, mode_ = INFO_DIALOG_MODE_USE_NET_ITEM };

    public void InitWharfBuildEnd()
    {
        windowAddX_ = NOTICE_SLIDE_FROM;
        if (mode_ == INFO_DIALOG_MODE_WHARF_BUILD_END) CompleteBuilding(wharfArea_);
        else if (mode_ == INFO_DIALOG_MODE_USE_NET_ITEM) eventText_ = NetItemMessage((ItemData)object_);
    }

    /// <summary>The building stands: its carpenters are free again and the maps count it.</summary>
    void CompleteBuilding(WharfArea area)
    {
        area.BuildEnd();
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            var human = (Human)crew.ElementAt(i);
            if (human.wharfBuildAreaID_ == area.id_) human.wharfBuildAreaID_ = -1;
        }
        apdat_.player_.UpdataMapInfo();
    }

    string NetItemMessage(ItemData item)
    {
        int message = item.allType_ switch { 2 => NET_ITEM_MESSAGE_AURA, 3 => NET_ITEM_MESSAGE_SPEED, _ => NET_ITEM_MESSAGE_HEAL };
        string arg = item.allType_ is 0 or 1 ? AppData.PARAM_LIST[item.allType_] + "\t" + Dec(item.allValue_) : "";
        return StringUtil.Replace(apdat_.evMessageList_[message], arg);
    }

    public bool ProWharfBuildEnd()
    {
        formMan_.DrawAllForms();
        if (processStep_ == NOTICE_STEP_SLIDE)
        {
            if (!NoticeSoundPlayed)
            {
                NoticeSoundPlayed = true;
                apdat_.PlaySe(SE_NOTICE);
            }
            frame_++;
            if (frame_ < NOTICE_SLIDE_FRAMES)
            {
                windowAddX_ = Graph.Easing(NOTICE_SLIDE_FROM, 0, NOTICE_SLIDE_FRAMES, frame_, 100);
                return true;
            }
            windowAddX_ = 0;
            processStep_ = NOTICE_STEP_WAIT;
            return true;
        }
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;
        Pop();
        SubForm next = NoticeFollowUp();
        return next == null || Push(next);
    }

    /// <summary>The screen that the notice leads to, or null.</summary>
    SubForm NoticeFollowUp()
    {
        switch (mode_)
        {
            case INFO_DIALOG_MODE_EGG_HATCHING: return CreateHatchingEvent((object[])object_);
            case INFO_DIALOG_MODE_OPEN_QUEST: return CreateOpenQuestList(wharfArea_, ary2_);
            case INFO_DIALOG_MODE_OPEN_MONSTER_BOOK:
                var book = new Vector();
                book.AddElement(object_);
                return CreatePictureBookDetail(book, 0);
            default: return null;
        }
    }

    public void DrawWharfBuildEnd(Graphics g)
    {
        switch (mode_)
        {
            case INFO_DIALOG_MODE_WHARF_BUILD_END:
                DrawWharfBlockDialog(g, wharfArea_, LT("建築の完了"), wharfArea_.GetCity().GetName(),
                    LT("<0>の建築が", wharfArea_.GetBlock().name_), LT("完了しました"));
                break;
            case INFO_DIALOG_MODE_MEDAL_SHOP_NEW_ITEM:
                DrawWharfBlockDialog(g, null, LT("オススメショップからお知らせ"), "", LT("新商品が"), LT("入荷しました"));
                break;
            case INFO_DIALOG_MODE_EGG_HATCHING:
                DrawWharfBlockDialog(g, object_, LT("ﾓﾝｽﾀｰ牧場からお知らせ"), "", LT("たまごが孵化"), LT("しそうです!!"));
                break;
            case INFO_DIALOG_MODE_OPEN_QUEST:
                DrawWharfBlockDialog(g, wharfArea_, OpenQuestTitle(), wharfArea_.GetCity().GetName(),
                    LT("<0>で", wharfArea_.GetBlock().name_), LT("クエストを発見!!"));
                break;
            case INFO_DIALOG_MODE_OPEN_MONSTER_BOOK:
                var monster = (EnemyModel)object_;
                DrawWharfBlockDialog(g, monster, LT("ﾓﾝｽﾀｰ図鑑"), LT("No.<0>", monster.sortID_ + 1), monster.name_, LT("情報ｹﾞｯﾄ!"));
                break;
            default:
                DrawWharfBlockDialog(g, null, "", "", "", "");
                break;
        }
    }

    /// <summary>The notice window: a picture in a foundation frame on the left, three centred lines on the right.</summary>
    /// <param name="obj">The picture: a lot, a farm row, a monster, or null for the shopkeeper.</param>
    /// <summary>A port not yet visited is named only as unexplored land, so its notice's title also says to sail there.</summary>
    internal string OpenQuestTitle()
    {
        City city = wharfArea_.GetCity();
        return LT(city.id_ != 0 && city.isArraive_ != 0 ? "クエスト発見!行ってみよう" : "クエスト発見");
    }

    public void DrawWharfBlockDialog(Graphics g, object obj, string title, string text0, string text1, string text2)
    {
        bool jp = Jp();
        int width = jp ? 214 : 238;
        DrawWindow(g, width, NOTICE_HEIGHT, 0, WINDOW_OFFSET_Y, title, 0, 0, true, true);
        apdat_.DrawBox(g, 8, 21, width - 16, 81);
        apdat_.resWindow_.DrawSeb(g, 15, 23, AppData.RESWINDOW_SEB_FOUNDATION);
        g.SetClip(20, 28, 67, 67);
        DrawNoticePicture(g, obj);
        g.ClearClip();
        if (obj is EnemyModel) DrawCaughtBalloon(g);

        int lift = obj == null ? NOTICE_NO_PICTURE_LIFT : 0;
        if (obj is WharfArea) DrawNoticeIsland(g, text0, jp);
        else DrawNoticeLine(g, text0, 34 - lift);
        DrawNoticeLine(g, text1, 57 - lift);
        DrawNoticeLine(g, text2, 75 - lift);
        apdat_.resCom_.DrawSeb(g, 196, 92, AppData.RESCOM_SEB_PUSH_BLINK);
        GameView.AddTouch(GameView.ID_KEYCLICK);
    }

    void DrawNoticePicture(Graphics g, object obj)
    {
        switch (obj)
        {
            case WharfArea area:
                WharfBlock block = area.GetBlock();
                WharfBlock.DrawInBox(g, block.blockInfo_[0].block_, 20, 28, 67, 67, (x, y) => block.Draw(g, x, y));
                break;
            case object[] farmRow:
                ((Egg)farmRow[1]).Draw(g, 53, 86);
                break;
            case EnemyModel monster:
                int y = monster.size_ == MONSTER_SIZE_LARGE ? 92 : 82;
                monster.Draw(g, 55, y, 0, AppData.RESENEMY_SEB_WALK_RIGHT, FrameOf(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_RIGHT));
                break;
            case null:
                apdat_.resWindow_.DrawSeb(g, 53, 86, AppData.RESWINDOW_SEB_PRINCESS_SHOP);
                break;
        }
    }

    /// <summary>The monster's "caught out" balloon above the picture.</summary>
    void DrawCaughtBalloon(Graphics g)
    {
        Balloon.DrawFukidashi(g, BALLOON_CAUGHT, 55, 45);
        g.SetColor(0, 105, 255);
        g.DrawString(LF("8,,+2"), LT("バレたか"), 54, 27, Graphics.ANCHOR_CENTER);
    }

    static void DrawNoticeIsland(Graphics g, string name, bool jp)
    {
        g.SetColor(AppData.COLOR_FONT_BLACK);
        if (jp) g.DrawString(name, 147, 34, Graphics.ANCHOR_CENTER);
        else TextLayout.Draw(g, name, 94, 34, 132, 12, AppData.COLOR_FONT_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    void DrawNoticeLine(Graphics g, string text, int y)
    {
        if (string.IsNullOrEmpty(text)) return;
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LF("9,+12,+1"), text, 147, y, Graphics.ANCHOR_CENTER);
    }
}
