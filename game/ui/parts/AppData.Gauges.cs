/// <summary>Small shared status graphics: knowledge gauges and icons, level boxes, shortcut icons, sprite gauges, bar
/// meters, the warm glow and the there-and-back easing.</summary>
public partial class AppData
{
    public static void DrawKnowMater(Graphics g, int type, int ratio, int x, int y, bool isShort) => throw new NotImplementedException();

    public static void DrawKnowIcon(Graphics g, int type, int x, int y) => throw new NotImplementedException();

    public void DrawAnalyzeBox(Graphics g, int x, int y, int lv) => throw new NotImplementedException();

    public void DrawShopGoods(Graphics g, int x, int y, int lv) => throw new NotImplementedException();

    void _drawAnalyzeBox(Graphics g, int x, int y, int lv, ResourceManager res, int seb) => throw new NotImplementedException();

    public int[] DrawShortcutIcon(Graphics g, int type, int x, int y, bool isTouch) => throw new NotImplementedException();

    public void DrawGauge(Graphics g, int x, int y, int w, int value, int max, Seb seb) => throw new NotImplementedException();

    public void DrawGauge(Graphics g, int x, int y, int w, int value, int max, Seb seb, int fillFrame) => throw new NotImplementedException();

    public void DrawGauge(Graphics g, int x, int y, int w, int value, int max, Seb seb, int bgLeftFrame, int bgRightFrame, int bgMiddleFrame, int fillFrame) => throw new NotImplementedException();

    public void DrawMeter(Graphics g, int x, int y, int value, int max, int scaleNum, bool reverse, int anchor) => throw new NotImplementedException();

    public void DrawMeter(Graphics g, int x, int y, int value, int max, int scaleNum, bool reverse, int anchor, int height) => throw new NotImplementedException();

    public void DrawRankingGauge(Graphics g, int x, int y, int w, int value, int max, int color) => throw new NotImplementedException();

    public void DrawLight(Graphics g, int x, int y, int seb, int frame, int sizeOff) => throw new NotImplementedException();

    public static int Easing2(int v0, int v1, int length, int frame, int edging) => throw new NotImplementedException();
}
