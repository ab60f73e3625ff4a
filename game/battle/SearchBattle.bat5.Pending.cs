/// <summary>Members of SearchBattle that the quest-battle screen uses before its own Parts are written.</summary>
public partial class SearchBattle : FieldBase
{
    public const int SCR_BATTLE_COMMAND = 7;
    public const int SCR_BATTLE_ITEM = 8;

    public void AddCommandBattleItem(int itemID) => throw new NotImplementedException();
    public void AddCommandCannonDamage() => throw new NotImplementedException();
    public bool CheerUpdate(SubForm form, Canvas canvas) => throw new NotImplementedException();
    public void DrawCheerBattle(Graphics g, int x, int y) => throw new NotImplementedException();
    public void DrawFrontInfo(Graphics g, int boxX, int boxY) => throw new NotImplementedException();
}
