namespace orvel.lumo.ui;

// Drawing a frame's sprites through the drawing context.
public partial class Seb
{
    public void Draw(Graphics g, float x, float y, Image?[] img, int lineNo) => throw new NotImplementedException();

    public void DrawFrame(Graphics g, float x, float y, Image?[] img, int frame, int lineNo) => throw new NotImplementedException();

    public void Draw(Graphics g, float x, float y, Image?[] img, int[]? sp) => throw new NotImplementedException();
}
