using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>A job change for <paramref name="who"/>, else the crew's least-levelled person: the crew list from the menu
    /// bar, the person chosen by the arrows, the job-change command, <paramref name="to"/> or else the first other job that
    /// the person may take paged to, and the question answered yes. The person starts again at level 1 of the new job.</summary>
    string ChangeAJob(Character? who = null, Job? to = null)
    {
        Settle("before the job change");
        MenuEntry(SubForm.SUB_MENU_FRIEND_LIST, "the crew list");
        SubForm list = Reach(SubForm.TYPE_FRIEND_LIST, "the crew list");
        Frames(5);
        // The least-levelled person of every page, whose restart at level 1 costs the fighting least.
        var (pageIndex, row) = Enumerable.Range(0, list.friendList_.Length)
            .SelectMany(p => Enumerable.Range(0, list.friendList_[p].Size()).Select(i => (Page: p, Row: i)))
            .Where(e => list.friendList_[e.Page].ElementAt(e.Row) is Human { crew_: Character c } && (who == null || c == who))
            .OrderBy(e => ((Human)list.friendList_[e.Page].ElementAt(e.Row)).crew_.lv_).FirstOrDefault((-1, -1));
        if (row < 0) throw new DeadEndException("the job change: nobody on the crew list can change jobs");
        for (int i = 0; i < list.friendList_.Length && list.page_ != pageIndex; i++) Press(Key.RightArrow, 5);
        if (list.page_ != pageIndex) throw new DeadEndException($"the job change: the arrows do not reach the crew list's page {pageIndex}");
        Vector page = list.friendList_[list.page_];
        var person = (Character)((Human)page.ElementAt(row)).crew_;
        for (int i = 0; i < page.Size() && list.select_ != row; i++) Press(list.select_ < row ? Key.DownArrow : Key.UpArrow);
        if (list.select_ != row) throw new DeadEndException($"the job change: the arrows do not reach {person.name_}");
        Press(Key.Return, 5);
        if (list.processStep_ != SubForm.FRIEND_LIST_PRO_COMMAND) throw new DeadEndException($"the job change: {person.name_}'s commands did not open");
        int command = Enumerable.Range(0, list.ary2_.Size()).FirstOrDefault(i => ((int[])((object[])list.ary2_.ElementAt(i))[1])[0] == SubForm.FRIEND_COMMAND_JOB, -1);
        if (command < 0) throw new DeadEndException($"the job change: {person.name_} has no job-change command");
        for (int i = 0; i < list.ary2_.Size() && list.value1_ != command; i++) Press(Key.DownArrow);
        Press(Key.Return, 6);
        SubForm jobs = Reach(SubForm.TYPE_JOB_CHANGE, "the job-change screen");
        Frames(5);
        int target = Enumerable.Range(0, jobs.ary1_.Size()).FirstOrDefault(i => jobs.ary1_.ElementAt(i) is Job j && j.id_ != person.jobID_ && person.CheckJobChange(j) == JobChangeOk && (to == null || j == to), -1);
        if (target < 0) throw new DeadEndException($"the job change: no other job is open to {person.name_}");
        var job = (Job)jobs.ary1_.ElementAt(target);
        string before = App.jobList_[person.jobID_].name_;
        for (int i = 0; i < jobs.ary1_.Size() && jobs.page_ != target; i++) Press(Key.RightArrow);
        Press(Key.Return, 5);
        Until(() => Top is SubForm { type_: SubForm.TYPE_DIALOG }, $"the job change to {job.name_} asked nothing");
        var question = (SubForm)Top!;
        Frames(5);
        for (int i = 0; i < 2 && question.select_ != DialogYes; i++) Press(Key.LeftArrow);
        Press(Key.Return, 10);
        if (person.jobID_ != job.id_) throw new DeadEndException($"the job change: {person.name_} is still a {before}");
        // The new job is presented, and read away once it takes keys; the back key then closes the screens behind it.
        SubForm presented = Reach(SubForm.TYPE_DECIDE_NEW_FRIEND, "the new job's presentation");
        Until(() => presented.processStep_ == SubForm.DECIDE_NEW_FRIEND_SELECT, "the new job's presentation did not take keys", Key.Return);
        Until(() => Top != presented, "the new job's presentation did not close", Key.Return);
        BackTo(App.frmGame_, 10, 10);
        Settle("after the job change");
        Console.WriteLine($"{Clock(),-20} {Shown(person.name_)} changed jobs from {before} to {job.name_}");
        return JobMilestone(Shown(person.name_), job.name_);
    }

    /// <summary>What a person's job-change check answers when the change is open.</summary>
    const int JobChangeOk = -1;
}

internal sealed partial class Play
{
    /// <summary>The team screen from the menu bar: the first team's open slots, reached by the side arrows, each take
    /// the first free mate of the crew list, while the leader's stars leave room and mates are free; the back key
    /// closes it.</summary>
    void FillTheForce()
    {
        Settle("before filling the team");
        // While the crew gather on deck, as they do when a game is taken up, the team screen only asks for patience.
        for (int i = 0; i < StepLimit && Pl.GetForceState(0) == Player.FORCE_STATE_MEETING; i += 20) Settle("while the crew gather on deck");
        MenuEntry(SubForm.SUB_MENU_BATTLE_EDIT, "the team screen");
        SubForm team = Reach(SubForm.TYPE_EDIT_FORCE, "the team screen");
        Until(() => Top == team, "a talk over the team screen did not end", Key.Return);
        Frames(3);
        for (int i = 0; i < 10 && team.select_ != 0; i++) Press(Key.UpArrow);
        int from = TeamSize();
        while (TeamSize() < Math.Min(Pl.GetCrewNum(), TeamSlots))
        {
            int before = TeamSize();
            for (int i = 0; i < TeamSlots && team.value1_ != before; i++) Press(Key.RightArrow);
            // The leader's stars leave no open slot.
            if (team.value1_ != before) break;
            Press(Key.Return, 5);
            AfterTheClockCheck();
            if (Top is not SubForm { type_: SubForm.TYPE_FRIEND_LIST }) break;
            Frames(3);
            Press(Key.Return, 5);
            Until(() => Top == team, "the crew list did not close back to the team screen", Key.Return);
            if (TeamSize() == before) break;
        }
        Press(Key.X, 5);
        Until(() => Top == App.frmGame_, "the team screen did not close", Key.X);
        Settle("after the team screen");
        Console.WriteLine($"{Clock(),-20} the team: {from} to {TeamSize()} ({TeamLine()})");
    }
}
