using Tidewake.Engine.Input;

namespace Tidewake.Tools.Screens;

/// <summary>Set-ups of the crew screens: what the prepared game needs given to it (medals, prisoners, former crew, a
/// member at a job's master level) and the keys that bring each screen to the step its picture shows.</summary>
internal static class CrewScreens
{
    public static readonly string[] TavernSteps = ["InitBarSelectNewCrew", "ProBarSelectNewCrew", "DrawBarSelectNewCrew"];
    public static readonly string[] PrisonSteps = ["InitPrizonCrewList", "ProPrizonCrewList", "DrawPrizonCrewList"];
    public static readonly string[] NewFriendSteps = ["InitDecideNewFriend", "ProDecideNewFriend", "DrawDecideNewFriend"];
    public static readonly string[] SkillsSteps = ["InitSetSkill", "ProSetSkill", "DrawSetSkill"];
    public static readonly string[] JobChangeSteps = ["InitJobChange", "ProJobChange", "DrawJobChange"];
    public static readonly string[] TeamExpSteps = ["InitTeamGetExp", "ProTeamGetExp", "DrawTeamGetExp"];
    public static readonly string[] JobMasterSteps = ["ProJobMaster", "DrawJobMaster"];
    public static readonly string[] SignalSteps = ["InitAllSignal", "ProAllSignal", "DrawAllSignal"];
    public static readonly string[] OldCrewSteps = ["InitGetOldCrew", "ProGetOldCrew", "DrawGetOldCrew", "SortCrewList2"];
    public static readonly string[] TeamSteps = ["InitEditForce", "ProEditForce", "DrawEditForce"];
    public static readonly string[] FarewellSteps = ["InitGoodBye", "ProGoodBye", "DrawGoodBye"];

    const int Medals = 500;
    const int PrisonerLevel = 20;
    const int FormerCrew = 6;

    static AppData App => ScreenDesk.App;

    static Player Pl => ScreenDesk.Player;

    public static void Medalled() => Pl.AddResearchPoint(1, Player.POINT_MEDAL, Medals);

    /// <summary>The ship enlarged once, so that its crew has room for another member.</summary>
    static void Roomy() => Pl.shipExtensionNum_ = Math.Max(Pl.shipExtensionNum_, 2);

    /// <summary>The crew figures aboard, people before monsters, as the lists show them.</summary>
    static Vector Aboard(bool monsters)
    {
        var list = new Vector();
        Vector crew = App.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            if (monsters || h.crew_ is Character) list.AddElement(h);
        }
        return list;
    }

    static Human FirstPerson() => (Human)Aboard(false).ElementAt(Aboard(false).Size() > 1 ? 1 : 0);

    /// <summary>A person of a recruit row of the rank, as the tavern draws them.</summary>
    static Character Recruit(int rank)
    {
        JobRank row = App.jobRankList_.First(r => r != null && r.rank_ == rank);
        var c = new Character(row.Create(), PrisonerLevel);
        Character.ExJobMaster(c, row.jobRankGroup_, row.jobMasterNum_);
        return c;
    }

    /// <summary>Captured enemies: the people of the enemy models that take prisoners, at a fighting level.</summary>
    static Vector Captives(int count)
    {
        var list = new Vector();
        foreach (CharModel model in App.charList_.Where(m => m != null && m.id_ > 0).Take(count))
        {
            list.AddElement(new Character(model, PrisonerLevel, true));
        }
        return list;
    }

    /// <summary>Prisoners in the first brig of the ship.</summary>
    public static void Jailed()
    {
        foreach (ShipInMap storey in Pl.currentShip_.ship_.inMap_)
        {
            if (storey.prisonChips_.Size() == 0) continue;
            ShipInBuild brig = ((ShipInChip)storey.prisonChips_.ElementAt(0)).building_;
            if (brig.captureCrew_.Size() > 0) return;
            foreach (object c in Captives(3)) brig.captureCrew_.AddElement(c);
            return;
        }
    }

    public static void Tavern(ScreenDesk s, params Key[] keys)
    {
        Medalled();
        Roomy();
        s.Open(SubForm.CreateBarSelectNewCrew(JobRank.RANK_F, 30), 30, keys);
    }

    public static void NewMember(ScreenDesk s)
    {
        Roomy();
        s.Open(SubForm.CreateDecideNewFriend(Recruit(JobRank.RANK_D)), 60);
    }

    public static void Notice(ScreenDesk s) => s.Open(SubForm.CreateStarUp(FirstPerson().crew_), 70);

    public static void PrisonList(ScreenDesk s, params Key[] keys)
    {
        Medalled();
        Jailed();
        s.Open(ScreenDesk.Screen(SubForm.TYPE_PRIZON_CREW_LIST), 10, keys);
    }

    public static void QuestCatch(ScreenDesk s, params Key[] keys) => s.Open(SubForm.CreateQuestClearPrizon(Captives(4)), 10, keys);

    public static void Skills(ScreenDesk s, params Key[] keys)
    {
        Vector people = Aboard(false);
        var c = (Character)((Human)people.ElementAt(0)).crew_;
        foreach (Skill skill in App.skillList_.Where(k => k != null && k.id_ > 0).Take(4))
        {
            if (c.learnSkill_.Size() < 4 && c.GetJob().skill_ != skill.id_) c.learnSkill_.AddElement(new[] { skill.id_ });
        }
        s.Open(SubForm.CreateSetSkill(people, 0), 10, keys);
    }

    public static void JobChange(ScreenDesk s, params Key[] keys)
    {
        var c = (Character)FirstPerson().crew_;
        for (int k = 0; k < c.knowLv_.Length; k++) c.knowLv_[k] = Math.Max(c.knowLv_[k], 3);
        s.Open(SubForm.CreateJobChange(c), 10, keys);
    }

    /// <summary>The question of a change to the first job after the current one that the member can take and that asks for knowledge.</summary>
    public static void JobChangeQuestion(ScreenDesk s)
    {
        var c = (Character)FirstPerson().crew_;
        c.lv_ = Math.Max(c.lv_, 10);
        for (int k = 0; k < c.knowLv_.Length; k++) c.knowLv_[k] = Math.Max(c.knowLv_[k], 9);
        s.Open(SubForm.CreateJobChange(c), 10);
        var screen = (SubForm)ScreenDesk.Top!;
        for (int i = 0; i < screen.ary1_.Size(); i++)
        {
            var job = (Job)screen.ary1_.ElementAt(i);
            if (job.id_ == c.jobID_ || c.CheckJobChange(job) != -1 || (job.jobChange_?.Length ?? 0) < 2) continue;
            screen.page_ = i;
            break;
        }
        s.Press(Key.Return);
        s.Step(5);
    }

    /// <summary>The team's gauges filled in, and optionally the windows that follow.</summary>
    public static void TeamExp(ScreenDesk s, params Key[] keys) => TeamExp(s, 20, keys);

    public static void TeamExp(ScreenDesk s, int frames, params Key[] keys) => s.Open(SubForm.CreateTeamGetQuestExp(Aboard(true), 400), frames, keys);

    public static void JobMaster(ScreenDesk s, params Key[] keys)
    {
        var c = (Character)FirstPerson().crew_;
        s.Open(SubForm.CreateJobMaster(c), 10, keys);
    }

    public static void OldCrew(ScreenDesk s, params Key[] keys)
    {
        Medalled();
        if (Pl.takeCrews_.Size() == 0)
        {
            for (int i = 0; i < FormerCrew; i++) Pl.takeCrews_.AddElement(Recruit(i % (JobRank.RANK_S + 1)));
        }
        s.Open(SubForm.CreateGetOldCrew(), 10, keys);
    }

    /// <summary>A first team of the captain and the next person, and team formation over it.</summary>
    public static void Teams(ScreenDesk s, SubForm screen, params Key[] keys) => TeamOf(s, screen, 2, keys);

    /// <summary>A first team of the captain and the <paramref name="members"/> - 1 people after, and team formation over it.</summary>
    public static void TeamOf(ScreenDesk s, SubForm screen, int members, params Key[] keys)
    {
        Vector people = Aboard(false);
        var leader = (Human)people.ElementAt(0);
        // A leader of level 3 takes four: with two aboard the team shows them, its open slot and a darkened one.
        leader.crew_.racialLv_ = Math.Max(leader.crew_.racialLv_, 3);
        // A team an earlier screen formed is dissolved first, so that the team holds these people alone.
        Pl.RemoveForce(leader);
        for (int i = 0; i < members && i < people.Size(); i++) Pl.AddForce(0, (Human)people.ElementAt(i));
        s.Open(screen, 10, keys);
    }

    /// <summary>The farewell of the first person aboard, run for the frames before the screen's own wait: the headline
    /// types itself out in about 70 frames, and the page under it then unrolls in 17.</summary>
    public static void Farewell(ScreenDesk s, int frames)
    {
        s.Open(SubForm.CreateGoodBye(FirstPerson()), frames);
    }
}
