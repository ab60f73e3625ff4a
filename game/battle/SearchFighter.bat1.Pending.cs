/// <summary>Members of SearchFighter that the fighter rules and the field battle base use, declared ahead of the field
/// fighters.</summary>
public partial class SearchFighter : FighterBase
{
    /// <summary>
    /// Command id kept in slot 0 of a queued int array, the slot AllyCasting compares with
    /// SCR_ACTION, so each id must stay distinct.
    /// </summary>
    public const int SCR_STAN = 3;
    /// <summary>
    /// OwnForce indexes this battle's force_ by groupType_, and footstep smoke is added through it,
    /// so it must be set before the fighter ticks in a fight. Load assigns it from its argument
    /// because the record does not hold it.
    /// </summary>
    public FieldBase field_;
    public int lineX_ = -1;
    public int lineY_ = -1;
    /// <summary>
    /// Index into apdat_.cannonList_, with -1 for a fighter without a cannon. Any other value makes
    /// Decide queue the cannon wait before skills or reach are looked at.
    /// </summary>
    public int cannonID_ = -1;

    /// <summary>
    /// The tick that runs the queue, moves the fighter and calls Decide is the four-argument
    /// overload; this one does none of that.
    /// </summary>
    public override bool Update(int index) => throw new NotImplementedException();
    public override void Control(int index) => throw new NotImplementedException();
    public override bool Script(int thisIndex) => throw new NotImplementedException();
    public override void ChangeState(int state) => throw new NotImplementedException();
    public override float GetMoveSpeed() => throw new NotImplementedException();
    /// <summary>
    /// CreateNetFighter asks for parameter 0 to fill the HP and parameter 1 to fill the SP.
    /// </summary>
    public override int GetParam(int paramType) => throw new NotImplementedException();
    public override bool IsBackLine() => throw new NotImplementedException();
    public override void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void AddCommandIsDead(int capRatio, sbyte fisherman) => throw new NotImplementedException();
    public override void InsertCommandStan() => throw new NotImplementedException();
    public override void InsertCommandStan(int wait) => throw new NotImplementedException();
    public override void InsertCommandGuard() => throw new NotImplementedException();
    public override int StanScrID() => throw new NotImplementedException();
    public override void AddKonwExp(int exp) => throw new NotImplementedException();
    public override int CaptureRatio(FighterBase target) => throw new NotImplementedException();
    public override bool IsFrontLine() => throw new NotImplementedException();

    public static SearchFighter CreateEnemy(FieldBase field, int modelType, int modelID, int lv) => throw new NotImplementedException();
    public void InsertCommandMove(int x, int y, int mul) => throw new NotImplementedException();
    public void RegistZSort(int ofsX, int ofsY) => throw new NotImplementedException();
    public int GetCheerHitRatio() => throw new NotImplementedException();
    /// <summary>
    /// IsLongReach takes null to mean that no such command is in effect, and otherwise compares the
    /// ratio of the returned cheer with lineX_.
    /// </summary>
    public Cheer CheckMoveBattleCommand(int type, int group) => throw new NotImplementedException();
}
