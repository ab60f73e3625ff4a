/// <summary>Members of the crew screens that the port screens call before those are written.</summary>
public partial class SubForm
{
    public void DrawSubCommandCheckBox(Graphics g, string title, Human h, int humanFlag, int focus, int valueID) => throw new NotImplementedException();
    public Vector[] GetFriendList() => throw new NotImplementedException();
    public static SubForm CreateSmithUseItem() => throw new NotImplementedException();
}
