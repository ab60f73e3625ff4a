/// <summary>Slip-scroll lists: key control of the selection, a camera that follows it, drag and tap areas and the indicators.</summary>
public partial class SubForm
{
    public int SlipScrollControl(int listSize, int showMax, int stepH) => throw new NotImplementedException();
    public int SlipScrollControl(int listSize, int showMax, int stepH, int div) => throw new NotImplementedException();
    public int SlipScrollControl(int listSize, int showMax, int stepH, int div, int value) => throw new NotImplementedException();
    public int SlipHorizontallScrollControl(int listSize, int showMax, int stepW) => throw new NotImplementedException();
    public int SlipHorizontallScrollControl(int listSize, int showMax, int stepW, int div) => throw new NotImplementedException();
    public int SlipHorizontallScrollControl(int listSize, int showMax, int stepW, int div, int value) => throw new NotImplementedException();
    public void SlipScrollUpdate(int listSize, int showMax, int stepH) => throw new NotImplementedException();
    public void SlipScrollUpdate(int value, int listSize, int showMax, int stepH) => throw new NotImplementedException();
    public void SlipScrollUpdate(int value, int listSize, int showMax, int stepH, int div) => throw new NotImplementedException();
    public void SlipHorizontallScrollUpdate(int listSize, int showMax, int stepW) => throw new NotImplementedException();
    public void SlipHorizontallScrollUpdate(int listSize, int showMax, int stepW, int div) => throw new NotImplementedException();
    public void SlipHorizontallScrollUpdate(int value, int listSize, int showMax, int stepW, int div) => throw new NotImplementedException();
    public void ForceUpdateSlipScroll() => throw new NotImplementedException();
    public void ResetSlipCameraValue() => throw new NotImplementedException();
    public int GetSlipScrollValue(int stepH) => throw new NotImplementedException();
    public int GetSlipHorizontallScrollValue(int stepW) => throw new NotImplementedException();
    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax) => throw new NotImplementedException();
    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax, int div) => throw new NotImplementedException();
    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value) => throw new NotImplementedException();
    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value, bool isMark) => throw new NotImplementedException();
    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax) => throw new NotImplementedException();
    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus) => throw new NotImplementedException();
    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus, int scroll, int div) => throw new NotImplementedException();
    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax) => throw new NotImplementedException();
    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax, int div) => throw new NotImplementedException();
    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax, int focus, int scroll, int div) => throw new NotImplementedException();

    int _slipScrollControl(int listSize, int showMax, int step, int value, int div, bool VH) => throw new NotImplementedException();
    void _slipScrollUpdate(int value, int listSize, int showMax, int step, int div, bool VH) => throw new NotImplementedException();
    int _getSlipScrollValue(int step, bool VH) => throw new NotImplementedException();
}
