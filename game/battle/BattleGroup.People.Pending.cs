/// <summary>Members of BattleGroup that the crew figures call before the deck battles are written.</summary>
public partial class BattleGroup
{
    public static BattleGroup CreatePlayerGroup(int forceID, float x, float y) => throw new NotImplementedException();
    public static BattleGroup CreatePlayerGroup(Human human, float x, float y) => throw new NotImplementedException();
}
