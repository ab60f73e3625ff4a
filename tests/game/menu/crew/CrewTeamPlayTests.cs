/*
 * Plays one booted game through a single long scenario in which each step starts from the state
 * the step before it left. The formation screen stays open through the first four steps, and the
 * same team vector is handed along to see the screen's changes. Each step sends keys or taps
 * through play_, waits for the expected screen, then reads that screen's fields and the player's
 * data directly. The order matters: the dissolving needs the follower free to be picked again, and
 * the refusal to leave needs empty teams. The last step starts afresh from the menu bar.
 */
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>Teams formed on the real game from the menu bar by keys and taps: the member picker and its sort orders, a
/// follower added and taken out, the leader's removal asked about and the team dissolved, the refusal to leave with no
/// team, and a new leader; then the farewell list's look at a member's strength and skills, which changes nothing.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class CrewTeamPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Set by the test method before any helper runs, so the helpers can use it without a null
    /// check; the using there disposes it.
    /// </summary>
    CrewPlay play_ = null!;

    static Player Pl => CrewPlay.Pl;

    [OwnProcessFact]
    public void TeamsAreFormedAndDissolvedAndMembersLookedAt()
    {
        using var play = new CrewPlay(output);
        play_ = play;

        SubForm teams = OpenTeams();
        Vector team = Team(teams.select_);
        Human leader = (Human)team.ElementAt(0);
        leader.crew_.racialLv_ = Math.Max(leader.crew_.racialLv_, 2);
        Human follower = TheMemberPickerSortsAndAddsAFollower(teams, team);
        AFollowerIsTakenOut(teams, team, follower);
        TheLeadersRemovalDissolvesTheTeamAfterAsking(teams, team, follower);
        ATeamIsNeededToLeaveAndANewLeaderIsChosen(teams, team);
        AMembersStrengthAndSkillsAreLookedAt();
        play.AssertNoFaults();
    }

    /// <summary>
    /// Returns the player's own vector and not a snapshot, which is why later size checks see what
    /// the screen did to the team.
    /// </summary>
    static Vector Team(int index) => (Vector)Pl.GetForce().ElementAt(index);

    SubForm OpenTeams()
    {
        play_.OpenFromMenu(SubForm.SUB_MENU_BATTLE_EDIT);
        SubForm teams = play_.WaitForScreen(SubForm.TYPE_EDIT_FORCE);
        Assert.Equal(SubForm.EDIT_FORCE_SELECT, teams.processStep_);
        // The later steps count on a lone leader: slot 1 is then the open slot, and a follower
        // added there is element 1.
        Assert.True(Team(teams.select_).Size() == 1, "the captain leads the first team alone");
        return teams;
    }

    /// <summary>
    /// The key of the strength order: attack, defence and speed added up, with hit points left out.
    /// </summary>
    static int Strength(Human h) =>
        h.crew_.GetParam(AppData.PARAM_ATK) + h.crew_.GetParam(AppData.PARAM_DEF) + h.crew_.GetParam(AppData.PARAM_SPD);

    /// <summary>
    /// Compares neighbours with &gt;=, so ties pass: 5, 5, 3 is sorted and 3, 5 is not. A list of
    /// one row or none passes as well.
    /// </summary>
    static bool Sorted(SubForm picker, Func<Human, int> key)
    {
        int[] keys = [.. picker.friendList_[1].Cast<Human>().Select(key)];
        return keys.Zip(keys.Skip(1)).All(p => p.First >= p.Second);
    }

    SubForm OpenPicker(SubForm teams)
    {
        play_.Press(Key.Return, 5);
        SubForm picker = play_.WaitForScreen(SubForm.TYPE_FRIEND_LIST);
        Assert.Equal((SubForm.FRIEND_LIST_MODE_SELECT, 1), (picker.mode_, picker.page_));
        return picker;
    }

    Human TheMemberPickerSortsAndAddsAFollower(SubForm teams, Vector team)
    {
        // Right moves to the open slot after the leader.
        play_.Press(Key.RightArrow);
        Assert.Equal(1, teams.value1_);
        SubForm picker = OpenPicker(teams);
        // Members already in a team must not be offered, otherwise the leader could be picked a
        // second time.
        Assert.All(picker.friendList_[1].Cast<Human>(), h => Assert.False(h.IsForce()));
        Assert.Equal(2, picker.value7_);
        Assert.True(Sorted(picker, Strength), "not by strength");
        play_.Press(Key.LeftArrow);
        Assert.Equal(1, picker.value7_);
        Assert.True(Sorted(picker, h => h.crew_.GetReaderLv()), "not by stars");
        play_.Press(Key.LeftArrow);
        Assert.True(Sorted(picker, h => h.crew_.GetLv()), "not by level");
        // Left has gone from 2 to 1, then through the level order, and now lands on 3, so the
        // orders form a ring instead of stopping at an end.
        play_.Press(Key.LeftArrow);
        Assert.Equal(3, picker.value7_);
        Assert.True(Sorted(picker, h => ((Character)h.crew_).GetJob().id_), "not by job");

        // Backing out of the picker adds nobody.
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == teams, "team formation did not come back");
        Assert.Equal(1, team.Size());

        picker = OpenPicker(teams);
        // By mouse: a tap on the second row takes that member.
        var chosen = (Human)picker.friendList_[1].ElementAt(1);
        // The row index travels in the low bits of the value: 1 is the second row, the same member
        // that ElementAt(1) read before the picker closed.
        play_.Tap(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | 1);
        play_.WaitFor(() => CrewPlay.Top == teams, "team formation did not come back");
        Assert.Equal(2, team.Size());
        Assert.Same(chosen, team.ElementAt(1));
        // A member keeps the index of the team it belongs to, and -1 once it belongs to none.
        Assert.Equal(teams.select_, chosen.forceID_);
        return chosen;
    }

    void AFollowerIsTakenOut(SubForm teams, Vector team, Human follower)
    {
        while (teams.value1_ != 1) play_.Press(Key.RightArrow);
        // A takes out the member under the cursor. A follower goes without a question, so the wait
        // is for the screen's own step and not for a dialog.
        play_.Press(Key.A, 5);
        play_.WaitFor(() => teams.processStep_ == SubForm.EDIT_FORCE_SELECT, "the removal did not end");
        Assert.Equal(1, team.Size());
        Assert.Equal(-1, follower.forceID_);
    }

    /// <summary>
    /// Puts the follower back first, so that dissolving has two members to release, then tries both
    /// answers: the no must leave the team whole before the yes empties it.
    /// </summary>
    void TheLeadersRemovalDissolvesTheTeamAfterAsking(SubForm teams, Vector team, Human follower)
    {
        while (teams.value1_ != 1) play_.Press(Key.RightArrow);
        SubForm picker = OpenPicker(teams);
        // The row depends on the sort order, so the follower is looked up by identity; First fails
        // the test if the removed follower is not offered again.
        int row = Enumerable.Range(0, picker.friendList_[1].Size()).First(i => picker.friendList_[1].ElementAt(i) == follower);
        while (picker.select_ != row) play_.Press(Key.DownArrow);
        play_.Press(Key.Return, 5);
        play_.WaitFor(() => CrewPlay.Top == teams, "team formation did not come back");
        Assert.Equal(2, team.Size());
        var leader = (Human)team.ElementAt(0);

        while (teams.value1_ != 0) play_.Press(Key.LeftArrow);
        play_.Press(Key.A, 5);
        SubForm question = play_.WaitForScreen(SubForm.TYPE_DIALOG);
        Assert.Contains(MyFormBase.LT("チームが解散しますが\nよろしいですか"), CrewPlay.Said(question), StringComparison.Ordinal);
        Answer(question, 1);
        // Being on top is not enough: the next A is meant for team selection, so the screen's step
        // must be back there too.
        play_.WaitFor(() => CrewPlay.Top == teams && teams.processStep_ == SubForm.EDIT_FORCE_SELECT, "the question did not close");
        Assert.Equal(2, team.Size());

        play_.Press(Key.A, 5);
        Answer(play_.WaitForScreen(SubForm.TYPE_DIALOG), 0);
        play_.WaitFor(() => CrewPlay.Top == teams && teams.processStep_ == SubForm.EDIT_FORCE_SELECT, "the dissolving did not end");
        Assert.Equal(0, team.Size());
        Assert.Equal((-1, -1), (leader.forceID_, follower.forceID_));
    }

    void ATeamIsNeededToLeaveAndANewLeaderIsChosen(SubForm teams, Vector team)
    {
        // Checked first so that a leftover member in another team shows up here and not as a
        // missing refusal message.
        Assert.All(Pl.GetForce().Cast<Vector>(), t => Assert.Equal(0, t.Size()));
        play_.Press(Key.Escape, 5);
        play_.AnswerMessage("部隊を設定してください");
        play_.WaitFor(() => CrewPlay.Top == teams, "team formation did not stay");

        // An empty team offers its leader slot, which opens the picker and then fills the team's slots.
        Assert.Equal(0, teams.value1_);
        SubForm picker = OpenPicker(teams);
        Assert.Equal(SubForm.EDIT_FORCE_EDIT, teams.processStep_);
        var leader = (Human)picker.friendList_[1].ElementAt(0);
        play_.Press(Key.Return, 5);
        play_.WaitFor(() => CrewPlay.Top == teams, "team formation did not come back");
        Assert.Same(leader, team.ElementAt(0));
        // Filling the leader slot leaves the screen among the team's slots, so one Escape returns
        // to team selection and a second leaves, now without a refusal.
        play_.Press(Key.Escape);
        Assert.Equal(SubForm.EDIT_FORCE_SELECT, teams.processStep_);
        play_.Press(Key.Escape, 5);
        play_.BackToGame();
    }

    /// <summary>From the farewell list: a member's sheet pages through the page and turns to the equipment; the
    /// look-only skill screen takes out nothing on its left soft key.</summary>
    void AMembersStrengthAndSkillsAreLookedAt()
    {
        play_.OpenFromMenu(SubForm.SUB_MENU_GOOD_BYE);
        SubForm list = play_.WaitForScreen(SubForm.TYPE_FRIEND_LIST);
        Assert.Equal((SubForm.FRIEND_LIST_MODE_GOODBYE, 1), (list.mode_, list.page_));
        var member = (Human)list.friendList_[1].ElementAt(list.select_);
        int crew = Pl.GetCrewNum();

        SubForm sheet = Command(list, SubForm.FRIEND_COMMAND_PARAM, SubForm.TYPE_FRIEND_PARAM_DETAIL);
        Assert.Equal(SubForm.FRIEND_PARAM_DETAIL_MODE_PARAM, sheet.mode_);
        Assert.Same(member, sheet.ary1_.ElementAt(sheet.value1_));
        play_.Press(Key.RightArrow);
        // The modulo covers a crew of one, where right comes back to the same member: 1 % 1 is 0,
        // while three members give 1.
        Assert.Equal(1 % sheet.ary1_.Size(), sheet.value1_);
        play_.Press(Key.A);
        Assert.Equal(1, sheet.processStep_);
        play_.Press(Key.A);
        Assert.Equal(0, sheet.processStep_);
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == list, "the farewell list did not come back");

        var c = (Character)member.crew_;
        // Picks a skill the member can really hold: not the job's own, accepted by CheckSkill and
        // within the free slots. Adding it guarantees that the skill screen has something to
        // focus.
        Skill any = CrewPlay.App.skillList_.First(k => k != null && k.id_ != c.GetJob().skill_ && c.CheckSkill(k, -1) == 0 && k.cost_ <= c.GetSkillEmptySlot());
        c.skill_.AddElement(new[] { any.id_ });
        // Copies the list but keeps the same arrays, so removals do not alter the snapshot and
        // entries can still be matched by reference.
        int[][] set = [.. c.skill_.Cast<int[]>()];
        SubForm look = Command(list, SubForm.FRIEND_COMMAND_LOOK_SKILL, SubForm.TYPE_SET_SKILL);
        Assert.Equal(SubForm.SET_SKILL_MODE_LOOK, look.mode_);
        // Looking only, the select key puts nothing in, but the remove key still takes the focused skill out.
        play_.Press(Key.Return);
        Assert.Equal(0, look.processStep_);
        Assert.Equal(set, c.skill_.Cast<int[]>());
        int[] focused = set[look.focus_];
        play_.Press(Key.A);
        // Matching by reference expects one entry to go even if another holds an equal id.
        Assert.Equal(set.Where(s => !ReferenceEquals(s, focused)), c.skill_.Cast<int[]>());
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == list, "the farewell list did not come back");
        play_.Press(Key.Escape, 5);
        play_.BackToGame();
        Assert.Equal(crew, Pl.GetCrewNum());
    }

    SubForm Command(SubForm list, int command, int opens)
    {
        play_.Press(Key.Return);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_COMMAND, list.processStep_);
        // Each menu row holds an int array at index 1 whose first number is the command. Searching
        // for it keeps the tests free of the menu's order, and First fails when the command is not
        // offered.
        int index = Enumerable.Range(0, list.ary2_.Size()).First(i => ((int[])((object[])list.ary2_.ElementAt(i))[1])[0] == command);
        while (list.value1_ != index) play_.Press(Key.DownArrow);
        play_.Press(Key.Return, 5);
        return play_.WaitForScreen(opens);
    }

    /// <summary>Moves the question's cursor to the button by the arrows and presses it.</summary>
    void Answer(SubForm question, int button)
    {
        // At most three presses, so a button that cannot be reached fails the assertion below
        // instead of looping forever.
        for (int i = 0; i < 3 && question.select_ != button; i++) play_.Press(Key.RightArrow);
        Assert.Equal(button, question.select_);
        play_.Press(Key.Return, 5);
    }
}
