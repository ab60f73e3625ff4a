using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>What a beaten boarder pays into the outing when its squad lets it go: a fiftieth of its experience value as
/// quest experience, at least five, and only while a survey runs.</summary>
public sealed class DeckDefeatWorthTests : DeckBattleWorld
{
    [Theory]
    [InlineData(true, 100, 5)] // 100 / 50 = 2, raised to the floor
    [InlineData(true, 749, 14)] // 14.98 truncated
    [InlineData(false, 749, 0)]
    public void ABeatenBoarderCountsAFiftiethOfItsExperienceOnlyOnASurvey(bool survey, int exp, int gained)
    {
        EnemyModel model = state_.enemyModelList_.First(m => m.size_ == 0);
        var row = new EnemyGroup { id_ = state_.enemyGroupList_.Length, groupLeader_ = [0, model.id_] };
        row.data_[0] = [[EnemyGroup.SCR_MONSTER, model.id_]];
        row.data_[1] = [];
        state_.enemyGroupList_ = [.. state_.enemyGroupList_, row];
        BattleGroup squad = EnemySquad(row.id_, 4, 2, 10);
        var f = (DeckFighter)squad.line_[0].ElementAt(0);
        model.getExp_ = exp;
        if (survey) player_.surveyCourse_ = new SurveyCourse();
        // At the top stamina rank the stamina the boarder also pays opens no rank-up screen.
        player_.stamina_[global::Player.STAMINA_RANK] = global::Player.STAMINA_LV_MAX;
        f.crew_.battleHP_ = 0;
        f.ClearScript();
        f.AddCommandIsDead(0, Lib.NO);
        int before = state_.save_!.ints![AppData.SAVEI_QUEST_EXP];

        squad.Update(0);

        Assert.Equal(0, squad.line_[0].Size());
        Assert.Same(f, squad.deadFighter_.ElementAt(0));
        Assert.Equal(before + gained, state_.save_.ints[AppData.SAVEI_QUEST_EXP]);
    }
}
