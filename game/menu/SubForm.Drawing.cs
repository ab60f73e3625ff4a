/// <summary>Which menu screens are drawn each frame, and the draw step of each screen type.</summary>
public partial class SubForm
{
    public void _draw(Graphics g, bool current) => throw new NotImplementedException();

    public void FadeEffect(Graphics g, bool @in, int frame) => throw new NotImplementedException();
}
