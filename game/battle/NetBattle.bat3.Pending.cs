/// <summary>The field battle's abstract operations on the online battle, declared ahead of its own Parts.</summary>
public partial class NetBattle
{
    public override bool IsBattleState() => throw new NotImplementedException();
    public override bool IsTripleLine() => throw new NotImplementedException();
    public override void AddCommandBattleCommand(int info) => throw new NotImplementedException();
    public override void AddCommandCheerReserveClear() => throw new NotImplementedException();
}
