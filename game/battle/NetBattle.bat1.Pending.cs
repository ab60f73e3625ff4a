/// <summary>Members of NetBattle that the field battle base reads and requires, declared ahead of the online battle.</summary>
public partial class NetBattle
{
    /// <summary>The pirate ship fought; none in an online battle.</summary>
    public ShipData shipData_;
    public override bool IsBattleState() => throw new NotImplementedException();
    public override bool IsTripleLine() => throw new NotImplementedException();
    public override void AddCommandBattleCommand(int info) => throw new NotImplementedException();
    public override void AddCommandCheerReserveClear() => throw new NotImplementedException();
}
