/// <summary>The helper library's drawing helpers; declared ahead of the UI frame so that the tables compile.</summary>
public static partial class Lib
{
    public static void DrawMater(Graphics g, ResourceManager res, int sebID, int x, int y, int ratio, int[] blendColor) => throw new NotImplementedException();
    public static int[] DrawMoney(Graphics g, long value, float x, float y, int anchor, sbyte plusSign) => throw new NotImplementedException();
}
