namespace Tidewake.Tests.Game.Battle;

/// <summary>A fighter whose battle engine is the test: it records the blows it spreads and the knowledge it hands out,
/// keeps its death, stun and guard commands in its queue, stands in a line the test sets, and may be given parameters
/// of its own and a side of fighters.</summary>
public sealed class TestFighter : FighterBase
{
    public const int SCR_STAN = 3, SCR_IS_DEAD = 4, SCR_GUARD = 8, SCR_BUSY = 1;

    public int[]? param_;
    public int line_;
    public int capture_;
    public List<FighterBase> side_ = [];
    public readonly List<(string Kind, int Damage, int EffectSeb, int Weight, bool IsDiv, int GunWeight, int BowWeight)> spreads_ = [];
    public readonly List<int> knowledge_ = [];

    public TestFighter(int groupType, Crew crew) : base(groupType, null!) => crew_ = crew;

    /// <summary>Gives the fighter a command of its own, so that it counts as busy.</summary>
    public TestFighter Busy()
    {
        AddCommand([SCR_BUSY, 0, 0]);
        return this;
    }

    public TestFighter With(int hpMax, int attack, int defence, int speed, int wise = 0)
    {
        param_ = [hpMax, 100, attack, defence, speed, wise];
        return this;
    }

    public override int GetParam(int type) => param_ != null && type != 1 ? param_[type] : crew_.GetParam(type);
    public override bool IsBackLine() => line_ > 0;
    public override bool IsFrontLine() => line_ == 0;

    public override void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) =>
        spreads_.Add(("normal", damage, effectSeb, weight, isDiv, gunWeight, bowWeight));

    public override void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) =>
        spreads_.Add(("double", damage, effectSeb, weight, isDiv, gunWeight, bowWeight));

    public override void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) =>
        spreads_.Add(("front", damage, effectSeb, weight, isDiv, gunWeight, bowWeight));

    public override void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) =>
        spreads_.Add(("all", damage, effectSeb, weight, isDiv, gunWeight, bowWeight));

    public override void AddCommandIsDead(int capRatio, sbyte fisherman) => AddCommand([SCR_IS_DEAD, capRatio, fisherman]);
    public override void InsertCommandStan() => InsertCommandStan(20);
    public override void InsertCommandStan(int wait) => script_.InsertElementAt([SCR_STAN, wait], 0);
    public override void InsertCommandGuard() => script_.InsertElementAt([SCR_GUARD, 0], 0);
    public override int StanScrID() => SCR_STAN;
    public override void AddKonwExp(int exp) => knowledge_.Add(exp);
    public override int CaptureRatio(FighterBase target) => capture_;

    protected override IEnumerable<FighterBase> SideFighters() => side_;
    protected override IEnumerable<FighterBase> FrontLineAllies() => side_.Where(f => f.IsFrontLine());

    public override bool Update(int index) => true;
    public override void Control(int index) { }
    public override bool Script(int thisIndex) => true;
    public override void ChangeState(int state) { }
    public override float GetMoveSpeed() => 1;

    public int[]? Effect(int kind) => effect_.List.Cast<int[]>().FirstOrDefault(r => r[0] == kind);
}
