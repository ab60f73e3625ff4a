using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A quest team setting out from the port's quest list: what the player is told of a member who is down.</summary>
public sealed class QuestSetOutTests : QuestFixture
{
    readonly ScreenSteps steps_;

    public QuestSetOutTests() => steps_ = new ScreenSteps();

    public override void Dispose()
    {
        steps_.Dispose();
        base.Dispose();
    }

    /// <summary>With no team chosen for the quest, Set out sends the first manned team: the card says so while it is
    /// open, counting one team and standing it on the quest's picture, not "Teams 0" over an empty beach.</summary>
    [Fact]
    public void TheSetOutCardCountsTheTeamThatSetOutWouldSend()
    {
        Team(HP_MAX);
        player_.searchForceIndex_ = new Vector();
        player_.searchForceIndex_.AddElement(new[] { -1 });
        SubForm card = ScreenSteps.Open(SubForm.CreateEditQuestForce("Reef", MyFormBase.LT("出発"), true, true));

        steps_.Frame(card, card.ProEditQuestForce);

        Assert.Equal(1, SubForm.ChosenTeamCount(player_));
    }

    /// <summary>Before the first ship a team whose hands are all down still sets out, and the quest heals its team as
    /// the course begins: the player, who saw "0/92" on the team screen, is told so as the team leaves.</summary>
    [Theory]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 0, HP_MAX }, true)]
    [InlineData(new[] { HP_MAX, HP_MAX }, false)]
    public void AHandWhoIsDownIsSaidToBePatchedUpAsTheTeamSetsOut(int[] hp, bool told)
    {
        Team(hp);
        CourseData course = Course(4, []);
        course.costType_ = CourseData.COST_TYPE_RESOURCES;
        course.costValue_ = 10;
        player_.researchPoint_ = [100, 0];
        state_.popupBuff_ = new Vector();
        SubForm list = SubForm.CreateWharfQuest(new WharfArea());
        list.ary1_ = new Vector();
        list.ary1_.AddElement(course);
        list.dialog_ = new SubForm(SubForm.TYPE_DIALOG) { result_ = 0 };
        FormManager.GetInstance().Push(list);

        steps_.Frame(list, list.ProWharfQuest);

        Assert.Equal(global::Player.SEARCH_STATE_GO, player_.searchState_);
        string[] notices = [.. Enumerable.Range(0, state_.popupBuff_.Size()).Select(i => ((TextLayout)((object[])state_.popupBuff_.ElementAt(i))[0]).GetText())];
        Assert.Equal(told, notices.Contains(MyFormBase.LT("倒れた仲間はクエストの出発で手当てされます"), StringComparer.Ordinal));
    }
}
