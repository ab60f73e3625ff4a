using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>What a beaten enemy pays into the outing when it leaves the field: a fiftieth of its experience value as
/// quest experience, at least five, whether it is a person (its job's value) or a monster (its model's).</summary>
public sealed class FieldDefeatWorthTests : FieldFixture
{
    [Theory]
    [InlineData(false, 0, 5)]
    [InlineData(false, 249, 5)] // 249 / 50 = 4, raised to the floor
    [InlineData(false, 250, 5)]
    [InlineData(false, 300, 6)]
    [InlineData(false, 1049, 20)] // 20.98 truncated
    [InlineData(true, 600, 12)]
    public void ABeatenEnemyAddsAFiftiethOfItsExperienceAtLeastFive(bool monster, int exp, int gained)
    {
        SearchBattle field = Field();
        global::Crew crew = monster ? Beast() : Person();
        if (crew is Monster m) m.GetModel().getExp_ = exp;
        else ((Character)crew).GetJob().getExp_ = exp;
        SearchFighter enemy = Join(field, FieldBase.FORCE_ENEMY, crew);
        Join(field, FieldBase.FORCE_PLAYER, Person());
        crew.battleHP_ = 0;
        enemy.AddCommandIsDead(0, Lib.NO);
        int before = state_.save_!.ints![AppData.SAVEI_QUEST_EXP];

        for (int t = 0; t < 50 && field.force_[FieldBase.FORCE_ENEMY].IndexOf(enemy) >= 0; t++) field.ForceUpdate();

        Assert.DoesNotContain(enemy, field.force_[FieldBase.FORCE_ENEMY].Cast<SearchFighter>());
        Assert.Equal(before + gained, state_.save_.ints[AppData.SAVEI_QUEST_EXP]);
        Assert.Contains(enemy, field.deadFighter_.Cast<SearchFighter>());
    }
}
