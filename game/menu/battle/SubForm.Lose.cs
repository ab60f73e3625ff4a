/// <summary>The defeat screen over a lost battle: continue for medals, or retreat; for a quest also the battle options.</summary>
public partial class SubForm
{
    const int LOSE_CHOICE_CONTINUE = 0;
    const int LOSE_CHOICE_RETREAT = 1;
    const int LOSE_RESULT_CONTINUE = 0;
    const int LOSE_RESULT_GIVE_UP = 1;
    /// <summary>Defeats of one outing after which no continue is offered.</summary>
    const int LOSE_LAST = LOSE_CONTINUE_MAX + 1;
    /// <summary>Enemy ranks below this cost the base price; above it the price grows by one every twenty ranks.</summary>
    const int LOSE_CHEAP_RANKS = 10;

    const int LOSE_EVENT_FIRST_DEFEAT = 113;
    const int LOSE_EVENT_LIMIT = 177;
    const int LOSE_EVENT_RETREAT = 106;
    const int LOSE_SE = AppData.RESSND_SE_KANASHIMI;
    const int LOSE_LOW_MEDALS = 2;
    const int LOSE_MEDAL_SOURCE = 0;

    const int LOSE_SHIFT = 30;
    const int LOSE_ROW_CONTINUE_Y = 181;
    const int LOSE_ROW_RETREAT_Y = 205;
    const int LOSE_SEB_MEDAL = AppData.RESCOM_SEB_RESEARCH_POINT_ICON;
    const int LOSE_SEB_COST_DIGITS = AppData.RESCOM_SEB_NUM_YELLOW_2;
    const int LOSE_SEB_LEFT_DIGITS = AppData.RESCOM_SEB_NUM_BLUE;
    static readonly int LoseNoticeColor = Graphics.GetColorOfRGB(115, 138, 222);

    /// <summary>Defeats of this outing, this one included.</summary>
    int LoseCount { get => value1_; set => value1_ = value; }
    /// <summary>What one continue costs, in medals.</summary>
    int ContinueCost { get => value2_; set => value2_ = value; }

    public static SubForm CreateLose(int loseCount, object obj)
    {
        var form = new SubForm(TYPE_LOSE) { object_ = obj };
        form.LoseCount = loseCount;
        int level = obj switch
        {
            CourseData course => course.lv_,
            LandArea area => area.enemyLv_,
            ShipData ship => ship.enemyLv_,
            _ => 0,
        };
        int rank = CourseData.GetRank(level);
        form.ContinueCost = rank < LOSE_CHEAP_RANKS ? LOSE_CONTINUE_COST : (rank / 10 + 1) / 2;
        form.value3_ = 0;
        if (obj is CourseData) form.GetBattleOption(true);
        return form;
    }

    public void InitLose()
    {
        // A continue costs medals: the focus starts on the retreat, which asks before it acts, so that no single press
        // of the select key spends them.
        select_ = LOSE_CHOICE_RETREAT;
        apdat_.PlayBgm(-1);
        apdat_.PlaySe(LOSE_SE);
    }

    public bool ProLose()
    {
        if (Lib.CheckLength(apdat_.eventList_, LOSE_EVENT_FIRST_DEFEAT) && apdat_.eventList_[LOSE_EVENT_FIRST_DEFEAT].exeNum_ < 1)
        {
            apdat_.eventList_[LOSE_EVENT_FIRST_DEFEAT].ExeEvent(FirstDefeatTeamWord());
            return true;
        }
        if (LoseCount >= LOSE_LAST)
        {
            RunEvent(LOSE_EVENT_LIMIT);
            result_ = LOSE_RESULT_GIVE_UP;
            return Pop();
        }
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            dialog_ = null;
            if (answer != 0) return true;
            result_ = LOSE_RESULT_GIVE_UP;
            RunEvent(LOSE_EVENT_RETREAT);
            return Pop();
        }
        formMan_.DrawAllForms();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = 1 - select_;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return ChooseLose();
        if (HasLoseOptions() && canvas_.CheckKeyPulse(Canvas.KEY_1)) Push(LoseOptionsOnlyFormation() ? CreateFreeEditForce(true) : CreateBattleOption(true));
        return true;
    }

    bool ChooseLose()
    {
        result_ = LOSE_RESULT_GIVE_UP;
        if (select_ == LOSE_CHOICE_RETREAT)
        {
            dialog_ = MakeDialog(LT("退却します"), BUTTONSTR_HAI_IIE);
            Push(dialog_);
            return true;
        }
        Player player = apdat_.player_;
        if (player.GetResearchPoint(Player.POINT_MEDAL) < ContinueCost)
        {
            Push(Player.CreateLowCostDialog(LOSE_LOW_MEDALS, ContinueCost));
            return true;
        }
        player.AddResearchPoint(LOSE_MEDAL_SOURCE, Player.POINT_MEDAL, -ContinueCost);
        result_ = LOSE_RESULT_CONTINUE;
        return Pop();
    }

    /// <summary>The first defeat's word on putting new hands on the team, for where the player lost: only a quest's card
    /// has the member swap; a survey and a pirate fight ask for their crew as they start.</summary>
    string FirstDefeatTeamWord() => object_ is CourseData
        ? "次はクエストのカードで「メンバー入替え」を押し、新しい仲間を船長の横に"
        : "次の戦いで仲間を選ぶとき、新しい仲間を船長の横に";

    static void RunEvent(int index)
    {
        if (Lib.CheckLength(apdat_.eventList_, index)) apdat_.eventList_[index].ExeEvent();
    }

    bool HasLoseOptions() => object_ is CourseData && battleOption_ != null && battleOption_.Size() > 0;

    /// <summary>The shortcut to the free formation is taken only when free formation is the one option there is.</summary>
    bool LoseOptionsOnlyFormation() =>
        battleOption_.Size() == 1 && ((int[])battleOption_.ElementAt(0))[0] == BATTLE_OPT_FORCE_EDIT;

    public void DrawLose(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        Player player = apdat_.player_;
        int shift = LOSE_SHIFT;
        if (object_ is CourseData && player.IsForceFreeEdit()) shift += LOSE_SHIFT;
        g.SetOrigin(g.GetOriginX(), g.GetOriginY() - shift);

        DrawWinLoseBox(g, 56, 74, false);
        apdat_.DrawSubBox(g, 13, 171, 213, 58);
        DrawLoseChoice(g, LT("回復して再挑戦"), LOSE_CHOICE_CONTINUE, LOSE_ROW_CONTINUE_Y);
        DrawLoseChoice(g, LT("退却する"), LOSE_CHOICE_RETREAT, LOSE_ROW_RETREAT_Y);
        apdat_.resCom_.DrawSeb(g, 165, 179, LOSE_SEB_MEDAL, 1);
        apdat_.DrawNumImage(g, LOSE_SEB_COST_DIGITS, ContinueCost, 181, 182);
        DrawContinuesLeft(g);

        bool notice = player.reserveCasket_.Size() > 0;
        if (notice) DrawCasketNotice(g);
        if (!HasLoseOptions()) return;
        string label = LoseOptionsOnlyFormation() ? LT("<co=255,255,0>ｸｴｽﾄ</co>隊列変更") : LT("戦闘オプション");
        DrawExButton(g, label, AppData.COLOR_FONT_WHITE, 120, notice ? 252 : 232, Graphics.ANCHOR_CENTER, true, Canvas.KEYID_1);
    }

    void DrawLoseChoice(Graphics g, string text, int row, int y)
    {
        bool focus = select_ == row;
        FillCommandArea(g, focus, 26, y - 2, 187, 16, Drug(GameView.VALUE_SELECT | row));
        g.SetColor(focus ? AppData.COLOR_FONT_BLACK : AppData.COLOR_FONT_WHITE);
        g.DrawString(text, 120, y, Graphics.ANCHOR_CENTER);
    }

    void DrawContinuesLeft(Graphics g)
    {
        apdat_.resWindow_.DrawSeb(g, Jp() ? 24 : 19, 176, AppData.RESWINDOW_SEB_CONTINUE_NUM);
        int x = Jp() || AppData.isSC() || AppData.isTC() ? 41 : AppData.isKO() ? 45 : 36;
        apdat_.DrawNumImage(g, LOSE_SEB_LEFT_DIGITS, LOSE_LAST - LoseCount, x, 175, 0, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
    }

    void DrawCasketNotice(Graphics g)
    {
        string text = LT("宝箱はｸﾘｱすると獲得できます");
        if (!Jp())
        {
            DrawMiniBox(g, 22, 232, 196, text, LoseNoticeColor);
            return;
        }
        DrawMiniBox(g, 22, 232, 196);
        g.SetColor(LoseNoticeColor);
        g.DrawString(text, 120, 236, Graphics.ANCHOR_CENTER);
    }
}
