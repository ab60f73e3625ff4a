using System.Text.RegularExpressions;

/// <summary>The new-member screen: a crew member walks onto the stage and joins (and may be renamed), or the same stage
/// announces a job change, a star, all jobs mastered, a new special skill, larger limits or a rename.</summary>
public partial class SubForm
{
    const int NEW_FRIEND_HINTS = 15;
    internal const int NEW_FRIEND_HINT_RANK = 5;
    const int NEW_FRIEND_NAME_MAX = 12;
    /// <summary>Frames of the notice text before the select key goes on.</summary>
    const int NEW_FRIEND_NOTICE_KEY = 18;
    const int ALL_JOBS_LINES = 3;
    const int EVENT_SET_NEW_FRIEND = 0;
    const int NEW_FRIEND_COMMAND_WELCOME = 0;
    const int NEW_FRIEND_COMMAND_RENAME = 1;
    /// <summary>The set skill that lets a member carry a shield.</summary>
    const int SHIELD_SKILL_TYPE = Skill.TYPE_EQUIP_SHIELD;

    const int EV_MESSAGE_JOB_CHANGE = 8;
    const int EV_MESSAGE_STAR_UP = 12;
    const int EV_MESSAGE_ALL_JOBS = 13;

    /// <summary>Frames of the entrance phases: walk in, stand, rise with the crowd, stand.</summary>
    static readonly int[] NEW_FRIEND_PHASES = [21, 6, 11, 3];

    internal static readonly string[] NEW_FRIEND_HINT_TEXTS =
    [
        "例:<0>番目に好きなｱﾆﾒｷｬﾗの名前", "例:<0>番目に好きな漫画ｷｬﾗの名前", "例:<0>番目に好きなｱｲﾄﾞﾙの名前",
        "例:<0>番目に好きな作家の名前", "例:<0>番目に好きな芸能人の名前", "例:<0>番目に好きな有名人の名前",
        "例:<0>番目に好きな歌手の名前", "例:<0>番目に好きな選手の名前", "例:<0>番の友達の名前", "例:最近会わない知り合いの名前",
        "例:幼なじみの友達の名前", "例:兄弟・姉妹・家族の名前", "例:学校のクラスメイトの名前", "例:あこがれの名前", "例:子供につけたい名前",
    ];

    static readonly Regex COLOUR_TAGS = new("(<co=[0-9a-fA-F,]+>|</co>)", RegexOptions.CultureInvariant);

    // The new-member screen's scratch fields.
    int EntrancePhase { get => value1_; set => value1_ = value; }

    public static SubForm CreateDecideNewFriend(Crew crew) => NewFriendScreen(crew, DECIDE_NEW_FRIEND_MODE_NEW);

    public static SubForm CreateDecideGetOldFriend(Crew crew) => NewFriendScreen(crew, DECIDE_NEW_FRIEND_MODE_GET_OLD_FRIEND);

    public static SubForm CreateStarUp(Crew crew)
    {
        SubForm form = NewFriendScreen(crew, DECIDE_NEW_FRIEND_MODE_STAR_UP);
        form.eventText_ = AppData.Replace(EventMessage(EV_MESSAGE_STAR_UP), crew.GetName());
        return form;
    }

    /// <summary>The all-jobs notice; the member starts a fresh round of masteries.</summary>
    public static SubForm CreateAllJobMaster(Crew crew)
    {
        SubForm form = NewFriendScreen(crew, DECIDE_NEW_FRIEND_MODE_JOB_MASTER);
        string text = AppData.Replace(EventMessage(EV_MESSAGE_ALL_JOBS), crew.GetName()).Replace("<br>", "\n", StringComparison.Ordinal);
        form.textAry_ = text.Split('\n');
        if (crew is Character c) c.masterJob_.RemoveAllElements();
        return form;
    }

    public static SubForm CreateChangeSkill(Crew crew)
    {
        SubForm form = NewFriendScreen(crew, DECIDE_NEW_FRIEND_MODE_CHANGE_SKILL);
        string explain = crew is Character c ? COLOUR_TAGS.Replace(c.GetJobExplain(), "") : "";
        form.eventText_ = LT("特殊技能が<br><0>に<br>なりました", explain);
        return form;
    }

    public static SubForm CreateItemMaxAdd(int old, int now)
    {
        SubForm form = NewFriendScreen(FirstSearchMember(), DECIDE_NEW_FRIEND_MODE_ITEM_MAX_ADD);
        form.eventText_ = StringUtil.Replace(LT("アイテムや装備の所持最大数が<br><0>個 ⇒ <1>個に<br>なりました"), Dec(old) + "\t" + Dec(now));
        return form;
    }

    public static SubForm CreateFarmSizeUp(int old, int now)
    {
        SubForm form = NewFriendScreen(FirstSearchMember(), DECIDE_NEW_FRIEND_MODE_FARM_SIZE_UP);
        form.eventText_ = StringUtil.Replace(LT("牧場の最大数が<br><0> ⇒ <1>に<br>なりました"), Dec(old) + "\t" + Dec(now));
        return form;
    }

    public static SubForm CreateNameChange(Crew crew, string oldName, string newName)
    {
        SubForm form = NewFriendScreen(crew, DECIDE_NEW_FRIEND_MODE_NAME_CHANGE);
        form.eventText_ = StringUtil.Replace(LT("<0>は<br><1>に<br>改名しました"), oldName + "\t" + newName);
        return form;
    }

    /// <summary>The job-change notice: who changed from which job to which.</summary>
    public static SubForm CreateJobChange(Crew crew, int oldJobID)
    {
        SubForm form = NewFriendScreen(crew, DECIDE_NEW_FRIEND_MODE_JOB);
        AppData ad = AppData.GetInstance();
        string names = crew.GetName() + "\t" + ad.jobList_[oldJobID].name_ + "\t" + crew.GetJobName();
        form.eventText_ = StringUtil.Replace(EventMessage(EV_MESSAGE_JOB_CHANGE), names);
        return form;
    }

    static SubForm NewFriendScreen(Crew crew, int mode) => new(TYPE_DECIDE_NEW_FRIEND) { crew_ = crew, mode_ = mode };

    /// <summary>The text of an event-message line "number,picture set,text".</summary>
    static string EventMessage(int index)
    {
        string line = AppData.GetInstance().evMessageList_[index];
        string[] parts = line.Split(',', 3);
        return LT(parts.Length == 3 ? parts[2] : line);
    }

    /// <summary>The member shown on the limit notices: the first of the quest team, else the first of the crew.</summary>
    static Crew FirstSearchMember()
    {
        AppData ad = AppData.GetInstance();
        Vector team = ad.player_?.GetSearceForce(false);
        if (team != null && team.Size() > 0) return ((Human)team.ElementAt(0)).crew_;
        // Without a quest team the notices would have nobody to show.
        Vector crew = ad.humans_?[AppData.HUMAN_CREW];
        return crew != null && crew.Size() > 0 ? ((Human)crew.ElementAt(0)).crew_ : null;
    }

    bool IsWelcomeMode() => mode_ == DECIDE_NEW_FRIEND_MODE_NEW || mode_ == DECIDE_NEW_FRIEND_MODE_GET_OLD_FRIEND;

    public void InitDecideNewFriend()
    {
        if (IsWelcomeMode()) TakeOnNewMember();
        SetEvent(EVENT_SET_NEW_FRIEND);
        jingle_ = AppData.RESSND_SE_YOROKOBI;
    }

    /// <summary>The member joins at once: its figure, name, discovered job and equipment, and full health.</summary>
    void TakeOnNewMember()
    {
        apdat_.player_.AddWharfCrew(crew_);
        if (crew_ is Character c)
        {
            c.isNetBattler_ = 1;
            c.netBattleAddParam_ = null;
            c.netEquip_ = null;
            c.netBattleTeamName_ = "";
            c.CreateName();
            c.GetJob().find_ = 0;
            if (c.GetSetSkill(SHIELD_SKILL_TYPE) == null && c.GetEquip(EquipData.CLASS_SHIELD) != null) c.Equip(EquipData.CLASS_SHIELD, null);
            for (int i = 0; i < c.equip_.Length && i < EquipData.CLASS_END; i++)
            {
                if (Lib.CheckLength(apdat_.equipList_, c.equip_[i])) apdat_.equipList_[c.equip_[i]].find_ = 0;
            }
        }
        if (mode_ == DECIDE_NEW_FRIEND_MODE_NEW) StartAtThirdOfLevel(crew_);
        crew_.battleHP_ = crew_.GetParam(0);
        crew_.battleSP_ = crew_.GetParam(1);
        // A hint may name a favourite by its place in the player's own list; the first place has words of its own.
        string hint = NEW_FRIEND_HINT_TEXTS[Lib.Random(NEW_FRIEND_HINTS)];
        text_ = LTCount(hint, Lib.Random(NEW_FRIEND_HINT_RANK) + 1);
    }

    /// <summary>A newcomer starts at a third of its level, at most a third of its limit and at least level 1.</summary>
    static void StartAtThirdOfLevel(Crew crew)
    {
        int lv = crew.lv_ / 3;
        if (lv > crew.GetLvMax() / 3) lv = crew.GetLvMax() / 3;
        if (lv < 1) lv = 1;
        crew.lv_ = lv;
        crew.exp_ = crew.GetLvExp(lv);
    }

    public bool ProDecideNewFriend()
    {
        formMan_.DrawAllForms();
        if (processStep_ == DECIDE_NEW_FRIEND_APPEAR)
        {
            StepNewFriendEntrance();
            return true;
        }
        return IsWelcomeMode() ? StepNewFriendWelcome() : StepNewFriendNotice();
    }

    void StepNewFriendEntrance()
    {
        frame_++;
        if (frame_ < NEW_FRIEND_PHASES[EntrancePhase]) return;
        frame_ = 0;
        EntrancePhase++;
        if (EntrancePhase < NEW_FRIEND_PHASES.Length) return;
        EntrancePhase = NEW_FRIEND_PHASES.Length - 1;
        loopCounter_ = 0;
        processStep_ = DECIDE_NEW_FRIEND_SELECT;
    }

    bool StepNewFriendNotice()
    {
        frame_++;
        if (frame_ < NEW_FRIEND_NOTICE_KEY) return true;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;
        if (mode_ == DECIDE_NEW_FRIEND_MODE_JOB_MASTER && page_ + 1 < textAry_.Length / ALL_JOBS_LINES)
        {
            page_++;
            frame_ = 0;
            return true;
        }
        return Pop();
    }

    bool StepNewFriendWelcome()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN))
        {
            select_ = 1 - select_;
            return true;
        }
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return true;
        if (select_ == NEW_FRIEND_COMMAND_RENAME)
        {
            var panel = new panel.MainPanel(LT("仲間の名前"), crew_.GetName(), NEW_FRIEND_NAME_MAX);
            panel.Show(canvas_, Rename(crew_));
            return true;
        }
        return mode_ == DECIDE_NEW_FRIEND_MODE_GET_OLD_FRIEND ? WelcomeFormerMember() : WelcomeNewMember();
    }

    bool WelcomeFormerMember()
    {
        Player player = apdat_.player_;
        var member = (Character)crew_;
        player.AddResearchPoint(0, Player.POINT_MEDAL, -member.GetOldCrewCost());
        player.takeCrews_.RemoveElement(member);
        OrvelService.GetInstance().AccessCounter(0, "oldcrew");
        apdat_.AutoSave(this);
        return Pop();
    }

    bool WelcomeNewMember()
    {
        apdat_.AutoSave(this);
        var members = new Vector();
        members.AddElement(crew_.human_);
        Push(CreateFriendParamNewCrew(members));
        Player player = apdat_.player_;
        FixEvent crewFull = apdat_.eventList_[FixEvent.EV_CREW_FULL];
        if (crewFull.exeNum_ < 1 && player.currentShip_ != null && player.GetCrewNum() >= player.GetCrewMax())
        {
            apdat_.StartEvent(FixEvent.EV_CREW_FULL);
        }
        return Pop();
    }
}
