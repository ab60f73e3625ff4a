/// <summary>What the title draws over its scene: the menu, the notices, the banner and language buttons and the fade.</summary>
public partial class TitleForm
{
    public override void Draw(Graphics g) => throw new NotImplementedException();
}
