/// <summary>Sprite animations drawn cut, stretched, as one cell of a strip, mirrored in place, tiled along a row, or as
/// single sprite records with their flips.</summary>
public partial class AppData
{
    public int[] DrawSeb(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int w1000, int h1000, int maxWidth, int maxHeight) => throw new NotImplementedException();

    public int[] DrawSeb(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int w1000, int h1000) => throw new NotImplementedException();

    public void DrawSeb(Graphics g, int x, int y, Seb seb, Image img, int frame) => throw new NotImplementedException();

    public void DrawSebScale(Graphics g, int x, int y, Seb seb, int frame, int width, int height) => throw new NotImplementedException();

    public void DrawSebU(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int layer, int ucnt) => throw new NotImplementedException();

    public void DrawSebU(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int ucnt) => throw new NotImplementedException();

    public void DrawSebV(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int vcnt) => throw new NotImplementedException();

    public void DrawSebReverse(Graphics g, int x, int y, Seb seb, int frame, Image[] imgs) => throw new NotImplementedException();

    public void DrawSebImage(Graphics g, int x, int y, int[] sp, Image img) => throw new NotImplementedException();

    public int[] GetBRectSeb(Seb seb, int x, int y, int frame) => throw new NotImplementedException();

    public static int[] GetImageRect(Image img) => throw new NotImplementedException();

    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y, int layer, int width, int addX) => throw new NotImplementedException();

    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y, int layer, int width) => throw new NotImplementedException();

    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y, int layer) => throw new NotImplementedException();

    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y) => throw new NotImplementedException();

    public void DrawScaleRepeat(Graphics g, ResourceManager res, int seb, int frame, int layer, float x, float y, int areaW, int addX, float scaleW, float scaleH) => throw new NotImplementedException();

    public void DrawLong(Graphics g, ResourceManager res, int seb, int frame, int layer, int x, int y, int w) => throw new NotImplementedException();
}
