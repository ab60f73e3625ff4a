/// <summary>The deck fighter in its squad: its step each tick, the choice of its next action and skill, how its blows
/// spread over the target squad's lines, and the knowledge its squad learns from a kill.</summary>
public partial class DeckFighter
{
    /// <summary>
    /// Points added to a skill's own chance for a sword: weight 0 gives 10 and weight 2 gives 10 *
    /// 2 + 10 = 30.
    /// </summary>
    const int ATTACK_BONUS_SWORD = 10;
    const int ATTACK_BONUS_SIZE = 5;
    /// <summary>
    /// Multiplies a spell's chance when a wand is held, so a ratio of 30 is tested as 60.
    /// </summary>
    const int WAND_MAGIC_FACTOR = 2;
    const int KNOW_SHORT = 0;
    const int KNOW_LONG = 1;

    /// <summary>Effect sprites of a monster's attack on all lines, by its attribute.</summary>
    static readonly int[] ALL_ATTACK_SEB =
    [
        AppData.RESEFFECT_SEB_ATK_FIRE_ALL,
        AppData.RESEFFECT_SEB_ATK_WATER_ALL,
        AppData.RESEFFECT_SEB_ATK_GREEN_ALL,
        AppData.RESEFFECT_SEB_ATK_THUNDER_ALL,
        AppData.RESEFFECT_SEB_ATK_DARK_ALL,
    ];

    /// <summary>
    /// The initializer sets group_ after the constructor has run, so the constructor cannot rely on
    /// the squad.
    /// </summary>
    public static DeckFighter CreatePlayer(BattleGroup group, Human h) => new(GROUP_TYPE_PLAYER, h) { group_ = group };

    /// <summary>
    /// The squad is bound before the crew is made; until CreateEnemyCrew has run, the fighter is
    /// not ready to be stepped.
    /// </summary>
    public static DeckFighter CreateEnemy(BattleGroup group, int modelType, int modelID, int lv)
    {
        var f = new DeckFighter(GROUP_TYPE_ENEMY) { group_ = group };
        f.CreateEnemyCrew(modelType, modelID, lv);
        return f;
    }

    /// <summary>The step the squad runs each tick; false takes the fighter out of its line, or out of the dead list.</summary>
    public bool Update(int index, bool battle, BattleGroup target, bool front, bool showInfo)
    {
        // Order matters: the timers run down first, then the script, and the fighter walks or
        // chooses only if the script keeps it.
        UpdateStart();
        // Draw reads this flag to show the circle, and an enemy's gauges, so it is worked out anew
        // each tick and drops once the battle ends.
        curShowInfo_ = showInfo && battle && front;
        showRareTime_ = Math.Max(0, showRareTime_ - 1);
        showSignalTime_ = Math.Max(0, showSignalTime_ - 1);
        // A false from the script ends the tick at once: effects, walking and the death check
        // below are skipped.
        if (!Script(index, target, false, battle)) return false;
        UpdataEffect();
        SubEffectTime();
        if (crew_ == null)
        {
            Lib.Log("null return");
            return false;
        }
        if (crew_.battleHP_ > 0)
        {
            Walk();
            // Only an empty queue leads to a new choice, so a queued action or wait runs out
            // before the next one is picked.
            if (battle && script_.Size() == 0) ChooseAction(front);
            return true;
        }
        // With no HP left and not yet in the dead list, pending commands are dropped, the death
        // command is queued and false takes the fighter out of its line. Once it is in
        // deadFighter_ this branch is passed over and true keeps it there, until Script returns
        // false.
        if (group_ != null && !group_.deadFighter_.Contains(this))
        {
            ClearScript();
            AddCommandIsDead(0, 1);
            return false;
        }
        return true;
    }

    /// <summary>Animates the walk and takes this tick's step.</summary>
    void Walk()
    {
        // A pose set in overwriteSeb_ freezes the walk frame. Otherwise the frame advances even
        // when standing still, and wraps: with 4 frames, 3 is followed by 0. A sprite without
        // frames gives 0 instead of a division by zero.
        if (overwriteSeb_ == -1)
        {
            int n = crew_ is Monster
                ? Human.SebFrames(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_UP + dir_)
                : Human.SebFrames(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_UP + dir_);
            frame_ = n > 0 ? (frame_ + 1) % n : 0;
        }
        // The facing is taken from the velocity, so this has to come before vx_ and vy_ are
        // cleared.
        dir_ = GetDir(dir_, vx_, vy_, group_.GetRapid(), group_.map_);
        x_ += vx_;
        y_ += vy_;
        // Clearing the velocity makes each step count once; the fighter stands still unless
        // something sets it again before the next walk.
        vx_ = 0;
        vy_ = 0;
    }

    /// <summary>Queues the next action: a spell, or an attack when the fighter can reach from where it stands.</summary>
    void ChooseAction(bool front)
    {
        Skill s = ThinkSkill(front);
        if (s != null && !s.IsAttackSkill())
        {
            // A skill that is neither attack nor magic queues nothing, so the choice is made again
            // on the next tick.
            if (s.IsMagicSkill()) AddCommandAction(s.id_);
            return;
        }
        if (!IsFrontLine() && !CanReachFromBack())
        {
            // The wait fills the queue, which keeps a fighter without reach from choosing again on
            // every tick.
            AddCommandNoActWait();
            return;
        }
        // The id -1 stands for a plain attack, used when ThinkSkill returned null.
        AddCommandAction(s?.id_ ?? -1);
    }

    bool CanReachFromBack()
    {
        // An unarmed character yields null here, which is not true, so only IsWitchFront can still
        // grant the reach.
        if (crew_ is Character c) return c.GetEquip(EquipData.CLASS_WEAPON)?.IsBackAttackWeapon() == true || IsWitchFront();
        // A monster needs both: its level limit broken and a model size other than 0.
        if (crew_ is Monster m) return m.IsEnemyLvLimitBreak() && m.GetModel().size_ != 0;
        return false;
    }

    /// <summary>An attack skill when the fighter strikes from the front, else a heal or speed-up its squad needs; null
    /// for a plain attack or no action.</summary>
    public Skill ThinkSkill(bool front)
    {
        // Slot 0 holds the attack skills and slot 1 the magic ones.
        Vector[] skills = crew_.GetBattleSkill(groupType_ == GROUP_TYPE_PLAYER);
        Vector attack = skills[0];
        Vector magic = skills[1];
        if ((front || IsWitchFront()) && attack.Size() > 0)
        {
            int bonus = AttackSkillBonus();
            for (int i = 0; i < attack.Size(); i++)
            {
                var s = (Skill)attack.ElementAt(i);
                // Each skill gets its own draw of 0..100 and the first to pass wins, so earlier
                // entries are favoured. A ratio of 20 with a bonus of 30 passes on draws 0 to 50;
                // even a sum of 0 passes on a draw of 0.
                if (bonus + s.moveRatio_ >= Lib.Random(101)) return s;
            }
        }
        if (magic.Size() == 0) return null;
        // One living member below full HP is enough for a heal, and one without speed-up time left
        // is enough for a speed-up.
        bool hurt = false, slow = false;
        group_.ForEachLiveMember(f =>
        {
            hurt |= f.crew_.GetHPRatio() < 100;
            slow |= f.speedUpTime_ < 1;
        });
        int factor = WeaponType() == EquipData.TYPE_WAND ? WAND_MAGIC_FACTOR : 1;
        for (int i = 0; i < magic.Size(); i++)
        {
            var s = (Skill)magic.ElementAt(i);
            if (factor * s.moveRatio_ < Lib.Random(101)) continue;
            bool needed = (s.type_ == Skill.TYPE_HEAL && hurt) || (s.type_ == Skill.TYPE_SPEED_UP && slow);
            // The first spell to pass its draw settles the matter: if the squad has no need of it,
            // null is returned and later spells are not tried.
            return needed ? s : null;
        }
        return null;
    }

    int AttackSkillBonus()
    {
        if (crew_ is Character c)
        {
            EquipData w = c.GetEquip(EquipData.CLASS_WEAPON);
            return w != null && w.type_ == EquipData.TYPE_SWORD ? ATTACK_BONUS_SWORD * w.weight_ + ATTACK_BONUS_SWORD : 0;
        }
        // For a monster past its level limit, size 2 gives 5 * 2 + 5 = 15; other monsters get no
        // bonus.
        if (crew_ is Monster m && m.IsEnemyLvLimitBreak()) return ATTACK_BONUS_SIZE * m.GetModel().size_ + ATTACK_BONUS_SIZE;
        return 0;
    }

    /// <summary>The type of the weapon a character holds; -1 without one or for a monster.</summary>
    int WeaponType() => crew_ is Character c ? c.GetEquip(EquipData.CLASS_WEAPON)?.type_ ?? -1 : -1;

    /// <summary>
    /// The vector must not be empty; callers check its size first.
    /// </summary>
    static DeckFighter PickLive(Vector live) => (DeckFighter)live.ElementAt(Lib.Random(live.Size()));

    /// <summary>
    /// A gunWeight of -1 or the light weight does not count as a shot, so such blows stay on the
    /// front line.
    /// </summary>
    static bool IsShot(int gunWeight) => gunWeight != -1 && gunWeight != EquipData.WEIGHT_LIGHT;

    /// <summary>A shot strikes one living fighter of the front line and then one of the back line.</summary>
    void StrikeEachLine(BattleGroup g, int damage, int effectSeb, int weight, bool isDiv, int bowWeight)
    {
        for (int li = 0; li < BattleGroup.MAX_LINE; li++)
        {
            Vector live = g.GetLiveLine(li);
            // A line with no one living is passed over, and the other line is still struck.
            if (live.Size() == 0) continue;
            ColDamage(PickLive(live), damage, effectSeb, weight, isDiv, li, bowWeight, -1);
        }
    }

    public override void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        var g = (BattleGroup)target;
        if (IsShot(gunWeight))
        {
            StrikeEachLine(g, damage, effectSeb, weight, isDiv, bowWeight);
            return;
        }
        Vector front = g.GetLiveFrontLine();
        if (front.Size() == 0) return;
        ColDamage(PickLive(front), damage, effectSeb, weight, isDiv, gunWeight, bowWeight, -1);
    }

    /// <summary>
    /// Two blows with independent picks, so the same fighter can take both. For a shot, each call
    /// gathers the living of both lines anew.
    /// </summary>
    public override void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        var g = (BattleGroup)target;
        if (IsShot(gunWeight))
        {
            StrikeEachLine(g, damage, effectSeb, weight, isDiv, bowWeight);
            StrikeEachLine(g, damage, effectSeb, weight, isDiv, bowWeight);
            return;
        }
        Vector front = g.GetLiveFrontLine();
        if (front.Size() == 0) return;
        ColDamage(PickLive(front), damage, effectSeb, weight, isDiv, gunWeight, bowWeight, -1);
        ColDamage(PickLive(front), damage, effectSeb, weight, isDiv, gunWeight, bowWeight, -1);
    }

    /// <summary>
    /// Every living fighter of the front line is struck, and a heavy gun does not carry the blow to
    /// the back line as it does in DamageNormal.
    /// </summary>
    public override void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        Vector front = ((BattleGroup)target).GetLiveFrontLine();
        for (int i = 0; i < front.Size(); i++)
            ColDamage((DeckFighter)front.ElementAt(i), damage, effectSeb, weight, isDiv, gunWeight, bowWeight, -1);
    }

    public override void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        if (crew_ is Monster m)
        {
            // A monster's or front witch's sprite replaces the one passed in; anyone else keeps
            // the caller's. An attribute outside the table falls back to the plain hit sprite.
            int attribute = m.GetModel().attribute_;
            effectSeb = attribute >= 0 && attribute < ALL_ATTACK_SEB.Length ? ALL_ATTACK_SEB[attribute] : AppData.RESEFFECT_SEB_HIT;
        }
        else if (IsWitchFront())
        {
            effectSeb = AppData.RESEFFECT_SEB_ATK_WIND_ALL;
        }
        // The members are copied out first, so the blows land after the walk over the squad has
        // finished. The last argument is 1 for a target in the back line, else 0.
        var fighters = new List<DeckFighter>();
        ((BattleGroup)target).ForEachMember(fighters.Add);
        foreach (DeckFighter f in fighters) ColDamage(f, damage, effectSeb, weight, isDiv, gunWeight, bowWeight, f.IsBackLine() ? 1 : 0);
    }

    /// <summary>The living characters of the squad learn from a kill by the reach of their weapons.</summary>
    public override void AddKonwExp(int exp)
    {
        group_.ForEachLiveMember(f =>
        {
            if (f.crew_ is not Character c) return;
            EquipData w = c.GetEquip(EquipData.CLASS_WEAPON);
            // No weapon counts as short reach. Middle reach splits the points by integer division,
            // so 7 gives 3 to each kind and one is lost.
            switch (w?.GetAttackRange() ?? EquipData.ATTACK_RANGE_SHORT)
            {
                case EquipData.ATTACK_RANGE_SHORT:
                    c.AddKnowExp(KNOW_SHORT, exp);
                    break;
                case EquipData.ATTACK_RANGE_MIDDLE:
                    c.AddKnowExp(KNOW_SHORT, exp / 2);
                    c.AddKnowExp(KNOW_LONG, exp / 2);
                    break;
                case EquipData.ATTACK_RANGE_LONG:
                    c.AddKnowExp(KNOW_LONG, exp);
                    break;
            }
        });
    }

    public override int CaptureRatio(FighterBase target)
    {
        var crews = new Vector();
        group_.ForEachMember(f => crews.AddElement(f.crew_));
        return GetCaptureRatio(crews, target);
    }

    public override int GetParam(int type) => crew_.GetParam(type);

    public override bool IsBackLine() => line_ == LINE_BACK;

    /// <summary>
    /// Membership is looked up in the squad's front list, while IsBackLine reads the stored line_.
    /// A pick-up, having no squad, is never in the front line.
    /// </summary>
    public override bool IsFrontLine() => group_ != null && group_.line_[BattleGroup.LINE_FRONT].Contains(this);

    /// <summary>
    /// Ages a pick-up by one tick. It is still kept when the counter equals ITEM_BREAK_TIME and
    /// goes on the tick after.
    /// </summary>
    public override bool Update(int index)
    {
        itemBreakTime_++;
        return itemBreakTime_ <= ITEM_BREAK_TIME;
    }

    public override void Control(int index) { }

    public override void ChangeState(int state) { }

    /// <summary>The squad runs the four-argument interpreter instead.</summary>
    public override bool Script(int thisIndex) => false;

    /// <summary>
    /// Without a squad there is no pace to ask for, so the default speed is used.
    /// </summary>
    public override float GetMoveSpeed() => group_?.GetRapid() ?? BattleGroup.DEFAULT_SPEED;

    /// <summary>One step toward (x, y) at the squad's pace; <paramref name="rapid"/> is not used.</summary>
    public bool Move(float x, float y, float rapid) => MoveBase(x, y, group_.GetRapid());

    public bool IsMove()
    {
        // Only the command at the head of the queue counts; a move queued behind another command
        // does not.
        int id = GetFirstScriptID();
        return id == SCR_MOVE || id == SCR_DELAY_MOVE;
    }
}
