/// <summary>Members of SubForm from other screen groups that the battle screens call before those are written.</summary>
public partial class SubForm
{
    public void DrawWharfListSelectBox(Graphics g, int x, int y, int blockType, int shopType, object data) => throw new NotImplementedException();
}
