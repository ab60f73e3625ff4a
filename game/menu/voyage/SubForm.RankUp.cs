/// <summary>The rank-up screen: a banner, the ship on the waves with a jumping sailor, and the new fleet rank; closing it
/// refills the stamina, saves, and announces a medal-shop item that the new rank opens.</summary>
public partial class SubForm
{
    /// <summary>Steps 0 to 3 open the banner, 6 frames each; step 4 waits for the player.</summary>
    const int RANK_UP_WAIT_STEP = 4;
    const int RANK_UP_STEP_FRAMES = 6;
    const int RANK_UP_EASE_FRAMES = 5;
    /// <summary>Frames of the waiting step after which the screen closes by itself.</summary>
    const int RANK_UP_AUTO_CLOSE = 400;
    const int RANK_UP_SPARKLE = 24;
    const int RANK_UP_BAND_Y = 130;

    // The rank-up screen's scratch fields.
    /// <summary>The sparkle counter over two runs of the effect: the second sparkle follows one run behind the first.</summary>
    int RankUpSparkle { get => value1_; set => value1_ = value; }
    int RankUpWaited { get => value2_; set => value2_ = value; }

    public bool ProRankUp()
    {
        if (processStep_ == 0 && frame_ == 0)
        {
            apdat_.PlayBgm(-1);
            apdat_.PlaySe(AppData.RESSND_SE_FANFALE_S);
        }
        formMan_.DrawAllForms();
        RankUpSparkle = (RankUpSparkle + 1) % (2 * AppData.GetEffectMaxFrame(RANK_UP_SPARKLE));
        if (processStep_ < RANK_UP_WAIT_STEP)
        {
            if (++frame_ >= RANK_UP_STEP_FRAMES)
            {
                frame_ = 0;
                processStep_++;
            }
            return true;
        }
        RankUpWaited++;
        bool close = canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU) || RankUpWaited > RANK_UP_AUTO_CLOSE;
        if (!close) return true;

        Player player = apdat_.player_;
        player.UseStamina(-player.GetStaminaMax());
        Pop();
        apdat_.AutoSave();
        if (HasNewMedalShopItem(player.GetStaminaRank())) Push(CreateMedalShopNewItem());
        return true;
    }

    /// <summary>True when a listed medal-shop item becomes available at exactly this rank.</summary>
    static bool HasNewMedalShopItem(int rank)
    {
        foreach (MedalItem item in apdat_.medalList_)
        {
            if (item.isListup_ == 1 && item.rankLimit_ == rank) return true;
        }
        return false;
    }

    public void DrawRankUp(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        GameView.AddTouch(GameView.ID_KEYCLICK);
        DrawRankUpBand(g);
        if (processStep_ < 2) return;

        int x = processStep_ == 2 ? Graph.Easing(240, 57, RANK_UP_EASE_FRAMES, frame_, 100) : 57;
        DrawRankUpWindow(g, x);
        if (processStep_ < 3) return;

        int bx = processStep_ == 3 ? Graph.Easing(-187, 25, RANK_UP_EASE_FRAMES, frame_, 100) : 25;
        apdat_.DrawSubBox(g, bx, 180, 193, 26);
        Player player = apdat_.player_;
        string text = loopCounter_ / 40 % 2 == 1
            ? StringUtil.Replace(LT("船団ランクが<0>になった!"), Dec(player.GetStaminaRank()))
            : LT("ｽﾀﾐﾅが全回復した!");
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(text, 120, 187, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The blue band across the screen: it grows in width, then in height.</summary>
    void DrawRankUpBand(Graphics g)
    {
        int left = -g.GetOriginX();
        int width = view_.GetGameWidth();
        int height = 40;
        if (processStep_ == 0)
        {
            width = Graph.Easing(0, 240, RANK_UP_EASE_FRAMES, frame_, 100);
            height = 8;
        }
        else if (processStep_ == 1)
        {
            height = Graph.Easing(8, 40, RANK_UP_EASE_FRAMES, frame_, 100);
        }
        Lib.FillAlpha(g, true, 0x0000FF, left, RANK_UP_BAND_Y - height / 2, width, height, 128);
    }

    /// <summary>The window with the ship bobbing on the waves, the jumping sailor, the title and two sparkles.</summary>
    void DrawRankUpWindow(Graphics g, int x)
    {
        int bob = waveTable_[loopCounter_ / 8 % waveTable_.Length];
        g.SetColor(89, 113, 163);
        g.DrawRect(x, 85, 126, 91);
        g.SetColor(183, 199, 252);
        g.DrawRect(x + 1, 86, 124, 89);
        Lib.FillGradationRectV(g, x + 2, 87, 123, 88, 0x0DAEFF, 0xC5F0FA, 2);
        apdat_.resGame_.DrawSeb(g, x + 70, 163 - bob, AppData.RESGAME_SEB_EVENT_SHIP, EVENT_SHIP_OURS);
        DrawJobSample(g, x + 54, 147 - bob, AppData.RESBODY_SEB_JOY_JUMP_LEFT);
        g.ClipRect(x + 2, 87, 123, 88, true);
        apdat_.DrawRepeat(g, apdat_.resGame_, AppData.RESGAME_SEB_EVENT_WAVE, 0, x + 2, 175 + bob, -1, 123, loopCounter_ / 8);
        g.PopClip();
        apdat_.resWindow_.DrawSeb(g, x + 30, 97, AppData.RESWINDOW_SEB_RANK_UP);
        int run = AppData.GetEffectMaxFrame(RANK_UP_SPARKLE);
        AppData.DrawEffect(g, x + 27, 94, RANK_UP_SPARKLE, RankUpSparkle);
        AppData.DrawEffect(g, x + 108, 117, RANK_UP_SPARKLE, RankUpSparkle - run);
    }
}
