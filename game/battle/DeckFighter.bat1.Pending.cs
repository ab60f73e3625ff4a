/// <summary>Members of DeckFighter that the fighter rules use, declared ahead of the deck fighters.</summary>
public partial class DeckFighter : FighterBase
{
    /// <summary>
    /// No constructor assigns it, so it stays null until other code sets the squad; check it before
    /// use.
    /// </summary>
    public BattleGroup group_;

    /// <summary>
    /// This override and those below throw at once without calling the base, so a call made through
    /// a FighterBase reference to a DeckFighter ends in an exception and not in inherited
    /// behaviour.
    /// </summary>
    public override void Control(int index) => throw new NotImplementedException();
    public override bool Script(int thisIndex) => throw new NotImplementedException();
    public override void ChangeState(int state) => throw new NotImplementedException();
    public override float GetMoveSpeed() => throw new NotImplementedException();
    public override int GetParam(int type) => throw new NotImplementedException();
    public override bool IsBackLine() => throw new NotImplementedException();
    /// <summary>
    /// The four damage overrides take the same parameter list, and each throws before reading it,
    /// so no HP or command queue has changed when the exception leaves.
    /// </summary>
    public override void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void AddCommandIsDead(int capRatio, sbyte fisherman) => throw new NotImplementedException();
    public override void InsertCommandStan() => throw new NotImplementedException();
    /// <summary>
    /// A separate overload, not a default value: a call without a wait binds to the parameterless
    /// one, which does not forward here.
    /// </summary>
    public override void InsertCommandStan(int wait) => throw new NotImplementedException();
    public override void InsertCommandGuard() => throw new NotImplementedException();
    public override int StanScrID() => throw new NotImplementedException();
    public override void AddKonwExp(int exp) => throw new NotImplementedException();
    public override int CaptureRatio(FighterBase target) => throw new NotImplementedException();
    /// <summary>
    /// Throws whatever line_ holds, so it gives no answer even for LINE_FRONT.
    /// </summary>
    public override bool IsFrontLine() => throw new NotImplementedException();
}
