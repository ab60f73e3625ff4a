/// <summary>The number selection box, the select button and the sub-menu box.</summary>
public partial class SubForm
{
    public void SelectBox(Graphics g, string title, int maxNum, string decideText) => throw new NotImplementedException();
    public void _drawSelectBox(Graphics g, string s, int x, int y, bool select, int[] touchValue) => throw new NotImplementedException();
    public void DrawSubMenuBox(Graphics g, string text, int x, int y, int w, int h, bool focus, int[] touchValue) => throw new NotImplementedException();
    public void DrawSubMenuBox(Graphics g, string text, int x, int y, int w, int h, bool focus, int type, int[] touchValue) => throw new NotImplementedException();
}
