/// <summary>Members of SearchBattle that the field battle base requires, declared ahead of the quest battle.</summary>
public partial class SearchBattle : FieldBase
{
    public override bool IsBattleState() => throw new NotImplementedException();
    public override bool IsTripleLine() => throw new NotImplementedException();
    public override void AddCommandBattleCommand(int info) => throw new NotImplementedException();
    public override void AddCommandCheerReserveClear() => throw new NotImplementedException();
}
