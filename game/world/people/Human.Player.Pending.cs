/// <summary>Members of Human that the player's forces, quests and crew calls use before its own Parts are written.</summary>
public partial class Human
{
    public void AddCommandHide(int flag) => throw new NotImplementedException();
}
