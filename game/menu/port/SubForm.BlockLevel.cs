/// <summary>The block level screen: a port building between two cheering figures, when its level has risen or its
/// level cap has been raised; it brings the port's shop levels up to date and saves the game on closing.</summary>
public partial class SubForm
{
    /// <summary>Frames over which the message unrolls; no key is taken before they have passed.</summary>
    const int BLOCK_LEVEL_UNROLL = 17;
    /// <summary>Frames after which the screen closes by itself.</summary>
    const int BLOCK_LEVEL_CLOSE = 100;
    const int BLOCK_LEVEL_CAP_MESSAGE = 6;
    const int SE_BLOCK_LEVEL = AppData.RESSND_SE_FANFALE_S;

    public static SubForm CreateWharfBlockLvLimit(WharfArea area) =>
        new(TYPE_WHARF_BLOCK_LV_LIMIT) { wharfArea_ = area, mode_ = WHARF_BLOCK_EVENT_MODE_LV_LIMIT };

    public static SubForm CreateWharfBlockLvUp(WharfArea area) =>
        new(TYPE_WHARF_BLOCK_LV_LIMIT) { wharfArea_ = area, mode_ = WHARF_BLOCK_EVENT_MODE_LV_UP };

    public void InitWharfBlockLvLimit()
    {
        WharfArea area = wharfArea_;
        WharfBlock block = area.GetBlock();
        if (mode_ == WHARF_BLOCK_EVENT_MODE_LV_UP)
        {
            string island = apdat_.player_.currentShip_?.GetCity()?.GetName() ?? "";
            string args = island + "\t" + block.name_ + "\t" + (area.lv_ + 1) + "\t" + AppData.CommaSeparate(PowerGained(area));
            eventText_ = AppData.Replace(LT("<0>の<1>が<br>レベル<2>になりました!<br>勢力 +<3>人"), args);
        }
        else
        {
            string text = apdat_.evMessageList_[BLOCK_LEVEL_CAP_MESSAGE];
            eventText_ = AppData.Replace(text, block.name_ + "\t" + block.unlockLv_ + "\t" + block.blockInfo_.Length);
        }
        apdat_.PlayBgm(-1);
        apdat_.PlaySe(SE_BLOCK_LEVEL);
        SetEvent(EVENT_FIELD);
    }

    /// <summary>The power the last level added: the power now less the power one level lower.</summary>
    static int PowerGained(WharfArea area)
    {
        int now = area.GetPower();
        area.lv_--;
        int before = area.GetPower();
        area.lv_++;
        return now - before;
    }

    public bool ProWharfBlockLvLimit()
    {
        formMan_.DrawAllForms();
        frame_++;
        if (frame_ <= BLOCK_LEVEL_UNROLL) return true;
        bool key = canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU);
        if (!key && frame_ <= BLOCK_LEVEL_CLOSE) return true;
        Pop();
        if (mode_ == WHARF_BLOCK_EVENT_MODE_LV_UP)
        {
            apdat_.player_.UpdateWharfShopLv();
            if (wharfArea_.IsLvMax() && apdat_.eventList_[FixEvent.EV_WHARF_BLOCK_LIMIT].ExeEvent()) return true;
        }
        return apdat_.AutoSave();
    }

    public void DrawWharfBlockLvLimit(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        WharfBlock block = wharfArea_.GetBlock();
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(255, 255, 255);
        string headline = mode_ == WHARF_BLOCK_EVENT_MODE_LV_UP ? LT("レベルアップ!") : LT("<0> へ投資", block.name_);
        g.DrawString(headline, 119, 46, Graphics.ANCHOR_CENTER);

        resEvent_?.DrawSeb(g, 0, 82, 0);
        apdat_.resWindow_.DrawSeb(g, 81, 84, AppData.RESWINDOW_SEB_FOUNDATION);
        g.SetClip(86, 89, 67, 67);
        WharfBlock.DrawInBox(g, block.blockInfo_[0].block_, 86, 89, 67, 67, (x, y) => block.Draw(g, x, y));
        g.ClearClip();
        DrawJoyJump(g, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, 37);
        DrawJoyJump(g, AppData.RESBODY_SEB_JOY_JUMP_LEFT, 210);

        apdat_.DrawSubBox(g, 13, 168, 213, 66);
        g.SetClip(13, 168, 213, Lib.GetRatio(frame_, BLOCK_LEVEL_UNROLL) * 66 / 100);
        TextLayout.Draw(g, eventText_, 13, 168, 213, 66, Graphics.GetColorOfRGB(255, 255, 255), 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        apdat_.resCom_.DrawSeb(g, 215, 225, AppData.RESCOM_SEB_PUSHBLINK_2);
        g.ClearClip();
        GameView.AddTouch(GameView.ID_KEYCLICK);
    }

    /// <summary>A figure of the first job jumping for joy at (x, 157).</summary>
    void DrawJoyJump(Graphics g, int seb, int x)
    {
        Seb jump = apdat_.resBody_?.seb is { } bodies && seb < bodies.Length ? bodies[seb] : null;
        int frames = jump?.GetMaxFrame() ?? 0;
        apdat_.jobList_[0].DrawSample(g, 0, x, 157, seb, frames > 0 ? loopCounter_ % frames : 0);
    }
}
