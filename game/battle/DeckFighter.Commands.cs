/// <summary>The deck fighter's commands and their interpreter: walks, waits, facings, the action gauge, attacks with
/// their wind-up, spells and their cancelling, stuns and guards.</summary>
public partial class DeckFighter
{
    // How a command ended this run.
    enum Step { Done, Wait, LeaveLine, Finished }

    /// <summary>The action gauge, drained by the fighter's action speed.</summary>
    const int ACTION_GAUGE = 3750;
    const int WIND_UP_TICKS = 5;
    const int CAST_TICKS = 11;
    const int CANCEL_SP = 50;
    const int CANCELLER_MIN_SP = 49;
    const int CANCEL_STUN = 5;
    const int CANCEL_SHAKE = 12;
    const int GUARD_TICKS = 6;
    const int HEAL_PERCENT = 30;
    const int HEAL_MIN = 5;
    const int HEAL_MAX = 50000;
    const int STUN_BASE = 20;
    const int STUN_HP_STEP = 200;
    const int STUN_HP_LIMIT = 1200;
    const int STUN_STEPS_MAX = 5;
    const int SPEED_UP_TICKS = 200;

    // Pose offsets of a monster's attack in the enemy sprites; the character's come from its weapon.
    const int MONSTER_POSE_PLAIN = AppData.RESENEMY_SEB_ATTACK_UP;
    const int MONSTER_POSE_DOUBLE = AppData.RESENEMY_SEB_DOUBLE_ATTACK_UP;
    const int MONSTER_POSE_FRONT = AppData.RESENEMY_SEB_ALL_ATTACK_UP;
    const int MONSTER_POSE_ALL = AppData.RESENEMY_SEB_MAGIC_ATTACK_UP;

    // Attack command elements.
    const int ATK_PHASE = 1, ATK_POSE = 2, ATK_FRAME = 3, ATK_SKILL = 4, ATK_WIND_UP = 5;
    const int ATK_PHASE_SETUP = 0, ATK_PHASE_WIND_UP = 1, ATK_PHASE_STRIKE = 2;

    /// <summary>Runs the queue; false when the fighter leaves its line (its death begins) or its death has ended.
    /// <paramref name="front"/> has no effect.</summary>
    public bool Script(int thisIndex, BattleGroup target, bool front, bool battle)
    {
        bool outOfBattle = target == null || !battle;
        while (script_.Size() > 0)
        {
            int[] scr = StartScript();
            Step step;
            try
            {
                step = RunCommand(scr, target, outOfBattle);
            }
            catch (Exception)
            {
                EndScript();
                ShowScriptException();
                Lib.Log("err state=" + state_);
                throw;
            }
            EndScript();
            switch (step)
            {
                case Step.Done:
                    RemoveCommand(scr);
                    continue;
                case Step.Wait:
                    return true;
                case Step.Finished:
                    RemoveCommand(scr);
                    return false;
                default:
                    // A fighter already among the fallen goes straight on with the death it has just queued.
                    if (group_ != null && group_.deadFighter_.Contains(this)) continue;
                    return false;
            }
        }
        return true;
    }

    Step RunCommand(int[] scr, BattleGroup target, bool outOfBattle)
    {
        switch (scr[0])
        {
            case SCR_MOVE:
                return Move(scr[1], scr[2], scr[3]) ? Step.Done : Step.Wait;
            case SCR_WAIT:
                return --scr[1] >= 0 ? Step.Wait : Step.Done;
            case SCR_DIR:
                dir_ = scr[1];
                return Step.Done;
            case SCR_DELAY_MOVE:
                if (scr[1] >= 0 && --scr[1] >= 0) return Step.Wait;
                return Move(scr[2], scr[3], 0) ? Step.Done : Step.Wait;
            case SCR_ACTION:
                if (outOfBattle) return Step.Done;
                if (DrainGauge(scr)) return Step.Wait;
                QueueSkillUse(scr[2]);
                return Step.Done;
            case SCR_NO_ACT_WAIT:
                if (outOfBattle) return Step.Done;
                return DrainGauge(scr) ? Step.Wait : Step.Done;
            case SCR_ATTACK:
                return Attack(scr, target, outOfBattle);
            case SCR_MAGIC:
                return Magic(scr, target);
            case SCR_STAN:
                frame_ = 0;
                if (crew_ is Character) overwriteSeb_ = dir_ + AppData.RESBODY_SEB_EQUIP_SHOCK_UP;
                return --scr[1] >= 0 ? Step.Wait : Step.Done;
            case SCR_GUARD:
                scr[1]++;
                frame_ = 0;
                if (crew_ is Character) overwriteSeb_ = dir_ + AppData.RESBODY_SEB_EQUIP_GUARD_UP;
                return scr[1] < GUARD_TICKS ? Step.Wait : Step.Done;
            case SCR_IS_DEAD:
                frame_ = 0;
                AddCommandDeadEffect(scr[1], (sbyte)scr[2]);
                RemoveCommand(scr);
                return Step.LeaveLine;
            case SCR_DEAD_EFFECT:
                return DeadEffect(scr);
            default:
                return Step.Done;
        }
    }

    /// <summary>True while the gauge in element 1 is not yet used up.</summary>
    bool DrainGauge(int[] scr)
    {
        scr[1] -= GetActionSpeed();
        return scr[1] >= 0;
    }

    /// <summary>A full gauge turns into an attack, with the skill when it is one, or into a spell.</summary>
    void QueueSkillUse(int skillID)
    {
        Skill s = Skill.ById(skillID);
        if (s == null) AddCommandAttack(-1);
        else if (s.IsAttackSkill()) AddCommandAttack(skillID);
        else if (s.IsMagicSkill()) AddCommandMagic(skillID);
    }


    /// <summary>An attack needs both squads standing in battle and a living front line to strike at.</summary>
    Step Attack(int[] scr, BattleGroup target, bool outOfBattle)
    {
        if (outOfBattle || target.script_.Size() != 0 || target.state_ != BattleGroup.STATE_BATTLE || target.IsFrontAllDead()
            || group_.script_.Size() != 0)
            return Step.Done;
        frame_ = scr[ATK_FRAME];
        Skill skill = Skill.ById(scr[ATK_SKILL]);
        switch (scr[ATK_PHASE])
        {
            case ATK_PHASE_SETUP:
                scr[ATK_POSE] = dir_ + AttackPoseOffset(skill);
                overwriteSeb_ = scr[ATK_POSE];
                if (skill != null)
                {
                    crew_.UseBattleSP(skill.GetUseSP(crew_));
                    scr[ATK_PHASE] = ATK_PHASE_WIND_UP;
                    scr[ATK_WIND_UP] = 0;
                }
                else
                {
                    scr[ATK_PHASE] = ATK_PHASE_STRIKE;
                }
                return Step.Wait;
            case ATK_PHASE_WIND_UP:
                // The fighter stands in its walking pose while the skill's icon shows over it.
                if (++scr[ATK_WIND_UP] > WIND_UP_TICKS) scr[ATK_PHASE] = ATK_PHASE_STRIKE;
                return Step.Wait;
            default:
                if (scr[ATK_POSE] == -1) return Step.Done;
                HitScript(skill, scr, ATK_POSE, ATK_FRAME, target);
                return scr[ATK_FRAME] != 0 ? Step.Wait : Step.Done;
        }
    }

    /// <summary>The attack sprite's offset from the fighter's facing: by the skill's kind, for a character also by its weapon.</summary>
    int AttackPoseOffset(Skill skill)
    {
        int kind = skill == null ? 0 : skill.type_ switch
        {
            Skill.TYPE_DOUBLE_ATTACK => 1,
            Skill.TYPE_FRONT_ATTAK => 2,
            Skill.TYPE_ALL_ATTACK => 3,
            _ => 0,
        };
        if (crew_ is Monster m)
        {
            return kind switch
            {
                1 => MONSTER_POSE_DOUBLE,
                3 => m.nightmareFlag_ != 0 ? MONSTER_POSE_ALL : MONSTER_POSE_DOUBLE,
                2 => MONSTER_POSE_FRONT,
                _ => MONSTER_POSE_PLAIN,
            };
        }
        var c = (Character)crew_;
        if (kind == 0 && c.CheckMoveExSkill(Job.EX_NINJA, c.GetEquip(EquipData.CLASS_WEAPON))) kind = 1;
        return c.GetMotionSebHead(kind == 1, false, 0);
    }

    /// <summary>Ten ticks of casting; then an enemy able to cancel spells may break it, or the spell heals or speeds
    /// up the caster's whole squad.</summary>
    Step Magic(int[] scr, BattleGroup target)
    {
        if (++scr[2] < CAST_TICKS) return Step.Wait;
        Skill skill = Skill.ById(scr[1]);
        if (skill == null) return Step.Done;
        crew_.UseBattleSP(skill.GetUseSP(crew_));
        DeckFighter canceller = target == null ? null : PickCanceller(target);
        if (canceller != null)
        {
            canceller.crew_.UseBattleSP(CANCEL_SP);
            RemoveCommand(scr);
            if (flashFlag_ == 1)
            {
                flashFlag_ = 0;
                flashTime_ = 1;
            }
            InsertCommandStan(CANCEL_STUN);
            AddEffectNormal(AppData.RESEFFECT_SEB_PARALYSIS);
            AddEffHitInfo(HIT_INFO_CANCEL);
            damageShock_ = CANCEL_SHAKE;
            return Step.Done;
        }
        group_.ForEachLiveMember(f => f.ReceiveSpell(skill));
        return Step.Done;
    }

    static DeckFighter PickCanceller(BattleGroup target)
    {
        var cancellers = new List<DeckFighter>();
        target.ForEachMember(f =>
        {
            if (f.crew_ is Character c && c.CheckExSkill(Job.EX_SUMOU) && c.battleSP_ > CANCELLER_MIN_SP) cancellers.Add(f);
        });
        return cancellers.Count == 0 ? null : cancellers[Lib.Random(cancellers.Count)];
    }

    void ReceiveSpell(Skill skill)
    {
        AddEffectNormal(skill.type_ == Skill.TYPE_HEAL ? AppData.RESEFFECT_SEB_HEAL : AppData.RESEFFECT_SEB_SPEED_UP);
        if (skill.type_ == Skill.TYPE_SPEED_UP) speedUpTime_ = SPEED_UP_TICKS;
        if (skill.type_ != Skill.TYPE_HEAL) return;
        int heal = Math.Min(HEAL_MAX, Math.Max(HEAL_MIN, GetParam(0) * HEAL_PERCENT / 100));
        crew_.AddBattleHP(heal);
    }

    public void AddCommandMove(int x, int y) => AddCommandMove(x, y, 0);

    public void AddCommandMove(int x, int y, int rapid) => AddCommand([SCR_MOVE, x, y, rapid]);

    public void AddCommandWait(int n) => AddCommand([SCR_WAIT, n]);

    public void AddCommandDir(int dir) => AddCommand([SCR_DIR, dir]);

    public void AddCommandDelayMove(int delay, int x, int y) => AddCommand([SCR_DELAY_MOVE, delay, x, y]);

    public void AddCommandAttack(int skillID) => AddCommand([SCR_ATTACK, ATK_PHASE_SETUP, -1, 0, skillID, 0]);

    public void AddCommandAction(int skillID) => AddCommand([SCR_ACTION, Lib.GetRatioValue(ACTION_GAUGE, 80, 120), skillID]);

    /// <summary>A stun whose length grows with the fighter's HP maximum: 20 ticks, up to 100.</summary>
    public override void InsertCommandStan()
    {
        int h = GetParam(0);
        int steps = h < STUN_HP_LIMIT ? h / STUN_HP_STEP : STUN_STEPS_MAX;
        InsertCommandStan(steps < 1 ? STUN_BASE : STUN_BASE * steps);
    }

    public override void InsertCommandStan(int wait) => InsertAtHead([SCR_STAN, wait]);

    public void AddCommandDeadEffect(int capRatio, sbyte fisherman) =>
        AddCommand([SCR_DEAD_EFFECT, 0, 0, 0, 0, 0, DEAD_PHASE_LAND, 1, 0, 0, 0, capRatio, fisherman]);

    public override void AddCommandIsDead(int capRatio, sbyte fisherman) => AddCommand([SCR_IS_DEAD, capRatio, fisherman]);

    public void AddCommandMagic(int skillID) => AddCommand([SCR_MAGIC, skillID, 0]);

    public void AddCommandNoActWait() => AddCommand([SCR_NO_ACT_WAIT, Lib.GetRatioValue(ACTION_GAUGE, 80, 120)]);

    public override void InsertCommandGuard() => InsertAtHead([SCR_GUARD, 0]);

    public override int StanScrID() => SCR_STAN;

    /// <summary>Puts a command in front of the queue; one issued afterwards by a running command still lands right behind it.</summary>
    void InsertAtHead(int[] cmd)
    {
        script_.InsertElementAt(cmd, 0);
        if (insertScriptIndex_ != -1) insertScriptIndex_++;
    }
}
