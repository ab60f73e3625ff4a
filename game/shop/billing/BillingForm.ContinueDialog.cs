/// <summary>The carry-over data dialog: what the data holds and how to use it, the price, and on confirmation the
/// purchase and the writing of the data. A failed write takes nothing.</summary>
public partial class BillingForm
{
    const int CONTINUE_LINES_IN_VIEW = 8;
    const int CONTINUE_LINE_STEP = 16;
    const int EVENT_CONTINUE_MADE = 183;

    /// <summary>The dialog's lines; empty strings are blank lines.</summary>
    static readonly string[] CONTINUE_TEXTS =
    [
        "周回データの作成内容", "", "※他機種へ引継げません※", "・メダル：所持数", "・装備：所持数とﾚﾍﾞﾙ", "・ｱｲﾃﾑ：所持数と最大数",
        "・船内施設：発見数とﾚﾍﾞﾙ", "・発見した職業", "・連続起動日数", "・クエストチーム数", "・フレンド情報", "・ﾓﾝｽﾀｰ牧場：ﾓﾝｽﾀｰと拡張数",
        "・育てたﾓﾝｽﾀｰ図鑑", "・Net海賊ランク", "・Net対戦成績", "・高速ﾓｰﾄﾞの残り時間", "・一部のｵｽｽﾒｼｮｯﾌﾟ内容", "・一部の王様ご褒美",
        "・オルベルポイント", "・ｽｺﾞﾛｸの一部内容", "・大砲の購入・強化の状態", "・声援コマンドの強化状態", "・ﾊｰﾄﾞﾓｰﾄﾞ選択可能",
        "[方法]ﾀｲﾄﾙ→周回ﾌﾟﾚｲ", "を選択して下さい。", "", "以上の｢現在の内容｣を", "周回ﾌﾟﾚｲで利用できます。", "",
        "※作成後にｹﾞｰﾑを進めても", "周回ﾃﾞｰﾀには反映されません。", "", "※仲間に引き入れていない", "「過去の仲間」は上書き", "\u3000消去されます。",
    ];

    void InitContinueDialog() => texts_ = Array.ConvertAll(CONTINUE_TEXTS, t => t.Length == 0 ? "" : Language.TranslateText(t, true));

    bool ProContinueDialog()
    {
        SlipScrollControl(texts_.Length, CONTINUE_LINES_IN_VIEW, CONTINUE_LINE_STEP);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            Pop();
            BuyContinueData(medalItem_);
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
        return true;
    }

    /// <summary>Spends the medals, counts the purchase and writes the carry-over data; when the data cannot be written the
    /// wallet, the count and the system save's carry-over are put back as they were and the player is told.</summary>
    void BuyContinueData(MedalItem item)
    {
        Player player = apdat_.player_;
        if (player.GetResearchPoint(Player.POINT_MEDAL) < item.price_)
        {
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, item.price_));
            return;
        }
        CoinManager wallet = MyCoin.GetInstance();
        byte[] walletBefore = wallet.WriteGame();
        SystemSaveCopy saveBefore = SystemSaveCopy.Of(apdat_.sysSave_);
        player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, -item.price_);
        item.buyCount_++;
        ParentShop?.UpdateExShopList();
        try
        {
            apdat_.SaveNextGame();
        }
        catch (Exception e)
        {
            Faults.Report(e);
            wallet.LoadGame(walletBefore);
            saveBefore.PutBack(apdat_.sysSave_);
            item.buyCount_--;
            ParentShop?.UpdateExShopList();
            Push(SubForm.MakeDialog(LT("セーブに失敗しました")));
            apdat_.AutoSave(null);
            return;
        }
        apdat_.AutoSave(null);
        apdat_.eventList_[EVENT_CONTINUE_MADE].ExeEvent();
    }

    /// <summary>The values of the system save as they stood, so that a carry-over that could not be written leaves no trace.</summary>
    sealed class SystemSaveCopy
    {
        int[] ints_;
        long[] lngs_;
        string[] strs_;
        byte[][] bins_;

        public static SystemSaveCopy Of(Property save) => new()
        {
            ints_ = (int[])save.ints?.Clone(),
            lngs_ = (long[])save.lngs?.Clone(),
            strs_ = (string[])save.strs?.Clone(),
            bins_ = (byte[][])save.bins?.Clone(),
        };

        public void PutBack(Property save)
        {
            save.ints = ints_;
            save.lngs = lngs_;
            save.strs = strs_;
            save.bins = bins_;
        }
    }

    void DrawContinueDialog(Graphics g)
    {
        DrawWindowBase(g, 220, 199, 0, NoticeDrop() - 10, LT("周回ﾃﾞｰﾀの作成"), 0, true);
        apdat_.DrawBoxOrignal(g, 12, 27, 209, 174);
        int n = texts_.Length;
        AddTouchSlipScroll(g, 12, 36, 197, 127, CONTINUE_LINE_STEP, n, CONTINUE_LINES_IN_VIEW + 1, ONE_CELL);
        DrawSlipScroll(g, 211, 28, 146, n, CONTINUE_LINES_IN_VIEW + 1, select_, scrollValue_, ONE_CELL);
        g.SetClip(12, 36, 197, 127);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        for (int i = scrollValue_; i < n && i <= scrollValue_ + CONTINUE_LINES_IN_VIEW; i++)
        {
            g.DrawString(texts_[i], 110, CONTINUE_LINE_STEP * i + 38 - (int)camY_, Graphics.ANCHOR_CENTER);
        }
        g.ClearClip();
        FillCommandArea(g, true, 59, 176, 109, 18, Click());
        apdat_.resCom_.DrawSeb(g, 68, 178, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, Player.POINT_MEDAL);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, medalItem_.price_, 85, 180);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("作成する"), 115, 179);
    }
}
