/// <summary>Classic scroll lists and the paged table: a window of rows that follows the selection.</summary>
public partial class SubForm
{
    public int ScrollControl(int num, int showMax, int value) => throw new NotImplementedException();
    public void ScrollControl(int num, int showMax) => throw new NotImplementedException();
    public void ScrollUpdate(int num, int showMax, int value) => throw new NotImplementedException();
    public void ScrollUpdate(int num, int showMax) => throw new NotImplementedException();
    public void DrawScroll(Graphics g, int x, int y, int height, int num, int showMax) => throw new NotImplementedException();
    public void DrawScroll(Graphics g, int x, int y, int height, int num, int showMax, int valueType) => throw new NotImplementedException();
    public void DrawScroll(Graphics g, int[] wnd, int num, int showMax, int expand) => throw new NotImplementedException();
    public void DrawScroll(Graphics g, int[] wnd, int num, int showMax, int expand, int value) => throw new NotImplementedException();
    public void ScrollControlTable(int num, int showMax) => throw new NotImplementedException();
    public void ScrollUpdateTable(int num, int showMax) => throw new NotImplementedException();
    public void DrawScrollTable(Graphics g, int[] wnd, int num, int showMax, int expand) => throw new NotImplementedException();
}
