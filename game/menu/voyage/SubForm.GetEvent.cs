/// <summary>The prize screen: one gain from a prize script {kind, id, count}, shown over the event pictures and paid into
/// the game when the player confirms it.</summary>
public partial class SubForm
{
    /// <summary>The rows of the event-message table that the gain screens fill in.</summary>
    public const int GAIN_MESSAGE_COUNTED = 0;
    public const int GAIN_MESSAGE_SINGLE = 1;
    public const int GAIN_MESSAGE_PARAMETER = 2;
    public const int GAIN_MESSAGE_RESOURCES = 3;
    public const int GAIN_MESSAGE_SHIP_SPEED = 4;
    public const int GAIN_MESSAGE_STAMINA = 5;

    /// <summary>Frames before the gain screens take a key; the message box unrolls over one frame less.</summary>
    const int GAIN_KEY_FRAME = 18;
    const int GAIN_REVEAL_FRAMES = 17;
    const int GAIN_SE = AppData.RESSND_SE_FANFALE_S;
    const int GAIN_MESSAGE_BOX_H = 66;

    /// <summary>The frame of the event ships that shows the player's own ship; the other is an opponent's.</summary>
    const int EVENT_SHIP_OURS = 1;

    // Marks of the gain picture, frames of the yellow digit sprite.
    const int GAIN_MARK_COUNT = 13;
    const int GAIN_MARK_PLUS = 14;

    /// <summary>The prize script the screen shows and pays.</summary>
    int[] GainScript { get => list1_; set => list1_ = value; }
    /// <summary>1 when paying the gain also saves the game.</summary>
    int GainSave { get => value1_; set => value1_ = value; }

    public static SubForm CretateGetEvent(int[] scr) => CretateGetEvent(scr, false);

    public static SubForm CretateGetEvent(int[] scr, bool save) => CretateGetEvent(scr, save, GET_EVENT_MODE_NORMAL);

    public static SubForm CretateGetEvent(int[] scr, bool save, int mode) => CretateGetEvent(scr, save ? 1 : 0, mode);

    /// <summary>The prize screen of a script; <paramref name="save"/> 1 requests a save after paying.</summary>
    public static SubForm CretateGetEvent(int[] scr, int save, int mode)
    {
        var form = new SubForm(TYPE_GET_EVENT) { text_ = "", mode_ = mode };
        form.GainScript = scr;
        form.GainSave = save;
        return form;
    }

    public void InitGetEvent()
    {
        eventText_ = string.IsNullOrEmpty(text_) ? GainMessage(GainScript) : text_;
        SetEvent(EVENT_IN_SHIP);
    }

    /// <summary>The event message of a gain, its placeholders filled with the gain's name and count.</summary>
    static string GainMessage(int[] scr)
    {
        AppData app = apdat_;
        int kind = scr[0], id = scr[1], count = scr[2];
        (int row, string args) = kind switch
        {
            FixEvent.EVENT_TYPE_GET_EQUIP => (CountedRow(count), app.equipList_[id].GetName() + "\t" + Dec(count)),
            FixEvent.EVENT_TYPE_GET_CHIP => (CountedRow(count), app.shipInChipModel_[id].name_ + "\t" + Dec(count)),
            FixEvent.EVENT_TYPE_GET_STAMINA => (GAIN_MESSAGE_STAMINA, Dec(id)),
            FixEvent.EVENT_TYPE_GET_RESOURCES => (GAIN_MESSAGE_RESOURCES, Dec(id)),
            FixEvent.EVENT_TYPE_GET_WHARF_BLOCK => (CountedRow(count), app.wharfBlockList_[id].name_ + "\t" + Dec(count)),
            FixEvent.EVENT_TYPE_GET_POINT => (CountedRow(count), Player.GetPointName(id) + "\t" + Dec(count)),
            FixEvent.EVENT_TYPE_GET_ITEM => (CountedRow(count), app.itemList_[id].GetName() + "\t" + Dec(count)),
            FixEvent.EVENT_TYPE_GET_TREASURE => (GAIN_MESSAGE_SINGLE, app.treasureList_[id].name_),
            FixEvent.EVENT_TYPE_GET_MONEY => (GAIN_MESSAGE_SINGLE, AppData.CommaSeparate(id) + CurrencyMark()),
            _ => (GAIN_MESSAGE_COUNTED, ""),
        };
        return StringUtil.Replace(app.evMessageList_[row], args);
    }

    /// <summary>One thing is named alone; two or more are counted.</summary>
    static int CountedRow(int count) => count < 2 ? GAIN_MESSAGE_SINGLE : GAIN_MESSAGE_COUNTED;

    public bool ProGetEvent()
    {
        if (frame_ == 0)
        {
            apdat_.PlayBgm(-1);
            apdat_.PlaySe(GAIN_SE);
        }
        formMan_.DrawAllForms();
        frame_++;
        if (frame_ < GAIN_KEY_FRAME || !GainConfirmed()) return true;

        if (mode_ == GET_EVENT_MODE_NORMAL)
        {
            Vector follow = PayGain(GainScript);
            if (!string.IsNullOrEmpty(text_) || GainSave == 1) apdat_.AutoSave();
            PushFollowing(follow);
        }
        return Pop();
    }

    /// <summary>A new press of the select key, or the back soft key while it reads back.</summary>
    bool GainConfirmed() => canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU);

    /// <summary>Pays the gain of a script; a treasure answers the screens that follow it, in their order.</summary>
    static Vector PayGain(int[] scr)
    {
        AppData app = apdat_;
        Player player = app.player_;
        int id = scr[1], count = scr[2];
        switch (scr[0])
        {
            case FixEvent.EVENT_TYPE_GET_EQUIP: app.equipList_[id].Add(count); break;
            case FixEvent.EVENT_TYPE_GET_CHIP: app.shipInChipModel_[id].Add(count); break;
            case FixEvent.EVENT_TYPE_GET_STAMINA: player.AddStaminaExAdd(id); break;
            case FixEvent.EVENT_TYPE_GET_RESOURCES: player.resourcesAdd_ += id; break;
            case FixEvent.EVENT_TYPE_GET_WHARF_BLOCK: app.wharfBlockList_[id].Add(count); break;
            case FixEvent.EVENT_TYPE_GET_POINT: player.AddResearchPoint(0, id, count); break;
            case FixEvent.EVENT_TYPE_GET_ITEM: app.itemList_[id].Add(count); break;
            case FixEvent.EVENT_TYPE_GET_TREASURE: return app.treasureList_[id].GetGetEvent();
            case FixEvent.EVENT_TYPE_GET_MONEY: player.AddMoney(2, id); break;
        }
        return null;
    }

    /// <summary>Pushes screens directly above this one, before it pops, so that the first of them ends on top and runs first.</summary>
    void PushFollowing(Vector forms)
    {
        if (forms == null) return;
        for (int i = 0; i < forms.Size(); i++) Push((FormBase)forms.ElementAt(i));
    }

    public void DrawGetEvent(Graphics g)
    {
        int[] scr = GainScript;
        int kind = scr[0];
        (int index, int value) = kind switch
        {
            FixEvent.EVENT_TYPE_GET_STAMINA or FixEvent.EVENT_TYPE_GET_RESOURCES or FixEvent.EVENT_TYPE_GET_MONEY => (0, scr[1]),
            FixEvent.EVENT_TYPE_GET_TREASURE => (scr[1], 0),
            _ => (scr[1], scr[2]),
        };
        DrawGetBox(g, LT("イベント"), false, kind, index, value);
    }

    public void DrawGetBox(Graphics g, string title, int type, int index, int value) => DrawGetBox(g, title, false, type, index, value);

    public void DrawGetTreasureBox(Graphics g, string title, int type, int index, int value) => DrawGetBox(g, title, true, type, index, value);

    /// <summary>The gain screen's body; <paramref name="mode"/> true reads <paramref name="type"/> as a treasure's get
    /// type, false as a prize-script kind.</summary>
    public void DrawGetBox(Graphics g, string title, bool mode, int type, int index, int value)
    {
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(title, 119, 46, Graphics.ANCHOR_CENTER);
        resEvent_?.DrawSeb(g, 0, 82, 0);
        apdat_.resWindow_.DrawSeb(g, 81, 84, AppData.RESWINDOW_SEB_FOUNDATION);
        DrawGainPicture(g, mode ? TreasureGainKind(type) : type, index, value);
        DrawGainCheers(g);

        apdat_.DrawSubBox(g, 13, 168, 213, GAIN_MESSAGE_BOX_H);
        g.ClipRect(13, 168, 213, Lib.GetRatio(frame_, GAIN_REVEAL_FRAMES) * GAIN_MESSAGE_BOX_H / 100, true);
        TextLayout.Draw(g, eventText_ ?? "", 13, 168, 213, GAIN_MESSAGE_BOX_H, AppData.COLOR_FONT_WHITE, 4,
            Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        g.PopClip();
        apdat_.resCom_.DrawSeb(g, 215, 225, AppData.RESCOM_SEB_PUSHBLINK_2);
        GameView.AddTouch(GameView.ID_KEYCLICK);
    }

    /// <summary>The prize-script kind that draws the picture of a treasure's get type; -1 for the treasure-only pictures.</summary>
    const int GAIN_PICTURE_SHIP_SPEED = -2;
    const int GAIN_PICTURE_ALL_STATE = -3;

    static int TreasureGainKind(int getType) => getType switch
    {
        Treasure.GET_TYPE_CHIP => FixEvent.EVENT_TYPE_GET_CHIP,
        Treasure.GET_TYPE_STAMINA => FixEvent.EVENT_TYPE_GET_STAMINA,
        Treasure.GET_TYPE_RESOURCES => FixEvent.EVENT_TYPE_GET_RESOURCES,
        Treasure.GET_TYPE_SHIP_SPEED => GAIN_PICTURE_SHIP_SPEED,
        Treasure.GET_TYPE_ALL_STATE => GAIN_PICTURE_ALL_STATE,
        _ => -1,
    };

    void DrawGainPicture(Graphics g, int kind, int index, int value)
    {
        AppData app = apdat_;
        switch (kind)
        {
            case FixEvent.EVENT_TYPE_GET_CHIP:
                DrawCountedPicture(g, value, (x, width) => app.shipInChipModel_[index].DrawInBox(g, x, 122, GAIN_BOX_X, GAIN_BOX_Y, width, GAIN_BOX_H));
                break;
            case FixEvent.EVENT_TYPE_GET_WHARF_BLOCK:
                WharfBlock block = app.wharfBlockList_[index];
                DrawCountedPicture(g, value, (_, width) => WharfBlock.DrawInBox(g, block.blockInfo_[0].block_, GAIN_BOX_X, GAIN_BOX_Y, width,
                    GAIN_BOX_H, (bx, by) => block.Draw(g, bx, by)));
                break;
            case FixEvent.EVENT_TYPE_GET_STAMINA:
                app.resWindow_.DrawSeb(g, 103, 106, AppData.RESWINDOW_SEB_STAMINA);
                DrawGainMark(g, GAIN_MARK_PLUS, 107, 124);
                DrawGainNumber(g, value, 127, 123);
                break;
            case FixEvent.EVENT_TYPE_GET_RESOURCES:
                app.resCom_.DrawSeb(g, 92, 114, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, Player.POINT_RESOURCES);
                app.resCom_.DrawSeb(g, 87, 126, AppData.RESCOM_SEB_MAX);
                DrawGainMark(g, GAIN_MARK_PLUS, 117, 122);
                DrawGainNumber(g, value, 137, 121);
                break;
            case GAIN_PICTURE_SHIP_SPEED:
                DrawGainShip(g);
                break;
            case GAIN_PICTURE_ALL_STATE:
                DrawJobSample(g, 119, 145, AppData.RESBODY_SEB_JOY_JUMP_RIGHT);
                break;
            case FixEvent.EVENT_TYPE_GET_EQUIP:
                app.equipList_[index].DrawIcon(g, 92, 114);
                DrawGainCount(g, value);
                break;
            case FixEvent.EVENT_TYPE_GET_ITEM:
                app.itemList_[index].DrawIcon(g, 92, 114);
                DrawGainCount(g, value);
                break;
            case FixEvent.EVENT_TYPE_GET_POINT:
                app.resCom_.DrawSeb(g, 92, 116, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, index);
                DrawGainCount(g, value);
                break;
            case FixEvent.EVENT_TYPE_GET_TREASURE:
                DrawTreasureBox(g, app.treasureList_[index], 92, 88, true, false, true);
                break;
            case FixEvent.EVENT_TYPE_GET_MONEY:
                Lib.DrawMoney(g, value, 120, 120, Graphics.ANCHOR_CENTER, 1);
                break;
        }
    }

    const int GAIN_BOX_X = 85;
    const int GAIN_BOX_Y = 88;
    const int GAIN_BOX_H = 69;
    const int GAIN_BOX_W = 69;
    const int GAIN_BOX_W_COUNTED = 35;

    /// <summary>A facility or a block: alone in the middle of the box, or narrowed to the left beside its count;
    /// <paramref name="draw"/> gets the picture's x and the width of the box it has.</summary>
    void DrawCountedPicture(Graphics g, int count, Action<int, int> draw)
    {
        if (count >= 2)
        {
            g.SetClip(GAIN_BOX_X, GAIN_BOX_Y, GAIN_BOX_W_COUNTED, GAIN_BOX_H);
            draw(70, GAIN_BOX_W_COUNTED);
            g.ClearClip();
            DrawGainMark(g, GAIN_MARK_COUNT, 115, 122);
            DrawGainNumber(g, count, 134, 121);
            return;
        }
        g.SetClip(GAIN_BOX_X, GAIN_BOX_Y, GAIN_BOX_W, GAIN_BOX_H);
        draw(90, GAIN_BOX_W);
        g.ClearClip();
    }

    void DrawGainCount(Graphics g, int count)
    {
        DrawGainMark(g, GAIN_MARK_COUNT, 115, 120);
        DrawGainNumber(g, count, 137, 119);
    }

    static void DrawGainMark(Graphics g, int frame, int x, int y) =>
        apdat_.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_NUM_YELLOW_2, frame);

    static void DrawGainNumber(Graphics g, int value, int x, int y) =>
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, value, x, y, 0, Graphics.ANCHOR_CENTER);

    /// <summary>The ship bobbing on moving waves: the picture of a faster ship.</summary>
    void DrawGainShip(Graphics g)
    {
        g.SetClip(85, 88, 69, 69);
        int a = up_downTable[loopCounter_ / 8 % up_downTable.Length];
        int b = up_downTable[loopCounter_ / 5 % up_downTable.Length];
        apdat_.resGame_.DrawSeb(g, 120, 146 - a / 2, AppData.RESGAME_SEB_EVENT_SHIP, EVENT_SHIP_OURS);
        apdat_.DrawRepeat(g, apdat_.resGame_, AppData.RESGAME_SEB_EVENT_WAVE, 0, 85, 159 + b / 2, -1, 69, -(loopCounter_ / 2));
        g.ClearClip();
    }

    /// <summary>Two sample sailors of the first job jumping for joy on both sides of the box.</summary>
    void DrawGainCheers(Graphics g)
    {
        DrawJobSample(g, 37, 157, AppData.RESBODY_SEB_JOY_JUMP_RIGHT);
        DrawJobSample(g, 210, 157, AppData.RESBODY_SEB_JOY_JUMP_LEFT);
    }

    /// <summary>The first job's sample figure with a body animation, at the form's running frame.</summary>
    void DrawJobSample(Graphics g, int x, int y, int seb)
    {
        Job job = apdat_.jobList_[0];
        int frames = Math.Max(1, apdat_.resBody_.seb[seb].GetMaxFrame());
        CharModel.Draw(g, x, y, seb, loopCounter_ % frames, 0, job.sampleWeapon_, -1, job, -1);
    }
}
