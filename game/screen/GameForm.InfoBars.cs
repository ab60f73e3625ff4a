/// <summary>The one-line bars along the bottom edge: mode prompts, build, cell and crew information, and the log page.</summary>
public partial class GameForm
{
    public int drawBottomChipInfoCloseFrame_;
    public int drawBottomChipInfoOpenFrame_;
    public bool oneDraw_;

    public void DrawBuildInfoBar(Graphics g) => throw new NotImplementedException();

    public void DrawNoHouseHumanBar(Graphics g, ShipInChipModel model, Human human) => throw new NotImplementedException();

    public void DrawBottomChipInfo(Graphics g, int ofsX, int ofsY, ShipInChip chip) => throw new NotImplementedException();

    public void DrawChipInfo(Graphics g, ShipInChip chip, int ofX, int ofY, int barOffset) => throw new NotImplementedException();

    public int DrawChipInfoBarOffSet() => throw new NotImplementedException();

    public void DrawHumanInfo(Graphics g, Human human) => throw new NotImplementedException();

    public void DrawNoHouseInfo(Graphics g, ShipInChipModel model, int x, int y) => throw new NotImplementedException();

    public void DrawLog(Graphics g) => throw new NotImplementedException();
}
