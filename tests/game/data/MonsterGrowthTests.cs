using data;
using Xunit;
using Xunit.Abstractions;
using static Tidewake.Tests.Game.Data.ContentTableTests;

namespace Tidewake.Tests.Game.Data;

/// <summary>Every monster kind of the real table, hatched from an egg and raised by the game's own level-ups and
/// evolutions, grows from level 1 to 99 as a player expects of a monster they train.</summary>
public sealed class MonsterGrowthTests : BareGlobalState
{
    static readonly EnemyModel[] Models = [.. Load<EnemyModel>("enemymodel")];
    static readonly Skill[] Skills = [.. Load<Skill>("skill")];

    /// <summary>How many times its level-1 value a value must reach by level 99, whatever limits the hatching drew.</summary>
    const int GROWTH = 3;

    static AppData App => AppData.apdat_;

    readonly EnemyModel[] models_;
    readonly Skill[] skills_;
    readonly global::Player player_;
    readonly ITestOutputHelper output_;

    public MonsterGrowthTests(ITestOutputHelper output)
    {
        output_ = output;
        (models_, skills_, player_) = (App.enemyModelList_, App.skillList_, App.player_);
        App.enemyModelList_ = Models;
        App.skillList_ = Skills;
        App.player_ = null!;
    }

    public override void Dispose()
    {
        (App.enemyModelList_, App.skillList_, App.player_) = (models_, skills_, player_);
        base.Dispose();
    }

    /// <summary>A monster of the kind as an egg of the rank hatches it, at level 1.</summary>
    static Monster Hatch(EnemyModel model, int rank) => new Egg { rank_ = rank, decideMonsterIndex_ = model.id_ }.CreateMonster();

    /// <summary>Gives the monster the experience of a level and evolves it as the farm and the team screens do.</summary>
    static void RaiseTo(Monster m, int lv)
    {
        m.AddExp(m.GetLvExp(lv) - m.exp_);
        while (m.CheckEvolutionLv() && Lib.CheckLength(App.enemyModelList_, m.GetEvolutionID())) m.Evolution();
    }

    [Fact]
    public void EveryKindHatchedAtLevelOneGrowsSeveralTimesOverByLevelNinetyNine()
    {
        foreach (EnemyModel model in Models)
        {
            for (int rank = 0; rank <= 4; rank++)
            {
                Monster m = Hatch(model, rank);
                Assert.Equal(1, m.lv_);
                int[] young = m.GetParamPlane();
                foreach (int lv in new[] { 25, 50, 99 }) RaiseTo(m, lv);
                Assert.Equal(99, m.lv_);
                int[] grown = m.GetParamPlane();
                string family = model.name_ + (m.modelID_ == model.id_ ? "" : " grown into " + m.GetModel().name_);
                for (int k = 0; k < young.Length; k++)
                    Assert.True(grown[k] >= GROWTH * young[k],
                        $"{family}, egg rank {rank}: value {k} is {young[k]} at level 1 and only {grown[k]} at 99");
            }
        }
    }

    /// <summary>The values that a monster's parameter box shows (skills included), level by level of a hatched Galeholm or
    /// Emberkeys kind: no level-up lowers one, and HP and attack end each stage between evolutions (which draw the new
    /// kind's limits afresh) above where it began.</summary>
    [Theory]
    [InlineData("Seal Pup")]
    [InlineData("Fog Wisp")]
    [InlineData("Salamander")]
    public void ALaterCountrysHatchedMonsterShowsRisingValuesAsItLevels(string kind)
    {
        Monster m = Hatch(Models.Single(k => k.name_ == kind), 2);
        int[] Shown() => [.. Enumerable.Range(0, 6).Select(m.GetParam)];
        int[] last = Shown(), stageStart = last;
        var stages = new List<string>();
        for (int lv = 2; lv <= 99; lv++)
        {
            int before = m.modelID_;
            RaiseTo(m, lv);
            int[] now = Shown();
            if (m.modelID_ == before)
            {
                for (int k = 0; k < now.Length; k++)
                    Assert.True(now[k] >= last[k], $"{m.GetModel().name_} at level {lv}: value {k} fell from {last[k]} to {now[k]}");
            }
            if (m.modelID_ != before || lv == 99)
            {
                int[] end = m.modelID_ != before ? last : now;
                Assert.True(end[0] > stageStart[0] && end[2] > stageStart[2],
                    $"{m.GetModel().name_}: HP and attack went from {stageStart[0]} and {stageStart[2]} to only {end[0]} and {end[2]}");
                stages.Add($"{stageStart[0]}/{stageStart[2]} to {end[0]}/{end[2]}");
                stageStart = now;
            }
            last = now;
        }
        output_.WriteLine($"{kind} to {m.GetModel().name_}, HP/attack by stage: {string.Join("; ", stages)}");
        Assert.Equal(3, stages.Count);
    }
}
