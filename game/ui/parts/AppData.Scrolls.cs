/// <summary>The sprite scroll bar of the classic lists and the thin drag-scroll indicators that light up while a list is
/// dragged.</summary>
public partial class AppData
{
    public void DrawVerticalScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange) => throw new NotImplementedException();

    public void DrawVerticalScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool touch) => throw new NotImplementedException();

    public static void DrawSlipScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool isTouch) => throw new NotImplementedException();

    public static void DrawHorizontallScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool isTouch) => throw new NotImplementedException();
}
