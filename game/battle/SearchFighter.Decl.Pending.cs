/// <summary>Members of SearchFighter declared ahead of their bodies.</summary>
public partial class SearchFighter
{
    public static SearchFighter CreateEnemy(FieldBase field, int modelType, int modelID, int lv) => throw new NotImplementedException();
    public static SearchFighter CreateNetFighter(FieldBase field, Crew crew, int cannonID) => throw new NotImplementedException();

    public bool IsCannon() => throw new NotImplementedException();
    /// <summary>
    /// Null means no cannon: the cannon commands then drop out of the queue, and DrawBody shows the
    /// fighter's own pose instead of gun and gunner.
    /// </summary>
    public Cannon GetCannon() => throw new NotImplementedException();
    public override bool IsFrontLine() => throw new NotImplementedException();
    public override bool IsBackLine() => throw new NotImplementedException();
    /// <summary>
    /// Running commands compound in list order with integer division: attack 50 under two 20 per
    /// cent raises goes to 60, then 72.
    /// </summary>
    public override int GetParam(int paramType) => throw new NotImplementedException();
    public int GetCheerHitRatio() => throw new NotImplementedException();
    /// <summary>
    /// Timers pair with the player's commands by index, so both must keep the same order; the
    /// search ends with the shorter one.
    /// </summary>
    public Cheer CheckMoveBattleCommand(int type, int group) => throw new NotImplementedException();
    public Skill ThinkSkill() => throw new NotImplementedException();
    public override int CaptureRatio(FighterBase target) => throw new NotImplementedException();
    public override void AddKonwExp(int exp) => throw new NotImplementedException();
    public override void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();

    public override bool Update(int index) => throw new NotImplementedException();
    public override void Control(int index) => throw new NotImplementedException();
    public override bool Script(int index) => throw new NotImplementedException();
    public override void ChangeState(int state) => throw new NotImplementedException();
    /// <summary>
    /// RunMove scales this by the record's tenths: 15 gives one and a half times the speed, while
    /// zero or less leaves it unscaled.
    /// </summary>
    public override float GetMoveSpeed() => throw new NotImplementedException();
    public bool Update(int index, Vector target, Vector ally, bool battle) => throw new NotImplementedException();
    /// <summary>
    /// A finished command lets the next run in the same tick, while one that stays holds back all
    /// behind it. An empty queue returns true.
    /// </summary>
    public bool Script(int index, Vector target, Vector ally, bool battle) => throw new NotImplementedException();

    public void AddCommandMove(int x, int y) => throw new NotImplementedException();
    public void InsertCommandMove(int x, int y, int mul) => throw new NotImplementedException();
    /// <summary>
    /// The wait is drawn from 80 to 120 per cent of SEARCH_NEXT_ACT_FRAME. RunAction counts it
    /// below zero, then queues an attack or a cast; an unknown skill becomes attack -1.
    /// </summary>
    public void AddCommandAction(int skillID) => throw new NotImplementedException();
    public void AddCommandAttack(int skillID) => throw new NotImplementedException();
    public override void AddCommandIsDead(int capRatio, sbyte fisherman) => throw new NotImplementedException();
    public void AddCommandDeadEffect(int capRatio, int fisherman) => throw new NotImplementedException();
    public void AddCommandMagic(int skillID) => throw new NotImplementedException();
    public void AddCommandNoActWait() => throw new NotImplementedException();
    /// <summary>
    /// An HP maximum of 700 gives 700 / 200 = 3 steps, so 60 ticks; below 200 the quotient is 0 and
    /// one step is used.
    /// </summary>
    public override void InsertCommandStan() => throw new NotImplementedException();
    /// <summary>
    /// Whatever was queued resumes after the stun, so RunMagic removes a cancelled cast before
    /// calling this.
    /// </summary>
    public override void InsertCommandStan(int wait) => throw new NotImplementedException();
    public override void InsertCommandGuard() => throw new NotImplementedException();
    public override int StanScrID() => throw new NotImplementedException();
    public void AddCommandJoy() => throw new NotImplementedException();
    public void AddCommandCannonWait() => throw new NotImplementedException();
    /// <summary>
    /// The zeros are step, frame, volleys fired and recoil; frame 0 plays the shot and sets the
    /// recoil, which then runs 4, 2, 1, 0.
    /// </summary>
    public void AddCommandCannonFire() => throw new NotImplementedException();
    /// <summary>
    /// RunCommandEffect never ends by itself, so commands behind this record wait until it is
    /// removed from outside.
    /// </summary>
    public void InsertCommandCommandEffect(bool joy, int icon) => throw new NotImplementedException();

    public void Draw(Graphics g, int x, int y) => throw new NotImplementedException();
    /// <summary>
    /// Read the result before the next call overwrites it. An overwrite pose wins over standing and
    /// walking.
    /// </summary>
    public int[] GetDrawInfo() => throw new NotImplementedException();
    /// <summary>
    /// The depth key stays the unshifted drawY_, so a fighter thrown into the air keeps its ground
    /// position in the order.
    /// </summary>
    public void RegistZSort(int ofsX, int ofsY) => throw new NotImplementedException();

    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in, FieldBase field) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();
}
