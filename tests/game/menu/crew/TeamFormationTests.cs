/*
 * Checks how teams are formed, dissolved and sent on quests through the team screens. The tests
 * place people and teams in the player's state, press keys on the form, and play the part of the
 * member list or the yes/no dialog by writing a result into it and closing it. The form picks that
 * result up on its next frame, so the order is result, close, frame. The first member of a team is
 * its leader, and taking the leader out frees the followers too.
 */
using Tidewake.Tests.Game.Data;
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>
/// xUnit creates a new instance for each test, so the constructor and Dispose surround every one
/// with its own screens and player.
/// </summary>
public sealed class TeamFormationTests : IDisposable
{
    readonly CrewScreens screens_ = new();

    /// <summary>
    /// A ship must exist beforehand, since the pirate fight case sets its state_ directly.
    /// </summary>
    public TeamFormationTests() => screens_.Player.currentShip_ = new WorldVehicle(true);

    public void Dispose() => screens_.Dispose();

    /// <summary>
    /// Returns the members of team i with the leader at index 0.
    /// </summary>
    Vector Team(int i) => (Vector)screens_.Player.GetForce().ElementAt(i);

    /// <summary>Answers the yes/no dialog on top and lets the screen read it.</summary>
    void Answer(SubForm form, int result)
    {
        SubForm ask = screens_.Top()!;
        Assert.Equal(SubForm.TYPE_DIALOG, ask.type_);
        // The result is written before the dialog closes, and the extra frame lets the form act on
        // it: 0 is yes, 1 is no.
        ask.result_ = result;
        ask.Pop();
        screens_.Frame(form);
    }

    [Fact]
    public void AnEmptyTeamOffersOnlyItsLeaderSlotAndTheChosenMemberLeadsIt()
    {
        Human kai = screens_.Person("Kai", 3);
        // The team's size follows its leader's stars; with 0 here the leader stays alone.
        kai.crew_.racialLv_ = 0;
        SubForm form = screens_.Open(new SubForm(SubForm.TYPE_EDIT_FORCE));
        // An empty team has only the slot at 0, so the cursor cannot move right.
        screens_.Press(form, Canvas.KEY_RIGHT);
        Assert.Equal(0, form.value1_);

        screens_.Press(form, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.EDIT_FORCE_EDIT, form.processStep_);
        SubForm picker = screens_.Top()!;
        Assert.Equal((SubForm.TYPE_FRIEND_LIST, SubForm.FRIEND_LIST_MODE_SELECT), (picker.type_, picker.mode_));
        // Stands in for a choice in the list: the form takes the picked person from object_ once
        // the list has closed.
        picker.object_ = kai;
        picker.Pop();
        screens_.Frame(form);

        Assert.Equal([kai], Team(0).Cast<Human>());
        // A leader of one star forms a team of one: there is no open slot to move to.
        Assert.Equal(0, form.value1_);
    }

    /// <summary>The team screen opened from a sheet while a survey or a pirate fight runs closes with a word that
    /// says why, in English as well.</summary>
    [Fact]
    public void DuringASurveyOrAPirateFightTheRefusalSaysWhy()
    {
        foreach (bool survey in new[] { true, false })
        {
            if (survey) screens_.Player.surveyCourse_ = new SurveyCourse();
            else
            {
                // The survey is cleared so that the second round is refused because of the fight
                // alone.
                screens_.Player.surveyCourse_ = null!;
                screens_.Player.currentShip_!.state_ = WorldVehicle.SHIP_STATE_PIRATE_BATTLE_SETUP;
            }
            Assert.True(screens_.Player.IsEventBattle());
            SubForm form = screens_.Open(new SubForm(SubForm.TYPE_EDIT_FORCE));
            screens_.Frame(form);
            string? text = screens_.DialogText();
            Assert.NotNull(text);
            // Single also demands that the refusal is in the text table exactly once; a missing or
            // doubled row throws.
            string english = GameTexts.Rows.Single(r => r.Source == text).English;
            Assert.True(english.Contains("survey") && english.Contains("pirate"), $"the refusal reads \"{english}\"");
            screens_.Top()!.Pop();
        }
    }

    [Fact]
    public void TakingOutALeaderWithFollowersAsksAndYesDissolvesTheTeam()
    {
        Human leader = screens_.Person("Lead", 3), mate = screens_.Person("Mate", 2);
        // Gives the leader room for a follower, without which no question would be asked.
        leader.crew_.racialLv_ = 2;
        screens_.Player.AddForce(0, leader);
        screens_.Player.AddForce(0, mate);
        SubForm form = screens_.Open(new SubForm(SubForm.TYPE_EDIT_FORCE));

        screens_.Soft(form, AppData.SOFT_HAZUSU);
        screens_.Frame(form);
        Assert.Equal("チームが解散しますが\nよろしいですか", screens_.DialogText());
        // A no must leave both members in place and return the form to its selection step, ready
        // for the second try.
        Answer(form, 1);
        Assert.Equal(2, Team(0).Size());
        Assert.Equal(SubForm.EDIT_FORCE_SELECT, form.processStep_);

        screens_.Soft(form, AppData.SOFT_HAZUSU);
        screens_.Frame(form);
        Answer(form, 0);
        Assert.Equal(0, Team(0).Size());
        // A forceID_ of -1 means no team; the follower must lose it as well, or it would still
        // count as taken.
        Assert.Equal((-1, -1), (leader.forceID_, mate.forceID_));
    }

    [Fact]
    public void ClosingWithoutAnyTeamIsRefusedAndAFollowerLeavesWithoutAQuestion()
    {
        SubForm form = screens_.Open(new SubForm(SubForm.TYPE_EDIT_FORCE));
        screens_.Soft(form, AppData.SOFT_MODORU);
        // Without a team the back key only brings up the message, and the form stays open.
        Assert.Equal("部隊を設定してください", screens_.DialogText());
        Assert.False(MenuFixture.Closed(form));
        screens_.Top()!.Pop();

        Human leader = screens_.Person("Lead", 3), mate = screens_.Person("Mate", 2);
        leader.crew_.racialLv_ = 2;
        screens_.Player.AddForce(0, leader);
        screens_.Player.AddForce(0, mate);
        // Slot 1 is the follower's. The frame after the key shows the removal with no dialog
        // answered in between.
        form.value1_ = 1;
        screens_.Soft(form, AppData.SOFT_HAZUSU);
        screens_.Frame(form);
        Assert.Equal([leader], Team(0).Cast<Human>());

        // The leader alone makes a team, so the same key now closes the form.
        screens_.Soft(form, AppData.SOFT_MODORU);
        Assert.True(MenuFixture.Closed(form));
    }

    [Fact]
    public void QuestTeamsToggleAndATeamWithoutMembersIsNeverSent()
    {
        Human leader = screens_.Person("Lead", 3);
        screens_.Player.AddForce(0, leader);
        screens_.Player.searchForceIndex_ = new Vector();
        screens_.Player.searchForceIndex_.AddElement(new[] { -1 });
        SubForm form = screens_.Open(SubForm.CreateSelectSearchTeam());
        int[] slot = (int[])screens_.Player.searchForceIndex_.ElementAt(0);
        // The slot is emptied again after opening, so the first press has to put team 0 in and the
        // second to take it out, back to -1.
        slot[0] = -1;

        form.select_ = 0;
        screens_.Press(form, Canvas.KEY_SELECT);
        Assert.Equal(0, slot[0]);
        screens_.Press(form, Canvas.KEY_SELECT);
        Assert.Equal(-1, slot[0]);

        screens_.Player.force_.AddElement(new Vector());
        screens_.Player.force_.AddElement(new Vector());
        // Points at a team without members; selecting it must leave the quest slot at -1.
        form.select_ = 1;
        screens_.Press(form, Canvas.KEY_SELECT);
        Assert.Equal(-1, slot[0]);
    }

    [Fact]
    public void TheMemberMenuOpensTheMembersScreensAndComesBackToTheTeamList()
    {
        Human leader = screens_.Person("Lead", 3);
        screens_.Player.AddForce(0, leader);
        SubForm form = screens_.Open(new SubForm(SubForm.TYPE_EDIT_FORCE));
        // On a filled slot select opens the member menu, where an empty one would open the member
        // list.
        screens_.Press(form, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.EDIT_FORCE_SUB_MENU, form.processStep_);

        screens_.Press(form, Canvas.KEY_SELECT);
        SubForm detail = screens_.Top()!;
        Assert.Equal((SubForm.TYPE_FRIEND_PARAM_DETAIL, SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP), (detail.type_, detail.mode_));
        // value1_ is the position within ary1_, so the sheet opens on the member that was under
        // the cursor.
        Assert.Same(leader, detail.ary1_.ElementAt(detail.value1_));
        // The form has already returned to its selection step while the sheet stands above it, so
        // closing the sheet lands on the team list.
        Assert.Equal(SubForm.EDIT_FORCE_SELECT, form.processStep_);
    }
}
