/// <summary>The bar across the top of the screen: rank, stamina, its timer and the money.</summary>
public partial class GameForm
{
    public void UpdateOffscreenTopBar(Graphics g) => throw new NotImplementedException();
}
