/// <summary>The tavern's recruit screen: three candidates of a rank behind a curtain, up to three free redraws, and the
/// hire for medals that hands the chosen one to the new-member screen.</summary>
public partial class SubForm
{
    const int TAVERN_CANDIDATES = 3;
    const int TAVERN_REDRAWS = 3;
    /// <summary>The middle candidate, under the cursor after each draw.</summary>
    const int TAVERN_FIRST_SELECT = 1;
    const int TAVERN_BASE_X = 60;
    const int TAVERN_BASE_PITCH = 60;
    const int TAVERN_BASE_Y = 152;
    /// <summary>The stage centre that the chosen candidate walks to.</summary>
    const int TAVERN_CENTRE_X = 120;
    /// <summary>The curtain's last frames stay drawn while the chosen candidate is centred.</summary>
    const int TAVERN_CENTRE_KEEP = 7;
    const int TAVERN_VANISH_RISE = -100;
    const int TAVERN_CONFIRM_DECIDE = 0;
    const int TAVERN_CONFIRM_BACK = 1;
    const int TAVERN_VANISH_EFFECT = 0;
    /// <summary>How many more names a candidate may draw to find one that nobody aboard or on the stage wears.</summary>
    const int TAVERN_NAME_TRIES = 30;

    // A candidate's place: base x and y, x and y offsets, and the frame of its vanishing effect (-1 for none).
    const int PLACE_BASE_X = 0;
    const int PLACE_BASE_Y = 1;
    const int PLACE_OFFSET_X = 2;
    const int PLACE_OFFSET_Y = 3;
    const int PLACE_EFFECT = 4;

    // The recruit screen's scratch fields.
    int RecruitRank { get => value2_; set => value2_ = value; }
    int RecruitCost { get => value3_; set => value3_ = value; }
    int RedrawsLeft { get => value4_; set => value4_ = value; }
    /// <summary>Frames of the centring walk.</summary>
    int CentreFrame { get => value1_; set => value1_ = value; }

    public static SubForm CreateBarSelectNewCrew(int rank, int cost) =>
        new(TYPE_BAR_SELECT_NEW_CREW) { value1_ = rank, value2_ = rank, value3_ = cost };

    public void InitBarSelectNewCrew()
    {
        sampleHuman_ = new Human();
        SuffleBarChar();
        SetEvent(EVENT_DECK);
        RedrawsLeft = TAVERN_REDRAWS;
    }

    /// <summary>Draws three new candidates of the rank, each from one of its recruit rows picked at random.</summary>
    public void SuffleBarChar()
    {
        var rows = new List<JobRank>();
        foreach (JobRank row in apdat_.jobRankList_)
        {
            if (row != null && row.rank_ == RecruitRank) rows.Add(row);
        }
        ary1_ = new Vector();
        HashSet<string> worn = NamesAboard();
        for (int i = 0; i < TAVERN_CANDIDATES && rows.Count > 0; i++)
        {
            JobRank row = rows[Lib.Random(rows.Count)];
            var c = new Character(row.Create(), 1);
            // The name table favours its first rows, so the same full name comes up often; two hands of one name in a
            // crew cannot be told apart on any list. A small table may run out, and then a name is shared.
            for (int t = 0; t < TAVERN_NAME_TRIES && worn.Contains(c.name_); t++) c.name_ = Character.DrawName(c.gender_);
            worn.Add(c.name_);
            Character.ExJobMaster(c, row.jobRankGroup_, row.jobMasterNum_);
            c.battleHP_ = c.GetParam(0);
            c.battleSP_ = c.GetParam(1);
            ary1_.AddElement(new object[] { c, new[] { TAVERN_BASE_X + TAVERN_BASE_PITCH * i, TAVERN_BASE_Y, 0, 0, -1 } });
        }
        select_ = TAVERN_FIRST_SELECT;
        ShowCandidate();
    }

    /// <summary>The names of the crew members aboard.</summary>
    static HashSet<string> NamesAboard()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            if (((Human)figures.ElementAt(i)).crew_ is Character member && member.name_ != null) names.Add(member.name_);
        }
        return names;
    }

    static Character CandidateOf(object row) => (Character)((object[])row)[0];

    static int[] PlaceOf(object row) => (int[])((object[])row)[1];

    /// <summary>The parameter box describes the candidate under the cursor through the sample figure.</summary>
    void ShowCandidate()
    {
        if (!Lib.CheckLength(ary1_, select_)) return;
        Character c = CandidateOf(ary1_.ElementAt(select_));
        sampleHuman_.crew_ = c;
        // A candidate is named as a crew member is, not by its model's title.
        c.human_ = sampleHuman_;
    }

    int CurtainLength() => Math.Max(1, FrameCount(apdat_.resWindow_, AppData.RESWINDOW_SEB_CURTAIN));

    public bool ProBarSelectNewCrew()
    {
        formMan_.DrawAllForms();
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        switch (processStep_)
        {
            case SELECT_NEW_CREW_OPEN: return StepTavernOpen();
            case SELECT_NEW_CREW_SELECT: StepTavernChoose(); break;
            case SELECT_NEW_CREW_EXPLOSION: StepTavernVanish(); break;
            case SELECT_NEW_CREW_CENTER: StepTavernCentre(); break;
            case SELECT_NEW_CREW_DECIDE: return StepTavernConfirm();
            case SELECT_NEW_CREW_SUFFLE: StepTavernRedraw(); break;
        }
        return true;
    }

    /// <summary>Each pass through the opening checks the crew's room and the medals, then opens the curtain.</summary>
    bool StepTavernOpen()
    {
        Player player = apdat_.player_;
        if (!player.IsCrewAddCheck())
        {
            Pop();
            Push(LT("これ以上船員を増やせません"));
            return true;
        }
        if (player.GetResearchPoint(Player.POINT_MEDAL) < RecruitCost)
        {
            Pop();
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, RecruitCost));
            return true;
        }
        int length = CurtainLength();
        frame_ = (frame_ + 1) % length;
        bool skip = canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || canvas_.CheckKeyPulse(Canvas.KEY_LEFT) || canvas_.CheckKeyPulse(Canvas.KEY_RIGHT);
        if (frame_ == 0 || skip)
        {
            frame_ = length - 1;
            processStep_ = SELECT_NEW_CREW_SELECT;
        }
        return true;
    }

    void StepTavernChoose()
    {
        int n = ary1_.Size();
        if (n < 1) return;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT))
        {
            select_ = (select_ + n - 1) % n;
            ShowCandidate();
        }
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT))
        {
            select_ = (select_ + 1) % n;
            ShowCandidate();
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            ShowCandidate();
            for (int i = 0; i < n; i++)
            {
                int[] place = PlaceOf(ary1_.ElementAt(i));
                place[PLACE_OFFSET_X] = 0;
                place[PLACE_OFFSET_Y] = 0;
                place[PLACE_EFFECT] = i == select_ ? -1 : 0;
            }
            apdat_.PlaySe(AppData.RESSND_SE_DAMAGE);
            processStep_ = SELECT_NEW_CREW_EXPLOSION;
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_1) && RedrawsLeft > 0)
        {
            RedrawsLeft--;
            processStep_ = SELECT_NEW_CREW_SUFFLE;
        }
    }

    /// <summary>The two others rise and vanish in their effect; then the chosen one is centred.</summary>
    void StepTavernVanish()
    {
        int length = FrameCount(apdat_.resEffect_, TAVERN_VANISH_EFFECT);
        bool advanced = false;
        for (int i = 0; i < ary1_.Size(); i++)
        {
            if (i == select_) continue;
            int[] place = PlaceOf(ary1_.ElementAt(i));
            if (place[PLACE_EFFECT] >= length) continue;
            place[PLACE_OFFSET_Y] = Graph.Easing(0, TAVERN_VANISH_RISE, length, place[PLACE_EFFECT], 100);
            place[PLACE_EFFECT]++;
            advanced = true;
        }
        if (advanced) return;
        CentreFrame = 0;
        processStep_ = SELECT_NEW_CREW_CENTER;
    }

    /// <summary>The curtain closes in a little while the chosen one walks to the centre.</summary>
    void StepTavernCentre()
    {
        int length = CurtainLength() - TAVERN_CENTRE_KEEP;
        frame_--;
        int before = CentreFrame;
        CentreFrame++;
        if (before < length)
        {
            int[] place = PlaceOf(ary1_.ElementAt(select_));
            place[PLACE_OFFSET_X] = Graph.Easing(place[PLACE_OFFSET_X], TAVERN_CENTRE_X - place[PLACE_BASE_X], length, CentreFrame, 80);
            return;
        }
        focus_ = TAVERN_CONFIRM_DECIDE;
        frame_ = length;
        CentreFrame = length;
        processStep_ = SELECT_NEW_CREW_DECIDE;
    }

    bool StepTavernConfirm()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT))
        {
            focus_ = 1 - focus_;
            return true;
        }
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return true;
        if (focus_ == TAVERN_CONFIRM_BACK)
        {
            foreach (object row in ary1_)
            {
                int[] place = PlaceOf(row);
                place[PLACE_OFFSET_X] = 0;
                place[PLACE_OFFSET_Y] = 0;
                place[PLACE_EFFECT] = -1;
            }
            frame_ = CurtainLength() - 1;
            processStep_ = SELECT_NEW_CREW_SELECT;
            return true;
        }
        Character chosen = CandidateOf(ary1_.ElementAt(select_));
        chosen.human_ = null;
        apdat_.player_.AddResearchPoint(0, Player.POINT_MEDAL, -RecruitCost);
        Pop();
        Push(CreateDecideNewFriend(chosen));
        return true;
    }

    /// <summary>The curtain closes; behind it three new candidates are drawn and the opening runs again.</summary>
    void StepTavernRedraw()
    {
        int before = frame_;
        frame_--;
        if (before >= 1) return;
        frame_ = 0;
        SuffleBarChar();
        processStep_ = SELECT_NEW_CREW_OPEN;
    }
}
