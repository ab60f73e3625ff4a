/// <summary>The survey's life: the window slide, progress with the boarding calls, the defeat on deck and the clear.</summary>
public partial class SurveyCourse
{
    /// <summary>How a command left this frame: removed, resumed next frame, the survey over, or the queue run again.</summary>
    enum Step { Finish, Wait, End, Again }

    const int WINDOW_SLIDE_FRAMES = 20;
    const int BATTLE_SLIDE_FRAMES = 10;
    /// <summary>The fixed event run when the player gives a survey up after a defeat on deck.</summary>
    const int EVENT_GIVE_UP = 101;
    const int IMG_BATTLE = CourseData.IMG_DECK;
    const int IMG_SAIL = CourseData.IMG_SEA;
    const int POPUP_FRAMES = 30;
    /// <summary>The player's two lists of deck battle groups: the crew's and the boarders'.</summary>
    const int DECK_CREW = 0;
    const int DECK_BOARDERS = 1;
    const int EVENT_BOSS = 0;
    const int EVENT_PERCENT = 1;

    static readonly int[][] SURVEY_POINTS = [[0, 20], [0, 40], [0, 60], [0, 80], [1, 100]];

    static Player Pl => apdat_.player_;

    /// <summary>An empty survey, filled by loading.</summary>
    public SurveyCourse()
    {
        apdat_ = AppData.GetInstance();
        script_ = new Vector();
        event_ = new Vector();
        insertScriptIndex_ = -1;
        clearFlag_ = 1;
    }

    /// <summary>A new survey of land area <paramref name="index"/>.</summary>
    public SurveyCourse(int index) : this()
    {
        landAreaIndex_ = index;
        progress_ = 0;
        processStep_ = PRO_OPEN_WINDOW;
        foreach (int[] point in SURVEY_POINTS) event_.AddElement(new[] { point[EVENT_BOSS], point[EVENT_PERCENT] });
        resBattle_ = CourseData.LoadResource(IMG_BATTLE);
        Pl.RemoveReserveCasket();
        apdat_.save_.ints[AppData.SAVEI_QUEST_EXP] = 0;
    }

    public LandArea GetLandArea() => apdat_.landAreaList_[landAreaIndex_];

    /// <summary>The progress in percent; 99 at the end while boarders are still on the deck.</summary>
    public int GetRatio()
    {
        int ratio = Lib.GetRatio(progress_, GetLandArea().length_);
        return ratio >= 100 && Pl.battleGroup_[DECK_BOARDERS].Size() > 0 ? 99 : ratio;
    }

    public int GetFirstScriptID() => script_.Size() == 0 ? -1 : ((int[])script_.ElementAt(0))[0];

    /// <summary>The survey does its work in <see cref="Process"/>.</summary>
    public void Control()
    {
    }

    /// <summary>One frame of the survey; false once it is over.</summary>
    public bool Process()
    {
        drawSailingAnime_ = (drawSailingAnime_ + 1) % int.MaxValue;
        switch (processStep_)
        {
            case PRO_OPEN_WINDOW:
                if (!MoveWindow(OPEN_STATE_OPEN, WINDOW_SLIDE_FRAMES)) return true;
                processStep_ = PRO_SURVEY;
                AddCommandCallEnemy();
                return true;
            case PRO_SURVEY:
                return ProSurvey();
            case PRO_CLOSE_WINDOW:
                if (!MoveWindow(OPEN_STATE_CLOSE, WINDOW_SLIDE_FRAMES)) return true;
                processStep_ = PRO_END;
                apdat_.AutoSave();
                return true;
            case PRO_END:
                if (clearFlag_ == 0) Clear();
                return false;
            default:
                return true;
        }
    }

    bool ProSurvey()
    {
        if (battle_ == null)
        {
            if (dialog_ != null)
            {
                AfterDeckDefeat();
                return true;
            }
            if (LivingForce() == 0 && Pl.battleGroup_[DECK_CREW].Size() == 0)
            {
                // The defeat is counted once its screen is open: the game kept for a quit over that screen has the crew
                // down and the defeat not yet counted, so taken up it finds the same defeat and counts it once.
                dialog_ = SubForm.CreateLose(continueCount_ + 1, GetLandArea());
                apdat_.Push(dialog_);
                continueCount_++;
                return true;
            }
        }
        if (script_.Size() > 0)
        {
            if (!Script()) processStep_ = PRO_CLOSE_WINDOW;
            return true;
        }
        Advance();
        return true;
    }

    /// <summary>The defeat screen closed: continue with the force refilled, or give the survey up.</summary>
    void AfterDeckDefeat()
    {
        int result = dialog_.result_;
        dialog_ = null;
        if (result == 0)
        {
            foreach (Human h in ForceFigures()) h.crew_.Refill();
            apdat_.AutoSave();
            return;
        }
        apdat_.eventList_[EVENT_GIVE_UP].ExeEvent();
        processStep_ = PRO_CLOSE_WINDOW;
    }

    /// <summary>One step of progress; each survey point passed calls boarders, or at the end the boss.</summary>
    void Advance()
    {
        progress_ = Math.Min(progress_ + 1, GetLandArea().length_);
        int p = GetRatio();
        for (int i = event_.Size() - 1; i >= 0; i--)
        {
            var point = (int[])event_.ElementAt(i);
            if (point[EVENT_PERCENT] > p) continue;
            if (point[EVENT_BOSS] == 1) AddCommandCallBoss();
            else AddCommandCallEnemy();
            event_.RemoveElementAt(i);
        }
    }

    /// <summary>The boss is beaten: the clear screen, and the whole force back to its duties.</summary>
    void Clear()
    {
        apdat_.Push(SubForm.CreateSurveyClear(GetLandArea()));
        Vector team = Pl.GetQuestForce(true, false);
        for (int i = 0; i < team.Size(); i++)
        {
            var h = (Human)team.ElementAt(i);
            h.ClearScript();
            h.ChangeState(Human.STATE_NORMAL);
            h.hide_ = 1;
        }
    }

    int LivingForce()
    {
        int n = 0;
        foreach (Human h in ForceFigures())
        {
            if (h.crew_.battleHP_ > 0) n++;
        }
        return n;
    }

    /// <summary>The force members among the crew figures.</summary>
    static IEnumerable<Human> ForceFigures()
    {
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            if (h.IsForce()) yield return h;
        }
    }

    public bool OpenWindow(int openLength) => MoveWindow(OPEN_STATE_OPEN, openLength);

    public bool CloseWindow(int closeLength) => MoveWindow(OPEN_STATE_CLOSE, closeLength);

    public bool MoveWindow(int state, int length) =>
        SearchCourse.SlideWindow(ref openState_, ref openFrame_, ref openWidth_, state, length);

    public void Dispose()
    {
        resSail_?.Dispose();
        resSail_ = null;
        resBattle_?.Dispose();
        resBattle_ = null;
    }
}
