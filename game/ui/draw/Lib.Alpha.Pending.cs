/// <summary>The helper library's translucency and scaled sprites; declared ahead of the drawing helpers so that the
/// scroll indicators and tilers compile.</summary>
public static partial class Lib
{
    public static void SetAlpha(Graphics g, int alpha) => throw new NotImplementedException();
    public static void ClearAlpha(Graphics g) => throw new NotImplementedException();
    public static void DrawScaleSeb(Graphics g, ResourceManager res, float x, float y, int seb, int frame, int layer, float scaleW, float scaleH) => throw new NotImplementedException();
}
