/// <summary>Members of BattleGroup that the quest battles call, declared ahead of the deck battles.</summary>
public partial class BattleGroup
{
    public bool IsInDeadFighter(Human h) => throw new NotImplementedException();
}
