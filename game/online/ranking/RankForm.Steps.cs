/// <summary>The ranking form's frame: wait for a running request, read a finished one, then the keys of the state.</summary>
public partial class RankForm
{
    public override bool Update()
    {
        base.Update();
        // Run sets connected_ before it clears th_, so a frame that sees th_ as null also sees the
        // finished flag. Swapping those two writes would let a frame take keys before the reply is
        // read.
        if (th_ != null) return true;
        if (connected_)
        {
            // Connected reads recv_ and chooses its parser by state_, so the reply is dropped only
            // afterwards, and state_ must not change while a request runs.
            Connected();
            recv_ = null;
            connected_ = false;
            return true;
        }
        frame_ = NextTick(frame_);
        return state_ switch
        {
            STATE_TOP => TopStep(),
            STATE_RANK_MENU => RankMenuStep(),
            STATE_RANK => RankStep(),
            _ => MyRankStep(),
        };
    }

    bool TopStep()
    {
        if (Jp() && canvas_.CheckKeyPulse(Canvas.KEY_1))
        {
            MyLobi.GetInstance().Open(1, MyLobi.RANKING_NUMBER_HIGHSCORE);
            return true;
        }
        int count = TOP_MENU.Length;
        // Adding count - 1 keeps the left side of the remainder from going negative: with 2
        // entries, up from 0 gives (0 + 1) % 2 = 1.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) topMenuSelect_ = (topMenuSelect_ + count - 1) % count;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) topMenuSelect_ = (topMenuSelect_ + 1) % count;
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) ChooseTopEntry();
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return formManager_.Pop();
        return true;
    }

    void ChooseTopEntry()
    {
        if (topMenuSelect_ == TOPMENU_RANK)
        {
            rankMenuSelect_ = 0;
            ChangeState(STATE_RANK_MENU);
            return;
        }
        // A score of 0 is not sent. Otherwise the form stays in STATE_TOP until the reply arrives,
        // which makes Connected read it as a registration and move on to STATE_MY_RANK.
        long score = apdat_.GetHighScore();
        if (score != 0) Connect(apdat_.CgiRegistScoreURL("0", score.ToString(System.Globalization.CultureInfo.InvariantCulture), "0"));
        else Push(OrvelText.LT("0Pは登録できません。"));
    }

    bool RankMenuStep()
    {
        int count = RANK_MENU.Length;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) rankMenuSelect_ = (rankMenuSelect_ + count - 1) % count;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) rankMenuSelect_ = (rankMenuSelect_ + 1) % count;
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) RequestPage(RANKFOCUS_HIGH, PAGE_TOP);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) ChangeState(STATE_TOP);
        return true;
    }

    bool RankStep()
    {
        // Page 0 is the top, so up stops there; a next page of -1 means the list ends here.
        if (canvas_.CheckKeyPulse(Canvas.KEY_UP) && rankPage_ >= 1) RequestPage(rankFocus_, Decimal(rankPage_ - 1));
        else if (canvas_.CheckKeyPulse(Canvas.KEY_DOWN) && rankPageNext_ != -1) RequestPage(rankFocus_, Decimal(rankPageNext_));
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MY)) RequestPage(RANKFOCUS_MY, PAGE_MINE);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_HIGH_RANK)) RequestPage(RANKFOCUS_HIGH, PAGE_TOP);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            formManager_.DrawAllForms();
            ChangeState(STATE_RANK_MENU);
        }
        return true;
    }

    bool MyRankStep()
    {
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) ChangeState(STATE_TOP);
        return true;
    }

    /// <summary>Asks for a page of the list of the chosen period.</summary>
    void RequestPage(int focus, string page)
    {
        // The focus is only noted here. TakeListPage copies it to rankFocus_ once the reply has
        // parsed, so a failed request leaves the shown list and its soft label matching.
        nextRankFocus_ = focus;
        Connect(apdat_.CgiRankingURL("0", Decimal(RankMenuPeriods[rankMenuSelect_]), page));
    }

    static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
