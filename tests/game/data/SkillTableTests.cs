/*
 * Pins how skills price and sort themselves and how a skill effect plays its script. In the effect
 * tests PushScript turns the scriptData_ rows into queued commands, and Updata advances the effect
 * by one step per call, returning true once it has finished. The shield test swaps the shared
 * skill list and puts it back.
 */
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class SkillTableTests : BareGlobalState
{
    /// <summary>
    /// A cost of zero or below comes out as 0, and a positive one is raised to at least 5: 3 gives
    /// 5, while 12 stays 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 5)]
    [InlineData(3, 5)]
    [InlineData(12, 12)]
    public void SpCostsAreFreeOrAtLeastFive(int useSP, int cost)
    {
        var skill = new Skill { useSP_ = useSP };
        Assert.Equal(cost, skill.GetUseSP());
        Assert.Equal(cost, skill.GetUseSP(null!));
    }

    [Fact]
    public void SkillKindsAndTheShieldSkillName()
    {
        Assert.True(new Skill { type_ = Skill.TYPE_ALL_ATTACK }.IsAttackSkill());
        Assert.False(new Skill { type_ = Skill.TYPE_HEAL }.IsAttackSkill());
        Assert.True(new Skill { type_ = Skill.TYPE_SPEED_UP }.IsMagicSkill());
        Assert.False(new Skill { type_ = Skill.TYPE_CAPTURE }.IsMagicSkill());

        AppData app = AppData.GetInstance();
        Skill[] saved = app.skillList_;
        try
        {
            // No entry here is a shield skill, so the name falls back to empty text, and the null
            // slot must be tolerated.
            app.skillList_ = [new Skill { type_ = 0, name_ = "Twin Cut" }, null!];
            Assert.Equal("", Skill.GetEquipShieldName());
            app.skillList_ =
            [
                new Skill { type_ = 0, name_ = "Twin Cut" }, new Skill { type_ = Skill.TYPE_EQUIP_SHIELD, name_ = "Buckler Drill" },
                new Skill { type_ = Skill.TYPE_EQUIP_SHIELD, name_ = "Second" },
            ];
            Assert.Equal("Buckler Drill", Skill.GetEquipShieldName());
        }
        finally
        {
            app.skillList_ = saved;
        }
    }

    [Fact]
    public void AWaitHoldsTheScriptOneUpdateLessThanItsCount()
    {
        // The packed text is count first: 1 row of 2 cells, holding 1 and 3. With 3 as the wait's
        // count, two updates hold and the third finishes.
        SkillEffect effect = SkillEffect.UnPack("1\t2\t1\t3");
        Assert.Equal([[1, 3]], effect.scriptData_);
        effect.PushScript();
        Assert.False(effect.Updata());
        Assert.False(effect.Updata());
        Assert.True(effect.Updata());
    }

    [Fact]
    public void AStopMoveEffectLivesForItsMoveFramesPlusOne()
    {
        var effect = new SkillEffect { scriptData_ = [[SkillEffect.SCRDATA_SEB_STOP_MOVE, 7, 2, 10, 0, 0, 30, 40]] };
        effect.PushScript();
        // The row's fourth cell, 10, sets the length: updates 1 to 11 keep the effect alive and
        // the twelfth ends it.
        for (int update = 1; update <= 11; update++) Assert.False(effect.Updata());
        Assert.Equal(11, effect.effect_.ElementAt(0)[10]);
        Assert.True(effect.Updata());
    }

    [Fact]
    public void ScriptsTurnIntoCommandsAndSkipUnknownRows()
    {
        var effect = new SkillEffect
        {
            scriptData_ = [[SkillEffect.SCRDATA_FLASH], [9, 1], [SkillEffect.SCRDATA_WAIT, 2], [SkillEffect.SCRDATA_BEZIER, 1, 4, 0, 0, 5, 5, 9, 9]],
        };
        effect.PushScript();
        // Four rows give three commands, because the row that starts with 9 is dropped.
        Assert.Equal(3, effect.script_.Size());
        effect.InsertCommandWait(4);
        Assert.Equal([SkillEffect.SCR_WAIT, 4], effect.script_.ElementAt(0));

        SkillEffect copy = effect.GetCopy();
        Assert.NotSame(effect.scriptData_[0], copy.scriptData_[0]);
        Assert.Equal(effect.scriptData_, copy.scriptData_);
        Assert.Equal((-1, -1, -1), (copy.hitType_, copy.userType_, copy.userSkillID_));
    }

    [Fact]
    public void AFlashStartsNothingAndTheScriptGoesOn()
    {
        var effect = new SkillEffect { scriptData_ = [[SkillEffect.SCRDATA_FLASH], [SkillEffect.SCRDATA_SEB_STOP_MOVE, 0, 0, 1, 0, 0, 1, 1]] };
        effect.PushScript();
        effect.Script();
        // One Script call empties the queue: the flash neither leaves a running effect nor holds
        // up the stop-move behind it.
        Assert.Equal(0, effect.script_.Size());
        Assert.Equal(1, effect.effect_.Size());
    }
}
