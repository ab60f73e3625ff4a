/// <summary>Members of BattleGroup that the player's boarding effects call before its own Parts are written.</summary>
public partial class BattleGroup
{
    public static BattleGroup CreateEnemyGroup(DeckMap map, sbyte leader, int groupID, float x, float y, int lv, sbyte dir) => throw new NotImplementedException();
}
